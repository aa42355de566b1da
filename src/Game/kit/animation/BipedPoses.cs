/*
 * Computes one frame of a two-legged body's pose and writes it into the caller's PoseBuffer as
 * turns in degrees per body part plus a body offset. The airborne overload of Evaluate picks a
 * flying pose or passes grounded bodies on to the other overload, which selects one pose method by
 * PoseKind. Nothing is kept between calls, so a pose depends only on the arguments and on what the
 * buffer already holds. Pose methods set only the parts they move, and the rest keep their earlier
 * values. Some poses call another one first and then adjust its result, so that order matters.
 */
using System.Numerics;
using static Marrowind.Game.Kit.Animation.PoseMath;

namespace Marrowind.Game.Kit.Animation;

// Poses of two-legged characters: the hero, people, robots. Turns are in the part's parent
// axes: +x swings a hanging limb backwards (so -x raises an arm forwards), +z on the right
// arm lifts it outwards (on the left arm -z), +x on the hips leans the body forwards.
// t runs 0..1 through the clip; 'drop' is how far the hips sink when the body lies down.
public static class BipedPoses
{
    // Airborne bodies (the flying hero) fly through everything but blows, hurts and death.
    public static void Evaluate(PoseKind kind, float t, float seconds, float drop, PoseBuffer p, bool airborne)
    {
        // Grounded bodies leave here, so the switch below sees only flying ones; there walking,
        // idling and other kinds without a case all become Fly.
        if (!airborne)
        {
            Evaluate(kind, t, seconds, drop, p);
            return;
        }
        switch (kind)
        {
            case PoseKind.Death: Slump(t, drop, p); break;
            case PoseKind.Hurt:
                // Fly must run first because it assigns the hips outright, and the jolt is added
                // on top. At the peak, near t = 0.385, the hips' forward lean drops from 78 to 43
                // degrees. From about t = 0.77 the clamp holds the sine at practically zero,
                // leaving plain flight.
                Fly(t, p);
                p[PartRole.Hips] += new Vector3(-35f, 0f, 25f) * MathF.Sin(MathF.PI * Math.Clamp(t * 1.3f, 0f, 1f));
                break;
            case PoseKind.Attack:
            case PoseKind.Attack2:
            case PoseKind.Attack3:
            case PoseKind.Punch:
            case PoseKind.Shoot:
            case PoseKind.Throw:
            case PoseKind.Grab:
            case PoseKind.Point:
            case PoseKind.Bite:
            case PoseKind.Tusk: FlyingBlow(t, p); break;
            default: Fly(t, p); break;
        }
    }

    /// <summary>
    /// Several kinds share a pose, for example Bite with Chop and Tusk with Slash, so changing one
    /// method alters each kind routed to it. A kind without a case falls back to a calm Idle.
    /// </summary>
    public static void Evaluate(PoseKind kind, float t, float seconds, float drop, PoseBuffer p)
    {
        switch (kind)
        {
            // The same idle as the default case, but the head looks about by up to 28 degrees
            // instead of 7.
            case PoseKind.Stop: Idle(t, p, 28f); break;
            case PoseKind.Ready: Ready(t, p); break;
            case PoseKind.Walk: Stride(t, p, 26f, 22f, 0.03f, 3f); break;
            case PoseKind.Run: Run(t, p); break;
            case PoseKind.Jump: Jump(t, p); break;
            case PoseKind.Success:
            case PoseKind.Showcase: Success(t, p); break;
            case PoseKind.Attack:
            case PoseKind.Bite: Chop(t, p); break;
            case PoseKind.Attack2:
            case PoseKind.Tusk: Slash(t, p); break;
            case PoseKind.Attack3: Spin(t, p); break;
            case PoseKind.Punch: Punch(t, p); break;
            case PoseKind.Shoot: Shoot(t, p); break;
            case PoseKind.GunIdle: GunIdle(t, p); break;
            case PoseKind.Hurt: Hurt(t, p); break;
            case PoseKind.Death: Slump(t, drop, p); break;
            // Lie at k = 1 gives the finished lying pose at once, with no fall into it. The
            // breathing roll is added afterwards because Lie assigns the whole hips vector and
            // would wipe it out.
            case PoseKind.Sleep: Lie(1f, drop, p); p[PartRole.Hips].Z += Sin(t) * 1.5f; break;
            case PoseKind.Fall: Fall(t, p); break;
            case PoseKind.Roar: Roar(t, p); break;
            case PoseKind.Fly: Fly(t, p); break;
            case PoseKind.Swing: Swing(t, p); break;
            case PoseKind.Throw: Throw(t, p); break;
            case PoseKind.Grab: Grab(t, p); break;
            case PoseKind.Point: Point(t, p); break;
            case PoseKind.Eat: Eat(t, p); break;
            default: Idle(t, p, 7f); break;
        }
    }

