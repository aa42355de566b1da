/*
 * Drives the on-screen controls in a headless world and reads the outcome from the joystick, the
 * model's animator and the hero's position. The tests build their own HeroFixture, inject keys,
 * axes or pointer events, then step frames before asserting, since the state they read is produced
 * by those frames.
 */
using System.Numerics;
using Marrowind.Game.Player;
using Marrowind.Platform;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.Hero;

public class ControlsTests
{
    /// <summary>
    /// Full sideways deflection (1, 0) must not run, while a slight forward push of 0.2 must, and
    /// so must backward and diagonal ones. The run also has to end one frame after both axes return
    /// to zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, false)]
    [InlineData(-1f, 0f, false)]
    [InlineData(0f, 0.2f, true)]
    [InlineData(0.7f, -0.7f, true)]
    [InlineData(0f, -1f, true)]
    public void OnlyForwardOrBackwardDeflectionStartsTheRun(float x, float y, bool runs)
    {
        using var f = new HeroFixture();
        f.Host.SetAxis("Horizontal", x);
        f.Host.SetAxis("Vertical", y);
        f.Host.Step(2);
        Assert.Equal(runs, f.ModelAnimator.GetBool("run"));
        f.Host.SetAxis("Horizontal", 0f);
        f.Host.SetAxis("Vertical", 0f);
        f.Host.Step();
        Assert.False(f.ModelAnimator.GetBool("run"));
    }

    [Fact]
    public void NoRunFromAJumpsStartUntilTheGround()
    {
        using var f = new HeroFixture();
        f.Host.TapKey(Key.Space);
        f.Host.KeyDown(Key.W);
        // W is already held during these five frames (0.1 s), so the jump alone keeps the run off.
        // The same held key must then start it within two seconds.
        f.Host.Step(5);
        Assert.False(f.ModelAnimator.GetBool("run"));
        Assert.True(f.Host.RunUntil(() => f.ModelAnimator.GetBool("run"), 2f));
        Assert.True(f.Controller.startedWalking);
    }

    [Fact]
    public void KeysAndAMouseDragDeflectTheSameStick()
    {
        using var f = new HeroFixture();
        f.Host.KeyDown(Key.D);
        f.Host.Step();
        Assert.Equal(new Vector2(1f, 0f), f.Joystick.JoystickAxis);
        f.Host.KeyUp(Key.D);
        f.Host.Step();

        var box = f.Joystick.GetComponent<UiRect>()!.ScreenRect;
        var centre = box.Center;
        f.Host.PointerDown(centre.X, centre.Y);
        f.Host.Step();
        // Pointer Y grows downwards, so subtracting 200 drags up and gives a positive stick Y.
        f.Host.PointerMove(centre.X, centre.Y - 200f);
        f.Host.Step(2);
        Assert.True(f.Joystick.JoystickAxis.Y > 0.99f, $"dragged up: {f.Joystick.JoystickAxis}");
        f.Host.PointerUp(centre.X, centre.Y - 200f);
        f.Host.Step();
        Assert.Equal(Vector2.Zero, f.Joystick.JoystickAxis);
    }

    [Fact]
    public void AHiddenHoldButtonStopsAndWaitsForANewPress()
    {
        using var f = new HeroFixture();
        var canvas = new GameObject("HoldCanvas").AddComponent<Canvas>();
        var img = UiBuild.Centred<Image>("Up", canvas, new Vector2(200f));
        var hold = img.GameObject.AddComponent<HoldButtonScript>();
        int held = 0;
        hold.OnHold.AddListener(() => held++);
        f.Host.Step();
        // This is the middle of the fixture's 1280 by 720 screen, where the centred 200-unit image
        // lies.
        f.Host.PointerDown(640f, 360f);
        f.Host.Step(5);
        Assert.InRange(held, 4, 5);
        // The pointer stays down while the button is hidden and shown again, so the count may grow
        // only after the release and second press below.
        img.GameObject.SetActive(false);
        int atHide = held;
        f.Host.Step(5);
        img.GameObject.SetActive(true);
        f.Host.Step(5);
        Assert.Equal(atHide, held);
        f.Host.PointerUp(640f, 360f);
        f.Host.Step();
        f.Host.PointerDown(640f, 360f);
        f.Host.Step(3);
        Assert.True(held > atHide);
    }

    [Fact]
    public void EveryShownControlCarriesItsKey()
    {
        using var f = new HeroFixture();
        var labels = new List<string>();
        // The turning strip is live but never drawn; the keys turn the hero through the stick.
        var strip = f.Rig.Zone(ControlsRig.TurnZone);
        // The strip passes the disableGui filter, so the loop has to exclude it by reference.
        Assert.False(strip!.disableGui);
        foreach (var zone in f.Rig.zones)
            if (zone != null && zone != strip && !zone.disableGui) labels.Add(zone.keyLabel!.Value);
        Assert.Equal(new[] { "Ctrl", "J", "Q", "Space" }, labels);
        Assert.Contains("WASD", f.Joystick.GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void HidingTheStickStopsTheHero()
    {
        using var f = new HeroFixture();
        f.Host.KeyDown(Key.W);
        f.Host.Step(10);
        f.Joystick.GameObject.SetActive(false);
        // W is still held; two frames let the hero come to rest before the position is sampled.
        f.Host.Step(2);
        var at = f.Hero.Transform.Position;
        f.Host.Step(20);
        Assert.True(Vector3.Distance(at, f.Hero.Transform.Position) < 0.01f);
    }
}
