/*
 * Turns note names into MIDI numbers and those into frequencies; Sequencer transposes between the
 * two steps.
 */
namespace Marrowind.Game.Kit.Sounds;

// Note names ("C4", "F#3", "Bb5") to frequencies, equal temperament, A4 = 440 Hz.
public static class Pitch
{
    /// <summary>
    /// Twelve semitones double the frequency: 69 gives 440 Hz, 81 gives 880.
    /// </summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float Hz(string note) => Hz(Midi(note));

    // Parses a note name into a MIDI number (C4 = 60).
    public static int Midi(ReadOnlySpan<char> note)
    {
        if (note.Length < 2)
        {
            throw new FormatException($"Not a note: '{note}'.");
        }

        int semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Not a note: '{note}'."),
        };
        int i = 1;
        // Only a lower-case 'b' here means flat, so "bb5" reads as B flat 5.
        if (note[i] == '#')
        {
            semitone++;
            i++;
        }
        else if (note[i] == 'b')
        {
            semitone--;
            i++;
        }

        // A missing octave, as in "C#", fails here; negative ones such as "C-1" parse.
        if (!int.TryParse(note[i..], out int octave))
        {
            throw new FormatException($"Not a note: '{note}'.");
        }

        // Accidentals may cross the octave: "Cb4" gives 60 - 1 = 59, the same as "B3".
        return 12 * (octave + 1) + semitone;
    }
}
