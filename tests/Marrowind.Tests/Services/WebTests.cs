/*
 * Runs the real HTTP client against a local server and checks that a request ends with either a
 * body or a single error. Requests start through the static Web facade and finish in the
 * background, so the tests poll IsDone before reading results. The client gets a short timeout and
 * a small size cap to make the slow and big replies fail quickly.
 */
using System.Diagnostics;
using Marrowind.Platform.Services;

namespace Marrowind.Tests.Services;

public sealed class WebTests : IDisposable
{
    readonly ServiceDoubles _services = ServiceDoubles.Install();
    readonly LocalHttpServer _server = new();
    /// <summary>
    /// The 300 ms limit lies far below the server's 5 s delay for "/slow", and 1000 bytes lies
    /// below its 3000-byte bodies.
    /// </summary>
    readonly HttpWebClient _client = new(TimeSpan.FromMilliseconds(300), maxBytes: 1000);

    public WebTests()
    {
        Web.Client = _client;
    }

    public void Dispose()
    {
        _client.Dispose();
        _server.Dispose();
        _services.Dispose();
    }

    [Theory]
    [InlineData("ok", 200, null)]
    [InlineData("missing", 404, "HTTP 404")]
    [InlineData("slow", 0, "timed out")]
    [InlineData("big", 0, "larger than 1000 bytes")]
    [InlineData("big-unannounced", 0, "larger than 1000 bytes")]
    public void Requests_end_in_a_body_or_one_clear_error(string path, int status, string? error)
    {
        WebRequest request = Web.Get(_server.BaseUrl + path);
        if (path == "slow")
        {
            // Get must hand back at once, long before the server answers.
            Assert.False(request.IsDone);
        }

        Poll(request);

        if (error == null)
        {
            Assert.Null(request.Error);
            Assert.Equal(status, request.StatusCode);
            Assert.Equal("{\"Items\":[]} ✓", request.Text);
            Assert.Equal(request.Text, System.Text.Encoding.UTF8.GetString(request.Bytes!));
        }
        else
        {
            Assert.Contains(error, request.Error);
            Assert.Null(request.Text);
            Assert.Null(request.Bytes);
            // A status of 0 in the test data means no usable answer came, as with a timeout or the
            // size cap; 404 is a completed exchange and counts as an HTTP error instead.
            Assert.Equal(status != 0, request.IsHttpError);
            Assert.Equal(status == 0, request.IsNetworkError);
        }
    }

    [Theory]
    [InlineData(true, "http://127.0.0.1:9/never", "offline")]
    [InlineData(false, "ftp://127.0.0.1/file", "unsupported URL")]
    [InlineData(false, "file:///etc/passwd", "unsupported URL")]
    public void Refused_requests_fail_at_once(bool offline, string url, string error)
    {
        Network.Offline = offline;

        WebRequest request = Web.Get(url);

        // No polling here: offline mode and unsupported schemes must be settled inside Get itself,
        // before any connection is tried.
        Assert.True(request.IsDone);
        Assert.Equal(error, request.Error);
        Assert.True(request.IsNetworkError);
    }

    static void Poll(WebRequest request)
    {
        var clock = Stopwatch.StartNew();
        while (!request.IsDone)
        {
            // Bounds the wait, so a request that never completes fails the test instead of hanging
            // the run.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), "request never finished");
            Thread.Sleep(5);
        }
    }
}
