/*
 * Swims one lake creature through cruising, charging, leaping and dying. Activate draws a lake
 * point through Place and leaves the body hidden; Update shows it once the ranger is in range,
 * checks the field hazards, runs Swim and then the death and fade step. In Swim, AnimalSwim gives
 * way to AnimalAttack when a wading ranger comes near, and AnimalJump runs on top of the attack
 * while the leap clip plays. Goals go through GoTo, which remembers the last one to save path
 * searches. Start must settle the spawn range before Place or IdleDest draws from it.
 */
using System.Numerics;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// A swimmer of the lakes (the armoured fish, the plesiosaur, the water snakes): it cruises under the
/// surface between lake points, charges a ranger who wades within its radius, leaps out of the water to
/// bite him, and dies of a single hit.
/// </summary>
public sealed class ADunkleFishCharacterController : FieldHazardCreature
{
    /// <summary>
    /// SetDangerFlag subtracts this from AnimalUniqueNo to find the creature's slot in the
    /// director's table.
    /// </summary>
    public const int FirstDunkleNo = 321;
    public const int PlesiosaurNo = 400;
    public const int IdleCountMin = 90;
    public const int IdleCountLimit = 600;
    public const int PlaceRedrawMax = 16;
    public const float DestinationMinDistance = 10f;
    public const float ChargeSpeed = 5.25f;
    /// <summary>
    /// Frames the ranger must spend beyond AnimalTooFarDistance before OutOfRange considers another
    /// lake point.
    /// </summary>
    public const int TooFarFrames = 120;
    public const float AreaRadius = 253f;
    public const int SplashRayPeriod = 3;
    public const float SplashRayLength = 10f;
    /// <summary>
    /// With this range the creature draws from a separate stretch of the same point table, which is
    /// why the table below is sized by OldOstrelSpawnMax.
    /// </summary>
    public const int OldOstrelSpawnMin = 40;
    public const int OldOstrelSpawnMax = 70;
    public const int PlesiosaurSpawnMax = 23;

    // ---- Identity ----
    public int AnimalNo;
    public int AnimalShopNo;
    public int AnimalWaterNo;
    public bool Plesiosaur;
    public bool Snake;
    public bool OldOstrel;

    // ---- State ----
    public bool AnimalSwim = true;
    public bool AnimalAttack;
    public bool AnimalJump;
    /// <summary>
    /// Set by the first bite of a leap and cleared when the next leap starts, so one leap costs the
    /// ranger health once.
    /// </summary>
    public bool AnimalDamagedHit;
    public bool RangerDead;
    public bool RangerReady;
    /// <summary>
    /// Counts frames between splash rays during a leap; the start of a leap sets it to 0.
    /// </summary>
    public int WaterCheckCount;
    public int SpawnNo;

    // ---- Tuning ----
    public float AnimalSwimSlowSpeed = 1.5f;
    public float AnimalSwimFastSpeed = 3f;
    public float AnimalSpawnDistance = 60f;
    public float AnimalTooFarDistance = 225f;
    public float AnimalAttackDistance = 6f;
    public float AnimalKillDistance = 2.5f;
    public int AnimalAttackDamage = 25;
    public float AnimalNavNearDistance;

    // ---- Lake points ----

    /// <summary>The lake points; the scene holds at least as many as the highest range reaches.</summary>
    public Transform?[] AnimalSpawnTransfom = new Transform?[OldOstrelSpawnMax];
    public bool[] SpawnInLake = new bool[30];
    public bool[] SpawnOldOstrelInLake = new bool[30];
    public int SpawnMin;
    public int SpawnMax = 30;

    // ---- Scene references ----
    public GameObject? AnimalColObj;
    public GameObject? RangerWaterSplash;
    public GameObject? WaterSplash;
    public Transform? SplashTransform;
    public Transform? AnimalAttackTransform;
    public int AnimalWaterMask = Layers.AllLayers;
    public AudioSource? DieSound;
    public GameObject?[] ProxMineObj = new GameObject?[MineSlots];
    public Transform? DravikAreaTransform;

