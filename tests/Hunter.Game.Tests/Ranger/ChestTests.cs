/*
 * Checks where bottles and the treasure chest may lie, how the chest opens, when it pays its
 * rewards and how a new hunt resets it. Hunt starts a hunt with chosen stocks, and Stocks reads
 * them back later in the same order. The payout tests open the chest directly with a chosen number
 * of rewards and then call TreasureChestCheck in a loop. One call counts as one frame there, so
 * the frame numbers are exact and the host is not stepped.
 */
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Game.Tests.Director;

namespace Hunter.Game.Tests.Ranger;

public class ChestTests
{
    private static (HuntFixture Hunt, AIHumanCharacterController Ranger) Hunt(int clips, int gas, int kits, int bolts)
    {
        var saved = HuntFixture.TutorialDone(
            (SaveKeys.GunClipsNo, clips), (SaveKeys.GasCansNo, gas), (SaveKeys.MediKitsNo, kits), (SaveKeys.CrossbowArrowsNo, bolts));
        var hunt = new HuntFixture(withMenu: false, editions: e => e.KorvathGame = true, savedInts: saved);
        hunt.StartHunt();
        return (hunt, hunt.MainLoop.OurAIHumanCharController!);
    }

    /// <summary>
    /// The order is clips, gas cans, medikits, bolts, as in the arrays the tests compare with; a
    /// change here has to be made in those too.
    /// </summary>
    private static int[] Stocks(HuntFixture hunt)
    {
        var prefs = hunt.World.Prefs;
        return new[]
        {
            prefs.GetInt(SaveKeys.GunClipsNo), prefs.GetInt(SaveKeys.GasCansNo), prefs.GetInt(SaveKeys.MediKitsNo), prefs.GetInt(SaveKeys.CrossbowArrowsNo),
        };
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bottles_and_chests_lie_on_dry_gentle_land(bool jeepEdition)
    {
        // The two flags are set opposite to each other, so a case builds one edition and reads
        // only that edition's tables.
        var hunt = new HuntFixture(withMenu: false, editions: e => { e.KorvathGame = !jeepEdition; e.Ostrel4x4Game = jeepEdition; });
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        var ground = Hunter.Game.Content.WorldTerrain.GroundOf(hunt.World);
        var tables = jeepEdition
            ? new[] { ranger.Bottle4x4SpawnTransform, ranger.TreasureChest4x4SpawnTransform }
            : new[] { ranger.BottleSpawnTransform, ranger.TreasureChestSpawnTransform };
        foreach (var table in tables)
        {
            Assert.All(table, point =>
            {
                Assert.NotNull(point);
                Assert.True(Hunter.Game.Content.SpawnPoints.IsDryLand(ground, point!.Position.X, point.Position.Z), $"{point.GameObject.Name} is not on dry land");
            });
        }
    }

    [Fact]
    public void The_ranger_opens_the_chest_by_walking_up_and_a_new_hunt_closes_it_again()
    {
        var (hunt, ranger) = Hunt(0, 0, 0, 0);
        var chest = ranger.TreasureChestObj!;
        Assert.True(chest.ActiveSelf);
        Assert.True(ranger.TreasureChestAnimation!.IsPlaying(AIHumanCharacterController.ChestClosedClip));
        ranger.TreasureChestCheck();
        Assert.False(ranger.TreasureChestOpened);

        // One unit to the side is near enough to open the chest, while the check made from the
        // starting place must have left it shut.
        ranger.Transform.Position = chest.Transform.Position + new System.Numerics.Vector3(1f, 0f, 0f);
        ranger.TreasureChestCheck();
        Assert.True(ranger.TreasureChestOpened);
        // The test does not choose the number of rewards on this path, so it can only check the
        // range.
        Assert.InRange(ranger.TreasureChestRewardsNo, 1, AIHumanCharacterController.ChestRewardCount);
        Assert.True(ranger.TreasureChestAnimation.IsPlaying(AIHumanCharacterController.ChestOpenClip));
        // 100 frames fall short of frame 125, where the one-reward test sees its clip paid, so the
        // new hunt cuts into an unfinished payout.
        for (var frame = 0; frame < 100; frame++)
        {
            ranger.TreasureChestCheck();
        }

        hunt.StartHunt();
        Assert.False(ranger.TreasureChestOpened);
        Assert.All(ranger.TreasureChestRewardsObj, r =>
        {
            Assert.False(r!.ActiveSelf);
            Assert.Equal(0f, r.Transform.LocalPosition.Y);
        });
    }

    [Fact]
    public void One_reward_is_a_gun_clip_paid_at_frame_125_and_nothing_else()
    {
        var (hunt, ranger) = Hunt(3, 3, 1, 3);
        ranger.OpenTreasureChest(1);
        var clip = ranger.TreasureChestRewardsObj[0]!;

        for (var frame = 1; frame <= 124; frame++)
        {
            ranger.TreasureChestCheck();
        }

        Assert.Equal(new[] { 3, 3, 1, 3 }, Stocks(hunt));
        Assert.True(clip.ActiveSelf);
        // At one rise a frame, 34 rises by frame 124 put the first at frame 91. The comparison is
        // rounded to three decimals because the height is a float.
        Assert.Equal(34 * AIHumanCharacterController.ChestRewardRise, clip.Transform.LocalPosition.Y, 3);

        ranger.TreasureChestCheck();
        Assert.Equal(new[] { 4, 3, 1, 3 }, Stocks(hunt));
        Assert.False(clip.ActiveSelf);

        // Another 126 frames bring the total to 251, long enough to show that nothing follows the
        // single clip and that the chest reports itself done.
        for (var frame = 126; frame <= 251; frame++)
        {
            ranger.TreasureChestCheck();
        }

        Assert.Equal(new[] { 4, 3, 1, 3 }, Stocks(hunt));
        Assert.True(ranger.TreasureChestDone);
    }

    /// <summary>
    /// A chest pays one clip, one gas can, one medikit and three bolts, cut to 9, 9, 3 and 9. In
    /// the first row 5 bolts become 8; in the last, 8 clips become 9 and 6 bolts become 9. The
    /// middle row starts full and must not change.
    /// </summary>
    [Theory]
    [InlineData(3, 8, 2, 5, 4, 9, 3, 8)]
    [InlineData(9, 9, 3, 9, 9, 9, 3, 9)]
    [InlineData(8, 2, 0, 6, 9, 3, 1, 9)]
    public void A_full_chest_pays_all_four_within_the_stock_limits(int clips, int gas, int kits, int bolts, int clipsAfter, int gasAfter, int kitsAfter, int boltsAfter)
    {
        var (hunt, ranger) = Hunt(clips, gas, kits, bolts);
        ranger.OpenTreasureChest(AIHumanCharacterController.ChestRewardCount);

        // The bound is inclusive, so the check runs ChestDoneAfter + 1 times.
        for (var frame = 0; frame <= AIHumanCharacterController.ChestDoneAfter; frame++)
        {
            ranger.TreasureChestCheck();
        }

        Assert.Equal(new[] { clipsAfter, gasAfter, kitsAfter, boltsAfter }, Stocks(hunt));
        Assert.All(ranger.TreasureChestRewardsObj, r => Assert.False(r!.ActiveSelf));
        Assert.True(ranger.TreasureChestDone);
    }
}
