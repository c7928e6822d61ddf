/*
 * Drives one animal from a canyon stampede to a roaming life, through messages from outside and a
 * check on each active frame. CanyonOn leads to Activate, which clears the last life and has
 * NewSpawn place the body and set a savannah goal. Update then measures distances and pace, and
 * Roam chooses the behaviour from the flags: the canyon run first, then idle, walk and run.
 * MakeRun, WalkOff and NewDest steer through the shared AnimalAgent, while Die ends the run and
 * leaves the fade to Update. Awake has to copy the scene's points before Activate, or there is no
 * place to draw.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// A herd animal that waits hidden until the jeep drives into the canyon, stampedes out of it toward the
/// savannah, then roams there, running whenever the ranger comes near.
/// </summary>
public sealed class AICanyonCharacterController : FieldHazardCreature
{
    public const int DestinationRedrawMax = 16;
    /// <summary>
    /// The gap between the two distances stops flickering between calm and flight. At 35 a resting
    /// runner keeps resting and a fleeing one keeps fleeing; only under 20 starts a run and only
    /// over 50 ends it.
    /// </summary>
    public const float NearRanger = 20f;
    public const float FarRanger = 50f;

    public int AnimalShopNo;
    public int AnimalTypeNo;

    public float AnimalMoveSpeed = 1f;
    /// <summary>
    /// The reciprocal of AnimalMoveSpeed, kept so that Update can turn ground speed into a clip
    /// speed with one multiplication. Change the two together.
    /// </summary>
    public float SpeedCalc = 1f;
    public float RunSpeedNew;
    public float AnimaRecordSpeed;
    public float AnimaRecordAccel;
    public float DistRemanining;

    /// <summary>
    /// While this is set, Roam handles the canyon run alone and looks at neither the ranger nor the
    /// idle, walk and run flags.
    /// </summary>
    public bool AnimaCanyonRun;
    public bool AnimalWalk;
    public bool AnimalRun;

    public Transform?[] SpawnTransform = Array.Empty<Transform?>();
    public int SpawnMax;
    public Transform?[] SuvannahTransform = Array.Empty<Transform?>();
    public int SuvannahMax;

    public AudioSource? AnimalSound;
    public AudioSource? AnimalGallopSound;

    public AICanyonCharacterController()
    {
        // A runner stays off and hidden until the jeep enters the canyon, and it runs before it rests.
        AnimalOn = false;
        AnimalIdle = false;
        GasHealth = 40f;
    }

    protected override void Awake()
    {
        // Set before the link is tried, so Activate has an object to switch on even when no hunt
        // is found.
        AnimalCodeObj ??= GameObject;
        var holder = LinkToHunt();
        if (holder == null)
        {
            // Without a holder the counts stay 0 and the point arrays stay empty.
            return;
        }

        OurQuest = holder.OurQuest;
        OurWeaponStateController = holder.OurWeaponStateController;
        var scene = OurSceneController;
        if (scene != null)
        {
            GasCanisterTrans = scene.GasCanisterTrans;
            // The shorter length bounds the copy, so arrays of different size cannot overrun each
            // other.
            Array.Copy(scene.ProxMineTrans, ProxMineTrans, Math.Min(scene.ProxMineTrans.Length, ProxMineTrans.Length));
            RangerTransform = scene.RangerTransform;
            // The scene's count is capped by the real array length: a count of 12 over 8 points
            // gives 8.
            SpawnMax = Math.Min(scene.CanyonSpawnMax, scene.CanyonSpawnTransform.Length);
            // The clone gives the runner its own array, but the transforms in it are still the
            // scene's, so a point moved there moves here too.
            SpawnTransform = (Transform?[])scene.CanyonSpawnTransform.Clone();
            SuvannahMax = Math.Min(scene.CanyonSvannahMax, scene.CanyonSvannahTransform.Length);
            SuvannahTransform = (Transform?[])scene.CanyonSvannahTransform.Clone();
        }

        // The holder's transform is only the fallback, used when the scene is missing or names no
        // ranger.
        RangerTransform ??= holder.RangerTransform;
        AnimalInRangeDistance = OurMainLoop?.FarClipPlaneMax ?? AnimalInRangeDistance;
    }

    // ================= Messages =================

    /// <summary>A new hunt: the runner hides and waits for the jeep to enter the canyon.</summary>
    public void Restart()
    {
        GameBegin = true;
        // Update returns while this object is inactive, so hiding it also halts the runner.
        // AnimalOn is left as it was.
        AnimalObj?.SetActive(false);
    }

    public void CanyonOn(int ignored)
    {
        _ = ignored;
        if (CreatureUnlocks.SwitchOnIfOwned(this, AnimalShopNo))
        {
            // Activate starts a life only when AnimalOn is set, so the switch has to come first.
            Activate();
        }
    }

    public void CanyonOff(int ignored)
    {
        _ = ignored;
        CreatureUnlocks.SwitchOff(this);
    }

    // The runner's pace is its own draw, not the agent's: a pause must not lose it.
    protected override void KeepAgentPace(NavAgent agent)
    {
        // Both fields start at 0, so a restore that ran before any keep would leave the agent with
        // no speed and no acceleration.
        AnimaRecordSpeed = agent.Speed;
        AnimaRecordAccel = agent.Acceleration;
    }

    protected override void RestoreAgentPace(NavAgent agent)
    {
        agent.Speed = AnimaRecordSpeed;
        agent.Acceleration = AnimaRecordAccel;
    }

    // ================= Activation and moves =================

    public override void Activate()
    {
        // Unlike the other kinds' new life, the runner keeps the range it read at the start and shows its body at once.
        if (!AnimalOn)
        {
            AnimalObj?.SetActive(false);
            return;
        }

        AnimalCodeObj?.SetActive(true);
        AnimalObj?.SetActive(true);
        TooFarCount = 0;
        AnimalDying = false;
        AnimalDead = false;
        AnimaCanyonRun = true;
        AnimalIdle = false;
        AnimalWalk = false;
        AnimalRun = false;
        AnimalHitCount = 0f;
        ResetBody();
        if (AnimalAgent != null)
        {
            // The agent is off while the body is moved to its spawn point. NewSpawn switches it on
            // again, so this has to come before that call.
            AnimalAgent.Enabled = false;
        }

        NewSpawn();
        var run = AnimalAnimation?[ClipNames.Run];
        if (run != null)
        {
            // A random phase keeps runners released together from galloping in step.
            run.NormalizedTime = World.Random.Range(0.05f, 0.95f);
        }

        AnimalAnimation?.CrossFade(ClipNames.Run, 0.3f);
        AnimalGallopSound?.Play();
        GameBegin = false;
        ShuffleStance();
        AnimalWaterSplashStanding?.SetActive(false);
        if (AnimalAgent != null)
        {
            // Die and StopAgent leave the agent stopped, and that would hold the new life in place
            // despite its fresh goal.
            AnimalAgent.IsStopped = false;
        }
    }

    public void NewSpawn()
    {
        var start = Pick(SpawnTransform, World.Random.Range(0, SpawnMax));
        // With no spawn point the runner starts from where it stands and still gets a pace and a
        // goal.
        if (start != null)
        {
            AnimalAgent?.ResetPath();
            // The body is placed AnimalSpawnHeight below the point: a point at height 10 with a
            // spawn height of 1.5 gives 8.5.
            Self.Position = start.Position - new Vector3(0f, AnimalSpawnHeight, 0f);
        }

        var destination = Pick(SuvannahTransform, World.Random.Range(0, SuvannahMax - 1));
        NewMoveSpeed(AnimalRunSpeed - 2f, AnimalRunSpeed);
        if (AnimalAgent != null)
        {
            AnimalAgent.Acceleration = 2f;
            AnimalAgent.Enabled = true;
            if (destination != null)
            {
                AnimalAgent.SetDestination(destination.Position);
            }
        }
    }

    public void MakeRun()
    {
        AnimalIdle = false;
        AnimalWalk = false;
        AnimalRun = true;
        if (AnimalAgent != null)
        {
            AnimalAgent.Enabled = true;
            AnimalAgent.UpdatePosition = true;
            AnimalAgent.UpdateRotation = true;
        }

        // NewDest draws the pace again a few lines on, so its draw is the one the run keeps.
        NewMoveSpeed(AnimalRunSpeed - 2f, AnimalRunSpeed);
        AnimalAnimation?.CrossFade(ClipNames.Run, 0.3f);
        AnimalGallopSound?.Play();
        AnimalSound?.Play();
        NewDest();
        RangerAttackDistance = World.Random.Range(RangerAttackDistanceMin, RangerAttackDistanceMax);
    }

    /// <summary>A savannah point at least 5 away; bad data costs 16 draws at most, the last one stands.</summary>
    public override void NewDest()
    {
        var destination = DrawSavannah(SuvannahMax - 1, 5f);
        NewMoveSpeed(AnimalRunSpeed - 2f, AnimalRunSpeed);
        GoTo(destination);
    }

    public void WalkOff()
    {
        AnimalWalk = true;
        AnimalIdle = false;
        AnimalAnimation?.CrossFade(ClipNames.Walk, 0.3f);
        // A walk asks for a goal at least 10 away, twice the distance a run asks for.
        var destination = DrawSavannah(SuvannahMax, 10f);
        AnimalMoveSpeed = AnimalWalkSpeed;
        // Walking uses the fixed AnimalWalkSpeed, so the reciprocal is set here and not through
        // NewMoveSpeed, which draws at random.
        SpeedCalc = 1f / Math.Max(0.01f, AnimalWalkSpeed);
        if (AnimalAgent != null)
        {
            AnimalAgent.Speed = AnimalWalkSpeed;
        }

        GoTo(destination);
    }

    private Transform? DrawSavannah(int max, float minDistance) =>
        DrawPointAway(SuvannahTransform, 0, max, minDistance, DestinationRedrawMax);

    private void GoTo(Transform? destination)
    {
        if (AnimalAgent == null)
        {
            return;
        }

        AnimalAgent.Enabled = true;
        // With no point drawn the agent keeps its earlier goal, but it is still released below.
        if (destination != null)
        {
            AnimalAgent.SetDestination(destination.Position);
        }

        // Undoes StopAgent, which every rest in Roam ends with; without it the new goal would be
        // set and the runner would not move.
        AnimalAgent.IsStopped = false;
    }

    private void NewMoveSpeed(float min, float max)
    {
        AnimalMoveSpeed = World.Random.Range(min, max);
        // The floor of 0.01 prevents a division by zero and caps the factor at 100.
        SpeedCalc = 1f / Math.Max(0.01f, AnimalMoveSpeed);
        if (AnimalAgent != null)
        {
            AnimalAgent.Speed = AnimalMoveSpeed;
        }
    }

    // ================= The frame =================

    protected override void Update()
    {
        // A missing AnimalObj does not stop the frame; only one that exists and is inactive does.
        if (!AnimalOn || AnimalPause || AnimalObj is { ActiveSelf: false })
        {
            return;
        }

        // 1: where the ranger is and how far the goal.
        var position = Self.Position;
        MeasureRanger();
        // Without an agent the distance counts as 0, which Roam takes as arrived, so the canyon
        // run ends on its first live frame.
        DistRemanining = AnimalAgent != null ? Vector3.Distance(position, AnimalAgent.Destination) : 0f;

        // 2: hazards, pace and the clip's speed.
        if (IsLive)
        {
            if (MetFieldHazard(position))
            {
                // A hazard ends the frame here, so neither Roam nor the death and fade step runs
                // until the next one.
                return;
            }

            AnimalOverallSpeed = AnimalAgent != null ? AnimalAgent.Velocity.Length() : 0f;
            // The share of the chosen pace really reached, at most 1. With a pace of 8, SpeedCalc
            // is 0.125, so a ground speed of 4 plays the clip at 0.5 and a standing runner's legs
            // stop.
            RunSpeedNew = Math.Min(1f, AnimalOverallSpeed * SpeedCalc);
            Roam();
        }

        // 8, 9, 10: the death clip and the fade.
        RunDeathAndFade(ClipNames.Die);
    }

    // A dead runner stays down until the jeep enters the canyon again.
    protected override bool ComesBackAfterFade => false;

    protected override void ReportDeathToStats() => OurMainLoop?.SendMessage(MessageNames.StatsSetUp, AnimalTypeNo);

    /// <summary>
    /// Gas starts the same run as the ranger does, with a new pace, goal and attack distance.
    /// </summary>
    protected override void FleeGas() => MakeRun();

    private void Roam()
    {
        var animation = AnimalAnimation;

        // 3: running through the canyon, with its calls.
        if (AnimaCanyonRun)
        {
            SetClipSpeed(ClipNames.Run);
            // Drawn per frame, so the average wait between calls depends on the frame rate: 2000
            // frames are about 33 seconds at 60 a second.
            if (World.Random.Range(0, 2000) == 200)
            {
                AnimalSound?.Play();
            }

            if (World.Random.Range(0, 900) == 200)
            {
                NewMoveSpeed(AnimalRunSpeed - 2f, AnimalRunSpeed);
            }

            var stale = AnimalAgent != null && AnimalAgent.IsPathStale;
            // Three ways to end the stampede: arrived, path stale, or standing still within 50 of
            // the goal, as when others block the point. Zero speed further out does not count,
            // since a runner that has just started has no speed yet.
            if (DistRemanining < 2f || stale || (DistRemanining < 50f && AnimalOverallSpeed == 0f))
            {
                AnimaCanyonRun = false;
                AnimalIdle = true;
                animation?.CrossFade(ClipNames.Idle, 0.3f);
                AnimalGallopSound?.Stop();
                StopAgent();
            }

            // The steps below wait for the next frame, so the ranger cannot startle a runner
            // before its stampede is over.
            return;
        }

        // 4: the ranger near: off at a run.
        if ((AnimalIdle || AnimalWalk) && RangerDistance < NearRanger)
        {
            // MakeRun clears AnimalIdle and AnimalWalk, so steps 5 and 6 are passed over in this
            // frame.
            MakeRun();
        }

        // 5: now and then a standing runner walks off.
        if (AnimalIdle && World.Random.Range(0, 1500) == 700)
        {
            WalkOff();
        }

        // 6: walking until a chance stop or the goal.
        if (AnimalWalk)
        {
            SetClipSpeed(ClipNames.Walk);
            if (World.Random.Range(0, 800) == 200 || DistRemanining < 1.5f)
            {
                AnimalWalk = false;
                AnimalIdle = true;
                animation?.CrossFade(ClipNames.Idle, 0.3f);
                StopAgent();
            }
        }

        // 7: running: a new goal near the ranger, calm once far.
        if (AnimalRun)
        {
            SetClipSpeed(ClipNames.Run);
            if (RangerDistance < NearRanger && DistRemanining <= 2f)
            {
                // Arrived with the ranger still within 20, so the run goes on to another point
                // instead of stopping beside him.
                NewDest();
            }
            else if (RangerDistance > FarRanger)
            {
                AnimalIdle = true;
                AnimalRun = false;
                animation?.CrossFade(ClipNames.Idle, 0.3f);
                StopAgent();
                AnimalGallopSound?.Stop();
            }
        }
    }

    private void SetClipSpeed(string clip)
    {
        var state = AnimalAnimation?[clip];
        if (state != null)
        {
            state.Speed = RunSpeedNew;
        }
    }

    private void StopAgent()
    {
        // The agent is halted but stays enabled, and GoTo later releases it. A missing or disabled
        // agent is left alone.
        if (AnimalAgent is { Enabled: true } agent)
        {
            agent.IsStopped = true;
        }
    }

    // ================= Shots =================

    protected override void ResolveShot(Vector3 hitPoint, RaycastHit record)
    {
        if (!CanBeShot || AnimalObj is { ActiveSelf: false })
        {
            return;
        }

        if (!CreatureLooks.IsHitOn(record, AnimalRigidbody))
        {
            // A shot that misses startles only an idle runner, and only when it lands within
            // NearMissDistance. One already walking, running or in the stampede carries on.
            if (!AnimaCanyonRun && AnimalIdle && Vector3.Distance(Self.Position, hitPoint) < NearMissDistance)
            {
                MakeRun();
            }

            return;
        }

        CountHit(record, hitPoint, ShotWeight);
    }

    public override void Die()
    {
        // Further hits on a falling or dead runner stop here, so one death is reported and paid
        // once.
        if (AnimalDying || AnimalDead)
        {
            return;
        }

        ReportKill(Self.Position);
        AnimalAnimation?.CrossFade(ClipNames.Die, 0.3f);
        AnimalIdle = false;
        AnimalRun = false;
        AnimalWalk = false;
        AnimalDying = true;
        AnimalGallopSound?.Stop();
        AnimalSound?.Play();
        if (AnimalAgent is { Enabled: true } agent)
        {
            agent.IsStopped = true;
            // Disabled so that the agent no longer steers the body; NewSpawn enables it for the
            // next life.
            agent.Enabled = false;
        }

        // The stampede pays the latest kill only: a pending award is replaced, not added to.
        CreatureLooks.Award(OurMainLoop, XpAddValue, replacePending: true);
    }
}
