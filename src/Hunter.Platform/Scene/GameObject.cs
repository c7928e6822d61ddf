/*
 * Holds the scene tree and the component list of each node, and tells the World when components
 * join, become live or stop being live. A linked object sits in one place: its parent's child
 * list, or the World's root list when it has no parent. SetActive and SetParent both end in
 * RefreshActiveInHierarchy, which recomputes the cached active state down the tree and makes the
 * World callbacks. Searches walk the same lists, and messages are handed to the World.
 */
using System.Numerics;

namespace Hunter.Platform;

/// <summary>
/// A node of the world: name, tag, layer, active flag, parent and children, a transform and components.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of this object's own flag combined with its ancestors' flags. It starts false,
    /// so the first refresh of an active object counts as a change and its components are announced
    /// to the World.
    /// </summary>
    private bool _activeInHierarchy;
    private GameObject? _parent;

    /// <summary>
    /// Creates the object unlinked: it is in no child or root list until InitialiseAsRoot or
    /// SetParent puts it there.
    /// </summary>
    internal GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        Id = world.NextObjectId();
    }

    public World World { get; }
    public int Id { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public GameObject? Parent => _parent;
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;
    public bool IsDestroyed { get; internal set; }

    /// <summary>The scene that created the object, if any.</summary>
    public string? SceneName { get; internal set; }

    public GameObject Root
    {
        get
        {
            var node = this;
            while (node._parent != null)
            {
                node = node._parent;
            }

            return node;
        }
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>
    /// Under an inactive parent only the object's own flag changes; the refresh finds the same
    /// combined state and makes no callbacks. The new flag then counts once the parent becomes
    /// active.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Moves the object under another parent (or to the root), keeping its world pose when asked.</summary>
    public void SetParent(GameObject? parent, bool keepWorldPose = true)
    {
        if (parent == _parent || parent == this)
        {
            return;
        }

        // Walks up from the new parent before anything is changed. A cycle would make Root and
        // this same walk loop for ever, so it is refused while the tree is still intact.
        for (var p = parent; p != null; p = p._parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");
            }
        }

        // The world pose is read while the old parent is still linked, since it has to be restored
        // under the new one.
        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        var worldScale = Transform.LossyScale;

        if (_parent != null)
        {
            _parent._children.Remove(this);
        }
        else
        {
            World.RemoveRoot(this);
        }

        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
        }
        else
        {
            World.AddRoot(this);
        }

        if (keepWorldPose)
        {
            Transform.Position = worldPosition;
            Transform.Rotation = worldRotation;
            // World scale is divided by the parent's on each axis: a world scale of 6 under a
            // parent scale of 2 gives a local 3. A zero parent axis would give infinity or NaN, so
            // the world value is used as the local one there.
            var parentScale = parent?.Transform.LossyScale ?? Vector3.One;
            Transform.LocalScale = new Vector3(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? worldScale.Z : worldScale.Z / parentScale.Z);
        }
        else
        {
            Transform.MarkDirty();
        }

        // Runs last because it can call into components, which should see the new parent and pose.
        // Moving from an active parent to an inactive one makes this subtree leave the live state.
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    public Component AddComponent(Component component)
    {
        AttachComponent(component);
        return component;
    }

    /// <summary>
    /// The link and the list entry come before the World is told, so the component can already
    /// reach its object and be found by GetComponent during that call.
    /// </summary>
    private void AttachComponent(Component component)
    {
        if (component.IsAttached)
        {
            throw new InvalidOperationException("A component belongs to one object only.");
        }

        component.Attach(this);
        _components.Add(component);
        World.OnComponentAdded(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>
    /// Gives the first match in the order of adding, or null. T may be an interface, disabled
    /// components match too, and destroyed ones still in the list are passed over.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, which lets GetComponentsInChildren gather
    /// a whole subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>Depth-first search of this object and its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object has no active descendants, so the whole branch can be skipped here.
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in _children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>
    /// Starts at this object and climbs to the root. Unlike the child searches, it ignores the
    /// active state.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node != null; node = node._parent)
        {
            var found = node.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Finds a descendant by name at any depth, active or not. A path with '/' walks named children.</summary>
    public GameObject? FindChild(string name)
    {
        // Each part must name a direct child of the node before it, and the first child with that
        // name is taken. For "Arm/Hand", if the first "Arm" has no "Hand" the result is null, even
        // when a second "Arm" has one.
        if (name.Contains('/'))
        {
            var node = this;
            foreach (var part in name.Split('/'))
            {
                GameObject? next = null;
                foreach (var child in node._children)
                {
                    if (child.Name == part)
                    {
                        next = child;
                        break;
                    }
                }

                if (next == null)
                {
                    return null;
                }

                node = next;
            }

            return node;
        }

        // Direct children are checked before any deeper search, so a child wins over a same-named
        // grandchild under an earlier sibling.
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        foreach (var child in _children)
        {
            var found = child.FindChild(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public void SendMessage(string message) => World.Messages.Send(this, message, MessageArg.None);

    public void SendMessage(string message, MessageArg argument) => World.Messages.Send(this, message, argument);

    public void BroadcastMessage(string message) => World.Messages.Broadcast(this, message, MessageArg.None);

    public void BroadcastMessage(string message, MessageArg argument) => World.Messages.Broadcast(this, message, argument);

    internal void RefreshActiveInHierarchy()
    {
        var shouldBeActive = _activeSelf && !IsDestroyed && (_parent == null ? true : _parent._activeInHierarchy);
        // Children depend on this object only through the combined flag, so an unchanged value
        // ends the walk here.
        if (shouldBeActive == _activeInHierarchy)
        {
            return;
        }

        // Stored before the callbacks, so that Component.IsActiveAndEnabled and the child
        // refreshes below read the new state.
        _activeInHierarchy = shouldBeActive;
        if (shouldBeActive)
        {
            // Parents wake before children, as a player of the scene would see them appear.
            for (var i = 0; i < _components.Count; i++)
            {
                World.OnComponentBecameLive(_components[i]);
            }
        }
        else
        {
            // Indexed loops are used because a callback may add components, which would make a
            // foreach throw.
            for (var i = 0; i < _components.Count; i++)
            {
                World.OnComponentLeftLive(_components[i]);
            }
        }

        // Children follow after this object's own components. A child whose own flag is off stays
        // inactive, and its branch is not walked further.
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].RefreshActiveInHierarchy();
        }
    }

    /// <summary>
    /// Unlinks the object from its parent or the root list without touching its active state,
    /// components or children. Afterwards it has no parent and is not a root either.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (_parent != null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
        else
        {
            World.RemoveRoot(this);
        }
    }

    /// <summary>
    /// Links a new object under the given parent, or among the roots when that is null. It removes
    /// nothing from an earlier list and refreshes no active state, so it suits only an object that
    /// is not linked yet.
    /// </summary>
    internal void InitialiseAsRoot(GameObject? parent)
    {
        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
        }
        else
        {
            World.AddRoot(this);
        }
    }

    /// <summary>
    /// Sets the cached state with no callbacks and no visit to the children. A later refresh that
    /// arrives at the same value returns early, so the caller must do any waking itself.
    /// </summary>
    internal void SetActiveInHierarchyQuietly(bool value) => _activeInHierarchy = value;

    public override string ToString() => $"{Name} ({Tag})";
}
