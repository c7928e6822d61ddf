/*
 * Checks how starting a hunt turns saved purchases and edition flags into what is unlocked,
 * counted and switched on. Most tests go through HuntWith, which writes the purchases into the
 * save, builds a HuntFixture and starts the hunt; the crossbow test builds its own fixture because
 * it also changes scene data. Results are then read from the fixture's MainLoop and the
 * controllers it holds. Save, flags and scene data go in through the fixture's constructor, so
 * they must be complete before StartHunt runs.
 */
using Hunter.Game.Content;
using Hunter.Game.Director;

namespace Hunter.Game.Tests.Director;

public class AnimalsSetUpTests
{
    /// <summary>
    /// Catalogue item numbers: the same number selects the saved purchase key and the slot in
    /// AnimalsUnlocked.
    /// </summary>
    private const int Lion = 9;
    private const int WoollyMammoth = 5;

    /// <summary>
    /// With no owned items the hunt starts from the finished-tutorial save alone, so any creature
    /// counted then is a free starter.
    /// </summary>
    private static HuntFixture HuntWith(Action<EditionFlags> editions, params int[] owned)
    {
        var saved = HuntFixture.TutorialDone();
        foreach (var item in owned)
        {
            saved[SaveKeys.ShopSQBought(item)] = 2;
        }

        var hunt = new HuntFixture(editions: editions, savedInts: saved);
        hunt.StartHunt();
        return hunt;
    }

    [Fact]
    public void An_owned_item_of_two_set_editions_counts_twice()
    {
        var hunt = HuntWith(e => { e.KorvathGame = true; e.OstrelGame = true; }, Lion);

        Assert.True(hunt.MainLoop.AnimalsUnlocked[Lion]);

        // The lion counts once per set edition, and so do the free starters the menu owns: reedbuck twice, bison, parasaurolophus.
        Assert.Equal(2 + 4, hunt.MainLoop.AnimalsAliveNo);
    }

    [Theory]
    // Beside the item, the savanna edition's free starter (the reedbuck, item 0) is owned from the first menu.
    [InlineData(Lion, true, 2)]
    [InlineData(WoollyMammoth, false, 1)]
    public void Ownership_counts_only_where_the_editions_list_has_the_item(int item, bool unlocked, int alive)
    {
        // With only OstrelGame set, the lion row counts reedbuck 1 + lion 1 = 2. The mammoth is
        // saved as bought too, but stays locked and adds nothing, leaving 1.
        var hunt = HuntWith(e => e.OstrelGame = true, item);

        Assert.Equal(unlocked, hunt.MainLoop.AnimalsUnlocked[item]);
        Assert.Equal(alive, hunt.MainLoop.AnimalsAliveNo);
        // Quest flags are indexed by quest animal, not by catalogue item, so the item number is
        // translated first. A locked item must leave its quest off as well.
        var questAnimal = hunt.MainLoop.AnimalsQuestUnlocked[item];
        Assert.Equal(unlocked, hunt.MainLoop.OurQuest!.AnimalQuestOn[questAnimal]);
    }

    // The last column counts the free starters the menu owns from the first menu: items 0 to 3 where the
    // edition lists them, items 7 and 15 in the forest edition, the jeep (6) in the two jeep editions.
    public static TheoryData<Edition, bool, bool, int> FixedEntries => new()
    {
        { Edition.Korvath, true, true, 3 },
        { Edition.Brimlow, false, true, 1 },
        { Edition.Ostrel, true, false, 1 },
        { Edition.Dravik2, true, true, 1 },
        { Edition.Helvane, true, false, 3 },
        { Edition.DravikOstrel, true, false, 2 },
        { Edition.Ostrel4x4, true, false, 2 },
    };

