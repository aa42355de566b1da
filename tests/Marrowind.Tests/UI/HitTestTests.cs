/*
 * Checks which element receives a tap or drag when buttons, pictures, groups and canvases overlap.
 * Most tests start from TwoButtons, send pointer input through the host and compare the names that
 * the buttons add to a shared click list, so both the receiver and the order are checked. The
 * host's Click is a whole tap that needs no further step, while the separate down, move and up
 * calls are each followed by a step to be seen in a frame of their own.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.UI;

public class HitTestTests
{
    // Two 200 x 100 buttons overlapping in the middle of the screen; "top" draws later.
    static (HeadlessHost host, Button under, Button top, List<string> clicks) TwoButtons(Action<Canvas>? more = null)
    {
        var host = UiKit.Host();
        var clicks = new List<string>();
        Button under = null!, top = null!;
        host.Build(_ =>
        {
            var canvas = UiKit.Canvas();
            // With the screen centre at (640, 360), "under" covers x 490 to 690 and "top" 590 to
            // 790, both from y 310 to 410. They share x 590 to 690, so 500 hits only the first and
            // 780 only the second.
            under = UiKit.ButtonAt("under", canvas, new(200, 100), new(-50, 0), clicks);
            top = UiKit.ButtonAt("top", canvas, new(200, 100), new(50, 0), clicks);
            // Runs after both buttons exist, so whatever it adds to the canvas draws above them
            // and is hit first.
            more?.Invoke(canvas);
        });
        host.Step();
        return (host, under, top, clicks);
    }

    [Fact]
    public void TopmostCatchesTheTapAndEachButtonItsOwnPart()
    {
        var (host, _, _, clicks) = TwoButtons();
        host.Click(640, 360);   // overlap
        host.Click(500, 360);   // only under
        host.Click(780, 360);   // only top
        host.Click(100, 100);   // nothing
        Assert.Equal(new[] { "top", "under", "top" }, clicks);
    }

    [Fact]
    public void DisabledButtonStaysVisibleTintedAndSwallowsTheTap()
    {
        var (host, _, top, clicks) = TwoButtons();
        top.Interactable = false;
        host.Click(640, 360);
        Assert.Empty(clicks);
        // A click from code obeys the same rule as a tap: it returns false and runs no handler
        // while the button is disabled.
        Assert.False(UiSystem.Click(top));
        // Commands follow draw order, so index 0 is "under" and index 1 is "top".
        var shown = UiKit.Draws(host)[1];
        Assert.Equal(0.5f, shown.Color.W, 3);

        top.Interactable = true;
        Assert.True(UiSystem.Click(top));
        Assert.Equal(new[] { "top" }, clicks);
    }

    [Theory]
    [InlineData(false, "under")]  // a picture that ignores touches lets them through
    [InlineData(true, null)]      // one that catches them shields what is below
    public void PictureOverAButton(bool catches, string? expected)
    {
        var (host, _, _, clicks) = TwoButtons(canvas =>
        {
            // Covers x 490 to 590, the part of "under" that "top" does not reach, so the tap at
            // 540 involves only the cover and "under".
            var cover = UiKit.Centred<Image>("cover", canvas, new(100, 100), new(-100, 0));
            cover.RaycastTarget = catches;
        });
        host.Click(540, 360);
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, clicks);
    }

    [Theory]
    [InlineData(640, 360, 100, 100)]   // pressed on it, lifted elsewhere
    [InlineData(100, 100, 640, 360)]   // pressed elsewhere, lifted on it
    [InlineData(780, 360, 500, 360)]   // pressed on one button, lifted on the other
    public void ClickNeedsPressAndReleaseOnTheSameButton(float downX, float downY, float upX, float upY)
    {
        var (host, _, _, clicks) = TwoButtons();
        host.PointerDown(downX, downY);
        host.Step();
        host.PointerMove(upX, upY);
        host.Step();
        host.PointerUp(upX, upY);
        host.Step();
        Assert.Empty(clicks);
    }

    [Fact]
    public void HigherSortOrderCanvasWinsAndAHiddenCanvasTakesNothing()
    {
        var host = UiKit.Host();
        var clicks = new List<string>();
        Canvas front = null!;
        host.Build(_ =>
        {
            // Built before "back", so sibling or creation order alone would put it underneath; the
            // sort order has to decide.
            front = UiKit.Canvas("front", sortOrder: 5);
            UiKit.ButtonAt("front", front, new(300, 300), Vector2.Zero, clicks);
            var back = UiKit.Canvas("back", sortOrder: 0);
            UiKit.ButtonAt("back", back, new(300, 300), Vector2.Zero, clicks);
        });
        host.Click(640, 360);
        front.GameObject.SetActive(false);
        host.Click(640, 360);
        Assert.Equal(new[] { "front", "back" }, clicks);
    }

    [Fact]
    public void GroupsStopButtonsOrLetTouchesThrough()
    {
        var (host, under, top, clicks) = TwoButtons();
        var group = top.GameObject.AddComponent<UiGroup>();
        group.Interactable = false;
        // Only "top" lies at x 780, so an empty list means that the group silenced its button.
        host.Click(780, 360);
        Assert.Empty(clicks);

        group.Interactable = true;
        // The button may be clicked again, yet its group no longer catches touches, so a tap on
        // the overlap falls through to "under".
        group.BlocksRaycasts = false;
        host.Click(640, 360);
        Assert.Equal(new[] { "under" }, clicks);
    }

    /// <summary>
    /// Writes down each event with its pointer id and x, so one list shows the order, the finger
    /// and the remembered press position.
    /// </summary>
    sealed class Stick : Component, IPointerHandler
    {
        public readonly List<string> Seen = new();
        public void OnPointerDown(in UiPointerEvent e) => Seen.Add($"down {e.PointerId} {e.Position.X}");
        public void OnDrag(in UiPointerEvent e) => Seen.Add($"drag {e.PointerId} {e.Position.X} from {e.PressPosition.X}");
        public void OnPointerUp(in UiPointerEvent e) => Seen.Add($"up {e.PointerId} {e.Position.X}");
    }

    [Fact]
    public void PointerHandlerFollowsItsFingerEvenOffItsPicture()
    {
        var host = UiKit.Host();
        Stick stick = null!;
        host.Build(_ =>
        {
            var canvas = UiKit.Canvas();
            // Anchored at the bottom left, where layout y runs upwards: the pad covers x 50 to 250
            // and, in pointer coordinates, y 470 to 670. The press at (150, 570) is its centre,
            // right under the knob.
            var pad = UiKit.Element<Image>("pad", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(50, 50), new(200, 200));
            stick = pad.GameObject.AddComponent<Stick>();
            // the knob on top ignores touches, so the pad still gets them
            UiKit.Centred<Image>("knob", pad, new(60, 60)).RaycastTarget = false;
        });
        host.Step();
        var ui = UiSystem.For(host.Engine);

        host.PointerDown(150, 570, id: 3);
        host.Step();
        Assert.True(ui.IsPointerOverUi(3));
        host.PointerMove(400, 570, id: 3);
        host.Step();
        // This query follows the finger's present position, while the drag still goes to the
        // element that was pressed.
        Assert.False(ui.IsPointerOverUi(3));
        host.PointerUp(400, 570, id: 3);
        host.Step();

        Assert.Equal(new[] { "down 3 150", "drag 3 400 from 150", "up 3 400" }, stick.Seen);
        Assert.False(ui.IsPointerOverUi(3));
    }

    [Fact]
    public void ChangesToTheTreeReachHitTestingWithoutRebuildHooks()
    {
        var (host, under, top, clicks) = TwoButtons();
        // Reordering and reparenting fire no enable or disable; the cached tree must notice anyway.
        top.Transform.SetSiblingIndex(0);
        // First among its siblings, "top" now draws first, so "under" wins the overlap.
        host.Step();
        host.Click(640, 360);
        Assert.Equal(new[] { "under" }, clicks);

        var other = new GameObject("other").AddComponent<Canvas>();
        // The higher canvas outranks sibling order, so "top" wins the same point again after the
        // move.
        other.SortOrder = 1;
        top.Transform.SetParent(other.Transform, false);
        host.Step();
        host.Click(640, 360);
        Assert.Equal(new[] { "under", "top" }, clicks);
    }
}
