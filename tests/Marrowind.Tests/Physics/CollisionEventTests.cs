/*
 * Checks how collisions reach components: once per contact, on both objects, and only when the
 * physics step is over. One test reads the logs of two PhysicsProbes after a box lands; the other
 * uses Smasher, which queries the world and destroys the other object from inside its callback.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Physics;
using static Marrowind.Tests.Physics.PhysicsFixtures;

namespace Marrowind.Tests.Physics;

public class CollisionEventTests
{
    // Destroys whatever it collides with, and checks the world is not mid-step.
    sealed class Smasher : Component
    {
        public int Calls;
        protected override void OnCollisionEnter(Collision collision)
        {
            Calls++;
            var w = PhysicsWorld.For(Engine.Current);
            // Fails if callbacks are sent while the world is still being solved, when destroying a
            // body would change it mid-step.
            Assert.False(w.IsStepping);
            // Queries and removals from inside the callback are safe.
            Marrowind.Platform.Physics.Physics.Raycast(Transform.Position, -Vector3.UnitY, out _);
            GameObject.Destroy(collision.GameObject);
        }
    }

    [Fact]
    public void LandingReportsOnceToBothSidesWithTheOtherColliderAndContactPoint()
    {
        PhysicsProbe box = null!, floor = null!;
        var host = Host(() =>
        {
            floor = Floor().GameObject.AddComponent<PhysicsProbe>();
            box = DynamicBox("Box", new Vector3(3f, 2f, 1f)).GameObject.AddComponent<PhysicsProbe>();
        });
        host.RunSeconds(3f);
        // The box lands well within the 3 s and then rests, so a single entry also shows that
        // lasting contact is not reported again.
        Assert.Equal(new[] { "collide:Floor" }, box.Log);
        Assert.Equal(new[] { "collide:Box" }, floor.Log);
        Assert.InRange(box.LastCollisionPoint.Y, -0.05f, 0.05f);
        Assert.InRange(box.LastCollisionPoint.X, 2.4f, 3.6f);
        // The normal points towards the object that receives the callback, so the two sides see
        // opposite directions.
        Assert.True(box.LastCollisionNormal.Y > 0.99f, $"box normal {box.LastCollisionNormal}");
        Assert.True(floor.LastCollisionNormal.Y < -0.99f, $"floor normal {floor.LastCollisionNormal}");
    }

    [Fact]
    public void BodiesHittingEachOtherAreDispatchedAfterTheStep()
    {
        Smasher smasher = null!;
        Rigidbody target = null!;
        var host = Host(() =>
        {
            Floor();
            // With radius 0.5 at height 0.6 the ball clears the floor by 0.1. Its gap to the
            // target is 2 m, closed in about a third of a second.
            var a = DynamicSphere("Ball", new Vector3(-3f, 0.6f, 0f), 0.5f);
            a.UseGravity = false;
            a.Velocity = new Vector3(6f, 0f, 0f);
            smasher = a.GameObject.AddComponent<Smasher>();
            target = DynamicBox("Target", new Vector3(0f, 0.5f, 0f));
        });
        host.RunSeconds(1.5f);
        // The floor is never touched by the floating ball; the target is, once, and goes.
        Assert.Equal(1, smasher.Calls);
        Assert.True(target.IsDestroyed);
    }
}
