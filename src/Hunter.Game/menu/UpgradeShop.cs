using System.Globalization;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// The upgrades shop: a tile per item the edition sells, the buy dialog, and the item lent for one hunt
/// by a watched video. The menu owns one and forwards its buttons here; the menu's balance, edition and
/// screens stay the menu's.
/// </summary>
public sealed class UpgradeShop
{
    private readonly MenuMainLoop _menu;

    public UpgradeShop(MenuMainLoop menu) => _menu = menu;

    /// <summary>Saved index of the item on loan, plus one (0: none), so a loan outlives quitting the game.</summary>
    public const string LoanItemKey = "UpgradeLoanNo";

    /// <summary>The lent item's ownership value from before the loan, put back when the loan ends.</summary>
    public const string LoanPreviousKey = "UpgradeLoanWas";

    public const float VideoStepDelay = 0.35f;

    /// <summary>Tiles on one page of the shop.</summary>
    public const int TilesPerPage = 24;

    private static readonly int[] UnlimitedItems = { 39, 40, 41, 42, 44, 45, 63, 65 };

    public GameObject?[] ShopItemsObj = Array.Empty<GameObject?>();
    public GameObject?[] ShopBuyChoiceObj = Array.Empty<GameObject?>();
    public GameObject?[] ShopSQImageObj = Array.Empty<GameObject?>();
    public GameObject?[] ShopSQDarkImageObj = Array.Empty<GameObject?>();
    public GameObject?[] ShopSQSunga = Array.Empty<GameObject?>();
    public GameObject?[] ShopSQSungaCostObj = Array.Empty<GameObject?>();
    public GameObject?[] ShopSQOwnedObj = Array.Empty<GameObject?>();
    public UiLabel?[] ShopSQSungaPaidLabel = Array.Empty<UiLabel?>();
    public GameObject?[] MoreAnimalInfoObj = Array.Empty<GameObject?>();
    public string[] ShopItemNames = Array.Empty<string>();

    public int[] ShopSQSungaFreeCost = Array.Empty<int>();
    public int[] ShopSQSungaCost = Array.Empty<int>();
    public bool[] ShopSQBought = Array.Empty<bool>();
    public int[] ShopSQBoughtData = Array.Empty<int>();

    public bool[] ShopKorvath = Array.Empty<bool>();
    public bool[] ShopBrimlow = Array.Empty<bool>();
    public bool[] ShopOstrel2 = Array.Empty<bool>();
    public bool[] ShopDravikOstrel2 = Array.Empty<bool>();
    public bool[] ShopHelvane = Array.Empty<bool>();
    public bool[] ShopDravikOstrel = Array.Empty<bool>();
    public bool[] Shop4x4Ostrel = Array.Empty<bool>();

    public int ShopItemNo;
    public int ShopPage;
    public int ShopPageCount = 1;

    public GameObject? UnlimitedObj;
    public GameObject? ShopBuyAmountObj;
    public UiLabel? ShopBuyAmountLabel;
    public UiLabel? ShopBuyNameLabel;
    public GameObject? UpgradesConfirmObj;
    public GameObject? GUIItemsShopViewObj;
    public GameObject? GUIUpgradesViewObj;
    public GameObject? GUIScrollUpgradesViewObj;
    public GameObject? ShopNextPageObj;
    public GameObject? ShopPreviousPageObj;
    public GameObject? UpgradesOfferObj;
    public GameObject? UpgradesOfferButton;
    public GameObject? UpgradesOfferText;
    public GameObject? UpgradesNextGameText;
    public GameObject? UpgradesWatchTillEndText;
    public GameObject? GUITrymeObj;

    /// <summary>An item is on loan for the next hunt.</summary>
    public bool RewardVidAdInPlay;

    /// <summary>The lent item's saved ownership value from before the loan.</summary>
    public int LoanPreviousValue;

    private int[] _tileOrder = Array.Empty<int>();
    private int _tileCount;
    private Coroutine? _offerCheck;

    /// <summary>Number of catalogue items, the length of every per-item list.</summary>
    public int ShopItemCount => ShopSQSungaFreeCost.Length;

    public static bool IsUnlimitedItem(int index) => Array.IndexOf(UnlimitedItems, index) >= 0;

