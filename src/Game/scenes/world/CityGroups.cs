using System.Numerics;
using Marrowind.Game.Rescue;
using static Marrowind.Game.Scenes.World.QuestSpots;

namespace Marrowind.Game.Scenes.World;

// The groups of the city quests: the gang's corner, the stolen jeep, the crossing, the
// runaway on the scaffold, the warehouse, the market's meat run and the hideout.
internal static class CityGroups
{
    public static void Build(WorldParts parts)
    {
        parts.Groups[3] = Gang(parts);
        parts.Groups[4] = Jeep(parts);
        parts.Groups[5] = Crossing(parts);
        parts.Groups[6] = Runaway(parts);
        parts.Groups[7] = Warehouse(parts);
        parts.Groups[8] = MeatRun(parts);
        parts.Groups[9] = Hideout(parts);
    }

    static GameObject Gang(WorldParts parts)
    {
        var g = new GameObject("zone4enemies");
        var t = g.Transform;
        var boss = Actors.Fighter(parts, t, "GangBoss", "Boss", City(-35f, -93f), 180f, 220);
        Actors.Fighter(parts, t, "Thug", "Thug", City(-40f, -87f), 150f);
        Actors.Fighter(parts, t, "Thug", "Thug", City(-29f, -88f), 200f);
        Actors.Fighter(parts, t, "Thug", "Thug", City(-45f, -93f), 120f);
        Actors.Fighter(parts, t, "Thug", "Thug", City(-24f, -94f), 230f);
        Actors.Character(t, "GangVan", "Van", City(-50f, -86f), 90f);
        parts.Cutscenes[3].actor = boss;
        return g;
    }

    static GameObject Jeep(WorldParts parts)
    {
        var g = new GameObject("zone5enemies");
        var t = g.Transform;
        var jeep = Actors.Character(t, "PoliceJeep", "PoliceJeep", City(40f, -86f), 90f, "Vehicle");
        Actors.Fighter(parts, t, "Guard", "Guard", City(36f, -92f), 0f, 120);
        Actors.Fighter(parts, t, "Guard", "Guard", City(46f, -92f), -30f, 120);
        Actors.Fighter(parts, t, "Guard", "Guard", City(44f, -80f), 200f, 120);
        var bay = Actors.Spot(t, "ParkingBay", City(91f, -40.5f));
        bay.Tag = "Parking";
        Actors.Trigger(bay, new Vector3(6f, 2f, 5f));
        var van = Actors.Character(parts.City.Transform, "GetawayVan", "Van", City(52f, -93f), -90f);
        parts.RandomObjects.Add(van);
        parts.Cutscenes[4].actor = jeep;
        return g;
    }

    // Child 0 is the car, 1 to 4 the people on the crossing, 9 the rescue actor.
    static GameObject Crossing(WorldParts parts)
    {
        var g = new GameObject("zone6enemies");
        var t = g.Transform;
        var car = Actors.Character(t, "RunawayCar", "CarRed", City(-40f, 87f), 90f, "Vehicle");
        for (int i = 1; i <= 4; i++)
            Actors.Character(t, "Pedestrian" + i, "Walker", City(33f + (i % 2) * 4f, 84f + i * 2.4f), i % 2 == 0 ? 0f : 180f, "otherperson");
        Actors.Spot(t, "CarPoint", City(20f, 87f));
        Actors.Spot(t, "PlayerPoint", City(35f, 84f));
        Actors.Spot(t, "CarStop", City(28f, 87f));
        Actors.Spot(t, "CrossingSign", City(26f, 98f));
        var actor = Actors.Spot(t, "CrossingRescue", City(35f, 90f));
        actor.AddComponent<finalLevel3>().gm = parts.GameManager;
        Actors.Trigger(actor, new Vector3(6f, 3f, 14f));
        parts.Cutscenes[5].actor = car;
        return g;
    }

    // Child 3 is the rescue actor.
    static GameObject Runaway(WorldParts parts)
    {
        var g = new GameObject("zone7enemies");
        var t = g.Transform;
        var ledge = new Vector3(0f, 8.4f, 0f);
        var kitten = Actors.Character(t, "Kitten", "CatGrey", City(26f, 126.5f) + ledge, 90f, "otherperson");
        Actors.Hidden(Actors.Character(t, "RescuedKitten", "CatGrey", City(36f, 122f), 180f));
        Actors.Hidden(Actors.Spot(t, "LedgePoint", City(35f, 124f)));
        var actor = Actors.Spot(t, "LedgeRescue", City(35f, 124f));
        actor.AddComponent<finalPointchecking>().gm = parts.GameManager;
        Actors.Trigger(actor, new Vector3(8f, 10f, 6f));
        Actors.Hidden(HeroSlots.Dressed(t, 0, "HeroAtLedge")).Transform.Position = City(35f, 122f);
        Actors.Hidden(Actors.Spot(t, "FailCamera", City(30f, 112f) + new Vector3(0f, 6f, 0f))).AddComponent<Camera>();
        parts.Cutscenes[6].actor = kitten;
        return g;
    }

