using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Zombies;

/// <summary>
/// One outbreak character: at any moment a survivor or a zombie. It owns both bodies and swaps them when
/// a bitten survivor rises; all characters meet in the registry on <see cref="SceneCharacters"/>.
/// </summary>
public sealed partial class AIZombieController : Component
{
    public const int MineSlots = 4;
    public const float GasRadius = 5f;
    public const float GasDamagePerFrame = 2.5f;
    public const float MineTriggerDistance = 7f;
    public const float BlastKillDistance = 4f;
    public const float RespawnAwayDistance = 45f;
    public const int TooFarCountMax = 100;
    public const int ScanEvery = 5;
    public const int SpawnRedraws = 15;
    public const float HumanBaseOffset = -0.26f;
    public const float ZombieBaseOffset = -0.26f;
    public const float HumanStoppingDistance = 4f;
    public const float ZombieStoppingDistance = 0.25f;

    // ---- Which form is current ----
    public bool HumanAlive;
    public bool ZombieAlive;
    public bool AllPause;

    // ---- Slots and ranges ----
    public int HumanAliveNo;
    public int ZombieAliveNo;
    public float InViewRangeDistance = 110f;
    public float RangerDistance;
    public float RangerFollowDistance;
    public int SpawnMin;
    public int SpawnMax;
    public int HumanSpawnMin;
    public int HumanSpawnMax;
    public int ZombieSpawnMin;
    public int ZombieSpawnMax = 270;

    // ---- Tuning, copied from the registry before the first frame ----
    public float RangerFollowDistanceMin = 10f;
    public float RangerFollowDistanceMax = 20f;
    public float HumanInAreaDistanceMin = 8f;
    public float HumanInAreaDistanceMax = 16f;
    public float HumanWalkSpeed = 1.2f;
    public float HumanRunSpeed = 4.5f;
    public float ZombieWalkSpeed = 0.6f;
    public float ZombieRunSpeed = 1.7f;
    public float ZombieXpAddValue = 3f;

    // ---- Hits ----
    public float HumanHitCount;
    public float HumanHitCountDie = 1f;
    public float ZombieHitCount;
    public float ZombieHitCountDie = 1f;
    public float NearMissDistance = 0.75f;
    public float HumanFadeDead;
    public float ZombieFadeDead;
    public int HumanMeshLodNo;

    // ---- Gas and mines ----
    public bool GasCanisterOn;
    public float GasHealth = 100f;
    public bool[] ProxMineActive = new bool[MineSlots];
    public Transform?[] ProxMineTrans = new Transform?[MineSlots];
    public Transform? GasCanisterTrans;
    public GameObject? MineExposion;
    public GameObject? HitParticles;

    // ---- Bodies and sounds (scene data) ----
    public OutbreakBody HumanBody = new();
    public OutbreakBody ZombieBody = new();
    public AudioSource? DieSound;
    public AudioSource? PushSound;
    public AudioSource? EatSound;
    public AudioSource? MoanSound;

    // ---- Links ----
    public SceneCharacters? OurSceneCharacters;

    /// <summary>The settlement this character lives in, when it has one: its spawn table and ranges replace the scene controller's.</summary>
    public OutbreakArea? OurOutbreakArea;
    public MainLoop? OurMainLoop;
    public Quest? OurQuest;
    public SceneController? OurSceneController;
    public AIHumanCharacterController? OurAIHumanCharController;
    public GunAimer? OurGunAimer;
    public WeaponStateController? OurWeaponStateController;
    public CarMain? OurCarMain;
    public GameObject? AnimalsObj;
    public Transform? RangerTransform;

    private bool _started;
    internal bool _detailStale = true;
    internal bool _outOfView = true;
    private readonly bool[] _agentHeld = new bool[2];
    private readonly OutbreakSurvivor _survivor;
    private readonly OutbreakZombie _zombie;

    public AIZombieController()
    {
        _survivor = new OutbreakSurvivor(this);
        _zombie = new OutbreakZombie(this);
    }

    protected override void Awake() => FindLinks();

    protected override void Start()
    {
        SetUp();
        if (!_started)
        {
            Activate();
        }
    }

