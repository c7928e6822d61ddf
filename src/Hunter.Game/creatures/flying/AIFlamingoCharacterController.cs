/*
 * Drives one flamingo through ground and flight stages, with a separate model for each. Activate
 * places it at a site; OnFoot or a near miss calls FlyOff, which moves the landing marker and
 * starts the run. From there Behave goes on by itself through run, take-off clips, climb, flight,
 * glide and landing, handing over from one stage flag to the next as a counter, a clip's end, a
 * height or the distance to the marker allows. Update measures that distance before Behave reads
 * it, then handles water, dying and fading, and a faded body calls Activate again.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// The flamingo: stands and wades at its site, now and then (or when a shot lands near) runs, takes off,
/// climbs, flies to the shared landing marker, glides in and lands. It has a standing body and a flying
/// body, and shows one at a time.
/// </summary>
public sealed class AIFlamingoCharacterController : FlyingCreature
{
    public const string FlyingTakeOffClip = "FlyingTakeOff";
    public const string FlapClip = "Flap";
    public const string GlideClip = "Glide";
    public const string FlyingLandClip = "FlyingLand";
    public const string FlyingDieClip = "FlyingDie";
    public const string TakeOffClip = "TakeOff";
    public const string LandClip = "Land";
    public const float GroundOffset = 0.8f;
    public const float CruiseHeight = 4.15f;
    /// <summary>
    /// Height gained or lost in one update. From GroundOffset 0.8 to CruiseHeight 4.15 is 3.35, so
    /// a climb between them takes about 134 updates.
    /// </summary>
    public const float HeightStep = 0.025f;

    /// <summary>
    /// The walking body and the flying body have their own animation, renderers and collider.
    /// Behave switches one off as it switches the other on, so a new swap must touch both objects.
    /// </summary>
    public GameObject? AnimalWalkObj;
    public GameObject? AnimalWalkBodyObj;
    public Animation? AnimalWalkAnimation;
    public MeshRenderer?[] AnimalWalkRenderers = Array.Empty<MeshRenderer?>();
    public Transform? AnimalWalkColTrans;
    public GameObject? AnimalFlyObj;
    public GameObject? AnimalFlyBodyObj;
    public Animation? AnimalFlyAnimation;
    public MeshRenderer?[] AnimalFlyRenderers = Array.Empty<MeshRenderer?>();
    public Transform? AnimalFlyColTrans;
    public RigidBody? AnimalFlyRigidbody;
    public float AnimalFlySpeed = 6f;
    public Transform?[] SpawnTransform = Array.Empty<Transform?>();
    public Transform? FlamingoDest;
    public float NewDestDistance;
    /// <summary>
    /// These flags are the stages of a state machine. Whoever sets one must clear its predecessor,
    /// because Behave acts on the first set flag in its chain and a leftover one would hide the
    /// later stages.
    /// </summary>
    public bool FlamingOnFoot;
    public bool FlamingoIdle;
    public bool FlamingoWalking;
    public bool FlamingoLandAdjust;
    public bool FlamingoTakeOffRun;
    public bool FlamingoTakeOffAdjust;
    public bool FlamingoTakeOff;
    public bool FlamingoTakeOffClimb;
    public bool FlamingoFlying;
    public bool FlamingoGlide;
    public bool FlamingoLand;
    public int RunCount;
    public int RunCountMax = 120;
    public int WalkCount;
    public int WalkCountMax = 150;
    public int WaterCheckCount;
    public GameObject? AnimalWaterSplashMove;
    public Transform? AnimalSplashMoveTransform;
    public AudioSource? FamingoSound;
    public AudioSource? WingSound;

    /// <summary>
    /// Die chooses this pair together, and Update watches the same pair to learn when the death
    /// clip has ended.
    /// </summary>
    private string _deathClip = ClipNames.Die;
    private Animation? _deathAnimation;

    /// <summary>
    /// ResolveShot passes 1 to CountHit for a hit, to be weighed against the 3 set here.
    /// </summary>
    public AIFlamingoCharacterController()
    {
        AnimalWalkSpeed = 0.3f;
        AnimalHitCountDie = 3f;
    }

    protected override void Start()
    {
        PrepareFlight();
        AnimalInRangeDistance = OurMainLoop?.FarClipPlaneMax ?? AnimalInRangeDistance;
        var scene = OurSceneController;
        if (scene != null)
        {
            // The smaller of the configured count and the array length keeps Array.Copy and the
            // later random indexes inside the table. Single entries may still be null.
            SpawnMax = Math.Min(scene.FlamingoSpawnMax, scene.FlamingoSpawnTransform.Length);
            SpawnTransform = new Transform?[SpawnMax];
            Array.Copy(scene.FlamingoSpawnTransform, SpawnTransform, SpawnMax);
            FlamingoDest = scene.FlamingoDest;
        }
    }

    // ================= Messages =================

    protected override void HoldMovement()
    {
        // Both bodies are frozen, since either one may be showing when the hold comes.
        CreatureLooks.SetAnimationSpeed(AnimalWalkAnimation, 0f);
        CreatureLooks.SetAnimationSpeed(AnimalFlyAnimation, 0f);
        base.HoldMovement();
    }

    protected override void ResumeMovement()
    {
        CreatureLooks.SetAnimationSpeed(AnimalWalkAnimation, 1f);
        CreatureLooks.SetAnimationSpeed(AnimalFlyAnimation, 1f);
        base.ResumeMovement();
    }

    protected override void SetRenderersEnabled(bool enabled)
    {
        CreatureLooks.SetRenderersEnabled(AnimalWalkRenderers, enabled);
        CreatureLooks.SetRenderersEnabled(AnimalFlyRenderers, enabled);
    }

    /// <summary>
    /// Answers for the body that is showing: the flying one while its object is active, otherwise
    /// the walking one. SetRenderersEnabled writes both, so a swap of bodies does not change the
    /// visibility.
    /// </summary>
    protected override bool RenderersEnabled => AnimalFlyObj is { ActiveSelf: true } ? CreatureLooks.RenderersEnabled(AnimalFlyRenderers) : CreatureLooks.RenderersEnabled(AnimalWalkRenderers);

    protected override void SetMaterial(Material? material)
    {
        CreatureLooks.UseMaterial(AnimalWalkRenderers, material);
        CreatureLooks.UseMaterial(AnimalFlyRenderers, material);
    }

    // ================= Life =================

    public override void Activate()
    {
        // Unlike the other flyers', the flamingo's new life takes no fresh quality settings, only the start all kinds share.
        if (!BeginNewLife())
        {
            return;
        }

        // Every stage flag is reset, because a bird can be killed in any stage and a leftover
        // flight flag would be acted on before FlamingOnFoot.
        AnimalDying = AnimalDead = false;
        FlamingoTakeOffRun = FlamingoTakeOffAdjust = FlamingoTakeOff = FlamingoTakeOffClimb = false;
        FlamingoFlying = FlamingoGlide = FlamingoLand = FlamingoLandAdjust = FlamingoWalking = false;
        FlamingoIdle = FlamingOnFoot = true;
        AnimalHitCount = 0f;
        GameBegin = false;
        AnimalObj?.SetActive(true);
        AnimalFlyObj?.SetActive(false);
        AnimalWalkObj?.SetActive(true);
        AnimalWalkAnimation?.CrossFade(ClipNames.Idle, 0.3f);
        if (AnimalAgent != null)
        {
            AnimalAgent.BaseOffset = GroundOffset;
            // The agent is off while the bird is placed and is switched on again after NewSpawn,
            // then held still at walking speed.
            AnimalAgent.Enabled = false;
        }

        NewSpawn();
        SetBaseOffset(GroundOffset - AnimalSpawnHeight);
        if (AnimalAgent != null)
        {
            AnimalAgent.Enabled = true;
            AnimalAgent.IsStopped = true;
            AnimalAgent.Speed = AnimalWalkSpeed;
            AnimalAgent.Acceleration = 2f;
        }

        AnimalRigidbody?.WakeUp();
        AnimalWaterSplashMove?.SetActive(false);
        // Starts from fully faded; Update then brings the living body in through FadeInLivingBody.
        UseFadeMaterial(0f);
        SetRenderersEnabled(true);
    }

    /// <summary>A random flamingo site; the shared landing marker goes there too.</summary>
    public void NewSpawn()
    {
        // Without a usable site the bird stays where it is and the marker is not moved.
        var site = Pick(SpawnTransform, Rand.Range(0, SpawnMax));
        if (site == null)
        {
            return;
        }

        // With an agent the move goes through Warp, so that the agent and the body agree on the
        // position; without one the transform is set directly.
        AnimalAgent?.Warp(site.Position);
        if (AnimalAgent == null)
        {
            Self.Position = site.Position;
        }

        if (FlamingoDest != null)
        {
            FlamingoDest.Position = site.Position;
        }
    }

    /// <summary>The take-off run towards another site at least 50 away; every flamingo lands at the marker it moves.</summary>
    public void FlyOff()
    {
        // The flags change before a site is drawn, so the take-off goes ahead even when none is
        // found. The bird then heads for the marker where it already stands, once the climb
        // begins.
        FlamingOnFoot = FlamingoIdle = FlamingoWalking = false;
        FlamingoTakeOffRun = true;
        AnimalWalkAnimation?.CrossFade(ClipNames.Walk, 0.3f);
        RunCount = 0;
        RunCountMax = 120;
        var site = DrawAway(SpawnTransform, 0, SpawnMax, Self.Position, 50f);
        if (site == null)
        {
            return;
        }

        if (AnimalAgent != null)
        {
            // Restores the quicker ground value, because the previous flight lowered it to 1.
            AnimalAgent.Acceleration = 2f;
        }

        // The run sets out at walking speed; Behave raises it to flying speed at the sixtieth
        // update.
        FlyTo(site.Position, AnimalWalkSpeed);
        if (FlamingoDest != null)
        {
            FlamingoDest.Position = site.Position;
        }
    }

    protected override void Update()
    {
        if (!AnimalOn || AnimalPause)
        {
            return;
        }

        MeasureRanger();
        // Distance from the ranger affects the water ripple alone here. Behaviour, dying and
        // fading go on out of range, so a flight is not left hanging in the air.
        var inRange = RangerDistance <= AnimalInRangeDistance + 3f;
        if (!inRange && AnimalWaterSplashMove is { ActiveSelf: true })
        {
            AnimalWaterSplashMove.SetActive(false);
        }

        if (IsLive)
        {
            // Measured before Behave, which compares it with 30, 25, 5.5 and 1. With no marker it
            // is the largest float, so none of those limits is met.
            NewDestDistance = FlamingoDest != null ? Vector3.Distance(Self.Position, FlamingoDest.Position) : float.MaxValue;
            Behave();
        }

        if (inRange)
        {
            CheckWater();
        }

        if (AnimalDying)
        {
            // The lowest float as the floor lets the body go down without a stop, unlike the
            // landing descent, which ends at GroundOffset.
            Sink(0.05f, float.MinValue);
            if (!CreatureLooks.IsPlaying(_deathAnimation, _deathClip))
            {
                AnimalDying = false;
                AnimalDead = true;
                // The dead body starts from full opacity, and the branch below fades it out over
                // later updates.
                UseFadeMaterial(1f);
            }
        }
        else if (AnimalDead)
        {
            Sink(0.05f, float.MinValue);
            // When the fade is complete the same object begins its next life at a newly drawn
            // site.
            if (FadeOutDeadBody())
            {
                Activate();
            }
        }
        else
        {
            FadeInLivingBody();
        }
    }

    private void Behave()
    {
        // Every flamingo lands at the one shared marker: when another's take-off moves it, a flamingo in
        // the air turns for its new place rather than circling for ever where the marker used to be.
        if ((FlamingoFlying || FlamingoGlide || FlamingoLand || FlamingoTakeOffClimb) && FlamingoDest != null)
        {
            FollowTo(FlamingoDest.Position);
        }

        // One branch runs in an update, so a stage that ends here hands over on the next one.
        if (FlamingoFlying)
        {
            // The descent begins 5 before the glide. From 4.15 down to 0.8 takes about 134 steps
            // of 0.025, so it has to be spread over flight, glide and landing.
            if (NewDestDistance < 30f)
            {
                Sink(HeightStep, GroundOffset);
            }

            if (NewDestDistance < 25f)
            {
                FlamingoFlying = false;
                FlamingoGlide = true;
                AnimalFlyAnimation?.CrossFade(GlideClip, 0.3f);
                WingSound?.Stop();
            }
        }
        else if (FlamingoGlide)
        {
            Sink(HeightStep, GroundOffset);
            if (NewDestDistance < 5.5f)
            {
                FlamingoGlide = false;
                FlamingoLand = true;
                AnimalFlyAnimation?.CrossFade(FlyingLandClip, 0.3f);
            }
        }
        else if (FlamingoLand)
        {
            Sink(HeightStep, GroundOffset);
            if (NewDestDistance < 1f)
            {
                FlamingoLand = false;
                // The bodies are swapped before LandClip is played, because that clip belongs to
                // the walking body. FlamingoLandAdjust then makes OnFoot wait for the clip to end
                // before it goes idle.
                AnimalFlyObj?.SetActive(false);
                AnimalWalkObj?.SetActive(true);
                FlamingOnFoot = true;
                AnimalWalkAnimation?.Play(LandClip);
                FlamingoLandAdjust = true;
                SetSpeed(AnimalWalkSpeed);
                StopAgent();
            }
        }
        else if (FlamingOnFoot)
        {
            OnFoot();
        }
        else if (FlamingoTakeOffRun)
        {
            RunCount++;
            // Tested for equality so that the run clip and the speed are set once. With
            // RunCountMax at 120, the bird walks for 59 updates, runs from the 60th and starts the
            // take-off clip on the 120th.
            if (RunCount == 60)
            {
                AnimalWalkAnimation?.CrossFade(ClipNames.Run, 0.3f);
                SetSpeed(AnimalFlySpeed);
            }

            if (RunCount >= RunCountMax)
            {
                AnimalWalkAnimation?.CrossFade(TakeOffClip, 0.3f);
                FlamingoTakeOffRun = false;
                FlamingoTakeOffAdjust = true;
            }
        }
        else if (FlamingoTakeOffAdjust)
        {
            // The walking body must finish its own take-off clip before the flying body replaces
            // it, or the change would show in mid-movement.
            if (!CreatureLooks.IsPlaying(AnimalWalkAnimation, TakeOffClip))
            {
                FlamingoTakeOffAdjust = false;
                FlamingoTakeOff = true;
                AnimalWalkObj?.SetActive(false);
                AnimalFlyObj?.SetActive(true);
                AnimalFlyAnimation?.Play(FlyingTakeOffClip);
            }
        }
        else if (FlamingoTakeOff)
        {
            // The climb waits for the flying body's take-off clip, so the height does not change
            // until flapping begins.
            if (!CreatureLooks.IsPlaying(AnimalFlyAnimation, FlyingTakeOffClip))
            {
                FamingoSound?.Play();
                AnimalFlyAnimation?.CrossFade(FlapClip, 0.3f);
                WingSound?.Play();
                if (AnimalAgent != null)
                {
                    AnimalAgent.Acceleration = 1f;
                }

                FlamingoTakeOff = false;
                FlamingoTakeOffClimb = true;
            }
        }
        else if (FlamingoTakeOffClimb)
        {
            SetBaseOffset(BaseOffset + HeightStep);
            // The comparison is strict, so the bird ends the climb slightly above CruiseHeight.
            if (BaseOffset > CruiseHeight)
            {
                FlamingoTakeOffClimb = false;
                FlamingoFlying = true;
            }
        }
    }

    private void OnFoot()
    {
        // About one chance in 1500 per update, which at 60 updates a second means a flight roughly
        // every 25 seconds. The return matters: FlyOff has already cleared the ground flags, and
        // the code below could set FlamingoIdle again.
        if (Rand.Range(0, 1500) == 700)
        {
            FlyOff();
            return;
        }

        if (FlamingoWalking)
        {
            WalkCount++;
            if (WalkCount > WalkCountMax || NewDestDistance < 1f)
            {
                FlamingoWalking = false;
                FlamingoIdle = true;
                AnimalWalkAnimation?.CrossFade(ClipNames.Idle, 0.3f);
                StopAgent();
            }
        }

        if (FlamingoLandAdjust && !CreatureLooks.IsPlaying(AnimalWalkAnimation, LandClip))
        {
            FlamingoLandAdjust = false;
            FlamingoIdle = true;
            AnimalWalkAnimation?.CrossFade(ClipNames.Idle, 0.3f);
        }
    }

    private void CheckWater()
    {
        if (!WaterProbe.Due(ref WaterCheckCount, AnimalWaterNo))
        {
            return;
        }

        // Unlike the other kinds, the flamingo wades: its ripple is the moving splash, not the standing one.
        var from = Self.Position + new Vector3(0f, 1f, 0f);
        // The ray starts 1 above the bird and so reaches 9 below it. On a miss the splash keeps
        // its last state.
        if (!World.Physics.Raycast(from, -Vector3.UnitY, 10f, out var hit, Layers.AllLayers))
        {
            return;
        }

        // The first thing hit decides: ground or any other collider above the water hides the
        // ripple. In water the splash keeps its own X and Z and takes the surface height plus
        // 0.03.
        var water = hit.CompareTag(GameTags.Water);
        AnimalWaterSplashMove?.SetActive(water);
        if (water && AnimalSplashMoveTransform != null)
        {
            var at = AnimalSplashMoveTransform.Position;
            AnimalSplashMoveTransform.Position = new Vector3(at.X, hit.Point.Y + 0.03f, at.Z);
        }
    }

    // ================= Shots and the kill =================

    protected override void ResolveShot(Vector3 hitPoint, RaycastHit record, bool arrow)
    {
        if (!CanBeShot || (arrow && AnimalObj is { ActiveSelf: false }))
        {
            return;
        }

        // The flying body's rigid body is tested separately, so a hit counts whichever of the two
        // tests recognises it.
        if (!HitsMe(record) && !CreatureLooks.IsHitOn(record, AnimalFlyRigidbody))
        {
            // A near miss starts a flight from the ground stage alone. During the run or in the
            // air FlyOff would reset RunCount and add the run flag to a stage already under way.
            if (FlamingOnFoot && Vector3.Distance(Self.Position, hitPoint) < NearMissDistance)
            {
                FamingoSound?.Play();
                FlyOff();
            }

            return;
        }

        // The blood hangs on the collider of the body that is showing.
        AnimalColTrans = FlamingOnFoot ? AnimalWalkColTrans : AnimalFlyColTrans;
        CountHit(record, hitPoint, 1f);
    }

    public override void Die()
    {
        // Lets a death through once, so the award is not paid again for later hits on the falling
        // body.
        if (AnimalDying || AnimalDead)
        {
            return;
        }

        // The walking body is still showing through the run and TakeOffClip, so these three stages
        // use its death clip. From FlamingoTakeOff onward the flying body is the visible one.
        var onGround = FlamingOnFoot || FlamingoTakeOffRun || FlamingoTakeOffAdjust;
        _deathAnimation = onGround ? AnimalWalkAnimation : AnimalFlyAnimation;
        _deathClip = onGround ? ClipNames.Die : FlyingDieClip;
        _deathAnimation?.CrossFade(_deathClip, 0.3f);
        AnimalDying = true;
        FamingoSound?.Play();
        WingSound?.Stop();
        StopAgent();
        CreatureLooks.Award(OurMainLoop, XpAddValue);
    }

    /// <summary>
    /// Deliberately empty: it replaces the inherited report, and the award in Die is made without
    /// it.
    /// </summary>
    protected override void ReportDeathToStats()
    {
    }
}
