using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Director;

public class GameConsoleTests
{
    private static void Tap(ConsoleHunt hunt, Key key)
    {
        hunt.World.Input.SetKey(key, true);
        hunt.Host.Step();
        hunt.World.Input.SetKey(key, false);
        hunt.Host.Step();
    }

    private static void Type(ConsoleHunt hunt, string text)
    {
        foreach (var c in text)
        {
            hunt.World.Input.Text.Type(c);
        }

        hunt.Host.Step();
    }

    [Fact]
    public void The_backquote_opens_a_line_that_runs_on_enter_while_the_game_keys_rest()
    {
        var hunt = new ConsoleHunt();
        var console = hunt.World.FindComponent<GameConsole>()!;
        var ranger = hunt.Ranger.Transform;
        Assert.False(console.PanelObj!.ActiveSelf);

        Tap(hunt, Key.Backquote);
        Assert.True(console.IsOpen);
        Assert.True(console.PanelObj.ActiveInHierarchy);

        // W held and typed: a letter in the line, not a step forward. (The window host turns W into the axis.)
        var before = ranger.Position;
        hunt.World.Input.SetKey(Key.W, true);
        hunt.World.Input.SetAxis("Vertical", 1f);
        Type(hunt, "time 5`w");
        hunt.Steps(20);
        Assert.True(Vector3.Distance(before, ranger.Position) < 0.05f, "the ranger walked while the console was open");
        Tap(hunt, Key.Backspace);
        Type(hunt, " stop");
        Assert.Equal("time 5 stop", console.Line);

        Tap(hunt, Key.Enter);
        Assert.Equal(5f, hunt.Director.OurDayNightCycle!.TimeOfDay, 3);
        Assert.Equal("ok: time 5 stop", console.Results[0]);
        Assert.Equal("> _", console.EntryLabel!.Text);

        // A wrong line shows its message and leaves the game as it was.
        Type(hunt, "time 25");
        Tap(hunt, Key.Enter);
        Assert.Equal("time: the hour must be from 0 to 23, not 25 (usage: time HOUR[:MM] [stop])", console.Results[0]);
        Assert.Equal(console.Results[0], console.ResultLabels[0]!.Text);
        Assert.Equal("ok: time 5 stop", console.ResultLabels[1]!.Text);

        // Up brings the last line back; Esc closes without pausing the hunt; then W walks again.
        Tap(hunt, Key.Up);
        Assert.Equal("time 25", console.Line);
        Tap(hunt, Key.Escape);
        Assert.False(console.IsOpen);
        Assert.False(console.PanelObj.ActiveSelf);
        hunt.Steps(20);
        Assert.False(hunt.Director.OurSceneController!.GamePaused);
        Assert.True(Vector3.Distance(before, ranger.Position) > 1f, "W did not walk once the console was closed");
    }
}
