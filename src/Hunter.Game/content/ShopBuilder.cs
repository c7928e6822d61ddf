/*
 * Builds the upgrades shop and the main menu's strip of titles as trees of interface objects, and
 * hands the menu the parts it needs to reach later. Build sizes the menu's per-item arrays first,
 * then makes one tile per catalogue entry, the video offer and a single buy dialog shared by all
 * tiles. The menu's fields are the only state the steps share: a tile and its array entries are
 * tied by the catalogue index, and clicks go back to the menu's own methods. Parts that depend on
 * the player's state start switched off. BuildTryMe is independent of Build and hangs its strip on
 * another panel.
 */
using System.Numerics;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The upgrades shop: a tile for every catalogue item (the menu removes those its edition does not sell),
/// the buy dialog, the sponsor-video offer, and the strip of our other titles on the main menu.
/// </summary>
internal static class ShopBuilder
{
    /// <summary>
    /// Outer size of a tile, frame included; BuildTile derives the faces from it, but the icon,
    /// name and price offsets are fixed numbers that must be adjusted by hand if this changes.
    /// </summary>
    public static readonly Vector2 TileSize = new(250, 150);

    private static readonly Color4 TileFace = new(0.96f, 0.90f, 0.74f);
    private static readonly Color4 TileDark = new(0.55f, 0.51f, 0.44f);
    private static readonly Color4 TileFrame = new(0.36f, 0.23f, 0.11f);
    private static readonly Color4 OwnedColour = new(0.20f, 0.48f, 0.20f);
    /// <summary>
    /// Serves as text colour on a tile's mark and as background colour of the badge in the buy
    /// dialog, so a new shade has to read well in both roles.
    /// </summary>
    private static readonly Color4 UnlimitedColour = new(0.62f, 0.16f, 0.10f);
    private static readonly Color4 CreatureColour = new(0.45f, 0.55f, 0.25f);
    private static readonly Color4 VehicleColour = new(0.25f, 0.42f, 0.60f);
    private static readonly Color4 EquipmentColour = new(0.62f, 0.40f, 0.18f);

    // Our titles by promoted slot; the other slots stay empty, and the strip shows only slots with a title.
    private static readonly (int Slot, string Title)[] Titles =
    {
        (2, "Hunter Korvath"), (4, "Hunter Brimlow"), (6, "Hunter Dravik 2"), (7, "Hunter Ostrel"),
        (9, "Hunter Helvane"), (10, "Hunter Dravik-Ostrel 4x4"), (12, "Hunter Ostrel 4x4"),
    };

