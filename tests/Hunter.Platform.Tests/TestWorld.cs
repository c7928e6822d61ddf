/*
 * Bundles a seeded world, the host that steps it, its captured log and a journal, so that a test
 * can create objects, run frames and read back what happened.
 */
namespace Hunter.Platform.Tests;

/// <summary>A world and its headless host in one line.</summary>
public sealed class TestWorld
{
    public TestWorld(int seed = 1)
    {
        Log = new MemoryLogSink();
        World = new World(new WorldOptions { Seed = seed, LogSink = Log });
        Host = new HeadlessHost(World);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public List<string> Journal { get; } = new();

    public GameObject Create(string name, GameObject? parent = null) => World.CreateObject(name, parent);

    /// <summary>
    /// The type needs its namespace here, because inside this class the plain name means this
    /// method.
    /// </summary>
    public Probe Probe(GameObject gameObject, string? label = null) => Tests.Probe.On(gameObject, Journal, label);

    public void Frame(int frames = 1) => Host.StepFrames(frames);

    /// <summary>The journal since the last call, then cleared.</summary>
    public List<string> Take()
    {
        // Copied before clearing, since probes keep writing to the same list.
        var taken = new List<string>(Journal);
        Journal.Clear();
        return taken;
    }
}
