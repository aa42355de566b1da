/*
 * Checks that the pool hands a released copy out again as if new, without fresh physics bodies or
 * managed memory. Blow asks for its own release when it starts and counts its starts and its hits
 * on two distant boxes. Those counts stay on the reused component, so they tell what happened over
 * several spawns. The test first warms the pool up with two copies, then measures allocation over
 * repeated spawns.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Physics;
using static Marrowind.Tests.Physics.PhysicsFixtures;

namespace Marrowind.Tests.Core;

public class ObjectPoolTests
{
    // A short-lived kinematic trigger, like a blow: puts itself away after its lifetime.
    sealed class Blow : Component
    {
        public int Starts, LeftHits, RightHits;
        protected override void Start()
        {
            Starts++;
            // The release is asked for in Start, so a reused copy goes back to the pool only
            // because Start runs again on each spawn.
            Engine.Current.Pool.Release(GameObject, 0.1f);
        }
        protected override void OnTriggerEnter(Collider other)
        {
            if (other.Name == "Left") LeftHits++;
            else if (other.Name == "Right") RightHits++;
        }
    }

    static GameObject BlowTemplate()
    {
        var t = GameObject.CreateTemplate("Blow");
        var box = t.AddComponent<BoxCollider>();
        box.Size = Vector3.One;
        box.IsTrigger = true;
        t.AddComponent<Rigidbody>().IsKinematic = true;
        t.AddComponent<Blow>();
        return t;
    }

    /// <summary>
    /// Ten units apart, so a blow one unit wide touches only the box it is spawned on.
    /// </summary>
    static readonly Vector3 LeftAt = new(-5f, 1f, 0f), RightAt = new(5f, 1f, 0f);

    [Fact]
    public void APutAwayCopyComesBackStartedAfreshWhereItIsSpawnedWithoutMakingAnythingNew()
    {
        var template = BlowTemplate();
        var host = Host(() =>
        {
            Box("Left", LeftAt, Vector3.One);
            Box("Right", RightAt, Vector3.One);
        });
        var pool = host.Engine.Pool;
        var physics = PhysicsWorld.For(host.Engine);

        var first = pool.Spawn(template, LeftAt, Quaternion.Identity);
        host.Step(3);
        // Counted while the copy is in use, to compare with the count while the same copy is in
        // use again.
        int bodies = physics.BodyCount;
        host.Step(10);
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, pool.FreeCount(template));

        var again = pool.Spawn(template, RightAt, Quaternion.Identity);
        host.Step(3);
        Assert.Same(first, again);
        var blow = again.GetComponent<Blow>()!;
        // Two starts and one hit on each side: the second spawn started afresh at the right box
        // and did not touch the left one again.
        Assert.Equal((2, 1, 1), (blow.Starts, blow.LeftHits, blow.RightHits));
        Assert.Equal(bodies, physics.BodyCount);
        host.Step(10);

        // Put away this frame, it is not handed out again until the frame is over.
        var a = pool.Spawn(template, LeftAt, Quaternion.Identity);
        pool.Release(a);
        var b = pool.Spawn(template, LeftAt, Quaternion.Identity);
        Assert.NotSame(a, b);
        host.Step(10);
        // Adds up both copies, since either may be the one handed out in the loop below.
        int Hits() => a.GetComponent<Blow>()!.LeftHits + a.GetComponent<Blow>()!.RightHits
            + b.GetComponent<Blow>()!.LeftHits + b.GetComponent<Blow>()!.RightHits;
        int hits = Hits();

        // Both copies are back in the pool by now, so spawning and stepping must not allocate a
        // single byte on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            pool.Spawn(template, i % 2 == 0 ? LeftAt : RightAt, Quaternion.Identity);
            // Ten frames outlast the blow's 0.1 s lifetime, so a free copy is ready for the next
            // round. Each of the 20 spawns adds exactly one hit.
            host.Step(10);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(hits + 20, Hits());
    }
}
