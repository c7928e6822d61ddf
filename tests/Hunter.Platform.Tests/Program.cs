namespace Hunter.Platform.Tests;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == Saving.CrashingWriter.Command)
        {
            return Saving.CrashingWriter.Run(args[1]);
        }

        return 0;
    }
}