    /// <summary>The links, ranges and tuning a character needs before it can be placed; safe to call more than once.</summary>
    public void SetUp()
    {
        FindLinks();
        if (OurMainLoop != null)
        {
            InViewRangeDistance = (int)OurMainLoop.FarClipPlaneMax + 10f;
        }

        if (OurOutbreakArea is { } area)
        {
            SpawnMin = area.OstrelSpawnMin;
            SpawnMax = area.OstrelSpawnMax;
            HumanSpawnMin = 0;
            HumanSpawnMax = area.HumanSpawnMax;
            ZombieSpawnMin = area.ZombieOstrelSpawnMin;
            ZombieSpawnMax = area.ZombieOstrelSpawnMax;
        }
        else if (OurSceneController is { } scene)
        {
            SpawnMin = scene.OstrelSpawnMin;
            SpawnMax = scene.OstrelSpawnMax;
            HumanSpawnMin = 0;
            HumanSpawnMax = scene.HumanSpawnMax;
            ZombieSpawnMin = scene.ZombieOstrelSpawnMin;
            ZombieSpawnMax = scene.ZombieOstrelSpawnMax;
        }

        // A character waking after a mine was laid missed its broadcast: it reads the ranger's mines.
        if (OurAIHumanCharController is { } ranger)
        {
            for (var i = 1; i < MineSlots && i < ranger.ProxMineActive.Length; i++)
            {
                ProxMineActive[i] = ranger.ProxMineActive[i];
            }
        }

        if (OurSceneCharacters is { } registry)
        {
            RangerFollowDistanceMin = registry.RangerFollowDistanceMin;
            RangerFollowDistanceMax = registry.RangerFollowDistanceMax;
            HumanInAreaDistanceMin = registry.HumanInAreaDistanceMin;
            HumanInAreaDistanceMax = registry.HumanInAreaDistanceMax;
            HumanWalkSpeed = registry.HumanWalkSpeed;
            HumanRunSpeed = registry.HumanRunSpeed;
            ZombieWalkSpeed = registry.ZombieWalkSpeed;
            ZombieRunSpeed = registry.ZombieRunSpeed;
            ZombieXpAddValue = registry.ZombieXpAddValue;
        }
    }

    private void FindLinks()
    {
        OurSceneCharacters ??= World.FindWithTag(Tags.SceneCharacters)?.GetComponent<SceneCharacters>();
        var holder = World.FindWithTag(Tags.AreaParts)?.GetComponent<GameControlScripts>();
        if (holder == null)
        {
            return;
        }

        OurMainLoop ??= holder.OurMainLoop;
        OurQuest ??= holder.OurQuest;
        OurSceneController ??= holder.OurSceneController;
        OurAIHumanCharController ??= holder.OurAIHumanCharController;
        OurGunAimer ??= holder.HumanObj?.GetComponentInChildren<GunAimer>(true);
        OurWeaponStateController ??= holder.OurWeaponStateController;
        OurCarMain ??= holder.OurCarMain;
        AnimalsObj ??= holder.AnimalsObj;
        RangerTransform ??= OurAIHumanCharController?.Transform ?? holder.RangerTransform;
        if (OurSceneController is { } scene)
        {
            GasCanisterTrans ??= scene.GasCanisterTrans;
            for (var i = 1; i < MineSlots && i < scene.ProxMineTrans.Length; i++)
            {
                ProxMineTrans[i] ??= scene.ProxMineTrans[i];
            }
        }

        MineExposion ??= OurAIHumanCharController?.MineExposion;
    }

    // ================= A new life =================

    /// <summary>A new character: survivor or zombie by a draw, placed by its spawn search.</summary>
    public void Activate()
    {
        // A 2 of the draw 1 to 4 makes a zombie.
        Become(World.Random.Range(1, 4) == 2 ? OutbreakForm.Zombie : OutbreakForm.Survivor, null);
    }

