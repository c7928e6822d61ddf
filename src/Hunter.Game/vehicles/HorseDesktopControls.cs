using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>
/// The keyboard and gamepad side of the horse's on-screen controls: the whistle key calls it (as the
/// whistle button does, while the button may show); mounted, E (the pad's B) gets off as the walk button
/// does, and the gait keys pick a faster or slower gait. W A S D (the left stick) ride, as the horse reads them.
/// </summary>
public sealed class HorseDesktopControls : Component
{
    public const Key ExitKey = JeepDesktopControls.ExitKey;

    public AHorseCharacterController? Horse;

    protected override void Update()
    {
        var horse = Horse;
        if (horse == null || !horse.HorseOn || horse.OurSceneController is { GamePaused: true })
        {
            return;
        }

        var ranger = horse.OurAIHumanCharController;
        if (ranger == null || ranger.RangerDead)
        {
            return;
        }

        var input = World.Input;
        if (horse.HorseRide && !horse.HorseMount)
        {
            if (input.WasPressed(ExitKey) || input.WasPressed(Key.PadB))
            {
                horse.DisMountHorse();
            }

            if (input.WasPressed(GameAction.GaitUp))
            {
                horse.GaitUp();
            }
            else if (input.WasPressed(GameAction.GaitDown))
            {
                horse.GaitDown();
            }

            return;
        }

        // The key whistles whenever the button would be there to press: on foot, not in the tutorial.
        if (!horse.Mounted && input.WasPressed(GameAction.Whistle) && !ranger.TutorialRunning && !ranger.RangerInJeep && !ranger.BikeRide)
        {
            horse.Whistle();
        }
    }
}
