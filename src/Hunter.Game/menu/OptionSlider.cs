using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// A slider of the options screen: a track that takes a click or a drag at the pointer, a fill, and
/// step buttons either side. A value set from code does not call the change handler, as with every
/// widget of the game; the player's changes do.
/// </summary>
public sealed class OptionSlider : Component
{
    public float Min;
    public float Max = 1f;

    /// <summary>What one press of a step button moves the value by.</summary>
    public float Step = 0.05f;

    /// <summary>Decimals the value is shown with.</summary>
    public int Decimals = 2;

    public UiButton? Track;
    public UiImage? Fill;
    public UiImage? Knob;
    public UiLabel? ValueLabel;

    /// <summary>Called with the new value after the player moved it.</summary>
    public Action<float>? OnChanged;

    /// <summary>Where the slider takes its value each time it comes on screen; none keeps the last.</summary>
    public Func<float>? ShownValue;

    private float _value;
    private bool _dragging;

    protected override void OnEnable()
    {
        if (ShownValue != null)
        {
            SetValueWithoutNotify(ShownValue());
        }
    }

    public float Value => _value;

    /// <summary>Moves the slider without telling its owner (loading, or a value the owner clamped).</summary>
    public void SetValueWithoutNotify(float value)
    {
        // Kept to the shown decimals, so what is stored is what the player read.
        _value = Math.Clamp(MathF.Round(float.IsFinite(value) ? value : Min, Math.Clamp(Decimals, 0, 6)), Min, Max);
        Redraw();
    }

    /// <summary>The player's change: the value, clamped to the slider's range, and the owner told.</summary>
    public void SetValue(float value)
    {
        SetValueWithoutNotify(value);
        OnChanged?.Invoke(_value);
    }

    public void StepDown() => SetValue(_value - Step);

    public void StepUp() => SetValue(_value + Step);

    protected override void Update()
    {
        var input = World.Input;
        var track = Track;
        if (track == null || !track.IsShown)
        {
            _dragging = false;
            return;
        }

        if (input.WasPressed(MouseButton.Left) && Contains(track, ToReference(input.MousePosition)))
        {
            _dragging = true;
        }

        if (_dragging)
        {
            SetFromPointer(input.MousePosition);
            if (!input.IsDown(MouseButton.Left))
            {
                _dragging = false;
            }
        }
    }

    /// <summary>Sets the value at a window point over the track, as a click or drag there does.</summary>
    public void SetFromPointer(Vector2 pointer)
    {
        if (Track == null)
        {
            return;
        }

        var (left, _, width, _) = Track.ReferenceRect;
        var share = width > 0f ? Math.Clamp((ToReference(pointer).X - left) / width, 0f, 1f) : 0f;
        var value = Min + (Max - Min) * share;
        if (value != _value)
        {
            SetValue(value);
        }
    }

    private void Redraw()
    {
        var share = Max > Min ? (_value - Min) / (Max - Min) : 0f;
        if (Fill != null)
        {
            Fill.FillAmount = share;
        }

        if (Knob != null && Track != null)
        {
            Knob.Offset = new Vector2((share - 0.5f) * Track.Size.X, 0f);
        }

        if (ValueLabel != null)
        {
            ValueLabel.Text = _value.ToString(Decimals == 0 ? "0" : "0." + new string('0', Decimals), System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    // The options panel hangs from the screen's centre, so the pointer maps to the reference layout by
    // the window's uniform scale about that centre.
    private Vector2 ToReference(Vector2 pointer)
    {
        var device = World.Device;
        var width = Math.Max(1f, device.ScreenWidth);
        var height = Math.Max(1f, device.ScreenHeight);
        var scale = Math.Min(width / UiElement.ReferenceWidth, height / UiElement.ReferenceHeight);
        return new Vector2(
            (pointer.X - width / 2f) / scale + UiElement.ReferenceWidth / 2f,
            (pointer.Y - height / 2f) / scale + UiElement.ReferenceHeight / 2f);
    }

    private static bool Contains(UiElement element, Vector2 point)
    {
        var (x, y, w, h) = element.ReferenceRect;
        return point.X >= x && point.Y >= y && point.X < x + w && point.Y < y + h;
    }
}
