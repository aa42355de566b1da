/*
 * Runs a loaded quest 4 world and checks what happens around its jeep: getting in and out, the
 * leave button, the fall rescue, parking, walls, destinations and ramming. Each test starts from
 * JeepQuest, owns the returned world and disposes it. StandBy then puts the hero beside the car so
 * that it comes on offer, and the hero gets in through the Drive button or a direct call to
 * sitInVehicle. From there the tests drive with key presses or set the car's position and velocity
 * themselves, stepping the host so the game can react before they assert.
 */
using System.Numerics;
using Marrowind.Game.Actors;
using Marrowind.Game.Player;
using Marrowind.Platform;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.World;

// The hero at the wheel of quest 4's jeep, in the real world.
public sealed class DrivingTests
{
    /// <summary>
    /// The world is handed back undisposed, so a caller must take it in a using. The jeep is looked
    /// up under the fifth zone's enemies after Begin, and the null-forgiving marks make a missing
    /// object fail the test here instead of further on.
    /// </summary>
    static (WorldRun w, GameObject jeep, GameObject hero, Tranformation tr) JeepQuest()
    {
        var w = new WorldRun(4).Load();
        w.Begin();
        var jeep = w.Director.zone5enemies!.Transform.Find("PoliceJeep")!.GameObject;
        var hero = w.Director.players[0]!;
        var tr = w.Director.GetComponent<Tranformation>()!;
        return (w, jeep, hero, tr);
    }

    /// <summary>
    /// The offset is in world axes, whichever way the car faces. The three steps matter: the offer
    /// is made while frames run, so asserting straight after the move would be too early.
    /// </summary>
    static void StandBy(WorldRun w, GameObject hero, GameObject car, Vector3 offset)
    {
        hero.Transform.Position = car.Transform.Position + offset;
        w.Host.Step(3);
    }

    [Fact]
    public void Standing_by_the_jeep_offers_it_and_getting_in_and_out_swaps_hero_camera_and_controls()
    {
        var (w, jeep, hero, tr) = JeepQuest();
        using var _ = w;
        Assert.False(Shown(tr.Drive));
        Assert.True(Shown(ControlsRig.Find(jeep, "Pointer")));

        StandBy(w, hero, jeep, new Vector3(0f, 0f, 2.5f));
        Assert.True(Shown(tr.Drive));
        w.Click(tr.Drive!.GetComponent<Marrowind.Platform.UI.Button>()!);
        w.Host.Step();

        Assert.True(tr.driving);
        Assert.False(hero.ActiveSelf);
        Assert.True(Shown(tr.drivingCam));
        Assert.Same(jeep.Transform, tr.drivingCam!.GetComponent<FollowCamera>()!.target);
        Assert.True(Shown(tr.rccCanvas));
        Assert.True(Shown(tr.WalkFromDrive));
        Assert.False(Shown(tr.Drive));
        Assert.False(Shown(ControlsRig.Find(jeep, "Pointer")));
        Assert.False(Shown(tr.Fly));
        Assert.False(Shown(w.ControlChild(Marrowind.Game.Scenes.World.ControlCanvasBuilder.Hit)));
        Assert.True(jeep.GetComponent<CarController>()!.Enabled);
        Assert.True(jeep.GetComponent<CarAI>()!.taken);

        // Turned, so the step out is in world axes, not the car's.
        jeep.Transform.EulerAngles = new Vector3(0f, 37f, 0f);
        w.Host.Step(2);
        // Read before getting out because the step out keeps the hero's own height and takes only
        // X and Z from the car. The expected position mixes the two, and the comparison is exact.
        float heroY = hero.Transform.Position.Y;
        tr.getOutOfVehicle();
        var car = jeep.Transform.Position;
        Assert.Equal(new Vector3(car.X + 6f, heroY, car.Z + 1f), hero.Transform.Position);
        Assert.True(hero.ActiveSelf);
        Assert.False(tr.driving);
        Assert.False(Shown(tr.drivingCam));
        Assert.False(Shown(tr.rccCanvas));
        Assert.False(jeep.GetComponent<CarController>()!.Enabled);
        // The walking controls come back as they were, the rope's crosshair still hidden.
        Assert.True(Shown(w.ControlChild(Marrowind.Game.Scenes.World.ControlCanvasBuilder.Hit)));
        Assert.True(Shown(tr.Fly));
        Assert.False(Shown(tr.Aim));
    }

