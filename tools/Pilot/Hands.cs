using System.Globalization;
using System.Text;
using Marrowind.Cli;
using Marrowind.Platform;

namespace Marrowind.Pilot;

// Everything the pilot does goes through here: one line of the game's input-file format,
// written down and fed to the engine by the same parser a replay uses, so the recording
// is exactly what the game was given.
public sealed class Hands
{
    readonly StringBuilder _record = new();
    readonly HashSet<Key> _held = new();
    readonly Dictionary<string, float> _axes = new();
    Engine? _engine;
    double _now;
    (float X, float Y)? _pointerDown;

    public string Recording => _record.ToString();

    public void Note(string comment) => _record.Append("# ").Append(comment).Append('\n');

    // Called before the frame at run time `now`; events are stamped half a frame earlier,
    // so the replay's "due by now" test takes them at this same frame whatever the rounding.
    public void BeginFrame(Engine engine, double now)
    {
        _engine = engine;
        _now = now;
    }

    void Send(string ev)
    {
        double stamp = Math.Max(0, _now - 0.5 / 60.0);
        string line = string.Create(CultureInfo.InvariantCulture, $"{Math.Floor(stamp * 1000) / 1000:0.000} {ev}");
        _record.Append(line).Append('\n');
        InputScript.Parse(line, "pilot").Feed(_engine!.Input, _now);
    }

    public void PointerDown(float x, float y)
    {
        _pointerDown = (x, y);
        Send(string.Create(CultureInfo.InvariantCulture, $"pointer down {x:0} {y:0}"));
    }

    public bool PointerHeld => _pointerDown != null;

    public void PointerUp()
    {
        if (_pointerDown is not { } p) return;
        _pointerDown = null;
        Send(string.Create(CultureInfo.InvariantCulture, $"pointer up {p.X:0} {p.Y:0}"));
    }

    public void Key(Key key, bool down)
    {
        if (down == _held.Contains(key)) return;
        if (down) _held.Add(key); else _held.Remove(key);
        Send($"key {(down ? "down" : "up")} {key}");
    }

    public void Press(Key key)
    {
        Key(key, false);
        Key(key, true);
    }

    public void Axis(string name, float value)
    {
        value = MathF.Round(Math.Clamp(value, -1f, 1f), 2);
        if (_axes.TryGetValue(name, out var old) && old == value) return;
        _axes[name] = value;
        Send(string.Create(CultureInfo.InvariantCulture, $"axis {name} {value:0.##}"));
    }

    public void ReleaseAll()
    {
        PointerUp();
        foreach (var k in _held.ToArray()) Key(k, false);
        foreach (var a in _axes.Keys.ToArray()) Axis(a, 0f);
    }
}
