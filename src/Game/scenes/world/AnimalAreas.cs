/*
 * Fills the jungle with animal groups and the city with its gang, in two separate entry points.
 * Build makes the groups and trigger volumes, then gives each hero an AreaSpawner that refers to
 * the groups. A volume holds only its name and trigger box, with no reference to a group, so keep
 * the names as they are. CityGang expects the list of thugs already placed, adds one more as a
 * pattern, and ties the whole list to a shared death body and a spawner.
 */
using System.Numerics;
using Marrowind.Game.Actors;
using static Marrowind.Game.Scenes.World.QuestSpots;

namespace Marrowind.Game.Scenes.World;

// The jungle's roaming animals, one group per landscape area, and the volumes that show a
// group when the hero walks in; and the city's spawner that keeps the gang about in free
// play, its dead coming back at the spawn points.
internal static class AnimalAreas
{
    public static void Build(WorldParts parts)
    {
        var jungle = parts.Jungle.Transform;
        // A count of zero simply adds no animals of that model.
        var farm = Group(parts, jungle, "FarmAnimals", Jungle(40f, -70f), ("Deer", 3), ("Boar", 0));
        var meadow = Group(parts, jungle, "JungleAnimals", Jungle(-10f, 30f), ("Deer", 2), ("Boar", 1));
        var east = Group(parts, jungle, "Jungle2Animals", Jungle(50f, 10f), ("Deer", 2), ("Boar", 1));
        var hill = Group(parts, jungle, "HillAnimals", Jungle(-95f, 10f), ("Deer", 2), ("Boar", 2));
        var water = Group(parts, jungle, "WaterAnimals", Jungle(80f, -30f), ("Deer", 3), ("Boar", 0));
        Volume(jungle, "Farm Collider", Jungle(55f, -82f), new Vector3(56f, 8f, 56f));
        Volume(jungle, "Jungle Collider2", Jungle(-8f, 20f), new Vector3(50f, 8f, 50f));
        Volume(jungle, "Jungle Collider", Jungle(45f, 15f), new Vector3(30f, 8f, 40f));
        Volume(jungle, "Hill Collider", Jungle(-95f, 10f), new Vector3(40f, 8f, 80f));
        Volume(jungle, "Water Collider", Jungle(80f, -30f), new Vector3(16f, 8f, 40f));
        foreach (var hero in parts.Heroes)
        {
            if (hero == null) continue;
            // The heroes share the same five groups. The assignment below pairs them by position,
            // so both sides must keep the same order.
            var areas = hero.AddComponent<AreaSpawner>();
            (areas.farmAnimals, areas.jungleAnimals, areas.jungle2Animals, areas.hillAnimals, areas.waterAnimals) = (farm, meadow, east, hill, water);
        }
    }

    static GameObject Group(WorldParts parts, Transform jungle, string name, Vector3 centre, params (string Model, int Count)[] cast)
    {
        var g = new GameObject(name, jungle);
        // Runs on across the models instead of restarting, so the first boar takes the next place
        // after the last deer and not the same one.
        int n = 0;
        foreach (var (model, count) in cast)
            for (int i = 0; i < count; i++, n++)
            {
                // A step of 2.4 radians, about 137.5 degrees, with a growing radius winds the
                // animals outwards: the first stands 6 from the centre, the second 8 and the third
                // 10, each on a different side.
                float a = n * 2.4f;
                var at = centre + new Vector3(MathF.Cos(a) * (6f + n * 2f), 0f, MathF.Sin(a) * (6f + n * 2f));
                // The model doubles as the object's name, by which kills are counted. Boars get 90
                // health and other animals 60.
                Actors.Fighter(parts, g.Transform, model, model, at, n * 73f, model == "Boar" ? 90 : 60);
            }
        return g;
    }

    static void Volume(Transform jungle, string name, Vector3 centre, Vector3 size)
    {
        var go = Actors.Spot(jungle, name, centre);
        // Trigger raises the box by half its height, so a volume 8 high reaches from the centre
        // point up to 8 above it.
        Actors.Trigger(go, size);
    }

    // Free play's city: a spawner tops the gang up, and a fallen thug gets up again at one
    // of the spawn points.
    public static void CityGang(WorldParts parts, Transform freeGroup, List<GameObject> thugs)
    {
        // The holder is inactive, so the thug under it serves as a pattern and does not take part
        // in play.
        var holder = Actors.Hidden(new GameObject("GangTemplates", freeGroup));
        var thug = Actors.Fighter(parts, holder.Transform, "Thug", "Thug", Vector3.Zero, 0f);
        // Joins the caller's list before the loop below, so the pattern gets the death body as
        // well.
        thugs.Add(thug);
        // Without a death model an empty template takes its place, so there is still an object to
        // carry the respawn component.
        var body = WorldModels.DeathBody("Thug") ?? GameObject.CreateTemplate("Thug_death");
        var respawn = body.AddComponent<RespawnMonsterC>();
        // The body refers to the thug and the thug to the body, so a thug made from this pattern
        // can fall and return in the same way.
        respawn.enemy = thug;
        respawn.delay = 6f;
        // Each entry must have a StatusC, which Fighter adds; the body is shared, so its delay of
        // 6 applies to them all.
        foreach (var t in thugs) t.GetComponent<Combat.StatusC>()!.deathBody = body;

        var spawner = Actors.Spot(freeGroup, "GangSpawner", City(0f, 0f)).AddComponent<EnemySpawner>();
        spawner.Objectman.Add(thug);
        spawner.enemyCount = 14;
        spawner.timeSpawn = 8f;
        spawner.radius = 30;
        Vector2[] points = { new(-60f, -60f), new(60f, -60f), new(-60f, 60f), new(60f, 60f) };
        // The corners of a square 120 wide in city coordinates. They are marked by tag alone and
        // not handed to the spawner or the death body.
        foreach (var p in points)
            Actors.Spot(freeGroup, "GangSpawnPoint", City(p.X, p.Y)).Tag = "SpawnPoint";
    }
}
