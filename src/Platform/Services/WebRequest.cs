namespace Marrowind.Platform.Services;

// Filled in on a worker thread and polled from the main thread. The result fields are
// written before the volatile done flag, and read only after it, so a poll never sees
// half a result. A routine can yield one and resumes when it is done.
public sealed class WebRequest : IAsyncOperation, IDisposable
{
    private readonly CancellationTokenSource abort = new();
    private readonly object gate = new();
    private volatile bool done;
    private string? error;
    private int statusCode;
    private byte[]? bytes;
    private string? text;

    internal WebRequest(string url)
    {
        Url = url;
    }

    public string Url { get; }

    public bool IsDone => done;

    // Null while running and on success.
    public string? Error => done ? error : null;

    // The HTTP status; 0 while running or when no response arrived.
    public int StatusCode => done ? statusCode : 0;

    // Failed without a usable HTTP answer: offline, timeout, connection, too large.
    public bool IsNetworkError => done && error != null && !IsHttpError;

    // The server answered with a status outside 2xx.
    public bool IsHttpError => done && error != null && statusCode != 0 && (statusCode < 200 || statusCode > 299);

    // The body on success (pictures use this); null otherwise.
    public byte[]? Bytes => done && error == null ? bytes : null;

    // The body decoded as UTF-8 on success; null otherwise.
    public string? Text
    {
        get
        {
            byte[]? body = Bytes;
            if (body == null)
            {
                return null;
            }
            return text ??= Decode(body);
        }
    }

    internal CancellationToken AbortToken => abort.Token;

    public void Abort()
    {
        lock (gate)
        {
            if (!done)
            {
                abort.Cancel();
            }
        }
    }

    // A request let go of before it ends is aborted; its abort source goes when it ends.
    public void Dispose() => Abort();

    internal static WebRequest Failed(string url, string error)
    {
        var request = new WebRequest(url);
        request.Fail(error);
        return request;
    }

    internal void Succeed(int status, byte[] body)
    {
        statusCode = status;
        bytes = body;
        Finish();
    }

    internal void Fail(string message, int status = 0)
    {
        error = message;
        statusCode = status;
        Finish();
    }

    // The abort source goes with the end of the request, when nothing is left to abort.
    private void Finish()
    {
        lock (gate)
        {
            done = true;
            abort.Dispose();
        }
    }

    private static string Decode(byte[] body)
    {
        int start = body.Length >= 3 && body[0] == 0xEF && body[1] == 0xBB && body[2] == 0xBF ? 3 : 0;
        return System.Text.Encoding.UTF8.GetString(body, start, body.Length - start);
    }
}
