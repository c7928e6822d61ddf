using System.Numerics;

namespace Hunter.Platform;

/// <summary>The gamepad's buttons, by where they sit on a common pad.</summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    LeftBumper,
    RightBumper,
    LeftTrigger,
    RightTrigger,
    LeftStick,
    RightStick,
    Start,
    Back,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}

/// <summary>The gamepad's stick axes; +Y is pushed forward.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
}

public enum InputEventKind : byte
{
    KeyDown,
    KeyUp,
    ButtonDown,
    ButtonUp,

    /// <summary>Mouse travel in pixels (<see cref="InputEvent.Value"/>).</summary>
    MouseMove,

    /// <summary>The pointer placed at a point of the 1920x1080 reference layout.</summary>
    PointerAt,

    PadButtonDown,
    PadButtonUp,

    /// <summary>A stick axis set to <see cref="InputEvent.Value"/>.X, where it stays until set again.</summary>
    PadAxisSet,

    /// <summary>Pointer to a reference point, then the left button pressed and released there.</summary>
    ClickAt,

    /// <summary>The same at the centre of the shown interface widget named <see cref="InputEvent.Text"/>.</summary>
    ClickWidget,

    /// <summary>A console command line (<see cref="InputEvent.Text"/>) for the feed's command handler.</summary>
    Command,
}

/// <summary>
/// One thing the player (or a script, a recording, a bot) did, stamped with the simulation step it goes
/// into: step N is the one that runs after N steps have run. <see cref="Code"/> holds the key, mouse
/// button, pad button or pad axis.
/// </summary>
public readonly record struct InputEvent(int Step, InputEventKind Kind, int Code, Vector2 Value, string? Text)
{
    public static InputEvent KeyDown(int step, Key key) => new(step, InputEventKind.KeyDown, (int)key, default, null);

    public static InputEvent KeyUp(int step, Key key) => new(step, InputEventKind.KeyUp, (int)key, default, null);

    public static InputEvent ButtonDown(int step, MouseButton button) => new(step, InputEventKind.ButtonDown, (int)button, default, null);

    public static InputEvent ButtonUp(int step, MouseButton button) => new(step, InputEventKind.ButtonUp, (int)button, default, null);

    public static InputEvent MouseMove(int step, Vector2 pixels) => new(step, InputEventKind.MouseMove, 0, pixels, null);

    public static InputEvent PointerAt(int step, Vector2 reference) => new(step, InputEventKind.PointerAt, 0, reference, null);

    public static InputEvent PadButtonDown(int step, PadButton button) => new(step, InputEventKind.PadButtonDown, (int)button, default, null);

    public static InputEvent PadButtonUp(int step, PadButton button) => new(step, InputEventKind.PadButtonUp, (int)button, default, null);

    public static InputEvent PadAxisSet(int step, PadAxis axis, float value) => new(step, InputEventKind.PadAxisSet, (int)axis, new Vector2(value, 0f), null);

    public static InputEvent ClickAt(int step, Vector2 reference) => new(step, InputEventKind.ClickAt, 0, reference, null);

    public static InputEvent ClickWidget(int step, string objectName) => new(step, InputEventKind.ClickWidget, 0, default, objectName);

    public static InputEvent Command(int step, string line) => new(step, InputEventKind.Command, 0, default, line);

    public Key Key => (Key)Code;

    public MouseButton Button => (MouseButton)Code;

    public PadButton PadButton => (PadButton)Code;

    public PadAxis PadAxis => (PadAxis)Code;

    /// <summary>The same event for another step.</summary>
    public InputEvent At(int step) => this with { Step = step };
}
