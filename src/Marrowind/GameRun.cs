using Marrowind.Cli;
using Marrowind.Platform;

namespace Marrowind;

// One run of the game: the scene, the input replay, the limits and the services' tick.
public sealed class GameRun
{
    readonly Engine _engine;
    readonly GameOptions _options;
    readonly InputScript? _script;
    readonly DesktopServices _services;

    public GameRun(Engine engine, GameOptions options, InputScript? script, DesktopServices services)
    {
        _engine = engine;
        _options = options;
        _script = script;
        _services = services;
    }

    public int RunHeadless()
    {
        const float frameTime = 1f / 60f;
        _engine.Input.ScreenSize = new System.Numerics.Vector2(1280, 720);
        _engine.LoadNow(_options.Scene);
        float limit = _options.Seconds ?? (_options.Frames.HasValue ? float.MaxValue : GameOptions.DefaultHeadlessSeconds);
        long frames = 0;
        while (!ShouldStop(frames, limit))
        {
            BeforeFrame();
            _engine.RunFrame(frameTime);
            frames++;
        }
        return 0;
    }

    public int RunWindow(TextWriter stdout, TextWriter stderr)
    {
        stderr.WriteLine("marrowind: the window is not available in this build yet; use --headless.");
        return 1;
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
        _services.Tick(_engine.Clock.UnscaledTime);
    }
}
