using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>The four kinds of supply a crate or chest hands out, numbered as the crate's supplies are.</summary>
public enum SupplyKind
{
    GunClip = 0,
    GasCan = 1,
    MediKit = 2,
    PistolArrows = 3,
}

/// <summary>
/// Direct gains of one supply into the saved stock, with the stock limits: clips and fuel cans stop at 9,
/// medikits at 3; crossbow bolts come three at a time, topped up to 9 from 6 on and refused above 8.
/// The stock is read back from the store before each change, as every saved count is.
/// </summary>
public static class SupplyGains
{
    public const int GunClipsLimit = 9;
    public const int GasCansLimit = 9;
    public const int MediKitsLimit = 3;
    public const int PistolArrowsLimit = 9;
    public const int PistolArrowsRefusedAbove = 8;
    public const int PistolArrowsTopUpFrom = 6;
    public const int PistolArrowsPerGain = 3;

    public static string KeyOf(SupplyKind kind) => kind switch
    {
        SupplyKind.GunClip => SaveKeys.GunClipsNo,
        SupplyKind.GasCan => SaveKeys.GasCansNo,
        SupplyKind.MediKit => SaveKeys.MediKitsNo,
        _ => SaveKeys.CrossbowArrowsNo,
    };

    /// <summary>The stock after one gain, or the same stock when the gain is refused.</summary>
    public static int After(SupplyKind kind, int stock) => kind switch
    {
        SupplyKind.GunClip => stock >= GunClipsLimit ? stock : stock + 1,
        SupplyKind.GasCan => stock >= GasCansLimit ? stock : stock + 1,
        SupplyKind.MediKit => stock >= MediKitsLimit ? stock : stock + 1,
        _ => stock > PistolArrowsRefusedAbove ? stock : stock < PistolArrowsTopUpFrom ? stock + PistolArrowsPerGain : PistolArrowsLimit,
    };

    /// <summary>Adds one supply to the saved stock; false (and nothing written) when the stock is full.</summary>
    public static bool TryAdd(PrefStore prefs, SupplyKind kind, out int stock)
    {
        var key = KeyOf(kind);
        var before = prefs.GetInt(key);
        stock = After(kind, before);
        if (stock == before)
        {
            return false;
        }

        prefs.SetInt(key, stock);

        // Bolts wait for the next flush; the other stocks are flushed at once.
        if (kind != SupplyKind.PistolArrows)
        {
            prefs.Save();
        }

        return true;
    }
}
