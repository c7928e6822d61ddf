/*
 * Runs the swarm as a small state machine on parallel arrays, where index i is the same beetle in
 * each. Restart decides whether the swarm takes part at all. While nothing is out, Update finishes
 * leftover death rolls and rolls dice at nearby mounds; Erupt then fills the first ScarabsHowMany
 * slots and raises ScarabsComingOut. From there RunSwarm moves the beetles through Rise, Crawl and
 * EndRollOver, until all are hit or Withdraw drops the rest. Shots and blasts arrive as messages
 * between frames and end in Die, which only marks a beetle as dying.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// One swarm of up to twelve scarabs: it erupts from a mound the ranger walks near, the beetles rise out
/// of it, creep after him over the ground and bite while they touch him. One hit kills a beetle; the
/// swarm is over when all are dead or all have been left far behind.
/// </summary>
public sealed class AIScarabCharacterController : Component
{
    public const int MaxScarabs = 12;
    /// <summary>
    /// Only the first 61 slots of the mound table are searched for an eruption; Erupt itself
    /// accepts any filled slot.
    /// </summary>
    public const int MoundsUsed = 61;
    public const float RiseAbove = 0.07f;
    /// <summary>
    /// Rising and crawling go by the frame, not by the second, so their real speed follows the
    /// frame rate.
    /// </summary>
    public const float RisePerFrame = 0.0025f;
    public const float BiteDistance = 0.12f;
    public const float FarDistance = 60f;
    public const float GroundRayLength = 20f;
    public const float SpillDistance = 2.5f;

    // A beetle may be a little under a rise of the ground as it crawls up a slope: the ground ray starts
    // this far above it so it still finds the surface and climbs onto it.
    public const float GroundRayLift = 1f;

    public bool ScarabsOn;
    public bool AnimalPause;
    public bool GasCanisterOn;
    public int AnimalShopNo;
    public GameObject? ScarabAllObj;
    public GameObject?[] ScarabObj = new GameObject?[MaxScarabs];
    public GameObject?[] ScarabColObj = new GameObject?[MaxScarabs];
    public Transform?[] ScarabTransform = new Transform?[MaxScarabs];
    public Animation?[] ScarabAnimation = new Animation?[MaxScarabs];
    public RigidBody?[] ScarabRigidbody = new RigidBody?[MaxScarabs];
    public Transform?[] ScarabLookAt = new Transform?[MaxScarabs];
    /// <summary>
    /// The point each beetle heads for. It drifts toward the ranger, and the beetle steers at it
    /// rather than at him.
    /// </summary>
    public Transform?[] ScarabFaceKorvath = new Transform?[MaxScarabs];
    public Transform?[] ScarabMoundsTransform = new Transform?[100];
    public float ScarabAttackDistance = 14f;
    /// <summary>
    /// True for as long as the swarm is out, crawling included, and not only while beetles rise.
    /// </summary>
    public bool ScarabsComingOut;
    public int ScarabsAttackNo;
    /// <summary>
    /// Keeps its value after the swarm ends, because FinishDying still needs it to find beetles in
    /// their death roll.
    /// </summary>
    public int ScarabsHowMany;
    public bool[] ScarabPopingOut = new bool[MaxScarabs];
    public bool[] ScarabDying = new bool[MaxScarabs];
    public bool[] ScarabDead = new bool[MaxScarabs];
    /// <summary>
    /// How deep below the mound the beetle starts, in spite of the name.
    /// </summary>
    public float[] ScarabPopUpHeight = new float[MaxScarabs];
    public float[] ScarabSpeed = new float[MaxScarabs];
    public float[] ScarabFocusAmount = new float[MaxScarabs];
    public float[] ScarabMaxFocusAmount = new float[MaxScarabs];
    public float[] ScarabCurrentFocus = new float[MaxScarabs];
    public float[] ScarabDirX = new float[MaxScarabs];
    public float[] GasHealth = new float[MaxScarabs];
    public int TerrainLayerMask = Layers.AllLayers;
    public float GrdSmooth = 0.2f;
    /// <summary>
    /// Both counts are worked out afresh every frame by RunSwarm; the dead count takes in beetles
    /// still rolling over.
    /// </summary>
    public int ScarabsDeadCountNo;
    public int ScarabsFarAwayNo;
    public int AnimalAttackDamage = 1;
    public float XpAddValue = 1f;
    public bool RangerDead;

    /// <summary>The skittering of the swarm while it is out.</summary>
    public AudioSource? ScarabSkitter;

    // ---- Links ----
    public MainLoop? OurMainLoop;
    public SceneController? OurSceneController;
    public AIHumanCharacterController? OurAIHumanCharController;
    public GunAimer? OurGunAimer;
    public ShooterGameCamera? OurShooterGameCamera;
    public CarMain? OurCarMain;
    public Transform? RangerTransform;

    /// <summary>
    /// The registry finds components by type, so adding here and removing below must stay a pair,
    /// or it would keep a swarm that has left the world.
    /// </summary>
    protected override void OnAddedToWorld() => World.Registry.Add(this);

    protected override void OnRemovedFromWorld() => World.Registry.Remove(this);

    protected override void Awake()
    {
        var holder = World.FindWithTag(GameTags.AreaParts)?.GetComponent<GameControlScripts>();
        if (holder == null)
        {
            return;
        }

        OurMainLoop = holder.OurMainLoop;
        OurSceneController = holder.OurSceneController;
        OurAIHumanCharController = holder.OurAIHumanCharController;
        OurGunAimer = holder.HumanObj?.GetComponentInChildren<GunAimer>(true);
        OurShooterGameCamera = holder.OurShooterGameCamera;
        OurCarMain = holder.OurCarMain;
        // The controller's own transform comes first; the holder's is used only when there is no
        // controller.
        RangerTransform = OurAIHumanCharController?.Transform ?? holder.RangerTransform;
    }

    protected override void Start()
    {
        // Only links still empty after Awake are filled here.
        RangerTransform ??= OurAIHumanCharController?.Transform;
        OurCarMain ??= World.FindComponent<CarMain>();
    }

    // ================= Messages =================

    public void Restart()
    {
        // A swarm whose animal is not owned stays off, and Update then returns at once.
        ScarabsOn = CreatureUnlocks.Owns(OurMainLoop, AnimalShopNo);
        ScarabsComingOut = false;
        for (var i = 0; i < MaxScarabs; i++)
        {
            ScarabPopingOut[i] = false;
            ScarabDying[i] = false;
            ScarabDead[i] = false;
            GasHealth[i] = 100f;
        }

        ScarabAllObj?.SetActive(false);
        ScarabSkitter?.Stop();
    }

    public void MakePause(int AnimalKillNo) => AnimalPause = true;

    public void UnPause() => AnimalPause = false;

    public void TurnGasOn() => GasCanisterOn = true;

    public void TurnGasOff() => GasCanisterOn = false;

    /// <summary>
    /// The aimer's hit record, not the point passed in, decides which beetle was struck; arrows
    /// take theirs from the ranger's controller.
    /// </summary>
    public void OnFire(Vector3 HitPoint) => ResolveShot(OurGunAimer != null ? OurGunAimer.RayHitSomething : default);

    public void OnArrow(Vector3 HitPoint) => ResolveShot(OurAIHumanCharController != null ? OurAIHumanCharController.RayHitSomething : default);

    public void Explosion(Vector3 ExplodePosition)
    {
        if (!ScarabsOn || !ScarabsComingOut)
        {
            return;
        }

        for (var i = 0; i < ScarabsHowMany && i < MaxScarabs; i++)
        {
            // Distance is measured from each beetle by itself, so one blast can kill several and
            // spare the others.
            if (IsLiving(i) && ScarabTransform[i] is { } beetle && Vector3.Distance(beetle.Position, ExplodePosition) < Creature.ExplosionRadius)
            {
                Die(i);
            }
        }
    }

    private void ResolveShot(RaycastHit record)
    {
        // A hit counts only while the swarm is out and OurMainLoop.BulletHitSomething is not set.
        if (!ScarabsOn || !ScarabsComingOut || OurMainLoop is { BulletHitSomething: true })
        {
            return;
        }

        for (var i = 0; i < ScarabsHowMany && i < MaxScarabs; i++)
        {
            if (IsLiving(i) && CreatureLooks.IsHitOn(record, ScarabRigidbody[i]))
            {
                Die(i);
            }
        }
    }

    private bool IsLiving(int i) => !ScarabDying[i] && !ScarabDead[i];

    /// <summary>One beetle is killed: it rolls over, pays and no longer counts as a danger.</summary>
    public void Die(int i)
    {
        // The cast turns a negative index into a huge number, so one comparison rejects both ends.
        // The living test keeps a beetle hit twice from paying twice.
        if ((uint)i >= MaxScarabs || !IsLiving(i))
        {
            return;
        }

        ScarabDying[i] = true;
        ScarabAnimation[i]?.Play(BurrowerClips.ScarabDie);
        CreatureLooks.Award(OurMainLoop, XpAddValue);
        SetDangerFlag(i, true);
        // The collider goes at once, while the body stays visible until EndRollOver sees the clip
        // finish.
        ScarabColObj[i]?.SetActive(false);
    }

    // ================= Frame =================

    protected override void Update()
    {
        // The null test on RangerTransform is what lets the methods below use it unchecked.
        if (!ScarabsOn || AnimalPause || RangerTransform == null)
        {
            return;
        }

        if (!ScarabsComingOut)
        {
            // Comes before the search because an eruption reuses the same slots and clears their
            // dying flags.
            FinishDying();
            LookForEruption();
            return;
        }

        RunSwarm();
    }

    private bool RangerRides =>
        OurShooterGameCamera is { HorseRide: true } or { BikeRide: true } or { CanJeepDrive: true };

    private void LookForEruption()
    {
        if (RangerRides)
        {
            return;
        }

        var ranger = RangerTransform!.Position;
        var count = Math.Min(MoundsUsed, ScarabMoundsTransform.Length);
        for (var m = 0; m < count; m++)
        {
            // Range leaves out its upper end, so this is a 1 in 100 chance per frame for each
            // mound in range. The distance is tested first, so mounds out of range use up no
            // random draw.
            if (ScarabMoundsTransform[m] is { } mound && Vector3.Distance(mound.Position, ranger) < ScarabAttackDistance
                && World.Random.Range(0, 100) == 25)
            {
                Erupt(m);
            }
        }
    }

    /// <summary>A swarm of 3 to 11 beetles comes out of mound <paramref name="moundNo"/>.</summary>
    public void Erupt(int moundNo)
    {
        if ((uint)moundNo >= (uint)ScarabMoundsTransform.Length || ScarabMoundsTransform[moundNo] is not { } mound)
        {
            return;
        }

        ScarabsComingOut = true;
        ScarabsAttackNo = moundNo;
        ScarabsHowMany = World.Random.Range(3, 12);
        ScarabAllObj?.SetActive(true);
        for (var i = 0; i < ScarabsHowMany; i++)
        {
            SetDangerFlag(i, false);
            ScarabObj[i]?.SetActive(true);
            ScarabColObj[i]?.SetActive(true);
            ScarabAnimation[i]?.Play(BurrowerClips.ScarabUpright);
            ScarabPopingOut[i] = true;
            ScarabPopUpHeight[i] = World.Random.Range(0.05f, 0.2f);
            ScarabDirX[i] = World.Random.Range(0f, 360f);
            if (ScarabTransform[i] is { } beetle)
            {
                // With a depth of 0.1 the beetle has 0.1 + RiseAbove = 0.17 to climb, which takes
                // about 68 frames at 0.0025 each.
                beetle.Position = mound.Position - new Vector3(0f, ScarabPopUpHeight[i], 0f);
                beetle.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, ScarabDirX[i] * MathF.PI / 180f);
            }

            // Each beetle's chase starts a little way out along its own heading, so the swarm spills out
            // of the mound every way before it closes on the ranger.
            if (ScarabFaceKorvath[i] is { } chase)
            {
                var spill = ScarabDirX[i] * MathF.PI / 180f;
                chase.Position = mound.Position + new Vector3(MathF.Sin(spill), 0f, MathF.Cos(spill)) * SpillDistance;
            }

            DrawPace(i);
            ScarabDead[i] = false;
            ScarabDying[i] = false;
        }

        // Beetles beyond this swarm's number stay put away.
        for (var i = ScarabsHowMany; i < MaxScarabs; i++)
        {
            ScarabObj[i]?.SetActive(false);
        }

        if (ScarabSkitter != null)
        {
            ScarabSkitter.Transform.Position = mound.Position;
            ScarabSkitter.Play();
        }
    }

    /// <summary>
    /// Draws a beetle's speed in units per frame, along with how fast and how far its focus on the
    /// ranger may grow.
    /// </summary>
    private void DrawPace(int i)
    {
        ScarabFocusAmount[i] = World.Random.Range(0.000005f, 0.0001f);
        ScarabMaxFocusAmount[i] = World.Random.Range(0.001f, 0.05f);
        ScarabSpeed[i] = World.Random.Range(0.02f, 0.051f);
    }

    private void RunSwarm()
    {
        ScarabsDeadCountNo = 0;
        ScarabsFarAwayNo = 0;
        var mound = ScarabMoundsTransform[ScarabsAttackNo];
        var sumX = 0f;
        var sumZ = 0f;
        var out_ = 0;
        for (var i = 0; i < ScarabsHowMany && i < MaxScarabs; i++)
        {
            var beetle = ScarabTransform[i];
            if (ScarabDying[i] && !ScarabDead[i])
            {
                EndRollOver(i);
            }
            else if (!ScarabDead[i] && beetle != null)
            {
                if (ScarabPopingOut[i])
                {
                    // A rising beetle neither bites nor counts as far away, so the swarm cannot
                    // withdraw until it has come up.
                    Rise(i, beetle, mound);
                }
                else
                {
                    Crawl(i, beetle);
                    if (Vector3.Distance(beetle.Position, RangerTransform!.Position) > FarDistance)
                    {
                        ScarabsFarAwayNo++;
                    }
                }

                sumX += beetle.Position.X;
                sumZ += beetle.Position.Z;
                out_++;
            }

            // Tested after the step above, so a beetle whose roll ended this frame is still
            // counted.
            if (ScarabDead[i] || ScarabDying[i])
            {
                ScarabsDeadCountNo++;
            }
        }

        // The swarm gives up once every beetle still about is far behind: counting the dead in as well,
        // so a swarm thinned by the ranger's gun does not follow him for ever.
        if (ScarabsFarAwayNo > 0 && ScarabsFarAwayNo + ScarabsDeadCountNo >= ScarabsHowMany)
        {
            // With five beetles, two dead and three far off give 3 + 2 >= 5 and the swarm leaves.
            // A swarm with none far away goes to the next test instead.
            Withdraw();
            return;
        }

        if (ScarabsDeadCountNo >= ScarabsHowMany)
        {
            // ScarabAllObj stays active here, unlike in Withdraw, so the last death rolls can
            // still be seen.
            ScarabsComingOut = false;
            ScarabSkitter?.Stop();
            return;
        }

        if (ScarabSkitter != null && out_ > 0)
        {
            var at = ScarabSkitter.Transform.Position;
            // The sound sits at the average x and z of the beetles still about and keeps its own
            // height.
            ScarabSkitter.Transform.Position = new Vector3(sumX / out_, at.Y, sumZ / out_);
        }
    }

    /// <summary>A beetle's death roll has played out: its body is gone.</summary>
    private void EndRollOver(int i)
    {
        // A beetle without an animation counts as finished, so it cannot stay dying for ever.
        if (ScarabAnimation[i] is not { } animation || !animation.IsPlaying(BurrowerClips.ScarabDie))
        {
            ScarabObj[i]?.SetActive(false);
            ScarabDead[i] = true;
        }
    }

    // The swarm is over as soon as its last beetle is hit; the ones still rolling over finish and go.
    private void FinishDying()
    {
        for (var i = 0; i < ScarabsHowMany && i < MaxScarabs; i++)
        {
            if (ScarabDying[i] && !ScarabDead[i])
            {
                EndRollOver(i);
            }
        }
    }

    private void Withdraw()
    {
        ScarabsComingOut = false;
        ScarabAllObj?.SetActive(false);
        ScarabSkitter?.Stop();
        for (var i = 0; i < ScarabsHowMany && i < MaxScarabs; i++)
        {
            if (IsLiving(i))
            {
                // Set directly rather than through Die, so beetles left behind pay no reward.
                ScarabDead[i] = true;
            }
        }

        var flags = OurMainLoop?.ScarbIsTooFar;
        if (flags != null)
        {
            // Clears the danger for the whole array, not just for this swarm's beetles.
            Array.Fill(flags, true);
        }
    }

    private void Rise(int i, Transform beetle, Transform? mound)
    {
        var top = (mound?.Position.Y ?? beetle.Position.Y) + RiseAbove;
        if (beetle.Position.Y < top)
        {
            beetle.Position += new Vector3(0f, RisePerFrame, 0f);
        }
        else
        {
            // Crawling starts on the frame after this one.
            ScarabPopingOut[i] = false;
        }
    }

    private void Crawl(int i, Transform beetle)
    {
        var ranger = RangerTransform!.Position;
        RangerDead = OurAIHumanCharController?.RangerDead ?? OurSceneController?.RangerDead ?? false;
        if (!RangerDead && Vector3.Distance(beetle.Position, ranger) < BiteDistance && !RangerRides && OurCarMain is not { JeepPickRiffle: true })
        {
            // Sent on every frame of contact by each touching beetle, so damage adds up with both
            // time and number.
            OurMainLoop?.SendMessage(MessageNames.HealthMinus, AnimalAttackDamage);
        }

        if (World.Random.Range(0, 125) == 25)
        {
            DrawPace(i);
        }

        // Focus grows to at least about 0.004 even when the drawn maximum is lower; steps of
        // 0.0001 cover that much in 40 frames.
        if (ScarabCurrentFocus[i] < 0.004f || ScarabCurrentFocus[i] < ScarabMaxFocusAmount[i])
        {
            ScarabCurrentFocus[i] += ScarabFocusAmount[i];
        }

        var chase = ScarabFaceKorvath[i];
        if (chase != null)
        {
            // Moves a fixed share of the remaining gap: at 0.004 the point needs about 173 frames
            // to halve its distance to a ranger standing still.
            chase.Position = Vector3.Lerp(chase.Position, ranger, Math.Clamp(ScarabCurrentFocus[i], 0f, 1f));
            var pointer = ScarabLookAt[i];
            if (pointer != null)
            {
                pointer.Position = beetle.Position;
                var flat = chase.Position - beetle.Position;
                flat.Y = 0f;
                // A zero vector cannot be normalized, so a beetle right on its chase point keeps
                // its last heading.
                if (flat.LengthSquared() > 1e-8f)
                {
                    pointer.Rotation = Transform.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
                    ScarabDirX[i] = MathF.Atan2(flat.X, flat.Z) * 180f / MathF.PI;
                }
            }
        }

        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, ScarabDirX[i] * MathF.PI / 180f);
        var rotation = heading;
        if (World.Physics.Raycast(beetle.Position + new Vector3(0f, GroundRayLift, 0f), -Vector3.UnitY, GroundRayLength + GroundRayLift, out var hit, TerrainLayerMask))
        {
            // The lift is taken off again and 0.01 left as clearance. A beetle 0.2 under the
            // surface gets a hit at 0.8, so it moves up 0.21.
            beetle.Position -= new Vector3(0f, hit.Distance - GroundRayLift - 0.01f, 0f);
            // The right-hand rotation applies first: turn to the heading, then lean with the
            // ground.
            var tilt = FromTo(Vector3.UnitY, hit.Normal) * heading;
            rotation = Quaternion.Slerp(heading, tilt, Math.Clamp(Time.DeltaTime * GrdSmooth, 0f, 1f));
        }

        beetle.Rotation = rotation;
        // The step is level, along the heading without the lean; the next frame's ray corrects the
        // height.
        beetle.Position += Vector3.Transform(Vector3.UnitZ, heading) * ScarabSpeed[i];
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        // Rounding can push the dot product just past 1, where Acos would give NaN.
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        // Parallel directions leave no axis to turn about; flat ground ends here with no tilt.
        if (axis.LengthSquared() < 1e-10f)
        {
            return Quaternion.Identity;
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    /// <summary>
    /// True means the beetle is no danger: Erupt sets false, Die sets true. A missing or shorter
    /// array is simply skipped.
    /// </summary>
    private void SetDangerFlag(int i, bool tooFar)
    {
        var flags = OurMainLoop?.ScarbIsTooFar;
        if (flags != null && (uint)i < (uint)flags.Length)
        {
            flags[i] = tooFar;
        }
    }
}
