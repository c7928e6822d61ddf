/*
 * Drives one ground creature through its life by flags and frame counters. Start picks the index
 * range of its spawn points, and Activate clears the flags and places the body switched off.
 * Update then either waits out a failed spawn or, by the ranger's distance, goes to InRange, which
 * shows the body and runs the live or death steps, or to OutOfRange, which hides it and may move
 * it elsewhere. LiveBehaviour tests the state flags in a fixed order, idle first, so code that
 * starts another state has to clear AnimalIdle. Shots, blasts and pack messages arrive from
 * outside and change the same flags.
 */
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
public sealed class AICharacterController : FieldHazardCreature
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

    // A chase re-plans its path only when its goal has moved this far.
    private const float RepathDistance = 0.5f;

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
    public bool AnimalStandIdle;
    public bool AnimalIntoHide;
    public bool AnimalHiding;
    public bool AnimalOutHide;
    public bool AnimalHurt;
    public bool AnimalChaseRanger;
    public bool AnimalRunAwayRanger;
    public bool AnimalRunLeap;
    public bool AnimalAttack;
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
    public int IdleCount;
    public int IdleCountMax;
    public int AnimalCalmDownTime;
    public int AnimalCalmDownTimeMax;
    public int AnimalChaseTime;
    public int AnimalChaseTimeMax;
    public int AnimalRunAwayTime;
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

    private string _deathClip = ClipNames.Die;
    private AnimationState? _locomotion;
    /// <summary>
    /// Cleared when an attack starts and set by its bite, since AnimalAttackCount can stay at 5 for
    /// several frames when an attack is cut short.
    /// </summary>
    private bool _attackDamageSent;
    /// <summary>
    /// NaN stands for no goal yet. A comparison with NaN is false, so the next GoTo cannot mistake
    /// its goal for the old one and plans a path.
    /// </summary>
    private Vector3 _lastDestination = new(float.NaN);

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

        // 1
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

        // 2
        AnimalFirstSpawnMinDistance = 45f;
        AnimalFirstSpawnMaxDistance = 150f;

        // 3
        SetSpawnRange();
        _locomotion = AnimalAnimation?[ClipNames.Locomotion];
    }

    /// <summary>The index range this creature draws its spawn points and destinations from.</summary>
    public void SetSpawnRange()
    {
        // Later blocks overrule earlier ones: among the area kinds Brimlow wins over Dravik and
        // Dravik over Ostrel, and Sarcosuchus wins over them all. Without a scene there is no
        // table, so HasSpawnPoints turns down whatever range is left here.
        var scene = OurSceneController;
        var humanMax = scene?.HumanSpawnMax ?? 0;
        if (Brontosaurus)
        {
            // Outside the old editions a brontosaurus keeps to its own stretch of the shared
            // table, indices from 270 up to 293.
            SpawnMin = OldOstrel ? 0 : 270;
            SpawnMax = OldOstrel ? humanMax : 293;
        }
        else if (KorvathGame && scene != null)
        {
            SpawnMin = 0;
            SpawnMax = humanMax;
            if (Ostrel)
            {
                SpawnMin = scene.OstrelSpawnMin;
                SpawnMax = scene.OstrelSpawnMax;
            }

            if (Dravik)
            {
                SpawnMin = scene.DravikSpawnMin;
                SpawnMax = scene.DravikSpawnMax;
            }

            if (Brimlow)
            {
                SpawnMin = scene.BrimlowSpawnMin;
                SpawnMax = scene.BrimlowSpawnMax;
            }
        }
        else
        {
            SpawnMin = 0;
            SpawnMax = humanMax;
        }

        // Stands last and outside the chain above, so a Sarcosuchus gets the crocodile range in
        // each edition.
        if (Sarcosuchus && scene != null)
        {
            SpawnMin = scene.CrocSpawnMin;
            SpawnMax = scene.CrocSpawnMax;
        }
    }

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
        var unlocked = OurMainLoop?.AnimalsUnlocked;
        // The cast to uint turns a negative number into a huge one, so one comparison guards both
        // ends of the array. A missing array also means not owned.
        if (unlocked != null && (uint)AnimalShopNo < (uint)unlocked.Length && unlocked[AnimalShopNo])
        {
            AnimalOn = true;
            AnimalCodeObj?.SetActive(true);
        }
        else
        {
            AnimalsOff();
        }
    }

    public void AnimalsOff()
    {
        // Clearing AnimalOn stops Update at its first test, so nothing switches the body on again
        // until UpdateOn allows it.
        AnimalOn = false;
        AnimalObj?.SetActive(false);
    }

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
        // The message goes to the whole group of animals, so each receiver checks its own kind.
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
        if (!BodyOut || !IsLive)
        {
            return;
        }

        // Only a creature still idle answers. MakeRun clears AnimalIdle, so repeated alarms do not
        // restart a chase or flight already under way.
        if (RangerDistance < AnimalInRangeDistance && AnimalIdle)
        {
            MakeRun();
            OurAnimalSFXController?.OnCallOut();
        }
    }

    // ================= Activation and placement =================

    public override void Activate()
    {
        // 1, 2
        if (!BeginNewLife())
        {
            return;
        }

        // 3
        AnimalIdle = true;
        // A new life must inherit no state from the last one: a leftover hide, hurt or delay flag
        // would take over the first live frames.
        SpawnDelay = false;
        SpawnGameDelay = false;
        AnimalDying = false;
        AnimalDead = false;
        AnimalIntoHide = false;
        AnimalHiding = false;
        AnimalOutHide = false;
        AnimalHurt = false;
        AnimalChaseRanger = false;
        AnimalRunAwayRanger = false;
        AnimalRunLeap = false;
        AnimalAttack = false;
        AnimalSwim = false;
        SpawnDelayCount = 0;
        GasHealth = 100f;
        TrackerCount = TrackerStart;
        AnimalHitCount = 0f;
        AnimalChaseTime = 0;
        // Frames the creature will chase before it gives up. MakeRun draws it afresh for each
        // chase.
        AnimalChaseTimeMax = World.Random.Range(200, AnimalEndurance);

        // 4
        if (AnimalAgent != null)
        {
            AnimalAgent.UpdateRotation = true;
        }

        ResetBody();

        // 5
        if (GameBegin)
        {
            NewSpawn();
        }
        else
        {
            GameSpawn();
        }

        // Used up by this activation, so the next one spawns at the GameSpawn distances.
        GameBegin = false;

        // 6
        RandomHeading();

        // 7
        WaterCheckCount = AnimalWaterNo + 31;
        AnimalWaterSplashStanding?.SetActive(false);
        // Undoes what Die set for the death clip.
        AlwaysAnimate = false;

        // 8
        if (AnimalObj is { ActiveSelf: true })
        {
            // The body is left switched off on purpose: InRange takes an inactive AnimalObj as its
            // sign to switch on the colliders, set the fade material and clear the too-far flag.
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

    /// <summary>First spawn of a hunt: 45 to 150 from the ranger, on a free point.</summary>
    public void NewSpawn()
    {
        // A draw at the wrong distance is repeated up to 15 times, but a fitting point that is
        // already taken ends the search at once and starts the delay. Each draw moves the
        // creature, so after a failure it waits at the last point drawn.
        InfiniteLoopCount = 0;
        while (true)
        {
            if (!DrawSpawnPoint(out var index, out var distance))
            {
                // With no points to draw from, the creature stays where it is and no retry is
                // scheduled.
                return;
            }

            if (distance >= AnimalFirstSpawnMinDistance && distance <= AnimalFirstSpawnMaxDistance)
            {
                var occupied = OurSceneController!.SpawnOccupied;
                if ((uint)index < (uint)occupied.Length)
                {
                    if (occupied[index])
                    {
                        break;
                    }

                    // Reserves the point so that another creature's first spawn cannot land on it.
                    // An index beyond the array is used without a reservation.
                    occupied[index] = true;
                }

                LowerAfterPlacement();
                return;
            }

            InfiniteLoopCount++;
            if (InfiniteLoopCount >= SpawnFailMax)
            {
                break;
            }
        }

        // Update counts these frames and then calls NewSpawn again.
        SpawnDelay = true;
        SpawnDelayCount = 0;
    }

    /// <summary>Every later spawn: 110 to 260 from the ranger.</summary>
    public void GameSpawn()
    {
        // Works like NewSpawn but neither reads nor sets SpawnOccupied, so only distance decides:
        // a point 90 away is drawn again, one 150 away is taken.
        InfiniteLoopCount = 0;
        while (true)
        {
            if (!DrawSpawnPoint(out _, out var distance))
            {
                return;
            }

            if (distance >= GameSpawnMin && distance <= GameSpawnMax)
            {
                LowerAfterPlacement();
                return;
            }

            InfiniteLoopCount++;
            if (InfiniteLoopCount >= SpawnFailMax)
            {
                SpawnGameDelay = true;
                SpawnDelayCount = 0;
                return;
            }
        }
    }

    /// <summary>Just beyond render range, never on top of the ranger.</summary>
    public void TooFarSpawn()
    {
        // Unlike the other two spawns this one sets no delay. When the draws run out, the creature
        // stays on the last point, whatever its distance.
        InfiniteLoopCount = 0;
        while (DrawSpawnPoint(out _, out var distance))
        {
            if (distance >= AnimalInRangeDistance && distance <= AnimalTooFarDistance)
            {
                break;
            }

            InfiniteLoopCount++;
            if (InfiniteLoopCount >= SpawnFailMax)
            {
                break;
            }
        }

        // The last draw may have missed the wanted distances, so a creature left within 8 of the
        // ranger is moved to the first point of its range.
        if (RangerTransform != null && Vector3.Distance(Self.Position, RangerTransform.Position) < TooFarNearLimit)
        {
            var first = SpawnPoint(SpawnMin);
            if (first != null)
            {
                MoveTo(first.Position);
            }
        }

        LowerAfterPlacement();
    }

    /// <summary>To the pack's marker, spread a little so the pack does not stand in one spot.</summary>
    public void RaptorTooFarSpawn()
    {
        // The Velociraptor flag decides first, so a creature flagged as both kinds goes to the
        // velociraptor marker.
        var marker = Velociraptor ? OurSceneController?.VelociraptorSpawnTransform : OurSceneController?.RaptorSpawnTransform;
        if (marker != null)
        {
            var shift = new Vector3(World.Random.Range(-0.5f, 0.5f), 0f, World.Random.Range(-0.5f, 0.5f));
            MoveTo(marker.Position + shift);
        }

        RandomHeading();
        AnimalWaterSplashStanding?.SetActive(false);
        Self.Position -= new Vector3(0f, AnimalSpawnHeight, 0f);
    }

    // Draws one point of the range and stands the creature on it; false when the table has none.
    private bool DrawSpawnPoint(out int index, out float distance)
    {
        // Values for a failed draw. The index -1 fits no table, and callers must not use either
        // value after false.
        index = -1;
        distance = 0f;
        if (!HasSpawnPoints())
        {
            return false;
        }

        index = World.Random.Range(SpawnMin, SpawnMax);
        var point = SpawnPoint(index);
        if (point != null)
        {
            MoveTo(point.Position);
        }

        // Measured after the move, from where the creature now stands. Without a ranger the
        // distance is 0, which fails the lower limits of NewSpawn and GameSpawn, so both end in
        // their delay.
        distance = RangerTransform != null ? Vector3.Distance(Self.Position, RangerTransform.Position) : 0f;
        return true;
    }

    private bool HasSpawnPoints()
    {
        var table = OurSceneController?.HumanSpawnTransform;
        // Only the start of the range is checked against the table. An index past its end gives a
        // null point from SpawnPoint, and the creature is then not moved by that draw.
        return table != null && SpawnMin < SpawnMax && SpawnMin >= 0 && SpawnMin < table.Length;
    }

    private Transform? SpawnPoint(int index)
    {
        var table = OurSceneController?.HumanSpawnTransform;
        return table != null && (uint)index < (uint)table.Length ? table[index] : null;
    }

    private void MoveTo(Vector3 position)
    {
        // The old path belongs to the old place, so it is dropped before the jump, and the
        // remembered goal is cleared to make the next GoTo plan again.
        AnimalAgent?.ResetPath();
        Self.Position = position;
        _lastDestination = new Vector3(float.NaN);
    }

    private void LowerAfterPlacement()
    {
        // Takes the height off the current position, so it may run only once per placement; a
        // second call would sink the creature further.
        Self.Position -= new Vector3(0f, AnimalSpawnHeight, 0f);
        if (Sarcosuchus && AnimalAgent != null)
        {
            // The offset used on land. WaterCheck lowers it to -0.1 for swimming and puts it back
            // afterwards.
            AnimalAgent.BaseOffset = 0.5f;
        }
    }

    private void RandomHeading()
    {
        // Adds a random turn to the yaw, keeps the pitch and sets the roll to zero.
        var euler = Self.EulerAngles;
        Self.Rotation = Transform.FromEuler(new Vector3(euler.X, euler.Y + World.Random.Range(0f, 360f), 0f));
    }

    // ================= Destinations, alarm, calm =================

    public void IdleDest()
    {
        // Starts the walking half of idling. Idle ends it after 90 to 600 frames, lets the
        // creature stand for a similar time, then calls this again.
        DrawDestination();
        AnimalStandIdle = false;
        IdleCount = 0;
        IdleCountMax = World.Random.Range(90, 600);
        SetSpeed(World.Random.Range(AnimalWalkSpeed, AnimalRunSpeed));
    }

    public void NewDest()
    {
        // Starts one leg of a flight. Zeroing the time gives each leg its own 150 frames. The flag
        // is set even if no point could be drawn.
        DrawDestination();
        AnimalRunAwayRanger = true;
        AnimalRunAwayTime = 0;
    }

    private void DrawDestination()
    {
        if (!HasSpawnPoints())
        {
            return;
        }

        var point = DrawPointAway(OurSceneController!.HumanSpawnTransform, SpawnMin, SpawnMax, DestinationMinDistance, DestinationRedrawMax);
        if (point != null && AnimalAgent != null)
        {
            // GoTo ignores a disabled agent, so enabling comes first. The stop is lifted last,
            // because a standing creature had its agent halted.
            AnimalAgent.Enabled = true;
            GoTo(point.Position, force: true);
            AnimalAgent.IsStopped = false;
        }
    }

    public void MakeRun()
    {
        // An alarm counts only for an idle creature, so one already fleeing or chasing keeps its
        // goal and its timers.
        if (!AnimalIdle)
        {
            return;
        }

        AlarmStart();

        // 3
        var onFoot = OurAIHumanCharController == null || !OurAIHumanCharController.RangerInJeep;
        var canRun = OurSceneController == null || OurSceneController.RangerCanRun;
        // For a ranger on foot who can run, AnimalScaredOfRanger decides; in the jeep, or when he
        // cannot run, AnimalScaredOfRangerJeep does. A creature with only the first flag flees a
        // walker but chases the jeep. A missing controller or scene counts as on foot and able to
        // run.
        var flees = onFoot && canRun ? AnimalScaredOfRanger : AnimalScaredOfRangerJeep;
        if (flees)
        {
            NewDest();
            return;
        }

        // 4
        AnimalChaseRanger = true;
        AnimalChaseTime = 0;
        AnimalChaseTimeMax = World.Random.Range(200, AnimalEndurance);
        if (RangerTransform != null)
        {
            GoTo(RangerTransform.Position, force: true);
        }

        if (AnimalAgent != null)
        {
            AnimalAgent.IsStopped = false;
        }

        // Idle uses this as the distance at which the ranger is noticed, so the new draw takes
        // effect once the creature has calmed down.
        RangerAttackDistance = World.Random.Range(RangerAttackDistanceMin, RangerAttackDistanceMax);
    }

    /// <summary>Gas always sends a creature away.</summary>
    public void GasCanisterRun()
    {
        // Goes past the idle test and the fear flags of MakeRun.
        AlarmStart();
        NewDest();
    }

    private void AlarmStart()
    {
        // 1
        AnimalIdle = false;
        // AnimalIdle has to be cleared here, or LiveBehaviour would go on idling and never reach
        // the chase and flight steps.
        AnimalStandIdle = false;
        if (AnimalAgent != null)
        {
            AnimalAgent.Enabled = true;
            AnimalAgent.Speed = AnimalRunSpeed;
            AnimalAgent.UpdatePosition = true;
            AnimalAgent.UpdateRotation = true;
        }

        if (OurHeadLookController != null)
        {
            OurHeadLookController.NoLook = false;
            OurHeadLookController.RangerLook = true;
        }

        // 2
        var sfx = OurAnimalSFXController;
        if (SfxCanCallOut)
        {
            if (IsLive)
            {
                sfx?.OnCallOut();
            }
        }
        else if (SfxCanRoar)
        {
            sfx?.OnRoar();
        }
        else
        {
            // A kind that neither calls nor roars uses its OnDie sound as the alarm cry.
            sfx?.OnDie();
        }
    }

    public void MakeIdle()
    {
        AnimalIdle = true;
        AnimalStandIdle = true;
        if (AnimalAgent != null)
        {
            AnimalAgent.Enabled = true;
            AnimalAgent.Speed = World.Random.Range(AnimalWalkSpeed, AnimalRunSpeed);
        }

        // Clears AnimalStandIdle and draws the speed again, so the creature calms down by walking
        // off rather than standing.
        IdleDest();
        if (OurHeadLookController != null)
        {
            OurHeadLookController.NoLook = false;
            OurHeadLookController.RangerLook = false;
        }

        AnimalAttack = false;
        AnimalChaseRanger = false;
        AnimalRunAwayRanger = false;
        AnimalCalmDownTime = 0;
        // A fresh allowance of frames before the ranger, if he stays near, sets it off again.
        AnimalCalmDownTimeMax = World.Random.Range(25, AnimalRecovery);
        AnimalChaseTimeMax = World.Random.Range(200, AnimalEndurance);
    }

    // ================= The frame =================

    protected override void Update()
    {
        if (!AnimalOn || AnimalPause)
        {
            return;
        }

        // 1
        UpdateTracker();

        // 2
        if (SpawnDelay || SpawnGameDelay)
        {
            // Both delays share this counter, and a spawn that fails again sets it back to 0 for
            // another full wait.
            SpawnDelayCount++;
            if (SpawnDelayCount < SpawnRetryFrames)
            {
                return;
            }

            if (SpawnDelay)
            {
                // Cleared before the call because NewSpawn sets it again if it fails; the other
                // order would lose that retry. The same holds for SpawnGameDelay below.
                SpawnDelay = false;
                NewSpawn();
            }

            if (SpawnGameDelay)
            {
                SpawnGameDelay = false;
                GameSpawn();
            }

            return;
        }

        // 3
        MeasureRanger();

        if (RangerDistance < AnimalInRangeDistance)
        {
            InRange();
        }
        else
        {
            OutOfRange();
        }
    }

    private void UpdateTracker()
    {
        var director = OurMainLoop;
        if (director == null || OurQuest == null || !TrackMe || !director.StarBurstTrackerUnlocked || !IsQuestTarget)
        {
            return;
        }

        // Counts only on frames that pass the tests above. From 160 the first one gives 161, which
        // is over 80, so it reports at once and then every 80 frames.
        TrackerCount++;
        if (TrackerCount >= TrackerPeriod)
        {
            TrackerCount = 0;
            if (director.TrackerTargetTransform != null)
            {
                director.TrackerTargetTransform.Position = Self.Position;
            }

            director.TrackerUpdate();
        }
    }

    private void InRange()
    {
        // 1
        if (AnimalObj is { ActiveSelf: false })
        {
            // Runs once on each entry into range, since the inactive AnimalObj that leads here is
            // switched on in this block.
            AnimalColObj?.SetActive(true);
            AnimalBodyObj?.SetActive(true);
            AnimalObj.SetActive(true);
            UseFadeMaterial(0f);
            AnimalWaterSplashStanding?.SetActive(false);
            SetDangerFlag(false);
        }

        // 2
        if (IsLive)
        {
            if (LiveBehaviour())
            {
                // The water check and the death and fade steps are left out for this frame. A
                // creature killed inside LiveBehaviour therefore begins to fade on a later frame.
                return;
            }
        }

        // 3
        WaterCheck();

        // 4, 5, 6
        if (RunDeathAndFade(_deathClip))
        {
            ShowShadowForLevel(near: true);
        }
    }

    protected override void ReportDeathToStats() => OurMainLoop?.SendMessage(MessageNames.StatsSetUp, AnimalNo);

    protected override void FleeGas() => GasCanisterRun();

    private void OutOfRange()
    {
        // 1
        if (AnimalObj is { ActiveSelf: true })
        {
            // Die disables the agent, so a dead creature's agent must be left alone here.
            if (AgentEnabled)
            {
                AnimalAgent!.IsStopped = true;
            }

            AnimalColObj?.SetActive(false);
            AnimalBodyObj?.SetActive(false);
            AnimalObj.SetActive(false);
            AnimalWaterSplashStanding?.SetActive(false);
            SetDangerFlag(true);
            // Prepares the return: the creature comes back standing, with a new idle time, and the
            // count towards moving it starts from 0.
            AnimalStandIdle = true;
            IdleCount = 0;
            IdleCountMax = World.Random.Range(90, 600);
            TooFarCount = 0;
        }

        // 2
        if (RangerDistance <= AnimalTooFarDistance || Brontosaurus || IsQuestTarget)
        {
            // A brontosaurus or the quest target is not moved however far away it is, so the
            // player can still find it. TooFarCount keeps its value while the ranger is inside the
            // limit.
            return;
        }

        TooFarCount++;
        // Frames to wait beyond AnimalTooFarDistance before moving: 120 with the ranger in the
        // jeep, otherwise 95.
        SpawnDistance = OurAIHumanCharController is { RangerInJeep: true } ? 120f : 95f;
        if (TooFarCount < SpawnDistance)
        {
            return;
        }

        TooFarCount = 0;
        // In these editions the creature is placed again without any test of a home area.
        if (OstrelGame || BrimlowGame || Dravik2Game || HelvaneGame)
        {
            GameSpawn();
            return;
        }

        if (RangerTransform == null)
        {
            return;
        }

        // The first matching kind supplies the centre and radius. Other kinds get no centre and
        // stay where they are.
        var (centre, radius) = Ostrel ? (OstrelAreaTransform, OstrelAreaRadius)
            : Dravik ? (DravikAreaTransform, DravikAreaRadius)
            : Brimlow ? (BrimlowAreaTransform, BrimlowAreaRadius)
            : (null, 0f);
        if (centre == null)
        {
            return;
        }

        // The ranger's distance from the centre counts, not the creature's: an Ostrel is moved
        // only while the ranger is within 142 of its area's centre. Outside it, the test comes
        // round again after another full count.
        RangerInAreaDistance = Vector3.Distance(centre.Position, RangerTransform.Position);
        if (RangerInAreaDistance < radius)
        {
            GameSpawn();
        }
    }

    // True when the frame ends here.
    private bool LiveBehaviour()
    {
        var position = Self.Position;

        // 1, 2
        if (MetFieldHazard(position))
        {
            return true;
        }

        // 3
        ShowShadowForLevel(near: RangerDistance <= 50f);

        // 4
        AnimalOverallSpeed = AnimalAgent != null ? AnimalAgent.Velocity.Length() : 0f;
        var ranger = OurAIHumanCharController;
        // Without a ranger controller the scene says whether he is dead, and he counts as ready.
        RangerDead = ranger != null ? ranger.RangerDead : OurSceneController?.RangerDead ?? false;
        RangerReady = ranger == null || ranger.RangerReady;

        // Legs keep pace with the ground; a creature standing still stands still.
        if (_locomotion != null && _locomotion.Enabled)
        {
            // With a stride of 1.5, a speed of 3 plays the clip at 2 and a speed of 6 is held at
            // 3. The floor of 0.1 prevents division by zero.
            _locomotion.Speed = Math.Min(3f, AnimalOverallSpeed / Math.Max(0.1f, LocomotionStride));
        }

        // 5
        if (AnimalIdle)
        {
            Idle();
            return false;
        }

        // 6
        if (AnimalIntoHide)
        {
            // The hide states hand over when their clips end: going in, hidden, coming out, then
            // idle again.
            SetSpeed(0f);
            if (!ClipPlaying(ClipNames.Hide))
            {
                AnimalIntoHide = false;
                AnimalHiding = true;
            }

            return true;
        }

        if (AnimalHiding)
        {
            SetSpeed(0f);
            // Only frames with the ranger beyond the drawn distance count, and his return does not
            // reset them. The creature comes out on the 91st such frame.
            if (RangerDistance > AnimalHideDistance)
            {
                AnimalHideCount++;
            }

            if (AnimalHideCount > 90)
            {
                AnimalHiding = false;
                AnimalOutHide = true;
                AnimalAnimation?.CrossFade(ClipNames.OutHide);
            }

            return true;
        }

        if (AnimalOutHide)
        {
            if (!ClipPlaying(ClipNames.OutHide))
            {
                AnimalOutHide = false;
                AnimalIdle = true;
                AnimalAnimation?.CrossFade(ClipNames.Locomotion, 0.85f);
                SetNoLook(false);
            }

            return true;
        }

        if (AnimalHurt)
        {
            // Brakes by 8 a frame while the hurt clip plays. When it ends, running speed returns
            // and the stop made by HitAnimal is lifted.
            SetSpeed(AgentSpeed > 0f ? AgentSpeed - 8f : 0f);
            if (!ClipPlaying(ClipNames.Hurt))
            {
                AnimalAnimation?.CrossFade(ClipNames.Locomotion, 0.85f);
                AnimalHurt = false;
                SetSpeed(AnimalRunSpeed);
                if (AnimalAgent != null)
                {
                    AnimalAgent.IsStopped = false;
                }

                SetNoLook(false);
            }

            return true;
        }

        // 7
        if (AnimalCanKill)
        {
            if (!RangerDead && RangerReady && RangerDistance < AnimalKillDistance)
            {
                Contact();
            }

            // An attack or leap in progress may play out over the dead ranger; after that the
            // creature goes back to idling.
            if (RangerDead && !AnimalAttack && !AnimalRunLeap)
            {
                MakeIdle();
                return true;
            }
        }

        // 8
        if (AnimalChaseRanger && Chase())
        {
            return true;
        }

        // 9
        if (AnimalRunAwayRanger && !AnimalHurt)
        {
            // While a path is still being planned the remaining distance says nothing about
            // arrival, hence the PathPending test.
            if (AnimalAgent != null && AnimalAgent.RemainingDistance < 1f && !AnimalAgent.PathPending)
            {
                NewDest();
            }

            // NewDest sets this back to 0, so the flight ends when a single leg lasts more than
            // 150 frames, not after 150 frames in all.
            AnimalRunAwayTime++;
            if (AnimalRunAwayTime > 150)
            {
                MakeIdle();
            }
        }

        return false;
    }

    private void Idle()
    {
        // 5.1
        IdleCount++;
        if (AnimalStandIdle)
        {
            if (IdleCount >= IdleCountMax)
            {
                IdleDest();
            }
        }
        else if (IdleCount >= IdleCountMax)
        {
            // The walk's time is up, whether or not it reached its goal: the agent halts and a
            // standing period begins.
            AnimalStandIdle = true;
            IdleCount = 0;
            IdleCountMax = World.Random.Range(90, 600);
            if (AgentEnabled)
            {
                AnimalAgent!.IsStopped = true;
            }
        }

        // 5.2
        if (RangerDistance >= RangerAttackDistance || RangerDead || !RangerReady)
        {
            return;
        }

        if (!AnimalDetectsMoveOnly)
        {
            // Beyond 8 the creature uses up its patience first. With a maximum of 100 it bears the
            // ranger for 100 frames and runs on the 101st; at 8 or closer it reacts at once. The
            // count is kept if the ranger steps away, until MakeIdle clears it.
            if (RangerDistance > NoticeAlwaysDistance && AnimalCalmDownTime < AnimalCalmDownTimeMax)
            {
                AnimalCalmDownTime++;
            }
            else
            {
                MakeRun();
            }
        }
        else if (RangerOverallSpeed > 0.01f)
        {
            MakeRun();
        }
    }

    private void Contact()
    {
        // A kind without attack damage kills outright on contact. Velociraptors go on to the bite
        // below whatever their damage.
        if (!Velociraptor && AnimalAttackDamage < 1)
        {
            OurAIHumanCharController?.SendMessage(RangerMessages.OnDie);
            AnimalColObj?.SetActive(false);
            AnimalRigidbody?.Sleep();
            return;
        }

        // One bite per attack, even when an attack is cut short on that very frame.
        if (AnimalAttackCount == 5 && !_attackDamageSent)
        {
            // Contact runs before Chase raises the count, so in an unbroken attack the bite falls
            // on the sixth frame after its start. The ranger must be within AnimalKillDistance on
            // that frame.
            _attackDamageSent = true;
            OurMainLoop?.SendMessage(MessageNames.HealthMinus, AnimalAttackDamage);
        }
    }

    // True when the frame ends here.
    private bool Chase()
    {
        // 8.1
        if (AnimalDetectsMoveOnly && RangerOverallSpeed <= 0.01f && !AnimalAttack && !AnimalHurt && !AnimalRunLeap)
        {
            // A creature that sees only movement loses a ranger who stands still, but finishes an
            // attack or leap already begun.
            MakeIdle();
            return true;
        }

        // 8.2
        if (AnimalAttack)
        {
            if (AnimalAttackTransform != null)
            {
                // The goal during an attack is the creature's own attack point instead of the
                // ranger.
                GoTo(AnimalAttackTransform.Position, force: false);
            }

            AnimalAttackCount++;
            if (AnimalJumpAttack)
            {
                // Jump attacks follow the clip: full speed until AnimalAttackMidSlow, a slight
                // loss each frame after it, and a stop from AnimalAttackEndStop. Without a clip
                // the time is 0 and the speed stays.
                var time = AnimalAnimation?[ClipNames.Attack]?.Time ?? 0f;
                if (time >= AnimalAttackEndStop)
                {
                    SetSpeed(0f);
                }
                else if (time > AnimalAttackMidSlow)
                {
                    SetSpeed(AgentSpeed - 0.0025f);
                }
            }
            else
            {
                // Other attacks brake by 2 a frame, so the creature soon strikes on the spot.
                SetSpeed(AgentSpeed > 0f ? AgentSpeed - 2f : 0f);
            }

            if (!ClipPlaying(ClipNames.Attack))
            {
                AnimalAttack = false;
                SetSpeed(AnimalRunSpeed);
                SetNoLook(false);
                AnimalAnimation?.CrossFade(ClipNames.Locomotion, 0.3f);
            }

            // The tail is a second way to kill, tested on attack frames only and measured from the
            // tail, so it can reach a ranger farther away than AnimalKillDistance.
            if (AnimalHasTail && AnimalTailColTrans != null && RangerTransform != null && !RangerDead
                && Vector3.Distance(AnimalTailColTrans.Position, RangerTransform.Position) < TailKillDistance)
            {
                OurAIHumanCharController?.SendMessage(RangerMessages.OnDie);
            }

            // Leaves before the chase timer, so frames spent attacking do not use up the chase.
            return false;
        }

        // 8.3
        if (AnimalRunLeap && !AnimalHurt)
        {
            if (AnimalAttackTransform != null)
            {
                GoTo(AnimalAttackTransform.Position, force: false);
            }

            // Progress through the clip from 0 to 1: hardly any braking after 0.25, more after
            // 0.35, and a stop past 0.55 for the landing. A missing clip counts as finished.
            var leap = AnimalAnimation?[ClipNames.RunLeap]?.NormalizedTime ?? 1f;
            if (leap > 0.55f)
            {
                SetSpeed(0f);
            }
            else if (leap > 0.35f)
            {
                SetSpeed(AgentSpeed - 0.125f);
            }
            else if (leap > 0.25f)
            {
                SetSpeed(AgentSpeed - 0.01f);
            }

            if (!ClipPlaying(ClipNames.RunLeap))
            {
                AnimalAnimation?.CrossFade(ClipNames.Locomotion, 0.3f);
                AnimalRunLeap = false;
                SetSpeed(AnimalRunSpeed);
            }

            return false;
        }

        // 8.4
        if (AnimalHurt)
        {
            return false;
        }

        if (!RangerDead && RangerTransform != null)
        {
            GoTo(RangerTransform.Position, force: false);
        }

        // Drawn anew each frame, so a leap begins on roughly one chase frame in a hundred.
        if (AnimalCanRunLeap && World.Random.Range(0, 100) == 50)
        {
            AnimalAnimation?.CrossFade(ClipNames.RunLeap, 0.3f);
            AnimalRunLeap = true;
            return true;
        }

        if (RangerDistance < AnimalAttackDistance && !RangerDead && (World.Random.Range(0, 35) == 7 || AnimalRushAttack))
        {
            AnimalAttack = true;
            // The count and the bite mark start afresh together, which gives this attack its own
            // single bite.
            AnimalAttackCount = 0;
            _attackDamageSent = false;
            if (AnimalHasTail)
            {
                OurAnimalSFXController?.OnTail();
            }
            else
            {
                OurAnimalSFXController?.OnDie();
            }

            AnimalAnimation?.CrossFade(ClipNames.Attack, 0.75f);
            SetNoLook(true);
            SetSpeed(AnimalRunSpeed);
            return true;
        }

        AnimalChaseTime++;
        // Only plain running frames are counted; attacks and leaps return earlier.
        if (AnimalChaseTime > AnimalChaseTimeMax)
        {
            MakeIdle();
            return true;
        }

        return false;
    }

    private void WaterCheck()
    {
        // With AnimalWaterNo 4 the ray is cast on every 35th call. Activate sets the counter to
        // its limit, so the first call of a life probes at once.
        WaterCheckCount++;
        if (WaterCheckCount < AnimalWaterNo + 31)
        {
            return;
        }

        WaterCheckCount = 0;
        // The ray starts 1 above the creature so that it does not begin below the surface it looks
        // for. A Sarcosuchus uses its own detection point if it has one.
        var probe = Sarcosuchus && AnimalCrocWaterDetectTrans != null ? AnimalCrocWaterDetectTrans.Position : Self.Position + Vector3.UnitY;
        if (!World.Physics.Raycast(probe, -Vector3.UnitY, 10f, out var hit, AnimalWaterMask))
        {
            // With nothing below within 10, the ripple and the swimming state stay as they were.
            return;
        }

        if (hit.CompareTag(CreatureTags.Water))
        {
            if (AnimalWaterSplashStanding != null)
            {
                AnimalWaterSplashStanding.SetActive(true);
                var ripple = AnimalWaterSplashStanding.Transform;
                var at = ripple.Position;
                // The surface lies at the probe's height less the ray's length, raised by 0.03.
                // From a probe at 5 and a hit after 1.2 the ripple is put at 3.83.
                ripple.Position = new Vector3(at.X, probe.Y - hit.Distance + 0.03f, at.Z);
            }

            // The clip test keeps the swim from being started again at each probe over water.
            if (Sarcosuchus && !ClipPlaying(ClipNames.SlowSwim))
            {
                AnimalAnimation?.CrossFade(ClipNames.SlowSwim, 0.3f);
                AnimalSwim = true;
                if (AnimalAgent != null)
                {
                    AnimalAgent.BaseOffset = -0.1f;
                }

                SetSpeed(AnimalSwimSpeed);
            }

            return;
        }

        AnimalWaterSplashStanding?.SetActive(false);
        if (Sarcosuchus && AnimalSwim)
        {
            SetSpeed(AnimalRunSpeed);
            if (AnimalAgent != null)
            {
                AnimalAgent.BaseOffset = 0.5f;
            }

            if (AnimalAnimation != null && AnimalAnimation.HasClip(ClipNames.Locomotion) && !AnimalAnimation.IsPlaying(ClipNames.Locomotion))
            {
                AnimalAnimation.CrossFade(ClipNames.Locomotion, 0.3f);
                AnimalSwim = false;
            }
        }
    }

    // ================= Shots =================

    protected override void ResolveShot(Vector3 hitPoint, RaycastHit record)
    {
        // 1
        if (!CanBeShot || AnimalObj is { ActiveSelf: false } || (AnimalCanHide && AnimalHiding))
        {
            // A creature fully hidden cannot be hit at all, not even on the head.
            return;
        }

        // 2: a record without a body is nobody's hit, even a creature's whose own body is missing.
        if (!CreatureLooks.IsHitOn(record, AnimalRigidbody))
        {
            MissedAnimal(hitPoint);
            return;
        }

        // 3
        if (AnimalCanHide && !record.CompareTag(CreatureTags.Head))
        {
            // For a kind that can hide, only a hit on the head counts. Any other hit does no harm
            // and sends it into hiding.
            MakeAnimalHide();
            return;
        }

        // 4
        HitLocation = hitPoint;
        // HitAnimal reads HitLocation, so it has to be stored first.
        HitAnimal(record);
    }

    private void HitAnimal(RaycastHit record)
    {
        // 1, 3; 2: the blood takes the turn of what this very shot hit.
        if (CountHit(record, HitLocation, ShotWeight))
        {
            return;
        }

        // 4
        AlarmPackOrSelf(cryWhenRunning: true);

        // 5
        if (AnimalCanHurt)
        {
            // Comes after the alarm because MakeRun sets the agent moving; in the other order it
            // would lift the stop made here, and the hurt creature would slide along.
            AnimalAttack = false;
            AnimalAnimation?.CrossFade(ClipNames.Hurt, 0.3f);
            AnimalHurt = true;
            SetNoLook(true);
            if (AgentEnabled)
            {
                AnimalAgent!.IsStopped = true;
            }
        }
    }

    private void MissedAnimal(Vector3 hitPoint)
    {
        if (Vector3.Distance(Self.Position, hitPoint) < NearMissDistance)
        {
            // A shot that lands close by frightens an idle creature, but one already running gives
            // no cry.
            AlarmPackOrSelf(cryWhenRunning: false);
        }
    }

    private void AlarmPackOrSelf(bool cryWhenRunning)
    {
        // Pack kinds do not run by themselves here. The message reaches the pack, and PackAlarm in
        // each member decides whether it answers.
        if (Raptor)
        {
            AnimalsObj?.BroadcastMessage(MessageNames.MakeRaptorRun);
            if (Velociraptor)
            {
                AnimalsObj?.BroadcastMessage(MessageNames.MakeVelociraptorRun);
            }
        }
        else if (Velociraptor)
        {
            AnimalsObj?.BroadcastMessage(MessageNames.MakeVelociraptorRun);
        }
        else if (AnimalIdle)
        {
            MakeRun();
        }
        else if (cryWhenRunning)
        {
            OurAnimalSFXController?.OnDie();
        }
    }

    public void MakeAnimalHide()
    {
        if (AnimalHiding)
        {
            return;
        }

        SetNoLook(true);
        SetSpeed(0f);
        if (AgentEnabled)
        {
            AnimalAgent!.IsStopped = true;
        }

        // LiveBehaviour looks at idle before the hide states, so the hide would not run with this
        // flag still set.
        AnimalIdle = false;
        AnimalOutHide = false;
        AnimalIntoHide = true;
        AnimalAnimation?.CrossFade(ClipNames.Hide, 0.3f);
        // How far off the ranger must be, from 10 to 50, before the time in hiding begins to
        // count.
        AnimalHideDistance = World.Random.Range(10, 50);
        AnimalHideCount = 0;
    }

    /// <summary>The kill: rewards, reports and the death clip, once however many things hit the creature.</summary>
    public override void Die()
    {
        // A blast, a shot and a hazard may all kill on the same frame; this test lets only the
        // first be rewarded.
        if (AnimalDying || AnimalDead)
        {
            return;
        }

        var position = Self.Position;

        // 1, 2
        ReportKill(position);

        // 3
        var scene = OurSceneController;
        if (scene != null)
        {
            if (Raptor)
            {
                // The count is read before RaptorDie is called, so the scene's spawn step goes
                // with the first death. A creature of both kinds is treated as a raptor only.
                if (scene.RaptorDeadCount == 0)
                {
                    scene.NewSpawn();
                }

                scene.RaptorDie();
            }
            else if (Velociraptor)
            {
                if (scene.VelociraptorDeadCount == 0)
                {
                    scene.NewVelociraptorSpawn();
                }

                scene.VelociraptorDie();
            }
        }

        // 4
        if (OstrelJeepGame)
        {
            AnimalsObj?.BroadcastMessage(MessageNames.MakePause, AnimalUniqueNo);
        }

        // 5
        _deathClip = AnimalOverallSpeed > 0.3f && AnimalCanRunDie ? ClipNames.RunDie : ClipNames.Die;
        AnimalAnimation?.CrossFade(_deathClip, 0.3f);
        AnimalIdle = true;
        AnimalDying = true;
        OurAnimalSFXController?.OnDie();

        // 6
        if (AgentEnabled)
        {
            // Stopped while still enabled, then disabled so that GoTo can no longer send the body
            // anywhere.
            AnimalAgent!.IsStopped = true;
            AnimalAgent.Enabled = false;
        }

        SetNoLook(true);
        AlwaysAnimate = true;

        // 7
        if (OurMainLoop != null)
        {
            OurMainLoop.AwardCalc += XpAddValue;
            OurMainLoop.ShotSomething();
        }
    }

    // ================= Small helpers =================

    // A kind without a quest number (0) is never the target, even while no quest has drawn one yet.
    private bool IsQuestTarget => AnimalQuestNo > 0 && OurQuest != null && OurQuest.AnimalQuestNo == AnimalQuestNo;

    private bool AgentEnabled => AnimalAgent != null && AnimalAgent.Enabled;

    // The main renderer answers for the whole body.
    protected override bool RenderersEnabled => AnimalRenderer == null || AnimalRenderer.Enabled;

    /// <summary>
    /// False without an animation component, so states that wait for a clip to end move on instead
    /// of lasting for ever.
    /// </summary>
    private bool ClipPlaying(string clip) => AnimalAnimation != null && AnimalAnimation.IsPlaying(clip);

    private void SetNoLook(bool noLook)
    {
        if (OurHeadLookController != null)
        {
            OurHeadLookController.NoLook = noLook;
        }
    }

    // Plans a path only when the goal has really moved, so a chase does not search the grid every frame.
    private void GoTo(Vector3 destination, bool force)
    {
        if (AnimalAgent == null || !AnimalAgent.Enabled)
        {
            return;
        }

        // Compared with the last planned goal, so small steps add up: after 0.3 the squared
        // distance 0.09 is under 0.25 and the path stays, after 0.6 it is 0.36 and a new one is
        // planned.
        if (!force && AnimalAgent.HasPath && Vector3.DistanceSquared(destination, _lastDestination) < RepathDistance * RepathDistance)
        {
            return;
        }

        _lastDestination = destination;
        AnimalAgent.SetDestination(destination);
    }

    private void SetDangerFlag(bool tooFar)
    {
        var director = OurMainLoop;
        if (director == null)
        {
            return;
        }

        if (Velociraptor)
        {
            // Unique numbers from 50 map to slots from 0, so 53 uses slot 3. A number below 50
            // becomes huge as a uint and is skipped.
            var slot = AnimalUniqueNo - VelociraptorFirstUniqueNo;
            if ((uint)slot < (uint)director.VelIsTooFar.Length)
            {
                director.VelIsTooFar[slot] = tooFar;
            }
        }

        if (Crocodile)
        {
            director.CrocIsTooFar = tooFar;
        }
    }

    private void ShowShadowForLevel(bool near)
    {
        var scene = OurSceneController;
        if (scene == null || !scene.ShadowsOn)
        {
            return;
        }

        // Exactly one of the two shadow objects is on: the real one near the ranger in the highest
        // version, the other one otherwise.
        var real = near && scene.HighestVersion;
        AnimalShadowRealObj?.SetActive(real);
        AnimalShadowObj?.SetActive(!real);
    }

    protected override void SetRenderersEnabled(bool enabled)
    {
        if (AnimalRenderer != null)
        {
            AnimalRenderer.Enabled = enabled;
        }

        base.SetRenderersEnabled(enabled);
    }

    protected override void SetMaterial(Material? material)
    {
        // A null material leaves the main renderer's material in place; the base class is called
        // either way.
        if (material != null && AnimalRenderer != null)
        {
            AnimalRenderer.Material = material;
        }

        base.SetMaterial(material);
    }
}
