using System.Numerics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Hunter.Platform.Raylib;

/// <summary>
/// The player's keyboard, mouse and first gamepad as a source of the input feed: every change since the
/// last step becomes an event, so a recording of them plays back the same run. Keys pressed and released
/// between two steps come from the window's queue of presses and still count as a press. Also keeps the
/// cursor captured or shown as the game asks.
/// </summary>
internal sealed class InputReader : IInputSource
{
    /// <summary>Stick travel below this reads as centred; worn sticks rest a little off zero.</summary>
    public const float StickDeadZone = InputAxes.StickDeadZone;

    private const int Gamepad = 0;

    // Stick values are kept to thousandths so what a recording writes is exactly what the run used.
    private const float StickStep = 1000f;

    private static readonly Dictionary<int, Key> GameKeyOf = BuildGameKeys();

    private readonly World _world;
    private readonly bool[] _keyDown = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _keyWasDown = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _tapped = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _buttonWasDown = new bool[3];
    private readonly bool[] _padWasDown = new bool[Enum.GetValues<PadButton>().Length];
    private readonly float[] _axisWas = new float[Enum.GetValues<PadAxis>().Length];
    private bool _mouseSeen;

    // The window's queues hold one drawn frame's presses; several frames may pass between two steps.
    private readonly List<int> _pressedSinceStep = new(32);
    private readonly bool[] _buttonPressedSinceStep = new bool[3];
    private Vector2 _mouseTravel;
    private bool _cursorDisabled;
    private bool _cursorHidden;

    public InputReader(World world) => _world = world;

    /// <summary>When false the world always reads the window as focused, so a recorded run replays alike.</summary>
    public bool ReportFocus { get; init; } = true;

    public static Vector2 DeadZone(Vector2 stick) => InputAxes.DeadZone(stick);

    public void Poll(int step, InputQueue queue)
    {
        ReadKeys(queue);
        ReadMouse(queue);
        if (RaylibApi.IsGamepadAvailable(Gamepad))
        {
            ReadPad(queue);
        }
    }

    /// <summary>
    /// Called once every drawn frame: keeps the frame's key presses, typed text, mouse travel and button
    /// presses for the next step, so nothing pressed between two steps is lost at any drawing rate.
    /// </summary>
    public void Gather()
    {
        for (var pressed = RaylibApi.GetKeyPressed(); pressed != 0; pressed = RaylibApi.GetKeyPressed())
        {
            _pressedSinceStep.Add(pressed);
        }

        // Typed text goes straight to the console's entry: it is for the console alone, never a game key.
        for (var typed = RaylibApi.GetCharPressed(); typed > 0; typed = RaylibApi.GetCharPressed())
        {
            // Characters past the basic plane are left out: the console's commands are plain text.
            if (typed <= char.MaxValue)
            {
                _world.Input.Text.Type((char)typed);
            }
        }

        // The first reading is the jump from the window's corner to wherever the pointer came in.
        var delta = RaylibApi.GetMouseDelta();
        if (_mouseSeen)
        {
            _mouseTravel += delta;
        }

        _mouseSeen = true;
        _world.Input.MouseTravelAhead = _mouseTravel;
        for (var b = 0; b < _buttonPressedSinceStep.Length; b++)
        {
            _buttonPressedSinceStep[b] |= RaylibApi.IsMouseButtonPressed((Raylib_cs.MouseButton)b);
        }
    }

    /// <summary>Window focus and the cursor; called every drawn frame.</summary>
    public void Refresh()
    {
        var focused = RaylibApi.IsWindowFocused();
        if (ReportFocus)
        {
            _world.Input.WindowFocused = focused;
        }

        ApplyCursor(focused);
    }

    private void ReadKeys(InputQueue queue)
    {
        Array.Clear(_keyDown);
        foreach (var (key, physical) in KeyMap.Bindings)
        {
            if (RaylibApi.IsKeyDown(physical))
            {
                _keyDown[(int)key] = true;
            }
        }

        // Presses since the last step, in order; one released again before now is a tap.
        Array.Clear(_tapped);
        foreach (var pressed in _pressedSinceStep)
        {
            if (GameKeyOf.TryGetValue(pressed, out var key) && !_keyDown[(int)key] && !_keyWasDown[(int)key] && !_tapped[(int)key])
            {
                _tapped[(int)key] = true;
                queue.Tap(key);
            }
        }

        _pressedSinceStep.Clear();

        for (var k = 1; k < _keyDown.Length; k++)
        {
            if (_keyDown[k] != _keyWasDown[k])
            {
                queue.Key((Key)k, _keyDown[k]);
                _keyWasDown[k] = _keyDown[k];
            }
        }
    }

