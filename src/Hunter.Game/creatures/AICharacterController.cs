using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// A ground creature on the navigation grid: stands and wanders while unaware, notices the ranger, flees
/// or chases and attacks, takes hits, hides, dies, fades out and comes back elsewhere. Everything is
/// counted in frames.
/// </summary>
public sealed partial class AICharacterController : FieldHazardCreature
{
    /// <summary>
    /// Bounds the random draws so that a range with no fitting point cannot hold up the frame.
    /// After 15 misses NewSpawn and GameSpawn wait and try again later, while TooFarSpawn keeps its
    /// last point.
    /// </summary>
    public const int SpawnFailMax = 15;
    public const int DestinationRedrawMax = 16;
    /// <summary>
    /// The counter is raised before it is compared, so the retry comes on the 451st waiting frame.
    /// </summary>
    public const int SpawnRetryFrames = 451;
    public const int TrackerPeriod = 80;
    /// <summary>
    /// Starts beyond TrackerPeriod, so the first frame on which the creature may be tracked reports
    /// its position at once.
    /// </summary>
    public const int TrackerStart = 160;
    public const float GameSpawnMin = 110f;
    public const float GameSpawnMax = 260f;
    /// <summary>
    /// Used by TooFarSpawn after its draws: a creature left closer than this to the ranger goes to
    /// the first point of its range.
    /// </summary>
    public const float TooFarNearLimit = 8f;
    public const float DestinationMinDistance = 10f;
    public const float NoticeAlwaysDistance = 8f;
    public const float TailKillDistance = 1.75f;
    public const float OstrelAreaRadius = 142f;
    public const float DravikAreaRadius = 253f;
    public const float BrimlowAreaRadius = 145f;
    public const int VelociraptorFirstUniqueNo = 50;

    // ---- Identity and kind ----
    public int AnimalNo;
    /// <summary>
    /// Index into the director's AnimalsUnlocked. A number outside that array counts as not owned.
    /// </summary>
    public int AnimalShopNo;
    /// <summary>
    /// Stretches the interval between water probes, so creatures with different numbers probe at
    /// different rates.
    /// </summary>
    public int AnimalWaterNo;
    public bool TrackMe;
    public bool OstrelJeepGame;
    public bool Sarcosuchus;
    public bool Crocodile;
    public bool Brontosaurus;
    public bool Raptor;
    public bool Velociraptor;
    public bool Ostrel;
    public bool Dravik;
    public bool Brimlow;

    // ---- Abilities ----
    public bool AnimalCanKill = true;
    public bool AnimalCanHurt;
    public bool AnimalCanHide;
    /// <summary>
    /// Skips the random draw before an attack: the creature strikes on the first chase frame within
    /// AnimalAttackDistance.
    /// </summary>
    public bool AnimalRushAttack;
    public bool AnimalJumpAttack;
    public bool AnimalCanRunLeap;
    public bool AnimalDetectsMoveOnly;
    public bool AnimalScaredOfRanger;
    /// <summary>
    /// Also decides for a ranger on foot when the scene says he cannot run, not only for one in the
    /// jeep.
    /// </summary>
    public bool AnimalScaredOfRangerJeep;
    public bool AnimalCanRunDie;
    public bool AnimalHasTail;
    public bool SfxCanCallOut;
    public bool SfxCanRoar;

    // ---- Tuning ----
    public float AnimalSwimSpeed = 9.5f;
    /// <summary>
    /// An attack may begin inside this distance, but harm on contact needs the smaller
    /// AnimalKillDistance.
    /// </summary>
    public float AnimalAttackDistance = 6f;
    public float AnimalKillDistance = 1.5f;
    public int AnimalAttackDamage;
    /// <summary>
    /// This and AnimalAttackEndStop are times in the attack clip, read only for jump attacks:
    /// slowing starts after the first, and the creature stands from the second.
    /// </summary>
    public float AnimalAttackMidSlow = 0.5f;
    public float AnimalAttackEndStop = 2.5f;
    /// <summary>
    /// Upper bound of the random chase length in frames. The lower bound is 200, so this should not
    /// be set below that.
    /// </summary>
    public int AnimalEndurance = 500;
    /// <summary>
    /// Upper bound of the frames a calm creature puts up with the ranger nearby. The lower bound is
    /// 25.
    /// </summary>
    public int AnimalRecovery = 500;
    public float AnimalTooFarDistance = 225f;
    public float AnimalFirstSpawnMinDistance = 45f;
    public float AnimalFirstSpawnMaxDistance = 150f;
    /// <summary>
    /// SpawnMin must stay below SpawnMax and inside the scene's table. Otherwise HasSpawnPoints
    /// refuses, and no spawn or destination is drawn.
    /// </summary>
    public int SpawnMin;
    public int SpawnMax;

