using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>
/// The horse. Bought in the shop, it waits at its start point, follows the ranger once he comes near,
/// runs to him when whistled and is mounted by walking up to it. Ridden, it goes where the left stick
/// points at a walk, trot or gallop; the walk button (or E) lets the rider down on its left where there
/// is ground for him, and a short countdown keeps him from jumping straight back on. It can be shot or
/// blown up, and dies with its rider on a mine; it then fades out and comes back at its start point.
/// The rider's clips and the horse's own are timed here and drawn by the horse's builder.
/// </summary>
public sealed partial class AHorseCharacterController : Component
{
    public const float MountDistance = 2f;
    public const float HideDistance = 80f;
    public const float FollowNear = 15f;
    public const float FollowFar = 28f;
    public const float IdleDistance = 10f;
    public const float RideHeight = 0.925f;
    public const float RangerAboveFigure = 1.5f;
    public const int CountdownStart = 4;
    public const int CountdownFrames = 31;
    public const int WaterCheckFrames = 18;
    public const float ExplosionReach = 6f;

    public const float MountSeconds = 1.2f;
    public const float DismountHoldSeconds = 1.1f;
    public const float DismountSeconds = 1.3f;
    public const float PatSeconds = 1.6f;
    public const float DieSeconds = 1.5f;

    public const string ClipMount = "HorseMount";
    public const string ClipDismount = "HorseDisMount";
    public const string ClipRide = "HorseRide";
    public const string ClipRideIdle = "HorseRideIdle";
    public const string ClipPat = "HorsePat";
    public const string ClipDie = "HorseDie";
    public const string ClipLocomotion = "locomotion";

    // ---- State ----
    public bool HorseOn;
    public bool HorseMount;
    public bool HorseRide;
    public bool HorseDisMount;
    public bool HorsePat;
    public bool HorseRideIdle;
    public bool HorseWalk;
    public bool HorseIdle = true;
    public bool HorseWhistled;
    public bool HorseMirrorStop;
    public bool AnimalPause;
    public bool AnimalDying;
    public bool AnimalDead;
    public bool RangerDead;

    /// <summary>Beyond 80 m and not whistled the horse is out of sight, though it keeps its state.</summary>
    public bool HorseHidden;

    public int AnimalShopNo = Hunter.Game.Content.CatalogueIndex.Horse;
    public int AnimalUniqueNo = 900;
    public float AnimalFadeDead;
    public float HorseWalkSpeed = 2f;
    public float HorseRunSpeed = 9f;
    public float HorseSpeed;
    public float HorseCurrentFocus = 0.1f;
    public float HorseDirX;
    public float forwardValue;
    public float steerValue;
    public float GrdSmooth = 0.2f;
    public float distanceToGround;
    public float RangerDistance;
    public float AnimalDistance;
    public int EnterCounterNo;
    public int EnterCounterWait;
    public int WaterCheckCount;
    public int[] ProxMineExplodeCount = new int[4];
    public int TerrainLayerMask = Layers.Mask(Hunter.Game.Content.WorldLayers.Terrain);
    public int DismountLayerMask = Layers.Mask(Hunter.Game.Content.WorldLayers.Terrain, Hunter.Game.Content.WorldLayers.Walls, Hunter.Game.Content.WorldLayers.Scenery);

    /// <summary>The gait the rider picked (gait up and down; kept between rides, a gallop at each hunt start); it caps how much of the stick the horse answers.</summary>
    public HorseGait RiddenGait = HorseGait.Gallop;

    /// <summary>The gait the legs show now, from the horse's speed.</summary>
    public HorseGait Gait = HorseGait.Stand;

    /// <summary>The horse's speed along its heading this frame, metres per second.</summary>
    public float GroundSpeed;

    /// <summary>Where the stride is (0 to 1) and how many hooves have struck since the hunt began.</summary>
    public float StridePhase;
    public int HoofStrikes;

    /// <summary>The rider's clip, its seconds into it; the horse's own clip and its seconds.</summary>
    public string RiderClip = "";
    public float RiderClipTime;
    public string HorseClip = ClipLocomotion;
    public float HorseClipTime;

    /// <summary>Times a dismount was refused (no ground, a wall, or too little room under the rider).</summary>
    public int DismountRefusals;

