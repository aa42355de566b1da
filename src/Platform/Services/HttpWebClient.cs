/*
 * Downloads a URL in the background with a limit on time and on size. Get hands back a WebRequest
 * at once, and RunAsync later ends it with Succeed or Fail from a background task. The body is
 * held in memory until it is complete, so a caller never receives part of one.
 */
using System.Globalization;
using System.Net;

namespace Marrowind.Platform.Services;

public sealed class HttpWebClient : IWebClient, IDisposable
{
    public const long DefaultMaxBytes = 2 * 1024 * 1024;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    readonly HttpClient _http;

    public HttpWebClient(TimeSpan? timeout = null, long maxBytes = DefaultMaxBytes)
    {
        Timeout = timeout ?? DefaultTimeout;
        MaxBytes = maxBytes;
        var handler = new SocketsHttpHandler
        {
            MaxAutomaticRedirections = 5,
            AutomaticDecompression = DecompressionMethods.All,
            ConnectTimeout = Timeout,
        };
        // The whole request runs under our own deadline (below), body included, so a
        // server that trickles bytes cannot hold a request open past it.
        _http = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        // Version is read once, here: changing it later does not alter the header of an existing
        // client, and text that does not parse as a user agent makes the constructor throw.
        _http.DefaultRequestHeaders.UserAgent.ParseAdd("Marrowind/" + Application.Version);
    }

    public TimeSpan Timeout { get; }

    public long MaxBytes { get; }

    public WebRequest Get(string url)
    {
        // The task is discarded, so an exception escaping RunAsync would go unseen; the outcome
        // must reach the caller through this request.
        var request = new WebRequest(url);
        // Task.Run so that even name resolution and connection set-up stay off the caller.
        _ = Task.Run(() => RunAsync(request));
        return request;
    }

    public void Dispose() => _http.Dispose();

    async Task RunAsync(WebRequest request)
    {
        // One token covers both the caller's abort and the deadline; the catch blocks below tell
        // them apart by asking AbortToken.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(request.AbortToken);
        deadline.CancelAfter(Timeout);
        CancellationToken token = deadline.Token;
        try
        {
            // Created inside the try so that a malformed URL also ends the request. Asking for the
            // headers first lets status and declared length be judged before the body is read.
            using var message = new HttpRequestMessage(HttpMethod.Get, request.Url);
            using HttpResponseMessage response = await _http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token);
            int status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                request.Fail("HTTP " + status.ToString(CultureInfo.InvariantCulture) + " " + response.ReasonPhrase, status);
                return;
            }
            // Null when the server declares no length; the comparison is then false and the count
            // in the loop does the limiting.
            long? declared = response.Content.Headers.ContentLength;
            if (declared > MaxBytes)
            {
                request.Fail(TooLarge());
                return;
            }
            await using Stream body = await response.Content.ReadAsStreamAsync(token);
            // The declared length, already within MaxBytes, sizes the buffer up front to spare
            // regrowth; 0 lets it grow as needed.
            using var received = new MemoryStream(declared is long length ? (int)Math.Min(length, int.MaxValue) : 0);
            byte[] chunk = new byte[16 * 1024];
            while (true)
            {
                int read = await body.ReadAsync(chunk, token);
                if (read == 0)
                {
                    break;
                }
                // Checked as bytes arrive: a missing or lying length header must not
                // let a response grow without bound.
                if (received.Length + read > MaxBytes)
                {
                    // A body of exactly MaxBytes passes; with the default, byte 2,097,153 brings
                    // it here.
                    request.Fail(TooLarge());
                    return;
                }
                received.Write(chunk, 0, read);
            }
            request.Succeed(status, received.ToArray());
        }
        catch (OperationCanceledException) when (request.AbortToken.IsCancellationRequested)
        {
            // This filter has to come first, since the next block would report an abort as a
            // timeout.
            request.Fail("aborted");
        }
        catch (OperationCanceledException)
        {
            request.Fail("timed out after " + Timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture) + " s");
        }
        catch (Exception e)
        {
            // Whatever went wrong, the request must end: a poller would wait for ever.
            request.Fail("network error: " + e.Message);
        }
    }

    string TooLarge() =>
        "response larger than " + MaxBytes.ToString(CultureInfo.InvariantCulture) + " bytes";
}
