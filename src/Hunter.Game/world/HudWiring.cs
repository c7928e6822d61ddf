using Hunter.Game.Director;

namespace Hunter.Game.World;

/// <summary>
/// Links between the interface and the parts that show and hide its controls, made once every builder of
/// the hunt's scene has run, so no builder depends on the order of the others.
/// </summary>
internal static class HudWiring
{
    public static void Link(MainLoop mainLoop)
    {
        var camera = mainLoop.OurShooterGameCamera;
        if (camera != null)
        {
            // The camera switches the right-hand aiming control with the saved scheme.
            camera.RightStickObj ??= mainLoop.RightJoystickObj;
            camera.LeftJoystickObj ??= mainLoop.LeftJoystickObj;
        }
    }
}