    [Fact]
    public void A_car_passing_the_hero_by_the_jeep_leaves_the_jeep_on_offer()
    {
        var (w, jeep, hero, tr) = JeepQuest();
        using var _ = w;
        StandBy(w, hero, jeep, new Vector3(0f, 0f, 2.5f));
        // A car with a spline is one of the traffic cars, which the jeep is not expected to be. It
        // is stopped first so that it stays where the next line puts it, 3 m to the hero's side.
        var passing = w.Host.Engine.FindAll<CarAI>().Find(c => c.spline != null)!;
        passing.Stop();
        passing.Transform.Position = hero.Transform.Position + new Vector3(3f, 0f, 0f);
        w.Host.Step(3);
        // Proves the setup: the passing car really has replaced the jeep as the vehicle at hand.
        // Without this the checks below could pass with the jeep never having been displaced.
        Assert.Same(passing.GameObject, tr.vehicle);
        // The hero and the jeep have not moved, so once the other car is 60 m off the jeep has to
        // be picked up again without the hero walking away and back.
        passing.Transform.Position += new Vector3(0f, 0f, -60f);
        w.Host.Step(3);

        Assert.True(Shown(tr.Drive));
        Assert.Same(jeep, tr.vehicle);
        w.Click(tr.Drive!.GetComponent<Marrowind.Platform.UI.Button>()!);
        w.Host.Step();
        Assert.True(tr.driving);
        Assert.True(jeep.GetComponent<CarController>()!.Enabled);
    }

    [Fact]
    public void The_leave_button_hides_at_speed_and_comes_back_as_the_car_slows()
    {
        var (w, jeep, hero, tr) = JeepQuest();
        using var _ = w;
        // A car without its marker can still be driven.
        GameObject.Destroy(ControlsRig.Find(jeep, "Pointer")!);
        w.Host.Step();
        StandBy(w, hero, jeep, new Vector3(0f, 0f, 2.5f));
        tr.sitInVehicle();
        Assert.True(tr.driving);
        var driver = jeep.GetComponent<CarController>()!;

        // The engine hums from the moment the hero sits in, higher as the car gathers speed.
        var engine = Marrowind.Game.Audio.AppSoundManager.car;
        Assert.True(engine is { IsPlaying: true });
        // One step at rest, before any key is down, gives the pitch that the later reading at
        // speed is compared with.
        w.Host.Step();
        float idle = engine!.Pitch;
        w.Host.KeyDown(Key.W);
        // SecondsUntil gives NaN when the condition is not met within its limit, so this fails if
        // the car cannot get 5 km/h past the leave speed in five seconds. The margin keeps the
        // hidden button from being checked right on the threshold.
        Assert.False(float.IsNaN(w.SecondsUntil(() => driver.SpeedKmh >= Tranformation.LeaveSpeed + 5f, 5f)));
        w.Host.Step();
        Assert.False(Shown(tr.WalkFromDrive));
        Assert.True(engine.Pitch > idle);
        w.Host.KeyUp(Key.W);
        w.Host.KeyDown(Key.S);
        // Waits for the button and not for a speed, so the next line can prove that it came back
        // below the limit and no sooner.
        Assert.False(float.IsNaN(w.SecondsUntil(() => Shown(tr.WalkFromDrive), 5f)));
        Assert.True(driver.SpeedKmh < Tranformation.LeaveSpeed);
        w.Host.KeyUp(Key.S);
        tr.getOutOfVehicle();
        Assert.Null(Marrowind.Game.Audio.AppSoundManager.car);
    }

