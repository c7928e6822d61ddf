/*
 * Hands the command line and both console streams to HunterCommandLine.Run, whose result becomes
 * the exit code.
 */
namespace Hunter.App;

public static class Program
{
    public static int Main(string[] args) => HunterCommandLine.Run(args, Console.Out, Console.Error);
}
