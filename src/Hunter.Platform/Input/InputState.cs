using System.Numerics;

namespace Hunter.Platform;

/// <summary>Keys the game binds; the window host maps the keyboard onto these.</summary>
public enum Key
{
    None,
    W, A, S, D, Q, E, R, F, G, H, T, C, V, B, M, N, Z, X, Tab,
    Up, Down, Left, Right,
    Space, LeftShift, LeftControl, LeftAlt, Enter, Escape, Backspace,
    Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9, Digit0,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    // Added after the first set, so saved and recorded key names keep their meaning.
    I, J, K, L, O, P, U, Y,
    Minus, Equal, LeftBracket, RightBracket, Semicolon, Apostrophe, Comma, Period, Slash, Backslash,
    CapsLock, Insert, Delete, Home, End, PageUp, PageDown,

    // The first gamepad's buttons, read as keys so a binding is one kind of thing.
    PadA, PadB, PadX, PadY, PadLeftBumper, PadRightBumper, PadLeftTrigger, PadRightTrigger,
    PadLeftStick, PadRightStick, PadBack, PadStart, PadUp, PadDown, PadLeft, PadRight,

    // The console's key.
    Backquote,
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>
/// What the player did this frame: keys, mouse, gamepad and the named axes the controls read
/// ("Horizontal", "Vertical", "Horizontal3", "Vertical3", "Horizontal4", "Vertical4").
/// The input feed fills it before each step from its sources (the window's devices, a script, a bot);
/// tests without a source may set it by hand.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly bool[] _released = new bool[KeyCount];
    private readonly bool[] _mouseDown = new bool[3];
    private readonly bool[] _mousePressed = new bool[3];
    private readonly bool[] _mouseReleased = new bool[3];
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly TextEntryInput _text;

    public InputState() => _text = new TextEntryInput(this);

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Pointer movement this frame in pixels.</summary>
    public Vector2 MouseDelta { get => _text.Open ? Vector2.Zero : field; set; }

    public float MouseWheel { get => _text.Open ? 0f : field; set; }

    /// <summary>
    /// Mouse travel the window has gathered since the last step, which the next step will see as its
    /// <see cref="MouseDelta"/>. For drawing only: a frame drawn between two steps turns the view by it
    /// at once, so the mouse answers at the drawing rate. Steps never read it, so the simulation stays
    /// the same at any drawing rate; without a window it stays zero.
    /// </summary>
    public Vector2 MouseTravelAhead { get => _text.Open ? Vector2.Zero : field; set; }

    /// <summary>The mouse is captured for aiming (hidden and locked to the window).</summary>
    public bool MouseCaptured { get; set; }

    public bool WindowFocused { get; set; } = true;

    /// <summary>Which keys and gamepad button serve each game action; the options screen rebinds them.</summary>
    public InputBindings Bindings { get; } = new();

    public bool IsDown(Key key) => !_text.Open && _down[(int)key];

    public bool WasPressed(Key key) => !_text.Open && _pressed[(int)key];

    public bool WasReleased(Key key) => !_text.Open && _released[(int)key];

    public bool IsDown(MouseButton button) => !_text.Open && _mouseDown[(int)button];

    public bool WasPressed(MouseButton button) => !_text.Open && _mousePressed[(int)button];

    public bool WasReleased(MouseButton button) => !_text.Open && _mouseReleased[(int)button];

    /// <summary>A named axis from -1 to 1; unknown names read 0.</summary>
    public float GetAxis(string name) => !_text.Open && _axes.TryGetValue(name, out var value) ? value : 0f;

    /// <summary>Typed characters and the keys a one-line text entry reads; while it is open the game's reads above see nothing.</summary>
    public TextEntryInput Text => _text;

    /// <summary>A key's press this frame whoever holds the keyboard: for the text entry itself.</summary>
    internal bool PressedUnfiltered(Key key) => _pressed[(int)key];

    public void SetAxis(string name, float value) => _axes[name] = Math.Clamp(value, -1f, 1f);

    /// <summary>Sets a key's state for this frame, noting presses and releases.</summary>
    public void SetKey(Key key, bool down)
    {
        var index = (int)key;
        if (down && !_down[index])
        {
            _pressed[index] = true;
        }
        else if (!down && _down[index])
        {
            _released[index] = true;
        }

        _down[index] = down;
    }

    public void SetMouseButton(MouseButton button, bool down)
    {
        var index = (int)button;
        if (down && !_mouseDown[index])
        {
            _mousePressed[index] = true;
        }
        else if (!down && _mouseDown[index])
        {
            _mouseReleased[index] = true;
        }

        _mouseDown[index] = down;
    }

    /// <summary>Clears the one-frame edges after the frame has seen them.</summary>
    internal void EndFrame()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        Array.Clear(_mousePressed);
        Array.Clear(_mouseReleased);
        MouseDelta = Vector2.Zero;
        MouseWheel = 0;
        _text.EndFrame();
    }
}
