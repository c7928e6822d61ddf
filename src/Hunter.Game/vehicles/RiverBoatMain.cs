using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>The river boat; never part of the jeep editions.</summary>
public sealed class RiverBoatMain : Component
{
    public bool BoatOn;

    /// <summary>The ranger's death, copied here by the ranger.</summary>
    public bool RangerDead;
    public int RestartCount;

    public void Restart()
    {
        RestartCount++;
        RangerDead = false;
    }
}
