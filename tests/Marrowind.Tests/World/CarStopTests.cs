using System.Numerics;
using Marrowind.Game.Rescue;
using Marrowind.Platform;
using Marrowind.Platform.Physics;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.World;

// The crossing played with the car as the actor: touching it stops it, and that is all
// it takes.
public sealed class CarStopTests
{
    [Fact]
    public void Touching_the_car_stops_it_in_slow_motion_and_wins_the_crossing()
    {
        using var w = new WorldRun(5).Load();
        var qm = w.Director;
        w.Begin();
        var group = qm.zone6enemies!.Transform;
        var hero = qm.players[0]!;

        // A car with the parts the stop switches: child 5's child 1 is a turning wheel,
        // 6 its driving lights, 7 to 9 the brake lights and the smoke.
        var car = new GameObject("StoppingCar", group);
        car.Transform.Position = hero.Transform.Position + new Vector3(0f, 0f, 12f);
        for (int i = 0; i < 10; i++) _ = new GameObject("Part" + i, car.Transform);
        for (int i = 7; i <= 9; i++) car.Transform.GetChild(i).GameObject.SetActive(false);
        var wheels = car.Transform.GetChild(5);
        _ = new GameObject("Wheel0", wheels);
        var wheel = new GameObject("Wheel1", wheels).AddComponent<RotateObjectC>();
        wheel.rotateX = 300f;
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(3f, 2f, 5f);
        box.IsTrigger = true;
        var stop = car.AddComponent<carhit>();
        stop.gm = qm.GameObject;
        stop.carpoint = group.Find("CarPoint")!.GameObject;
        stop.playerpoint = group.Find("PlayerPoint")!.GameObject;
        w.Host.Step();
        Assert.True(qm.arrow[0]!.ActiveSelf);

        hero.Transform.Position = car.Transform.Position;
        w.Host.Step(2);
        Assert.Equal(0.5f, w.Host.Engine.Clock.TimeScale);
        Assert.All(new[] { 7, 8, 9 }, i => Assert.True(car.Transform.GetChild(i).GameObject.ActiveSelf));
        Assert.False(car.Transform.GetChild(6).GameObject.ActiveSelf);
        Assert.False(Shown(qm.Joystick));
        Assert.Equal(stop.carpoint.Transform.Position, group.GetChild(0).Position);
        Assert.Equal(stop.playerpoint.Transform.Position, hero.Transform.Position);

        // 2.5 s of slowed time, then normal time, the wheel stops and the rescue counts.
        w.Host.RunSeconds(4.8f);
        Assert.Equal(0.5f, w.Host.Engine.Clock.TimeScale);
        w.Host.RunSeconds(0.4f);
        Assert.Equal(1f, w.Host.Engine.Clock.TimeScale);
        Assert.Equal(0f, wheel.rotateX);
        Assert.False(car.Transform.GetChild(8).GameObject.ActiveSelf);
        Assert.False(qm.startQuest);

        // Touching it again plays nothing more.
        hero.Transform.Position = car.Transform.Position + new Vector3(0f, 0f, 20f);
        w.Host.Step(2);
        hero.Transform.Position = car.Transform.Position;
        w.Host.Step(2);
        Assert.Equal(1f, w.Host.Engine.Clock.TimeScale);
    }
}