    static GameObject Warehouse(WorldParts parts)
    {
        var g = new GameObject("zone8enemies");
        var t = g.Transform;
        var first = Actors.Fighter(parts, t, "Thug", "Thug", City(100f, 40f), 270f);
        Actors.Fighter(parts, t, "Thug", "Thug", City(112f, 36f), 200f);
        Actors.Fighter(parts, t, "Thug", "Thug", City(120f, 46f), 250f);
        Actors.Fighter(parts, t, "Thug", "Thug", City(96f, 52f), 300f);
        Actors.Fighter(parts, t, "Gunner", "Gunner", City(108f, 56f), 180f, 140);
        Actors.Fighter(parts, t, "Gunner", "Gunner", City(124f, 30f), 220f, 140);
        parts.Cutscenes[7].actor = first;
        return g;
    }

    // The meat run starts itself when its group is shown; its pieces appear one by one.
    static GameObject MeatRun(WorldParts parts)
    {
        var g = new GameObject("zone9enemies");
        var t = g.Transform;
        Actors.Spot(t, "MeatRun", City(-40f, 30f)).AddComponent<MeatRunStarter>();
        var chef = Actors.Character(t, "Chef", "Chef", City(-35f, 31f), 180f, "Civilian");
        Vector2[] spots = { new(-40f, 30f), new(-20f, 58f), new(-58f, 70f), new(-56f, 12f), new(-12f, 14f), new(-30f, 76f) };
        var holder = Actors.Spot(t, "MeatSpots", City(-35f, 45f));
        for (int i = 0; i < spots.Length; i++)
            parts.MeatSpots.Add(Actors.Spot(holder.Transform, "MeatSpot" + i, City(spots[i].X, spots[i].Y) + new Vector3(0f, 0.3f, 0f)));

        var meat = GameObject.CreateTemplate("Meat");
        meat.Tag = "Food";
        WorldModels.Build("Meat", meat.Transform).Transform.LocalScale = new Vector3(1.8f);
        meat.AddComponent<Ambience.RotateAroundSelf>().speed = 2f;
        var pick = meat.AddComponent<Marrowind.Platform.Physics.SphereCollider>();
        pick.Radius = 1.2f;
        pick.IsTrigger = true;
        parts.MeatTemplate = meat;
        parts.Cutscenes[8].actor = chef;
        return g;
    }

    static GameObject Hideout(WorldParts parts)
    {
        var g = new GameObject("zone10enemies");
        var t = g.Transform;
        var boss = Actors.Fighter(parts, t, "Kingpin", "Kingpin", City(-108f, 124f), 180f, 300);
        Actors.Fighter(parts, t, "Gunner", "Gunner", City(-116f, 116f), 160f, 140);
        Actors.Fighter(parts, t, "Gunner", "Gunner", City(-100f, 116f), 200f, 140);
        Actors.Fighter(parts, t, "Thug", "Thug", City(-110f, 106f), 180f);
        Actors.Fighter(parts, t, "Thug", "Thug", City(-96f, 108f), 220f);
        parts.Cutscenes[9].actor = boss;
        return g;
    }

    // Free play: gang members about the city and game in the jungle.
    public static void Free(WorldParts parts)
    {
        var g = new GameObject("freeQuestenemies");
        var t = g.Transform;
        Vector2[] thugs = { new(-10f, 40f), new(20f, -30f), new(60f, 20f), new(-60f, -40f), new(5f, 100f), new(90f, -100f) };
        GameObject? first = null;
        foreach (var at in thugs)
        {
            var thug = Actors.Fighter(parts, t, "Thug", "Thug", City(at.X, at.Y), at.X * 3f);
            first ??= thug;
        }
        Actors.Fighter(parts, t, "Gunner", "Gunner", City(-5f, -60f), 40f, 140);
        Actors.Fighter(parts, t, "Gunner", "Gunner", City(75f, 60f), 200f, 140);
        Actors.Fighter(parts, t, "Deer", "Deer", Jungle(-14f, 10f), 30f, 60);
        Actors.Fighter(parts, t, "Deer", "Deer", Jungle(20f, 30f), 140f, 60);
        Actors.Fighter(parts, t, "Boar", "Boar", Jungle(30f, -30f), 250f, 90);
        parts.Groups[10] = g;
        parts.Cutscenes[10].actor = first;
    }
}
