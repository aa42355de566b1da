/*
 * Checks routines and delayed calls against a clock that moves 0.1 s per frame. Runner's routines
 * log a label and the scaled time when they begin and when their wait is over, so the log shows in
 * which frame each one resumed. The tests cover kinds of wait, a frozen time scale, stopping along
 * with the owner, and calls invoked by method name.
 */
using System.Collections;
using Marrowind.Platform;

namespace Marrowind.Tests.Core;

public class RoutineTests
{
    sealed class Runner : Component
    {
        public readonly List<string> Log = new();

        /// <summary>
        /// Logs once before and once after a single wait. A null wait resumes in the next frame.
        /// </summary>
        public IEnumerator Waits(string label, object wait)
        {
            Log.Add($"{label}:begin@{Time.Now:0.00}");
            yield return wait;
            Log.Add($"{label}:end@{Time.Now:0.00}");
        }

        public IEnumerator Outer()
        {
            // Waits on another routine, so the outer one goes on only after the inner has
            // finished.
            yield return StartRoutine(Waits("inner", new WaitForSeconds(0.5f)));
            Log.Add($"outer:end@{Time.Now:0.00}");
        }

        public int Ticks;
        public void Tick() => Ticks++;
    }

    static (HeadlessHost, Runner) Make()
    {
        var host = new HeadlessHost(0.1f);
        Runner r = null!;
        host.Build(_ => r = new GameObject("runner").AddComponent<Runner>());
        return (host, r);
    }

    [Fact]
    public void WaitsResumeAtTheRightTime()
    {
        var (host, r) = Make();
        bool flag = false;
        r.StartRoutine(r.Waits("scaled", new WaitForSeconds(0.3f)));
        r.StartRoutine(r.Waits("frame", null!));
        r.StartRoutine(r.Waits("until", new WaitUntil(() => flag)));
        r.StartRoutine(r.Outer());
        // StartRoutine runs the body up to its first yield straight away, before a frame has
        // passed.
        Assert.Contains("scaled:begin@0.00", r.Log);
        host.Step(3);
        Assert.Contains("frame:end@0.10", r.Log);
        Assert.Contains("scaled:end@0.30", r.Log);
        Assert.DoesNotContain(r.Log, l => l.StartsWith("until:end"));
        // Set after the frame at 0.30, so the condition is first seen true in the frame at 0.40.
        flag = true;
        host.Step(3);
        Assert.Contains("until:end@0.40", r.Log);
        Assert.Contains("inner:end@0.50", r.Log);
        // The inner routine ends at 0.50 and the outer one resumes a frame later, at 0.60.
        Assert.Contains("outer:end@0.60", r.Log);
    }

    [Fact]
    public void ScaledWaitsFreezeAtTimeScaleZeroButRealtimeWaitsDoNot()
    {
        var (host, r) = Make();
        host.Engine.Clock.TimeScale = 0f;
        r.StartRoutine(r.Waits("scaled", new WaitForSeconds(0.2f)));
        r.StartRoutine(r.Waits("real", new WaitForSecondsRealtime(0.2f)));
        host.Step(5);
        // Five frames give 0.5 s of real time, enough for the 0.2 s wait, but scaled time stands
        // still and the log therefore says 0.00.
        Assert.Contains("real:end@0.00", r.Log);
        Assert.DoesNotContain(r.Log, l => l.StartsWith("scaled:end"));
    }

    [Fact]
    public void StartingTwiceRunsTwoAndRoutinesStopWithTheirOwner()
    {
        var (host, r) = Make();
        // One wait object serves several routines, so each must keep its own deadline. With 0.1 s
        // frames, a 0.25 s wait ends in the third frame.
        var wait = new WaitForSeconds(0.25f);
        r.StartRoutine(r.Waits("a", wait));
        r.StartRoutine(r.Waits("a", wait));
        host.Step(3);
        Assert.Equal(2, r.Log.Count(l => l.StartsWith("a:end")));

        r.StartRoutine(r.Waits("hidden", wait));
        // Hiding the object, disabling the component and StopAllRoutines each end what is running.
        // Switching back on does not resume it.
        r.GameObject.SetActive(false);
        r.GameObject.SetActive(true);
        r.StartRoutine(r.Waits("disabled", wait));
        r.Enabled = false;
        r.Enabled = true;
        r.StartRoutine(r.Waits("stopped", wait)).ToString();
        r.StopAllRoutines();
        // Five frames last 0.5 s, well past the 0.25 s wait, so a surviving routine would have
        // logged its end by now.
        host.Step(5);
        Assert.DoesNotContain(r.Log, l => l.EndsWith(":end@0.55") || l.Contains("hidden:end") || l.Contains("disabled:end") || l.Contains("stopped:end"));
        Assert.Equal(0, host.Engine.RoutineCount);
    }

    [Fact]
    public void DelayedCallsFireOnceOrRepeatInScaledTimeUntilCancelled()
    {
        var (host, r) = Make();
        // First call at 0.2 s, then every 0.3 s: 0.2, 0.5 and 0.8 make three ticks by 0.8 s.
        r.InvokeRepeating(nameof(Runner.Tick), 0.2f, 0.3f);
        host.RunSeconds(0.2f);
        Assert.Equal(1, r.Ticks);
        host.RunSeconds(0.6f);
        Assert.Equal(3, r.Ticks);
        Assert.True(r.IsInvoking(nameof(Runner.Tick)));
        r.CancelInvoke(nameof(Runner.Tick));
        host.RunSeconds(1f);
        Assert.Equal(3, r.Ticks);

        r.Invoke(nameof(Runner.Tick), 0.5f);
        // A whole second at scale 0 does not bring the call closer. It fires after 0.5 s at normal
        // scale, and only once.
        host.Engine.Clock.TimeScale = 0f;
        host.RunSeconds(1f);
        Assert.Equal(3, r.Ticks);
        host.Engine.Clock.TimeScale = 1f;
        host.RunSeconds(0.5f);
        Assert.Equal(4, r.Ticks);
        host.RunSeconds(1f);
        Assert.Equal(4, r.Ticks);
    }
}
