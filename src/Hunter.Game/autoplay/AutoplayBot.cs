using System.Numerics;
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
/// <remarks>
/// The bot decides what the step is for (a screen, the item panel, the map, the hunt, and in the hunt
/// what to go for); its hands do it: <see cref="AutoplayScreens"/> and <see cref="AutoplayItemPanel"/>
/// drive the interface, <see cref="AutoplayCreatureChoice"/> and <see cref="AutoplayPickUpErrands"/>
/// choose where to go, <see cref="AutoplayRoute"/> finds the way and <see cref="AutoplayMarksman"/>
/// fights, both through <see cref="AutoplaySteering"/>; <see cref="AutoplayTally"/> counts what came of it.
/// </remarks>
public sealed class AutoplayBot : IInputSource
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

    private readonly World _world;
    private readonly GameRandom _random;
    private readonly AutoplayInput _input;
    private readonly AutoplaySteering _steering;
    private readonly AutoplayRoute _route;
    private readonly AutoplayCreatureChoice _creatures;
    private readonly AutoplayPickUpErrands _pickUps;
    private readonly AutoplayMarksman _marksman;
    private readonly AutoplayScreens _screens;
    private readonly AutoplayItemPanel _items;
    private readonly AutoplayTally _tally;

    private MainLoop? _director;
    private int _linkTries;
    private int _frame;

    // Plans.
    private int _nextMapFrame;
    private int _nextItemFrame;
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
        _screens = new AutoplayScreens(world, _random, _input, Counts);
        _items = new AutoplayItemPanel(_random, _input, Counts);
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

    // What the step is for: a screen over the hunt, the item panel, a look at the map, or the hunt.
    private void Decide()
    {
        var director = _director!;
        var ranger = director.OurAIHumanCharController;
        var camera = director.OurShooterGameCamera;
        var hud = director.OurNGUIMessages;
        if (director.InMenu)
        {
            _steering.Stand();
            _screens.InMenu();
            return;
        }

        _screens.LeftMenu();
        if (ranger == null || camera == null)
        {
            _steering.Stand();
            return;
        }

        if (ranger.RangerDead)
        {
            _steering.Stand();
            _screens.WhileDead(director);
            return;
        }

        _screens.Alive();
        var paused = director.OurSceneController is { GamePaused: true };
        if (paused || (hud != null && (hud.MapIsShowing || hud.MapScrollOpening || hud.MapScrollClosing)))
        {
            _steering.Stand();
            _screens.WhilePaused(hud);
            return;
        }

        _screens.Unpaused();
        if (director.Tutorial && _screens.InTutorial())
        {
            _steering.Stand();
            return;
        }

        _screens.LeftTutorial();

        if (_nextMapFrame == 0)
        {
            _nextMapFrame = _frame + _random.Range(900, 2400);
            _nextItemFrame = _frame + _random.Range(600, 1500);
        }

        if (_items.Busy || ranger.ItemsView)
        {
            _steering.Stand();
            _items.Drive(ranger, director);
            return;
        }

        if (_frame >= _nextMapFrame)
        {
            _screens.OpenMap();
            _nextMapFrame = _frame + _random.Range(1500, 3600);
            _steering.Stand();
            return;
        }

        var wantsMedikit = director.HealthBarNo > 0 && director.HealthBarNo < 40 && ranger.MediKitsNo > 0;
        if (wantsMedikit || _frame >= _nextItemFrame)
        {
            _items.Open();
            _nextItemFrame = _frame + _random.Range(1800, 4200);
            _steering.Stand();
            return;
        }

        Hunt(ranger, camera);
    }

    // The hunt itself: what to go for (a creature, a pick-up, a round of the supplies) and which of the bot's hands does it.
    private void Hunt(AIHumanCharacterController ranger, ShooterGameCamera camera)
    {
        var at = ranger.Transform.Position;
        var weapon = ranger.OurWeaponStateController;
        var outOfAmmo = weapon != null && !weapon.UnlimitedClips && weapon.bullets == 0 && weapon.GunClipsNo <= 1;

        // With the bow the bot hunts only what an arrow hurts (the herd dinosaurs shrug arrows off).
        var target = _creatures.Nearest(at, shownOnly: true, arrowsOnly: outOfAmmo, out var targetDistance);
        var far = target ?? _creatures.Nearest(at, shownOnly: false, arrowsOnly: outOfAmmo, out _);

        // Empty-handed, the bow serves against what an arrow can hurt; against the rest the bot fetches a clip.
        var bowWillDo = outOfAmmo && target != null && targetDistance <= EngageDistance;
        if (target != null)
        {
            _lastSightFrame = _frame;
        }

        // An errand for supplies ends where it has taken the bot out of sight of every creature for long.
        var blind = _frame - _lastSightFrame >= SupplyRunBlindFrames;

        // Nothing about that the bow can hurt, or none of it met for long (a crocodile out in its lake):
        // now and then the clips are worth any walk; between such walks the bot keeps with the herds.
        var bowUseless = outOfAmmo && (far == null || blind);
        if (bowUseless && !_longErrand && _frame >= _nextLongErrand)
        {
            _longErrand = true;
            _nextLongErrand = _frame + LongErrandEvery;
        }

        if (_longErrand && (!outOfAmmo || _frame >= _nextLongErrand - LongErrandEvery + LongErrandFrames))
        {
            _longErrand = false;
        }

        var wantsClips = weapon != null && !weapon.UnlimitedClips && weapon.GunClipsNo <= 1 && !bowWillDo && (!blind || _longErrand);
        if (_supplyRunUntil == 0)
        {
            // The first round early: a hunt starts with a look at what the camps hold.
            _supplyRunUntil = _frame + _random.Range(SupplyRunEvery / 8, SupplyRunEvery / 3);
        }

        // Now and then a round of the supplies within a walk, as a player restocks between stalks.
        var supplyRun = _frame >= _supplyRunUntil && !blind;
        var pickUp = blind && !wantsClips ? null : _pickUps.Nearest(ranger, at, wantsClips ? (_longErrand ? float.MaxValue : ClipErrand) : supplyRun ? SupplyRunReach : PickUpDetour, wantsClips, _frame);
        if (_frame >= _supplyRunUntil && (!supplyRun || pickUp == null || _frame >= _supplyRunUntil + SupplyRunFrames))
        {
            _supplyRunUntil = _frame + _random.Range(SupplyRunEvery / 2, SupplyRunEvery);
        }

        _route.Unstick(at, _input.Stick, _frame);

        _marksman.ChooseWeapon(weapon, outOfAmmo, bowWillDo, noPickUp: pickUp == null, target, targetDistance, _frame);
        if (_route.Unsticking(_frame))
        {
            _steering.Head(camera, _route.UnstickYaw);
            return;
        }

        var reach = weapon is { CompoundBowOn: true } ? BowDistance : EngageDistance;
        if (target != null && targetDistance <= reach && (!outOfAmmo || weapon is { CompoundBowOn: true }) && !(supplyRun && pickUp != null))
        {
            _marksman.Engage(camera, weapon, ranger, target, targetDistance, _frame);
            return;
        }

        if (pickUp is { } spot)
        {
            _pickUps.Watch(spot, Vector3.Distance(at, spot), _frame);
            WalkTo(camera, at, spot);
            return;
        }

        if (target != null)
        {
            WalkTo(camera, at, CreatureProximity.PositionOf(target));
            return;
        }

        // Nothing in sight: head for the nearest creature the pause map shows, as a player would; with
        // the bow long unused, for any creature, to wait by the herds for the next clip.
        if (bowUseless)
        {
            far = _creatures.Nearest(at, shownOnly: false, arrowsOnly: false, out _);
        }

        if (far != null)
        {
            WalkTo(camera, at, CreatureProximity.PositionOf(far));
            return;
        }

        _steering.Head(camera, _route.Wander(_frame));
    }

    // Toward a place, by the way round any fenced camp between.
    private void WalkTo(ShooterGameCamera camera, Vector3 at, Vector3 goal) => _steering.Head(camera, AutoplaySteering.YawTo(at, _route.Waypoint(at, goal)));
}
