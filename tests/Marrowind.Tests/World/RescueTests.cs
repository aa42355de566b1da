using System.Numerics;
using Marrowind.Game.Quests;
using Marrowind.Game.Rescue;
using Marrowind.Game.Story;
using Marrowind.Platform;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.World;

// The four rescues, played: the hero runs for the spot and gets there first, or stands
// and waits for the threat to arrive.
public sealed class RescueTests
{
    // Where a player would steer: corners to go round, then the spot. Local to the region.
    public static TheoryData<int> Rescues => new() { 1, 2, 5, 6 };

    static Vector3[] Route(int quest) => quest switch
    {
        1 => new[] { Jungle(-24f, 70f) },
        2 => new[] { Jungle(86f, 26f), Jungle(83f, 40f) },
        5 => new[] { City(34f, 86f) },
        _ => new[] { City(35f, 118f), City(35f, 123.5f) },
    };

    static Vector3 Jungle(float x, float z) => new Vector3(-170f + x, 0f, z);
    static Vector3 City(float x, float z) => new Vector3(170f + x, 0f, z);

    static GameObject Actor(QuestManager qm, int quest) => quest switch
    {
        1 => qm.zone2enemies!.Transform.GetChild(0).GameObject,
        2 => qm.zone3enemies!.Transform.GetChild(4).GameObject,
        5 => qm.zone6enemies!.Transform.GetChild(9).GameObject,
        _ => qm.zone7enemies!.Transform.GetChild(3).GameObject,
    };

    // (won, lost) of the quest's actor.
    static (bool, bool) Outcome(GameObject actor) =>
        actor.GetComponent<finaljunglesecond>() is { } a ? (a.successlevel, a.fail)
        : actor.GetComponent<leveljunglecat>() is { } b ? (b.successlevel, b.fail)
        : actor.GetComponent<finalLevel3>() is { } c ? (c.LevelUp, c.Levelfail)
        : actor.GetComponent<finalPointchecking>() is { } d ? (d.levelup, d.levelfail)
        : (false, false);

    // Steers the hero along the route with the forward key, as a player with the stick.
    static void RunTo(WorldRun w, Vector3[] route, Func<bool> done, float limit)
    {
        var hero = w.Director.players[0]!.Transform;
        int leg = 0;
        w.Host.KeyDown(Key.W);
        for (float t = 0f; t < limit && !done(); t += w.Host.FrameTime)
        {
            var to = route[leg] - hero.Position;
            to.Y = 0f;
            if (to.Length() < 1.2f && leg < route.Length - 1) leg++;
            if (to.LengthSquared() > 0.01f) hero.EulerAngles = new Vector3(0f, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0f);
            w.Host.Step();
        }
        w.Host.KeyUp(Key.W);
    }

    [Theory]
    [MemberData(nameof(Rescues))]
    public void Reaching_the_spot_first_wins_the_rescue_with_a_flash(int quest)
    {
        using var w = new WorldRun(quest).Load();
        var qm = w.Director;
        w.Begin();
        var actor = Actor(qm, quest);
        var white = qm.GetComponent<Fadeinout>()!.WhiteScreen!;

        RunTo(w, Route(quest), () => Outcome(actor) != (false, false), 15f);
        Assert.Equal((true, false), Outcome(actor));
        Assert.False(Shown(qm.Joystick));

        // The kitten on the cliff asks for a rating instead of the success box.
        var panel = quest == 2 ? qm.rateBox : qm.successBox;
        float success = w.SecondsUntil(() => Shown(panel), 20f);
        Assert.False(float.IsNaN(success), "no success panel");
        Assert.Contains("Level Success" + quest + "1", w.Services.AnalyticsRecorder.Events);
        Assert.DoesNotContain("Level Failed" + quest + "1", w.Services.AnalyticsRecorder.Events);
        // The threat arriving later changes nothing.
        w.Host.RunSeconds(5f);
        Assert.Equal((true, false), Outcome(actor));
        Assert.False(Shown(qm.gameOver));
        if (quest is 1 or 2) Assert.False(white.GameObject.ActiveSelf, "the flash has cleared");
    }

    [Theory]
    [MemberData(nameof(Rescues))]
    public void Waiting_lets_the_threat_arrive_and_the_quest_is_lost(int quest)
    {
        using var w = new WorldRun(quest).Load();
        var qm = w.Director;
        w.Begin();
        var actor = Actor(qm, quest);

        float lost = w.SecondsUntil(() => Outcome(actor).Item2, 50f);
        Assert.False(float.IsNaN(lost), "the threat never arrived");
        Assert.False(Outcome(actor).Item1);
        Assert.False(Shown(qm.Joystick));

        // A hero arriving now is too late.
        RunTo(w, Route(quest), () => false, 0.5f);
        Assert.True(float.IsFinite(w.SecondsUntil(() => Shown(qm.gameOver), 30f)), "no game-over panel");
        Assert.Equal((false, true), Outcome(actor));
        Assert.Contains("Level Failed" + quest + "1", w.Services.AnalyticsRecorder.Events);
        Assert.DoesNotContain("Level Success" + quest + "1", w.Services.AnalyticsRecorder.Events);
    }
}
