/*
 * Works the frame cap and vsync rows by clicking the real buttons of an opened options panel, then
 * compares three places: the label, the saved value and the window host's device. The device is
 * set before the panel opens, because the rows take their first values from it. A further test
 * opens the panel in nine languages and looks for overlapping rows, using HudOverlapTests for the
 * geometry and Collect to keep to the panel's own elements.
 */
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Tests.Director;
using Hunter.Game.Tests.Hud;
using Hunter.Platform;

namespace Hunter.Game.Tests.Options;

/// <summary>
/// The options screen's frame cap and vsync rows: they show what the window draws at, step through the
/// five caps, and save each click under the keys the launch reads, handing it to the window host at once.
/// </summary>
public class FrameRateOptionsTests
{
    /// <summary>
    /// Switches the panel on directly and runs one frame, so that it has been updated once before a
    /// test reads or clicks it.
    /// </summary>
    private static OptionsMenu OpenOptions(HuntFixture hunt)
    {
        var options = hunt.Menu!.MenuViewObj!.FindChild(OptionsMenu.PanelName)!.GetComponent<OptionsMenu>()!;
        options.GameObject.SetActive(true);
        hunt.Host.Step();
        return options;
    }

    /// <summary>
    /// Insists that the button exists and is shown before clicking, so a test cannot pass by using
    /// a control the player could not reach.
    /// </summary>
    private static void Click(OptionsMenu options, string buttonName)
    {
        var button = options.GameObject.FindChild(buttonName)?.GetComponent<UiButton>();
        Assert.NotNull(button);
        Assert.True(button.IsShown, $"{buttonName} is not shown");
        button.Click();
    }

    private static string Shown(OptionsMenu options, string labelName) => options.GameObject.FindChild(labelName)!.GetComponent<UiLabel>()!.Text;

    [Fact]
    public void The_cap_steps_through_the_five_choices_and_each_click_is_saved_and_applied()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone());
        hunt.World.Device.FrameCap = 60;
        var options = OpenOptions(hunt);
        Assert.Equal("60", Shown(options, "FrameCapValue"));

        var seen = new List<(string Shown, int Saved, int Applied)>();
        // From 60 the clicks give 120, 144 and then no cap, which is saved and applied as 0 and
        // shown as a word. The fourth click stays there: the list stops at its end and does not
        // wrap round to 30.
        for (var i = 0; i < 4; i++)
        {
            Click(options, "FrameCapUp");
            seen.Add((Shown(options, "FrameCapValue"), hunt.SavedInt(SaveKeys.FrameCap), hunt.World.Device.FrameCap));
        }

        Assert.Equal(new[] { ("120", 120, 120), ("144", 144, 144), ("Unlimited", 0, 0), ("Unlimited", 0, 0) }, seen);

        // Four clicks lead down from no cap through 144, 120 and 60 to 30. The fifth checks that
        // the lower end holds as well.
        for (var i = 0; i < 5; i++)
        {
            Click(options, "FrameCapDown");
        }

        Assert.Equal("30", Shown(options, "FrameCapValue"));
        Assert.Equal(30, hunt.SavedInt(SaveKeys.FrameCap));
        Assert.Equal(30, hunt.World.Device.FrameCap);
    }

    [Fact]
    public void Vsync_shows_the_windows_choice_and_a_click_saves_and_applies_the_other()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone());
        // Set on the device and not in the save, so a ticked box shows that the row reflects what
        // the window is using.
        hunt.World.Device.VSync = true;
        var options = OpenOptions(hunt);
        Assert.True(options.VSyncCheckbox!.IsOn);

        Click(options, "VSyncCheckbox");

        Assert.False(hunt.World.Device.VSync);
        Assert.Equal(0, hunt.SavedInt(SaveKeys.VSync));
        Click(options, "VSyncCheckbox");
        Assert.True(hunt.World.Device.VSync);
        Assert.Equal(1, hunt.SavedInt(SaveKeys.VSync));
    }

    [Theory]
    [InlineData(0, "Frame cap", "Vertical sync", "Unlimited")]
    [InlineData(1, "帧率上限", "垂直同步", "无限制")]
    [InlineData(4, "Limite d'images/s", "Synchro verticale", "Illimité")]
    [InlineData(5, "FPS-Limit", "V-Sync", "Unbegrenzt")]
    [InlineData(8, "Предел FPS", "Верт. синхронизация", "Без предела")]
    public void The_rows_speak_the_menus_language(int languageNo, string cap, string vsync, string unlimited)
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.LanguageNo, languageNo)));
        // A cap of 0 is the one value shown as a word, so it brings the translated text into the
        // value label.
        hunt.World.Device.FrameCap = 0;
        var options = OpenOptions(hunt);

        Assert.Equal(cap, Shown(options, "FrameCapLabel"));
        Assert.Equal(vsync, Shown(options, "VSyncLabel"));
        Assert.Equal(unlimited, Shown(options, "FrameCapValue"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void No_row_of_the_options_screen_is_drawn_over_another(int width, int height)
    {
        // Findings are gathered over the nine languages before the assertion, so one failing run
        // lists the clashes of several languages together.
        var found = new List<string>();
        for (var languageNo = 0; languageNo < 9; languageNo++)
        {
            var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.LanguageNo, languageNo)));
            var options = OpenOptions(hunt);
            var names = new HashSet<string>();
            Collect(options.GameObject, names);
            // Overlaps looks at the whole world and reports each pair as "first and second".
            // Splitting on " and " gives the two names back, and a pair counts only if both belong
            // to the options panel, which drops clashes with or between elements elsewhere.
            found.AddRange(HudOverlapTests.Overlaps(hunt.World, width, height)
                .Where(o => o.Split(" and ").All(names.Contains))
                .Select(o => $"language {languageNo}: {o}"));
        }

        Assert.True(found.Count == 0, string.Join("\n", found.Distinct().Take(30)));
    }

    /// <summary>
    /// Adds the object's own name and those of its descendants at any depth. Objects sharing a name
    /// become one entry in the set.
    /// </summary>
    private static void Collect(GameObject obj, HashSet<string> names)
    {
        names.Add(obj.Name);
        foreach (var child in obj.Children)
        {
            Collect(child, names);
        }
    }
}
