namespace Marrowind.Platform.Ads;

// What a load asks the network for. House ads need nothing but a request to exist; the
// keywords are kept so a request can say what it wanted in the log.
public sealed class AdRequest
{
    public IReadOnlyList<string> Keywords { get; }

    AdRequest(IReadOnlyList<string> keywords) => Keywords = keywords;

    public static AdRequest BuildDefault() => new(Array.Empty<string>());

    public static AdRequest WithKeywords(params string[] keywords) => new((string[])keywords.Clone());
}
