/*
 * Answers real HTTP requests on the loopback address with what a test has registered. The
 * constructor finds a port and starts a background accept loop, which hands each request to a task
 * of its own. Handlers and the test share the route and hit tables from different threads, hence
 * the concurrent dictionaries.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Marrowind.Tests.Ads;

// A real HTTP server on 127.0.0.1 for the cross-promotion tests: each path answers with a
// body, a status or a delay the test sets, and the server counts the requests per path.
public sealed class PromoServer : IDisposable
{
    readonly HttpListener _listener = new();
    readonly CancellationTokenSource _stop = new();
    readonly ConcurrentDictionary<string, (int Status, byte[] Body, int DelayMs)> _routes = new();
    readonly ConcurrentDictionary<string, int> _hits = new();

    public PromoServer()
    {
        // Binding to port 0 lets the system pick a free port. HttpListener needs a definite number
        // in its prefix, so the port is read here and released before the listener takes it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = "http://127.0.0.1:" + port + "/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string BaseUrl { get; }

    public string Url(string path) => BaseUrl + path;

    /// <summary>
    /// Registering a path again replaces its answer, so a test can change it between requests.
    /// </summary>
    public void Serve(string path, byte[] body, int status = 200, int delayMs = 0) => _routes[path] = (status, body, delayMs);

    public void Serve(string path, string text, int status = 200, int delayMs = 0) => Serve(path, System.Text.Encoding.UTF8.GetBytes(text), status, delayMs);

    public int Hits(string path) => _hits.TryGetValue(path, out int n) ? n : 0;

    public void Dispose()
    {
        // Cancelling first wakes handlers still waiting out a delay; aborting then makes the
        // pending accept throw, which ends the loop.
        _stop.Cancel();
        _listener.Abort();
    }

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Not awaited, so a delayed answer does not hold up other requests.
            _ = Task.Run(() => Handle(context));
        }
    }

    async Task Handle(HttpListenerContext context)
    {
        var response = context.Response;
        // Trimmed to match the key given to Serve; the query string is not part of it.
        string path = context.Request.Url!.AbsolutePath.TrimStart('/');
        // Counted before the lookup, so requests that end in 404 or are abandoned count too.
        _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
        try
        {
            if (!_routes.TryGetValue(path, out var route))
            {
                response.StatusCode = 404;
                response.Close();
                return;
            }
            if (route.DelayMs > 0) await Task.Delay(route.DelayMs, _stop.Token);
            response.StatusCode = route.Status;
            response.ContentLength64 = route.Body.Length;
            await response.OutputStream.WriteAsync(route.Body, _stop.Token);
            response.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client gave up (timeout) or the test ended.
        }
    }
}
