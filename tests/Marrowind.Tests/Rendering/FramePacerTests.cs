using Marrowind.Platform.Raylib.Hosting;

namespace Marrowind.Tests.Rendering;

public class FramePacerTests
{
    // A pacer on a fake clock: each frame's work takes 'workMs'; waits move the clock on.
    sealed class Rig
    {
        public double Now;
        public readonly List<string> Log = new();
        public readonly FramePacer Pacer;

        public Rig(int capFps, bool vsync = false)
        {
            Pacer = new FramePacer(() => Now, () => Log.Add("swap"), () => Log.Add("hand over"), s => { Log.Add("wait"); Now += s; })
            {
                CapFps = capFps,
                VSync = vsync,
            };
        }

        // One host frame: the update, then the held frame shown, then this one drawn.
        public void Frame(double workMs, bool now = false)
        {
            Now += workMs / 1000.0;
            Pacer.ShowHeld();
            Pacer.EndFrame(now);
            Pacer.Pace();
        }
    }

    [Fact]
    public void Uncapped_frames_are_shown_after_the_next_update_and_vsync_ones_at_once()
    {
        var uncapped = new Rig(0);
        uncapped.Frame(5, now: true);
        uncapped.Frame(5);
        uncapped.Frame(5);
        Assert.Equal(new[] { "swap", "hand over", "swap", "hand over" }, uncapped.Log);

        var vsync = new Rig(0, vsync: true);
        vsync.Frame(5);
        vsync.Frame(5);
        Assert.Equal(new[] { "swap", "swap" }, vsync.Log);
    }

    [Fact]
    public void A_capped_frame_with_time_to_spare_is_shown_at_once_and_waits_for_its_slot()
    {
        var rig = new Rig(60);
        for (int i = 0; i < 120; i++) rig.Frame(5);
        Assert.False(rig.Pacer.Overlapping);
        Assert.DoesNotContain("hand over", rig.Log);
        // The first slot starts when the first frame ends; 119 more of 1/60 s follow.
        Assert.Equal(0.005 + 119 / 60.0, rig.Now, 3);
    }

    [Fact]
    public void Missing_the_cap_for_a_while_switches_to_overlapping_and_making_it_again_switches_back()
    {
        var rig = new Rig(60);
        rig.Frame(5);
        // One slow frame (a load) is not a slow machine.
        rig.Frame(40);
        for (int i = 0; i < 5; i++) rig.Frame(5);
        Assert.False(rig.Pacer.Overlapping);

        for (int i = 0; i < FramePacer.SwitchAfter; i++) rig.Frame(25);
        Assert.True(rig.Pacer.Overlapping);
        rig.Frame(25);
        rig.Log.Clear();
        rig.Frame(25);
        Assert.Equal(new[] { "swap", "hand over" }, rig.Log);

        for (int i = 0; i < FramePacer.SwitchAfter; i++) rig.Frame(5);
        Assert.False(rig.Pacer.Overlapping);
        rig.Log.Clear();
        rig.Frame(5);
        // The frame still held is shown first: none is dropped when the order changes.
        Assert.Equal(new[] { "swap", "swap", "wait" }, rig.Log);
    }
}
