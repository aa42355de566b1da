/*
 * Builds the melodic music clips by writing notes and drum hits as pattern text and playing them
 * through a Sequencer into one SampleBuffer. Each public method is a recipe: it sizes the buffer
 * from tempo and bar count, binds a sequencer with that same tempo, layers melody, bass, chords
 * and drums, and returns the buffer. The private helpers expand a short list of roots or chords
 * into whole bars of pattern text through PerRoot. Pattern lengths and the bar count have to
 * agree, so a change to one part means checking the others.
 */
namespace Marrowind.Game.Kit.Sounds;

// The music loops. Each is a whole number of bars, rendered in loop mode so that note tails
// wrap into the start and the loop is seamless.
public static class Songs
{
    const int Rate = SoundKit.SampleRate;

    // Cheerful main-menu tune in F major.
    public static SampleBuffer Menu(SeededRandom noise)
    {
        const float bpm = 112f;
        // Eight bars of four beats at 112 BPM last 32 * 60 / 112, about 17.1 seconds. The
        // sequencer must get the same bpm, or the patterns would no longer fill the buffer
        // exactly.
        var b = new SampleBuffer(Rate, Sequencer.BarsToSeconds(bpm, 8), noise, loop: true);
        var seq = new Sequencer(b, bpm);
        // Eight tokens make a bar at the default step, so these 64 tokens fill the eight bars.
        seq.Notes(
            "A4 - C5 - F5 - E5 D5  C5 - - - G4 - . .  D5 - F5 - A5 - G5 F5  F5 - D5 - . . Bb4 C5 " +
            "A4 - C5 - F5 - G5 A5  G5 - E5 - C5 - D5 E5  F5 - D5 - Bb4 - D5 -  C5 - - - - - . .",
            Instruments.Lead);
        seq.Notes(Bounce("F C D Bb F C Bb C"), Instruments.RoundBass);
        // Held writes four tokens a bar, so it needs one step per beat; at the melody's step the
        // chords would run out halfway through the loop.
        seq.Notes(Held("A3+C4+F4 G3+C4+E4 A3+D4+F4 Bb3+D4+F4 A3+C4+F4 G3+C4+E4 Bb3+D4+F4 G3+C4+E4"), Instruments.Pad, stepsPerBeat: 1);
        // One chord per bar, following the bass roots and the pad: F, C, D minor, B flat, F, C, B
        // flat, C. Change all three together.
        seq.Arpeggio("F4+A4+C5 G4+C5+E5 A4+D5+F5 Bb4+D5+F5 F4+A4+C5 G4+C5+E5 Bb4+D5+F5 G4+C5+E5", Instruments.Arp);
        seq.Drum("x.......x.x.....", DrumSound.Kick);
        seq.Drum("....x.......x...", DrumSound.Snare, gain: 0.7f);
        seq.Drum("x.x.x.x.x.x.x.xo", DrumSound.HiHat, gain: 0.8f);
        return b;
    }

    // Short brass fanfare behind the splash screen, in B flat.
    public static SampleBuffer Splash(SeededRandom noise)
    {
        const float bpm = 96f;
        // Four bars at 96 BPM last 16 * 60 / 96 = 10 seconds.
        var b = new SampleBuffer(Rate, Sequencer.BarsToSeconds(bpm, 4), noise, loop: true);
        var seq = new Sequencer(b, bpm);
        seq.Notes("F4 - Bb4 - D5 - - F5  G5 - - - Eb5 - Bb4 -  C5 - F5 - A5 - G5 A5  Bb5 - - - - - . .", Instruments.Brass with { Gain = 0.4f });
        // The same brass at gain 0.16 instead of 0.4 and with a low cutoff, so the chords stay
        // under the fanfare.
        seq.Notes(Held("Bb3+D4+F4 Bb3+Eb4+G4 A3+C4+F4 Bb3+D4+F4"), Instruments.Brass with { Gain = 0.16f, Cutoff = 900f, CutoffEnd = 1400f }, stepsPerBeat: 1);
        seq.Notes("Bb1 - - - Bb2 - - -  Eb2 - - - Eb2 - - -  F2 - - - F2 - - -  Bb1 - - - F2 - Bb2 -", Instruments.RoundBass);
        seq.Drum("x.......x...x.x.", DrumSound.LowTom);
        seq.Drum("x...............", DrumSound.OpenHat, gain: 0.8f);
        seq.Drum("....x.......x...", DrumSound.Snare, gain: 0.35f);
        return b;
    }

