using System.Numerics;

namespace Marrowind.Platform.Rendering;

// A flat picture lying on the ground at its object's position (a footprint): a quad in the
// object's XZ plane, facing its up axis, drawn over the ground without fighting it.
public sealed class Decal : Component, IRenderSlot
{
    static Material? _defaultMaterial;
    RenderWorld? _world;

    int IRenderSlot.RenderSlot { get; set; } = -1;

    // Width along the object's X, length along its Z, in world units.
    public Vector2 Size { get; set; } = new(0.35f, 0.5f);

    // Share one material between all decals of a kind: they are drawn together.
    public Material Material { get; set; } = DefaultMaterial;

    public static Material DefaultMaterial =>
        _defaultMaterial ??= new Material("Footprint", new Vector4(0.18f, 0.14f, 0.1f, 0.55f)) { Transparent = true };

    // A unit quad on the XZ plane, facing +Y, that the backend scales by Size.
    public static Mesh UnitQuad { get; } = Mesh.Plane(1f, 1f);

    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateScale(Size.X, 1f, Size.Y) * Matrix4x4.CreateTranslation(0f, 0.02f, 0f) * Transform.LocalToWorld;

    protected override void OnEnable()
    {
        _world = RenderWorld.Of(Engines.Require(GameObject));
        _world.Decals.Add(this);
    }

    protected override void OnDisable()
    {
        _world?.Decals.Remove(this);
        _world = null;
    }
}
