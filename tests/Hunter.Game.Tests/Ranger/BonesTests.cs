/*
 * Tests the bones a kill leaves behind: how many drop, where they start and how the ranger
 * collects them. Hunt supplies a running hunt, DropBones repeats the random reward until a drop is
 * alive, and BonesShown counts the visible bones. Tests that need a drop call them in that order,
 * because the amount and the bone positions mean something only while BonesAlive is true.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Ranger;
using Hunter.Game.Tests.Creatures;
using Hunter.Game.Tests.Director;

namespace Hunter.Game.Tests.Ranger;

public class BonesTests
{
    private static (HuntFixture Hunt, AIHumanCharacterController Ranger) Hunt()
    {
        var hunt = new HuntFixture(withMenu: false, editions: e => e.KorvathGame = true, savedInts: HuntFixture.TutorialDone());
        hunt.StartHunt();
        return (hunt, hunt.MainLoop.OurAIHumanCharController!);
    }

    // A kill somewhere ahead of the ranger, redrawn until bones actually drop.
    private static Vector3 DropBones(AIHumanCharacterController ranger)
    {
        var deathAt = ranger.Transform.Position + new Vector3(6f, 0f, 0f);
        ranger.BoneStartTransform!.Position = deathAt;
        // BoneReward may draw too few bones and drop none, so it is repeated until a drop is
        // alive, at most 50 times. The assertion after the loop keeps a run of empty draws from
        // passing as a drop.
        for (var tries = 0; tries < 50 && !ranger.BonesAlive; tries++)
        {
            ranger.BoneReward();
        }

        Assert.True(ranger.BonesAlive);
        return deathAt;
    }

    private static int BonesShown(AIHumanCharacterController ranger)
    {
        var shown = 0;
        // Bones are numbered from 1, so slot 0 is left out here as in the other loops over them.
        for (var i = 1; i < AIHumanCharacterController.BoneSlots; i++)
        {
            if (ranger.BonesObj[i]!.ActiveSelf)
            {
                shown++;
            }
        }

        return shown;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_kill_that_draws_fewer_than_two_bones_drops_none(int most)
    {
        var (_, ranger) = Hunt();
        for (var kill = 0; kill < 20; kill++)
        {
            // Caps the draw at 0 or 1, below the two bones a drop needs. Twenty rounds are made
            // because the amount is random.
            ranger.BonesMaxNo = most;
            ranger.BoneReward();

            Assert.False(ranger.BonesAlive);
            Assert.Equal(0, BonesShown(ranger));
        }
    }

    [Fact]
    public void A_creatures_death_reaches_the_ranger_and_moves_the_drop_point_to_it()
    {
        var hunt = new CreatureFixture(CreatureFixture.Kind(CreatureTemper.Grazer));
        var ranger = hunt.Ranger;
        // -1 lies outside the valid range, so the range check below passes only if the creature's
        // death really led to a new draw.
        ranger.BonesAmount = -1;

        hunt.Creature.Die();

        Assert.Equal(hunt.Position, ranger.BoneStartTransform!.Position);
        Assert.InRange(ranger.BonesAmount, 0, ranger.BonesMaxNo);
    }

    [Fact]
    public void Dropped_bones_fly_from_the_kill_not_from_where_they_were_last_hidden()
    {
        var (hunt, ranger) = Hunt();
        var deathAt = DropBones(ranger);
        Assert.InRange(ranger.BonesAmount, 2, 4);
        Assert.Equal(ranger.BonesAmount, BonesShown(ranger));

        // Five frames let the bones move but not get far: they must still be within 3 units of the
        // kill, which lies 6 units from the ranger.
        for (var i = 0; i < 5; i++)
        {
            hunt.Host.Step();
        }

        for (var i = 1; i <= ranger.BonesAmount; i++)
        {
            Assert.InRange(Vector3.Distance(ranger.BonesTransform[i]!.Position, deathAt), 0f, 3f);
        }
    }

    /// <summary>
    /// The two distances lie on either side of the reach, which is therefore at least 1.3 and below
    /// 1.5.
    /// </summary>
    [Theory]
    [InlineData(1.3f, true)]
    [InlineData(1.5f, false)]
    public void Each_bone_within_reach_pays_one_XP_and_the_drop_ends_with_the_last(float distance, bool collected)
    {
        var (hunt, ranger) = Hunt();
        var main = hunt.MainLoop;
        DropBones(ranger);
        var amount = ranger.BonesAmount;
        var rangerAt = ranger.Transform.Position;
        for (var i = 1; i <= amount; i++)
        {
            // Kinematic bodies are not moved by gravity or collisions, so each bone is still at
            // the set distance when the step checks it.
            ranger.BonesRigidBody[i]!.IsKinematic = true;
            ranger.BonesTransform[i]!.Position = rangerAt + new Vector3(0f, 0f, distance);
        }

        var awardBefore = main.AwardCalc;
        hunt.Host.Step();

        // One XP for each bone: three bones within reach raise the award by 3 in a single step,
        // and out of reach it stays unchanged.
        Assert.Equal(collected ? amount : 0f, main.AwardCalc - awardBefore, 3);
        Assert.Equal(collected ? 0 : amount, BonesShown(ranger));
        Assert.Equal(!collected, ranger.BonesAlive);
    }
}
