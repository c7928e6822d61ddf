/*
 * Runs the worm as a state machine held in public flags that must change together: hidden and
 * idle, tunnelling, out in a jump-bite, or dead. Activate begins a life underground, and Update
 * then takes one step a frame. A random roll starts a run, Tunnel counts frames until the run ends
 * or BurstOut starts the jump, and Bite tests for contact until the clip ends and the worm hides
 * again. Shots and blasts count only while the body is shown. Die holds the worm dead until the
 * ranger is far enough away for Update to call Activate.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// The giant worm: it tunnels after the ranger unseen, heard only as a rumble and seen only as the
/// furrow it throws up, and now and then bursts out in one jump-and-bite that kills him if any part of
/// it catches him. Only the body out of the ground can be shot.
/// </summary>
public sealed class MegaWormCharacterController : Creature
{
    public const int WeakSpotCount = 6;
    public const int BodyPointCount = 16;
    public const float SpawnAwayDistance = 175f;
    public const int SpawnRedrawMax = 14;
    public const float BiteCheckDistance = 30f;
    public const float RespawnDistance = 125f;
    public const float HoleAppearTime = 0.2f;
    public const float HoleDisappearTime = 0.6f;
    public const int CompactSpawnMax = 40;

    // ---- State ----
    public bool WormIdle;
    public bool WormMove;
    public bool WormJump;
    public bool WormUnderground;
    public bool WormAppearing;
    public bool WormDying;
    public bool WormDead;
    public bool RangerDead;
    public bool GasCanisterOn;
    public bool MineOn;
    /// <summary>
    /// Despite the name, this counts frames of a tunnelling run, not of idling; once it passes
    /// IdleCountNoMax the run ends without a jump.
    /// </summary>
    public int IdleCountNo;
    public int IdleCountNoMax;
    /// <summary>
    /// Frames of tunnelling spent with the ranger in range; passing CountNoMax triggers the burst.
    /// </summary>
    public int CountNo;
    public int CountNoMax;
    public int WormHitCheckNo;
    public int AnimalShopNo;
    public int SpawnMin;
    public int SpawnMax = 100;
    public Vector3 HitLocation;

    /// <summary>Present in this hunt; the worm keeps the core's on flag under its own name.</summary>
    public bool WormOn
    {
        get => AnimalOn;
        set => AnimalOn = value;
    }

    // ---- Body ----
    public GameObject? Worm;
    public GameObject? WormBody;
    public Transform? WormTransform;
    public Animation? WormAnimation;
    public RigidBody? WormRigidbody;
    public NavAgent? WormNavMeshAgent;
    public GameObject? WormHoleAppear;
    public GameObject? WormHoleDisAppear;
    public GameObject?[] WormWeakPointObj = new GameObject?[WeakSpotCount];
    public GameObject?[] WormWeakPointCollObj = new GameObject?[WeakSpotCount];
    public Transform?[] WormWeakPointTrans = new Transform?[BodyPointCount];
    /// <summary>
    /// Bite radius of the body point at the same index in WormWeakPointTrans, so the two arrays
    /// must keep the same order and length. A radius left at 0 can never catch the ranger, because
    /// the test is strictly less than.
    /// </summary>
    public float[] WormWeakPointDistHit = new float[BodyPointCount];
    public AudioSource? WormQuake;
    public AudioSource? WormBurstSound;

    /// <summary>The furrow it throws up; a new life starts with none.</summary>
    public WormTrail? OurWormTrail;

    /// <summary>How far ahead of the worm its jump lands: the body is set back so the bite comes down where the ranger stood.</summary>
    public float WormJumpSpan = 8f;

    // ---- Links ----
    public ShooterGameCamera? OurShooterGameCamera;
    public WeaponStateController? OurWeaponStateController;

    /// <summary>
    /// Frames left before Tunnel aims again. It is tested before it is lowered, so a reset to 10
    /// gives a new destination on every 11th tunnelling frame.
    /// </summary>
    private int _destinationFrames;

    /// <summary>
    /// Four full hits kill. Bow hits weigh 0.75, so five make 3.75 and the sixth, at 4.5, is the
    /// fatal one.
    /// </summary>
    public MegaWormCharacterController() => AnimalHitCountDie = 4f;

    private bool BodyShown => WormBody is { ActiveSelf: true };

    protected override void OnAddedToWorld() => World.Registry.Add(this);

    protected override void OnRemovedFromWorld() => World.Registry.Remove(this);

    protected override void Awake()
    {
        AnimalCodeObj ??= GameObject;
        var holder = LinkToHunt();
        if (holder != null)
        {
            RangerTransform = holder.RangerTransform ?? OurAIHumanCharController?.Transform;
            OurShooterGameCamera = holder.OurShooterGameCamera;
            OurWeaponStateController = holder.OurWeaponStateController;
        }
    }

    protected override void Start() => RangerTransform ??= OurAIHumanCharController?.Transform;

    // ================= Messages =================

    public void Restart()
    {
        // Ownership has to be refreshed first, because Activate reads WormOn to decide whether a
        // life starts at all.
        UpdateOn();
        GameBegin = true;
        Activate();
    }

    public void UpdateOn()
    {
        WormOn = CreatureUnlocks.Owns(OurMainLoop, AnimalShopNo);
        if (!WormOn)
        {
            // This only hides an unowned worm; showing an owned one is left to Activate, which
            // places it first.
            Worm?.SetActive(false);
        }
    }

    public void TurnGasOn() => GasCanisterOn = true;

    public void TurnGasOff() => GasCanisterOn = false;

    public void TurnMineOn(int MineNo) => MineOn = MineNo > 0;

    public void TurnMineOff(int MineNo) => MineOn = false;

    public void OnFire(Vector3 HitPoint) => ResolveShot(HitPoint, GunRecord);

    public void OnArrow(Vector3 HitPoint) => ResolveShot(HitPoint, ArrowRecord);

    /// <summary>A blast reaches only the part of the worm out in the open, and never a worm already dying.</summary>
    public void Explosion(Vector3 ExplodePosition)
    {
        if (!WormOn || !BodyShown || WormDying || WormDead || Worm is { ActiveSelf: false })
        {
            return;
        }

        // One blast in reach kills outright, whatever the hit count. The distance is taken to the
        // closest body point, so a blast near the tail or head counts as much as one at the worm's
        // origin.
        if (NearestBodyDistance(ExplodePosition) < ExplosionRadius)
        {
            Die();
        }
    }

    protected override void HoldMovement()
    {
        if (WormNavMeshAgent is { Enabled: true, HasPath: true })
        {
            WormNavMeshAgent.IsStopped = true;
        }
    }

    protected override void ResumeMovement()
    {
        // BurstOut stops the agent for the jump and Die for good, so lifting a pause must not set
        // it moving in either state.
        if (WormNavMeshAgent is { Enabled: true, HasPath: true } && !WormDead && !WormAppearing)
        {
            WormNavMeshAgent.IsStopped = false;
        }
    }

    // ================= Life =================

    /// <summary>The compact jeep maps draw from their first 40 points; the open map from the dinosaur grounds.</summary>
    public void SetSpawnRange()
    {
        // With neither a matching director nor a scene controller, the range stays as it was, 0 to
        // 100 by default.
        var director = OurMainLoop;
        if (director != null && (director.DravikOstrelGame || director.Ostrel4x4Game))
        {
            SpawnMin = 0;
            SpawnMax = CompactSpawnMax;
        }
        else if (OurSceneController != null)
        {
            SpawnMin = OurSceneController.DravikSpawnMin;
            SpawnMax = OurSceneController.DravikSpawnMax;
        }
    }

    public override void Activate()
    {
        if (!WormOn)
        {
            Worm?.SetActive(false);
            return;
        }

        AnimalCodeObj?.SetActive(true);
        OurWormTrail?.Clear();
        SetSpawnRange();
        if (WormNavMeshAgent != null)
        {
            // With the agent off, MoveTo writes the position directly instead of warping; the
            // agent is switched on again below, once the worm stands at its new place.
            WormNavMeshAgent.Enabled = false;
        }

        Spawn();
        Worm?.SetActive(true);
        for (var i = 0; i < WeakSpotCount; i++)
        {
            WormWeakPointObj[i]?.SetActive(true);
            WormWeakPointCollObj[i]?.SetActive(true);
        }

        if (WormNavMeshAgent != null)
        {
            WormNavMeshAgent.Enabled = true;
            if (RangerTransform != null)
            {
                WormNavMeshAgent.SetDestination(RangerTransform.Position);
            }

            WormNavMeshAgent.IsStopped = false;
        }

        AnimalHitCount = 0f;
        WormHitCheckNo = 0;
        WormIdle = true;
        WormMove = WormJump = WormDying = WormDead = WormAppearing = false;
        AnimalDying = AnimalDead = false;
        WormAnimation?.Play(BurrowerClips.WormHidden);
        WormQuake?.Stop();
        WormUnderground = true;
        // Hiding the body is also what makes the worm immune underground, since ResolveShot and
        // Explosion both check BodyShown.
        WormBody?.SetActive(false);
        WormHoleAppear?.SetActive(false);
        WormHoleDisAppear?.SetActive(false);
        CountNo = 0;
        CountNoMax = World.Random.Range(50, 300);
        GameBegin = false;
    }

    /// <summary>A point of the spawn table well away from the ranger, after at most 14 redraws.</summary>
    private void Spawn()
    {
        var table = OurSceneController?.HumanSpawnTransform;
        if (table == null || table.Length == 0)
        {
            // Without a table the worm starts its new life where it already is.
            return;
        }

        var max = Math.Min(SpawnMax, table.Length);
        // Keeps the lower bound under the upper one when the table is shorter than the configured
        // range. With 30 points and a range of 40 to 100, max becomes 30 and min 29.
        var min = Math.Clamp(SpawnMin, 0, Math.Max(0, max - 1));
        var index = World.Random.Range(min, max);
        // If the redraws run out, the last point drawn is used even though it is near the ranger.
        for (var redraw = 0; redraw < SpawnRedrawMax && TooNearRanger(table, index); redraw++)
        {
            index = World.Random.Range(min, max);
        }

        // The unsigned comparison also turns away a negative index. A rejected index or an empty
        // entry leaves the worm unmoved.
        if ((uint)index < (uint)table.Length && table[index] is { } point)
        {
            MoveTo(point.Position);
        }
    }

    private bool TooNearRanger(Transform?[] table, int index) =>
        RangerTransform != null && (uint)index < (uint)table.Length && table[index] is { } point
        && Vector3.Distance(point.Position, RangerTransform.Position) < SpawnAwayDistance;

    /// <summary>Moves the worm (and its agent) under a new spot.</summary>
    public void MoveTo(Vector3 position)
    {
        if (WormNavMeshAgent is { Enabled: true })
        {
            WormNavMeshAgent.Warp(position);
        }
        else
        {
            Self.Position = position;
        }
    }

    public override void Die()
    {
        // Makes a repeated call harmless, so bones and experience are given once per life.
        if (WormDying || WormDead)
        {
            return;
        }

        KillRewards.StartBones(OurAIHumanCharController, Self.Position);

        WormAnimation?.CrossFade(BurrowerClips.WormDeath);
        // Both pairs are set in the same step, so there is no separate dying phase; the base
        // class's flags are kept matching the worm's own.
        WormDying = WormDead = true;
        AnimalDying = AnimalDead = true;
        // The bite is over: a dead worm neither finishes its jump nor slips back underground.
        WormAppearing = false;
        WormUnderground = false;
        WormHoleDisAppear?.SetActive(false);
        WormQuake?.Stop();
        if (WormNavMeshAgent != null)
        {
            if (WormNavMeshAgent.Enabled && WormNavMeshAgent.HasPath)
            {
                WormNavMeshAgent.IsStopped = true;
            }

            WormNavMeshAgent.Enabled = false;
        }

        CreatureLooks.Award(OurMainLoop, XpAddValue);
    }

    protected override void ReportDeathToStats()
    {
    }

    // ================= Frame =================

    protected override void Update()
    {
        if (!WormOn || AnimalPause || Worm is { ActiveSelf: false })
        {
            return;
        }

        // With no ranger the distance is the largest float, so nothing counts as in range or
        // bitten, and a dead worm takes him as gone and starts again.
        RangerDistance = RangerTransform != null ? Vector3.Distance(Self.Position, RangerTransform.Position) : float.MaxValue;
        RangerDead = OurAIHumanCharController?.RangerDead ?? OurSceneController?.RangerDead ?? false;

        // A dying or dead worm only waits for the ranger to leave before it comes back elsewhere.
        if (WormDead || WormDying)
        {
            if (RangerDistance > RespawnDistance)
            {
                Activate();
            }

            return;
        }

        if (AnimalFadeDead < 1f - CreatureLooks.FadeEpsilon)
        {
            return;
        }

        if (WormUnderground)
        {
            if (WormIdle)
            {
                MaybeStartRun();
            }
            else if (WormMove)
            {
                Tunnel();
            }
        }
        else if (WormAppearing)
        {
            Bite();
        }
    }

    private void MaybeStartRun()
    {
        // Rolled once per frame, so a run starts after about 300 idle frames on average, some five
        // seconds at 60 frames a second.
        if (World.Random.Range(0, 300) != 50)
        {
            return;
        }

        StartRun();
    }

    /// <summary>A tunnelling run towards the ranger begins.</summary>
    public void StartRun()
    {
        WormIdle = false;
        WormMove = true;
        IdleCountNo = 0;
        // Upper limit of the run in frames, about 3 to 50 seconds at 60 frames a second.
        IdleCountNoMax = World.Random.Range(200, 3000);
        if (WormNavMeshAgent != null)
        {
            WormNavMeshAgent.Enabled = true;
            if (WormNavMeshAgent.HasPath)
            {
                WormNavMeshAgent.IsStopped = false;
            }
        }

        // Zero makes the first Tunnel step aim at the ranger at once.
        _destinationFrames = 0;
        WormQuake?.Play();
    }

    private void Tunnel()
    {
        // Re-aim at the ranger every few frames: he moves slowly against a tunnelling worm.
        if (WormNavMeshAgent is { Enabled: true } agent && RangerTransform != null && _destinationFrames-- <= 0)
        {
            agent.SetDestination(RangerTransform.Position);
            agent.IsStopped = false;
            _destinationFrames = 10;
        }

        IdleCountNo++;
        if (IdleCountNo > IdleCountNoMax)
        {
            WormIdle = true;
            WormMove = false;
            // Time gathered near the ranger is lost with the run, so the next one has to build it
            // up from nothing.
            CountNo = 0;
            if (WormNavMeshAgent is { Enabled: true, HasPath: true })
            {
                WormNavMeshAgent.IsStopped = true;
            }

            WormQuake?.Stop();
            return;
        }

        if (RangerDistance < AnimalInRangeDistance)
        {
            // The count is kept when the ranger steps out of range during a run. With CountNoMax
            // at 50, 30 frames near him, a gap and 21 more still bring the burst.
            CountNo++;
            if (CountNo > CountNoMax)
            {
                BurstOut();
            }
        }
    }

    /// <summary>Out of the ground at the ranger: the jump-bite starts.</summary>
    public void BurstOut()
    {
        CountNo = 0;
        CountNoMax = World.Random.Range(50, 300);
        // WormMove stays true through the jump; WormTrail stops laying because this flag is false,
        // and Bite clears WormMove at the end.
        WormUnderground = false;
        WormAppearing = true;
        // Aimed before the body is shown, so it does not appear at the offset of the previous
        // jump.
        AimJumpAtRanger();
        WormBody?.SetActive(true);
        WormAnimation?.CrossFade(BurrowerClips.WormJumpBite, 0.05f);
        if (WormNavMeshAgent is { Enabled: true })
        {
            WormNavMeshAgent.IsStopped = true;
        }

        WormBurstSound?.Play();
    }

    /// <summary>The worm turns to the ranger and its arc is set back so the bite lands where he stands.</summary>
    private void AimJumpAtRanger()
    {
        if (RangerTransform == null)
        {
            return;
        }

        var to = RangerTransform.Position - Self.Position;
        // Height is dropped so the worm turns only about the vertical axis and does not tilt on a
        // slope.
        to.Y = 0f;
        var flat = to.Length();
        // Avoids dividing by a near-zero length when the ranger is right above; the old heading is
        // kept.
        if (flat > 0.01f)
        {
            Self.Rotation = Transform.LookRotation(to / flat, Vector3.UnitY);
        }

        if (WormBody != null)
        {
            // The clip carries the bite WormJumpSpan ahead, so that much is taken off the
            // distance. With a span of 8 and the ranger 5 away, the body sits at -3 and lands at
            // 5. The clamp keeps the offset between -8 and AnimalInRangeDistance.
            WormBody.Transform.LocalPosition = new Vector3(0f, 0f, Math.Clamp(flat, 0f, AnimalInRangeDistance + WormJumpSpan) - WormJumpSpan);
        }
    }

    private void Bite()
    {
        var state = WormAnimation?[BurrowerClips.WormJumpBite];
        // The clip itself times the jump: while its state is enabled the worm is out, and
        // afterwards the branch below puts it back underground and idle. A missing animation or
        // clip ends the jump on the first step.
        if (state is { Enabled: true })
        {
            // Clip time decides when each hole shows, and the ActiveSelf test switches it on once
            // per jump rather than every frame.
            if (state.Time > HoleAppearTime && WormHoleAppear is { ActiveSelf: false })
            {
                WormHoleAppear.SetActive(true);
            }

            if (state.Time > HoleDisappearTime && WormHoleDisAppear is { ActiveSelf: false })
            {
                WormHoleDisAppear.SetActive(true);
            }
        }
        else
        {
            WormAppearing = false;
            WormUnderground = true;
            WormBody?.SetActive(false);
            WormHoleAppear?.SetActive(false);
            WormHoleDisAppear?.SetActive(false);
            WormAnimation?.Play(BurrowerClips.WormHidden);
            WormIdle = true;
            WormMove = false;
            WormQuake?.Stop();
            return;
        }

        if (RangerDistance >= BiteCheckDistance)
        {
            return;
        }

        // One body point is tested per frame, in turn, so a full pass over the 16 takes 16 frames.
        // The index carries over between jumps and wraps from 15 to 0.
        WormHitCheckNo = (WormHitCheckNo + 1) % BodyPointCount;
        var point = WormWeakPointTrans[WormHitCheckNo];
        // Checking RangerDead stops the death message from being sent again once he is down.
        if (point != null && RangerTransform != null && !RangerDead
            && Vector3.Distance(RangerTransform.Position, point.Position) < WormWeakPointDistHit[WormHitCheckNo])
        {
            OurAIHumanCharController?.SendMessage(MessageNames.OnDie);
        }
    }

    // ================= Shots =================

    private void ResolveShot(Vector3 hitPoint, RaycastHit record)
    {
        // A bullet already marked as having hit something is not counted a second time here.
        if (!WormOn || !BodyShown || WormDying || WormDead || OurMainLoop is { BulletHitSomething: true })
        {
            return;
        }

        if (!CreatureLooks.IsHitOn(record, WormRigidbody))
        {
            return;
        }

        HitLocation = hitPoint;
        var weight = OurWeaponStateController is { CompoundBowOn: true } ? 0.75f : 1f;
        CreatureLooks.Bleed(World, HitParticles, record, hitPoint, Worm?.Transform);
        AnimalHitCount += weight;
        // Puts out one weak spot for each whole point of damage: at 2.25, spots 0 and 1 are off.
        // Activate lights them all again.
        for (var k = 0; k < WeakSpotCount; k++)
        {
            if (AnimalHitCount >= k + 1)
            {
                WormWeakPointObj[k]?.SetActive(false);
                WormWeakPointCollObj[k]?.SetActive(false);
            }
        }

        if (AnimalHitCount >= AnimalHitCountDie)
        {
            Die();
        }
    }

    private float NearestBodyDistance(Vector3 point)
    {
        // Starting from the worm's own position gives a usable distance even when no body points
        // are filled in.
        var nearest = Vector3.Distance(Self.Position, point);
        for (var i = 0; i < WormWeakPointTrans.Length; i++)
        {
            if (WormWeakPointTrans[i] is { } body)
            {
                nearest = MathF.Min(nearest, Vector3.Distance(body.Position, point));
            }
        }

        return nearest;
    }
}
