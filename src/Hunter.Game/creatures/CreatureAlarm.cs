namespace Hunter.Game.Creatures;

/// <summary>
/// What a creature does the moment it notices the ranger, where the kinds agree: the sound it gives, and
/// whether it flees or goes for him.
/// </summary>
public static class CreatureAlarm
{
    /// <summary>
    /// A caller calls out, a roarer roars, and any other kind gives its death cry as its alarm. A kind that
    /// calls out only while alive passes that as <paramref name="callHeard"/>; a silenced call is not
    /// replaced by another sound.
    /// </summary>
    public static void Sound(AnimalSFXController? sfx, bool callsOut, bool roars, bool callHeard = true)
    {
        if (callsOut)
        {
            if (callHeard)
            {
                sfx?.OnCallOut();
            }
        }
        else if (roars)
        {
            sfx?.OnRoar();
        }
        else
        {
            sfx?.OnDie();
        }
    }

    /// <summary>
    /// Whether the creature flees rather than goes for the ranger: a ranger on foot who may run is judged
    /// by the kind's fear of him on foot, one in a vehicle or held to a walk by its fear of the jeep.
    /// </summary>
    public static bool Flees(Creature creature, bool scaredOfRanger, bool scaredOfRangerJeep)
    {
        var ranger = creature.OurAIHumanCharController;
        var scene = creature.OurSceneController;
        var onFoot = ranger == null || !ranger.RangerInJeep;
        var canRun = scene == null || scene.RangerCanRun;
        return onFoot && canRun ? scaredOfRanger : scaredOfRangerJeep;
    }
}
