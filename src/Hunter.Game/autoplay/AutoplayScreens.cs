using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Autoplay;

/// <summary>
/// The screens over the hunt, driven as a player drives them: a short look at the menu and then Play (or
/// the privacy answer a first launch asks for first); after a death, continue with a video more often
/// than not, else home or back to camp; the pause map the bot opened held open a while, any other pause
/// closed by Escape, the bottle's note by its key, and a screen Escape does not close by its resume button.
/// Buttons are clicked by their object names, as a script names them, and only when shown.
/// </summary>
internal sealed class AutoplayScreens
{
    // The interface widgets the bot clicks, by their object names.
    private const string PlayWidget = "PlayButton";
    private const string PrivacyRefuseWidget = "PrivacyRefuseButton";
    private const string ContinueVideoWidget = "ContinueAd";
    private const string BackToCampWidget = "ContinueDie";
    private const string HomeWidget = "ContinueHome";
    private const string ResumeWidget = "ResumeButton";
    private const string SkipTutorialWidget = "TutorialSkipButton";

    private readonly World _world;
    private readonly GameRandom _random;
    private readonly AutoplayInput _input;
    private readonly AutoplayCounts _counts;

    private int _menuFrames;
    private int _tutorialFrames;
    private bool _skipNotShown;
    private bool _pointerFreed;
    private int _deadFrames;
    private bool _continueChosen;
    private int _pausedFrames;
    private int _pauseHold;
    private bool _mapOpenedByBot;

    public AutoplayScreens(World world, GameRandom random, AutoplayInput input, AutoplayCounts counts)
    {
        _world = world;
        _random = random;
        _input = input;
        _counts = counts;
    }

    /// <summary>Out of the menu: the next visit to it starts its look afresh.</summary>
    public void LeftMenu() => _menuFrames = 0;

    /// <summary>The ranger alive: the next death starts its wait and its choice afresh.</summary>
    public void Alive()
    {
        _deadFrames = 0;
        _continueChosen = false;
    }

    /// <summary>The hunt running: the next pause starts its wait afresh, not as a map the bot opened.</summary>
    public void Unpaused()
    {
        _pausedFrames = 0;
        _mapOpenedByBot = false;
    }

    /// <summary>Opens the pause map, as a player looks where the herds are, to be held open a while.</summary>
    public void OpenMap()
    {
        _input.Tap(GameAction.Pause);
        _counts.MapsOpened++;
        _mapOpenedByBot = true;
        _pauseHold = _random.Range(45, 150);
    }

    public void InMenu()
    {
        // A short look at the menu, as a player takes, then Play.
        if (++_menuFrames < 40)
        {
            return;
        }

        // A first launch asks about privacy over the menu before anything under it can be pressed.
        if (ClickWidget(PrivacyRefuseWidget) || ClickWidget(PlayWidget))
        {
            _menuFrames = 0;
        }
    }

    /// <summary>
    /// A new player's first hunt is the tutorial: after a short look at the island the bot leaves it with
    /// Skip tutorial, as a player who knows the game does, and hunts. Left Alt frees the pointer over the
    /// hunt for the click, as it does for a player. True while it looks or clicks; false once the button
    /// was not on screen when it tried, so the bot plays on as it would anywhere else.
    /// </summary>
    public bool InTutorial()
    {
        if (_skipNotShown)
        {
            return false;
        }

        switch (++_tutorialFrames)
        {
            case < 60:
                break;
            case 60:
                _input.HoldKey(Key.LeftAlt, true);
                _pointerFreed = true;
                break;
            case 63:
                _skipNotShown = !ClickWidget(SkipTutorialWidget);
                break;
            case >= 66:
                LeftTutorial();
                break;
        }

        return true;
    }

    /// <summary>Out of the tutorial (the skip taken, or never in it): the pointer goes back to aiming.</summary>
    public void LeftTutorial()
    {
        _tutorialFrames = 0;
        if (_pointerFreed)
        {
            _input.HoldKey(Key.LeftAlt, false);
            _pointerFreed = false;
        }
    }

    public void WhileDead(MainLoop director)
    {
        if (++_deadFrames < 45)
        {
            return;
        }

        var withVideo = Shown(director.ContinueAdObj) != null;
        if (withVideo && (_continueChosen || _random.Range(0, 10) < 6))
        {
            ClickWidget(ContinueVideoWidget);
            if (!_continueChosen)
            {
                _counts.Continues++;
            }

            _continueChosen = true;
        }
        else if (!ClickWidget(HomeWidget) && !ClickWidget(BackToCampWidget))
        {
            return;
        }

        _deadFrames = 0;
    }

    public void WhilePaused(NGUIMessages? hud)
    {
        _pausedFrames++;
        var hold = _mapOpenedByBot ? _pauseHold : 90;
        if (_pausedFrames < hold || (hud != null && (hud.MapScrollOpening || hud.MapScrollClosing)))
        {
            return;
        }

        // Escape closes the map and the bottle's note; a screen that Escape does not close has its resume button.
        if (_pausedFrames % 60 == hold % 60)
        {
            _input.Tap(GameAction.Pause);
            _input.Tap(MessageBottleWatch.CloseKey);
        }

        if (_pausedFrames > hold + 240)
        {
            ClickWidget(ResumeWidget);
        }
    }

    // A click on a widget of that name the screen shows, as a player clicks what he sees; the feed
    // finds it where the interface lays it out and presses and releases the pointer over it.
    private bool ClickWidget(string name)
    {
        var shown = Shown(_world.Find(name)) != null;
        if (shown)
        {
            _input.Click(name);
        }

        return shown;
    }

    private static UiButton? Shown(GameObject? obj)
    {
        var button = obj?.GetComponent<UiButton>();
        return button is { IsShown: true } ? button : null;
    }
}
