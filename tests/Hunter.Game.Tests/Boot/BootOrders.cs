/*
 * Builds the expected scene order for an edition by joining fixed head and tail lists around the
 * animal scenes that edition carries. Tests compare the loader's own sequence with it, and
 * AllEditions feeds the enum's values to theories, so an edition added without an arm in For
 * throws there. The names are literals, so a renamed scene shows up as a failure.
 */
using Hunter.Game.Director;

namespace Hunter.Tests.Boot;

/// <summary>The scenes each edition's boot must load or start, in order, written out by hand.</summary>
public static class BootOrders
{
    private static readonly string[] OpenMapHead = { "HunterNavBundle", "HunterScene", "KorvathWaterBundle", "OstrelAreaBundle" };

    private static readonly string[] OpenMapTail =
    {
        "Map16", "Map17", "Map19", "Map20", "TutorialScene", "BrimlowAreaBundle", "DravikAreaBundle", "MenuScene",
    };

    private static readonly string[] CompactTail = { "TutorialScene", "DravikTreeBundle1", "DravikTreeBundle2", "Dravik4x4AreaBundle", "MenuScene" };

    public static string[] For(Edition edition) => edition switch
    {
        Edition.Korvath => OpenMap("AnimalsOstrel", "AnimalsBrimlow", "AnimalsDravik"),
        Edition.Brimlow => OpenMap("AnimalsBrimlow"),
        Edition.Ostrel => OpenMap("AnimalsOstrel"),
        Edition.Dravik2 => OpenMap("AnimalsDravik"),
        Edition.Helvane => OpenMap("AnimalsHelvane"),
        Edition.DravikOstrel => Compact("AnimalsDravik"),
        Edition.Ostrel4x4 => Compact("Animals4x4Ostrel"),
        _ => throw new ArgumentOutOfRangeException(nameof(edition)),
    };

    public static TheoryData<Edition> AllEditions()
    {
        var data = new TheoryData<Edition>();
        foreach (var edition in Enum.GetValues<Edition>())
        {
            data.Add(edition);
        }

        return data;
    }

    /// <summary>
    /// Korvath gives 4 + 3 + 8 = 15 names, an edition with one animal scene 13.
    /// </summary>
    private static string[] OpenMap(params string[] animals) => [.. OpenMapHead, .. animals, .. OpenMapTail];

    /// <summary>
    /// Gives seven names: the hunt scene, one animal scene and the five of the tail.
    /// </summary>
    private static string[] Compact(string animals) => ["HunterScene", animals, .. CompactTail];
}
