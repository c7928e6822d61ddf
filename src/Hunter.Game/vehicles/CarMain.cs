using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>
/// The jeep. The director switches it into a hunt, restarts it and stops it on the way to the menu. The
/// ranger gets in by walking up to it with fuel in the tank or a can, drives it on the physics' wheeled
/// controller, raises the scoped rifle and follows its bullets; in the two jeep editions he starts in it
/// and a driver can take the wheel. The figure's moves (getting in and out, raising the rifle) are timed
/// here by the lengths of their clips.
/// </summary>
public sealed partial class CarMain : Component
{
    public CarMain()
    {
        Rifle = new JeepRifle(this);
        Boarding = new JeepBoarding(this);
        Placement = new JeepPlacement(this);
        Driver = new JeepDriver(this);
    }

    public const float EnterSeconds = 1.2f;
    public const float ExitSeconds = 1.3f;
    public const float RifleSeconds = 0.7f;
    /// <summary>
    /// Measured flat, without height, between the jeep and the ranger.
    /// </summary>
    public const float EntryDistance = 2f;

    // ---- State ----
    public bool JeepOn;
    /// <summary>
    /// True only while the jeep may be driven: EnterEnded and the end of lowering the rifle set it,
    /// and raising the rifle, getting out, stopping and death clear it.
    /// </summary>
    public bool CanJeepDrive = true;
    public bool JeepEnter;
    public bool JeepExit;
    /// <summary>
    /// Unlike the other move flags this one lasts beyond the move itself, until the rifle is
    /// lowered.
    /// </summary>
    public bool JeepPickRiffle;
    public bool JeepLayRiffle;
    public bool JeepGettingOut;
    public bool DisplayScope;
    public bool DriverSteer;
    public bool UnlimtedGas;
    public bool JeepRunning;

    /// <summary>The ranger's death, copied here by the ranger.</summary>
    public bool RangerDead;
    public bool JeepDead;
    public float RangerDistance;
    public int GasLevelNo;
    public int GasCansNo;
    /// <summary>
    /// Handed to VehicleFuel.Tick together with the running counter; Restart sets 75, or 125 when
    /// the ranger starts seated in the jeep.
    /// </summary>
    public int GasCountWait = 75;
    public int GasLevelCountNo;
    public int JeepEnterCounterNo;
    public int JeepEnterCounterWait;
    public float steerValue;
    public float forwardValue;
    public float reverseValue;
    public float handbrakeValue = 1f;
    public float speedForward;
    public float killEngine;
    public float killEngineSoundTimeout = 3f;
    public int WaterCheckCount;
    public Vector3 NavDestination;
    public int RestartCount;
    public int PauseBrakeStopCount;

    /// <summary>The hand brake the desktop's key holds while driving.</summary>
    public bool HandBrakeHeld;

    // ---- Partners ----
    public MainLoop? OurMainLoop;
    public AIHumanCharacterController? OurAIHumanCharController;
    public ShooterGameCamera? OurShooterGameCamera;
    public GunAimer? OurGunAimer;
    public WeaponStateController? OurWeaponStateController;
    public SceneController? OurSceneController;
    public NGUIMessages? OurNGUIMessages;
    public DayNightCycle? OurDayNightCycle;

