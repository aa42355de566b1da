using Marrowind.Platform.UI;

namespace Marrowind.Game.Flow;

// A dark copy of a text a few pixels lower, so white titles stay readable over bright
// pictures. It follows the text it shadows, so changing that text is enough.
public class TextShadow : Component
{
    public Text? source;
    Text? _own;

    protected override void Awake() => _own = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (_own == null || source == null) return;
        _own.Value = source.Value;
        _own.FontSize = source.FontSize;
        _own.Enabled = source.Enabled;
    }
}
