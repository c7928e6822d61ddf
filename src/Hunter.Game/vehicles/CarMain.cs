using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>The jeep. The director switches it into a hunt, restarts it and stops it on the way to the menu.</summary>
public sealed class CarMain : Component
{
    public bool JeepOn;
    public bool CanJeepDrive = true;
    public bool UnlimtedGas;
    public bool JeepRunning;
    public int RestartCount;

    public void Restart()
    {
        RestartCount++;
        JeepRunning = false;
    }

    public void StopJeep() => JeepRunning = false;

    /// <summary>The pause map opened: the driver figure and the engine stop.</summary>
    public void PauseBrakeStop() => PauseBrakeStopCount++;

    public int PauseBrakeStopCount;
}
