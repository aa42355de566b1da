using System.Numerics;
using Marrowind.Game.Quests;
using Marrowind.Platform;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Preferences;
using Marrowind.Platform.UI;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.World;

// The first quest's tutorial, page by page, each turned only by the control it teaches.
public sealed class TutorialTests
{
    static GameObject Page(Tutorials t, int i) => t.tutorialPanel!.Transform.GetChild(i).GameObject;

    static bool ZoneShown(QuestManager qm, int zone) => !qm.CFPP!.GetComponentInChildren<TouchControls>(true)!.Zone(zone)!.disableGui;

    static void Press(WorldRun w, Key key)
    {
        w.Host.KeyDown(key);
        w.Host.Step();
        w.Host.KeyUp(key);
        w.Host.Step();
    }

    static void OnlyPage(Tutorials t, int page)
    {
        for (int i = 0; i < t.tutorialPanel!.Transform.ChildCount; i++) Assert.Equal(i == page, Page(t, i).ActiveSelf);
    }

    [Fact]
    public void Each_page_waits_for_its_control_and_quest_zero_starts_after_the_last()
    {
        using var w = new WorldRun(quest: null).Load();
        var qm = w.Director;
        var t = qm.GetComponent<Tutorials>()!;

        // Page 0, with no pause button, no action buttons and no quest yet.
        Assert.True(Shown(t.tutorialPanel));
        OnlyPage(t, 0);
        Assert.False(Shown(qm.pausebutton));
        Assert.False(Shown(qm.CFPP));
        Assert.False(Shown(qm.Controlcanvas));
        Assert.False(qm.startQuest);
        Assert.Equal(0, Prefs.GetInt("Tutorial"));

        // An attack is not what page 0 asks for.
        Press(w, Key.LeftControl);
        w.Host.RunSeconds(1.5f);
        Assert.Equal(1, t.progress);

        // Moving: page 1 comes 1.5 s later, with the stick taken away and only the attack zone.
        w.Host.SetAxis("Vertical", 1f);
        w.Host.RunSeconds(0.3f);
        w.Host.SetAxis("Vertical", 0f);
        w.Host.RunSeconds(1.3f);
        Assert.Equal(2, t.progress);
        OnlyPage(t, 1);
        Assert.False(Shown(qm.Joystick));
        Assert.True(Shown(qm.CFPP));
        Assert.Equal(new[] { true, false, false, false }, Enumerable.Range(0, 4).Select(z => ZoneShown(qm, z)));

        // The rope's pages are not this page's business.
        t.RopeAimed();
        t.RopeSwung();

        Press(w, Key.LeftControl);
        Press(w, Key.LeftControl);
        w.Host.RunSeconds(1.1f);
        Assert.Equal(3, t.progress);
        Assert.Equal(new[] { false, true, false, false }, Enumerable.Range(0, 4).Select(z => ZoneShown(qm, z)));

        Press(w, Key.J);
        w.Host.RunSeconds(1.1f);
        Assert.Equal(4, t.progress);
        Assert.Equal(new[] { false, false, false, true }, Enumerable.Range(0, 4).Select(z => ZoneShown(qm, z)));

        // The jump's page turns a second after the jump's lock-out ends.
        Press(w, Key.Space);
        w.Host.RunSeconds(2.5f);
        Assert.Equal(4, t.progress);
        w.Host.RunSeconds(0.7f);
        Assert.Equal(5, t.progress);
        OnlyPage(t, 4);
        Assert.True(Shown(qm.Controlcanvas));
        foreach (int hidden in new[] { 1, 5, 11 }) Assert.False(w.ControlChild(hidden).ActiveSelf);
        Assert.All(Enumerable.Range(0, 4), z => Assert.False(ZoneShown(qm, z)));

        // The rope reports its aim every frame it shows; the page still turns once.
        for (int i = 0; i < 30; i++) { t.RopeAimed(); w.Host.Step(); }
        w.Host.RunSeconds(1f);
        Assert.Equal(6, t.progress);
        Assert.True(Shown(qm.Joystick));
        Assert.False(Shown(qm.CFPP));

        t.RopeSwung();
        w.Host.RunSeconds(1.1f);
        Assert.Equal(7, t.progress);
        OnlyPage(t, 6);
        Assert.False(Shown(qm.Controlcanvas));
        Assert.False(qm.startQuest);

        w.Click(Page(t, 6).Transform.Find("GoButton")!.GameObject.GetComponent<Button>()!);
        Assert.False(Shown(t.tutorialPanel));
        Assert.True(qm.startQuest);
        Assert.Equal(0, qm.questId);

        // The stick the last page took away walks the hero again once the quest starts.
        w.Begin();
        Assert.True(Shown(qm.Controlcanvas));
        Assert.True(Shown(qm.pausebutton));
        var hero = qm.players[0]!.Transform;
        var start = hero.Position;
        w.Host.KeyDown(Key.W);
        w.Host.RunSeconds(4f);
        w.Host.KeyUp(Key.W);
        Assert.True(Vector3.Distance(start, hero.Position) > 5f, "the hero cannot walk after the tutorial");
    }