    /// <summary>Whether this edition sells item <paramref name="index"/>.</summary>
    public bool SoldHere(int index)
    {
        var list = _menu.KorvathGame ? ShopKorvath
            : _menu.BrimlowGame ? ShopBrimlow
            : _menu.OstrelGame ? ShopOstrel2
            : _menu.Dravik2Game ? ShopDravikOstrel2
            : _menu.HelvaneGame ? ShopHelvane
            : _menu.DravikOstrelGame ? ShopDravikOstrel
            : _menu.Ostrel4x4Game ? Shop4x4Ostrel
            : ShopKorvath;
        return (uint)index < (uint)list.Length && list[index];
    }

    /// <summary>Takes the tiles of items this edition does not sell out of the shop, and lays out the rest in pages.</summary>
    public void ShopEditionPass()
    {
        EnsureShopArrays();
        _tileOrder = new int[ShopItemCount];
        _tileCount = 0;
        for (var i = 0; i < ShopItemCount; i++)
        {
            if (!SoldHere(i))
            {
                var tile = Slot(ShopItemsObj, i);
                if (tile != null)
                {
                    _menu.World.Destroy(tile);
                    ShopItemsObj[i] = null;
                    ShopSQImageObj[i] = null;
                    ShopSQDarkImageObj[i] = null;
                }

                Slot(MoreAnimalInfoObj, i)?.SetActive(false);
                continue;
            }

            if (Slot(ShopItemsObj, i) != null)
            {
                _tileOrder[_tileCount++] = i;
            }
        }

        ShopPageCount = Math.Max(1, (_tileCount + TilesPerPage - 1) / TilesPerPage);
        for (var n = 0; n < _tileCount; n++)
        {
            PlaceTile(ShopItemsObj[_tileOrder[n]]!, n % TilesPerPage);
        }
    }

    /// <summary>Reads who owns what; index 0 is the director's alone and never read here.</summary>
    public void LoadOwnership()
    {
        EnsureShopArrays();
        Array.Clear(ShopSQBought);
        for (var i = 1; i < ShopItemCount; i++)
        {
            ShopSQBoughtData[i] = _menu.World.Prefs.GetInt(SaveKeys.ShopSQBought(i));
            ShopSQBought[i] = ShopSQBoughtData[i] > 0;
        }
    }

    /// <summary>Prices in force for this edition; every free item is owned from the first menu on.</summary>
    public void ShopPricePass()
    {
        var saved = false;
        for (var i = 0; i < ShopItemCount; i++)
        {
            Slot(ShopBuyChoiceObj, i)?.SetActive(false);
            ShopSQSungaCost[i] = ShopSQSungaFreeCost[i];
            if (_menu.HelvaneGame && (i == 7 || i == 15))
            {
                ShopSQSungaCost[i] = 0;
            }

            if (_menu.Is4x4Edition && i == 6)
            {
                ShopSQSungaCost[i] = 0;
            }

            if (ShopSQSungaCost[i] == 0)
            {
                ShopSQBought[i] = true;
                if (_menu.World.Prefs.GetInt(SaveKeys.ShopSQBought(i)) != 2)
                {
                    _menu.World.Prefs.SetInt(SaveKeys.ShopSQBought(i), 2);
                    saved = true;
                }
            }
        }

        if (saved)
        {
            _menu.World.Prefs.Save();
        }
    }

    /// <summary>Reads the balance again after the save was written from outside the menu (the console).</summary>
    public void ReloadSungas()
    {
        _menu.SungaAmount = Math.Max(0, _menu.World.Prefs.GetInt(SaveKeys.SungaAmount));
        _menu.ShowSungas();
        if (GUIUpgradesViewObj?.ActiveSelf == true)
        {
            DrawTiles();
        }
    }

    /// <summary>The menu's upgrade button.</summary>
    public void UpgradeItemsClicked()
    {
        _menu.FadeIn();
        ShopInit();
    }

