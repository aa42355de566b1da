using System.Numerics;
using static Marrowind.Game.Kit.Animation.PoseMath;

namespace Marrowind.Game.Kit.Animation;

// Vehicles: the body rocks on its springs; wheels roll by the distance the car really moved
// (the poser adds that), and spin on their own in the showroom.
public static class VehiclePoses
{
    public static void Evaluate(PoseKind kind, float t, float seconds, PoseBuffer p)
    {
        switch (kind)
        {
            case PoseKind.Showcase:
            case PoseKind.Success:
            {
                float bounce = MathF.Abs(Sin(t * 2f));
                p.Offset.Y = 0.12f * bounce;
                p[PartRole.Body] = new Vector3(-4f * Sin(t * 2f), 0f, 3f * Sin(t));
                float spin = seconds * 540f;
                p[PartRole.WheelFL].X = spin;
                p[PartRole.WheelFR].X = spin;
                p[PartRole.WheelRL].X = spin;
                p[PartRole.WheelRR].X = spin;
                p[PartRole.WheelFL].Y = 20f * Sin(t);
                p[PartRole.WheelFR].Y = 20f * Sin(t);
                break;
            }
            case PoseKind.Drive:
            case PoseKind.Run:
                p.Offset.Y = 0.015f * Sin(t * 3f);
                p[PartRole.Body] = new Vector3(-1.5f, 0f, 0.8f * Sin(t * 2f));
                break;
            case PoseKind.Hurt:
                p[PartRole.Body] = new Vector3(0f, 0f, 8f * MathF.Sin(MathF.PI * t) * Sin(t * 3f));
                break;
            default:
                // Engine idling.
                p.Offset.Y = 0.006f * Sin(t * 8f);
                break;
        }
    }
}
