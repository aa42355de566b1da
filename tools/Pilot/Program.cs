/*
 * Passes the arguments to PilotCommand.Run and returns its exit code.
 */
namespace Marrowind.Pilot;

public static class Program
{
    public static int Main(string[] args) => PilotCommand.Run(args, Console.Out, Console.Error);
}