    // ---- Scene objects ----
    public GameObject? JeepBodyObj;
    public Transform? JeepTransform;
    public RigidBody? JeepRigidBody;
    public VehicleController? Vehicle;
    public Transform? JeepStartTransform;
    public GameObject? HumanSubObj;
    public Transform? HumanSubTransform;
    public Transform? JeepHumanInsideTrans;
    public Transform? HumanExitTestTransform;
    public Transform? JeepHumanExitTrans;
    public GameObject? RiffleObj;
    public GameObject? HeadlightsObj;
    public GameObject? SmokeObj;
    public GameObject? JeepWindScreenObj;
    public GameObject? JeepGlassFrontObj;
    public GameObject? DriverObj;
    public GameObject? DriverColObj;
    public GameObject? DriverDieObj;
    public Transform? CameraRifleBackTransform;
    public Transform? CameraRifleFrontTransform;
    public Transform? CameraRifleFocusTransform;
    public Transform?[] WheelTransforms = new Transform?[4];
    public GameObject? FuelPanelObj;
    public GameObject?[] GasCansGUIImageObj = new GameObject?[4];
    public GameObject? JeepEnterCounterObj;
    public UiLabel? JeepEnterCounterLabel;
    /// <summary>
    /// Layers the ray in JeepExitSetup may land on when it looks for ground beside the jeep.
    /// </summary>
    public int ExitLayerMask = WorldLayers.StandMask;

    // ---- Sounds ----
    public AudioSource? EngineStartSound;
    public AudioSource? EngineIdleSound;
    public AudioSource? TyreSound;
    public AudioSource? HeartbeatSound;
    public AudioSource? ZoomSound;
    public AudioSource? RifleFireSound;
    public AudioSource? RifleReloadSound;
    public AudioSource? GlassSound;
    public AudioSource? HitSound;

    internal float TransitionEnds;
    /// <summary>
    /// Lets the first part of DeadStep run once per death; Restart clears it for the next hunt.
    /// </summary>
    private bool _deathHandled;
    private bool _driverGoing;

    internal bool Is4x4 => OurMainLoop != null && OurMainLoop.Is4x4Edition;

    private bool Tutorial => OurMainLoop != null && OurMainLoop.Tutorial;

    private bool Paused => OurSceneController != null && OurSceneController.GamePaused;

    /// <summary>The ranger sits in the jeep (at the wheel, with the rifle up, or getting in or out).</summary>
    public bool Mounted => OurAIHumanCharController is { RangerInJeep: true };

    internal bool AnyTransition => JeepEnter || JeepExit || JeepPickRiffle || JeepLayRiffle;

    /// <summary>
    /// The order matters: flags first, then the place, then StopJeep, and seating last.
    /// JeepEnterSetup would refuse if an old move flag were still set.
    /// </summary>
    public void Restart()
    {
        RestartCount++;

        // Clear every move and status flag.
        RangerDead = JeepDead = DisplayScope = BulletFiring = false;
        JeepEnter = JeepExit = JeepPickRiffle = JeepLayRiffle = JeepGettingOut = false;
        _deathHandled = false;
        _driverGoing = false;
        CanJeepDrive = false;
        // The body follows JeepOn before the jeep is placed, and Update keeps the two in step
        // afterwards.
        JeepBodyObj?.SetActive(JeepOn);
        SmokeObj?.SetActive(false);
        RiffleObj?.SetActive(true);
        HumanSubObj?.SetActive(false);
        HeadlightsObj?.SetActive(false);
        JeepEnterCounterObj?.SetActive(false);
        JeepEnterCounterNo = 0;
        GasCountWait = 75;
        GasLevelCountNo = 0;
        ReadFuel();

        // Set the jeep down by the ranger in the jeep editions, else at its start.
        if (JeepOn)
        {
            var ranger = OurAIHumanCharController;
            if (Is4x4 && !Tutorial && ranger != null)
            {
                GasCountWait = 125;
                // The cast to uint turns a negative number into a huge one, so a single comparison
                // rejects both -1 and a number past the end; the ranger's own rotation is used
                // then.
                var spawn = (uint)ranger.SpawnNo < (uint)ranger.HumanSpawnTransform.Length ? ranger.HumanSpawnTransform[ranger.SpawnNo] : null;
                var rotation = spawn?.Rotation ?? ranger.Transform.Rotation;
                // The ranger may start inside a camp, so the jeep is moved to the nearest clear
                // spot; its parked start in the other case is used as it stands.
                PlaceOnGround(FreeSpotNear(ranger.Transform.Position, rotation), rotation);
            }
            else if (JeepStartTransform != null)
            {
                PlaceOnGround(JeepStartTransform.Position, JeepStartTransform.Rotation);
            }
        }

        // Windscreen whole again.
        JeepWindScreenObj?.SetActive(true);
        JeepGlassFrontObj?.SetActive(false);

        // Hide the jeep's controls and the driver figure.
        HideJeepControls();
        DriverObj?.SetActive(false);
        DriverColObj?.SetActive(false);
        DriverDieObj?.SetActive(false);

        // Hand the wheel back and stop the engine.
        DriverSteer = false;
        // Has to come before the seating below: it can make the body kinematic and sets the hand
        // brake, and JeepEnterSetup undoes both. The other way round the jeep would be stuck. As
        // CanJeepDrive is already cleared, that part depends on Mounted here.
        StopJeep();

        // The jeep editions start with the ranger getting in.
        if (JeepOn && Is4x4 && !Tutorial)
        {
            JeepEnterSetup();
        }
    }

