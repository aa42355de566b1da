namespace Marrowind.Pilot;

// The pilot's running account: what it saw and tried, with run and game times.
public sealed class Journal
{
    readonly List<string> _lines = new();
    readonly TextWriter? _echo;

    public Journal(TextWriter? echo) => _echo = echo;

    public IReadOnlyList<string> Lines => _lines;

    public void Add(double runTime, string line)
    {
        var s = $"{runTime,8:0.00}  {line}";
        _lines.Add(s);
        _echo?.WriteLine(s);
    }
}
