/*
 * Checks and carries out the jeep command in two steps, each returning null for success or a
 * message for the player. CheckJeep looks only at the words and number ranges; Jeep then acts on
 * the hunt's jeep and relies on those checks, since it reads the arguments without testing them
 * again. A fuel change has to reach the saved values and the copies held by the running objects,
 * so that they agree.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Vehicles;
using static Hunter.Game.Director.CommandPlacing;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

/// <summary>The console's jeep commands: stand the ranger by it, bring it to him, fill or drain its tank.</summary>
internal static class JeepCommands
{
    internal const string JeepUsage = "jeep near [DISTANCE] | jeep here | jeep fuel LEVEL [CANS]";

    internal static string? CheckJeep(string[] args)
    {
        if (args.Length == 0)
        {
            return "takes near, here or fuel";
        }

        switch (args[0].ToLowerInvariant())
        {
            case "near":
                return OptionalDistanceAfter(args, 1f, 60f);
            case "here":
                return NothingMoreAfter(args, "here");
            case "fuel":
                if (args.Length is < 2 or > 3)
                {
                    return "fuel takes a level and perhaps a can count";
                }

                // The first error wins: a null from the level check means it passed, and only then
                // is a can count looked at. "fuel 50" and "fuel 50 3" pass, while "fuel 101 3" is
                // refused for its level.
                return WholeNumber(args[1], "the level", 0, 100, out _) ?? (args.Length == 3 ? WholeNumber(args[2], "the can count", 0, 99, out _) : null);
            default:
                return $"'{args[0]}' is not near, here or fuel";
        }
    }

    internal static string? Jeep(Scene scene, string[] args)
    {
        var jeep = scene.Hunt.OurCarMain;
        if (jeep == null || !jeep.JeepOn || jeep.JeepTransform == null)
        {
            return "there is no jeep in this hunt (own it first: own jeep)";
        }

        var body = jeep.JeepTransform;
        switch (args[0].ToLowerInvariant())
        {
            case "near":
                {
                    // On the jeep's left, facing its door, the given distance out.
                    StandOnLeftOf(scene, body, args);
                    return null;
                }

            case "here":
                {
                    if (jeep.Mounted)
                    {
                        return "the ranger sits in the jeep";
                    }

                    var ranger = scene.Human.Transform;
                    // The jeep takes the ranger's own rotation, 7 ahead of him, so it points the
                    // way he faces; this form accepts no distance.
                    jeep.PlaceOnGround(AheadOfRanger(scene, 7f), ranger.Rotation);
                    return null;
                }

            // Reached for fuel, the one remaining word CheckJeep lets through. The parse results
            // are ignored because both numbers were already checked.
            default:
                {
                    int.TryParse(args[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var level);
                    var prefs = scene.World.Prefs;
                    prefs.SetInt(SaveKeys.GasLevelNo, level);
                    // Without a can count the stored number of cans stays as it was.
                    if (args.Length == 3)
                    {
                        int.TryParse(args[2], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var cans);
                        prefs.SetInt(SaveKeys.GasCansNo, cans);
                        scene.Hunt.GasCansNo = cans;
                        scene.Human.GasCansNo = cans;
                    }

                    prefs.Save();
                    scene.Hunt.GasLevelNo = level;
                    jeep.GasLevelNo = level;
                    // Read back from the saved values so the jeep gets the right count in both
                    // forms: the one just typed, or the stored one.
                    jeep.GasCansNo = prefs.GetInt(SaveKeys.GasCansNo);
                    // Comes after both values are set on the jeep, so the display can reflect the
                    // new level and cans.
                    jeep.ShowFuel();
                    return null;
                }
        }
    }
}
