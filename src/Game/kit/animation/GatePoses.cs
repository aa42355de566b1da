using static Marrowind.Game.Kit.Animation.PoseMath;

namespace Marrowind.Game.Kit.Animation;

// A hinged gate: 'open' swings it out and holds it; anything else keeps it shut.
public static class GatePoses
{
    public static void Evaluate(PoseKind kind, float t, PoseBuffer p)
    {
        if (kind == PoseKind.Open) p[PartRole.Gate].Y = -105f * Smooth(t) + 4f * MathF.Sin(MathF.PI * Ramp(t, 0.8f, 1f));
    }
}