    /// <summary>
    /// The goal last given to the agent. NaN stands for none: a distance to NaN is never below the
    /// limit in GoTo, so the next goal is always taken.
    /// </summary>
    private Vector3 _lastDestination = new(float.NaN);

    public ADunkleFishCharacterController()
    {
        // Activate draws each life's charge radius between these two, so the creature does not
        // always react at the same distance.
        RangerAttackDistanceMin = 20f;
        RangerAttackDistanceMax = 50f;
        AnimalHitCountDie = 1f;
    }

    /// <summary>The ranger stands in water: his wading splash is out exactly then.</summary>
    public bool RangerWading => RangerWaterSplash is { ActiveInHierarchy: true };

    protected override void OnAddedToWorld() => World.Registry.Add(this);

    protected override void OnRemovedFromWorld() => World.Registry.Remove(this);

    protected override void Awake()
    {
        AnimalCodeObj ??= GameObject;
        AnimalTransform ??= Transform;
        Link();
    }

    private void Link()
    {
        var holder = LinkToHunt();
        // Links that are already set are kept, so calling this again from Start only fills the
        // gaps.
        OurWeaponStateController ??= holder?.OurWeaponStateController;
        RangerTransform ??= holder?.RangerTransform;
    }

    protected override void Start()
    {
        // Find the director and the ranger first.
        if (OurMainLoop == null)
        {
            Link();
        }

        var scene = OurSceneController;
        RangerTransform = scene?.RangerTransform ?? RangerTransform ?? OurAIHumanCharController?.Transform;
        if (scene != null)
        {
            GasCanisterTrans = scene.GasCanisterTrans;
            // Copying starts at slot 1 and stops at the shorter of the two tables, so slot 0 keeps
            // its own value.
            for (var i = 1; i < MineSlots && i < scene.ProxMineTrans.Length; i++)
            {
                ProxMineTrans[i] = scene.ProxMineTrans[i];
            }
        }

        var ranger = OurAIHumanCharController;
        if (ranger != null)
        {
            RangerWaterSplash ??= ranger.WaterSplash;
        }

        AnimalsObj ??= OurMainLoop?.AnimalsObj;
        AnimalInRangeDistance = InRangeFromDirector();
        if (OurMainLoop != null)
        {
            DravikAreaTransform ??= OurMainLoop.DravikAreaTransform;
            if (OurMainLoop.DravikOstrelGame || OurMainLoop.Ostrel4x4Game)
            {
                OldOstrel = true;
            }
        }

        if (OldOstrel)
        {
            // Uses SpawnMax as it was before the lines below replace it, and the clamp keeps the
            // clear inside the array. IsDeep reads the other table once OldOstrel is set.
            Array.Clear(SpawnInLake, 0, Math.Clamp(SpawnMax, 0, SpawnInLake.Length));
            SpawnMin = OldOstrelSpawnMin;
            SpawnMax = OldOstrelSpawnMax;
        }

        // Comes after the OldOstrel block so that the plesiosaur's own range, 0 to 23, wins if
        // both flags are set.
        if (Plesiosaur)
        {
            SpawnMin = 0;
            SpawnMax = PlesiosaurSpawnMax;
        }
    }

    // ================= Messages =================

    public void Restart()
    {
        UpdateOn();
        GameBegin = true;
        Activate();
    }

    /// <summary>On or off by whether the player owns this kind; the plesiosaur never swims the jeep editions' lake.</summary>
    public void UpdateOn()
    {
        // Reads OldOstrel, which Start may still switch on, so the answer can differ before and
        // after Start.
        AnimalOn = CreatureUnlocks.Owns(OurMainLoop, AnimalShopNo) && !(Plesiosaur && OldOstrel);
        if (AnimalOn)
        {
            AnimalCodeObj?.SetActive(true);
        }
        else
        {
            AnimalObj?.SetActive(false);
        }
    }

    public void Explosion(Vector3 ExplodePosition)
    {
        if (!AnimalDying && !AnimalDead && BlastReaches(ExplodePosition))
        {
            Die();
        }
    }

