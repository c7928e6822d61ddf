/*
 * Carries out the console's open, die, view and areas commands on a running hunt. Open, view and
 * areas come as pairs: a check that looks only at the arguments, and a method that acts on the
 * scene. Both answer null when all is well, or else a phrase saying what is wrong. The acting
 * methods read their arguments without testing them again, so the check has to pass first. No
 * state is kept here: an open view is found again by searching the world for its component.
 */
using System.Globalization;
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform;
using static Hunter.Game.Director.CommandPlacing;
using static Hunter.Game.Director.ConsoleCommands;
using static Hunter.Game.Director.PropCommands;

namespace Hunter.Game.Director;

/// <summary>The console's commands on what the player sees: an interface screen opened, the ranger's death, a watching camera, every map area loaded.</summary>
internal static class ViewCommands
{
    /// <summary>
    /// Split at each '|' to test a name and to list the choices in the complaint. A name added here
    /// passes the check at once, but ends at the continue panel until Open has a case for it.
    /// </summary>
    internal const string ScreenNames = "map|pause|items|note|award|loss|continue|sponsor|scope";

    /// <summary>XP an "award" screen shows: a small kill's worth.</summary>
    internal const float AwardScreenXP = 10f;

    // ---- open ----

    internal static string? CheckOpen(string[] args) =>
        args.Length == 1 && ScreenNames.Split('|').Contains(args[0].ToLowerInvariant())
            ? null
            : $"names one screen of {ScreenNames.Replace("|", ", ", StringComparison.Ordinal)}, not '{string.Join(' ', args)}'";

    /// <summary>
    /// Expects arguments that CheckOpen has passed. "continue" has no case of its own and is served
    /// by the default.
    /// </summary>
    internal static string? Open(Scene scene, string[] args)
    {
        var director = scene.Hunt;
        var ranger = scene.Human;
        var hud = director.OurNGUIMessages;
        switch (args[0].ToLowerInvariant())
        {
            case "map":
            case "pause":
                if (hud == null)
                {
                    return "the hunt has no HUD";
                }

                // With no scene controller the pattern does not match, so the pause goes ahead.
                if (director.OurSceneController is { GamePaused: true })
                {
                    return "the game is already paused";
                }

                hud.PauseClicked();
                return null;
            case "items":
                ranger.OurWeaponStateController?.HolsterGun();
                ranger.ItemVeiwSetUp();
                return null;
            case "note":
                return OpenNote(scene);
            case "award":
                // Added rather than set, so an award already waiting is kept: 4 XP pending becomes
                // 14.
                director.AwardCalc += AwardScreenXP;
                director.ShotSomething();
                return null;
            case "loss":
                director.AwayTweenerBegin();
                return null;
            case "scope":
                if (hud == null)
                {
                    return "the hunt has no HUD";
                }

                // Only HUD objects are switched here; the ranger's weapon is left as it is.
                hud.ScopeObj?.SetActive(true);
                hud.RifleControlsObj?.SetActive(true);
                hud.ZoomSliderObj?.SetActive(true);
                hud.ZoomOutButtonObj?.SetActive(true);
                hud.WeaponButtonsObj?.SetActive(false);
                return null;
            case "sponsor":
                OpenContinue(director);
                director.PlayDieAd();
                return null;
            default:
                OpenContinue(director);
                return null;
        }
    }

    // Straight to the continue panel: the death without its blood overlay.
    internal static void OpenContinue(MainLoop director)
    {
        // One point more than the health left, so 80 health takes 81. A ranger already dead is not
        // hit again, and without a controller the damage is skipped.
        if (director.OurAIHumanCharController is { RangerDead: false })
        {
            director.HealthMinus(director.HealthBarNo + 1);
        }

        // After the damage, so an overlay that the death has just put up goes off too.
        director.BloodSlashGUIObj?.SetActive(false);
        director.BloodSplashGUIObj?.SetActive(false);
        director.BloodFinished();
    }

