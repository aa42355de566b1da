namespace Marrowind.Platform.Services;

// Filled in on a worker thread and polled from the main thread. The result fields are
// written before the volatile done flag, and read only after it, so a poll never sees
// half a result. A routine can yield one and resumes when it is done.
public sealed class WebRequest : IAsyncOperation, IDisposable
{
    readonly CancellationTokenSource _abort = new();
    readonly object _gate = new();
    volatile bool _done;
    string? _error;
    int _statusCode;
    byte[]? _bytes;
    string? _text;

    internal WebRequest(string url)
    {
        Url = url;
    }

    public string Url { get; }

    public bool IsDone => _done;

    // Null while running and on success.
    public string? Error => _done ? _error : null;

    // The HTTP status; 0 while running or when no response arrived.
    public int StatusCode => _done ? _statusCode : 0;

    // Failed without a usable HTTP answer: offline, timeout, connection, too large.
    public bool IsNetworkError => _done && _error != null && !IsHttpError;

    // The server answered with a status outside 2xx.
    public bool IsHttpError => _done && _error != null && _statusCode != 0 && (_statusCode < 200 || _statusCode > 299);

    // The body on success (pictures use this); null otherwise.
    public byte[]? Bytes => _done && _error == null ? _bytes : null;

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
            return _text ??= Decode(body);
        }
    }

    internal CancellationToken AbortToken => _abort.Token;

    public void Abort()
    {
        lock (_gate)
        {
            if (!_done)
            {
                _abort.Cancel();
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
        _statusCode = status;
        _bytes = body;
        Finish();
    }

    internal void Fail(string message, int status = 0)
    {
        _error = message;
        _statusCode = status;
        Finish();
    }

    // The abort source goes with the end of the request, when nothing is left to abort.
    void Finish()
    {
        lock (_gate)
        {
            _done = true;
            _abort.Dispose();
        }
    }

    static string Decode(byte[] body)
    {
        int start = body.Length >= 3 && body[0] == 0xEF && body[1] == 0xBB && body[2] == 0xBF ? 3 : 0;
        return System.Text.Encoding.UTF8.GetString(body, start, body.Length - start);
    }
}
