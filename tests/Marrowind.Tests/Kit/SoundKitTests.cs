/*
 * Checks the generated clips and the sound code around them. Clips are fetched by name from the
 * shared kit and tested for loudness, clipping, length and repeatability, then the WAV form is
 * read back field by field. The remaining tests cover note names turned into MIDI numbers and the
 * curve of the soft limiter. Rows for the clip theories come from the kit's own name list, so a
 * new clip is tested without further work.
 */
using System.Buffers.Binary;
using Marrowind.Game.Kit.Sounds;

namespace Marrowind.Tests.Kit;

public class SoundKitTests
{
    static SoundKit Kit => SharedKits.Sounds;

    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in new SoundKit().Names)
        {
            data.Add(name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_audible_unclipped_mono_and_in_its_length_band(string name)
    {
        var clip = Kit.Get(name);

        Assert.NotNull(clip);
        Assert.Equal(name, clip.Name);
        Assert.Equal(SoundKit.SampleRate, clip.SampleRate);
        Assert.Equal(1, clip.Channels);

        double sum = 0;
        int nearFull = 0;
        foreach (float s in clip.Samples)
        {
            // IsFinite comes first so that a NaN or infinity is reported as a bad sample instead
            // of spreading into the sum.
            Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"sample {s} out of range");
            sum += s * s;
            if (MathF.Abs(s) > 0.99f)
            {
                nearFull++;
            }
        }

        // Root mean square reflects loudness over the whole clip, so one loud click in near
        // silence does not pass as audible. A steady sine with a peak of 0.03 gives about 0.021
        // and just passes.
        double rms = Math.Sqrt(sum / clip.Samples.Length);
        Assert.True(rms > 0.02, $"too quiet: rms {rms:F4}");
        // Integer division allows one near-full sample per thousand: 22050 samples may have 22,
        // and a clip shorter than 1000 may have none.
        Assert.True(nearFull <= clip.Samples.Length / 1000, $"{nearFull} samples at full scale");

        // Music must be 8 to 20 long and other clips 0.05 to 3, so the kind given to a new clip
        // decides which band it has to meet.
        var (min, max) = Kit.KindOf(name) == SoundKind.Music ? (8f, 20f) : (0.05f, 3f);
        Assert.InRange(clip.Length, min, max);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_comes_out_the_same_from_a_fresh_kit(string name)
    {
        // Compares the 16-bit WAV bytes, so synthesis has to be repeatable, including any noise it
        // uses. Differences too small to change a stored 16-bit value go unnoticed.
        byte[] first = Kit.Get(name)!.ToWav();
        byte[] second = new SoundKit().Get(name)!.ToWav();

        Assert.Equal(first, second);
    }

    [Theory]
    [InlineData("bonus", SoundKind.Effect)]
    [InlineData("sfx_click", SoundKind.Effect)]
    [InlineData("Idle", SoundKind.Effect)]
    [InlineData("coins_sound", SoundKind.Effect)]
    [InlineData("Hustle", SoundKind.Music)]
    [InlineData("Police Siren 2", SoundKind.Music)]
    [InlineData("menu_music", SoundKind.Music)]
    [InlineData("game_music", SoundKind.Music)]
    [InlineData("footstep", SoundKind.Effect)]
    public void Names_the_game_asks_for_resolve_with_their_kind(string name, SoundKind kind)
    {
        Assert.NotNull(Kit.Get(name));
        Assert.Equal(kind, Kit.KindOf(name));
        Assert.Contains(name, Kit.Names);
    }

    /// <summary>
    /// Names are matched exactly, capitals included: "bonus" and "Police Siren 2" exist, but these
    /// spellings of them do not.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Bonus")]
    [InlineData("police siren 2")]
    [InlineData("no_such_clip")]
    public void Unknown_names_give_null(string name)
    {
        Assert.Null(Kit.Get(name));
        Assert.Null(Kit.KindOf(name));
    }

    [Fact]
    public void Get_returns_the_cached_clip()
    {
        Assert.Same(Kit.Get("click"), Kit.Get("click"));
    }

    [Fact]
    public void Wav_has_a_16_bit_mono_pcm_header_and_the_samples()
    {
        var clip = Kit.Get("coins_sound")!;
        byte[] wav = clip.ToWav();
        var span = wav.AsSpan();
        int dataSize = clip.Samples.Length * 2;

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first 8 bytes of the 44-byte header, giving 44 - 8 +
        // dataSize.
        Assert.Equal(36 + dataSize, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(span[16..]));
        // Format 1 is plain PCM. The following fields depend on each other: with one channel of 2
        // bytes, the byte rate is the sample rate times 2 and the block size is 2, so a change to
        // stereo would alter them all.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        Assert.Equal(SoundKit.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        Assert.Equal(SoundKit.SampleRate * 2, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(span[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(dataSize, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        Assert.Equal(44 + dataSize, wav.Length);

        // Finds the sample with the largest magnitude. Comparing a quiet one would prove little,
        // as a wrong scale or sign hardly shows near zero.
        int loudest = 0;
        for (int i = 1; i < clip.Samples.Length; i++)
        {
            if (MathF.Abs(clip.Samples[i]) > MathF.Abs(clip.Samples[loudest]))
            {
                loudest = i;
            }
        }

        short stored = BinaryPrimitives.ReadInt16LittleEndian(span[(44 + loudest * 2)..]);
        // Two bytes per sample after the header put sample i at 44 + 2 * i. The tolerance of 1
        // accepts either rounding or truncation to a whole number.
        Assert.Equal(clip.Samples[loudest] * short.MaxValue, stored, 1.0);
    }

    /// <summary>
    /// The number is 12 * (octave + 1) plus the semitone above C. A4 gives 60 + 9 = 69 and Bb3
    /// gives 48 + 10 = 58. In "C#-1" the minus belongs to the octave, giving 0 + 1 = 1.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("Bb3", 58)]
    [InlineData("F#5", 78)]
    [InlineData("C#-1", 1)]
    public void Note_names_map_to_midi_numbers(string note, int midi)
    {
        Assert.Equal(midi, Pitch.Midi(note));
    }

    /// <summary>
    /// One row for each part of a name: a letter that is not a note, a missing octave, and an
    /// accidental that is neither # nor b.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx4")]
    public void Bad_note_names_are_rejected(string note)
    {
        Assert.Throws<FormatException>(() => Pitch.Midi(note));
    }

    [Fact]
    public void Soft_limiter_passes_quiet_signals_and_never_reaches_full_scale()
    {
        // Exact equality is meant: at half scale the limiter must return its input untouched, not
        // just something close.
        Assert.Equal(0.5f, Mastering.SoftLimit(0.5f));
        Assert.Equal(-0.5f, Mastering.SoftLimit(-0.5f));
        float previous = 0f;
        for (float x = 0f; x < 20f; x += 0.05f)
        {
            float y = Mastering.SoftLimit(x);
            // Up to twenty times full scale the output has to stay below 1 and must not fall as
            // the input rises. Equal neighbours are allowed because the curve flattens out, and
            // the next check requires the negative side to mirror it exactly.
            Assert.True(y < 1f && y >= previous, $"limit({x}) = {y}");
            Assert.Equal(-y, Mastering.SoftLimit(-x));
            previous = y;
        }
    }
}
