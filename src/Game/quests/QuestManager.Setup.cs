/*
 * Puts the world into the state of the quest to be played and runs its briefing. Start reads the
 * stored quest, picks region and time limit, then hands over either to the tutorial or to
 * getQuest, which sets enemies, hero, marker and goals and, for quests 0 to 10, starts
 * waitForCutScene. When that wait ends, showInfoBox presents the statement, and StartOk gives back
 * the controls, the Player tag and normal time. getQuest must store questId before the rest,
 * because the cut scene, StartOk and showGUI read it.
 */
using System.Collections;
using Marrowind.Game.Actors;
using Marrowind.Game.Combat;
using Marrowind.Game.Player;
using Marrowind.Game.Rescue;
using Marrowind.Game.Story;

namespace Marrowind.Game.Quests;

public partial class QuestManager
{
    public const float CutsceneSeconds = 4f;
    public const int FreeModeQuest = 10;
    public const string GameCompletedText = "Game Completed !";
    public const string RobotRulesText = "FROM NOW, ROBOT RULES !";

    static readonly WaitForSeconds TwoSeconds = new(2f);
    static readonly WaitForSeconds ThreeSeconds = new(3f);
    /// <summary>
    /// Held per instance, unlike the shared static waits above, because waitForCutScene writes a
    /// new length into it.
    /// </summary>
    readonly WaitForSeconds _cutscene = new(CutsceneSeconds);

    // Off for players; the command line's developer option switches it on.
    public static bool WinKeyEnabled;

    // Free mode is read once, when the world starts: it decides the region and the hero's
    // start as well as the quest.
    public bool FreeModeRun { get; private set; }

    protected override void Start()
    {
        FindBanner();
        FreeModeRun = Prefs.GetInt("FreeMode") == 1;
        // Free mode starts the hero in the city whatever the campaign's position; the set-up
        // follows the quest that will run, or the hero lands in the hidden jungle's place.
        int stored = FreeModeRun ? FreeModeQuest : Prefs.GetInt("Quest");
        bool inJungle = stored == 1 || stored == 2;
        Show(jungle, inJungle);
        Show(city, !inJungle);

        // Quests 1, 2, 5 and 6 have a time limit, the same four for which StartOk sets allowTimer.
        // With 10 for quest 5, the first tick shows 9, the tick nine seconds later shows 0, and
        // the one after that calls TimeUp, about ten seconds in all. A zero here leaves timerCount
        // as it was.
        int seconds = stored switch { 1 => 20, 2 => 25, 5 => 10, 6 => 48, _ => 0 };
        if (seconds > 0) timerCount = seconds;
        // Children of Controlcanvas are picked by position, so reordering them in the scene
        // changes what is shown or hidden. An index past the end gives null, which Show skips.
        Show(Child(Controlcanvas, 13), seconds > 0);
        if (stored <= 2)
        {
            Show(Child(Controlcanvas, 21), false);
            Show(Child(Controlcanvas, 22), false);
        }

        if (stored != 0) tutorial = false;
        else
        {
            // Quest 0 is played in the jungle although inJungle is false for it, so the region
            // chosen above is swapped here.
            Show(jungle, true);
            Show(city, false);
            Prefs.SetInt("Tutorial", 1);
            tutorial = true;
        }

        Application.Orientation = ScreenOrientation.LandscapeLeft;
        death = false;
        Show(mate, false);
        Show(TargetPoint, false);
        Show(CutSceneCam, false);

        canvasScript = GameObject.FindObjectOfType<CanvasScript>();
        questProgress = GameObject.FindObjectOfType<QuestProgress>();
        status = CurrentHero?.GetComponent<StatusC>();
        playerInput = GameObject.FindObjectOfType<PlayerInputControllerC>();

        Show(zone2enemies, false);
        // The tutorial path below returns before getQuest can show a group, so quest 0 needs its
        // enemies switched on here.
        Show(zone1enemies, stored == 0);
        lastQuest = false;
        Show(gameOver, false);

        // The saved flag overrides what was set above: while Tutorial is still 1, the tutorial
        // runs whatever quest is stored.
        tutorial = Prefs.GetInt("Tutorial") == 1;
        if (tutorial)
        {
            (GetComponent<Tutorials>() ?? GameObject.AddComponent<Tutorials>()).tutorialOk();
            // Start does not reach getQuest on this path; choosing the quest is left to a later
            // setQuestID call.
            return;
        }
        Show(Joystick, false);
        getQuest(stored);
    }

