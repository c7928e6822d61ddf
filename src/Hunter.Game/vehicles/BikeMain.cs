using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>
/// The trail bike (a snow scooter on the ice-age map). Parked by the home camp when owned; the ranger
/// mounts it by walking up to it with fuel in the jeep's shared tank or a can, rides it on the wheeled
/// controller, and gets off with a somersault: he tumbles off the seat, falls to the ground and lands on
/// his feet, after which a short countdown keeps him from jumping straight back on. The rider's moves are
/// timed here by the lengths of their clips, and drawn by turning and lifting the rider's pose.
/// </summary>
public sealed partial class BikeMain : Component
{
    public const float EntryDistance = 2f;
    /// <summary>
    /// MountStep divides FigureClipTime by this, so its marks of 0.4, 0.5 and 1 fall at 0.48 s, 0.6
    /// s and 1.2 s after mounting starts.
    /// </summary>
    public const float MountSeconds = 1.2f;
    public const float SomersaultHitGroundSeconds = 0.75f;
    public const float SomersaultSeconds = 1.15f;
    public const float LandSeconds = 1.3f;
    /// <summary>
    /// The lean clip is entered at half this length, 0.5 s, where the rider sits upright between
    /// the two ends of the lean.
    /// </summary>
    public const float LeanSeconds = 1f;
    /// <summary>
    /// Counted in Update calls, not seconds, so how long the idle sound runs on after a ride
    /// depends on the frame rate.
    /// </summary>
    public const int IdleRunOnFrames = 1000;
    public const int GasCountWait = 75;

    public const string ClipSomersault = "KorvathSomersault";
    public const string ClipLand = "KorvathSomersualtLand";
    public const string ClipMount = "KorvathBikeMount";
    public const string ClipLeaning = "KorvathLeaning";
    public const string ClipReverse = "KorvathBikeReverse";
    public const string BikeClipMount = "BikeMount";
    public const string BikeClipDismount = "BikeDismount";
    public const string BikeClipGround = "BikeGround";

    // ---- State ----
    public bool BikeOn;
    /// <summary>
    /// Set when MountStep ends and left set while the rider tumbles off, so during a dismount both
    /// this and HumanDismounting are true.
    /// </summary>
    public bool BikeRide;
    public bool BikeMount;
    public bool BikeEngineStarted;
    public bool HumanDismounting;
    public bool HumanSomersault;
    public bool HumanFalling;
    public bool HumanSomersaultLand;
    public bool HumanDismountHitGround;
    public bool HumanFallingGreatHeight;
    public float HumanSmoothFollowDistance = 5f;
    /// <summary>
    /// RiderPose does nothing until this is true. MountStep and the riding step set it and
    /// ClearState clears it; a jump does not, so it is no measure of the wheels touching right now.
    /// </summary>
    public bool BikeIsGrounded;
    public bool BikeReversing;
    public bool OffBikeNowCount;
    public int OffBikeCountNo;
    /// <summary>
    /// The number shown before the bike can be mounted again. It only counts down while
    /// EnterCounterObj is active, and that active object, not this number, is what blocks mounting.
    /// </summary>
    public int EnterCounterNo;
    public int EnterCounterWait;
    public int GasLevelNo;
    public int GasCansNo;
    public int GasLevelCountNo;
    public bool UnlimtedGas;
    public float steerValue;
    public float forwardValue;
    public float reverseValue;
    /// <summary>
    /// 1 holds the brake and 0 releases it; the bike starts out, restarts and falls silent with the
    /// brake held.
    /// </summary>
    public float handbrakeValue = 1f;
    public int[] ProxMineExplodeCount = new int[4];
    public int WaterCheckCount;
    public float RangerDistance;
    public int RestartCount;
    public bool TyreTrailOn;

    /// <summary>The figure's clip now playing, its seconds into it and its playing speed.</summary>
    public string FigureClip = "";
    /// <summary>
    /// Update adds the frame time multiplied by FigureClipSpeed, so a negative speed plays the clip
    /// backwards.
    /// </summary>
    public float FigureClipTime;
    public float FigureClipSpeed = 1f;

