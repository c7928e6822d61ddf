using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// Meshes that are the same for every creature of a kind: each is built the first time its key is asked
/// for and shared by every body and every world built after. Locked, so worlds can be built side by side.
/// </summary>
internal sealed class SharedMeshes<TKey>
    where TKey : notnull
{
    private readonly Dictionary<TKey, Mesh> _meshes = new();
    private readonly object _lock = new();

    /// <summary>The mesh for <paramref name="key"/>, made by <paramref name="make"/> if it is not built yet.</summary>
    public Mesh Get(TKey key, Func<TKey, Mesh> make)
    {
        lock (_lock)
        {
            if (!_meshes.TryGetValue(key, out var mesh))
            {
                mesh = make(key);
                _meshes[key] = mesh;
            }

            return mesh;
        }
    }

    /// <summary>A renderer on <paramref name="bone"/> showing the shared mesh for <paramref name="key"/>.</summary>
    public MeshRenderer Show(GameObject bone, TKey key, Func<TKey, Mesh> make, Material material)
    {
        var renderer = bone.AddComponent<MeshRenderer>();
        renderer.Mesh = Get(key, make);
        renderer.Material = material;
        return renderer;
    }
}
