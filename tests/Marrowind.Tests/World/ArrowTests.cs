/*
 * Checks that the arrow under the hero points within 5 degrees of its goal after turns, a walk and
 * a change of goal. Each check follows a step, because the arrow corrects itself only when the
 * world runs.
 */
using System.Numerics;
using Marrowind.Platform;

namespace Marrowind.Tests.World;

public class ArrowTests
{
    /// <summary>
    /// Angle between the arrow's forward and the line to the goal, height included. The clamp
    /// matters: rounding can lift the dot product just above 1, where Acos returns NaN and a
    /// perfect aim would fail.
    /// </summary>
    static float ErrorDegrees(GameObject arrow, Vector3 goal)
    {
        var want = Vector3.Normalize(goal - arrow.Transform.Position);
        float cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(arrow.Transform.Forward), want), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    [Fact]
    public void The_arrow_keeps_pointing_at_the_target_as_the_hero_turns_and_follows_a_new_goal()
    {
        using var w = new WorldRun(3).Load();
        w.Begin();
        var hero = w.Director.players[0]!;
        var arrow = hero.Transform.Find("Arrow")!.GameObject;
        var target = w.Director.TargetPoint!;
        Assert.True(arrow.ActiveInHierarchy);
        w.Host.Step();
        Assert.InRange(ErrorDegrees(arrow, target.Transform.Position), 0f, 5f);

        hero.Transform.Rotate(new Vector3(0f, 90f, 0f), Space.World);
        w.Host.Step();
        Assert.InRange(ErrorDegrees(arrow, target.Transform.Position), 0f, 5f);

        // The hero walks on and turns by the keys; the arrow stays on the target.
        w.Host.KeyDown(Key.D);
        w.Host.KeyDown(Key.W);
        w.Host.RunSeconds(1.5f);
        w.Host.KeyUp(Key.D);
        w.Host.KeyUp(Key.W);
        w.Host.Step();
        Assert.InRange(ErrorDegrees(arrow, target.Transform.Position), 0f, 5f);

        // The new goal is combined with a turn, so keeping the old heading cannot pass.
        var spot = w.Director.points[5]!;
        w.Director.setArrowDirection(spot);
        hero.Transform.Rotate(new Vector3(0f, -120f, 0f), Space.World);
        w.Host.Step();
        Assert.InRange(ErrorDegrees(arrow, spot.Transform.Position), 0f, 5f);
    }
}