    /// <summary>
    /// Call it once the catalogue is complete, since the arrays get their length from its count
    /// here and do not grow.
    /// </summary>
    public static void Build(SceneBuilder scene, MenuMainLoop menu, GameObject view)
    {
        var n = Catalogue.Count;
        // These arrays must exist before the tile loop, because BuildTile writes straight into
        // them. All have one entry per catalogue item, so the same index finds the name, tile,
        // faces, price and owned label of one item.
        menu.ShopItemNames = new string[n];
        menu.ShopItemsObj = new GameObject?[n];
        menu.ShopBuyChoiceObj = new GameObject?[n];
        menu.ShopSQImageObj = new GameObject?[n];
        menu.ShopSQDarkImageObj = new GameObject?[n];
        menu.ShopSQSunga = new GameObject?[n];
        menu.ShopSQSungaCostObj = new GameObject?[n];
        menu.ShopSQOwnedObj = new GameObject?[n];
        menu.ShopSQSungaPaidLabel = new UiLabel?[n];
        menu.MoreAnimalInfoObj = new GameObject?[n];

        var ui = scene.CreateObject("ShopUI", view);
        ui.AddComponent<Canvas>().SortOrder = 21;

        // The sheet is a sibling of the ShopUpgrades group, not its parent, and the menu gets a
        // handle to each, so switching one does not switch the other.
        var sheet = UiKit.Image(scene, ui, "ShopScroll", UiAnchor.Center, Vector2.Zero, new Vector2(1780, 1000), MenuScreenBuilder.Parchment, roundness: 0.03f);
        menu.GUIScrollUpgradesViewObj = sheet.GameObject;

        var upgrades = scene.CreateObject("ShopUpgrades", ui);
        menu.GUIUpgradesViewObj = upgrades;
        var title = UiKit.Label(scene, upgrades, "ShopTitle", UiAnchor.Top, new Vector2(0, 95), new Vector2(800, 100), 80f, MenuScreenBuilder.Ink);
        title.LocalizeToFit(MenuLabels.ShopTitle, TextScope.Menu);
        MenuScreenBuilder.TextButton(scene, upgrades, "ShopBackButton", UiAnchor.TopLeft, new Vector2(200, 95), new Vector2(240, 96), MenuLabels.Back, menu.ClickedBackButton);
        menu.ShopSungaAmount = MenuScreenBuilder.SungaBadge(scene, upgrades, "ShopSunga", UiAnchor.TopRight, new Vector2(-220, 95));

        // Tiles and page buttons go under this inner group, while the title, back button, balance
        // and offer hang on its parent. The menu can therefore switch the item pages without
        // touching the rest.
        var items = scene.CreateObject("ShopItems", upgrades);
        menu.GUIItemsShopViewObj = items;
        for (var i = 0; i < n; i++)
        {
            // Slots are filled by the item's own Index, not by this loop counter, so the indexes
            // must be unique and run from 0 to n - 1: a repeated one would overwrite another
            // tile's handles, and one of n or more would throw.
            BuildTile(scene, menu, items, Catalogue.Items[i]);
        }

        menu.ShopPreviousPageObj = MenuScreenBuilder.TextButton(scene, items, "ShopPreviousPage", UiAnchor.Left, new Vector2(95, 30), new Vector2(90, 200), MenuLabels.PreviousPage, menu.ShopPreviousPageClicked, fontSize: 26f).GameObject;
        menu.ShopNextPageObj = MenuScreenBuilder.TextButton(scene, items, "ShopNextPage", UiAnchor.Right, new Vector2(-95, 30), new Vector2(90, 200), MenuLabels.NextPage, menu.ShopNextPageClicked, fontSize: 26f).GameObject;

        BuildOffer(scene, menu, upgrades);
        // The dialog is parented to the canvas object rather than to the ShopUpgrades group, so it
        // has its own place beside the shop's content and its own switch.
        BuildBuyDialog(scene, menu, ui);
    }

    /// <summary>The strip of our other titles, on the main menu under the scroll.</summary>
    public static void BuildTryMe(SceneBuilder scene, MenuMainLoop menu, GameObject menuPanel)
    {
        var strip = UiKit.Image(scene, menuPanel, "TryMeStrip", UiAnchor.BottomRight, new Vector2(-430, -70), new Vector2(620, 100), MenuScreenBuilder.Badge, roundness: 0.4f);
        var heading = UiKit.Label(scene, strip.GameObject, "TryMeHeading", UiAnchor.Top, new Vector2(0, 28), new Vector2(600, 40), 28f, MenuScreenBuilder.Sunga);
        heading.LocalizeToFit(MenuLabels.TryMe, TextScope.Menu);
        var name = UiKit.Label(scene, strip.GameObject, "TryMeTitle", UiAnchor.Bottom, new Vector2(0, -32), new Vector2(600, 50), 40f, MenuScreenBuilder.ButtonText);
        var tryMe = strip.GameObject.AddComponent<TryMe>();
        tryMe.TryMeObj = strip.GameObject;
        // Despite the names, TryMeSprite is a text label and TryMeReplaceSprite, set below, is the
        // list of texts. The label gets no text here.
        tryMe.TryMeSprite = name;
        tryMe.OurMenuMainLoop = menu;
        // One text per slot, filled first so that no entry is left null. The slot number is used
        // directly as a zero-based index: slot 2 lands in the third entry. The highest slot listed
        // is 12, so DefaultSlots must be at least 13 or the loop below throws.
        var titles = new string[TryMe.DefaultSlots];
        Array.Fill(titles, string.Empty);
        foreach (var (slot, text) in Titles)
        {
            titles[slot] = text;
        }

        tryMe.TryMeReplaceSprite = titles;
        menu.GUITrymeObj = strip.GameObject;
    }

