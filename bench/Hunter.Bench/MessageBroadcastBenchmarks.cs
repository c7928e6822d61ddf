/*
 * Times a broadcast by method name from one parent to 1,000 children. Setup builds the tree once,
 * and the benchmark repeats the same message over it.
 */
using BenchmarkDotNet.Attributes;
using Hunter.Platform;

namespace Hunter.Bench;

/// <summary>One named message broadcast to an animal group of 1,000 objects, each with a receiver.</summary>
[MemoryDiagnoser]
public class MessageBroadcastBenchmarks
{
    private GameObject _group = null!;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World(new WorldOptions { LogSink = new MemoryLogSink() });
        _group = world.CreateObject("AnimalsObj");
        for (var i = 0; i < 1000; i++)
        {
            world.CreateObject("Creature" + i, _group).AddComponent<PauseReceiver>();
        }

        // Sent once here, so first-call costs fall outside the timed calls.
        _group.BroadcastMessage("MakePause", 999);
    }

    [Benchmark]
    public void BroadcastToThousand() => _group.BroadcastMessage("MakePause", 999);

    public sealed class PauseReceiver : Component
    {
        public int Count;

        public void MakePause(int animalNo)
        {
            // Matches the number broadcast, so each receiver does the increment.
            if (animalNo == 999)
            {
                Count++;
            }
        }
    }
}
