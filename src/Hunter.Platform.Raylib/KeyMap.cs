using Raylib_cs;

namespace Hunter.Platform.Raylib;

/// <summary>
/// The keyboard keys and gamepad buttons behind each game key, one table. A game key is down while any of
/// its physical keys is, so the right-hand modifiers and the keypad Enter work like their main-block twins.
/// Which action a game key serves is the player's choice, kept in <see cref="InputBindings"/>.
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
        (Key.I, KeyboardKey.I), (Key.J, KeyboardKey.J), (Key.K, KeyboardKey.K), (Key.L, KeyboardKey.L),
        (Key.O, KeyboardKey.O), (Key.P, KeyboardKey.P), (Key.U, KeyboardKey.U), (Key.Y, KeyboardKey.Y),
        (Key.Minus, KeyboardKey.Minus), (Key.Equal, KeyboardKey.Equal),
        (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket),
        (Key.Semicolon, KeyboardKey.Semicolon), (Key.Apostrophe, KeyboardKey.Apostrophe),
        (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash),
        (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave), (Key.CapsLock, KeyboardKey.CapsLock),
        (Key.Insert, KeyboardKey.Insert), (Key.Delete, KeyboardKey.Delete), (Key.Home, KeyboardKey.Home),
        (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
    };

    /// <summary>
    /// The first gamepad's buttons as keys. What each does is the action binding table's business
    /// (<see cref="InputBindings"/>): by default the right trigger fires, the left trigger holds the item
    /// panel, A is the instant shot, X reloads, Y takes the next weapon, the left stick's press sneaks and
    /// Start pauses.
    /// </summary>
    public static readonly (GamepadButton Button, Key Key)[] PadBindings =
    {
        (GamepadButton.RightFaceDown, Key.PadA), (GamepadButton.RightFaceRight, Key.PadB),
        (GamepadButton.RightFaceLeft, Key.PadX), (GamepadButton.RightFaceUp, Key.PadY),
        (GamepadButton.LeftTrigger1, Key.PadLeftBumper), (GamepadButton.RightTrigger1, Key.PadRightBumper),
        (GamepadButton.LeftTrigger2, Key.PadLeftTrigger), (GamepadButton.RightTrigger2, Key.PadRightTrigger),
        (GamepadButton.LeftThumb, Key.PadLeftStick), (GamepadButton.RightThumb, Key.PadRightStick),
        (GamepadButton.MiddleLeft, Key.PadBack), (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.LeftFaceUp, Key.PadUp), (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft), (GamepadButton.LeftFaceRight, Key.PadRight),
    };

    /// <summary>Held with the movement keys, walks instead of running: the push is cut to this much.</summary>
    public const float WalkPush = InputBindings.WalkPush;

    /// <summary>The movement axes the bound movement keys held down give (see the action binding table).</summary>
    public static (float Horizontal, float Vertical) KeyboardAxes(InputState input) => input.Bindings.MoveAxes(input);
}