    /// <summary>
    /// Sets both arms, negating the outward angle on the left so that one positive value spreads
    /// them symmetrically. It replaces both vectors whole, so any per-arm change has to come after
    /// the call.
    /// </summary>
    static void Arms(PoseBuffer p, float leftX, float rightX, float outward)
    {
        p[PartRole.ArmL] = new Vector3(leftX, 0f, -outward);
        p[PartRole.ArmR] = new Vector3(rightX, 0f, outward);
    }

    // Breathing, with the head looking about by up to 'look' degrees.
    static void Idle(float t, PoseBuffer p, float look)
    {
        // One breath value drives body height, arms and head together, so they stay in step. The
        // arms get opposite signs and swing against each other.
        float b = Sin(t);
        p.Offset.Y = 0.012f * b;
        Arms(p, 3f * b, -3f * b, 5f + 2f * b);
        p[PartRole.Head] = new Vector3(2f * b, look * Sin(t * 0.5f + 0.1f), 0f);
        p[PartRole.Tail] = new Vector3(-8f, 14f * Sin(t * 2f), 0f);
        p[PartRole.Cape] = new Vector3(4f + 2f * b, 0f, 0f);
    }

    static void Ready(float t, PoseBuffer p)
    {
        // The guard stance keeps fixed split legs and turned hips; only the height, arms and tail
        // move. The arms pulse in opposite directions around -55 and -70 degrees.
        float b = Sin(t * 2f);
        p.Offset.Y = -0.05f + 0.015f * b;
        p[PartRole.Hips] = new Vector3(8f, -10f, 0f);
        p[PartRole.ArmL] = new Vector3(-55f + 4f * b, 0f, -12f);
        p[PartRole.ArmR] = new Vector3(-70f - 4f * b, 0f, 14f);
        p[PartRole.LegL] = new Vector3(-14f, 0f, -8f);
        p[PartRole.LegR] = new Vector3(12f, 0f, 8f);
        p[PartRole.Head] = new Vector3(-6f, 10f, 0f);
        p[PartRole.Tail] = new Vector3(-25f, 18f * b, 0f);
        p[PartRole.Cape] = new Vector3(8f, 0f, 0f);
    }

    /// <summary>
    /// Shared gait for Walk and Run, with the amplitudes passed in as degrees and the bob as a
    /// distance. Each arm swings against the leg on its own side: walking at s = 1, the left leg is
    /// at +26 and the left arm at -22, with the right side mirrored.
    /// </summary>
    static void Stride(float t, PoseBuffer p, float legs, float arms, float bob, float lean)
    {
        float s = Sin(t);
        p.Offset.Y = bob * Cos(t * 2f);
        p[PartRole.Hips] = new Vector3(lean, 5f * s, 0f);
        p[PartRole.LegL] = new Vector3(legs * s, 0f, 0f);
        p[PartRole.LegR] = new Vector3(-legs * s, 0f, 0f);
        Arms(p, -arms * s, arms * s, 6f);
        // The head turns back by half the lean and against the hip twist, which keeps the face
        // steadier. Run's lean of 14 gives -7 here.
        p[PartRole.Head] = new Vector3(-lean * 0.5f, -4f * s, 0f);
        p[PartRole.Tail] = new Vector3(-12f, 16f * s, 0f);
        p[PartRole.Cape] = new Vector3(10f + 6f * MathF.Abs(s), 0f, 0f);
    }

