using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>
/// The horse's ride: getting on, the stick and the gaits' shares of it, steering, keeping to the ground and
/// stopping at walls, the mines the ranger laid, getting off on the left and losing the rider. It works on
/// its horse's state, which stays on the horse's component where the rest of the game reads it.
/// </summary>
public sealed class HorseRiding
{
    private readonly AHorseCharacterController _horse;

    public HorseRiding(AHorseCharacterController horse) => _horse = horse;

    public void Mount()
    {
        var director = _horse.OurMainLoop;
        var ranger = _horse.OurAIHumanCharController;
        var body = _horse.HorseTransform;
        if (body == null || ranger == null)
        {
            return;
        }

        // Start mounting; hide the walking hud.
        _horse.HorseMount = true;
        _horse.HorseWhistled = false;
        director?.RadarObj?.SetActive(false);
        director?.PauseButtonObj?.SetActive(false);
        director?.FadeIn();
        ranger.CampFireButtonObj?.SetActive(false);
        ranger.NightVisionOff();
        director?.OurAIPortalMirror?.HideForRide();

        // Seated: the ride begins.
        _horse.HorseRide = true;
        _horse.HorseIdle = _horse.HorseWalk = _horse.HorsePat = _horse.HorseRideIdle = false;
        if (_horse.HumanExitPosition != null)
        {
            var exit = _horse.HumanExitPosition.Position;
            _horse.HumanExitPosition.Position = new Vector3(exit.X, 5f, exit.Z);
        }

        // Keep the body kinematic while ridden.
        // The body stays kinematic: the ride moves it along the ground itself, and a simulated body
        // would fight those moves; shots and blasts find it all the same.
        _horse.HorseRigidBody?.WakeUp();

        if (_horse.HorseAgent != null)
        {
            _horse.HorseAgent.ResetPath();
            _horse.HorseAgent.Acceleration = 6f;
            _horse.HorseAgent.StoppingDistance = 0f;
            _horse.HorseAgent.UpdatePosition = false;
            _horse.HorseAgent.UpdateRotation = false;
            _horse.HorseAgent.Enabled = false;
        }

        // Hide the whistle and aim marks.
        ranger.WhistleButtonObj?.SetActive(false);
        _horse.OurNGUIMessages?.AimTargetObj?.SetActive(false);
        _horse.HorseMirrorStop = false;
        director?.HumanObj?.SetActive(false);
        _horse.HumanSubObj?.SetActive(true);
        ranger.GasCanisterObj?.SetActive(false);
        ranger.BowObj?.SetActive(false);
        PlayRider(AHorseCharacterController.ClipMount);
        _horse.HumanSubShadowObj?.SetActive(false);

        // Seat the rider on the saddle.
        SeatRider();

        // The heading the rider steers from is the one the horse stands in.
        _horse.HorseDirX = Hunter.Platform.Transform.ToEuler(body.Rotation).Y;
        body.Rotation = Hunter.Platform.Transform.FromEuler(new Vector3(0f, _horse.HorseDirX, 0f));
        if (_horse.FacePoint != null)
        {
            _horse.FacePoint.Position = body.Position + body.Forward * AHorseCharacterController.AttackAhead;
        }

        _horse.forwardValue = _horse.steerValue = _horse.GroundSpeed = 0f;

        // Ride flags and controls on.
        _horse.SetRideFlags(true);
        ranger.ItemVeiwClose();
        ranger.WhistleButtonObj?.SetActive(false);
        ranger.RangerAbleToEnter = false;
        if (_horse.OurShooterGameCamera != null)
        {
            _horse.OurShooterGameCamera.JeepHeight = 2f;
            _horse.OurShooterGameCamera.JeepDistance = 7f;
        }

        _horse.OurNGUIMessages?.WeaponButtonsObj?.SetActive(false);
        director?.RightJoystickObj?.SetActive(false);
        director?.FireButtonObj?.SetActive(false);
        director?.ClipCounterObj?.SetActive(false);
    }

