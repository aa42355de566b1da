using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models;

// The kit's few materials. Colour lives in the meshes' vertex colours, so nearly every model
// shares Solid: the static world merges into a handful of meshes and equal props instance.
public static class KitMaterials
{
    public static Material Solid { get; } = new("Kit", Vector4.One);

    // Markers, arrows and lights that glow regardless of the sun.
    public static Material Glow { get; } = Material.UnlitColor("KitGlow", Vector4.One);

    // See-through areas (target zones, glass); drawn after the solid world.
    public static Material Clear { get; } = new("KitClear", new Vector4(1f, 1f, 1f, 0.42f)) { Transparent = true, Unlit = true, DoubleSided = true };

    public static Material Water { get; } = new("KitWater", new Vector4(1f, 1f, 1f, 0.82f)) { Transparent = true };
}
