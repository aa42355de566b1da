using System.Diagnostics;
using Marrowind.Platform.Raylib.Devices;
using Marrowind.Platform.Raylib.Drawing;
using Marrowind.Platform.Raylib.UI;
using Marrowind.Platform.Rendering;
using Marrowind.Platform.Settings;
using Marrowind.Platform.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Marrowind.Platform.Raylib.Hosting;

// Runs an engine in a window: devices in, one engine frame, then the 3D views, the
// interface list and the debug overlay out. Load the first scene before Run.
public sealed class RaylibHost : IDisposable
{
    readonly Engine _engine;
    readonly UiDrawList _ui = new();
    readonly RaylibInput _input = new();
    readonly DebugOverlay _overlay = new();
    readonly FrameTimer _timer = new();
    readonly FramePacer _pacer;
    readonly Action<Engine> _draw;
    readonly UiSystem _uiSystem;
    TextureUploader? _textures;
    SceneRenderer? _scene;
    UiRasterizer? _raster;
    bool _lastFrame;
    bool _drawWorld = true;

    public WindowOptions Options { get; }

    // Extra interface drawing on top of the engine's canvas and immediate pass.
    public Action<Engine, UiDrawList>? BuildUi { get; set; }

    // Runs before every frame, after the devices are read (scripted input, service ticks).
    public Action? BeforeFrame { get; set; }

    // Asked once per frame; true ends the run after that frame.
    public Func<bool>? ShouldStop { get; set; }

    public long FrameCount { get; private set; }

    // Process start to the end of the first frame shown, for the cold-start measurement.
    public double FirstFrameSeconds { get; private set; }
    public DrawStats Stats => _scene?.Stats ?? new DrawStats();
    public UiDrawList UiList => _ui;

    public RaylibHost(Engine engine, WindowOptions? options = null)
    {
        _engine = engine;
        Options = options ?? new WindowOptions();
        _overlay.Visible = Options.DebugOverlay;
        _input.ReadTouches = Options.Touch;
        _draw = DrawFrame;
        _pacer = new FramePacer(() => _timer.Seconds, RL.SwapScreenBuffer, RenderFlush.Now, RL.WaitTime);
        // Made now rather than by the first renderer, so it never joins the engine's system
        // list while that list is being walked.
        RenderWorld.Of(engine);
        _uiSystem = UiSystem.For(engine);
        engine.Input.ScreenSize = new System.Numerics.Vector2(Options.Width, Options.Height);
    }

    // Opens the window. Null on success, else the reason (no display, no GL).
    public string? Open()
    {
        var problem = OpenWindow();
        if (problem == null) Attach();
        return problem;
    }

