/*
 * Flies the hero through a loaded world and checks steering, speed, braking and shooting from what
 * the physics body and transforms report. The constructor takes off, waits out the hang and lifts
 * the flyer clear, so each test starts in free flight. Input goes in as key or pointer events on
 * the host and takes effect only as the host is stepped. The tests then read FlightSystem, the
 * Rigidbody or a target's health, and Dispose ends the run.
 */
using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Game.Player;
using Marrowind.Platform;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;
using Marrowind.Platform.UI;
using Marrowind.Tests.World;

namespace Marrowind.Tests.Flight;

// The hero in the air over the city, steered by the desktop keys (a held key reads as a
// finger held off-centre), after the three seconds' hang of the take-off.
public sealed class FlightControlTests : IDisposable
{
    readonly WorldRun _w = new WorldRun(3).Load();
    readonly Tranformation _tr;
    readonly GameObject _flyer;

    public FlightControlTests()
    {
        _w.Begin();
        _tr = _w.Director.GetComponent<Tranformation>()!;
        // Begin must come first, since the flight is started on a running world. The 3.3 seconds
        // that follow outlast the three-second hang, so the hero is already moving when a test
        // begins.
        _tr.flySetting();
        _w.Host.RunSeconds(3.3f);
        _flyer = _tr.FlyingHero!;
        // Well clear of the rooftops.
        _flyer.Transform.Position += new Vector3(0f, 80f, 0f);
    }

    FlightSystem Flight => _flyer.GetComponent<FlightSystem>()!;
    Rigidbody Body => _flyer.GetComponent<Rigidbody>()!;
    /// <summary>
    /// Heading in degrees from -180 to 180: 0 along +Z, 90 along +X. Height is ignored, so climbing
    /// or diving doesn't change it.
    /// </summary>
    static float Yaw(Vector3 f) => MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;

    [Fact]
    public void Left_alone_it_cruises_at_twice_its_speed_and_the_speed_key_adds_at_most_the_gap_to_the_top_speed()
    {
        _w.Host.RunSeconds(6f);
        Assert.InRange(Body.Velocity.Length(), 99f, 101f);
        // The flight camera keeps behind and above the hero.
        var toHero = _flyer.Transform.Position - _tr.Cameras[0]!.Transform.Position;
        // The dot product puts the hero more than 5 units in front of the camera along the flight
        // direction, and a negative Y means the camera looks down from above.
        Assert.True(Vector3.Dot(toHero, _flyer.Transform.Forward) > 5f && toHero.Y < 0f && toHero.Length() < 25f, $"camera to hero {toHero}");
        Assert.InRange(MathF.Abs(Flight.roll) + MathF.Abs(Flight.pitch), 0f, 0.01f);

        _w.Host.KeyDown(Key.Space);
        _w.Host.RunSeconds(4f);
        // The cruise is about 100 and the top speed 110, so the key may add 10 at the most. The
        // extra 0.01 is for rounding.
        Assert.InRange(Body.Velocity.Length(), 105f, 110.01f);
        _w.Host.KeyUp(Key.Space);
        _w.Host.RunSeconds(6f);
        Assert.InRange(Body.Velocity.Length(), 99f, 101.5f);
    }

    [Theory]
    [InlineData(Key.D, 1)]
    [InlineData(Key.A, -1)]
    public void A_side_key_turns_that_way_within_the_roll_limit_and_the_turn_fades_once_let_go(Key key, int side)
    {
        float before = Yaw(_flyer.Transform.Forward);
        _w.Host.KeyDown(key);
        float maxRoll = 0f;
        for (int i = 0; i < 120; i++)
        {
            // Roll is sampled after every step because its peak could fall between two later
            // readings.
            _w.Host.Step();
            maxRoll = MathF.Max(maxRoll, MathF.Abs(Flight.roll));
        }
        _w.Host.KeyUp(key);
        float turned = Yaw(_flyer.Transform.Forward) - before;
        // Multiplying by the side lets one check serve both keys: a left turn of -30 times -1 is
        // 30.
        Assert.True(turned * side > 20f, $"turned {turned}");
        Assert.True(maxRoll <= Flight.LimitAxisControl.X * Flight.SpeedRoll + 1e-4f, $"roll {maxRoll}");
        _w.Host.RunSeconds(5f);
        Assert.InRange(MathF.Abs(Flight.yaw), 0f, 0.05f);
        float a = Yaw(_flyer.Transform.Forward);
        _w.Host.RunSeconds(1f);
        // The heading may still drift 3 degrees in this second, but a turn that had not faded
        // would go past that.
        Assert.InRange(MathF.Abs(Yaw(_flyer.Transform.Forward) - a), 0f, 3f);
    }

    [Theory]
    [InlineData(Key.S, 1)]
    [InlineData(Key.W, -1)]
    public void Back_climbs_and_forward_dives(Key key, int up)
    {
        float y = _flyer.Transform.Position.Y;
        _w.Host.KeyDown(key);
        _w.Host.RunSeconds(1.5f);
        _w.Host.KeyUp(key);
        Assert.True((_flyer.Transform.Position.Y - y) * up > 5f, $"from {y} to {_flyer.Transform.Position.Y}");
    }

