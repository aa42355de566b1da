namespace Marrowind.Game.Kit.Sounds;

// A band-pass biquad with unit peak gain. Used for vowel formants, metallic rings and
// narrow noise bands (wind, whooshes).
public struct Resonator
{
    float _b0;
    float _a1;
    float _a2;
    float _x1;
    float _x2;
    float _y1;
    float _y2;

    public void Tune(float hz, float q, int sampleRate)
    {
        float f = Math.Clamp(hz, 20f, sampleRate * 0.45f);
        float w = MathF.Tau * f / sampleRate;
        float alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.1f));
        float a0 = 1f + alpha;
        _b0 = alpha / a0;
        _a1 = -2f * MathF.Cos(w) / a0;
        _a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        float y = _b0 * (x - _x2) - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
