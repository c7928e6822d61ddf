/*
 * Checks what leaving a hunt or ending its tutorial does to the director, the menu and the saved
 * values. Each test builds its own HuntFixture, calls StartHunt so that a hunt is under way, then
 * calls one director method and reads the state it leaves. SavedInt and SavedFloat see only what
 * was flushed to the memory backend, so a value that was set but not flushed does not pass.
 */
using Hunter.Game.Director;

namespace Hunter.Game.Tests.Director;

public class GameToMenuTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_the_hunt_ends_the_tutorial_for_good_and_flushes(bool withMenu)
    {
        var hunt = new HuntFixture(withMenu);
        hunt.StartHunt();
        Assert.True(hunt.MainLoop.Tutorial);
        // Taken after StartHunt because starting a hunt flushes too; only a flush made by
        // GameToMenu can then raise the count.
        var flushes = hunt.Backend.SaveCount;

        hunt.MainLoop.GameToMenu();

        Assert.Equal(5, hunt.SavedInt(SaveKeys.TutorialNo));
        Assert.True(hunt.Backend.SaveCount > flushes);
        Assert.False(hunt.MainLoop.Tutorial);
    }

    [Fact]
    public void With_a_menu_the_world_pauses_and_the_menu_returns()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone());
        hunt.StartHunt();

        hunt.MainLoop.GameToMenu();
        hunt.Host.Step();

        var director = hunt.MainLoop;
        Assert.True(director.InMenu);
        Assert.True(director.OurSceneController!.GamePaused);
        Assert.False(director.GameCamera!.Enabled);
        Assert.False(director.HumanObj!.ActiveSelf);
        Assert.False(director.CanvasGUIObj!.ActiveSelf);
        Assert.False(director.SkyCamerasObj!.ActiveSelf);
        Assert.False(director.OurDayNightCycle!.Enabled);
        Assert.True(hunt.Menu!.MenuScreen);
        Assert.True(hunt.Menu.MenuViewObj!.ActiveSelf);
        Assert.Equal(1, hunt.Menu.MenuRestartCount);
    }

    [Fact]
    public void Without_a_menu_a_new_hunt_starts_at_once()
    {
        var hunt = new HuntFixture(withMenu: false);
        hunt.StartHunt();
        // The start may already have restarted the camera, so the later check compares with this
        // count and not with zero.
        var restarts = hunt.MainLoop.OurShooterGameCamera!.RestartCount;

        hunt.MainLoop.GameToMenu();

        // No frame is stepped after GameToMenu, so the new hunt must be running by the time the
        // call returns.
        var director = hunt.MainLoop;
        Assert.False(director.InMenu);
        Assert.False(director.Tutorial);
        Assert.True(director.HumanObj!.ActiveSelf);
        Assert.False(director.OurSceneController!.GamePaused);
        Assert.True(director.OurShooterGameCamera.RestartCount > restarts);
    }

    [Fact]
    public void Ending_the_tutorial_saves_it_and_starts_a_normal_hunt()
    {
        var hunt = new HuntFixture();
        hunt.StartHunt();

        hunt.MainLoop.TutorialEnd();

        Assert.Equal(5, hunt.SavedInt(SaveKeys.TutorialNo));
        Assert.False(hunt.MainLoop.Tutorial);
        Assert.True(hunt.MainLoop.AnimalsObj!.ActiveSelf);
        Assert.Equal(1, hunt.MainLoop.OurQuest!.NewQuestCount);
    }

    /// <summary>
    /// Stored values stay within 0.1 to 0.9: 0.05 rises to 0.1, 1.4 drops to 0.9, and 0.5 passes
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.4f, 0.9f)]
    public void The_tutorial_slider_is_clamped_before_it_is_stored(float slid, float stored)
    {
        var hunt = new HuntFixture();
        hunt.StartHunt();
        // The handler takes no argument and reads this property, so it must be set first. The
        // clamped value then has to reach the store, the slider itself and the camera.
        hunt.MainLoop.SensitivitySliderUI = slid;

        hunt.MainLoop.TutorialOnSliderChange();

        Assert.Equal(stored, hunt.SavedFloat(SaveKeys.ControlsSlider));
        Assert.Equal(stored, hunt.MainLoop.SensitivitySliderUI);
        Assert.Equal(stored, hunt.MainLoop.OurShooterGameCamera!.SliderAimingSpeed);
    }
}
