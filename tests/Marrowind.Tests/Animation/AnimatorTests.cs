/*
 * Exercises the animator's state machine: conditions, triggers, layers, fades, exit times, events
 * and resets. Most tests make an animator on the hero controller and push it by hand with Evaluate
 * in steps of 10 ms, so the state after a given time is predictable. Tests about frame timing and
 * events run the host instead, which evaluates the animator from its own clock. While a transition
 * runs, the current state is the one being left and the next state the one being entered.
 */
using Marrowind.Platform;
using Marrowind.Platform.Animation;

namespace Marrowind.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Also the frame length of the host made below, so hand-driven and host-driven time advance
    /// alike.
    /// </summary>
    const float Dt = 0.01f;

    /// <summary>
    /// Receives animation events by method name. The names here must match the strings given to
    /// AddEvent.
    /// </summary>
    sealed class EventSink : Component
    {
        public readonly List<string> Heard = new();
        public Animator? PlayOnLand;

        public void Step() => Heard.Add("Step");
        public void Say(object? arg) => Heard.Add($"Say:{arg}");
        public void Land()
        {
            Heard.Add("Land");
            // Switches state from inside an event, while the animator is still being evaluated.
            PlayOnLand?.Play("success");
        }
    }

    static Animator Make(out HeadlessHost host, AnimatorController? controller = null)
    {
        host = new HeadlessHost(Dt);
        GameObject go = null!;
        host.Build(_ => go = new GameObject("hero"));
        var a = go.AddComponent<Animator>();
        // Assigned after the component is added, so these tests also rely on an animator accepting
        // its controller late.
        a.Controller = controller ?? HeroController.Make();
        return a;
    }

    static void Run(Animator a, float seconds)
    {
        // Rounded, because a float quotient can land just below a whole number and a plain cast
        // would then lose a step; 0.3 s gives 30 evaluations.
        int n = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < n; i++) a.Evaluate(Dt);
    }

    [Theory]
    [InlineData("bool", "run", 1f, "run")]
    [InlineData("float", "speed", 0.8f, "roar")]
    [InlineData("float", "speed", 0.5f, "idle")]
    [InlineData("int", "grab", 2f, "GiantGrabThrow2")]
    [InlineData("int", "grab", 1f, "idle")]
    [InlineData("trigger", "jump", 1f, "S_Jump_standing")]
    public void ConditionsMoveBetweenStates(string kind, string parameter, float value, string expected)
    {
        var a = Make(out _);
        // The value travels as a float for all kinds: nonzero means true for a bool, an int is
        // cast back, and a trigger ignores it.
        switch (kind)
        {
            case "bool": a.SetBool(parameter, value != 0f); break;
            case "float": a.SetFloat(parameter, value); break;
            case "int": a.SetInteger(parameter, (int)value); break;
            default: a.SetTrigger(parameter); break;
        }
        a.Evaluate(Dt);
        // One evaluation is enough to start a transition. The cases that expect "idle" hold values
        // that do not meet the condition, so nothing may start.
        Assert.Equal(expected != "idle", a.IsInTransition());
        Run(a, 0.3f);
        Assert.True(a.GetCurrentStateInfo().IsName(expected), a.GetCurrentStateInfo().Name);
        Assert.False(a.IsInTransition());
    }

    [Fact]
    public void BoolThereAndBackAndCrossFadeBlend()
    {
        var a = Make(out _);
        a.SetBool("run", true);
        a.Evaluate(Dt);
        Assert.Equal("idle", a.GetCurrentStateInfo().Name);
        Assert.Equal("run", a.GetNextStateInfo().Name);
        Run(a, 0.05f);
        // Five steps of 10 ms put a 0.1 s transition near its middle; the range allows for whether
        // the starting step counts.
        Assert.InRange(a.GetTransitionProgress(), 0.45f, 0.55f);
        Run(a, 0.06f);
        Assert.Equal("run", a.GetCurrentStateInfo().Name);
        // Once the transition is over there is no destination left, which the next state reports
        // by not being valid.
        Assert.False(a.GetNextStateInfo().IsValid);

        a.SetBool("run", false);
        Run(a, 0.2f);
        Assert.Equal("idle", a.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void TriggerIsConsumedOnceAndWaitsUntilUsed()
    {
        var a = Make(out _);
        a.SetTrigger("jj");
        Assert.True(a.IsTriggerSet("jj"));
        a.Evaluate(Dt);
        // The evaluation that takes the transition clears the trigger.
        Assert.False(a.IsTriggerSet("jj"));
        Run(a, 0.2f);
        // The trigger acts on layer 1, so the base layer remains free for the jump that follows.
        Assert.Equal("swing", a.GetCurrentStateInfo(1).Name);

        a.SetTrigger("jump");
        Run(a, 0.2f);
        Assert.Equal("S_Jump_standing", a.GetCurrentStateInfo().Name);
        Assert.False(a.IsTriggerSet("jump"));
        Run(a, 1.2f);
        // Consumed: the jump ran out into idle and did not start again.
        Assert.Equal("idle", a.GetCurrentStateInfo().Name);

        // No transition from "swing" uses "jj": it stays set until reset.
        a.SetTrigger("jj");
        Run(a, 0.5f);
        Assert.True(a.IsTriggerSet("jj"));
        a.ResetTrigger("jj");
        Assert.False(a.IsTriggerSet("jj"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 49)]
    public void AnyStateLeavesAPlayingStateAloneUnlessAllowedToRestart(bool toSelf, int expectedStarts)
    {
        var c = new AnimatorController().AddBool("attack");
        c.AddState("idle", 1f);
        c.AddState("attack", 1f);
        c.AddAnyStateTransition("attack", 0f).IfBool("attack", true).CanTransitionToSelf = toSelf;
        var a = Make(out _, c);
        // Added after the controller was handed to the animator, and still expected to fire.
        c.AddEvent("attack", 0f, "Step");
        var sink = a.GameObject.AddComponent<EventSink>();

        a.SetBool("attack", true);
        Run(a, 0.5f);
        Assert.Equal("attack", a.GetCurrentStateInfo().Name);
        // The bool stays true for all 50 evaluations. Without restarts the state is entered once,
        // so its event at time 0 fires once; with them the state keeps starting over and 49 events
        // are heard.
        Assert.Equal(expectedStarts, sink.Heard.Count);
    }

    [Fact]
    public void PlayByNameSwitchesAtOnceAndRespectsTheRestartRule()
    {
        var a = Make(out _);
        a.Play("success");
        // No evaluation lies between the call and the check: Play takes effect at once.
        Assert.Equal("success", a.GetCurrentStateInfo().Name);
        Run(a, 0.5f);
        // Repeating the call every frame must not pin the state to its first frame.
        a.Play("success");
        // Half a second into a 2 s clip is 0.25, so the repeated call without a time left the
        // state where it was. An explicit time, as below, does move it.
        Assert.Equal(0.25f, a.GetCurrentStateInfo().NormalizedTime, 3);
        a.Play("success", 0, 0f);
        Assert.Equal(0f, a.GetCurrentStateInfo().NormalizedTime);
        a.Play("success", 0, 0.5f);
        Assert.Equal(0.5f, a.GetCurrentStateInfo().NormalizedTime);

        // Layer -1 finds the state on whichever layer has it.
        a.Play("swing");
        Assert.Equal("swing", a.GetCurrentStateInfo(1).Name);
        Assert.Equal("success", a.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void UnknownNamesAreLoggedOnceAndIgnored()
    {
        // Watches from before the animator exists, so lines logged while it is being set up would
        // be counted as well.
        using var log = new LogWatch();
        var a = Make(out var host);
        for (int i = 0; i < 3; i++)
        {
            a.Play("Giant2HandGrab");
            a.CrossFade("Giant2HandGrab", 0.2f);
            a.SetBool("flying", true);
            a.SetFloat("run", 1f);
            a.SetLayerWeight(7, 1f);
        }
        Assert.Equal("idle", a.GetCurrentStateInfo().Name);
        // Six calls used this name, three through Play and three through CrossFade, yet one line
        // is logged for it.
        Assert.Equal(1, log.Count("\"Giant2HandGrab\""));
        Assert.Equal(1, log.Count("\"flying\""));
        Assert.Equal(1, log.Count("\"run\" of controller 'Hero' is a Bool"));
        Assert.Equal(1, log.Count("no layer 7"));
        // Writing a float to a bool parameter is refused, not converted.
        Assert.False(a.GetBool("run"));

        // Adding an animator and then giving it a controller is quiet; using one without
        // a controller says so once.
        var bare = a.GameObject.AddComponent<Animator>();
        host.Step();
        Assert.False(bare.GetCurrentStateInfo().IsValid);
        bare.SetBool("run", true);
        bare.Play("idle");
        // Two calls without a controller share one line, and the host step before them added none.
        Assert.Equal(1, log.Count("no controller"));
    }

    [Fact]
    public void LayersKeepTheirOwnStatesAndWeights()
    {
        var a = Make(out _);
        Assert.Equal(2, a.LayerCount);
        Assert.Equal(1f, a.GetLayerWeight(0));
        Assert.Equal(0f, a.GetLayerWeight(1));
        Assert.Equal(1, a.GetLayerIndex("rope"));
        a.SetLayerWeight(1, 1f);
        a.SetTrigger("jj");
        a.SetBool("run", true);
        Run(a, 0.3f);
        Assert.Equal(1f, a.GetLayerWeight(1));
        Assert.Equal("swing", a.GetCurrentStateInfo(1).Name);
        Assert.Equal("run", a.GetCurrentStateInfo(0).Name);
        a.SetLayerWeight(1, 0f);
        Assert.Equal(0f, a.GetLayerWeight(1));
        // Weight and state are independent: at weight 0 the layer still keeps its state.
        Assert.Equal("swing", a.GetCurrentStateInfo(1).Name);
    }

    [Fact]
    public void NormalisedTimeGrowsAndThePoseWrapsOrHolds()
    {
        var a = Make(out _);
        Run(a, 1.25f);
        var idle = a.GetCurrentStateInfo();
        // Normalised time counts loops and goes on growing, while the pose time wraps: 1.25 s of a
        // 1 s loop gives 1.25 and 0.25.
        Assert.Equal(1.25f, idle.NormalizedTime, 3);
        Assert.Equal(0.25f, idle.PoseTime, 3);
        Assert.True(idle.Loop);
        Assert.Equal(1f, idle.Length);

        a.Play("success");
        a.Speed = 2f;
        Run(a, 1.5f);
        var success = a.GetCurrentStateInfo();
        // 1.5 s at double speed is 3 s of a 2 s clip, hence 1.5. The clip does not loop, so the
        // pose holds at its end, 1.
        Assert.Equal(1.5f, success.NormalizedTime, 3);
        Assert.Equal(1f, success.PoseTime);
        Assert.False(success.Loop);
    }

    [Fact]
    public void EvaluatedEveryFrameInScaledTimeUnlessUnscaled()
    {
        var a = Make(out var host);
        host.Engine.Clock.TimeScale = 0.5f;
        host.RunSeconds(1f);
        // One real second at half scale advances a 1 s clip by half.
        Assert.Equal(0.5f, a.GetCurrentStateInfo().NormalizedTime, 2);

        host.Engine.Clock.TimeScale = 0f;
        a.SetBool("run", true);
        host.Step(10);
        // The transition starts but does not move while the game stands still.
        Assert.True(a.IsInTransition());
        Assert.Equal(0f, a.GetTransitionProgress());

        // The game clock still stands at 0 here; only real time can finish the transition.
        a.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        host.RunSeconds(0.2f);
        Assert.Equal("run", a.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void ExitTimeWaitsForTheClipOrTheLoopPoint()
    {
        var a = Make(out _);
        a.SetTrigger("jump");
        // The 0.1 s covers the transition into the jump; 0.7 s more is still short of the exit
        // point, which the next 0.05 s passes.
        Run(a, 0.1f + 0.7f);
        Assert.Equal("S_Jump_standing", a.GetCurrentStateInfo().Name);
        Assert.False(a.IsInTransition());
        Run(a, 0.05f);
        Assert.Equal("idle", a.GetNextStateInfo().Name);

        // A looping state with an exit time below 1 leaves only as it passes that point.
        var c = new AnimatorController().AddBool("done");
        c.AddState("walk", 1f);
        c.AddState("stop", 1f);
        c.AddTransition("walk", "stop", 0f).WithExitTime(0.5f).IfBool("done", true);
        var b = Make(out _, c);
        // Passes the 0.5 point while the condition is false, so that chance to leave is gone.
        Run(b, 0.7f);
        b.SetBool("done", true);
        // Reaches 1.4 loops. The condition holds now, but the next exit point is at 1.5, which the
        // last 0.12 s crosses at 1.52.
        Run(b, 0.7f);
        Assert.Equal("walk", b.GetCurrentStateInfo().Name);
        Run(b, 0.12f);
        Assert.Equal("stop", b.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void CrossFadeByNameAndInterruption()
    {
        var a = Make(out _);
        a.CrossFade("roar", 0.2f);
        Assert.True(a.IsInTransition());
        // Asking again for the destination already being faded to leaves the fade as it is: 0.1 s
        // of 0.2 s is still about half.
        a.CrossFade("roar", 0.2f);
        Run(a, 0.1f);
        Assert.InRange(a.GetTransitionProgress(), 0.45f, 0.55f);
        // A new fade from the middle of one takes over from its destination.
        a.CrossFade("success", 0.1f);
        // The interrupted fade's destination becomes the state being left; the fade does not fall
        // back to idle.
        Assert.Equal("roar", a.GetCurrentStateInfo().Name);
        Assert.Equal("success", a.GetNextStateInfo().Name);
        Run(a, 0.11f);
        Assert.Equal("success", a.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void EventsFireOncePerLoopThroughTheObjectsMessages()
    {
        var c = HeroController.Make();
        c.AddEvent("run", 0.5f, "Step");
        c.AddEvent("S_Jump_standing", 0.9f, "Land");
        var a = Make(out var host, c);
        var sink = a.GameObject.AddComponent<EventSink>();
        // Added on the animator itself, with an argument, unlike the two events set on the
        // controller.
        a.AddEvent("idle", 0f, "Say", "hello");

        host.RunSeconds(2.05f);
        // Event time 0 is passed at 0, 1 and 2 s within 2.05 s of a 1 s loop, so three calls.
        Assert.Equal(new[] { "Say:hello", "Say:hello", "Say:hello" }, sink.Heard);
        sink.Heard.Clear();

        // Keeps the condition for staying in "run" true, so the animator does not head back to
        // idle during the count.
        a.SetBool("run", true);
        a.Play("run");
        host.RunSeconds(1.6f);
        Assert.Equal(3, sink.Heard.Count(h => h == "Step"));
        sink.Heard.Clear();

        // A handler that switches the state stops the rest of that evaluation cleanly.
        sink.PlayOnLand = a;
        a.Play("S_Jump_standing");
        host.RunSeconds(2f);
        // The jump's event is heard once, and nothing of the old state follows after the handler
        // has moved on to "success".
        Assert.Equal(new[] { "Land" }, sink.Heard);
        Assert.Equal("success", a.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void HidingResetsAndCopiesStartFresh()
    {
        var a = Make(out _);
        a.SetBool("run", true);
        a.Play("roar");
        var copy = GameObject.Instantiate(a.GameObject).GetComponent<Animator>()!;
        // The copy begins in the default state with default parameters, though its source was in
        // "roar" with "run" set.
        Assert.Equal("idle", copy.GetCurrentStateInfo().Name);
        Assert.False(copy.GetBool("run"));
        copy.Play("success");
        Assert.Equal("roar", a.GetCurrentStateInfo().Name);

        // Switching the object off and on resets both state and parameters; with
        // KeepStateOnDisable, below, the state survives.
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        Assert.Equal("idle", a.GetCurrentStateInfo().Name);
        Assert.False(a.GetBool("run"));

        a.KeepStateOnDisable = true;
        a.Play("roar");
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        Assert.Equal("roar", a.GetCurrentStateInfo().Name);
    }
}
