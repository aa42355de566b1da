namespace Marrowind.Game.Kit.Sounds;

// Two cascaded one-pole low-pass stages (12 dB per octave): cheap, stable under fast cutoff sweeps.
public struct LowPass
{
    float _a;
    float _y1;
    float _y2;

    public void SetCutoff(float hz, int sampleRate)
    {
        float c = Math.Clamp(hz, 10f, sampleRate * 0.49f);
        _a = 1f - MathF.Exp(-MathF.Tau * c / sampleRate);
    }

    public float Process(float x)
    {
        _y1 += _a * (x - _y1);
        _y2 += _a * (_y1 - _y2);
        return _y2;
    }
}
