namespace Marrowind.Platform.UI;

// Fades, disables or lets touches through a whole subtree at once.
public sealed class UiGroup : UiBehaviour
{
    float _alpha = 1f;

    // Multiplies the opacity of everything below, nested groups included.
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    // False: buttons below stay visible but do not react.
    public bool Interactable { get; set; } = true;

    // False: pictures below no longer catch touches, so they reach what lies beneath.
    public bool BlocksRaycasts { get; set; } = true;
}
