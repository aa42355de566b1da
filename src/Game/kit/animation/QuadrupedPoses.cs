/*
 * Computes one animal pose per call: Evaluate picks a method by kind, which writes turns in
 * degrees and a body shift into the PoseBuffer. ModelPoser clears the buffer first, so a method
 * sets only what it moves and the rest stays at rest. Nothing is kept between calls; motion comes
 * from t, where 1 is the end of the clip. Sin and Cos count in cycles, so Sin(t * 2f) swings twice
 * per clip.
 */
using System.Numerics;
using static Marrowind.Game.Kit.Animation.PoseMath;

namespace Marrowind.Game.Kit.Animation;

// Poses of four-legged animals. Legs hang from the body: +x swings a leg backwards. The
// head hangs from the front of the body (+x nods it down), the tail from the back.
public static class QuadrupedPoses
{
    /// <summary>
    /// drop is how far the hips sink to lie at LieHeight: hips at 0.9 and a LieHeight of 0.2 give
    /// 0.7. Kinds without a case, such as Drive, are drawn as Idle.
    /// </summary>
    public static void Evaluate(PoseKind kind, float t, float seconds, float drop, PoseBuffer p)
    {
        switch (kind)
        {
            case PoseKind.Walk: Walk(t, p); break;
            case PoseKind.Run:
            case PoseKind.Fly: Gallop(t, p); break;
            case PoseKind.Ready:
            case PoseKind.Stop: Alert(t, p); break;
            case PoseKind.Jump: Leap(t, p); break;
            case PoseKind.Success:
            case PoseKind.Showcase: Happy(t, p); break;
            case PoseKind.Attack:
            case PoseKind.Attack2:
            case PoseKind.Attack3:
            case PoseKind.Punch:
            case PoseKind.Bite:
            case PoseKind.Throw:
            case PoseKind.Grab:
            case PoseKind.Shoot:
            case PoseKind.Point: Lunge(t, p); break;
            case PoseKind.Tusk: Tusk(t, p); break;
            case PoseKind.Hurt: Hurt(t, p); break;
            // The ramp reaches 1 at t = 0.7 and stays there, so the body then holds still.
            case PoseKind.Death: Lie(Ramp(t, 0f, 0.7f), drop, p); break;
            case PoseKind.Fall: Fall(t, p); break;
            case PoseKind.Roar: Rear(t, p); break;
            case PoseKind.Eat: Graze(t, p); break;
            case PoseKind.Sleep: Rest(t, drop, p); break;
            default: Idle(t, p); break;
        }
    }

    /// <summary>
    /// Sets pitch only, so a sideways splay in Z can be written before or after it.
    /// </summary>
    static void Legs(PoseBuffer p, float fl, float fr, float bl, float br)
    {
        p[PartRole.LegFL].X = fl;
        p[PartRole.LegFR].X = fr;
        p[PartRole.LegBL].X = bl;
        p[PartRole.LegBR].X = br;
    }

    static void Idle(float t, PoseBuffer p)
    {
        float b = Sin(t);
        p.Offset.Y = 0.01f * b;
        p[PartRole.Hips] = new Vector3(0f, 0f, 0.6f * b);
        p[PartRole.Head] = new Vector3(3f * b, 14f * Sin(t * 0.5f + 0.15f), 0f);
        p[PartRole.Tail] = new Vector3(0f, 18f * Sin(t * 2f), 0f);
    }

    // Four-beat walk: hind left, fore left, hind right, fore right.
    static void Walk(float t, PoseBuffer p)
    {
        // Phases lag by a quarter cycle per leg: hind left 0, fore left 0.25, hind right 0.5, fore
        // right 0.75.
        const float a = 24f;
        Legs(p, a * Sin(t - 0.25f), a * Sin(t - 0.75f), a * Sin(t), a * Sin(t - 0.5f));
        p.Offset.Y = 0.02f * Cos(t * 2f);
        p[PartRole.Head] = new Vector3(5f * Sin(t * 2f), 4f * Sin(t), 0f);
        p[PartRole.Hips] = new Vector3(0f, 2f * Sin(t), 1.5f * Sin(t));
        p[PartRole.Tail] = new Vector3(0f, 14f * Sin(t), 0f);
    }

