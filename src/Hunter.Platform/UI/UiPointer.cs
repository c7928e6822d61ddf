using System.Numerics;

namespace Hunter.Platform;

/// <summary>
/// The click targets of the last frame drawn, bottom first, and the press-then-release rule: a button is
/// clicked when the left button goes up over the same button it went down on. The topmost target under
/// the pointer takes the click; a picture or label inside a button passes it to that button.
/// </summary>
public sealed class UiPointer
{
    private readonly List<Target> _targets = new();
    private UiButton? _pressed;

    private readonly record struct Target(UiElement Element, UiRect Rect, bool Interactable);

    public int TargetCount => _targets.Count;

    public void BeginFrame() => _targets.Clear();

    /// <summary>Adds an element as drawn, in window pixels; later ones lie on top.</summary>
    public void Add(UiElement element, UiRect rect, bool interactable) => _targets.Add(new Target(element, rect, interactable));

    public void Handle(InputState input)
    {
        if (input.MouseCaptured)
        {
            // Aiming with a captured mouse: the pointer is not over the interface.
            _pressed = null;
            return;
        }

        if (input.WasPressed(MouseButton.Left))
        {
            _pressed = ButtonAt(input.MousePosition);
        }

        if (input.WasReleased(MouseButton.Left))
        {
            var released = ButtonAt(input.MousePosition);
            var pressed = _pressed;
            _pressed = null;
            if (released != null && ReferenceEquals(released, pressed))
            {
                released.ClickAt(FractionOn(released, input.MousePosition));
            }
        }
    }

    /// <summary>
    /// Where the topmost shown element on an object of this name was laid out, in window pixels; several
    /// objects may share a name, and only the one drawn on top is what a player would click.
    /// </summary>
    public bool TryGetRect(string objectName, out UiRect rect)
    {
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            var target = _targets[i];
            if (target.Element.GameObject.Name == objectName && !target.Element.IsDestroyed && target.Element.IsShown)
            {
                rect = target.Rect;
                return true;
            }
        }

        rect = default;
        return false;
    }

    // Where on the button's own drawn rectangle the point lies; the middle when the button itself was not drawn.
    private Vector2 FractionOn(UiButton button, Vector2 point)
    {
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            var target = _targets[i];
            if (ReferenceEquals(target.Element, button) && target.Rect.Width > 0f && target.Rect.Height > 0f)
            {
                return new Vector2((point.X - target.Rect.X) / target.Rect.Width, (point.Y - target.Rect.Y) / target.Rect.Height);
            }
        }

        return new Vector2(0.5f, 0.5f);
    }

    /// <summary>The button a click at this point goes to, if any.</summary>
    public UiButton? ButtonAt(Vector2 point)
    {
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            var target = _targets[i];
            if (!target.Rect.Contains(point) || target.Element.IsDestroyed || !target.Element.IsShown)
            {
                continue;
            }

            if (!target.Interactable)
            {
                return null;
            }

            return target.Element as UiButton ?? target.Element.GameObject.GetComponentInParent<UiButton>();
        }

        return null;
    }
}
