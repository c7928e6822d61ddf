/*
 * Checks the shop's table of items and the lists derived from it. Rows are found by position, so
 * their order and fixed indices come first; then the shop's list and the director's list are
 * compared with the table for each edition. The shop's list must agree with the table exactly,
 * while the director's may hold more. The last test fixes the form of the keys that record what
 * has been bought.
 */
using Hunter.Game.Content;
using Hunter.Game.Director;

namespace Hunter.Game.Tests.Content;

public class CatalogueTests
{
    /// <summary>
    /// Built from the enum, so a newly added edition is tested without a change here.
    /// </summary>
    public static TheoryData<Edition> AllEditions()
    {
        var data = new TheoryData<Edition>();
        foreach (var edition in Enum.GetValues<Edition>())
        {
            data.Add(edition);
        }

        return data;
    }

    [Fact]
    public void Rows_sit_at_their_index_and_cover_the_hunt_set_up()
    {
        Assert.True(Catalogue.Count >= 72);
        for (var i = 0; i < Catalogue.Count; i++)
        {
            // Other code reaches a row through Items[index], so a row inserted in the middle would
            // shift all those after it; this catches it.
            Assert.Equal(i, Catalogue.Items[i].Index);
            Assert.False(string.IsNullOrWhiteSpace(Catalogue.Items[i].Name));
            Assert.True(Catalogue.Items[i].PriceSungas >= 0);
        }
    }

    /// <summary>
    /// These constants are positions in the table. Checking the kind found at each shows when a
    /// constant and its row have drifted apart.
    /// </summary>
    [Theory]
    [InlineData(CatalogueIndex.Jeep, CatalogueKind.Vehicle)]
    [InlineData(CatalogueIndex.TrailBike, CatalogueKind.Vehicle)]
    [InlineData(CatalogueIndex.Horse, CatalogueKind.Vehicle)]
    [InlineData(CatalogueIndex.RiverBoat, CatalogueKind.Vehicle)]
    [InlineData(CatalogueIndex.PortalMirror, CatalogueKind.Equipment)]
    [InlineData(CatalogueIndex.PickAxe, CatalogueKind.Equipment)]
    [InlineData(CatalogueIndex.PistolCrossbow, CatalogueKind.Equipment)]
    [InlineData(CatalogueIndex.NightVision, CatalogueKind.Equipment)]
    [InlineData(CatalogueIndex.Crocodile, CatalogueKind.Creature)]
    [InlineData(CatalogueIndex.GiantOctopus, CatalogueKind.Creature)]
    public void Fixed_items_keep_their_indices(int index, CatalogueKind kind) => Assert.Equal(kind, Catalogue.Items[index].Kind);

    [Fact]
    public void Exactly_the_unlimited_use_items_carry_the_badge()
    {
        int[] unlimited = [39, 40, 41, 42, 44, 45, 63, 65];
        foreach (var item in Catalogue.Items)
        {
            // Compared both ways: a listed item without the badge fails, and so does a badge on an
            // item that isn't listed.
            Assert.Equal(Array.IndexOf(unlimited, item.Index) >= 0, item.UnlimitedUse);
        }
    }

    [Theory]
    [MemberData(nameof(AllEditions))]
    public void The_shops_list_of_an_edition_is_the_tables_column(Edition edition)
    {
        // Ostrel4x4 has no arm of its own and takes the last one, as would an edition added later.
        var list = edition switch
        {
            Edition.Korvath => Catalogue.ShopKorvath(),
            Edition.Brimlow => Catalogue.ShopBrimlow(),
            Edition.Ostrel => Catalogue.ShopOstrel2(),
            Edition.Dravik2 => Catalogue.ShopDravikOstrel2(),
            Edition.Helvane => Catalogue.ShopHelvane(),
            Edition.DravikOstrel => Catalogue.ShopDravikOstrel(),
            _ => Catalogue.Shop4x4Ostrel(),
        };

        Assert.Equal(Catalogue.Count, list.Length);
        var freeCreatures = 0;
        for (var i = 0; i < Catalogue.Count; i++)
        {
            var item = Catalogue.Items[i];
            Assert.Equal(item.IsSoldIn(edition), list[i]);
            // Counts creatures that this edition sells at a price of zero; one is enough for the
            // check after the loop.
            if (list[i] && item.Kind == CatalogueKind.Creature && item.PriceSungas == 0)
            {
                freeCreatures++;
            }
        }

        // A new player must have something to hunt.
        Assert.True(freeCreatures > 0, $"{edition} has no free creature");
    }

    [Theory]
    [MemberData(nameof(AllEditions))]
    public void The_directors_list_for_an_edition_holds_what_its_shop_sells(Edition edition)
    {
        // Two pairs of editions share a list: Dravik2 with DravikOstrel, and Ostrel with
        // Ostrel4x4. A shared list can therefore hold items that just one of the pair sells, which
        // is why the loop below doesn't fail on extra entries.
        var list = edition switch
        {
            Edition.Dravik2 or Edition.DravikOstrel => Catalogue.IsDravik(),
            Edition.Ostrel or Edition.Ostrel4x4 => Catalogue.IsOstrel(),
            Edition.Brimlow => Catalogue.IsBrimlow(),
            Edition.Helvane => Catalogue.IsHelvane(),
            _ => Catalogue.IsKorvath(),
        };

        Assert.Equal(MainLoop.ShopListLength, list.Length);
        for (var i = 0; i < list.Length; i++)
        {
            // The director's list has a fixed length that may exceed the table. Slots past the
            // last row must be false, since there is no item behind them.
            if (i >= Catalogue.Count)
            {
                Assert.False(list[i]);
            }
            else if (Catalogue.Items[i].IsSoldIn(edition))
            {
                Assert.True(list[i], $"item {i} is sold in {edition} but missing from the director's list");
            }
        }
    }

    [Theory]
    [InlineData(Edition.DravikOstrel)]
    [InlineData(Edition.Ostrel4x4)]
    public void The_jeep_editions_sell_no_bike_horse_boat_or_zip_line(Edition edition)
    {
        int[] openMapOnly = [CatalogueIndex.TrailBike, CatalogueIndex.Horse, CatalogueIndex.RiverBoat, CatalogueIndex.ZipLine];
        foreach (var index in openMapOnly)
        {
            Assert.False(Catalogue.Items[index].IsSoldIn(edition));
        }
    }

    /// <summary>
    /// No padding and no separators: 7 gives ShopSQBought7, not ShopSQBought007. A different form
    /// would look for another key than the one a purchase was saved under.
    /// </summary>
    [Theory]
    [InlineData(0, "ShopSQBought0")]
    [InlineData(7, "ShopSQBought7")]
    [InlineData(49, "ShopSQBought49")]
    [InlineData(150, "ShopSQBought150")]
    public void Ownership_keys_append_the_index_in_plain_decimal(int index, string key) => Assert.Equal(key, SaveKeys.ShopSQBought(index));
}
