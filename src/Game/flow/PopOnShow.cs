using Marrowind.Platform.UI;

namespace Marrowind.Game.Flow;

// Plays the panel's open tween whenever it comes into view: when its object is shown, or,
// for dialogs shown by switching their canvas on, when that canvas is switched on.
public class PopOnShow : Component
{
    public Canvas? canvas;
    PanelAnimator? _panel;
    bool _wasShown;

    protected override void Awake() => _panel = GetComponent<PanelAnimator>();

    protected override void OnEnable()
    {
        _wasShown = false;
        if (canvas == null) _panel?.Open();
    }

    protected override void Update()
    {
        if (canvas == null) return;
        bool shown = canvas.Enabled;
        if (shown && !_wasShown) _panel?.Open();
        _wasShown = shown;
    }
}