    static void Run(float t, PoseBuffer p)
    {
        // Stride lays down the whole gait first, then the lines below replace its bob, arm spread,
        // cape and tail. Moving this call lower would undo them.
        Stride(t, p, 52f, 60f, 0.06f, 14f);
        // The absolute value gives a bounce with sharp low points instead of a smooth wave. Height
        // runs from -0.03, just below standing, up to 0.04.
        p.Offset.Y = 0.07f * MathF.Abs(Cos(t)) - 0.03f;
        p[PartRole.ArmL].Z = -10f;
        p[PartRole.ArmR].Z = 10f;
        p[PartRole.Cape] = new Vector3(45f + 10f * Sin(t * 2f), 0f, 0f);
        p[PartRole.Tail] = new Vector3(-30f, 20f * Sin(t), 0f);
    }

    static void Jump(float t, PoseBuffer p)
    {
        // Two crouches are summed, one before take-off and one on landing. Their time windows
        // don't overlap, so the sum does not double up.
        float crouch = Ramp(t, 0f, 0.2f) * (1f - Ramp(t, 0.2f, 0.3f)) + Ramp(t, 0.78f, 0.86f) * (1f - Ramp(t, 0.86f, 1f));
        // Maps the airborne part of the clip, t = 0.22 to 0.78, onto 0..1 and clamps outside it.
        // At t = 0.5, u is 0.5 and air is 1, so the body is 0.75 up with the arms at -150. The
        // landing crouch starts at 0.78, just as air gets back to zero.
        float u = Math.Clamp((t - 0.22f) / 0.56f, 0f, 1f);
        float air = MathF.Sin(MathF.PI * u);
        p.Offset.Y = air * 0.75f - crouch * 0.14f;
        p[PartRole.Hips] = new Vector3(crouch * 18f - air * 6f, 0f, 0f);
        Arms(p, 35f * crouch - 150f * air, 35f * crouch - 150f * air, 12f * air);
        p[PartRole.LegL] = new Vector3(-40f * air, 0f, -4f);
        p[PartRole.LegR] = new Vector3(-15f * air, 0f, 4f);
        p[PartRole.Head] = new Vector3(-12f * air, 0f, 0f);
        p[PartRole.Cape] = new Vector3(10f + 40f * air, 0f, 0f);
        p[PartRole.Tail] = new Vector3(-35f * air, 0f, 0f);
    }

    static void Success(float t, PoseBuffer p)
    {
        // The absolute value turns both halves of the wave into upward hops, so the body never
        // sinks below its standing height.
        float hop = MathF.Abs(Sin(t));
        p.Offset.Y = 0.16f * hop;
        float wave = 18f * Sin(t * 2f);
        p[PartRole.ArmL] = new Vector3(-165f + wave, 0f, -22f);
        p[PartRole.ArmR] = new Vector3(-165f - wave, 0f, 22f);
        p[PartRole.LegL] = new Vector3(-10f * hop, 0f, -6f);
        p[PartRole.LegR] = new Vector3(-10f * hop, 0f, 6f);
        p[PartRole.Head] = new Vector3(-18f, 12f * Sin(t), 0f);
        p[PartRole.Tail] = new Vector3(-30f, 35f * Sin(t * 4f), 0f);
        p[PartRole.Cape] = new Vector3(12f + 25f * hop, 0f, 0f);
    }

    // Overhead chop with the right arm, stepping into it.
    static void Chop(float t, PoseBuffer p)
    {
        // Three phases follow one another: wind up to 0.35, strike to 0.55, then hold until the
        // return begins at 0.75. The arm goes from -160 at full wind to -30 after the strike, as
        // hit adds 130 to the wind that stays in place.
        float wind = Ramp(t, 0f, 0.35f);
        float hit = Ramp(t, 0.35f, 0.55f);
        float back = Ramp(t, 0.75f, 1f);
        // Scales arms, legs, hips and height, so they fade to neutral together at the end. The
        // cape's 5 and the tail's -20 lie outside it and remain.
        float k = 1f - back;
        p[PartRole.ArmR] = new Vector3((-160f * wind + 130f * hit) * k, 0f, 12f * k);
        p[PartRole.ArmL] = new Vector3(-35f * k, 0f, -15f * k);
        p[PartRole.Hips] = new Vector3((-6f * wind + 22f * hit) * k, (-22f * wind + 45f * hit) * k, 0f);
        p[PartRole.LegL] = new Vector3(-28f * k, 0f, 0f);
        p[PartRole.LegR] = new Vector3(18f * k, 0f, 0f);
        p.Offset.Y = -0.05f * hit * k;
        p[PartRole.Cape] = new Vector3(20f * hit * k + 5f, 0f, 0f);
        p[PartRole.Tail] = new Vector3(-20f, -25f * hit * k, 0f);
    }

