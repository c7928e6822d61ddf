using System.Diagnostics;

namespace Hunter.Bench;

/// <summary>
/// Times the 1x and 4x creature worlds in one process, in alternating stretches, so both meet the same
/// machine load and the scaling figure holds from run to run. `dotnet run -c Release -- paired [rounds]`.
/// </summary>
internal static class CreaturePairRun
{
    public static void Run(int rounds)
    {
        var single = CreatureWorld.Build(1);
        var crowd = CreatureWorld.Build(4);
        Console.WriteLine($"1x: {single.CreatureCount} creatures, {single.Shown} shown; 4x: {crowd.CreatureCount} creatures, {crowd.Shown} shown");
        var singleMs = new List<double>();
        var crowdMs = new List<double>();
        for (var round = 0; round < rounds + 3; round++)
        {
            // The first rounds warm both up and are not counted.
            var a = Stretch(single);
            var b = Stretch(crowd);
            if (round >= 3)
            {
                singleMs.Add(a);
                crowdMs.Add(b);
            }
        }

        var one = Median(singleMs);
        var four = Median(crowdMs);
        Console.WriteLine($"hunt frame p50: 1x {one:F3} ms, 4x {four:F3} ms, 4x/1x {four / one:F2} ({rounds} rounds of {CreatureFrameBenchmarks.FramesPerOperation} frames each)");
    }

    private static double Stretch(CreatureWorld world)
    {
        world.Gather();
        var start = Stopwatch.GetTimestamp();
        world.Host.StepFrames(CreatureFrameBenchmarks.FramesPerOperation);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / CreatureFrameBenchmarks.FramesPerOperation;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
