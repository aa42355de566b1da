/*
 * Builds small scenes on a headless host, steps them in fixed 0.05-second frames and checks what
 * the components did to transforms, tags and animators. The first test only lets time pass, while
 * the second moves colliders into an animal's trigger box by hand and then steps the host so the
 * overlap is noticed. Objects are created inside the Build callback but held in outer locals, so
 * the assertions can reach them.
 */
using System.Numerics;
using Marrowind.Game;
using Marrowind.Game.Rescue;
using Marrowind.Platform;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Physics;

namespace Marrowind.Tests.Rescue;

// The scenes' small moving props and the animals that start at whoever comes near.
public class PropsAndAnimalsTests
{
    [Fact]
    public void Props_glide_to_and_fro_turn_steadily_and_remove_themselves()
    {
        var host = new HeadlessHost(0.05f);
        UpDownObjectC glide = null!;
        RotateObjectC turn = null!;
        GameObject dust = null!;
        host.Build(_ =>
        {
            glide = new GameObject("Lift").AddComponent<UpDownObjectC>();
            turn = new GameObject("Wheel").AddComponent<RotateObjectC>();
            dust = new GameObject("Dust");
            dust.AddComponent<DestroyObjectC>();
        });

        // Twenty frames of 0.05 s make one second, in which the wheel turns about 5 degrees. The
        // dust must outlive that second and be gone after twelve more frames, at 1.6 s.
        host.Step(20);
        Assert.Equal(5f, turn.Transform.EulerAngles.Y, 1);
        Assert.False(dust.IsDestroyed);
        host.Step(12);
        Assert.True(dust.IsDestroyed);

        // With its defaults: up about 5 in a second, back down in the next, for ever, with
        // no drift however long it runs (a leg ends on the frame after its second is up).
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 400; i++)
        {
            host.Step();
            low = MathF.Min(low, glide.Transform.Position.Y);
            high = MathF.Max(high, glide.Transform.Position.Y);
        }
        // At about 5 units a second one frame covers 0.25, so the upper bound allows roughly two
        // frames of overshoot.
        Assert.InRange(high, 5f, 5.55f);
        Assert.InRange(low, -0.05f, 0.3f);
    }

    [Fact]
    public void An_animal_starts_once_at_anyone_but_an_enemy()
    {
        var host = new HeadlessHost(0.05f);
        GameSetup.Configure(host.Engine);
        GameObject goat = null!, gate = null!, enemy = null!, hero = null!;
        host.Build(_ =>
        {
            goat = new GameObject("Goat") { Tag = "Ally" };
            var box = goat.AddComponent<BoxCollider>();
            box.Size = new Vector3(4f, 2f, 4f);
            box.IsTrigger = true;
            gate = new GameObject("Gate");
            gate.AddComponent<Animator>().Enabled = false;
            goat.AddComponent<goatlvl1>().Cagegate = gate;
            enemy = Walker("Wolf", "Enemy", new Vector3(10f, 0f, 0f));
            hero = Walker("Hero", "Player", new Vector3(-10f, 0f, 0f));
        });
        host.Step();

        // The trigger box reaches 2 units each way along X, so the enemy was outside it at x = 10
        // and is inside it now.
        enemy.Transform.Position = Vector3.Zero;
        host.Step(2);
        Assert.Equal("Ally", goat.Tag);
        Assert.False(gate.GetComponent<Animator>()!.Enabled);

        // The enemy stays in the box, so the hero's arrival alone accounts for the changed tag and
        // the enabled gate animator.
        hero.Transform.Position = new Vector3(0.5f, 0f, 0f);
        host.Step(2);
        Assert.Equal("Untagged", goat.Tag);
        Assert.True(gate.GetComponent<Animator>()!.Enabled);
    }

    static GameObject Walker(string name, string tag, Vector3 at)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        go.AddComponent<CapsuleCollider>();
        return go;
    }
}
