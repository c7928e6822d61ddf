/*
 * Sets the colour of the scene's baked light from the console, or turns it black. CheckBakedLight
 * judges the words and BakedLight acts on them, so the check has to come first: BakedLight parses
 * the numbers without testing them. The colour is left on the BumpLightMap, which hands it to the
 * shaders at its next update.
 */
using System.Globalization;
using Hunter.Game.Content;
using Hunter.Platform;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

// The baked light command: a colour for the fill light that the lit shader adds, or none, to compare.
internal static class BakedLightCommands
{
    internal static string? CheckBakedLight(string[] args)
    {
        if (args.Length == 1)
        {
            return args[0].Equals("off", StringComparison.OrdinalIgnoreCase) ? null : "takes off, or a colour as three numbers from 0 to 1";
        }

        if (args.Length != 3)
        {
            return "takes off, or a colour as three numbers from 0 to 1";
        }

        // A number that passes gives null, so the first complaint is the answer: "0.2 3 5" is
        // refused over green, and blue is not looked at.
        return Number(args[0], "red", 0f, 1f, out _) ?? Number(args[1], "green", 0f, 1f, out _) ?? Number(args[2], "blue", 0f, 1f, out _);
    }

    internal static string? BakedLight(Scene scene, string[] args)
    {
        var light = scene.World.Find(SkyHelpersBuilder.BakedLightName)?.GetComponent<BumpLightMap>();
        if (light == null)
        {
            return "this hunt has no baked light";
        }

        // A lone word counts as off here without being read again.
        light.lightColor = args.Length == 1
            ? Color4.Black
            : new Color4(float.Parse(args[0], CultureInfo.InvariantCulture), float.Parse(args[1], CultureInfo.InvariantCulture), float.Parse(args[2], CultureInfo.InvariantCulture));
        return null;
    }
}
