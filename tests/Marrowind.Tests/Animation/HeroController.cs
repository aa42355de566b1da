using Marrowind.Platform.Animation;

namespace Marrowind.Tests.Animation;

// A small hero state machine shaped like the game's: locomotion on the base layer, a
// jump any state can reach, and an upper layer for the rope swing.
public static class HeroController
{
    public static AnimatorController Make()
    {
        var c = new AnimatorController("Hero")
            .AddBool("run").AddTrigger("jump").AddFloat("speed").AddInt("grab").AddTrigger("jj");
        c.AddState("idle", 1f);
        c.AddState("run", 0.5f);
        c.AddState("S_Jump_standing", 0.8f, loop: false);
        c.AddState("roar", 2f);
        c.AddState("GiantGrabThrow2", 1.5f, loop: false);
        c.AddState("success", 2f, loop: false);
        c.AddTransition("idle", "run", 0.1f).IfBool("run", true);
        c.AddTransition("run", "idle", 0.1f).IfBool("run", false);
        c.AddTransition("idle", "roar", 0.2f).IfGreater("speed", 0.5f);
        c.AddTransition("roar", "idle", 0.2f).IfLess("speed", 0.1f);
        c.AddTransition("idle", "GiantGrabThrow2", 0.1f).IfInt("grab", 2);
        c.AddAnyStateTransition("S_Jump_standing", 0.1f).IfTrigger("jump");
        c.AddTransition("S_Jump_standing", "idle", 0.25f).WithExitTime(1f);

        var rope = c.AddLayer("rope", 0f);
        rope.AddState("empty", 1f);
        rope.AddState("swing", 1.2f);
        rope.AddTransition("empty", "swing", 0.1f).IfTrigger("jj");
        return c;
    }
}
