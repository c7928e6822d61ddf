using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Wiring;

public class CreatureWiringTests
{
    private static AICharacterController Kind(BootedHunt hunt, Func<AICharacterController, bool> which)
    {
        foreach (var creature in hunt.World.Registry.All<AICharacterController>())
        {
            if (which(creature))
            {
                return creature;
            }
        }

        throw new Xunit.Sdk.XunitException("no such creature in this edition");
    }

    /// <summary>What a creature holds after it was last out near the ranger: faded in, idle, in range.</summary>
    private static void AsLastSeenNearTheRanger(AICharacterController creature)
    {
        creature.AnimalFadeDead = 1f;
        creature.RangerDistance = 20f;
        creature.AnimalIdle = true;
    }

    [Theory]
    [InlineData("MakeRaptorRun", true)]
    [InlineData("MakeVelociraptorRun", false)]
    public void A_raptor_whose_body_is_off_ignores_the_packs_alarm(string message, bool raptor)
    {
        // Raptors (19) and velociraptors (23) bought, so both are out in the hunt.
        var hunt = new BootedHunt(Edition.Dravik2, new Dictionary<string, int> { [SaveKeys.ShopSQBought(19)] = 1, [SaveKeys.ShopSQBought(23)] = 1 }).Play();
        var creature = Kind(hunt, c => raptor ? c.Raptor : c.Velociraptor);
        Assert.True(creature.AnimalOn);
        hunt.Step(5);

        // Switched off as a hunt start does for a kind not owned: the code object stays, its body goes.
        creature.AnimalsOff();
        AsLastSeenNearTheRanger(creature);
        Assert.True(creature.GameObject.ActiveInHierarchy);
        Assert.False(creature.AnimalObj!.ActiveInHierarchy);
        hunt.MainLoop.AnimalsObj!.BroadcastMessage(message);
        hunt.Step();

        Assert.True(creature.AnimalIdle);
        Assert.False(creature.AnimalObj.ActiveInHierarchy);

        // The same alarm does rouse it while its body is out.
        creature.AnimalOn = true;
        creature.AnimalObj.SetActive(true);
        AsLastSeenNearTheRanger(creature);
        hunt.MainLoop.AnimalsObj.BroadcastMessage(message);
        Assert.False(creature.AnimalIdle);
    }

    [Theory]
    [InlineData(Edition.Brimlow, 28, "Doedicurus")]
    [InlineData(Edition.Dravik2, 33, "Euoplocephalus")]
    public void An_armoured_kind_with_a_club_tail_turns_on_a_ranger_who_comes_close(Edition edition, int shopNo, string name)
    {
        var hunt = new BootedHunt(edition, new Dictionary<string, int> { [SaveKeys.ShopSQBought(shopNo)] = 1 }).Play();
        var creature = Kind(hunt, c => c.GameObject.Name.StartsWith(name, StringComparison.Ordinal));
        Assert.True(creature.AnimalOn && creature.AnimalHasTail);
        var health = hunt.MainLoop.HealthBarNo;

        // The ranger walks up to it and stands within its reach.
        var ranger = hunt.MainLoop.HumanObj!.Transform;
        var attacked = false;
        for (var frame = 0; frame < 600 && !attacked; frame++)
        {
            var at = creature.Transform.Position;
            ranger.Position = at + new Vector3(4f, 0f, 0f);
            hunt.Step();
            attacked = creature.AnimalAttack;
        }

        Assert.True(attacked, $"{name} never attacked: chasing {creature.AnimalChaseRanger}, fleeing {creature.AnimalRunAwayRanger}");
        Assert.False(creature.AnimalRunAwayRanger);
        hunt.StepUntil(() => hunt.MainLoop.HealthBarNo < health || hunt.MainLoop.OurAIHumanCharController!.RangerDead, limit: 120, what: "a blow landed");
    }
}
