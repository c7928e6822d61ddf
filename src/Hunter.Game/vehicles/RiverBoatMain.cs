using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>The river boat; never part of the jeep editions.</summary>
public sealed class RiverBoatMain : Component
{
    public bool BoatOn;
    public int RestartCount;

    public void Restart() => RestartCount++;
}
