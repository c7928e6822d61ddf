using Hunter.Game.Director;

namespace Hunter.Game.Creatures;

/// <summary>
/// Whether the player owns a kind, and the switch every kind throws by it: a kind's shop number indexes
/// the director's table of unlocked kinds, and a number outside the table is a kind not owned.
/// </summary>
public static class CreatureUnlocks
{
    public static bool Owns(MainLoop? loop, int shopNo)
    {
        var unlocked = loop?.AnimalsUnlocked;
        return unlocked != null && (uint)shopNo < (uint)unlocked.Length && unlocked[shopNo];
    }

    /// <summary>An owned kind is switched on with its code object; one not owned is left as it is. True when owned.</summary>
    public static bool SwitchOnIfOwned(Creature creature, int shopNo)
    {
        if (!Owns(creature.OurMainLoop, shopNo))
        {
            return false;
        }

        creature.AnimalOn = true;
        creature.AnimalCodeObj?.SetActive(true);
        return true;
    }

    /// <summary>Off and out of the hunt: the kind's body hidden.</summary>
    public static void SwitchOff(Creature creature)
    {
        creature.AnimalOn = false;
        creature.AnimalObj?.SetActive(false);
    }
}
