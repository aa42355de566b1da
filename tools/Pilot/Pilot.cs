using System.Numerics;
using Marrowind.Platform;

namespace Marrowind.Pilot;

// Plays the game as a player would: reads the screen and the state, answers with taps,
// keys and the joystick's axes. It goes through the front end to the next quest, wins it
// by play, continues to the next one, and stops after `LastQuest` or when stuck.
public sealed class Pilot
{
    const double DecisionEvery = 0.1;
    const int FreeRoam = 10;
    const double QuestTimeLimit = 600;   // game seconds of play before a quest counts as lost
    const double FrontEndLimit = 90;     // run seconds without reaching a quest

    readonly Eyes _eyes = new();
    readonly Walker _walker;
    readonly Eater _eater;
    readonly Rescuer _rescuer;
    readonly Fighter _fighter;
    readonly Ending _ending = new();
    readonly DriveQuest _drive;
    readonly Dictionary<string, double> _lastTap = new();
    double _nextDecision;
    double _phaseStart;
    string _shown = "";

    public Hands Hands { get; } = new();
    public Journal Journal { get; }
    public int LastQuest { get; init; } = 10;
    public int Quest { get; private set; } = -1;
    public int NextQuest { get; set; }
    public string Doing { get; private set; } = "starting the game";
    public bool Failed { get; private set; }
    public bool Done { get; private set; }
    public List<QuestOutcome> Won { get; } = new();

    double _questStartGame, _questStartRun;
    bool _playing;
    double _lastWhere;
    int _restarts;
    double _slowSince, _lastPower, _lastLand;
    int _powerTurn;
    const int MaxRestarts = 3;
    int _tutorialPage = -1, _ropeTries;
    double _pageSince, _lastAct;
    long _successFrame;
    GameObject? _goal;
    int _stuckAtGoal;
    readonly Dictionary<GameObject, double> _given = new();

    public Pilot(Journal journal)
    {
        Journal = journal;
        _walker = new Walker(Hands);
        _eater = new Eater(_eyes, _walker, Hands, journal);
        _rescuer = new Rescuer(_walker, _eater);
        _fighter = new Fighter(Hands, _eyes, _walker, journal);
        _drive = new DriveQuest(_eyes, Hands, _walker, journal);
    }

    public bool Step(Engine engine)
    {
        double now = engine.Clock.UnscaledTime;
        Hands.BeginFrame(engine, now);
        _eyes.Look(engine);
        if (Done || Failed) return false;
        if (now + 1e-9 < _nextDecision) return true;
        _nextDecision = now + DecisionEvery;
        try
        {
            Decide(now);
        }
        catch (Exception ex)
        {
            Fail(now, $"the pilot itself broke: {ex.Message}");
        }
        return !(Done || Failed);
    }

    void Decide(double now)
    {
        LogScreen(now);
        if (Hands.PointerHeld)
        {
            Hands.PointerUp();
            return;
        }
        if (_eyes.Scene != "MainScene")
        {
            if (_playing) EndQuestIfWon(now);
            if (Done) return;
            FrontEnd(now);
            if (now - _phaseStart > FrontEndLimit) Fail(now, $"no quest began within {FrontEndLimit:0} s in {_eyes.Scene}");
            return;
        }
        World(now);
    }

    // The front end: every screen has one way on, and the pilot takes it.
    static readonly string[] FrontEndWay =
    {
        "ACCEPT", "LET'S GO", "CAREER", "GOT IT", "CONTINUE", "PLAY",
    };

    void FrontEnd(double now)
    {
        Doing = $"passing the front end ({_eyes.Scene})";
        var tool = _eyes.FindPath("ToolSelection/Panel/Rope");
        if (tool != null && Tap(tool.Value, now)) return;
        foreach (var caption in FrontEndWay)
        {
            var c = _eyes.Find(caption);
            if (c != null && Tap(c.Value, now)) return;
        }
        // Level select: the quest that comes next.
        var level = _eyes.FindPath($"LevelSelect/Levels/Level{NextQuest}");
        if (level != null) Tap(level.Value, now);
    }

