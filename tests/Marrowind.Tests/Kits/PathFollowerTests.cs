/*
 * Checks where a PathFollower has taken its object after a known stretch of game time. Square
 * builds a fresh headless scene holding a path, a mover with the follower on it, and a Listener
 * that counts the calls of one waypoint event. The tests then advance the host by frames or
 * seconds and compare positions. One frame moves the follower one unit, so the expected
 * coordinates come from the distance walked, and a change of step, speed or corners in Square
 * shifts them.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Kits;

namespace Marrowind.Tests.Kits;

public class PathFollowerTests
{
    sealed class Listener : Component
    {
        public int Calls;
        /// <summary>
        /// Named by the string given to the PathEvent in Square, so the two must be renamed
        /// together.
        /// </summary>
        public void reached() => Calls++;
    }

    // A 10 x 10 square at ground level, walked at 10 units a second in steps of 0.1 s.
    static (HeadlessHost host, PathFollower follower, Listener listener) Square(PathLoop loop, bool moveToPath = false, Vector3? from = null)
    {
        var host = new HeadlessHost(0.1f);
        PathFollower f = null!;
        Listener l = null!;
        host.Build(_ =>
        {
            var path = new GameObject("Path").AddComponent<WaypointPath>();
            Vector3[] corners = { new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10) };
            foreach (var c in corners) new GameObject("wp", path.Transform).Transform.Position = c;
            var mover = new GameObject("Mover");
            // By default the mover stands 10 units short of the first corner, off the path, so
            // that jumping to the start and walking to it give different positions.
            mover.Transform.Position = from ?? new Vector3(0, 0, -10);
            l = mover.AddComponent<Listener>();
            f = mover.AddComponent<PathFollower>();
            f.pathContainer = path;
            f.speed = 10f;
            f.onStart = true;
            f.loopType = loop;
            f.moveToPath = moveToPath;
            // Waypoint numbers count from zero: 2 is the corner at (10, 0, 10), 20 units into the
            // walk.
            f.events.Add(new PathEvent(2, mover, "reached"));
        });
        return (host, f, l);
    }

    static Vector3 At(PathFollower f) => f.Transform.Position;

    [Theory]
    // Once: stops for good on the last corner. Loop: goes on round to the start.
    // Ping-pong: turns back at the last corner towards the third.
    [InlineData(PathLoop.Once, 3.5f, 0f, 10f, false)]
    [InlineData(PathLoop.Loop, 3.5f, 0f, 5f, true)]
    [InlineData(PathLoop.PingPong, 3.5f, 5f, 10f, true)]
    public void TheLastWaypointEndsLoopsOrTurnsBack(PathLoop loop, float seconds, float x, float z, bool moving)
    {
        var (host, f, _) = Square(loop);
        // 3.5 s is 35 units. The three sides to the last corner use 30, and the other 5 are spent
        // standing still, on the closing side, or on the way back.
        host.RunSeconds(seconds);
        Assert.True(Vector3.Distance(new Vector3(x, 0, z), At(f)) < 0.05f, $"at {At(f)}");
        Assert.Equal(moving, f.IsMoving);
        Assert.Equal(!moving, f.Finished);
    }

    [Fact]
    public void StartsOnTheFirstWaypointFacingTheWayItGoesAndCallsAtWaypoints()
    {
        var (host, f, l) = Square(PathLoop.Loop);
        host.Step(5);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), At(f)) < 0.05f, $"at {At(f)}");
        Assert.True(Vector3.Dot(f.Transform.Forward, Vector3.UnitX) > 0.99f);
        // 61 units in all by now. A round is 40, so the event's corner was passed at 20 and at 60.
        host.RunSeconds(5.6f); // past the third corner again on the second round
        Assert.Equal(2, l.Calls);
    }

    [Fact]
    public void MoveToPathWalksToTheStartInsteadOfJumping()
    {
        var (host, f, _) = Square(PathLoop.Once, moveToPath: true);
        host.Step(5);
        Assert.True(Vector3.Distance(new Vector3(0, 0, -5), At(f)) < 0.05f, $"at {At(f)}");
    }

    [Fact]
    public void PauseHoldsItsPlaceUntilResumedAndATimedPauseEndsByItself()
    {
        var (host, f, _) = Square(PathLoop.Loop);
        host.Step(3);
        f.Pause();
        var held = At(f);
        host.RunSeconds(2f);
        Assert.Equal(held, At(f));
        f.Resume();
        host.Step(2);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), At(f)) < 0.05f, $"at {At(f)}");

        // The frame that ends the pause moves for the rest of that frame.
        f.Pause(0.45f);
        host.Step(5);
        Assert.False(f.IsPaused);
        Assert.True(Vector3.Distance(new Vector3(5.5f, 0, 0), At(f)) < 0.05f, $"at {At(f)}");
    }

    [Fact]
    public void ResumingOnASwappedPathStartsThatPath()
    {
        var (host, f, _) = Square(PathLoop.Once);
        host.Step(2);
        var other = new GameObject("Other").AddComponent<WaypointPath>();
        new GameObject("a", other.Transform).Transform.Position = new Vector3(50, 0, 0);
        new GameObject("b", other.Transform).Transform.Position = new Vector3(50, 0, 20);
        f.pathContainer = other;
        // The follower was never paused here; Resume has to notice the new path and begin at its
        // first waypoint, from where ten frames cover 10 units.
        f.Resume();
        host.Step(10);
        Assert.True(Vector3.Distance(new Vector3(50, 0, 10), At(f)) < 0.05f, $"at {At(f)}");
    }
}
