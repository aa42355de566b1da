using System.Collections;
using System.Numerics;
using Marrowind.Game.Player;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Physics;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Combat;

// The hero's finishing move: every enemy shows its marker, a tap picks one, and the hero
// charges it in slow motion under a circling camera, bites twice and kills it outright.
public class FuriousAttack : Component
{
    public GameObject? mainModel;
    public List<GameObject> Enemies = new();
    public GameObject? ActionCamera;
    public List<GameObject?> Cams = new();
    public List<GameObject?> players = new();
    public GameObject? player;
    public string? running = "run";
    public string? attack = "attack";
    public GameObject? MainCam;
    public Image? biteImage;
    public StatusC? statusC;
    public GameObject? PreyObject;
    public float speed = 10f;
    public bool enableAttack;
    public bool run = true;
    public bool rotate;
    public bool startFollow = true;
    public Component? questM;

    // The child over an enemy's head that shows it can be picked.
    public const string MarkName = "target";

    public const float ChargeSpeed = 14f;
    public const float BiteRange = 3f;
    public const float SlowMotion = 0.5f;

    CharacterController? _cc;
    readonly WaitForSeconds _firstBite = new(0.2f), _secondBite = new(0.4f), _picture = new(1f);

    protected override void Start()
    {
        statusC = Engine.Current.FindFirst<StatusC>();
        var gm = GetComponent<Manager>()?.gameManager;
        questM = QuestLink.Director(gm);
        _cc = GetComponent<CharacterController>();
        mainModel ??= GetComponent<AttackTriggerC>()?.mainModel ?? GameObject;
        // Without the scene's lists, the hero stands for its own type, seen through the
        // world's follow camera (its own stand-in camera is put away in play).
        if (players.Count == 0)
        {
            players.Add(GameObject);
            Cams.Add(gm?.GetComponent<HeroWorld>()?.tpsCamera ?? Transform.Find("Main Camera")?.GameObject);
        }
    }

    protected override void Update()
    {
        if (startFollow)
        {
            for (int i = 0; i < players.Count; i++)
            {
                var p = players[i];
                if (p == null || !p.ActiveInHierarchy) continue;
                player = p;
                MainCam = i < Cams.Count ? Cams[i] : null;
            }
            ActionCamera = player?.Transform.Find("ActionCamera")?.GameObject;
            startFollow = false;
        }
        if (enableAttack && Input.GetMouseButtonDown(0)) Pick(Input.MousePosition);
        if (rotate)
        {
            if (ActionCamera != null && mainModel != null)
            {
                var centre = mainModel.Transform.Position;
                ActionCamera.Transform.LookAt(centre);
                ActionCamera.Transform.RotateAround(centre, Vector3.UnitY, 70f * Time.DeltaTime);
            }
            ChargeStep();
        }
    }

    void Pick(Vector2 screen)
    {
        var cam = Camera.Main;
        if (cam == null) return;
        // The pointer counts from the top left, the camera from the bottom left: unflipped,
        // a tap on a marked enemy cast its ray at the mirrored point and missed.
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, Screen.Height - screen.Y));
        if (!Physics.Raycast(new Ray(ray.Origin, ray.Direction), out var hit, 500f)) return;
        var prey = hit.Collider.AttachedRigidbody?.GameObject ?? hit.Collider.GameObject;
        if (!prey.CompareTag("Enemy")) return;
        PreyObject = prey;
        rotate = true;
        ActionCamera?.SetActive(true);
        MainCam?.SetActive(false);
        QuestLink.HideGui(questM);
        foreach (var enemy in Enemies)
            if (enemy != null && !enemy.IsDestroyed) ShowMark(enemy, false);
        Time.TimeScale = SlowMotion;
        Play(running, 20);
        enableAttack = false;
    }

    // A fallen enemy goes back to the pool rather than being destroyed: one that fell to
    // something else meanwhile must not die, and count, a second time.
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(PreyObject))]
    bool PreyHere => PreyObject != null && !PreyObject.IsDestroyed && PreyObject.ActiveInHierarchy;

    void ChargeStep()
    {
        if (!PreyHere) return;
        var offset = PreyObject.Transform.Position - Transform.Position;
        if (offset.Length() > BiteRange)
        {
            run = true;
            var at = PreyObject.Transform.Position;
            Transform.LookAt(new Vector3(at.X, Transform.Position.Y, at.Z));
            _cc?.Move(Vector3.Normalize(offset) * ChargeSpeed * Time.DeltaTime);
        }
        else if (run)
        {
            SetFieldOfView(22f);
            Stop(running);
            StartRoutine(Bites());
            run = false;
        }
    }

    IEnumerator Bites()
    {
        Play(attack, 0);
        yield return _firstBite;
        Play(attack, 0);
        yield return _secondBite;
        rotate = false;
        ActionCamera?.SetActive(false);
        Stop(running);
        SetFieldOfView(31f);
        Time.TimeScale = 1f;
        if (PreyHere && PreyObject.GetComponent<StatusC>() is { dead: false } prey) prey.Death();
        QuestLink.ShowGui(questM);
        ActionCamera?.SetActive(false);
        MainCam?.SetActive(true);
        biteImage?.GameObject.SetActive(true);
        yield return _picture;
        biteImage?.GameObject.SetActive(false);
    }

    public void showTargets()
    {
        Enemies.Clear();
        Enemies.AddRange(GameObject.FindGameObjectsWithTag("Enemy"));
        foreach (var enemy in Enemies)
            ShowMark(enemy, true);
        enableAttack = true;
    }

    public static void ShowMark(GameObject enemy, bool shown) => enemy.Transform.Find(MarkName)?.GameObject.SetActive(shown);

    void SetFieldOfView(float degrees)
    {
        var cam = ActionCamera?.GetComponent<Camera>();
        if (cam != null) cam.FieldOfView = degrees;
    }

    // The model's clips by name: a clip player's, or the animator's states of that name.
    void Play(string? clip, int layer)
    {
        if (string.IsNullOrEmpty(clip) || mainModel == null) return;
        var clips = mainModel.GetComponentInChildren<ClipPlayer>(true);
        if (clips != null && clips.HasClip(clip))
        {
            clips[clip].Layer = layer;
            clips.Play(clip);
            return;
        }
        var animator = mainModel.GetComponentInChildren<Animator>(true);
        if (animator != null && animator.HasState(clip)) animator.Play(clip);
    }

    void Stop(string? clip)
    {
        if (string.IsNullOrEmpty(clip) || mainModel == null) return;
        var clips = mainModel.GetComponentInChildren<ClipPlayer>(true);
        if (clips == null || !clips.HasClip(clip)) return;
        clips.Stop(clip);
        clips[clip].Layer = 0;
    }
}
