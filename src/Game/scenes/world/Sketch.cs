using System.Numerics;
using Marrowind.Game.Kit.Models;

namespace Marrowind.Game.Scenes.World;

// A low-poly model put together from primitives, baked into one vertex-coloured mesh.
internal sealed class Sketch
{
    static readonly Mesh UnitBox = Mesh.Box(1f);
    static readonly Mesh UnitBall = Mesh.Sphere(0.5f, 1);
    static readonly Mesh UnitRoughBall = Mesh.Sphere(0.5f, 0);
    static readonly Mesh UnitCylinder = Mesh.Cylinder(0.5f, 1f, 8);
    static readonly Mesh UnitCone = Mesh.Cone(0.5f, 1f, 8);
    static readonly Mesh UnitPyramid = Mesh.Cone(0.5f, 1f, 4);

    readonly List<MeshPart> _parts = new();

    public Sketch Box(Vector3 centre, Vector3 size, Vector4 color, float yaw = 0f, float pitch = 0f, float roll = 0f) =>
        Add(UnitBox, centre, size, color, yaw, pitch, roll);

    public Sketch Ball(Vector3 centre, Vector3 size, Vector4 color, float yaw = 0f, float pitch = 0f, float roll = 0f) =>
        Add(UnitBall, centre, size, color, yaw, pitch, roll);

    // A quarter of a ball's faces, for far stand-ins where the roundness is a pixel or two.
    public Sketch RoughBall(Vector3 centre, Vector3 size, Vector4 color) => Add(UnitRoughBall, centre, size, color);

    public Sketch Cylinder(Vector3 centre, Vector3 size, Vector4 color, float yaw = 0f, float pitch = 0f, float roll = 0f) =>
        Add(UnitCylinder, centre, size, color, yaw, pitch, roll);

    public Sketch Cone(Vector3 centre, Vector3 size, Vector4 color, float yaw = 0f, float pitch = 0f, float roll = 0f) =>
        Add(UnitCone, centre, size, color, yaw, pitch, roll);

    public Sketch Pyramid(Vector3 centre, Vector3 size, Vector4 color, float yaw = 45f) =>
        Add(UnitPyramid, centre, size, color, yaw, 0f, 0f);

    // A pane on a wall: only its outer face (see the shape builder's panel).
    public Sketch Panel(Vector3 centre, Vector2 size, Vector3 facing, Vector4 color)
    {
        _parts.Add(new MeshPart(ShapeBuilder.UnitPane, ShapeBuilder.Upright(centre, size, facing), color));
        return this;
    }

    public Sketch Add(Mesh mesh, Vector3 centre, Vector3 size, Vector4 color, float yaw = 0f, float pitch = 0f, float roll = 0f)
    {
        var m = Matrix4x4.CreateScale(size)
            * Matrix4x4.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, roll * MathF.PI / 180f)
            * Matrix4x4.CreateTranslation(centre);
        _parts.Add(new MeshPart(mesh, m, color));
        return this;
    }

    public Mesh ToMesh(string name) => MeshBuilder.Combine(name, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_parts));

    // The mesh with 'far' baked as the few triangles drawn in its place from far off.
    public Mesh ToMesh(string name, Sketch far)
    {
        var mesh = ToMesh(name);
        mesh.FarStandIn = far.ToMesh(name + " far");
        return mesh;
    }
}