    /// <summary>Lets the rider down on the horse's left; refused over no ground, onto a wall, or where he would not drop at all.</summary>
    public bool Dismount()
    {
        var body = _horse.HorseTransform;
        if (!_horse.HorseRide || _horse.HorseMount || _horse.HorseDisMount || body == null)
        {
            return false;
        }

        // Look for ground on the horse's left.
        var flatLeft = -body.Right;
        flatLeft.Y = 0f;
        flatLeft = flatLeft.LengthSquared() > 1e-6f ? Vector3.Normalize(flatLeft) : -Vector3.UnitX;
        var flatBack = -body.Forward;
        flatBack.Y = 0f;
        flatBack = flatBack.LengthSquared() > 1e-6f ? Vector3.Normalize(flatBack) : -Vector3.UnitZ;
        var test = body.Position + flatLeft * AHorseCharacterController.ExitLeft + flatBack * AHorseCharacterController.ExitBack;
        _horse.HumanExitTestTransform?.SetPositionAndRotation(test, body.Rotation);
        if (_horse.HumanExitPosition != null)
        {
            _horse.HumanExitPosition.Position = test + new Vector3(0f, 3f, 0f);
        }

        // Refuse a wall, no ground or too short a drop.
        if (!_horse.World.Physics.Raycast(test, -Vector3.UnitY, AHorseCharacterController.ExitRayLength, out var hit, _horse.DismountLayerMask)
            || hit.Tag == GameTags.Wall
            || hit.Distance <= AHorseCharacterController.ExitMinDrop)
        {
            _horse.DismountRefusals++;
            return false;
        }

        // Mark where the rider lands.
        _horse.HumanExitPosition?.SetPositionAndRotation(hit.Point + new Vector3(0f, 0.2f, 0f), Hunter.Platform.Transform.FromEuler(new Vector3(0f, _horse.HorseDirX, 0f)));

        // Start the dismount.
        _horse.HorseRide = false;
        _horse.HorseDisMount = true;
        _horse.HorsePat = _horse.HorseRideIdle = false;
        _horse.forwardValue = _horse.steerValue = _horse.GroundSpeed = 0f;
        _horse.OurMainLoop?.RadarObj?.SetActive(false);
        _horse.OurMainLoop?.PauseButtonObj?.SetActive(false);
        if (_horse.HorseRigidBody != null)
        {
            _horse.HorseRigidBody.Velocity = Vector3.Zero;
            _horse.HorseRigidBody.IsKinematic = true;
        }

        PlayRider(AHorseCharacterController.ClipDismount);
        _horse.HumanSubShadowObj?.SetActive(true);
        _horse.HorseSplashObj?.SetActive(false);
        _horse.HumanSubSplashObj?.SetActive(false);
        _horse.OurNGUIMessages?.HorseWalkButtonObj?.SetActive(false);
        return true;
    }

    internal void DismountStep()
    {
        if (_horse.RiderClipTime < AHorseCharacterController.DismountHoldSeconds)
        {
            SeatRider();
            return;
        }

        if (_horse.RiderClipTime < AHorseCharacterController.DismountSeconds)
        {
            return;
        }

        var director = _horse.OurMainLoop;
        var ranger = _horse.OurAIHumanCharController;
        _horse.HorseDisMount = false;
        director?.FadeIn();
        var exit = _horse.HumanExitPosition;
        PutRangerDown(exit != null ? exit.Position : _horse.HorseTransform!.Position);
        _horse.OurWeaponStateController?.UnHolsterGun();
        _horse.SetRideFlags(false);
        if (ranger != null)
        {
            ranger.RangerAbleToEnter = true;
            ranger.UsePistol();
        }

        _horse.SetRiding(false);
        _horse.HumanSubObj?.SetActive(false);
        _horse.RiderClip = "";
        _horse.EnterCounterNo = AHorseCharacterController.CountdownStart;
        _horse.EnterCounterWait = 0;
        _horse.ShowCount();
        _horse.EnterCounterObj?.SetActive(true);
        if (director != null)
        {
            director.RightJoystickObj?.SetActive(!director.GyroOn);
            director.FireButtonObj?.SetActive(true);
            director.ClipCounterObj?.SetActive(_horse.OurWeaponStateController is not { UnlimitedClips: true });
            director.RadarObj?.SetActive(true);
            director.PauseButtonObj?.SetActive(true);
        }

        _horse.OurNGUIMessages?.WeaponButtonsObj?.SetActive(true);
        _horse.OurNGUIMessages?.AimTargetObj?.SetActive(true);
        if (_horse.HorseAgent != null)
        {
            _horse.HorseAgent.Enabled = true;
            _horse.HorseAgent.BaseOffset = AHorseCharacterController.RideHeight;
            _horse.HorseAgent.UpdatePosition = true;
            _horse.HorseAgent.UpdateRotation = true;
            _horse.HorseAgent.ResetPath();
        }
    }

