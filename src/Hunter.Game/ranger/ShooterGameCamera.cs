using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>The game camera's controller; the director hands it the tutorial flag, pause and look settings.</summary>
public sealed class ShooterGameCamera : Component
{
    public bool GamePaused;
    public bool InvertYOn;
    public bool GyroOn;
    public bool Tutorial;
    public bool CanJeepDrive;
    public bool InJeepRifleCam;
    public float SliderAimingSpeed = 0.25f;
    public int RestartCount;

    public void Restart() => RestartCount++;

    /// <summary>Re-reads aim sensitivity, inverted look and tilt aiming from the saved options.</summary>
    public void AimSensitivityUpdate()
    {
        var prefs = World.Prefs;
        SliderAimingSpeed = prefs.GetFloat(SaveKeys.ControlsSlider);
        InvertYOn = prefs.GetInt(SaveKeys.ControlsInvertYOn) == 1;
        GyroOn = prefs.GetInt(SaveKeys.ControlsGyroOn) == 1;
    }
}
