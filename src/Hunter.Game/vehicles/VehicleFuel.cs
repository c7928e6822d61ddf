using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>What one fuel tick came to.</summary>
public enum FuelTick
{
    /// <summary>Still counting down to the next percent.</summary>
    Waiting,

    /// <summary>A percent burned, or a spare can poured in.</summary>
    Burned,

    /// <summary>The tank is dry and no can is left.</summary>
    Empty,
}

/// <summary>
/// The one tank the jeep and the trail bike share: saved under the same keys, mirrored on the director
/// and the ranger, shown on the same panel.
/// </summary>
public static class VehicleFuel
{
    private static readonly string[] Counts = Enumerable.Range(0, 101).Select(static i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>Counts one frame of burning; every <paramref name="wait"/> frames a percent goes, then a spare can.</summary>
    public static FuelTick Tick(ref int counter, int wait, ref int level, ref int cans)
    {
        if (++counter <= wait)
        {
            return FuelTick.Waiting;
        }

        counter = 0;
        if (level > 0)
        {
            level--;
        }
        else if (cans > 0)
        {
            cans--;
            level = MainLoop.GasLevelFull;
        }
        else
        {
            return FuelTick.Empty;
        }

        return FuelTick.Burned;
    }

    public static void Read(PrefStore prefs, out int level, out int cans)
    {
        level = Math.Clamp(prefs.GetInt(SaveKeys.GasLevelNo), 0, MainLoop.GasLevelFull);
        cans = Math.Max(0, prefs.GetInt(SaveKeys.GasCansNo));
    }

    public static void Store(PrefStore prefs, MainLoop? director, AIHumanCharacterController? ranger, int level, int cans)
    {
        prefs.SetInt(SaveKeys.GasCansNo, cans);
        prefs.SetInt(SaveKeys.GasLevelNo, level);
        prefs.Save();
        if (director != null)
        {
            director.GasCansNo = cans;
            director.GasLevelNo = level;
        }

        if (ranger != null)
        {
            ranger.GasCansNo = cans;
        }
    }

    /// <summary>The fuel panel: cans and level, and the one gauge picture for the level.</summary>
    public static void Show(MainLoop? director, GameObject? panel, GameObject?[] gauge, bool unlimited, int level, int cans)
    {
        panel?.SetActive(!unlimited);
        if (director?.GasCansLabel != null)
        {
            director.GasCansLabel.Text = "x" + Count(cans);
        }

        if (director?.GasLevelLabel != null)
        {
            director.GasLevelLabel.Text = Count(level) + "%";
        }

        var shown = level > 70 ? 3 : level >= 36 ? 2 : level >= 11 ? 1 : 0;
        for (var i = 0; i < gauge.Length; i++)
        {
            gauge[i]?.SetActive(i == shown);
        }
    }

    /// <summary>A count as text, from a table for 0-100 so the panel builds no number strings.</summary>
    public static string Count(int value) => (uint)value < (uint)Counts.Length ? Counts[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
