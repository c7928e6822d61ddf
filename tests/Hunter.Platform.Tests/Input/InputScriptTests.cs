/*
 * Pins the text format of input scripts from three sides: parsing lines into events, writing
 * events as text that parses back to the same events, and playing a parsed script into a world
 * frame by frame. Parse returns either a script or null with a problem text, so each test checks
 * the side it expects. Screenshots and the end frame are kept on the script apart from the events,
 * and the player hands them out when asked. EventsOf flattens the parsed lines so that a whole
 * script can be compared with a plain event list.
 */
using System.Numerics;

namespace Hunter.Platform.Tests.Input;

public class InputScriptTests
{
    /// <summary>
    /// A line carries one event or two. A tap gives a down and an up on the same frame, so Second
    /// goes in right after First to keep the press ahead of the release.
    /// </summary>
    private static List<InputEvent> EventsOf(InputScript script)
    {
        var events = new List<InputEvent>();
        foreach (var line in script.Lines)
        {
            events.Add(line.First);
            if (line.Second is { } second)
            {
                events.Add(second);
            }
        }

        return events;
    }

    [Fact]
    public void Every_command_reads_into_its_events_with_names_as_the_controls_page_writes_them()
    {
        // Remarks after a hash must vanish together with the blank before them: "cmd time 21 #
        // night" has to yield exactly "time 21". Upper and lower case are mixed on purpose, as in
        // "esc" and "RIGHT".
        const string text = """
            # a look round, then a pause
            at 0 key W down
            at 3 key Left Shift tap   # sneak tap
            at 3 key esc up
            at 4 mouse -12.5 3
            at 5 button RIGHT tap
            at 6 pad Left Stick Y -0.25
            at 6 pad Right Trigger down
            at 7 click PauseButton
            at 7 click 1845 70
            at 8 pointer 10 20
            at 9 cmd time 21 # night
            at 10 screenshot shots/dusk.png
            at 12 end
            """;

        // With null as the third argument the text after cmd is accepted without a check.
        var script = InputScript.Parse(text, "look.txt", null, out var problem);

        Assert.Null(problem);
        Assert.Equal(new[]
        {
            InputEvent.KeyDown(0, Key.W),
            InputEvent.KeyDown(3, Key.LeftShift), InputEvent.KeyUp(3, Key.LeftShift),
            InputEvent.KeyUp(3, Key.Escape),
            InputEvent.MouseMove(4, new Vector2(-12.5f, 3f)),
            InputEvent.ButtonDown(5, MouseButton.Right), InputEvent.ButtonUp(5, MouseButton.Right),
            InputEvent.PadAxisSet(6, PadAxis.LeftY, -0.25f),
            InputEvent.PadButtonDown(6, PadButton.RightTrigger),
            InputEvent.ClickWidget(7, "PauseButton"),
            InputEvent.ClickAt(7, new Vector2(1845f, 70f)),
            InputEvent.PointerAt(8, new Vector2(10f, 20f)),
            InputEvent.Command(9, "time 21"),
        }, EventsOf(script!));
        Assert.Equal(new[] { (10, "shots/dusk.png") }, script!.Screenshots);
        Assert.Equal(12, script.EndFrame);
        // Every line starting with "at" counts, screenshot and end included, which makes 13; the
        // leading comment line does not.
        Assert.Equal(13, script.CommandLineCount);
        Assert.Equal(12, script.LastFrame);
    }

    [Theory]
    [InlineData("Esc", Key.Escape)]
    [InlineData("escape", Key.Escape)]
    [InlineData("left shift", Key.LeftShift)]
    [InlineData("Right Shift", Key.LeftShift)]
    [InlineData("LeftControl", Key.LeftControl)]
    [InlineData("Digit7", Key.Digit7)]
    [InlineData("7", Key.Digit7)]
    [InlineData("f11", Key.F11)]
    [InlineData("42", Key.None)]
    [InlineData("W,A", Key.None)]
    [InlineData("None", Key.None)]
    public void Keys_read_by_their_controls_page_name_or_their_name_in_the_code(string name, Key expected)
    {
        // Both shift names lead to the one LeftShift key. "42" and "W,A" have to be refused
        // although a plain Enum.TryParse would accept them, the first as a number and the second
        // as a combined value.
        Assert.Equal(expected != Key.None, InputNames.TryKey(name, out var key));
        // For a refused name both sides become None, so the out value is compared only when the
        // read succeeded.
        Assert.Equal(expected, expected == Key.None ? Key.None : key);
    }

    [Fact]
    public void Every_key_is_written_by_a_name_that_reads_back()
    {
        // None is skipped because it is no readable name: TryKey refuses it.
        foreach (var key in Enum.GetValues<Key>().Where(key => key != Key.None))
        {
            Assert.True(InputNames.TryKey(InputNames.Of(key), out var back), $"{key} is written '{InputNames.Of(key)}'");
            Assert.Equal(key, back);
        }
    }

