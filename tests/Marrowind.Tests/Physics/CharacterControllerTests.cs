/*
 * Drives a CharacterController through small physics scenes and checks where it ends up, whether
 * it is grounded and what it reports touching. The scenes come from PhysicsFixtures, and a
 * PhysicsProbe records or forwards hits where a test needs them. The controller moves only when
 * Move is called, so the tests add the downward part of the motion themselves, mostly through
 * Walk, and step the host after a move. Expected distances are speed times 0.02 s times the number
 * of frames.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Physics;
using static Marrowind.Tests.Physics.PhysicsFixtures;

namespace Marrowind.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>
    /// A displacement for one frame, about 0.196 m down, not a speed. It does not grow from frame
    /// to frame, and it keeps the capsule pressed to the ground so that IsGrounded stays
    /// meaningful.
    /// </summary>
    static readonly Vector3 Fall = new(0f, -9.81f * Step, 0f);

    // Walks at 'speed' (per second) with a steady fall, one move per frame; returns the
    // number of frames it spent off the ground.
    static int Walk(HeadlessHost host, CharacterController cc, Vector3 speed, int frames)
    {
        int airborne = 0;
        for (int i = 0; i < frames; i++)
        {
            cc.Move(speed * Step + Fall);
            // Read straight after the move, since the grounded state is the result of that move.
            if (!cc.IsGrounded) airborne++;
            host.Step();
        }
        return airborne;
    }

    [Fact]
    public void WalksOnTheFloorGroundedAndReportsItsVelocity()
    {
        CharacterController cc = null!;
        var host = Host(() =>
        {
            Floor();
            cc = Character("Hero", new Vector3(0f, 0.5f, 0f));
        });
        // The count of airborne frames is ignored: from 0.5 m up, at 0.196 m a frame, the hero
        // needs three moves to land. The walk covers 100 x 0.06 = 6 m.
        Walk(host, cc, new Vector3(3f, 0f, 0f), 100);
        Assert.True(cc.IsGrounded);
        Assert.True((cc.CollisionFlags & CollisionFlags.Below) != 0);
        Assert.InRange(cc.Transform.Position.Y, 0f, 0.05f);
        Assert.Equal(6f, cc.Transform.Position.X, 1);
        Assert.Equal(3f, cc.Velocity.X, 1);
        // Standing still with no fall at all still counts as on the ground.
        cc.Move(Vector3.Zero);
        Assert.True(cc.IsGrounded);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.05f)]
    public void NeverFallsThroughTheGroundEvenAtTenMetresAFrame(float floorThickness)
    {
        CharacterController cc = null!;
        var host = Host(() =>
        {
            // Centred half its thickness below zero, so the top is at y = 0 for both thicknesses.
            // The thin floor is 200 times thinner than one move, so testing only the end position
            // of a move would miss it.
            Box("Floor", new Vector3(0f, -floorThickness / 2f, 0f), new Vector3(40f, floorThickness, 40f));
            cc = Character("Hero", new Vector3(0f, 30f, 0f));
        });
        for (int i = 0; i < 50; i++)
        {
            // The sideways part adds up to 15 m over 50 moves, which stays inside the floor's half
            // width of 20.
            cc.Move(new Vector3(0.3f, -10f, 0f));
            host.Step();
            Assert.True(cc.Transform.Position.Y >= -1e-3f, $"fell to {cc.Transform.Position}");
        }
        Assert.True(cc.IsGrounded);
    }

    [Fact]
    public void SlidesAlongAWallAndNamesItInTheHitCallback()
    {
        CharacterController cc = null!;
        PhysicsProbe probe = null!;
        var host = Host(() =>
        {
            Floor();
            Wall();
            cc = Character("Hero", Vector3.Zero);
            probe = cc.GameObject.AddComponent<PhysicsProbe>();
        });
        var flags = CollisionFlags.None;
        for (int i = 0; i < 100; i++)
        {
            // Gathered over the whole walk, so the test does not depend on which move reports the
            // wall. It is reached after about 47 moves, and the remaining ones must still advance
            // along X.
            flags |= cc.Move(new Vector3(0.05f, 0f, 0.05f) + Fall);
            host.Step();
        }
        var p = cc.Transform.Position;
        // The face is at z = 2.75; the capsule stops a radius and a skin before it.
        Assert.InRange(p.Z, 2.75f - 0.4f - 0.05f, 2.75f - 0.4f);
        Assert.Equal(5f, p.X, 1);
        Assert.True((flags & CollisionFlags.Sides) != 0);
        Assert.Contains("hit:Wall", probe.Log);
        Assert.Contains("hit:Floor", probe.Log);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.8f, false)]
    public void StepsOverSmallBumpsButNotOverWalls(float height, bool passes)
    {
        CharacterController cc = null!;
        var host = Host(() =>
        {
            Floor();
            // The bump spans x from 1.75 to 2.25 and is 6 m wide across the path, so the hero
            // can't go round it. Unhindered, 150 frames cover 6 m; stopped by the bump, the hero
            // stays near x = 1.35.
            Box("Bump", new Vector3(2f, height / 2f, 0f), new Vector3(0.5f, height, 6f));
            cc = Character("Hero", Vector3.Zero);
        });
        int airborne = Walk(host, cc, new Vector3(2f, 0f, 0f), 150);
        Assert.Equal(passes, cc.Transform.Position.X > 3f);
        // Up the kerb and down the far side without ever leaving the ground.
        Assert.Equal(0, airborne);
        Assert.InRange(cc.Transform.Position.Y, 0f, 0.05f);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(60f, false)]
    public void ClimbsRampsUpToTheSlopeLimit(float degrees, bool climbs)
    {
        CharacterController cc = null!;
        var host = Host(() =>
        {
            Floor();
            Ramp(degrees);
            cc = Character("Hero", new Vector3(0f, 0f, -2f));
        });
        // 12 m of walking: 2 to the foot of the ramp and 10 beyond it. At 20 degrees that gives
        // over 3 m of height, so the bound of 2 leaves room for some loss of speed. The slope
        // limit is the controller's default, as the fixture sets none.
        Walk(host, cc, new Vector3(0f, 0f, 3f), 200);
        float y = cc.Transform.Position.Y;
        if (climbs) Assert.True(y > 2f, $"stuck at {cc.Transform.Position}");
        else Assert.True(y < 0.6f, $"climbed to {cc.Transform.Position}");
    }

    [Fact]
    public void PushesADragableBodyFromItsHitCallbackAndIsNotPushedByBodies()
    {
        Tags.Define("Dragable");
        CharacterController cc = null!, bystander = null!;
        Rigidbody crate = null!, ball = null!;
        var host = Host(() =>
        {
            Floor();
            cc = Character("Hero", Vector3.Zero);
            crate = DynamicBox("Crate", new Vector3(0f, 0.5f, 2f), 1f, 2f);
            crate.GameObject.Tag = "Dragable";
            var probe = cc.GameObject.AddComponent<PhysicsProbe>();
            probe.OnHit = hit =>
            {
                // The hero also hits the floor, which has no body, so the tag test must come
                // before hit.Rigidbody is used.
                if (hit.GameObject.CompareTag("Dragable")) hit.Rigidbody!.AddForce(hit.Controller.Transform.Forward * 1000f);
            };
            bystander = Character("Bystander", new Vector3(6f, 0f, 0f));
            ball = DynamicSphere("Ball", new Vector3(3f, 1f, 0f), 0.3f);
            ball.UseGravity = false;
        });
        ball.Velocity = new Vector3(20f, 0f, 0f);
        Walk(host, cc, new Vector3(0f, 0f, 2f), 60);
        Assert.True(crate.Transform.Position.Z > 3f, $"crate at {crate.Transform.Position}");
        // Compared exactly: nobody calls Move on the bystander, so any shift at all would come
        // from the ball, which reaches it after about 0.12 s.
        Assert.Equal(new Vector3(6f, 0f, 0f), bystander.Transform.Position);
    }

    [Fact]
    public void SettingThePositionTeleportsAndASpawnInsideTheFloorRecovers()
    {
        CharacterController cc = null!;
        var host = Host(() =>
        {
            Floor();
            Wall();
            cc = Character("Hero", Vector3.Zero);
        });
        cc.Move(Fall);
        cc.Transform.Position = new Vector3(0f, 0f, 10f);
        host.Step();
        // The ray starts at z = 5, already behind the wall, and runs 1 m above the floor, so only
        // the controller at its new place can be hit.
        Assert.True(Marrowind.Platform.Physics.Physics.Raycast(new Vector3(0f, 1f, 5f), Vector3.UnitZ, out var hit));
        Assert.Same(cc, hit.Collider);
        // Sunk 0.3 into the floor: the next move lifts it out.
        cc.Transform.Position = new Vector3(0f, -0.3f, 10f);
        cc.Move(Fall);
        Assert.InRange(cc.Transform.Position.Y, 0f, 0.1f);
        Walk(host, cc, new Vector3(1f, 0f, 0f), 20);
        Assert.InRange(cc.Transform.Position.Y, 0f, 0.05f);
    }

    [Fact]
    public void ControllersBlockEachOther()
    {
        CharacterController a = null!, b = null!;
        var host = Host(() =>
        {
            Floor();
            a = Character("A", Vector3.Zero);
            b = Character("B", new Vector3(3f, 0f, 0f));
        });
        Walk(host, a, new Vector3(3f, 0f, 0f), 60);
        // Two radii of 0.4 keep the centres 0.8 apart, with up to 0.05 for the skin. Unblocked,
        // the walk would reach x = 3.6.
        Assert.InRange(a.Transform.Position.X, 3f - 0.8f - 0.05f, 3f - 0.8f);
    }
}
