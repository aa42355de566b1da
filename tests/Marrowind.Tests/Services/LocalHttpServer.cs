/*
 * Serves canned replies over loopback so the web client can be tested without a real network. The
 * constructor picks a port, starts listening and leaves an accept loop running in the background,
 * so BaseUrl is usable as soon as it returns. The loop passes each request to its own task, and
 * the path selects a good, slow, oversized or missing reply. Dispose cancels the shared token and
 * aborts the listener, which ends both the loop and any reply in progress.
 */
using System.Net;
using System.Net.Sockets;

namespace Marrowind.Tests.Services;

// A tiny server on 127.0.0.1 for the download tests; each path is one behaviour.
public sealed class LocalHttpServer : IDisposable
{
    /// <summary>
    /// Must stay above the byte limit the client under test is given (1000 in WebTests), or the two
    /// big replies would no longer be refused.
    /// </summary>
    public const int BigBodyBytes = 3000;

    readonly HttpListener _listener = new();
    readonly CancellationTokenSource _stop = new();

    public LocalHttpServer()
    {
        int port = FreePort();
        BaseUrl = "http://127.0.0.1:" + port + "/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string BaseUrl { get; }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Abort();
    }

    static int FreePort()
    {
        // Binding to port 0 makes the system choose an unused port, which is read back and
        // released for the listener to take, as its prefix needs a definite number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Aborting the listener makes the pending wait throw, so this is the normal way
                // out of the loop.
                return;
            }
            // Handling is not awaited, so a slow reply does not keep the loop from accepting the
            // next request.
            _ = Task.Run(() => Handle(context));
        }
    }

    async Task Handle(HttpListenerContext context)
    {
        HttpListenerResponse response = context.Response;
        try
        {
            switch (context.Request.Url!.AbsolutePath)
            {
                case "/ok":
                    // The check mark takes several bytes in UTF-8, so a client that decodes with
                    // another encoding shows up.
                    await Write(response, System.Text.Encoding.UTF8.GetBytes("{\"Items\":[]} ✓"));
                    break;
                case "/slow":
                    await Task.Delay(TimeSpan.FromSeconds(5), _stop.Token);
                    await Write(response, new byte[] { 1 });
                    break;
                case "/big":
                    await Write(response, new byte[BigBodyBytes]);
                    break;
                case "/big-unannounced":
                    // Chunked sending carries no Content-Length, so the client can notice the
                    // excess only by counting what arrives. The loop sends 30 pieces of 100 bytes,
                    // flushing each.
                    response.SendChunked = true;
                    for (int i = 0; i < BigBodyBytes / 100; i++)
                    {
                        await response.OutputStream.WriteAsync(new byte[100], _stop.Token);
                        await response.OutputStream.FlushAsync(_stop.Token);
                    }
                    response.Close();
                    break;
                default:
                    response.StatusCode = 404;
                    response.Close();
                    break;
            }
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client gave up on purpose (timeout, size cap) or the test ended.
        }
    }

    async Task Write(HttpListenerResponse response, byte[] body)
    {
        // Announces the size up front, in bytes, so a client can turn down "/big" from the header
        // alone.
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body, _stop.Token);
        response.Close();
    }
}
