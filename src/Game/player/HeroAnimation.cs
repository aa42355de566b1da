using Marrowind.Platform.Animation;

namespace Marrowind.Game.Player;

// The walking hero's state machine, for models that come without one: idle and run on the
// "run" flag, the jump and the one-off actions return to idle when they end.
internal static class HeroAnimation
{
    static AnimatorController? _controller;

    public static AnimatorController Controller => _controller ??= Make();

    static AnimatorController Make()
    {
        var c = new AnimatorController("Hero").AddBool("run").AddBool("grounded", true);
        c.AddState("idle", 1.2f);
        c.AddState("run", 0.6f);
        c.AddTransition("idle", "run", 0.1f).IfBool("run", true);
        c.AddTransition("run", "idle", 0.15f).IfBool("run", false);
        foreach (var (name, length) in new[] { ("S_Jump_standing", 0.9f), ("GiantGrabThrow2", 1.5f), ("S_pointing_A", 0.8f), ("success", 2f), ("attack1", 0.5f), ("attack2", 0.5f), ("attack3", 0.6f), ("eat", 1f) })
        {
            c.AddState(name, length, loop: false);
            c.AddTransition(name, "idle", 0.2f).WithExitTime(1f);
        }
        return c;
    }
}