    // A driven car that drops out of the world comes back on the street it left; traffic
    // cars carry the net switched off.
    [Fact]
    public void A_driven_car_that_falls_below_the_world_is_put_back_on_the_road()
    {
        var (w, jeep, hero, tr) = JeepQuest();
        using var _ = w;
        var guard = jeep.GetComponent<Marrowind.Platform.Kits.FallGuard>()!;
        Assert.False(guard.Enabled);
        StandBy(w, hero, jeep, new Vector3(0f, 0f, 2.5f));
        tr.sitInVehicle();
        w.Host.RunSeconds(0.5f);
        var street = jeep.Transform.Position;
        // Only the height changes, so the street position read just before is also the place the
        // car should return to. The rescue is allowed to be up to 2 m off.
        jeep.Transform.Position = street with { Y = -30f };
        w.Host.RunSeconds(0.5f);
        Assert.Equal(1, guard.Rescues);
        Assert.True(Vector3.Distance(jeep.Transform.Position, street) < 2f, $"the jeep came back at {jeep.Transform.Position}");
        tr.getOutOfVehicle();
        Assert.False(guard.Enabled);
    }

    // Driven from where it stands, by the keys, round the corner and into the car park,
    // with the traffic about.
    [Fact]
    public void Driving_the_jeep_into_the_bay_counts_it_and_puts_the_hero_out()
    {
        var (w, jeep, hero, tr) = JeepQuest();
        using var _ = w;
        var qm = w.Director;
        // The target names and the Amount counts run in parallel: the index of a name in one is
        // the index of its remaining count in the other.
        int slot = qm.target.IndexOf("PoliceJeep");
        Assert.Equal(1, qm.Amount[slot]);
        var bay = qm.zone5enemies!.Transform.Find("ParkingBay")!.Position;
        StandBy(w, hero, jeep, new Vector3(0f, 0f, 2.5f));
        tr.sitInVehicle();
        var driver = jeep.GetComponent<CarController>()!;

        // Along the kerb, then up the crown of the avenue: clear of both lanes of traffic.
        var route = new[] { C(60f, -84.5f), C(69.5f, -78f), C(70f, -56f), C(76f, -50f), C(88f, -50f), new Vector3(bay.X, 0f, bay.Z - 4f), bay };
        int next = 0;
        float seconds = w.SecondsUntil(() =>
        {
            var p = jeep.Transform.Position;
            // Distance is taken on the ground plane, so the car's height does not count. The index
            // stops at the last point, the bay, which stays the aim until the game itself ends the
            // drive.
            if (next < route.Length - 1 && Vector2.Distance(new(route[next].X, route[next].Z), new(p.X, p.Z)) < 3f) next++;
            var d = route[next] - p;
            // Atan2 with X first gives a heading of 0 along +Z and 90 along +X, the same sense as
            // the car's yaw. With d at (1, 0, 1) and a yaw of 90 the turn is 45 - 90 = -45, so A
            // is held. Within 4 degrees neither steering key is held, which keeps the car from
            // weaving.
            float turn = Wrap(MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg - jeep.Transform.EulerAngles.Y);
            Hold(w, Key.D, turn > 4f);
            Hold(w, Key.A, turn < -4f);
            // The first leg is straight and may be fast; the corners after it are taken slowly. At
            // a limit of 22 the car speeds up below 22, brakes above 30 and coasts between, so W
            // and S are never held together.
            float limit = next == 0 ? 45f : 22f;
            Hold(w, Key.W, driver.SpeedKmh < limit);
            Hold(w, Key.S, driver.SpeedKmh > limit + 8f);
            return !tr.driving;
        }, 40f);
        Assert.False(float.IsNaN(seconds), $"still driving at {jeep.Transform.Position}, heading for point {next}");

        Assert.Equal(0, qm.Amount[slot]);
        Assert.True(hero.ActiveSelf);
        // The freeze is checked half a second after the hero is put out, not in the same frame.
        w.Host.RunSeconds(0.5f);
        Assert.Equal(RigidbodyConstraints.FreezeAll, jeep.GetComponent<Rigidbody>()!.Constraints);
    }

