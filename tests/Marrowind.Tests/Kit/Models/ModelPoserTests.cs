/*
 * Runs built models frame by frame and checks that animator state ends up as visible movement. A
 * test sets a flag, trigger, layer weight, clip or position, steps the host, then reads the
 * ModelPoser's current kind or the local rotation of a named limb. Other tests check that
 * controllers hold the states played by name and that HeroDresser keeps body, limbs, head, wings
 * and weapon matched. Rotations are compared by quaternion dot product, which for unit quaternions
 * is the cosine of half the angle between them.
 */
using System.Numerics;
using Marrowind.Game.Kit.Animation;
using Marrowind.Game.Kit.Models;
using Marrowind.Game.Kit.Models.Heroes;
using Marrowind.Platform;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Rendering;
using Marrowind.Tests.Animation;

namespace Marrowind.Tests.Kit.Models;

public class ModelPoserTests
{
    /// <summary>
    /// Steps one frame after building, so tests start from a model that has already been through an
    /// update. An unknown name would come back as null behind the !.
    /// </summary>
    static GameObject Make(string name, out HeadlessHost host)
    {
        host = new HeadlessHost();
        GameObject? go = null;
        host.Build(_ => go = ModelKit.Shared.Build(name));
        host.Step();
        return go!;
    }

    /// <summary>
    /// Flattens all layers into one sequence, so a state counts as present whichever layer holds
    /// it.
    /// </summary>
    static IEnumerable<string> States(AnimatorController c)
    {
        foreach (var l in c.Layers)
            foreach (var s in l.States) yield return s.Name;
    }

    /// <summary>
    /// Each row pairs a controller name with its required states, separated by commas. The list is
    /// split without trimming, so put no space after a comma; spaces inside a name such as "Hit
    /// Front" are part of it.
    /// </summary>
    public static TheoryData<string, string> ControllerStates => new()
    {
        { "Hero", "idle,run,walk,S_Jump_standing,success,GiantGrabThrow2,Giant2HandGrab,S_pointing_A,punch,blend_shoot_1,Hit Front,death,fall,roar,attack,hurt,swing,fly" },
        { "FlyingHero", "fly,attack,success,hurt,death" },
        { "Animal", "idle,run,walk,roar,Hit Front,TuskComboAttack,death,fall,hurt,ready,eat,attack" },
        { "Enemy", "idle,run,ready,attack,punch,blend_shoot_1,gun idle,hurt,death,Hit Front" },
        { "Robot", "idle,run,attack,gun idle,punch,blend_shoot_1,death" },
        { "Person", "idle,walk,run,stop,death,fall,S_pointing_A,success" },
        { "Spider", "idle,run,attack,hurt,death" },
    };

    /// <summary>
    /// Any name without its own arm falls through to the Spider controller. A new row above needs a
    /// new arm here, or it would be checked against the wrong controller.
    /// </summary>
    static AnimatorController Controller(string name) => name switch
    {
        "Hero" => ModelControllers.Hero(),
        "FlyingHero" => ModelControllers.FlyingHero(),
        "Animal" => ModelControllers.Animal(),
        "Enemy" => ModelControllers.Enemy(),
        "Robot" => ModelControllers.Robot(),
        "Person" => ModelControllers.Person(),
        _ => ModelControllers.Spider(),
    };

    [Theory]
    [MemberData(nameof(ControllerStates))]
    public void Controllers_have_the_states_the_game_plays(string controller, string states)
    {
        var c = Controller(controller);
        // The two loops check different directions. Each listed state must exist, though the
        // controller may have more, and each state it does have must be known to PoseNames, so
        // adding a state without a pose name fails here.
        var have = new HashSet<string>(States(c));
        foreach (var s in states.Split(',')) Assert.Contains(s, have);
        foreach (var s in have) Assert.True(PoseNames.IsKnown(s), $"{controller} state \"{s}\" has no pose");
        if (controller == "Hero")
        {
            Assert.Equal("Rope", c.Layers[ModelControllers.RopeLayer].Name);
            Assert.Equal(AnimatorParameterType.Trigger, c.Parameters[c.FindParameter("jj")].Type);
        }
    }