    /// <summary>Opens and draws the shop.</summary>
    public void ShopInit()
    {
        if (UpgradesNextGameText == null || !UpgradesNextGameText.ActiveSelf)
        {
            _menu.UpgradeReward?.RandomSelect();
        }

        GUIScrollUpgradesViewObj?.SetActive(true);
        GUIItemsShopViewObj?.SetActive(true);
        GUIUpgradesViewObj?.SetActive(true);
        _menu.MenuScrollObj?.SetActive(false);
        _menu.GUIMenuViewObj?.SetActive(false);
        _menu.GUISocialViewObj?.SetActive(false);
        UpgradesOfferObj?.SetActive(false);
        _menu.QuitConfirmObj?.SetActive(false);
        StartOfferCheck();

        UpgradesConfirmObj?.SetActive(false);
        ShopItemNo = 0;
        if (ShopItemCount > 1)
        {
            ShopSQBought[0] = true;
            ShopSQBought[1] = true;
        }

        ShopPage = 0;
        DrawTiles();
    }

    /// <summary>A shop tile, with its index.</summary>
    public void ShopBuyItemClicked(int ClickedShopItemNo)
    {
        ShopItemNo = ClickedShopItemNo;
        ShopItemClicked();
    }

    /// <summary>Opens the buy dialog for the picked item, unless it is owned or too dear.</summary>
    public void ShopItemClicked()
    {
        var i = ShopItemNo;
        if ((uint)i >= (uint)ShopItemCount || ShopSQBought[i] || _menu.SungaAmount < ShopSQSungaCost[i])
        {
            return;
        }

        UnlimitedObj?.SetActive(false);
        Slot(ShopBuyChoiceObj, i)?.SetActive(true);
        if (IsUnlimitedItem(i))
        {
            UnlimitedObj?.SetActive(true);
        }

        if (ShopBuyNameLabel != null && i < ShopItemNames.Length)
        {
            ShopBuyNameLabel.ShowKey(Localization.ShopItemKey(i));
        }

        ShopBuyAmountObj?.SetActive(true);
        if (ShopBuyAmountLabel != null)
        {
            ShopBuyAmountLabel.Text = ShopSQSungaCost[i].ToString(CultureInfo.InvariantCulture);
        }

        GUIItemsShopViewObj?.SetActive(false);
        UpgradesConfirmObj?.SetActive(true);
    }

    /// <summary>Buys the picked item: Sungas spent, ownership saved.</summary>
    public void ClickedBuyYesButton()
    {
        var i = ShopItemNo;
        // The dialog only opens for an item the balance pays, but a second press must not buy twice or on credit.
        if ((uint)i < (uint)ShopItemCount && !ShopSQBought[i] && _menu.SungaAmount >= ShopSQSungaCost[i])
        {
            ShopSQBought[i] = true;
            if (i == 49)
            {
                _menu.World.Prefs.SetInt(SaveKeys.CrossbowArrowsNo, 5);
            }

            _menu.World.Prefs.SetInt(SaveKeys.ShopSQBought(i), 2);
            _menu.SungaAmount -= ShopSQSungaCost[i];
            _menu.World.Prefs.SetInt(SaveKeys.SungaAmount, _menu.SungaAmount);
            _menu.World.Prefs.Save();
            _menu.ShowSungas();
        }

        ClickedBuyNoButton();
    }

    /// <summary>Closes the buy dialog and redraws the tiles.</summary>
    public void ClickedBuyNoButton()
    {
        GUIItemsShopViewObj?.SetActive(true);
        UpgradesConfirmObj?.SetActive(false);
        ShopBuyAmountObj?.SetActive(false);
        for (var i = 0; i < ShopItemCount; i++)
        {
            Slot(ShopBuyChoiceObj, i)?.SetActive(false);
        }

        DrawTiles();
    }

    /// <summary>The shop's back button.</summary>
    public void ClickedBackButton()
    {
        GUIUpgradesViewObj?.SetActive(false);
        GUIScrollUpgradesViewObj?.SetActive(false);
        StopOfferCheck();
        _menu.FadeIn();
        _menu.MenuInit();
    }

    public void ShopNextPageClicked() => ShowPage(ShopPage + 1);

    public void ShopPreviousPageClicked() => ShowPage(ShopPage - 1);

    /// <summary>The offer's button: a sponsor video for the lent item.</summary>
    public void PlayUpgradeAd()
    {
        if (_menu.OurAdsManager == null || _menu.UpgradeReward == null || _menu.UpgradeReward.rewNo < 0)
        {
            return;
        }

        _menu.OurAdsManager.ISPlayRewardedAdReady();
        if (_menu.OurAdsManager.RewardedVideoAvailable)
        {
            _menu.MusicTheme?.Stop();
            _menu.OurAdsManager.ShowRewardedVideo();
        }
    }

