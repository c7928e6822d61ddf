using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.World;

/// <summary>
/// Links between the interface and the parts that show and hide its controls, made once every builder of
/// the hunt's scene has run, so no builder depends on the order of the others.
/// </summary>
internal static class HudWiring
{
    /// <summary>Alpha per second: the panel is fully there half a second after it shows.</summary>
    public const float ContinueFadeSpeed = 2f;

    public static void Link(MainLoop mainLoop)
    {
        var camera = mainLoop.OurShooterGameCamera;
        if (camera != null)
        {
            // The camera switches the right-hand aiming control with the saved scheme.
            camera.RightStickObj ??= mainLoop.RightJoystickObj;
            camera.LeftJoystickObj ??= mainLoop.LeftJoystickObj;
        }

        // The continue panel comes up over a death: it fades in rather than cutting in.
        var continuePanel = mainLoop.ContinueObj;
        if (continuePanel != null && continuePanel.GetComponent<FadeTweener>() == null)
        {
            continuePanel.AddComponent<CanvasGroup>();
            continuePanel.AddComponent<FadeTweener>().Speed = ContinueFadeSpeed;
        }
    }
}
