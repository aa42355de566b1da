namespace Marrowind.Game.Kit.Animation;

// Small curves the pose libraries share.
internal static class PoseMath
{
    public const float Tau = MathF.PI * 2f;

    public static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    // 0 until 'from', rising smoothly to 1 at 'to'.
    public static float Ramp(float t, float from, float to) => Smooth((t - from) / MathF.Max(1e-4f, to - from));

    // Rises over 'rise', holds, and falls back over the last 'fall' of the clip.
    public static float Envelope(float t, float rise, float fall) =>
        MathF.Min(Ramp(t, 0f, rise), 1f - Ramp(t, 1f - fall, 1f));

    public static float Sin(float cycles) => MathF.Sin(cycles * Tau);
    public static float Cos(float cycles) => MathF.Cos(cycles * Tau);
}
