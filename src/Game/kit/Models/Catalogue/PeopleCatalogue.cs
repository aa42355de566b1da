/*
 * Registers the human characters, the robot and the spider with the model kit, each as a name, a
 * category and a callback that builds the model under a given root. Living figures come first,
 * then the death bodies, which are separate entries named with a "_death" suffix. The mate and the
 * two children get no death body.
 */
using Marrowind.Game.Kit.Animation;
using Marrowind.Game.Kit.Models.People;

namespace Marrowind.Game.Kit.Models.Catalogue;

// The hero's mate and young, pedestrians and hostiles, with death bodies ("_death").
internal static class PeopleCatalogue
{
    public static void Register(ModelKit kit)
    {
        Person(kit, PersonSpecs.Mate, ModelCategory.Person, () => ModelControllers.Person(), false);
        Person(kit, PersonSpecs.Child1, ModelCategory.Person, () => ModelControllers.Person(), false);
        Person(kit, PersonSpecs.Child2, ModelCategory.Person, () => ModelControllers.Person(), false);
        foreach (var p in PersonSpecs.Pedestrians) Person(kit, p, ModelCategory.Person, () => ModelControllers.Person(), false);
        Person(kit, PersonSpecs.Robber, ModelCategory.Enemy, () => ModelControllers.Enemy(), true);
        Person(kit, PersonSpecs.Robber2, ModelCategory.Enemy, () => ModelControllers.Enemy(), true);
        Person(kit, PersonSpecs.Mafia, ModelCategory.Enemy, () => ModelControllers.Enemy(), true);
        Person(kit, PersonSpecs.MafiaBoss, ModelCategory.Enemy, () => ModelControllers.Enemy(), true);
        Person(kit, PersonSpecs.Robot, ModelCategory.Enemy, () => ModelControllers.Robot(), true);
        kit.Add("Spider", ModelCategory.Enemy, root => SpiderBuilder.Build(root, dead: false));

        // A new pedestrian in the list gets both entries through the two loops; a new enemy needs
        // its own Person and Death lines.
        foreach (var p in PersonSpecs.Pedestrians) Death(kit, p);
        Death(kit, PersonSpecs.Robber);
        Death(kit, PersonSpecs.Robber2);
        Death(kit, PersonSpecs.Mafia);
        Death(kit, PersonSpecs.MafiaBoss);
        Death(kit, PersonSpecs.Robot);
        kit.Add("Spider_death", ModelCategory.Death, root => SpiderBuilder.Build(root, dead: true));
    }

    /// <summary>
    /// The controller comes as a function and is called inside the build callback, so registering a
    /// person does not request one.
    /// </summary>
    static void Person(ModelKit kit, PersonSpec p, ModelCategory category, Func<Platform.Animation.AnimatorController> controller, bool hostile) =>
        kit.Add(p.Name, category, root => BipedBuilder.Build(root, p, controller(), hostile));

    /// <summary>
    /// Reuses the living figure's spec, but with the death controller and the hostile flag off,
    /// even for enemies.
    /// </summary>
    static void Death(ModelKit kit, PersonSpec p) =>
        kit.Add(p.Name + "_death", ModelCategory.Death, root => BipedBuilder.Build(root, p, ModelControllers.Death(), false));
}