    // The groovy track of the first music slot, in A minor.
    public static SampleBuffer Hustle(SeededRandom noise)
    {
        const float bpm = 124f;
        var b = new SampleBuffer(Rate, Sequencer.BarsToSeconds(bpm, 8), noise, loop: true);
        var seq = new Sequencer(b, bpm);
        seq.Notes(
            "E5 - . E5 D5 C5 D5 E5  C5 - A4 - . . . .  G4 - C5 - E5 - G5 -  F5 E5 D5 - B4 - . . " +
            "E5 - . E5 G5 - E5 D5  C5 - A4 - C5 D5 E5 -  G5 - E5 - C5 - E5 D5  D5 - - - B4 - D5 -",
            Instruments.Lead with { PulseWidth = 0.5f, Gain = 0.26f });
        // Funk turns the root A into "A2 - . A2 A3 . A2 A3"; the eight roots are a four-bar cycle
        // played twice.
        seq.Notes(Funk("A F C G A F C G"), Instruments.Bass);
        seq.Notes(Held("A3+C4+E4 A3+C4+F4 G3+C4+E4 G3+B3+D4 A3+C4+E4 A3+C4+F4 G3+C4+E4 G3+B3+D4"), Instruments.Pad, stepsPerBeat: 1);
        seq.Drum("x...x...x...x...", DrumSound.Kick);
        seq.Drum("....x.......x...", DrumSound.Clap, gain: 0.8f);
        seq.Drum("o.o.o.o.o.o.o.o.", DrumSound.HiHat);
        seq.Drum("..x...x...x...x.", DrumSound.OpenHat, gain: 0.6f);
        return b;
    }

    // Adventurous in-game loop in D minor, with driving bass and toms.
    public static SampleBuffer Game(SeededRandom noise)
    {
        const float bpm = 136f;
        var b = new SampleBuffer(Rate, Sequencer.BarsToSeconds(bpm, 8), noise, loop: true);
        var seq = new Sequencer(b, bpm);
        seq.Notes(
            "D5 - - A4 D5 - E5 F5  F5 - D5 - Bb4 - - -  C5 - F5 - A5 - G5 F5  E5 - - - C5 - - - " +
            "D5 - - A4 D5 - E5 F5  G5 - F5 - D5 - Bb4 -  C5 - E5 - G5 - E5 G5  A5 - - - C#5 - E5 -",
            Instruments.Brass with { Gain = 0.3f, Cutoff = 1800f, CutoffEnd = 3000f });
        // The melody again, 12 semitones higher and quieter. Edit both strings together, or the
        // two voices stop matching.
        seq.Notes(
            "D5 - - A4 D5 - E5 F5  F5 - D5 - Bb4 - - -  C5 - F5 - A5 - G5 F5  E5 - - - C5 - - - " +
            "D5 - - A4 D5 - E5 F5  G5 - F5 - D5 - Bb4 -  C5 - E5 - G5 - E5 G5  A5 - - - C#5 - E5 -",
            Instruments.SoftLead with { Gain = 0.2f }, transpose: 12);
        seq.Notes(Drive("D Bb F C D Bb C A"), Instruments.Bass);
        // The last chord carries the melody's C sharp, an A major that leads back to D minor at
        // the loop start.
        seq.Notes(Held("A3+D4+F4 Bb3+D4+F4 A3+C4+F4 G3+C4+E4 A3+D4+F4 Bb3+D4+F4 G3+C4+E4 A3+C#4+E4"), Instruments.Pad, stepsPerBeat: 1);
        seq.Drum("x.....x.x.......", DrumSound.Kick);
        seq.Drum("....x.......x..o", DrumSound.Snare, gain: 0.75f);
        seq.Drum("xoxoxoxoxoxoxoxo", DrumSound.HiHat, gain: 0.7f);
        seq.Drum("x..x..x.........", DrumSound.LowTom, gain: 0.6f);
        return b;
    }

    // One bar per root: root, octave bounce (eighth notes).
    static string Bounce(string roots) => PerRoot(roots, "{0}2 . {0}3 {0}2 . {0}2 {0}3 .");

    // Syncopated bass, one bar per root.
    static string Funk(string roots) => PerRoot(roots, "{0}2 - . {0}2 {0}3 . {0}2 {0}3");

    // Straight driving eighths, one bar per root.
    static string Drive(string roots) => PerRoot(roots, "{0}2 {0}2 {0}3 {0}2 {0}2 {0}2 {0}3 {0}2");

    // One whole-bar chord per token, for patterns at one step per beat.
    static string Held(string chords) => PerRoot(chords, "{0} - - -");

    /// <summary>
    /// Repeats the bar template once per root, so the number of roots is the number of bars. "F C"
    /// through Bounce gives "F2 . F3 F2 . F2 F3 . C2 . C3 C2 . C2 C3 . ", trailing space included;
    /// an empty list gives an empty string.
    /// </summary>
    static string PerRoot(string roots, string bar)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var root in roots.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Plain text replacement, so a root can be a bare note name that the template
            // completes with an octave, or a whole chord such as A3+C4+F4.
            sb.Append(bar.Replace("{0}", root, StringComparison.Ordinal)).Append(' ');
        }

        return sb.ToString();
    }
}
