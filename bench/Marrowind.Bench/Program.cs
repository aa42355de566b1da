using BenchmarkDotNet.Running;

namespace Marrowind.Bench;

// `dotnet run -c Release --project bench/Marrowind.Bench -- --filter '*'` runs the
// BenchmarkDotNet suites; `-- frame` runs the headless frame benchmarks and prints a table.
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "frame") return FrameBenchmarks.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
