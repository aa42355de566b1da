/*
 * Turns the command line into a GameOptions, or into one message saying why it can't. Parse
 * declares the options, lets System.CommandLine read the arguments, and then checks in a fixed
 * order: text values, the parser's own errors, help, and last the ranges of window, frames and
 * seconds. The first problem found ends the parse, so the caller gets a single error.
 */
using System.CommandLine;
using System.Globalization;

namespace Marrowind.Cli;

public static class OptionsParser
{
    /// <summary>
    /// Takes one of three shapes: Options alone on success, Error alone on bad input, or both null
    /// with HelpShown true once the help has been printed.
    /// </summary>
    public sealed record Result(GameOptions? Options, string? Error, bool HelpShown);

    public static Result Parse(string[] args, TextWriter? helpOut = null)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window or sound, at a fixed 1/60 s frame." };
        var scene = new Option<string>("--scene") { Description = "Start in this scene instead of the main menu." };
        var frames = new Option<int?>("--frames") { Description = "Run this many frames, then exit." };
        var seconds = new Option<float?>("--seconds") { Description = "Run this many seconds of game time, then exit." };
        var prefs = new Option<string>("--prefs") { Description = "Keep saved progress in this file." };
        var offline = new Option<bool>("--offline") { Description = "Act as if there were no network." };
        var seed = new Option<int?>("--seed") { Description = "Seed for every random choice." };
        var input = new Option<string>("--input") { Description = "Replay timed input from this file." };
        var dump = new Option<string>("--dump-state") { Description = "At exit, write the scene's state as JSON here." };
        var shot = new Option<string>("--screenshot") { Description = "At exit, write a PNG of the last frame here (window only)." };
        var window = new Option<string>("--window") { Description = "Window size as WIDTHxHEIGHT." };
        var uncapped = new Option<bool>("--uncapped") { Description = "Do not cap the frame rate at 60." };
        var measure = new Option<bool>("--measure") { Description = "After the run's --seconds or --frames of play, print the frame rate of the scene beside an empty frame and one lit plane filling the window." };
        var winKey = new Option<bool>("--dev-win-key") { Description = "Developers only: the L key wins the running quest at once." };

        var root = new RootCommand("Marrowind: an animal super-hero's quests through a jungle and a city.")
        {
            headless, scene, frames, seconds, prefs, offline, seed, input, dump, shot, window, uncapped, measure, winKey,
        };

        var parsed = root.Parse(args);
        // The parser takes whatever follows as the value: '--prefs --offline' saved to a file
        // named '--offline' and ran online.
        foreach (var option in new[] { scene, prefs, input, dump, shot, window })
        {
            var value = parsed.GetValue(option);
            if (value is { Length: 0 }) return new Result(null, $"{option.Name}: the value is empty.", false);
            if (value != null && value.StartsWith("--", StringComparison.Ordinal))
                return new Result(null, $"{option.Name}: needs a value before the next option ('{value}').", false);
        }
        if (parsed.Errors.Count > 0) return new Result(null, parsed.Errors[0].Message, false);
        // Help comes before the range checks, so --frames 0 --help prints the help instead of an
        // error.
        if (args.Contains("--help") || args.Contains("-h") || args.Contains("-?"))
        {
            var config = new InvocationConfiguration { Output = helpOut ?? Console.Out };
            parsed.Invoke(config);
            return new Result(null, null, true);
        }

        // These defaults last only while --window is absent, because TryParseSize zeroes both
        // first. They repeat the ones in GameOptions, so change the two together.
        int w = 1280, h = 720;
        var windowText = parsed.GetValue(window);
        if (windowText != null && !TryParseSize(windowText, out w, out h))
            return new Result(null, $"--window: '{windowText}' is not a size like 1280x720.", false);
        var f = parsed.GetValue(frames);
        // A missing option is null, which this pattern does not match, so no limit passes through
        // as null.
        if (f is <= 0) return new Result(null, $"--frames: {f} is not a positive number of frames.", false);
        var s = parsed.GetValue(seconds);
        // NaN needs its own test because NaN <= 0 is false, and infinity would pass as a positive
        // number.
        if (s is not null && (s <= 0 || float.IsNaN(s.Value) || float.IsInfinity(s.Value)))
            return new Result(null, $"--seconds: {s} is not a positive number of seconds.", false);
        var sceneName = parsed.GetValue(scene);

        // Each property is assigned here, which overrides its default in GameOptions; hence the
        // fallbacks for scene and seed. Seed is read as a nullable int so that a given 0 stays 0
        // and only a missing one becomes 1.
        return new Result(new GameOptions
        {
            Headless = parsed.GetValue(headless),
            Scene = sceneName ?? "MainMenu",
            Frames = f,
            Seconds = s,
            PrefsPath = parsed.GetValue(prefs),
            Offline = parsed.GetValue(offline),
            Seed = parsed.GetValue(seed) ?? 1,
            InputPath = parsed.GetValue(input),
            DumpStatePath = parsed.GetValue(dump),
            ScreenshotPath = parsed.GetValue(shot),
            WindowWidth = w,
            WindowGiven = windowText != null,
            WindowHeight = h,
            Uncapped = parsed.GetValue(uncapped),
            Measure = parsed.GetValue(measure),
            DevWinKey = parsed.GetValue(winKey),
        }, null, false);
    }

    /// <summary>
    /// Accepts 320x240 up to 7680x4320, limits included, with either case of x. NumberStyles.None
    /// allows digits only, so "+800x600" and "800 x 600" fail, as does "800x600x2" with its three
    /// parts. A number too big for an int fails in TryParse.
    /// </summary>
    static bool TryParseSize(string text, out int w, out int h)
    {
        w = h = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out h)
            && w is >= 320 and <= 7680 && h is >= 240 and <= 4320;
    }
}