    // ---- State ----

    /// <summary>Where a creature with a shell is in its hiding; the three flags below read it.</summary>
    public HidePhase HidePhase => _hiding.Phase;

    public bool AnimalIntoHide => _hiding.Phase == HidePhase.IntoHide;

    public bool AnimalHiding => _hiding.Phase == HidePhase.Hiding;

    public bool AnimalOutHide => _hiding.Phase == HidePhase.OutHide;

    public bool AnimalHurt;
    public bool AnimalChaseRanger;

    /// <summary>A chase's leap or attack under way; the two flags below read it.</summary>
    public ChaseLunge Lunge => _chase.Lunge;

    public bool AnimalRunLeap => _chase.Lunge == ChaseLunge.RunLeap;

    public bool AnimalAttack => _chase.Lunge == ChaseLunge.Attack;

    public bool AnimalSwim;
    /// <summary>
    /// Marks a failed NewSpawn, as SpawnGameDelay marks a failed GameSpawn. While either is set,
    /// Update measures no distance and runs no behaviour.
    /// </summary>
    public bool SpawnDelay;
    public bool SpawnGameDelay;
    public bool RangerDead;
    public bool RangerReady;

    // ---- Counters and measured values ----
    public int AnimalCalmDownTime;
    public int AnimalCalmDownTimeMax;
    public int AnimalChaseTime;
    public int AnimalChaseTimeMax;
    public int AnimalAttackCount;
    public int AnimalHideCount;
    public int TrackerCount = TrackerStart;
    public int SpawnDelayCount;
    public int WaterCheckCount;
    public int InfiniteLoopCount;
    public float AnimalHideDistance;
    public float RangerInAreaDistance;
    /// <summary>
    /// Holds a number of frames in spite of its name: OutOfRange compares it with TooFarCount.
    /// </summary>
    public float SpawnDistance;
    public Vector3 HitLocation;

    // ---- Scene references ----
    public GameObject? AnimalBodyObj;

    /// <summary>The main renderer of the body; the others of <see cref="Creature.AnimalRenderers"/> follow it.</summary>
    public MeshRenderer? AnimalRenderer;
    public GameObject? AnimalColObj;
    public Transform? AnimalTailColTrans;
    public int AnimalWaterMask = Layers.AllLayers;
    public Transform? AnimalSplashStandTransform;
    public Transform? AnimalAttackTransform;
    public Transform? AnimalCrocWaterDetectTrans;
    public HeadLookController? OurHeadLookController;
    public AnimalSFXController? OurAnimalSFXController;

    /// <summary>Metres one cycle of "locomotion" walks; the clip's speed follows the creature's.</summary>
    public float LocomotionStride = 1.5f;

    /// <summary>Set while the death clip plays, so culling never freezes it.</summary>
    public bool AlwaysAnimate;

    // ---- Links found at creation ----
    public GameControlScripts? OurGameControlScripts;

    // ---- Edition copies ----
    public bool KorvathGame;
    public bool BrimlowGame;
    public bool OstrelGame;
    public bool Dravik2Game;
    public bool HelvaneGame;
    public bool OldOstrel;
    public Transform? OstrelAreaTransform;
    public Transform? DravikAreaTransform;
    public Transform? BrimlowAreaTransform;

    private CreatureSpawner _spawner;
    private CreatureAlertness _alertness;
    private CreatureHiding _hiding;
    private CreatureChase _chase;
    private CreatureShots _shots;
    private CreatureWaterCheck _water;
    private AnimationState? _locomotion;
    /// <summary>
    /// NaN stands for no goal yet. A comparison with NaN is false, so the next GoTo cannot mistake
    /// its goal for the old one and plans a path.
    /// </summary>
    private Vector3 _lastDestination = new(float.NaN);

