/*
 * Moves its own object after Target in FixedUpdate, while Update makes sure some listed camera is
 * enabled. Awake lists this object first, so it takes part when SwitchCameras cycles through the
 * list. Snap and FixedUpdate work out the same resting place from Offset, one at once and the
 * other by easing through positionTargetUp.
 */
using System.Numerics;

namespace Marrowind.Game.Player;

// The flying hero's follow camera: looks a little ahead of the hero's nose and eases in
// behind and above it, catching up faster the farther behind it has fallen.
public class FlightView : Component
{
    public GameObject? Target;
    public List<GameObject?> Cameras = new();
    public float FollowSpeedMult = 0.5f;
    public float TurnSpeedMult = 5f;
    public int indexCamera;
    /// <summary>
    /// X is how far ahead of the target to look. Z scales the whole direction, height included: the
    /// defaults rest 10 units behind and 0.5 * 10 = 5 above.
    /// </summary>
    public Vector3 Offset = new(10f, 0.5f, 10f);
    public Vector3 positionTargetUp;

    protected override void Awake() => AddCamera(GameObject);

    protected override void Start()
    {
        if (Target == null) Target = GameObject.FindObjectOfType<FlightSystem>()?.GameObject;
    }

    public void AddCamera(GameObject cam)
    {
        var longer = new List<GameObject?>(Cameras.Count + 1);
        longer.AddRange(Cameras);
        longer.Add(cam);
        Cameras = longer;
    }

    // Jumps straight to the resting place behind the target (after a take-off).
    public void Snap()
    {
        if (Target == null) return;
        var t = Target.Transform;
        // Stored as well as used, so the next FixedUpdate eases on from here and not from an old
        // direction.
        positionTargetUp = -t.Forward + t.Up * Offset.Y;
        Transform.Position = t.Position + positionTargetUp * Offset.Z;
        Transform.LookAt(t.Position + t.Forward * Offset.X);
    }

    protected override void FixedUpdate()
    {
        if (Target == null) return;
        var t = Target.Transform;
        float step = Time.FixedDeltaTime;
        Transform.LookAt(t.Position + t.Forward * Offset.X);
        positionTargetUp = Vector3.Lerp(positionTargetUp, -t.Forward + t.Up * Offset.Y, MathUtil.Clamp01(step * TurnSpeedMult));
        var desired = t.Position + positionTargetUp * Offset.Z;
        float distance = Vector3.Distance(Transform.Position, desired);
        // The blend grows with distance: at a 0.02 s step, 10 units behind closes 0.1 of the gap
        // (1 unit), 20 behind closes 0.2 (4 units).
        Transform.Position = Vector3.Lerp(Transform.Position, desired, MathUtil.Clamp01(step * distance * FollowSpeedMult));
    }

    protected override void Update()
    {
        for (int i = 0; i < Cameras.Count; i++)
        {
            var c = Cameras[i]?.GetComponent<Camera>();
            if (c != null && c.IsActiveAndEnabled) return;
        }
        // Reached only when no listed camera is active, for instance after switching to an entry
        // that is null.
        SetCamera(GameObject, true);
    }

    public void SwitchCameras()
    {
        indexCamera = Cameras.Count == 0 ? 0 : (indexCamera + 1) % Cameras.Count;
        // All go off before one goes on, so two listed cameras or listeners are not left enabled
        // together.
        for (int i = 0; i < Cameras.Count; i++) SetCamera(Cameras[i], false);
        if (indexCamera < Cameras.Count) SetCamera(Cameras[indexCamera], true);
    }

    static void SetCamera(GameObject? go, bool on)
    {
        if (go == null) return;
        var c = go.GetComponent<Camera>();
        if (c != null) c.Enabled = on;
        var l = go.GetComponent<AudioListener>();
        if (l != null) l.Enabled = on;
    }
}
