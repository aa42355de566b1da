/*
 * Measures a busy game HUD whose elements change on every frame. Setup builds the canvas, hands
 * the animated widgets to HudDriver, and puts down two fingers that are never lifted. Frame then
 * moves the second finger and steps the host, which runs HudDriver.Update, delivers pointer events
 * to the UI and calls MinimapFrame.OnGui. Widgets are made through Element, which places each one
 * by a single anchor point.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.UI;

namespace Marrowind.Bench.UI;

// A play-screen HUD of about 60 elements: bars that fill every frame, a spinning icon,
// target icons with counts, buttons (one held down), a fading flash, a joystick under a
// finger that keeps moving, and an immediate-mode minimap frame with two zoom buttons.
// The steady state must allocate nothing.
public sealed class HudFrameBenchmark : FrameBenchmark
{
    HeadlessHost _host = null!;
    int _frame;
    // Long enough that the runtime's one-off allocations do not pass for per-frame ones.
    protected override int MeasuredFrames => 6000;

    sealed class HudDriver : Component
    {
        /// <summary>
        /// Holds nine images after Setup: three bar fills followed by six weapon refills.
        /// </summary>
        public readonly List<Image> Bars = new();
        public UiRect Spinner = null!;
        public Image Flash = null!;
        float _t;

        protected override void Update()
        {
            _t += Time.DeltaTime;
            // Maps the sine from -1..1 to a fill of 0..1, and the index offsets the bars from each
            // other: at _t = 0 bar 0 is at 0.5 and bar 1 at about 0.92.
            for (int i = 0; i < Bars.Count; i++) Bars[i].FillAmount = 0.5f + 0.5f * MathF.Sin(_t + i);
            Spinner.Rotation -= 90f * Time.DeltaTime;
            // Starts a new fade only when the last has ended, towards the opposite end, so the
            // flash swings between 0 and 1 without being restarted on every frame.
            if (!Flash.IsFading) Flash.CrossFadeAlpha(Flash.FadeAlpha > 0.5f ? 0f : 1f, 0.5f, true);
        }
    }

    sealed class Pad : Component, IPointerHandler
    {
        public Vector2 Direction;
        public UiRect Area = null!;

        /// <summary>
        /// Treats the press as a first drag, so Direction is set before the finger moves.
        /// </summary>
        public void OnPointerDown(in UiPointerEvent e) => OnDrag(e);
        public void OnDrag(in UiPointerEvent e)
        {
            // The small offset keeps a touch at the exact centre from normalizing a zero vector,
            // which would give NaN. If the point can't be converted, Direction keeps its last
            // value.
            if (Area.ScreenPointToLocal(e.Position, out var local)) Direction = Vector2.Normalize(local + new Vector2(1e-3f));
        }
        public void OnPointerUp(in UiPointerEvent e) => Direction = Vector2.Zero;
    }

    sealed class MinimapFrame : Component
    {
        public int Size = 10;
        protected override void OnGui()
        {
            var s = Gui.ScreenSize;
            // Width and height both come from the screen width, which keeps the frame square: on
            // 2400 x 1080 it is 420 on a side, at about (1963.8, 140.4).
            var frame = new Rect(0.825f * s.X - 0.015f * s.Y, 0.13f * s.Y, 0.175f * s.X, 0.175f * s.X);
            Gui.Box(frame);
            // Plus lowers Size and minus raises it, by 2 each. The buttons are placed as fractions
            // of the frame, so they follow it at other screen sizes; here they are 63 on a side.
            if (Gui.Button(new Rect(frame.X + 0.825f * frame.Width, frame.Y + 0.65f * frame.Height, 0.15f * frame.Width, 0.15f * frame.Width), "+")) Size -= 2;
            if (Gui.Button(new Rect(frame.X + 0.675f * frame.Width, frame.Y + 0.825f * frame.Height, 0.15f * frame.Width, 0.15f * frame.Width), "-")) Size += 2;
        }
    }

    protected override void Setup()
    {
        _host = new HeadlessHost();
        _host.Engine.Input.ScreenSize = new Vector2(2400, 1080);
        _host.Build(_ =>
        {
            var canvas = new GameObject("canvas").AddComponent<Canvas>();
            var driver = canvas.GameObject.AddComponent<HudDriver>();
            // 4 x 4 pixels at four bytes each need the 64 bytes.
            var tex = new Marrowind.Platform.Rendering.Texture("icon", 4, 4, new byte[64]);

            // health, power, stamina: frame + fill + label
            for (int i = 0; i < 3; i++)
            {
                // The bars stack downwards at y = -20, -60 and -100; with a height of 30 that
                // leaves gaps of 10.
                var frame = Element<Image>("barFrame", canvas, new(0, 1), new(20, -20 - 40 * i), new(300, 30));
                var fill = Element<Image>("barFill", frame, new(0.5f), Vector2.Zero, new(290, 22));
                fill.FillMethod = FillMethod.Horizontal;
                driver.Bars.Add(fill);
                Element<Text>("barText", frame, new(0.5f), Vector2.Zero, new(290, 22)).Value = "HP";
            }
            // weapon buttons with radial refills
            for (int i = 0; i < 6; i++)
            {
                // Lays out two rows of three from the lower right corner: i = 4 is column 1, row
                // 1, at (-230, 230). The integer division gives the row.
                var b = Element<Image>("weapon", canvas, new(1, 0), new(-100 - 130 * (i % 3), 100 + 130 * (i / 3)), new(110, 110));
                b.Texture = tex;
                b.GameObject.AddComponent<Button>().OnClick.AddListener(static () => { });
                var refill = Element<Image>("refill", b, new(0.5f), Vector2.Zero, new(110, 110));
                refill.FillMethod = FillMethod.Radial360;
                // The refill covers the whole button, so it must let pointers through for the
                // press to reach the button beneath.
                refill.RaycastTarget = false;
                driver.Bars.Add(refill);
                Element<Text>("key", b, new(0.5f), new(0, -40), new(100, 24)).Value = "Attack";
            }
            // target icons with counts
            for (int i = 0; i < 6; i++)
            {
                var icon = Element<Image>("target", canvas, new(0, 1), new(60, -200 - 87.36f * i), new(80, 80));
                icon.Texture = tex;
                Element<Text>("count", icon, new(0.5f), new(60, 0), new(60, 40)).Value = "3";
            }
            // timer, score, quest text, pause and info buttons
            Element<Text>("timer", canvas, new(0.5f, 1), new(0, -40), new(200, 60)).Value = "55";
            Element<Text>("score", canvas, new(1, 1), new(-150, -40), new(250, 50)).Value = "TotalScore 12000";
            var quest = Element<Text>("quest", canvas, new(0.5f, 1), new(0, -110), new(600, 80));
            quest.Value = "Eat five animals in the jungle before the time runs out";
            quest.BestFit = true;
            for (int i = 0; i < 2; i++)
            {
                var b = Element<Image>("pause", canvas, new(1, 1), new(-60 - 90 * i, -60), new(80, 80));
                b.Texture = tex;
                b.GameObject.AddComponent<Button>();
            }
            // joystick
            var pad = Element<Image>("joystick", canvas, new(0, 0), new(180, 180), new(300, 300));
            pad.Color = new Vector4(1, 1, 1, 0.3f);
            var stick = pad.GameObject.AddComponent<Pad>();
            // Must be set before the first pointer event, because OnDrag uses Area without a null
            // check.
            stick.Area = pad.UiRect;
            Element<Image>("knob", pad, new(0.5f), Vector2.Zero, new(120, 120)).RaycastTarget = false;
            // spinner and flash
            var spinner = Element<Image>("spinner", canvas, new(0.5f), Vector2.Zero, new(64, 64));
            spinner.RaycastTarget = false;
            driver.Spinner = spinner.UiRect;
            var flash = Element<Image>("flash", canvas, new(0.5f), Vector2.Zero, Vector2.Zero);
            // Replaces the zero size passed above by stretching the rectangle over its parent.
            flash.UiRect.Stretch();
            // A flash over the full canvas would otherwise take the pointers meant for the buttons
            // and the joystick.
            flash.RaycastTarget = false;
            driver.Flash = flash;
            // a panel group with a few hidden result widgets
            var panel = Element<Image>("successBox", canvas, new(0.5f), Vector2.Zero, new(600, 400));
            panel.GameObject.AddComponent<PanelAnimator>();
            for (int i = 0; i < 4; i++) Element<Image>("star", panel, new(0.5f), new(-150 + 100 * i, 0), new(80, 80));
            // Hidden only once its children are built; the stars go inactive along with their
            // parent.
            panel.GameObject.SetActive(false);

            new GameObject("minimap").AddComponent<MinimapFrame>();
        });
        // one finger resting on a weapon button, one steering the joystick
        _host.PointerDown(2400 - 100 * 1.5f, 1080 - 100 * 1.5f, id: 1);
        // Pointer positions are in pixels with y counted from the top, while the layout counts up
        // from the lower corners, at 1.5 pixels per unit here. The first finger's (100, 100) from
        // the lower right becomes (2250, 930), and this one's (330, 330) from the lower left
        // becomes (495, 585).
        _host.PointerDown(330 * 1.5f, 1080 - 330 * 1.5f, id: 2);
        // Gives the presses a step of their own before Frame starts to move the second finger.
        _host.Step();
    }

    static T Element<T>(string name, Component parent, Vector2 anchor, Vector2 position, Vector2 size) where T : Graphic, new()
    {
        var go = new GameObject(name, parent.Transform);
        var r = go.AddComponent<UiRect>();
        // With both anchors on one point, SizeDelta is the element's full size rather than a
        // difference from its parent's.
        r.AnchorMin = r.AnchorMax = anchor;
        r.AnchoredPosition = position;
        r.SizeDelta = size;
        return go.AddComponent<T>();
    }

    protected override void Frame()
    {
        _frame++;
        // Swings 60 pixels either side of x = 495, from 435 to 555, and repeats about every 63
        // frames, so the finger has a new position on each frame.
        float x = 330 * 1.5f + 60f * MathF.Sin(_frame * 0.1f);
        // Comes before the step so that the same frame handles the move.
        _host.PointerMove(x, 1080 - 330 * 1.5f, id: 2);
        _host.Step();
    }
}
