/*
 * Runs one outbreak character as a small state machine over two bodies, handing each frame to the
 * survivor or the zombie helper according to which alive flag is set. SetUp must come first,
 * because it fills the links, spawn ranges and tuning that Become then draws from to reset both
 * helpers, choose a form, place its body and publish the slot in the registry. The helpers for
 * hits and placement work on the public flags and counters held here. Once neither form is alive,
 * Update waits for the ranger to leave and starts a new life through Activate. Pausing freezes
 * clips and agents and remembers which agents to release.
 */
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
    /// <summary>
    /// Length of the mine arrays. The loops that copy from the ranger and the scene start at 1, so
    /// they fill entries 1 to 3 and leave entry 0 alone.
    /// </summary>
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
    /// <summary>
    /// Become sets exactly one of the two alive flags. Both are false before the first life and
    /// again once the character is gone, which is when Update looks at the respawn distance.
    /// </summary>
    public bool ZombieAlive;
    public bool AllPause;

    // ---- Slots and ranges ----
    public int HumanAliveNo;
    public int ZombieAliveNo;
    /// <summary>
    /// Holds only when there is no main loop; otherwise SetUp replaces it from the far clip plane.
    /// </summary>
    public float InViewRangeDistance = 110f;
    public float RangerDistance;
    public float RangerFollowDistance;
    public int SpawnMin;
    public int SpawnMax;
    public int HumanSpawnMin;
    public int HumanSpawnMax;
    public int ZombieSpawnMin;
    /// <summary>
    /// Stays in force only when SetUp finds neither an outbreak area nor a scene controller to read
    /// the ranges from.
    /// </summary>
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

    /// <summary>
    /// Set by Become. Until then Update does nothing, and afterwards Start no longer draws a form
    /// of its own.
    /// </summary>
    private bool _started;
    /// <summary>
    /// Makes UpdateDetail choose the shadow again even though the distance level is unchanged.
    /// </summary>
    internal bool DetailStale = true;
    internal bool OutOfView = true;
    /// <summary>
    /// Agents that MakePause itself stopped: entry 0 for the survivor's body, entry 1 for the
    /// zombie's.
    /// </summary>
    private readonly bool[] _agentHeld = new bool[2];
    private readonly OutbreakSurvivor _survivor;
    private readonly OutbreakZombie _zombie;
    private readonly OutbreakHits _hits;
    private readonly OutbreakPlacement _placement;

    public AIZombieController()
    {
        _survivor = new OutbreakSurvivor(this);
        _zombie = new OutbreakZombie(this);
        _hits = new OutbreakHits(this);
        _placement = new OutbreakPlacement(this);
    }

    /// <summary>
    /// Looks for links early; whatever is still missing is looked for again by SetUp.
    /// </summary>
    protected override void Awake() => FindLinks();

    protected override void Start()
    {
        SetUp();
        // Outbreak may already have called Become on a character it woke. Drawing again here would
        // throw away the form and place it was given, such as those StartNear picks.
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
            // The cast drops the fraction before the margin is added: a far plane of 100.9 gives
            // 110, not 110.9. Outbreak.AreaWakeDistance uses the same sum, so the two should
            // change together.
            InViewRangeDistance = (int)OurMainLoop.FarClipPlaneMax + 10f;
        }

        // The area wins over the scene controller, so OurOutbreakArea has to be assigned before
        // SetUp runs, as Outbreak.WakeArea does. With neither present the ranges keep their
        // current values.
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
            // Bounded by both array lengths, so a shorter array on the ranger leaves the remaining
            // entries as they were.
            for (var i = 1; i < MineSlots && i < ranger.ProxMineActive.Length; i++)
            {
                ProxMineActive[i] = ranger.ProxMineActive[i];
            }
        }

        // Copied on each SetUp, so a value changed on one character lasts only until its next
        // SetUp or Restart; a lasting change belongs in the registry.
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

    /// <summary>
    /// Each link is filled only while it is null, so one assigned beforehand is kept and repeated
    /// calls just close the gaps. The registry has its own tag and is found even when the holder is
    /// not.
    /// </summary>
    private void FindLinks()
    {
        OurSceneCharacters ??= World.FindWithTag(GameTags.SceneCharacters)?.GetComponent<SceneCharacters>();
        var holder = World.FindWithTag(GameTags.AreaParts)?.GetComponent<GameControlScripts>();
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
        // Depends on the ranger controller having been looked up above: its transform is
        // preferred, and the holder's is the fallback.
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
        // Marked before anything else, so a Start that comes later leaves this life alone.
        _started = true;
        // Both helpers are reset, not just the new form's, because State and Update read flags of
        // both forms and leftovers of the last life would mislead them.
        _survivor.Reset();
        _zombie.Reset();
        var zombie = form == OutbreakForm.Zombie;
        HumanAlive = !zombie;
        ZombieAlive = zombie;
        var body = zombie ? ZombieBody : HumanBody;
        // A given point bypasses the spawn search and its ranges altogether.
        if (at is { } point)
        {
            _placement.PlaceBody(body, point);
        }
        else if (zombie)
        {
            _placement.PlaceBody(body, _placement.SpawnSearch(ZombieSpawnMin, ZombieSpawnMax, 25f, 100f));
        }
        else
        {
            _placement.PlaceBody(body, _placement.SpawnSearch(HumanSpawnMin, HumanSpawnMax, 75f, float.MaxValue));
        }

        _placement.RandomHeading(body);
        // Both entries are written, so the form this slot held before is cleared as the new one is
        // announced. A character without a valid slot still lives but is not listed.
        if (OurSceneCharacters is { } registry && HasSlot(registry))
        {
            registry.HumanAlive[HumanAliveNo] = HumanAlive;
            registry.ZombieAlive[ZombieAliveNo] = ZombieAlive;
        }

        IdleCount = 0;
        // The limits are drawn afresh for each life, so characters woken together need not change
        // behaviour in step. The follow distance comes from the range SetUp copied.
        IdleCountMax = World.Random.Range(90, 599);
        RangerFollowDistance = World.Random.Range(RangerFollowDistanceMin, RangerFollowDistanceMax);
        HumanCalmDownTimeMax = World.Random.Range(0, HumanRecovery);
        ZombieCalmDownTimeMax = World.Random.Range(0, ZombieRecovery);
        OutOfView = true;
    }


    internal OutbreakPlacement Placement => _placement;

    /// <summary>
    /// Casting to unsigned rejects negative and too large numbers in one comparison: -1 becomes
    /// 4294967295, which is beyond any array length. Only the two alive arrays are checked; the
    /// registry's other arrays need their own test.
    /// </summary>
    internal bool HasSlot(SceneCharacters registry) =>
        (uint)HumanAliveNo < (uint)registry.HumanAlive.Length && (uint)ZombieAliveNo < (uint)registry.ZombieAlive.Length;

    // ================= The frame =================

    protected override void Update()
    {
        // The property patterns are false on null, so a missing scene controller or main loop does
        // not hold the character back.
        if (AllPause || !_started || OurSceneController is { GamePaused: true } || OurMainLoop is { InMenu: true })
        {
            return;
        }

        // The alive flag alone picks the helper. A survivor who is falling or fallen while
        // HumanAlive is still set therefore keeps getting survivor frames.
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
            // Measured from the body that died, and strictly greater: at exactly 45 it stays, at
            // 45.1 a new life begins. If either transform is missing the character stays gone.
            if (from != null && RangerTransform != null && Vector3.Distance(from.Position, RangerTransform.Position) > RespawnAwayDistance)
            {
                // SetUp is not repeated here, so the new life draws from the ranges read last
                // time.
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
        // Both comparisons are strict, so exactly 12 is still level 0 and exactly 20 is level 1;
        // 15 gives 1 and 20.5 gives 2. It reads the distance MeasureRanger stored last, so measure
        // before calling this.
        var level = RangerDistance > DetailLowDistance ? 2 : RangerDistance > DetailMediumDistance ? 1 : 0;
        if (level == HumanMeshLodNo && !DetailStale)
        {
            return;
        }

        HumanMeshLodNo = level;
        DetailStale = false;
        var scene = OurSceneController;
        // Without a scene controller shadows count as on but the quality as not the highest, so
        // the simple shadow is used at every level.
        body.ShadowFor(level, scene is null or { ShadowsOn: true }, scene is { HighestVersion: true });
    }

    /// <summary>
    /// Stores the distance for UpdateDetail as well as returning it. A missing transform counts as
    /// infinitely far, which leads to detail level 2 instead of a failure.
    /// </summary>
    internal float MeasureRanger(OutbreakBody body)
    {
        RangerDistance = RangerTransform == null || body.Transform == null
            ? float.MaxValue
            : Vector3.Distance(body.Transform.Position, RangerTransform.Position);
        return RangerDistance;
    }

    /// <summary>
    /// False when there is no ranger controller, so an absent ranger is treated like a dead one.
    /// </summary>
    internal bool RangerAlive => OurAIHumanCharController is { RangerDead: false };

    internal bool RangerInJeep => OurAIHumanCharController is { RangerInJeep: true } || OurAIHumanCharController is { RangerOnlyInJeep: true };

    // ================= Messages =================

    public void Restart()
    {
        // Refreshes links and ranges first, because Activate places the new character from them.
        SetUp();
        Activate();
    }

    /// <summary>
    /// Shows the living form and hides the other; with neither alive both are hidden. Only
    /// renderers change here, while OutbreakBody.Show also switches the collider and the animation.
    /// </summary>
    public void StartRender()
    {
        CreatureLooks.SetRenderersEnabled(HumanBody.Renderers, HumanAlive);
        CreatureLooks.SetRenderersEnabled(ZombieBody.Renderers, ZombieAlive);
    }

    public void MakePause(int AnimalKillNo)
    {
        _ = AnimalKillNo;
        // A character with no living form is not frozen, and its AllPause stays as it was.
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
        // Must follow the line that sets all the zombie's clips to speed 1, which would otherwise
        // overwrite this clip's own speed and make the feeding play at the wrong rate.
        if (ZombieFeed && ZombieBody.Animation?[OutbreakClips.FeedGetUp] is { } feedStart)
        {
            feedStart.Speed = OutbreakClips.FeedStartSpeed;
        }

        HumanBody.SetClipSpeeds(1f);
        Resume(HumanBody.Agent, _agentHeld[0]);
        Resume(ZombieBody.Agent, _agentHeld[1]);
        // Forgotten once used, so a second UnPause cannot set moving an agent that was stopped in
        // the meantime for another reason.
        _agentHeld[0] = _agentHeld[1] = false;
        AllPause = false;
    }

    /// <summary>
    /// True only when this call stopped a moving agent. One that already stood still, had no path
    /// or was disabled gives false, so UnPause will not send it walking.
    /// </summary>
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
        // The path is checked again because it may have been dropped, or the agent disabled,
        // during the pause.
        if (held && agent is { Enabled: true, HasPath: true })
        {
            agent.IsStopped = false;
        }
    }

    public void TurnGasOn() => GasCanisterOn = true;

    public void TurnGasOff() => GasCanisterOn = false;

    public void TurnMineOn(int MineNo)
    {
        // The unsigned comparison ignores numbers outside the array: with four entries, -1 and 4
        // do nothing.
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

    /// <summary>
    /// The message carries only the point; what was struck is read from the aimer's latest ray, so
    /// that must be up to date when this is called. OnArrow reads the ranger controller's ray
    /// instead.
    /// </summary>
    public void OnFire(Vector3 HitPoint) => _hits.Hit(HitPoint, OurGunAimer != null ? OurGunAimer.RayHitSomething : default);

    public void OnArrow(Vector3 HitPoint) => _hits.Hit(HitPoint, OurAIHumanCharController != null ? OurAIHumanCharController.RayHitSomething : default);

    /// <summary>
    /// The pistol crossbow's bolt. Only the living form it finds is reached: a body already falling or
    /// lying dead neither costs nor pays a second time.
    /// </summary>
    public void Explosion(Vector3 ExplodePosition) => _hits.Explosion(ExplodePosition);

    /// <summary>
    /// Says nothing about which form is current, since HumanAlive is not tested; check that
    /// separately where it matters.
    /// </summary>
    internal bool SurvivorStanding => !HumanDying && !HumanDead && !HumanKilled;

    /// <summary>A live mine within reach goes off: everyone hears it is spent. True when one did.</summary>
    internal bool MineWentOff(Vector3 position, out float distance) => _hits.MineWentOff(position, out distance);

    /// <summary>
    /// Leaves a sound that is already playing alone, so calling it on successive frames does not
    /// restart the clip. A null source is ignored.
    /// </summary>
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
