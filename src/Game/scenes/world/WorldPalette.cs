/*
 * Holds the colours and materials that the world's builders draw from. WorldParts creates one
 * palette and the builders reach it through there. The materials are instance fields, so a second
 * palette would make a second set, and renderers split between the two would no longer share
 * materials. Rgb is static, and WorldScene and WorldUi use it for their own colours too.
 */
using System.Numerics;

namespace Marrowind.Game.Scenes.World;

// The world's materials. Renderers that share a material are merged (static) or drawn
// together, so every surface of a kind uses the same one.
internal sealed class WorldPalette
{
    /// <summary>
    /// Divides each 0 to 255 channel by 255 without clamping, so 300 would give about 1.18. Water's
    /// (64, 150, 214, 215) becomes roughly (0.25, 0.59, 0.84, 0.84).
    /// </summary>
    public static Vector4 Rgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    // Vertex colours carry the shade; this one material draws everything that is coloured per vertex.
    public readonly Material Painted = Material.Lit("Painted", Vector4.One);

    public readonly Material Grass = Material.Lit("Grass", Rgb(108, 176, 74));
    public readonly Material Dirt = Material.Lit("Dirt", Rgb(176, 136, 90));
    public readonly Material Sand = Material.Lit("Sand", Rgb(222, 200, 140));
    public readonly Material Water = new("Water", Rgb(64, 150, 214, 215)) { Transparent = true };
    public readonly Material LeavesLight = Material.Lit("LeavesLight", Rgb(96, 170, 70));
    public readonly Material LeavesDark = Material.Lit("LeavesDark", Rgb(40, 110, 60));
    public readonly Material Rock = Material.Lit("Rock", Rgb(140, 138, 132));
    public readonly Material RockDark = Material.Lit("RockDark", Rgb(104, 100, 96));
    public readonly Material Hill = Material.Lit("Hill", Rgb(120, 168, 78));
    public readonly Material WoodDark = Material.Lit("WoodDark", Rgb(110, 72, 44));
    public readonly Material Mushroom = Material.Lit("Mushroom", Rgb(220, 60, 50));

    public readonly Material Asphalt = Material.Lit("Asphalt", Rgb(64, 66, 72));
    public readonly Material Pavement = Material.Lit("Pavement", Rgb(186, 182, 172));
    public readonly Material Kerb = Material.Lit("Kerb", Rgb(150, 148, 142));
    public readonly Material Marking = Material.Lit("Marking", Rgb(245, 245, 240));
    public readonly Material MarkingYellow = Material.Lit("MarkingYellow", Rgb(250, 206, 60));
    public readonly Material Metal = Material.Lit("Metal", Rgb(70, 76, 86));
    public readonly Material AwningBlue = Material.Lit("AwningBlue", Rgb(70, 130, 220));

    /// <summary>
    /// Unlit, so the columns look equally bright from every side whatever the sun's angle; alpha
    /// 170 is about two thirds opaque.
    /// </summary>
    public readonly Material Marker = new("Marker", Rgb(255, 210, 40, 170)) { Transparent = true, Unlit = true };
    /// <summary>
    /// Used for the badge and the minimap diamond; the ring on the ground takes Marker instead.
    /// </summary>
    public readonly Material MarkerRing = Material.UnlitColor("MarkerRing", Rgb(255, 180, 30));
    public readonly Material TargetMat = Material.UnlitColor("TargetMark", Rgb(255, 60, 60));
}