    /// <summary>One bullet or arrow on its own body kills it; a miss leaves it be.</summary>
    protected override void ResolveShot(Vector3 hitPoint, RaycastHit record)
    {
        // A body hidden out of range cannot be hit, even if the record names its rigid body.
        if (!CanBeShot || AnimalObj is { ActiveSelf: false } || !CreatureLooks.IsHitOn(record, AnimalRigidbody))
        {
            return;
        }

        CreatureLooks.Bleed(World, HitParticles, record, hitPoint, AnimalColTrans);
        Die();
    }

    // The gas turns a cruiser away to another part of the lake.
    protected override void FleeGas()
    {
        // A creature already charging keeps to its charge; gas changes the goal of a cruising one
        // only.
        if (AnimalSwim)
        {
            IdleDest();
        }
    }

    // ================= Activation and placement =================

    public override void Activate()
    {
        if (!BeginNewLife())
        {
            return;
        }

        AnimalDying = false;
        AnimalDead = false;
        AnimalHitCount = 0f;
        HideShadows();
        AnimalRigidbody?.WakeUp();
        AnimalAttack = false;
        AnimalJump = false;
        AnimalSwim = true;
        GasHealth = 100f;
        // At the start of a game the creature may be as near as 60; a later life asks for the full
        // range distance, so that it begins out of the ranger's sight range where a draw allows.
        Place(GameBegin ? AnimalSpawnDistance : AnimalInRangeDistance);
        if (AnimalAgent != null)
        {
            AnimalAgent.Enabled = true;
            AnimalAgent.IsStopped = false;
        }

        GameBegin = false;
        ShuffleStance();
        RangerAttackDistance = World.Random.Range(RangerAttackDistanceMin, RangerAttackDistanceMax);
        WaterCheckCount = AnimalWaterNo + 31;
        AnimalAnimation?.CrossFade(WaterClipNames.Swim, 0.3f);
        WaterSplash?.SetActive(false);
        UseFadeMaterial(0f);
        SetRenderersEnabled(true);
        IdleCount = 0;
        // No goal is set for the new life here. Swim counts up to this number of frames, while the
        // ranger is in range, and then IdleDest gives the first one.
        IdleCountMax = World.Random.Range(IdleCountMin, IdleCountLimit);
        // The body is left hidden on purpose of the range check: Update's return to range is the
        // one place that shows it, and it also turns on the collider and the danger flag.
        if (AnimalObj is { ActiveSelf: true })
        {
            AnimalObj.SetActive(false);
            WaterSplash?.SetActive(false);
        }
    }

    /// <summary>A lake point at least this far from the ranger (a bounded number of re-draws), then its depth.</summary>
    public void Place(float minDistance)
    {
        // With no ranger known the distance overflows to infinity, which is never too near, so the
        // first point that exists is taken.
        var ranger = RangerTransform?.Position ?? new Vector3(float.MaxValue);
        SpawnNo = World.Random.Range(SpawnMin, SpawnMax);
        var point = Pick(AnimalSpawnTransfom, SpawnNo);
        // At most 17 draws in all. If none is far enough the last one stands, and if that one is
        // empty the creature stays where it is.
        for (var redraw = 0; redraw < PlaceRedrawMax && (point == null || Vector3.Distance(point.Position, ranger) < minDistance); redraw++)
        {
            SpawnNo = World.Random.Range(SpawnMin, SpawnMax);
            point = Pick(AnimalSpawnTransfom, SpawnNo);
        }

        if (AnimalAgent != null)
        {
            // The offset sets how far under the surface the body is drawn. Snakes stay within 0.1
            // of it, and the plesiosaur keeps the offset its agent already has.
            if (Snake)
            {
                AnimalAgent.BaseOffset = World.Random.Range(-0.1f, 0f);
            }
            else if (!Plesiosaur)
            {
                AnimalAgent.BaseOffset = IsDeep(SpawnNo)
                    ? OldOstrel ? World.Random.Range(-0.31f, -0.29f) : World.Random.Range(-0.25f, -0.15f)
                    : World.Random.Range(-0.2f, -0.1f);
            }
        }

        if (point != null)
        {
            if (AnimalAgent != null)
            {
                AnimalAgent.Warp(point.Position);
            }
            else
            {
                Self.Position = point.Position;
            }
        }

        // The remembered goal belongs to the old place, so it is forgotten and the next GoTo plans
        // a path afresh.
        _lastDestination = new Vector3(float.NaN);
    }

