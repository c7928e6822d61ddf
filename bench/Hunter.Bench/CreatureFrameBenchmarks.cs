using BenchmarkDotNet.Attributes;

namespace Hunter.Bench;

/// <summary>
/// A headless hunt second (30 frames) of the largest world (the combined edition, all three animal sets,
/// every kind owned) with the ground creatures gathered round the ranger so all of them live, at the sets'
/// own numbers and at four times as many. The world stays the same from operation to operation (see
/// <see cref="CreatureWorld"/>); `dotnet run -c Release -- paired` times both crowds in one process.
/// </summary>
[MemoryDiagnoser]
public class CreatureFrameBenchmarks
{
    public const int FramesPerOperation = 30;

    private CreatureWorld _world = null!;

    [Params(1, 4)]
    public int Crowd { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = CreatureWorld.Build(Crowd);
        Console.WriteLine($"// {_world.CreatureCount} ground creatures, {_world.Shown} in range and shown");
    }

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void HuntFrame()
    {
        _world.Gather();
        _world.Host.StepFrames(FramesPerOperation);
    }
}
