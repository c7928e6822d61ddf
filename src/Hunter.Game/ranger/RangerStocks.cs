using Hunter.Game.Director;

namespace Hunter.Game.Ranger;

/// <summary>
/// The ranger's stocks, mirrored from the saved state: fuel cans, gun clips, medikits, mines, crossbow bolts,
/// straps, camp logs and health. Map pick-ups, supply crates and the treasure chest all gain through
/// <see cref="Gain"/>, which writes the saved count and then every copy and counter that shows it.
/// </summary>
public sealed class RangerStocks : RangerPart
{
    public int GasCansNo;
    public int GunClipsNo;
    public int MediKitsNo;
    public int ProxMineCount;
    public int CrossbowArrowsNo;
    public int StrapsNo;
    public int CampLogsNo;
    public int HealthBarNo;

    /// <summary>One supply into the saved stock and its copies; false, with nothing changed, when the stock is full.</summary>
    public bool Gain(SupplyKind kind)
    {
        if (!SupplyGains.TryAdd(World.Prefs, kind, out var stock))
        {
            return false;
        }

        ShowStock(kind, stock);
        return true;
    }

    // The ranger's copy, the director's copy and every counter that shows the stock.
    public void ShowStock(SupplyKind kind, int stock)
    {
        var director = Ranger.MainLoop;
        var weapon = Ranger.OurWeaponStateController;
        switch (kind)
        {
            case SupplyKind.GasCan:
                GasCansNo = stock;
                if (director != null)
                {
                    director.GasCansNo = stock;
                    SetCount(director.GasCansLabel, stock);
                }

                break;
            case SupplyKind.GunClip:
                GunClipsNo = stock;
                if (weapon != null)
                {
                    weapon.GunClipsNo = stock;
                    SetCount(weapon.GunClipsLabel, stock);
                }

                if (director != null)
                {
                    director.GunClipsNo = stock;
                    SetCount(director.GunClipsLabel, stock);
                }

                break;
            case SupplyKind.MediKit:
                MediKitsNo = stock;
                SetCount(Ranger.Items.MediKitsCountLabel, stock);
                if (director != null)
                {
                    director.MediKitsNo = stock;
                    SetCount(director.MediKitsLabel, stock);
                }

                break;
            default:
                CrossbowArrowsNo = stock;
                if (weapon != null)
                {
                    weapon.CrossbowArrowsNo = stock;
                    SetCount(weapon.CrossbowArrowsLabel, stock);
                }

                break;
        }
    }
}
