/*
 * Checks how ClipPlayer starts, blends, queues and ends named clips, on an object whose clips sit
 * on layers 0 and 15. Each test gets a fresh player from Make, then moves time either with Run,
 * which calls Evaluate on that player alone, or through the host, which steps the whole engine.
 * Expected times follow from the clip lengths set in Make, so changing a length there shifts the
 * numbers in the tests.
 */
using Marrowind.Platform;
using Marrowind.Platform.Animation;

namespace Marrowind.Tests.Animation;

public class ClipPlayerTests
{
    const float Dt = 0.01f;

    /// <summary>
    /// Receives the clip event. AddEvent names Step only as a string, so renaming the method would
    /// break the event test without a compile error.
    /// </summary>
    sealed class Counter : Component
    {
        public int Steps;
        public void Step() => Steps++;
    }

    // A wild animal's clips: looping movement on layer 0, one-off hits and attacks.
    static ClipPlayer Make(out HeadlessHost host)
    {
        host = new HeadlessHost(Dt);
        ClipPlayer p = null!;
        host.Build(_ =>
        {
            p = new GameObject("zebra").AddComponent<ClipPlayer>();
            p.AddClip("idle", 2f, loop: true);
            p.AddClip("run", 0.6f, loop: true);
            p.AddClip("Hit Front", 0.5f);
            p.AddClip("TuskComboAttack", 1f).Layer = 15;
        });
        return p;
    }

    static void Run(ClipPlayer p, float seconds)
    {
        // Rounded, since a float division can land just under a whole number and a plain cast
        // would then lose a step.
        int n = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < n; i++) p.Evaluate(Dt);
    }

    [Fact]
    public void PlayReplacesItsLayerAndAOneOffClipEndsAndRewinds()
    {
        var p = Make(out var host);
        // The first clip added is the default and starts with the component.
        host.Step();
        Assert.True(p.IsPlaying("idle"));

        Assert.True(p.Play("TuskComboAttack"));
        Assert.True(p.Play("Hit Front"));
        // Hit Front took layer 0 from idle, while TuskComboAttack keeps running because it has
        // layer 15 to itself.
        Assert.False(p.IsPlaying("idle"));
        Assert.True(p.IsPlaying("TuskComboAttack"));
        Assert.Equal(0.5f, p["Hit Front"].Length);

        Run(p, 0.3f);
        // Playing what already plays carries on rather than rewinding.
        p.Play("Hit Front");
        Assert.Equal(0.3f, p["Hit Front"].Time, 3);
        Run(p, 0.25f);
        Assert.False(p.IsPlaying("Hit Front"));
        Assert.Equal(0f, p["Hit Front"].Time);
        // TuskComboAttack has run 0.55 s by now, so this takes it to 1.05 s, past its 1 s length,
        // and both layers are empty.
        Run(p, 0.5f);
        Assert.False(p.IsPlaying());
    }

    [Fact]
    public void LoopingClipWrapsAndSpeedScales()
    {
        var p = Make(out _);
        p.Play("run");
        p["run"].Speed = 2f;
        Run(p, 0.45f);
        Assert.True(p.IsPlaying("run"));
        // 0.45 s at speed 2 is 0.9 s of clip, which wraps at 0.6 to 0.3, half the length.
        Assert.Equal(0.3f, p["run"].Time, 3);
        Assert.Equal(0.5f, p["run"].NormalizedTime, 3);
    }

    [Fact]
    public void CrossFadeBlendsWeightsAndStopsWhatFadedOut()
    {
        var p = Make(out _);
        p.Play("idle");
        p.CrossFade("run", 0.2f);
        Run(p, 0.1f);
        Assert.Equal(0.5f, p["run"].Weight, 2);
        Assert.Equal(0.5f, p["idle"].Weight, 2);
        // One step more than the 0.1 s left of the fade, so rounding in the summed steps cannot
        // leave it unfinished.
        Run(p, 0.11f);
        Assert.Equal(1f, p["run"].Weight);
        Assert.False(p.IsPlaying("idle"));

        // Fading into the clip that already plays changes nothing.
        p.CrossFade("run", 0.2f);
        Assert.Equal(1f, p["run"].Weight);
    }

    [Fact]
    public void StopOneOrAll()
    {
        var p = Make(out _);
        p.Play("run");
        p.Play("TuskComboAttack");
        p.Stop("run");
        Assert.False(p.IsPlaying("run"));
        Assert.True(p.IsPlaying("TuskComboAttack"));
        p.Stop();
        Assert.False(p.IsPlaying());
    }

    [Fact]
    public void QueuedClipsWaitForTheirLayerOrStartOverNow()
    {
        var p = Make(out _);
        p.Play("Hit Front");
        var queued = p.PlayQueued("run");
        Assert.False(p.IsPlaying("run"));
        // Hit Front lasts 0.5 s, so the 51st step is past its end and the queued clip has the
        // layer.
        Run(p, 0.51f);
        Assert.True(p.IsPlaying("run"));
        Assert.Same(p["run"], queued);

        p.Play("TuskComboAttack");
        Run(p, 0.4f);
        // PlayNow rewinds a clip that is already 0.4 s in, where a plain Play would carry on.
        var again = p.PlayQueued("TuskComboAttack", QueueMode.PlayNow)!;
        Assert.Equal(0f, again.Time);
        Assert.True(again.IsPlaying);
    }

    [Fact]
    public void MissingClipIsLoggedOnceAndAnsweredByAStandIn()
    {
        using var log = new LogWatch();
        var p = Make(out _);
        // The indexer returns something that accepts a Layer even for an unknown name, and these
        // four uses of the name share one log line.
        p["Enter Anim Name"].Layer = 1;
        p.Stop("Enter Anim Name");
        Assert.False(p.Play("Enter Anim Name"));
        Assert.False(p.IsPlaying("Enter Anim Name"));
        Assert.Equal(1, log.Count("\"Enter Anim Name\""));
    }

    [Fact]
    public void EventsFireOncePerLoopAndCopiesHaveTheirOwnClips()
    {
        var p = Make(out var host);
        var counter = p.GameObject.AddComponent<Counter>();
        p.AddEvent("run", 0.5f, "Step");
        p.Play("run");
        // With a 0.6 s loop the event falls due at 0.5 and 1.1 s; a third would come at 1.7 s.
        host.RunSeconds(1.4f);
        Assert.Equal(2, counter.Steps);

        var copy = GameObject.Instantiate(p.GameObject).GetComponent<ClipPlayer>()!;
        copy["run"].Speed = 3f;
        copy.Stop();
        Assert.Equal(1f, p["run"].Speed);
        Assert.True(p.IsPlaying("run"));
        Assert.Single(copy["run"].Events);
    }
}
