namespace Marrowind.Platform;

// Placeholder until the log service lands.
public static class Log
{
    public static readonly List<string> Lines = new();
    public static void Info(string m) { Lines.Add(m); Console.Error.WriteLine(m); }
    public static void Warn(string m) { Lines.Add(m); Console.Error.WriteLine(m); }
    public static void Error(string m) { Lines.Add(m); Console.Error.WriteLine(m); }
}