    // The walking ranger comes back at a point, facing the way the horse does.
    internal void PutRangerDown(Vector3 at)
    {
        var human = _horse.OurMainLoop?.HumanObj;
        if (human == null)
        {
            return;
        }

        human.Transform.SetPositionAndRotation(at, Hunter.Platform.Transform.FromEuler(new Vector3(0f, _horse.HorseDirX, 0f)));
        human.SetActive(true);
        _horse.OurShooterGameCamera?.ResetRightJoy();
    }

    // The rider is gone (dead, or his horse died under him): every riding flag ends.
    internal void RiderLost()
    {
        _horse.HorseRide = _horse.HorseMount = _horse.HorseDisMount = _horse.HorsePat = _horse.HorseRideIdle = false;
        _horse.forwardValue = _horse.steerValue = _horse.GroundSpeed = 0f;
        _horse.SetRideFlags(false);
        _horse.SetRiding(false);
        _horse.HumanSubObj?.SetActive(false);
        _horse.RiderClip = "";
        _horse.OurNGUIMessages?.HorseWalkButtonObj?.SetActive(false);
        if (_horse.HorseRigidBody != null)
        {
            _horse.HorseRigidBody.Velocity = Vector3.Zero;
            _horse.HorseRigidBody.IsKinematic = true;
        }

        if (_horse.OurAIHumanCharController is { } ranger)
        {
            ranger.RangerAbleToEnter = true;
        }

        if (_horse.HorseAgent != null)
        {
            _horse.HorseAgent.Enabled = true;
            _horse.HorseAgent.UpdatePosition = true;
            _horse.HorseAgent.UpdateRotation = true;
        }

        _horse.HorseIdle = true;
    }

    internal void RideStep(float dt)
    {
        var body = _horse.HorseTransform!;

        // Mines.
        if (MineStep())
        {
            return;
        }

        // Input: the left stick, cut to the picked gait's share when pushed forward.
        if (_horse.Paused || _horse.AnimalPause)
        {
            _horse.steerValue = _horse.forwardValue = 0f;
        }
        else
        {
            var input = _horse.World.Input;
            _horse.steerValue = Math.Clamp(input.GetAxis("Horizontal"), -1f, 1f);
            _horse.forwardValue = Math.Clamp(input.GetAxis("Vertical"), -0.125f, 1f);
            if (_horse.forwardValue > 0f)
            {
                _horse.forwardValue *= HorseGaits.Cap(_horse.RiddenGait);
            }
        }

        if (_horse.HorseMount)
        {
            _horse.OurNGUIMessages?.AimTargetObj?.SetActive(false);
            if (_horse.RiderClipTime >= AHorseCharacterController.MountSeconds)
            {
                _horse.HorseMount = false;
                _horse.OurNGUIMessages?.HorseWalkButtonObj?.SetActive(true);
                _horse.OurMainLoop?.RadarObj?.SetActive(true);
                _horse.OurMainLoop?.PauseButtonObj?.SetActive(true);
                _horse.SetRiding(true);
                PlayRider(AHorseCharacterController.ClipRideIdle);
                _horse.HorseRideIdle = true;
            }
        }

        Steer(body);
        _horse.GroundSpeed = 0f;
        if (_horse.forwardValue > 0f)
        {
            if (_horse.OurAnimalSFXController != null)
            {
                _horse.OurAnimalSFXController.HorseVelocity = _horse.forwardValue;
            }

            MoveOnGround(body, dt);
            if (!_horse.HorseMount)
            {
                if (_horse.RiderClip != AHorseCharacterController.ClipRide)
                {
                    PlayRider(AHorseCharacterController.ClipRide);
                }

                _horse.HorsePat = _horse.HorseRideIdle = false;
            }

            return;
        }

        if (_horse.OurAnimalSFXController != null)
        {
            _horse.OurAnimalSFXController.HorseVelocity = -_horse.forwardValue;
        }

        if (_horse.forwardValue < 0f)
        {
            MoveOnGround(body, dt);
        }

        if (_horse.HorseMount)
        {
            return;
        }

        // Standing: now and then the rider pats the horse's neck.
        if (_horse.World.Random.Range(0, 225) == 50 && !_horse.HorsePat)
        {
            _horse.HorsePat = true;
            _horse.HorseRideIdle = false;
            PlayRider(AHorseCharacterController.ClipPat);
        }

        if (!_horse.HorseRideIdle && !_horse.HorsePat)
        {
            _horse.HorseRideIdle = true;
            PlayRider(AHorseCharacterController.ClipRideIdle);
        }

        if (_horse.HorsePat && _horse.RiderClipTime >= AHorseCharacterController.PatSeconds)
        {
            _horse.HorsePat = false;
            _horse.HorseRideIdle = true;
            PlayRider(AHorseCharacterController.ClipRideIdle);
        }
    }

