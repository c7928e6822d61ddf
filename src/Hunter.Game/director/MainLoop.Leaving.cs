namespace Hunter.Game.Director;

/// <summary>Leaving the hunt for the menu, the tutorial's end and its control choices, the options panel, the tracker, and the menu's share messages.</summary>
public sealed partial class MainLoop
{
    /// <summary>Ends the hunt and gives the screen back to the menu; without a menu a new hunt starts at once.</summary>
    public void GameToMenu() => _leaving.GameToMenu();

    /// <summary>Puts the world back as the menu shows it; also used after a continue by video.</summary>
    public void ResetStuff() => _leaving.ResetStuff();

    /// <summary>Ends the hunt from a button: the menu's fade calls <see cref="GameToMenu"/> when it is dark.</summary>
    public void GameFadeOut() => _leaving.GameFadeOut();

    /// <summary>Leaves the tutorial for a normal hunt.</summary>
    public void TutorialEnd() => _leaving.TutorialEnd();

    public void TutorialOnSliderChange() => _leaving.TutorialOnSliderChange();

    public void TutorialChangeControlsEasy() => OurChooseControlSystem?.ChangeControlsEasy();

    public void TutorialChangeControlsExpert() => OurChooseControlSystem?.ChangeControlsExpert();

    /// <summary>The in-game options button; only with a menu to show them.</summary>
    public void OptionsClicked() => _leaving.OptionsClicked();

    public void OptionsClosed() => _leaving.OptionsClosed();

    public void TrackerToggle() => _leaving.TrackerToggle();

    /// <summary>Sends the tracker from the ranger toward the quest animal; the quest target calls it.</summary>
    public void TrackerUpdate() => _leaving.TrackerUpdate();

    public void FadeIn() => OurMenuMainLoop?.FadeObj?.SetActive(true);

    /// <summary>A creature reports its kill; the argument (its number) is not needed.</summary>
    public void StatsSetUp(int animalNo) => _leaving.StatsSetUp(animalNo);

    public void MenuTweetMessage() => _leaving.MenuTweetMessage();

    public void MenuFBMessage() => _leaving.MenuFBMessage();
}
