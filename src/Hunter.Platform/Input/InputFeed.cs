using System.Numerics;

namespace Hunter.Platform;

/// <summary>
/// Something that plays input into the game: the window's keyboard, mouse and pad, a script, a recording,
/// a bot. The feed asks every source once before each simulation step.
/// </summary>
public interface IInputSource
{
    /// <summary>Adds what happens in step <paramref name="step"/> (the step run after that many have run).</summary>
    void Poll(int step, InputQueue queue);
}

/// <summary>Hears every event the feed applies, in order, e.g. to write a recording.</summary>
public interface IInputRecorder
{
    void Record(in InputEvent inputEvent);
}

/// <summary>The events of one step, in the order the sources gave them.</summary>
public sealed class InputQueue
{
    // Room for a busy step from the start, so a step with more events than the ones before allocates nothing.
    private readonly List<InputEvent> _events = new(64);

    /// <summary>The step being gathered; events added are stamped with it.</summary>
    public int Step { get; private set; }

    public int Count => _events.Count;

    public InputEvent this[int index] => _events[index];

    public void Add(in InputEvent inputEvent) => _events.Add(inputEvent.At(Step));

    public void Key(Key key, bool down) => Add(down ? InputEvent.KeyDown(Step, key) : InputEvent.KeyUp(Step, key));

    /// <summary>A key pressed and released within this step: it still counts as a press.</summary>
    public void Tap(Key key)
    {
        Key(key, true);
        Key(key, false);
    }

    public void Button(MouseButton button, bool down) => Add(down ? InputEvent.ButtonDown(Step, button) : InputEvent.ButtonUp(Step, button));

    public void MouseMove(Vector2 pixels) => Add(InputEvent.MouseMove(Step, pixels));

    internal void Begin(int step)
    {
        Step = step;
        _events.Clear();
    }
}

/// <summary>
/// The one input path of a world. Every source (the player's devices, a script, a recording, a bot) hands
/// in events stamped with their step; before the step runs the feed applies them in order to
/// <see cref="World.Input"/> (so a key pressed and released within one step still counts as a press),
/// derives the named axes, and routes the left button through the interface's hit-testing exactly as a
/// player's click. With no source the feed leaves the input alone, so tests may set it by hand.
/// </summary>
public sealed class InputFeed
{
    // Sized by the largest key, so keys added to the enum later have their place.
    private static readonly int KeyCount = Enum.GetValues<Key>().Max(key => (int)key) + 1;

    private readonly World _world;
    private readonly List<IInputSource> _sources = new();
    private readonly InputQueue _queue = new();
    private readonly bool[] _keyDown = new bool[KeyCount];
    private readonly bool[] _padKeyDown = new bool[KeyCount];
    private readonly bool[] _padButtonDown = new bool[Enum.GetValues<PadButton>().Length];
    private readonly float[] _padAxes = new float[Enum.GetValues<PadAxis>().Length];
    private readonly UiDrawList _drawList = new();

    public InputFeed(World world) => _world = world;

    /// <summary>Steps run through this feed so far; the stamp of the next step's events.</summary>
    public int StepsRun { get; private set; }

    /// <summary>
    /// The click targets. Before it routes a click the feed lays the interface out afresh for the world's
    /// screen size, as it stands after the events before the click, so a click lands on the same button
    /// with a window or without, from the first step on.
    /// </summary>
    public UiPointer Pointer { get; } = new();

    /// <summary>Carries out a console line; returns null when it ran, else what went wrong.</summary>
    public Func<World, string, string?>? CommandHandler { get; set; }

    public IInputRecorder? Recorder { get; set; }

    public IReadOnlyList<IInputSource> Sources => _sources;

    public void Add(IInputSource source) => _sources.Add(source);

    public bool Remove(IInputSource source) => _sources.Remove(source);

    /// <summary>Reference layout point to window pixels: uniform scale about the screen's centre.</summary>
    public static Vector2 ReferenceToScreen(Vector2 reference, int screenWidth, int screenHeight)
    {
        var (width, height, scale) = Screen(screenWidth, screenHeight);
        return new Vector2((reference.X - UiElement.ReferenceWidth / 2f) * scale + width / 2f, (reference.Y - UiElement.ReferenceHeight / 2f) * scale + height / 2f);
    }

    public static Vector2 ScreenToReference(Vector2 pixels, int screenWidth, int screenHeight)
    {
        var (width, height, scale) = Screen(screenWidth, screenHeight);
        return new Vector2((pixels.X - width / 2f) / scale + UiElement.ReferenceWidth / 2f, (pixels.Y - height / 2f) / scale + UiElement.ReferenceHeight / 2f);
    }

    /// <summary>Gathers this step's events from every source and applies them; the host calls it before the step.</summary>
    public void BeforeStep()
    {
        if (_sources.Count == 0)
        {
            return;
        }

        _queue.Begin(StepsRun);
        for (var i = 0; i < _sources.Count; i++)
        {
            _sources[i].Poll(StepsRun, _queue);
        }

        var input = _world.Input;
        var pointerEdge = false;
        for (var i = 0; i < _queue.Count; i++)
        {
            var inputEvent = _queue[i];
            pointerEdge |= Apply(input, inputEvent);
            Recorder?.Record(inputEvent);
        }

        UpdateAxes(input);
        if (pointerEdge)
        {
            RefreshPointerTargets();
        }

        Pointer.Handle(input);
    }