    /// <summary>Whether a lake point lies in deep water; a point the table has no flag for is not deep.</summary>
    public bool IsDeep(int spawnNo)
    {
        var flags = OldOstrel ? SpawnOldOstrelInLake : SpawnInLake;
        // The cast turns a negative number into a huge one, so a single comparison rejects both
        // ends: -1 becomes 4294967295.
        return (uint)spawnNo < (uint)flags.Length && flags[spawnNo];
    }

    /// <summary>A new cruising goal somewhere else in the lake, at a new cruising speed.</summary>
    public override void IdleDest()
    {
        // Reset before the point is drawn, so a failed draw waits out a whole new interval instead
        // of trying again every frame.
        IdleCount = 0;
        IdleCountMax = World.Random.Range(IdleCountMin, IdleCountLimit);
        AnimalNavNearDistance = World.Random.Range(0f, 10f);
        var point = DrawPointAway(AnimalSpawnTransfom, SpawnMin, SpawnMax, DestinationMinDistance, PlaceRedrawMax);
        if (AnimalAgent == null || point == null)
        {
            return;
        }

        AnimalAgent.Enabled = true;
        // Forced, so a new cruising goal is planned even when it lies close to the last one.
        GoTo(point.Position, force: true);
        SetSpeed(World.Random.Range(AnimalSwimSlowSpeed, AnimalSwimFastSpeed));
        AnimalAgent.IsStopped = false;
    }

    // ================= The frame =================

    protected override void Update()
    {
        if (!AnimalOn || AnimalPause)
        {
            return;
        }

        MeasureRanger();

        // Out of range: stop and hide.
        if (RangerDistance >= AnimalInRangeDistance)
        {
            OutOfRange();
            return;
        }

        // Back in range: show it again; unlike a herd animal, shadowless, its splash off, going on with any charge.
        if (AnimalObj is { ActiveSelf: false })
        {
            AnimalColObj?.SetActive(true);
            AnimalObj.SetActive(true);
            UseFadeMaterial(0f);
            HideShadows();
            WaterSplash?.SetActive(false);
            SetDangerFlag(false);

            // The agent stopped as it went out of range goes on where it was going, so a charge left
            // off out of range does not come back frozen.
            if (AnimalAgent is { Enabled: true, HasPath: true } agent && !AnimalPause)
            {
                agent.IsStopped = false;
            }
        }

        // Alive: hazards first.
        if (IsLive)
        {
            // A hazard that ends the frame returns here, before the creature can swim or bite.
            if (MetFieldHazard(Self.Position))
            {
                return;
            }

            MeasureRanger();
            var ranger = OurAIHumanCharController;
            // Without the ranger's controller the scene's own flag is asked, and without a scene
            // he counts as alive; he then also counts as ready.
            RangerDead = ranger != null ? ranger.RangerDead : OurSceneController?.RangerDead ?? false;
            RangerReady = ranger == null || ranger.RangerReady;
        }

        // 4, 5, 6: a dying or dead body neither cruises, charges nor bites.
        if (!AnimalDying && !AnimalDead)
        {
            Swim();
        }

        // 7, 8, 9: the end of the death clip and the fade out, or a living body fading in.
        if (RunDeathAndFade(ClipNames.Die))
        {
            ShowShadowForLevel();
        }
    }