    public void setQuestID(int questId) => getQuest(questId);

    /// <summary>
    /// Groups count from one and quests from zero, so quest 5 gets zone6enemies. Other numbers give
    /// null, which Show ignores.
    /// </summary>
    GameObject? Group(int quest) => quest switch
    {
        0 => zone1enemies,
        1 => zone2enemies,
        2 => zone3enemies,
        3 => zone4enemies,
        4 => zone5enemies,
        5 => zone6enemies,
        6 => zone7enemies,
        7 => zone8enemies,
        8 => zone9enemies,
        9 => zone10enemies,
        10 => freeQuestenemies,
        _ => null,
    };

    void getQuest(int q)
    {
        // Free mode overrides whatever number comes in, so setQuestID(3) also runs quest 10 there.
        if (FreeModeRun) q = FreeModeQuest;
        questId = q;
        bool defined = Definitions.setQuest(q);

        // All eleven groups go off first, so that a previous quest's enemies do not stay beside
        // the new ones.
        for (int i = 0; i <= FreeModeQuest; i++) Show(Group(i), false);
        TargetPoint?.Transform.Find("Area")?.GameObject.SetActive(true);
        Show(CurrentArrow, false);
        Show(successTargetPoint, false);

        Show(Group(q), true);
        PlaceHero(q);

        // This also undoes the hiding PlaceHero does for free mode, which is why the marker is
        // hidden once more below.
        Show(TargetPoint, true);
        if (q >= 0 && q < FreeModeQuest)
        {
            // With no point for the quest the marker keeps its old position.
            var point = Item(points, q);
            if (TargetPoint != null && point != null) TargetPoint.Transform.Position = point.Transform.Position;
        }
        else if (q == FreeModeQuest) Show(TargetPoint, false);

        // Numbers outside 0 to 10 get no cut scene, and so no info box either, since that opens at
        // the end of the routine.
        if (q >= 0 && q <= FreeModeQuest) StartRoutine(waitForCutScene(CutsceneSeconds));

        if (defined)
        {
            // Update declares success once the zeros in Amount equal its length. Amount therefore
            // has to be filled in this same call: the list the field starts with is all zeros and
            // would count as a win.
            startQuest = true;
            target = Definitions.getQuestTarget();
            Amount = Definitions.getQuestTargetAmount();
            showTargets();
        }
        else
        {
            // Reached when setQuest returns false. startQuest is not set here, so the ending does
            // not itself start any goal counting.
            SetPanelText(gameOverPanel, GameCompletedText);
            PlayPanel(gameOverPanel, "GameOver_Open");
            StartRoutine(GameCompleted());
        }
    }

    /// <summary>
    /// The completed message stays for three seconds, the second text replaces it for two, and then
    /// the panel closes.
    /// </summary>
    IEnumerator GameCompleted()
    {
        yield return ThreeSeconds;
        Show(panel, false);
        SetPanelText(gameOverPanel, RobotRulesText);
        yield return TwoSeconds;
        PlayPanel(gameOverPanel, "GameOver_Close");
        yield return TwoSeconds;
    }

    void PlaceHero(int q)
    {
        var hero = CurrentHero;
        // getQuest has just hidden the arrow. It comes back for quests 0 to 8 and is hidden again
        // below for 9, for free mode and for the ending.
        Show(CurrentArrow, true);
        if (q >= 0 && q < FreeModeQuest)
        {
            var start = Item(zonePositions, q);
            if (hero != null && start != null)
                hero.Transform.SetPositionAndRotation(start.Transform.Position, start.Transform.Rotation);
            if (q == 3 || q == 8) Show(CurrentArrow, true);
            else if (q == 9) Show(CurrentArrow, false);
        }
        else if (q == FreeModeQuest)
        {
            Show(CurrentArrow, false);
            Show(TargetPoint, false);
            lastQuest = true;
            // Free mode borrows the start of quest 5 but takes only its position; the hero keeps
            // the rotation it had.
            var start = Item(zonePositions, 5);
            if (hero != null && start != null) hero.Transform.Position = start.Transform.Position;
        }
        else
        {
            // Past the last quest there is no start of its own; the ending is shown where
            // free mode starts, on the city's ground, not wherever the hero was built.
            Show(CurrentArrow, false);
            var start = Item(zonePositions, 5);
            if (hero != null && start != null) hero.Transform.SetPositionAndRotation(start.Transform.Position, start.Transform.Rotation);
        }
    }

