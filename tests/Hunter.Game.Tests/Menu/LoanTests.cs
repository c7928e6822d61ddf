using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Services;
using Hunter.Platform;

namespace Hunter.Game.Tests.Menu;

public class LoanTests
{
    // The sponsor panel counts 5 s down; the reward step follows 0.35 s after it closes.
    private const int VideoFrames = 5 * 30 + 20;

    private static MenuWorld Booted(Action<PrefStore>? saved = null, MemoryPrefBackend? backend = null) =>
        new(Edition.DravikOstrel, backend, p =>
        {
            MenuFlowTests.Answered(p);
            saved?.Invoke(p);
        });

    /// <summary>The items of the dinosaur jeep edition's shop, by index.</summary>
    private static readonly int[] SoldInDravikOstrel =
    {
        2, 6, 8, 11, 14, 19, 21, 23, 26, 29, 33, 36, 37, 39, 40, 41, 44, 45, 48, 49, 53, 57, 63, 65, 66, 70, 71, 72,
    };

    public static TheoryData<string, int[], int[]> DrawCases => new()
    {
        // Case, items left unowned, what the offer may name (-1: no offer).
        { "only what is unowned and sold here", new[] { 8, 11, 4, 17 }, new[] { 8, 11 } },
        { "clips give way to gas while gas is unowned", new[] { 39, 40 }, new[] { 40 } },
        { "clips are offered once gas is owned", new[] { 39 }, new[] { 39 } },
        { "nothing left to lend", Array.Empty<int>(), new[] { -1 } },
        { "items of other editions are never lent", new[] { 4, 17, 35 }, new[] { -1 } },
    };

    [Theory]
    [MemberData(nameof(DrawCases))]
    public void The_loan_is_drawn_among_unowned_items_the_edition_sells(string name, int[] unowned, int[] allowed)
    {
        _ = name;
        var game = Booted();
        var menu = game.Menu;
        Array.Fill(menu.ShopSQBought, true);
        foreach (var item in unowned)
        {
            menu.ShopSQBought[item] = false;
        }

        var seen = new HashSet<int>();
        for (var draw = 0; draw < 200; draw++)
        {
            menu.UpgradeReward!.RandomSelect();
            Assert.Contains(menu.UpgradeReward.rewNo, allowed);
            seen.Add(menu.UpgradeReward.rewNo);
        }

        // Every allowed item comes up, so the draw is over all of them and not stuck on one.
        Assert.Equal(allowed.Length, seen.Count);
    }

    [Fact]
    public void With_nothing_left_to_lend_the_shop_shows_no_offer()
    {
        var game = Booted(p =>
        {
            foreach (var item in SoldInDravikOstrel)
            {
                p.SetInt(SaveKeys.ShopSQBought(item), 2);
            }
        });
        game.Steps(12);
        game.Click("UpgradeButton");
        game.Steps(90);
        Assert.False(game.Shown("UpgradesOffer"));

        // With one item left the offer is up once a video is ready, naming it.
        game.Click("ShopBackButton");
        game.Menu.ShopSQBought[8] = false;
        game.Steps(12);
        game.Click("UpgradeButton");
        game.Steps(45);
        Assert.True(game.Shown("UpgradesOffer"));
        Assert.Equal("Triceratops", game.Menu.UpgradeReward!.RewardLabel!.Text);
    }

