/*
 * Synthesizes the game's sounds by name and keeps the finished clips for reuse. Catalogue pairs
 * each name with a kind and a recipe; a request goes through KitCatalogue to Make, which seeds a
 * generator from the name, runs the recipe and masters the buffer into samples. Encode and Decode
 * turn a clip into bytes and back, so their layouts must stay in step. The kind selects the
 * mastering drive, feeds the ordering in MakeMissing and helps IsLoop decide.
 */
using Marrowind.Platform.Audio;

namespace Marrowind.Game.Kit.Sounds;

// The game's own sounds, synthesized on first request and cached. Clips are mono at
// SampleRate; each is seeded from its name, so every run gives the same bytes.
public sealed class SoundKit
{
    /// <summary>
    /// The recipe classes render at this rate and Decode rejects bytes that carry another one, so
    /// changing it makes clips encoded earlier unreadable.
    /// </summary>
    public const int SampleRate = 22050;

    /// <summary>
    /// Effects and music share the RMS target and the peak; only the drive differs between them.
    /// </summary>
    const float TargetRms = 0.2f;
    const float EffectDrive = 1.3f;
    const float MusicDrive = 1.1f;
    const float Peak = 0.9f;

    /// <summary>
    /// The order here is the order of Names. A name is both lookup key and random seed, so renaming
    /// an entry also changes the noise in its sound. Hero attacks number their variants from 1,
    /// hits and footsteps from 0. The siren is listed as music although its recipe sits with the
    /// world sounds, which gives it the music drive and makes IsLoop true for it.
    /// </summary>
    static readonly Entry[] Catalogue =
    [
        new(SoundNames.Bonus, SoundKind.Effect, UiSounds.Bonus),
        new(SoundNames.SfxClick, SoundKind.Effect, UiSounds.SfxClick),
        new(SoundNames.Idle, SoundKind.Effect, WorldSounds.Idle),
        new(SoundNames.CoinsSound, SoundKind.Effect, UiSounds.Coins),
        new(SoundNames.Hustle, SoundKind.Music, Songs.Hustle),
        new(SoundNames.PoliceSiren2, SoundKind.Music, WorldSounds.PoliceSiren),
        new(SoundNames.MenuMusic, SoundKind.Music, Songs.Menu),
        new(SoundNames.SplashMusic, SoundKind.Music, Songs.Splash),
        new(SoundNames.GameMusic, SoundKind.Music, Songs.Game),
        new(SoundNames.Click, SoundKind.Effect, UiSounds.Click),
        new(SoundNames.Success, SoundKind.Effect, UiSounds.Success),
        new(SoundNames.Failure, SoundKind.Effect, UiSounds.Failure),
        new(SoundNames.Unlock, SoundKind.Effect, UiSounds.Unlock),
        new(SoundNames.Tick, SoundKind.Effect, UiSounds.Tick),
        new(SoundNames.VehicleSelect, SoundKind.Effect, UiSounds.VehicleSelect),
        new(SoundNames.Attack1, SoundKind.Effect, static n => VoiceSounds.HeroAttack(n, 1)),
        new(SoundNames.Attack2, SoundKind.Effect, static n => VoiceSounds.HeroAttack(n, 2)),
        new(SoundNames.Attack3, SoundKind.Effect, static n => VoiceSounds.HeroAttack(n, 3)),
        new(SoundNames.Hurt, SoundKind.Effect, VoiceSounds.Hurt),
        new(SoundNames.Web, SoundKind.Effect, CombatSounds.Web),
        new(SoundNames.Shield, SoundKind.Effect, CombatSounds.Shield),
        new(SoundNames.HammerThunder, SoundKind.Effect, CombatSounds.HammerThunder),
        new(SoundNames.Explosion, SoundKind.Effect, CombatSounds.Explosion),
        new(SoundNames.MagicCast, SoundKind.Effect, CombatSounds.MagicCast),
        new(SoundNames.Hit1, SoundKind.Effect, static n => CombatSounds.Hit(n, 0)),
        new(SoundNames.Hit2, SoundKind.Effect, static n => CombatSounds.Hit(n, 1)),
        new(SoundNames.Bite, SoundKind.Effect, CombatSounds.Bite),
        new(SoundNames.Gunshot, SoundKind.Effect, CombatSounds.Gunshot),
        new(SoundNames.EnemyAttack, SoundKind.Effect, VoiceSounds.EnemyAttack),
        new(SoundNames.EnemyHurt, SoundKind.Effect, VoiceSounds.EnemyHurt),
        new(SoundNames.Roar, SoundKind.Effect, VoiceSounds.Roar),
        new(SoundNames.Eat, SoundKind.Effect, VoiceSounds.Eat),
        new(SoundNames.Footstep, SoundKind.Effect, static n => WorldSounds.Footstep(n, 0)),
        new(SoundNames.Footstep2, SoundKind.Effect, static n => WorldSounds.Footstep(n, 1)),
        new(SoundNames.Whoosh, SoundKind.Effect, CombatSounds.Whoosh),
        new(SoundNames.Rope, SoundKind.Effect, CombatSounds.Rope),
        new(SoundNames.Wings, SoundKind.Effect, CombatSounds.Wings),
        new(SoundNames.EngineLoop, SoundKind.Effect, WorldSounds.EngineLoop),
        new(SoundNames.Horn, SoundKind.Effect, WorldSounds.Horn),
    ];

