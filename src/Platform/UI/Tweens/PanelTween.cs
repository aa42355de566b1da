namespace Marrowind.Platform.UI;

// One named panel animation: scale and opacity from one pair to another, in real time.
public readonly record struct PanelTween(float FromScale, float ToScale, float FromAlpha, float ToAlpha, float Duration, bool DeactivateAtEnd)
{
    public const float DefaultDuration = 0.25f;
    public const float ClosedScale = 0.8f;

    public static PanelTween Open(float duration = DefaultDuration) => new(ClosedScale, 1f, 0f, 1f, duration, false);
    public static PanelTween Close(float duration = DefaultDuration) => new(1f, ClosedScale, 1f, 0f, duration, true);
}
