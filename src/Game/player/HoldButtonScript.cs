using Marrowind.Platform.UI;

namespace Marrowind.Game.Player;

// A control that acts every frame while it is held down. A button hidden while pressed
// lets go; it only acts again after a new press.
public class HoldButtonScript : Component, IPointerHandler
{
    public UiEvent OnHold = new();
    public bool _bButtonHeld;

    // The key that holds it on a keyboard; None: touch only.
    public Key key = Key.None;

    public void Hold(in UiPointerEvent e) => _bButtonHeld = true;

    public void Release(in UiPointerEvent e) => _bButtonHeld = false;

    protected override void Update()
    {
        if (_bButtonHeld || (key != Key.None && Input.GetKey(key))) OnHold.Invoke();
    }

    protected override void OnDisable() => _bButtonHeld = false;

    void IPointerHandler.OnPointerDown(in UiPointerEvent e) => Hold(e);
    void IPointerHandler.OnDrag(in UiPointerEvent e) { }
    void IPointerHandler.OnPointerUp(in UiPointerEvent e) => Release(e);
}
