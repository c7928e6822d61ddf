/*
 * Plays out hunts against a burrowing worm and checks its cycle: tunnelling unseen, bursting out,
 * biting, going back under, dying and living again. BurrowerHunt builds the scene; tests place the
 * worm with a console-style command or with BurstAt, send it shot and blast messages, and step the
 * game between checks. A shot counts by the hit record held on the aimer or the ranger, so that
 * record must be set before the message is sent. Awards gather on the director, which is why tests
 * that check pay clear them first.
 */
using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Tests.Creatures;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which suits the allocation
/// count at the end of the class.
/// </summary>
[Collection(AllocationChecks.Name)]
public class GiantWormTests
{
    [Fact]
    public void It_tunnels_at_the_ranger_under_a_fading_furrow_then_bursts_out_and_bites_him()
    {
        var game = new BurrowerHunt();
        var worm = game.Worm;
        var trail = worm.GetComponent<WormTrail>()!;
        game.Run("worm near 35");
        // Kept from before the stepping, so the approach can be measured against it: after 60
        // steps the worm must be more than 5 nearer.
        var start = Vector3.Distance(worm.WormTransform!.Position, game.Ranger.Transform.Position);
        Assert.True(worm.WormMove);
        Assert.True(worm.WormQuake!.IsPlaying);

        // Unseen on its way: only the furrow and the rumble give it away, and it cannot be shot.
        game.Step(60);
        Assert.False(worm.WormBody!.ActiveSelf);
        Assert.True(trail.ShownPieces >= 4, $"{trail.ShownPieces} furrow pieces");
        Assert.True(Vector3.Distance(worm.WormTransform.Position, game.Ranger.Transform.Position) < start - 5f);
        // The record names a real weak point, so only the worm being underground can keep the hit
        // count at 0.
        game.Aimer.RayHitSomething = BurrowerHunt.RecordOn(worm.WormWeakPointTrans[0]!.GameObject);
        worm.SendMessage(MessageNames.OnFire, worm.WormTransform.Position);
        Assert.Equal(0f, worm.AnimalHitCount);

        // Within its range it counts down and bursts out at him.
        game.Hunt.StepUntil(() => worm.WormAppearing, 600, "the burst");
        Assert.True(game.Worm.RangerDistance < 12f);
        Assert.True(worm.WormBody.ActiveSelf);
        // The two bursts must come in order: the leaving one shows while the re-entry one is still
        // off, and the second follows within its own step limit.
        game.Hunt.StepUntil(() => worm.WormHoleAppear!.ActiveSelf, 10, "the leaving burst");
        Assert.False(worm.WormHoleDisAppear!.ActiveSelf);
        game.Hunt.StepUntil(() => worm.WormHoleDisAppear.ActiveSelf, 20, "the re-entry burst");

        // The bite comes down where he stands; then the worm is back under the ground, waiting.
        game.Hunt.StepUntil(() => game.Ranger.RangerDead, 30, "the bite");
        game.Hunt.StepUntil(() => !worm.WormAppearing, 40, "the end of the jump");
        // All the flags are checked together, because the next cycle starts from this state:
        // underground, idle and not moving.
        Assert.True(worm.WormUnderground && worm.WormIdle && !worm.WormMove);
        Assert.False(worm.WormQuake.IsPlaying);
        Assert.False(worm.WormBody.ActiveSelf);
        Assert.False(worm.WormHoleAppear!.ActiveSelf);
        Assert.False(worm.WormHoleDisAppear.ActiveSelf);

        // The furrow fades away behind it.
        game.Step(260);
        Assert.Equal(0, trail.ShownPieces);
    }

    [Fact]
    public void It_stays_under_the_ground_while_the_ranger_is_out_of_its_range()
    {
        var game = new BurrowerHunt();
        game.Run("worm near 60");
        // Set far above the 400 steps taken below, so the idle limit does not come into play
        // during the test.
        game.Worm.IdleCountNoMax = 5000;
        // Held where it is: it may tunnel, but he stays beyond its reach.
        game.Worm.WormNavMeshAgent!.Speed = 0f;
        game.Step(400);
        Assert.False(game.Worm.WormAppearing);
        Assert.True(game.Worm.WormUnderground);
        Assert.Equal(0, game.Worm.CountNo);
    }