    // Sideways slash from the right across the body.
    static void Slash(float t, PoseBuffer p)
    {
        float wind = Ramp(t, 0f, 0.3f);
        float hit = Ramp(t, 0.3f, 0.5f);
        float k = 1f - Ramp(t, 0.7f, 1f);
        // The outward angle tells the slash: 75 + 8 = 83 degrees out to the right when wound up,
        // then 75 - 110 + 8 = -27, across the body, after the hit. The trailing 8 is outside k, so
        // the arm finishes slightly away from the side.
        p[PartRole.ArmR] = new Vector3(-85f * (wind + hit * 0.2f) * k, (-40f * hit) * k, (75f * wind - 110f * hit) * k + 8f);
        p[PartRole.ArmL] = new Vector3(-30f * k, 0f, -30f * k);
        // The hips twist from 35 to -35 through the hit, carrying the arm further across.
        p[PartRole.Hips] = new Vector3(8f * k, (35f * wind - 70f * hit) * k, 0f);
        p[PartRole.LegL] = new Vector3(-20f * k, 0f, -6f);
        p[PartRole.LegR] = new Vector3(15f * k, 0f, 6f);
        p[PartRole.Cape] = new Vector3(15f + 20f * hit * k, 0f, 0f);
    }

    static void Spin(float t, PoseBuffer p)
    {
        // The hips yaw by 360 degrees times the eased time, so a full turn ends facing as it
        // began. The separate envelope k spreads the arms and lifts the cape only for the duration
        // of the spin.
        float s = Smooth(t);
        float k = Envelope(t, 0.15f, 0.2f);
        p[PartRole.Hips] = new Vector3(6f * k, 360f * s, 0f);
        Arms(p, -20f * k, -20f * k, 85f * k);
        p.Offset.Y = 0.12f * MathF.Sin(MathF.PI * t);
        p[PartRole.Cape] = new Vector3(10f + 60f * k, 0f, 0f);
        p[PartRole.Tail] = new Vector3(-40f * k, 0f, 0f);
    }

    static void Punch(float t, PoseBuffer p)
    {
        // Each fist owns one half of the clip and is exactly zero in the other, so only one arm
        // extends at a time. At t = 0.25 the right arm reaches -95 while the left waits at -60,
        // and the hips turn to -18.
        float right = t < 0.5f ? MathF.Sin(MathF.PI * t * 2f) : 0f;
        float left = t >= 0.5f ? MathF.Sin(MathF.PI * (t - 0.5f) * 2f) : 0f;
        p[PartRole.ArmR] = new Vector3(-60f - 35f * right, 0f, 12f - 10f * right);
        p[PartRole.ArmL] = new Vector3(-60f - 35f * left, 0f, -12f + 10f * left);
        p[PartRole.Hips] = new Vector3(10f, 18f * (left - right), 0f);
        p[PartRole.LegL] = new Vector3(-16f, 0f, -6f);
        p[PartRole.LegR] = new Vector3(14f, 0f, 6f);
        p.Offset.Y = -0.04f;
        p[PartRole.Head] = new Vector3(-6f, 0f, 0f);
        p[PartRole.Cape] = new Vector3(10f, 0f, 0f);
    }

    static void Shoot(float t, PoseBuffer p)
    {
        // Recoil is strongest on the first frame and decays: the right arm starts at -112, is near
        // -98 at t = 0.1 and settles at the -90 aim. There is no lead-in, so the shot belongs to
        // the start of the clip.
        float kick = MathF.Exp(-t * 10f);
        p[PartRole.ArmR] = new Vector3(-90f - 22f * kick, 8f, 4f);
        p[PartRole.ArmL] = new Vector3(-78f - 10f * kick, -22f, -4f);
        p[PartRole.Hips] = new Vector3(-4f * kick, -12f, 0f);
        p[PartRole.Head] = new Vector3(0f, 10f, 0f);
        p[PartRole.LegL] = new Vector3(-12f, 0f, -5f);
        p[PartRole.LegR] = new Vector3(10f, 0f, 5f);
        p.Offset.Z = -0.04f * kick;
    }

