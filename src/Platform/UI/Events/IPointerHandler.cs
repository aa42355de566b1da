namespace Marrowind.Platform.UI;

// For components that follow a finger themselves (a touch joystick, a drag area). The
// topmost picture that catches touches under the finger picks the receiver: the nearest
// component with this interface on its object or above it. That component then gets the
// drags and the lift of the same finger, wherever the finger goes.
public interface IPointerHandler
{
    void OnPointerDown(in UiPointerEvent e);
    void OnDrag(in UiPointerEvent e);
    void OnPointerUp(in UiPointerEvent e);
}
