using Marrowind.Platform.UI;

namespace Marrowind.Game.Player;

// The keyboard side of an on-screen button: its key, shown in small print under it, and a
// press of the key clicks the button while it can be clicked. Buttons whose key is read
// elsewhere (attack, jump, powers) only show the label.
public class KeyButton : Component
{
    public Key key = Key.None;
    public bool clicks = true;
    public Button? button;

    protected override void Start() => button ??= GetComponent<Button>();

    protected override void Update()
    {
        if (!clicks || key == Key.None || button == null || !Input.GetKeyDown(key)) return;
        if (button.IsInteractable) button.OnClick.Invoke();
    }
}
