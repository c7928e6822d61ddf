/*
 * Drives the bike from the player's axes in the physics step, then places the wheel meshes in
 * LateUpdate from the state the vehicle simulation left. Getting off runs as a chain of flags,
 * HumanSomersault, HumanFalling and HumanSomersaultLand, which GettingOffStep moves on one phase
 * at a time until Landed gives the ranger back his controls. Pose draws the figure for the current
 * clip, and the somersault phase hands the drawn position on to the fall, so the two must agree.
 * FuelStep starts the same dismount when the fuel runs out, and MineStep counts how long the bike
 * stays near a laid mine.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>The bike's inputs each physics step, the fuel it burns, the mines it lingers by, and getting off.</summary>
public sealed partial class BikeMain
{
    /// <summary>The steering lock the rider's bar allows, narrower than the jeep's wheel.</summary>
    public const float SteerLock = 0.65f;

    /// <summary>Height of the rider's hips over his feet, where the figure's pose hangs.</summary>
    public const float HipHeight = 0.9f;

    /// <summary>
    /// Measured from the figure's mark, or from the bike when there is none; exactly 6 still counts
    /// as near.
    /// </summary>
    public const float MineReach = 6f;
    /// <summary>
    /// Counted in calls of MineStep, not in seconds.
    /// </summary>
    public const int MineFrames = 90;

    /// <summary>
    /// Terrain height at touchdown, stored by the falling phase and used by Landed to put the
    /// ranger's feet on the ground.
    /// </summary>
    private float _landGround;

    protected override void FixedUpdate()
    {
        if (!BikeOn || Vehicle == null)
        {
            return;
        }

        var camera = OurShooterGameCamera;
        if (camera != null && camera.BikeRide)
        {
            if (Paused)
            {
                // A pause lets go of bar and throttle and holds the brake: 1 passes the 0.5 test
                // below, so Drive gets true.
                steerValue = forwardValue = 0f;
                handbrakeValue = 1f;
            }
            else
            {
                var input = World.Input;
                // Full deflection of 1 is cut to 0.65, while smaller input passes unchanged.
                steerValue = Math.Clamp(input.GetAxis("Horizontal"), -SteerLock, SteerLock);
                forwardValue = Math.Clamp(input.GetAxis("Vertical"), -1f, 1f);
                handbrakeValue = 0f;
            }

            // Keeps only the backward part of the throttle: -0.4 stays -0.4 and 0.7 becomes 0.
            reverseValue = Math.Min(forwardValue, 0f);
            Vehicle.Drive(steerValue, forwardValue, forwardValue, handbrakeValue > 0.5f);
        }
        else
        {
            // Riderless, the bike rolls to a stop on its brakes.
            steerValue = forwardValue = reverseValue = 0f;
            Vehicle.Drive(0f, 0f, 0f, true);
        }

        if (BikeIdleSound != null && BikeIdleSound.IsClipPlaying)
        {
            // Standing still gives pitch 1 and a forward speed of 5 gives 2; the top of 2.6 is
            // reached at 8, and rolling backwards stops at 0.8.
            BikeIdleSound.Pitch = Math.Clamp(Vehicle.ForwardSpeed / 5f + 1f, 0.8f, 2.6f);
        }
    }

    // The wheels' meshes sit at their springs' length, the front turns with the bar, both spin as they roll.
    protected override void LateUpdate()
    {
        var vehicle = Vehicle;
        // Four wheels are required because the loop below reads every second entry, 0 and 2 for a
        // front and a rear mesh.
        if (!BikeOn || vehicle == null || BikeObj == null || !BikeObj.ActiveSelf || vehicle.Wheels.Length < 4)
        {
            return;
        }

        var wheels = vehicle.Wheels;
        // Steer is a share of the largest angle, which is in degrees, hence the change to radians.
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, vehicle.Steer * vehicle.MaxSteerAngle * MathF.PI / 180f);
        for (var i = 0; i < WheelTransforms.Length; i++)
        {
            var wheel = WheelTransforms[i];
            if (wheel == null)
            {
                continue;
            }

            // The simulation has wheels in pairs but the bike has one mesh per axle, so mesh 0
            // reads wheel 0 and mesh 1 reads wheel 2.
            ref readonly var state = ref wheels[i * 2];
            // X is zero to keep the mesh on the bike's centre line, though the simulated wheel is
            // mounted as one of a pair.
            wheel.LocalPosition = new Vector3(0f, state.Mount.Y - state.SuspensionLength, state.Mount.Z);
            var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitX, state.SpinAngle);
            // The right-hand rotation applies first: the wheel rolls about its own axle and is
            // then turned with the bar. Swapping them would tilt the axle as the wheel spins.
            wheel.LocalRotation = i == 0 ? steer * roll : roll;
        }
    }

    private void GettingOffStep()
    {
        var figure = HumanSubTransform;
        if (figure == null)
        {
            return;
        }

        if (HumanSomersault)
        {
            if (!HumanDismountHitGround)
            {
                // Held at the seat mark on each call until the clip reaches its ground contact;
                // the sideways travel meanwhile comes from Pose alone.
                HoldAtSeat(BikeRidePoTrans);
            }

            // The flag in the test makes this happen once; from here the bike no longer counts as
            // ridden.
            if (FigureClipTime > SomersaultHitGroundSeconds && !HumanDismountHitGround)
            {
                HumanDismountHitGround = true;
                BikeRide = false;
            }

            if (FigureClipTime > SomersaultSeconds)
            {
                // The tumble ends off to the bike's left: the figure itself goes there to fall the rest.
                var pose = HumanSubPose;
                // The tumble moved only the pose, so its world position is passed to the figure.
                // Without this the fall would start back at the seat, since Pose drops its offset
                // once HumanSomersault is false.
                var at = pose != null ? pose.Position : figure.Position;
                var yaw = Hunter.Platform.Transform.ToEuler(figure.Rotation).Y;
                figure.SetPositionAndRotation(at, Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f)));
                HumanSomersault = false;
                HumanFalling = true;
                Play(ClipSomersault, SomersaultSeconds, 0f);
            }

            FollowFigure();
            return;
        }

        if (HumanFalling)
        {
            var from = figure.Position;
            // When no terrain lies within 100 below, the figure stays where it is and the phase
            // tries again on the next call.
            if (World.Physics.Raycast(from, -Vector3.UnitY, 100f, out var hit, TerrainLayerMask))
            {
                // Drops 4 per call while the hips are more than 5 above standing height, then
                // snaps to the ground. From 12 up: 11.1 is over 5, so down to 8; 7.1, down to 4;
                // 3.1, so he lands. As the limit exceeds the step, a drop cannot go through the
                // ground.
                if (hit.Distance - HipHeight > 5f)
                {
                    figure.Position = from - new Vector3(0f, 4f, 0f);
                    GreatHeightDrops++;
                }
                else
                {
                    _landGround = hit.Point.Y;
                    figure.Position = new Vector3(from.X, hit.Point.Y + HipHeight, from.Z);
                    HumanFalling = false;
                    HumanSomersaultLand = true;
                    Play(ClipLand, 0f, 1f);
                }
            }

            FollowFigure();
            return;
        }

        if (!HumanSomersaultLand)
        {
            return;
        }

        // Landing: on his feet, only the heading kept.
        var heading = Hunter.Platform.Transform.ToEuler(figure.Rotation).Y;
        figure.Rotation = Hunter.Platform.Transform.FromEuler(new Vector3(0f, heading, 0f));
        FollowFigure();
        // The flag stays set until Landed clears the phases, so the heading is fixed again on
        // every call while the clip plays.
        if (FigureClipTime > LandSeconds)
        {
            Landed(heading);
        }
    }

    // The hidden ranger goes with the tumbling figure, so the camera that follows him watches the fall.
    private void FollowFigure()
    {
        var figure = HumanSubTransform;
        var human = OurMainLoop?.HumanObj;
        if (figure == null || human == null)
        {
            return;
        }

        // The figure is marked at the hips and the ranger at the feet, hence HipHeight is taken
        // off.
        var pose = HumanSubPose ?? figure;
        var at = pose.Position;
        human.Transform.Position = new Vector3(at.X, at.Y - HipHeight, at.Z);
    }

    private void Landed(float heading)
    {
        var director = OurMainLoop;
        var ranger = OurAIHumanCharController;
        director?.FadeIn();
        BikeOnObj?.SetActive(false);
        FigureClip = "";
        SmokeObj?.SetActive(false);
        var figure = HumanSubTransform;
        var human = director?.HumanObj;
        if (human != null && figure != null)
        {
            var at = figure.Position;
            // Uses the stored ground height, as the figure itself rests HipHeight above it. The
            // ranger is placed before he is made active, so he appears on the spot.
            human.Transform.SetPositionAndRotation(new Vector3(at.X, _landGround, at.Z), Hunter.Platform.Transform.FromEuler(new Vector3(0f, heading, 0f)));
            human.SetActive(true);
        }

        HumanSubObj?.SetActive(false);
        HumanShadowObj?.SetActive(false);
        OurWeaponStateController?.UnHolsterGun();
        SetRideFlags(false);
        if (OurShooterGameCamera != null)
        {
            OurShooterGameCamera.HumanFalling = false;
            OurShooterGameCamera.ResetRightJoy();
        }

        if (ranger != null)
        {
            ranger.RangerAbleToEnter = true;
            ranger.UsePistol();
        }

        if (director != null)
        {
            // The right stick stays hidden when aiming is by gyro.
            director.RightJoystickObj?.SetActive(!director.GyroOn);
            director.FireButtonObj?.SetActive(true);
            // A missing weapon controller also shows the counter; only a known UnlimitedClips
            // hides it.
            director.ClipCounterObj?.SetActive(OurWeaponStateController is not { UnlimitedClips: true });
            director.RadarObj?.SetActive(true);
            director.PauseButtonObj?.SetActive(true);
        }

        ShowStandingWheels(true);
        if (BikeRigidBody != null)
        {
            // Both speeds are cleared before the body turns kinematic, so the parked bike keeps no
            // leftover motion.
            BikeRigidBody.Velocity = Vector3.Zero;
            BikeRigidBody.AngularVelocity = Vector3.Zero;
            BikeRigidBody.IsKinematic = true;
        }

        TyreTrailOn = false;
        BikeClip = BikeClipDismount;
        // The countdown is reset to 5 before ShowCount and before its object appears, so an old
        // number is not displayed.
        EnterCounterNo = 5;
        EnterCounterWait = 0;
        ShowCount();
        EnterCounterObj?.SetActive(true);
        // The array needs at least three entries; an empty slot is skipped.
        BikeEngineRevSound[1]?.Stop();
        BikeEngineRevSound[2]?.Stop();
        OffBikeNowCount = true;
        OffBikeCountNo = 0;
        OurNGUIMessages?.WeaponButtonsObj?.SetActive(true);
        OurNGUIMessages?.AimTargetObj?.SetActive(true);

        // Every phase ends here, so the bike can be mounted again once the countdown has run out.
        ClearGettingOff();
    }

    // The figure's clips, drawn by turning and lifting its pose under the figure's mark.
    private void Pose()
    {
        var pose = HumanSubPose;
        if (pose == null)
        {
            return;
        }

        // A clip with no case below leaves these as they are, which puts the pose back upright on
        // the figure's mark.
        var offset = Vector3.Zero;
        var rotation = Quaternion.Identity;
        switch (FigureClip)
        {
            case ClipMount:
                {
                    // From standing at the bike's left to astride it.
                    var s = Math.Clamp(FigureClipTime / MountSeconds, 0f, 1f);
                    // Starts 0.7 to the left, is 0.35 out and 0.2 up halfway, and ends on the
                    // mark.
                    offset = new Vector3(-0.7f * (1f - s), 0.2f * MathF.Sin(MathF.PI * s), 0f);
                    break;
                }

            case ClipLeaning:
                // The clip's time sets the lean: its start gives 0.35 radians, its middle upright,
                // its end -0.35.
                rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (Math.Clamp(FigureClipTime / LeanSeconds, 0f, 1f) - 0.5f) * -0.7f);
                break;
            case ClipReverse:
                rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f);
                break;
            case ClipSomersault:
                {
                    // Up and off to the left, turning head over heels once.
                    var s = HumanSomersault ? Math.Clamp(FigureClipTime / SomersaultSeconds, 0f, 1f) : 0f;
                    // Halfway he is 1.4 left, 1.4 up and upside down; at the end 2.8 left, level
                    // again and turned once. During the fall HumanSomersault is false, so the same
                    // clip gives no offset or turn.
                    offset = HumanSomersault ? new Vector3(-2.8f * s, 1.4f * MathF.Sin(MathF.PI * s), 0.6f * s) : Vector3.Zero;
                    rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -2f * MathF.PI * s);
                    break;
                }

            case ClipLand:
                {
                    // Crouched from the fall, standing up.
                    var s = Math.Clamp(FigureClipTime / LandSeconds, 0f, 1f);
                    // Begins 0.35 low and bent by 0.4 radians; both shrink to zero by LandSeconds.
                    offset = new Vector3(0f, -0.35f * (1f - s), 0f);
                    rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f * (1f - s));
                    break;
                }
        }

        pose.LocalPosition = offset;
        pose.LocalRotation = rotation;
    }

    private void FuelStep()
    {
        if (Paused || UnlimtedGas)
        {
            return;
        }

        // Tick changes the counter, level and cans in place. Waiting changes nothing worth saving,
        // Empty saves and throws the rider off, and any other result saves and redraws the gauge.
        switch (VehicleFuel.Tick(ref GasLevelCountNo, GasCountWait, ref GasLevelNo, ref GasCansNo))
        {
            case FuelTick.Waiting:
                return;
            case FuelTick.Empty:
                StoreFuel();
                HumanBikeSomersault();
                return;
        }

        StoreFuel();
        ShowFuel();
    }

    private void ReadFuel() => VehicleFuel.Read(World.Prefs, out GasLevelNo, out GasCansNo);

    private void StoreFuel() => VehicleFuel.Store(World.Prefs, OurMainLoop, OurAIHumanCharController, GasLevelNo, GasCansNo);

    /// <summary>The fuel panel the jeep and the bike share: cans and level, and the one gauge picture for the level.</summary>
    public void ShowFuel() => VehicleFuel.Show(OurMainLoop, FuelPanelObj, GasCansGUIImageObj, UnlimtedGas, GasLevelNo, GasCansNo);

    // A mine the ranger laid beeps faster while the bike stands over it, and goes off if it stays.
    private bool MineStep()
    {
        var ranger = OurAIHumanCharController;
        var seat = HumanSubTransform ?? BikeTransform;
        if (ranger == null || seat == null)
        {
            return false;
        }

        // The shortest of the three arrays sets the limit, so no index overruns; slot 0 is not
        // used.
        var slots = Math.Min(Math.Min(ranger.ProxMineActive.Length, ranger.ProxMineTransform.Length), ProxMineExplodeCount.Length);
        for (var slot = 1; slot < slots; slot++)
        {
            var mine = ranger.ProxMineTransform[slot];
            if (!ranger.ProxMineActive[slot] || mine == null)
            {
                continue;
            }

            // The sounds are not part of that limit, so they get their own check, and a mine
            // without one still counts.
            var beep = slot < ranger.ProxMinesSound.Length ? ranger.ProxMinesSound[slot] : null;
            if (Vector3.Distance(seat.Position, mine.Position) > MineReach)
            {
                if (beep != null)
                {
                    beep.Pitch = 1f;
                }

                // Leaving the reach starts the count over, so only an unbroken stay sets the mine
                // off.
                ProxMineExplodeCount[slot] = 0;
                continue;
            }

            if (beep != null)
            {
                beep.Pitch = 2f;
            }

            // Counts 1 to 90 pass and the 91st call explodes it.
            if (++ProxMineExplodeCount[slot] <= MineFrames)
            {
                continue;
            }

            // Cleared so that the next mine laid in this slot starts from zero.
            ProxMineExplodeCount[slot] = 0;
            if (ranger.MineExposion != null)
            {
                World.Instantiate(ranger.MineExposion, mine.Position, Quaternion.Identity).SetActive(true);
            }

            // The animals and the ranger both drop the mine before OnDie runs. Returning true then
            // ends the loop, so at most one mine goes off per call.
            OurMainLoop?.AnimalsObj?.BroadcastMessage(MessageNames.TurnMineOff, slot);
            ranger.TurnMineOff(slot);
            ranger.OnDie();
            return true;
        }

        return false;
    }
}
