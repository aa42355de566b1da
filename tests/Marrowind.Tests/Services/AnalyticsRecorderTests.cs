/*
 * Records events through two recorders opened one after the other on the same file, standing for
 * two runs of the game, then reads the file back to check order and format.
 */
using Marrowind.Platform.Services;

namespace Marrowind.Tests.Services;

public sealed class AnalyticsRecorderTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Events_are_kept_in_order_and_appended_one_line_each_across_runs()
    {
        string path = _folder.Combine("events.log");
        using (var first = new AnalyticsRecorder(path))
        {
            first.CustomEvent("Game Play");
            first.CustomEvent("Level Play31");
            Assert.Equal(new[] { "Game Play", "Level Play31" }, first.Events);
        }
        using (var second = new AnalyticsRecorder(path))
        {
            // A raw newline would split this event over two lines and make the count four, so it
            // has to reach the file as a space.
            second.CustomEvent("bad\nname");
        }

        string[] lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("\tGame Play", lines[0]);
        Assert.EndsWith("\tLevel Play31", lines[1]);
        Assert.EndsWith("\tbad name", lines[2]);
    }
}
