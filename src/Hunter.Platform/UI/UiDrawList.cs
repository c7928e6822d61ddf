namespace Hunter.Platform;

/// <summary>One interface element to draw: where on the window, and how opaque after its canvas groups.</summary>
public readonly record struct UiDrawItem(UiElement Element, UiRect Rect, float Alpha);

/// <summary>
/// Puts the shown interface elements in drawing order: canvases by sort order (ties in the order they
/// appeared), each canvas's elements in hierarchy order, a canvas inside another in its own turn.
/// Canvas-group alpha multiplies down the tree; a group that is not interactable stops clicks below it.
/// Rebuilt every frame into the same lists.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawItem> _items = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiElement> _looseRoots = new();

    public IReadOnlyList<UiDrawItem> Items => _items;

    public void Build(World world, UiLayout layout, UiPointer pointer)
    {
        _items.Clear();
        pointer.BeginFrame();
        CollectRoots(world);
        foreach (var canvas in _canvases)
        {
            Walk(canvas.GameObject, canvas, layout, layout.Root, 1f, true, pointer);
        }

        foreach (var element in _looseRoots)
        {
            Walk(element.GameObject, null, layout, layout.Root, 1f, true, pointer);
        }
    }

    private void CollectRoots(World world)
    {
        _canvases.Clear();
        _looseRoots.Clear();
        var elements = world.Registry.All<UiElement>();
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            if (!element.IsShown)
            {
                continue;
            }

            var canvas = element.Canvas;
            if (canvas == null)
            {
                // Elements under no canvas draw from their topmost element ancestor, once, after the canvases.
                var root = element.GameObject;
                while (root.Parent != null && root.Parent.GetComponent<UiElement>() != null)
                {
                    root = root.Parent;
                }

                var rootElement = root.GetComponent<UiElement>();
                if (rootElement != null && !_looseRoots.Contains(rootElement))
                {
                    _looseRoots.Add(rootElement);
                }

                continue;
            }

            if (_canvases.Contains(canvas))
            {
                continue;
            }

            var at = _canvases.Count;
            while (at > 0 && _canvases[at - 1].SortOrder > canvas.SortOrder)
            {
                at--;
            }

            _canvases.Insert(at, canvas);
        }
    }

    private void Walk(GameObject node, Canvas? canvas, UiLayout layout, UiRect parentRect, float alpha, bool interactable, UiPointer pointer)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var group = node.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled)
        {
            alpha *= Math.Clamp(group.Alpha, 0f, 1f);
            interactable &= group.Interactable;
        }

        var childRect = parentRect;
        var placed = false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiElement element || !element.Enabled)
            {
                continue;
            }

            var scale = element.Transform.DrawLocalScale;
            var rect = UiLayout.Place(parentRect, element.Anchor, element.DrawOffset, new System.Numerics.Vector2(element.Size.X * scale.X, element.Size.Y * scale.Y));
            if (!placed)
            {
                // The first element on an object is the rectangle its children lay out in.
                childRect = rect;
                placed = true;
            }

            var screen = layout.ToScreen(rect);
            _items.Add(new UiDrawItem(element, screen, alpha));
            if (element.RaycastTarget)
            {
                pointer.Add(element, screen, interactable);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var nested = child.GetComponent<Canvas>();
            if (nested != null && !ReferenceEquals(nested, canvas))
            {
                continue;
            }

            Walk(child, canvas, layout, childRect, alpha, interactable, pointer);
        }
    }
}