    // A new player must be able to do the rope's pages with the real rope, from where the
    // first quest starts: the jungle once had nothing the rope would hold.
    [Fact]
    public void The_rope_pages_are_done_with_the_real_rope_from_the_first_start()
    {
        using var w = new WorldRun(quest: null).Load();
        var t = w.Director.GetComponent<Tutorials>()!;
        Press(w, Key.LeftControl);
        w.Host.RunSeconds(1.5f);
        w.Host.SetAxis("Vertical", 1f);
        w.Host.RunSeconds(0.3f);
        w.Host.SetAxis("Vertical", 0f);
        w.Host.RunSeconds(1.3f);
        Press(w, Key.LeftControl);
        Press(w, Key.LeftControl);
        w.Host.RunSeconds(1.1f);
        Press(w, Key.J);
        w.Host.RunSeconds(1.1f);
        Press(w, Key.Space);
        w.Host.RunSeconds(3.2f);
        Assert.Equal(5, t.progress);

        Press(w, Key.R);
        w.Host.RunSeconds(1.2f);
        Assert.Equal(6, t.progress);
        Press(w, Key.R);
        w.Host.RunSeconds(6f);
        Assert.Equal(7, t.progress);
    }

    [Fact]
    public void A_panel_of_one_page_shows_it_and_its_button_starts_the_quest()
    {
        using var w = new WorldRun(quest: 0).Load();
        var qm = w.Director;
        var t = qm.GetComponent<Tutorials>()!;
        var panel = new GameObject("OnePage", t.tutorialPanel!.Transform.Parent);
        var only = new GameObject("OnlyPage", panel.Transform);
        only.SetActive(false);
        t.tutorialPanel = panel;
        t.progress = 0;

        t.tutorialOk();
        Assert.True(only.ActiveSelf);
        Assert.False(qm.startQuest);
        t.tutorialOk();
        Assert.False(panel.ActiveSelf);
        Assert.True(qm.startQuest);
    }

    [Fact]
    public void The_time_up_dialog_closes_into_normal_time_and_counts_on_the_heros_tutorial()
    {
        using var w = new WorldRun(quest: 3).Load();
        var canvas = w.Host.Engine.FindFirst<CanvasScript>()!;
        var hero = canvas.playerClass!;
        Assert.Same(w.Director.players[0], canvas.player);

        canvas.TimeUpStartAgain();
        Time.TimeScale = 0.001f;
        Assert.True(Shown(canvas.DialogBox));
        Assert.Equal("Time Up ! You have to start Quest from start !", canvas.DialogBox!.GetComponentInChildren<Text>(true)!.Value);
        canvas.closeDialog();
        Assert.False(Shown(canvas.DialogBox));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(50, hero.tutorialprogress);

        // Closing with nothing to close still counts one.
        canvas.closeDialog();
        Assert.Equal(51, hero.tutorialprogress);
    }
}
