using System.Numerics;

namespace Marrowind.Game.Player;

// The round map in the top-right corner: a top-down orthographic camera that follows the
// hero, with its frame and zoom buttons drawn in the immediate-mode pass.
public class Minimap : Component
{
    public Camera? cam;
    public List<Transform> targets = new();
    public Transform? target;
    public float damping = 20f;
    public Texture? minimapFrame;
    public Texture? plusButton;
    public Texture? minusButton;
    public Transform? depthPlane;
    public Transform? playerCircle;
    public int minSize = 20;
    public int maxSize = 60;
    public Component? questM;

    protected override void Start()
    {
        targets = new List<Transform>(targets);
        cam = GetComponent<Camera>();
        if (cam != null) cam.OrthographicSize = (minSize + maxSize) / 2;
        int i = HeroIndex.Current;
        if (i >= 0 && i < targets.Count) target = targets[i];
        questM = QuestLink.Director(null);
        _hud = (questM as Marrowind.Game.Quests.QuestManager)?.canvas;
    }

    Canvas? _hud;

    // The map's square in window pixels, origin bottom-left.
    public static ViewRect RectFor(float w, float h) =>
        new(0.825f * w - 0.015f * h, h - 0.175f * w - 0.13f * h, 0.175f * w, 0.175f * w);

    protected override void Update()
    {
        if (cam == null) return;
        // The map and its frame show together: a frameless map over a pause or game-over
        // panel or a cut-scene looks broken.
        cam.Enabled = FrameShown;
        if (QuestLink.Dead(questM)) return;
        cam.PixelRect = RectFor(Screen.Width, Screen.Height);
        float s = cam.OrthographicSize;
        if (depthPlane != null) depthPlane.LocalScale = new Vector3(s, s, s);
        if (playerCircle != null) playerCircle.LocalScale = new Vector3(s / 1.5f, s / 2.25f, s / 1.5f);
        if (target != null && !target.GameObject.IsDestroyed)
        {
            var goal = target.TransformPoint(new Vector3(0f, 10f, 0f));
            Transform.Position = Vector3.Lerp(Transform.Position, goal, MathUtil.Clamp01(Time.DeltaTime * damping));
        }
    }

    // The map's frame belongs to the in-game display: not over cut-scenes and panels.
    // Paused and result screens (time scale 0 or 0.001) and full-screen ads cover it too.
    bool FrameShown => (_hud == null || _hud.GameObject.ActiveInHierarchy) && Time.TimeScale >= 0.01f && !Time.Held;

    // The frame in top-left screen coordinates.
    public Rect FrameRect
    {
        get
        {
            if (cam == null) return default;
            var r = cam.PixelRect;
            return new Rect(r.X, Screen.Height - r.Y - r.Height, r.Width, r.Height);
        }
    }

    public static Rect PlusRect(Rect f) => new(f.X + 0.825f * f.Width, f.Y + 0.65f * f.Height, 0.15f * f.Width, 0.15f * f.Width);
    public static Rect MinusRect(Rect f) => new(f.X + 0.675f * f.Width, f.Y + 0.825f * f.Height, 0.15f * f.Width, 0.15f * f.Width);

    protected override void OnGui()
    {
        if (cam == null || !FrameShown) return;
        var frame = FrameRect;
        if (minimapFrame != null) Gui.DrawTexture(frame, minimapFrame);
        var plus = PlusRect(frame);
        var minus = MinusRect(frame);
        if (plusButton != null) Gui.DrawTexture(plus, plusButton);
        else Gui.Box(plus, "+");
        if (minusButton != null) Gui.DrawTexture(minus, minusButton);
        else Gui.Box(minus, "-");
        bool upPlus = Lifted(plus), upMinus = Lifted(minus);
        if (upPlus && cam.OrthographicSize > minSize) cam.OrthographicSize -= 2;
        else if (upMinus && cam.OrthographicSize < maxSize) cam.OrthographicSize += 2;
    }

    // A finger lifted (or the mouse button let go) inside the rectangle this frame.
    static bool Lifted(Rect r)
    {
        for (int i = 0; i < Input.PointerCount; i++)
        {
            var p = Input.GetPointer(i);
            if (p.Up && r.Contains(p.Position)) return true;
        }
        return false;
    }
}
