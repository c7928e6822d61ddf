/*
 * Starts a hunt only when the boot has finished, no hunt is running and a menu exists, tested in
 * that order so the message names the first obstacle. Success returns null.
 */
using Hunter.Game.Menu;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

/// <summary>The console's hunt command: starts a hunt from the menu, as its Play button does.</summary>
internal static class HuntCommands
{
    internal static string? StartHunt(Scene scene, string[] args)
    {
        var loader = scene.World.FindWithTag(LoadMainLoop.Tag)?.GetComponent<LoadMainLoop>();
        // A missing loader does not match this pattern, so only a loader that is present and
        // unfinished blocks the start; the director test below treats a missing director likewise.
        if (loader is { BootFinished: false })
        {
            return "the game is still loading";
        }

        if (scene.Director is { InMenu: false })
        {
            return "a hunt is already running";
        }

        var menu = scene.World.FindComponent<MenuMainLoop>();
        if (menu == null)
        {
            return "there is no menu to start a hunt from";
        }

        menu.PlayClicked();
        return null;
    }
}
