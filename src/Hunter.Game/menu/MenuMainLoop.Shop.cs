/*
 * Lets code that holds a MenuMainLoop reach the shop's members directly on the menu. The
 * forwarding properties and methods pass straight to the one UpgradeShop that the menu's
 * constructor creates, and the constants repeat that class's values. No shop state is stored on
 * this side, so a value set through the menu is set on the shop itself. The rest of the menu uses
 * some of these names unqualified: CurrentScreen, Escape, Play and the return from a hunt all go
 * through them.
 */
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// The shop's names as the menu's scene builder, the ad service and the console know them; the shop
/// itself is <see cref="UpgradeShop"/>.
/// </summary>
public sealed partial class MenuMainLoop
{
    /// <summary>The upgrades shop this menu opens.</summary>
    public UpgradeShop Shop { get; }

    /// <summary>
    /// A const is copied into the code that uses it at compile time, so after a change in
    /// UpgradeShop an assembly that reads this one must be rebuilt too.
    /// </summary>
    public const string LoanItemKey = UpgradeShop.LoanItemKey;
    public const string LoanPreviousKey = UpgradeShop.LoanPreviousKey;
    /// <summary>
    /// The setter swaps the whole array held by the shop, and single slots may be null, so check an
    /// element before using it.
    /// </summary>
    public GameObject?[] ShopItemsObj { get => Shop.ShopItemsObj; set => Shop.ShopItemsObj = value; }
    public GameObject?[] ShopBuyChoiceObj { get => Shop.ShopBuyChoiceObj; set => Shop.ShopBuyChoiceObj = value; }
    public GameObject?[] ShopSQImageObj { get => Shop.ShopSQImageObj; set => Shop.ShopSQImageObj = value; }
    public GameObject?[] ShopSQDarkImageObj { get => Shop.ShopSQDarkImageObj; set => Shop.ShopSQDarkImageObj = value; }
    public GameObject?[] ShopSQSunga { get => Shop.ShopSQSunga; set => Shop.ShopSQSunga = value; }
    public GameObject?[] ShopSQSungaCostObj { get => Shop.ShopSQSungaCostObj; set => Shop.ShopSQSungaCostObj = value; }
    public GameObject?[] ShopSQOwnedObj { get => Shop.ShopSQOwnedObj; set => Shop.ShopSQOwnedObj = value; }
    public UiLabel?[] ShopSQSungaPaidLabel { get => Shop.ShopSQSungaPaidLabel; set => Shop.ShopSQSungaPaidLabel = value; }
    public GameObject?[] MoreAnimalInfoObj { get => Shop.MoreAnimalInfoObj; set => Shop.MoreAnimalInfoObj = value; }
    public string[] ShopItemNames { get => Shop.ShopItemNames; set => Shop.ShopItemNames = value; }
    public int[] ShopSQSungaFreeCost { get => Shop.ShopSQSungaFreeCost; set => Shop.ShopSQSungaFreeCost = value; }
    public bool[] ShopSQBought { get => Shop.ShopSQBought; set => Shop.ShopSQBought = value; }
    public bool[] ShopKorvath { get => Shop.ShopKorvath; set => Shop.ShopKorvath = value; }
    public bool[] ShopBrimlow { get => Shop.ShopBrimlow; set => Shop.ShopBrimlow = value; }
    public bool[] ShopOstrel2 { get => Shop.ShopOstrel2; set => Shop.ShopOstrel2 = value; }
    public bool[] ShopDravikOstrel2 { get => Shop.ShopDravikOstrel2; set => Shop.ShopDravikOstrel2 = value; }
    public bool[] ShopHelvane { get => Shop.ShopHelvane; set => Shop.ShopHelvane = value; }
    public bool[] ShopDravikOstrel { get => Shop.ShopDravikOstrel; set => Shop.ShopDravikOstrel = value; }
    public bool[] Shop4x4Ostrel { get => Shop.Shop4x4Ostrel; set => Shop.Shop4x4Ostrel = value; }
    public int ShopItemNo { get => Shop.ShopItemNo; set => Shop.ShopItemNo = value; }
    public GameObject? UnlimitedObj { get => Shop.UnlimitedObj; set => Shop.UnlimitedObj = value; }
    public GameObject? ShopBuyAmountObj { get => Shop.ShopBuyAmountObj; set => Shop.ShopBuyAmountObj = value; }
    public UiLabel? ShopBuyAmountLabel { get => Shop.ShopBuyAmountLabel; set => Shop.ShopBuyAmountLabel = value; }
    public UiLabel? ShopBuyNameLabel { get => Shop.ShopBuyNameLabel; set => Shop.ShopBuyNameLabel = value; }
    /// <summary>
    /// While this is active CurrentScreen says "buy", even with the shop view active beneath it,
    /// because it is tested first. Escape uses the same order.
    /// </summary>
    public GameObject? UpgradesConfirmObj { get => Shop.UpgradesConfirmObj; set => Shop.UpgradesConfirmObj = value; }
    public GameObject? GUIItemsShopViewObj { get => Shop.GUIItemsShopViewObj; set => Shop.GUIItemsShopViewObj = value; }
    /// <summary>
    /// Tested by its own active flag, not its parents': CurrentScreen says "shop" when no privacy,
    /// quit or buy prompt is up.
    /// </summary>
    public GameObject? GUIUpgradesViewObj { get => Shop.GUIUpgradesViewObj; set => Shop.GUIUpgradesViewObj = value; }
    public GameObject? GUIScrollUpgradesViewObj { get => Shop.GUIScrollUpgradesViewObj; set => Shop.GUIScrollUpgradesViewObj = value; }
    public GameObject? ShopNextPageObj { get => Shop.ShopNextPageObj; set => Shop.ShopNextPageObj = value; }
    public GameObject? ShopPreviousPageObj { get => Shop.ShopPreviousPageObj; set => Shop.ShopPreviousPageObj = value; }
    public GameObject? UpgradesOfferObj { get => Shop.UpgradesOfferObj; set => Shop.UpgradesOfferObj = value; }
    public GameObject? UpgradesOfferButton { get => Shop.UpgradesOfferButton; set => Shop.UpgradesOfferButton = value; }
    public GameObject? UpgradesOfferText { get => Shop.UpgradesOfferText; set => Shop.UpgradesOfferText = value; }
    public GameObject? UpgradesNextGameText { get => Shop.UpgradesNextGameText; set => Shop.UpgradesNextGameText = value; }
    public GameObject? UpgradesWatchTillEndText { get => Shop.UpgradesWatchTillEndText; set => Shop.UpgradesWatchTillEndText = value; }
    /// <summary>
    /// MenuInit shows this with the menu and PlayClicked hides it as the scroll starts to roll up.
    /// </summary>
    public GameObject? GUITrymeObj { get => Shop.GUITrymeObj; set => Shop.GUITrymeObj = value; }
    public bool RewardVidAdInPlay { get => Shop.RewardVidAdInPlay; set => Shop.RewardVidAdInPlay = value; }
    public int ShopItemCount => Shop.ShopItemCount;
    /// <summary>
    /// Static, so it can be asked without a menu or a shop instance, unlike CanBeLent.
    /// </summary>
    public static bool IsUnlimitedItem(int index) => UpgradeShop.IsUnlimitedItem(index);
    public void ReloadSungas() => Shop.ReloadSungas();
    public void UpgradeItemsClicked() => Shop.UpgradeItemsClicked();
    /// <summary>
    /// The item number is handed on as given, with no range check on this side.
    /// </summary>
    public void ShopBuyItemClicked(int ClickedShopItemNo) => Shop.ShopBuyItemClicked(ClickedShopItemNo);
    public void ClickedBuyYesButton() => Shop.ClickedBuyYesButton();
    /// <summary>
    /// Escape also comes here while UpgradesConfirmObj is active, so it must work without a button
    /// press behind it.
    /// </summary>
    public void ClickedBuyNoButton() => Shop.ClickedBuyNoButton();
    /// <summary>
    /// Escape reaches this only when the buy confirmation is not active, since one press runs a
    /// single branch.
    /// </summary>
    public void ClickedBackButton() => Shop.ClickedBackButton();
    public void ShopNextPageClicked() => Shop.ShopNextPageClicked();
    public void ShopPreviousPageClicked() => Shop.ShopPreviousPageClicked();
    public void PlayUpgradeAd() => Shop.PlayUpgradeAd();
    public void UpgradeVideoSucuess() => Shop.UpgradeVideoSucuess();
    public void UpgradeVideoFailed() => Shop.UpgradeVideoFailed();
    /// <summary>
    /// MenuRestart calls this first on the way back from a hunt, before MenuInit rebuilds the menu
    /// screen.
    /// </summary>
    public void UpgradesRewardReset() => Shop.UpgradesRewardReset();
    public bool CanBeLent(int index) => Shop.CanBeLent(index);
}
