using System.Numerics;
using Marrowind.Game;
using Marrowind.Game.Player;
using Marrowind.Platform;
using Marrowind.Platform.Physics;

namespace Marrowind.Bench.Hero;

// One walking hero with everything the world gives it (controller, motor, status, bars,
// loadout, joystick, touch rig, follow and minimap cameras), circling a yard of walls and
// food while the stick is held: the hero's share of a world frame.
public sealed class HeroFrameBenchmark : FrameBenchmark
{
    HeadlessHost _host = null!;
    protected override int WarmupFrames => 600;
    protected override int MeasuredFrames => 3000;

    internal HeadlessHost Host => _host;

    protected override void Setup() => Build();

    internal void Build()
    {
        Tags.Define(GameSetup.GameTags);
        Layers.Define(GameSetup.MinimapLayer, "Minimap");
        _host = new HeadlessHost(1f / 60f);
        _host.Engine.Input.ScreenSize = new Vector2(1280, 720);
        _host.Build(_ =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f), false);
            for (int i = 0; i < 20; i++)
            {
                float a = i * MathF.PI / 10f;
                Box("Wall" + i, new Vector3(MathF.Cos(a) * 30f, 1.5f, MathF.Sin(a) * 30f), new Vector3(4f, 3f, 1f), false);
                Box("Food", new Vector3(MathF.Cos(a) * 12f, 1f, MathF.Sin(a) * 12f), new Vector3(1f), true).GameObject.Tag = "Food";
            }
            var gm = new GameObject("GameManager");
            HeroRig.Equip(new GameObject("Hero"), 0, gm);
            ControlsRig.Attach(new GameObject("Controlcanvas"), gm);
        });
        _host.SetAxis("Vertical", 1f);
        _host.SetAxis("Horizontal", 0.35f);
    }

    static BoxCollider Box(string name, Vector3 at, Vector3 size, bool trigger)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var b = go.AddComponent<BoxCollider>();
        b.Size = size;
        b.IsTrigger = trigger;
        return b;
    }

    protected override void Frame() => _host.Step();
}
