/*
 * Checks the clock and scene switching through a headless host. FixedCounter counts fixed steps,
 * which shows how scaled and overlong frames are divided into steps of 0.02 s. The scene tests
 * register small scenes by name, ask for a load and step frames until the switch has happened,
 * looking at what is destroyed, what survives and how progress is reported.
 */
using Marrowind.Platform;

namespace Marrowind.Tests.Core;

public class TimeAndSceneTests
{
    sealed class FixedCounter : Component
    {
        public int Fixed;
        protected override void FixedUpdate() => Fixed++;
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0.4f, 20)]
    [InlineData(0.001f, 0)]
    [InlineData(0f, 0)]
    public void FixedStepsFollowScaledTime(float scale, int expected)
    {
        var host = new HeadlessHost(0.01f);
        FixedCounter c = null!;
        host.Build(_ => c = new GameObject("c").AddComponent<FixedCounter>());
        host.Engine.Clock.TimeScale = scale;
        // 100 frames of 0.01 s make 1 s of unscaled time. At scale 0.5 that is 0.5 s of game time,
        // and 0.5 / 0.02 = 25 fixed steps.
        host.Step(100);
        // One step either way is allowed, because rounding in the summed time can push the last
        // step over the edge.
        Assert.InRange(c.Fixed, expected - 1, expected + 1);
        Assert.Equal(100 * 0.01 * scale, host.Engine.Clock.Time, 3);
        Assert.Equal(1.0, host.Engine.Clock.UnscaledTime, 3);
    }

    [Fact]
    public void LongFramesAreClamped()
    {
        var host = new HeadlessHost(5f);
        FixedCounter c = null!;
        host.Build(_ => c = new GameObject("c").AddComponent<FixedCounter>());
        host.Step();
        Assert.Equal(0.1f, host.Engine.Clock.UnscaledDeltaTime);
        // The 5 s frame counts as 0.1 s, which gives 0.1 / 0.02 = 5 fixed steps instead of 250.
        Assert.Equal(5, c.Fixed);
    }

    [Fact]
    public void SceneLoadReplacesAtFrameEndAndKeepsSurvivors()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.Register("One", _ =>
        {
            new GameObject("old").AddComponent(new Recorder { Journal = journal, Label = "old" });
            var keeper = new GameObject("keeper");
            GameObject.DontDestroyOnLoad(keeper);
        });
        host.Register("Two", _ => new GameObject("new").AddComponent(new Recorder { Journal = journal, Label = "new" }));
        host.Load("One");
        string? loaded = null;
        // Subscribed after "One" is loaded, so only the switch to "Two" can set the name.
        host.Engine.SceneLoaded += s => loaded = s.Name;

        // This only asks for the load. The old scene stays in place until the end of the next
        // frame.
        SceneManager.LoadScene("Two");
        Assert.NotNull(host.Find("old"));
        host.Step();
        Assert.Null(host.Find("old"));
        Assert.NotNull(host.Find("new"));
        Assert.NotNull(host.Find("keeper"));
        Assert.Equal("Two", loaded);
        Assert.Contains("old.OnDestroy", journal);

        using var services = ServiceDoubles.Install();
        // An unknown name is logged and leaves the current scene active.
        SceneManager.LoadScene("Nowhere");
        host.Step();
        Assert.Equal("Two", SceneManager.ActiveSceneName);
        Assert.Contains(services.LogSink.Lines, l => l.Contains("Nowhere"));
    }

    [Fact]
    public void AsyncLoadReportsProgressThenCompletes()
    {
        var host = new HeadlessHost(0.1f);
        host.Register("A", _ => { });
        host.Register("B", scene => _ = new GameObject("b"));
        host.Load("A");
        host.Engine.AsyncLoadSeconds = 0.5f;
        var op = SceneManager.LoadSceneAsync("B");
        var seen = new List<float>();
        // A load of 0.5 s at 0.1 s per frame needs about five frames. The cap of ten makes a stuck
        // load fail the check below instead of looping for ever.
        for (int i = 0; i < 10 && !op.IsDone; i++)
        {
            host.Step();
            seen.Add(op.Progress);
        }
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("B", SceneManager.ActiveSceneName);
        Assert.True(seen.Count >= 4, "progress should climb over several frames");
        // Equal to its own sorted copy, so progress never went down, though it may stay level
        // between frames.
        Assert.Equal(seen.OrderBy(v => v), seen);
    }
}
