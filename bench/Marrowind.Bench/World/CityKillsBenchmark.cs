using Marrowind.Game.Combat;
using Marrowind.Platform;

namespace Marrowind.Bench.World;

// Free play in the city with the gang falling steadily: a thug dies every second and a
// half, its body brings one back at a spawn point and the spawner tops the gang up. The
// hero cannot die. A kill and a respawn used to copy a whole body and a whole thug.
public sealed class CityKillsBenchmark : FrameBenchmark
{
    const int FramesPerKill = 90;

    HeadlessHost _host = null!;
    Scene _scene = null!;
    int _frame;

    // Until the pool holds as many thugs and bodies as are ever down at once.
    protected override int WarmupFrames => 3600;
    protected override int MeasuredFrames => 1800;

    protected override void Setup()
    {
        (_host, var qm) = WorldBench.Start(10);
        var status = qm.players[0]!.GetComponent<StatusC>()!;
        status.maxHealth = status.health = int.MaxValue / 2;
        // Free play ends after five thugs; this one goes on (the counts shown are cached up to 999).
        qm.Amount[0] = 999;
        _scene = _host.Engine.ActiveScene;
        _frame = 0;
    }

    protected override void Frame()
    {
        if (++_frame % FramesPerKill == 0) KillOne();
        _host.Step();
    }

    // The first thug standing; walking the scene's list allocates nothing.
    void KillOne()
    {
        foreach (var go in _scene.Objects)
        {
            if (go == null || !go.ActiveInHierarchy || go.Name != "Thug") continue;
            var s = go.GetComponent<StatusC>();
            if (s == null || s.dead) continue;
            s.OnDamage(int.MaxValue / 4, 0);
            return;
        }
    }
}
