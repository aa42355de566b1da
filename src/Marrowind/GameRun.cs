using System.Globalization;
using Marrowind.Cli;
using Marrowind.Platform;
using Marrowind.Platform.Audio;
using Marrowind.Platform.Raylib.Audio;
using Marrowind.Platform.Raylib.Hosting;
using Marrowind.Platform.Settings;

namespace Marrowind;

// One run of the game: the scene, the input replay, the limits and the services' tick.
public sealed class GameRun
{
    readonly Engine _engine;
    readonly GameOptions _options;
    readonly InputScript? _script;
    readonly DesktopServices _services;
    // Saves keep to the wall clock: the game's clock clamps the long first frames, and a
    // change made as the world came up waited well over a second to reach the disk.
    readonly System.Diagnostics.Stopwatch _wall = System.Diagnostics.Stopwatch.StartNew();

    public GameRun(Engine engine, GameOptions options, InputScript? script, DesktopServices services)
    {
        _engine = engine;
        _options = options;
        _script = script;
        _services = services;
    }

    public Func<Engine, bool>? Steer { get; init; }

    public int RunHeadless()
    {
        const float frameTime = 1f / 60f;
        _engine.Input.ScreenSize = new System.Numerics.Vector2(1280, 720);
        AudioSystem.Install(_engine, null);
        _engine.LoadNow(_options.Scene);
        float limit = _options.Seconds ?? (_options.Frames.HasValue ? float.MaxValue : GameOptions.DefaultHeadlessSeconds);
        long frames = 0;
        while (!ShouldStop(frames, limit))
        {
            if (Steer != null && !Steer(_engine)) break;
            BeforeFrame();
            _engine.RunFrame(frameTime);
            frames++;
        }
        return 0;
    }

    public int RunWindow(TextWriter stdout, TextWriter stderr)
    {
        // The stored settings choose the window, unless the command line names a size.
        int storedW = 0, storedH = 0;
        bool stored = !_options.WindowGiven && GameSettings.TryGetWindowSize(out storedW, out storedH);
        var window = new WindowOptions
        {
            Width = stored ? storedW : _options.WindowWidth,
            Height = stored ? storedH : _options.WindowHeight,
            Fullscreen = !_options.WindowGiven && GameSettings.Fullscreen,
            VSync = GameSettings.VSync,
            TargetFps = _options.Uncapped ? 0 : 60,
            MaxFrames = _options.Frames ?? 0,
            MaxSeconds = _options.Seconds ?? 0,
            ScreenshotPath = _options.ScreenshotPath == null ? null : Path.GetFullPath(_options.ScreenshotPath),
            // A replay steps as the headless run does, so the same input gives the same game.
            FixedFrameTime = _script != null ? 1f / 60f : 0f,
        };
        RaylibTrace.WindowFailed = reason =>
        {
            // Called from inside the window library, which would crash if it went on.
            stderr.WriteLine($"marrowind: {reason}");
            _services.PrefsStore.Flush();
            Environment.Exit(1);
        };
        // Checked before anything loads, so a run that cannot show a window says only that.
        var noDisplay = DisplayCheck.Problem();
        if (noDisplay != null)
        {
            stderr.WriteLine($"marrowind: {noDisplay}");
            return 1;
        }
        using var host = new RaylibHost(_engine, window);
        // The first scene is built while the window opens: the window library takes about
        // 0.2 s there, and the scene needs neither the window nor the GPU until it is drawn.
        // The sound device comes first, as the scene's sources may load their clips on it.
        RaylibHost.TakeOverMessages();
        var audio = AudioSystem.Install(_engine, RaylibAudioDevice.TryOpen());
        var load = Task.Run(() => _engine.LoadNow(_options.Scene));
        var problem = host.OpenWindow();
        try
        {
            // The engine is the loader's alone until it is done, whatever the window did.
            load.GetAwaiter().GetResult();
            if (problem != null)
            {
                stderr.WriteLine($"marrowind: {problem}");
                return 1;
            }
            host.Attach();
            host.BeforeFrame = BeforeFrame;
            host.ShouldStop = () => Application.QuitRequested;
            if (_options.Measure)
            {
                // Play first (the intro, the briefing, the scripted input), then time the view
                // the run has reached.
                if (_options.Seconds.HasValue || _options.Frames.HasValue) host.Run();
                var m = host.Measure(600);
                stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{_options.Scene}: {m.SceneFps:0} fps ({m.SceneMs:0.00} ms/frame, {m.DrawCalls} draw calls, {m.Triangles} triangles, {m.Objects} objects, world {m.WorldMs:0.00} ms, interface {m.UiMs:0.00} ms, swap {m.SwapMs:0.00} ms, {m.BytesPerFrame:0} bytes allocated/frame); empty frame: {m.EmptyFps:0} fps ({m.EmptyMs:0.00} ms/frame); lit plane: {m.PlaneFps:0} fps ({m.PlaneMs:0.00} ms/frame); ratio to the plane: {m.PlaneRatio:0.000}; first frame {host.FirstFrameSeconds:0.000} s after start"));
                return 0;
            }
            int code = host.Run();
            if (code == 0 && host.ScreenshotProblem != null)
            {
                stderr.WriteLine($"marrowind: --screenshot: {host.ScreenshotProblem}");
                return 2;
            }
            return code;
        }
        finally
        {
            audio.Dispose();
        }
    }

    bool ShouldStop(long frames, float limitSeconds)
    {
        if (Application.QuitRequested) return true;
        if (_options.Frames.HasValue && frames >= _options.Frames.Value) return true;
        return _engine.Clock.UnscaledTime >= limitSeconds - 1e-6;
    }

    void BeforeFrame()
    {
        _script?.Feed(_engine.Input, _engine.Clock.UnscaledTime);
        _services.Tick(_wall.Elapsed.TotalSeconds);
    }
}