    static Vector3 C(float x, float z) => new(170f + x, 0f, z);

    /// <summary>
    /// Brings an angle into -180 to 180 so that the car turns the short way: 350 becomes -10 and
    /// -190 becomes 170. The remainder comes first, so several full turns are handled too.
    /// </summary>
    static float Wrap(float a)
    {
        a %= 360f;
        return a > 180f ? a - 360f : a < -180f ? a + 360f : a;
    }

    /// <summary>
    /// Compares with the engine's own key state and sends an event only on a change, so the route
    /// loop can call it every frame without repeating presses or releases.
    /// </summary>
    static void Hold(WorldRun w, Key key, bool down)
    {
        if (w.Host.Engine.Input.GetKey(key) == down) return;
        if (down) w.Host.KeyDown(key);
        else w.Host.KeyUp(key);
    }

    [Fact]
    public void At_top_speed_the_car_stops_at_a_building_wall()
    {
        var (w, jeep, hero, tr) = JeepQuest();
        using var _ = w;
        StandBy(w, hero, jeep, new Vector3(0f, 0f, 2.5f));
        tr.sitInVehicle();
        var driver = jeep.GetComponent<CarController>()!;
        // A long straight road first, then the police station across the end of it.
        var station = w.Host.Get("PoliceStation").GetComponent<BoxCollider>()!;
        // The car starts 40 m from the station's centre on the X axis. The closest point of the
        // box to that start lies on the near face, so its X is the line the car must not cross.
        var start = new Vector3(station.Transform.Position.X - 40f, 0.5f, station.Transform.Position.Z);
        float front = station.ClosestPoint(start).X;
        jeep.Transform.Position = start;
        // A yaw of 90 faces +X, so from here X alone measures progress towards the wall.
        jeep.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        w.Host.Step();
        // Already at top speed, so every step covers more than half a metre.
        jeep.GetComponent<Rigidbody>()!.Velocity = new Vector3(driver.topSpeed, 0f, 0f);
        w.Host.KeyDown(Key.W);
        float reached = 0f;
        // The position is checked after every step, not just at the end, so a car that slips
        // through the wall is caught in the frame where it happens.
        for (int i = 0; i < 60 * 4; i++)
        {
            w.Host.Step();
            reached = MathF.Max(reached, jeep.Transform.Position.X);
            Assert.True(reached < front, $"through the wall at frame {i}");
        }
        // It got there: the nose against the wall, the centre about half a car short.
        Assert.InRange(reached, front - 4f, front);
    }

