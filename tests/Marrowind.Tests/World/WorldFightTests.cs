using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Platform;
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
}
