/*
 * Checks how queued key and pointer events turn into per-frame input state. Events are queued
 * between frames and take effect at the next Step, so each check reads the state of the frame just
 * run. Down and Up hold for a single frame, while Held lasts from press to release.
 */
using Marrowind.Platform;

namespace Marrowind.Tests.Core;

public class InputStateTests
{
    [Fact]
    public void PressBetweenFramesIsSeenOnceAndHeldKeysFeedAxesAndButtons()
    {
        var host = new HeadlessHost();
        host.Build(_ => { });
        var input = host.Engine.Input;
        input.QueueKey(Key.Space, true);
        // Press and release both arrive before the frame, so it reports down and up together
        // although the key is no longer held.
        input.QueueKey(Key.Space, false);
        host.Step();
        Assert.True(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKeyUp(Key.Space));
        Assert.False(input.GetKey(Key.Space));
        Assert.True(input.GetButtonDown("Jump"));
        host.Step();
        Assert.False(input.GetKeyDown(Key.Space));

        host.KeyDown(Key.D);
        host.KeyDown(Key.W);
        host.Step();
        Assert.Equal(1f, input.GetAxis("Horizontal"));
        Assert.Equal(1f, input.GetAxis("Vertical"));
        // D is still held, so the two directions cancel: 1 - 1 = 0.
        host.KeyDown(Key.A);
        host.Step();
        Assert.Equal(0f, input.GetAxis("Horizontal"));

        // With A and D released in the same frame, only the analogue value is left on the axis.
        host.SetAxis("Horizontal", -0.5f);
        host.KeyUp(Key.A);
        host.KeyUp(Key.D);
        host.Step();
        Assert.Equal(-0.5f, input.GetAxis("Horizontal"));
    }

    [Fact]
    public void SeveralPointersAtOnce()
    {
        var host = new HeadlessHost();
        host.Build(_ => { });
        var input = host.Engine.Input;
        host.PointerDown(10, 10, id: 1);
        host.PointerDown(500, 300, id: 2);
        host.Step();
        Assert.Equal(2, input.PointerCount);
        Assert.True(input.TryGetPointer(2, out var p) && p.Down && p.Held);
        host.PointerUp(10, 10, id: 1);
        host.Step();
        Assert.True(input.TryGetPointer(1, out var lifted) && lifted.Up && !lifted.Held);
        Assert.True(input.TryGetPointer(2, out var still) && still.Held && !still.Down);
        // The lifted pointer stays listed for the one frame that reports Up, then goes, leaving
        // pointer 2.
        host.Step();
        Assert.Equal(1, input.PointerCount);
    }
}
