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

    internal void SetFade(float alpha)
    {
        AnimalFadeDead = Math.Clamp(alpha, 0f, 1f);
        var solid = AnimalFadeDead >= 1f && !AnimalDead;
        var material = solid ? HorseMaterial : HorseFadeMaterial;
        if (HorseFadeMaterial != null)
        {
            HorseFadeMaterial.Color = Color4.White.WithAlpha(AnimalFadeDead);
        }

        if (material == null)
        {
            return;
        }

        foreach (var renderer in HorseRenderers)
        {
            renderer.Material = material;
        }
    }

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

        DeathStep();

        // Nothing more while dying or dead.
        if (AnimalDying || AnimalDead)
        {
            return;
        }

        if (AnimalFadeDead < 1f)
        {
            FadeInStep();
            return;
        }

        // Hide when far and not called.
        RangerDistance = Vector3.Distance(HorseTransform.Position, ranger.Transform.Position);
        if (RangerDistance >= HideDistance && !HorseWhistled && !Mounted)
        {
            HideFar();
            if (ShowWhistleAllowed(ranger))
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
            if (ShowWhistleAllowed(ranger))
            {
                ranger.WhistleButtonObj?.SetActive(true);
            }

            if (RangerDistance < MountDistance && (OurMainLoop is not { KorvathGame: true } || PortalMirrorFarFromRanger(5f)))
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

        // 10, 11
        FollowStep(ranger);

        // The portal mirror.
        Surroundings.MirrorStep();

        // Water.
        Surroundings.WaterStep();
    }

    private bool ShowWhistleAllowed(AIHumanCharacterController ranger)
    {
        var whistle = ranger.WhistleButtonObj;
        if (whistle == null || whistle.ActiveSelf)
        {
            return false;
        }

        var strap = ranger.StrapItemObj != null && ranger.StrapItemObj.ActiveSelf;
        return !CountdownShows && !Mounted && !ranger.TutorialRunning && !ranger.RangerInJeep && !ranger.BikeRide
            && ranger.RangerAbleToEnter && !ranger.ItemsView && !strap;
    }

    private void HideFar()
    {
        if (HorseAgent != null && HorseAgent.Enabled)
        {
            HorseAgent.IsStopped = true;
        }

        HorseHidden = true;
        HorseModelObj?.SetActive(false);
        HorseColliderObj?.SetActive(false);
        SimpleShadowObj?.SetActive(false);
        RealShadowObj?.SetActive(false);
        HorseSplashObj?.SetActive(false);
        GroundSpeed = 0f;
    }

    private void CountdownStep()
    {
        if (!CountdownShows)
        {
            return;
        }

        if (++EnterCounterWait % CountdownFrames == 0)
        {
            EnterCounterWait = 0;
            EnterCounterNo--;
            if (EnterCounterNo > 0)
            {
                ShowCount();
            }
        }

        if (EnterCounterNo > 0)
        {
            return;
        }

        EnterCounterNo = 0;
        EnterCounterObj?.SetActive(false);
        OurAnimalSFXController?.OnCallOut();
        HorseIdle = true;
    }

    internal void ShowCount()
    {
        if (EnterCounterLabel != null)
        {
            EnterCounterLabel.Text = CountText[Math.Clamp(EnterCounterNo, 0, 5)];
        }
    }

    private static readonly string[] CountText = { "0", "1", "2", "3", "4", "5" };

    private bool PortalMirrorFarFromRanger(float metres)
    {
        var mirror = OurMainLoop?.OurAIPortalMirror;
        var ranger = OurAIHumanCharController;
        if (mirror == null || ranger == null || !mirror.GameObject.ActiveInHierarchy)
        {
            return true;
        }

        return Vector3.Distance(mirror.Transform.Position, ranger.Transform.Position) > metres;
    }

    private void FollowStep(AIHumanCharacterController ranger)
    {
        var agent = HorseAgent;
        var body = HorseTransform!;
        if (agent == null)
        {
            return;
        }

        var carried = ranger.RangerInJeep || ranger.BikeRide;

        // Follow the ranger at a walk.
        if (HorseIdle && RangerDistance > FollowNear && RangerDistance < FollowFar)
        {
            StartWalk(carried);
            if (World.Random.Range(0, 6) == 3)
            {
                OurAnimalSFXController?.OnCallOut();
            }
        }

        // Keep walking towards him.
        if (HorseWalk)
        {
            agent.SetDestination(ranger.Transform.Position);
            if (HorseWhistled)
            {
                agent.StoppingDistance = 0f;
                if (agent.IsPathStale)
                {
                    agent.ResetPath();
                    agent.SetDestination(ranger.Transform.Position);
                }

                if (RangerDistance < FollowNear && World.Random.Range(0, 85) == 3)
                {
                    OurAnimalSFXController?.OnCallOut();
                }
            }
            else if (RangerDistance < IdleDistance)
            {
                HorseSpeed = agent.Speed = HorseWalkSpeed;
                HorseWalk = false;
                HorseIdle = true;
                if (World.Random.Range(0, 6) == 3)
                {
                    OurAnimalSFXController?.OnCallOut();
                }
            }
        }

        // The agent moves and turns the horse; the legs follow its speed along the heading.
        var velocity = agent.Enabled ? agent.Velocity : Vector3.Zero;
        GroundSpeed = Vector3.Dot(velocity, body.Forward);
        HorseDirX = Hunter.Platform.Transform.ToEuler(body.Rotation).Y;
    }

    // The agent finds its way round what blocks the ground by itself, so following and the whistle
    // differ here only in how near the horse stops.
    private void StartWalk(bool rangerCarried)
    {
        var agent = HorseAgent!;
        HorseWalk = true;
        HorseIdle = false;
        HorseSpeed = agent.Speed = HorseRunSpeed;
        agent.Enabled = true;
        agent.IsStopped = false;
        agent.Acceleration = 6f;
        agent.StoppingDistance = rangerCarried ? 12f : 4.25f;
        agent.UpdatePosition = true;
        agent.UpdateRotation = true;
        agent.BaseOffset = RideHeight;
    }



    /// <summary>The whistle button (and the whistle key): the horse runs to the ranger until he is on it.</summary>
    public void Whistle()
    {
        var ranger = OurAIHumanCharController;
        if (!HorseOn || AnimalDying || AnimalDead || Mounted || ranger == null)
        {
            return;
        }

        HorseWhistled = true;
        WhistleSound?.Play();
        if (HorseHidden)
        {
            HorseHidden = false;
            HorseModelObj?.SetActive(true);
            HorseColliderObj?.SetActive(true);
            SetFade(0f);
        }

        if (HorseIdle && HorseAgent != null)
        {
            StartWalk(ranger.RangerInJeep || ranger.BikeRide);
            HorseAgent.SetDestination(ranger.Transform.Position);
            if (World.Random.Range(0, 6) == 3)
            {
                OurAnimalSFXController?.OnCallOut();
            }
        }
    }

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

    public void Die()
    {
        if (AnimalDying || AnimalDead)
        {
            return;
        }

        if (Mounted && OurAIHumanCharController is { RangerDead: false })
        {
            // A rider who outlives his horse lands beside it rather than riding a corpse.
            Riding.RiderLost();
            Riding.PutRangerDown(HorseTransform!.Position - HorseTransform.Right * 1.6f);
        }

        AnimalDying = true;
        HorseClip = ClipDie;
        HorseClipTime = 0f;
        GroundSpeed = 0f;
        if (HorseAgent != null)
        {
            HorseAgent.Enabled = false;
        }

        OurAnimalSFXController?.OnDie();
        OurMainLoop?.SungaAwayTweenGUIObj?.SetActive(true);
        HorseColliderObj?.SetActive(false);
    }

    private void DeathStep()
    {
        if (AnimalDying && !AnimalDead && HorseClipTime >= DieSeconds)
        {
            AnimalDead = true;
            SimpleShadowObj?.SetActive(false);
            RealShadowObj?.SetActive(false);
            SetFade(1f);
            return;
        }

        if (!AnimalDead)
        {
            return;
        }

        SetFade(AnimalFadeDead - 0.02f);
        if (AnimalFadeDead > 0f)
        {
            return;
        }

        HorseClip = ClipLocomotion;
        HorseClipTime = 0f;
        Restart();
    }

    private void FadeInStep()
    {
        HorseSplashObj?.SetActive(false);
        SetFade(AnimalFadeDead + 0.05f);
        if (AnimalFadeDead < 1f)
        {
            return;
        }

        if (OurSceneController != null && OurSceneController.ShadowsOn)
        {
            SimpleShadowObj?.SetActive(true);
        }
    }
}
