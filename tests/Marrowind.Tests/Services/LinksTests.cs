/*
 * Checks which links the game may hand to the system and in what form. Each call goes through the
 * static Links facade, while the installed doubles record opened links and log lines instead of
 * starting a browser. Web and mail links pass, market links are rewritten to a store web page, and
 * others are refused with a log line. The last two tests change the store page address, which the
 * doubles' disposal must not let leak into other tests.
 */
using Marrowind.Platform.Services;

namespace Marrowind.Tests.Services;

public sealed class LinksTests : IDisposable
{
    readonly ServiceDoubles _services = ServiceDoubles.Install();

    public void Dispose() => _services.Dispose();

    /// <summary>
    /// Spaces are escaped as %20 while characters that are already legal, such as &amp; and =, stay
    /// as they are. A market details link keeps everything after "id=", so further parameters
    /// survive the rewrite.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page?x=1", "https://example.com/page?x=1")]
    [InlineData("http://example.com/", "http://example.com/")]
    [InlineData("mailto:help@example.com?subject=Hi&body=Hello", "mailto:help@example.com?subject=Hi&body=Hello")]
    [InlineData("mailto:help@example.com?subject=Hi there", "mailto:help@example.com?subject=Hi%20there")]
    [InlineData("market://details?id=com.example.marrowind", "https://play.example.invalid/store/apps/details?id=com.example.marrowind")]
    [InlineData("market://details?id=com.example.x&referrer=utm_source=Marrowind", "https://play.example.invalid/store/apps/details?id=com.example.x&referrer=utm_source=Marrowind")]
    [InlineData("market://search?q=pub: Quillory", "https://play.example.invalid/store/search?q=pub:%20Quillory")]
    public void Allowed_links_open_in_their_final_form(string url, string opened)
    {
        Assert.True(Links.Open(url));

        Assert.Equal(opened, Assert.Single(_services.LinkOpener.Opened));
        Assert.Empty(_services.LogSink.Lines);
    }

    /// <summary>
    /// Refusal covers more than unknown schemes: an empty string, a bare path, a web address with
    /// no host, a market link other than details or search, and text shaped like a command-line
    /// switch.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("intent://details?id=x")]
    [InlineData("market://launch?id=x")]
    [InlineData("http://")]
    [InlineData("--help")]
    [InlineData("https://example.com/\nINFO forged line")]
    public void Other_links_are_refused_with_one_line(string url)
    {
        Assert.False(Links.Open(url));

        Assert.Empty(_services.LinkOpener.Opened);
        string line = Assert.Single(_services.LogSink.Lines);
        Assert.StartsWith("Link rejected: ", line);
        // The url is quoted in the log line, so a newline inside it must not be able to start a
        // second, forged entry.
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void The_store_page_is_a_setting()
    {
        Links.StoreAppPage = "https://store.example.org/app?id=";

        Links.Open("market://details?id=com.example.marrowind");

        Assert.Equal("https://store.example.org/app?id=com.example.marrowind", Assert.Single(_services.LinkOpener.Opened));
    }

    [Fact]
    public void The_store_page_source_is_read_once_when_a_link_first_needs_it()
    {
        int reads = 0;
        // The counter shows when the source runs: not on assignment, once for the first market
        // link, and not again for the second, which reuses the answer.
        Links.StoreAppPageSource = () => { reads++; return "https://store.example.org/a?id="; };
        Assert.Equal(0, reads);

        Links.Open("market://details?id=one");
        Links.Open("market://details?id=two");
        Assert.Equal(1, reads);
        Assert.Equal("https://store.example.org/a?id=two", _services.LinkOpener.Opened[^1]);

        // A new source replaces what the old one gave.
        Links.StoreAppPageSource = () => "https://store.example.org/b?id=";
        Links.Open("market://details?id=three");
        Assert.Equal("https://store.example.org/b?id=three", _services.LinkOpener.Opened[^1]);
    }
}
