using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>
/// The keyboard and gamepad side of the bike's on-screen controls while the ranger rides: W A S D (the
/// left stick) ride, as the bike's physics step reads them; E (the pad's B) jumps off, as the walk button does.
/// </summary>
public sealed class BikeDesktopControls : Component
{
    public const Key ExitKey = JeepDesktopControls.ExitKey;

    public BikeMain? Bike;

    protected override void Update()
    {
        var bike = Bike;
        if (bike == null || !bike.BikeOn || !bike.BikeRide || bike.HumanDismounting)
        {
            return;
        }

        var input = World.Input;
        if (bike.OurSceneController is { GamePaused: true })
        {
            return;
        }

        if (input.WasPressed(ExitKey) || input.WasPressed(Key.PadB))
        {
            bike.BikeExitSetup();
        }
    }
}
