/*
 * Splits the set command in two: CheckSet judges the words alone and SetKey does the write, both
 * answering null for success or a message saying what is wrong; SetKey parses without testing
 * again, so the same arguments must have passed CheckSet first.
 */
using System.Globalization;
using Hunter.Game.Menu;
using Hunter.Platform;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

/// <summary>The console's set command: writes one saved key, as a number, a decimal or a text.</summary>
internal static class SaveKeyCommands
{
    internal static string? CheckSet(string[] args)
    {
        if (args.Length < 3)
        {
            return "takes a key, a type and a value";
        }

        // All words from the third on make up the value, so "key string two words" stores "two
        // words"; SetKey must join them the same way.
        var value = string.Join(' ', args[2..]);
        return args[1].ToLowerInvariant() switch
        {
            "int" => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) ? null : $"'{value}' is not a whole number",
            "float" => TryNumber(value, out _) ? null : $"'{value}' is not a number",
            "string" => null,
            _ => $"the type must be int, float or string, not '{args[1]}'",
        };
    }

    internal static string? SetKey(Scene scene, string[] args)
    {
        var key = args[0];
        var type = args[1].ToLowerInvariant();
        var value = string.Join(' ', args[2..]);
        var prefs = scene.World.Prefs;
        var held = prefs.TypeOf(key);
        // Any type word other than int or float falls to String here, which is right only because
        // CheckSet has refused unknown ones.
        var asked = type switch { "int" => PrefType.Int, "float" => PrefType.Float, _ => PrefType.String };
        // A stored key keeps its type: "float 2" on a key held as int is refused before anything
        // is written, while a key with no held type takes any.
        if (held != null && held != asked)
        {
            return $"{key} is saved as {held.Value.ToString().ToLowerInvariant()}, not {type}";
        }

        switch (asked)
        {
            case PrefType.Int:
                prefs.SetInt(key, int.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture));
                break;
            case PrefType.Float:
                prefs.SetFloat(key, float.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture));
                break;
            default:
                prefs.SetString(key, value);
                break;
        }

        prefs.Save();
        if (key == SaveKeys.SungaAmount && asked == PrefType.Int)
        {
            // The menu and the hunt keep the balance in memory; a written balance must show and pay at once.
            scene.World.FindComponent<MenuMainLoop>()?.ReloadSungas();
            if (scene.Director != null)
            {
                scene.Director.SungaAmount = prefs.GetInt(key);
            }
        }

        return null;
    }
}
