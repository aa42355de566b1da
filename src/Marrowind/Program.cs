namespace Marrowind;

public static class Program
{
    public static int Main(string[] args) =>
        args.Length > 0 && args[0] == "showcase" ? Marrowind.Platform.Raylib.Demo.ShowcaseDemo.Run(args[1..]) : 0;
}
