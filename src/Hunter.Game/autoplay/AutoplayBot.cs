using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Autoplay;

/// <summary>
/// A player made of input, for soak runs and benchmarks. It is one of the input feed's sources: before
/// each step it reads what the world shows and hands the feed what a player would do: the left stick to
/// walk, mouse travel to look and aim, the keys the binding table gives fire, reload, items and pause,
/// and clicks on the interface's buttons (Play, continue or home) by their object names, as a script
/// names them. It never calls the game's own methods, so its input takes the road a player's does and a
/// recording of its run replays it. It draws from its own seeded source, so the world's draws stay as a player's would be
/// and the same seed plays the same run.
/// </summary>
public sealed partial class AutoplayBot : IInputSource
{
    /// <summary>Creatures nearer than this are fought; farther ones are walked to.</summary>
    public const float EngageDistance = 55f;

    /// <summary>The bot looks for creatures, and pick-ups when it needs them, this far around.</summary>
    public const float LookDistance = 150f;

    /// <summary>A pick-up this near is worth the detour even with nothing wanting.</summary>
    public const float PickUpDetour = 60f;

    /// <summary>Within this of a pick-up the ranger collects it.</summary>
    public const float PickUpReachCheck = 2.5f;

    /// <summary>With the bow the bot closes in to this: an arrow is slow, and the creature moves on.</summary>
    public const float BowDistance = 25f;

    /// <summary>With the last clip in the gun the bot walks this far for another; farther, the bow serves.</summary>
    public const float ClipErrand = 320f;

    /// <summary>How far the bot walks on a supply round, and how long it keeps at one.</summary>
    public const float SupplyRunReach = 200f;

    private const int SupplyRunEvery = 2400;
    private const int SupplyRunFrames = 1200;
    private const int SupplyRunBlindFrames = 360;
    private const int LongErrandEvery = 9000;
    private const int LongErrandFrames = 4500;
    private const int ItemHoldFrames = 13;

    // The interface widgets the bot clicks, by their object names.
    private const string PlayWidget = "PlayButton";
    private const string PrivacyRefuseWidget = "PrivacyRefuseButton";
    private const string ContinueVideoWidget = "ContinueAd";
    private const string BackToCampWidget = "ContinueDie";
    private const string HomeWidget = "ContinueHome";
    private const string ResumeWidget = "ResumeButton";

    private readonly World _world;
    private readonly GameRandom _random;
    private readonly AutoplayInput _input;
    private readonly AutoplaySteering _steering;
    private readonly AutoplayRoute _route;
    private readonly AutoplayCreatureChoice _creatures;
    private readonly AutoplayPickUpErrands _pickUps;
    private readonly AutoplayMarksman _marksman;
    private readonly AutoplayTally _tally;

    private MainLoop? _director;
    private int _linkTries;
    private int _frame;

    // Plans.
    private int _menuFrames;
    private int _deadFrames;
    private bool _continueChosen;
    private int _pausedFrames;
    private int _pauseHold;
    private bool _mapOpenedByBot;
    private int _nextMapFrame;
    private int _nextItemFrame;
    private int _itemPhase;
    private int _itemPhaseFrames;
    private int _supplyRunUntil;
    private bool _longErrand;
    private int _nextLongErrand = LongErrandEvery;
    private int _lastSightFrame;

    public AutoplayBot(World world, int seed)
    {
        _world = world;
        // Its own source, so the world's draws stay as they would be for a player.
        _random = new GameRandom(seed ^ 0x41_75_74_6F);
        _input = new AutoplayInput(world);
        _steering = new AutoplaySteering(_input);
        _route = new AutoplayRoute(world, _random);
        _creatures = new AutoplayCreatureChoice(world);
        _pickUps = new AutoplayPickUpErrands();
        _marksman = new AutoplayMarksman(world, _input, _steering);
        _tally = new AutoplayTally(world, Counts);
    }

    public AutoplayCounts Counts { get; } = new();

    /// <summary>Reads the world after the last step and hands in this step's input.</summary>
    public void Poll(int step, InputQueue queue)
    {
        _frame++;
        _input.Begin(queue);
        if (!Linked())
        {
            return;
        }

        _tally.Observe(_director!, _frame, _marksman.LastFireTap);
        Decide();
    }

    private bool Linked()
    {
        if (_director != null)
        {
            return true;
        }

        if (_linkTries++ % 30 != 0)
        {
            return false;
        }

        _director = _world.FindComponent<MainLoop>(includeInactive: true);
        return _director != null;
    }

    // ================= The interface =================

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