    IEnumerator waitForCutScene(float seconds)
    {
        // Flying is true only when the component exists, so the null-forgiving access cannot fail
        // here.
        if (Flying) Transformation!.freeze();
        var hero = CurrentHero;
        // With this tag the hero fails checks for Player, such as the one in
        // QuestTriggerNewC.OnTriggerEnter.
        if (hero != null) hero.Tag = "Nothing";
        // The marker comes back after the intro only if the set-up left it showing.
        bool markerShown = TargetPoint != null && TargetPoint.ActiveSelf;
        Show(TargetPoint, false);
        CutSceneCam?.GetComponent<CutsceneManager>()?.StartCutscene(questId, seconds);
        hideGUI();
        Show(Dogs?.getActiveCamera(), false);

        // The wait object is reused, so its length is set on each run, to the same value
        // StartCutscene was given.
        _cutscene.Seconds = seconds;
        yield return _cutscene;

        if (markerShown) Show(TargetPoint, true);
        // These three are halted whichever quest is running. StartOk sets going only the one that
        // belongs to its quest: 5, 2 and 1 in this order.
        Child(zone6enemies, 9)?.GetComponent<finalLevel3>()?.walkstopfunction();
        Child(zone3enemies, 4)?.GetComponent<leveljunglecat>()?.Pausecat();
        Child(zone2enemies, 0)?.GetComponent<finaljunglesecond>()?.pausehorse();
        showInfoBox();
        if (Flying) Transformation!.unFreeze();
        AfterCutScene();
    }

    public void AfterCutScene()
    {
        if (questId == 4) Show(Item(randomObjects, 0), false);
    }

    string Statement
    {
        get
        {
            var s = Definitions.getStatement();
            return string.IsNullOrEmpty(s) ? QuestCatalogue.NeutralStatement : s;
        }
    }

    void showInfoBox()
    {
        Show(infoBox, true);
        var text = ChildText(infoBox?.GameObject);
        if (text != null) text.Value = Statement;
        // The button is held back for two seconds by ShowStartButton, so the briefing cannot be
        // dismissed at once.
        Show(infoBoxOk, false);
        RequestBanner();
        StartRoutine(ShowStartButton());
    }

    IEnumerator ShowStartButton()
    {
        yield return TwoSeconds;
        Show(infoBoxOk, true);
    }

    public void StartOk()
    {
        // The name is joined without separators: quest 4 sends "Level Play41". The success and
        // failure events are built the same way.
        Analytics.CustomEvent("Level Play" + questId + "1");
        showGUI();
        switch (questId)
        {
            case 6:
                Child(zone7enemies, 3)?.GetComponent<finalPointchecking>()?.startokwalkanimation();
                Show(CFPP, false);
                allowTimer = true;
                break;
            case 5:
                Show(Child(Controlcanvas, 18), false);
                Show(Child(Controlcanvas, 20), true);
                Child(zone6enemies, 9)?.GetComponent<finalLevel3>()?.walkresumefunction();
                Show(CFPP, false);
                allowTimer = true;
                break;
            case 2:
                allowTimer = true;
                Show(CFPP, false);
                Child(zone3enemies, 4)?.GetComponent<leveljunglecat>()?.resumecat();
                break;
            case 1:
                allowTimer = true;
                Show(Child(Controlcanvas, 18), false);
                Show(Child(Controlcanvas, 20), true);
                Show(CFPP, false);
                Child(zone2enemies, 0)?.GetComponent<finaljunglesecond>()?.resumehorse();
                break;
        }
        Show(infoBox, false);
        var hero = CurrentPlayer;
        if (hero != null) hero.Tag = "Player";
        Time.TimeScale = 1f;
        HideBanner();
        ShowInterstitial();
    }

    /// <summary>
    /// Shared by showGUI and Revive, so both bring CFPP back for the same quests. None of the
    /// quests for which StartOk hides it may be listed here.
    /// </summary>
    static bool FightsWithPad(int quest) => quest is 3 or 4 or 7 or 8 or 9;

    public void hideGUI()
    {
        Dogs?.disableComponents();
        Show(canvas, false);
        Show(CFPP, false);
    }

    /// <summary>
    /// Not a plain mirror of hideGUI: the canvas always returns, the hero's components only on
    /// foot, and CFPP only on foot in a quest that FightsWithPad accepts.
    /// </summary>
    public void showGUI()
    {
        if (!Flying && FightsWithPad(questId)) Show(CFPP, true);
        // The joystick steers the walking hero; in the air it would be a dead control.
        if (!Flying) Dogs?.enableComponents();
        Show(canvas, true);
    }

