/*
 * Aims and fires the hero's rope at a wall placed in front of the aiming camera. The first Press
 * switches the camera from following to aiming and shows the aim and look pad; the second fires
 * along the camera's forward line. On a hit the walking motor is off until the hero arrives, and
 * then the follow camera returns. Walls must go up after the first Press, because their place is
 * taken from the camera as it then stands.
 */
using System.Numerics;
using Marrowind.Game;
using Marrowind.Game.Player;
using Marrowind.Game.Quests;
using Marrowind.Platform;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;
using Marrowind.Platform.Preferences;
using Marrowind.Platform.Rendering;
using Marrowind.Platform.UI;
using Marrowind.Tests.World;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.Flight;

// The rope in the jungle, where no building is in reach but the wall each test puts up
// in the aim. The rope key presses the rope button: once to aim, once to fire.
public sealed class RopeTests : IDisposable
{
    readonly WorldRun _w = new WorldRun(2).Load();
    readonly GameObject _hero;
    readonly ropegenerator _rope;

    public RopeTests()
    {
        _w.Begin();
        _hero = _w.Director.player!;
        _rope = _hero.GetComponent<ropegenerator>()!;
        // Back to the river: a pull runs through whatever lies on its way, water included.
        _hero.Transform.Rotation *= MathUtil.FromEulerDegrees(0f, 180f, 0f);
        _w.Host.Step(2);
    }

    Camera Aiming => _rope.camera!;

    void Press()
    {
        // The two steps let the key reach the button and the button's action take hold before the
        // caller looks at the result.
        _w.Host.TapKey(Key.R);
        _w.Host.Step(2);
    }

    // A wall across the aim, its near face this far from the aiming camera.
    GameObject Wall(float distance, string tag = "Building", int layer = GameSetup.BuildingLayer)
    {
        var t = Aiming.Transform;
        var go = new GameObject("Tower") { Tag = tag, Layer = layer };
        // The box is 1 thick and placed by its middle, so half a unit is added: a distance of 150
        // puts the middle at 150.5 and the near face at 150. Sharing the camera's rotation sets
        // the face square to the aim.
        go.Transform.SetPositionAndRotation(t.Position + t.Forward * (distance + 0.5f), t.Rotation);
        go.AddComponent<BoxCollider>().Size = new Vector3(60f, 60f, 1f);
        _w.Host.Step(2);
        return go;
    }

    [Fact]
    public void A_building_in_reach_is_roped_held_a_second_then_the_hero_is_pulled_there_at_thirty_a_second()
    {
        int aimed = 0, arrived = 0;
        _rope.Aimed += () => aimed++;
        _rope.Arrived += () => arrived++;
        Press();
        Assert.True(Shown(_rope.Aim));
        Assert.True(Aiming.GetComponent<TPSCameraC>()!.Enabled);
        Assert.False(Aiming.GetComponent<FollowCamera>()!.Enabled);
        Assert.Equal(1, aimed);
        Wall(150f);

        Press();
        Assert.False(Shown(_rope.Aim));
        var rope = _rope.rop_gen_point!;
        Assert.True(rope.ActiveSelf);
        Assert.False(_hero.GetComponent<CharacterMotor>()!.Enabled);
        // Measured before the pull begins, as the expected travel time below depends on it.
        float pull = Vector3.Distance(_hero.Transform.Position, _rope.dummy);
        var line = rope.GetComponentInChildren<LineRenderer>()!;
        Assert.True(Vector3.Distance(line.GetPosition(1), _rope.hit_pos) < 1f);

        float took = _w.SecondsUntil(() => !_rope.move && !rope.ActiveSelf, 12f);
        // One second of hold, then the way at 30 a second. A pull of 150 should take between 5.87
        // and 6.15 seconds; the lower bound allows for stopping up to a unit short.
        Assert.InRange(took, 1f + (pull - 1f) / 30f - 0.1f, 1f + pull / 30f + 0.15f);
        Assert.True(Vector3.Distance(_hero.Transform.Position, _rope.hit_pos) <= 1.5f);
        Assert.True(_hero.GetComponent<CharacterMotor>()!.Enabled);
        Assert.True(Aiming.GetComponent<FollowCamera>()!.Enabled);
        Assert.Equal(1, arrived);
    }

    /// <summary>
    /// Each row breaks one condition and keeps the other two: the distance, then the layer, then
    /// the tag. A reach of 150 works in the test above, while 201 is too far.
    /// </summary>
    [Theory]
    [InlineData(201f, "Building", GameSetup.BuildingLayer)]
    [InlineData(50f, "Building", 0)]
    [InlineData(50f, "Untagged", GameSetup.BuildingLayer)]
    public void Out_of_reach_off_the_layer_or_untagged_the_rope_does_nothing(float distance, string tag, int layer)
    {
        // Noted before aiming, so any movement at all from the two presses would show.
        var from = _hero.Transform.Position;
        Press();
        Wall(distance, tag, layer);
        Press();
        _w.Host.RunSeconds(2f);
        Assert.False(_rope.rop_gen_point!.ActiveSelf);
        Assert.True(_hero.GetComponent<CharacterMotor>()!.Enabled);
        Assert.True(Vector3.Distance(from, _hero.Transform.Position) < 0.5f);
        Assert.Equal(0, _rope.Count);
    }

    [Fact]
    public void While_aiming_a_drag_on_the_look_pad_turns_the_aim_and_the_pad_goes_when_the_pull_ends()
    {
        Assert.False(Shown(_rope.lookPad));
        Press();
        Assert.True(Shown(_rope.lookPad));
        var pad = _rope.lookPad!.GetComponentInChildren<UiRect>()!.ScreenRect;
        float x = pad.X + pad.Width / 2f, y = pad.Y + pad.Height / 2f;
        float before = Aiming.Transform.EulerAngles.Y;
        _w.Host.PointerDown(x, y, 4);
        _w.Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            _w.Host.PointerMove(x + i * 8f, y, 4);
            _w.Host.Step();
        }
        _w.Host.PointerUp(x + 80f, y, 4);
        _w.Host.Step(2);
        // Wrapping keeps a turn across north small and positive, such as 355 to 5 giving 10. A
        // turn the wrong way by 10 would read 350 and fail the range.
        float turned = MathUtil.Wrap360(Aiming.Transform.EulerAngles.Y - before);
        Assert.InRange(turned, 5f, 30.5f);
        // It stays as long as the aiming camera does: until the pull ends.
        Wall(30f);
        Press();
        Assert.True(Shown(_rope.lookPad));
        // The time is not looked at; if the rope never went, the next check would fail on the pad.
        _w.SecondsUntil(() => !_rope.rop_gen_point!.ActiveSelf, 5f);
        Assert.False(Shown(_rope.lookPad));
    }

    /// <summary>
    /// The stored value starts at 1. Aiming at step 5 clears it to 0, and at step 4 it must stay 1.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(4, 1)]
    public void Aiming_ticks_the_tutorial_only_at_its_rope_step(int step, int left)
    {
        _w.Director.tutorial = true;
        _w.Director.GetComponent<Tutorials>()!.progress = step;
        Prefs.SetInt("Tutorial", 1);
        Press();
        _w.Host.RunSeconds(1.2f);
        Assert.Equal(left, Prefs.GetInt("Tutorial"));
    }

    public void Dispose() => _w.Dispose();
}