    /// <summary>A new character of the given form, placed by its spawn search or, when given, at that point.</summary>
    public void Become(OutbreakForm form, Vector3? at)
    {
        _started = true;
        ResetSurvivor();
        ResetZombie();
        var zombie = form == OutbreakForm.Zombie;
        HumanAlive = !zombie;
        ZombieAlive = zombie;
        var body = zombie ? ZombieBody : HumanBody;
        if (at is { } point)
        {
            PlaceBody(body, point);
        }
        else if (zombie)
        {
            PlaceBody(body, SpawnSearch(ZombieSpawnMin, ZombieSpawnMax, 25f, 100f));
        }
        else
        {
            PlaceBody(body, SpawnSearch(HumanSpawnMin, HumanSpawnMax, 75f, float.MaxValue));
        }

        RandomHeading(body);
        if (OurSceneCharacters is { } registry && HasSlot(registry))
        {
            registry.HumanAlive[HumanAliveNo] = HumanAlive;
            registry.ZombieAlive[ZombieAliveNo] = ZombieAlive;
        }

        IdleCount = 0;
        IdleCountMax = World.Random.Range(90, 599);
        RangerFollowDistance = World.Random.Range(RangerFollowDistanceMin, RangerFollowDistanceMax);
        HumanCalmDownTimeMax = World.Random.Range(0, HumanRecovery);
        ZombieCalmDownTimeMax = World.Random.Range(0, ZombieRecovery);
        _outOfView = true;
    }

    private void ResetSurvivor()
    {
        // A rider reset in its seat climbs out first, as when the ranger gets out.
        if (HumanEnterJeep || (HumanBody.Obj is { } obj && HumanBody.HomeParent != null && obj.Parent != HumanBody.HomeParent))
        {
            HumanBody.Obj?.SetParent(HumanBody.HomeParent, keepWorldPose: true);
            if (OurSceneCharacters is { } seats)
            {
                seats.JeepPassengersNo = 0;
            }

            HumanBody.ColliderObj?.SetActive(true);
            JeepSeatNo = 0;
        }

        HumanKilled = HumanDying = HumanDead = false;
        _survivor.KilledOutright = false;
        GasHealth = 100f;
        HumanDieCountMax = World.Random.Range(60, 599);
        HumanDieSecsCount = HumanDieMinCount = 0;
        HumanIdle = true;
        HumanStandIdle = false;
        HumanWalk = HumanRunAway = HumanFollowRanger = HumanBeingChased = HumanBattleStance = false;
        HumanAttacked = HumanAttackA = HumanAttackB = HumanAttackC = HumanEnterJeep = false;
        HumanHitCount = 0f;
        HumanChaseTime = HumanRunAwayTime = HumanCalmDownTime = 0;
        HumanChasedZombieNo = -1;
        HumanFadeDead = 0f;
        HumanBody.Fade(0f);
        HumanBody.Show(false);
        HumanBody.DeadShadowObj?.SetActive(false);
        if (HumanBody.Agent is { } agent)
        {
            agent.Enabled = true;
            agent.UpdateRotation = true;
            agent.UpdatePosition = true;
            agent.BaseOffset = HumanBaseOffset;
            agent.StoppingDistance = HumanStoppingDistance;
            agent.ResetPath();
        }

        if (OurSceneCharacters is { } registry && HasSlot(registry))
        {
            registry.HumanBitten[HumanAliveNo] = false;
        }
    }

    private void ResetZombie()
    {
        ZombieIdle = true;
        ZombieStandIdle = ZombieChasing = ZombieAttacking = ZombieAttackA = ZombieAttackB = ZombieAttackC = false;
        ZombieFeed = ZombieFeeding = ZombieFeedGetUp = ZombieKillingHuman = ZombieBiteHumanA = ZombieBiteHumanC = false;
        ZombieKnockedGround = ZombieGetingUp = ZombieDying = ZombieDead = false;
        ZombieGetUpSecsCount = ZombieGetUpeMinCount = 0;
        ZombieGetUpeCountMax = World.Random.Range(30, 599);
        ZombieCalmDownTime = 0;
        ZombieAttackCharNo = -1;
        TooFarCount = 0;
        ZombieHitCount = 0f;
        _zombie.HeadingForRanger = false;
        ZombieFadeDead = 0f;
        ZombieBody.Fade(0f);
        ZombieBody.Show(false);
        ZombieBody.DeadShadowObj?.SetActive(false);
        if (ZombieBody.Agent is { } agent)
        {
            agent.Enabled = true;
            agent.UpdateRotation = true;
            agent.UpdatePosition = true;
            agent.BaseOffset = ZombieBaseOffset;
            agent.StoppingDistance = ZombieStoppingDistance;
            agent.ResetPath();
        }

        if (OurSceneCharacters is { } registry && HasSlot(registry))
        {
            registry.ZombieGrounded[ZombieAliveNo] = false;
            registry.ZombieGrabbing[ZombieAliveNo] = false;
            // Nobody is chased by a zombie that chases nobody; slot 0 is a real survivor.
            registry.ZombiePersueNo[ZombieAliveNo] = -1;
        }
    }

