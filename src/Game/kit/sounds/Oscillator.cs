using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Sounds;

// One oscillator with its own phase. Square and saw are band-limited with PolyBLEP so high
// notes do not alias into harsh whistles at the low sample rate.
public sealed class Oscillator
{
    readonly SeededRandom _noise;
    float _phase;
    float _held;

    public Oscillator(Waveform wave, SeededRandom noise, float pulseWidth = 0.5f)
    {
        Wave = wave;
        _noise = noise;
        PulseWidth = pulseWidth;
        _held = noise.NextSigned();
    }

    public Waveform Wave { get; }

    // Duty cycle of the square wave, 0..1.
    public float PulseWidth { get; set; }

    // Advances by one sample at the given frequency and returns the value in -1..1.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float frequency, int sampleRate)
    {
        float dt = frequency / sampleRate;
        if (dt < 0f)
        {
            dt = 0f;
        }
        else if (dt > 0.5f)
        {
            dt = 0.5f;
        }

        float t = _phase;
        float value;
        switch (Wave)
        {
            case Waveform.Sine:
                value = MathF.Sin(t * MathF.Tau);
                break;
            case Waveform.Square:
            {
                float pw = Math.Clamp(PulseWidth, 0.02f, 0.98f);
                value = t < pw ? 1f : -1f;
                value += PolyBlep(t, dt);
                float t2 = t - pw;
                if (t2 < 0f)
                {
                    t2 += 1f;
                }

                value -= PolyBlep(t2, dt);
                break;
            }

            case Waveform.Saw:
                value = 2f * t - 1f - PolyBlep(t, dt);
                break;
            case Waveform.Triangle:
                value = 4f * MathF.Abs(t - 0.5f) - 1f;
                break;
            default:
                // Sample-and-hold noise: the frequency sets how often a new value is drawn,
                // which gives pitched, gritty noise below the sample rate.
                value = frequency <= 0f || frequency >= sampleRate ? _noise.NextSigned() : _held;
                break;
        }

        _phase += dt;
        if (_phase >= 1f)
        {
            _phase -= 1f;
            if (Wave == Waveform.Noise)
            {
                _held = _noise.NextSigned();
            }
        }

        return value;
    }

    static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }

        return 0f;
    }
}