    /// <summary>The bike's own clip (mounting, dismounting or standing).</summary>
    public string BikeClip = BikeClipGround;

    /// <summary>Times the rider dropped 4 m in one frame falling from a height.</summary>
    public int GreatHeightDrops;

    // ---- Partners ----
    public MainLoop? OurMainLoop;
    public AIHumanCharacterController? OurAIHumanCharController;
    public ShooterGameCamera? OurShooterGameCamera;
    public WeaponStateController? OurWeaponStateController;
    public SceneController? OurSceneController;
    public NGUIMessages? OurNGUIMessages;

    // ---- Scene objects ----
    public GameObject? BikeObj;
    public Transform? BikeTransform;
    public RigidBody? BikeRigidBody;
    public VehicleController? Vehicle;
    public GameObject? BikeOnObj;
    public GameObject?[] BikeWheelsObj = new GameObject?[2];
    public GameObject? BikeRideWheelsObj;
    public Transform?[] WheelTransforms = new Transform?[2];
    public GameObject? SmokeObj;
    public GameObject? ShadowObj;
    public GameObject? HumanSubObj;
    public Transform? HumanSubTransform;
    public Transform? HumanSubPose;
    public GameObject? HumanShadowObj;
    public Transform? HumanBikeRidePo;
    public Transform? BikeRidePoTrans;
    public Transform? BikeStartTransform;
    public int TerrainLayerMask = Layers.Mask(Hunter.Game.Content.WorldLayers.Terrain);
    public GameObject? FuelPanelObj;
    public GameObject?[] GasCansGUIImageObj = new GameObject?[4];
    public GameObject? EnterCounterObj;
    public UiLabel? EnterCounterLabel;

    // ---- Sounds ----
    public AudioSource? BikeStartSound;
    public AudioSource? BikeIdleSound;
    public AudioSource?[] BikeEngineRevSound = new AudioSource?[3];

    private bool Paused => OurSceneController != null && OurSceneController.GamePaused;

    /// <summary>The ranger is on the bike: mounting, riding or not yet off it.</summary>
    public bool Mounted => BikeMount || BikeRide || HumanDismounting;

    /// <summary>
    /// Puts the bike back at its start whatever phase it was in. The parts are first set as for an
    /// owned bike, and the block at the end hides them again when BikeOn is false, so that block
    /// has to stay last.
    /// </summary>
    public void Restart()
    {
        RestartCount++;

        // Park it, engine silent, rider figure hidden.
        BikeIdleSound?.Stop();
        ClearState();
        BikeOnObj?.SetActive(true);
        if (BikeRigidBody != null)
        {
            // A parked bike is kinematic, so physics cannot move it from where Park puts it;
            // MountStep hands it back to physics when the ride begins.
            BikeRigidBody.IsKinematic = true;
        }

        Park();
        BikeClip = BikeClipGround;
        ShowStandingWheels(true);
        SmokeObj?.SetActive(false);
        TyreTrailOn = false;
        BikeObj?.SetActive(true);
        HumanSubObj?.SetActive(false);
        HumanShadowObj?.SetActive(false);
        ShadowObj?.SetActive(false);
        EnterCounterObj?.SetActive(false);
        FuelPanelObj?.SetActive(false);
        OurNGUIMessages?.BikeWalkButtonObj?.SetActive(false);

        // Its shadow only when it takes part in the hunt.
        if (BikeOn)
        {
            ShadowObj?.SetActive(true);
        }
        else
        {
            BikeOnObj?.SetActive(false);
            BikeObj?.SetActive(false);
        }
    }

