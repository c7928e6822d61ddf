using System.Collections.Concurrent;
using System.Reflection;

namespace Hunter.Platform;

/// <summary>
/// Copies an object tree with its components. Fields that point into the template tree are pointed
/// at the copy; arrays and lists of such references are copied too, so copies never share them.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly MethodInfo MemberwiseCloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(World world, GameObject template, GameObject? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component Copy, GameObject Target)>();
        var root = CloneTree(world, template, parent, map, copies);
        foreach (var (copy, _) in copies)
        {
            Remap(copy, map);
        }

        // Wake the copies the way an added component wakes.
        foreach (var (copy, target) in copies)
        {
            target.AddComponent(copy);
        }

        return root;
    }

    private static GameObject CloneTree(World world, GameObject source, GameObject? parent, Dictionary<object, object> map, List<(Component, GameObject)> copies)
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
            var clone = (Component)MemberwiseCloneMethod.Invoke(component, null)!;
            clone.ResetForClone();
            map[component] = clone;
            copies.Add((clone, copy));
        }

        foreach (var child in source.Children)
        {
            CloneTree(world, child, copy, map, copies);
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
            else if (value is Array array && IsReferenceArray(array))
            {
                var clone = (Array)array.Clone();
                for (var i = 0; i < clone.Length; i++)
                {
                    var item = clone.GetValue(i);
                    if (item != null && map.TryGetValue(item, out var mappedItem))
                    {
                        clone.SetValue(mappedItem, i);
                    }
                }

                field.SetValue(copy, clone);
            }
            else if (value is Array valueArray && valueArray.Rank == 1 && valueArray.GetType().GetElementType()!.IsValueType)
            {
                field.SetValue(copy, valueArray.Clone());
            }
        }
    }

    private static bool IsReferenceArray(Array array)
    {
        var element = array.GetType().GetElementType()!;
        return array.Rank == 1 && (typeof(Component).IsAssignableFrom(element) || element == typeof(GameObject) || element == typeof(Transform));
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current != null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.FieldType.IsValueType && !field.IsInitOnly)
                {
                    fields.Add(field);
                }
            }
        }

        return fields.ToArray();
    });
}
