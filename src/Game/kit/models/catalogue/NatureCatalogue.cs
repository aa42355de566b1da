/*
 * Registers trees, rocks, farm buildings and ground pieces by name, each with a callback that
 * fills in a given root. Static covers the props made of one mesh; the boulder and the river
 * segment build a child object themselves.
 */
using Marrowind.Game.Kit.Models.World;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models.Catalogue;

// The jungle and farm props. All static: the world merges them per material.
internal static class NatureCatalogue
{
    public static void Register(ModelKit kit)
    {
        Static(kit, "PalmTree", () => NatureMeshes.PalmTree);
        Static(kit, "JungleTree", () => NatureMeshes.JungleTree);
        Static(kit, "PineTree", () => NatureMeshes.PineTree);
        Static(kit, "RoundTree", () => NatureMeshes.RoundTree);
        Static(kit, "Bush", () => NatureMeshes.Bush);
        Static(kit, "FlowerBush", () => NatureMeshes.FlowerBush);
        Static(kit, "Rock", () => NatureMeshes.Rock);
        kit.Add("Boulder", ModelCategory.Nature, root =>
        {
            // The mesh hangs on a child one unit up, so the root can be placed at ground level;
            // RollingRock in PropCatalogue offsets the same mesh equally.
            var m = Rig.Child(root, "Model", new(0f, 1f, 0f));
            Rig.Draw(m, NatureMeshes.Boulder, isStatic: true);
        });
        kit.Add("RiverSegment", ModelCategory.Nature, root =>
        {
            Rig.StaticProp(root, NatureMeshes.RiverSegment);
            // Water needs a separate child because it uses its own material, while the river bed
            // goes through StaticProp.
            var water = Rig.Child(root, "Water", System.Numerics.Vector3.Zero);
            Rig.Draw(water, NatureMeshes.RiverWater, KitMaterials.Water, isStatic: true);
        });
        Static(kit, "Hill", () => NatureMeshes.Hill);
        Static(kit, "Fence", () => NatureMeshes.Fence);
        Static(kit, "Barn", () => NatureMeshes.Barn);
        Static(kit, "HayBale", () => NatureMeshes.HayBale);
        Static(kit, "Home", () => NatureMeshes.Home);
        Static(kit, "Ground", () => NatureMeshes.GrassTile);
    }

    /// <summary>
    /// The mesh function is called inside the callback, so registering a name does not fetch its
    /// mesh.
    /// </summary>
    static void Static(ModelKit kit, string name, Func<Mesh> mesh) =>
        kit.Add(name, ModelCategory.Nature, root => Rig.StaticProp(root, mesh()));
}
