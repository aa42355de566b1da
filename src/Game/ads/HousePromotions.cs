/*
 * Builds a fixed list of house ads once and hands it to HouseAds. The first use of Creatives runs
 * Make, which turns each text row into a creative through Promo and Hex, and the result is kept
 * for later calls. EnsureInstalled can therefore be called by each manager that wakes.
 */
using System.Numerics;
using Marrowind.Platform.Ads;

namespace Marrowind.Game.Ads;

// Our house ads promote the game with its own quest pictures from the picture kit. The ad
// managers put them in place when they wake; the ad stand-ins fall back to plain panels.
public static class HousePromotions
{
    static IReadOnlyList<HouseAdCreative>? installed;

    /// <summary>
    /// The first read fetches the pictures from GameSetup.Pictures, so that must be usable by then.
    /// If Make throws, nothing is cached and the next read tries again.
    /// </summary>
    public static IReadOnlyList<HouseAdCreative> Creatives => installed ??= Make();

    public static void EnsureInstalled()
    {
        var ours = Creatives;
        // Compares by reference, which works because Creatives returns the same cached list each
        // time. A different list in HouseAds is replaced.
        if (!ReferenceEquals(HouseAds.Creatives, ours)) HouseAds.Creatives = ours;
    }

    static HouseAdCreative[] Make() => new[]
    {
        Promo("quest_0", "Be the jungle's hero", "Run, leap and bite your way through the wild jungle.", "#4FB7F0", "#3E9A4E"),
        Promo("quest_5", "Fly above the city", "Take off from the rooftops and soar over the streets below.", "#7EC8FF", "#2A3A66"),
        Promo("quest_2", "Save the animals", "Race the clock to rescue the city's people and animals.", "#9FE8E0", "#125A66"),
        Promo("quest_1", "Fight for the city", "Swing your weapon and use your super power against the gangs.", "#FF9E6B", "#4A1E5C"),
        Promo("quest_4", "Take the wheel", "Jump into a car and drive to the next quest in time.", "#FFD36B", "#4A3A2A"),
        Promo("quest_6", "Hunt by moonlight", "The jungle at night hides new prey and new dangers.", "#3A4A8A", "#101830"),
    };

    static HouseAdCreative Promo(string picture, string headline, string body, string top, string bottom) =>
        new(headline, body, Hex(top), Hex(bottom), GameSetup.Pictures.Get(picture));

    /// <summary>
    /// Expects '#' and six hex digits, and throws on shorter or non-hex text. "#4FB7F0" gives 79,
    /// 183 and 240, so about 0.31, 0.72 and 0.94, with alpha fixed at 1.
    /// </summary>
    static Vector4 Hex(string hex) => new(
        Convert.ToInt32(hex.Substring(1, 2), 16) / 255f,
        Convert.ToInt32(hex.Substring(3, 2), 16) / 255f,
        Convert.ToInt32(hex.Substring(5, 2), 16) / 255f,
        1f);
}
