using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>
/// The keyboard, mouse and gamepad side of the jeep's on-screen controls while the ranger sits in it:
/// W A S D (the left stick) drive, Space holds the hand brake, E gets out, Z raises and lowers the rifle,
/// the mouse aims it, the left button or F fires, the wheel or X and V zoom, Tab steps the zoom, the right
/// button ends the bullet's flight; in the jeep editions G hands the wheel to the driver and B sends him
/// off or stops him. The walking ranger's own controls rest while he is hidden in the jeep.
/// </summary>
public sealed class JeepDesktopControls : Component
{
    public const Key ExitKey = Key.E;
    public const Key RifleKey = Key.Z;
    public const Key HandBrakeKey = Key.Space;
    public const Key FireKey = Key.F;
    public const Key ZoomInKey = Key.X;
    public const Key ZoomOutKey = Key.V;
    public const Key ZoomStepKey = Key.Tab;
    public const Key DriverKey = Key.G;
    public const Key GoStopKey = Key.B;

    /// <summary>Zoom per notch of the mouse wheel, and per second with a zoom key held.</summary>
    public const float ZoomPerNotch = 0.1f;
    public const float ZoomPerSecond = 0.6f;

    public CarMain? Car;

    private bool _captured;

    protected override void Update()
    {
        var car = Car;
        var input = World.Input;
        if (car == null || !car.JeepOn || !car.Mounted || car.RangerDead)
        {
            if (car != null)
            {
                car.HandBrakeHeld = false;
            }

            if (_captured)
            {
                _captured = false;
                input.MouseCaptured = false;
            }

            return;
        }

        var paused = car.OurSceneController != null && car.OurSceneController.GamePaused;
        _captured = !paused && input.WindowFocused;
        input.MouseCaptured = _captured;
        if (paused)
        {
            return;
        }

        car.HandBrakeHeld = car.CanJeepDrive && (input.IsDown(HandBrakeKey) || input.IsDown(Key.PadA));
        if ((input.WasPressed(ExitKey) || input.WasPressed(Key.PadB)) && car.CanJeepDrive)
        {
            car.JeepExitSetup();
        }

        if ((input.WasPressed(RifleKey) || input.WasPressed(Key.PadRightStick)))
        {
            if (car.CanJeepDrive)
            {
                car.JeepPickRiffleSetup();
            }
            else if (car.JeepPickRiffle)
            {
                car.JeepLayRiffleSetup();
            }
        }

        if (input.WasPressed(DriverKey) && car.CanJeepDrive)
        {
            car.DriverSteerSetUp();
        }

        if (input.WasPressed(GoStopKey) && car.DriverSteer)
        {
            if (car.DriverGoing)
            {
                car.BrakeStop();
            }
            else
            {
                car.BrakeGo();
            }
        }

        if (!car.JeepPickRiffle)
        {
            return;
        }

        if (input.WasPressed(MouseButton.Left) || input.WasPressed(GameAction.Fire) || input.WasPressed(HandBrakeKey) || input.WasPressed(Key.PadA))
        {
            car.FireButtonClicked();
        }

        if (input.WasPressed(MouseButton.Right))
        {
            car.RifleEndBulletCam();
        }

        Zoom(car, input);
    }

    private void Zoom(CarMain car, InputState input)
    {
        if (!car.DisplayScope)
        {
            return;
        }

        var wanted = car.ZoomKeyY + input.MouseWheel * ZoomPerNotch;
        if (input.IsDown(ZoomInKey))
        {
            wanted += ZoomPerSecond * Time.DeltaTime;
        }

        if (input.IsDown(ZoomOutKey))
        {
            wanted -= ZoomPerSecond * Time.DeltaTime;
        }

        if ((input.WasPressed(ZoomStepKey) || input.WasPressed(Key.PadY)))
        {
            wanted = car.ZoomKeyY < 0.5f ? 0.5f : car.ZoomKeyY < 0.8f ? 0.8f : car.ZoomKeyY < 0.95f ? 0.95f : 0f;
        }

        if (wanted != car.ZoomKeyY)
        {
            car.ZoomKeyY = wanted;
            car.ZoomKeyTouch();
        }
        else
        {
            car.ZoomSfxOff();
        }
    }
}
