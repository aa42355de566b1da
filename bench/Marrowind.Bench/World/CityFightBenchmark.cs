using System.Numerics;
using Marrowind.Game;
using Marrowind.Game.Combat;
using Marrowind.Game.Quests;
using Marrowind.Platform;
using Marrowind.Platform.Preferences;

namespace Marrowind.Bench.World;

// The gang's quest in the city with a crowd of extra thugs scattered round the hero: every
// one scans for targets each frame, and those in range chase and strike. The hero cannot
// die, so the fight lasts the whole measurement.
public abstract class CityFightBenchmark : FrameBenchmark
{
    HeadlessHost _host = null!;

    protected abstract int Enemies { get; }

    // Five minutes of fighting first: until the crowd has closed in and the physics library
    // has met every pair of neighbours, bytes per frame would measure the approach.
    protected override int WarmupFrames => 18000;
    protected override int MeasuredFrames => 1200;

    protected override void Setup()
    {
        (_host, var qm) = WorldBench.Start(3);
        var hero = qm.players[0]!;
        var status = hero.GetComponent<StatusC>()!;
        status.maxHealth = status.health = int.MaxValue / 2;

        GameObject? thug = null;
        var gang = qm.zone4enemies!.Transform;
        for (int i = 0; i < gang.ChildCount; i++)
            if (gang.GetChild(i).GameObject.Name == "Thug") thug = gang.GetChild(i).GameObject;
        var rng = new Random(12);
        var centre = hero.Transform.Position;
        for (int i = 0; i < Enemies; i++)
        {
            float a = (float)(rng.NextDouble() * Math.PI * 2), r = 4f + (float)rng.NextDouble() * 40f;
            GameObject.Instantiate(thug!, centre + new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r), Quaternion.Identity);
        }
        _host.Step();
    }

    protected override void Frame() => _host.Step();
}
