namespace Marrowind.Game.Ads;

// One promoted game of the cross-promotion feed: its store link and a picture per tile format.
public sealed class Game
{
    public string GameId = "";
    public string GameLink = "";
    public string Interstitial = "";
    public string Banner = "";
    public string Native = "";

    // The feed is outside input: a missing member reads empty, and so does one too long
    // to be a real address.
    internal void Clean(int maxChars)
    {
        GameId = Fit(GameId, maxChars);
        GameLink = Fit(GameLink, maxChars);
        Interstitial = Fit(Interstitial, maxChars);
        Banner = Fit(Banner, maxChars);
        Native = Fit(Native, maxChars);
    }

    static string Fit(string? value, int maxChars) => value == null || value.Length > maxChars ? "" : value;
}
