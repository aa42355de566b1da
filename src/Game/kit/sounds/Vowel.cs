/*
 * Supplies the resonator frequencies that Vocal.Say tunes to, blending from one vowel to another
 * as the sound plays.
 */
namespace Marrowind.Game.Kit.Sounds;

// The first three formant frequencies of a vowel, in Hz.
public readonly record struct Vowel(float F1, float F2, float F3)
{
    public static Vowel A => new(800f, 1200f, 2500f);

    public static Vowel O => new(500f, 850f, 2500f);

    public static Vowel U => new(350f, 700f, 2400f);

    public static Vowel E => new(500f, 1800f, 2500f);

    public static Vowel I => new(300f, 2200f, 3000f);

    /// <summary>
    /// Does not clamp t; Say caps it at 1. Halfway from A to O, F1 is 650.
    /// </summary>
    public static Vowel Lerp(Vowel a, Vowel b, float t) =>
        new(a.F1 + (b.F1 - a.F1) * t, a.F2 + (b.F2 - a.F2) * t, a.F3 + (b.F3 - a.F3) * t);
}
