namespace Hunter.Game.Creatures;

/// <summary>
/// The unaware ground creature's day, shared by every walking kind that stands and wanders by the same
/// clock: it stands a while, sets off to a new point, walks a while and stands again. Each kind draws its
/// own point in <see cref="GroundCreature.IdleDest"/>.
/// </summary>
public static class WanderSteps
{
    public const int StandFramesMin = 90;
    public const int StandFramesMax = 600;

    /// <summary>Standing from now on, for a fresh draw of 90 to 599 frames.</summary>
    public static void Stand(GroundCreature creature)
    {
        creature.AnimalStandIdle = true;
        creature.IdleCount = 0;
        creature.IdleCountMax = creature.World.Random.Range(StandFramesMin, StandFramesMax);
    }

    /// <summary>One frame of it: a stand that has lasted sets off to a new point; a walk that has lasted stands and stops the agent.</summary>
    public static void Step(GroundCreature creature)
    {
        creature.IdleCount++;
        if (creature.AnimalStandIdle)
        {
            if (creature.IdleCount >= creature.IdleCountMax)
            {
                creature.IdleDest();
            }
        }
        else if (creature.IdleCount >= creature.IdleCountMax)
        {
            Stand(creature);
            if (creature.AnimalAgent is { Enabled: true } agent)
            {
                agent.IsStopped = true;
            }
        }
    }
}