    /// <summary>
    /// Codec is declared below but is static, so it is already set when this instance field is
    /// initialised.
    /// </summary>
    readonly KitCatalogue<Entry, AudioClip> _clips = new(Catalogue, static e => e.Name, Make, Codec);

    internal static readonly KitAssetCodec<AudioClip> Codec = new("sounds", Encode, Decode);

    /// <summary>
    /// Layout: four bytes of sample rate, then the samples as raw 32-bit floats, both in the
    /// machine's byte order. One second of sound takes 4 + 22050 * 4 = 88204 bytes.
    /// </summary>
    static byte[] Encode(AudioClip clip)
    {
        var bytes = new byte[4 + clip.Samples.Length * 4];
        BitConverter.TryWriteBytes(bytes.AsSpan(0, 4), clip.SampleRate);
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(clip.Samples.AsSpan()).CopyTo(bytes.AsSpan(4));
        return bytes;
    }

    static AudioClip? Decode(string name, byte[] bytes)
    {
        // The length test comes first so that ToInt32 has its four bytes to read. The remainder
        // must be whole floats: 12 bytes hold two samples, 13 are refused with null. Exactly four
        // bytes decode to an empty clip.
        if (bytes.Length < 4 || (bytes.Length - 4) % 4 != 0 || BitConverter.ToInt32(bytes, 0) != SampleRate) return null;
        var samples = new float[(bytes.Length - 4) / 4];
        // Copies the bytes straight over the float array, the reverse of the copy in Encode, with
        // no conversion per sample.
        bytes.AsSpan(4).CopyTo(System.Runtime.InteropServices.MemoryMarshal.AsBytes(samples.AsSpan()));
        return new AudioClip(name, SampleRate, samples);
    }

    // Every clip name the kit can make, in catalogue order.
    public IReadOnlyList<string> Names => _clips.Names;

    // The clip of that name, made on first use; null for an unknown name (the caller logs it).
    public AudioClip? Get(string name) => _clips.Get(name);

    // The music takes longest to synthesise.
    public void MakeMissing(int workers) => _clips.MakeMissing(workers, static e => e.Kind == SoundKind.Music ? 1 : 0);

    // Whether the name is an effect or a music loop; null for an unknown name.
    public SoundKind? KindOf(string name) => _clips.TryGetEntry(name, out var e) ? e.Kind : null;

    // Whether the clip is made to loop seamlessly (music, engine sounds, the siren).
    public bool IsLoop(string name) =>
        _clips.TryGetEntry(name, out var e) && (e.Kind == SoundKind.Music || name == SoundNames.Idle || name == SoundNames.EngineLoop);

    /// <summary>
    /// Builds its own generator on each call, so a clip does not depend on which others were made
    /// before it or on which worker makes it.
    /// </summary>
    static AudioClip Make(Entry entry, string name)
    {
        var buffer = entry.Recipe(new SeededRandom(SeededRandom.SeedFrom(name)));
        // The drive follows the kind, not whether the clip loops: Idle and EngineLoop loop but are
        // effects, so they get 1.3.
        float[] samples = Mastering.Finish(buffer, TargetRms, entry.Kind == SoundKind.Music ? MusicDrive : EffectDrive, Peak);
        return new AudioClip(name, SampleRate, samples);
    }

    /// <summary>
    /// Recipe is only a delegate here; nothing is rendered until Make invokes it.
    /// </summary>
    readonly record struct Entry(string Name, SoundKind Kind, SoundRecipe Recipe);
}