    /// <summary>Up to 15 further draws, then the last stands; rejected while nearer than min or farther than max from the ranger.</summary>
    internal Vector3? SpawnSearch(int min, int max, float nearest, float farthest)
    {
        var table = SpawnTable;
        if (table == null || table.Length == 0)
        {
            return null;
        }

        max = Math.Min(max, table.Length);
        var ranger = RangerTransform?.Position ?? Vector3.Zero;
        Transform? point = null;
        for (var draw = 0; draw <= SpawnRedraws; draw++)
        {
            point = Pick(table, World.Random.Range(min, max));
            if (point == null)
            {
                continue;
            }

            var distance = Vector3.Distance(point.Position, ranger);
            if (distance >= nearest && distance <= farthest)
            {
                break;
            }
        }

        return point?.Position;
    }

    /// <summary>A wander destination at least 10 from where the character stands.</summary>
    internal Vector3? WanderDestination(Vector3 from)
    {
        var table = SpawnTable;
        if (table == null || table.Length == 0)
        {
            return null;
        }

        var max = Math.Min(SpawnMax, table.Length);
        Transform? point = null;
        for (var draw = 0; draw <= SpawnRedraws; draw++)
        {
            point = Pick(table, World.Random.Range(SpawnMin, max));
            if (point != null && Vector3.Distance(point.Position, from) >= 10f)
            {
                break;
            }
        }

        return point?.Position;
    }

    private Transform?[]? SpawnTable => OurOutbreakArea?.HumanSpawnTransform ?? OurSceneController?.HumanSpawnTransform;

    private static Transform? Pick(Transform?[] table, int index) => (uint)index < (uint)table.Length ? table[index] : null;

    internal void PlaceBody(OutbreakBody body, Vector3? at)
    {
        if (at is not { } point || body.Transform == null)
        {
            return;
        }

        var raised = point + new Vector3(0f, 0.1f, 0f);
        if (body.Agent is { Enabled: true } agent)
        {
            agent.Warp(raised);
        }
        else
        {
            body.Transform.Position = raised;
        }
    }

    private void RandomHeading(OutbreakBody body)
    {
        if (body.Transform == null)
        {
            return;
        }

        var euler = body.Transform.EulerAngles;
        body.Transform.Rotation = Transform.FromEuler(new Vector3(euler.X, euler.Y + World.Random.Range(0f, 360f), 0f));
    }

    internal bool HasSlot(SceneCharacters registry) =>
        (uint)HumanAliveNo < (uint)registry.HumanAlive.Length && (uint)ZombieAliveNo < (uint)registry.ZombieAlive.Length;

    // ================= The frame =================

    protected override void Update()
    {
        if (AllPause || !_started || OurSceneController is { GamePaused: true } || OurMainLoop is { InMenu: true })
        {
            return;
        }

        if (HumanAlive)
        {
            _survivor.Frame();
        }
        else if (ZombieAlive)
        {
            _zombie.Frame();
        }
        else if (HumanKilled || ZombieDead)
        {
            // Gone for good: a new character once the ranger is well away.
            var from = HumanKilled ? HumanBody.Transform : ZombieBody.Transform;
            if (from != null && RangerTransform != null && Vector3.Distance(from.Position, RangerTransform.Position) > RespawnAwayDistance)
            {
                Activate();
            }
        }
    }

