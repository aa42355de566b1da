using System.Diagnostics.CodeAnalysis;

namespace Marrowind.Game.Ads;

// What changes from one release to the next: the ad networks' identifiers, the
// cross-promotion feed, the store's page address and the support e-mail. Read from the
// release settings file shipped in the game's content; a missing or broken file leaves one
// log line and these defaults, which request nothing.
public sealed class ReleaseSettings
{
    public const string FileName = "release.json";
    public const int MaxFileBytes = 64 * 1024;

    // Lets a tester serve a feed of their own without rebuilding the game.
    public const string FeedUrlVariable = "MARROWIND_CROSSPROMO_URL";

    public string bannerAppId = "";
    public string topBannerId = "";
    public string interstitialId = "";
    public string rewardedId = "";
    public string worldBannerId = "";
    public string androidGameId = "";
    public string iOSGameId = "";
    public string crossPromoUrl = "";

    // The store's web page for an application, up to the package identifier.
    public string storeAppPage = Links.DefaultStoreAppPage;

    // Written as a mail link wants them: subject and body already escaped.
    public string supportMail = "";
    public string supportSubject = "";
    public string supportBody = "";

    static ReleaseSettings? current;

    // Read on first use; setting null reads the file again next time.
    [AllowNull]
    public static ReleaseSettings Current
    {
        get => current ??= WithFeedOverride(Load(DefaultPath), Environment.GetEnvironmentVariable(FeedUrlVariable));
        set => current = value;
    }

    public static string DefaultPath => Path.Combine(GameSetup.ContentFolder, FileName);

    // This game's own page in the store, as the cross-promotion feed writes store links.
    public string OwnStorePage => storeAppPage + Idspack.PACKAGE_NAME;

    public string SupportMailLink => "mailto:" + supportMail + "?subject=" + supportSubject + "&body=" + supportBody;

    public static ReleaseSettings Load(string path)
    {
        string json;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                Log.Warn("Release settings: " + path + " not found; using defaults.");
                return new ReleaseSettings();
            }
            if (info.Length > MaxFileBytes)
            {
                Log.Warn("Release settings: " + path + " is too large; using defaults.");
                return new ReleaseSettings();
            }
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("Release settings: cannot read " + path + " (" + e.Message + "); using defaults.");
            return new ReleaseSettings();
        }
        return Parse(json, path);
    }

    // Only a web address is taken; anything else keeps the shipped one, with one log line.
    public static ReleaseSettings WithFeedOverride(ReleaseSettings settings, string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return settings;
        url = url.Trim();
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            settings.crossPromoUrl = url;
        else
            Log.Warn(FeedUrlVariable + " is not a web address (" + PromoText.Printable(url) + "); keeping " + settings.crossPromoUrl + ".");
        return settings;
    }

    public static ReleaseSettings Parse(string json, string source = FileName)
    {
        ReleaseSettings? read;
        try
        {
            read = Json.FromJson<ReleaseSettings>(json);
        }
        catch (JsonFormatException e)
        {
            Log.Warn("Release settings: " + source + " is malformed (" + e.Message + "); using defaults.");
            return new ReleaseSettings();
        }
        if (read == null)
        {
            Log.Warn("Release settings: " + source + " holds no settings; using defaults.");
            return new ReleaseSettings();
        }
        read.FillNulls();
        return read;
    }

    // An explicit null in the file counts as missing.
    void FillNulls()
    {
        var defaults = new ReleaseSettings();
        bannerAppId ??= defaults.bannerAppId;
        topBannerId ??= defaults.topBannerId;
        interstitialId ??= defaults.interstitialId;
        rewardedId ??= defaults.rewardedId;
        worldBannerId ??= defaults.worldBannerId;
        androidGameId ??= defaults.androidGameId;
        iOSGameId ??= defaults.iOSGameId;
        crossPromoUrl ??= defaults.crossPromoUrl;
        storeAppPage ??= defaults.storeAppPage;
        supportMail ??= defaults.supportMail;
        supportSubject ??= defaults.supportSubject;
        supportBody ??= defaults.supportBody;
    }
}
