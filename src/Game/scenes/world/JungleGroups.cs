using System.Numerics;
using Marrowind.Game.Quests;
using Marrowind.Game.Rescue;
using static Marrowind.Game.Scenes.World.QuestSpots;

namespace Marrowind.Game.Scenes.World;

// The groups of the three jungle quests: the first hunt, the boulder above the horses and
// the kitten on the cliff. Rescue actors sit at the child indices the director reaches.
internal static class JungleGroups
{
    public static void Build(WorldParts parts)
    {
        parts.Groups[0] = FirstHunt(parts);
        parts.Groups[1] = Boulder(parts);
        parts.Groups[2] = Kitten(parts);
    }

    static GameObject FirstHunt(WorldParts parts)
    {
        var g = new GameObject("zone1enemies");
        var t = g.Transform;
        Actors.Spot(t, "Level1Script", Jungle(-8f, 8f)).AddComponent<Level1Script>().gm = parts.GameManager;
        Actors.Fighter(parts, t, "Deer", "Deer", Jungle(-2f, 14f), 200f, 60);
        Actors.Fighter(parts, t, "Deer", "Deer", Jungle(-16f, 4f), 120f, 60);
        Actors.Fighter(parts, t, "Deer", "Deer", Jungle(4f, -2f), 300f, 60);
        Actors.Fighter(parts, t, "Boar", "Boar", Jungle(14f, -16f), 250f, 90);
        Actors.Fighter(parts, t, "Boar", "Boar", Jungle(-26f, 22f), 80f, 90);
        return g;
    }

    static GameObject Boulder(WorldParts parts)
    {
        var g = new GameObject("zone2enemies");
        var t = g.Transform;
        var actor = Actors.Spot(t, "RockRescue", Jungle(-10f, 66f));
        actor.AddComponent<finaljunglesecond>().gm = parts.GameManager;
        Actors.Trigger(actor, new Vector3(12f, 3f, 12f));
        var rock = Actors.Character(t, "Rock", "Boulder", Jungle(-38f, 92f) + new Vector3(0f, 4f, 0f), 0f, "rock");
        Actors.Character(t, "Horse1", "Horse", Jungle(-12f, 63f), 110f, "Ally");
        Actors.Character(t, "Horse2", "HorseDark", Jungle(-5f, 69f), 160f, "Ally");
        Actors.Character(t, "Horse3", "HorseWhite", Jungle(-15f, 73f), 60f, "Ally");
        Actors.Trigger(Actors.Spot(t, "RockCatchZone", Jungle(-28f, 82f)), new Vector3(6f, 3f, 6f));
        Actors.Hidden(Actors.Spot(t, "HorseCam", Jungle(0f, 60f) + new Vector3(0f, 4f, 0f))).AddComponent<Camera>();
        Actors.Hidden(HeroSlots.Dressed(t, 0, "PlayerSuccess")).Transform.Position = Jungle(-28f, 84f);
        Actors.Hidden(Actors.Spot(t, "PlayerSuccessCam", Jungle(-24f, 78f) + new Vector3(0f, 3f, 0f))).AddComponent<Camera>();
        parts.Cutscenes[1].actor = rock;
        return g;
    }

    static GameObject Kitten(WorldParts parts)
    {
        var g = new GameObject("zone3enemies");
        var t = g.Transform;
        var top = new Vector3(0f, 6.4f, 0f);
        var cat = Actors.Character(t, "Cat", "Cat", Jungle(58f, 40f) + top, 90f, "cat");
        Actors.Hidden(Actors.Character(t, "FallingCat", "Cat", Jungle(79f, 40f) + top, 90f));
        Actors.Hidden(Actors.Character(t, "RescuedCat", "Cat", Jungle(83f, 38f), 200f));
        Actors.Hidden(HeroSlots.Dressed(t, 0, "HeroSuccess")).Transform.Position = Jungle(84f, 40f);
        var actor = Actors.Spot(t, "CatRescue", Jungle(82f, 40f));
        actor.AddComponent<leveljunglecat>().gm = parts.GameManager;
        Actors.Trigger(actor, new Vector3(5f, 8f, 6f));
        Actors.Spot(t, "CatFallPath", Jungle(80f, 40f) + top);
        parts.Cutscenes[2].actor = cat;
        return g;
    }
}
