/*
 * Checks how release settings are read: the shipped file must be complete, and a bad file must
 * give defaults with a single log line. Load takes a path, Parse takes the text directly, and both
 * report through the log sink of the service doubles, which the tests inspect. Broken files are
 * written to a temporary folder that exists for one test.
 */
using Marrowind.Game.Ads;

namespace Marrowind.Tests.Ads;

public sealed class ReleaseSettingsTests : IDisposable
{
    readonly ServiceDoubles _services = ServiceDoubles.Install();
    /// <summary>
    /// A fresh GUID keeps test cases from sharing a folder, so Dispose can delete it whole.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "marrowind-release-" + Guid.NewGuid().ToString("N"));

    public ReleaseSettingsTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        Directory.Delete(_folder, true);
        // Static state would otherwise carry over into tests that run later.
        ReleaseSettings.Current = null;
        _services.Dispose();
    }

    [Fact]
    public void The_shipped_file_sets_every_value_in_a_usable_form()
    {
        var s = ReleaseSettings.Load(ReleaseSettings.DefaultPath);

        Assert.Empty(_services.LogSink.Lines);
        foreach (var value in new[] { s.bannerAppId, s.topBannerId, s.interstitialId, s.rewardedId, s.worldBannerId, s.androidGameId, s.iOSGameId, s.supportMail, s.supportSubject, s.supportBody })
            Assert.False(string.IsNullOrWhiteSpace(value));
        // The game ids are strings but must read as whole numbers.
        Assert.True(long.TryParse(s.androidGameId, out _) && long.TryParse(s.iOSGameId, out _));
        Assert.StartsWith("https://", s.crossPromoUrl);
        Assert.Equal(Links.DefaultStoreAppPage, s.storeAppPage);
        Assert.EndsWith("/store/apps/details?id=", s.storeAppPage);
        Assert.Equal(s.storeAppPage + Idspack.PACKAGE_NAME, s.OwnStorePage);
        Assert.NotNull(Links.Resolve(s.SupportMailLink));
        Assert.StartsWith("mailto:" + s.supportMail + "?subject=", s.SupportMailLink);
    }

    [Theory]
    [InlineData(null, "not found")]
    [InlineData("{ \"bannerAppId\": ", "malformed")]
    [InlineData("[1, 2]", "malformed")]
    [InlineData("null", "holds no settings")]
    [InlineData("big", "too large")]
    public void A_missing_or_broken_file_gives_the_defaults_and_one_line(string? content, string logged)
    {
        string path = Path.Combine(_folder, ReleaseSettings.FileName);
        // The filler alone is as long as the limit, so with the JSON around it the file is over.
        // The JSON itself is valid, which leaves size as the reason for refusal.
        if (content == "big") File.WriteAllText(path, "{ \"bannerAppId\": \"" + new string('x', ReleaseSettings.MaxFileBytes) + "\" }");
        else if (content != null) File.WriteAllText(path, content);

        var s = ReleaseSettings.Load(path);

        // Assert.Single fails on zero or several lines and returns the one there is, so this
        // checks both the count and the text.
        Assert.Contains(logged, Assert.Single(_services.LogSink.Lines));
        Assert.Equal("", s.bannerAppId);
        Assert.Equal("", s.crossPromoUrl);
        Assert.Equal(Links.DefaultStoreAppPage, s.storeAppPage);
    }

    [Fact]
    public void An_explicit_null_reads_as_the_default_and_the_rest_is_kept()
    {
        // Three keys, three rules: null falls back to the default, a real value is kept, and an
        // unknown key is skipped without a log line.
        var s = ReleaseSettings.Parse("{ \"storeAppPage\": null, \"topBannerId\": \"t\", \"unknown\": 1 }");
        Assert.Equal(Links.DefaultStoreAppPage, s.storeAppPage);
        Assert.Equal("t", s.topBannerId);
        Assert.Equal("", s.interstitialId);
        Assert.Empty(_services.LogSink.Lines);
    }
}
