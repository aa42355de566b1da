/*
 * Registers each recipe in AnimalRecipes.All twice, as a living animal with a target mark and as a
 * death body without one, both through QuadrupedBuilder.
 */
using Marrowind.Game.Kit.Models.Animals;
using Marrowind.Game.Kit.Models.People;

namespace Marrowind.Game.Kit.Models.Catalogue;

// Every animal, and its death body under the name followed by "_death".
internal static class AnimalCatalogue
{
    public static void Register(ModelKit kit)
    {
        foreach (var recipe in AnimalRecipes.All)
        {
            var a = recipe;
            kit.Add(a.Name, ModelCategory.Animal, root =>
            {
                QuadrupedBuilder.Build(root, a, dead: false);
                // Scale multiplies only the body, head and neck sum, not the 0.5 gap: Ram gives
                // (0.46 + 0.26 + 0.3) * 1.15 + 0.5 = 1.673 above the hips.
                BipedBuilder.TargetMark(root, AnimalMeshes.HipHeight(a) + (a.Height + a.HeadSize + a.NeckLength) * a.Scale + 0.5f);
            });
        }
        foreach (var recipe in AnimalRecipes.All)
        {
            var a = recipe;
            kit.Add(a.Name + "_death", ModelCategory.Death, root => QuadrupedBuilder.Build(root, a, dead: true));
        }
    }
}