    public void StopJeep()
    {
        // Hide the jeep when it takes no part in the hunt.
        if (!JeepOn)
        {
            JeepBodyObj?.SetActive(false);
        }

        HeartbeatSound?.Stop();

        // Stand a driven jeep down.
        if (CanJeepDrive || Mounted)
        {
            SmokeObj?.SetActive(false);
            CanJeepDrive = false;
            speedForward = 0f;
            if (EngineIdleSound != null)
            {
                EngineIdleSound.Volume = 0.8f;
                EngineIdleSound.Stop();
            }

            TyreSound?.Stop();
            steerValue = forwardValue = 0f;
            handbrakeValue = 1f;
            JeepEnterCounterObj?.SetActive(false);
            if (JeepRigidBody != null)
            {
                JeepRigidBody.Velocity = Vector3.Zero;
                JeepRigidBody.AngularVelocity = Vector3.Zero;
                JeepRigidBody.WakeUp();
                // Freezes the body where it stands, out of reach of forces, until JeepEnterSetup
                // makes it dynamic again.
                JeepRigidBody.IsKinematic = true;
            }
        }

        JeepRunning = false;
        Vehicle?.Drive(0f, 0f, 0f, true);
    }

    /// <summary>The pause map opened: the driver figure and the engine stop.</summary>
    public void PauseBrakeStop()
    {
        PauseBrakeStopCount++;
        // The driver figure is told to stop, but DriverSteer stays set, so he keeps the wheel.
        _driverGoing = false;
        EngineIdleSound?.Stop();
        TyreSound?.Stop();
        if (Is4x4 && OurNGUIMessages != null)
        {
            OurNGUIMessages.BrakeGoButtonsObj?.SetActive(false);
        }
    }

    protected override void Update()
    {
        // Bought or given up during a hunt: the jeep comes or goes at once, parked at its start.
        if (JeepBodyObj != null && JeepBodyObj.ActiveSelf != JeepOn)
        {
            JeepBodyObj.SetActive(JeepOn);
            if (JeepOn && JeepStartTransform != null)
            {
                PlaceOnGround(JeepStartTransform.Position, JeepStartTransform.Rotation);
            }
        }

        if (!JeepOn)
        {
            return;
        }

        var ranger = OurAIHumanCharController;

        // Follow the ranger's death.
        RangerDead = ranger != null && ranger.RangerDead;

        // A dead ranger stops the jeep.
        if (RangerDead)
        {
            DeadStep();
            return;
        }

        // The driver picks a new mark on reaching his.
        if (DriverSteer && _driverGoing && JeepTransform != null && JeepPlacement.Flat(JeepTransform.Position - NavDestination).Length() < 6f)
        {
            NewDestination();
        }

        // Fly the bullet.
        Rifle.BulletStep();

        // Count down before the ranger may get in again.
        CountdownStep();

        // Time the moves in and out.
        var now = Time.TimeSinceStart;
        if (JeepEnter)
        {
            HoldAtSeat();
            if (now >= TransitionEnds)
            {
                Boarding.EnterEnded();
            }
        }
        else if (JeepExit)
        {
            handbrakeValue = 1f;
            if (now < TransitionEnds - 0.2f)
            {
                HoldAtSeat();
            }

            if (now >= TransitionEnds)
            {
                Boarding.ExitEnded();
            }
        }
        else if (JeepPickRiffle)
        {
            Rifle.RifleUpStep(now);
        }
        else if (JeepLayRiffle)
        {
            HoldAtSeat();
            if (now >= TransitionEnds)
            {
                JeepLayRiffle = false;
                CanJeepDrive = true;
                ShowDrivingControls();
            }
        }
        else
        {
            NormalStep();
        }

        Headlights();
    }

