/*
 * Follows the change between the walking hero and the flying one, two separate objects of which
 * one is active at a time. Take-off comes from the button, a pad or flySetting, and landing from
 * the button, a roof or walkSetting; each moves the hero over and swaps the controls and camera.
 * Every test loads and begins its own world, and no test shares state with another. Most checks
 * hang on time, as the flyer hovers for three seconds before it moves, so the run lengths are
 * chosen around that mark.
 */
using System.Numerics;
using Marrowind.Game.Player;
using Marrowind.Game.Scenes.World;
using Marrowind.Platform;
using Marrowind.Platform.Physics;
using Marrowind.Platform.Rendering;
using Marrowind.Platform.UI;
using Marrowind.Tests.World;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.Flight;

public sealed class TakeOffAndLandingTests
{
    [Fact]
    public void The_fly_button_lifts_the_hero_ten_units_holds_it_three_seconds_and_the_walk_button_brings_it_down_where_it_is()
    {
        using var w = new WorldRun(3).Load();
        w.Begin();
        var tr = w.Director.GetComponent<Tranformation>()!;
        var walker = w.Director.player!;
        var flyer = tr.FlyingHero!;
        // Kept from before the click, since the flyer must appear exactly 10 above where the
        // walker stood.
        var start = walker.Transform.Position;

        w.Click(w.ControlChild(ControlCanvasBuilder.TakeOff).GetComponent<Button>()!);
        w.Host.RunSeconds(0.25f);
        Assert.True(tr.flying);
        Assert.False(walker.ActiveSelf);
        Assert.True(flyer.ActiveSelf);
        Assert.Equal(start + new Vector3(0f, 10f, 0f), flyer.Transform.Position);
        // The flight set is up, the walking set is down.
        Assert.True(Shown(w.ControlChild(ControlCanvasBuilder.Land)));
        Assert.True(Shown(w.ControlChild(ControlCanvasBuilder.FlyingFire)));
        Assert.True(Shown(w.ControlChild(ControlCanvasBuilder.FlightAim)));
        Assert.False(Shown(w.ControlChild(ControlCanvasBuilder.TakeOff)));
        Assert.False(Shown(w.ControlChild(ControlCanvasBuilder.Hit)));
        Assert.False(Shown(w.ControlChild(ControlCanvasBuilder.Rope)));
        Assert.False(Shown(w.Director.Joystick));
        Assert.Same(tr.Cameras[0]!.GetComponent<Camera>(), Camera.Main);

        // Together with the quarter second above this makes 2.85 seconds, just inside the hang.
        // The next second carries it to 3.85, when the hero must be under way.
        w.Host.RunSeconds(2.6f);
        Assert.True(Vector3.Distance(start + new Vector3(0f, 10f, 0f), flyer.Transform.Position) < 0.01f);
        w.Host.RunSeconds(1f);
        var moving = flyer.GetComponent<Rigidbody>()!.Velocity;
        Assert.InRange(moving.Length(), 50f, 110f);

        // Read before the click, so it is the height and place the walker should take over.
        var high = flyer.Transform.Position;
        w.Click(w.ControlChild(ControlCanvasBuilder.Land).GetComponent<Button>()!);
        w.Host.RunSeconds(0.25f);
        Assert.False(tr.flying);
        Assert.False(flyer.ActiveSelf);
        Assert.True(walker.ActiveSelf);
        // Held where the button was pressed, then let fall.
        Assert.True(Vector3.Distance(high, walker.Transform.Position) < 3f, $"{high} vs {walker.Transform.Position}");
        Assert.True(Shown(w.ControlChild(ControlCanvasBuilder.Hit)));
        Assert.True(Shown(w.ControlChild(ControlCanvasBuilder.TakeOff)));
        Assert.False(Shown(w.ControlChild(ControlCanvasBuilder.FlyingFire)));
        // The rope's aim belongs to aiming alone, so landing must not bring it up with the other
        // walking controls.
        Assert.False(Shown(w.ControlChild(ControlCanvasBuilder.Aim)));
        Assert.True(Shown(w.Director.Joystick));
        w.Host.RunSeconds(3f);
        Assert.True(walker.Transform.Position.Y < high.Y - 5f);
        Assert.Equal(HeroWorld.TpsCameraName, Camera.Main!.GameObject.Name);
    }

    [Fact]
    public void A_take_off_pad_lifts_the_walking_hero_and_a_roof_lands_the_flying_one_once()
    {
        using var w = new WorldRun(3).Load();
        w.Begin();
        var tr = w.Director.GetComponent<Tranformation>()!;
        var walker = w.Director.player!;
        var pad = w.Host.Get(Rooftops.TakeOffName);
        // Standing on the pad is enough to take off; no button is pressed here.
        walker.Transform.Position = pad.Transform.Position;
        w.Host.RunSeconds(0.4f);
        Assert.True(tr.flying);

        // Put the flyer just above a roof: it lands there and that roof is spent.
        var roof = w.Host.Engine.FindAll<BoxCollider>().First(c => c.IsTrigger && c.GameObject.Name == FlightSystem.RoofName).GameObject;
        // Waits out the hang before the flyer is moved, so it meets the roof in free flight.
        w.Host.RunSeconds(3.1f);
        var flyer = tr.FlyingHero!;
        flyer.Transform.Position = roof.Transform.Position + new Vector3(0f, 1f, 0f);
        w.Host.RunSeconds(0.3f);
        Assert.False(tr.flying);
        // The roof's trigger is switched off once used, so a later take-off from here isn't ended
        // by it at once.
        Assert.False(roof.ActiveSelf);
        var onRoof = walker.Transform.Position - roof.Transform.Position;
        // Sideways distance and height are checked apart: within 3 units across, and no more than
        // half a unit below the roof's trigger.
        Assert.True(new Vector2(onRoof.X, onRoof.Z).Length() < 3f && onRoof.Y > -0.5f, $"{onRoof} from the roof");
        w.Host.RunSeconds(2f);
        Assert.True(walker.Transform.Position.Y > roof.Transform.Position.Y - 0.5f, "stays up there");
    }

