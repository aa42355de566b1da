/*
 * Answers web requests from a table keyed by exact URL, so code that uses IWebClient can run
 * without a network. Get records the URL, then either finishes the request on the spot or queues
 * it for CompletePending. Both ways end in Complete, which looks the answer up at that moment, so
 * an answer set while a request is pending still counts.
 */
namespace Marrowind.Platform.Services;

// Test double: answers from a table. With CompleteImmediately off, requests stay
// pending until CompletePending, so a test can step a polling routine.
public sealed class CannedWebClient : IWebClient
{
    readonly Dictionary<string, (int Status, byte[]? Body, string? Error)> _answers = new();
    readonly List<string> _requested = new();
    readonly List<WebRequest> _pending = new();

    public bool CompleteImmediately { get; set; } = true;

    public IReadOnlyList<string> Requested => _requested;

    public void Respond(string url, string text, int status = 200) =>
        _answers[url] = (status, System.Text.Encoding.UTF8.GetBytes(text), null);

    public void Respond(string url, byte[] body, int status = 200) => _answers[url] = (status, body, null);

    /// <summary>
    /// Status 0 is never looked at, because Complete tests Error first.
    /// </summary>
    public void Fail(string url, string error) => _answers[url] = (0, null, error);

    public WebRequest Get(string url)
    {
        _requested.Add(url);
        var request = new WebRequest(url);
        if (CompleteImmediately)
        {
            Complete(request);
        }
        else
        {
            _pending.Add(request);
        }
        return request;
    }

    public void CompletePending()
    {
        foreach (WebRequest request in _pending)
        {
            Complete(request);
        }
        _pending.Clear();
    }

    void Complete(WebRequest request)
    {
        if (!_answers.TryGetValue(request.Url, out var answer))
        {
            // A URL without an answer behaves like a missing page.
            request.Fail("HTTP 404 Not Found", 404);
        }
        else if (answer.Error != null)
        {
            request.Fail(answer.Error);
        }
        else if (answer.Status < 200 || answer.Status > 299)
        {
            // Respond(url, "x", 503) ends here as "HTTP 503" and its body is dropped.
            request.Fail("HTTP " + answer.Status, answer.Status);
        }
        else
        {
            request.Succeed(answer.Status, answer.Body ?? Array.Empty<byte>());
        }
    }
}