    /// <summary>A video watched to the end in the menu: the offered item is lent for the next hunt.</summary>
    public void UpgradeVideoSucuess() => _menu.StartCoroutine(AfterVideo(true));

    /// <summary>A video failed or closed early in the menu: the sound comes back, and a loan already won stays.</summary>
    public void UpgradeVideoFailed() => _menu.StartCoroutine(AfterVideo(false));

    /// <summary>Ends a loan: the item goes back to what it was before, so nothing the player bought is taken away.</summary>
    public void UpgradesRewardReset()
    {
        UpgradesOfferText?.SetActive(true);
        UpgradesOfferButton?.SetActive(true);
        UpgradesNextGameText?.SetActive(false);
        UpgradesWatchTillEndText?.SetActive(false);
        var lent = _menu.UpgradeReward?.rewNo ?? -1;
        if (RewardVidAdInPlay && (uint)lent < (uint)ShopItemCount)
        {
            _menu.World.Prefs.SetInt(SaveKeys.ShopSQBought(lent), LoanPreviousValue);
            _menu.World.Prefs.SetInt(LoanItemKey, 0);
            _menu.World.Prefs.SetInt(LoanPreviousKey, 0);
            _menu.World.Prefs.Save();
            ShopSQBoughtData[lent] = LoanPreviousValue;
            ShopSQBought[lent] = LoanPreviousValue > 0;
        }

        RewardVidAdInPlay = false;
    }

    /// <summary>The item of the offer, drawn by <see cref="UpgradeReward"/>: unowned and sold in this edition.</summary>
    public bool CanBeLent(int index) => (uint)index < (uint)ShopItemCount && !ShopSQBought[index] && SoldHere(index);

    private System.Collections.IEnumerator AfterVideo(bool watched)
    {
        yield return new WaitForSeconds(VideoStepDelay);
        var lent = _menu.UpgradeReward?.rewNo ?? -1;
        if (watched && !RewardVidAdInPlay && CanBeLent(lent))
        {
            UpgradesOfferButton?.SetActive(false);
            UpgradesOfferText?.SetActive(false);
            UpgradesNextGameText?.SetActive(true);
            LoanPreviousValue = _menu.World.Prefs.GetInt(SaveKeys.ShopSQBought(lent));
            ShopSQBought[lent] = true;
            if (lent == 49)
            {
                _menu.World.Prefs.SetInt(SaveKeys.CrossbowArrowsNo, 5);
            }

            _menu.World.Prefs.SetInt(SaveKeys.ShopSQBought(lent), 2);
            _menu.World.Prefs.SetInt(LoanItemKey, lent + 1);
            _menu.World.Prefs.SetInt(LoanPreviousKey, LoanPreviousValue);
            _menu.World.Prefs.Save();
            RewardVidAdInPlay = true;
            DrawTiles();
        }

        if (_menu.MusicOn && _menu.MusicTheme != null)
        {
            _menu.MusicTheme.Volume = 0f;
            _menu.MusicTheme.Play();
        }

        _menu.World.Audio.Paused = false;
    }

    // A loan still saved at launch belongs to a hunt that has ended (the game was quit before the menu came back).
    internal void WithdrawLoanLeftFromLastRun()
    {
        var saved = _menu.World.Prefs.GetInt(LoanItemKey);
        if (saved <= 0)
        {
            return;
        }

        var lent = saved - 1;
        _menu.World.Prefs.SetInt(LoanItemKey, 0);
        if ((uint)lent >= (uint)ShopItemCount || _menu.UpgradeReward == null)
        {
            return;
        }

        _menu.UpgradeReward.rewNo = lent;
        LoanPreviousValue = _menu.World.Prefs.GetInt(LoanPreviousKey);
        RewardVidAdInPlay = true;
        UpgradesRewardReset();
    }

    private void StartOfferCheck()
    {
        StopOfferCheck();
        _offerCheck = _menu.StartCoroutine(UpgradeAdCheck());
    }

    private void StopOfferCheck()
    {
        if (_offerCheck != null)
        {
            _menu.StopCoroutine(_offerCheck);
            _offerCheck = null;
        }
    }