    /// <summary>
    /// Two bad landing places: one sunk 0.7 into the street, which must be corrected upwards on the
    /// spot, and one at x = 2000, beyond the world, which must send the walker back to the take-off
    /// point.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Landing_never_leaves_the_walker_under_the_street_or_over_the_edge_of_the_world(bool overTheEdge)
    {
        using var w = new WorldRun(3).Load();
        w.Begin();
        var tr = w.Director.GetComponent<Tranformation>()!;
        var walker = w.Director.player!;
        var takeOff = walker.Transform.Position;
        tr.flySetting();
        w.Host.RunSeconds(0.3f);
        var flyer = tr.FlyingHero!;
        // Skimming the street, its feet sink below the surface.
        flyer.Transform.Position = overTheEdge ? new Vector3(2000f, 30f, 0f) : takeOff + new Vector3(0f, -0.7f, 0f);
        w.Host.Step();
        tr.walkSetting();
        w.Host.RunSeconds(1.5f);
        // Over the edge the match is exact. In the street a little settling is allowed, from 0.05
        // below the starting height to 0.5 above.
        if (overTheEdge) Assert.Equal(takeOff, walker.Transform.Position);
        else Assert.InRange(walker.Transform.Position.Y, takeOff.Y - 0.05f, takeOff.Y + 0.5f);
    }

    [Fact]
    public void The_info_panel_hands_back_the_flight_controls_not_the_walking_joystick()
    {
        using var w = new WorldRun(3).Load();
        w.Begin();
        var tr = w.Director.GetComponent<Tranformation>()!;
        tr.flySetting();
        w.Host.RunSeconds(0.5f);
        // Opening and closing the panel hides and restores a control set, and which set returns
        // must depend on the flight still going on.
        w.Director.OpenInfoPanel();
        w.Host.RunSeconds(0.5f);
        w.Director.CloseInfoPanel();
        w.Host.RunSeconds(0.5f);
        Assert.False(Shown(w.Director.Joystick));
        Assert.True(Shown(w.ControlChild(ControlCanvasBuilder.FlyingFire)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_success_in_the_air_swings_the_flyers_camera_round_from_two_to_four_seconds(bool flying)
    {
        using var w = new WorldRun(3).Load();
        w.Begin();
        var tr = w.Director.GetComponent<Tranformation>()!;
        if (flying) tr.flySetting();
        w.Host.RunSeconds(0.5f);
        var rig = tr.FlyingHero!.Transform.Find("CamRot")!.GameObject;
        tr.RotCamSwitch();
        // The readings fall at 1.9, 2.1 and 4.1 seconds, close around the switch-on at two and the
        // switch-off at four. On foot the flyer's rig must stay off at all three.
        w.Host.RunSeconds(1.9f);
        Assert.False(rig.ActiveSelf);
        w.Host.RunSeconds(0.2f);
        Assert.Equal(flying, rig.ActiveSelf);
        w.Host.RunSeconds(2f);
        Assert.False(rig.ActiveSelf);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(10, false)]
    public void The_flyers_arrow_shows_except_in_free_play(int quest, bool shown)
    {
        // Free mode is turned on for quest 10 alone, the row in which the arrow must be hidden.
        using var w = new WorldRun(quest, freeMode: quest == 10 ? 1 : 0).Load();
        w.Begin();
        var tr = w.Director.GetComponent<Tranformation>()!;
        tr.flySetting();
        w.Host.RunSeconds(0.5f);
        Assert.True(tr.flying);
        Assert.Equal(shown, tr.FlyingHero!.Transform.Find("Arrow")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_cut_scene_freeze_holds_the_flyer_until_let_go()
    {
        using var w = new WorldRun(3).Load();
        w.Begin();
        var tr = w.Director.GetComponent<Tranformation>()!;
        tr.flySetting();
        // Past the hang, so it is the freeze and not the hover that holds the flyer still.
        w.Host.RunSeconds(3.5f);
        var flyer = tr.FlyingHero!;
        tr.freeze();
        var at = flyer.Transform.Position;
        w.Host.RunSeconds(1f);
        Assert.True(Vector3.Distance(at, flyer.Transform.Position) < 0.01f);
        tr.unFreeze();
        w.Host.RunSeconds(0.5f);
        // More than 20 units in half a second means the flyer moves off at once, with no new
        // three-second hang.
        Assert.True(Vector3.Distance(at, flyer.Transform.Position) > 20f);
    }
}