    [Fact]
    public void A_watched_video_lends_the_item_for_one_hunt_failures_leave_the_loan_and_the_menu_takes_it_back()
    {
        var game = Booted();
        game.Steps(12);
        game.Click("UpgradeButton");
        game.Steps(40);
        Assert.True(game.Shown("UpgradesOffer"));
        var lent = game.Menu.UpgradeReward!.rewNo;
        Assert.Contains(lent, SoldInDravikOstrel);

        // Closed early: nothing is lent, and the sound comes back.
        game.Click("UpgradesOfferButton");
        Assert.True(game.Ads.IsShowingVideo);
        game.Ads.CloseVideoEarly();
        game.Steps(20);
        Assert.False(game.World.Audio.Paused);
        Assert.Equal(0, game.Prefs.GetInt(SaveKeys.ShopSQBought(lent)));
        Assert.False(game.Menu.RewardVidAdInPlay);

        // Watched to the end: lent and saved as owned, with the loan written down.
        game.Click("UpgradesOfferButton");
        game.Steps(VideoFrames);
        Assert.True(game.Menu.RewardVidAdInPlay);
        Assert.Equal(2, game.Prefs.GetInt(SaveKeys.ShopSQBought(lent)));
        Assert.Equal(lent + 1, game.Prefs.GetInt(MenuMainLoop.LoanItemKey));
        Assert.True(game.Shown("UpgradesNextGameText"));
        Assert.False(game.Shown("UpgradesOfferButton"));

        // A later video that fails to load leaves the pending loan as it is.
        game.Menu.UpgradeVideoFailed();
        game.Steps(20);
        Assert.True(game.Menu.RewardVidAdInPlay);
        Assert.Equal(2, game.Prefs.GetInt(SaveKeys.ShopSQBought(lent)));

        // Reopening the shop keeps the same offer while the loan is pending.
        game.Click("ShopBackButton");
        game.Steps(12);
        game.Click("UpgradeButton");
        Assert.Equal(lent, game.Menu.UpgradeReward.rewNo);

        // The hunt has it; the menu that follows takes it back.
        game.Click("ShopBackButton");
        game.PlayAndWait();
        Assert.True(game.Prefs.GetInt(SaveKeys.ShopSQBought(lent)) > 0);
        game.Director.GameToMenu();
        game.Host.Step();
        Assert.Equal(0, game.Prefs.GetInt(SaveKeys.ShopSQBought(lent)));
        Assert.Equal(0, game.Prefs.GetInt(MenuMainLoop.LoanItemKey));
        Assert.False(game.Menu.ShopSQBought[lent]);
        Assert.False(game.Menu.RewardVidAdInPlay);
    }

    public static TheoryData<string, int, int, int> RelaunchCases => new()
    {
        // Case, saved ownership of item 8, saved value from before the loan, ownership after the next launch.
        { "a lent item is withdrawn", 2, 0, 0 },
        { "an item owned before the loan stays owned", 2, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(RelaunchCases))]
    public void A_loan_left_when_the_game_was_quit_is_withdrawn_at_the_next_launch(string name, int savedOwnership, int beforeLoan, int after)
    {
        _ = name;
        var game = Booted(p =>
        {
            p.SetInt(SaveKeys.ShopSQBought(8), savedOwnership);
            p.SetInt(MenuMainLoop.LoanItemKey, 8 + 1);
            p.SetInt(MenuMainLoop.LoanPreviousKey, beforeLoan);
        });

        Assert.Equal(after, game.Prefs.GetInt(SaveKeys.ShopSQBought(8)));
        Assert.Equal(after > 0, game.Menu.ShopSQBought[8]);
        Assert.Equal(0, game.Prefs.GetInt(MenuMainLoop.LoanItemKey));
        Assert.False(game.Menu.RewardVidAdInPlay);
    }

    [Fact]
    public void A_loan_won_then_quit_survives_as_a_saved_key_and_the_next_launch_withdraws_it()
    {
        var game = Booted();
        game.Steps(12);
        game.Click("UpgradeButton");
        game.Steps(40);
        var lent = game.Menu.UpgradeReward!.rewNo;
        game.Click("UpgradesOfferButton");
        game.Steps(VideoFrames);
        Assert.Equal(2, game.Prefs.GetInt(SaveKeys.ShopSQBought(lent)));

        var next = new MenuWorld(Edition.DravikOstrel, game.Backend);
        Assert.Equal(0, next.Prefs.GetInt(SaveKeys.ShopSQBought(lent)));
        Assert.False(next.Menu.ShopSQBought[lent]);
    }
}
