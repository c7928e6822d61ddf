/*
 * Opens the portal through the ranger's own ItemVeiwSetUp and UsePortal, in that order, once the
 * mirror is known to be active and no portal is open. Success is read from PortalOn straight
 * afterwards, so UsePortal must set it before returning.
 */
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

/// <summary>The console's portal command: throw the mirror from the item panel, as the player does.</summary>
internal static class PortalCommands
{
    internal const string PortalUsage = "portal";

    internal static string? Portal(Scene scene, string[] args)
    {
        _ = args;
        var portal = scene.Hunt.OurAIPortalMirror;
        if (portal == null || !portal.PortalActivate)
        {
            return "the portal mirror is not owned here (own it first: own 36)";
        }

        if (portal.PortalOn)
        {
            return "a portal is already open";
        }

        var ranger = scene.Human;
        ranger.ItemVeiwSetUp();
        ranger.UsePortal();
        return portal.PortalOn ? null : "the ranger cannot use the mirror now";
    }
}
