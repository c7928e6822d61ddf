using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>Getting on, riding (the stick, the gaits, the ground, the mines) and getting off the horse.</summary>
public sealed partial class AHorseCharacterController
{
    public const float MineReach = 6f;
    public const int MineFrames = 90;
    public const float AttackAhead = 4f;

    /// <summary>Half the horse's length, and the height over its middle where it looks for what would block it.</summary>
    public const float BodyHalfLength = 1.1f;
    public const float ChestHeight = 0.3f;

    /// <summary>What the ridden horse cannot go through: walls and solid scenery.</summary>
    public int ObstacleLayerMask = Layers.Mask(Hunter.Game.World.WorldLayers.Walls, Hunter.Game.World.WorldLayers.Scenery);

    /// <summary>Frames the ridden horse stood against something in its way.</summary>
    public int Blocked;

    /// <summary>How far out to the horse's left and back the rider is let down, and how high above him the ray starts.</summary>
    public const float ExitLeft = 1.6f;
    public const float ExitBack = 0.2f;
    public const float ExitRayLength = 25f;
    public const float ExitMinDrop = 0.5f;

    /// <summary>Gait up (and down): the rider asks for a faster (slower) gait; the stick then answers up to its share.</summary>
    public void GaitUp() => RiddenGait = HorseGaits.Up(RiddenGait);

    public void GaitDown() => RiddenGait = HorseGaits.Down(RiddenGait);

    public void MountHorse()
    {
        var director = OurMainLoop;
        var ranger = OurAIHumanCharController;
        var body = HorseTransform;
        if (body == null || ranger == null)
        {
            return;
        }

        // 1
        HorseMount = true;
        HorseWhistled = false;
        director?.RadarObj?.SetActive(false);
        director?.PauseButtonObj?.SetActive(false);
        director?.FadeIn();
        ranger.CampFireButtonObj?.SetActive(false);
        ranger.NightVisionOff();

        // 2
        HorseRide = true;
        HorseIdle = HorseWalk = HorsePat = HorseRideIdle = false;
        if (HumanExitPosition != null)
        {
            var exit = HumanExitPosition.Position;
            HumanExitPosition.Position = new Vector3(exit.X, 5f, exit.Z);
        }

        // 3
        // The body stays kinematic: the ride moves it along the ground itself, and a simulated body
        // would fight those moves; shots and blasts find it all the same.
        HorseRigidBody?.WakeUp();

        if (HorseAgent != null)
        {
            HorseAgent.ResetPath();
            HorseAgent.Acceleration = 6f;
            HorseAgent.StoppingDistance = 0f;
            HorseAgent.UpdatePosition = false;
            HorseAgent.UpdateRotation = false;
            HorseAgent.Enabled = false;
        }

        // 4
        ranger.WhistleButtonObj?.SetActive(false);
        OurNGUIMessages?.AimTargetObj?.SetActive(false);
        HorseMirrorStop = false;
        director?.HumanObj?.SetActive(false);
        HumanSubObj?.SetActive(true);
        ranger.GasCanisterObj?.SetActive(false);
        ranger.BowObj?.SetActive(false);
        PlayRider(ClipMount);
        HumanSubShadowObj?.SetActive(false);

        // 5
        SeatRider();

        // The heading the rider steers from is the one the horse stands in.
        HorseDirX = Hunter.Platform.Transform.ToEuler(body.Rotation).Y;
        body.Rotation = Hunter.Platform.Transform.FromEuler(new Vector3(0f, HorseDirX, 0f));
        if (FacePoint != null)
        {
            FacePoint.Position = body.Position + body.Forward * AttackAhead;
        }

        forwardValue = steerValue = GroundSpeed = 0f;

        // 6
        SetRideFlags(true);
        ranger.ItemVeiwClose();
        ranger.WhistleButtonObj?.SetActive(false);
        ranger.RangerAbleToEnter = false;
        if (OurShooterGameCamera != null)
        {
            OurShooterGameCamera.JeepHeight = 2f;
            OurShooterGameCamera.JeepDistance = 7f;
        }

        OurNGUIMessages?.WeaponButtonsObj?.SetActive(false);
        director?.RightJoystickObj?.SetActive(false);
        director?.FireButtonObj?.SetActive(false);
        director?.ClipCounterObj?.SetActive(false);
    }

    /// <summary>The walk button's message.</summary>
    public void HorseExitSetup() => DisMountHorse();

