using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>The jeep. The director switches it into a hunt, restarts it and stops it on the way to the menu.</summary>
public sealed class CarMain : Component
{
    public bool JeepOn;
    public bool CanJeepDrive = true;
    public bool UnlimtedGas;
    public bool JeepRunning;

    /// <summary>The ranger's death, copied here by the ranger.</summary>
    public bool RangerDead;
    public int RestartCount;

    public void Restart()
    {
        RestartCount++;
        JeepRunning = false;
        RangerDead = false;
    }

    public void StopJeep() => JeepRunning = false;

    /// <summary>The pause map opened: the driver figure and the engine stop.</summary>
    public void PauseBrakeStop() => PauseBrakeStopCount++;

    public int PauseBrakeStopCount;
}
