namespace Marrowind.Platform.UI;

// Opens and closes a panel with short scale-and-fade tweens played by name, e.g.
// Play("GameOver_Open") / Play("GameOver_Close"). Any name ending in "_Open" or "Open"
// opens and any name ending in "_Close" or "Close" closes, unless AddTween defined it.
// Tweens run in real time, because result panels show while the game runs at time scale
// 0.001 or 0. Opening shows the object first; closing hides it at the end. The scale and
// opacity are the animator's own factors, so they never overwrite the layout's.
public sealed class PanelAnimator : UiBehaviour
{
    struct Named
    {
        public string Name;
        public PanelTween Tween;
    }

    // A list (not a dictionary) so that a copied panel gets its own copy of it.
    List<Named> _tweens = new();
    PanelTween _current;
    float _elapsed;
    bool _playing;
    bool _finishing;
    internal bool InTweenList;

    public float Scale { get; private set; } = 1f;
    public float Alpha { get; private set; } = 1f;
    public bool IsPlaying => _playing;
    public string? Playing { get; private set; }

    // Closing panels take no more touches: a second tap on "restart" must not run twice.
    public bool IsClosing => _playing && _current.DeactivateAtEnd;

    public void AddTween(string name, PanelTween tween)
    {
        for (int i = 0; i < _tweens.Count; i++)
            if (_tweens[i].Name == name) { _tweens[i] = new Named { Name = name, Tween = tween }; return; }
        _tweens.Add(new Named { Name = name, Tween = tween });
    }

    public bool HasTween(string name) => TryResolve(name, out _);

    public void Open() => Play("Open");
    public void Close() => Play("Close");

    // False (and a warning) for a name it does not know.
    public bool Play(string name)
    {
        if (!TryResolve(name, out var tween))
        {
            Log.Warn($"PanelAnimator on '{GameObject.Name}': no animation named \"{name}\".");
            return false;
        }
        Playing = name;
        if (tween.DeactivateAtEnd && !GameObject.ActiveSelf)
        {
            // Closing what is already closed: nothing to see.
            Stop(1f, 1f);
            return true;
        }
        _current = tween;
        _elapsed = 0f;
        Scale = tween.FromScale;
        Alpha = tween.FromAlpha;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        var engine = GameObject.Engine;
        if (tween.Duration <= 0f || engine == null || !IsActiveAndEnabled)
        {
            Finish();
            return true;
        }
        _playing = true;
        if (!InTweenList) UiSystem.For(engine).AddPanel(this);
        return true;
    }

    bool TryResolve(string name, out PanelTween tween)
    {
        for (int i = 0; i < _tweens.Count; i++)
            if (_tweens[i].Name == name) { tween = _tweens[i].Tween; return true; }
        if (name.EndsWith("Open", StringComparison.Ordinal)) { tween = PanelTween.Open(); return true; }
        if (name.EndsWith("Close", StringComparison.Ordinal)) { tween = PanelTween.Close(); return true; }
        tween = default;
        return false;
    }

    // Returns false once the tween is over, so the system drops it.
    internal bool Tick(float unscaledDelta)
    {
        if (!_playing || Destroyed) return false;
        _elapsed += unscaledDelta;
        float t = _elapsed / _current.Duration;
        if (t >= 1f)
        {
            Finish();
            return false;
        }
        float e = t * t * (3f - 2f * t);
        Scale = _current.FromScale + (_current.ToScale - _current.FromScale) * e;
        Alpha = _current.FromAlpha + (_current.ToAlpha - _current.FromAlpha) * e;
        return true;
    }

    void Finish()
    {
        _playing = false;
        if (_current.DeactivateAtEnd)
        {
            // Back to full size and opacity while hidden, so a plain SetActive(true) shows it whole.
            Stop(1f, 1f);
            _finishing = true;
            try { GameObject.SetActive(false); }
            finally { _finishing = false; }
        }
        else Stop(_current.ToScale, _current.ToAlpha);
    }

    void Stop(float scale, float alpha)
    {
        _playing = false;
        Scale = scale;
        Alpha = alpha;
    }

    protected override void Awake()
    {
        _playing = InTweenList = _finishing = false;
        Scale = Alpha = 1f;
        if (GetComponent<UiRect>() == null) GameObject.AddComponent<UiRect>().Stretch();
    }

    protected override void OnDisable()
    {
        // Hidden by someone else mid-tween: land on the end state rather than freeze half-way.
        if (_playing && !_finishing)
        {
            if (_current.DeactivateAtEnd) Stop(1f, 1f);
            else Stop(_current.ToScale, _current.ToAlpha);
        }
        base.OnDisable();
    }
}
