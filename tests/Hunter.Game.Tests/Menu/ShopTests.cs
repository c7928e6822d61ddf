using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Tests.Menu;

public class ShopTests
{
    private static MenuWorld ShopOpen(Edition edition, int sungas, Action<PrefStore>? more = null, MemoryPrefBackend? backend = null)
    {
        var game = new MenuWorld(edition, backend, p =>
        {
            MenuFlowTests.Answered(p);
            p.SetInt(SaveKeys.SungaAmount, sungas);
            more?.Invoke(p);
        });
        game.Steps(12);
        game.Click("UpgradeButton");
        Assert.Equal("shop", game.Menu.CurrentScreen);
        return game;
    }

    private static GameObject Tile(MenuWorld game, int index) => game.Menu.ShopItemsObj[index]!;

    private static bool TileShows(MenuWorld game, int index, string part) => Tile(game, index).FindChild(part) is { ActiveSelf: true };

    [Fact]
    public void The_shop_has_a_tile_for_each_item_the_edition_sells_and_no_other()
    {
        var game = ShopOpen(Edition.DravikOstrel, 0);

        // Sold in the dinosaur jeep edition: the jeep (6), the triceratops (8), the crossbow (49). Not sold: the zebra (4), the trail bike (17).
        foreach (var sold in new[] { 6, 8, 49 })
        {
            Assert.NotNull(game.Menu.ShopItemsObj[sold]);
        }

        foreach (var notSold in new[] { 4, 17 })
        {
            Assert.Null(game.Menu.ShopItemsObj[notSold]);
        }
    }

    [Fact]
    public void Buying_spends_the_price_and_saves_ownership_and_an_item_the_balance_cannot_pay_opens_no_dialog()
    {
        var game = ShopOpen(Edition.DravikOstrel, 10);

        // Owned (the free jeep): price hidden. Affordable (triceratops, 4): bright. Too dear (unlimited clips, 12): dark.
        Assert.True(TileShows(game, 6, "Owned"));
        Assert.False(TileShows(game, 6, "PriceTag"));
        Assert.True(TileShows(game, 8, "Face"));
        Assert.False(TileShows(game, 8, "DarkFace"));
        Assert.True(TileShows(game, 39, "DarkFace"));
        Assert.True(TileShows(game, 39, "PriceTag"));

        // Too dear: nothing opens, nothing is spent.
        game.Click("ShopItem39");
        Assert.Equal("shop", game.Menu.CurrentScreen);

        // An owned item opens nothing either.
        game.Click("ShopItem6");
        Assert.Equal("shop", game.Menu.CurrentScreen);

        // Medikits (6 Sungas) are an unlimited-use item: the dialog shows the badge; cancelling spends nothing.
        game.Click("ShopItem41");
        Assert.Equal("buy", game.Menu.CurrentScreen);
        Assert.True(game.Menu.UnlimitedObj!.ActiveSelf);
        game.Click("BuyNoButton");
        Assert.Equal("shop", game.Menu.CurrentScreen);
        Assert.Equal(10, game.Prefs.GetInt(SaveKeys.SungaAmount));

        game.Click("ShopItem8");
        Assert.Equal("buy", game.Menu.CurrentScreen);
        Assert.False(game.Menu.UnlimitedObj!.ActiveSelf);
        Assert.Equal("4", game.Menu.ShopBuyAmountLabel!.Text);
        game.Click("BuyYesButton");

        Assert.Equal("shop", game.Menu.CurrentScreen);
        Assert.Equal(6, game.Prefs.GetInt(SaveKeys.SungaAmount));
        Assert.Equal(2, game.Prefs.GetInt(SaveKeys.ShopSQBought(8)));
        Assert.Equal("6", game.Menu.ShopSungaAmount!.Text);
        Assert.True(TileShows(game, 8, "Owned"));
        Assert.False(TileShows(game, 8, "PriceTag"));

        // Six left: medikits at exactly six are still bright; the crossbow (10) is now out of reach and dark.
        Assert.True(TileShows(game, 41, "Face"));
        Assert.False(TileShows(game, 41, "DarkFace"));
        Assert.True(TileShows(game, 49, "DarkFace"));
        game.Click("ShopItem49");
        Assert.Equal("shop", game.Menu.CurrentScreen);
        Assert.Equal(6, game.Prefs.GetInt(SaveKeys.SungaAmount));

        // A stale second press of Buy does not buy again.
        game.Menu.ShopItemNo = 8;
        game.Menu.ClickedBuyYesButton();
        Assert.Equal(6, game.Prefs.GetInt(SaveKeys.SungaAmount));

        // What was bought is there at the next launch.
        Assert.Equal(2, new MenuWorld(Edition.DravikOstrel, game.Backend).Prefs.GetInt(SaveKeys.ShopSQBought(8)));
    }

    [Fact]
    public void The_crossbow_bought_comes_with_five_arrows()
    {
        var game = ShopOpen(Edition.DravikOstrel, 10);
        game.Click("ShopItem49");
        game.Click("BuyYesButton");
        Assert.Equal(0, game.Prefs.GetInt(SaveKeys.SungaAmount));
        Assert.Equal(5, game.Prefs.GetInt(SaveKeys.CrossbowArrowsNo));
    }
}
