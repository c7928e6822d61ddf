namespace Hunter.Platform;

/// <summary>Builds a named scene's objects into the world.</summary>
public delegate void SceneBuild(SceneBuilder scene);

/// <summary>What a scene builder gets: the world and the scene's name; objects it creates belong to the scene.</summary>
public sealed class SceneBuilder
{
    internal SceneBuilder(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }

    public string Name { get; }

    public GameRandom Random => World.Random;

    public GameObject CreateObject(string name, GameObject? parent = null) => World.CreateObject(name, parent);
}

/// <summary>The handle of an asynchronous scene load; a timed sequence may yield it to wait.</summary>
public sealed class SceneLoadHandle : IYieldInstruction
{
    internal SceneLoadHandle(string sceneName, int buildFrame)
    {
        SceneName = sceneName;
        BuildFrame = buildFrame;
    }

    public string SceneName { get; }

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1f : 0.9f;

    internal int BuildFrame { get; }

    public bool KeepWaiting(World world) => !IsDone;
}

/// <summary>
/// The named scenes the game can load. Loads are additive: a scene's objects join the world and stay.
/// A synchronous load builds at once; an asynchronous one builds on a following frame.
/// </summary>
public sealed class SceneRegistry
{
    private readonly World _world;
    private readonly Dictionary<string, SceneBuild> _builders = new(StringComparer.Ordinal);
    private readonly List<string> _requested = new();
    private readonly HashSet<string> _loaded = new(StringComparer.Ordinal);
    private readonly List<SceneLoadHandle> _pending = new();

    internal SceneRegistry(World world) => _world = world;

    /// <summary>Frames between the start of an asynchronous load and its build.</summary>
    public int AsyncDelayFrames { get; set; } = 1;

    /// <summary>Every load asked for, synchronous or not, in the order asked.</summary>
    public IReadOnlyList<string> RequestedInOrder => _requested;

    public IEnumerable<string> Names => _builders.Keys;

    public void Register(string name, SceneBuild builder) => _builders[name] = builder;

    public bool Contains(string name) => _builders.ContainsKey(name);

    public bool IsLoaded(string name) => _loaded.Contains(name);

    public bool HasPendingLoads => _pending.Count > 0;

    public void Load(string name)
    {
        _requested.Add(name);
        Build(name);
    }

    public SceneLoadHandle LoadAsync(string name)
    {
        _requested.Add(name);
        var handle = new SceneLoadHandle(name, _world.Time.FrameCount + Math.Max(0, AsyncDelayFrames));
        _pending.Add(handle);
        return handle;
    }

    internal void CompletePendingLoads()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        var frame = _world.Time.FrameCount;
        for (var i = 0; i < _pending.Count; i++)
        {
            var handle = _pending[i];
            if (handle.BuildFrame > frame)
            {
                continue;
            }

            _pending.RemoveAt(i);
            i--;
            Build(handle.SceneName);
            handle.IsDone = true;
        }
    }

    private void Build(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            _world.Log.Warn($"Scene '{name}' is not known; nothing was loaded.");
            return;
        }

        _world.BeginBuild(name);
        try
        {
            builder(new SceneBuilder(_world, name));
        }
        finally
        {
            _world.EndBuild();
        }

        _loaded.Add(name);
    }
}
