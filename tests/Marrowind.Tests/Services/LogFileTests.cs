/*
 * Checks the log sink that writes each message both to an error stream and to a file. A
 * StringWriter stands in for standard error, and the file is read only after the sink is disposed.
 * The second test makes the file impossible to open and expects the stream to carry on alone.
 */
using Marrowind.Platform.Services;

namespace Marrowind.Tests.Services;

public sealed class LogFileTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Messages_reach_standard_error_and_the_file_exactly_as_given()
    {
        string path = _folder.Combine("state", "marrowind", "marrowind.log");
        var error = new StringWriter();
        using (var sink = new StandardLogSink(path, error))
        {
            sink.Write(LogLevel.Info, "url to open : mailto:x@example.com");
            sink.Write(LogLevel.Error, ": Error: HTTP 404");
        }

        string[] lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(" INFO url to open : mailto:x@example.com", lines[0]);
        Assert.EndsWith(" ERROR : Error: HTTP 404", lines[1]);
        // The two outputs differ: the file names the level on both lines, while the error stream
        // shows an info message bare and prefixes only the error one.
        Assert.Equal(new[] { "url to open : mailto:x@example.com", "ERROR: : Error: HTTP 404" },
            error.ToString().TrimEnd().Split(Environment.NewLine));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_standard_error_working()
    {
        // An ordinary file is placed where the log's folder would have to be, so opening the log
        // fails whatever the user's permissions are.
        string blocker = _folder.Combine("file");
        File.WriteAllText(blocker, "");
        var error = new StringWriter();

        using var sink = new StandardLogSink(Path.Combine(blocker, "marrowind.log"), error);
        sink.Write(LogLevel.Warn, "No Internet Connection");

        Assert.Contains("cannot open log file", error.ToString());
        Assert.EndsWith("WARN: No Internet Connection" + Environment.NewLine, error.ToString());
    }
}