    private void OutOfRange()
    {
        // Runs once on leaving range, as the body is inactive afterwards; the counting below goes
        // on every frame.
        if (AnimalObj is { ActiveSelf: true })
        {
            if (AnimalAgent is { Enabled: true } agent)
            {
                agent.IsStopped = true;
            }

            AnimalColObj?.SetActive(false);
            AnimalObj.SetActive(false);
            HideShadows();
            WaterSplash?.SetActive(false);
            IdleCount = 0;
            IdleCountMax = World.Random.Range(IdleCountMin, IdleCountLimit);
            SetDangerFlag(true);
        }

        // Between the range distance and 225 the count is neither raised nor cleared here, so
        // separate spells far away add up.
        if (RangerDistance <= AnimalTooFarDistance)
        {
            return;
        }

        TooFarCount++;
        if (TooFarCount < TooFarFrames)
        {
            return;
        }

        // Cleared before the area test, so a ranger outside the area means another 120 frames
        // before the next try.
        TooFarCount = 0;
        // The creature is moved only while hidden and only while the ranger is within 253 of the
        // area's centre.
        if (RangerTransform != null && DravikAreaTransform != null && Vector3.Distance(RangerTransform.Position, DravikAreaTransform.Position) < AreaRadius)
        {
            Place(AnimalInRangeDistance);
        }
    }

    /// <summary>
    /// The three states are tested one after another without else, so a frame can begin a charge
    /// and go straight on into the leap when the ranger is close enough.
    /// </summary>
    private void Swim()
    {
        var alive = !RangerDead;

        // Swimming: a new mark now and then; a wading ranger near draws the attack.
        if (AnimalSwim)
        {
            IdleCount++;
            if (IdleCount >= IdleCountMax)
            {
                IdleDest();
            }

            if (RangerDistance < RangerAttackDistance && alive && RangerReady && RangerWading)
            {
                AnimalAttack = true;
                AnimalSwim = false;
                SetSpeed(ChargeSpeed);
                if (AnimalAgent != null)
                {
                    AnimalAgent.IsStopped = false;
                }
            }
        }

        // Attacking: swim at the ranger.
        if (AnimalAttack)
        {
            // During a leap the goal comes from Leap instead, which steers at
            // AnimalAttackTransform.
            if (!AnimalJump && RangerTransform != null)
            {
                GoTo(RangerTransform.Position, force: false);
            }

            // Starting a leap resets the bite and the ray count. Leap runs later in this same
            // frame, so the jump clip must already count as playing by then, or the leap ends at
            // once.
            if (RangerDistance < AnimalAttackDistance && alive && !AnimalJump)
            {
                AnimalJump = true;
                AnimalAnimation?.CrossFade(WaterClipNames.Jump, 0.2f);
                DieSound?.Play();
                AnimalDamagedHit = false;
                WaterCheckCount = 0;
            }

            // Leaving the water is what ends a charge; the distance to the ranger plays no part in
            // it.
            if (!RangerWading)
            {
                AnimalAttack = false;
                AnimalSwim = true;
                AnimalAnimation?.CrossFade(WaterClipNames.Swim, 0.3f);
                IdleDest();
            }
        }

        // Leaping.
        if (AnimalJump)
        {
            Leap();
        }
    }

