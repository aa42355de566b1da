/*
 * Plays out food, meat, drowning, sleeping and first-touch events and checks how the hero's
 * components and the QuestManager respond. WithDirector adds the director and its companions to
 * HeroFixture's game-manager object during the build, so they start together with the hero. Tests
 * then move the hero or call the controller, and read the director back through Director.
 */
using System.Numerics;
using Marrowind.Game.Quests;
using Marrowind.Platform;
using Marrowind.Platform.Kits;

namespace Marrowind.Tests.Hero;

// The hero's reports to the quest director of the world.
public class QuestTests
{
    // The fixture's world with a quest director on its game-manager object.
    static HeroFixture WithDirector(int quest, Action<HeroFixture, QuestManager>? more = null) =>
        new(quest, f =>
        {
            var qm = f.GameManager.AddComponent<QuestManager>();
            f.GameManager.AddComponent<Quests>().allQuests = QuestCatalogue.Load();
            f.GameManager.AddComponent<CollectionQuest>();
            var pages = new GameObject("TutorialPanel");
            // Seven inactive pages are parented to the panel, so the tutorials have children to
            // show.
            for (int i = 0; i < 7; i++) new GameObject("Page" + i, pages.Transform).SetActive(false);
            f.GameManager.AddComponent<Tutorials>().tutorialPanel = pages;
            // The hero is entered in both lists by hand, as this small world has nothing else that
            // registers him.
            qm.players.Add(f.Hero);
            qm.playerList.Add(f.Hero);
            qm.Eat = new GameObject("EatButton");
            qm.Eat.SetActive(false);
            // Runs after the defaults above, so a test can add to or replace them.
            more?.Invoke(f, qm);
        });

    static QuestManager Director(HeroFixture f) => f.GameManager.GetComponent<QuestManager>()!;

    [Fact]
    public void FoodOffersTheEatButtonUntilTheHeroWalksAway()
    {
        using var f = WithDirector(3);
        var qm = Director(f);
        f.Place(new Vector3(6f, 0f, 0f));
        Assert.True(qm.Eat!.ActiveSelf);
        Assert.True(f.Controller.eats);
        f.Place(Vector3.Zero);
        Assert.False(qm.Eat.ActiveSelf);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(3, false)]
    public void MeatCountsOnlyInTheMeatRun(int quest, bool counted)
    {
        using var f = WithDirector(quest, (_, _) =>
            HeroFixture.Box("Meat", new Vector3(0f, 1f, 5f), new Vector3(1f), trigger: true));
        var qm = Director(f);
        // A copy is needed because the amounts are changed in place; keeping the reference would
        // compare the list with itself.
        var before = new List<int>(qm.Amount);
        var meat = f.Host.Get("Meat");
        f.Place(new Vector3(0f, 0f, 5f));
        // The meat disappears in both quests; only the count depends on the quest.
        Assert.True(meat.IsDestroyed);
        // target and Amount are parallel lists, so the position of "Meat" in one selects the
        // remaining count in the other.
        int index = qm.target.IndexOf("Meat");
        if (counted) Assert.Equal(before[index] - 1, qm.Amount[index]);
        else Assert.Equal(before, qm.Amount);
    }

    [Fact]
    public void WaterDrownsTheHeroAndFailsTheQuest()
    {
        using var f = WithDirector(3);
        // Past the quest's intro, which hides the hero's tag, to the start button.
        f.Host.RunSeconds(QuestManager.CutsceneSeconds + 0.1f);
        Director(f).StartOk();
        f.Place(new Vector3(-8f, 0f, 0f));
        Assert.True(f.Status.dead);
        Assert.True(Director(f).death);
        Assert.False(f.Hero.ActiveSelf);
        Assert.Contains("Level Failed31", f.Services.AnalyticsRecorder.Events);
    }

    [Theory]
    [InlineData(15, true)]
    [InlineData(3, false)]
    public void SleepingInQuestFifteenBringsTheFirstChildHome(int quest, bool child)
    {
        GameObject foal = null!;
        using var f = WithDirector(quest, (_, qm) =>
        {
            foal = new GameObject("ChildHorse1");
            foal.SetActive(false);
            qm.childHorse1 = foal;
        });
        f.Controller.Sleep();
        // Just over five seconds, enough for the sleep to finish in either quest.
        f.Host.RunSeconds(5.1f);
        Assert.Equal(child, foal.ActiveSelf);
        // Control comes back after sleeping in quest 3 but is still withheld in quest 15 once the
        // foal has appeared.
        Assert.Equal(!child, f.Motor.canControl);
        if (child) Assert.Equal(1, Director(f).counter);
    }

    /// <summary>
    /// In quest 0 the stick is pushed, released and pushed again, and must be off about 1.7 seconds
    /// after the first push. Quest 3 leaves it on.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void TheFirstQuestsFirstTouchSwitchesTheJoystickOffOnce(int quest, bool stillOn)
    {
        using var f = WithDirector(quest, (fx, qm) => qm.Joystick = fx.Controls);
        f.Joystick.enable = true;
        f.Host.SetAxis("Vertical", 1f);
        f.Host.RunSeconds(0.5f);
        f.Host.SetAxis("Vertical", 0f);
        f.Host.Step();
        f.Host.SetAxis("Vertical", 1f);
        f.Host.RunSeconds(1.2f);
        Assert.Equal(stillOn, f.Joystick.enable);
        // The axis is still deflected, so a switch-off scheduled by every touch or frame would
        // show up within these two seconds.
        f.Joystick.enable = true;
        f.Host.RunSeconds(2f);
        Assert.True(f.Joystick.enable, "scheduled only once");
    }
}