    public AICharacterController()
    {
        _spawner = new CreatureSpawner(this);
        _alertness = new CreatureAlertness(this);
        _hiding = new CreatureHiding(this);
        _chase = new CreatureChase(this);
        _shots = new CreatureShots(this);
        _water = new CreatureWaterCheck(this);
    }

    // A copy made by Instantiate would share its template's parts: it gets its own, in the state the template's were in.
    protected override void OnInstantiated(Component template)
    {
        base.OnInstantiated(template);
        _spawner = new CreatureSpawner(this);
        _alertness = new CreatureAlertness(this);
        _hiding = _hiding.CopyFor(this);
        _chase = _chase.CopyFor(this);
        _shots = _shots.CopyFor(this);
        _water = new CreatureWaterCheck(this);
    }

    protected override void OnAddedToWorld() => World.Registry.Add(this);

    protected override void OnRemovedFromWorld() => World.Registry.Remove(this);

    protected override void Awake()
    {
        // References assigned beforehand are kept; only empty ones fall back to this object.
        AnimalCodeObj ??= GameObject;
        AnimalTransform ??= Transform;
        FindLinks();
    }

    protected override void Start()
    {
        // Awake may have run before the hunt holder could be found, so the search gets a second
        // chance before the links are used below.
        if (OurGameControlScripts == null)
        {
            FindLinks();
        }

        // 1: the range and the edition from the director.
        AnimalInRangeDistance = InRangeFromDirector();
        if (OurMainLoop != null)
        {
            KorvathGame = OurMainLoop.KorvathGame;
            BrimlowGame = OurMainLoop.BrimlowGame;
            OstrelGame = OurMainLoop.OstrelGame;
            Dravik2Game = OurMainLoop.Dravik2Game;
            HelvaneGame = OurMainLoop.HelvaneGame;
            OldOstrel = OurMainLoop.DravikOstrelGame || OurMainLoop.Ostrel4x4Game;
            OstrelAreaTransform = OurMainLoop.OstrelAreaTransform;
            DravikAreaTransform = OurMainLoop.DravikAreaTransform;
            BrimlowAreaTransform = OurMainLoop.BrimlowAreaTransform;
        }

        // Clearing the area kinds has to come before SetSpawnRange and holds for OutOfRange too,
        // so in these editions such a creature uses the ordinary range and has no home area.
        if (OldOstrel)
        {
            Ostrel = false;
            Dravik = false;
            Brimlow = false;
        }

        // 2: the first spawn's distances.
        AnimalFirstSpawnMinDistance = 45f;
        AnimalFirstSpawnMaxDistance = 150f;

        // 3: the spawn range and the walk cycle.
        SetSpawnRange();
        _locomotion = AnimalAnimation?[ClipNames.Locomotion];
    }

    /// <summary>The index range this creature draws its spawn points and destinations from.</summary>
    public void SetSpawnRange() => _spawner.SetSpawnRange();

    private void FindLinks()
    {
        var holder = LinkToHunt();
        if (holder == null)
        {
            // The links stay as they were. OurGameControlScripts remains null, which is what makes
            // Start search again.
            return;
        }

        OurGameControlScripts = holder;
        OurQuest = holder.OurQuest ?? holder.Quest;
        OurWeaponStateController = holder.OurWeaponStateController;
        RangerTransform = holder.RangerTransform ?? OurAIHumanCharController?.Transform;
        OurGunAimer ??= World.FindComponent<GunAimer>(true);
        if (OurHeadLookController != null)
        {
            OurHeadLookController.targetTransform = RangerTransform;
        }

        var scene = OurSceneController;
        if (scene != null)
        {
            GasCanisterTrans = scene.GasCanisterTrans;
            // Starts at slot 1 and stops at the shorter of the two limits, so a scene with fewer
            // mines leaves the remaining slots untouched.
            for (var i = 1; i < MineSlots && i < scene.ProxMineTrans.Length; i++)
            {
                ProxMineTrans[i] = scene.ProxMineTrans[i];
            }
        }

        AnimalsObj ??= OurMainLoop?.AnimalsObj;
    }

    // ================= Messages =================

    public void Restart()
    {
        // GameBegin must be set before Activate, which reads it to choose NewSpawn over GameSpawn
        // and then clears it. Later activations therefore use the farther GameSpawn distances.
        UpdateOn();
        GameBegin = true;
        Activate();
    }