    public void OpenInfoPanel()
    {
        hideGUI();
        Show(questInfoPanel, true);
        var text = ChildText(questInfoPanel?.GameObject);
        if (text != null) text.Value = Statement;
        RequestBanner();
    }

    public void CloseInfoPanel()
    {
        Show(questInfoPanel, false);
        HideBanner();
        showGUI();
    }

    /// <summary>
    /// Stacks the icons whose names appear in target, each one step below the last and keeping its
    /// own X. From 190.13 the first lands at 102.77 and the second at 15.41. Rows follow the order
    /// of animals, not of target. pivotPoint carries over between calls, so it must be back at
    /// PivotStart before a new list is laid out, as questProgression does.
    /// </summary>
    void showTargets()
    {
        for (int a = 0; a < animals.Count; a++)
        {
            var icon = animals[a];
            if (icon == null) continue;
            for (int t = 0; t < target.Count; t++)
            {
                if (icon.Name != target[t]) continue;
                icon.SetActive(true);
                var rect = icon.GetComponent<UiRect>();
                if (rect != null) rect.LocalPosition = new System.Numerics.Vector2(rect.LocalPosition.X, pivotPoint - PivotStep);
                pivotPoint -= PivotStep;
                var count = ChildText(icon);
                if (count != null && t < Amount.Count) count.Value = NumberText.Of(Amount[t]);
            }
        }
    }

    /// <summary>
    /// Clears the first seven entries, then shows those for the quest: 7 shows entry 4, while 5
    /// shows both 2 and 3. A number without a case leaves them all hidden.
    /// </summary>
    public void showTarget(int quest)
    {
        for (int i = 0; i < 7; i++) Show(Item(targets, i), false);
        switch (quest)
        {
            case 0 or 6: Show(Item(targets, 0), true); break;
            case 1 or 9: Show(Item(targets, 1), true); break;
            case 2: Show(Item(targets, 2), true); break;
            case 3 or 8: Show(Item(targets, 3), true); break;
            case 4 or 7: Show(Item(targets, 4), true); break;
            case 5:
                Show(Item(targets, 2), true);
                Show(Item(targets, 3), true);
                break;
        }
    }

    // The arrow keeps turning towards its goal every frame, so it holds as the hero turns.
    public void setArrowDirection(GameObject? goal)
    {
        // A null goal leaves the arrow on its earlier target.
        if (goal != null) CurrentArrow?.GetComponent<Player.arrow>()?.setTarget(goal.Transform);
    }

    public void startFuriousAttack() => CurrentHero?.GetComponent<FuriousAttack>()?.showTargets();

    public void Hit() => WorldLinks.HeroHit(CurrentHero);

    public void Jump() => WorldLinks.HeroJump(CurrentHero);

    public void enableChild1() => BringChild(childHorse1);

    public void enableChild2() => BringChild(childHorse2);

    static void BringChild(GameObject? child)
    {
        if (child == null) return;
        child.SetActive(true);
        var follower = child.GetComponent<AllyFollower>();
        if (follower != null) follower.allowFollowing = true;
    }

    /// <summary>
    /// Disables only the pictures of the first eight children; the child objects themselves stay
    /// active.
    /// </summary>
    public void CFPPof()
    {
        if (CFPP == null) return;
        int n = Math.Min(8, CFPP.Transform.ChildCount);
        for (int i = 0; i < n; i++)
        {
            var picture = CFPP.Transform.GetChild(i).GameObject.GetComponent<Image>();
            if (picture != null) picture.Enabled = false;
        }
    }

    static void SetPanelText(GameObject? panelObject, string text)
    {
        var t = ChildText(panelObject);
        if (t != null) t.Value = text;
    }

    /// <summary>
    /// Without a PanelAnimator the panel is simply switched, and the animation's name decides which
    /// way: "GameOver_Close" hides it, and "GameOver_Open", like any name not ending in Close,
    /// shows it.
    /// </summary>
    static void PlayPanel(GameObject? panelObject, string animation)
    {
        var animator = panelObject?.GetComponent<PanelAnimator>();
        if (animator != null) animator.Play(animation);
        else panelObject?.SetActive(!animation.EndsWith("Close", StringComparison.Ordinal));
    }
}