    static void GunIdle(float t, PoseBuffer p)
    {
        // Both arms stay bent forwards, the left turned inwards by 20 degrees, and sway slightly
        // with the breath. The head looks round at half that rate.
        float b = Sin(t);
        p.Offset.Y = 0.01f * b;
        p[PartRole.ArmR] = new Vector3(-38f + 3f * b, 0f, 10f);
        p[PartRole.ArmL] = new Vector3(-30f + 2f * b, -20f, -6f);
        p[PartRole.Head] = new Vector3(2f * b, 16f * Sin(t * 0.5f), 0f);
        p[PartRole.LegL] = new Vector3(0f, 0f, -5f);
        p[PartRole.LegR] = new Vector3(0f, 0f, 5f);
    }

    static void Hurt(float t, PoseBuffer p)
    {
        // A single flinch that rises and falls within the first 77 percent of the clip, peaking
        // near t = 0.385. Everything is scaled by k, so the parts set here return to neutral
        // before the clip ends.
        float k = MathF.Sin(MathF.PI * Math.Clamp(t * 1.3f, 0f, 1f));
        p[PartRole.Hips] = new Vector3(-20f * k, 0f, 6f * k);
        p[PartRole.Head] = new Vector3(-25f * k, 10f * k, 0f);
        Arms(p, -45f * k, -35f * k, 30f * k);
        p[PartRole.LegL] = new Vector3(-18f * k, 0f, 0f);
        p.Offset.Z = -0.12f * k;
        p[PartRole.Cape] = new Vector3(-10f * k, 0f, 0f);
    }

    // Flat on the back, arms flung out: k runs 0 (standing) to 1 (lying).
    static void Lie(float k, float drop, PoseBuffer p)
    {
        p[PartRole.Hips] = new Vector3(-86f * k, 0f, 0f);
        // Offset is replaced as a whole, and drop is scaled by k so that the hips sink just as far
        // as the body has tipped over.
        p.Offset = new Vector3(0f, -drop * k, -0.15f * k);
        Arms(p, -25f * k, -15f * k, 15f + 60f * k);
        p[PartRole.LegL] = new Vector3(-6f * k, 0f, -10f * k);
        p[PartRole.LegR] = new Vector3(4f * k, 0f, 12f * k);
        p[PartRole.Head] = new Vector3(-10f * k, 25f * k, 0f);
        p[PartRole.Tail] = new Vector3(-40f * k, 30f * k, 0f);
        p[PartRole.Cape] = new Vector3(-60f * k, 0f, 0f);
    }

    // The knees give, then the body tips onto its side. Lying on the back, seen from the
    // camera behind the hero, the head came nearest and the body read as upside down.
    static void Slump(float t, float drop, PoseBuffer p)
    {
        // The two ramps overlap between 0.15 and 0.3, so the body starts tipping before the knees
        // have finished folding. Neither fades out again: from t = 0.75 the corpse stays put with
        // the hips rolled 84 degrees and lowered by the full drop.
        float knees = Ramp(t, 0f, 0.3f), k = Ramp(t, 0.15f, 0.75f);
        p[PartRole.Hips] = new Vector3(14f * knees - 6f * k, 0f, 84f * k);
        p.Offset = new Vector3(0.1f * k, -drop * k, 0f);
        Arms(p, -30f * knees - 20f * k, -10f * knees + 25f * k, 15f + 45f * k);
        p[PartRole.LegL] = new Vector3(-30f * knees + 5f * k, 0f, -6f * k);
        p[PartRole.LegR] = new Vector3(-40f * knees + 25f * k, 0f, 8f * k);
        p[PartRole.Head] = new Vector3(12f * k, 0f, -18f * k);
        p[PartRole.Tail] = new Vector3(-30f * k, 25f * k, 0f);
        p[PartRole.Cape] = new Vector3(-25f * k, 0f, -20f * k);
    }

