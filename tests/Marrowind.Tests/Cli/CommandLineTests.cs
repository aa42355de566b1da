/*
 * Checks the two text inputs of the command line: the options, read by OptionsParser, and the
 * timed input script, read by InputScript. Bad options come back as a result with null Options and
 * a one-line Error, while a bad script line throws a FormatException that starts with the source
 * name and line number. The last test feeds a parsed script to a headless engine and reads the
 * input back after each step.
 */
using Marrowind.Cli;
using Marrowind.Platform;
using Marrowind.Platform.Preferences;

namespace Marrowind.Tests.Cli;

public class CommandLineTests
{
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--frames abc", "abc")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--seconds -1", "--seconds")]
    [InlineData("--window 12x", "--window")]
    [InlineData("--window 800*600", "--window")]
    public void BadOptionsGetOneLineNamingThem(string args, string named)
    {
        // Splitting on spaces is enough here because no value in these rows is empty or holds a
        // space.
        var r = OptionsParser.Parse(args.Split(' '));
        Assert.Null(r.Options);
        Assert.Contains(named, r.Error);
        Assert.DoesNotContain('\n', r.Error!);
    }

    // '|' separates the arguments, so an empty one can be written.
    [Theory]
    [InlineData("--prefs|--offline", "--prefs")]
    [InlineData("--headless|--dump-state|--seconds|3", "--dump-state")]
    [InlineData("--input|--headless", "--input")]
    [InlineData("--prefs|", "--prefs")]
    [InlineData("--screenshot|", "--screenshot")]
    public void AnOptionsValueIsNeitherMissingNorTheNextOption(string args, string named)
    {
        // Split keeps the empty piece after a trailing '|', so "--prefs|" becomes the option
        // followed by an empty value, which is refused like a missing one.
        var r = OptionsParser.Parse(args.Split('|'));
        Assert.Null(r.Options);
        Assert.Contains(named, r.Error);
    }

    [Fact]
    public void GoodOptionsAreRead()
    {
        var o = OptionsParser.Parse("--headless --scene MainScene --frames 30 --seed 7 --window 1920x1080 --offline --prefs /tmp/p.json".Split(' ')).Options!;
        Assert.True(o.Headless);
        Assert.Equal("MainScene", o.Scene);
        Assert.Equal(30, o.Frames);
        Assert.Equal(7, o.Seed);
        Assert.Equal((1920, 1080), (o.WindowWidth, o.WindowHeight));
        Assert.True(o.Offline);
        Assert.Equal("/tmp/p.json", o.PrefsPath);
        Assert.False(o.DevWinKey);
        Assert.True(OptionsParser.Parse(["--dev-win-key"]).Options!.DevWinKey);
    }

    [Theory]
    [InlineData("0.5 key sideways Space")]
    [InlineData("0.5 key down Spacebar")]
    [InlineData("soon key down Space")]
    [InlineData("1.0 pointer down 10")]
    [InlineData("1.0 axis Horizontal lots")]
    [InlineData("1.0 wiggle")]
    public void BadInputLinesAreRejectedWithTheirLineNumber(string line)
    {
        // The comment line in front puts the bad line second, so the expected 2 shows that skipped
        // lines are counted too.
        var ex = Assert.Throws<FormatException>(() => InputScript.Parse("# header\n" + line, "in.txt"));
        Assert.StartsWith("in.txt:2:", ex.Message);
    }

    [Theory]
    [InlineData(100_000, 'x')]
    [InlineData(300, '\u001b')]
    [InlineData(300, '\0')]
    public void AnInputErrorQuotesOnlyAShortEscapedStartOfTheLine(int length, char filler)
    {
        var ex = Assert.Throws<FormatException>(() => InputScript.Parse("1.0 " + new string(filler, length), "in.txt"));
        Assert.StartsWith("in.txt:1:", ex.Message);
        // Were all 300 control characters written as escapes of two characters or more, the
        // message would pass 400, so the cut has to hold after escaping.
        Assert.True(ex.Message.Length < 400, ex.Message.Length.ToString());
        Assert.DoesNotContain(ex.Message, char.IsControl);
    }

    [Fact]
    public void InputScriptFeedsEventsWhenTheyAreDueScaledToTheWindow()
    {
        var script = InputScript.Parse("0.50 key down Space\n0.60 key up Space\n1.00 pointer down 640 360\n2.00 axis Horizontal 1\n", "in");
        var host = new HeadlessHost();
        host.Build(_ => { });
        var input = host.Engine.Input;
        // Twice 1280x720 in each direction, which is why the scripted pointer at 640 360 is
        // expected at 1280, 720. The size is set before the pointer line is fed.
        input.ScreenSize = new System.Numerics.Vector2(2560, 1440);
        // Feed takes the time since the start, not a step. At 0.55 the key down of 0.50 is due and
        // the key up of 0.60 is not; the call at 1.5 delivers both the key up and the pointer.
        script.Feed(input, 0.55);
        host.Step();
        Assert.True(input.GetKey(Key.Space));
        script.Feed(input, 1.5);
        host.Step();
        Assert.False(input.GetKey(Key.Space));
        Assert.Equal(new System.Numerics.Vector2(1280, 720), input.MousePosition);
        Assert.False(script.Finished);
        // An event due exactly at the given time is delivered, and Finished turns true once none
        // are left.
        script.Feed(input, 2.0);
        host.Step();
        Assert.Equal(1f, input.GetAxis("Horizontal"));
        Assert.True(script.Finished);
    }
}
