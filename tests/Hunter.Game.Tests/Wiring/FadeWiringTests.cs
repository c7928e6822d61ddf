/*
 * Steps a booted hunt through its two black covers, the director's long fade that opens a hunt and
 * the menu's own fade, and reads their alpha at chosen moments. Both tests first pass the cover to
 * AssertCoversTheScreen, then compare alphas taken through Alpha before and after a number of
 * steps. Thirty steps make one second, so the step counts stand for places on the fade's timeline
 * and have to change together with its durations.
 */
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Wiring;

public class FadeWiringTests
{
    private static float Alpha(GameObject fadeObj) => fadeObj.GetComponent<CanvasGroup>()!.Alpha;

    private static void AssertCoversTheScreen(GameObject fadeObj)
    {
        var fade = fadeObj.GetComponent<Fade>();
        Assert.NotNull(fade);
        // Alpha reads the CanvasGroup on the same object, so the fade has to drive that very group
        // or the alphas compared below would say nothing about it.
        Assert.Same(fadeObj.GetComponent<CanvasGroup>(), fade!.fadeCanvasGroup);
        var canvas = fadeObj.GetComponent<Canvas>();
        Assert.NotNull(canvas);

        // Above the hunt's interface, the ranger's buttons, the scroll and the menu.
        Assert.True(canvas!.SortOrder > 20);
        var cover = fadeObj.GetComponentInChildren<UiImage>(true);
        Assert.NotNull(cover);
        Assert.True(cover!.Size.X >= 1920f && cover.Size.Y >= 1080f);
        Assert.Equal(0f, cover.Color.R);
    }

    [Fact]
    public void The_hunt_opens_out_of_black_and_the_cover_goes_away()
    {
        var hunt = new BootedHunt(Edition.Ostrel);
        var fadeLong = hunt.MainLoop.FadeLongObj!;
        AssertCoversTheScreen(fadeLong);
        hunt.Menu.PlayClicked();
        hunt.Step();

        Assert.True(fadeLong.ActiveInHierarchy);
        var first = Alpha(fadeLong);
        Assert.True(first > 0.9f, $"alpha {first}");
        // Sixteen steps after the click, about 0.53 s, the cover must be partly clear but not
        // gone.
        hunt.Step(15);
        Assert.True(Alpha(fadeLong) < first && Alpha(fadeLong) > 0.2f);

        // Clear within 1.2 s, then the cover is switched off for the next hunt.
        hunt.Step(25);
        Assert.False(fadeLong.ActiveInHierarchy);
    }

    [Fact]
    public void Menu_from_the_continue_panel_fades_to_black_before_the_menu_and_clears_after()
    {
        var hunt = new BootedHunt(Edition.Ostrel).Play();
        var menuFade = hunt.Menu.FadeObj!;
        AssertCoversTheScreen(menuFade);
        // The same cover also opens the hunt, so it has to be off first; otherwise finding it
        // active after the click would prove nothing.
        hunt.StepUntil(() => !menuFade.ActiveInHierarchy, what: "the menu's opening fade over");

        hunt.MainLoop.OurAIHumanCharController!.OnDie();
        var home = hunt.MainLoop.ContinueObj!.FindChild("ContinueHome");
        hunt.StepUntil(() => home!.GetComponent<UiButton>()!.IsShown, what: "the continue panel");

        // The panel fades in over half a second.
        var panel = hunt.MainLoop.ContinueObj!.GetComponent<CanvasGroup>()!;
        // The wait stops at the first step that shows the button, so the panel has only begun to
        // fade in.
        Assert.True(panel.Alpha < 0.2f, $"panel alpha {panel.Alpha}");
        // Sixteen steps are about 0.53 s, just past the half second.
        hunt.Step(16);
        Assert.Equal(1f, panel.Alpha);
        BootedHunt.Click(home);
        hunt.Step();

        Assert.True(menuFade.ActiveInHierarchy);
        var dark = Alpha(menuFade);
        Assert.True(dark < 0.2f, $"alpha {dark}");
        hunt.Step(15);
        Assert.True(Alpha(menuFade) > dark);
        Assert.False(hunt.Menu.MenuScreen);

        // Black at 1 s; the menu takes over at 1.2 s; then the cover clears and goes.
        hunt.StepUntil(() => hunt.Menu.MenuScreen, limit: 30, what: "the menu");
        Assert.Equal(1f, Alpha(menuFade));
        hunt.Step(8);
        Assert.True(Alpha(menuFade) < 1f);
        hunt.StepUntil(() => !menuFade.ActiveInHierarchy, limit: 40, what: "the cleared cover");
    }
}
