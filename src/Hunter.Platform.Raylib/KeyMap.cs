using Raylib_cs;

namespace Hunter.Platform.Raylib;

/// <summary>
/// The keyboard keys behind each game key, one table. A game key is down while any of its physical keys is,
/// so the right-hand modifiers and the keypad Enter work like their main-block twins.
/// </summary>
public static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Physical)[] Bindings =
    {
        (Key.W, KeyboardKey.W), (Key.A, KeyboardKey.A), (Key.S, KeyboardKey.S), (Key.D, KeyboardKey.D),
        (Key.Q, KeyboardKey.Q), (Key.E, KeyboardKey.E), (Key.R, KeyboardKey.R), (Key.F, KeyboardKey.F),
        (Key.G, KeyboardKey.G), (Key.H, KeyboardKey.H), (Key.T, KeyboardKey.T), (Key.C, KeyboardKey.C),
        (Key.V, KeyboardKey.V), (Key.B, KeyboardKey.B), (Key.M, KeyboardKey.M), (Key.N, KeyboardKey.N),
        (Key.Z, KeyboardKey.Z), (Key.X, KeyboardKey.X), (Key.Tab, KeyboardKey.Tab),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.Space, KeyboardKey.Space),
        (Key.LeftShift, KeyboardKey.LeftShift), (Key.LeftShift, KeyboardKey.RightShift),
        (Key.LeftControl, KeyboardKey.LeftControl), (Key.LeftControl, KeyboardKey.RightControl),
        (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.LeftAlt, KeyboardKey.RightAlt),
        (Key.Enter, KeyboardKey.Enter), (Key.Enter, KeyboardKey.KpEnter),
        (Key.Escape, KeyboardKey.Escape), (Key.Backspace, KeyboardKey.Backspace),
        (Key.Digit1, KeyboardKey.One), (Key.Digit2, KeyboardKey.Two), (Key.Digit3, KeyboardKey.Three),
        (Key.Digit4, KeyboardKey.Four), (Key.Digit5, KeyboardKey.Five), (Key.Digit6, KeyboardKey.Six),
        (Key.Digit7, KeyboardKey.Seven), (Key.Digit8, KeyboardKey.Eight), (Key.Digit9, KeyboardKey.Nine),
        (Key.Digit0, KeyboardKey.Zero),
        (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F3, KeyboardKey.F3), (Key.F4, KeyboardKey.F4),
        (Key.F5, KeyboardKey.F5), (Key.F6, KeyboardKey.F6), (Key.F7, KeyboardKey.F7), (Key.F8, KeyboardKey.F8),
        (Key.F9, KeyboardKey.F9), (Key.F10, KeyboardKey.F10), (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12),
        (Key.Backquote, KeyboardKey.Grave),
    };

    /// <summary>The pad's buttons by their place; which game key each one is comes from <see cref="InputAxes.PadKeys"/>.</summary>
    public static readonly (GamepadButton Button, PadButton PadButton)[] PadButtons =
    {
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftBumper), (GamepadButton.RightTrigger1, PadButton.RightBumper),
        (GamepadButton.LeftTrigger2, PadButton.LeftTrigger), (GamepadButton.RightTrigger2, PadButton.RightTrigger),
        (GamepadButton.LeftThumb, PadButton.LeftStick), (GamepadButton.RightThumb, PadButton.RightStick),
        (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.MiddleLeft, PadButton.Back),
    };

    /// <summary>Held with the movement keys, walks instead of running: the push is cut to this much.</summary>
    public const float WalkPush = InputAxes.WalkPush;

    /// <summary>The movement axes the keys held down give, each clamped to -1..1.</summary>
    public static (float Horizontal, float Vertical) KeyboardAxes(InputState input) => InputAxes.KeyboardAxes(input);
}