    private void ReadMouse(InputQueue queue)
    {
        if (_mouseTravel != Vector2.Zero)
        {
            queue.MouseMove(_mouseTravel);
            _mouseTravel = Vector2.Zero;
        }

        _world.Input.MouseTravelAhead = Vector2.Zero;

        var edge = false;
        for (var b = 0; b < _buttonWasDown.Length; b++)
        {
            edge |= RaylibApi.IsMouseButtonDown((Raylib_cs.MouseButton)b) != _buttonWasDown[b] || _buttonPressedSinceStep[b];
        }

        if (!edge)
        {
            return;
        }

        // Where the pointer is matters only when a button changes: that is when the interface looks.
        // Sent every time, since mouse travel moves the feed's pointer too.
        var device = _world.Device;
        var pointer = InputFeed.ScreenToReference(RaylibApi.GetMousePosition(), device.ScreenWidth, device.ScreenHeight);
        queue.Add(InputEvent.PointerAt(queue.Step, pointer));

        for (var b = 0; b < _buttonWasDown.Length; b++)
        {
            var down = RaylibApi.IsMouseButtonDown((Raylib_cs.MouseButton)b);
            if (_buttonPressedSinceStep[b] && !down && !_buttonWasDown[b])
            {
                // Pressed and let go between two steps: still a click.
                queue.Button((MouseButton)b, true);
                queue.Button((MouseButton)b, false);
            }
            else if (down != _buttonWasDown[b])
            {
                queue.Button((MouseButton)b, down);
                _buttonWasDown[b] = down;
            }

            _buttonPressedSinceStep[b] = false;
        }
    }

    private void ReadPad(InputQueue queue)
    {
        foreach (var (button, padButton) in KeyMap.PadButtons)
        {
            var down = RaylibApi.IsGamepadButtonDown(Gamepad, button);
            if (down != _padWasDown[(int)padButton])
            {
                queue.Add(down ? InputEvent.PadButtonDown(queue.Step, padButton) : InputEvent.PadButtonUp(queue.Step, padButton));
                _padWasDown[(int)padButton] = down;
            }
        }

        // Raylib's sticks read +Y downward; the game's vertical axes read +1 pushed forward.
        Stick(queue, PadAxis.LeftX, PadAxis.LeftY, RaylibApi.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), -RaylibApi.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));
        Stick(queue, PadAxis.RightX, PadAxis.RightY, RaylibApi.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightX), -RaylibApi.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightY));
    }

    private void Stick(InputQueue queue, PadAxis axisX, PadAxis axisY, float x, float y)
    {
        // A stick resting inside the dead zone reads exactly centred, so a worn stick writes no lines.
        if (new Vector2(x, y).Length() <= StickDeadZone)
        {
            x = 0f;
            y = 0f;
        }

        Axis(queue, axisX, MathF.Round(x * StickStep) / StickStep);
        Axis(queue, axisY, MathF.Round(y * StickStep) / StickStep);
    }

    private void Axis(InputQueue queue, PadAxis axis, float value)
    {
        if (value != _axisWas[(int)axis])
        {
            queue.Add(InputEvent.PadAxisSet(queue.Step, axis, value));
            _axisWas[(int)axis] = value;
        }
    }

    private static Dictionary<int, Key> BuildGameKeys()
    {
        var keys = new Dictionary<int, Key>();
        foreach (var (key, physical) in KeyMap.Bindings)
        {
            keys[(int)physical] = key;
        }

        return keys;
    }

    private void ApplyCursor(bool focused)
    {
        var input = _world.Input;
        var capture = input.MouseCaptured && focused;
        if (capture != _cursorDisabled)
        {
            if (capture)
            {
                RaylibApi.DisableCursor();
            }
            else
            {
                RaylibApi.EnableCursor();
                _cursorHidden = false;
            }

            _cursorDisabled = capture;
        }

        if (_cursorDisabled)
        {
            return;
        }

        var hide = !_world.Device.CursorVisible;
        if (hide != _cursorHidden)
        {
            if (hide)
            {
                RaylibApi.HideCursor();
            }
            else
            {
                RaylibApi.ShowCursor();
            }

            _cursorHidden = hide;
        }
    }
}