    [Fact]
    public void A_car_reaching_its_destination_ends_the_mafia_chase_and_only_the_car_quests_count_it()
    {
        var (w, jeep, hero, tr) = JeepQuest();
        using var _ = w;
        var qm = w.Director;
        var events = qm.GetComponent<PlayerTriggerEvents>()!;
        StandBy(w, hero, jeep, new Vector3(0f, 0f, 2.5f));
        tr.sitInVehicle();
        // The trigger is set down around the jeep where it stands, so the two overlap without any
        // driving.
        var destination = new GameObject("SuccessDestination");
        destination.Transform.Position = jeep.Transform.Position;
        var box = destination.AddComponent<BoxCollider>();
        box.Size = new Vector3(8f, 4f, 8f);
        box.IsTrigger = true;

        // Outside the car quests the marker goes and nothing else happens.
        w.Host.Step(3);
        Assert.False(destination.ActiveSelf);
        Assert.True(tr.driving);

        // The same world is turned into another quest by changing the id and the jeep's name, then
        // the hidden marker is switched on again for a second arrival.
        qm.questId = 1;
        jeep.Name = "MafiaCar";
        destination.SetActive(true);
        w.Host.Step(3);
        Assert.False(destination.ActiveSelf);
        Assert.False(tr.driving);
        Assert.True(hero.ActiveSelf);

        // The director reads the counter on its own frame; the report itself sets it to 1.
        foreach (var (quest, name, counts) in new[] { (1, "MafiaCar", true), (6, "RobbersCar", true), (6, "MafiaCar", false), (4, "MafiaCar", false), (1, "RobbersCar", false) })
        {
            qm.questId = quest;
            jeep.Name = name;
            qm.counter = 0;
            events.verifyVehicle(jeep);
            Assert.Equal(counts ? 1 : 0, qm.counter);
        }

        // The destination run of quest 1: each stop moves the destination on, the last completes.
        var point = new GameObject("NextPoint");
        point.Transform.Position = new Vector3(5f, 0f, 7f);
        events.destination = destination;
        events.successPoints.Add(point.Transform);
        qm.counter = 0;
        qm.destinations = 2;
        // Each row is the quest, the destinations left and the counter after one call. Quest 4
        // changes nothing; quest 1 goes from 2 to 1 to 0, and the counter is set only by the call
        // that finds none left.
        foreach (var (quest, left, counter) in new[] { (4, 2, 0), (1, 1, 0), (1, 0, 0), (1, 0, 1) })
        {
            qm.questId = quest;
            events.pointNext();
            Assert.Equal(left, qm.destinations);
            Assert.Equal(counter, qm.counter);
        }
        Assert.Equal(point.Transform.Position, destination.Transform.Position);
    }

    // Knocked back only when rammed faster than 30 km/h.
    [Theory]
    [InlineData(20f, false)]
    [InlineData(50f, true)]
    public void Ramming_an_enemy_knocks_it_back_only_at_speed(float kmh, bool knocked)
    {
        var (w, jeep, hero, tr) = JeepQuest();
        using var _ = w;
        StandBy(w, hero, jeep, new Vector3(0f, 0f, 2.5f));
        tr.sitInVehicle();
        // Out on the open avenue, heading north at the speed asked for.
        jeep.Transform.Position = C(70f, -60f) + new Vector3(0f, 0.3f, 0f);
        jeep.Transform.EulerAngles = Vector3.Zero;
        var enemy = new GameObject("Dummy") { Tag = "Enemy" };
        enemy.Transform.Position = C(70f, -52f);
        var box = enemy.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 2f, 1f);
        box.Center = new Vector3(0f, 1f, 0f);
        var flinch = enemy.AddComponent<FlinchProbe>();
        w.Host.Step();
        // Velocity is in metres per second, so 50 km/h becomes about 13.9 and 20 km/h about 5.6.
        // No key is held: the car rolls the 8 m to the enemy on this push alone.
        jeep.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, kmh / 3.6f);
        float nearest = float.MaxValue;
        for (int i = 0; i < 150; i++)
        {
            w.Host.Step();
            // The smallest gap is kept because the slow case expects no knock, and would pass for
            // the wrong reason if the car never got there.
            nearest = MathF.Min(nearest, enemy.Transform.Position.Z - jeep.Transform.Position.Z);
        }
        Assert.True(nearest < 3f, $"never reached the enemy: {nearest} m short");
        Assert.Equal(knocked, flinch.direction != Vector3.Zero);
        // The knock has to point mainly along +Z, the way the car was heading.
        if (knocked) Assert.True(flinch.direction.Z > 0.7f, $"{flinch.direction}");
    }

    /// <summary>
    /// Records the direction of the latest knock. It stays zero until Flinch is called, which is
    /// how the test tells that no knock came.
    /// </summary>
    sealed class FlinchProbe : Component
    {
        public Vector3 direction;
        public void Flinch(Vector3 d) => direction = d;
    }
}
