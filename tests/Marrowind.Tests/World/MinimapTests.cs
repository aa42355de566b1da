using Marrowind.Game;
using Marrowind.Game.Player;
using Marrowind.Platform.Rendering;

namespace Marrowind.Tests.World;

public sealed class MinimapTests
{
    [Fact]
    public void The_round_map_ends_under_its_ring_and_hides_with_its_frame()
    {
        using var w = new WorldRun(quest: 0).Load();
        var map = w.Host.Engine.FindFirst<Minimap>()!;
        var cam = map.GetComponent<Camera>()!;

        // The disc's rim must fall on the frame's opaque ring, or the square corners (or a
        // gap) show between map and frame.
        var frame = GameSetup.Pictures.Get("minimap_frame")!;
        int half = frame.Width / 2;
        Assert.InRange(cam.CircleMask, 0.01f, 1f);
        Assert.Equal(255, frame.GetPixel(half + (int)(cam.CircleMask * half), half).A);
        Assert.Equal(0, frame.GetPixel(half + (int)(cam.CircleMask * half) - 6, half).A);

        w.Begin();
        w.Host.Step();
        Assert.True(cam.Enabled);

        // Paused, the frame is not drawn over the pause panel: neither is the map.
        w.Director.PauseMenu();
        w.Host.Step();
        Assert.False(cam.Enabled);
        w.Director.Resume();
        w.Host.Step();
        Assert.True(cam.Enabled);

        // Nor over a full-screen ad, which holds game time without touching the time scale.
        w.Host.Engine.Clock.Held = true;
        w.Host.Step();
        Assert.False(cam.Enabled);
        w.Host.Engine.Clock.Held = false;
        w.Host.Step();
        Assert.True(cam.Enabled);
    }
}
