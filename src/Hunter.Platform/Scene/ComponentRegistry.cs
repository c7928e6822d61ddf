namespace Hunter.Platform;

/// <summary>Typed lists of components that hosts and services walk every frame (cameras, renderers, sounds).</summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<Type, object> _lists = new();

    public void Add<T>(T component) where T : Component => ListOf<T>().Add(component);

    public void Remove<T>(T component) where T : Component => ListOf<T>().Remove(component);

    public IReadOnlyList<T> All<T>() where T : Component => ListOf<T>();

    private List<T> ListOf<T>() where T : Component
    {
        if (!_lists.TryGetValue(typeof(T), out var list))
        {
            list = new List<T>();
            _lists.Add(typeof(T), list);
        }

        return (List<T>)list;
    }
}
