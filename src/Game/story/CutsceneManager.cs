using System.Collections;

namespace Marrowind.Game.Story;

// The quest-intro camera: it jumps to the quest's start point and glides towards the
// quest's subject while facing it, then switches itself off half a second after the
// director has resumed play.
public partial class CutsceneManager : Component
{
    static readonly WaitForSeconds AfterGlide = new(1f);

    public List<Scenes> scene = new();
    public int questNo;
    public float speed = 4f;
    public bool started;

    readonly WaitForSeconds _glide = new(0f);

    public void StartCutscene(int quest, float time)
    {
        GameObject.SetActive(true);
        questNo = quest;
        if (quest >= 0 && quest < scene.Count && scene[quest].initialPoint is { } start)
            Transform.Position = start.Transform.Position;
        StartRoutine(startScene(time));
    }

    IEnumerator startScene(float time)
    {
        started = true;
        _glide.Seconds = time - 0.5f;
        yield return _glide;
        started = false;
        yield return AfterGlide;
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!started || questNo < 0 || questNo >= scene.Count) return;
        var actor = scene[questNo].actor;
        if (actor != null) Transform.LookAt(actor.Transform.Position);
        Transform.Position += Transform.Forward * (speed * Time.DeltaTime);
    }
}
