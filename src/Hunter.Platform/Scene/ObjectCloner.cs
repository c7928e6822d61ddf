using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Hunter.Platform;

/// <summary>
/// Copies an object tree with its components. Fields that point into the template tree are pointed
/// at the copy; arrays, lists, sets and dictionaries are copied too (their items re-pointed the same way),
/// so a copy never shares a collection with its template. Anything else a field holds (meshes, materials,
/// clips, tuning tables) is shared, as such assets are meant to be.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly MethodInfo MemberwiseCloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(World world, GameObject template, GameObject? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component Copy, Component Template, GameObject Target)>();

        // The whole copy is in place, at its pose, before the first of its components wakes.
        world.BeginBatch();
        try
        {
            var root = CloneTree(world, template, parent, map, copies);
            if (pose is { } at)
            {
                root.Transform.Position = at.Position;
                root.Transform.Rotation = at.Rotation;
            }

            foreach (var (copy, _, _) in copies)
            {
                Remap(copy, map);
            }

            foreach (var (copy, original, target) in copies)
            {
                target.AddComponent(copy);
                copy.OnInstantiated(original);
            }

            return root;
        }
        finally
        {
            world.EndBatch();
        }
    }

    private static GameObject CloneTree(World world, GameObject source, GameObject? parent, Dictionary<object, object> map, List<(Component, Component, GameObject)> copies)
    {
        var copy = world.CreateObject(source.Name, parent);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var clone = (Component)MemberwiseCloneMethod.Invoke(component, null)!;
            clone.ResetForClone();
            map[component] = clone;
            copies.Add((clone, component, copy));
        }

        foreach (var child in source.Children)
        {
            if (!child.IsDestroyed)
            {
                CloneTree(world, child, copy, map, copies);
            }
        }

        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        return copy;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value == null)
            {
                continue;
            }

            if (map.TryGetValue(value, out var mapped))
            {
                field.SetValue(copy, mapped);
            }
            else if (CopyCollection(value, map) is { } collection)
            {
                field.SetValue(copy, collection);
            }
        }
    }

    private static object? CopyCollection(object value, Dictionary<object, object> map)
    {
        if (value is Array array)
        {
            var clone = (Array)array.Clone();
            if (array.Rank == 1 && !array.GetType().GetElementType()!.IsValueType)
            {
                for (var i = 0; i < clone.Length; i++)
                {
                    var item = clone.GetValue(i);
                    if (item != null && map.TryGetValue(item, out var mappedItem))
                    {
                        clone.SetValue(mappedItem, i);
                    }
                }
            }

            return clone;
        }

        var type = value.GetType();
        if (!type.IsGenericType)
        {
            return null;
        }

        var definition = type.GetGenericTypeDefinition();
        if (definition == typeof(List<>))
        {
            var source = (IList)value;
            var list = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source)
            {
                list.Add(item != null && map.TryGetValue(item, out var mappedItem) ? mappedItem : item);
            }

            return list;
        }

        if (definition == typeof(HashSet<>) || definition == typeof(Dictionary<,>))
        {
            // Same items under the same comparer; the items of sets and dictionaries are keys, not scene links.
            var comparer = type.GetProperty("Comparer")!.GetValue(value);
            return Activator.CreateInstance(type, value, comparer);
        }

        return null;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current != null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Read-only fields too: a readonly list made in a field initialiser would otherwise be shared.
                if (!field.FieldType.IsValueType)
                {
                    fields.Add(field);
                }
            }
        }

        return fields.ToArray();
    });
}