    /// <summary>The character's state in a word, for the run report.</summary>
    public string State =>
        HumanAlive ? (HumanKilled ? "killed" : HumanDead ? "fallen" : HumanDying ? "falling" : HumanEnterJeep ? "riding"
            : HumanAttacked ? (HumanAttackC ? "pushing free" : "grabbed") : HumanBattleStance ? "battle stance" : HumanBeingChased ? "chased"
            : HumanRunAway ? "running away" : HumanFollowRanger ? "following" : "idle")
        : ZombieAlive ? (ZombieDying ? "dying" : ZombieGetingUp ? "getting up" : ZombieKnockedGround ? "knocked down"
            : ZombieFeed || ZombieFeeding ? "feeding" : ZombieFeedGetUp ? "standing up" : ZombieAttacking ? "attacking"
            : ZombieChasing ? "hunting" : _zombie.HeadingForRanger ? "going for the ranger" : "roaming")
        : ZombieDead ? "dead" : HumanKilled ? "killed" : "asleep";

    public const float DetailMediumDistance = 12f;
    public const float DetailLowDistance = 20f;

    /// <summary>
    /// The detail level by the ranger's distance (0 up to 12, 1 to 20, 2 beyond; shared by both forms);
    /// each change picks the shadow again. Both bodies are low-poly already, so every level draws the
    /// same mesh.
    /// </summary>
    internal void UpdateDetail(OutbreakBody body)
    {
        var level = RangerDistance > DetailLowDistance ? 2 : RangerDistance > DetailMediumDistance ? 1 : 0;
        if (level == HumanMeshLodNo && !_detailStale)
        {
            return;
        }

        HumanMeshLodNo = level;
        _detailStale = false;
        var scene = OurSceneController;
        body.ShadowFor(level, scene is null or { ShadowsOn: true }, scene is { HighestVersion: true });
    }

    internal float MeasureRanger(OutbreakBody body)
    {
        RangerDistance = RangerTransform == null || body.Transform == null
            ? float.MaxValue
            : Vector3.Distance(body.Transform.Position, RangerTransform.Position);
        return RangerDistance;
    }

    internal bool RangerAlive => OurAIHumanCharController is { RangerDead: false };

    internal bool RangerInJeep => OurAIHumanCharController is { RangerInJeep: true } || OurAIHumanCharController is { RangerOnlyInJeep: true };

    // ================= Messages =================

    public void Restart()
    {
        SetUp();
        Activate();
    }

    public void StartRender()
    {
        CreatureLooks.SetRenderersEnabled(HumanBody.Renderers, HumanAlive);
        CreatureLooks.SetRenderersEnabled(ZombieBody.Renderers, ZombieAlive);
    }

    public void MakePause(int AnimalKillNo)
    {
        _ = AnimalKillNo;
        if (!HumanAlive && !ZombieAlive)
        {
            return;
        }

        AllPause = true;
        HumanBody.SetClipSpeeds(0f);
        ZombieBody.SetClipSpeeds(0f);
        _agentHeld[0] = Hold(HumanBody.Agent);
        _agentHeld[1] = Hold(ZombieBody.Agent);
    }

    public void UnPause()
    {
        ZombieBody.SetClipSpeeds(1f);
        if (ZombieFeed && ZombieBody.Animation?[OutbreakClips.FeedGetUp] is { } feedStart)
        {
            feedStart.Speed = OutbreakClips.FeedStartSpeed;
        }

        HumanBody.SetClipSpeeds(1f);
        Resume(HumanBody.Agent, _agentHeld[0]);
        Resume(ZombieBody.Agent, _agentHeld[1]);
        _agentHeld[0] = _agentHeld[1] = false;
        AllPause = false;
    }

    private static bool Hold(NavAgent? agent)
    {
        if (agent is not { Enabled: true, HasPath: true, IsStopped: false })
        {
            return false;
        }

        agent.IsStopped = true;
        return true;
    }

    private static void Resume(NavAgent? agent, bool held)
    {
        if (held && agent is { Enabled: true, HasPath: true })
        {
            agent.IsStopped = false;
        }
    }

    public void TurnGasOn() => GasCanisterOn = true;

    public void TurnGasOff() => GasCanisterOn = false;

    public void TurnMineOn(int MineNo)
    {
        if ((uint)MineNo < (uint)ProxMineActive.Length)
        {
            ProxMineActive[MineNo] = true;
        }
    }

    public void TurnMineOff(int MineNo)
    {
        if ((uint)MineNo < (uint)ProxMineActive.Length)
        {
            ProxMineActive[MineNo] = false;
        }
    }