    /// <summary>Counts the step just run; the host calls it after the step.</summary>
    public void AfterStep() => StepsRun++;

    /// <summary>The interface as it would be drawn now, for clicks without a window.</summary>
    public void RefreshPointerTargets()
    {
        _drawList.Build(_world, UiLayout.ForWindow(_world.Device.ScreenWidth, _world.Device.ScreenHeight), Pointer);
    }

    // Returns whether the left button went down or up, so the click targets are wanted.
    private bool Apply(InputState input, in InputEvent inputEvent)
    {
        switch (inputEvent.Kind)
        {
            case InputEventKind.KeyDown:
            case InputEventKind.KeyUp:
                _keyDown[inputEvent.Code] = inputEvent.Kind == InputEventKind.KeyDown;
                input.SetKey(inputEvent.Key, _keyDown[inputEvent.Code] || _padKeyDown[inputEvent.Code]);
                return false;
            case InputEventKind.ButtonDown:
                input.SetMouseButton(inputEvent.Button, true);
                return inputEvent.Button == MouseButton.Left;
            case InputEventKind.ButtonUp:
                input.SetMouseButton(inputEvent.Button, false);
                return inputEvent.Button == MouseButton.Left;
            case InputEventKind.MouseMove:
                input.MouseDelta += inputEvent.Value;
                if (!input.MouseCaptured)
                {
                    input.MousePosition = ClampToScreen(input.MousePosition + inputEvent.Value);
                }

                return false;
            case InputEventKind.PointerAt:
                input.MousePosition = ToScreen(inputEvent.Value);
                return false;
            case InputEventKind.PadButtonDown:
            case InputEventKind.PadButtonUp:
                SetPadButton(input, inputEvent.PadButton, inputEvent.Kind == InputEventKind.PadButtonDown);
                return false;
            case InputEventKind.PadAxisSet:
                _padAxes[inputEvent.Code] = Math.Clamp(inputEvent.Value.X, -1f, 1f);
                return false;
            case InputEventKind.ClickAt:
                Click(input, ToScreen(inputEvent.Value));
                return true;
            case InputEventKind.ClickWidget:
                return ClickWidget(input, inputEvent);
            default:
                RunCommand(inputEvent);
                return false;
        }
    }

    private void SetPadButton(InputState input, PadButton button, bool down)
    {
        _padButtonDown[(int)button] = down;
        foreach (var (padButton, key) in InputAxes.PadKeys)
        {
            if (padButton != button)
            {
                continue;
            }

            // A game key two pad buttons share stays down while either is held.
            var held = false;
            foreach (var (other, otherKey) in InputAxes.PadKeys)
            {
                held |= otherKey == key && _padButtonDown[(int)other];
            }

            _padKeyDown[(int)key] = held;
            input.SetKey(key, held || _keyDown[(int)key]);
        }
    }

    private static void Click(InputState input, Vector2 screenPoint)
    {
        input.MousePosition = screenPoint;
        input.SetMouseButton(MouseButton.Left, true);
        input.SetMouseButton(MouseButton.Left, false);
    }

    private bool ClickWidget(InputState input, in InputEvent inputEvent)
    {
        RefreshPointerTargets();
        if (inputEvent.Text == null || !Pointer.TryGetRect(inputEvent.Text, out var rect))
        {
            _world.Log.Warn($"Input at frame {inputEvent.Step}: no shown interface widget named '{inputEvent.Text}' to click.");
            return false;
        }

        Click(input, new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        return true;
    }

    private void RunCommand(in InputEvent inputEvent)
    {
        var line = inputEvent.Text ?? string.Empty;
        var handler = CommandHandler;
        var problem = handler == null ? "no console is attached" : handler(_world, line);
        if (problem != null)
        {
            _world.Log.Warn($"Input at frame {inputEvent.Step}: cmd '{line}': {problem}.");
        }
    }

    private void UpdateAxes(InputState input)
    {
        var left = InputAxes.DeadZone(new Vector2(_padAxes[(int)PadAxis.LeftX], _padAxes[(int)PadAxis.LeftY]));
        var right = InputAxes.DeadZone(new Vector2(_padAxes[(int)PadAxis.RightX], _padAxes[(int)PadAxis.RightY]));
        if (left == Vector2.Zero)
        {
            var (horizontal, vertical) = InputAxes.KeyboardAxes(input);
            left = new Vector2(horizontal, vertical);
        }

        input.SetAxis("Horizontal", left.X);
        input.SetAxis("Vertical", left.Y);
        input.SetAxis("Horizontal4", right.X);
        input.SetAxis("Vertical4", right.Y);
    }

    private Vector2 ToScreen(Vector2 reference) => ReferenceToScreen(reference, _world.Device.ScreenWidth, _world.Device.ScreenHeight);

    private Vector2 ClampToScreen(Vector2 pixels) =>
        Vector2.Clamp(pixels, Vector2.Zero, new Vector2(Math.Max(0, _world.Device.ScreenWidth - 1), Math.Max(0, _world.Device.ScreenHeight - 1)));

    private static (float Width, float Height, float Scale) Screen(int screenWidth, int screenHeight)
    {
        var width = Math.Max(1f, screenWidth);
        var height = Math.Max(1f, screenHeight);
        return (width, height, Math.Min(width / UiElement.ReferenceWidth, height / UiElement.ReferenceHeight));
    }
}
