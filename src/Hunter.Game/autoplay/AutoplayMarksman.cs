using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Autoplay;

/// <summary>
/// The bot's weapon hand: which weapon to hold (the handgun while it has rounds, the bow when it has none
/// and no clip is near), when to reload, and the fight itself: the view's centre on the body (over it with
/// the bow, for the arrow's dip), closing in or standing, and the trigger pressed only when the shot
/// would meet that creature.
/// </summary>
internal sealed class AutoplayMarksman
{
    private const float ArrowDipPerStepSquared = 0.1f * MathF.PI / 180f / 2f;
    private const int FireCooldownFrames = 9;
    private const float RunDistance = 30f;
    private const float StandDistance = 14f;

    private readonly World _world;
    private readonly AutoplayInput _input;
    private readonly AutoplaySteering _steering;

    private int _lastFireTap = -1000;
    private GunAimer? _gunAimer;

    public AutoplayMarksman(World world, AutoplayInput input, AutoplaySteering steering)
    {
        _world = world;
        _input = input;
        _steering = steering;
    }

    /// <summary>The step the trigger was last pressed on, to tell a shot of the bot's from a round gone otherwise.</summary>
    public int LastFireTap => _lastFireTap;

    /// <summary>Takes up the weapon the moment wants, or reloads the gun while it is calm.</summary>
    public void ChooseWeapon(WeaponStateController? weapon, bool outOfAmmo, bool bowWillDo, bool noPickUp, Creature? target, float targetDistance, int frame)
    {
        if (weapon != null && outOfAmmo && (bowWillDo || noPickUp) && !weapon.CompoundBowOn)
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
            var calm = target == null || targetDistance > AutoplayBot.EngageDistance;
            var wantsReload = !weapon.gunOn || weapon.bullets == 0 || (calm && weapon.bullets < weapon.clipSize / 2);
            var canReload = !weapon.gunOn || weapon.UnlimitedClips || weapon.GunClipsNo > 1;
            if (wantsReload && canReload && frame - _lastFireTap > FireCooldownFrames)
            {
                _input.Tap(GameAction.Reload);
            }
        }
    }

    public void Engage(ShooterGameCamera camera, WeaponStateController? weapon, AIHumanCharacterController ranger, Creature target, float distance, int frame)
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
        var yaw = AutoplaySteering.Degrees(MathF.Atan2(toTarget.X, toTarget.Z));
        var pitch = -AutoplaySteering.Degrees(MathF.Atan2(toTarget.Y, flat));
        _steering.Look(camera, yaw, pitch);

        var push = distance > (bow ? AutoplayBot.BowDistance * 0.6f : RunDistance) ? 1f : distance > StandDistance ? 0.35f : 0f;
        _steering.Walk(camera, yaw, push);

        if (weapon == null || (bow ? ranger.ArrowReleased : !weapon.gunOn || weapon.bullets <= 0 || weapon.inReload || weapon.inFire || weapon.inTransition))
        {
            return;
        }

        var forward = camera.Transform.Forward;
        var length = toTarget.Length();
        if (length < 1e-3f || frame - _lastFireTap < FireCooldownFrames || _input.IsTapped(GameAction.Fire))
        {
            return;
        }

        // Fire when the view's centre lies on the body: half a body's width at that distance, at least a little.
        var off = AutoplaySteering.Degrees(MathF.Acos(Math.Clamp(Vector3.Dot(forward, toTarget / length), -1f, 1f)));
        var tolerance = Math.Clamp(AutoplaySteering.Degrees(MathF.Atan2(0.45f, length)), 0.35f, 4f);
        if (off <= tolerance && length < (bow ? AutoplayBot.BowDistance : GunAimer.ShotRange - 5f) && (bow || CrosshairOn(camera, target)))
        {
            _input.Tap(GameAction.Fire);
            _lastFireTap = frame;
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
}