    /// <summary>
    /// Makes one tile and stores its parts in the menu's arrays, which Build must have allocated
    /// already.
    /// </summary>
    private static void BuildTile(SceneBuilder scene, MenuMainLoop menu, GameObject items, CatalogueItem item)
    {
        var i = item.Index;
        menu.ShopItemNames[i] = item.Name;
        // Every tile is created at the centre, on top of the others; nothing in this class spreads
        // them over a page. The button itself is painted in the frame colour and the faces cover
        // its middle.
        var tile = UiKit.Button(scene, items, "ShopItem" + i, UiAnchor.Center, Vector2.Zero, TileSize, TileFrame, roundness: 0.12f);
        // The lambda captures this call's own local, so each tile keeps reporting its own index
        // after the loop has moved on.
        tile.OnClick = () => menu.ShopBuyItemClicked(i);
        menu.ShopItemsObj[i] = tile.GameObject;

        // 10 less each way gives 240 by 140 inside 250 by 150, which leaves a frame 5 wide on
        // every side.
        var inner = TileSize - new Vector2(10, 10);
        var face = UiKit.Image(scene, tile.GameObject, "Face", UiAnchor.Center, Vector2.Zero, inner, TileFace, roundness: 0.12f);
        // The decorations on the tile take no pointer hits, so a press on them is left to the
        // button beneath.
        face.RaycastTarget = false;
        menu.ShopSQImageObj[i] = face.GameObject;
        // Same size and place as the light face, and hidden at first; the menu holds both under
        // the same index and can swap the look without rebuilding the tile.
        var dark = UiKit.Image(scene, tile.GameObject, "DarkFace", UiAnchor.Center, Vector2.Zero, inner, TileDark, roundness: 0.12f);
        dark.RaycastTarget = false;
        dark.GameObject.SetActive(false);
        menu.ShopSQDarkImageObj[i] = dark.GameObject;

        // Shape and colour both tell the kind. Any kind not named here falls through to the
        // creature's circle, so a new kind needs its own case to look different.
        var (sprite, colour) = item.Kind switch
        {
            CatalogueKind.Vehicle => ("square", VehicleColour),
            CatalogueKind.Equipment => ("diamond", EquipmentColour),
            _ => ("circle", CreatureColour),
        };
        var icon = UiKit.Image(scene, tile.GameObject, "KindIcon", UiAnchor.TopLeft, new Vector2(24, 24), new Vector2(26, 26), colour, sprite);
        icon.RaycastTarget = false;
        var name = UiKit.Label(scene, tile.GameObject, "Name", UiAnchor.Center, new Vector2(4, -10), new Vector2(222, 80), 30f, MenuScreenBuilder.Ink);
        name.Wrap = true;
        // The visible name comes from the text key for this index, whereas ShopItemNames holds the
        // catalogue's name.
        name.LocalizeToFit(CatalogueTexts.Key(i), TextScope.Menu);

        var priceTag = scene.CreateObject("PriceTag", tile.GameObject);
        menu.ShopSQSungaCostObj[i] = priceTag;
        // The coin is a child of the tile, not of the price tag, so hiding the price tag leaves it
        // showing. That is why the menu gets a separate handle for it.
        var coin = UiKit.Image(scene, tile.GameObject, "Sunga", UiAnchor.BottomRight, new Vector2(-34, -26), new Vector2(30, 30), MenuScreenBuilder.Sunga, "diamond");
        coin.RaycastTarget = false;
        menu.ShopSQSunga[i] = coin.GameObject;
        var price = UiKit.Label(scene, priceTag, "Price", UiAnchor.BottomRight, new Vector2(-100, -26), new Vector2(90, 40), 34f, MenuScreenBuilder.Ink);
        price.Align = UiTextAlign.Right;
        price.Text = item.PriceSungas.ToString(System.Globalization.CultureInfo.InvariantCulture);
        menu.ShopSQSungaPaidLabel[i] = price;

        // Occupies the same bottom strip as the price, so it starts hidden; showing both together
        // would draw one over the other.
        var owned = UiKit.Label(scene, tile.GameObject, "Owned", UiAnchor.Bottom, new Vector2(0, -24), new Vector2(200, 40), 30f, OwnedColour);
        owned.LocalizeToFit(MenuLabels.Owned, TextScope.Menu);
        owned.GameObject.SetActive(false);
        menu.ShopSQOwnedObj[i] = owned.GameObject;

        // Depends only on the catalogue entry, so it is made or left out once and the menu gets no
        // handle to switch it.
        if (item.UnlimitedUse)
        {
            var badge = UiKit.Label(scene, tile.GameObject, "UnlimitedMark", UiAnchor.TopRight, new Vector2(-58, 22), new Vector2(110, 30), 18f, UnlimitedColour);
            badge.LocalizeToFit(MenuLabels.Unlimited, TextScope.Menu);
        }
    }