    [Theory]
    [MemberData(nameof(FixedEntries))]
    public void Entries_21_and_34_follow_the_edition_not_ownership(Edition edition, bool entry21, bool entry34, int starters)
    {
        // No purchase is passed, so a true entry 21 or 34 can only come from the edition.
        var hunt = HuntWith(e => Set(e, edition));

        Assert.Equal(entry21, hunt.MainLoop.AnimalsUnlocked[21]);
        Assert.Equal(entry34, hunt.MainLoop.AnimalsUnlocked[34]);
        Assert.Equal(starters, hunt.MainLoop.AnimalsAliveNo);
    }

    [Fact]
    public void The_pistol_crossbow_unlocks_from_ownership_alone()
    {
        var saved = HuntFixture.TutorialDone((SaveKeys.ShopSQBought49, 2));
        // The scene data takes the crossbow off the edition's list, which leaves the saved
        // purchase as the only thing that can unlock it.
        var hunt = new HuntFixture(
            editions: e => e.HelvaneGame = true,
            savedInts: saved,
            sceneData: d => d.IsHelvane[CatalogueIndex.PistolCrossbow] = false);

        hunt.StartHunt();

        Assert.True(hunt.MainLoop.AnimalsUnlocked[CatalogueIndex.PistolCrossbow]);
        Assert.True(hunt.MainLoop.OurAIHumanCharController!.PistolCrossbowUnlocked);
        Assert.True(hunt.MainLoop.PistolCrossbowItemObj!.ActiveSelf);

        // The crossbow is no creature: only the forest edition's three free starters (3, 7, 15) are counted.
        Assert.Equal(3, hunt.MainLoop.AnimalsAliveNo);
    }

    [Fact]
    public void Owned_equipment_reaches_its_owners_and_mines_start_with_three()
    {
        var hunt = HuntWith(
            e => e.KorvathGame = true,
            CatalogueIndex.Jeep,
            CatalogueIndex.RiverBoat,
            CatalogueIndex.UnlimitedClips,
            CatalogueIndex.UnlimitedGas,
            CatalogueIndex.ProximityMines,
            CatalogueIndex.StarBurstTracker);
        var director = hunt.MainLoop;

        Assert.True(director.OurCarMain!.JeepOn);
        Assert.True(director.OurCarMain.UnlimtedGas);
        Assert.True(director.OurRiverBoatMain!.BoatOn);
        Assert.True(director.OurWeaponStateController!.UnlimitedClips);
        // Unlimited clips leave nothing to count, so the counter is hidden.
        Assert.False(director.ClipCounterObj!.ActiveSelf);
        Assert.True(director.OurAIHumanCharController!.MinesUnlocked);
        Assert.Equal(3, hunt.SavedInt(SaveKeys.ProxMineCount));
        Assert.True(director.TrackerButtonObj!.ActiveSelf);
        // The bike was not among the purchases, which shows that owning the jeep and boat does not
        // switch on every vehicle.
        Assert.False(director.OurBikeMain!.BikeOn);
    }

    [Fact]
    public void The_river_boat_never_runs_in_a_jeep_edition()
    {
        // The same purchase switches the boat on under KorvathGame in the test above, so the
        // edition alone makes the difference here.
        var hunt = HuntWith(
            e => e.DravikOstrelGame = true,
            CatalogueIndex.RiverBoat);

        Assert.False(hunt.MainLoop.OurRiverBoatMain!.BoatOn);
    }

    private static void Set(EditionFlags flags, Edition edition)
    {
        switch (edition)
        {
            case Edition.Korvath: flags.KorvathGame = true; break;
            case Edition.Brimlow: flags.BrimlowGame = true; break;
            case Edition.Ostrel: flags.OstrelGame = true; break;
            case Edition.Dravik2: flags.Dravik2Game = true; break;
            case Edition.Helvane: flags.HelvaneGame = true; break;
            case Edition.DravikOstrel: flags.DravikOstrelGame = true; break;
            // Ostrel4x4 lands here, and so would any edition without its own case: a new row in
            // FixedEntries needs a case too, or it runs as Ostrel4x4.
            default: flags.Ostrel4x4Game = true; break;
        }
    }
}
