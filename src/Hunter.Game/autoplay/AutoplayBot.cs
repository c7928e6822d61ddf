using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Game.World;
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

    /// <summary>Half the width of the lane through a camp's gate that the bot keeps to.</summary>
    private const float GateLane = 3f;

    private const float ArrowDipPerStepSquared = 0.1f * MathF.PI / 180f / 2f;
    /// <summary>How far the bot walks on a supply round, and how long it keeps at one.</summary>
    public const float SupplyRunReach = 200f;

    private const int SupplyRunEvery = 2400;
    private const int SupplyRunFrames = 1200;
    private const int SupplyRunBlindFrames = 360;
    private const int LongErrandEvery = 9000;
    private const int LongErrandFrames = 4500;
    private const int FireCooldownFrames = 9;
    private const int RefusedAfterFrames = 30;
    private const int RefusedForFrames = 3000;
    private const int PickUpStallFrames = 300;

    // Steps a metre takes at 2 m/s, half the ranger's run.
    private const float PickUpFramesPerMetre = 15f;
    private const float PickUpErrandSpan = 15f;

    /// <summary>A creature the map shows this near that the ranger cannot see is hiding (down in its lake): go for another.</summary>
    private const float HidingDistance = 45f;
    private const int ShotWindowFrames = 20;
    private const int ItemHoldFrames = 13;
    private const float MaxMousePixels = 500f;
    private const float RunDistance = 30f;
    private const float StandDistance = 14f;

    // The interface widgets the bot clicks, by their object names.
    private const string PlayWidget = "PlayButton";
    private const string PrivacyRefuseWidget = "PrivacyRefuseButton";
    private const string ContinueVideoWidget = "ContinueAd";
    private const string BackToCampWidget = "ContinueDie";
    private const string HomeWidget = "ContinueHome";
    private const string ResumeWidget = "ResumeButton";

    private readonly Hunter.Platform.World _world;
    private readonly GameRandom _random;
    private readonly AutoplayInput _input;

    private MainLoop? _director;
    private IReadOnlyList<CampSite>? _camps;
    private int _linkTries;
    private int _frame;

    // What was seen after the last step, to count what the step did.
    private float[] _hitCounts = Array.Empty<float>();
    private bool[] _dying = Array.Empty<bool>();
    private readonly Vector3[][] _pickUpAt = new Vector3[4][];
    private readonly bool[][] _pickUpActive = new bool[4][];
    private readonly int[][] _pickUpRefused = new int[4][];
    private readonly int[][] _pickUpStood = new int[4][];
    private bool _wasDead;
    private int _lastBullets = -1;
    private int _lastArrow = -1;
    private bool _wasInMenu = true;

    // Plans.
    private int _lastFireTap = -1000;
    private GunAimer? _gunAimer;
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
    private float _wanderYaw;
    private int _nextWanderTurn;
    private Vector3 _stuckCheckAt;
    private int _stuckCheckFrame;
    private int _unstickUntil;
    private int _supplyRunUntil;
    private bool _longErrand;
    private int _nextLongErrand = LongErrandEvery;
    private int _lastSightFrame;
    private float _unstickYaw;

    // The pick-up the bot walks to, and how near it has come.
    private int _goalKind = -1;
    private int _goalIndex = -1;
    private int _walkKind = -1;
    private int _walkIndex = -1;
    private float _walkNearest;
    private int _walkNearestFrame;
    private int _walkGiveUpFrame;
    private Vector3 _walkSpot;

    public AutoplayBot(Hunter.Platform.World world, int seed)
    {
        _world = world;
        // Its own source, so the world's draws stay as they would be for a player.
        _random = new GameRandom(seed ^ 0x41_75_74_6F);
        _input = new AutoplayInput(world);
        for (var i = 0; i < _pickUpAt.Length; i++)
        {
            _pickUpAt[i] = Array.Empty<Vector3>();
            _pickUpActive[i] = Array.Empty<bool>();
            _pickUpRefused[i] = Array.Empty<int>();
            _pickUpStood[i] = Array.Empty<int>();
        }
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

        Observe();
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

    // ================= Counting =================

    private void Observe()
    {
        var director = _director!;
        var ranger = director.OurAIHumanCharController;
        if (ranger == null)
        {
            return;
        }

        if (ranger.RangerDead && !_wasDead && !director.InMenu)
        {
            Counts.Deaths++;
        }

        _wasDead = ranger.RangerDead;
        if (_wasInMenu && !director.InMenu)
        {
            Counts.Hunts++;
        }

        _wasInMenu = director.InMenu;
        ObserveShots(ranger.OurWeaponStateController);
        ObserveArrows(ranger);
        ObserveCreatures();
        var at = ranger.Transform.Position;
        ObservePickUps(0, ranger.GasCanPickUps, at);
        ObservePickUps(1, ranger.GunClipPickUps, at);
        ObservePickUps(2, ranger.MediKitPickUps, at);
        ObservePickUps(3, ranger.QuestScrollPickUps, at);
    }

    private void ObserveShots(WeaponStateController? weapon)
    {
        if (weapon == null)
        {
            return;
        }

        var bullets = weapon.bullets;
        if (_lastBullets >= 0 && bullets == _lastBullets - 1 && _frame - _lastFireTap <= ShotWindowFrames && !weapon.inReload)
        {
            Counts.Shots++;
        }

        _lastBullets = bullets;
    }

    // Each arrow loosed takes the next of the bow's arrows.
    private void ObserveArrows(AIHumanCharacterController ranger)
    {
        if (ranger.ArrowReleased && ranger.ArrowUseNo != _lastArrow && _frame - _lastFireTap <= ShotWindowFrames)
        {
            Counts.Shots++;
        }

        _lastArrow = ranger.ArrowReleased ? ranger.ArrowUseNo : -1;
    }

    private void ObserveCreatures()
    {
        var ground = _world.Registry.All<AICharacterController>();
        var herds = _world.Registry.All<AIBrontosaurusController>();
        var total = ground.Count + herds.Count;
        if (_hitCounts.Length != total)
        {
            // The lists are complete once the boot is over; until then start counting afresh.
            _hitCounts = new float[total];
            _dying = new bool[total];
            for (var i = 0; i < total; i++)
            {
                var creature = i < ground.Count ? (Creature)ground[i] : herds[i - ground.Count];
                _hitCounts[i] = creature.AnimalHitCount;
                _dying[i] = creature.AnimalDying;
            }

            return;
        }

        for (var i = 0; i < total; i++)
        {
            var creature = i < ground.Count ? (Creature)ground[i] : herds[i - ground.Count];
            if (creature.AnimalHitCount > _hitCounts[i])
            {
                Counts.Hits++;
            }

            if (creature.AnimalDying && !_dying[i])
            {
                Counts.Kills++;
            }

            _hitCounts[i] = creature.AnimalHitCount;
            _dying[i] = creature.AnimalDying;
        }
    }

    // A pick-up collected is moved to a new place at once (or switched off), so one that lay within
    // reach and is no longer where it lay was picked up.
    private void ObservePickUps(int kind, PickUpSlots slots, Vector3 rangerAt)
    {
        var count = slots.Trans.Length;
        if (_pickUpAt[kind].Length != count)
        {
            _pickUpAt[kind] = new Vector3[count];
            _pickUpActive[kind] = new bool[count];
        }

        var at = _pickUpAt[kind];
        var active = _pickUpActive[kind];
        for (var i = 0; i < count; i++)
        {
            var marker = slots.Trans[i];
            var now = marker?.Position ?? Vector3.Zero;
            var isActive = slots.Active[i] && marker != null;
            if (active[i] && Vector3.Distance(at[i], rangerAt) < PickUpReachCheck && (!isActive || Vector3.DistanceSquared(now, at[i]) > 0.25f))
            {
                Counts.Pickups++;
            }

            at[i] = now;
            active[i] = isActive;
        }
    }

    // ================= Deciding =================

    private void Decide()
    {
        var director = _director!;
        var ranger = director.OurAIHumanCharController;
        var camera = director.OurShooterGameCamera;
        var hud = director.OurNGUIMessages;
        if (director.InMenu)
        {
            Stand();
            InMenu();
            return;
        }

        _menuFrames = 0;
        if (ranger == null || camera == null)
        {
            Stand();
            return;
        }

        if (ranger.RangerDead)
        {
            Stand();
            WhileDead(director);
            return;
        }

        _deadFrames = 0;
        _continueChosen = false;
        var paused = director.OurSceneController is { GamePaused: true };
        if (paused || (hud != null && (hud.MapIsShowing || hud.MapScrollOpening || hud.MapScrollClosing)))
        {
            Stand();
            WhilePaused(hud);
            return;
        }

        _pausedFrames = 0;
        _mapOpenedByBot = false;
        if (_nextMapFrame == 0)
        {
            _nextMapFrame = _frame + _random.Range(900, 2400);
            _nextItemFrame = _frame + _random.Range(600, 1500);
        }

        if (_itemPhase != 0 || ranger.ItemsView)
        {
            Stand();
            ItemPanel(ranger, director);
            return;
        }

        if (_frame >= _nextMapFrame)
        {
            _input.Tap(GameAction.Pause);
            Counts.MapsOpened++;
            _mapOpenedByBot = true;
            _pauseHold = _random.Range(45, 150);
            _nextMapFrame = _frame + _random.Range(1500, 3600);
            Stand();
            return;
        }

        var wantsMedikit = director.HealthBarNo > 0 && director.HealthBarNo < 40 && ranger.MediKitsNo > 0;
        if (wantsMedikit || _frame >= _nextItemFrame)
        {
            _itemPhase = 1;
            _itemPhaseFrames = 0;
            _nextItemFrame = _frame + _random.Range(1800, 4200);
            Stand();
            return;
        }

        Hunt(director, ranger, camera);
    }

    private void InMenu()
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

    private void WhileDead(MainLoop director)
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
                Counts.Continues++;
            }

            _continueChosen = true;
        }
        else if (!ClickWidget(HomeWidget) && !ClickWidget(BackToCampWidget))
        {
            return;
        }

        _deadFrames = 0;
    }

    private void WhilePaused(NGUIMessages? hud)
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

    // Hold the item key until the panel opens, pick an item shown, use it, close the panel if it stays.
    private void ItemPanel(AIHumanCharacterController ranger, MainLoop director)
    {
        _itemPhaseFrames++;
        switch (_itemPhase)
        {
            case 0:
                // The panel opened without the bot (a held fire button): close it.
                _input.Tap(GameAction.ItemPanel);
                break;
            case 1:
                _input.Hold(GameAction.ItemPanel, _itemPhaseFrames <= ItemHoldFrames);
                if (ranger.ItemsView)
                {
                    _input.Hold(GameAction.ItemPanel, false);
                    Next(2);
                }
                else if (_itemPhaseFrames > ItemHoldFrames + 30)
                {
                    // The panel would not open (the gun busy): try again later.
                    _input.Hold(GameAction.ItemPanel, false);
                    _itemPhase = 0;
                }

                break;
            case 2:
                if (_itemPhaseFrames < 8)
                {
                    break;
                }

                var pick = director.HealthBarNo < 60 && ranger.MediKitsNo > 0 ? RangerDesktopControls.MediKitPick : _random.Range(1, 4);
                if (ItemShownFor(ranger, pick))
                {
                    _input.Tap(Key.Digit1 + (pick - 1));
                    Next(3);
                }
                else
                {
                    Next(4);
                }

                break;
            case 3:
                if (_itemPhaseFrames < 6)
                {
                    break;
                }

                _input.Tap(GameAction.UseItem);
                Counts.ItemsUsed++;
                Next(4);
                break;
            default:
                if (_itemPhaseFrames < 20)
                {
                    break;
                }

                if (ranger.ItemsView && !_input.IsTapped(GameAction.ItemPanel))
                {
                    _input.Tap(GameAction.ItemPanel);
                }

                if (!ranger.ItemsView || _itemPhaseFrames > 120)
                {
                    _itemPhase = 0;
                }

                break;
        }
    }

    private void Next(int phase)
    {
        _itemPhase = phase;
        _itemPhaseFrames = 0;
    }

    private static bool ItemShownFor(AIHumanCharacterController ranger, int pick) => (pick switch
    {
        RangerDesktopControls.MediKitPick => ranger.MediKitItemObj,
        RangerDesktopControls.GasCanisterPick => ranger.GasCanisterItemObj,
        RangerDesktopControls.MinesPick => ranger.ProxMineItemObj,
        _ => null,
    }) is { ActiveSelf: true };

    // ================= Hunting =================

    private void Hunt(MainLoop director, AIHumanCharacterController ranger, ShooterGameCamera camera)
    {
        var at = ranger.Transform.Position;
        var weapon = ranger.OurWeaponStateController;
        var outOfAmmo = weapon != null && !weapon.UnlimitedClips && weapon.bullets == 0 && weapon.GunClipsNo <= 1;

        // With the bow the bot hunts only what an arrow hurts (the herd dinosaurs shrug arrows off).
        var target = NearestCreature(at, shownOnly: true, arrowsOnly: outOfAmmo, out var targetDistance);
        var far = target ?? NearestCreature(at, shownOnly: false, arrowsOnly: outOfAmmo, out _);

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
        var pickUp = blind && !wantsClips ? null : NearestPickUp(ranger, at, wantsClips ? (_longErrand ? float.MaxValue : ClipErrand) : supplyRun ? SupplyRunReach : PickUpDetour, wantsClips);
        if (_frame >= _supplyRunUntil && (!supplyRun || pickUp == null || _frame >= _supplyRunUntil + SupplyRunFrames))
        {
            _supplyRunUntil = _frame + _random.Range(SupplyRunEvery / 2, SupplyRunEvery);
        }

        Unstick(at);

        if (weapon != null && outOfAmmo && (bowWillDo || pickUp == null) && !weapon.CompoundBowOn)
        {
            // No rounds and no clip within reach: the bow's arrows never run out.
            _input.Tap(GameAction.CompoundBow);
        }
        else if (weapon != null && ((!outOfAmmo && weapon.CompoundBowOn) || weapon.PistolCrossbowOn))
        {
            // The handgun while it has rounds: it hits at once, where an arrow takes its time.
            _input.Tap(GameAction.Handgun);
        }
        else if (weapon != null && !weapon.CompoundBowOn && !weapon.inReload && !weapon.inFire && !weapon.inTransition)
        {
            var calm = target == null || targetDistance > EngageDistance;
            var wantsReload = !weapon.gunOn || weapon.bullets == 0 || (calm && weapon.bullets < weapon.clipSize / 2);
            var canReload = !weapon.gunOn || weapon.UnlimitedClips || weapon.GunClipsNo > 1;
            if (wantsReload && canReload && _frame - _lastFireTap > FireCooldownFrames)
            {
                _input.Tap(GameAction.Reload);
            }
        }

        if (_frame < _unstickUntil)
        {
            Look(camera, _unstickYaw, 0f);
            Walk(camera, _unstickYaw, 1f);
            return;
        }

        var reach = weapon is { CompoundBowOn: true } ? BowDistance : EngageDistance;
        if (target != null && targetDistance <= reach && (!outOfAmmo || weapon is { CompoundBowOn: true }) && !(supplyRun && pickUp != null))
        {
            Engage(camera, weapon, ranger, target, targetDistance);
            return;
        }

        if (pickUp is { } spot)
        {
            WatchPickUpWalk(spot, Vector3.Distance(at, spot));
            var yaw = YawTo(at, Waypoint(at, spot));
            Look(camera, yaw, 0f);
            Walk(camera, yaw, 1f);
            return;
        }

        if (target != null)
        {
            var yaw = YawTo(at, Waypoint(at, CreatureProximity.PositionOf(target)));
            Look(camera, yaw, 0f);
            Walk(camera, yaw, 1f);
            return;
        }

        // Nothing in sight: head for the nearest creature the pause map shows, as a player would; with
        // the bow long unused, for any creature, to wait by the herds for the next clip.
        if (bowUseless)
        {
            far = NearestCreature(at, shownOnly: false, arrowsOnly: false, out _);
        }

        if (far != null)
        {
            var yaw = YawTo(at, Waypoint(at, CreatureProximity.PositionOf(far)));
            Look(camera, yaw, 0f);
            Walk(camera, yaw, 1f);
            return;
        }

        if (_frame >= _nextWanderTurn)
        {
            _wanderYaw = _random.Range(0f, 360f);
            _nextWanderTurn = _frame + _random.Range(240, 720);
        }

        Look(camera, _wanderYaw, 0f);
        Walk(camera, _wanderYaw, 1f);
    }

    private void Engage(ShooterGameCamera camera, WeaponStateController? weapon, AIHumanCharacterController ranger, Creature target, float distance)
    {
        var eye = camera.Transform.Position;
        var aimAt = (target.AnimalColTrans ?? target.AnimalTransform ?? target.Transform).Position;
        var bow = weapon is { CompoundBowOn: true };
        if (bow)
        {
            // An arrow flies a metre a step and dips a tenth of a degree more each step: aim over the body.
            var steps = Vector3.Distance(eye, aimAt);
            aimAt.Y += ArrowDipPerStepSquared * steps * steps;
        }

        var toTarget = aimAt - eye;
        var flat = MathF.Sqrt(toTarget.X * toTarget.X + toTarget.Z * toTarget.Z);
        var yaw = Degrees(MathF.Atan2(toTarget.X, toTarget.Z));
        var pitch = -Degrees(MathF.Atan2(toTarget.Y, flat));
        Look(camera, yaw, pitch);

        var push = distance > (bow ? BowDistance * 0.6f : RunDistance) ? 1f : distance > StandDistance ? 0.35f : 0f;
        Walk(camera, yaw, push);

        if (weapon == null || (bow ? ranger.ArrowReleased : !weapon.gunOn || weapon.bullets <= 0 || weapon.inReload || weapon.inFire || weapon.inTransition))
        {
            return;
        }

        var forward = camera.Transform.Forward;
        var length = toTarget.Length();
        if (length < 1e-3f || _frame - _lastFireTap < FireCooldownFrames || _input.IsTapped(GameAction.Fire))
        {
            return;
        }

        // Fire when the view's centre lies on the body: half a body's width at that distance, at least a little.
        var off = Degrees(MathF.Acos(Math.Clamp(Vector3.Dot(forward, toTarget / length), -1f, 1f)));
        var tolerance = Math.Clamp(Degrees(MathF.Atan2(0.45f, length)), 0.35f, 4f);
        if (off <= tolerance && length < (bow ? BowDistance : GunAimer.ShotRange - 5f) && (bow || CrosshairOn(camera, target)))
        {
            _input.Tap(GameAction.Fire);
            _lastFireTap = _frame;
        }
    }

    // The gun's shot flies from the ranger's hand to where the crosshair's ray ends. Over the shoulder
    // that hand stands well left of the view, so a ray that grazes past the body ends on the ground behind
    // it and the shot passes wide: the bot fires only when the crosshair's own ray, cast as the camera
    // casts it, ends on this creature.
    private bool CrosshairOn(ShooterGameCamera camera, Creature target)
    {
        var view = camera.Transform;
        var physics = _world.Physics;
        if (!physics.Raycast(view.Position, view.Forward, GunAimer.ShotRange, out var hit, camera.mask) || hit.Root != target.GameObject.Root)
        {
            return false;
        }

        // And the hand sees that point too: a rock or a fence post by his side takes the shot otherwise.
        _gunAimer ??= _world.FindComponent<GunAimer>(includeInactive: true);
        var hand = _gunAimer?.aimPivot;
        if (hand == null)
        {
            return true;
        }

        var toPoint = hit.Point - hand.Position;
        var reach = toPoint.Length();
        return reach < 1e-3f
            || (physics.Raycast(hand.Position, toPoint / reach, GunAimer.ShotRange, out var shot, _gunAimer!.mask) && shot.Root == target.GameObject.Root);
    }

    // Mouse travel that brings the view's aim to the wanted heading and pitch, by the camera's own scale.
    private void Look(ShooterGameCamera camera, float yaw, float pitch)
    {
        var scale = ShooterGameCamera.MouseDegreesPerPixel * camera.AimingSpeed / 35f;
        if (!(scale > 1e-4f))
        {
            return;
        }

        var invert = camera.InvertYOn ? -1f : 1f;
        var dx = Math.Clamp(Wrap(yaw - camera.angleH) / scale, -MaxMousePixels, MaxMousePixels);
        var dy = Math.Clamp((pitch - camera.angleV) * invert / scale, -MaxMousePixels, MaxMousePixels);
        _input.Look(new Vector2(dx, dy));
    }

    // The left stick pushed toward a heading, as seen from the view's present heading.
    private void Walk(ShooterGameCamera camera, float yaw, float push)
    {
        var forward = camera.Transform.Forward;
        var viewYaw = Degrees(MathF.Atan2(forward.X, forward.Z));
        var turn = Wrap(yaw - viewYaw) * MathF.PI / 180f;
        _input.Push(new Vector2(MathF.Sin(turn) * push, MathF.Cos(turn) * push));
    }

    private void Stand() => _input.Push(Vector2.Zero);

    // A fenced camp is entered and left by the gap in its south side, and walked round otherwise, as a
    // player sees it on the map.
    private Vector3 Waypoint(Vector3 at, Vector3 goal)
    {
        _camps ??= WorldTerrain.GroundOf(_world)?.Layout.Camps ?? Array.Empty<CampSite>();
        var from = new Vector2(at.X, at.Z);
        var to = new Vector2(goal.X, goal.Z);
        for (var i = 0; i < _camps.Count; i++)
        {
            var camp = _camps[i];
            if (!camp.Fenced)
            {
                continue;
            }

            var half = camp.Radius - 1f;
            var c = camp.Centre;
            var rangerIn = Inside(from, c, half);
            var goalIn = Inside(to, c, half);
            if (rangerIn && goalIn)
            {
                continue;
            }

            var gateLine = c.Y - half;
            var inLane = MathF.Abs(at.X - c.X) < GateLane;
            Vector2 next;
            if (goalIn)
            {
                next = inLane && at.Z > gateLine - 8f ? new Vector2(c.X, gateLine + 4f) : Around(from, new Vector2(c.X, gateLine - 6f), c, half);
            }
            else if (rangerIn)
            {
                next = inLane && at.Z < gateLine + 5f ? new Vector2(c.X, gateLine - 6f) : new Vector2(c.X, gateLine + 3f);
            }
            else if (Crosses(from, to, c, half))
            {
                next = Around(from, to, c, half);
            }
            else
            {
                continue;
            }

            return new Vector3(next.X, at.Y, next.Y);
        }

        return goal;
    }

    private static bool Inside(Vector2 p, Vector2 centre, float half) => MathF.Abs(p.X - centre.X) < half && MathF.Abs(p.Y - centre.Y) < half;

    // Does the straight way pass through the camp (its fence, with a little room)?
    private static bool Crosses(Vector2 from, Vector2 to, Vector2 centre, float half)
    {
        const int samples = 24;
        for (var k = 1; k < samples; k++)
        {
            if (Inside(Vector2.Lerp(from, to, k / (float)samples), centre, half + 1.5f))
            {
                return true;
            }
        }

        return false;
    }

    // Straight on when the way is clear, else by the camp corner that is clear from here and shortest overall.
    private static Vector2 Around(Vector2 from, Vector2 to, Vector2 centre, float half)
    {
        if (!Crosses(from, to, centre, half))
        {
            return to;
        }

        var best = to;
        var bestLength = float.MaxValue;
        var reach = half + 6f;
        for (var k = 0; k < 4; k++)
        {
            var corner = centre + new Vector2(k % 2 == 0 ? -reach : reach, k < 2 ? -reach : reach);
            if (Crosses(from, corner, centre, half))
            {
                continue;
            }

            var length = Vector2.Distance(from, corner) + Vector2.Distance(corner, to);
            if (length < bestLength)
            {
                best = corner;
                bestLength = length;
            }
        }

        return best;
    }

    // Pushing on but going nowhere (a wall, a shore, a steep bank): turn aside for a while.
    private void Unstick(Vector3 at)
    {
        if (_frame - _stuckCheckFrame < 90)
        {
            return;
        }

        var pushing = MathF.Abs(_input.Stick.Y) + MathF.Abs(_input.Stick.X) > 0.5f;
        var flat = new Vector2(at.X - _stuckCheckAt.X, at.Z - _stuckCheckAt.Z);
        if (pushing && flat.Length() < 1.5f && _frame >= _unstickUntil)
        {
            _unstickYaw = _random.Range(0f, 360f);
            _unstickUntil = _frame + _random.Range(60, 150);
            _wanderYaw = _unstickYaw;
        }

        _stuckCheckAt = at;
        _stuckCheckFrame = _frame;
    }

    private Creature? NearestCreature(Vector3 at, bool shownOnly, bool arrowsOnly, out float distance)
    {
        Creature? best = null;
        distance = float.MaxValue;
        var ground = _world.Registry.All<AICharacterController>();
        for (var i = 0; i < ground.Count; i++)
        {
            Consider(ground[i], at, shownOnly, ref best, ref distance);
        }

        if (arrowsOnly)
        {
            return best;
        }

        var herds = _world.Registry.All<AIBrontosaurusController>();
        for (var i = 0; i < herds.Count; i++)
        {
            Consider(herds[i], at, shownOnly, ref best, ref distance);
        }

        return best;
    }

    // In sight: shown, fully faded in, within the look distance. On the map: any that is alive.
    private static void Consider(Creature creature, Vector3 at, bool shownOnly, ref Creature? best, ref float distance)
    {
        if (shownOnly ? !CreatureProximity.IsShown(creature) || creature.AnimalFadeDead < 1f : !CreatureProximity.IsAlive(creature))
        {
            return;
        }

        var d = Vector3.Distance(CreatureProximity.PositionOf(creature), at);
        if (!shownOnly && d < HidingDistance && !CreatureProximity.IsShown(creature))
        {
            return;
        }

        if (d < distance && (!shownOnly || d <= LookDistance))
        {
            best = creature;
            distance = d;
        }
    }

    // A pick-up walked to that comes no nearer (behind a fence, up a bank), or that a walk at half the
    // ranger's pace would have reached long since (the bot turning back and forth between it and the
    // herd), is left a while, as a player gives it up. Pick-ups lying together are one errand, so two
    // cans side by side behind a fence do not keep the walk starting afresh.
    private void WatchPickUpWalk(Vector3 spot, float distance)
    {
        if (_goalKind < 0)
        {
            return;
        }

        var sameErrand = _walkKind >= 0 && Vector3.Distance(spot, _walkSpot) < PickUpErrandSpan;
        if (_goalKind != _walkKind || _goalIndex != _walkIndex)
        {
            _walkKind = _goalKind;
            _walkIndex = _goalIndex;
            _walkSpot = spot;
            if (sameErrand)
            {
                return;
            }

            _walkNearest = distance;
            _walkNearestFrame = _frame;
            _walkGiveUpFrame = _frame + PickUpStallFrames + (int)(distance * PickUpFramesPerMetre);
            return;
        }

        if (distance < _walkNearest - 2f)
        {
            _walkNearest = distance;
            _walkNearestFrame = _frame;
        }

        if (_frame - _walkNearestFrame > PickUpStallFrames || _frame > _walkGiveUpFrame)
        {
            // The errand stays given up: the next pick-up lying by this one is left at once too.
            _pickUpRefused[_walkKind][_walkIndex] = _frame + RefusedForFrames;
            _walkIndex = -1;
        }
    }

    private Vector3? NearestPickUp(AIHumanCharacterController ranger, Vector3 at, float within, bool clipsOnly)
    {
        _goalKind = -1;
        Vector3? best = null;
        var bestDistance = within;
        Nearest(1, ranger.GunClipPickUps, at, ref best, ref bestDistance);
        if (!clipsOnly)
        {
            Nearest(0, ranger.GasCanPickUps, at, ref best, ref bestDistance);
            Nearest(2, ranger.MediKitPickUps, at, ref best, ref bestDistance);
            Nearest(3, ranger.QuestScrollPickUps, at, ref best, ref bestDistance);
        }

        return best;
    }

    // A pick-up the ranger stands on that stays where it lies is one the stock is full of: leave it a while.
    private void Nearest(int kind, PickUpSlots slots, Vector3 at, ref Vector3? best, ref float bestDistance)
    {
        if (_pickUpRefused[kind].Length != slots.Trans.Length)
        {
            _pickUpRefused[kind] = new int[slots.Trans.Length];
            _pickUpStood[kind] = new int[slots.Trans.Length];
        }

        for (var i = 0; i < slots.Trans.Length; i++)
        {
            var marker = slots.Trans[i];
            if (!slots.Active[i] || marker == null || _frame < _pickUpRefused[kind][i])
            {
                continue;
            }

            var d = Vector3.Distance(marker.Position, at);
            if (d < AIHumanCharacterController.PickUpReach)
            {
                if (++_pickUpStood[kind][i] > RefusedAfterFrames)
                {
                    _pickUpRefused[kind][i] = _frame + RefusedForFrames;
                    _pickUpStood[kind][i] = 0;
                    continue;
                }
            }

            if (d < bestDistance)
            {
                best = marker.Position;
                _goalKind = kind;
                _goalIndex = i;
                bestDistance = d;
            }
        }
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

    private static float YawTo(Vector3 from, Vector3 to) => Degrees(MathF.Atan2(to.X - from.X, to.Z - from.Z));

    private static float Degrees(float radians) => radians * 180f / MathF.PI;

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
