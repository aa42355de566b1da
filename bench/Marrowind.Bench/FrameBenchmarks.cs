namespace Marrowind.Bench;

// Headless frame benchmarks: each entry builds a world, warms it up, then measures the
// mean cost and the bytes allocated per frame over many frames.
public static class FrameBenchmarks
{
    public static readonly List<(string name, Func<FrameBenchmark> make)> All = new();

    public static int Run(string[] names)
    {
        RegisterAll();
        Console.WriteLine($"{"benchmark",-40} {"ms/frame",10} {"bytes/frame",12}");
        foreach (var (name, make) in All)
        {
            if (names.Length > 0 && !names.Contains(name)) continue;
            var b = make();
            var r = b.Measure();
            Console.WriteLine($"{name,-40} {r.msPerFrame,10:0.000} {r.bytesPerFrame,12:0.0}");
        }
        return 0;
    }

    static bool _registered;

    static void RegisterAll()
    {
        if (_registered) return;
        _registered = true;
        foreach (var t in typeof(FrameBenchmarks).Assembly.GetTypes())
            if (typeof(FrameBenchmark).IsAssignableFrom(t) && !t.IsAbstract)
                All.Add((t.Name, () => (FrameBenchmark)Activator.CreateInstance(t)!));
    }
}