    /// <summary>On the way to the menu: the engine falls silent and the bike stands on its brake.</summary>
    public void StopEngine()
    {
        BikeIdleSound?.Stop();
        foreach (var rev in BikeEngineRevSound)
        {
            rev?.Stop();
        }

        // The idle sound has just been stopped, so the count that would stop it later is dropped.
        OffBikeNowCount = false;
        steerValue = forwardValue = reverseValue = 0f;
        handbrakeValue = 1f;
        // The zeroed inputs are passed on at once, so the vehicle does not keep its last throttle
        // or steering.
        Vehicle?.Drive(0f, 0f, 0f, true);
    }

    /// <summary>
    /// Resets the phases, counters and inputs, and releases the camera and the ranger's controller.
    /// Ownership and the fuel numbers are left alone, so a restart neither takes the bike away nor
    /// refills it.
    /// </summary>
    private void ClearState()
    {
        BikeRide = BikeMount = BikeEngineStarted = false;
        ClearGettingOff();
        BikeIsGrounded = BikeReversing = OffBikeNowCount = false;
        OffBikeCountNo = EnterCounterNo = EnterCounterWait = GasLevelCountNo = WaterCheckCount = 0;
        steerValue = forwardValue = reverseValue = 0f;
        handbrakeValue = 1f;
        FigureClip = "";
        FigureClipTime = 0f;
        Array.Clear(ProxMineExplodeCount);
        SetRideFlags(false);
    }

    // Every phase of getting off at once: a landing that left one set would keep the bike from being mounted again.
    internal void ClearGettingOff()
    {
        HumanDismounting = HumanSomersault = HumanFalling = HumanSomersaultLand = HumanDismountHitGround = HumanFallingGreatHeight = false;
    }