    [Theory]
    [InlineData("at x key W down", "line 1", "whole number")]
    [InlineData("at -3 key W down", "line 1", "whole number")]
    [InlineData("# fine\nat 5 key Flurb down", "line 2", "unknown key 'Flurb'")]
    [InlineData("at 5 key W sideways", "line 1", "down, up or tap")]
    [InlineData("at 5 jump", "line 1", "unknown command 'jump'")]
    [InlineData("key W down", "line 1", "starts with 'at FRAME'")]
    [InlineData("at 9 key W down\nat 3 key W up", "line 2", "frame order")]
    [InlineData("at 5 pad Left Stick X 2", "line 1", "from -1 to 1")]
    [InlineData("at 5 pad Paddle down", "line 1", "unknown pad button 'Paddle'")]
    [InlineData("at 5 button MIDDLEST down", "line 1", "unknown mouse button")]
    [InlineData("at 5 mouse 3", "line 1", "two numbers")]
    [InlineData("at 5 click 3000 10", "line 1", "outside")]
    [InlineData("at 5 screenshot shot.jpg", "line 1", ".png")]
    [InlineData("at 0 screenshot shot.png", "line 1", "frame drawn")]
    [InlineData("at 0 end", "line 1", "at least one frame")]
    [InlineData("at 5 cmd", "line 1", "cmd needs")]
    [InlineData("at 5 cmd fly away", "line 1", "cmd: not a command")]
    public void A_line_that_cannot_be_read_names_its_number_its_text_and_what_is_wrong(string text, string where, string what)
    {
        // The checker returns null to accept a command or the reason to refuse it. For "fly away"
        // it gives "not a command", which comes back behind the prefix "cmd: ".
        var script = InputScript.Parse(text, "bad.txt", static line => line.StartsWith("fly", StringComparison.Ordinal) ? "not a command" : null, out var problem);

        Assert.Null(script);
        Assert.StartsWith("bad.txt " + where + ": '", problem);
        Assert.Contains(what, problem);
    }

    [Fact]
    public void What_the_writer_records_reads_back_as_the_same_events()
    {
        // The events stand in frame order because Parse refuses a line whose frame is lower than
        // the one before. Values such as 1/3 and float.Epsilon come back equal only if the writer
        // spends enough digits for an exact round trip.
        var events = new[]
        {
            InputEvent.KeyDown(0, Key.LeftControl), InputEvent.KeyUp(1, Key.Digit0), InputEvent.KeyDown(1, Key.F11),
            InputEvent.ButtonDown(2, MouseButton.Left), InputEvent.ButtonUp(2, MouseButton.Middle),
            InputEvent.MouseMove(3, new Vector2(0.1f, -1234.5678f)), InputEvent.MouseMove(3, new Vector2(1f / 3f, float.Epsilon)),
            InputEvent.PointerAt(4, new Vector2(1919.99f, 0.001f)),
            InputEvent.PadButtonDown(5, PadButton.Back), InputEvent.PadButtonUp(5, PadButton.LeftStick),
            InputEvent.PadAxisSet(6, PadAxis.RightY, -0.123f),
            InputEvent.ClickAt(7, new Vector2(960.5f, 540.25f)), InputEvent.ClickWidget(7, "ResumeButton"),
            InputEvent.Command(8, "give 45 own"),
        };
        var text = new StringWriter();
        // The header holds a line break, and both of its lines must come out as something the
        // parser skips; a bare "second line" would be refused for not starting with "at FRAME".
        var writer = new InputScriptWriter(text, "recorded for a test\nsecond line");
        foreach (var inputEvent in events)
        {
            writer.Record(inputEvent);
        }

        writer.End(9);

        var script = InputScript.Parse(text.ToString(), "rec.txt", null, out var problem);

        Assert.Null(problem);
        Assert.Equal(events, EventsOf(script!));
        Assert.Equal(9, script!.EndFrame);
    }

    [Fact]
    public void The_player_plays_each_line_at_its_frame_and_hands_out_screenshots_and_the_end()
    {
        var script = InputScript.Parse("at 0 key W down\nat 2 key W up\nat 2 screenshot a.png\nat 2 screenshot b.png\nat 4 end", "s", null, out _)!;
        var test = new TestWorld();
        var player = new InputScriptPlayer(script);
        test.Host.Feed.Add(player);
        var held = new List<bool>();
        // Four steps play frames 0 to 3. W goes down on 0 and up on 2, so it reads held on the
        // first two only.
        for (var i = 0; i < 4; i++)
        {
            test.Frame();
            held.Add(test.World.Input.IsDown(Key.W));
        }

        Assert.Equal(new[] { true, true, false, false }, held);
        // Only the two key lines count as played; the screenshots of frame 2 and the end line do
        // not.
        Assert.Equal(2, player.LinesPlayed);
        Assert.Equal(2, player.LastFramePlayed);
        Assert.Null(player.NextScreenshotDue(1));
        // Each call uses up one screenshot, so two that fall on the same frame need two calls, in
        // script order.
        Assert.Equal("a.png", player.NextScreenshotDue(2));
        Assert.Equal("b.png", player.NextScreenshotDue(2));
        Assert.Null(player.NextScreenshotDue(3));
        Assert.False(player.EndReached(3));
        Assert.True(player.EndReached(4));
    }
}