    [Fact]
    public void A_finger_dragged_right_on_the_left_half_turns_right_and_the_speed_strip_keeps_pushing_after_it_lifts()
    {
        float before = Yaw(_flyer.Transform.Forward);
        _w.Host.PointerDown(200f, 400f, 5);
        // Sixty moves of 6 pixels take the finger from 200 to 560, one move a step, so the game
        // sees a drag and not a jump.
        for (int i = 1; i <= 60; i++)
        {
            _w.Host.PointerMove(200f + i * 6f, 400f, 5);
            _w.Host.Step();
        }
        _w.Host.PointerUp(560f, 400f, 5);
        _w.Host.RunSeconds(1f);
        Assert.True(Yaw(_flyer.Transform.Forward) - before > 5f);

        // The bottom strip of the left half, near its right end.
        _w.Host.PointerDown(600f, 712f, 6);
        _w.Host.RunSeconds(0.5f);
        _w.Host.PointerUp(600f, 712f, 6);
        _w.Host.RunSeconds(3f);
        // Read three seconds after the finger has lifted, so the strip must have kept its setting
        // without a touch.
        Assert.True(Flight.MoveSpeed > 58f, $"added speed {Flight.MoveSpeed}");
    }

    [Fact]
    public void The_brake_holds_the_hero_for_three_seconds_then_it_flies_on_at_its_speed()
    {
        _w.Host.KeyDown(Key.Space);
        _w.Host.RunSeconds(2f);
        _w.Host.KeyUp(Key.Space);
        float speed = Body.Velocity.Length();
        _w.Host.TapKey(Key.B);
        _w.Host.Step();
        // Taken one step after the tap, once the brake has had a frame to act. The next checks
        // fall at 2.9 and 3.2 seconds, either side of the release.
        var at = _flyer.Transform.Position;
        _w.Host.RunSeconds(2.9f);
        Assert.True(Vector3.Distance(at, _flyer.Transform.Position) < 0.01f);
        _w.Host.RunSeconds(0.3f);
        Assert.True(Vector3.Distance(at, _flyer.Transform.Position) > 10f);
        Assert.InRange(Body.Velocity.Length(), 99f, speed + 1f);
    }

    [Fact]
    public void Fire_hurts_an_enemy_ahead_and_the_switch_key_changes_to_the_heavy_weapon()
    {
        var status = Target(40f);
        // Without the brake the hero would close the 40 units to the target in under half a
        // second. Both bursts and the weapon switch fit inside the three seconds of the hold.
        _tr.brake();
        _w.Host.KeyDown(Key.J);
        _w.Host.RunSeconds(1f);
        _w.Host.KeyUp(Key.J);
        int afterBolts = status.health;
        // At least 100 of the 1000 must go in a second of fire. The low bound lets health run
        // below zero.
        Assert.InRange(afterBolts, -1000, 900);

        var weapons = Flight.WeaponControl!;
        _w.Host.TapKey(Key.LeftShift);
        _w.Host.Step();
        Assert.Equal(1, weapons.CurrentWeapon);
        _w.Host.KeyDown(Key.J);
        _w.Host.RunSeconds(1f);
        _w.Host.KeyUp(Key.J);
        // Measured from what the first weapon left, so only the heavy weapon's hits count here.
        Assert.True(status.health <= afterBolts - 40, $"{afterBolts} then {status.health}");
    }

    [Fact]
    public void The_on_screen_fire_button_fires_while_held()
    {
        var status = Target(40f);
        _tr.brake();
        // The press point is taken from the button's own rectangle, so the test follows the button
        // if the layout moves.
        var fire = _w.ControlChild(Game.Scenes.World.ControlCanvasBuilder.FlyingFire).GetComponent<UiRect>()!.ScreenRect;
        _w.Host.Step();
        _w.Host.PointerDown(fire.X + fire.Width / 2f, fire.Y + fire.Height / 2f, 3);
        _w.Host.RunSeconds(1f);
        _w.Host.PointerUp(fire.X + fire.Width / 2f, fire.Y + fire.Height / 2f, 3);
        Assert.True(status.health < 1000);
    }

    // A tough enemy in the flyer's line of fire.
    StatusC Target(float ahead)
    {
        // Must be called before the brake and while the flyer faces its line of fire, as the place
        // is worked out once from the present position and heading.
        var go = new GameObject("Robber") { Tag = "Enemy" };
        go.Transform.Position = _flyer.Transform.Position + _flyer.Transform.Forward * ahead;
        var col = go.AddComponent<CapsuleCollider>();
        col.Radius = 0.5f;
        col.Height = 4f;
        col.Center = new Vector3(0f, 1f, 0f);
        var status = go.AddComponent<StatusC>();
        status.maxHealth = status.health = 1000;
        _w.Host.Step();
        return status;
    }

    public void Dispose() => _w.Dispose();
}
