/*
 * Runs rigid bodies through the simulation and checks their motion, sleep state and the exchange
 * of poses with their transforms. Each test builds its scene in the Host callback, advances it
 * with Step or RunSeconds, and compares the outcome with a range worked out from simple mechanics.
 * A step lasts 0.02 s, so 50 steps make one second. Changes made between steps, such as forces,
 * constraints or transform writes, are mostly judged after the next step.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Physics;
using static Marrowind.Tests.Physics.PhysicsFixtures;

namespace Marrowind.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void BodyFallsRestsAndWritesItsPoseIntoTheTransformThenSleeps()
    {
        Rigidbody box = null!, floating = null!;
        var host = Host(() =>
        {
            Floor();
            box = DynamicBox("Box", new Vector3(0f, 3f, 0f));
            floating = DynamicBox("Floating", new Vector3(5f, 3f, 0f));
            floating.UseGravity = false;
        });
        // Ten steps are 0.2 s, enough for gravity to build up a speed of nearly 2, so the limit of
        // -1 leaves room for drag.
        host.Step(10);
        Assert.True(box.Transform.Position.Y < 3f);
        Assert.True(box.Velocity.Y < -1f);
        host.RunSeconds(4f);
        // A unit box rests with its centre at 0.5; the range allows a little sinking into the
        // floor or a small gap above it.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.52f);
        Assert.True(box.IsSleeping);
        Assert.Equal(3f, floating.Transform.Position.Y, 4);
    }

    [Fact]
    public void StackOfBoxesStaysStackedAndSetsUpNoFalseMotion()
    {
        var boxes = new Rigidbody[4];
        var host = Host(() =>
        {
            Floor();
            // The spacing of 1.02 leaves gaps of 0.02, so the boxes have to settle on one another.
            // Box 3 starts at 3.56 and should end near 3.5.
            for (int i = 0; i < boxes.Length; i++) boxes[i] = DynamicBox($"B{i}", new Vector3(0f, 0.5f + i * 1.02f, 0f));
        });
        host.RunSeconds(5f);
        for (int i = 0; i < boxes.Length; i++)
        {
            var p = boxes[i].Transform.Position;
            Assert.InRange(p.Y, 0.45f + i, 0.56f + i);
            Assert.True(MathF.Abs(p.X) < 0.05f && MathF.Abs(p.Z) < 0.05f, $"box {i} drifted to {p}");
        }
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]          // 10 N over 0.02 s on 2 kg
    [InlineData(ForceMode.Acceleration, 0.2f)]   // 10 m/s^2 over 0.02 s
    [InlineData(ForceMode.Impulse, 5f)]          // 10 N s on 2 kg
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void AddForceModesChangeVelocityByTheirRule(ForceMode mode, float expected)
    {
        Rigidbody body = null!;
        var host = Host(() =>
        {
            body = DynamicBox("Box", Vector3.Zero, mass: 2f);
            body.UseGravity = false;
            body.AngularDrag = 0f;
        });
        host.Step();
        // The force is applied between two single steps, so the velocity read below reflects
        // exactly one step of it. That matters for Force and Acceleration, whose effect scales
        // with the step length.
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        host.Step();
        Assert.Equal(expected, body.Velocity.X, 3);
        Assert.True(body.Transform.Position.X > 0f);
    }

    [Fact]
    public void DragSlowsAndConstraintsHoldAxes()
    {
        Rigidbody free = null!, dragged = null!, pinned = null!, upright = null!;
        var host = Host(() =>
        {
            Floor();
            free = DynamicBox("Free", new Vector3(0f, 5f, 0f));
            free.UseGravity = false;
            dragged = DynamicBox("Dragged", new Vector3(3f, 5f, 0f));
            dragged.UseGravity = false;
            dragged.Drag = 2f;
            pinned = DynamicBox("Pinned", new Vector3(6f, 5f, 0f));
            // Gravity stays on for this body, so only the frozen Y axis keeps it at height 5 while
            // it remains free to slide along Z.
            pinned.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
            upright = DynamicBox("Upright", new Vector3(9f, 0.5f, 0f));
            upright.Constraints = RigidbodyConstraints.FreezeRotation;
        });
        free.Velocity = dragged.Velocity = new Vector3(0f, 0f, 4f);
        pinned.AddForce(new Vector3(0f, 0f, 1f), ForceMode.VelocityChange);
        // Pushing at an upper edge, away from the centre, would normally turn the box; with
        // rotation frozen only the linear part may remain.
        upright.AddForceAtPosition(new Vector3(0f, 0f, 3f), upright.Transform.Position + new Vector3(0.5f, 0.5f, 0f), ForceMode.Impulse);
        host.RunSeconds(1f);
        Assert.Equal(4f, free.Velocity.Z, 2);
        // Each step keeps 1 - 2 * 0.02 = 0.96 of the speed, and 50 steps leave about 0.52 of the
        // initial 4.
        Assert.InRange(dragged.Velocity.Z, 0.4f, 0.7f); // about 4 * 0.96^50
        Assert.Equal(5f, pinned.Transform.Position.Y, 3);
        Assert.True(pinned.Transform.Position.Z > 0.5f);
        Assert.True(Quaternion.Dot(Quaternion.Identity, upright.Transform.Rotation) > 0.9999f);

        pinned.Constraints = RigidbodyConstraints.FreezeAll;
        var held = pinned.Transform.Position;
        pinned.AddForce(new Vector3(50f, 50f, 50f), ForceMode.VelocityChange);
        host.Step(10);
        Assert.True(Vector3.Distance(held, pinned.Transform.Position) < 1e-3f);
        // Ten steps of free fall drop the body by about 0.2, below the limit of 4.9. It would
        // climb instead if the velocity added while frozen had been stored up and released here.
        pinned.Constraints = RigidbodyConstraints.None;
        host.Step(10);
        Assert.True(pinned.Transform.Position.Y < 4.9f);
    }

    [Fact]
    public void ExplosionPushesAwayAndUpWithinItsRadiusAndWakesSleepers()
    {
        Rigidbody near = null!, far = null!;
        var host = Host(() =>
        {
            Floor();
            near = DynamicBox("Near", new Vector3(2f, 0.5f, 0f));
            far = DynamicBox("Far", new Vector3(-8f, 0.5f, 0f));
        });
        host.RunSeconds(3f);
        Assert.True(near.IsSleeping);
        // Colliders without a body, such as the floor, are skipped by the null check. Far lies
        // outside this sphere, so it gets its own call below to show that the explosion's radius
        // test leaves it both still and asleep.
        foreach (var c in Marrowind.Platform.Physics.Physics.OverlapSphere(Vector3.Zero, 5f))
            c.AttachedRigidbody?.AddExplosionForce(10f, Vector3.Zero, 5f, 3f, ForceMode.Impulse);
        far.AddExplosionForce(10f, Vector3.Zero, 5f, 3f, ForceMode.Impulse);
        host.Step();
        Assert.False(near.IsSleeping);
        Assert.True(near.Velocity.X > 1f);
        Assert.True(near.Velocity.Y > 1f);
        Assert.True(far.Velocity.Length() < 1e-3f);
        Assert.True(far.IsSleeping);
    }

    [Theory]
    [InlineData(CollisionDetectionMode.Continuous)]
    [InlineData(CollisionDetectionMode.ContinuousDynamic)]
    public void ContinuousDetectionStopsAFastSmallBodyAtAThinWall(CollisionDetectionMode mode)
    {
        Rigidbody bullet = null!;
        var host = Host(() =>
        {
            Box("Pane", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 0.1f));
            bullet = Bullet("Bullet", Vector3.Zero, mode);
        });
        // At 300 units per second the body covers 6 in one step, so checking only the end
        // positions would take it from z = 0 to z = 6 without ever touching the pane at 5.
        bullet.Velocity = new Vector3(0f, 0f, 300f);
        host.Step(10);
        Assert.True(bullet.Transform.Position.Z < 5f, $"bullet passed through to {bullet.Transform.Position}");
    }

    [Fact]
    public void KinematicBodyFollowsItsTransformAndPushesDynamicBodies()
    {
        Rigidbody pusher = null!, crate = null!;
        var host = Host(() =>
        {
            Floor();
            pusher = DynamicBox("Pusher", new Vector3(0f, 0.5f, -2f));
            pusher.IsKinematic = true;
            crate = DynamicBox("Crate", new Vector3(0f, 0.5f, 0f));
        });
        host.Step(5);
        for (int i = 0; i < 50; i++)
        {
            // The transform is moved before the step so that the step can carry the body there. 50
            // moves of 0.04 bring it from -2 to 0.
            pusher.Transform.Position += new Vector3(0f, 0f, 0.04f);
            host.Step();
        }
        Assert.Equal(0f, pusher.Transform.Position.Z, 3);
        // Position is read from the body and the transform from the object; both must agree after
        // the step.
        Assert.Equal(0f, pusher.Position.Z, 2);
        // The pusher's front face ends at z = 0.5, so a crate half a unit deep must have its
        // centre near 1.
        Assert.True(crate.Transform.Position.Z > 0.9f, $"crate at {crate.Transform.Position}");

        // MovePosition carries it and writes the transform back.
        pusher.MovePosition(new Vector3(5f, 0.5f, 0f));
        host.Step();
        Assert.True(Vector3.Distance(new Vector3(5f, 0.5f, 0f), pusher.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void SettingTheTransformTeleportsADynamicBodyAndSleepWakeAreHonoured()
    {
        Rigidbody box = null!;
        var host = Host(() =>
        {
            Floor();
            box = DynamicBox("Box", new Vector3(0f, 0.5f, 0f));
        });
        host.Step(5);
        box.Transform.Position = new Vector3(10f, 4f, 0f);
        host.Step();
        // One step of gravity lowers the box by only about 0.004, so a height just under 4 shows
        // that the body was really moved and its old pose did not overwrite the transform.
        Assert.InRange(box.Transform.Position.Y, 3.9f, 4f);
        Assert.Equal(10f, box.Transform.Position.X, 2);
        host.RunSeconds(3f);
        Assert.True(box.IsSleeping);
        box.WakeUp();
        Assert.False(box.IsSleeping);
        // Waking has to outlast a step, even though the box is lying still and could fall asleep
        // again.
        host.Step();
        Assert.False(box.IsSleeping);
        box.Sleep();
        Assert.True(box.IsSleeping);
        host.Step(5);
        Assert.True(box.IsSleeping);
        // The flag on the component must match the state of the underlying simulation body.
        Assert.False(box.Body!.IsActive);
    }

    [Fact]
    public void ZeroTimeScaleStopsTheSimulation()
    {
        Rigidbody box = null!;
        var host = Host(() => box = DynamicBox("Box", new Vector3(0f, 10f, 0f)));
        host.Step(5);
        var y = box.Transform.Position.Y;
        host.Engine.Clock.TimeScale = 0f;
        host.Step(20);
        // Compared without tolerance, because at zero time scale the pose must not change at all.
        Assert.Equal(y, box.Transform.Position.Y);
        host.Engine.Clock.TimeScale = 1f;
        host.Step();
        Assert.True(box.Transform.Position.Y < y);
    }
}