    /// <summary>Lets the rider down on the horse's left; refused over no ground, onto a wall, or where he would not drop at all.</summary>
    public bool DisMountHorse()
    {
        var body = HorseTransform;
        if (!HorseRide || HorseMount || HorseDisMount || body == null)
        {
            return false;
        }

        // 1
        var flatLeft = -body.Right;
        flatLeft.Y = 0f;
        flatLeft = flatLeft.LengthSquared() > 1e-6f ? Vector3.Normalize(flatLeft) : -Vector3.UnitX;
        var flatBack = -body.Forward;
        flatBack.Y = 0f;
        flatBack = flatBack.LengthSquared() > 1e-6f ? Vector3.Normalize(flatBack) : -Vector3.UnitZ;
        var test = body.Position + flatLeft * ExitLeft + flatBack * ExitBack;
        HumanExitTestTransform?.SetPositionAndRotation(test, body.Rotation);
        if (HumanExitPosition != null)
        {
            HumanExitPosition.Position = test + new Vector3(0f, 3f, 0f);
        }

        // 2
        if (!World.Physics.Raycast(test, -Vector3.UnitY, ExitRayLength, out var hit, DismountLayerMask)
            || hit.Tag == Hunter.Game.World.WorldTags.Wall
            || hit.Distance <= ExitMinDrop)
        {
            DismountRefusals++;
            return false;
        }

        // 3
        HumanExitPosition?.SetPositionAndRotation(hit.Point + new Vector3(0f, 0.2f, 0f), Hunter.Platform.Transform.FromEuler(new Vector3(0f, HorseDirX, 0f)));

        // 4
        HorseRide = false;
        HorseDisMount = true;
        HorsePat = HorseRideIdle = false;
        forwardValue = steerValue = GroundSpeed = 0f;
        OurMainLoop?.RadarObj?.SetActive(false);
        OurMainLoop?.PauseButtonObj?.SetActive(false);
        if (HorseRigidBody != null)
        {
            HorseRigidBody.Velocity = Vector3.Zero;
            HorseRigidBody.IsKinematic = true;
        }

        PlayRider(ClipDismount);
        HumanSubShadowObj?.SetActive(true);
        HorseSplashObj?.SetActive(false);
        HumanSubSplashObj?.SetActive(false);
        OurNGUIMessages?.HorseWalkButtonObj?.SetActive(false);
        return true;
    }

    private void DismountStep()
    {
        if (RiderClipTime < DismountHoldSeconds)
        {
            SeatRider();
            return;
        }

        if (RiderClipTime < DismountSeconds)
        {
            return;
        }

        var director = OurMainLoop;
        var ranger = OurAIHumanCharController;
        HorseDisMount = false;
        director?.FadeIn();
        var exit = HumanExitPosition;
        PutRangerDown(exit != null ? exit.Position : HorseTransform!.Position);
        OurWeaponStateController?.UnHolsterGun();
        SetRideFlags(false);
        if (ranger != null)
        {
            ranger.RangerAbleToEnter = true;
            ranger.UsePistol();
        }

        SetRiding(false);
        HumanSubObj?.SetActive(false);
        RiderClip = "";
        EnterCounterNo = CountdownStart;
        EnterCounterWait = 0;
        ShowCount();
        EnterCounterObj?.SetActive(true);
        if (director != null)
        {
            director.RightJoystickObj?.SetActive(!director.GyroOn);
            director.FireButtonObj?.SetActive(true);
            director.ClipCounterObj?.SetActive(OurWeaponStateController is not { UnlimitedClips: true });
            director.RadarObj?.SetActive(true);
            director.PauseButtonObj?.SetActive(true);
        }

        OurNGUIMessages?.WeaponButtonsObj?.SetActive(true);
        OurNGUIMessages?.AimTargetObj?.SetActive(true);
        if (HorseAgent != null)
        {
            HorseAgent.Enabled = true;
            HorseAgent.BaseOffset = RideHeight;
            HorseAgent.UpdatePosition = true;
            HorseAgent.UpdateRotation = true;
            HorseAgent.ResetPath();
        }
    }

    // The walking ranger comes back at a point, facing the way the horse does.
    private void PutRangerDown(Vector3 at)
    {
        var human = OurMainLoop?.HumanObj;
        if (human == null)
        {
            return;
        }

        human.Transform.SetPositionAndRotation(at, Hunter.Platform.Transform.FromEuler(new Vector3(0f, HorseDirX, 0f)));
        human.SetActive(true);
        OurShooterGameCamera?.ResetRightJoy();
    }