    static void Fall(float t, PoseBuffer p)
    {
        // Arms and legs flail in opposition: at s = 1 the arms are at -115 and -185, the legs at
        // 35 and -35. The arm spread uses a shifted phase so it doesn't peak with the swing.
        float s = Sin(t * 2f);
        p[PartRole.Hips] = new Vector3(15f * Sin(t), 0f, 10f * s);
        Arms(p, -150f + 35f * s, -150f - 35f * s, 40f + 20f * Sin(t * 2f + 0.25f));
        p[PartRole.LegL] = new Vector3(35f * s, 0f, -10f);
        p[PartRole.LegR] = new Vector3(-35f * s, 0f, 10f);
        p[PartRole.Head] = new Vector3(-20f, 0f, 0f);
        p[PartRole.Cape] = new Vector3(70f + 15f * s, 0f, 0f);
        p[PartRole.Tail] = new Vector3(-50f, 30f * s, 0f);
    }

    static void Roar(float t, PoseBuffer p)
    {
        float k = Envelope(t, 0.2f, 0.2f);
        // The head shake is multiplied by k as well, so it grows and dies with the roar, staying
        // within 5 degrees.
        float shake = 5f * Sin(t * 9f) * k;
        p[PartRole.Hips] = new Vector3(-12f * k, 0f, 0f);
        p[PartRole.Head] = new Vector3(-32f * k, shake, 0f);
        p[PartRole.ArmL] = new Vector3(-40f * k, 0f, -65f * k);
        p[PartRole.ArmR] = new Vector3(-40f * k, 0f, 65f * k);
        p[PartRole.LegL] = new Vector3(0f, 0f, -10f * k);
        p[PartRole.LegR] = new Vector3(0f, 0f, 10f * k);
        p[PartRole.Tail] = new Vector3(-40f * k, 0f, 0f);
        p[PartRole.Cape] = new Vector3(20f * k, 0f, 0f);
    }

    // Superhero flight: body flat, one fist forward.
    static void Fly(float t, PoseBuffer p)
    {
        float s = Sin(t);
        p.Offset.Y = 0.06f * s;
        // The hips tip the body 78 degrees forwards, and the head bends back by 62 so the face
        // still looks ahead. The right arm's -170 is measured from the tipped body, which makes an
        // overhead reach point along the flight.
        p[PartRole.Hips] = new Vector3(78f, 0f, 4f * Sin(t + 0.2f));
        p[PartRole.ArmR] = new Vector3(-170f, 0f, 6f);
        p[PartRole.ArmL] = new Vector3(-10f + 4f * s, 0f, -12f);
        p[PartRole.LegL] = new Vector3(8f + 6f * s, 0f, -3f);
        p[PartRole.LegR] = new Vector3(14f - 6f * s, 0f, 3f);
        p[PartRole.Head] = new Vector3(-62f, 0f, 0f);
        p[PartRole.Cape] = new Vector3(12f + 8f * Sin(t * 3f), 0f, 0f);
        p[PartRole.Tail] = new Vector3(10f, 12f * Sin(t * 2f), 0f);
    }

    // Flying, throwing punches ahead with both fists in turn.
    static void FlyingBlow(float t, PoseBuffer p)
    {
        // Starts from the flight pose, then replaces both arms and sets only the hips' Y. The lean
        // and roll from Fly survive, so the body keeps flying while the fists alternate between
        // -120 and -175.
        Fly(t, p);
        float right = t < 0.5f ? MathF.Sin(MathF.PI * t * 2f) : 0f;
        float left = t >= 0.5f ? MathF.Sin(MathF.PI * (t - 0.5f) * 2f) : 0f;
        p[PartRole.ArmR] = new Vector3(-120f - 55f * right, 0f, 10f);
        p[PartRole.ArmL] = new Vector3(-120f - 55f * left, 0f, -10f);
        p[PartRole.Hips].Y = 14f * (left - right);
    }

    static void Swing(float t, PoseBuffer p)
    {
        // Arms stay overhead as if holding a line while the legs swing against the hips: at s = 1
        // the hips are at 12 and the legs at -40 and -25. The legs always keep 15 degrees between
        // them.
        float s = Sin(t);
        p[PartRole.Hips] = new Vector3(12f * s, 0f, 0f);
        p[PartRole.ArmR] = new Vector3(-172f, 0f, 4f);
        p[PartRole.ArmL] = new Vector3(-150f + 10f * s, 0f, -14f);
        p[PartRole.LegL] = new Vector3(-30f * s - 10f, 0f, 0f);
        p[PartRole.LegR] = new Vector3(-30f * s + 5f, 0f, 0f);
        p[PartRole.Head] = new Vector3(-10f, 0f, 0f);
        p[PartRole.Cape] = new Vector3(25f + 20f * s, 0f, 0f);
    }

