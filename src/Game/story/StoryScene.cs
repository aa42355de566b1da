/*
 * Chains timed routines into a numbered run of story shots. Start hides the actors and calls
 * startScene, which sets up the shot that scene points to and starts two routines side by side:
 * nextText types the line, while waitForNext holds the shot, moves scene on and calls startScene
 * again. Update reads the same scene number to move that shot's actors and cameras while allow is
 * true.
 */
using System.Collections;
using System.Numerics;
using Marrowind.Game.Kit.Animation;

namespace Marrowind.Game.Story;

// The illustrated introduction before the first quest: six shots, each with its actors, its
// camera and a line that types itself out on the panel; at the end, or on skip, the
// loading screen opens the game world.
public partial class StoryScene : Component
{
    public const float LetterSeconds = 0.02f;

    /// <summary>
    /// Indexed by scene, so line n belongs to shot n; a further shot needs an entry here, one in
    /// SceneNum and a higher lastingScene.
    /// </summary>
    static readonly string[] Lines =
    {
        "Center City was known as one of the peaceful city untill the crime rate suddenly increased",
        "Mafia and drug dealers took over the city, money corrputed some police members and the innocent civilians were suffering",
        "Advanced Research Laboratory was successfull in preparing the enhanced soldier named as 'Aegarin' ",
        "Soldier was genetically enhanced, highly trained fighter and equipped with a JetPack.",
        "Project Aegarin is met with applause and now ready to be released.",
        "Its time to restore the Peace...",
    };

    static readonly WaitForSeconds LastPause = new(0.2f);
    static readonly WaitForSeconds DimStep = new(0.1f);
    static readonly WaitForSeconds DarkPause = new(2.0f);

    public GameObject? Camera;
    public Image? panel;
    public GameObject? multiCam;
    public Sun? daylight;
    public int lastingScene;
    public List<Scenes> SceneNum = new();
    /// <summary>
    /// Gates Update only: when ActionScene clears it at the robot's mark, the staging freezes but
    /// the shot's clock in waitForNext runs on.
    /// </summary>
    public bool allow;
    public int scene;
    public List<AudioClip?> sounds = new();

    readonly WaitForSeconds _shot = new(0f);
    bool _left;

    protected override void Start()
    {
        foreach (var shot in SceneNum) shot.Actors?.SetActive(false);
        // The index of the last shot, not a count: startScene needs SceneNum to hold entries 0 to
        // 5.
        lastingScene = 5;
        startScene();
    }

    void startScene()
    {
        var shot = SceneNum[scene];
        shot.Actors?.SetActive(true);
        if (Camera != null && shot.camPosition != null) Camera.Transform.Position = shot.camPosition.Transform.Position;
        if (shot.lookPoint != null)
        {
            Log.Info("story looks at " + shot.lookPoint.Name);
            Camera?.Transform.LookAt(shot.lookPoint.Transform.Position);
        }
        StartRoutine(nextText());
        StartRoutine(waitForNext(shot.time));
    }

    public string missionStatement() => scene >= 0 && scene < Lines.Length ? Lines[scene] : "";

    Text? PanelText => panel?.GetComponentInChildren<Text>(true);

