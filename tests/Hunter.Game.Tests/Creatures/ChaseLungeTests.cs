using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;

namespace Hunter.Game.Tests.Creatures;

/// <summary>A chasing creature's leaps and attacks: one at a time, and a hit breaks off an attack but not a leap.</summary>
public class ChaseLungeTests
{
    // A leaping predator that attacks by chance, with hit points to spare and the ranger out of its bite.
    private static CreatureFixture Chase()
    {
        var kind = CreatureFixture.Kind(CreatureTemper.Predator, damage: 10, hitPoints: 10f) with { RunLeap = true, RushAttack = false };
        var hunt = new CreatureFixture(kind, 80f);
        hunt.ComeIntoView();
        hunt.Creature.MakeRun();
        Assert.True(hunt.Creature.AnimalChaseRanger);
        return hunt;
    }

    // Keeps the ranger 4 m off (inside the attack reach of 6, outside the bite of 1.5) until the lunge starts.
    private static void ChaseUntil(CreatureFixture hunt, ChaseLunge lunge)
    {
        for (var frame = 0; frame < 3000 && hunt.Creature.Lunge != lunge; frame++)
        {
            hunt.RangerTransform.Position = hunt.Position + new Vector3(4f, 0f, 0f);
            hunt.Step();
            if (!hunt.Creature.AnimalChaseRanger)
            {
                hunt.Creature.MakeRun();
            }
        }

        Assert.Equal(lunge, hunt.Creature.Lunge);
    }

    [Theory]
    [InlineData(ChaseLunge.Attack, ChaseLunge.None)]
    [InlineData(ChaseLunge.RunLeap, ChaseLunge.RunLeap)]
    public void A_hit_breaks_off_an_attack_and_leaves_a_leap_going(ChaseLunge during, ChaseLunge after)
    {
        var hunt = Chase();
        ChaseUntil(hunt, during);

        hunt.ShootBullet();

        Assert.True(hunt.Creature.AnimalHurt);
        Assert.Equal(after, hunt.Creature.Lunge);
        Assert.Equal(after == ChaseLunge.Attack, hunt.Creature.AnimalAttack);
        Assert.Equal(after == ChaseLunge.RunLeap, hunt.Creature.AnimalRunLeap);
    }

    [Fact]
    public void Leaps_and_attacks_come_one_at_a_time_and_each_ends_in_running()
    {
        var hunt = Chase();
        var seen = new HashSet<ChaseLunge>();
        var ends = 0;
        var last = ChaseLunge.None;
        for (var frame = 0; frame < 1500; frame++)
        {
            hunt.RangerTransform.Position = hunt.Position + new Vector3(4f, 0f, 0f);
            hunt.Step();
            var creature = hunt.Creature;
            Assert.False(creature.AnimalAttack && creature.AnimalRunLeap);
            Assert.Equal(creature.Lunge == ChaseLunge.Attack, creature.AnimalAttack);
            Assert.Equal(creature.Lunge == ChaseLunge.RunLeap, creature.AnimalRunLeap);

            // A lunge never turns into the other without running in between.
            Assert.False(last != ChaseLunge.None && creature.Lunge != ChaseLunge.None && creature.Lunge != last, $"{last} became {creature.Lunge}");
            if (last != ChaseLunge.None && creature.Lunge == ChaseLunge.None)
            {
                ends++;
            }

            seen.Add(creature.Lunge);
            last = creature.Lunge;
            if (!creature.AnimalChaseRanger)
            {
                creature.MakeRun();
            }
        }

        Assert.Contains(ChaseLunge.Attack, seen);
        Assert.Contains(ChaseLunge.RunLeap, seen);
        Assert.True(ends >= 2, $"only {ends} lunges ended");
    }
}
