/*
 * Console commands that drive the share-bonus panels and the menu's link buttons. Each command is
 * a pair: a check that looks at the words alone, and an action that works on the scene. Both
 * return null on success or a message saying what stood in the way. The actions index and parse
 * their words without testing them again, so run them only with words their check has passed.
 */
using Hunter.Game.Menu;
using Hunter.Game.Services;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

// The commands for the share bonus and the menu's link buttons.
internal static class SocialCommands
{
    internal const string ShareWords = "panel|done|fail";

    /// <summary>
    /// Matching ignores case, and the refusal text is built from the same list: "takes one of
    /// panel, done, fail".
    /// </summary>
    internal static string? CheckShare(string[] args) =>
        args.Length == 1 && ShareWords.Split('|').Contains(args[0].ToLowerInvariant())
            ? null
            : $"takes one of {ShareWords.Replace("|", ", ", StringComparison.Ordinal)}";

    /// <summary>Opens the share-bonus offer, or answers a waiting share as the social service would.</summary>
    internal static string? Share(Scene scene, string[] args)
    {
        var director = scene.Hunt;
        var quest = director.OurQuest;
        if (quest?.FacebookBonusObj == null)
        {
            return "the hunt has no share-bonus panel";
        }

        switch (args[0].ToLowerInvariant())
        {
            case "panel":
                quest.FacebookBonusObj.SetActive(true);
                quest.FacebookDecideObj?.SetActive(true);
                quest.FacebookWaitObj?.SetActive(false);
                return null;
            default:
                // "done" and "fail" both land here, as CheckShare lets no other word through.
                var host = director.OurAndroidFacebookHost;
                if (host == null)
                {
                    return "the hunt has no sharing host";
                }

                // An answer needs the wait panel showing, its parents included. "panel" hides that
                // object, so an answer straight after it is refused.
                if (quest.FacebookWaitObj is not { ActiveInHierarchy: true })
                {
                    return "no share is waiting for its answer";
                }

                host.completionHandler(args[0].Equals("fail", StringComparison.OrdinalIgnoreCase) ? "the share did not go out" : string.Empty, null);
                return null;
        }
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, so the first character must be a letter: "0" or "-1" is
    /// refused. An empty word fails the parse first, so indexing its first character is never
    /// reached.
    /// </summary>
    internal static string? CheckLink(string[] args) =>
        args.Length is 1 or 2 && Enum.TryParse<LinkId>(args[0], ignoreCase: true, out _) && char.IsLetter(args[0][0])
            ? null
            : "names one link: " + string.Join(", ", Enum.GetNames<LinkId>());

    /// <summary>Presses a link button; with an address, first puts that address in the link table as configuration would.</summary>
    internal static string? Link(Scene scene, string[] args)
    {
        var menu = scene.World.FindComponent<MenuMainLoop>(includeInactive: true);
        if (menu == null)
        {
            return "there is no menu";
        }

        var link = Enum.Parse<LinkId>(args[0], ignoreCase: true);
        if (args.Length == 2)
        {
            // The privacy address is set for the running edition; the other links take one address
            // by their id alone.
            if (link == LinkId.Privacy)
            {
                menu.Links.SetPrivacy(menu.RunningEdition, args[1]);
            }
            else
            {
                menu.Links.Set(link, args[1]);
            }
        }

        // The enum's own spelling is passed on, so "privacy" typed in lower case arrives as
        // "Privacy".
        menu.ClickLink(link.ToString());
        return null;
    }
}
