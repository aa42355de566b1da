using System.Numerics;
using Marrowind.Game.Quests;
using Marrowind.Game.Rescue;
using Marrowind.Platform.Kits;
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

    // The rock rolls down the ridge path, over the quest's point, into the herd below;
    // the hero running straight up the path gets to the point first.
    static GameObject Boulder(WorldParts parts)
    {
        var g = new GameObject("zone2enemies");
        var t = g.Transform;
        var actor = Actors.Spot(t, "RockRescue", Jungle(-10f, 60f));
        var rescue = actor.AddComponent<finaljunglesecond>();
        rescue.gm = parts.GameManager;
        Actors.Trigger(actor, new Vector3(12f, 3f, 12f));
        var rockAt = Jungle(-38f, 92f) + new Vector3(0f, 2f, 0f);
        var rock = Actors.Character(t, "Rock", "Boulder", rockAt, 0f, "rock");
        var roll = rock.Transform.GetChild(0).GameObject.AddComponent<RotateObjectC>();
        roll.rotateX = 200f;
        roll.rotateY = 0f;
        var down = RescuePaths.Path(t, "RockPath", Jungle(-31f, 81f), Jungle(-24f, 70f), Jungle(-17f, 64f), Jungle(-9f, 57f));
        RescuePaths.Follow(rock, down, 3.4f).orientToPath = true;
        rescue.rock = rock;
        // The dust where the rock broke loose settles while the intro shows it.
        var dust = Actors.Spot(t, "Dust", rockAt);
        dust.AddComponent(new MeshRenderer(Mesh.Sphere(2.2f, 2), new Material("Dust", new Vector4(0.8f, 0.72f, 0.6f, 0.45f)) { Transparent = true }));
        dust.AddComponent<DestroyObjectC>().duration = 3f;
        rescue.horse1 = Horse(t, "Horse1", "Horse", Jungle(-12f, 58f), Jungle(-6f, 60f));
        rescue.horse2 = Horse(t, "Horse2", "HorseDark", Jungle(-5f, 64f), Jungle(-2f, 58f));
        rescue.horse3 = Horse(t, "Horse3", "HorseWhite", Jungle(-15f, 66f), Jungle(-10f, 68f));
        var catchZone = Actors.Spot(t, "RockCatchZone", Jungle(-24f, 70f));
        Actors.Trigger(catchZone, new Vector3(6f, 3f, 6f));
        catchZone.AddComponent<rockhit>().finalpoint = actor;
        rescue.horse1cam = RescuePaths.Camera(t, "HorseCam", Jungle(2f, 52f) + new Vector3(0f, 4f, 0f), Jungle(-12f, 58f) + Vector3.UnitY);
        var success = Actors.Hidden(HeroSlots.Dressed(t, 0, "PlayerSuccess"));
        success.Transform.Position = Jungle(-24f, 71f);
        success.Transform.EulerAngles = new Vector3(0f, 150f, 0f);
        rescue.playersuccess = success;
        rescue.playersuccesscam = RescuePaths.Camera(t, "PlayerSuccessCam", Jungle(-18f, 62f) + new Vector3(0f, 3f, 0f), Jungle(-24f, 71f) + Vector3.UnitY);
        parts.Cutscenes[1].actor = rock;
        return g;
    }

    // A grazing horse walks to and fro between where it stands and a second spot.
    static GameObject Horse(Transform group, string name, string model, Vector3 at, Vector3 to)
    {
        var horse = Actors.Character(group, name, model, at, 0f, "Ally");
        RescuePaths.Follow(horse, RescuePaths.Path(group, name + "Path", at, to), 1.2f, PathLoop.PingPong);
        return horse;
    }

    // The kitten wanders along the cliff top and then dashes for the edge; the hero must be
    // at the foot of the cliff, under the edge, before it gets there.
    static GameObject Kitten(WorldParts parts)
    {
        var g = new GameObject("zone3enemies");
        var t = g.Transform;
        var top = new Vector3(0f, 6.4f, 0f);
        var cat = Actors.Character(t, "Cat", "Cat", Jungle(58f, 40f) + top, 90f, "cat");
        var falling = Actors.Hidden(Actors.Character(t, "FallingCat", "Cat", Jungle(80f, 40f) + top, 90f));
        var rescued = Actors.Hidden(Actors.Character(t, "RescuedCat", "Cat", Jungle(83f, 38f), 200f));
        var hero = Actors.Hidden(HeroSlots.Dressed(t, 0, "HeroSuccess"));
        hero.Transform.Position = Jungle(84f, 40f);
        hero.Transform.EulerAngles = new Vector3(0f, 240f, 0f);
        var actor = Actors.Spot(t, "CatRescue", Jungle(82f, 40f));
        var rescue = actor.AddComponent<leveljunglecat>();
        rescue.gm = parts.GameManager;
        Actors.Trigger(actor, new Vector3(8f, 8f, 10f));
        Actors.Spot(actor.Transform, "Spot", Jungle(82f, 40f));
        rescue.cat = cat;
        rescue.cat2fall = falling;
        rescue.cat12suuceess = rescued;
        rescue.player11 = hero;

        // Wandering, then the dash: the last leg runs at the kitten's full speed.
        var run = RescuePaths.Path(t, "CatPath",
            Jungle(64f, 44f) + top, Jungle(61f, 36f) + top, Jungle(70f, 43f) + top, Jungle(68f, 37f) + top, Jungle(74f, 40f) + top, Jungle(81f, 40f) + top);
        var follower = RescuePaths.Follow(cat, run, 3f);
        follower.events.Add(new PathEvent(4, actor, nameof(leveljunglecat.walkanimation)));
        RescueStage.Flag(cat, "walk", true);
        rescue.catfall = RescuePaths.Path(t, "CatFallPath", Jungle(82f, 40f) + top, Jungle(83f, 40f));
        parts.Cutscenes[2].actor = cat;
        return g;
    }
}