    // ---- Partners ----
    public MainLoop? OurMainLoop;
    public AIHumanCharacterController? OurAIHumanCharController;
    public ShooterGameCamera? OurShooterGameCamera;
    public WeaponStateController? OurWeaponStateController;
    public SceneController? OurSceneController;
    public NGUIMessages? OurNGUIMessages;
    public GunAimer? OurGunAimer;
    public AnimalSFXController? OurAnimalSFXController;

    // ---- Scene objects ----
    public GameObject? HorseBodyObj;
    public Transform? HorseTransform;
    public GameObject? HorseModelObj;
    public GameObject? HorseColliderObj;
    public RigidBody? HorseRigidBody;
    public NavAgent? HorseAgent;
    public MeshRenderer[] HorseRenderers = Array.Empty<MeshRenderer>();
    public Material? HorseMaterial;
    public Material? HorseFadeMaterial;
    public GameObject? SimpleShadowObj;
    public GameObject? RealShadowObj;
    public GameObject? HorseSplashObj;
    public Transform? LookAtPivot;
    public Transform? FacePoint;
    public Transform? AttackPoint;
    public Transform? HorseStartTransform;
    public Transform? HorseMountPosition;
    public Transform? HumanExitPosition;
    public Transform? HumanExitTestTransform;
    public Transform? TmpTrans;

    /// <summary>The snowfall round the rider (a copy of the ranger's, whose own goes with his hidden object) and what carries it.</summary>
    public GameObject? SnowObj;
    public Transform? SnowHolder;
    public const float SnowRadius = 115f;

    /// <summary>A mark low on the horse that a side view follows, so the legs fill the picture.</summary>
    public Transform? SideViewMark;
    public GameObject? HumanSubObj;
    public Transform? HumanSubTransform;
    public Transform? HumanSubPose;
    public GameObject? HumanSubShadowObj;
    public GameObject? HumanSubSplashObj;
    public GameObject? EnterCounterObj;
    public UiLabel? EnterCounterLabel;
    public AudioSource? WhistleSound;

    /// <summary>The legs' upper and lower parts (left fore, right fore, left hind, right hind), the body's pose, the neck, the tail.</summary>
    public Transform?[] LegTransforms = new Transform?[4];
    public Transform?[] KneeTransforms = new Transform?[4];
    public Transform? BodyPoseTransform;
    public Transform? NeckTransform;
    public Transform? TailTransform;

    internal bool Paused => OurSceneController != null && OurSceneController.GamePaused;

    /// <summary>The ranger is on the horse: getting on, riding or getting off.</summary>
    public bool Mounted => HorseMount || HorseRide || HorseDisMount;

    public bool CountdownShows => EnterCounterObj != null && EnterCounterObj.ActiveSelf;

    internal bool Owned => OurMainLoop != null && AnimalShopNo >= 0 && AnimalShopNo < OurMainLoop.AnimalsUnlocked.Length && OurMainLoop.AnimalsUnlocked[AnimalShopNo];

    protected override void Awake()
    {
        var director = OurMainLoop;
        if (director != null && director.Is4x4Edition && HorseStartTransform != null)
        {
            // The compact map's stand beside the camp.
            HorseStartTransform.SetPositionAndRotation(
                new Vector3(136.653f, -1.568f, -48.574f),
                Hunter.Platform.Transform.FromEuler(new Vector3(5.837f, -177.593f, 1.342f)));
        }
    }

    protected override void Start()
    {
        var flakes = OurAIHumanCharController?.SnowObj;
        if (SnowObj == null && flakes != null && SnowHolder != null)
        {
            SnowObj = World.Instantiate(flakes, SnowHolder.GameObject);
            SnowObj.SetActive(false);
        }
    }

    public void UpdateOn()
    {
        HorseOn = Owned;
        if (!HorseOn)
        {
            AnimalsOff();
        }
    }

    public void AnimalsOff()
    {
        HorseOn = false;
        HorseBodyObj?.SetActive(false);
        HumanSubObj?.SetActive(false);
        EnterCounterObj?.SetActive(false);
        OurAIHumanCharController?.WhistleButtonObj?.SetActive(false);
    }

    /// <summary>Every hunt start: in play when owned, at the start point.</summary>
    public void Restart()
    {
        UpdateOn();
        Activate();
    }

