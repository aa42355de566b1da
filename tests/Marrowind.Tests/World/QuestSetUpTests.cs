/*
 * Checks the state the director leaves right after a world loads, before or just after play
 * begins: region, enemy group, countdown, hero position, marker and briefing. The stored quest
 * number and the free mode flag given to WorldRun decide the case, including a fresh installation
 * and a number past the last quest. Time matters here, because the intro, the briefing and its OK
 * button follow one another; the tests run the host just past each stage before looking.
 */
using System.Numerics;
using Marrowind.Game.Quests;
using Marrowind.Platform;
using Marrowind.Platform.Preferences;
using Marrowind.Platform.UI;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.World;

public sealed class QuestSetUpTests
{
    // quest, jungle, countdown (0: none), arrow shown after set-up
    [Theory]
    [InlineData(0, true, 0, true)]
    [InlineData(1, true, 20, true)]
    [InlineData(2, true, 25, true)]
    [InlineData(3, false, 0, true)]
    [InlineData(4, false, 0, true)]
    [InlineData(5, false, 10, true)]
    [InlineData(6, false, 48, true)]
    [InlineData(7, false, 0, true)]
    [InlineData(8, false, 0, true)]
    [InlineData(9, false, 0, false)]
    public void Each_quest_sets_up_its_region_countdown_group_hero_marker_and_arrow(int quest, bool jungle, int countdown, bool arrow)
    {
        using var w = new WorldRun(quest).Load().PassTutorial();
        var qm = w.Director;

        Assert.Equal(quest, qm.questId);
        Assert.Equal(jungle, Shown(qm.jungle));
        Assert.Equal(!jungle, Shown(qm.city));
        Assert.Equal(countdown > 0, w.ControlChild(13).ActiveSelf);
        // The count is set only for quests with a countdown; for the others it must still read 55.
        Assert.Equal(countdown > 0 ? countdown : 55, qm.timerCount);
        // The drive button waits for the hero to stand by a car, in the city too.
        Assert.False(w.ControlChild(21).ActiveSelf);
        Assert.False(w.ControlChild(22).ActiveSelf);

        var groups = Groups(qm);
        // The index is the quest number, so exactly one group may be active; index 10, the free
        // mode group, must be off in all these rows.
        for (int g = 0; g < groups.Length; g++) Assert.Equal(g == quest, groups[g]!.ActiveSelf);

        var hero = qm.players[0]!;
        Assert.Equal(qm.zonePositions[quest]!.Transform.Position, hero.Transform.Position);
        // During set-up the hero does not carry the Player tag; the start button gives it back, as
        // the next test checks.
        Assert.Equal("Nothing", hero.Tag);
        Assert.Equal(arrow, qm.arrow[0]!.ActiveSelf);
        Assert.True(qm.startQuest);

        // The marker hides for the intro and comes back at its quest's point with the briefing.
        Assert.False(qm.TargetPoint!.ActiveSelf);
        w.Host.RunSeconds(QuestManager.CutsceneSeconds + 0.1f);
        Assert.True(qm.TargetPoint.ActiveSelf);
        Assert.Equal(qm.points[quest]!.Transform.Position, qm.TargetPoint.Transform.Position);
        Assert.True(Shown(qm.infoBox));
        Assert.False(Shown(qm.infoBoxOk));
        // The OK button comes about two seconds after the briefing itself, hence the second wait.
        w.Host.RunSeconds(2.1f);
        Assert.True(Shown(qm.infoBoxOk));
    }

    [Fact]
    public void Start_button_restores_the_hero_starts_the_countdown_and_swaps_the_race_buttons()
    {
        using var w = new WorldRun(1).Load();
        var qm = w.Director;
        // Covers the intro and the OK button's delay in one go; a shorter run would leave nothing
        // to click.
        w.Host.RunSeconds(QuestManager.CutsceneSeconds + 2.2f);

        w.Click(qm.infoBoxOk!);

        Assert.Equal("Player", qm.players[0]!.Tag);
        Assert.False(Shown(qm.infoBox));
        Assert.True(Shown(qm.canvas));
        Assert.False(w.ControlChild(18).ActiveSelf);
        Assert.True(w.ControlChild(20).ActiveSelf);
        // Quest 1 counts from 20, and the first second comes off with the click, so the label
        // already reads 19.
        Assert.Equal("19", qm.timerText!.Value);
        Assert.Contains("Level Play11", w.Services.AnalyticsRecorder.Events);
    }

