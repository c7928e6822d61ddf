/*
 * Works out by reflection which of the three per-frame methods a component type overrides, and
 * keeps the answer in a table shared by the whole process. For builds a table on a type's first
 * request and returns the stored one afterwards.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hunter.Platform;

/// <summary>Which frame calls a component type overrides, found once per type so idle types cost nothing.</summary>
internal sealed class FrameCallTable
{
    private static readonly ConcurrentDictionary<Type, FrameCallTable> Tables = new();

    private FrameCallTable(Type type)
    {
        HasUpdate = Overrides(type, "Update");
        HasLateUpdate = Overrides(type, "LateUpdate");
        HasFixedUpdate = Overrides(type, "FixedUpdate");
    }

    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasFixedUpdate { get; }

    public static FrameCallTable For(Type type) => Tables.GetOrAdd(type, static t => new FrameCallTable(t));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Component's own virtual, so a method that merely hides it
        // with "new" does not count, nor does an inherited empty body.
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
