/*
 * Turns a pose kind and its time into part rotations and a body offset, all written into the
 * caller's PoseBuffer. Evaluate picks one routine, and those routines set the body directly and
 * pass each leg through Leg, which mirrors the angles for the two sides. Nothing is kept between
 * calls. A routine writes only the parts it moves, so the others keep what the buffer already
 * held.
 */
using System.Numerics;
using static Marrowind.Game.Kit.Animation.PoseMath;

namespace Marrowind.Game.Kit.Animation;

// Poses of the eight-legged spider. Each leg reaches sideways from the body: its yaw sweeps
// it forwards and back, its roll lifts it (mirrored between the two sides).
public static class SpiderPoses
{
    public static void Evaluate(PoseKind kind, float t, float seconds, float drop, PoseBuffer p)
    {
        switch (kind)
        {
            case PoseKind.Walk: Scuttle(t, p, 16f, 14f); break;
            case PoseKind.Run:
            case PoseKind.Fly: Scuttle(t * 1f, p, 26f, 22f); break;
            case PoseKind.Death: Curl(Ramp(t, 0f, 0.6f), drop, p); break;
            case PoseKind.Hurt: Hurt(t, p); break;
            case PoseKind.Fall: Scuttle(t * 2f, p, 30f, 35f); break;
            case PoseKind.Idle:
            case PoseKind.Stop:
            case PoseKind.Sleep:
            case PoseKind.Drive:
            case PoseKind.Open:
            case PoseKind.Closed:
            case PoseKind.None: Idle(t, p); break;
            // A kind without a case above strikes, so a new resting kind needs its own case beside
            // Idle.
            default: Strike(t, p); break;
        }
    }

    static void Leg(PoseBuffer p, bool right, int i, float sweep, float lift)
    {
        float side = right ? 1f : -1f;
        // Adding i to the first role counts on four consecutive PartRole values per side, with i
        // from 0 to 3. Sweep 10 and lift 20 give (0, -10, 20) on the right and (0, 10, -20) on the
        // left.
        p[(PartRole)((int)(right ? PartRole.SpiderR0 : PartRole.SpiderL0) + i)] = new Vector3(0f, -side * sweep, side * lift);
    }

    static void Idle(float t, PoseBuffer p)
    {
        float b = Sin(t);
        p.Offset.Y = 0.02f * b;
        for (int i = 0; i < 4; i++)
        {
            Leg(p, false, i, 3f * Sin(t + i * 0.2f), 2f * b);
            Leg(p, true, i, 3f * Sin(t + i * 0.2f + 0.5f), 2f * b);
        }
    }

    // Alternating tetrapod gait: L0 R1 L2 R3 against R0 L1 R2 L3.
    static void Scuttle(float t, PoseBuffer p, float sweep, float lift)
    {
        for (int i = 0; i < 4; i++)
        {
            float a = (i % 2 == 0) ? 0f : 0.5f;
            float sl = Sin(t + a), sr = Sin(t + a + 0.5f);
            // Max cuts off the negative half of the cosine, so a leg is raised only while its
            // sweep grows and stays down on the way back.
            Leg(p, false, i, sweep * sl, lift * MathF.Max(0f, Cos(t + a)));
            Leg(p, true, i, sweep * sr, lift * MathF.Max(0f, Cos(t + a + 0.5f)));
        }
        p.Offset.Y = 0.03f * MathF.Abs(Sin(t * 2f));
        p[PartRole.Hips] = new Vector3(0f, 3f * Sin(t), 2f * Sin(t * 2f));
    }

    // Rears and stabs with the front pair.
    static void Strike(float t, PoseBuffer p)
    {
        float wind = Ramp(t, 0f, 0.35f);
        float hit = Ramp(t, 0.35f, 0.5f);
        float k = 1f - Ramp(t, 0.75f, 1f);
        // Wind is not taken back when hit comes in, so the hit terms must outweigh it: with wind,
        // hit and k at 1, pitch is -22 + 30 = 8 and lift 55 - 70 = -15.
        p[PartRole.Hips] = new Vector3((-22f * wind + 30f * hit) * k, 0f, 0f);
        p.Offset = new Vector3(0f, 0.1f * wind * k, 0.2f * hit * k);
        float lift = (55f * wind - 70f * hit) * k;
        Leg(p, false, 0, -25f * k, lift);
        Leg(p, true, 0, -25f * k, lift);
        Leg(p, false, 1, -10f * k, lift * 0.4f);
        Leg(p, true, 1, -10f * k, lift * 0.4f);
    }

    static void Hurt(float t, PoseBuffer p)
    {
        // Half a sine wave: it peaks at t = 0.38 and is back to zero at about 0.77, where the
        // clamp holds it.
        float k = MathF.Sin(MathF.PI * Math.Clamp(t * 1.3f, 0f, 1f));
        p[PartRole.Hips] = new Vector3(-15f * k, 0f, 10f * k);
        p.Offset = new Vector3(0f, 0.05f * k, -0.2f * k);
        for (int i = 0; i < 4; i++)
        {
            Leg(p, false, i, 0f, 25f * k);
            Leg(p, true, i, 0f, 25f * k);
        }
    }

    // On its back with the legs drawn in.
    static void Curl(float k, float drop, PoseBuffer p)
    {
        p[PartRole.Hips] = new Vector3(0f, 20f * k, 178f * k);
        p.Offset.Y = -drop * k + 0.15f * k;
        for (int i = 0; i < 4; i++)
        {
            // i - 1.5 centres the fan, so at k = 1 the legs sweep -12, -4, 4 and 12 degrees.
            Leg(p, false, i, 8f * (i - 1.5f) * k, -55f * k);
            Leg(p, true, i, 8f * (i - 1.5f) * k, -55f * k);
        }
    }
}
