/*
 * Runs the world's snow, its night and day switch and the hero's footprints on a headless host.
 * Most tests load a world for a quest number, move the hero by position or held key, step
 * simulated time and read the component's state; the camera test builds a bare scene instead. The
 * time checks come in pairs just before and just after an expected change, so altering a duration
 * in the game means moving both sides of its pair.
 */
using System.Numerics;
using Marrowind.Game.Ambience;
using Marrowind.Game.Audio;
using Marrowind.Game.Player;
using Marrowind.Platform;
using Marrowind.Platform.Audio;

namespace Marrowind.Tests.World;

public class AmbienceTests
{
    [Fact]
    public void Snow_falls_around_the_hero_after_each_dry_spell_and_stops_when_the_hero_is_gone()
    {
        using var w = new WorldRun(3).Load();
        var weather = w.Host.Engine.FindFirst<WeatherSystem>()!;
        var hero = w.Director.players[0]!;
        Assert.False(weather.Snowing);

        // Snow must start between 19.8 and 20.2 s after loading. The hero moves inside that
        // window, so a position remembered from loading would fail the check on X and Z.
        w.Host.RunSeconds(19.8f);
        Assert.False(weather.Snowing);
        hero.Transform.Position = new Vector3(12f, hero.Transform.Position.Y, -7f);
        w.Host.RunSeconds(0.4f);
        Assert.True(weather.Snowing);
        var snow = weather.snow!.Transform.Position;
        Assert.Equal((12f, -7f), (snow.X, snow.Z));

        // A shower stays where it started.
        hero.Transform.Position = new Vector3(40f, hero.Transform.Position.Y, 40f);
        // Up to 0.4 s of snow has already passed, so these two waits hold a shower to between 24.6
        // and 25.4 s.
        w.Host.RunSeconds(24.6f);
        Assert.True(weather.Snowing);
        Assert.Equal(snow, weather.snow.Transform.Position);
        w.Host.RunSeconds(0.4f);
        Assert.False(weather.Snowing);

        GameObject.Destroy(hero);
        w.Host.RunSeconds(45f);
        Assert.False(weather.Snowing);
    }

    [Fact]
    public void Sleeping_at_the_den_turns_the_world_to_night_with_its_own_camera_and_back_to_day()
    {
        using var w = new WorldRun(0).Load().PassTutorial();
        w.Begin();
        var dayNight = w.Host.Engine.FindFirst<DayNight>()!;
        var dayCam = dayNight.MainCam!;
        Assert.True(dayCam.ActiveSelf);
        Assert.False(dayNight.IsNight);
        // Kept from before the sleep, so the night must differ from it and the morning must
        // restore it exactly.
        var ambient = Platform.Rendering.RenderSettings.Current.AmbientColor;

        // Walk into the den's doorway: the home panel offers sleep.
        var hero = w.Director.players[0]!;
        var home = hero.GetComponent<PlayerInputControllerC>()!.HomePopUp!.GameObject;
        var door = w.Host.Find("HomeCollider")!.Transform.Position;
        // Six units in front of the door and turned half round, so holding W walks the hero into
        // the collider.
        hero.Transform.Position = door + new Vector3(0f, 0f, 6f);
        hero.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        Assert.False(home.ActiveSelf);
        w.Host.KeyDown(Key.W);
        // SecondsUntil gives NaN when the condition is not met in time, so this fails if the panel
        // stays shut for 3 s.
        Assert.False(float.IsNaN(w.SecondsUntil(() => home.ActiveSelf, 3f)));
        w.Host.KeyUp(Key.W);
        w.Click(home.Transform.Find("SleepButton")!.GameObject.GetComponent<Platform.UI.Button>()!);
        Assert.False(home.ActiveSelf);
        Assert.True(dayNight.IsNight);
        Assert.False(dayNight.Day!.ActiveSelf);
        Assert.False(dayCam.ActiveSelf);
        Assert.True(dayNight.NightCam!.ActiveInHierarchy);
        Assert.NotEqual(ambient, Platform.Rendering.RenderSettings.Current.AmbientColor);

        // The night ends by itself; nothing is clicked between the two halves of the test.
        w.Host.RunSeconds(3.1f);
        Assert.False(dayNight.IsNight);
        Assert.True(dayCam.ActiveSelf);
        Assert.False(dayNight.NightCam.ActiveSelf);
        Assert.Equal(ambient, Platform.Rendering.RenderSettings.Current.AmbientColor);
    }

    [Fact]
    public void The_last_active_candidate_becomes_the_day_camera()
    {
        // Of a, b and c only b is inactive, so c is expected; taking the first active one would
        // give a. The list is filled inside Build, before the first step in which the choice is
        // made.
        var host = new HeadlessHost();
        DayNight d = null!;
        GameObject[] cams = null!;
        host.Build(_ =>
        {
            cams = new[] { new GameObject("a"), new GameObject("b"), new GameObject("c") };
            cams[1].SetActive(false);
            d = new GameObject("DayNight").AddComponent<DayNight>();
            d.Cams = new List<GameObject?>(cams);
        });
        host.Step();
        Assert.Same(cams[2], d.MainCam);
        Assert.False(d.startFlow);
    }

    [Fact]
    public void A_walking_hero_is_heard_and_leaves_alternating_prints_that_fade_and_go()
    {
        using var w = new WorldRun(3).Load();
        w.Begin();
        var trail = w.Host.Engine.FindFirst<FootprintSystem>()!;
        var hero = w.Director.players[0]!;
        var steps = hero.GetComponentInChildren<walksound>()!.GetComponent<AudioSource>()!;

        w.Host.KeyDown(Key.W);
        bool heard = false;
        var prints = new List<(float X, float Time)>();
        for (float t = 0f; t < 4f; t += w.Host.FrameTime)
        {
            // Laid is compared across a single step, so a rise means a print was made in that step
            // and the hero's position still belongs to it. Its X offset from the hero then tells
            // the side, positive being right on this walk.
            int before = trail.Laid;
            w.Host.Step();
            heard |= steps.IsPlaying;
            if (trail.Laid > before) prints.Add((Newest(w).Transform.Position.X - hero.Transform.Position.X, t));
        }
        w.Host.KeyUp(Key.W);

        Assert.True(heard);
        // With gaps of at least 0.29 s, 4 s of walking has room for 14 prints at most (4 / 0.29 is
        // about 13.8, plus the first).
        Assert.InRange(prints.Count, 3, 14);
        // First right, then left and right in turn; never closer than a running step.
        for (int i = 0; i < prints.Count; i++)
        {
            Assert.Equal(i % 2 == 0 ? 1 : -1, Math.Sign(prints[i].X));
            if (i > 0) Assert.True(prints[i].Time - prints[i - 1].Time >= 0.29f);
        }

        var last = Newest(w);
        // The newest print is still there but shrunk after 3.5 s and switched off by 4.1 s.
        w.Host.RunSeconds(3.5f);
        Assert.True(last.ActiveSelf);
        Assert.True(last.Transform.LocalScale.X < 1f);
        w.Host.RunSeconds(0.6f);
        Assert.False(last.ActiveSelf);
    }

    /// <summary>
    /// Takes the active print with the largest Left, which relies on Left falling as a print ages.
    /// Starting from -1 lets a print with 0 left count; with no active print the result is null
    /// despite its type.
    /// </summary>
    static GameObject Newest(WorldRun w)
    {
        GameObject? best = null;
        float left = -1f;
        foreach (var p in w.Host.Engine.FindAll<Footprints>())
            if (p.GameObject.ActiveSelf && p.Left > left) (best, left) = (p.GameObject, p.Left);
        return best!;
    }
}