    // The rider is gone (dead, or his horse died under him): every riding flag ends.
    private void RiderLost()
    {
        HorseRide = HorseMount = HorseDisMount = HorsePat = HorseRideIdle = false;
        forwardValue = steerValue = GroundSpeed = 0f;
        SetRideFlags(false);
        SetRiding(false);
        HumanSubObj?.SetActive(false);
        RiderClip = "";
        OurNGUIMessages?.HorseWalkButtonObj?.SetActive(false);
        if (HorseRigidBody != null)
        {
            HorseRigidBody.Velocity = Vector3.Zero;
            HorseRigidBody.IsKinematic = true;
        }

        if (OurAIHumanCharController is { } ranger)
        {
            ranger.RangerAbleToEnter = true;
        }

        if (HorseAgent != null)
        {
            HorseAgent.Enabled = true;
            HorseAgent.UpdatePosition = true;
            HorseAgent.UpdateRotation = true;
        }

        HorseIdle = true;
    }

    private void RideStep(float dt)
    {
        var body = HorseTransform!;

        // Mines.
        if (MineStep())
        {
            return;
        }

        // Input: the left stick, cut to the picked gait's share when pushed forward.
        if (Paused || AnimalPause)
        {
            steerValue = forwardValue = 0f;
        }
        else
        {
            var input = World.Input;
            steerValue = Math.Clamp(input.GetAxis("Horizontal"), -1f, 1f);
            forwardValue = Math.Clamp(input.GetAxis("Vertical"), -0.125f, 1f);
            if (forwardValue > 0f)
            {
                forwardValue *= HorseGaits.Cap(RiddenGait);
            }
        }

        if (HorseMount)
        {
            OurNGUIMessages?.AimTargetObj?.SetActive(false);
            if (RiderClipTime >= MountSeconds)
            {
                HorseMount = false;
                OurNGUIMessages?.HorseWalkButtonObj?.SetActive(true);
                OurMainLoop?.RadarObj?.SetActive(true);
                OurMainLoop?.PauseButtonObj?.SetActive(true);
                SetRiding(true);
                PlayRider(ClipRideIdle);
                HorseRideIdle = true;
            }
        }

        Steer(body);
        GroundSpeed = 0f;
        if (forwardValue > 0f)
        {
            if (OurAnimalSFXController != null)
            {
                OurAnimalSFXController.HorseVelocity = forwardValue;
            }

            MoveOnGround(body, dt);
            if (!HorseMount)
            {
                if (RiderClip != ClipRide)
                {
                    PlayRider(ClipRide);
                }

                HorsePat = HorseRideIdle = false;
            }

            return;
        }

        if (OurAnimalSFXController != null)
        {
            OurAnimalSFXController.HorseVelocity = -forwardValue;
        }

        if (forwardValue < 0f)
        {
            MoveOnGround(body, dt);
        }

        if (HorseMount)
        {
            return;
        }

        // Standing: now and then the rider pats the horse's neck.
        if (World.Random.Range(0, 225) == 50 && !HorsePat)
        {
            HorsePat = true;
            HorseRideIdle = false;
            PlayRider(ClipPat);
        }

        if (!HorseRideIdle && !HorsePat)
        {
            HorseRideIdle = true;
            PlayRider(ClipRideIdle);
        }

        if (HorsePat && RiderClipTime >= PatSeconds)
        {
            HorsePat = false;
            HorseRideIdle = true;
            PlayRider(ClipRideIdle);
        }
    }

    // A point ahead of the horse swings out with the stick; the point the horse faces follows it at the
    // focus rate, so a held stick turns the horse steadily and a let-go stick settles it straight.
    private void Steer(Transform body)
    {
        var attack = AttackPoint;
        var face = FacePoint;
        if (attack == null || face == null)
        {
            return;
        }

        attack.LocalPosition = new Vector3(2f * steerValue, 0f, AttackAhead);
        var focus = Math.Clamp(HorseCurrentFocus, 0f, 1f);
        face.Position += (attack.Position - face.Position) * focus;
        var pivot = LookAtPivot;
        var to = face.Position - body.Position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-6f)
        {
            HorseDirX = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        }

