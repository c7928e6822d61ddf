/*
 * Runs the paired creature timing when the first argument is "paired", otherwise passes the
 * arguments to BenchmarkDotNet.
 */
using System.Globalization;
using BenchmarkDotNet.Running;

namespace Hunter.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "paired")
        {
            // A signed, zero or unreadable count falls back to 40 rounds.
            var rounds = args.Length > 1 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 40;
            CreaturePairRun.Run(rounds);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
