/*
 * Drives one looping car of the city through its cases: a full round of its waypoints, stopping
 * for the hero, catching him as a chaser, and recovery from a flip or a fall out of the world.
 * City prepares each test, which then places the hero or the car by hand and steps the host. The
 * car's state is read from isRide, Enabled, Caught and currentIndx.
 */
using System.Numerics;
using Marrowind.Game.Actors;
using Marrowind.Platform;
using Marrowind.Platform.Physics;

namespace Marrowind.Tests.World;

// The city's traffic on its waypoint loops, in the real world.
public sealed class TrafficTests
{
    /// <summary>
    /// Hands ownership of the world to the caller, which must dispose it; the tests do so with a
    /// using on the returned w.
    /// </summary>
    static (WorldRun w, CarAI car, GameObject hero) City()
    {
        var w = new WorldRun(4).Load();
        w.Begin();
        // Takes the first car that has a spline, since the tests rely on its waypoint loop.
        var car = w.Host.Engine.FindAll<CarAI>().Find(c => c.spline != null)!;
        return (w, car, w.Director.players[0]!);
    }

    [Fact]
    public void A_traffic_car_goes_round_its_whole_loop_and_starts_it_again()
    {
        var (w, car, hero) = City();
        using var _ = w;
        // Moves the hero away first, because a car stops for a hero in front of it and the round
        // would not finish.
        hero.Transform.Position += new Vector3(0f, 0f, -30f);
        int points = car.points.Count;
        Assert.Equal(4, points);
        var seen = new HashSet<int>();
        int wraps = 0, last = car.currentIndx;
        w.SecondsUntil(() =>
        {
            // The index drops only when the loop starts again, from 3 to 0. Two wraps are needed
            // because the car may begin midway: from 2 it wraps after 3, and only the second wrap
            // proves a whole round.
            if (car.currentIndx < last) wraps++;
            last = car.currentIndx;
            seen.Add(car.currentIndx);
            return wraps >= 2;
        }, 120f);
        Assert.Equal(points, seen.Count);
        Assert.True(wraps >= 2, $"wrapped {wraps} times");
        // Still on the road grid, not off among the buildings.
        var local = car.Transform.Position - Marrowind.Game.Scenes.World.QuestSpots.CityOrigin;
        // Distance to the nearest road centre line, with roads at -90, 0 and 90 in Z and at -70, 0
        // and 70 in X. A car at (68, 30) is 2 from the line X = 70 and passes.
        float fromRoad = MathF.Min(
            MathF.Min(MathF.Abs(local.Z + 90f), MathF.Min(MathF.Abs(local.Z), MathF.Abs(local.Z - 90f))),
            MathF.Min(MathF.Abs(local.X + 70f), MathF.Min(MathF.Abs(local.X), MathF.Abs(local.X - 70f))));
        Assert.True(fromRoad < 7f, $"{fromRoad} m from the nearest road's centre");
    }

    [Fact]
    public void Traffic_waits_while_the_hero_stands_in_front_and_drives_on_when_he_goes()
    {
        var (w, car, hero) = City();
        using var _ = w;
        w.Host.RunSeconds(2f);
        var body = car.GetComponent<Rigidbody>()!;
        hero.Transform.Position = car.Transform.Position + car.Transform.Forward * 6f + new Vector3(0f, 0.1f, 0f);
        Assert.False(float.IsNaN(w.SecondsUntil(() => !car.isRide, 1f)));
        // Lets the car come to rest before its position is noted, so that the last of its braking
        // does not count as movement.
        w.Host.RunSeconds(0.2f);
        var stoppedAt = car.Transform.Position;
        w.Host.RunSeconds(2f);
        Assert.False(car.Enabled);
        Assert.Equal(RigidbodyConstraints.FreezeAll, body.Constraints);
        Assert.True(Vector3.Distance(stoppedAt, car.Transform.Position) < 0.1f);

        // Sideways rather than ahead, so the hero leaves the car's path altogether.
        hero.Transform.Position += car.Transform.Right * 40f;
        Assert.False(float.IsNaN(w.SecondsUntil(() => car.isRide, 1f)));
        w.Host.RunSeconds(2f);
        Assert.True(Vector3.Distance(stoppedAt, car.Transform.Position) > 5f, $"{car.isRide} {car.Enabled} {body.Constraints} {body.Velocity} {stoppedAt} {car.Transform.Position} {body.IsSleeping}");
    }

    [Fact]
    public void A_chase_car_catches_a_hero_who_stands_still_and_stays_stopped()
    {
        var (w, car, hero) = City();
        using var _ = w;
        car.chaser = true;
        // On its way down a long stretch: the hero stands halfway along it, in its lane.
        w.SecondsUntil(() =>
        {
            if (car.target == null) return false;
            var ahead = car.target.Position - car.Transform.Position;
            ahead.Y = 0f;
            // Wants more than 40 units to the next waypoint and a heading within about 6 degrees
            // of it, so the halfway point is over 20 units off and straight ahead.
            return ahead.Length() > 40f && Vector3.Dot(Vector3.Normalize(ahead), car.Transform.Forward) > 0.995f;
        }, 30f);
        hero.Transform.Position = Vector3.Lerp(car.Transform.Position, car.target!.Position, 0.5f) + new Vector3(0f, 0.1f, 0f);
        Assert.False(float.IsNaN(w.SecondsUntil(() => car.Caught, 5f)), $"{car.Transform.Position} {hero.Transform.Position} {car.isRide} {car.currentIndx}");
        Assert.True(Vector3.Distance(car.Transform.Position, hero.Transform.Position) < 12f);

        // The same move sets ordinary traffic going again; a chaser that has caught the hero must
        // stay stopped.
        hero.Transform.Position += car.Transform.Right * 40f;
        w.Host.RunSeconds(3f);
        Assert.False(car.isRide);
        Assert.False(car.Enabled);
    }

    // Flipped in a crash, with no wheel on the road, a car is pressed down onto it but not
    // through it; one that has left the world anyway goes back to its loop.
    [Fact]
    public void A_flipped_car_stays_on_the_road_and_a_lost_one_returns_to_its_loop()
    {
        var (w, car, hero) = City();
        using var _ = w;
        hero.Transform.Position += new Vector3(0f, 0f, -30f);
        var body = car.GetComponent<Rigidbody>()!;
        var road = car.Transform.Position;
        car.Transform.Position = road + new Vector3(0f, 2f, 0f);
        // Half a turn about Z puts the wheels on top, two units above the road.
        car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        float lowest = float.MaxValue;
        for (int i = 0; i < 180; i++)
        {
            w.Host.Step();
            // Keeps the lowest point of the whole fall, so a car that dips through the road and
            // comes back up is still noticed.
            lowest = MathF.Min(lowest, car.Transform.Position.Y);
        }
        Assert.True(lowest > -1.5f, $"sank to {lowest}");

        car.Transform.Position = road + new Vector3(0f, -60f, 0f);
        w.Host.Step(3);
        Assert.True(car.Transform.Position.Y > -1f, $"{car.Transform.Position}");
        // Being above ground is not enough: the car must be at one of its own waypoints, from
        // where it can take up the loop again.
        Assert.Contains(car.points, p => Vector3.Distance(p.Position, car.Transform.Position) < 1.5f);
    }
}
