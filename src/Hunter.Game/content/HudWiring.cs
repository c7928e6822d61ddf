using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Content;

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

            // The tutorial's hunt starts the camera on the island; a fall is followed on the ranger himself.
            camera.TutorialStartTransform ??= mainLoop.OurAIHumanCharController?.TutorialSpawnTransform;
            camera.RangerTarget ??= mainLoop.Ranger;
        }

        var ranger = mainLoop.OurAIHumanCharController;
        if (ranger != null)
        {
            // The buttons the ranger shows again after an arrow's flight, and the touch areas it clears.
            ranger.PauseButtonObj ??= mainLoop.PauseButtonObj;
            ranger.SkipTutorialButtonObj ??= mainLoop.TutorialSkipButtonObj;
            ranger.RifleTouchObj ??= mainLoop.RifleTouchObj;
            ranger.ScreenTouchObj ??= mainLoop.ScreenTouchObj;
            ranger.ZipLineTouchObj ??= mainLoop.ZipLineTouchObj;
        }

        var hud = mainLoop.OurNGUIMessages;
        if (hud != null)
        {
            hud.TutorialSliderObj ??= mainLoop.TutorialSliderObj;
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