    /// <summary>On or off by whether the player owns this kind.</summary>
    public void UpdateOn()
    {
        if (!CreatureUnlocks.SwitchOnIfOwned(this, AnimalShopNo))
        {
            AnimalsOff();
        }
    }

    public void AnimalsOff() => CreatureUnlocks.SwitchOff(this);

    /// <summary>A blast kills within 6; a creature that is off, hidden, dying or dead is not there to be hit.</summary>
    public void Explosion(Vector3 ExplodePosition)
    {
        if (!AnimalDying && !AnimalDead && BlastReaches(ExplodePosition))
        {
            Die();
        }
    }

    public void MakeRaptorRun()
    {
        if (Raptor)
        {
            _alertness.PackAlarm();
        }
    }

    public void MakeVelociraptorRun()
    {
        if (Velociraptor)
        {
            _alertness.PackAlarm();
        }
    }

    public void MakeRun() => _alertness.MakeRun();

    /// <summary>Gas always sends a creature away.</summary>
    public void GasCanisterRun() => _alertness.GasCanisterRun();

    public override void MakeIdle() => _alertness.MakeIdle();

    public void MakeAnimalHide() => _hiding.MakeAnimalHide();

    /// <summary>The kill: rewards, reports and the death clip, once however many things hit the creature.</summary>
    public override void Die() => _shots.Die();

    protected override void ResolveShot(Vector3 hitPoint, RaycastHit record) => _shots.ResolveShot(hitPoint, record);

    // ================= Placement =================

    /// <summary>First spawn of a hunt: 45 to 150 from the ranger, on a free point.</summary>
    public void NewSpawn() => _spawner.NewSpawn();

    /// <summary>Every later spawn: 110 to 260 from the ranger.</summary>
    public void GameSpawn() => _spawner.GameSpawn();

    /// <summary>Just beyond render range, never on top of the ranger.</summary>
    public void TooFarSpawn() => _spawner.TooFarSpawn();

    /// <summary>To the pack's marker, spread a little so the pack does not stand in one spot.</summary>
    public void RaptorTooFarSpawn() => _spawner.RaptorTooFarSpawn();

    protected override void DrawDestination()
    {
        if (!_spawner.HasSpawnPoints())
        {
            return;
        }

        var point = DrawPointAway(OurSceneController!.HumanSpawnTransform, SpawnMin, SpawnMax, DestinationMinDistance, DestinationRedrawMax);
        if (point != null && AnimalAgent != null)
        {
            AnimalAgent.Enabled = true;
            GoTo(point.Position, force: true);
            AnimalAgent.IsStopped = false;
        }
    }

    // ================= Activation =================

    public override void Activate()
    {
        // 1, 2: a new life, unless one has begun already.
        if (!BeginNewLife())
        {
            return;
        }

        // 3: a fresh life: idle, no delay, not dying.
        AnimalIdle = true;
        SpawnDelay = false;
        SpawnGameDelay = false;
        AnimalDying = false;
        AnimalDead = false;
        _hiding.Clear();
        AnimalHurt = false;
        AnimalChaseRanger = false;
        AnimalRunAwayRanger = false;
        _chase.Clear();
        AnimalSwim = false;
        SpawnDelayCount = 0;
        GasHealth = 100f;
        TrackerCount = TrackerStart;
        AnimalHitCount = 0f;
        AnimalChaseTime = 0;
        AnimalChaseTimeMax = World.Random.Range(200, AnimalEndurance);

        // 4: the agent turns the body; a fresh body.
        if (AnimalAgent != null)
        {
            AnimalAgent.UpdateRotation = true;
        }

        ResetBody();

        // 5: the first spawn of a hunt, or a later one.
        if (GameBegin)
        {
            _spawner.NewSpawn();
        }
        else
        {
            _spawner.GameSpawn();
        }

        GameBegin = false;

        // 6: a random heading.
        _spawner.RandomHeading();

        // 7: the water check soon, no splash.
        _water.CheckSoon();
        AnimalWaterSplashStanding?.SetActive(false);
        AlwaysAnimate = false;

        // 8: hidden until in range.
        if (AnimalObj is { ActiveSelf: true })
        {
            AnimalBodyObj?.SetActive(false);
            AnimalObj.SetActive(false);
            AnimalWaterSplashStanding?.SetActive(false);
        }

        if (OurHeadLookController != null)
        {
            OurHeadLookController.NoLook = false;
        }

        ForgetRangerTrack();
    }

}