    static void Gallop(float t, PoseBuffer p)
    {
        const float a = 46f;
        // Fore and hind pairs get opposite signs, so the legs gather and stretch together; 0.08 of
        // a cycle separates left from right.
        Legs(p, a * Sin(t), a * Sin(t - 0.08f), -a * Sin(t + 0.1f), -a * Sin(t + 0.02f));
        p.Offset.Y = 0.1f * MathF.Abs(Sin(t)) - 0.02f;
        p[PartRole.Hips] = new Vector3(9f * Sin(t + 0.25f), 0f, 0f);
        p[PartRole.Head] = new Vector3(-10f * Sin(t + 0.25f) - 6f, 0f, 0f);
        p[PartRole.Tail] = new Vector3(-30f, 15f * Sin(t * 2f), 0f);
    }

    static void Alert(float t, PoseBuffer p)
    {
        float b = Sin(t);
        p[PartRole.Head] = new Vector3(-18f, 22f * Sin(t * 0.5f), 0f);
        p[PartRole.Tail] = new Vector3(-35f, 6f * b, 0f);
        p[PartRole.LegFL].Z = -5f;
        p[PartRole.LegFR].Z = 5f;
        p.Offset.Y = 0.01f * b;
    }

    static void Leap(float t, PoseBuffer p)
    {
        float u = Math.Clamp((t - 0.15f) / 0.7f, 0f, 1f);
        float air = MathF.Sin(MathF.PI * u);
        // This is 1 at both ends and 0 from t = 0.2 to 0.85, so the body starts 0.08 low, peaks at
        // 0.7 when t = 0.5 and lands 0.08 low.
        float crouch = 1f - Ramp(t, 0.05f, 0.2f) * (1f - Ramp(t, 0.85f, 1f));
        p.Offset.Y = 0.7f * air - 0.08f * (1f - air) * crouch;
        // The cosine changes sign in mid-flight: nose up while rising, nose down while landing, 6
        // degrees at most.
        p[PartRole.Hips] = new Vector3(-12f * Cos(u * 0.5f) * air, 0f, 0f);
        Legs(p, -50f * air, -45f * air, 50f * air, 45f * air);
        p[PartRole.Head] = new Vector3(-10f * air, 0f, 0f);
        p[PartRole.Tail] = new Vector3(-20f * air, 0f, 0f);
    }

    static void Happy(float t, PoseBuffer p)
    {
        // The absolute value folds two waves into four hops per clip.
        float hop = MathF.Abs(Sin(t * 2f));
        p.Offset.Y = 0.12f * hop;
        Legs(p, -15f * hop, -15f * hop, 15f * hop, 15f * hop);
        p[PartRole.Head] = new Vector3(-15f, 15f * Sin(t), 0f);
        p[PartRole.Tail] = new Vector3(-35f, 40f * Sin(t * 4f), 0f);
    }

    static void Lunge(float t, PoseBuffer p)
    {
        // wind stays at 1 during the strike, so the terms add up: the hips pitch to -8 at t = 0.3,
        // then to -8 + 18 = 10 at t = 0.5. k brings the body back to rest by t = 1.
        float wind = Ramp(t, 0f, 0.3f);
        float hit = Ramp(t, 0.3f, 0.5f);
        float k = 1f - Ramp(t, 0.7f, 1f);
        p[PartRole.Hips] = new Vector3((-8f * wind + 18f * hit) * k, 0f, 0f);
        p.Offset = new Vector3(0f, (-0.05f * wind + 0.05f * hit) * k, (-0.15f * wind + 0.45f * hit) * k);
        Legs(p, (10f * wind - 45f * hit) * k, (5f * wind - 35f * hit) * k, 20f * wind * k + 10f * hit * k, 18f * wind * k);
        p[PartRole.Head] = new Vector3((-15f * wind + 30f * hit) * k, 0f, 0f);
        p[PartRole.Tail] = new Vector3(-30f * k, 0f, 0f);
    }

    // The elephant's head-swinging combo; any animal can play it.
    static void Tusk(float t, PoseBuffer p)
    {
        float k = Envelope(t, 0.15f, 0.15f);
        p[PartRole.Head] = new Vector3((-25f + 30f * Sin(t * 2f)) * k, 35f * Sin(t * 2f + 0.25f) * k, 10f * Sin(t * 2f) * k);
        p[PartRole.Hips] = new Vector3(-6f * k, 10f * Sin(t * 2f + 0.25f) * k, 0f);
        // Clipping the wave and its negative at zero lifts the forelegs in turn, never both at
        // once.
        Legs(p, -35f * MathF.Max(0f, Sin(t * 2f)) * k, -35f * MathF.Max(0f, -Sin(t * 2f)) * k, 0f, 0f);
        p.Offset.Z = 0.2f * k;
        p[PartRole.Tail] = new Vector3(-20f * k, 20f * Sin(t * 4f), 0f);
    }

