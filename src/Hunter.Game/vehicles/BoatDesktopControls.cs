using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>
/// The keyboard and gamepad side of the boat's on-screen controls while the ranger drives it: W A S D
/// (the left stick) drive, as the boat's physics step reads them; E (the pad's B) steps off, as the walk
/// button does, and only where the walk button shows.
/// </summary>
public sealed class BoatDesktopControls : Component
{
    public const Key ExitKey = JeepDesktopControls.ExitKey;

    public RiverBoatMain? Boat;

    protected override void Update()
    {
        var boat = Boat;
        if (boat == null || !boat.BoatOn || !boat.CanDriveBoat || boat.EnteringBoat)
        {
            return;
        }

        if (boat.OurSceneController is { GamePaused: true })
        {
            return;
        }

        var input = World.Input;
        if (input.WasPressed(ExitKey) || input.WasPressed(Key.PadB))
        {
            boat.BoatExitSetup();
        }
    }
}
