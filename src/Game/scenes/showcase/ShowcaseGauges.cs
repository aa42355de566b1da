using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes.Showcase;

// Keeps the showcase's ring and bar moving, so fills are visibly alive.
public sealed class ShowcaseGauges : Component
{
    public Image? Ring;
    public Image? Bar;

    protected override void Update()
    {
        float t = Time.Now;
        if (Ring != null) Ring.FillAmount = 0.5f + 0.5f * MathF.Sin(t * 0.9f);
        if (Bar != null) Bar.FillAmount = 0.55f + 0.45f * MathF.Sin(t * 0.7f);
    }
}
