/*
 * Checks the supplies lying in the camps and the use of medikits from the item panel. Most tests
 * start a hunt from chosen saved values through Hunt, call one method on the ranger and compare
 * the preferences, and in places the flushed save, with the expected numbers. The last two tests
 * work on a PickUpSlots of their own, without a hunt, so that table entries, slot owners and built
 * buildings can be set by hand.
 */
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Game.Tests.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Ranger;

public class PickUpTests
{
    private static (HuntFixture Hunt, AIHumanCharacterController Ranger) Hunt(params (string Key, int Value)[] saved)
    {
        var hunt = new HuntFixture(withMenu: false, editions: e => e.KorvathGame = true, savedInts: HuntFixture.TutorialDone(saved));
        hunt.StartHunt();
        return (hunt, hunt.MainLoop.OurAIHumanCharController!);
    }

    /// <summary>
    /// Any key other than the gas can and gun clip ones falls through to the medikits, so a new
    /// kind of stock needs its own arm here.
    /// </summary>
    private static PickUpSlots KindOf(AIHumanCharacterController ranger, string key) => key switch
    {
        SaveKeys.GasCansNo => ranger.GasCanPickUps,
        SaveKeys.GunClipsNo => ranger.GunClipPickUps,
        _ => ranger.MediKitPickUps,
    };

    [Theory]
    [MemberData(nameof(CampStockLimits.ByKey), MemberType = typeof(CampStockLimits))]
    public void A_camp_pick_up_is_taken_up_to_its_limit_and_left_lying_at_it(string key, int before, int after)
    {
        var (hunt, ranger) = Hunt((key, before));
        var pickUps = KindOf(ranger, key);
        Assert.True(pickUps.Active[0]);
        var marker = pickUps.Trans[0]!;
        Assert.True(marker.GameObject.ActiveSelf);
        // Kept before the check, because a pick-up that is taken moves its marker, and the
        // full-stock branch has to show that it did not move.
        var lyingAt = marker.Position;

        ranger.Transform.Position = lyingAt;
        ranger.PickUpCheck();

        Assert.Equal(after, hunt.World.Prefs.GetInt(key));
        // The rows hold both outcomes: 8 to 9 is a pick-up taken, 9 to 9 one refused at the limit.
        if (after > before)
        {
            // Taken, flushed at once, and laid out again somewhere else in the camps.
            Assert.Equal(after, hunt.SavedInt(key));
            Assert.True(pickUps.Active[0]);
            Assert.True(marker.GameObject.ActiveSelf);
        }
        else
        {
            Assert.True(pickUps.Active[0]);
            Assert.Equal(lyingAt, marker.Position);
            Assert.True(pickUps.SlotObjectOf(0)!.ActiveSelf);
        }
    }

    /// <summary>
    /// Three bolts are added and the sum is cut to nine: 5 gives 8, 6 gives exactly 9, and 8 would
    /// give 11 but stops at 9.
    /// </summary>
    [Theory]
    [InlineData(5, 8)]
    [InlineData(6, 9)]
    [InlineData(8, 9)]
    [InlineData(9, 9)]
    public void Bolts_come_three_at_a_time_topped_up_to_nine(int before, int after)
    {
        var (hunt, ranger) = Hunt((SaveKeys.CrossbowArrowsNo, before));

        ranger.PickUpPistolArrows();

        Assert.Equal(after, hunt.World.Prefs.GetInt(SaveKeys.CrossbowArrowsNo));
        // The weapon controller must report the same count as the preferences, or the bow would
        // disagree with the stock.
        Assert.Equal(after, ranger.OurWeaponStateController!.CrossbowArrowsNo);
    }

    /// <summary>
    /// Health starts at 40 in each row. With two medikits one is spent; with none the use is
    /// refused and health stays at 40; with the unlimited unlock health is filled although the
    /// stock is zero.
    /// </summary>
    [Theory]
    [InlineData(2, false, 100, 1)]
    [InlineData(0, false, 40, 0)]
    [InlineData(0, true, 100, 0)]
    public void A_medikit_from_the_item_panel_sets_health_to_full(int medikits, bool unlimited, int health, int left)
    {
        var (hunt, ranger) = Hunt((SaveKeys.MediKitsNo, medikits), (SaveKeys.HealthBarNoAmount, 40));
        ranger.MediKitsUnlocked = unlimited;

        ranger.ItemVeiwSetUp();
        Assert.True(ranger.MediKitItemObj!.ActiveSelf);
        ranger.UseMediKit();

        Assert.Equal(health, hunt.World.Prefs.GetInt(SaveKeys.HealthBarNoAmount));
        Assert.Equal(left, hunt.World.Prefs.GetInt(SaveKeys.MediKitsNo));
        // Since health starts at 40, a value of 100 marks a medikit that was used. That closes the
        // panel and flushes the save, while a refusal leaves the panel open.
        if (health == 100)
        {
            Assert.Equal(100, hunt.SavedInt(SaveKeys.HealthBarNoAmount));
            Assert.Equal("100%", hunt.MainLoop.HealthPercentLabel!.Text);
            Assert.False(ranger.ItemsView);
        }
        else
        {
            Assert.True(ranger.ItemsView);
        }
    }

