/*
 * Follows the armoured creature through its hide phases: None, IntoHide, Hiding, OutHide and back
 * to None. Armoured builds a fixture with a distant ranger, Shoot or ShootBullet delivers a hit,
 * and FramesUntilLeaving steps the world until the phase changes. AssertOnly then checks the phase
 * together with the three flags. Shots act within the call itself, without a step, so the phase
 * can be read straight after one.
 */
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Platform;

namespace Hunter.Game.Tests.Creatures;

/// <summary>The armoured creature's shell: into it on a body shot, deaf to shots in it, out once the ranger keeps away.</summary>
public class ShellHidingTests
{
    // Far beyond the alert radius (35) and any hide distance (10 to 49), so only the shell's clock runs.
    private static CreatureFixture Armoured() => new(CreatureFixture.Kind(CreatureTemper.Armoured), rangerDistance: 80f);

    /// <summary>
    /// Finds the head by its tag, inactive colliders included, and builds the record a gun would
    /// leave. It throws if there is none, so a creature without a head cannot pass as a miss.
    /// </summary>
    private static RaycastHit HitOnHead(CreatureFixture hunt)
    {
        var colliders = new List<Collider>();
        hunt.Creature.AnimalColObj!.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var collider in colliders)
        {
            if (collider.GameObject.CompareTag(GameTags.Head))
            {
                return new RaycastHit(collider.Transform.Position, System.Numerics.Vector3.UnitY, 10f, collider);
            }
        }

        throw new InvalidOperationException("the armoured creature has no head collider");
    }

    private static void Shoot(CreatureFixture hunt, RaycastHit record)
    {
        // The record has to be in place before OnFire, which gets only a point and cannot tell
        // head from body by itself.
        hunt.Aimer.RayHitSomething = record;
        hunt.Creature.OnFire(record.Point);
    }

    // The three flags are views of one phase: exactly the phase's own flag is set.
    private static void AssertOnly(AICharacterController creature, HidePhase phase)
    {
        // Each flag is compared with an equality, so a stray one fails too: in Hiding, both
        // IntoHide and OutHide must be false.
        Assert.Equal(phase, creature.HidePhase);
        Assert.Equal(phase == HidePhase.IntoHide, creature.AnimalIntoHide);
        Assert.Equal(phase == HidePhase.Hiding, creature.AnimalHiding);
        Assert.Equal(phase == HidePhase.OutHide, creature.AnimalOutHide);
    }

    // Steps until the phase changes and returns how many frames that took.
    private static int FramesUntilLeaving(CreatureFixture hunt, HidePhase phase, int limit = 400)
    {
        // Returns 0 if the creature is not in the given phase at all, so assert the phase first
        // where the count matters. It fails once 400 steps have passed without a change.
        var frames = 0;
        while (hunt.Creature.HidePhase == phase)
        {
            Assert.True(frames < limit, $"the creature never left {phase}");
            hunt.Step();
            frames++;
        }

        return frames;
    }

    [Fact]
    public void A_body_shot_hides_it_for_91_frames_away_from_the_ranger_and_it_comes_out_idle()
    {
        var hunt = Armoured();
        hunt.ComeIntoView();
        AssertOnly(hunt.Creature, HidePhase.None);

        hunt.ShootBullet();
        AssertOnly(hunt.Creature, HidePhase.IntoHide);
        Assert.False(hunt.Creature.AnimalIdle);
        // The shot that sends it in is not counted as a hit.
        Assert.Equal(0f, hunt.Creature.AnimalHitCount);

        FramesUntilLeaving(hunt, HidePhase.IntoHide);
        AssertOnly(hunt.Creature, HidePhase.Hiding);

        // In the shell every shot glances off, the head's too.
        Shoot(hunt, HitOnHead(hunt));
        hunt.ShootBullet();
        Assert.Equal(0f, hunt.Creature.AnimalHitCount);

        // The two shots above took no frames, so the count starts at the moment it entered the
        // shell.
        Assert.Equal(91, FramesUntilLeaving(hunt, HidePhase.Hiding));
        AssertOnly(hunt.Creature, HidePhase.OutHide);
        Assert.False(hunt.Creature.AnimalIdle);

        FramesUntilLeaving(hunt, HidePhase.OutHide);
        AssertOnly(hunt.Creature, HidePhase.None);
        Assert.True(hunt.Creature.AnimalIdle);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Going_in_a_head_shot_still_counts_and_a_body_shot_starts_the_hide_again(bool head, float hits)
    {
        var hunt = Armoured();
        hunt.ComeIntoView();
        hunt.ShootBullet();
        // Three frames are few enough to leave it still on its way in, which the next line
        // confirms.
        hunt.Step(3);
        AssertOnly(hunt.Creature, HidePhase.IntoHide);

        Shoot(hunt, head ? HitOnHead(hunt) : hunt.HitOnCreature());

        Assert.Equal(hits, hunt.Creature.AnimalHitCount);
        AssertOnly(hunt.Creature, HidePhase.IntoHide);
    }

    [Fact]
    public void Coming_out_a_body_shot_sends_it_back_in_and_a_new_life_starts_out_of_the_shell()
    {
        var hunt = Armoured();
        hunt.ComeIntoView();
        hunt.ShootBullet();
        FramesUntilLeaving(hunt, HidePhase.IntoHide);
        FramesUntilLeaving(hunt, HidePhase.Hiding);
        AssertOnly(hunt.Creature, HidePhase.OutHide);

        hunt.ShootBullet();
        AssertOnly(hunt.Creature, HidePhase.IntoHide);

        // Activate begins a new life and must clear the phase even halfway into the shell.
        hunt.Creature.Activate();
        AssertOnly(hunt.Creature, HidePhase.None);
        Assert.True(hunt.Creature.AnimalIdle);
    }

    [Fact]
    public void A_copy_of_a_hiding_creature_hides_as_it_does_and_then_on_its_own()
    {
        var hunt = Armoured();
        hunt.ComeIntoView();
        hunt.ShootBullet();
        AssertOnly(hunt.Creature, HidePhase.IntoHide);

        // The clone is made in mid-hide, so its phase has to be carried over with its flags in
        // agreement.
        var copy = hunt.World.Instantiate(hunt.Creature.GameObject).GetComponent<AICharacterController>()!;
        AssertOnly(copy, HidePhase.IntoHide);

        copy.Activate();
        AssertOnly(copy, HidePhase.None);
        // Resetting the copy must not reach back into the creature it was made from.
        AssertOnly(hunt.Creature, HidePhase.IntoHide);
    }
}