    public void Activate()
    {
        // Hide the horse when it takes no part in the hunt.
        if (!HorseOn)
        {
            HorseBodyObj?.SetActive(false);
            return;
        }

        // Clear every ride and status flag.
        HorseRide = HorseMount = HorseDisMount = HorseWhistled = HorseRideIdle = HorsePat = HorseWalk = HorseMirrorStop = false;
        HorseIdle = true;
        AnimalDying = AnimalDead = AnimalPause = HorseHidden = false;
        RiddenGait = HorseGait.Gallop;
        HorseBodyObj?.SetActive(true);
        HorseModelObj?.SetActive(true);
        if (HorseAgent != null)
        {
            HorseAgent.Enabled = false;
        }

        SetRiding(false);
        HumanSubObj?.SetActive(false);
        EnterCounterObj?.SetActive(false);
        OurNGUIMessages?.HorseWalkButtonObj?.SetActive(false);
        HorseClip = ClipLocomotion;
        HorseClipTime = 0f;
        RiderClip = "";
        forwardValue = steerValue = GroundSpeed = 0f;
        Array.Clear(ProxMineExplodeCount);

        // Stand it at its start.
        PlaceAtStart();

        // Let it walk again.
        if (HorseAgent != null)
        {
            HorseAgent.Enabled = true;
            HorseAgent.IsStopped = false;
            HorseAgent.ResetPath();
        }

        HorseColliderObj?.SetActive(true);
        SetRideFlags(false);
        WaterCheckCount = WaterCheckFrames;
        HorseSplashObj?.SetActive(false);
        HumanSubSplashObj?.SetActive(false);
        if (HorseRigidBody != null)
        {
            HorseRigidBody.IsKinematic = true;
        }

        SimpleShadowObj?.SetActive(false);
        RealShadowObj?.SetActive(false);
        SetFade(0f);
    }

