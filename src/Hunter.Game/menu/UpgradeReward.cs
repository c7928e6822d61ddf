using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// Chooses the item the shop's video offer lends for one hunt: drawn evenly among the items this edition
/// sells that the player does not own, so the offer never names something already owned or not for sale.
/// </summary>
public sealed class UpgradeReward : Component
{
    public const int UnlimitedClips = 39;
    public const int UnlimitedGas = 40;

    /// <summary>The offered item's name on the offer.</summary>
    public UiLabel? RewardLabel;

    /// <summary>The unlimited-use badge of the offer.</summary>
    public GameObject? UnlimitedObj;

    public MenuMainLoop? OurMenuMainLoop;

    /// <summary>The offered index; -1 when nothing is left to lend.</summary>
    public int rewNo = -1;

    private int[] _candidates = Array.Empty<int>();

    /// <summary>Draws the offered item and shows it; with nothing left to lend the offer stays hidden.</summary>
    public void RandomSelect()
    {
        UnlimitedObj?.SetActive(false);
        RandomChoose();
        if (rewNo < 0)
        {
            OurMenuMainLoop?.UpgradesOfferObj?.SetActive(false);
            if (RewardLabel != null)
            {
                RewardLabel.Text = string.Empty;
            }

            return;
        }

        if (RewardLabel != null && OurMenuMainLoop != null && rewNo < OurMenuMainLoop.ShopItemNames.Length)
        {
            RewardLabel.ShowKey(Localization.ShopItemKey(rewNo));
        }

        if (MenuMainLoop.IsUnlimitedItem(rewNo))
        {
            UnlimitedObj?.SetActive(true);
        }
    }

    /// <summary>One even draw among the items that can be lent; unlimited clips give way to unlimited gas while that is still unowned.</summary>
    public void RandomChoose()
    {
        rewNo = -1;
        var menu = OurMenuMainLoop;
        if (menu == null)
        {
            return;
        }

        if (_candidates.Length != menu.ShopItemCount)
        {
            _candidates = new int[menu.ShopItemCount];
        }

        var count = 0;
        for (var i = 0; i < menu.ShopItemCount; i++)
        {
            if (menu.CanBeLent(i))
            {
                _candidates[count++] = i;
            }
        }

        if (count == 0)
        {
            return;
        }

        rewNo = _candidates[World.Random.Range(0, count)];
        if (rewNo == UnlimitedClips && menu.CanBeLent(UnlimitedGas))
        {
            rewNo = UnlimitedGas;
        }
    }
}