    /// <summary>
    /// The second row fits a shot worth 0.75 of a hit: the sums 0.75, 1.5, 2.25, 3, 3.75 and 4.5
    /// have the whole parts 0, 1, 2, 3, 3 and 4. The fifth shot therefore removes nothing, and the
    /// sixth kills.
    /// </summary>
    [Theory]
    [InlineData(false, 4, new[] { 1, 2, 3, 4 })]
    [InlineData(true, 6, new[] { 0, 1, 2, 3, 3, 4 })]
    public void Each_whole_hit_takes_a_weak_spot_and_four_kill_it_paying_once(bool compoundBow, int shotsToKill, int[] spotsGone)
    {
        var game = new BurrowerHunt();
        var worm = game.Worm;
        // The bow is switched on through both the director's and the worm's reference, so the
        // outcome does not hang on which one the damage code reads.
        game.Director.OurWeaponStateController!.CompoundBowOn = compoundBow;
        worm.OurWeaponStateController!.CompoundBowOn = compoundBow;
        game.BurstAt(20f);
        // Cleared after the burst, so the 12 checked below is the pay for this kill alone.
        game.Director.AwardCalc = 0f;
        game.Aimer.RayHitSomething = BurrowerHunt.RecordOn(worm.WormWeakPointTrans[5]!.GameObject);
        for (var shot = 1; shot <= shotsToKill; shot++)
        {
            // Checked before each shot, which makes the number of shots exact: an early death
            // fails here and a late one fails after the loop.
            Assert.False(worm.WormDead, $"dead before shot {shot}");
            worm.SendMessage(MessageNames.OnFire, worm.WormWeakPointTrans[5]!.Position);
            var gone = 0;
            foreach (var spot in worm.WormWeakPointObj)
            {
                gone += spot!.ActiveSelf ? 0 : 1;
            }

            Assert.Equal(spotsGone[shot - 1], gone);
        }

        Assert.True(worm.WormDead && worm.WormDying);
        Assert.Equal(12f, game.Director.AwardCalc);
        // The bone reward starts from where the worm lies, so the kill must have moved the
        // ranger's start point there.
        Assert.Equal(worm.WormTransform!.Position, game.Ranger.BoneStartTransform!.Position);

        // Dead, it takes no more shots and pays no more.
        worm.SendMessage(MessageNames.OnFire, worm.WormWeakPointTrans[5]!.Position);
        worm.SendMessage(MessageNames.Explosion, worm.WormWeakPointTrans[5]!.Position);
        Assert.Equal(12f, game.Director.AwardCalc);
    }

    /// <summary>
    /// The rows pair each message with its own record and with the other one, so reading the wrong
    /// record fails in both directions.
    /// </summary>
    public static TheoryData<string, bool, bool, float> ShotRecords => new()
    {
        // Message, the aimer's record on the worm, the ranger's arrow record on the worm, hits counted.
        { MessageNames.OnFire, true, false, 1f },
        { MessageNames.OnFire, false, true, 0f },
        { MessageNames.OnArrow, false, true, 1f },
        { MessageNames.OnArrow, true, false, 0f },
    };

    [Theory]
    [MemberData(nameof(ShotRecords))]
    public void A_bullet_reads_the_aimers_record_and_an_arrow_the_rangers_with_the_blood_on_the_worm(string message, bool gunOnWorm, bool arrowOnWorm, float hits)
    {
        var game = new BurrowerHunt();
        var worm = game.Worm;
        game.BurstAt(20f);
        var segment = worm.WormWeakPointTrans[2]!.GameObject;
        game.Aimer.RayHitSomething = gunOnWorm ? BurrowerHunt.RecordOn(segment) : default;
        game.Ranger.RayHitSomething = arrowOnWorm ? BurrowerHunt.RecordOn(segment) : default;
        var childrenBefore = worm.Worm!.Children.Count;
        var at = segment.Transform.Position + new Vector3(0f, 0.5f, 0f);
        // Taken before the message, since the worm goes on moving in the step that follows and the
        // segment turns with it.
        var struck = segment.Transform.Rotation;

        worm.SendMessage(message, at);
        // The newest child is the last one. Without a hit this is some older child, and it is then
        // not looked at.
        var blood = worm.Worm.Children[^1];
        game.Step();

        Assert.Equal(hits, worm.AnimalHitCount);
        Assert.Equal(hits > 0 ? childrenBefore + 1 : childrenBefore, worm.Worm.Children.Count);
        if (hits > 0)
        {
            // The blood stands as the struck part did in that shot's own record.
            Assert.Equal(at, worm.HitLocation);
            // A quaternion and its negative are the same rotation, so the sign of the dot product
            // is dropped.
            Assert.True(MathF.Abs(Quaternion.Dot(struck, blood.Transform.Rotation)) > 0.999f);
        }
    }