        var heading = Hunter.Platform.Transform.FromEuler(new Vector3(0f, HorseDirX, 0f));
        pivot?.SetPositionAndRotation(body.Position, heading);
        body.Rotation = heading;
    }

    private void MoveOnGround(Transform body, float dt)
    {
        // 1: the ray starts a little above the horse so it still finds ground that rises steeply ahead.
        const float above = 2f;
        var previous = body.Rotation;
        var heading = Hunter.Platform.Transform.FromEuler(new Vector3(0f, HorseDirX, 0f));
        if (World.Physics.Raycast(body.Position + new Vector3(0f, above, 0f), -Vector3.UnitY, 20f + above, out var hit, TerrainLayerMask))
        {
            distanceToGround = hit.Distance - above - RideHeight;
            body.Position -= new Vector3(0f, distanceToGround, 0f);
            var tilt = FromTo(Vector3.UnitY, hit.Normal);
            body.Rotation = Quaternion.Slerp(previous, tilt * heading, Math.Clamp(dt * GrdSmooth, 0f, 1f));
        }

        // 2: a rock, wall or hut ahead (behind, backing up) stops the horse short of it rather than through it.
        var forward = body.Forward;
        var step = forwardValue * HorseGaits.FullSpeed * dt;
        var way = step >= 0f ? forward : -forward;
        if (World.Physics.Raycast(body.Position + new Vector3(0f, ChestHeight, 0f), way, BodyHalfLength + MathF.Abs(step), out _, ObstacleLayerMask))
        {
            Blocked++;
            return;
        }

        body.Position += forward * step;
        GroundSpeed = forwardValue * HorseGaits.FullSpeed;
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (axis.LengthSquared() < 1e-10f)
        {
            return Quaternion.Identity;
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    private void SeatRider()
    {
        var seat = HorseMountPosition;
        var figure = HumanSubTransform;
        if (seat == null)
        {
            return;
        }

        figure?.SetPositionAndRotation(seat.Position, seat.Rotation);
        var at = figure?.Position ?? seat.Position;
        OurMainLoop?.HumanObj?.Transform.SetPositionAndRotation(at + new Vector3(0f, RangerAboveFigure, 0f), Hunter.Platform.Transform.FromEuler(new Vector3(0f, HorseDirX, 0f)));
    }

    private void PlayRider(string clip)
    {
        RiderClip = clip;
        RiderClipTime = 0f;
    }

    // A mine the ranger laid beeps faster while the horse stands over it, and goes off if it stays.
    private bool MineStep()
    {
        var ranger = OurAIHumanCharController;
        var seat = HumanSubTransform ?? HorseTransform;
        if (ranger == null || seat == null)
        {
            return false;
        }

        var slots = Math.Min(Math.Min(ranger.ProxMineActive.Length, ranger.ProxMineTransform.Length), ProxMineExplodeCount.Length);
        for (var slot = 1; slot < slots; slot++)
        {
            var mine = ranger.ProxMineTransform[slot];
            if (!ranger.ProxMineActive[slot] || mine == null)
            {
                continue;
            }

            var beep = slot < ranger.ProxMinesSound.Length ? ranger.ProxMinesSound[slot] : null;
            if (Vector3.Distance(seat.Position, mine.Position) >= MineReach)
            {
                if (beep != null)
                {
                    beep.Pitch = 1f;
                }

                ProxMineExplodeCount[slot] = 0;
                continue;
            }

            if (beep != null)
            {
                beep.Pitch = 2f;
            }

            if (++ProxMineExplodeCount[slot] <= MineFrames)
            {
                continue;
            }

            ProxMineExplodeCount[slot] = 0;
            if (ranger.MineExposion != null)
            {
                World.Instantiate(ranger.MineExposion, mine.Position, Quaternion.Identity).SetActive(true);
            }

            OurMainLoop?.AnimalsObj?.BroadcastMessage(MessageNames.TurnMineOff, slot);
            ranger.TurnMineOff(slot);
            ranger.OnDie();
            RiderLost();
            Die();
            return true;
        }

        return false;
    }

    // After all other work: the rider sits on the moving horse, and the legs, body and rider take their pose.
    protected override void LateUpdate()
    {
        if (!HorseOn || HorseTransform == null)
        {
            return;
        }

        if ((HorseRide || HorseMount) && !HorseDisMount && !Paused)
        {
            SeatRider();
        }

        if (!AnimalPause && !Paused)
        {
            AdvanceStride(Time.DeltaTime);
        }

        HorseLooks.Pose(this);
    }

    private void AdvanceStride(float dt)
    {
        var gait = AnimalDying || AnimalDead ? HorseGait.Stand : HorseGaits.OfSpeed(GroundSpeed);
        Gait = gait;
        var rate = HorseGaits.StrideRate(gait);
        if (rate <= 0f)
        {
            return;
        }

        var before = StridePhase;
        var after = before + rate * dt;
        for (var leg = 0; leg < 4; leg++)
        {
            // A hoof strikes as its own cycle comes round to its start.
            var offset = HorseGaits.Offset(gait, leg);
            var crossings = MathF.Floor(after - offset) - MathF.Floor(before - offset);
            if (crossings > 0f)
            {
                HoofStrikes++;
                OurAnimalSFXController?.OnFootStrike();
            }
        }

        StridePhase = after - MathF.Floor(after);
    }
}