    void World(double now)
    {
        if (_ending.Due)
        {
            Doing = "looking for the campaign's ending";
            if (_ending.Seen(_eyes))
            {
                Journal.Add(now, "the campaign is complete: the world shows \"Game Completed !\"");
                Hands.Note("game completed");
                Done = true;
            }
            else if (now - _phaseStart > FrontEndLimit) Fail(now, "the ending did not show after free roam");
            return;
        }
        if (TutorialPage() is int page) { Tutorial(page, now); return; }
        var start = _eyes.FindPath("InfoBox/Box/StartButton");
        if (start != null)
        {
            int q = ReadQuestTitle();
            if (q < 0) { Fail(now, "the briefing names no quest"); return; }
            if (!_playing || q != Quest)
            {
                Quest = q;
                Journal.Add(now, $"briefing of quest {q + 1}: {StatementText()}");
            }
            if (!QuestPlan.Table.ContainsKey(q)) { Fail(now, $"quest {q + 1} has no plan yet: the game cannot win it by play today"); return; }
            Doing = $"starting quest {q + 1}";
            Tap(start.Value, now);
            _playing = true;
            _questStartGame = _eyes.GameTime;
            _questStartRun = now;
            return;
        }
        if (!_playing)
        {
            Doing = "waiting for the briefing";
            if (now - _phaseStart > FrontEndLimit) Fail(now, "no briefing showed");
            return;
        }
        var next = _eyes.FindPath("SuccessBox/Box/NextButton");
        if (next != null)
        {
            Doing = $"continuing after quest {Quest + 1}";
            if (_successFrame == 0) _successFrame = _eyes.Frame;
            _walker.Stop();
            Hands.ReleaseAll();
            Tap(next.Value, now);
            return;
        }
        // The rating box asks once; the pilot answers as most players do.
        var later = _eyes.Find("LATER");
        if (later != null) { if (_successFrame == 0) _successFrame = _eyes.Frame; Tap(later.Value, now); return; }
        // The hero is down: start the quest again, as a player would, a few times.
        // Both the game-over panel and the skip offer carry one; the offer's video would
        // count the quest as passed, which is no win.
        var restart = _eyes.FindPath("/RestartButton");
        if (restart != null)
        {
            if (_restarts >= MaxRestarts) { Fail(now, $"quest {Quest + 1} was lost {_restarts + 1} times: the hero went down"); return; }
            if (Tap(restart.Value, now))
            {
                _restarts++;
                _playing = false;
                _phaseStart = now;
                _walker.Stop();
                // A key still held from the fight would swing all the way back: the hero
                // crawled to the next try at a sixth of its pace.
                Hands.ReleaseAll();
                Journal.Add(now, $"the hero went down in quest {Quest + 1}; restarting it");
            }
            return;
        }
        if (now - _questStartRun > QuestTimeLimit * 1.5) { Fail(now, $"quest {Quest + 1} not won after {QuestTimeLimit * 1.5:0} s (time scale {_eyes.TimeScale})"); return; }
        if (_eyes.GameTime - _questStartGame > QuestTimeLimit) { Fail(now, $"quest {Quest + 1} not won after {QuestTimeLimit:0} s of play"); return; }
        if (_eyes.TimeScale < 0.5f)
        {
            _walker.Stop();
            if (_slowSince == 0) _slowSince = now;
            else if (now - _slowSince > 30) Fail(now, $"quest {Quest + 1} stands still at time scale {_eyes.TimeScale} with no way on the pilot knows");
            return;
        }
        _slowSince = 0;
        Play(QuestPlan.Table[Quest], now);
    }

    // The first-run tutorial: a picture page at a time, each waiting for the control it
    // shows; the last has its own button.
    int? TutorialPage()
    {
        for (int i = 0; i < 10; i++)
            if (_eyes.Object($"TutorialCanvas/TutorialPanel/Page{i}") != null) return i;
        return null;
    }

