/*
 * Drives InputFeed with scripted events and checks what game code then sees: keys, axes, pad
 * buttons, button clicks and commands. A ListSource added to the host's feed hands over its events
 * at the step they name, counted from 0, and TestWorld.Frame runs the steps. InputWatcher records
 * key state from inside Update, while the other tests read World.Input, click counts or the log
 * after the frames have run.
 */
using System.Numerics;

namespace Hunter.Platform.Tests.Input;

/// <summary>Plays a fixed list of events, each at its step.</summary>
internal sealed class ListSource : IInputSource
{
    private readonly List<InputEvent> _events = new();

    public ListSource Add(InputEvent inputEvent)
    {
        _events.Add(inputEvent);
        return this;
    }

    public void Poll(int step, InputQueue queue)
    {
        // Scans the whole list at every step, so events may be added in any step order; those of
        // one step are queued in the order they were added.
        foreach (var inputEvent in _events)
        {
            if (inputEvent.Step == step)
            {
                queue.Add(inputEvent);
            }
        }
    }
}

/// <summary>Remembers what a component saw of the input in each Update.</summary>
internal sealed class InputWatcher : Component
{
    public readonly List<string> Seen = new();

    public Key Watched = Key.F;

    protected internal override void Update()
    {
        var input = World.Input;
        // One line per Update, so the index in Seen is the step number as long as the watcher
        // exists before the first frame.
        Seen.Add($"{(input.WasPressed(Watched) ? "pressed" : "-")} {(input.IsDown(Watched) ? "down" : "up")} {(input.WasReleased(Watched) ? "released" : "-")}");
    }
}

public class InputFeedTests
{
    private readonly TestWorld _test = new();
    private readonly ListSource _source = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so the world, source and step count start afresh.
    /// </summary>
    public InputFeedTests() => _test.Host.Feed.Add(_source);

    private World World => _test.World;

    [Fact]
    public void A_key_tapped_within_one_step_counts_as_a_press_and_a_release()
    {
        var watcher = _test.Create("Watcher").AddComponent<InputWatcher>();
        _source.Add(InputEvent.KeyDown(1, Key.F)).Add(InputEvent.KeyUp(1, Key.F))
            .Add(InputEvent.KeyDown(3, Key.F)).Add(InputEvent.KeyUp(5, Key.F));

        _test.Frame(7);

        // Step 1 holds both the press and the release: the key ends up not down, yet both edges
        // are reported, so a quick tap isn't lost. In the longer press the edges show at steps 3
        // and 5 alone.
        Assert.Equal(new[]
        {
            "- up -",
            "pressed up released",
            "- up -",
            "pressed down -",
            "- down -",
            "- up released",
            "- up -",
        }, watcher.Seen);
    }

