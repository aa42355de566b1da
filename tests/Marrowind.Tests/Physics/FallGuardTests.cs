/*
 * Sends a walking character and a tumbling box over the floor's edge at x = 20 and checks that
 * FallGuard brings each back. Both tests step until the first rescue, with a frame limit so that a
 * missing rescue fails instead of hanging. They then run on to see that the object stays put and
 * that no second rescue or log line follows.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;
using Marrowind.Tests.Animation;

namespace Marrowind.Tests.Physics;

// Off the edge of a 40 x 40 floor: what falls below the world comes back to the last
// ground it stood on, once, with a line in the log, and stays there.
public sealed class FallGuardTests
{
    [Fact]
    public void A_walker_that_walks_off_the_world_is_put_back_on_its_last_ground()
    {
        using var log = new LogWatch();
        GameObject walker = null!;
        var host = PhysicsFixtures.Host(() =>
        {
            PhysicsFixtures.Floor();
            walker = PhysicsFixtures.Character("Walker", new Vector3(15f, 0.02f, 0f)).GameObject;
            walker.AddComponent<CharacterMotor>();
            walker.AddComponent<FallGuard>();
        });
        var motor = walker.GetComponent<CharacterMotor>()!;
        var guard = walker.GetComponent<FallGuard>()!;

        motor.inputMoveDirection = new Vector3(6f, 0f, 0f);
        for (int f = 0; f < 100 && guard.Rescues == 0; f++) host.Step();
        // Cleared before the next step; otherwise the rescued walker would head for the edge again
        // and could be rescued twice.
        motor.inputMoveDirection = Vector3.Zero;
        Assert.Equal(1, guard.Rescues);

        host.Step(100);
        var p = walker.Transform.Position;
        Assert.Equal(1, guard.Rescues);
        Assert.Equal(1, log.Count("'Walker' fell below the world"));
        Assert.InRange(p.X, 18f, 19.5f);
        Assert.InRange(p.Y, -0.01f, 0.05f);
        Assert.True(walker.GetComponent<CharacterController>()!.IsGrounded);
    }

    [Fact]
    public void A_car_that_tumbles_off_the_world_comes_back_upright_and_at_rest()
    {
        using var log = new LogWatch();
        Rigidbody car = null!;
        var host = PhysicsFixtures.Host(() =>
        {
            PhysicsFixtures.Floor();
            car = PhysicsFixtures.DynamicBox("Car", new Vector3(17f, 0.5f, 0f), 1f, 800f);
            // The car's transform is at its centre, 0.5 above the floor, whereas a walker's is at
            // its feet; 0.6 is just more than that height.
            car.GameObject.AddComponent<FallGuard>().groundReach = 0.6f;
        });
        var guard = car.GameObject.GetComponent<FallGuard>()!;
        host.Step(10);
        car.Velocity = new Vector3(8f, 0f, 0f);
        // A negative turn about Z rolls the top towards +X, the way the car is travelling.
        car.AngularVelocity = new Vector3(0f, 0f, -6f);
        for (int f = 0; f < 300 && guard.Rescues == 0; f++) host.Step();
        Assert.Equal(1, guard.Rescues);
        // Read before any further step, while the speed is still the one the rescue left.
        Assert.Equal(Vector3.Zero, car.Velocity);

        host.Step(50);
        Assert.Equal(1, guard.Rescues);
        Assert.Equal(1, log.Count("'Car' fell below the world"));
        var p = car.Transform.Position;
        Assert.InRange(p.X, 17f, 19.5f);
        Assert.InRange(p.Y, 0.3f, 0.7f);
        // The car's own up axis in world space; above 0.99 means within about 8 degrees of
        // upright.
        Assert.True(Vector3.Transform(Vector3.UnitY, car.Transform.Rotation).Y > 0.99f);
    }
}