    [Fact]
    public void A_medikit_button_left_over_from_a_closed_panel_does_nothing()
    {
        var (hunt, ranger) = Hunt((SaveKeys.MediKitsNo, 2), (SaveKeys.HealthBarNoAmount, 40));

        // The panel was never opened, so the call must be ignored even though there are medikits
        // and health is low.
        ranger.UseMediKit();

        Assert.Equal(40, hunt.World.Prefs.GetInt(SaveKeys.HealthBarNoAmount));
        Assert.Equal(2, hunt.World.Prefs.GetInt(SaveKeys.MediKitsNo));
    }

    /// <summary>
    /// The tables end at entry 19. A count of 20 or 35 buildings reads entry 19, and -3 reads entry
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(19, 19)]
    [InlineData(20, 19)]
    [InlineData(35, 19)]
    [InlineData(-3, 0)]
    public void The_count_tables_are_read_at_buildings_built_clamped_to_their_ends(int howManyBuilt, int entry)
    {
        var (_, ranger) = Hunt();
        // Set before SceneSetUp, which lays the pick-ups out again for this number of buildings.
        ranger.HowManyBuilt = howManyBuilt;

        ranger.SceneSetUp();

        var gasCans = ranger.GasCanPickUps;
        // Taken from the table itself, so changing the table's numbers does not break the test.
        var expected = gasCans.HowManyPickUps[entry];
        Assert.Equal(expected, CountActive(gasCans));
        Assert.Equal(ranger.MediKitPickUps.HowManyPickUps[entry], CountActive(ranger.MediKitPickUps));
    }

    [Fact]
    public void A_count_beyond_the_pick_ups_there_are_is_cut_to_them()
    {
        var slots = new PickUpSlots("GasCan", 7, 35, 91);
        // With 12 in every entry the result does not depend on which one is read, and the cut to 7
        // comes from the number of pick-ups alone.
        Array.Fill(slots.HowManyPickUps, 12);

        Assert.Equal(7, slots.CountAt(20));
    }

    [Fact]
    public void Pick_ups_keep_to_free_slots_of_built_buildings()
    {
        // Seven pick-ups share 35 shack slots and 91 tent slots. The loops below give five slots
        // to each of 7 shacks and seven to each of 13 tents: shack slot 34 belongs to shack 6,
        // tent slot 90 to tent 12.
        var slots = new PickUpSlots("GunClip", 7, 35, 91);
        for (var s = 0; s < 35; s++)
        {
            slots.ShackTentNo[s] = s / 5;
        }

        for (var s = 0; s < 91; s++)
        {
            slots.SupplyTentTentNo[s] = s / 7;
        }

        // Shack 0 and tent 0 are not built, so shack slots 0 to 4 and tent slots 0 to 6 must stay
        // empty.
        var shackBuilt = new[] { false, true, true, true, true, true, true };
        var tentBuilt = new bool[13];
        Array.Fill(tentBuilt, true);
        tentBuilt[0] = false;

        slots.PlaceForHunt(7, new GameRandom(5), shackBuilt, tentBuilt);

        // Add returns false for a pair already present, which exposes two pick-ups in one slot.
        // The tent flag is part of the pair because shack and tent slots both count from 0.
        var taken = new HashSet<(bool, int)>();
        for (var i = 0; i < 7; i++)
        {
            Assert.True(slots.Active[i]);
            Assert.True(slots.BuildingBuilt(slots.IsTent[i], slots.ActiveNo[i], shackBuilt, tentBuilt));
            Assert.True(taken.Add((slots.IsTent[i], slots.ActiveNo[i])));
        }
    }

    private static int CountActive(PickUpSlots slots)
    {
        var active = 0;
        foreach (var on in slots.Active)
        {
            active += on ? 1 : 0;
        }

        return active;
    }
}
