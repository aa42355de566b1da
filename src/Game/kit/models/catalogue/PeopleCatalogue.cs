/*
 * Registers people and enemies by name in two passes: living models through Person, then death
 * bodies through Death. The spider has a builder of its own and is added directly in both passes.
 * The mate and the two children get no death body, so looking for one under their name finds
 * nothing registered here.
 */
using Marrowind.Game.Kit.Animation;
using Marrowind.Game.Kit.Models.People;

namespace Marrowind.Game.Kit.Models.Catalogue;

// The hero's mate and young, pedestrians and hostiles, with death bodies ("_death").
internal static class PeopleCatalogue
{
    public static void Register(ModelKit kit)
    {
        Person(kit, PersonRecipes.Mate, ModelCategory.Person, () => ModelControllers.Person(), false);
        Person(kit, PersonRecipes.Child1, ModelCategory.Person, () => ModelControllers.Person(), false);
        Person(kit, PersonRecipes.Child2, ModelCategory.Person, () => ModelControllers.Person(), false);
        foreach (var p in PersonRecipes.Pedestrians) Person(kit, p, ModelCategory.Person, () => ModelControllers.Person(), false);
        // From here on the hostile flag is true and the category is Enemy; the two are separate
        // arguments and must be kept in step by hand.
        Person(kit, PersonRecipes.Robber, ModelCategory.Enemy, () => ModelControllers.Enemy(), true);
        Person(kit, PersonRecipes.Robber2, ModelCategory.Enemy, () => ModelControllers.Enemy(), true);
        Person(kit, PersonRecipes.Mafia, ModelCategory.Enemy, () => ModelControllers.Enemy(), true);
        Person(kit, PersonRecipes.MafiaBoss, ModelCategory.Enemy, () => ModelControllers.Enemy(), true);
        Person(kit, PersonRecipes.Robot, ModelCategory.Enemy, () => ModelControllers.Robot(), true);
        kit.Add("Spider", ModelCategory.Enemy, root => SpiderBuilder.Build(root, dead: false));

        foreach (var p in PersonRecipes.Pedestrians) Death(kit, p);
        Death(kit, PersonRecipes.Robber);
        Death(kit, PersonRecipes.Robber2);
        Death(kit, PersonRecipes.Mafia);
        Death(kit, PersonRecipes.MafiaBoss);
        Death(kit, PersonRecipes.Robot);
        kit.Add("Spider_death", ModelCategory.Death, root => SpiderBuilder.Build(root, dead: true));
    }

    /// <summary>
    /// The controller comes as a function and is requested anew for each model built, not once at
    /// registration.
    /// </summary>
    static void Person(ModelKit kit, PersonRecipe p, ModelCategory category, Func<Platform.Animation.AnimatorController> controller, bool hostile) =>
        kit.Add(p.Name, category, root => BipedBuilder.Build(root, p, controller(), hostile));

    /// <summary>
    /// Uses the same recipe as the living model, so both look alike, but passes hostile as false
    /// even for enemies and swaps in the death controller.
    /// </summary>
    static void Death(ModelKit kit, PersonRecipe p) =>
        kit.Add(p.Name + "_death", ModelCategory.Death, root => BipedBuilder.Build(root, p, ModelControllers.Death(), false));
}