    /// <summary>
    /// Left Ctrl cuts the key movement to 0.7. A stick at 0.1 is ignored and W still counts, but at
    /// 1 the stick takes over both axes, so vertical drops to 0 although W is down. The last case
    /// fits a dead zone of 0.15 with the rest stretched to the full range: (0.575 - 0.15) / 0.85 =
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { "W" }, 0f, 0f, 0f, 1f)]
    [InlineData(new[] { "W", "Left Ctrl" }, 0f, 0f, 0f, 0.7f)]
    [InlineData(new[] { "A", "Up" }, 0f, 0f, -1f, 1f)]
    [InlineData(new[] { "W" }, 0.1f, 0f, 0f, 1f)]
    [InlineData(new[] { "W" }, 1f, 0f, 1f, 0f)]
    [InlineData(new string[0], 0f, -0.575f, 0f, -0.5f)]
    public void Keys_push_the_movement_axes_unless_the_left_stick_is_pushed_past_its_dead_zone(string[] keys, float stickX, float stickY, float horizontal, float vertical)
    {
        foreach (var name in keys)
        {
            Assert.True(InputNames.TryKey(name, out var key));
            _source.Add(InputEvent.KeyDown(0, key));
        }

        _source.Add(InputEvent.PadAxisSet(0, PadAxis.LeftX, stickX)).Add(InputEvent.PadAxisSet(0, PadAxis.LeftY, stickY));

        _test.Frame(2);

        Assert.Equal(horizontal, World.Input.GetAxis("Horizontal"), 3);
        Assert.Equal(vertical, World.Input.GetAxis("Vertical"), 3);
    }

    [Fact]
    public void Pad_buttons_hold_their_own_keys_and_act_through_the_binding_table()
    {
        _source.Add(InputEvent.PadButtonDown(0, PadButton.RightTrigger))
            .Add(InputEvent.PadButtonUp(2, PadButton.RightTrigger))
            .Add(InputEvent.PadButtonDown(3, PadButton.RightBumper))
            .Add(InputEvent.PadButtonDown(4, PadButton.Start))
            .Add(InputEvent.PadAxisSet(4, PadAxis.RightX, 0.5f));
        var triggerHeld = new List<bool>();
        var fireHeld = new List<bool>();
        for (var i = 0; i < 5; i++)
        {
            // State is read after every single step: the trigger goes down at step 0 and up at
            // step 2, so it is held after the first two steps.
            _test.Frame();
            triggerHeld.Add(World.Input.IsDown(Key.PadRightTrigger));
            fireHeld.Add(World.Input.IsDown(GameAction.Fire));
        }

        // The bumper is no fire button by default; the trigger is, and only while held.
        Assert.Equal(new[] { true, true, false, false, false }, triggerHeld);
        Assert.Equal(new[] { true, true, false, false, false }, fireHeld);
        Assert.True(World.Input.IsDown(Key.PadRightBumper));
        Assert.True(World.Input.IsDown(GameAction.Pause));
        Assert.True(World.Input.GetAxis("Horizontal4") > 0.35f);

        // Rebound, the bumper fires.
        World.Input.Bindings.Set(GameAction.Fire, BindingSlot.Pad, Key.PadRightBumper);
        // No frame runs after the rebinding: the bumper has been down since step 3, and IsDown
        // looks up the binding when asked.
        Assert.True(World.Input.IsDown(GameAction.Fire));
    }

    /// <summary>
    /// Clicks is a function that reads the captured counter, because an int in the tuple would be
    /// copied as 0 before any click happens.
    /// </summary>
    private (UiButton Button, Func<int> Clicks) Button(GameObject canvas, string name, UiAnchor anchor, Vector2 offset, Vector2 size)
    {
        var button = _test.Create(name, canvas).AddComponent<UiButton>();
        button.Anchor = anchor;
        button.Offset = offset;
        button.Size = size;
        var clicks = 0;
        button.OnClick = () => clicks++;
        return (button, () => clicks);
    }

    private GameObject Canvas(string name, int sortOrder)
    {
        var canvas = _test.Create(name);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        return canvas;
    }

    [Fact]
    public void Clicks_without_a_window_press_the_button_under_the_point_as_a_players_click_would()
    {
        // Positions are in a 1920 x 1080 reference space. PauseButton is centred at (1920 - 75,
        // 70) = (1845, 70), and Hidden at (960, 1080 - 100) = (960, 980).
        var hud = Canvas("Hud", 0);
        var pause = Button(hud, "PauseButton", UiAnchor.TopRight, new Vector2(-75f, 70f), new Vector2(100f, 100f));
        var play = Button(hud, "PlayButton", UiAnchor.Center, Vector2.Zero, new Vector2(300f, 120f));
        var cover = Button(Canvas("Dialog", 5), "Cover", UiAnchor.Center, Vector2.Zero, new Vector2(200f, 80f));
        var hidden = Button(hud, "Hidden", UiAnchor.Bottom, new Vector2(0f, -100f), new Vector2(200f, 80f));
        hidden.Button.GameObject.SetActive(false);

        // Two buttons of one name, the first on a canvas switched off: the shown one is the one clicked.
        var offCanvas = Canvas("Off", 1);
        var offTwin = Button(offCanvas, "Twin", UiAnchor.Left, new Vector2(100f, 0f), new Vector2(80f, 80f));
        offCanvas.GetComponent<Canvas>()!.Enabled = false;
        var twin = Button(hud, "Twin", UiAnchor.Left, new Vector2(300f, 0f), new Vector2(80f, 80f));
        _source.Add(InputEvent.ClickWidget(8, "Twin"));

        // Steps 1 and 3 hit PauseButton by point and by name; step 2 misses it, as its left edge
        // is at 1795. At step 4 Cover is above PlayButton through its higher sort order. Step 5
        // clicks x = 830, left of Cover (860 to 1060) but within PlayButton (810 to 1110). Steps 6
        // and 7 aim at the inactive button, and neither may press it.
        _source.Add(InputEvent.ClickAt(1, new Vector2(1845f, 70f)))
            .Add(InputEvent.ClickAt(2, new Vector2(1700f, 70f)))
            .Add(InputEvent.ClickWidget(3, "PauseButton"))
            .Add(InputEvent.ClickAt(4, new Vector2(960f, 540f)))
            .Add(InputEvent.ClickAt(5, new Vector2(960f - 130f, 540f)))
            .Add(InputEvent.ClickWidget(6, "Hidden"))
            .Add(InputEvent.ClickAt(7, new Vector2(960f, 980f)));

        _test.Frame(10);

        Assert.Equal(1, twin.Clicks());
        Assert.Equal(0, offTwin.Clicks());
        Assert.Equal(2, pause.Clicks());
        Assert.Equal(1, play.Clicks());
        Assert.Equal(1, cover.Clicks());
        Assert.Equal(0, hidden.Clicks());
        // A click by name that finds no shown button leaves a log line with that name, so a
        // script's mistake can be seen.
        Assert.Contains(_test.Log.Lines, line => line.Contains("'Hidden'", StringComparison.Ordinal));
    }

    /// <summary>
    /// The wide 2560 x 1080 case has another shape than the reference space, so the centre must
    /// still map to the centre there. Converting a point to the screen and back must give the same
    /// point at every size.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Reference_points_keep_their_place_about_the_screen_centre(int width, int height)
    {
        var centre = InputFeed.ReferenceToScreen(new Vector2(960f, 540f), width, height);
        var corner = InputFeed.ScreenToReference(InputFeed.ReferenceToScreen(new Vector2(100f, 50f), width, height), width, height);

        Assert.Equal(new Vector2(width / 2f, height / 2f), centre);
        Assert.Equal(100f, corner.X, 3);
        Assert.Equal(50f, corner.Y, 3);
    }

    [Fact]
    public void Commands_go_to_the_handler_in_order_and_a_failure_is_logged()
    {
        var heard = new List<string>();
        // The handler returns null for success or a message for failure, and the feed logs that
        // message together with the command.
        _test.Host.Feed.CommandHandler = (_, line) =>
        {
            heard.Add(line);
            return line == "bad" ? "no such command" : null;
        };
        _source.Add(InputEvent.Command(0, "time 21")).Add(InputEvent.Command(2, "bad"));

        _test.Frame(3);

        Assert.Equal(new[] { "time 21", "bad" }, heard);
        Assert.Contains(_test.Log.Lines, line => line.Contains("cmd 'bad': no such command", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_source_the_feed_leaves_input_set_by_hand_alone()
    {
        var bare = new TestWorld();
        // Values set directly must outlast a step when no source is there; otherwise code that
        // sets input itself would find it cleared. The step is still counted.
        bare.World.Input.SetAxis("Horizontal", 0.5f);
        bare.World.Input.SetKey(Key.W, true);

        bare.Frame();

        Assert.Equal(0.5f, bare.World.Input.GetAxis("Horizontal"));
        Assert.True(bare.World.Input.IsDown(Key.W));
        Assert.Equal(1, bare.Host.Feed.StepsRun);
    }
}