    private static void BuildOffer(SceneBuilder scene, MenuMainLoop menu, GameObject upgrades)
    {
        var offer = UiKit.Image(scene, upgrades, "UpgradesOffer", UiAnchor.Bottom, new Vector2(0, -85), new Vector2(1500, 110), MenuScreenBuilder.Badge, roundness: 0.3f);
        menu.UpgradesOfferObj = offer.GameObject;
        // Hidden as a whole until the menu shows it. The parts switched off below have their own
        // flags, so showing the offer does not reveal them.
        offer.GameObject.SetActive(false);

        var text = UiKit.Label(scene, offer.GameObject, "UpgradesOfferText", UiAnchor.Left, new Vector2(390, 0), new Vector2(720, 90), 30f, MenuScreenBuilder.ButtonText);
        text.Wrap = true;
        text.LocalizeToFit(MenuLabels.OfferText, TextScope.Menu);
        menu.UpgradesOfferText = text.GameObject;

        // The component sits on the offer itself and needs its links to the menu, the name label
        // and the unlimited mark; the name label is given no text here.
        var reward = offer.GameObject.AddComponent<UpgradeReward>();
        reward.OurMenuMainLoop = menu;
        menu.UpgradeReward = reward;
        var rewardName = UiKit.Label(scene, offer.GameObject, "RewardName", UiAnchor.Center, new Vector2(190, -10), new Vector2(360, 60), 44f, MenuScreenBuilder.Sunga);
        reward.RewardLabel = rewardName;
        var unlimited = UiKit.Label(scene, offer.GameObject, "RewardUnlimited", UiAnchor.Center, new Vector2(190, 32), new Vector2(300, 30), 22f, new Color4(1f, 0.55f, 0.45f));
        unlimited.LocalizeToFit(MenuLabels.Unlimited, TextScope.Menu);
        unlimited.GameObject.SetActive(false);
        reward.UnlimitedObj = unlimited.GameObject;

        var watch = MenuScreenBuilder.TextButton(scene, offer.GameObject, "UpgradesOfferButton", UiAnchor.Right, new Vector2(-150, 0), new Vector2(240, 84), MenuLabels.OfferButton, menu.PlayUpgradeAd, MenuScreenBuilder.AgreeColour, 44f);
        menu.UpgradesOfferButton = watch.GameObject;

        // This label and the next share the button's end of the strip: they are 460 wide at -250,
        // the button 240 wide at -150. Only the button starts visible, and it should be hidden
        // when either label is shown.
        var nextHunt = UiKit.Label(scene, offer.GameObject, "UpgradesNextGameText", UiAnchor.Right, new Vector2(-250, 0), new Vector2(460, 84), 36f, MenuScreenBuilder.Sunga);
        nextHunt.LocalizeToFit(MenuLabels.OfferNextHunt, TextScope.Menu);
        nextHunt.GameObject.SetActive(false);
        menu.UpgradesNextGameText = nextHunt.GameObject;

        var toEnd = UiKit.Label(scene, offer.GameObject, "UpgradesWatchTillEndText", UiAnchor.Right, new Vector2(-250, 0), new Vector2(460, 84), 30f, MenuScreenBuilder.ButtonText);
        toEnd.LocalizeToFit(MenuLabels.OfferWatchToEnd, TextScope.Menu);
        toEnd.GameObject.SetActive(false);
        menu.UpgradesWatchTillEndText = toEnd.GameObject;
    }