    // A letter every 0.02 s of game time. Counting the letters due, rather than waiting
    // 0.02 s for each, keeps that pace at 60 frames a second, where every wait would last
    // two frames and a line would take two thirds longer.
    IEnumerator nextText()
    {
        string line = missionStatement();
        // Without a line the panel keeps its old text, because clearing comes after this check.
        if (line.Length == 0) yield break;
        var text = PanelText;
        if (text != null) text.Value = "";
        float elapsed = 0f;
        int shown = 0;
        while (shown < line.Length)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            // At 60 frames a second, 4 frames make 0.067 s or 3.33 letters, so 3 show. The added
            // 0.001 keeps a sum that rounds to just under a whole letter from losing it, and Min
            // stops a long frame from running past the line's end.
            int due = Math.Min(line.Length, (int)(elapsed / LetterSeconds + 0.001f));
            if (due == shown) continue;
            shown = due;
            if (text != null) text.Value = line.Substring(0, shown);
        }
    }

    IEnumerator waitForNext(float delay)
    {
        allow = true;
        _shot.Seconds = delay;
        yield return _shot;
        allow = false;
        // The old actors must go off before scene moves on, since they are looked up by it.
        SceneNum[scene].Actors?.SetActive(false);
        scene++;
        if (scene <= lastingScene)
        {
            startScene();
            yield break;
        }
        yield return LastPause;
        skipStory();
    }

    public void skipStory()
    {
        // The skip button and the last shot can both get here; the scene is left once.
        if (_left) return;
        _left = true;
        allow = false;
        Prefs.SetString("Scene", "MainScene");
        SceneManager.LoadScene("Loading");
    }

    /// <summary>
    /// Takes twelve steps of 0.1 off the sun and adds the same twelve back, so the changes cancel
    /// out, in about 4.4 s. As an iterator it does nothing until it is run as a routine.
    /// </summary>
    public IEnumerator dayNightCycle()
    {
        for (int i = 0; i < 12; i++)
        {
            yield return DimStep;
            if (daylight != null) daylight.Intensity -= 0.1f;
        }
        yield return DarkPause;
        for (int i = 0; i < 12; i++)
        {
            yield return DimStep;
            if (daylight != null) daylight.Intensity += 0.1f;
        }
    }

    protected override void Update()
    {
        if (!allow || scene < 0 || scene >= SceneNum.Count) return;
        var shot = SceneNum[scene];
        float dt = Time.DeltaTime;
        switch (scene)
        {
            case 0:
                if (Camera != null && shot.lookPoint != null)
                {
                    var cam = Camera.Transform;
                    var to = shot.lookPoint.Transform.Position - cam.Position;
                    float d = to.Length();
                    // The step is per frame. From 0.25 away the camera goes to 0.15, then 0.05,
                    // and stays there, which also keeps the division off a zero distance.
                    if (d > 0.1f) cam.Position += to / d * MathF.Min(0.1f, d);
                }
                break;
            case 1:
                StoryStage.Walk(Actor(shot, 0), -Vector3.UnitX * (0.6f * dt));
                StoryStage.Walk(Actor(shot, 1), Vector3.UnitX * (0.6f * dt));
                StoryStage.Walk(Actor(shot, 2), Vector3.UnitX * (0.6f * dt));
                break;
            case 3:
                // Case 4 undoes this camera swap, so the two cases have to change together.
                multiCam?.SetActive(true);
                Camera?.SetActive(false);
                StoryStage.Play(Actor(shot, 0), PoseNames.Punch);
                StoryStage.Play(Actor(shot, 1), PoseNames.Shoot);
                var orbit = multiCam != null && multiCam.Transform.ChildCount > 2 ? multiCam.Transform.GetChild(2) : null;
                var target = Actor(shot, 2);
                if (orbit != null && target != null)
                {
                    orbit.LookAt(target.Transform.Position);
                    orbit.RotateAround(target.Transform.Position, Vector3.UnitY, 60f * dt);
                }
                break;
            case 4:
                multiCam?.SetActive(false);
                Camera?.SetActive(true);
                var walker = Actor(shot, 0);
                StoryStage.Walk(walker, Vector3.UnitX * (1f * dt));
                StoryStage.Flag(walker, PoseNames.Walk, true);
                break;
        }
    }

    /// <summary>
    /// Roles go by child order in the shot's group. A missing group or child gives null, which
    /// StoryStage's methods accept by doing nothing.
    /// </summary>
    static GameObject? Actor(Scenes shot, int index)
    {
        var group = shot.Actors;
        return group != null && index < group.Transform.ChildCount ? group.Transform.GetChild(index).GameObject : null;
    }
}