    // The shield throw: wind up behind the head, hurl forwards.
    static void Throw(float t, PoseBuffer p)
    {
        // The ramps run back to back, so the arm travels from -175 behind the head to -70 after
        // the hurl. It holds there until t = 0.8, when k begins to fade the throw out.
        float wind = Ramp(t, 0f, 0.45f);
        float hurl = Ramp(t, 0.45f, 0.62f);
        float k = 1f - Ramp(t, 0.8f, 1f);
        p[PartRole.ArmR] = new Vector3((-175f * wind + 105f * hurl) * k, 0f, (25f * wind - 15f * hurl) * k);
        p[PartRole.ArmL] = new Vector3((-70f * wind + 60f * hurl) * k, 0f, -20f * k);
        p[PartRole.Hips] = new Vector3((-12f * wind + 30f * hurl) * k, (-35f * wind + 60f * hurl) * k, 0f);
        p[PartRole.LegL] = new Vector3(-30f * k, 0f, -6f);
        p[PartRole.LegR] = new Vector3(20f * k, 0f, 6f);
        p.Offset.Y = -0.06f * wind * k;
        p[PartRole.Cape] = new Vector3(10f + 35f * hurl * k, 0f, 0f);
    }

    // Both hands up, then down in one blow: the hammer strike.
    static void Grab(float t, PoseBuffer p)
    {
        float reach = Ramp(t, 0f, 0.25f);
        float lift = Ramp(t, 0.25f, 0.55f);
        float slam = Ramp(t, 0.55f, 0.68f);
        float k = 1f - Ramp(t, 0.85f, 1f);
        // The phases add up rather than replace each other: -80 after reaching, -175 after
        // lifting, then -35 after the slam. Both arms get the same angle, so the hands move as a
        // pair.
        float arm = (-80f * reach - 95f * lift + 140f * slam) * k;
        Arms(p, arm, arm, 8f);
        p[PartRole.Hips] = new Vector3((-10f * lift + 35f * slam) * k, 0f, 0f);
        p.Offset.Y = (0.1f * lift - 0.2f * slam) * k;
        p[PartRole.LegL] = new Vector3(-20f * slam * k, 0f, -12f * k);
        p[PartRole.LegR] = new Vector3(10f * slam * k, 0f, 12f * k);
        p[PartRole.Head] = new Vector3((-20f * lift + 15f * slam) * k, 0f, 0f);
        p[PartRole.Cape] = new Vector3(10f + 40f * slam * k, 0f, 0f);
    }

    static void Point(float t, PoseBuffer p)
    {
        // The gesture relaxes to 70 percent instead of vanishing, so the arm holds at -100 and
        // ends the clip at -70, still pointing.
        float k = Ramp(t, 0f, 0.25f) * (1f - 0.3f * Ramp(t, 0.85f, 1f));
        p[PartRole.ArmR] = new Vector3(-100f * k, -10f * k, 6f);
        p[PartRole.ArmL] = new Vector3(8f * k, 0f, -8f);
        p[PartRole.Hips] = new Vector3(-4f * k, 12f * k, 0f);
        p[PartRole.Head] = new Vector3(-6f * k, -8f * k, 0f);
        p[PartRole.LegL] = new Vector3(-12f * k, 0f, 0f);
        p[PartRole.Cape] = new Vector3(8f, 0f, 0f);
    }

    static void Eat(float t, PoseBuffer p)
    {
        // The nod drives the head between 15 and 35 degrees and moves the arms in opposite
        // directions, like hands feeding in turn. The bent hips, legs and lowered body stay fixed
        // throughout.
        float nod = Sin(t * 3f);
        p[PartRole.Hips] = new Vector3(38f, 0f, 0f);
        p[PartRole.Head] = new Vector3(25f + 10f * nod, 0f, 0f);
        Arms(p, -50f + 10f * nod, -50f - 10f * nod, 10f);
        p[PartRole.LegL] = new Vector3(-30f, 0f, 0f);
        p[PartRole.LegR] = new Vector3(-30f, 0f, 0f);
        p.Offset.Y = -0.1f;
    }
}
