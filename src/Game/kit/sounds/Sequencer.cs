namespace Marrowind.Game.Kit.Sounds;

// Writes music into a buffer from compact step patterns. A pattern is a list of tokens separated
// by spaces, one token per step: a note ("C5"), a chord ("C4+E4+G4"), "-" to hold the previous
// note one more step, or "." for a rest. Drum patterns use one character per step: 'x' a hit,
// 'o' a soft hit, '.' nothing (spaces are ignored). Patterns repeat until the buffer is full.
public sealed class Sequencer
{
    const float DrumTail = 0.6f;

    readonly SampleBuffer _buffer;

    // Music repeats itself: each distinct note or drum hit is rendered once and mixed in again.
    readonly Dictionary<Tone, float[]> _notes = [];
    readonly Dictionary<(DrumSound, float), float[]> _hits = [];

    public Sequencer(SampleBuffer buffer, float bpm)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bpm);
        _buffer = buffer;
        Bpm = bpm;
    }

    public float Bpm { get; }

    public float BeatSeconds => 60f / Bpm;

    // Length of a piece of the given number of 4/4 bars, in seconds.
    public static float BarsToSeconds(float bpm, int bars) => bars * 4 * 60f / bpm;

    // Plays a note pattern with an instrument (its frequency and duration are replaced per note).
    public void Notes(string pattern, Tone instrument, int stepsPerBeat = 2, float gain = 1f, float legato = 0.9f, int transpose = 0)
    {
        string[] tokens = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length == 0)
        {
            return;
        }

        float step = BeatSeconds / stepsPerBeat;
        int totalSteps = (int)MathF.Round(_buffer.Seconds / step);
        for (int s = 0; s < totalSteps; s++)
        {
            string token = tokens[s % tokens.Length];
            if (token == "-" || token == ".")
            {
                continue;
            }

            int held = 1;
            while (s + held < totalSteps && tokens[(s + held) % tokens.Length] == "-")
            {
                held++;
            }

            float gate = MathF.Max(0.02f, held * step * legato);
            foreach (var part in token.Split('+'))
            {
                var tone = instrument;
                float ratio = instrument.FrequencyEnd > 0f && instrument.Frequency > 0f ? instrument.FrequencyEnd / instrument.Frequency : 0f;
                tone.Frequency = Pitch.Hz(Pitch.Midi(part) + transpose);
                tone.FrequencyEnd = ratio > 0f ? tone.Frequency * ratio : 0f;
                tone.Duration = gate;
                PlayNote(tone, s * step, gain);
            }
        }
    }

    // Broken chords: each chord token lasts beatsPerChord beats and its notes
    // are played one per step, up and down.
    public void Arpeggio(string chords, Tone instrument, int stepsPerBeat = 4, int beatsPerChord = 4, float gain = 1f)
    {
        string[] tokens = chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length == 0)
        {
            return;
        }

        float step = BeatSeconds / stepsPerBeat;
        int stepsPerChord = stepsPerBeat * beatsPerChord;
        int totalSteps = (int)MathF.Round(_buffer.Seconds / step);
        for (int s = 0; s < totalSteps; s++)
        {
            string[] notes = tokens[(s / stepsPerChord) % tokens.Length].Split('+');
            int cycle = Math.Max(1, notes.Length * 2 - 2);
            int k = s % cycle;
            int index = k < notes.Length ? k : cycle - k;
            var tone = instrument;
            tone.Frequency = Pitch.Hz(notes[index]);
            tone.Duration = step * 0.8f;
            PlayNote(tone, s * step, gain);
        }
    }

    // Plays a drum pattern.
    public void Drum(string pattern, DrumSound sound, int stepsPerBeat = 4, float gain = 1f)
    {
        string steps = pattern.Replace(" ", string.Empty, StringComparison.Ordinal);
        if (steps.Length == 0)
        {
            return;
        }

        float step = BeatSeconds / stepsPerBeat;
        int totalSteps = (int)MathF.Round(_buffer.Seconds / step);
        for (int s = 0; s < totalSteps; s++)
        {
            char c = steps[s % steps.Length];
            if (c == 'x')
            {
                PlayHit(sound, s * step, gain);
            }
            else if (c == 'o')
            {
                PlayHit(sound, s * step, gain * 0.5f);
            }
        }
    }

    void PlayNote(in Tone tone, float at, float gain)
    {
        if (!_notes.TryGetValue(tone, out var samples))
        {
            samples = _buffer.Render(tone);
            _notes[tone] = samples;
        }

        _buffer.Mix(samples, _buffer.IndexAt(at), gain);
    }

    void PlayHit(DrumSound sound, float at, float velocity)
    {
        if (!_hits.TryGetValue((sound, velocity), out var samples))
        {
            var solo = new SampleBuffer(_buffer.SampleRate, DrumTail, _buffer.Noise);
            Drums.Hit(solo, sound, 0f, velocity);
            samples = solo.Samples;
            _hits[(sound, velocity)] = samples;
        }

        _buffer.Mix(samples, _buffer.IndexAt(at), 1f);
    }
}