    public void OnFire(Vector3 HitPoint) => Hit(HitPoint, OurGunAimer != null ? OurGunAimer.RayHitSomething : default);

    public void OnArrow(Vector3 HitPoint) => Hit(HitPoint, OurAIHumanCharController != null ? OurAIHumanCharController.RayHitSomething : default);

    /// <summary>
    /// The pistol crossbow's bolt. Only the living form it finds is reached: a body already falling or
    /// lying dead neither costs nor pays a second time.
    /// </summary>
    public void Explosion(Vector3 ExplodePosition)
    {
        if (HumanAlive && SurvivorStanding && HumanBody.Transform != null)
        {
            var distance = Vector3.Distance(HumanBody.Transform.Position, ExplodePosition);
            if (distance < BlastKillDistance)
            {
                HumanDieKilled();
            }
            else if (distance < MineTriggerDistance)
            {
                HumanDie();
            }
        }
        else if (ZombieAlive && !ZombieDying && !ZombieDead && ZombieBody.Transform != null)
        {
            var distance = Vector3.Distance(ZombieBody.Transform.Position, ExplodePosition);
            if (distance < BlastKillDistance)
            {
                ZombieDie();
            }
            else if (distance < MineTriggerDistance)
            {
                ZombieShotGround();
            }
        }
    }

    // ================= Hits =================

    internal bool SurvivorStanding => !HumanDying && !HumanDead && !HumanKilled;

    private void Hit(Vector3 hitPoint, RaycastHit record)
    {
        if (OurMainLoop is { BulletHitSomething: true } || record.RigidBody == null)
        {
            return;
        }

        if (HumanAlive && HumanBody.Shown && SurvivorStanding && record.RigidBody == HumanBody.RigidBody)
        {
            var head = HumanBody.HeadPoint != null && Vector3.Distance(hitPoint, HumanBody.HeadPoint.Position) <= NearMissDistance;
            HumanHitCount += ShotWeight;
            Bleed(record, hitPoint, HumanBody);
            if (head)
            {
                HumanDieKilled();
            }
            else if (HumanHitCount >= HumanHitCountDie)
            {
                HumanDie();
            }
        }
        else if (ZombieAlive && ZombieBody.Shown && !ZombieDying && !ZombieDead && record.RigidBody == ZombieBody.RigidBody)
        {
            var head = ZombieBody.HeadPoint != null && Vector3.Distance(hitPoint, ZombieBody.HeadPoint.Position) <= NearMissDistance;
            ZombieHitCount += ShotWeight;
            Bleed(record, hitPoint, ZombieBody);
            if (head)
            {
                ZombieDie();
            }
            else if (ZombieHitCount >= ZombieHitCountDie)
            {
                ZombieShotGround();
            }
        }
    }

    /// <summary>An arrow from the compound bow counts for three quarters of a bullet.</summary>
    private float ShotWeight => OurWeaponStateController is { CompoundBowOn: true } ? 0.75f : 1f;

    private void Bleed(RaycastHit record, Vector3 at, OutbreakBody body) =>
        CreatureLooks.Bleed(World, HitParticles, record, at, body.ColliderObj?.Transform);

    /// <summary>A live mine within reach goes off: everyone hears it is spent. True when one did.</summary>
    internal bool MineWentOff(Vector3 position, out float distance)
    {
        distance = float.MaxValue;
        for (var i = 1; i < MineSlots; i++)
        {
            var mine = ProxMineTrans[i];
            if (!ProxMineActive[i] || mine == null || !mine.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            distance = Vector3.Distance(position, mine.Position);
            if (distance >= MineTriggerDistance)
            {
                continue;
            }

            if (MineExposion != null)
            {
                World.Instantiate(MineExposion, mine.Position, mine.Rotation).SetActive(true);
            }

            AnimalsObj?.BroadcastMessage(MessageNames.TurnMineOff, i);
            ProxMineActive[i] = false;
            OurAIHumanCharController?.TurnMineOff(i);
            return true;
        }

        return false;
    }

    internal static void PlayOnce(AudioSource? source)
    {
        if (source != null && !source.IsPlaying)
        {
            source.Play();
        }
    }
}

/// <summary>The two forms an outbreak character takes.</summary>
public enum OutbreakForm
{
    Survivor,
    Zombie,
}
