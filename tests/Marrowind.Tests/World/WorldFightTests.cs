using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Platform;
using Marrowind.Platform.Physics;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.World;

public sealed class WorldFightTests
{
    [Theory]
    [InlineData(3, "GangBoss")]
    [InlineData(0, "Boar")]
    public void Standing_still_among_the_enemies_ends_in_the_game_over_panel(int quest, string near)
    {
        using var w = new WorldRun(quest).Load();
        w.Begin();
        var foe = w.Host.Engine.ActiveScene.Objects.First(o => o != null && o.Name == near && o.ActiveInHierarchy)!;
        var hero = w.Director.players[0]!;
        hero.Transform.Position = foe.Transform.Position + new Vector3(3f, 0.2f, 0f);
        var status = hero.GetComponent<StatusC>()!;
        float t = w.SecondsUntil(() => Shown(w.Director.gameOver), 120f);
        Assert.False(float.IsNaN(t), $"the hero still has {status.health} health");
        Console.WriteLine($"quest {quest}: dead after {t:0.0} s");
    }

    // An actor that starts inside a building can never be reached (the warehouse raid and the
    // hideout were lost that way).
    [Fact]
    public void Every_quest_actor_starts_on_open_ground()
    {
        var stuck = new List<string>();
        for (int quest = 0; quest <= 10; quest++)
        {
            using var w = new WorldRun(quest, quest == 10 ? 1 : 0).Load();
            foreach (var go in w.Host.Engine.ActiveScene.Objects)
            {
                if (go == null || !go.ActiveInHierarchy || !(go.CompareTag("Enemy") || go.CompareTag("Ally") || go.CompareTag("otherperson") || go.CompareTag("Civilian"))) continue;
                if (go.GetComponent<Collider>() == null) continue;
                foreach (float up in new[] { 0.9f, 1.5f })
                    foreach (var c in Marrowind.Platform.Physics.Physics.OverlapSphere(go.Transform.Position + new Vector3(0f, up, 0f), 0.4f, hitTriggers: false))
                        if (c.AttachedRigidbody == null && c is not CharacterController && c.GameObject != go && !stuck.Contains($"quest {quest}: {go.Name} in {c.GameObject.Name}"))
                            stuck.Add($"quest {quest}: {go.Name} in {c.GameObject.Name}");
            }
        }
        Assert.Empty(stuck);
    }
}