    private void Park()
    {
        if (BikeStartTransform == null || BikeTransform == null)
        {
            return;
        }

        var yaw = Hunter.Platform.Transform.ToEuler(BikeStartTransform.Rotation).Y;
        var upright = Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f));
        var at = BikeStartTransform.Position;
        var ground = Hunter.Game.Content.StaticProps.GroundHeight(World, at.X, at.Z);
        var position = new Vector3(at.X, ground + 0.75f, at.Z);
        if (Vehicle != null)
        {
            Vehicle.Place(position, upright);
        }
        else
        {
            BikeTransform.SetPositionAndRotation(position, upright);
        }
    }

    /// <summary>Puts the parked bike at a point on the ground (the console's "bike here").</summary>
    public void PlaceAt(Vector3 at, Quaternion rotation)
    {
        if (BikeStartTransform == null)
        {
            return;
        }

        // Park reads only the start mark, so the mark is lent to the new place and then put back;
        // otherwise the next Restart would park the bike here. The height of the given point has
        // no effect, because Park takes it from the ground.
        var keepPosition = BikeStartTransform.Position;
        var keepRotation = BikeStartTransform.Rotation;
        BikeStartTransform.SetPositionAndRotation(at, rotation);
        Park();
        BikeStartTransform.SetPositionAndRotation(keepPosition, keepRotation);
    }

    internal void ShowStandingWheels(bool standing)
    {
        foreach (var wheel in BikeWheelsObj)
        {
            wheel?.SetActive(standing);
        }

        var brimlow = OurMainLoop != null && OurMainLoop.BrimlowGame;
        BikeRideWheelsObj?.SetActive(!standing && !brimlow);
    }

    internal void SetRideFlags(bool riding)
    {
        if (OurShooterGameCamera != null)
        {
            OurShooterGameCamera.BikeRide = riding;
            if (riding)
            {
                OurShooterGameCamera.BikeTarget = BikeTransform;
            }
        }

        if (OurAIHumanCharController != null)
        {
            OurAIHumanCharController.BikeRide = riding;
        }
    }

    protected override void Update()
    {
        // Bought during a hunt: the bike comes at once, parked at its start.
        if (BikeObj != null && BikeObj.ActiveSelf != BikeOn && !Mounted)
        {
            BikeObj.SetActive(BikeOn);
            BikeOnObj?.SetActive(BikeOn);
            if (BikeOn)
            {
                Park();
            }
        }

        if (!BikeOn)
        {
            return;
        }

        var ranger = OurAIHumanCharController;
        var dt = Time.DeltaTime;

        // A dead ranger stops the bike.
        if (ranger != null && ranger.RangerDead)
        {
            if (BikeRide || BikeMount || HumanDismounting)
            {
                DeadStop();
            }

            return;
        }

        // The engine idles on a while after the rider is off.
        if (OffBikeNowCount && ++OffBikeCountNo >= IdleRunOnFrames)
        {
            BikeIdleSound?.Stop();
            OffBikeNowCount = false;
            OffBikeCountNo = 0;
        }

        // Count down before the rider may mount again.
        CountdownStep();

        FigureClipTime += dt * FigureClipSpeed;

        // Getting off.
        if (HumanDismounting)
        {
            GettingOff.Step();
            Figure.Pose();
            return;
        }

        // Getting on.
        if (BikeMount)
        {
            Mounting.Step();
            Figure.Pose();
            return;
        }

        // Parked or ridden.
        ParkedOrRidingStep();
        Figure.Pose();
    }

    /// <summary>
    /// Ends a ride, a mounting or a dismount at once, without a tumble. The bike stays where it is,
    /// made kinematic, and is not taken back to its start mark.
    /// </summary>
    private void DeadStop()
    {
        BikeRide = BikeMount = false;
        ClearGettingOff();
        ShowStandingWheels(true);
        BikeClip = BikeClipDismount;
        if (BikeRigidBody != null)
        {
            BikeRigidBody.IsKinematic = true;
        }

        SetRideFlags(false);
        HumanSubObj?.SetActive(false);
        OurNGUIMessages?.BikeWalkButtonObj?.SetActive(false);
        FuelPanelObj?.SetActive(false);
    }

    private void ParkedOrRidingStep()
    {
        var ranger = OurAIHumanCharController;
        if (ranger == null || BikeTransform == null)
        {
            return;
        }

        // Far off: the bike drops its shadow and waits.
        RangerDistance = Vector3.Distance(BikeTransform.Position, ranger.Transform.Position);
        if (RangerDistance >= 80f && !BikeRide)
        {
            ShadowObj?.SetActive(false);
            return;
        }

        ShadowObj?.SetActive(true);

        // Near enough with the count hidden: offer the way on.
        var countdownHidden = EnterCounterObj == null || !EnterCounterObj.ActiveSelf;
        if (countdownHidden && !BikeMount && !HumanDismounting && !BikeRide && !ranger.RangerInJeep && !ranger.HorseRide
            && ranger.RangerAbleToEnter && RangerDistance < EntryDistance)
        {
            ReadFuel();
            if (GasCansNo > 0 || GasLevelNo > 0 || UnlimtedGas)
            {
                ShowFuel();
                if (OurMainLoop is not { KorvathGame: true } || AIPortalMirror.FarFrom(OurMainLoop?.OurAIPortalMirror, OurAIHumanCharController, 5f))
                {
                    BikeMountSetup();
                }
            }
            else
            {
                FuelPanelObj?.SetActive(true);
            }

            return;
        }

        // Nothing more unless ridden; then fuel, seat and mines.
        if (!BikeRide)
        {
            return;
        }

        if (!UnlimtedGas)
        {
            FuelStep();
            if (!BikeRide || HumanDismounting)
            {
                return;
            }
        }

        HoldAtSeat(BikeRidePoTrans);
        if (MineStep())
        {
            return;
        }

        // Lean the rider with the bike.
        Figure.Lean();

        // Wheels on the ground leave a trail.
        var grounded = Vehicle != null && Vehicle.GroundedWheels > 0;
        if (grounded)
        {
            BikeIsGrounded = true;
        }

        TyreTrailOn = grounded;

        // Check the water now and then.
        if (++WaterCheckCount % 21 == 0)
        {
            WaterCheckCount = 0;
        }
    }
}
