using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models.World;

// Navigation marks: bright, unlit where they must read from afar.
public static class MarkerMeshes
{
    static readonly Vector4 Gold = Rgb.Hex("#FFC52E");
    static readonly Vector4 Red = Rgb.Hex("#EC4A3C");
    static readonly Vector4 Lime = Rgb.Hex("#8CCB2F");

    // The direction arrow: points along +Z.
    public static Mesh Arrow => KitMeshes.Get("Marker/Arrow", () =>
    {
        var s = new ShapeBuilder();
        s.Box(new Vector3(0f, 0f, -0.25f), new Vector3(0.28f, 0.12f, 0.7f), Gold);
        s.Taper(new Vector3(0f, 0f, 0.3f), new Vector2(0.7f, 0.12f), new Vector2(0.02f, 0.12f), 0.5f, Gold.Lighter(0.2f), new Vector3(90f, 0f, 0f));
        return s.ToMesh("Arrow");
    });

    // The bobbing chevron over a car that can be driven.
    public static Mesh Pointer => KitMeshes.Get("Marker/Pointer", () =>
    {
        var s = new ShapeBuilder();
        s.Cone(new Vector3(0f, 0f, 0f), new Vector3(0.7f, 0.8f, 0.7f), Lime, 4, new Vector3(180f, 45f, 0f));
        s.Box(new Vector3(0f, 0.6f, 0f), new Vector3(0.26f, 0.5f, 0.26f), Lime.Lighter(0.2f), new Vector3(0f, 45f, 0f));
        return s.ToMesh("Pointer");
    });

    // The red mark over a hostile's head that the furious attack shows.
    public static Mesh Target => KitMeshes.Get("Marker/Target", () =>
    {
        var s = new ShapeBuilder();
        for (int k = 0; k < 4; k++)
        {
            float a = k * 90f;
            var dir = new Vector3(MathF.Sin(a * MathUtil.Deg2Rad), 0f, MathF.Cos(a * MathUtil.Deg2Rad));
            s.Box(dir * 0.38f, new Vector3(0.3f, 0.06f, 0.09f), Red, new Vector3(0f, a + 90f, 0f));
        }
        s.Cone(new Vector3(0f, 0.05f, 0f), new Vector3(0.34f, 0.4f, 0.34f), Red.Lighter(0.15f), 4, new Vector3(180f, 45f, 0f));
        return s.ToMesh("Target");
    });

    // A quest's target marker: a beacon column over a ring on the ground.
    public static Mesh Beacon => KitMeshes.Get("Marker/Beacon", () =>
    {
        var s = new ShapeBuilder();
        s.Cone(new Vector3(0f, 2.2f, 0f), new Vector3(0.9f, 1.2f, 0.9f), Gold, 4, new Vector3(180f, 45f, 0f));
        s.Box(new Vector3(0f, 3.2f, 0f), new Vector3(0.4f, 1f, 0.4f), Gold.Lighter(0.25f), new Vector3(0f, 45f, 0f));
        return s.ToMesh("Beacon");
    });

    // The target marker's "Area": a see-through ring wall the hero walks into.
    public static Mesh Area => KitMeshes.Get("Marker/Area", () =>
    {
        var s = new ShapeBuilder();
        s.Cylinder(new Vector3(0f, 0.6f, 0f), new Vector3(4f, 1.2f, 4f), Gold.Lighter(0.3f), 16);
        return s.ToMesh("Area");
    });

    // The take-off point: a round pad with a glowing ring and an upward chevron.
    public static Mesh LaunchPad => KitMeshes.Get("Marker/LaunchPad", () =>
    {
        var s = new ShapeBuilder();
        s.Cylinder(new Vector3(0f, 0.08f, 0f), new Vector3(3.2f, 0.16f, 3.2f), Rgb.Hex("#5C7396"), 12);
        s.Cylinder(new Vector3(0f, 0.12f, 0f), new Vector3(2.6f, 0.16f, 2.6f), Rgb.Hex("#2DA8EC"), 12);
        s.Cylinder(new Vector3(0f, 0.15f, 0f), new Vector3(2.1f, 0.16f, 2.1f), Rgb.Hex("#1A2547"), 12);
        for (int k = 0; k < 3; k++)
            s.Taper(new Vector3(0f, 0.24f, -0.5f + k * 0.45f), new Vector2(1f, 0.14f), new Vector2(0.05f, 0.14f), 0.34f, Gold, new Vector3(90f, 0f, 0f));
        // Far off, mostly seen from the street below a roof's edge: the rim and the ring.
        var far = new ShapeBuilder();
        far.Cylinder(new Vector3(0f, 0.08f, 0f), new Vector3(3.2f, 0.16f, 3.2f), Rgb.Hex("#5C7396"), 8);
        far.Cylinder(new Vector3(0f, 0.12f, 0f), new Vector3(2.6f, 0.16f, 2.6f), Rgb.Hex("#2DA8EC"), 8);
        return s.ToMesh("LaunchPad", far);
    });

    public static Mesh LaunchGlow => KitMeshes.Get("Marker/LaunchGlow", () =>
    {
        var s = new ShapeBuilder();
        s.Cylinder(new Vector3(0f, 0.9f, 0f), new Vector3(2.7f, 1.8f, 2.7f), Rgb.Hex("#8FD8FF"), 16);
        return s.ToMesh("LaunchGlow");
    });
}