    [Fact]
    public void A_shot_that_struck_no_body_is_never_the_worms_even_when_its_own_body_is_missing()
    {
        var game = new BurrowerHunt();
        var worm = game.Worm;
        game.BurstAt(20f);
        // With no body on the worm and none in the record, a bare comparison would find null equal
        // to null and count a hit.
        worm.WormRigidbody = null;
        game.Aimer.RayHitSomething = default;
        worm.SendMessage(MessageNames.OnFire, worm.WormTransform!.Position);
        Assert.Equal(0f, worm.AnimalHitCount);
    }

    [Fact]
    public void A_dead_worm_neither_bites_nor_slips_back_underground_and_comes_back_once_he_is_far()
    {
        var game = new BurrowerHunt();
        var worm = game.Worm;
        // The bite is aimed to land on him; it dies as it leaves the ground.
        game.BurstAt(9f);
        worm.Die();
        // In the full hunt above the bite lands within limits of 10, 20 and 30 steps after the
        // burst, so 90 steps go well past the moment it would have come.
        game.Step(90);
        Assert.False(game.Ranger.RangerDead);
        Assert.True(worm.WormDead);
        Assert.False(worm.WormUnderground || worm.WormAppearing);
        Assert.True(worm.WormBody!.ActiveSelf);
        Assert.True(worm.WormAnimation!.IsPlaying(BurrowerClips.WormDeath));
        Assert.False(worm.WormQuake!.IsPlaying);
        var lying = worm.WormTransform!.Position;
        Assert.Equal(lying, worm.WormTransform.Position);

        // Once the ranger is more than 125 away it lives again under the ground elsewhere.
        game.Run("teleport 700 900 0");
        game.Step(3);
        Assert.False(worm.WormDead || worm.WormDying);
        Assert.True(worm.WormUnderground && worm.WormIdle);
        Assert.False(worm.WormBody.ActiveSelf);
        Assert.Equal(0f, worm.AnimalHitCount);
        // The new life starts whole: the hit count is back at 0 and the weak spots are shown
        // again.
        Assert.All(worm.WormWeakPointObj, spot => Assert.True(spot!.ActiveSelf));
    }

    /// <summary>
    /// The rows try a worm still underground, one struck from inside the blast radius of 6, and one
    /// struck from just outside it.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 5f, true)]
    [InlineData(true, 7f, false)]
    public void A_blast_kills_only_the_worm_out_of_the_ground_within_six(bool burst, float fromBody, bool dies)
    {
        var game = new BurrowerHunt();
        var worm = game.Worm;
        if (burst)
        {
            game.BurstAt(20f);
            game.Step(10);
        }
        else
        {
            game.Run("worm near 20");
            game.Step();
        }

        game.Director.AwardCalc = 0f;
        var nearest = worm.WormWeakPointTrans[8]!.Position;
        // Out to the side of the arc, so every other ring is farther still.
        var blast = nearest + worm.WormTransform!.Right * fromBody;
        if (!burst)
        {
            // Underground, the blast goes off at the worm itself, so distance cannot be what
            // spares it.
            blast = worm.WormTransform!.Position;
        }

        worm.SendMessage(MessageNames.Explosion, blast);
        // The second blast hits a worm that may already be dead; the award must stay 12 and not
        // become 24.
        worm.SendMessage(MessageNames.Explosion, blast);

        Assert.Equal(dies, worm.WormDead);
        Assert.Equal(dies ? 12f : 0f, game.Director.AwardCalc);
    }

    [Fact]
    public void A_tunnelling_worm_and_its_furrow_allocate_nothing_per_frame()
    {
        var game = new BurrowerHunt();
        game.Run("worm near 60");
        game.Worm.IdleCountNoMax = 5000;
        game.Step(60);
        Assert.True(game.Worm.WormMove);
        // Past the first runs, when the pooled lists have grown to their size.
        game.Step(60);
        // The counter covers the calling thread only, so the hunt must step on this same thread
        // for the difference to mean anything.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Moving before and after the measured steps shows that tunnelling frames were counted,
        // not idle ones.
        Assert.True(game.Worm.WormMove);
    }
}
