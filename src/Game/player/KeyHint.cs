using Marrowind.Platform.Settings;

namespace Marrowind.Game.Player;

// The small key name under an on-screen control. It follows the settings: hidden when the
// player turns key hints off, and naming the rebound key after a rebinding.
public class KeyHint : Component
{
    public Key key = Key.None;
    public Text? text;
    int _seen = -1;

    public void Show(Key k)
    {
        key = k;
        _seen = -1;
        Refresh();
    }

    protected override void Update() => Refresh();

    void Refresh()
    {
        if (_seen == GameSettings.Version || text == null) return;
        _seen = GameSettings.Version;
        text.Enabled = GameSettings.KeyHints;
        if (key != Key.None) text.Value = ControlWidgets.KeyName(GameSettings.Bound(key));
    }
}