    /// <summary>Shows the offer as soon as a video is ready, when there is something left to lend or a loan to announce.</summary>
    private System.Collections.IEnumerator UpgradeAdCheck()
    {
        while (true)
        {
            var offered = _menu.UpgradeReward != null && _menu.UpgradeReward.rewNo >= 0;
            if (!offered && !RewardVidAdInPlay)
            {
                yield break;
            }

            if (_menu.OurAdsManager != null)
            {
                _menu.OurAdsManager.ISPlayRewardedAdReady();
                if (_menu.OurAdsManager.RewardedVideoAvailable || RewardVidAdInPlay)
                {
                    UpgradesOfferObj?.SetActive(true);
                    _offerCheck = null;
                    yield break;
                }
            }

            yield return new WaitForSeconds(1f);
        }
    }

    internal void HideShopScreens()
    {
        GUIScrollUpgradesViewObj?.SetActive(false);
        GUIUpgradesViewObj?.SetActive(false);
        GUIItemsShopViewObj?.SetActive(false);
        UpgradesConfirmObj?.SetActive(false);
        ShopBuyAmountObj?.SetActive(false);
        StopOfferCheck();
    }

    /// <summary>Every tile: dark when the balance cannot pay, price hidden once owned; only the current page shows.</summary>
    private void DrawTiles()
    {
        for (var i = 0; i < ShopItemCount; i++)
        {
            if (Slot(ShopSQImageObj, i) == null)
            {
                continue;
            }

            var owned = ShopSQBought[i];
            var dark = !owned && _menu.SungaAmount < ShopSQSungaCost[i];
            ShopSQImageObj[i]!.SetActive(!dark);
            Slot(ShopSQDarkImageObj, i)?.SetActive(dark);
            if (i < ShopSQSungaPaidLabel.Length && ShopSQSungaPaidLabel[i] != null)
            {
                ShopSQSungaPaidLabel[i]!.Text = ShopSQSungaCost[i].ToString(CultureInfo.InvariantCulture);
            }

            Slot(ShopSQSunga, i)?.SetActive(!owned);
            Slot(ShopSQSungaCostObj, i)?.SetActive(!owned);
            Slot(ShopSQOwnedObj, i)?.SetActive(owned);
        }

        ShowPage(ShopPage);
    }

    private void ShowPage(int page)
    {
        ShopPage = Math.Clamp(page, 0, ShopPageCount - 1);
        for (var n = 0; n < _tileCount; n++)
        {
            ShopItemsObj[_tileOrder[n]]?.SetActive(n / TilesPerPage == ShopPage);
        }

        ShopPreviousPageObj?.SetActive(ShopPage > 0);
        ShopNextPageObj?.SetActive(ShopPage < ShopPageCount - 1);
    }

    // Six columns by four rows in the shop's panel, filled row by row.
    private static void PlaceTile(GameObject tile, int slot)
    {
        const float width = 250f;
        const float height = 150f;
        var column = slot % 6;
        var row = slot / 6;
        var offset = new System.Numerics.Vector2((column - 2.5f) * (width + 14f), (row - 1.5f) * (height + 14f) + 30f);
        var elements = new List<UiElement>();
        tile.GetComponents(elements);
        foreach (var element in elements)
        {
            element.Offset = offset;
        }
    }

    private void EnsureShopArrays()
    {
        var n = ShopItemCount;
        if (ShopSQSungaCost.Length != n)
        {
            ShopSQSungaCost = new int[n];
        }

        if (ShopSQBought.Length != n)
        {
            ShopSQBought = new bool[n];
        }

        if (ShopSQBoughtData.Length != n)
        {
            ShopSQBoughtData = new int[n];
        }

        if (ShopItemsObj.Length != n)
        {
            Array.Resize(ref ShopItemsObj, n);
        }

        if (ShopSQImageObj.Length != n)
        {
            Array.Resize(ref ShopSQImageObj, n);
        }

        if (ShopSQDarkImageObj.Length != n)
        {
            Array.Resize(ref ShopSQDarkImageObj, n);
        }
    }

    private static T? Slot<T>(T?[] slots, int index)
        where T : class => (uint)index < (uint)slots.Length ? slots[index] : null;
}