    // A point ahead of the horse swings out with the stick; the point the horse faces follows it at the
    // focus rate, so a held stick turns the horse steadily and a let-go stick settles it straight.
    internal void Steer(Transform body)
    {
        var attack = _horse.AttackPoint;
        var face = _horse.FacePoint;
        if (attack == null || face == null)
        {
            return;
        }

        attack.LocalPosition = new Vector3(2f * _horse.steerValue, 0f, AHorseCharacterController.AttackAhead);
        var focus = Math.Clamp(_horse.HorseCurrentFocus, 0f, 1f);
        face.Position += (attack.Position - face.Position) * focus;
        var pivot = _horse.LookAtPivot;
        var to = face.Position - body.Position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-6f)
        {
            _horse.HorseDirX = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        }

        var heading = Hunter.Platform.Transform.FromEuler(new Vector3(0f, _horse.HorseDirX, 0f));
        pivot?.SetPositionAndRotation(body.Position, heading);
        body.Rotation = heading;
    }

    internal void MoveOnGround(Transform body, float dt)
    {
        // 1: the ray starts a little above the horse so it still finds ground that rises steeply ahead.
        const float above = 2f;
        var previous = body.Rotation;
        var heading = Hunter.Platform.Transform.FromEuler(new Vector3(0f, _horse.HorseDirX, 0f));
        if (_horse.World.Physics.Raycast(body.Position + new Vector3(0f, above, 0f), -Vector3.UnitY, 20f + above, out var hit, _horse.TerrainLayerMask))
        {
            _horse.distanceToGround = hit.Distance - above - AHorseCharacterController.RideHeight;
            body.Position -= new Vector3(0f, _horse.distanceToGround, 0f);
            var tilt = FromTo(Vector3.UnitY, hit.Normal);
            body.Rotation = Quaternion.Slerp(previous, tilt * heading, Math.Clamp(dt * _horse.GrdSmooth, 0f, 1f));
        }

        // 2: a rock, wall or hut ahead (behind, backing up) stops the horse short of it rather than through it.
        var forward = body.Forward;
        var step = _horse.forwardValue * HorseGaits.FullSpeed * dt;
        var way = step >= 0f ? forward : -forward;
        if (_horse.World.Physics.Raycast(body.Position + new Vector3(0f, AHorseCharacterController.ChestHeight, 0f), way, AHorseCharacterController.BodyHalfLength + MathF.Abs(step), out _, _horse.ObstacleLayerMask))
        {
            _horse.Blocked++;
            return;
        }

        body.Position += forward * step;
        _horse.GroundSpeed = _horse.forwardValue * HorseGaits.FullSpeed;
    }

    internal static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (axis.LengthSquared() < 1e-10f)
        {
            return Quaternion.Identity;
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    internal void SeatRider()
    {
        var seat = _horse.HorseMountPosition;
        var figure = _horse.HumanSubTransform;
        if (seat == null)
        {
            return;
        }

        figure?.SetPositionAndRotation(seat.Position, seat.Rotation);
        var at = figure?.Position ?? seat.Position;
        _horse.OurMainLoop?.HumanObj?.Transform.SetPositionAndRotation(at + new Vector3(0f, AHorseCharacterController.RangerAboveFigure, 0f), Hunter.Platform.Transform.FromEuler(new Vector3(0f, _horse.HorseDirX, 0f)));
    }

    internal void PlayRider(string clip)
    {
        _horse.RiderClip = clip;
        _horse.RiderClipTime = 0f;
    }

    // A mine the ranger laid beeps faster while the horse stands over it, and goes off if it stays,
    // killing the horse with its rider. Exactly 6 m off counts as out of reach for the horse.
    internal bool MineStep()
    {
        if (!VehicleMines.Step(_horse.World, _horse.OurMainLoop, _horse.OurAIHumanCharController, _horse.HumanSubTransform ?? _horse.HorseTransform, _horse.ProxMineExplodeCount, edgeIsFar: true))
        {
            return false;
        }

        RiderLost();
        _horse.Die();
        return true;
    }
}
