using System.Numerics;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Flow;

// Lights a tab button while the panel it opens is the one showing; the others dim.
public class TabLight : Component
{
    static readonly Vector4 Dimmed = new(0.62f, 0.66f, 0.75f, 1f);

    public GameObject? panel;
    Image? _image;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void LateUpdate()
    {
        if (_image == null || panel == null) return;
        _image.Color = panel.ActiveSelf ? Vector4.One : Dimmed;
    }
}
