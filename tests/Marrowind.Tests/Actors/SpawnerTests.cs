/*
 * Drives the enemy spawner and the animal areas through a headless engine, building each scene in
 * the ActorFixture callback and then advancing simulated time. The callback fills locals captured
 * from the test, so those objects can be used only after the fixture is constructed. Spawner
 * results are read back by tag and name, area results from the active flags of five plain objects.
 */
using System.Numerics;
using Marrowind.Game.Actors;
using Marrowind.Platform;
using Marrowind.Platform.Physics;

namespace Marrowind.Tests.Actors;

public sealed class SpawnerTests
{
    [Fact]
    public void A_spawner_tops_its_population_up_to_the_limit_on_its_interval()
    {
        var crowd = new List<GameObject>();
        EnemySpawner spawner = null!;
        using var f = new ActorFixture(_ =>
        {
            // Nine tagged enemies leave room for one more, since the population is expected to
            // stop at ten.
            for (int i = 0; i < 9; i++)
                crowd.Add(new GameObject("Old") { Tag = "Enemy" });
            var thug = GameObject.CreateTemplate("Thug");
            spawner = new GameObject("Spawner").AddComponent<EnemySpawner>();
            spawner.Transform.Position = new Vector3(100f, 0f, 100f);
            spawner.Objectman.Add(thug);
        });
        // The expected times fit a three-second interval: one thug by 3.1 s, none at 5.8 s
        // although a place is free, and the next by 6.3 s.
        f.Host.RunSeconds(3.1f);
        var made = GameObject.FindGameObjectsWithTag("Enemy").Where(g => g.Name == "Thug").ToList();
        Assert.Single(made);
        Assert.InRange(made[0].Transform.Position.X, 90f, 110f);
        Assert.InRange(made[0].Transform.Position.Z, 90f, 110f);

        // Full: nothing more until one falls, then the next comes on the interval.
        f.Host.RunSeconds(1f);
        GameObject.Destroy(crowd[0]);
        f.Host.RunSeconds(1.7f);
        Assert.Equal(9, GameObject.CountWithTag("Enemy"));
        f.Host.RunSeconds(0.5f);
        Assert.Equal(10, GameObject.CountWithTag("Enemy"));
        f.Host.RunSeconds(5f);
        Assert.Equal(10, GameObject.CountWithTag("Enemy"));
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("Enemy").Count(g => g.Name == "Thug"));
    }

    [Fact]
    public void The_hero_shows_the_animals_of_the_area_it_entered_last()
    {
        AreaSpawner areas = null!;
        GameObject farm = null!, jungle = null!, jungle2 = null!, hill = null!, water = null!;
        using var f = new ActorFixture(_ =>
        {
            farm = new GameObject("farm");
            jungle = new GameObject("jungle");
            jungle2 = new GameObject("jungle2");
            hill = new GameObject("hill");
            water = new GameObject("water");
            Volume("Jungle Collider", 10f);
            Volume("Jungle Collider2", 20f);
            Volume("Farm Collider", 30f);
            var hero = new GameObject("Hero");
            hero.Transform.Position = new Vector3(0f, 0f, -20f);
            // Raises the controller's centre to y = 1, the height at which the volumes are
            // centred.
            hero.AddComponent<CharacterController>().Center = new Vector3(0f, 1f, 0f);
            areas = hero.AddComponent<AreaSpawner>();
            (areas.farmAnimals, areas.jungleAnimals, areas.jungle2Animals, areas.hillAnimals, areas.waterAnimals) = (farm, jungle, jungle2, hill, water);
        });
        bool[] Shown() => new[] { farm.ActiveSelf, jungle.ActiveSelf, jungle2.ActiveSelf, hill.ActiveSelf, water.ActiveSelf };
        Assert.Equal(new[] { false, false, false, false, false }, Shown());
        Enter(f, areas, 20f);
        Enter(f, areas, 10f);
        Assert.Equal(new[] { false, true, true, false, false }, Shown());
        Enter(f, areas, 30f);
        // Entering the farm hides the first jungle group, but the second stays shown.
        Assert.Equal(new[] { true, false, true, false, false }, Shown());
    }

    static void Volume(string name, float x)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, 1f, 0f);
        var box = go.AddComponent<BoxCollider>();
        // Four units wide at centres ten apart, the boxes span x 8–12, 18–22 and 28–32, so the
        // hero is in one at a time.
        box.Size = new Vector3(4f, 4f, 4f);
        box.IsTrigger = true;
    }

    static void Enter(ActorFixture f, AreaSpawner areas, float x)
    {
        // The position is set outright, so going from 10 to 30 does not walk through the volume at
        // 20.
        areas.Transform.Position = new Vector3(x, 0f, 0f);
        f.Host.Step(3);
    }
}
