namespace Marrowind.Game.Kit.Sounds;

// Attack-decay-sustain-release amplitude envelope. Times in seconds, sustain as a level 0..1.
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    // A short plucked note.
    public static Envelope Pluck => new(0.004f, 0.18f, 0.25f, 0.08f);

    // A held organ-like note.
    public static Envelope Organ => new(0.01f, 0.05f, 0.85f, 0.06f);

    // A soft swelling pad.
    public static Envelope Pad => new(0.12f, 0.2f, 0.7f, 0.3f);

    // A hit with no sustain: rises at once and dies away.
    public static Envelope Hit(float decay) => new(0.002f, decay, 0f, 0.01f);

    // Level at time t of a note whose gate stays open for gateLength seconds.
    public float LevelAt(float t, float gateLength)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (t < gateLength)
        {
            return Held(t);
        }

        if (Release <= 0f)
        {
            return 0f;
        }

        float r = (t - gateLength) / Release;
        if (r >= 1f)
        {
            return 0f;
        }

        float fall = 1f - r;
        return Held(gateLength) * fall * fall;
    }

    float Held(float t)
    {
        if (t < Attack)
        {
            return Attack <= 0f ? 1f : t / Attack;
        }

        t -= Attack;
        if (t < Decay && Decay > 0f)
        {
            float d = 1f - t / Decay;
            return Sustain + (1f - Sustain) * d * d;
        }

        return Sustain;
    }
}