    void Tutorial(int page, double now)
    {
        Doing = $"following the tutorial's page {page + 1}";
        if (page != _tutorialPage)
        {
            _tutorialPage = page;
            _pageSince = now;
            Journal.Add(now, $"tutorial page {page + 1}");
            _walker.Stop();
            // The wait for the briefing starts after the tutorial, not with the scene.
            _phaseStart = now;
        }
        if (now - _pageSince > 120) { Fail(now, $"the tutorial's page {page + 1} did not move on"); return; }
        double t = now - _pageSince;
        switch (page)
        {
            // A short step: the lookout the rope's pages aim at stands ahead.
            case 0: Hands.Axis("Vertical", t < 0.5 ? 1f : 0f); break;
            case 1: if (Every(now, 1.5)) Hands.Press(Key.LeftControl); break;
            case 2: if (Every(now, 1.5)) Hands.Press(Key.J); break;
            case 3: if (Every(now, 2.5)) Hands.Press(Key.Space); break;
            case 4: if (Every(now, 2.5)) Hands.Press(Key.R); break;
            case 5:
                // Fire the aimed rope; when it finds nothing to hold, turn a little and aim again.
                if (Every(now, 2.0))
                {
                    _ropeTries++;
                    Hands.Axis("Horizontal", 0f);
                    Hands.Press(Key.R);
                }
                else if (_ropeTries % 2 == 0) Hands.Axis("Horizontal", 0.5f);
                break;
            default:
                foreach (var c in _eyes.Controls())
                    if (c.Interactable && c.Path.Contains($"TutorialPanel/Page{page}", StringComparison.Ordinal)) { Tap(c, now); return; }
                break;
        }
        if (page < 5 && Hands.PointerHeld) Hands.PointerUp();
    }

    bool Every(double now, double seconds)
    {
        if (now - _lastAct < seconds) return false;
        _lastAct = now;
        Hands.Key(Key.LeftControl, false);
        Hands.Key(Key.J, false);
        Hands.Key(Key.Space, false);
        Hands.Key(Key.R, false);
        return true;
    }

    void EndQuestIfWon(double now)
    {
        _playing = false;
        _phaseStart = now;
        var outcome = new QuestOutcome(Quest, _eyes.GameTime - _questStartGame, now - _questStartRun, _successFrame);
        _successFrame = 0;
        Won.Add(outcome);
        Journal.Add(now, $"quest {Quest + 1} won in {outcome.GameSeconds:0.0} s of game time");
        Hands.Note($"quest {Quest + 1} won");
        NextQuest = Quest + 1;
        _restarts = 0;
        if (Quest < LastQuest) return;
        if (Quest == FreeRoam)
        {
            _ending.Due = true;
            NextQuest = Ending.Place;
        }
        else Done = true;
    }

