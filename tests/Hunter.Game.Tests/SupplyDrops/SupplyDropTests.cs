/*
 * Follows a supply drop from countdown to collection: when and where the parachute starts, what a
 * shot releases, when a supply is picked up and how much it adds to the saved stock. Hunt starts a
 * hunt past the tutorial in a chosen edition, and the tests set the counters close to their limit
 * instead of waiting thousands of frames. The last test needs no hunt and works on the stock rules
 * with preferences kept in memory.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Tests.Director;
using Hunter.Game.Tests.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Tests.SupplyDrops;

public class SupplyDropTests
{
    /// <summary>
    /// An edition name that is not listed falls to Korvath, so a misspelt row would quietly test
    /// that edition.
    /// </summary>
    private static HuntFixture Hunt(string edition = "Korvath")
    {
        var hunt = new HuntFixture(withMenu: false, editions: e =>
        {
            switch (edition)
            {
                case "Ostrel4x4": e.Ostrel4x4Game = true; break;
                case "DravikOstrel": e.DravikOstrelGame = true; break;
                case "Brimlow": e.BrimlowGame = true; break;
                default: e.KorvathGame = true; break;
            }
        }, savedInts: HuntFixture.TutorialDone());
        hunt.StartHunt();
        return hunt;
    }

    // Brings the countdown to its last frame and runs it: the drop launches.
    private static void Launch(HuntFixture hunt)
    {
        // One below the limit, because the launch comes on the frame where the count reaches
        // ParachuteCountMax.
        hunt.MainLoop.ParachuteCount = hunt.MainLoop.ParachuteCountMax - 1;
        hunt.Host.Step();
    }

    [Theory]
    [InlineData("Korvath", 30, 500, 0, 450)]
    [InlineData("Brimlow", 30, 500, 0, 450)]
    [InlineData("Ostrel4x4", -140, 110, -25, 45)]
    [InlineData("DravikOstrel", -140, 110, -25, 45)]
    public void The_first_drop_waits_its_window_then_starts_high_over_the_editions_landing_area(string edition, int xMin, int xMax, int zMin, int zMax)
    {
        var hunt = Hunt(edition);
        var main = hunt.MainLoop;
        Assert.True(main.ParachuteOff);
        Assert.InRange(main.ParachuteCountMax, 1200, 11999);

        // Two below the limit gives one frame that must not launch and a second that must. This
        // pins the launch to the exact frame.
        main.ParachuteCount = main.ParachuteCountMax - 2;
        hunt.Host.Step();
        Assert.True(main.ParachuteOff);
        Assert.False(main.ParachuteObj!.ActiveSelf);

        hunt.Host.Step();
        Assert.False(main.ParachuteOff);
        Assert.True(main.ParachuteObj.ActiveSelf);
        Assert.False(main.ParachuteBoxObj!.ActiveSelf);
        Assert.Equal(0, main.ParachuteCount);
        // The launch draws a new wait for the next drop, from a lower range than the first wait of
        // 1200 to 11999.
        Assert.InRange(main.ParachuteCountMax, 1000, 9999);
        var start = main.ParachuteTransform!.Position;
        // The maximum is exclusive and positions are whole numbers, so with limits 30 and 500 the
        // last possible X is 499.
        Assert.InRange(start.X, xMin, xMax - 1);
        Assert.InRange(start.Z, zMin, zMax - 1);
        Assert.Equal(start.X, MathF.Round(start.X));
        Assert.InRange(start.Y, 149f, 150f);
    }

    [Fact]
    public void A_second_shot_during_the_burst_changes_nothing_and_the_countdown_returns_after_it()
    {
        var hunt = Hunt();
        var main = hunt.MainLoop;
        Launch(hunt);
        main.GameObject.SendMessage(MessageNames.ParachuteExplode);
        Assert.True(main.ParachuteShot);
        Assert.True(main.ParachuteBoxObj!.ActiveSelf);
        Assert.False(main.ParachuteLayer1Obj!.ActiveSelf);
        var supplies = main.rndIntNo;
        Assert.InRange(supplies, 1, 3);
        // One to three supplies come out and fill the slots from 0 upwards, so with two, slots 0
        // and 1 are active and 2 and 3 are not; the fourth stays empty in every draw.
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(i < supplies, main.ParachuteRewardsObj[i]!.ActiveSelf);
        }

        for (var i = 0; i < 10; i++)
        {
            hunt.Host.Step();
        }

        var supplyAt = main.ParachuteRewardsTransform[0]!.Position;
        main.GameObject.SendMessage(MessageNames.ParachuteExplode);
        // Ten frames have been counted since the first shot. A second shot that began the burst
        // again would set this back, draw a new number of supplies or move those already out.
        Assert.Equal(10, main.ParachuteExplodeCount);
        Assert.Equal(supplies, main.rndIntNo);
        Assert.Equal(supplyAt, main.ParachuteRewardsTransform[0]!.Position);

        // With the ten above this makes 321 frames after the shot, by which time the burst is over
        // and the countdown is on again.
        for (var i = 0; i < 311; i++)
        {
            hunt.Host.Step();
        }

        Assert.False(main.ParachuteShot);
        Assert.True(main.ParachuteOff);
        Assert.False(main.ParachuteBoxObj.ActiveSelf);
        Assert.False(main.ParachuteObj!.ActiveSelf);
        Assert.True(main.ParachuteRewardsObj[0]!.ActiveSelf, "supplies already out stay where they are");
    }

    /// <summary>
    /// The two distances lie on either side of the reach, which is therefore somewhere between 1.1
    /// and 1.4.
    /// </summary>
    [Theory]
    [InlineData(1.1f, true)]
    [InlineData(1.4f, false)]
    public void A_supply_is_collected_only_within_reach(float distance, bool collected)
    {
        var hunt = Hunt();
        var main = hunt.MainLoop;
        hunt.World.Prefs.SetInt(SaveKeys.GunClipsNo, 4);
        var supply = main.ParachuteRewardsObj[0]!;
        // Kinematic, so physics does not move the supply away from the distance under test.
        main.ParachuteRewardsRigidBody[0]!.IsKinematic = true;
        supply.SetActive(true);
        supply.Transform.Position = main.Ranger!.Position + new Vector3(distance, 0f, 0f);

        hunt.Host.Step();

        Assert.Equal(!collected, supply.ActiveSelf);
        Assert.Equal(collected ? 5 : 4, hunt.World.Prefs.GetInt(SaveKeys.GunClipsNo));
        if (collected)
        {
            // The saved stock and both controllers' copies must agree after a pickup, or the clips
            // in use would differ from those saved.
            Assert.Equal(5, main.OurWeaponStateController!.GunClipsNo);
            Assert.Equal(5, main.OurAIHumanCharController!.GunClipsNo);
        }
    }

    /// <summary>
    /// A pistol arrow supply gives 3 up to a limit of 9: 5 becomes 8, 6 becomes 9, and 8 also
    /// becomes 9, with the rest lost.
    /// </summary>
    [Theory]
    [MemberData(nameof(CampStockLimits.ByKind), MemberType = typeof(CampStockLimits))]
    [InlineData(SupplyKind.PistolArrows, 5, 8)]
    [InlineData(SupplyKind.PistolArrows, 6, 9)]
    [InlineData(SupplyKind.PistolArrows, 8, 9)]
    [InlineData(SupplyKind.PistolArrows, 9, 9)]
    public void Supplies_add_to_the_saved_stock_within_its_limit(SupplyKind kind, int before, int after)
    {
        var prefs = new PrefStore(new MemoryPrefBackend());
        prefs.SetInt(SupplyGains.KeyOf(kind), before);

        var added = SupplyGains.TryAdd(prefs, kind, out var stock);

        // True means the stock grew, even by part of a supply: 8 to 9 counts as added, 9 to 9 does
        // not. The out value is the resulting stock in both cases.
        Assert.Equal(after != before, added);
        Assert.Equal(after, stock);
        Assert.Equal(after, prefs.GetInt(SupplyGains.KeyOf(kind)));
    }
}
