using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// The sharing bonus: a panel offers extra XP for a shared post. The sharing service answers through
/// <see cref="FacebookShared"/> or <see cref="FacebookError"/>; while it works the hunt stands still.
/// </summary>
public sealed partial class Quest
{
    /// <summary>Every creature answers this number when told to pause or go on.</summary>
    public const int PauseEveryone = 999;

    public static readonly string[] PublishPermissions = { "publish_actions", "publish_stream" };
    public static readonly string[] ReadPermissions = { "email" };

    public GameObject? FacebookBonusObj;
    public GameObject? FacebookDecideObj;
    public GameObject? FacebookWaitObj;
    public int BonusRewardAmount;

    /// <summary>The player chose to share: the hunt waits for the sharing service.</summary>
    public void FacebookYesClickedUpdate()
    {
        var hud = OurMainLoop?.OurNGUIMessages;
        FacebookDecideObj?.SetActive(false);
        hud?.WeaponButtonsObj?.SetActive(false);
        hud?.LeftJoystickObj?.SetActive(false);
        hud?.RightJoystickObj?.SetActive(false);
        OurMainLoop?.AnimalsObj?.BroadcastMessage(MessageNames.MakePause, PauseEveryone);
        SetHuntPaused(true);
        FacebookWaitObj?.SetActive(true);
        hud?.ButtonSound?.Play();
    }

    /// <summary>The post went out: the bonus and the current reward are paid, and the hunt goes on.</summary>
    public void FacebookShared()
    {
        CloseBonusPanel();
        var director = OurMainLoop;
        if (director != null)
        {
            director.AwardCalc += BonusRewardAmount + AnimalQuestAwardAmount;
            director.ShotSomething();
        }

        director?.AnimalsObj?.BroadcastMessage(MessageNames.UnPause, PauseEveryone);
        SetHuntPaused(false);
    }

    /// <summary>The sharing failed: the choice is offered again.</summary>
    public void FacebookError()
    {
        FacebookDecideObj?.SetActive(true);
        FacebookWaitObj?.SetActive(false);
    }

    /// <summary>The player declined: the panel goes without a bonus.</summary>
    public void FacebookNoClicked()
    {
        CloseBonusPanel();
        if (OurMainLoop?.OurSceneController is { GamePaused: true })
        {
            OurMainLoop.AnimalsObj?.BroadcastMessage(MessageNames.UnPause, PauseEveryone);
            SetHuntPaused(false);
        }
    }

    private void CloseBonusPanel()
    {
        FacebookBonusObj?.SetActive(false);
        var director = OurMainLoop;
        var hud = director?.OurNGUIMessages;
        director?.XPBarObj?.SetActive(true);
        hud?.LeftJoystickObj?.SetActive(true);
        var onFoot = director != null && director.OurAIHumanCharController != null && RangerOnFoot(director);
        if (onFoot)
        {
            hud?.RightJoystickObj?.SetActive(true);
            hud?.WeaponButtonsObj?.SetActive(true);
        }
    }

    private void SetHuntPaused(bool paused)
    {
        var director = OurMainLoop;
        if (director?.OurSceneController != null)
        {
            director.OurSceneController.GamePaused = paused;
        }

        if (director?.OurShooterGameCamera != null)
        {
            director.OurShooterGameCamera.GamePaused = paused;
        }
    }
}
