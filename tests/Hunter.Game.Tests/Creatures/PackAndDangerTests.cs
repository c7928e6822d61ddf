/*
 * Checks how predators raise and carry alarm, and how the main loop's danger flags follow
 * distance. Both tests build a CreatureFixture, bring the creature into view, act on it and read
 * public flags. The pack test tells one creature of the shot and expects the others to react; the
 * range test moves the ranger and steps frames before it reads the flag.
 */
using System.Numerics;
using Hunter.Game.Content;

namespace Hunter.Game.Tests.Creatures;

public class PackAndDangerTests
{
    /// <summary>
    /// The length is also passed as the pack size, so the two stay equal when a distance is added.
    /// </summary>
    private static readonly float[] PackSpawns = { 80f, 84f, 88f };

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_shot_at_one_pack_member_sends_the_whole_pack_running(bool velociraptor, bool hit)
    {
        var kind = CreatureFixture.Kind(CreatureTemper.Predator, damage: 10, velociraptor: velociraptor, raptor: !velociraptor);
        var hunt = new CreatureFixture(kind, spawnDistances: PackSpawns, uniqueNo: velociraptor ? 50 : 7, packSize: PackSpawns.Length);
        hunt.ComeIntoView();
        foreach (var member in hunt.Pack)
        {
            Assert.True(member.AnimalIdle, "the pack was alarmed before the shot");
        }

        if (hit)
        {
            hunt.ShootBullet();
            Assert.Equal(1f, hunt.Creature.AnimalHitCount);
        }
        else
        {
            // A miss: the empty record names no collider and the shot lands 10 units away. OnFire
            // goes to one creature alone, so the rest can only learn of it through the pack.
            hunt.Aimer.RayHitSomething = default;
            hunt.Creature.OnFire(hunt.Position + new Vector3(0f, 0f, 10f));
        }

        for (var i = 0; i < hunt.Pack.Count; i++)
        {
            var member = hunt.Pack[i];
            Assert.False(member.AnimalIdle, $"pack member {i} kept grazing");
            Assert.True(member.AnimalRunAwayRanger || member.AnimalChaseRanger, $"pack member {i} never ran");
            Assert.Equal(i == 0 && hit ? 1f : 0f, member.AnimalHitCount);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Danger_flags_read_too_far_only_while_the_creature_is_out_of_range(bool velociraptor)
    {
        const int uniqueNo = 52;
        var kind = CreatureFixture.Kind(CreatureTemper.Predator, damage: 10, velociraptor: velociraptor, crocodile: !velociraptor);
        var hunt = new CreatureFixture(kind, uniqueNo: uniqueNo);
        var main = hunt.MainLoop;
        // Number 52 maps to velociraptor slot 2, while the crocodile has a single flag.
        bool TooFar() => velociraptor ? main.VelIsTooFar[uniqueNo - 50] : main.CrocIsTooFar;

        hunt.ComeIntoView();
        Assert.False(TooFar(), "a creature in range still reads too far");

        // The ranger walks out of range, then back.
        var near = hunt.RangerTransform.Position;
        var creatureAt = hunt.Position;
        var away = creatureAt - new Vector3(hunt.Creature.AnimalInRangeDistance + 20f, 0f, 0f);
        hunt.RangerTransform.Position = hunt.Ground(away);
        hunt.Step(3);
        Assert.True(TooFar(), "a creature out of range reads near");

        hunt.RangerTransform.Position = near;
        hunt.Step(3);
        Assert.False(TooFar(), "a creature back in range still reads too far");

        // Only the creature's own slot moves.
        for (var slot = 0; slot < main.VelIsTooFar.Length; slot++)
        {
            // Slot 2 is skipped for the velociraptor; for the crocodile no slot is, so each must
            // still read too far.
            if (!velociraptor || slot != uniqueNo - 50)
            {
                Assert.True(main.VelIsTooFar[slot], $"velociraptor slot {slot} moved");
            }
        }

        if (velociraptor)
        {
            Assert.True(main.CrocIsTooFar, "a velociraptor moved the crocodile's flag");
        }
    }
}
