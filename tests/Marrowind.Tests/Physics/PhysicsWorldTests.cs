/*
 * Checks that a PhysicsWorld belongs to one engine and that its contents follow the life of the
 * scene's objects. The tests build scenes on headless hosts, then load another scene or copy and
 * destroy objects. They read the result through collider and body counts, raycasts and the trigger
 * log of a PhysicsProbe.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Physics;
using static Marrowind.Tests.Physics.PhysicsFixtures;
using P = Marrowind.Platform.Physics.Physics;

namespace Marrowind.Tests.Physics;

public class PhysicsWorldTests
{
    [Fact]
    public void OneWorldPerEngineWithItsOwnGravity()
    {
        var a = new HeadlessHost(Step);
        var b = new HeadlessHost(Step);
        var wa = PhysicsWorld.For(a.Engine);
        Assert.Same(wa, PhysicsWorld.For(a.Engine));
        Assert.Same(wa, a.Engine.GetSystem<PhysicsWorld>());
        Assert.NotSame(wa, PhysicsWorld.For(b.Engine));
        Assert.Equal(new Vector3(0f, -9.81f, 0f), wa.Gravity);

        Rigidbody box = null!;
        a.Build(_ => box = DynamicBox("Box", new Vector3(0f, 5f, 0f)));
        // The static property names no engine, so the hanging box shows that the value reached the
        // world of the host just built. Under normal gravity it would drop about 0.8 m in these 20
        // steps.
        P.Gravity = new Vector3(0f, 0f, 0f);
        a.Step(20);
        Assert.Equal(5f, box.Transform.Position.Y, 4);
    }

    [Fact]
    public void UnloadingASceneEmptiesTheWorldButKeepsWhatSurvivesTheLoad()
    {
        var host = new HeadlessHost(Step);
        BoxCollider kept = null!;
        PhysicsProbe keptProbe = null!;
        host.Register("First", _ =>
        {
            Floor();
            Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(2f), trigger: true);
            DynamicBox("Crate", new Vector3(3f, 0.5f, 0f));
            kept = Box("Kept", new Vector3(0f, 10f, 0f), new Vector3(1f));
            // Without gravity it hovers at y = 10, clear of the zone, until the test moves it in.
            kept.GameObject.AddComponent<Rigidbody>().UseGravity = false;
            keptProbe = kept.GameObject.AddComponent<PhysicsProbe>();
        });
        host.Register("Second", _ => { });
        host.Load("First");
        // Must come before the second load, which would otherwise destroy it with the rest of its
        // scene.
        GameObject.DontDestroyOnLoad(kept.GameObject);
        host.Step(3);
        kept.Transform.Position = new Vector3(0f, 1f, 0f);
        host.Step(2);
        Assert.Equal(new[] { "enter:Zone" }, keptProbe.Triggers);
        var world = PhysicsWorld.For(host.Engine);
        // Floor, zone, crate and kept box; the trigger counts as a collider too.
        Assert.Equal(4, world.ColliderCount);

        host.Load("Second");
        host.Step(3);
        Assert.Equal(1, world.ColliderCount);
        Assert.Equal(1, world.BodyCount);
        // This ray would have struck the floor of the first scene.
        Assert.False(P.Raycast(new Vector3(0f, 5f, 3f), -Vector3.UnitY, out _));
        Assert.True(P.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(kept, hit.Collider);
        // The trigger went with its scene, which counts as leaving it.
        Assert.Equal(new[] { "enter:Zone", "exit:Zone" }, keptProbe.Triggers);
    }

    [Fact]
    public void ACopyOfALiveObjectGetsItsOwnBody()
    {
        Rigidbody original = null!;
        var host = Host(() =>
        {
            Floor();
            original = DynamicBox("Crate", new Vector3(0f, 0.5f, 0f));
        });
        host.Step(2);
        var copy = GameObject.Instantiate(original.GameObject, new Vector3(5f, 3f, 0f), Quaternion.Identity).GetComponent<Rigidbody>()!;
        host.RunSeconds(2f);
        // The copy falls 2.5 m and rests with its centre half a metre up, while the original keeps
        // its place. A shared body would tie the two together.
        Assert.InRange(copy.Transform.Position.Y, 0.45f, 0.52f);
        Assert.Equal(5f, copy.Transform.Position.X, 2);
        Assert.Equal(0f, original.Transform.Position.X, 2);
        GameObject.Destroy(copy.GameObject);
        host.Step();
        Assert.True(P.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(original.GetComponent<BoxCollider>(), hit.Collider);
        // The floor lies under this ray as well, so a hit is expected; it only must not be the
        // destroyed copy.
        Assert.False(P.Raycast(new Vector3(5f, 5f, 0f), -Vector3.UnitY, out hit) && hit.Collider.Name != "Floor");
    }
}
