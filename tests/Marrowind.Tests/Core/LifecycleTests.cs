/*
 * Pins down when components receive their hooks: through a frame, on activation, when added in
 * mid-frame, on a throw and on destruction. Recorders write into one shared journal, and the tests
 * compare it with the exact expected order, often clearing it first to leave out earlier phases.
 * Make builds the scene and returns the host with that journal. Other tests cover copying
 * templates and sending messages by method name.
 */
using Marrowind.Platform;

namespace Marrowind.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Frames last 0.02 s, the same as one fixed step, so each Step gives exactly one FixedUpdate
    /// and the journals can be compared literally. Awake and OnEnable are already in the journal on
    /// return if the objects are active.
    /// </summary>
    static (HeadlessHost host, List<string> journal) Make(Action<Scene, List<string>> build)
    {
        var host = new HeadlessHost(0.02f);
        var journal = new List<string>();
        host.Build(s => build(s, journal));
        return (host, journal);
    }

    [Fact]
    public void FrameOrderIsAwakeEnableStartFixedUpdateLate()
    {
        var (host, journal) = Make((s, j) =>
        {
            new GameObject("a").AddComponent(new Recorder { Journal = j, Label = "a" });
            new GameObject("b").AddComponent(new Recorder { Journal = j, Label = "b" });
        });
        host.Step();
        // Each phase passes over both components in creation order before the next phase begins,
        // so b.Awake comes before a.OnEnable.
        Assert.Equal(new[]
        {
            "a.Awake", "b.Awake", "a.OnEnable", "b.OnEnable",
            "a.Start", "b.Start", "a.FixedUpdate", "b.FixedUpdate",
            "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
        }, journal);
    }

    [Fact]
    public void ActivationDrivesEnableDisableAndAwakeWaitsForFirstActivation()
    {
        GameObject parent = null!, child = null!;
        var (host, journal) = Make((s, j) =>
        {
            parent = new GameObject("parent");
            child = new GameObject("child", parent.Transform);
            child.AddComponent(new Recorder { Journal = j, Label = "c" });
            // This still happens inside the build callback, before anything is woken, so the child
            // gets no hook at all until the parent is first activated.
            parent.SetActive(false);
        });
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        // Awake and OnEnable run inside SetActive itself, without a Step. Start is left for the
        // next frame.
        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, journal);
        journal.Clear();
        // Switched off before a frame has run, so Start is still owed. It comes after the next
        // OnEnable, while Awake is not repeated.
        parent.SetActive(false);
        host.Step();
        Assert.Equal(new[] { "c.OnDisable" }, journal);

        journal.Clear();
        parent.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "c.OnEnable", "c.Start", "c.FixedUpdate", "c.Update", "c.LateUpdate" }, journal);
    }

    [Fact]
    public void DisabledComponentGetsNoCallsButStaysFindable()
    {
        Recorder r = null!;
        var (host, journal) = Make((s, j) => r = new GameObject("a").AddComponent(new Recorder { Journal = j, Label = "a" }));
        host.Step();
        journal.Clear();
        r.Enabled = false;
        host.Step();
        Assert.Equal(new[] { "a.OnDisable" }, journal);
        // Disabling a component silences its hooks but does not hide it from lookups, since its
        // object is still active.
        Assert.Same(r, host.FindComponent<Recorder>());
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsNextFrameBeforeItsFirstUpdate()
    {
        var (host, journal) = Make((s, j) => new GameObject("spawner").AddComponent(new Spawner { Journal = j }));
        host.Step();
        // The newcomer wakes within the current frame but has not started, so it gets no
        // LateUpdate in that frame.
        Assert.Equal(new[] { "n.Awake", "n.OnEnable" }, journal);
        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "n.Start", "n.FixedUpdate", "n.Update", "n.LateUpdate" }, journal);
    }

    sealed class Spawner : Component
    {
        public List<string> Journal = new();
        bool _done;
        protected override void Update()
        {
            // Without this guard each Update would spawn another object and the second frame's
            // journal would hold further Awake and OnEnable entries.
            if (_done) return;
            _done = true;
            new GameObject("new").AddComponent(new Recorder { Journal = Journal, Label = "n" });
        }
    }

    [Fact]
    public void ThrowingComponentIsLoggedAndTheFrameGoesOn()
    {
        var (host, journal) = Make((s, j) =>
        {
            new GameObject("bad").AddComponent(new Recorder { Journal = j, Label = "bad", ThrowInUpdate = true });
            new GameObject("good").AddComponent(new Recorder { Journal = j, Label = "good" });
        });
        // The doubles go in before the frame that throws, so the error line lands in this LogSink.
        // It must name the hook, the object and the exception message.
        using var services = ServiceDoubles.Install();
        host.Step();
        Assert.Contains("good.Update", journal);
        Assert.Contains("good.LateUpdate", journal);
        Assert.Contains(services.LogSink.Lines, l => l.Contains("Recorder.Update") && l.Contains("'bad'") && l.Contains("boom"));
    }

    [Fact]
    public void DestroyIsDeferredToFrameEndButStopsCallsAtOnce()
    {
        GameObject a = null!;
        var (host, journal) = Make((s, j) =>
        {
            a = new GameObject("a");
            a.AddComponent(new Recorder { Journal = j, Label = "a" });
            new GameObject("child", a.Transform).AddComponent(new Recorder { Journal = j, Label = "c" });
        });
        host.Step();
        journal.Clear();
        GameObject.Destroy(a);
        // Destroying the same object twice must not bring a second round of OnDisable and
        // OnDestroy.
        GameObject.Destroy(a);
        // Lookups miss the object and its child at once, though their closing hooks have not run
        // yet.
        Assert.Null(host.Find("a"));
        Assert.Null(host.Find("child"));
        Assert.Empty(journal);
        host.Step();
        // The child is taken down before its parent, each with OnDisable followed by OnDestroy. No
        // Update appears, although a whole frame ran.
        Assert.Equal(new[] { "c.OnDisable", "c.OnDestroy", "a.OnDisable", "a.OnDestroy" }, journal);
        Assert.Equal(0, host.Engine.ActiveScene.Count);
    }

    [Fact]
    public void DelayedDestroyWaitsForScaledTime()
    {
        GameObject a = null!;
        var (host, _) = Make((s, j) => a = new GameObject("a"));
        // Due at 0.5 s: still there after 0.4 s, gone once another 0.2 s brings the time to 0.6 s.
        GameObject.Destroy(a, 0.5f);
        host.RunSeconds(0.4f);
        Assert.NotNull(host.Find("a"));
        host.RunSeconds(0.2f);
        Assert.Null(host.Find("a"));
        Assert.True(a.IsDestroyed);
    }

    [Fact]
    public void TemplatesCopyWithCloneNameRemappedReferencesAndOwnLists()
    {
        var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("Meat");
        var part = new GameObject("Part", template.Transform);
        var linker = template.AddComponent(new Linker { Target = part, Self = null, Items = new List<int> { 1 } });
        // Target and Self both point inside the template's own hierarchy. The copy must point at
        // its own child and its own Linker, or changing a copy would reach back into the template.
        linker.Self = linker;
        host.Build(_ => { });

        var copy = GameObject.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        var cl = copy.GetComponent<Linker>()!;
        Assert.Equal("Meat(Clone)", copy.Name);
        Assert.Equal("Part", cl.Target!.Name);
        Assert.Same(copy.Transform.GetChild(0).GameObject, cl.Target);
        Assert.Same(cl, cl.Self);
        cl.Items!.Add(2);
        // The copy's list now holds two items and the template's still one, so the list was
        // duplicated, not shared.
        Assert.Single(linker.Items!);
        Assert.Equal(1, cl.Awakes);
        // The template itself is never woken. Only the copy runs Awake.
        Assert.Equal(0, linker.Awakes);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Position);
    }

    sealed class Linker : Component
    {
        public GameObject? Target;
        public Linker? Self;
        public List<int>? Items;
        public int Awakes;
        protected override void Awake() => Awakes++;
    }

    [Fact]
    public void MessagesReachEveryMatchingMethodAndNeedNoReceiver()
    {
        GameObject a = null!;
        var (host, journal) = Make((s, j) =>
        {
            a = new GameObject("a");
            a.AddComponent(new Recorder { Journal = j, Label = "x" });
            a.AddComponent(new Recorder { Journal = j, Label = "y" });
        });
        // Removes the Awake and OnEnable entries made by the build, so only message calls are
        // compared.
        journal.Clear();
        a.SendMessage("Flinch", 3);
        // A name that no component has is ignored and leaves no entry.
        a.SendMessage("NoSuchMethod", 1);
        Assert.Equal(new[] { "x.Flinch:3", "y.Flinch:3" }, journal);
    }
}
