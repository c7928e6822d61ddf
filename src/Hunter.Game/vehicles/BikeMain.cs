using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>The trail bike (a snow scooter on the ice-age map).</summary>
public sealed class BikeMain : Component
{
    public bool BikeOn;
    public bool UnlimtedGas;
    public int RestartCount;

    public void Restart() => RestartCount++;
}
