/*
 * Records the chosen control scheme under one saved key, 1 for easy and 0 for expert, and copies
 * it to the attached MainLoop so both agree.
 */
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>The control-scheme chooser; the tutorial's two scheme buttons forward to it.</summary>
public sealed class ChooseControlSystem : Component
{
    public MainLoop? OurMainLoop;
    public ShooterGameCamera? OurShooterGameCamera;

    public void ChangeControlsEasy()
    {
        World.Prefs.SetInt(SaveKeys.EasyControls, 1);
        // With no MainLoop attached the choice is still stored; only the live copy is skipped.
        if (OurMainLoop != null)
        {
            OurMainLoop.EasyControls = true;
        }
    }

    public void ChangeControlsExpert()
    {
        World.Prefs.SetInt(SaveKeys.EasyControls, 0);
        if (OurMainLoop != null)
        {
            OurMainLoop.EasyControls = false;
        }
    }
}