    void Play(QuestPlan plan, double now)
    {
        // A take-off pad on the way puts the hero in the air; these quests are walked, so land.
        if (_eyes.FindPath("/WalkButton") is { } land)
        {
            Doing = $"quest {Quest + 1}: landing after an unplanned take-off";
            _walker.Stop();
            if (now - _lastLand > 2) { _lastLand = now; Hands.Press(Key.G); Journal.Add(now, "in the air: pressing G to land"); }
            return;
        }
        if (_drive.Play(Quest, now)) { Doing = _drive.Doing; return; }
        var hero = _eyes.Hero();
        if (hero == null) { Doing = "looking for the hero"; return; }
        if (plan.Reach && _eyes.Object("TargetPoint") is { } spot)
        {
            Doing = $"quest {Quest + 1}: running for the marker, health {_eater.Health:0.00}";
            if (now - _lastWhere > 2) { _lastWhere = now; Journal.Add(now, $"hero at {Fmt(hero.Transform.Position)}, {Doing}"); }
            _rescuer.Play(hero, spot.Transform.Position, now);
            return;
        }
        if (_eater.Step(hero, now, 60f)) { Doing = $"quest {Quest + 1}: hurt, going to eat"; return; }
        GameObject? target = null;
        float best = float.MaxValue;
        var p = hero.Transform.Position;
        if (plan.Collect)
        {
            foreach (var m in _eyes.Named("", "Meat")) Consider(m);
            foreach (var m in _eyes.Named("", "Meat(Clone)")) Consider(m);
        }
        if (plan.Reach && _eyes.Object("TargetPoint") is { } marker) Consider(marker);
        foreach (var name in plan.Beat)
        {
            foreach (var go in _eyes.Named(plan.Group, name))
                if (!Fallen(go) && !(_given.TryGetValue(go, out var until) && now < until)) Consider(go);
            // An ordered plan finishes one kind of target before the next.
            if (plan.InOrder && target != null) break;
        }
        // Whoever is already at the hero's side is fought first: it hits back meanwhile.
        foreach (var foe in _eyes.Tagged("Enemy"))
        {
            if (Fallen(foe) || foe.GetComponent<Marrowind.Game.Combat.StatusC>() == null) continue;
            float d = Vector3.Distance(foe.Transform.Position, p);
            if (d < 5f && d < best) { best = d; target = foe; }
        }
        // Finish the foe in hand rather than turning to each newcomer: a turn loses the combo.
        if (_goal != null && _goal.ActiveInHierarchy && !_goal.IsDestroyed && !Fallen(_goal) && !plan.Collect
            && _goal.GetComponent<Marrowind.Game.Combat.StatusC>() != null && Vector3.Distance(_goal.Transform.Position, p) < 4f)
            target = _goal;
        if (target == null) { Doing = $"quest {Quest + 1}: waiting, no target in sight"; _walker.Stop(); return; }
        // A target the hero keeps running into walls for is left for a while; another
        // way round usually opens from the next one.
        if (target != _goal) { _goal = target; _stuckAtGoal = _walker.StuckCount; }
        else if (_walker.StuckCount - _stuckAtGoal > 3)
        {
            _given[target] = now + 120;
            Journal.Add(now, $"gave up on {target.Name} at {Fmt(target.Transform.Position)} for now: no way through");
            _goal = null;
            return;
        }
        Doing = $"quest {Quest + 1}: going for {target.Name} at {Fmt(target.Transform.Position)}";
        if (now - _lastWhere > 5)
        {
            _lastWhere = now;
            Journal.Add(now, $"hero at {Fmt(p)}, {Doing}, {best:0.0} m to go");
        }
        if (plan.Furious && _fighter.Strike(hero, target, now)) return;
        float dist = _walker.Towards(hero, target.Transform.Position, now, plan.Collect ? 0f : plan.Reach ? 1f : 1.6f);
        if (!plan.Collect && dist < 3f)
        {
            Hands.Press(Key.LeftControl);
            // The furious bite and the weapon's power when they are ready; their keys act on the press.
            if (now - _lastPower > 4) { _lastPower = now; Hands.Press(_powerTurn++ % 2 == 0 ? Key.Q : Key.J); }
        }

        void Consider(GameObject go)
        {
            float d = Vector3.Distance(go.Transform.Position, p);
            if (d < best) { best = d; target = go; }
        }
    }

    // A fallen character lies on its side until it is taken away; the player sees it.
    static bool Fallen(GameObject go) =>
        go.GetComponent<Marrowind.Game.Combat.StatusC>() is { } s && s.dead;

    bool Tap(Eyes.Control c, double now)
    {
        if (_lastTap.TryGetValue(c.Path, out var t) && now - t < 1.0) return false;
        _lastTap[c.Path] = now;
        Journal.Add(now, $"tap {c.Path} [{c.Caption}] at {c.Centre.X:0},{c.Centre.Y:0}");
        Hands.PointerDown(c.Centre.X, c.Centre.Y);
        return true;
    }

    int ReadQuestTitle()
    {
        foreach (var (path, value) in _eyes.Texts())
        {
            if (!path.EndsWith("InfoBox/Box/Ribbon/Title", StringComparison.Ordinal)) continue;
            if (value == "FREE PLAY") return FreeRoam;
            if (value.StartsWith("QUEST ", StringComparison.Ordinal) && int.TryParse(value[6..], out var n)) return n - 1;
        }
        return -1;
    }

    string StatementText()
    {
        foreach (var (path, value) in _eyes.Texts())
            if (path.EndsWith("InfoBox/Box/Statement", StringComparison.Ordinal)) return value;
        return "";
    }

    void LogScreen(double now)
    {
        var s = _eyes.Scene + ": " + string.Join(" | ", _eyes.Controls().Where(c => c.Interactable).Select(c => c.Path.Split('/').Last() + (c.Caption.Length > 0 ? $"[{c.Caption}]" : "")));
        if (s == _shown) return;
        _shown = s;
        Journal.Add(now, "sees " + s);
    }

    void Fail(double now, string why)
    {
        Failed = true;
        Journal.Add(now, $"STOPPED: {why} (while {Doing})");
        Hands.ReleaseAll();
    }

    static string Fmt(Vector3 v) => $"({v.X:0.0}, {v.Z:0.0})";
}