    private void Leap()
    {
        if (AnimalAttackTransform != null)
        {
            GoTo(AnimalAttackTransform.Position, force: false);
        }

        // The clip times the leap: once it stops playing the creature is charging again, and the
        // next frame may start another leap if the ranger is still within 6.
        if (!CreatureLooks.IsPlaying(AnimalAnimation, WaterClipNames.Jump))
        {
            AnimalJump = false;
            AnimalAttack = true;
            AnimalAnimation?.CrossFade(WaterClipNames.Swim, 0.3f);
            // The leap's splash settles with the fish back under the surface.
            WaterSplash?.SetActive(false);
            return;
        }

        if (RangerDistance < AnimalKillDistance && RangerReady && !RangerDead)
        {
            if (!AnimalDamagedHit)
            {
                OurMainLoop?.SendMessage(MessageNames.HealthMinus, AnimalAttackDamage);
            }

            AnimalDamagedHit = true;
        }

        WaterCheckCount++;
        // The ray is cast on every third frame of a leap: the count goes 1, 2, 3 and starts over.
        if (WaterCheckCount < SplashRayPeriod)
        {
            return;
        }

        WaterCheckCount = 0;
        // Without a splash point the ray starts 2 above the body, so that it can meet the surface
        // from above.
        var probe = SplashTransform != null ? SplashTransform.Position : Self.Position + new Vector3(0f, 2f, 0f);
        if (WaterSplash == null || !World.Physics.Raycast(probe, -Vector3.UnitY, SplashRayLength, out var hit, AnimalWaterMask))
        {
            // A ray that hits nothing leaves the splash as the last ray set it.
            return;
        }

        if (hit.CompareTag(GameTags.Water))
        {
            WaterSplash.SetActive(true);
            var at = Self.Position;
            // The splash takes its height from the surface that was hit, raised by 0.03, and its
            // place over the ground from the creature.
            WaterSplash.Transform.Position = new Vector3(at.X, hit.Point.Y + 0.03f, at.Z);
        }
        else
        {
            WaterSplash.SetActive(false);
        }
    }

    // A chase re-plans only when its goal has moved, so a charge costs one path search now and then.
    private void GoTo(Vector3 destination, bool force)
    {
        if (AnimalAgent is not { Enabled: true } agent)
        {
            return;
        }

        // The limit is a squared distance, so the goal must move half a unit. It is compared with
        // the last goal planned, not the last one asked for, so slow steps add up: after six steps
        // of 0.1 the path is planned again.
        if (!force && agent.HasPath && Vector3.DistanceSquared(destination, _lastDestination) < 0.25f)
        {
            return;
        }

        _lastDestination = destination;
        agent.SetDestination(destination);
    }

    // ================= Death =================

    public override void Die()
    {
        if (AnimalDying || AnimalDead)
        {
            return;
        }

        // RunDeathAndFade in Update is given this same clip to follow, so the two must stay
        // matched.
        AnimalAnimation?.CrossFade(ClipNames.Die, 0.2f);
        DieSound?.Play();
        AnimalSwim = false;
        AnimalAttack = false;
        AnimalJump = false;
        AnimalDying = true;
        WaterSplash?.SetActive(false);
        if (AnimalAgent != null)
        {
            // The agent is stopped while it is still enabled, and only then switched off; GoTo
            // ignores it from here on.
            AnimalAgent.IsStopped = true;
            AnimalAgent.Enabled = false;
        }

        CreatureLooks.Award(OurMainLoop, XpAddValue);
    }

    /// <summary>
    /// Reports AnimalNo, not the AnimalUniqueNo that picks the danger slot.
    /// </summary>
    protected override void ReportDeathToStats() => OurMainLoop?.SendMessage(MessageNames.StatsSetUp, AnimalNo);

    // ================= Danger flag and shadows =================

    private void SetDangerFlag(bool tooFar)
    {
        var director = OurMainLoop;
        if (director == null)
        {
            return;
        }

        // Tested first, because the plesiosaur has a flag of its own instead of a slot in the
        // table.
        if (AnimalUniqueNo == PlesiosaurNo)
        {
            director.PlesIsTooFar = tooFar;
            return;
        }

        // Number 323 gives slot 2. A number below 321 turns negative, becomes huge in the cast and
        // is ignored, like one past the end of the table.
        var slot = AnimalUniqueNo - FirstDunkleNo;
        if ((uint)slot < (uint)director.DunkleIsTooFar.Length)
        {
            director.DunkleIsTooFar[slot] = tooFar;
        }
    }

    private void ShowShadowForLevel()
    {
        var scene = OurSceneController;
        if (scene == null || !scene.ShadowsOn)
        {
            return;
        }

        // The two calls take opposite values, so exactly one kind of shadow is switched on for the
        // quality level.
        AnimalShadowRealObj?.SetActive(scene.HighestVersion);
        AnimalShadowObj?.SetActive(!scene.HighestVersion);
    }
}
