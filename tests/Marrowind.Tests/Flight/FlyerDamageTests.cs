/*
 * Hurts the flying hero with shots, a wall and the street, and follows the damage to the walking
 * hero's StatusC, where the health is kept. The constructor sets that health to 100 and brings the
 * flyer past its hang, high above the city. Each hit costs 30, so the run goes 100, 70, 40, 10. At
 * 10 the flight ends and the director reports death, after which a revive must allow a new
 * take-off.
 */
using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Game.Player;
using Marrowind.Game.Quests;
using Marrowind.Game.Scenes.World;
using Marrowind.Platform;
using Marrowind.Platform.Physics;
using Marrowind.Platform.UI;
using Marrowind.Tests.World;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.Flight;

// The hero in the air can be hurt: enemies' shots and crashes cost the walking hero's
// health, and the hit that leaves too little brings the hero down as a walker.
public sealed class FlyerDamageTests : IDisposable
{
    readonly WorldRun _w = new WorldRun(3).Load();
    readonly Tranformation _tr;
    readonly GameObject _flyer;
    readonly StatusC _hero;

    public FlyerDamageTests()
    {
        _w.Begin();
        _tr = _w.Director.GetComponent<Tranformation>()!;
        _hero = _w.Director.player!.GetComponent<StatusC>()!;
        _hero.health = 100;
        _tr.flySetting();
        _w.Host.RunSeconds(3.3f);
        _flyer = _tr.FlyingHero!;
        _flyer.Transform.Position += new Vector3(0f, 80f, 0f);
    }

    /// <summary>
    /// Puts a trigger box on the flyer instead of firing one, and steps twice so the overlap can be
    /// noticed and handled. The side decides whether it hurts. The tests expect a loss of 30
    /// although the shot is set up with 10 and 10.
    /// </summary>
    void Shoot(string side)
    {
        // Held still, so the shot meets the flyer where it is put.
        _tr.brake();
        var shot = new GameObject("Shot");
        var box = shot.AddComponent<BoxCollider>();
        box.Size = Vector3.One;
        box.IsTrigger = true;
        shot.AddComponent<Rigidbody>().IsKinematic = true;
        shot.AddComponent<BulletStatusC>().Setting(10, 10, side, null);
        shot.Transform.Position = _flyer.Transform.Position + new Vector3(0f, 1f, 0f);
        _w.Host.Step();
        _w.Host.Step();
    }

    [Fact]
    public void An_enemy_shot_costs_thirty_and_the_heros_own_shots_pass_by()
    {
        var damage = _flyer.GetComponent<DamageManager>()!;
        Shoot("Player");
        Assert.Equal(100, _hero.health);
        Shoot("Enemy");
        Assert.Equal(70, _hero.health);
        // The flyer's own damage meter must fall along with the walker's health.
        Assert.True(damage.HP < damage.HPmax);
        Assert.True(_tr.flying);
    }

    [Fact]
    public void A_crash_at_speed_is_one_hit()
    {
        var wall = new GameObject("Wall");
        wall.AddComponent<BoxCollider>().Size = new Vector3(60f, 60f, 2f);
        // The wall is 2 thick, so its near face is 39 units off, less than half a second away at
        // cruising speed.
        wall.Transform.Position = _flyer.Transform.Position + _flyer.Transform.Forward * 40f + new Vector3(0f, 1f, 0f);
        wall.Transform.Rotation = _flyer.Transform.Rotation;
        // SecondsUntil gives NaN when the time runs out, so this asserts that the crash came
        // within three seconds.
        Assert.False(float.IsNaN(_w.SecondsUntil(() => _hero.health < 100, 3f)));
        // Time for a second hit to show up, should contact with the wall be counted again.
        _w.Host.RunSeconds(0.5f);
        Assert.Equal(70, _hero.health);
    }

    [Fact]
    public void A_dive_into_the_street_turns_along_it_and_never_goes_under()
    {
        float street = _w.Director.player!.Transform.Position.Y;
        var flight = _flyer.GetComponent<FlightSystem>()!;
        var level = _flyer.Transform.Forward with { Y = 0f };
        // A level unit vector less 0.8 of height points about 39 degrees below the horizon.
        var down = MathUtil.LookRotation(Vector3.Normalize(level) - new Vector3(0f, 0.8f, 0f), Vector3.UnitY);
        _flyer.Transform.Position = _flyer.Transform.Position with { Y = street + 6f };
        // FlightSystem holds a rotation of its own in mainRot, so it is set together with the
        // transform to keep the two agreed on the dive.
        _flyer.Transform.Rotation = flight.mainRot = down;
        float lowest = float.MaxValue;
        for (int i = 0; i < 120; i++)
        {
            _w.Host.Step();
            // The lowest point is kept over all 120 steps, since the flyer may dip and be up again
            // by the end.
            lowest = MathF.Min(lowest, _flyer.Transform.Position.Y);
        }
        Assert.True(lowest > street - 0.5f, $"down to {lowest} over a street at {street}");
        Assert.True(_hero.health < 100);
    }

    [Fact]
    public void The_third_shot_from_a_hundred_lands_the_hero_for_game_over_and_a_revive_can_fly_again()
    {
        Shoot("Enemy");
        Shoot("Enemy");
        Assert.True(_tr.flying);
        // Taken while the brake holds the flyer, so the walker can be expected within 3 units of
        // it.
        var at = _flyer.Transform.Position;
        Shoot("Enemy");
        Assert.Equal(10, _hero.health);
        Assert.True(_w.Director.death);
        Assert.False(_tr.flying);
        Assert.False(_flyer.ActiveSelf);
        var walker = _w.Director.player!;
        Assert.True(walker.ActiveSelf);
        Assert.True(Vector3.Distance(at, walker.Transform.Position) < 3f, $"{at} vs {walker.Transform.Position}");
        Assert.False(Shown(_w.ControlChild(ControlCanvasBuilder.FlyingFire)));

        // Game over comes up only after its delay, and the revive has to follow it.
        _w.Host.RunSeconds(QuestManager.GameOverDelay + 0.5f);
        _w.Director.Revive();
        _w.Host.RunSeconds(3f);
        _w.Click(_w.ControlChild(ControlCanvasBuilder.TakeOff).GetComponent<Button>()!);
        _w.Host.RunSeconds(0.5f);
        Assert.True(_tr.flying);
        Assert.True(_tr.FlyingHero!.ActiveSelf);
    }

    public void Dispose() => _w.Dispose();
}
