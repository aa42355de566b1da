namespace Marrowind.Game.Ads;

internal static class PromoText
{
    public const int MaxLogChars = 200;

    // Text from the feed goes into the log on one short line.
    public static string Printable(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        int n = Math.Min(text.Length, MaxLogChars);
        var chars = new char[n];
        for (int i = 0; i < n; i++) chars[i] = char.IsControl(text[i]) ? '?' : text[i];
        return text.Length > MaxLogChars ? new string(chars) + "…" : new string(chars);
    }
}
