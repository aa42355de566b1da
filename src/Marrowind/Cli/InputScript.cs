using System.Globalization;
using System.Numerics;
using Marrowind.Platform;

namespace Marrowind.Cli;

// Timed input replayed into a run, one event a line:
//   0.50 key down Space        0.60 key up Space
//   1.00 pointer down 640 360  1.05 pointer move 700 360  1.10 pointer up 700 360
//   2.00 axis Horizontal 1     2.50 button down Jump      2.60 button up Jump
// Times are seconds of run time (real time: they keep going while the game is paused).
// Pointer positions are in the 1280x720 reference screen. Blank lines and # comments are skipped.
public sealed class InputScript
{
    public readonly record struct Entry(float Time, string Kind, bool Down, int Phase, Key Key, string Name, Vector2 Position, float Value);

    readonly List<Entry> _entries;
    int _next;

    InputScript(List<Entry> entries) => _entries = entries;

    public IReadOnlyList<Entry> Entries => _entries;
    public bool Finished => _next >= _entries.Count;

    public static InputScript Parse(string text, string source)
    {
        var list = new List<Entry>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            list.Add(ParseLine(line, $"{source}:{i + 1}"));
        }
        // A stable sort keeps lines with the same time in file order.
        var sorted = list.Select((e, index) => (e, index)).OrderBy(p => p.e.Time).ThenBy(p => p.index).Select(p => p.e).ToList();
        return new InputScript(sorted);
    }

    static Entry ParseLine(string line, string where)
    {
        var p = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (p.Length < 3 || !TryFloat(p[0], out var t) || t < 0)
            throw new FormatException($"{where}: '{Excerpt(line)}' does not start with a time and an event.");
        switch (p[1])
        {
            case "key" when p.Length == 4 && UpDown(p[2], out var down):
                if (!Enum.TryParse<Key>(p[3], ignoreCase: true, out var key) || key is Key.None or Key.Count || int.TryParse(p[3], out _))
                    throw new FormatException($"{where}: '{Excerpt(p[3])}' is not a key name.");
                return new Entry(t, "key", down, 0, key, "", default, 0);
            case "button" when p.Length == 4 && UpDown(p[2], out var bdown):
                return new Entry(t, "button", bdown, 0, Key.None, p[3], default, 0);
            case "pointer" when p.Length == 5 && TryPhase(p[2], out var phase) && TryFloat(p[3], out var x) && TryFloat(p[4], out var y):
                return new Entry(t, "pointer", phase == 0, phase, Key.None, "", new Vector2(x, y), 0);
            case "axis" when p.Length == 4 && TryFloat(p[3], out var v):
                return new Entry(t, "axis", false, 0, Key.None, p[2], default, Math.Clamp(v, -1f, 1f));
            default:
                throw new FormatException($"{where}: '{Excerpt(line)}' is not an input event (key, button, pointer or axis).");
        }
    }

    // A message quotes only the start of a line, escaped: a 100 MB line put 100 MB on the
    // terminal, and a binary one its control bytes.
    internal static string Excerpt(string text, int max = 40)
    {
        var b = new System.Text.StringBuilder();
        foreach (char c in text.Length > max ? text[..max] : text)
        {
            if (char.IsControl(c) || char.IsSurrogate(c) || c == '\'') b.Append($"\\u{(int)c:x4}");
            else b.Append(c);
        }
        if (text.Length > max) b.Append("...");
        return b.ToString();
    }

    static bool TryFloat(string s, out float v) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);

    static bool UpDown(string s, out bool down)
    {
        down = s == "down";
        return s is "down" or "up";
    }

    static bool TryPhase(string s, out int phase)
    {
        phase = s switch { "down" => 0, "move" => 1, "up" => 2, _ => -1 };
        return phase >= 0;
    }

    // Feeds every event that is due by this run time.
    public void Feed(InputState input, double runTime)
    {
        var scale = new Vector2(input.ScreenSize.X / 1280f, input.ScreenSize.Y / 720f);
        while (_next < _entries.Count && _entries[_next].Time <= runTime + 1e-6)
        {
            var e = _entries[_next++];
            switch (e.Kind)
            {
                case "key": input.QueueKey(e.Key, e.Down); break;
                case "button": input.QueueButton(e.Name, e.Down); break;
                case "axis": input.QueueAxis(e.Name, e.Value); break;
                case "pointer": input.QueuePointer(0, e.Phase, e.Position * scale); break;
            }
        }
    }
}