    private static void BuildBuyDialog(SceneBuilder scene, MenuMainLoop menu, GameObject ui)
    {
        // Content goes on the card, but the returned dialog is the object to switch, since it
        // holds everything.
        var dialog = MenuScreenBuilder.Dialog(scene, ui, "UpgradesConfirm", new Vector2(940, 680), out var card);
        var name = UiKit.Label(scene, card, "BuyItemName", UiAnchor.Top, new Vector2(0, 90), new Vector2(860, 100), 70f, MenuScreenBuilder.Ink);
        menu.ShopBuyNameLabel = name;

        // The text is a child of the badge, so one switch covers both.
        var unlimited = UiKit.Image(scene, card, "UnlimitedBadge", UiAnchor.Top, new Vector2(0, 175), new Vector2(300, 56), UnlimitedColour, roundness: 0.5f);
        unlimited.RaycastTarget = false;
        var unlimitedText = UiKit.Label(scene, unlimited.GameObject, "UnlimitedText", UiAnchor.Center, Vector2.Zero, new Vector2(300, 56), 32f, MenuScreenBuilder.ButtonText);
        unlimitedText.LocalizeToFit(MenuLabels.Unlimited, TextScope.Menu);
        unlimited.GameObject.SetActive(false);
        menu.UnlimitedObj = unlimited.GameObject;

        // Groups question, coin and price under one switch, unlike the tiles. It starts off
        // separately from the dialog, so opening the dialog alone shows no price.
        var amount = scene.CreateObject("ShopBuyAmount", card);
        var question = UiKit.Label(scene, amount, "BuyQuestion", UiAnchor.Center, new Vector2(-90, -30), new Vector2(420, 80), 48f, MenuScreenBuilder.Ink);
        question.Align = UiTextAlign.Right;
        question.LocalizeToFit(MenuLabels.BuyQuestion, TextScope.Menu);
        var coin = UiKit.Image(scene, amount, "BuyCoin", UiAnchor.Center, new Vector2(160, -30), new Vector2(52, 52), MenuScreenBuilder.Sunga, "diamond");
        coin.RaycastTarget = false;
        var price = UiKit.Label(scene, amount, "BuyPrice", UiAnchor.Center, new Vector2(260, -30), new Vector2(140, 80), 60f, MenuScreenBuilder.Ink);
        price.Align = UiTextAlign.Left;
        amount.SetActive(false);
        menu.ShopBuyAmountObj = amount;
        menu.ShopBuyAmountLabel = price;

        // A second balance display besides the one in the shop's corner; a change of balance has
        // to be written to both.
        menu.ItemsSungaAmount = MenuScreenBuilder.SungaBadge(scene, card, "BuyBalance", UiAnchor.Center, new Vector2(0, 85));

        MenuScreenBuilder.TextButton(scene, card, "BuyYesButton", UiAnchor.Bottom, new Vector2(190, -80), new Vector2(300, 110), MenuLabels.Buy, menu.ClickedBuyYesButton, MenuScreenBuilder.AgreeColour);
        MenuScreenBuilder.TextButton(scene, card, "BuyNoButton", UiAnchor.Bottom, new Vector2(-190, -80), new Vector2(300, 110), MenuLabels.Cancel, menu.ClickedBuyNoButton);
        dialog.SetActive(false);
        menu.UpgradesConfirmObj = dialog;
    }
}