    // The bottle at the ranger's feet: the hunt opens its note as it would on reaching it.
    internal static string? OpenNote(Scene scene)
    {
        var ranger = scene.Human;
        if (ranger.BottleObj == null)
        {
            return "this hunt has no message bottle";
        }

        // Respawned first, so the place set next is the one that stays; the icon follows once the
        // bottle lies there.
        ranger.BottleRespawn();
        LayOnGround(scene, ranger.BottleObj, ranger.Transform.Position + ranger.Transform.Forward * 0.5f, ranger.Transform.Rotation);
        PlaceBottleIcon(ranger);
        return null;
    }

    // ---- die ----

    internal static string? Die(Scene scene, string[] args)
    {
        if (scene.Human.RangerDead)
        {
            return "the ranger is already dead";
        }

        // Unlike OpenContinue, this leaves the blood overlays and what follows them to the hunt.
        scene.Hunt.HealthMinus(scene.Hunt.HealthBarNo + 1);
        return null;
    }

    // ---- view ----

    internal static string? CheckView(string[] args)
    {
        if (args.Length == 0)
        {
            return "takes side, world or off";
        }

        switch (args[0].ToLowerInvariant())
        {
            case "side":
            case "off":
                return NothingMoreAfter(args, $"'{args[0]}'");
            case "world":
                // The count includes the word "world" itself: four without a spin, five with one.
                if (args.Length is < 4 or > 5)
                {
                    return "'world' takes X, Z, a yaw and an optional spin in degrees a second";
                }

                // Number gives null for a good value, so the chain stops at the first complaint:
                // "world 10 abc 90" is told about Z and the yaw is not looked at.
                return Number(args[1], "X", -100_000f, 100_000f, out _)
                    ?? Number(args[2], "Z", -100_000f, 100_000f, out _)
                    ?? Number(args[3], "the yaw", -3600f, 3600f, out _)
                    ?? (args.Length == 5 ? Number(args[4], "the spin", -360f, 360f, out _) : null);
            default:
                return $"the view is side, world or off, not '{args[0]}'";
        }
    }

    internal static string? View(Scene scene, string[] args)
    {
        var world = scene.World;
        // An earlier view is closed whatever was asked for, so "off" has only to report whether
        // there was one.
        var existing = world.FindComponent<ConsoleViewCamera>();
        if (existing != null)
        {
            existing.Close();
        }

        var kind = args[0].ToLowerInvariant();
        if (kind == "off")
        {
            return existing == null ? "no view is open" : null;
        }

        var view = world.CreateObject(ConsoleViewCamera.ObjectName).AddComponent<ConsoleViewCamera>();
        if (kind == "side")
        {
            view.Follow = scene.Human.Transform;
        }
        else
        {
            // The results are ignored because CheckView has already tried these numbers. The Y of
            // the view's At holds the world's Z.
            TryNumber(args[1], out var x);
            TryNumber(args[2], out var z);
            TryNumber(args[3], out var yaw);
            view.At = new Vector2(x, z);
            view.Yaw = yaw;
            view.Spin = args.Length == 5 && TryNumber(args[4], out var spin) ? spin : 0f;
        }

        // Opened last, once the view knows whom to follow or where to stand.
        view.Open();
        return null;
    }

    // ---- areas ----

    internal static string? CheckAreas(string[] args) =>
        args.Length == 1 && args[0].Equals("all", StringComparison.OrdinalIgnoreCase) ? null : "takes 'all'";

    internal static string? LoadAllAreas(Scene scene, string[] args)
    {
        if (WorldTerrain.GroundOf(scene.World) is { IsCompact: true })
        {
            return "the compact map has no areas to load";
        }

        // Areas count from 1. Those already loaded or not among the world's scenes are passed
        // over, so repeating the command loads only what is missing.
        for (var area = 1; area <= SceneNames.MapAreaCount; area++)
        {
            var name = SceneNames.MapArea(area);
            if (!scene.World.Scenes.IsLoaded(name) && scene.World.Scenes.Contains(name))
            {
                scene.World.Scenes.Load(name);
            }
        }

        return null;
    }
}
