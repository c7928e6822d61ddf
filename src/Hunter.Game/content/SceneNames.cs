/*
 * Holds the scene names as constants and serves the numbered map areas from a table filled once,
 * when the class is first used. MapArea checks the number and then only reads the table.
 */
using System.Globalization;

namespace Hunter.Game.Content;

/// <summary>The names of every scene the world is built from.</summary>
public static class SceneNames
{
    public const string LoadingScene = "LoadingScene";
    public const string HunterNavBundle = "HunterNavBundle";
    public const string HunterScene = "HunterScene";
    public const string KorvathWaterBundle = "KorvathWaterBundle";
    public const string OstrelAreaBundle = "OstrelAreaBundle";
    public const string AnimalsOstrel = "AnimalsOstrel";
    public const string AnimalsBrimlow = "AnimalsBrimlow";
    public const string AnimalsDravik = "AnimalsDravik";
    public const string AnimalsHelvane = "AnimalsHelvane";
    public const string Animals4x4Ostrel = "Animals4x4Ostrel";
    public const string TutorialScene = "TutorialScene";
    public const string BrimlowAreaBundle = "BrimlowAreaBundle";
    public const string DravikTreeBundle1 = "DravikTreeBundle1";
    public const string DravikTreeBundle2 = "DravikTreeBundle2";
    public const string Dravik4x4AreaBundle = "Dravik4x4AreaBundle";
    public const string DravikAreaBundle = "DravikAreaBundle";
    public const string MenuScene = "MenuScene";

    /// <summary>Map areas are scenes named "Map" followed by the area number.</summary>
    public const string MapAreaPrefix = "Map";

    /// <summary>Areas are numbered 1 to this count.</summary>
    public const int MapAreaCount = 30;

    private static readonly string[] MapAreaNames = BuildMapAreaNames();

    /// <summary>"Map" and the area number, without building a string each call.</summary>
    public static string MapArea(int area)
    {
        // Without this check area 0 would quietly return the empty entry, and 31 would fail with a
        // bare index error that does not tell the valid range.
        if (area < 1 || area > MapAreaCount)
        {
            throw new ArgumentOutOfRangeException(nameof(area), area, $"Map areas are numbered 1 to {MapAreaCount}.");
        }

        return MapAreaNames[area];
    }

    /// <summary>
    /// Relies only on constants, so it can run from a field initialiser whatever the order of the
    /// static fields.
    /// </summary>
    private static string[] BuildMapAreaNames()
    {
        // One slot more than there are areas lets the area number be the index, with no
        // subtraction: entry 1 is "Map1" and entry 30 is "Map30". Slot 0 is filled only so that
        // the array holds no null.
        var names = new string[MapAreaCount + 1];
        names[0] = string.Empty;
        for (var i = 1; i <= MapAreaCount; i++)
        {
            names[i] = MapAreaPrefix + i.ToString(CultureInfo.InvariantCulture);
        }

        return names;
    }
}
