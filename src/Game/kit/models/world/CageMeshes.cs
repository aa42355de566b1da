/*
 * Builds the cage as two meshes, so that the gate can swing while the frame stays still. Frame is
 * centred on its origin and open on the +Z side; Gate starts at its hinge and fills that opening
 * when placed at x = -1.5, z = 1.5.
 */
using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models.World;

// A 3 x 3 m cage of bars; its gate is a separate piece hinged at its left edge.
public static class CageMeshes
{
    static readonly Vector4 Bars = Rgb.Hex("#5C6678");
    static readonly Vector4 Planks = Rgb.Hex("#A8703E");

    public static Mesh Frame => KitMeshes.Get("Prop/CageFrame", () =>
    {
        var s = new ShapeBuilder();
        s.Box(new Vector3(0f, 0.1f, 0f), new Vector3(3.2f, 0.2f, 3.2f), Planks);
        s.Box(new Vector3(0f, 2.6f, 0f), new Vector3(3.2f, 0.16f, 3.2f), Bars.Darker(0.2f));
        // Only three sides get bars: back, right and left.
        for (int side = 0; side < 3; side++)
            for (int k = 0; k < 7; k++)
            {
                // Seven bars from -1.5 to 1.5. Each runs from y = 0.1 to 2.6, so its ends are
                // hidden inside floor and roof.
                float u = -1.5f + k * 0.5f;
                var p = side switch { 0 => new Vector3(u, 1.35f, -1.5f), 1 => new Vector3(1.5f, 1.35f, u), _ => new Vector3(-1.5f, 1.35f, u) };
                s.Cylinder(p, new Vector3(0.09f, 2.5f, 0.09f), Bars, 5);
            }
        return s.ToMesh("Cage");
    });

    // Built from its hinge (x = 0) out to x = 3.
    public static Mesh Gate => KitMeshes.Get("Prop/CageGate", () =>
    {
        var s = new ShapeBuilder();
        for (int k = 0; k < 6; k++) s.Cylinder(new Vector3(0.25f + k * 0.5f, 1.3f, 0f), new Vector3(0.09f, 2.4f, 0.09f), Bars.Lighter(0.1f), 5);
        s.Box(new Vector3(1.5f, 0.3f, 0f), new Vector3(3f, 0.12f, 0.1f), Bars);
        s.Box(new Vector3(1.5f, 2.35f, 0f), new Vector3(3f, 0.12f, 0.1f), Bars);
        // The lock plate, near the free edge and proud of the bars on +Z.
        s.Box(new Vector3(2.7f, 1.3f, 0.08f), new Vector3(0.22f, 0.3f, 0.1f), Rgb.Hex("#FFC52E"));
        return s.ToMesh("CageGate");
    });
}
