using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// Runs the ranger's bottle check every frame while the bottle is out. It lives apart from the ranger's
/// own frame work, which stops while the scene is paused: the open note pauses the scene, and only this
/// check can roll it shut again. On the desktop, Enter shares an open note and Escape closes it.
/// </summary>
public sealed class MessageBottleWatch : Component
{
    public const Key ShareKey = Key.Enter;
    public const Key CloseKey = Key.Escape;

    public AIHumanCharacterController? OurAIHumanCharController;

    protected override void Update()
    {
        var ranger = OurAIHumanCharController;
        if (ranger == null || (ranger.MainLoop != null && ranger.MainLoop.InMenu) || ranger.TutorialRunning || !ranger.Bottle.BottleOut)
        {
            return;
        }

        ranger.Bottle.BottleCheck();
        var panel = ranger.Bottle.TweetMessagePanelObj;
        if (panel == null || !panel.ActiveSelf)
        {
            return;
        }

        if (World.Input.WasPressed(ShareKey))
        {
            ranger.Bottle.TwiiterCompleteTask();
        }
        else if (World.Input.WasPressed(CloseKey))
        {
            ranger.Bottle.TweetCloseClicked();
        }
    }
}
