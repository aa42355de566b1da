using Marrowind.Game.Story;
using Marrowind.Platform;
using Marrowind.Tests.World;

namespace Marrowind.Tests.Story;

// The white flash of a won rescue, which may start under a result panel's slow motion.
public sealed class FadeTests
{
    [Fact]
    public void A_flash_under_slow_motion_whitens_in_game_time_and_clears_in_real_time()
    {
        using var w = new WorldRun(3).Load();
        var fade = w.Director.GetComponent<Fadeinout>()!;
        var white = fade.WhiteScreen!;
        Assert.False(white.GameObject.ActiveSelf);

        fade.fadeTime = 2f;
        w.Host.Engine.Clock.TimeScale = 0.001f;
        fade.Enter();
        w.Host.RunSeconds(2f);
        Assert.True(white.GameObject.ActiveSelf);
        Assert.InRange(white.FadeAlpha, 0f, 0.01f);

        // The panel closes: white within a second, held until fadeTime, then clearing.
        w.Host.Engine.Clock.TimeScale = 1f;
        w.Host.RunSeconds(1.2f);
        Assert.Equal(1f, white.FadeAlpha, 2);
        w.Host.RunSeconds(1f);
        Assert.InRange(white.FadeAlpha, 0.5f, 0.95f);
        // Slowed again while it clears: clearing ignores the clock.
        w.Host.Engine.Clock.TimeScale = 0.001f;
        w.Host.RunSeconds(1f);
        Assert.Equal(0f, white.FadeAlpha, 2);

        w.Host.Engine.Clock.TimeScale = 1f;
        w.Host.RunSeconds(1.2f);
        Assert.False(white.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_self_hiding_picture_goes_once_two_seconds_after_it_starts()
    {
        using var w = new WorldRun(3).Load();
        var hint = new GameObject("Hint");
        hint.AddComponent<ImageOff>();
        w.Host.RunSeconds(1.95f);
        Assert.True(hint.ActiveSelf);
        w.Host.RunSeconds(0.1f);
        Assert.False(hint.ActiveSelf);
        hint.SetActive(true);
        w.Host.RunSeconds(3f);
        Assert.True(hint.ActiveSelf);
    }
}
