using System.Numerics;
using Marrowind.Game.Kit.Animation;
using Marrowind.Game.Rescue;
using static Marrowind.Game.Scenes.World.QuestSpots;

namespace Marrowind.Game.Scenes.World;

// The farm's animals, which start at whoever comes near: a goat shut in a cage whose gate
// swings open, goats in the yard and a zebra by the field.
internal static class FarmAnimals
{
    public static void Build(Transform jungle)
    {
        var farm = new GameObject("FarmAnimals", jungle).Transform;

        var cage = Actors.Spot(farm, "Cage", Jungle(48f, -90f));
        cage.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        WorldModels.Build("Cage", cage.Transform);
        var gate = cage.Transform.Find("Model")?.Find(PartRoles.Gate)?.GameObject;
        var door = Actors.Spot(cage.Transform, "CageDoor", Jungle(46.5f, -88.5f));
        door.Tag = "Trigger";
        door.AddComponent<cagedoor>();
        Actors.Trigger(door, new Vector3(2.5f, 2f, 2.5f));

        var caged = Animal(farm, "CagedGoat", "Goat", Jungle(48f, -90f), 200f, 4f);
        caged.AddComponent<goatlvl1>().Cagegate = gate;
        Animal(farm, "Goat", "Goat", Jungle(40f, -76f), 120f, 4f).AddComponent<goatanim>();
        Animal(farm, "Kid", "Goat", Jungle(36f, -80f), 60f, 3f).AddComponent<detectenemy>();
        Animal(farm, "Zebra", "Zebra", Jungle(24f, -96f), 90f, 5f).AddComponent<zebra>();
    }

    // An animal with a ring around it that notices who comes in.
    static GameObject Animal(Transform parent, string name, string model, Vector3 at, float yaw, float reach)
    {
        var go = Actors.Character(parent, name, model, at, yaw, "Ally");
        Actors.Trigger(go, new Vector3(reach, 2f, reach));
        return go;
    }
}