    [Fact]
    public void Free_mode_runs_quest_ten_in_the_region_of_the_stored_quest_without_marker_or_arrow()
    {
        // The stored quest 9 only picks the region here: the quest that runs is 10, so the group
        // of quest 9 must stay off.
        using var w = new WorldRun(quest: 9, freeMode: 1).Load();
        var qm = w.Director;

        Assert.Equal(10, qm.questId);
        Assert.True(Shown(qm.city));
        Assert.True(qm.freeQuestenemies!.ActiveSelf);
        Assert.False(qm.zone10enemies!.ActiveSelf);
        Assert.True(qm.lastQuest);
        Assert.False(qm.arrow[0]!.ActiveSelf);
        var hero = qm.players[0]!.Transform;
        // Free mode starts the hero at position 5, not at the position of the stored quest or of
        // quest 10.
        Assert.Equal(qm.zonePositions[5]!.Transform.Position, hero.Position);
        w.Host.RunSeconds(QuestManager.CutsceneSeconds + 0.5f);
        Assert.False(qm.TargetPoint!.ActiveSelf);
        Assert.True(Shown(qm.infoBox));
    }

    [Fact]
    public void A_fresh_installation_starts_in_the_jungle_on_the_tutorial_with_quest_zero_waiting()
    {
        using var w = new WorldRun(quest: null).Load();
        var qm = w.Director;
        Assert.True(Shown(qm.jungle));
        Assert.False(Shown(qm.city));
        Assert.True(qm.zone1enemies!.ActiveSelf);
        Assert.True(qm.tutorial);
        Assert.True(Shown(qm.GetComponent<Tutorials>()!.tutorialPanel));
        // A tutorial left half-way does not start again by itself.
        Assert.Equal(0, Prefs.GetInt("Tutorial"));
        Assert.False(qm.startQuest);
    }

    [Fact]
    public void Past_the_last_quest_the_game_is_complete_and_then_the_robot_rules()
    {
        using var w = new WorldRun(11).Load();
        var qm = w.Director;
        // Looked up once, inactive children included, because both messages appear in turn on this
        // same label.
        var message = qm.gameOverPanel!.GetComponentInChildren<Text>(true)!;

        Assert.False(qm.startQuest);
        Assert.True(Shown(qm.gameOverPanel));
        Assert.Equal(QuestManager.GameCompletedText, message.Value);
        Assert.True(Shown(qm.panel));
        w.Host.Step();
        Assert.Equal("THE END", w.Host.Get("QuestTitle").GetComponentInChildren<Text>()!.Value);

        // The first message lasts about three seconds; the second must be gone 2.5 seconds later,
        // 5.55 in all.
        w.Host.RunSeconds(3.05f);
        Assert.Equal(QuestManager.RobotRulesText, message.Value);
        Assert.False(Shown(qm.panel));

        w.Host.RunSeconds(2.5f);
        Assert.False(qm.gameOverPanel.ActiveSelf);
        // No intro and no briefing for a quest without a definition.
        Assert.False(Shown(qm.infoBox));
    }

    [Fact]
    public void The_ending_is_shown_with_the_hero_standing_on_the_city_ground()
    {
        using var w = new WorldRun(11).Load();
        var hero = w.Director.players[0]!.Transform;
        // Long enough for a hero without ground under him to drop out of the height range checked
        // below.
        w.Host.RunSeconds(20f);
        Assert.InRange(hero.Position.Y, -2f, 30f);
        Assert.True(Shown(w.Director.city));
    }

    [Fact]
    public void Target_icons_of_the_quest_stack_down_the_panel_and_show_their_amounts()
    {
        using var w = new WorldRun(0).Load().PassTutorial();
        var qm = w.Director;
        var deer = Icon(qm, "Deer");
        var boar = Icon(qm, "Boar");

        Assert.True(deer.ActiveSelf);
        Assert.True(boar.ActiveSelf);
        // Icons are stacked in slots 87.36 apart: the deer takes the top one at 102.77 and the
        // boar the next, 102.77 - 87.36 = 15.41. The thug is no target of quest 0, so his icon is
        // off and takes no slot.
        Assert.Equal(102.77f, deer.GetComponent<UiRect>()!.LocalPosition.Y, 3);
        Assert.Equal(15.41f, boar.GetComponent<UiRect>()!.LocalPosition.Y, 3);
        Assert.Equal("2", deer.GetComponentInChildren<Text>(true)!.Value);
        Assert.Equal("1", boar.GetComponentInChildren<Text>(true)!.Value);
        Assert.False(Icon(qm, "Thug").ActiveSelf);
    }

    /// <summary>
    /// Matches the exact name. A missing icon comes back as null, since the ! only quiets the
    /// compiler, and the caller's next access then throws.
    /// </summary>
    internal static GameObject Icon(QuestManager qm, string name) => qm.animals.Find(a => a!.Name == name)!;

    /// <summary>
    /// Ordered so that the index equals the quest number, with the free mode group last at 10. Keep
    /// this order, because the set-up test compares index and quest.
    /// </summary>
    static GameObject?[] Groups(QuestManager qm) => new[]
    {
        qm.zone1enemies, qm.zone2enemies, qm.zone3enemies, qm.zone4enemies, qm.zone5enemies,
        qm.zone6enemies, qm.zone7enemies, qm.zone8enemies, qm.zone9enemies, qm.zone10enemies, qm.freeQuestenemies,
    };
}