    private void PlaceAtStart()
    {
        var start = HorseStartTransform;
        var body = HorseTransform;
        if (start == null || body == null)
        {
            return;
        }

        var at = start.Position;
        var ground = Hunter.Game.Content.StaticProps.GroundHeight(World, at.X, at.Z);
        var yaw = Hunter.Platform.Transform.ToEuler(start.Rotation).Y;
        body.SetPositionAndRotation(new Vector3(at.X, ground + RideHeight, at.Z), Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f)));
        HorseDirX = yaw;
    }

    /// <summary>Puts the waiting horse at a point on the ground facing a heading (the console's "horse here").</summary>
    public void PlaceAt(Vector3 at, float yaw)
    {
        var body = HorseTransform;
        if (body == null || Mounted)
        {
            return;
        }

        HorseAgent?.ResetPath();
        var ground = Hunter.Game.Content.StaticProps.GroundHeight(World, at.X, at.Z);
        body.SetPositionAndRotation(new Vector3(at.X, ground + RideHeight, at.Z), Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f)));
        HorseDirX = yaw;
    }

    internal void SetRideFlags(bool riding)
    {
        if (OurShooterGameCamera != null)
        {
            OurShooterGameCamera.HorseRide = riding;
            if (riding)
            {
                OurShooterGameCamera.HorseTarget = HorseTransform;
            }
        }

        if (OurAIHumanCharController != null)
        {
            OurAIHumanCharController.HorseRide = riding;
        }
    }

    internal void SetRiding(bool riding)
    {
        if (OurAnimalSFXController != null)
        {
            OurAnimalSFXController.Horse = riding;
            if (!riding)
            {
                OurAnimalSFXController.HorseVelocity = 0f;
            }
        }
    }

    internal void SetFade(float alpha) => Death.SetFade(alpha);

    protected override void Update()
    {
        if (!HorseOn && Owned && OurMainLoop is { InMenu: false, Tutorial: false })
        {
            // Bought during a hunt: the horse comes at once, at its start point.
            Restart();
        }

        if (!HorseOn || HorseTransform == null)
        {
            return;
        }

        var ranger = OurAIHumanCharController;
        if (ranger == null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        RiderClipTime += AnimalPause ? 0f : dt;
        HorseClipTime += AnimalPause ? 0f : dt;

        // Follow the ranger's death.
        RangerDead = ranger.RangerDead;
        if (RangerDead)
        {
            if (Mounted)
            {
                Riding.RiderLost();
            }

            return;
        }

        Death.DeathStep();

        // Nothing more while dying or dead.
        if (AnimalDying || AnimalDead)
        {
            return;
        }

        if (AnimalFadeDead < 1f)
        {
            Death.FadeInStep();
            return;
        }

        // Hide when far and not called.
        RangerDistance = Vector3.Distance(HorseTransform.Position, ranger.Transform.Position);
        if (RangerDistance >= HideDistance && !HorseWhistled && !Mounted)
        {
            Following.HideFar();
            if (Following.ShowWhistleAllowed(ranger))
            {
                ranger.WhistleButtonObj?.SetActive(true);
            }

            return;
        }

        // Show again when near.
        if (HorseHidden)
        {
            HorseHidden = false;
            HorseModelObj?.SetActive(true);
            HorseColliderObj?.SetActive(true);
            SimpleShadowObj?.SetActive(false);
            RealShadowObj?.SetActive(false);
            HorseSplashObj?.SetActive(false);
            SetFade(0f);
            return;
        }

        // Simple shadow when the scene's shadows are on.
        if (OurSceneController != null && OurSceneController.ShadowsOn)
        {
            RealShadowObj?.SetActive(false);
            SimpleShadowObj?.SetActive(true);
        }

        // Count down before the rider may mount again.
        CountdownStep();

        // With the count hidden, offer the whistle.
        var countdown = CountdownShows;
        if (!countdown && !Mounted && !ranger.RangerInJeep && !ranger.BikeRide && ranger.RangerAbleToEnter)
        {
            if (Following.ShowWhistleAllowed(ranger))
            {
                ranger.WhistleButtonObj?.SetActive(true);
            }

            if (RangerDistance < MountDistance && (OurMainLoop is not { KorvathGame: true } || AIPortalMirror.FarFrom(OurMainLoop?.OurAIPortalMirror, OurAIHumanCharController, 5f)))
            {
                MountHorse();
            }
        }

        // Snow on the ground.
        Surroundings.SnowStep();

        // Getting off.
        if (HorseDisMount)
        {
            Riding.DismountStep();
            return;
        }

        // Riding.
        if (HorseRide)
        {
            Riding.RideStep(dt);
            return;
        }

        // Following the ranger, or coming when whistled.
        Following.FollowStep(ranger);

        // The portal mirror.
        Surroundings.MirrorStep();

        // Water.
        Surroundings.WaterStep();
    }

    private void CountdownStep()
    {
        // The count has run out: the horse calls and waits to be mounted again.
        if (EntryCountdown.Step(EnterCounterObj, EnterCounterLabel, ref EnterCounterNo, ref EnterCounterWait, CountdownFrames))
        {
            OurAnimalSFXController?.OnCallOut();
            HorseIdle = true;
        }
    }

    internal void ShowCount() => EntryCountdown.Show(EnterCounterLabel, EnterCounterNo);

    /// <summary>The whistle button (and the whistle key): the horse runs to the ranger until he is on it.</summary>
    public void Whistle() => Following.Whistle();

    public void MakePause(int number)
    {
        if (number == AnimalUniqueNo)
        {
            return;
        }

        AnimalPause = true;
        if (HorseAgent != null && HorseAgent.Enabled && HorseAgent.HasPath)
        {
            HorseAgent.IsStopped = true;
        }
    }

    public void UnPause()
    {
        if (HorseAgent != null && HorseAgent.Enabled && HorseAgent.HasPath)
        {
            HorseAgent.IsStopped = false;
        }

        if (HorseWhistled)
        {
            Whistle();
        }

        AnimalPause = false;
    }

    /// <summary>A shot: only one whose ray hit the horse's own body counts, not one that merely ends on it.</summary>
    public void OnFire(Vector3 HitPoint)
    {
        _ = HitPoint;
        if (!HorseOn || AnimalDying || AnimalDead || OurMainLoop is { BulletHitSomething: true })
        {
            return;
        }

        var aimer = OurGunAimer;
        if (aimer != null && HorseRigidBody != null && aimer.RayHitSomething.RigidBody == HorseRigidBody)
        {
            Die();
        }
    }

    public void Explosion(Vector3 ExplodePosition)
    {
        if (!HorseOn || AnimalDying || AnimalDead || HorseTransform == null || HorseHidden)
        {
            return;
        }

        if (Vector3.Distance(ExplodePosition, HorseTransform.Position) < ExplosionReach)
        {
            Die();
        }
    }

    /// <summary>Shot, blown up or on a mine: the horse dies, fades out and comes back at its start.</summary>
    public void Die() => Death.Die();
}
