using System.Numerics;
using static Marrowind.Game.Kit.Animation.PoseMath;

namespace Marrowind.Game.Kit.Animation;

// The hero's wings. At rest they are built spread; 'fly' flaps them, and everything else
// (the wings' "idle" clip) folds them down the back.
public static class WingPoses
{
    public static void Evaluate(PoseKind kind, float t, float seconds, PoseBuffer p)
    {
        if (kind is PoseKind.Fly or PoseKind.Swing or PoseKind.Jump or PoseKind.Fall) Flap(t, p);
        else if (kind is PoseKind.Success or PoseKind.Showcase or PoseKind.Roar) Spread(t, p);
        else Fold(t, p);
    }

    static void Set(PoseBuffer p, float raise, float back, float twist)
    {
        // Raising the right wing's tip is +z, the left wing's is -z; folding back is +y on the
        // right and -y on the left.
        p[PartRole.WingR] = new Vector3(twist, back, raise);
        p[PartRole.WingL] = new Vector3(twist, -back, -raise);
    }

    static void Fold(float t, PoseBuffer p) => Set(p, -38f + 3f * Sin(t), 84f, 0f);

    static void Flap(float t, PoseBuffer p) => Set(p, 40f * Sin(t), 8f + 10f * Cos(t), -6f * Cos(t));

    static void Spread(float t, PoseBuffer p) => Set(p, 18f + 6f * Sin(t * 2f), 15f, 0f);
}
