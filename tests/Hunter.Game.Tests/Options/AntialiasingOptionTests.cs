/*
 * Checks how the saved anti-aliasing number becomes the renderer's EdgeSmoothing flag. The first
 * test drives DesktopOptions.ApplyDisplay on a bare World with in-memory prefs and log; the second
 * clicks the real check box in a booted menu and looks at both the renderer and the stored value
 * after each click.
 */
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Tests.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Options;

/// <summary>Anti-aliasing: on for a new player, switched on the options screen, and taken at once.</summary>
public class AntialiasingOptionTests
{
    [Theory]
    // saved value (null: never saved), edge filter on, a warning logged
    [InlineData(null, true, false)]
    [InlineData(1, true, false)]
    [InlineData(0, false, false)]
    [InlineData(7, true, true)]
    [InlineData(-1, true, true)]
    public void A_new_player_draws_with_anti_aliasing_and_a_damaged_value_falls_back_on(int? saved, bool on, bool warned)
    {
        var sink = new MemoryLogSink();
        var world = new World(new WorldOptions { Seed = 1, Prefs = new PrefStore(new MemoryPrefBackend()), LogSink = sink });
        // A null row writes nothing, so the key is truly absent. That is a different case from a
        // stored 0, which means off.
        if (saved is { } value)
        {
            world.Prefs.SetInt(SaveKeys.DesktopAntialiasing, value);
        }

        DesktopOptions.ApplyDisplay(world);

        Assert.Equal(on, world.Render.EdgeSmoothing);
        // Multisampling stays off: the edge filter is the one the option drives.
        Assert.False(world.Render.Antialiasing);
        // A warning has to name the save key. Absent, 0 and 1 must log no such line, while 7 and
        // -1 switch the filter on and log one.
        Assert.Equal(warned, sink.Lines.Any(l => l.Contains(SaveKeys.DesktopAntialiasing, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_options_switch_turns_the_edge_filter_off_and_on_again_at_once_and_stores_it()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone());
        DesktopOptions.ApplyDisplay(hunt.World);
        var options = hunt.Menu!.MenuViewObj!.FindChild(OptionsMenu.PanelName)!.GetComponent<OptionsMenu>()!;
        options.GameObject.SetActive(true);
        hunt.Host.Step();
        var button = options.GameObject.FindChild("AntialiasingCheckbox")!.GetComponent<UiButton>()!;
        Assert.True(options.AntialiasingCheckbox!.IsOn);

        // No frame is stepped between the click and the checks, so the click itself has to change
        // the renderer and the save.
        button.Click();
        Assert.False(hunt.World.Render.EdgeSmoothing);
        Assert.Equal(0, hunt.SavedInt(SaveKeys.DesktopAntialiasing));

        button.Click();
        Assert.True(hunt.World.Render.EdgeSmoothing);
        Assert.Equal(1, hunt.SavedInt(SaveKeys.DesktopAntialiasing));
    }
}