    private void NormalStep()
    {
        var ranger = OurAIHumanCharController;
        if (ranger == null || JeepTransform == null)
        {
            return;
        }

        // How far the ranger stands from the jeep.
        RangerDistance = Vector3.Distance(JeepTransform.Position, ranger.Transform.Position);

        // Near enough with the count hidden: show the way in.
        var countdownHidden = JeepEnterCounterObj == null || !JeepEnterCounterObj.ActiveSelf;
        if (countdownHidden && !CanJeepDrive && !Mounted && !ranger.RangerDead && !ranger.HorseRide && !ranger.BikeRide
            && ranger.RangerAbleToEnter && JeepPlacement.Flat(JeepTransform.Position - ranger.Transform.Position).Length() < EntryDistance)
        {
            ReadFuel();
            if (GasCansNo > 0 || GasLevelNo > 0 || UnlimtedGas)
            {
                ShowFuel();
                JeepEnterSetup();
            }
            else
            {
                FuelPanelObj?.SetActive(true);
            }

            return;
        }

        // Nothing more until someone drives.
        if (!CanJeepDrive)
        {
            return;
        }

        HoldAtSeat();
        if (!UnlimtedGas)
        {
            FuelStep();
        }

        // A mine under the jeep ends the drive.
        if (MineStep())
        {
            return;
        }

        // Check the water now and then.
        if (++WaterCheckCount % 21 == 0)
        {
            WaterCheckCount = 0;
        }
    }

    /// <summary>Frames the jeep spends within 6 m of each mine slot (1 to 3); the 91st running sets it off.</summary>
    public int[] ProxMineExplodeCount = new int[4];

    public const float MineReach = VehicleMines.Reach;
    public const int MineFrames = VehicleMines.Frames;

    // A mine the ranger laid beeps faster while the jeep stands over it, and goes off if it stays.
    private bool MineStep() => VehicleMines.Step(World, OurMainLoop, OurAIHumanCharController, HumanSubTransform ?? JeepTransform, ProxMineExplodeCount);

    // The engine left idling falls silent as the count runs out.
    private void CountdownStep() => EntryCountdown.Step(JeepEnterCounterObj, JeepEnterCounterLabel, ref JeepEnterCounterNo, ref JeepEnterCounterWait, 21, EngineIdleSound);

    internal void ShowCount() => EntryCountdown.Show(JeepEnterCounterLabel, JeepEnterCounterNo);

    private void DeadStep()
    {
        if (!_deathHandled)
        {
            _deathHandled = true;
            CanJeepDrive = false;
            if (OurShooterGameCamera != null)
            {
                OurShooterGameCamera.CanJeepDrive = false;
            }

            if (OurAIHumanCharController != null)
            {
                OurAIHumanCharController.CanJeepDrive = false;
            }

            HideJeepControls();
            if (DriverSteer)
            {
                DriverObj?.SetActive(false);
                DriverDieObj?.SetActive(true);
            }

            DriverColObj?.SetActive(false);
            DriverSteer = false;
            _driverGoing = false;
            ZoomSound?.Stop();
            if (OurMainLoop?.GameCamera is { } camera)
            {
                camera.FieldOfView = 60f;
            }

            if (BulletFiring)
            {
                Rifle.EndBulletView();
            }
        }

        // The engine winds down with the coasting jeep.
        speedForward = Vehicle?.ForwardSpeed ?? 0f;
        if (speedForward > 0f)
        {
            speedForward -= 0.05f;
        }

        if (EngineIdleSound != null)
        {
            EngineIdleSound.Pitch = Math.Clamp(speedForward / 6f, 0f, 2.5f);
        }
    }