    [Fact]
    public void Flags_drive_the_pose_and_death_wins_and_holds()
    {
        var go = Make("Horse", out var host);
        var animator = go.GetComponent<Animator>()!;
        var poser = go.GetComponent<ModelPoser>()!;
        var leg = go.Transform.Find("Hips/Leg.FL")!;
        host.RunSeconds(0.5f);
        Assert.Equal(PoseKind.Idle, poser.CurrentKind);

        animator.SetBool("run", true);
        // Works as a latch: it becomes 1 once the leg is clearly off its rest rotation in some
        // frame and stays there. A running leg passes through rest, so a single sample at the end
        // could miss the movement. A dot below 0.995 means a turn of more than about 11.5 degrees.
        float swing = 0f;
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            swing = MathF.Max(swing, MathF.Abs(Quaternion.Dot(leg.LocalRotation, Quaternion.Identity)) < 0.995f ? 1f : 0f);
        }
        Assert.Equal(PoseKind.Run, poser.CurrentKind);
        Assert.Equal(1f, swing);

        // Death and hurt are raised together, with run still set, so the state machine has to
        // choose. Checking after two seconds also shows that death is not left again while the
        // other flags remain on.
        animator.SetBool("death", true);
        animator.SetBool("hurt", true);
        host.RunSeconds(2f);
        Assert.Equal("death", animator.GetCurrentStateInfo().Name);
        Assert.Equal(PoseKind.Death, poser.CurrentKind);
        var hips = go.Transform.Find("Hips")!;
        Assert.True(hips.LocalPosition.Y < 0.6f, "the body lies down");
    }

    [Theory]
    [InlineData("HeroDeath")]
    [InlineData("Robber_death")]
    public void A_dead_body_lies_on_its_side_not_on_its_back(string model)
    {
        // On its back, seen by the camera behind it, the head came nearest: a body upside down.
        var go = Make(model, out var host);
        go.GetComponent<Animator>()!.SetBool("death", true);
        host.RunSeconds(2f);
        // Turns the body's own up axis by the hips' rotation. A body on its side has that axis
        // along X, whichever side it fell on, hence the absolute value; one lying on its back or
        // front would have it along Z and fail.
        var up = Vector3.Transform(Vector3.UnitY, go.Transform.Find("Hips")!.LocalRotation);
        Assert.True(MathF.Abs(up.X) > 0.85f && MathF.Abs(up.Z) < 0.4f, $"the body's up axis is {up}");
    }

    [Fact]
    public void A_state_without_a_pose_shows_idle_without_complaint()
    {
        var host = new HeadlessHost();
        GameObject go = null!;
        // The odd controller has only a state with no pose of its own, and the plain one only
        // idle. Both states have the same length, 2.4, and the twins are built and run together,
        // so their arms can be compared at the same moment.
        var odd = new AnimatorController("Odd");
        odd.AddState("dance", 2.4f);
        var plain = new AnimatorController("Plain");
        plain.AddState("idle", 2.4f);
        GameObject twin = null!;
        host.Build(_ =>
        {
            go = ModelKit.Shared.Build("Pedestrian0")!;
            twin = ModelKit.Shared.Build("Pedestrian0")!;
        });
        go.GetComponent<Animator>()!.Controller = odd;
        twin.GetComponent<Animator>()!.Controller = plain;
        using var log = new LogWatch();
        host.RunSeconds(1f);
        var poser = go.GetComponent<ModelPoser>()!;
        Assert.Equal(PoseKind.Idle, poser.CurrentKind);
        // The state keeps its real name while the pose falls back to idle, so the fallback must
        // not rewrite CurrentState.
        Assert.Equal("dance", poser.CurrentState);
        Assert.Equal(0, log.Total);
        var arm = go.Transform.Find("Hips/Arm.R")!.LocalRotation;
        var twinArm = twin.Transform.Find("Hips/Arm.R")!.LocalRotation;
        // The absolute value is needed because a quaternion and its negative describe the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(arm, twinArm)) > 0.9999f);
    }

    [Fact]
    public void Clips_played_by_name_go_over_the_state_machine()
    {
        var go = Make("Zebra", out var host);
        var poser = go.GetComponent<ModelPoser>()!;
        // The animator is left alone, so the hurt pose can only come from the clip player. After
        // another second the clip no longer holds the pose and the state machine's idle shows
        // again.
        go.GetComponent<ClipPlayer>()!.Play("Hit Front");
        host.Step(5);
        Assert.Equal(PoseKind.Hurt, poser.CurrentKind);
        host.RunSeconds(1f);
        Assert.Equal(PoseKind.Idle, poser.CurrentKind);
    }

    [Fact]
    public void Rope_layer_swings_the_hero_when_weighted_in()
    {
        var go = Make("Hero0", out var host);
        var animator = go.GetComponent<Animator>()!;
        // Both calls matter to the setup: the trigger is raised for the rope state, and the layer
        // is given full weight so that its pose can show over the base layer.
        animator.SetTrigger(ModelControllers.RopeTrigger);
        animator.SetLayerWeight(ModelControllers.RopeLayer, 1f);
        host.RunSeconds(0.5f);
        Assert.Equal(PoseKind.Swing, go.GetComponent<ModelPoser>()!.CurrentKind);
        // An arm hangs along minus Y at rest, so turning that vector by the arm's rotation gives
        // the direction it points. Y above 0.8 puts it within about 37 degrees of straight up.
        var hand = Vector3.Transform(-Vector3.UnitY, go.Transform.Find("Hips/Arm.R")!.LocalRotation);
        Assert.True(hand.Y > 0.8f, $"arm raised: {hand}");
    }

    [Fact]
    public void Dresser_swaps_body_head_weapon_and_wings_and_follows_a_body_shown_by_hand()
    {
        var go = Make("Hero0", out var host);
        var d = go.GetComponent<HeroDresser>()!;
        // Arguments are body, head and weapon. Wings have no argument of their own and follow the
        // body index, which is why the loop below expects 4 for both.
        d.Dress(4, 1, 2);
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(i == 4, d.Bodies[i].ActiveSelf);
            Assert.Equal(i == 4, d.Wings[i].ActiveSelf);
        }
        for (int i = 0; i < 3; i++) Assert.Equal(i == 1, d.Heads[i].ActiveSelf);
        for (int i = 0; i < 5; i++) Assert.Equal(i == 2, d.Weapons[i].ActiveSelf);
        Assert.Equal("Hammer", d.WeaponName);
        Assert.Same(HeroParts.Arm(4), d.Arms[0].Mesh);
        Assert.Same(HeroParts.Head(1, 1), d.HeadRenderers[1].Mesh);

        // Game code that shows its own list entry gets the matching limbs too.
        d.Bodies[4].SetActive(false);
        // No frame is stepped before the asserts, so the limbs must change as part of the
        // activation itself. Head 1 stays chosen but its mesh depends on the body: Head(1, 1) with
        // body 4, Head(1, 0) with body 0.
        d.Bodies[0].SetActive(true);
        Assert.Same(HeroParts.Leg(0), d.Legs[1].Mesh);
        Assert.Same(HeroParts.Head(1, 0), d.HeadRenderers[1].Mesh);

        using var log = new LogWatch();
        // There are three heads, so 7 is out of range: it logs one line and keeps head 1. The
        // unknown weapon likewise keeps the hammer, but the log count is read before that call, so
        // its logging is not pinned down.
        d.SetHead(7);
        Assert.Equal(1, log.Total);
        Assert.Equal(1, d.Head);
        d.SetWeapon("Trident");
        Assert.Equal("Hammer", d.WeaponName);
        host.Step(3);
    }

    [Fact]
    public void Cage_gate_opens_when_its_animator_is_enabled()
    {
        var go = Make("Cage", out var host);
        var gate = go.Transform.Find("Cagegate")!;
        host.RunSeconds(1f);
        // Sampled after a second of running, so a gate that moved before its animator was enabled
        // would spoil the reference. A dot below 0.8 later means it turned by more than about 74
        // degrees.
        var shut = gate.LocalRotation;
        gate.GameObject.GetComponent<Animator>()!.Enabled = true;
        host.RunSeconds(2f);
        Assert.True(MathF.Abs(Quaternion.Dot(shut, gate.LocalRotation)) < 0.8f, "the gate swung");
    }

    [Fact]
    public void Wheels_roll_as_the_car_moves_forward()
    {
        var go = Make("Car0", out var host);
        var wheel = go.Transform.Find("WheelFL")!;
        var before = wheel.LocalRotation;
        for (int i = 0; i < 10; i++)
        {
            // Only the position changes, by 1 unit over ten frames, and no speed or input is set,
            // so the roll has to be worked out from the movement. The limit of 0.99 asks for a
            // turn of at least about 16 degrees.
            go.Transform.Position += go.Transform.Forward * 0.1f;
            host.Step();
        }
        Assert.True(MathF.Abs(Quaternion.Dot(before, wheel.LocalRotation)) < 0.99f);
    }
}