    static void Hurt(float t, PoseBuffer p)
    {
        // The flinch peaks near t = 0.38 and is over near 0.77, leaving a pause before a held hurt
        // state repeats.
        float k = MathF.Sin(MathF.PI * Math.Clamp(t * 1.3f, 0f, 1f));
        p[PartRole.Hips] = new Vector3(-14f * k, 0f, 8f * k);
        p[PartRole.Head] = new Vector3(-28f * k, 18f * k, 0f);
        p.Offset = new Vector3(0f, 0.04f * k, -0.15f * k);
        Legs(p, -25f * k, -15f * k, 10f * k, 10f * k);
        p[PartRole.Tail] = new Vector3(15f * k, 0f, 0f);
    }

    // Fallen on its side, legs stiff.
    static void Lie(float k, float drop, PoseBuffer p)
    {
        p[PartRole.Hips] = new Vector3(0f, 0f, 86f * k);
        // The hips sink in step with the roll; without this the body would lie in the air at
        // standing height.
        p.Offset = new Vector3(0.1f * k, -drop * k, 0f);
        Legs(p, -30f * k, -18f * k, 25f * k, 12f * k);
        p[PartRole.LegFL].Z = -8f * k;
        p[PartRole.LegBL].Z = -8f * k;
        p[PartRole.Head] = new Vector3(-15f * k, 0f, -10f * k);
        p[PartRole.Tail] = new Vector3(20f * k, 0f, 0f);
    }

    static void Fall(float t, PoseBuffer p)
    {
        float s = Sin(t * 2f);
        p[PartRole.Hips] = new Vector3(25f * Sin(t), 0f, 30f * Sin(t + 0.25f));
        // Forelegs stay between -80 and -20 and hind legs between 20 and 80, so they flail without
        // crossing the rest position.
        Legs(p, -50f + 30f * s, -50f - 30f * s, 50f - 30f * s, 50f + 30f * s);
        p[PartRole.LegFL].Z = -25f;
        p[PartRole.LegFR].Z = 25f;
        p[PartRole.LegBL].Z = -25f;
        p[PartRole.LegBR].Z = 25f;
        p[PartRole.Head] = new Vector3(-30f, 10f * s, 0f);
        p[PartRole.Tail] = new Vector3(-50f, 40f * s, 0f);
    }

    // Rears up on its hind legs, forelegs kicking.
    static void Rear(float t, PoseBuffer p)
    {
        float k = Envelope(t, 0.25f, 0.25f);
        float kick = 18f * Sin(t * 5f) * k;
        p[PartRole.Hips] = new Vector3(-28f * k, 0f, 0f);
        p.Offset = new Vector3(0f, 0.12f * k, -0.1f * k);
        // The hind legs' +28 cancels the hips' -28, keeping them upright under the raised body,
        // while the opposite kick signs make the forelegs alternate.
        Legs(p, -45f * k + kick, -45f * k - kick, 28f * k, 28f * k);
        p[PartRole.Head] = new Vector3(-20f * k, 6f * Sin(t * 7f) * k, 0f);
        p[PartRole.Tail] = new Vector3(-25f * k, 0f, 0f);
    }

    static void Graze(float t, PoseBuffer p)
    {
        float chew = Sin(t * 4f);
        // The head is down from the first frame; easing into it is left to the cross-fade.
        p[PartRole.Head] = new Vector3(62f + 4f * chew, 4f * Sin(t), 0f);
        p[PartRole.Hips] = new Vector3(4f, 0f, 0f);
        p[PartRole.Tail] = new Vector3(0f, 14f * Sin(t * 2f), 0f);
        Legs(p, -6f, 2f, 0f, 0f);
    }

    static void Rest(float t, float drop, PoseBuffer p)
    {
        float b = Sin(t);
        // Takes only three quarters of drop, as the animal rests on its belly and not its side: a
        // drop of 0.7 lowers it by about 0.53.
        p.Offset.Y = -drop * 0.75f + 0.01f * b;
        Legs(p, -80f, -80f, 80f, 80f);
        p[PartRole.Head] = new Vector3(30f, 20f, 0f);
        p[PartRole.Tail] = new Vector3(20f, 30f, 0f);
    }
}
