/*
 * Exercises the immediate-mode Gui through a small window component that counts its button
 * presses. The host calls OnGui, which opens the window, and the window then runs Body, where each
 * button reports its click as a return value. Make builds the window over a full-screen picture
 * and steps once, so the tests can send pointer input at once and read the counters or the draw
 * list.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.UI;

public class GuiTests
{
    // A quest window in the manner of the game's trigger windows, in screen pixels.
    sealed class QuestWindow : Component
    {
        public int Yes, No;
        public bool Reference;
        public bool InUpdate;
        readonly Action<int> _body;

        /// <summary>
        /// The delegate is created once and reused, so OnGui does not allocate a new one on each
        /// call.
        /// </summary>
        public QuestWindow() => _body = Body;

        protected override void Update()
        {
            if (InUpdate) Gui.Label(new Rect(0, 0, 10, 10), "too early");
        }

        protected override void OnGui()
        {
            // Must come before the window, since the scale applies to the Gui calls that follow
            // it.
            if (Reference) Gui.ScaleToReference();
            Gui.Window(1, new Rect(100, 50, 600, 300), _body, "Quest");
        }

        void Body(int id)
        {
            Gui.Label(new Rect(10, 30, 500, 40), "Are you ready to start a quest ?");
            // Rectangles here are relative to the window, whose corner is at (100, 50), so "No"
            // starts at (400, 250) on an unscaled screen.
            if (Gui.Button(new Rect(100, 200, 80, 30), "Yes")) Yes++;
            if (Gui.Button(new Rect(300, 200, 80, 30), "No")) No++;
        }
    }

    static (HeadlessHost host, QuestWindow window) Make(float w = 1280, float h = 720, bool reference = false)
    {
        var host = UiKit.Host(w, h);
        QuestWindow window = null!;
        host.Build(_ =>
        {
            UiKit.FullScreen<Image>("hud", UiKit.Canvas()).Texture = UiKit.Tex("hud");
            window = new GameObject("trigger").AddComponent(new QuestWindow { Reference = reference });
        });
        host.Step();
        return (host, window);
    }

    [Fact]
    public void ButtonReportsOneClickForPressAndReleaseInsideOnly()
    {
        var (host, w) = Make();
        host.Click(240, 265);             // "Yes" sits at (200, 250) on screen
        // The extra frames prove that the click is reported once and not again on later passes.
        host.Step(3);
        Assert.Equal((1, 0), (w.Yes, w.No));

        host.PointerDown(240, 265);       // slid from "Yes" to "No"
        host.Step();
        host.PointerMove(440, 265);
        host.Step();
        host.PointerUp(440, 265);
        host.Step();
        // The counters are unchanged: a press on one button released on another counts for
        // neither.
        Assert.Equal((1, 0), (w.Yes, w.No));
        Assert.True(UiSystem.For(host.Engine).IsPointerOverUi(0));
    }

    [Fact]
    public void WindowDrawsAfterTheCanvasWithItsBodyRelativeToIt()
    {
        var (host, _) = Make();
        var list = UiKit.Draws(host);
        Assert.Equal("hud", list[0].Texture!.Name);
        Assert.Equal(new Vector2(100, 50), list[1].Position);   // the window's frame
        UiDrawCommand label = default;
        foreach (var c in list.AsSpan()) if (c.Text == "Are you ready to start a quest ?") label = c;
        // The window corner (100, 50) plus the label's own (10, 30).
        Assert.Equal(new Vector2(110, 80), label.Position);
    }

    [Fact]
    public void ReferenceMatrixScalesDrawingAndTouches()
    {
        var (host, w) = Make(2560, 1440, reference: true);
        // Halved by the scale of 2, this is (240, 265), the same reference point the unscaled test
        // taps.
        host.Click(480, 530);             // "Yes" at (200, 250) reference = (400, 500) on screen
        Assert.Equal(1, w.Yes);
        var yes = UiKit.Draws(host).AsSpan().ToArray().Single(c => c.Text == "Yes");
        Assert.Equal(28f, yes.FontSize);
    }

    [Fact]
    public void GuiOutsideOnGuiIsRefused()
    {
        var (host, w) = Make();
        // Installed before the offending step so that its log sink catches the message; the
        // refusal shows up as a log line, and Step itself does not throw.
        using var services = ServiceDoubles.Install();
        w.InUpdate = true;
        host.Step();
        Assert.Contains(services.LogSink.Lines, l => l.Contains("Gui calls belong in a component's OnGui"));
    }
}
