using System.Numerics;

namespace Marrowind.Platform.UI;

// Something drawn on a canvas: a picture, a raw texture or a text. Its final opacity is
// Color.W × the cross-fade alpha × the button tint × the opacity of the groups and panels
// above it.
public abstract class Graphic : UiBehaviour
{
    UiRect? _rect;
    float _fadeAlpha = 1f, _fadeFrom, _fadeTo, _fadeDuration, _fadeElapsed;
    bool _fadeIgnoresTimeScale;
    internal bool Fading;
    internal bool InFadeList;
    internal Vector4 Tint = Vector4.One;

    // Straight RGBA, 0..1.
    public Vector4 Color { get; set; } = Vector4.One;

    // False: touches pass through this picture to whatever lies below.
    public bool RaycastTarget { get; set; } = true;

    // The alpha that CrossFadeAlpha moves; kept apart from Color so a fade never loses the colour.
    public float FadeAlpha => _fadeAlpha;
    public bool IsFading => Fading;

    public UiRect UiRect => _rect ??= GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();

    protected override void Awake()
    {
        Fading = InFadeList = false;
        Tint = Vector4.One;
        _ = UiRect;
    }

    protected override void OnDisable()
    {
        // A hidden picture does not keep fading in the background: it lands where it was going.
        if (Fading)
        {
            _fadeAlpha = _fadeTo;
            Fading = false;
        }
        base.OnDisable();
    }

    // Moves the fade alpha from where it is now to `alpha` over `duration` seconds of game
    // time, or of real time when ignoreTimeScale is set (so it runs while the game is paused).
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        alpha = float.IsNaN(alpha) ? 0f : Math.Clamp(alpha, 0f, 1f);
        var engine = GameObject.Engine;
        if (duration <= 0f || engine == null || !IsActiveAndEnabled)
        {
            _fadeAlpha = alpha;
            Fading = false;
            return;
        }
        _fadeFrom = _fadeAlpha;
        _fadeTo = alpha;
        _fadeDuration = duration;
        _fadeElapsed = 0f;
        _fadeIgnoresTimeScale = ignoreTimeScale;
        Fading = true;
        if (!InFadeList) UiSystem.For(engine).AddFade(this);
    }

    // Returns false once the fade is over (or was stopped), so the system drops it.
    internal bool TickFade(float scaledDelta, float unscaledDelta)
    {
        if (!Fading || Destroyed) return false;
        _fadeElapsed += _fadeIgnoresTimeScale ? unscaledDelta : scaledDelta;
        if (_fadeElapsed >= _fadeDuration)
        {
            _fadeAlpha = _fadeTo;
            Fading = false;
            return false;
        }
        _fadeAlpha = _fadeFrom + (_fadeTo - _fadeFrom) * (_fadeElapsed / _fadeDuration);
        return true;
    }

    internal Vector4 FinalColor(in UiNode node)
    {
        var c = Color * Tint;
        c.W *= _fadeAlpha * node.Alpha;
        return c;
    }

    internal abstract void Emit(UiDrawList list, in UiNode node, UiSystem system);

    // Common placement of a picture; false when it would not show.
    internal static bool Begin(in UiNode node, Vector4 color, out Vector2 centre, out Vector2 size, out float rotation, out float scaleY)
    {
        if (!CanvasTree.Place(in node, out centre, out size, out rotation, out scaleY)) return false;
        return color.W > 0f;
    }
}
