/*
 * Steps the booted game frame by frame and watches which of MenuMusic's two themes plays and how
 * loud it is. Saved settings choose whether music is on; the tests then change scene, click the
 * check box or pause the audio and let enough frames pass for a fade to end. Two further tests
 * look at the generated clips' samples and at the memory a warm menu frame allocates.
 */
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Tests.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Options;

/// <summary>
/// xUnit runs the tests of one collection one after another, so those sharing this name do not
/// overlap with the allocation measurement.
/// </summary>
[Collection(AllocationChecks.Name)]
public sealed class MusicTests
{
    private static MenuMusic MusicOf(HuntFixture hunt) => hunt.World.Find("Music")!.GetComponent<MenuMusic>()!;

    private static void Steps(HuntFixture hunt, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            hunt.Host.Step();
        }
    }

    [Fact]
    public void The_menu_theme_starts_at_half_and_rises_to_seven_tenths_then_gives_way_to_the_hunt_theme()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.ControlsMusicOn, 1)));
        var music = MusicOf(hunt);
        var menuTheme = music.MusicTheme!;
        var huntTheme = music.HuntTheme!;
        Assert.True(menuTheme.IsClipPlaying);
        Assert.False(huntTheme.IsClipPlaying);
        // Booting may already have raised the volume, so the range allows up to two increments of
        // 0.0125 above the starting 0.5.
        Assert.InRange(menuTheme.Volume, 0.5f, 0.5f + 0.0125f * 2);

        Steps(hunt, 40);
        // From 0.5 to 0.7 is 16 increments of 0.0125, well within 40 frames. The upper bound
        // leaves room for one increment past the target.
        Assert.InRange(menuTheme.Volume, 0.7f, 0.7125f);

        hunt.StartHunt();
        // A rise from silence to 0.7 takes 56 increments, so 60 frames cover it at one increment a
        // frame.
        Steps(hunt, 60);
        Assert.False(menuTheme.IsClipPlaying);
        Assert.True(huntTheme.IsClipPlaying);
        Assert.InRange(huntTheme.Volume, 0.7f, 0.7125f);

        hunt.MainLoop.GameToMenu();
        Steps(hunt, 60);
        Assert.True(menuTheme.IsClipPlaying);
        Assert.False(huntTheme.IsClipPlaying);
    }

    [Fact]
    public void The_music_check_box_fades_the_music_out_and_back_in_from_silence()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.ControlsMusicOn, 1)));
        var music = MusicOf(hunt);
        var theme = music.MusicTheme!;
        var options = hunt.Menu!.MenuViewObj!.FindChild(OptionsMenu.PanelName)!.GetComponent<OptionsMenu>()!;
        options.GameObject.SetActive(true);
        hunt.Host.Step();
        var box = options.GameObject.FindChild("MusicCheckbox")!.GetComponent<UiButton>()!;

        box.Click();
        Assert.Equal(0, hunt.SavedInt(SaveKeys.ControlsMusicOn));
        hunt.Host.Step();
        // The theme must still play one frame after the click: the box starts a fade and does not
        // cut the sound. It has to be over 60 frames later.
        Assert.True(theme.IsClipPlaying);
        Steps(hunt, 60);
        Assert.False(theme.IsClipPlaying);

        box.Click();
        Assert.Equal(1, hunt.SavedInt(SaveKeys.ControlsMusicOn));
        hunt.Host.Step();
        Assert.True(theme.IsClipPlaying);
        // One frame after the restart the volume may be one or two increments up from zero. A
        // theme that resumed at its old 0.7 would fail here.
        Assert.InRange(theme.Volume, 0.0125f, 0.03f);
    }

    [Fact]
    public void A_video_stops_the_music_and_it_fades_back_in_from_silence_afterwards()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.ControlsMusicOn, 1)));
        var theme = MusicOf(hunt).MusicTheme!;
        Steps(hunt, 30);

        hunt.World.Audio.Paused = true;
        Steps(hunt, 5);
        // Five frames are far fewer than the 56 increments of a full rise, so pausing has to stop
        // the theme outright. The volume must be zero too, or the return would not begin from
        // silence.
        Assert.False(theme.IsClipPlaying);
        Assert.Equal(0f, theme.Volume);

        hunt.World.Audio.Paused = false;
        hunt.Host.Step();
        Assert.True(theme.IsClipPlaying);
        Assert.InRange(theme.Volume, 0.0125f, 0.03f);
        Steps(hunt, 60);
        Assert.InRange(theme.Volume, 0.7f, 0.7125f);
    }

    [Fact]
    public void Music_saved_off_stays_silent_from_launch()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.ControlsMusicOn, 0)));
        Steps(hunt, 10);
        Assert.False(MusicOf(hunt).MusicTheme!.IsClipPlaying);
        Assert.False(MusicOf(hunt).HuntTheme!.IsClipPlaying);
    }

    [Fact]
    public void Both_themes_are_long_audible_loops_within_full_scale()
    {
        foreach (var clip in new[] { MusicThemes.MenuTheme, MusicThemes.HuntTheme })
        {
            Assert.InRange(clip.Length, 20f, 40f);
            var peak = clip.Samples.Max(MathF.Abs);
            // The lower bound keeps the theme from being nearly silent, and the upper one keeps
            // samples inside -1 to 1, beyond which they would clip.
            Assert.InRange(peak, 0.3f, 1f);
            // No clicks anywhere, the loop's seam included: neighbouring samples never jump far.
            var jump = MathF.Abs(clip.Samples[^1] - clip.Samples[0]);
            // The jump starts out as the gap between last and first sample, which meet when the
            // clip loops. The loop then adds each neighbouring pair and so begins at index 1.
            for (var i = 1; i < clip.Samples.Length; i++)
            {
                jump = Math.Max(jump, MathF.Abs(clip.Samples[i] - clip.Samples[i - 1]));
            }

            Assert.InRange(jump, 0f, 0.2f);
        }
    }

    [Fact]
    public void A_menu_frame_with_music_and_the_options_open_allocates_nothing_once_warm()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.ControlsMusicOn, 1)));
        var options = hunt.Menu!.MenuViewObj!.FindChild(OptionsMenu.PanelName)!.GetComponent<OptionsMenu>()!;
        options.GameObject.SetActive(true);
        options.ShowKeyBindings();
        // These frames let first-use allocations and the music's fade-in finish before the count
        // begins.
        Steps(hunt, 60);

        // The counter covers just the calling thread, so memory allocated on another thread would
        // go unnoticed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Steps(hunt, 60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A theme that had stopped could make the zero easy to reach, so the test also proves that
        // music was playing.
        Assert.True(MusicOf(hunt).MusicTheme!.IsClipPlaying);
        Assert.Equal(0, allocated);
    }
}