    // Raylib's messages go to the game's log from here on; also wanted before a sound device
    // is opened ahead of the window.
    public static void TakeOverMessages()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RaylibTrace.Install();
    }

    // The window and its renderers alone, touching nothing of the engine, so a scene may load
    // on another thread meanwhile; Attach then joins the two.
    public string? OpenWindow()
    {
        var problem = DisplayCheck.Problem();
        if (problem != null) return problem;
        TakeOverMessages();
        var flags = (ConfigFlags)0;
        if (Options.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (Options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        if (Options.VSync) flags |= ConfigFlags.VSyncHint;
        RL.SetConfigFlags(flags);
        ComposeTable.LeaveEmpty();
        RaylibTrace.Opening(true);
        RL.InitWindow(Options.Width, Options.Height, Options.Title);
        RaylibTrace.Opening(false);
        if (!RL.IsWindowReady()) return "The window could not be opened (no OpenGL 3.3 context).";
        // Escape belongs to the game ("Cancel"), not to closing the window.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(320, 180);
        // The pacer holds the frame rate; raylib's own wait would come before the next update.
        RL.SetTargetFPS(0);
        PaceFor(Options.VSync);
        if (Options.Fullscreen) RL.ToggleBorderlessWindowed();
        _settingsSeen = GameSettings.Version;
        _textures = new TextureUploader();
        _scene = new SceneRenderer(_textures);
        _raster = new UiRasterizer(_textures);
        return null;
    }

    public void Attach()
    {
        _uiSystem.TextMeasurer = new RaylibTextMeasurer(_raster!);
        _engine.Input.ScreenSize = new System.Numerics.Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    // Opens the window if needed and runs frames until it closes or a limit is reached.
    // Returns the process exit code: 0, or 1 with the reason on standard error.
    public int Run()
    {
        if (_scene == null)
        {
            var problem = Open();
            if (problem != null)
            {
                Console.Error.WriteLine(problem);
                return 1;
            }
        }
        double started = _timer.Seconds;
        _timer.Tick();
        while (!RL.WindowShouldClose())
        {
            _lastFrame = (Options.MaxFrames > 0 && FrameCount + 1 >= Options.MaxFrames)
                || (Options.MaxSeconds > 0 && _timer.Seconds - started >= Options.MaxSeconds);
            float dt = _timer.Tick();
            Step(Options.FixedFrameTime > 0 ? Options.FixedFrameTime : dt);
            if (_lastFrame || (ShouldStop?.Invoke() ?? false)) break;
        }
        return 0;
    }

    // One frame: devices, the engine, drawing. Also used by measurements.
    public void Step(float dt)
    {
        RL.PollInputEvents();
        ApplySettings();
        _input.Poll(_engine.Input);
        HostKeys();
        BeforeFrame?.Invoke();
        _engine.RunFrame(dt, _draw);
        if (FrameCount == 0) FirstFrameSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        FrameCount++;
        _pacer.Pace();
    }

    void PaceFor(bool vsync)
    {
        _pacer.VSync = vsync;
        _pacer.CapFps = vsync ? 0 : Options.TargetFps;
    }

    int _settingsSeen;

    // The window follows the settings panel as the player changes it; the launch has
    // already applied what was stored.
    void ApplySettings()
    {
        if (_settingsSeen == GameSettings.Version || _scene == null) return;
        _settingsSeen = GameSettings.Version;
        bool borderless = RL.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (GameSettings.Fullscreen != borderless) RL.ToggleBorderlessWindowed();
        if (!GameSettings.Fullscreen && GameSettings.TryGetWindowSize(out int w, out int h)
            && (w != RL.GetScreenWidth() || h != RL.GetScreenHeight()))
            RL.SetWindowSize(w, h);
        bool vsync = RL.IsWindowState(ConfigFlags.VSyncHint);
        if (GameSettings.VSync != vsync)
        {
            if (GameSettings.VSync) RL.SetWindowState(ConfigFlags.VSyncHint);
            else RL.ClearWindowState(ConfigFlags.VSyncHint);
        }
        PaceFor(GameSettings.VSync);
    }

    // Times 'frames' uncapped frames of the running scene, as many empty ones (a clear and
    // a swap) and as many of one lit plane filling the window, in alternating rounds: the
    // machine's load then weighs on all three alike. Also counts the managed bytes the
    // scene frames allocate.
    public FrameMeasurement Measure(int frames, int warmup = 120, int rounds = 10)
    {
        _lastFrame = false;
        int cap = _pacer.CapFps;
        _pacer.CapFps = 0;
        for (int i = 0; i < warmup; i++) Step(_timer.Tick());
        for (int i = 0; i < warmup; i++) PlaneFrame();
        int per = Math.Max(1, frames / rounds);
        double scene = 0, empty = 0, plane = 0, world = 0, ui = 0, swap = 0;
        long bytes = 0;
        for (int r = 0; r < rounds; r++)
        {
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            double t0 = _timer.Seconds;
            for (int i = 0; i < per; i++)
            {
                Step(_timer.Tick());
                world += Stats.WorldMs;
                ui += Stats.UiMs;
                swap += Stats.SwapMs;
            }
            _pacer.ShowHeld();
            scene += _timer.Seconds - t0;
            bytes += GC.GetAllocatedBytesForCurrentThread() - bytes0;
            t0 = _timer.Seconds;
            for (int i = 0; i < per; i++) EmptyFrame();
            empty += _timer.Seconds - t0;
            t0 = _timer.Seconds;
            for (int i = 0; i < per; i++) PlaneFrame();
            plane += _timer.Seconds - t0;
            // Else the next round's first scene frame would count the other frames as game time.
            _timer.Tick();
        }
        var stats = Stats;
        int n = per * rounds;
        _pacer.CapFps = cap;
        return new FrameMeasurement(scene * 1000.0 / n, empty * 1000.0 / n, plane * 1000.0 / n, bytes / (double)n, stats.DrawCalls, stats.Objects, stats.Triangles,
            world / n, ui / n, swap / n);
    }

    void EmptyFrame()
    {
        _pacer.ShowHeld();
        RL.BeginDrawing();
        RL.ClearBackground(new Color(0, 0, 0, 255));
        RL.EndDrawing();
    }

    void PlaneFrame()
    {
        _pacer.ShowHeld();
        RL.BeginDrawing();
        _scene!.Plane.Draw();
        RL.EndDrawing();
    }

    void HostKeys()
    {
        bool alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        if (RL.IsKeyPressed(KeyboardKey.F11) || (alt && RL.IsKeyPressed(KeyboardKey.Enter))) RL.ToggleBorderlessWindowed();
        if (RL.IsKeyPressed(KeyboardKey.F3)) _overlay.Visible = !_overlay.Visible;
    }

    // Hides the 3D views (the empty-frame baseline keeps the interface off too).
    public bool DrawWorld { get => _drawWorld; set => _drawWorld = value; }

    void DrawFrame(Engine engine)
    {
        // The interface first: the canvas list is built; the immediate pass appends to it.
        _ui.Clear();
        BuildUi?.Invoke(engine, _ui);
        engine.RunGuiPass();

        int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
        var scene = _scene!;
        scene.Stats.Reset();
        engine.BeginRender();
        try
        {
            // The frame before is shown only now that this one's update has run.
            long shown = Stopwatch.GetTimestamp();
            _pacer.ShowHeld();
            double showMs = Stopwatch.GetElapsedTime(shown).TotalMilliseconds;
            RL.BeginDrawing();
            long t0 = Stopwatch.GetTimestamp();
            if (_drawWorld) scene.DrawWorld(engine, w, h);
            else RL.ClearBackground(new Color(0, 0, 0, 255));
            Rlgl.DrawRenderBatchActive();
            long t1 = Stopwatch.GetTimestamp();
            // The canvas and the immediate pass, then anything the host was asked to add.
            scene.Stats.UiItems = _raster!.Draw(_uiSystem.DrawList) + _raster.Draw(_ui);
            long t2 = Stopwatch.GetTimestamp();
            scene.Stats.WorldMs = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
            scene.Stats.UiMs = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
            _overlay.Draw(_raster!, scene.Stats, _timer.AverageMs, RenderWorld.Of(engine), w);
            if (_lastFrame && Options.ScreenshotPath != null) Capture(Options.ScreenshotPath);
            long t3 = Stopwatch.GetTimestamp();
            Rlgl.DrawRenderBatchActive();
            _pacer.EndFrame(now: FrameCount == 0 || _lastFrame);
            scene.Stats.SwapMs = showMs + Stopwatch.GetElapsedTime(t3).TotalMilliseconds;
        }
        finally
        {
            engine.EndRender();
        }
    }

    // Why the screenshot asked for could not be written; null when it was (or none was asked).
    public string? ScreenshotProblem { get; private set; }

    // The back buffer as it will be shown, read before the swap.
    void Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotProblem = $"cannot write {path} ({e.Message.ReplaceLineEndings(" ")})";
            return;
        }
        var image = RL.LoadImageFromScreen();
        bool ok = RL.ExportImage(image, path);
        RL.UnloadImage(image);
        if (!ok) ScreenshotProblem = $"cannot write {path}";
    }

    public void Dispose() => Close();

    public void Close()
    {
        if (_scene == null) return;
        _raster?.Fonts.Dispose();
        _scene.Dispose();
        _textures?.Dispose();
        _scene = null;
        RL.CloseWindow();
    }
}
