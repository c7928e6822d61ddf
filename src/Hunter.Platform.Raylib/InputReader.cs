using System.Numerics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Hunter.Platform.Raylib;

/// <summary>Fills the world's input from keyboard, mouse and the first gamepad, and keeps the cursor as the game asks.</summary>
internal sealed class InputReader
{
    /// <summary>Stick travel below this reads as centred; worn sticks rest a little off zero.</summary>
    public const float StickDeadZone = 0.15f;

    private const int Gamepad = 0;

    private readonly bool[] _keyDown = new bool[Enum.GetValues<Key>().Length];
    private bool _cursorDisabled;
    private bool _cursorHidden;

    public void Read(World world)
    {
        var input = world.Input;
        Array.Clear(_keyDown);
        foreach (var (key, physical) in KeyMap.Bindings)
        {
            if (RaylibApi.IsKeyDown(physical))
            {
                _keyDown[(int)key] = true;
            }
        }

        if (RaylibApi.IsGamepadAvailable(Gamepad))
        {
            foreach (var (button, key) in KeyMap.PadBindings)
            {
                if (RaylibApi.IsGamepadButtonDown(Gamepad, button))
                {
                    _keyDown[(int)key] = true;
                }
            }
        }

        for (var k = 1; k < _keyDown.Length; k++)
        {
            input.SetKey((Key)k, _keyDown[k]);
        }

        for (var typed = RaylibApi.GetCharPressed(); typed > 0; typed = RaylibApi.GetCharPressed())
        {
            // Characters past the basic plane are left out: the console's commands are plain text.
            if (typed <= char.MaxValue)
            {
                input.Text.Type((char)typed);
            }
        }

        input.MousePosition = RaylibApi.GetMousePosition();
        input.MouseDelta = RaylibApi.GetMouseDelta();
        input.MouseWheel = RaylibApi.GetMouseWheelMove();
        input.SetMouseButton(MouseButton.Left, RaylibApi.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        input.SetMouseButton(MouseButton.Right, RaylibApi.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        input.SetMouseButton(MouseButton.Middle, RaylibApi.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));

        var left = Vector2.Zero;
        var right = Vector2.Zero;
        if (RaylibApi.IsGamepadAvailable(Gamepad))
        {
            // Raylib's sticks read +Y downward; the game's vertical axes read +1 pushed forward.
            left = DeadZone(new Vector2(RaylibApi.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), -RaylibApi.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY)));
            right = DeadZone(new Vector2(RaylibApi.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightX), -RaylibApi.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightY)));
        }

        if (left == Vector2.Zero)
        {
            var (horizontal, vertical) = KeyMap.KeyboardAxes(input);
            left = new Vector2(horizontal, vertical);
        }

        input.SetAxis("Horizontal", left.X);
        input.SetAxis("Vertical", left.Y);
        input.SetAxis("Horizontal4", right.X);
        input.SetAxis("Vertical4", right.Y);

        input.WindowFocused = RaylibApi.IsWindowFocused();
        ApplyCursor(world);
    }

    public static Vector2 DeadZone(Vector2 stick)
    {
        var length = stick.Length();
        if (!(length > StickDeadZone))
        {
            return Vector2.Zero;
        }

        // Rescale past the dead zone so a full push still reads 1 and a slight push starts near 0.
        var scaled = Math.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return stick / length * scaled;
    }

    private void ApplyCursor(World world)
    {
        var input = world.Input;
        var capture = input.MouseCaptured && input.WindowFocused;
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

        var hide = !world.Device.CursorVisible;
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
