/*
 * Console commands that write saved stock counts and mark catalogue items as bought, then bring
 * the running hunt into line. Give looks its first word up among the stocks and hands anything
 * else to Own. The check methods judge the words alone; Give and Own rely on that having passed,
 * because they ignore parse failures. All of them return null on success or a message for the
 * player. The store is written first and the live objects are updated after it.
 */
using System.Globalization;
using Hunter.Game.Content;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

/// <summary>The console's give and own commands: set a saved stock and every copy the hunt shows, or own a catalogue item.</summary>
internal static class StockCommands
{
    /// <summary>
    /// Plain text kept beside the Stocks table, so a stock added or renamed there must be changed
    /// here too.
    /// </summary>
    internal const string StockNames = "clips, gascans, medikits, arrows, mines, logs, straps, sungas";

    /// <summary>The saved counts "give" sets, by the name it takes.</summary>
    internal static readonly (string Name, string Key, int Max)[] Stocks =
    {
        ("clips", SaveKeys.GunClipsNo, 99), ("gascans", SaveKeys.GasCansNo, 99), ("medikits", SaveKeys.MediKitsNo, 99),
        ("arrows", SaveKeys.CrossbowArrowsNo, 99), ("mines", SaveKeys.ProxMineCount, 99), ("logs", SaveKeys.CampLogsNo, 99),
        ("straps", SaveKeys.StrapsNo, 99), ("sungas", SaveKeys.SungaAmount, 999_999),
    };

    internal static string? CheckGive(string[] args)
    {
        if (args.Length == 0)
        {
            return "takes a stock and a count, or a catalogue item";
        }

        // A stock name wins over a catalogue item. Stocks take exactly one count from 0 to their
        // own maximum, so "clips 99" fits the range and "clips 100" does not.
        var stock = StockIndex(args[0]);
        if (stock >= 0)
        {
            return args.Length != 2 ? $"'{args[0]}' takes one count" : WholeNumber(args[1], "the count", 0, Stocks[stock].Max, out _);
        }

        return CatalogueItemIndex(args, out _) ?? null;
    }

    /// <summary>
    /// Needs words that CheckGive accepted: the parse result is dropped, so a count that is no
    /// number would be stored as 0.
    /// </summary>
    internal static string? Give(Scene scene, string[] args)
    {
        var stock = StockIndex(args[0]);
        if (stock < 0)
        {
            return Own(scene, args);
        }

        int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count);
        var (_, key, _) = Stocks[stock];
        scene.World.Prefs.SetInt(key, count);
        ShowStock(scene, key, count);
        return null;
    }

    /// <summary>
    /// Returns the row in Stocks, or -1, which callers take to mean the words may name a catalogue
    /// item.
    /// </summary>
    internal static int StockIndex(string name)
    {
        for (var i = 0; i < Stocks.Length; i++)
        {
            if (Stocks[i].Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }

        return -1;
    }

    // Every copy of a stock the hunt keeps, and the counters that show it, as a pick-up would leave them.
    internal static void ShowStock(Scene scene, string key, int count)
    {
        var ranger = scene.Human;
        var director = scene.Hunt;
        // Four stocks go through the ranger's own ShowStock; the others are copied straight into
        // fields. A key without a case here would be saved but leave the running hunt unchanged.
        switch (key)
        {
            case SaveKeys.GunClipsNo:
                ranger.ShowStock(SupplyKind.GunClip, count);
                break;
            case SaveKeys.GasCansNo:
                ranger.ShowStock(SupplyKind.GasCan, count);
                break;
            case SaveKeys.MediKitsNo:
                ranger.ShowStock(SupplyKind.MediKit, count);
                break;
            case SaveKeys.CrossbowArrowsNo:
                ranger.ShowStock(SupplyKind.PistolArrows, count);
                break;
            case SaveKeys.ProxMineCount:
                ranger.ProxMineCount = count;
                break;
            case SaveKeys.CampLogsNo:
                ranger.CampLogsNo = count;
                break;
            case SaveKeys.StrapsNo:
                ranger.StrapsNo = count;
                break;
            case SaveKeys.SungaAmount:
                // The sungas have several holders: the menu, if one is found, the director's
                // amount and its label.
                scene.World.FindComponent<MenuMainLoop>()?.ReloadSungas();
                director.SungaAmount = count;
                if (director.XPSungaLabel != null)
                {
                    director.XPSungaLabel.Text = count.ToString(CultureInfo.InvariantCulture);
                }

                break;
        }
    }

    internal static string? CheckOwn(string[] args) => args.Length == 0 ? "takes a catalogue item's name or number" : CatalogueItemIndex(args, out _);

    internal static string? Own(Scene scene, string[] args)
    {
        // The message is ignored, so the words must have passed a check: an unknown name leaves
        // index at -1, which the next line cannot look up.
        CatalogueItemIndex(args, out var index);
        var item = Catalogue.Items[index];
        var director = scene.Hunt;
        // Tested here and not in CheckOwn, because the running edition is known only from the
        // scene.
        if (!item.IsSoldIn(director.RunningEdition))
        {
            return $"{item.Name} is not sold in this edition";
        }

        // Must come before AnimalsSetUp below, which would otherwise read the unlocks without this
        // item.
        scene.World.Prefs.SetInt(SaveKeys.ShopSQBought(index), 1);
        scene.World.Prefs.Save();

        // The hunt's unlocks are read at its start; read them again so the item is there at once.
        director.AnimalsSetUp();

        // The crossbow's button, which its key needs, is otherwise only shown when a weapon is next drawn.
        var ranger = scene.Human;
        if (index == CatalogueIndex.PistolCrossbow && !ranger.ItemsView)
        {
            ranger.CrossbowButtonObj?.SetActive(ranger.PistolCrossbowUnlocked && !ranger.TutorialRunning);
        }

        return null;
    }

    /// <summary>A catalogue item by its number or its name (case, spaces and hyphens aside: "pistol-crossbow").</summary>
    internal static string? CatalogueItemIndex(string[] words, out int index)
    {
        // Joining the words lets a name with spaces be typed without quotes.
        var joined = string.Join(' ', words);
        if (int.TryParse(joined, NumberStyles.Integer, CultureInfo.InvariantCulture, out index))
        {
            // The unsigned cast covers both ends in one test: -1 becomes 4294967295 and fails like
            // any number too large. Words that parse as a number are never tried as a name.
            return (uint)index < (uint)Catalogue.Count ? null : $"there is no catalogue item {index} (0 to {Catalogue.Count - 1})";
        }

        var wanted = Squeeze(joined);
        // The out parameter is the loop counter itself, so returning on a match leaves it at that
        // item. If two names squeeze to the same text, the first wins.
        for (index = 0; index < Catalogue.Count; index++)
        {
            if (Squeeze(Catalogue.Items[index].Name) == wanted)
            {
                return null;
            }
        }

        index = -1;
        return $"there is no catalogue item called '{joined}'";
    }

    /// <summary>
    /// Keeps letters and digits only, in lower case: "Pistol-Crossbow" and "pistol crossbow" both
    /// become "pistolcrossbow".
    /// </summary>
    internal static string Squeeze(string name)
    {
        var letters = new System.Text.StringBuilder(name.Length);
        foreach (var c in name)
        {
            if (char.IsLetterOrDigit(c))
            {
                letters.Append(char.ToLowerInvariant(c));
            }
        }

        return letters.ToString();
    }
}
