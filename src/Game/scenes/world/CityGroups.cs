/*
 * Builds the actors and props of the city quests, one root object per quest, into slots 3 to 9 of
 * parts.Groups; free play goes into slot 10 through a separate call to Free. Each builder makes a
 * root, places its actors by city coordinates, gives the cutscene of the same index its lead actor
 * and returns the root. The cutscenes, the game manager and the city in parts must therefore exist
 * first. In the crossing and the runaway groups the order of creation also fixes the child
 * indices.
 */
using System.Numerics;
using Marrowind.Game.Rescue;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;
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

    /// <summary>
    /// The gang stands about the southern road, whose centre line is z = -90, spread from x = -45
    /// to -24 with the boss at -35. The boss is kept in a variable because the cutscene needs him
    /// as its actor.
    /// </summary>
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
        // Stands at z = -84.8, which is 5.2 north of the road's centre line and so just inside the
        // road edge at -83, the same distance from the middle that CityRegion gives its parked
        // cars.
        var jeep = CarRig.Make(parts.GameManager, t, "PoliceJeep", "PoliceJeep", City(40f, -84.8f), 90f);
        CarRig.ShowPointer(jeep);
        // On the crown of the road, clear of both lanes of traffic.
        Actors.Fighter(parts, t, "Guard", "Guard", City(36f, -90f), 0f, 120);
        Actors.Fighter(parts, t, "Guard", "Guard", City(46f, -90f), -30f, 120);
        Actors.Fighter(parts, t, "Guard", "Guard", City(46f, -82f), 200f, 120);
        // Same spot as the yellow BayMark that CityRegion paints in the police car park: 77 + 18 -
        // 4 = 91 and -45 + 4.5 = -40.5. The 6 by 5 trigger is smaller than the 7.6 by 6.6 mark;
        // move both together.
        var bay = Actors.Spot(t, "ParkingBay", City(91f, -40.5f));
        bay.Tag = "Parking";
        Actors.Trigger(bay, new Vector3(6f, 2f, 5f));
        // Parented to the city instead of the group, so hiding or showing the quest's group leaves
        // the van alone; RandomObjects keeps the reference to it.
        var van = Actors.Character(parts.City.Transform, "GetawayVan", "Van", City(52f, -95.2f), -90f);
        parts.RandomObjects.Add(van);
        parts.Cutscenes[4].actor = jeep;
        return g;
    }

    // Child 0 is the car, 1 to 4 the people on the crossing, 9 the rescue actor. The car
    // drives east along the road; the people step off both kerbs onto the crossing, and
    // the first one on it is hit unless the hero is standing there first.
    static GameObject Crossing(WorldParts parts)
    {
        // The order of creation makes the indices: car 0, people 1 to 4, CarPoint 5, PlayerPoint
        // 6, CarStop 7, CrossingSign 8, and so CrossingRescue 9. Add new children after the rescue
        // actor, as the paths and Player12 are, or the indices shift.
        var g = new GameObject("zone6enemies");
        var t = g.Transform;
        var car = Actors.Character(t, "RunawayCar", "CarRed", City(-40f, 87f), 90f, "Vehicle");
        // Even entries wait south of the road and face north, odd ones wait north and face south.
        // The first pair stands 5 units from the road edges at z = 83 and 97, the second pair 7.
        var kerbs = new[] { City(34f, 78f), City(36f, 102f), City(33f, 76f), City(37f, 104f) };
        var people = new GameObject[4];
        for (int i = 0; i < 4; i++)
            people[i] = Actors.Character(t, "Pedestrian" + (i + 1), "Walker", kerbs[i], i % 2 == 0 ? 0f : 180f, "otherperson");
        var carPoint = Actors.Spot(t, "CarPoint", City(30f, 87f));
        carPoint.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var playerPoint = Actors.Spot(t, "PlayerPoint", City(33.5f, 87f));
        playerPoint.Transform.EulerAngles = new Vector3(0f, -90f, 0f);
        Actors.Spot(t, "CarStop", City(28f, 87f));
        Actors.Spot(t, "CrossingSign", City(26f, 98f));
        var actor = Actors.Spot(t, "CrossingRescue", City(35f, 90f));
        var rescue = actor.AddComponent<finalLevel3>();
        rescue.gm = parts.GameManager;
        rescue.carpoint = carPoint;
        rescue.playerpoint = playerPoint;
        // The 14 along z matches the width of the road, centred on z = 90 like the trigger's
        // actor.
        Actors.Trigger(actor, new Vector3(6f, 3f, 14f));

        // The car's follower is switched off here, so the car waits at x = -40 until moveToPath is
        // set; the people's followers below are left as Follow returns them.
        RescuePaths.Follow(car, RescuePaths.Path(t, "CarPath", City(-40f, 87f), City(130f, 87f)), 10f).moveToPath = false;
        // Each target keeps the x of the matching entry in kerbs, so a person walks straight over:
        // the first from z = 78 to 100, the second from 102 to 76.
        var across = new[] { City(34f, 100f), City(36f, 76f), City(33f, 101f), City(37f, 77f) };
        for (int i = 0; i < 4; i++)
            RescuePaths.Follow(people[i], RescuePaths.Path(t, "Walk" + (i + 1), across[i]), i < 2 ? 0.65f : 0.5f);
        // The second person is the one the car catches.
        _ = new GameObject("Shadow", people[1].Transform);
        // A flat red disc under the second person, kept hidden until the hit; being a child, it
        // goes where the person goes.
        var hurt = Actors.Hidden(new GameObject("Hurt", people[1].Transform));
        hurt.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        hurt.AddComponent(new MeshRenderer(Mesh.Cylinder(1.1f, 0.04f, 14), Material.Lit("Hurt", new Vector4(0.75f, 0.08f, 0.08f, 1f))));

        // Carries a trigger sphere that reaches from 0.3 to 1.5 above its origin, so it detects
        // overlaps without blocking anyone.
        var shadow = new GameObject("Player12", t) { Tag = "Player12" };
        shadow.AddComponent<HeroShadow>().gm = parts.GameManager;
        var body = shadow.AddComponent<SphereCollider>();
        body.Radius = 0.6f;
        body.Center = new Vector3(0f, 0.9f, 0f);
        body.IsTrigger = true;
        parts.Cutscenes[5].actor = car;
        return g;
    }

    // Child 3 is the rescue actor. The kitten walks out along the scaffold's top ledge and
    // holds on there; long after, it lets go.
    static GameObject Runaway(WorldParts parts)
    {
        // Creation order again sets the indices: Kitten 0, RescuedKitten 1, LedgePoint 2,
        // LedgeRescue 3. Insert nothing ahead of the rescue actor.
        var g = new GameObject("zone7enemies");
        var t = g.Transform;
        // Height of the ledge, added to the kitten's start and to both path points so that they
        // stay level. The z of 126.5 is the scaffold's own centre line in CityRegion, so moving
        // the scaffold means moving these too.
        var ledge = new Vector3(0f, 8.4f, 0f);
        var kitten = Kitten(t, City(26f, 126.5f) + ledge);
        var rescued = Actors.Hidden(Actors.Character(t, "RescuedKitten", "CatGrey", City(36f, 122f), 180f));
        _ = new GameObject("Tail", rescued.Transform);
        new GameObject("Shine", rescued.Transform).AddComponent(new MeshRenderer(Mesh.Cylinder(0.9f, 0.03f, 14), Material.Lit("Shine", new Vector4(1f, 0.9f, 0.4f, 1f))));
        var point = Actors.Hidden(Actors.Spot(t, "LedgePoint", City(35f, 124f)));
        var actor = Actors.Spot(t, "LedgeRescue", City(35f, 124f));
        var rescue = actor.AddComponent<finalPointchecking>();
        rescue.gm = parts.GameManager;
        Actors.Trigger(actor, new Vector3(8f, 10f, 6f));
        Actors.Spot(actor.Transform, "Spot", City(35f, 124f));
        var heroAt = Actors.Hidden(HeroSlots.Dressed(t, 0, "HeroAtLedge"));
        heroAt.Transform.Position = City(35f, 122f);
        heroAt.Transform.EulerAngles = new Vector3(0f, 0f, 0f);
        rescue.cat = kitten;
        rescue.cat2 = rescued;
        rescue.point = point;
        rescue.playerposition = heroAt;
        rescue.camerafail = RescuePaths.Camera(t, "FailCamera", City(30f, 112f) + new Vector3(0f, 6f, 0f), City(33f, 124f) + new Vector3(0f, 5f, 0f));
        var walk = RescuePaths.Path(t, "KittenPath", City(30f, 126.5f) + ledge, City(34f, 126f) + ledge);
        var follower = RescuePaths.Follow(kitten, walk, 1f);
        // The event names its method as text, and nameof keeps that text in step if walkanimation
        // is renamed. The actor must exist before this line, as it receives the call.
        follower.events.Add(new PathEvent(0, actor, nameof(finalPointchecking.walkanimation)));
        // The builders' lift going up and down the scaffold.
        var lift = Actors.Spot(t, "Lift", City(40f, 128f));
        lift.AddComponent(new MeshRenderer(Scenery.UnitBox, Material.Lit("Lift", new Vector4(0.95f, 0.7f, 0.15f, 1f))));
        lift.Transform.LocalScale = new Vector3(2.4f, 0.3f, 2.4f);
        var glide = lift.AddComponent<UpDownObjectC>();
        glide.moveY = 2f;
        glide.duration = 3.5f;
        parts.Cutscenes[6].actor = kitten;
        return g;
    }

    // The kitten is built at five times its size with a model a fifth as big: its fall
    // sets its scale to five, which must not make it a giant.
    static GameObject Kitten(Transform group, Vector3 at)
    {
        // Child 0 has to be the model for the scales to cancel: 5 x 0.2 = 1, so the kitten looks
        // its normal size while the root already has the scale the fall will set.
        var kitten = Actors.Character(group, "Kitten", "CatGrey", at, 90f, "otherperson");
        kitten.Transform.LocalScale = new Vector3(5f);
        kitten.Transform.GetChild(0).LocalScale = new Vector3(0.2f);
        // The capsule sits on the enlarged root, so its numbers are multiplied by five: height
        // 0.38 becomes 1.9, radius 0.09 becomes 0.45, and the centre at 0.19 puts its foot at the
        // kitten's origin.
        var body = kitten.GetComponent<CapsuleCollider>()!;
        body.Radius = 0.09f;
        body.Height = 0.38f;
        body.Center = new Vector3(0f, 0.19f, 0f);
        var rb = kitten.AddComponent<Rigidbody>();
        // Kinematic, without gravity and frozen, so physics leaves the kitten on the ledge while
        // the path moves it.
        rb.IsKinematic = true;
        rb.UseGravity = false;
        rb.Constraints = RigidbodyConstraints.FreezeAll;
        return kitten;
    }

    /// <summary>
    /// The shed fills x 97.5 to 131.5 from z = 50 northwards, so five of the six stand south of its
    /// front; the Thug at (96, 52) is just past its western corner.
    /// </summary>
    static GameObject Warehouse(WorldParts parts)
    {
        var g = new GameObject("zone8enemies");
        var t = g.Transform;
        var first = Actors.Fighter(parts, t, "Thug", "Thug", City(100f, 40f), 270f);
        Actors.Fighter(parts, t, "Thug", "Thug", City(112f, 36f), 200f);
        Actors.Fighter(parts, t, "Thug", "Thug", City(120f, 46f), 250f);
        Actors.Fighter(parts, t, "Thug", "Thug", City(96f, 52f), 300f);
        Actors.Fighter(parts, t, "Gunner", "Gunner", City(108f, 47f), 180f, 140);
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
        var chef = Actors.Character(t, "Chef", "Chef", City(-35f, 29f), 180f, "Civilian");
        Vector2[] spots = { new(-40f, 30f), new(-20f, 58f), new(-58f, 70f), new(-56f, 12f), new(-12f, 14f), new(-30f, 76f) };
        // The middle of the market block. The spots are added to parts.MeatSpots in array order,
        // 0.3 above the base height, which clears the pavement at 0.2.
        var holder = Actors.Spot(t, "MeatSpots", City(-35f, 45f));
        for (int i = 0; i < spots.Length; i++)
            parts.MeatSpots.Add(Actors.Spot(holder.Transform, "MeatSpot" + i, City(spots[i].X, spots[i].Y) + new Vector3(0f, 0.3f, 0f)));

        // A template kept in parts, outside the group, from which pieces can be made for the
        // spots. Its trigger radius of 1.2 lets the hero pick one up by walking close, without
        // bumping into it.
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

    /// <summary>
    /// Everyone stands between the yard's gate and the factory, whose front is at z = 119. The boss
    /// at x = -108 faces south, straight down to the gate centred on x = -108.5.
    /// </summary>
    static GameObject Hideout(WorldParts parts)
    {
        var g = new GameObject("zone10enemies");
        var t = g.Transform;
        var boss = Actors.Fighter(parts, t, "Kingpin", "Kingpin", City(-108f, 113f), 180f, 300);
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
        var gang = new List<GameObject>();
        foreach (var at in thugs)
        {
            // The heading comes from the position, which spares a second table: x = -10 gives -30
            // degrees, x = 90 gives 270.
            var thug = Actors.Fighter(parts, t, "Thug", "Thug", City(at.X, at.Y), at.X * 3f);
            // Only the first Thug is kept, as the actor of the free play cutscene.
            first ??= thug;
            gang.Add(thug);
        }
        Actors.Fighter(parts, t, "Gunner", "Gunner", City(-5f, -60f), 40f, 140);
        Actors.Fighter(parts, t, "Gunner", "Gunner", City(75f, 60f), 200f, 140);
        Actors.Fighter(parts, t, "Deer", "Deer", Jungle(-14f, 10f), 30f, 60);
        Actors.Fighter(parts, t, "Deer", "Deer", Jungle(20f, 30f), 140f, 60);
        Actors.Fighter(parts, t, "Boar", "Boar", Jungle(30f, -30f), 250f, 90);
        // Called once the list is full; it holds the Thugs alone, not the Gunners or the animals.
        AnimalAreas.CityGang(parts, t, gang);
        parts.Groups[10] = g;
        parts.Cutscenes[10].actor = first;
    }
}
