/*
 * Turns message names into calls on component methods. Each name gets a small integer id, and each
 * component type gets one handler table, built by reflection, that caches its handlers in an array
 * indexed by id. Send addresses the components of one object, Broadcast those of an object and its
 * active descendants; both fill a pooled list with receivers, run Deliver over it and hand the
 * list back. Ids and tables are static, shared by all buses and guarded by TableLock. The list
 * pool and the Delivered count belong to one bus and have no lock, so a bus expects one thread at
 * a time.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Hunter.Platform;

/// <summary>
/// Delivers named messages to components. A component type answers a message with any instance method
/// of that name returning void and taking nothing, or one int, float, bool, string, Vector3, MessageArg
/// or reference-typed argument. Handler tables are built once per type; delivery allocates nothing.
/// </summary>
public sealed class MessageBus
{
    /// <summary>
    /// Held while an id is assigned, a table is built or a table's arrays are grown or filled;
    /// lookups that hit need no lock.
    /// </summary>
    private static readonly object TableLock = new();
    private static readonly ConcurrentDictionary<string, int> MessageIds = new(StringComparer.Ordinal);
    /// <summary>
    /// The index of a name is its id. Names are only appended, so an id stays valid for the life of
    /// the process.
    /// </summary>
    private static readonly List<string> MessageNames = new();
    private static readonly ConcurrentDictionary<Type, HandlerTable> Tables = new();

    /// <summary>
    /// A pool and not a single list, because a handler may send another message while its own
    /// delivery is still looping; the nested call then rents a different list.
    /// </summary>
    private readonly Stack<List<Component>> _receiverPool = new();

    /// <summary>Messages delivered since start; a diagnostic for benchmarks and reports.</summary>
    public long Delivered { get; private set; }

    public void Send(GameObject target, string message, MessageArg argument)
    {
        if (!target.ActiveInHierarchy)
        {
            return;
        }

        var id = IdOf(message);
        var receivers = Rent();
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Takes every component without asking for a handler; Deliver skips those that have
            // none.
            receivers.Add(components[i]);
        }

        Deliver(receivers, id, argument);
        Return(receivers);
    }

    public void Broadcast(GameObject root, string message, MessageArg argument)
    {
        if (!root.ActiveInHierarchy)
        {
            return;
        }

        var id = IdOf(message);
        var receivers = Rent();
        Collect(root, id, receivers);
        Deliver(receivers, id, argument);
        Return(receivers);
    }

    /// <summary>
    /// Walks depth first, so a parent's components come before its children's. An inactive node
    /// cuts off its whole subtree.
    /// </summary>
    private static void Collect(GameObject node, int id, List<Component> receivers)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Filtering here keeps the snapshot of a large tree down to the components that
            // answer.
            if (TableFor(component.GetType()).Has(id))
            {
                receivers.Add(component);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], id, receivers);
        }
    }

    private void Deliver(List<Component> receivers, int id, MessageArg argument)
    {
        // The snapshot is taken before the first handler runs; a handler may switch objects off,
        // and those get nothing from then on.
        for (var i = 0; i < receivers.Count; i++)
        {
            var component = receivers[i];
            if (!component.IsActiveAndEnabled && !IsAwakeOnActiveObject(component))
            {
                continue;
            }

            var handler = TableFor(component.GetType()).Get(id);
            if (handler != null)
            {
                // Counts handler calls, not sends: a broadcast answered by three components adds
                // 3, and one nobody answers adds 0.
                Delivered++;
                handler(component, argument);
            }
        }
    }

    // A disabled component on an active object still hears messages: only its frame calls stop.
    private static bool IsAwakeOnActiveObject(Component component) =>
        !component.IsDestroyed && component.Awoken && component.GameObject.ActiveInHierarchy;

    private List<Component> Rent() => _receiverPool.Count > 0 ? _receiverPool.Pop() : new List<Component>(64);

    private void Return(List<Component> list)
    {
        // Cleared before pooling, so that Rent can hand it out as empty and the pool keeps no
        // components alive.
        list.Clear();
        _receiverPool.Push(list);
    }

    internal static int IdOf(string message)
    {
        if (MessageIds.TryGetValue(message, out var id))
        {
            return id;
        }

        lock (TableLock)
        {
            // Asked again under the lock, since another thread may have added the name after the
            // first lookup missed.
            if (!MessageIds.TryGetValue(message, out id))
            {
                id = MessageNames.Count;
                // The name is stored before the id is published, so whoever finds the id can also
                // find its name.
                MessageNames.Add(message);
                MessageIds[message] = id;
            }

            return id;
        }
    }

    private static HandlerTable TableFor(Type type)
    {
        if (Tables.TryGetValue(type, out var table))
        {
            return table;
        }

        lock (TableLock)
        {
            // GetOrAdd may run its factory more than once when threads race; the lock keeps the
            // reflection work to one run per type.
            return Tables.GetOrAdd(type, static t => new HandlerTable(t));
        }
    }

    private sealed class HandlerTable
    {
        private readonly Dictionary<string, Action<Component, MessageArg>> _byName = new(StringComparer.Ordinal);
        private Action<Component, MessageArg>?[] _byId = Array.Empty<Action<Component, MessageArg>?>();
        /// <summary>
        /// Tells "not looked up yet" from "looked up, no handler", which both leave null in _byId.
        /// </summary>
        private bool[] _resolved = Array.Empty<bool>();

        public HandlerTable(Type type)
        {
            // Goes from the concrete type up to, but not into, Component. The first method bound
            // under a name wins, so a derived method hides the base one. DeclaredOnly at each
            // level is what finds private methods of base classes, which a query on the derived
            // type leaves out.
            for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            {
                foreach (var method in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // IsSpecialName drops property setters, which also return void and take one
                    // argument.
                    if (method.ReturnType != typeof(void) || method.IsGenericMethodDefinition || method.IsSpecialName || _byName.ContainsKey(method.Name))
                    {
                        continue;
                    }

                    var handler = Bind(type, method);
                    if (handler != null)
                    {
                        _byName.Add(method.Name, handler);
                    }
                }
            }
        }

        public bool Has(int id) => Get(id) != null;

        public Action<Component, MessageArg>? Get(int id)
        {
            var resolved = _resolved;
            // The path taken once an id is resolved, without the lock. It depends on Get storing
            // the handler before setting its flag, and on _byId being replaced by its larger copy
            // before _resolved is.
            if (id < resolved.Length && resolved[id])
            {
                return _byId[id];
            }

            lock (TableLock)
            {
                if (id >= _resolved.Length)
                {
                    // Grows to cover all names known so far: id 5 with 12 names gives 12 slots, so
                    // the other seven cause no further resize.
                    var size = Math.Max(id + 1, MessageNames.Count);
                    var byId = _byId;
                    Array.Resize(ref byId, size);
                    _byId = byId;
                    var flags = _resolved;
                    Array.Resize(ref flags, size);
                    _resolved = flags;
                }

                if (!_resolved[id])
                {
                    _byName.TryGetValue(MessageNames[id], out var found);
                    _byId[id] = found;
                    _resolved[id] = true;
                }

                return _byId[id];
            }
        }

        private static Action<Component, MessageArg>? Bind(Type type, MethodInfo method)
        {
            var parameters = method.GetParameters();
            if (parameters.Length > 1)
            {
                return null;
            }

            // Closed over the declaring type, not the concrete one, because that is the type the
            // method's delegate takes as its first parameter. Reflection is paid once here; a
            // delivery then costs a cast and a delegate call.
            var binder = typeof(HandlerBinder<>).MakeGenericType(method.DeclaringType!);
            var bindMethod = binder.GetMethod(nameof(HandlerBinder<Component>.Bind), BindingFlags.Static | BindingFlags.Public)!;
            return (Action<Component, MessageArg>?)bindMethod.Invoke(null, new object[] { method });
        }
    }

    private static class HandlerBinder<T> where T : Component
    {
        public static Action<Component, MessageArg>? Bind(MethodInfo method)
        {
            var parameters = method.GetParameters();
            if (parameters.Length == 0)
            {
                // An open instance delegate: no target is bound to it, so one delegate serves all
                // components of the type and receives the component on each call.
                var call = method.CreateDelegate<Action<T>>();
                return (c, _) => call((T)c);
            }

            var type = parameters[0].ParameterType;
            // By-reference and pointer types cannot be used as generic type arguments, so no
            // delegate can be made for them here.
            if (type.IsByRef || type.IsPointer)
            {
                return null;
            }

            if (type == typeof(int))
            {
                var call = method.CreateDelegate<Action<T, int>>();
                return (c, a) => call((T)c, a.AsInt);
            }

            if (type == typeof(float))
            {
                var call = method.CreateDelegate<Action<T, float>>();
                return (c, a) => call((T)c, a.AsFloat);
            }

            if (type == typeof(bool))
            {
                var call = method.CreateDelegate<Action<T, bool>>();
                return (c, a) => call((T)c, a.AsBool);
            }

            if (type == typeof(Vector3))
            {
                var call = method.CreateDelegate<Action<T, Vector3>>();
                return (c, a) => call((T)c, a.AsVector3);
            }

            if (type == typeof(MessageArg))
            {
                var call = method.CreateDelegate<Action<T, MessageArg>>();
                return (c, a) => call((T)c, a);
            }

            if (!type.IsValueType)
            {
                // The parameter type is known only at run time, so BindReference is closed over it
                // by reflection. Strings take this route too.
                var generic = typeof(HandlerBinder<T>).GetMethod(nameof(BindReference), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(type);
                return (Action<Component, MessageArg>?)generic.Invoke(null, new object[] { method });
            }

            // Other value types, such as double or an enum, get no handler, and the method is
            // ignored as a message target.
            return null;
        }

        private static Action<Component, MessageArg> BindReference<TArg>(MethodInfo method) where TArg : class
        {
            var call = method.CreateDelegate<Action<T, TArg?>>();
            // An argument of another type, or a number, arrives as null; the handler still runs
            // and must accept that.
            return (c, a) => call((T)c, a.AsObject as TArg);
        }
    }
}
