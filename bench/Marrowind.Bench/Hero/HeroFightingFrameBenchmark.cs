using Marrowind.Platform;

namespace Marrowind.Bench.Hero;

// The circling hero of the hero benchmark swinging its combo, jumping whenever the
// lock-out allows and throwing its power now and then: what a player's fighting costs.
public sealed class HeroFightingFrameBenchmark : FrameBenchmark
{
    readonly HeroFrameBenchmark _walk = new();
    int _frame;

    protected override int WarmupFrames => 600;
    protected override int MeasuredFrames => 3000;

    protected override void Setup() => _walk.Build();

    protected override void Frame()
    {
        var host = _walk.Host;
        int f = _frame++;
        Tap(host, Key.LeftControl, f, 20);
        Tap(host, Key.Space, f, 130);
        Tap(host, Key.J, f, 170);
        Tap(host, Key.H, f, 250);
        host.Step();
    }

    // Down on one frame of every period, up on the next.
    static void Tap(HeadlessHost host, Key key, int frame, int period)
    {
        if (frame % period == 0) host.KeyDown(key);
        else if (frame % period == 1) host.KeyUp(key);
    }
}