    private void FuelStep()
    {
        if (Paused || UnlimtedGas)
        {
            return;
        }

        // The engine burns fuel while it runs; it stops by itself after standing still a while.
        if (EngineIdleSound != null && !EngineIdleSound.IsClipPlaying)
        {
            // The idle sound stands for a running engine. If no sound is assigned, fuel burns all
            // the same.
            return;
        }

        switch (VehicleFuel.Tick(ref GasLevelCountNo, GasCountWait, ref GasLevelNo, ref GasCansNo))
        {
            case FuelTick.Waiting:
                return;
            case FuelTick.Empty:
                // Stored before getting out, since the next attempt to get in reads the fuel back
                // from the preferences.
                StoreFuel();
                JeepExitSetup();
                return;
        }

        // Any other result has changed the fuel, so it is saved and the panel redrawn.
        StoreFuel();
        ShowFuel();
    }

    internal void ReadFuel() => VehicleFuel.Read(World.Prefs, out GasLevelNo, out GasCansNo);

    private void StoreFuel() => VehicleFuel.Store(World.Prefs, OurMainLoop, OurAIHumanCharController, GasLevelNo, GasCansNo);

    /// <summary>The fuel panel the jeep and the bike share: cans and level, and the one gauge picture for the level.</summary>
    public void ShowFuel() => VehicleFuel.Show(OurMainLoop, FuelPanelObj, GasCansGUIImageObj, UnlimtedGas, GasLevelNo, GasCansNo);

    internal void HoldAtSeat()
    {
        if (JeepHumanInsideTrans == null)
        {
            return;
        }

        var seat = JeepHumanInsideTrans.Position;
        var rotation = JeepHumanInsideTrans.Rotation;
        HumanSubTransform?.SetPositionAndRotation(seat, rotation);
        OurMainLoop?.HumanObj?.Transform.SetPositionAndRotation(seat, rotation);
    }

    internal void ShowDrivingControls()
    {
        var hud = OurNGUIMessages;
        if (hud == null)
        {
            return;
        }

        hud.JeepWalkButtonObj?.SetActive(true);
        hud.JeepZoomButtonsObj?.SetActive(true);
        hud.ScopeObj?.SetActive(false);
        hud.RifleControlsObj?.SetActive(false);
        hud.ZoomSliderObj?.SetActive(false);
        hud.ZoomOutButtonObj?.SetActive(false);
        hud.BrakeGoButtonsObj?.SetActive(false);
    }

    internal void HideJeepControls()
    {
        var hud = OurNGUIMessages;
        if (hud == null)
        {
            return;
        }

        hud.JeepWalkButtonObj?.SetActive(false);
        hud.JeepZoomButtonsObj?.SetActive(false);
        hud.ScopeObj?.SetActive(false);
        hud.RifleControlsObj?.SetActive(false);
        hud.ZoomSliderObj?.SetActive(false);
        hud.ZoomOutButtonObj?.SetActive(false);
        hud.BrakeGoButtonsObj?.SetActive(false);
        FuelPanelObj?.SetActive(false);
    }

    // At night, whenever someone sits in the jeep, its lamps light the way ahead.
    private void Headlights()
    {
        var hour = OurDayNightCycle?.Hour ?? 12;
        // Hours 18 and 5 themselves still count as day. With no clock the hour is 12, so the lamps
        // stay off.
        var night = hour > 18 || hour < 5;
        HeadlightsObj?.SetActive(night && Mounted);
    }
}
