/*
 * Pins how an open text entry takes input away from the game. While Open is set, the game's reads
 * on InputState give false or zero, yet the entry sees the same keys and characters through its
 * own members. Typed characters last until the world steps. The last test sends a key through an
 * InputFeed and checks the names that stand for it.
 */
using System.Numerics;

namespace Hunter.Platform.Tests.Input;

public class TextEntryTests
{
    private sealed class OneKey : IInputSource
    {
        public Key Key;

        /// <summary>
        /// Presses on step 0 only and sends no release, so one BeforeStep is enough to read the key
        /// as pressed.
        /// </summary>
        public void Poll(int step, InputQueue queue)
        {
            if (step == 0)
            {
                queue.Key(Key, true);
            }
        }
    }

    [Fact]
    public void While_the_entry_is_open_the_game_reads_nothing_and_the_entry_still_sees_its_keys()
    {
        var input = new InputState();
        input.SetKey(Key.W, true);
        input.SetKey(Key.Enter, true);
        input.SetMouseButton(MouseButton.Left, true);
        input.SetAxis("Vertical", 1f);
        input.MouseDelta = new Vector2(5f, 0f);
        input.MouseWheel = 1f;
        input.Text.Type('w');

        // Opened after the input has arrived and closed again below with the key and axis intact,
        // so values are masked on reading and not erased.
        input.Text.Open = true;
        Assert.False(input.IsDown(Key.W));
        Assert.False(input.WasPressed(Key.Enter));
        Assert.False(input.IsDown(MouseButton.Left));
        Assert.Equal(0f, input.GetAxis("Vertical"));
        Assert.Equal(Vector2.Zero, input.MouseDelta);
        Assert.Equal(0f, input.MouseWheel);
        Assert.True(input.Text.Pressed(Key.Enter));
        Assert.Equal("w", input.Text.Typed.ToString());

        // Closed again, the held keys read as held.
        input.Text.Open = false;
        Assert.True(input.IsDown(Key.W));
        Assert.Equal(1f, input.GetAxis("Vertical"));
    }

    [Fact]
    public void Typed_text_lasts_one_frame_and_a_burst_is_cut_at_64()
    {
        var world = new World(new WorldOptions { LogSink = new MemoryLogSink() });
        // A hundred characters within one frame meet room for 64; the other 36 are dropped without
        // an error.
        for (var i = 0; i < 100; i++)
        {
            world.Input.Text.Type('a');
        }

        Assert.Equal(64, world.Input.Text.Typed.Length);
        world.Step(1f / 30f);
        Assert.Equal(0, world.Input.Text.Typed.Length);
    }

    [Fact]
    public void The_backquote_goes_through_the_input_feed_and_has_a_script_name()
    {
        var world = new World(new WorldOptions { LogSink = new MemoryLogSink() });
        var feed = new InputFeed(world);
        feed.Add(new OneKey { Key = Key.Backquote });
        feed.BeforeStep();
        Assert.True(world.Input.WasPressed(Key.Backquote));

        Assert.True(InputNames.TryKey("Backquote", out var named) && named == Key.Backquote);
        Assert.True(InputNames.TryKey("`", out var symbol) && symbol == Key.Backquote);
        Assert.True(InputNames.TryKey(InputNames.Of(Key.Backquote), out var back) && back == Key.Backquote);
    }
}
