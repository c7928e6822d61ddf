/*
 * Drives one ground animal from spawn through wandering, alarm, chase or flight, attack and death.
 * Awake looks up the scene's objects, Start fills the spawn table, and Activate begins a life by
 * clearing the state flags, placing the body and hiding it. Update then measures the ranger's
 * distance, hides the body or shows it again, and hands a living animal to LiveBehaviour, which
 * picks the step from flags tested in a fixed order: idle, hurt, kill, chase, run away. OnFire,
 * Explosion and the pack alarms arrive between frames and change those same flags, so their effect
 * shows at the next Update.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// The leaner ground controller of the dinosaur herds and the brontosaurus: its own spawn table, no
/// occupancy, no hiding, leaping, swimming, gas, mines or tracker, and it only notices a ranger who
/// drives or moves briskly.
/// </summary>
public sealed class AIBrontosaurusController : GroundCreature
{
    public const int RedrawMax = 16;
    /// <summary>
    /// Counted in calls of Update, not in seconds, so the wait before a far animal is moved depends
    /// on the frame rate.
    /// </summary>
    public const int TooFarFrames = 120;
    /// <summary>
    /// Applies to animals without AnimalDetectsMoveOnly; those that have it react to a speed above
    /// 0.01 instead.
    /// </summary>
    public const float BriskRangerSpeed = 1.23f;

    public int AnimalNo;
    public int AnimalTypeNo;
    public bool OstrelJeepGame;
    public bool Ostrel;
    public bool Dravik;
    public bool Brimlow;
    public bool Brontosaurus;
    public bool Raptor;
    public bool Velociraptor;

    public bool AnimalCanKill = true;
    public bool AnimalCanHurt;
    public bool AnimalRushAttack;
    public bool AnimalJumpAttack;
    public bool AnimalCanRunLeap;
    public bool AnimalDetectsMoveOnly;
    public bool AnimalScaredOfRanger;
    public bool AnimalScaredOfRangerJeep;
    public bool AnimalCanRunDie;
    public bool SfxCanCallOut;
    public bool SfxCanRoar;

    public float AnimalAttackDistance = 6f;
    public float AnimalKillDistance = 1.5f;
    public int AnimalAttackDamage;
    /// <summary>
    /// Seconds into the attack clip of a jump attack: the speed holds until this time, then sinks a
    /// little each frame until AnimalAttackEndStop, where it becomes zero.
    /// </summary>
    public float AnimalAttackMidSlow = 0.5f;
    public float AnimalAttackEndStop = 2.5f;
    /// <summary>
    /// Upper end of the draw for the chase length in frames, whose lower end is 200, so keep it
    /// above 200.
    /// </summary>
    public int AnimalEndurance = 500;
    /// <summary>
    /// Upper end of the draw for the calm time in frames, whose lower end is 25, so keep it above
    /// 25.
    /// </summary>
    public int AnimalRecovery = 500;
    public float AnimalTooFarDistance = 200f;
    public float AnimalSpawnDistance = 75f;

    /// <summary>Its own spawn table, sized from the data it copies.</summary>
    public Transform?[] SpawnTransform = Array.Empty<Transform?>();
    /// <summary>
    /// For the brontosaurus, or without a scene controller, a positive value set beforehand caps
    /// the table; in the other case Start overwrites it with the scene's count.
    /// </summary>
    public int SpawnMax;

    public bool AnimalHurt;
    public bool AnimalChaseRanger;
    public bool AnimalRunLeap;
    public bool AnimalAttack;
    public bool RangerDead;
    public bool RangerReady;
    public bool ShadowsOn;
    public bool HighestVersion;

    public int AnimalCalmDownTime;
    public int AnimalCalmDownTimeMax;
    public int AnimalChaseTime;
    public int AnimalChaseTimeMax;
    public int AnimalAttackCount;
    /// <summary>
    /// Chase steps since the last attack, held at 100; a normal attack needs more than 75, so it
    /// can't follow the last one at once.
    /// </summary>
    public int AfterAttackCount;
    public int WaterCheckCount;
    public int AnimalWaterNo;
    /// <summary>
    /// Divides the agent's speed to give the playback speed of the walk clip: 3 units a second over
    /// a stride of 1.5 plays it at 2.
    /// </summary>
    public float LocomotionStride = 1.5f;

    public GameObject? AnimalBodyObj;
    public GameObject? AnimalColObj;
    public Transform? AnimalAttackTransform;
    public HeadLookController? OurHeadLookController;
    public AnimalSFXController? OurAnimalSFXController;


    /// <summary>
    /// Chosen once in Die and read by Update every frame, so the choice between the running and the
    /// standing death holds for the whole fall.
    /// </summary>
    private string _deathClip = ClipNames.Die;
    /// <summary>
    /// Cleared when an attack starts, so one attack sends its damage message once at most.
    /// </summary>
    private bool _attackDamageSent;
    private AnimationState? _locomotion;

    protected override void OnAddedToWorld() => World.Registry.Add(this);

    protected override void OnRemovedFromWorld() => World.Registry.Remove(this);

    protected override void Awake()
    {
        AnimalCodeObj ??= GameObject;
        OurMainLoop = World.Find(ObjectNames.MainLoop)?.GetComponent<MainLoop>();
        // The area's holder is the fallback for what can't be found by name or tag.
        var holder = World.FindWithTag(GameTags.AreaParts)?.GetComponent<GameControlScripts>();
        OurSceneController = World.Find(ObjectNames.SceneController)?.GetComponent<SceneController>() ?? holder?.OurSceneController;
        var human = World.Find(ObjectNames.HumanAI) ?? holder?.HumanObj;
        OurAIHumanCharController = human?.GetComponent<AIHumanCharacterController>() ?? holder?.OurAIHumanCharController;
        OurGunAimer = human?.GetComponentInChildren<GunAimer>(true);
        AnimalsObj = World.FindWithTag(GameTags.AnimalParent) ?? holder?.AnimalsObj;
        if (OurHeadLookController != null)
        {
            OurHeadLookController.targetTransform = human?.Transform;
        }
    }

    protected override void Start()
    {
        var scene = OurSceneController;
        if (scene != null)
        {
            ShadowsOn = scene.ShadowsOn;
            HighestVersion = scene.HighestVersion;
            RangerTransform = scene.RangerTransform;
        }

        // The scene's ranger transform comes first; the controller's own is taken when there is no
        // scene or its transform is null.
        RangerTransform ??= OurAIHumanCharController?.Transform;
        AnimalInRangeDistance = InRangeFromDirector();
        _locomotion = AnimalAnimation?[ClipNames.Locomotion];
        if (Brontosaurus || scene == null)
        {
            if (SpawnTransform.Length == 0 && scene != null)
            {
                // A clone, so changing this animal's array leaves the scene's array alone, though
                // both still point at the same transforms. A table that was already filled is
                // kept.
                SpawnTransform = (Transform?[])scene.BrontosaurusTransform.Clone();
            }

            // With a table of 3 points, a preset of 5 becomes 3, a preset of 2 stays 2, and 0
            // takes all 3.
            SpawnMax = SpawnMax > 0 ? Math.Min(SpawnMax, SpawnTransform.Length) : SpawnTransform.Length;
            return;
        }

        // The human table is the default, and the kind flags below are tested in turn, so if more
        // than one is set the last one tested wins.
        var (max, table) = (scene.HumanSpawnMax, scene.HumanSpawnTransform);
        if (Ostrel)
        {
            (max, table) = (scene.OstrelSpawnMax, scene.OstrelSpawnTransform);
        }

        if (Dravik)
        {
            (max, table) = (scene.DravikSpawnMax, scene.DravikSpawnTransform);
        }

        if (Brimlow)
        {
            (max, table) = (scene.BrimlowSpawnMax, scene.BrimlowSpawnTransform);
        }

        // The table is as long as the data: a count beyond the area's table is cut to it.
        SpawnMax = Math.Max(0, Math.Min(max, table.Length));
        SpawnTransform = new Transform?[SpawnMax];
        Array.Copy(table, SpawnTransform, SpawnMax);
    }

    // ================= Messages =================

    public void Restart()
    {
        UpdateOn(0);
        // Must be set before Activate, which reads it to choose the spawn distance and then clears
        // it.
        GameBegin = true;
        Activate();
    }

    /// <summary>Switches on when the kind is owned; a locked kind is left as it was.</summary>
    public void UpdateOn(int ignored)
    {
        _ = ignored;
        CreatureUnlocks.SwitchOnIfOwned(this, AnimalNo);
    }

    public void AnimalsOff() => CreatureUnlocks.SwitchOff(this);

    public void Explosion(Vector3 ExplodePosition)
    {
        // Distance is the one test here; a second blast on a dying animal does no harm because Die
        // returns early.
        if (BlastReaches(ExplodePosition))
        {
            Die();
        }
    }

    public void MakeRaptorRun()
    {
        if (Raptor)
        {
            PackAlarm();
        }
    }

    public void MakeVelociraptorRun()
    {
        if (Velociraptor)
        {
            PackAlarm();
        }
    }

    private void PackAlarm()
    {
        // The alarm reaches an animal that is shown, alive, within render range and still idle;
        // one already running keeps its present chase or flight.
        if (BodyOut && IsLive && RangerDistance < AnimalInRangeDistance && AnimalIdle)
        {
            MakeRun();
            OurAnimalSFXController?.OnCallOut();
        }
    }

    // ================= Activation and placement =================

    public override void Activate()
    {
        // When a new life is refused, nothing below runs and the old state stays untouched.
        if (!BeginNewLife())
        {
            return;
        }

        AnimalIdle = true;
        AnimalHurt = false;
        AnimalDying = false;
        AnimalDead = false;
        AnimalChaseRanger = false;
        AnimalRunAwayRanger = false;
        AnimalRunLeap = false;
        AnimalAttack = false;
        AnimalCanRunLeap = false;
        AnimalHitCount = 0f;
        AnimalChaseTime = 0;
        AnimalChaseTimeMax = 0;
        ResetBody();
        // The first placing after Restart may be as near as AnimalSpawnDistance, 75 by default;
        // later lives keep at least the render range away, so they don't appear in view.
        Place(GameBegin ? AnimalSpawnDistance : AnimalInRangeDistance);
        GameBegin = false;
        ShuffleStance();
        // The body starts hidden on purpose: Update finds it inactive once the ranger is in range,
        // and that branch shows it and calls MakeIdle, which gives the new life its first
        // destination and calm time.
        if (AnimalObj is { ActiveSelf: true })
        {
            AnimalBodyObj?.SetActive(false);
            AnimalObj.SetActive(false);
            AnimalWaterSplashStanding?.SetActive(false);
        }

        ForgetRangerTrack();
    }

    /// <summary>Just beyond render range.</summary>
    public void TooFarSpawn()
    {
        Place(AnimalInRangeDistance);
    }

    // At least this far from the ranger, 16 re-draws at most, the last point kept.
    private void Place(float minDistance)
    {
        if (SpawnMax <= 0)
        {
            return;
        }

        // Without a ranger to keep away from, any point of the table will do.
        var ranger = RangerTransform;
        var point = DrawPointAway(SpawnTransform, 0, SpawnMax, ranger?.Position ?? Vector3.Zero, ranger != null ? minDistance : 0f, RedrawMax);
        if (point != null)
        {
            // The old path led from the old place, so it is dropped before the body moves. The
            // point is then lowered by AnimalSpawnHeight: a point at height 10 with a spawn height
            // of 2 puts the body at 8.
            AnimalAgent?.ResetPath();
            Self.Position = point.Position - new Vector3(0f, AnimalSpawnHeight, 0f);
        }
    }

    protected override void DrawDestination()
    {
        if (SpawnMax <= 0 || AnimalAgent == null)
        {
            return;
        }

        var point = DrawPointAway(SpawnTransform, 0, SpawnMax, AICharacterController.DestinationMinDistance, RedrawMax);
        if (point != null)
        {
            // Die leaves the agent disabled, so it is switched on before it is given a
            // destination.
            AnimalAgent.Enabled = true;
            AnimalAgent.SetDestination(point.Position);
            AnimalAgent.IsStopped = false;
        }
    }

    public void MakeRun()
    {
        // Only an idle animal can be alarmed; repeated calls during a chase would otherwise redraw
        // its length and start its clock again.
        if (!AnimalIdle)
        {
            return;
        }

        AnimalIdle = false;
        if (AnimalAgent != null)
        {
            AnimalAgent.Enabled = true;
            AnimalAgent.Speed = AnimalRunSpeed;
        }

        SetLook(noLook: false, rangerLook: true);
        CreatureAlarm.Sound(OurAnimalSFXController, SfxCanCallOut, SfxCanRoar);
        // Either the animal flees to a drawn spawn point or it chases; the two ways out of idle
        // exclude each other here.
        if (CreatureAlarm.Flees(this, AnimalScaredOfRanger, AnimalScaredOfRangerJeep))
        {
            NewDest();
        }
        else
        {
            AnimalChaseRanger = true;
            AnimalChaseTime = 0;
            // From the world's source, the agent sent straight at the ranger; a flyer draws from its own and flies at its speed.
            AnimalChaseTimeMax = World.Random.Range(200, AnimalEndurance);
            if (RangerTransform != null && AnimalAgent != null)
            {
                AnimalAgent.SetDestination(RangerTransform.Position);
                AnimalAgent.IsStopped = false;
            }
        }

        // Drawn anew at each alarm for the next idle spell, when Idle compares the ranger's
        // distance with it, so the animal doesn't always notice at the same range.
        RangerAttackDistance = World.Random.Range(RangerAttackDistanceMin, RangerAttackDistanceMax);
    }

    // Unlike the ground controller's, this calm draws no new agent speed and no new chase length.
    public override void MakeIdle()
    {
        AnimalIdle = true;
        AnimalStandIdle = true;
        if (AnimalAgent != null)
        {
            AnimalAgent.Enabled = true;
        }

        IdleDest();
        SetLook(noLook: false, rangerLook: false);
        AnimalAttack = false;
        AnimalChaseRanger = false;
        AnimalRunAwayRanger = false;
        AnimalCalmDownTime = 0;
        // In frames. Idle counts up to it before a ranger beyond NoticeAlwaysDistance can alarm
        // the animal again.
        AnimalCalmDownTimeMax = World.Random.Range(25, AnimalRecovery);
    }

    // ================= The frame =================

    protected override void Update()
    {
        if (!AnimalOn || AnimalPause)
        {
            return;
        }

        // Comes first because the range test, the idle and chase steps and the kill test all read
        // RangerDistance from this frame.
        MeasureRanger();
        if (RangerDistance >= AnimalInRangeDistance)
        {
            OutOfRange();
            return;
        }

        // Unlike the fish, a herd animal comes back with its torso and shadows, and calms down at once.
        if (AnimalObj is { ActiveSelf: false })
        {
            AnimalColObj?.SetActive(true);
            AnimalBodyObj?.SetActive(true);
            AnimalObj.SetActive(true);
            UseFadeMaterial(0f);
            if (ShadowsOn)
            {
                // One shadow at a time: the real one on the highest version, the simple one
                // otherwise, and neither when shadows are off.
                AnimalShadowRealObj?.SetActive(HighestVersion);
                AnimalShadowObj?.SetActive(!HighestVersion);
            }

            MakeIdle();
        }

        // True from LiveBehaviour ends the frame here, skipping the water check and the fade step;
        // false lets a living animal go on to both.
        if (IsLive && LiveBehaviour())
        {
            return;
        }

        WaterCheck();

        RunDeathAndFade(_deathClip);
    }

    protected override void ReportDeathToStats()
    {
        if (OstrelJeepGame)
        {
            OurMainLoop?.SendMessage(MessageNames.StatsSetUp, AnimalTypeNo);
        }
    }

    private void OutOfRange()
    {
        // Passes once per departure, since the body is inactive afterwards; the count below still
        // runs on every frame out of range.
        if (AnimalObj is { ActiveSelf: true })
        {
            if (AnimalAgent is { Enabled: true } agent)
            {
                agent.IsStopped = true;
            }

            AnimalColObj?.SetActive(false);
            AnimalBodyObj?.SetActive(false);
            AnimalObj.SetActive(false);
            AnimalWaterSplashStanding?.SetActive(false);
            HideShadows();
            WanderSteps.Stand(this);
        }

        // With the defaults, 120 frames spent beyond 200 units move the animal to a new point. The
        // brontosaurus stays where it was left.
        if (RangerDistance > AnimalTooFarDistance && !Brontosaurus)
        {
            TooFarCount++;
            if (TooFarCount >= TooFarFrames)
            {
                TooFarCount = 0;
                TooFarSpawn();
            }
        }
    }

    private bool LiveBehaviour()
    {
        AnimalOverallSpeed = AnimalAgent != null ? AnimalAgent.Velocity.Length() : 0f;
        var ranger = OurAIHumanCharController;
        // Without a ranger controller the scene's flag tells whether he is dead, and he counts as
        // ready.
        RangerDead = ranger != null ? ranger.RangerDead : OurSceneController?.RangerDead ?? false;
        RangerReady = ranger == null || ranger.RangerReady;
        if (_locomotion is { Enabled: true })
        {
            // The playback speed is capped at 3, reached at 4.5 units a second with the default
            // stride, and the floor of 0.1 guards against dividing by zero.
            _locomotion.Speed = Math.Min(3f, AnimalOverallSpeed / Math.Max(0.1f, LocomotionStride));
        }

        if (AnimalIdle)
        {
            Idle();
            return false;
        }

        if (AnimalHurt)
        {
            SetSpeed(AgentSpeed > 0f ? AgentSpeed - 8f : 0f);
            // The hurt state lasts as long as its clip. Its end undoes what OnFire did: the walk
            // clip returns, the speed is restored and the stopped agent moves again.
            if (!CreatureLooks.IsPlaying(AnimalAnimation, ClipNames.Hurt))
            {
                AnimalAnimation?.CrossFade(ClipNames.Locomotion, 0.85f);
                AnimalHurt = false;
                SetSpeed(AnimalRunSpeed);
                if (AnimalAgent != null)
                {
                    AnimalAgent.IsStopped = false;
                }

                SetLook(noLook: false, rangerLook: true);
            }

            return true;
        }

        if (AnimalCanKill)
        {
            if (!RangerDead && RangerReady && RangerDistance < AnimalKillDistance)
            {
                ranger?.SendMessage(MessageNames.OnDie);
                AnimalColObj?.SetActive(false);
                AnimalRigidbody?.Sleep();
                // Chase zeroes the count when the attack starts and raises it after this test has
                // run, so 5 is first seen here on the sixth frame after the start. The message
                // goes out only if the ranger is within kill distance on such a frame.
                if (Velociraptor && AnimalAttackCount == 5 && !_attackDamageSent)
                {
                    _attackDamageSent = true;
                    OurMainLoop?.SendMessage(MessageNames.HealthMinus, AnimalAttackDamage);
                }
            }

            // An attack or leap under way is left to finish before the animal calms down over a
            // dead ranger.
            if (RangerDead && !AnimalAttack && !AnimalRunLeap)
            {
                MakeIdle();
                return true;
            }
        }

        if (AnimalChaseRanger)
        {
            return Chase();
        }

        if (AnimalRunAwayRanger)
        {
            RunAwayStep();
        }

        return false;
    }

    private void Idle()
    {
        WanderSteps.Step(this);
        if (RangerDistance >= RangerAttackDistance || RangerDead || !RangerReady)
        {
            return;
        }

        // These animals have no calm time: any movement within RangerAttackDistance sets them off,
        // and a ranger standing still is ignored at any distance.
        if (AnimalDetectsMoveOnly)
        {
            if (RangerOverallSpeed > 0.01f)
            {
                MakeRun();
            }

            return;
        }

        // The calm time runs only while the ranger is within RangerAttackDistance but beyond
        // NoticeAlwaysDistance. Nearer than that the wait is skipped and the pace test below
        // decides at once.
        if (RangerDistance > AICharacterController.NoticeAlwaysDistance && AnimalCalmDownTime < AnimalCalmDownTimeMax)
        {
            AnimalCalmDownTime++;
            return;
        }

        // A herd lets a still or strolling ranger be, however close; the jeep or a brisk pace alarms it.
        var inJeep = OurAIHumanCharController is { RangerOnlyInJeep: true };
        if (inJeep || RangerOverallSpeed > BriskRangerSpeed)
        {
            MakeRun();
        }
    }

    private bool Chase()
    {
        // An animal that senses movement loses a ranger who stands still, but not in the middle of
        // an attack, which runs to its end.
        if (AnimalDetectsMoveOnly && RangerOverallSpeed <= 0.01f && !AnimalAttack && !AnimalHurt)
        {
            MakeIdle();
            return true;
        }

        if (AnimalAttack)
        {
            if (AnimalAttackTransform != null && AnimalAgent != null)
            {
                AnimalAgent.SetDestination(AnimalAttackTransform.Position);
            }

            AnimalAttackCount++;
            if (AnimalJumpAttack)
            {
                var time = AnimalAnimation?[ClipNames.Attack]?.Time ?? 0f;
                // With the defaults, a clip time of 0.4 keeps the speed, 1.0 takes 0.0025 off it
                // each frame, and 2.5 or later sets it to 0. A missing clip state reads as time 0
                // and keeps the speed.
                SetSpeed(time >= AnimalAttackEndStop ? 0f : time > AnimalAttackMidSlow ? AgentSpeed - 0.0025f : AgentSpeed);
            }
            else
            {
                // An attack without a jump brakes by 2 a frame instead, whatever the clip's time.
                SetSpeed(AgentSpeed > 0f ? AgentSpeed - 2f : 0f);
            }

            if (!CreatureLooks.IsPlaying(AnimalAnimation, ClipNames.Attack))
            {
                AnimalAttack = false;
                SetSpeed(AnimalRunSpeed);
                SetLook(noLook: false, rangerLook: true);
                AnimalAnimation?.CrossFade(ClipNames.Locomotion, 0.3f);
            }

            return false;
        }

        // The herd runs at where the ranger is, even where he fell.
        if (RangerTransform != null && AnimalAgent != null && Vector3.DistanceSquared(AnimalAgent.Destination, RangerTransform.Position) > 0.25f)
        {
            AnimalAgent.SetDestination(RangerTransform.Position);
        }

        // The roll is made before the distance is looked at, but only once the count has passed
        // 75. Moving it behind the distance test would change how many numbers are drawn from the
        // world's random source.
        var mayAttack = AfterAttackCount > 75 && World.Random.Range(0, 45) == 7;
        // AnimalRushAttack needs neither the waiting count nor the roll, so such an animal attacks
        // as soon as a living ranger is within reach.
        if (RangerDistance < AnimalAttackDistance && !RangerDead && (mayAttack || AnimalRushAttack))
        {
            AnimalAttack = true;
            AnimalAttackCount = 0;
            AfterAttackCount = 0;
            _attackDamageSent = false;
            OurAnimalSFXController?.OnDie();
            AnimalAnimation?.CrossFade(ClipNames.Attack, 0.75f);
            SetLook(noLook: true, rangerLook: true);
            SetSpeed(AnimalRunSpeed);
            return true;
        }

        AfterAttackCount = Math.Min(100, AfterAttackCount + 1);
        AnimalChaseTime++;
        // Attack frames return earlier and don't count. With a drawn length of 300 the animal
        // gives up on the 301st counted step.
        if (AnimalChaseTime > AnimalChaseTimeMax)
        {
            MakeIdle();
            return true;
        }

        return false;
    }

    private void WaterCheck()
    {
        if (!WaterProbe.Due(ref WaterCheckCount, AnimalWaterNo))
        {
            return;
        }

        // Unlike the herd controller's, the ray starts above the body, on every layer, and no kind of it swims.
        var probe = Self.Position + Vector3.UnitY;
        // When nothing is hit within 10 units, the splash stays as it was.
        if (AnimalWaterSplashStanding == null || !World.Physics.Raycast(probe, -Vector3.UnitY, 10f, out var hit))
        {
            return;
        }

        var wet = hit.CompareTag(GameTags.Water);
        AnimalWaterSplashStanding.SetActive(wet);
        if (wet)
        {
            var ripple = AnimalWaterSplashStanding.Transform;
            // The probe's height less the hit distance is the water's surface. A body at height 2
            // probes from 3; a hit at 1.5 puts the surface at 1.5 and the ripple at 1.53, just
            // above it.
            ripple.Position = new Vector3(ripple.Position.X, probe.Y - hit.Distance + 0.03f, ripple.Position.Z);
        }
    }

    // ================= Shots =================

    public void OnFire(Vector3 HitPoint)
    {
        if (!CanBeShot)
        {
            return;
        }

        var record = GunRecord;
        // The shot hit something else: if it struck near enough it still startles an idle animal,
        // but it is not counted as a hit.
        if (!CreatureLooks.IsHitOn(record, AnimalRigidbody))
        {
            if (Vector3.Distance(Self.Position, HitPoint) < NearMissDistance && AnimalIdle)
            {
                MakeRun();
            }

            return;
        }

        // When CountHit returns true the shot is finished with, and neither the alarm nor the hurt
        // clip follows.
        if (CountHit(record, HitPoint, 1f))
        {
            return;
        }

        // MakeRun has to come before AnimalHurt is set: it clears AnimalIdle, which LiveBehaviour
        // tests first, so an animal still idle would never reach the hurt step.
        if (AnimalIdle)
        {
            MakeRun();
        }
        else
        {
            OurAnimalSFXController?.OnCallOut();
        }

        if (AnimalCanHurt)
        {
            AnimalAttack = false;
            AnimalAnimation?.CrossFade(ClipNames.Hurt, 0.3f);
            AnimalHurt = true;
            SetLook(noLook: true, rangerLook: true);
            if (AnimalAgent is { Enabled: true } agent)
            {
                agent.IsStopped = true;
            }
        }
    }

    public override void Die()
    {
        // Shots and blasts can both end here, so the guard keeps the reward and the choice of
        // death clip to once per life; Activate clears the two flags.
        if (AnimalDying || AnimalDead)
        {
            return;
        }

        // Uses the speed LiveBehaviour last measured: above 0.3, an animal that can die running
        // plays that clip.
        _deathClip = AnimalOverallSpeed > 0.3f && AnimalCanRunDie ? ClipNames.RunDie : ClipNames.Die;
        AnimalAnimation?.CrossFade(_deathClip, 0.3f);
        AnimalIdle = true;
        AnimalDying = true;
        OurAnimalSFXController?.OnDie();
        if (AnimalAgent is { Enabled: true } agent)
        {
            // Stopped while still enabled, then disabled, so the agent no longer steers the
            // falling body.
            agent.IsStopped = true;
            agent.Enabled = false;
        }

        SetLook(noLook: true, rangerLook: false);
        CreatureLooks.Award(OurMainLoop, XpAddValue);
    }

    private void SetLook(bool noLook, bool rangerLook)
    {
        if (OurHeadLookController != null)
        {
            OurHeadLookController.NoLook = noLook;
            OurHeadLookController.RangerLook = rangerLook;
        }
    }
}
