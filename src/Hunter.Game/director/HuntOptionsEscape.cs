using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Escape backs out of the options opened over a hunt, so the player always has a way back to the hunt
/// whatever the options screen offers.
/// </summary>
public sealed class HuntOptionsEscape : Component
{
    public MainLoop? OurMainLoop;

    protected override void Update()
    {
        var main = OurMainLoop;
        var menu = main?.OurMenuMainLoop;
        if (main == null || menu == null || !World.Input.WasPressed(Key.Escape) || !OptionsOverHunt(main, menu))
        {
            return;
        }

        menu.GUIMoreViewObj?.SetActive(false);
        menu.MenuViewObj?.SetActive(false);
        main.OptionsClosed();
    }

    private static bool OptionsOverHunt(MainLoop main, MenuMainLoop menu) =>
        !main.InMenu && !menu.MenuScreen && main.CanvasGUIObj is { ActiveSelf: false } && menu.GUIMoreViewObj is { ActiveInHierarchy: true };
}
