/*
 * Checks and runs the rain command on the hunt's Rain component. CheckRain must pass first, since
 * RainNow parses any word but "on" and "off" as a number.
 */
using System.Globalization;
using Hunter.Game.Content;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

// The weather command: a shower now, a set strength, or dry.
internal static class WeatherCommands
{
    internal static string? CheckRain(string[] args)
    {
        if (args.Length != 1)
        {
            return "takes on, off or a strength from 0 to 1";
        }

        var word = args[0].ToLowerInvariant();
        return word is "on" or "off" ? null : Number(args[0], "the strength", 0f, 1f, out _);
    }

    internal static string? RainNow(Scene scene, string[] args)
    {
        var rain = scene.World.Find(WeatherBuilder.RainName)?.GetComponent<Rain>();
        if (rain == null)
        {
            return "this hunt has no rain";
        }

        var word = args[0].ToLowerInvariant();
        // Handled before the active test, so a shower can be stopped even while the rain object is
        // inactive.
        if (word == "off")
        {
            rain.StopShower();
            return null;
        }

        if (!rain.GameObject.ActiveInHierarchy)
        {
            return "the rain is switched off in this hunt";
        }

        if (word == "on")
        {
            rain.StartShower();
            return null;
        }

        // Throws on text that is not a number. The invariant culture reads "0.5" as a half on any
        // system.
        var strength = float.Parse(args[0], CultureInfo.InvariantCulture);
        rain.HoldAt(strength);
        return null;
    }
}
