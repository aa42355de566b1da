using System.Numerics;

namespace Marrowind.Platform.UI;

// Runs its bound operations when a finger goes down on it and comes up on it again. A
// button that is not interactable stays visible, tinted, and still catches the touch, so
// nothing underneath reacts either.
public sealed class Button : UiBehaviour, IStateDescriber
{
    UiEvent _onClick = new();
    bool _interactable = true;
    bool _pressed;
    Graphic? _target;
    Vector4 _normal = Vector4.One;
    Vector4 _pressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    Vector4 _disabled = new(0.78f, 0.78f, 0.78f, 0.5f);

    public UiEvent OnClick => _onClick;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) _pressed = false;
            ApplyTint();
        }
    }

    // The picture that shows the press; by default the one on the button's own object.
    public Graphic? TargetGraphic
    {
        get => _target;
        set
        {
            if (_target != null && _target != value) _target.Tint = Vector4.One;
            _target = value;
            ApplyTint();
        }
    }

    public Vector4 NormalColor { get => _normal; set { _normal = value; ApplyTint(); } }
    public Vector4 PressedColor { get => _pressedColor; set { _pressedColor = value; ApplyTint(); } }
    public Vector4 DisabledColor { get => _disabled; set { _disabled = value; ApplyTint(); } }

    public bool IsPressed => _pressed;

    // Interactable, alive, shown, and not inside a group or a closing panel that forbids it.
    public bool IsInteractable
    {
        get
        {
            if (!_interactable || !IsActiveAndEnabled) return false;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var comps = t.GameObject.ComponentList;
                for (int i = 0; i < comps.Count; i++)
                {
                    var c = comps[i];
                    if (!c.IsActiveAndEnabled) continue;
                    if (c is UiGroup { Interactable: false }) return false;
                    if (c is PanelAnimator { IsClosing: true }) return false;
                }
            }
            return true;
        }
    }

    protected override void Awake()
    {
        _onClick = _onClick.Copy();
        _pressed = false;
        _target ??= GetComponent<Graphic>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _target ??= GetComponent<Graphic>();
        ApplyTint();
    }

    protected override void OnDisable()
    {
        _pressed = false;
        if (_target != null) _target.Tint = Vector4.One;
        base.OnDisable();
    }

    internal void SetPressed(bool pressed)
    {
        if (_pressed == pressed) return;
        _pressed = pressed;
        ApplyTint();
    }

    void ApplyTint()
    {
        if (_target == null) return;
        _target.Tint = !_interactable ? _disabled : _pressed ? _pressedColor : _normal;
    }

    public void Describe(StateDumpWriter writer) => writer.Write("interactable", Interactable);
}
