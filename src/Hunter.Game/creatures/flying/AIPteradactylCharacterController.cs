/*
 * Flies one pterodactyl through its whole life, frame by frame. Activate places it away from the
 * ranger and NewDest gives it a goal; Update then runs cruise, swoop or attack as the four flight
 * flags select, and each of these hands over by setting the next flag and clearing its own. Gas,
 * blasts and shots end in Die, which swaps the agent-driven body for a rag doll; Fall waits for
 * that to settle, and FadeRagdoll fades it and calls Activate for the next life. Start must have
 * filled SpawnTransform before Activate draws from it.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// The pterodactyl: cruises high between spawn points, flapping and gliding by turns; swoops at a ranger
/// who comes within 75, bites him in reach and climbs back to cruising once he is 15 away. One bullet or
/// two arrows bring it down as a rag doll, which fades once it has come to rest.
/// </summary>
public sealed class AIPteradactylCharacterController : FlyingCreature
{
    public const string FlapClip = "PteradactylFlap";
    public const string GlideClip = "PteradactylGlide";
    public const string AttackClip = "PteradactylAttack";
    /// <summary>
    /// The distances nest: 1.85 to bite, 5 to attack, 15 to break off, 75 to swoop. The break-off
    /// distance has to stay above the attack distance, or an attack would end as soon as it began.
    /// </summary>
    public const float SwoopDistance = 75f;
    public const float AttackDistance = 5f;
    public const float BiteDistance = 1.85f;
    public const float ReturnDistance = 15f;
    public const float RespawnDistance = 175f;
    public const int BiteFrames = 45;
    public const float CruiseFloor = 5f;
    public const float CruiseCeiling = 18f;

    // A rag doll only counts as at rest once it has had time to start falling, and it is called at rest
    // after this long even if it hangs in a tree.
    public const int RestCheckFrom = 10;
    public const int RestCheckMax = 300;

    public Transform? Pterdactyl;
    public float PterdactylFlySpeed = 9f;
    public float PterdactylGlideSpeed = 6f;
    public float PterdactylSwoopSpeed = 12f;
    /// <summary>
    /// Update multiplies this into the slide of a new life fading in; the agent is given its speed
    /// separately, through FlyTo and SetSpeed.
    /// </summary>
    public float PterdactylSpeed;
    /// <summary>
    /// Update flies the creature only while one of the four flags from here to PterdactylAttack is
    /// set; Die clears them all.
    /// </summary>
    public bool PterdactylFlap;
    public bool PterdactylGlide;
    public bool PterdactylSwoop;
    public bool PterdactylAttack;
    public float PterdactylHitCount;
    /// <summary>
    /// Counts frames within BiteDistance and keeps its value while the ranger is out of reach, so
    /// within one attack his time in reach adds up across short escapes.
    /// </summary>
    public int PterdactylAttackCount;
    public bool PterdactylDying;
    public bool PterdactylDead;
    public float AnimalDistance;
    public bool RangerDead;
    public Transform?[] SpawnTransform = Array.Empty<Transform?>();
    public int TerrainLayerMask = Layers.AllLayers;
    public Material? FadeRagPterdactylMat;
    public MeshRenderer? PterdactylRagRenderer;
    public GameObject? PterdactylColObj;
    public AudioSource? PterdactylScreamSound;
    public AudioSource? PterdactylWingSound;
    public RagdollInstantiator? OurRagdollInstantiator;

    /// <summary>The fallen body's rigid body while it falls.</summary>
    public RigidBody? PterdactylRigidbody;

    private readonly List<MeshRenderer> _ragRenderers = new();
    /// <summary>
    /// Frames since Die, which sets it to 0; Fall measures both its earliest and its latest end by
    /// it.
    /// </summary>
    private int _fallFrames;
    private float _ragFade;

    public float PterdactylFadeDead => AnimalFadeDead;

    protected override void Start()
    {
        PrepareFlight();
        AnimalInRangeDistance = InRangeFromDirector();
        var scene = OurSceneController;
        if (scene == null)
        {
            return;
        }

        SpawnMax = OurMainLoop is { Is4x4Edition: true } ? SceneController.CompactSpawnCount : scene.DravikLocalSpawnMax;
        // Array.Copy throws if asked for more than the source holds, so the count is cut to the
        // table's length first.
        SpawnMax = Math.Min(SpawnMax, scene.DravikSpawnTransform.Length);
        SpawnTransform = new Transform?[SpawnMax];
        Array.Copy(scene.DravikSpawnTransform, SpawnTransform, SpawnMax);
        SpawnMin = 0;
    }

    // ================= Messages =================

    /// <summary>The pterodactyl is on whatever the player owns.</summary>
    public override void UpdateOn() => AnimalOn = true;

    // The agent keeps flying through a pause; only the wings stop.
    protected override void HoldMovement()
    {
    }

    protected override void ResumeMovement()
    {
    }

    // ================= Life =================

    public override void Activate()
    {
        // The pterodactyl reads its range once, at the start: it steers by distances of its own.
        if (!BeginFlight(readRange: false))
        {
            return;
        }

        AnimalDying = PterdactylDying = false;
        AnimalDead = PterdactylDead = false;
        PterdactylHitCount = 0f;
        PterdactylAttackCount = 0;
        PterdactylFlap = PterdactylGlide = PterdactylSwoop = PterdactylAttack = false;
        GasHealth = 100f;
        UseFadeMaterial(0f);
        AnimalObj?.SetActive(true);
        PterdactylColObj?.SetActive(true);
        // The last life's rag doll goes here, and the reference to its body is dropped with it.
        OurRagdollInstantiator?.DestroyDie();
        PterdactylRigidbody = null;
        SetRenderersEnabled(true);
        HideShadows();
        PterdactylSpeed = PterdactylFlySpeed;
        if (AnimalAgent != null)
        {
            // Written straight to the agent, so the body does not move. The rise to 8 further down
            // goes through SetBaseOffset, which also lifts the body by the difference, 7.5. The
            // agent stays off until FlyTo, called from NewDest, switches it on.
            AnimalAgent.BaseOffset = 0.5f;
            AnimalAgent.Enabled = false;
        }

        // With no ranger known, the distance is measured from where the last life ended. DrawAway
        // stops after a bounded number of draws, so the point may still be nearer than 175.
        var ranger = RangerTransform?.Position ?? Self.Position;
        var spawn = DrawAway(SpawnTransform, 0, SpawnMax, ranger, RespawnDistance);
        if (spawn != null)
        {
            AnimalAgent?.Warp(spawn.Position);
            if (AnimalAgent == null)
            {
                Self.Position = spawn.Position;
            }
        }

        // Has to follow the move to the spawn point, because NewDest measures its 10 units from
        // the present position.
        NewDest();
        SetBaseOffset(8f);
        if (PterdactylWingSound is { IsPlaying: false })
        {
            PterdactylWingSound.Play();
        }

        GameBegin = false;
    }

    /// <summary>A new cruising goal among the ranger's spawn points, at a new speed; fast flaps, slow glides.</summary>
    public override void NewDest()
    {
        var scene = OurSceneController;
        var table = scene?.HumanSpawnTransform ?? Array.Empty<Transform?>();
        // Without a scene the range is empty, and a count larger than the table is cut to its
        // length.
        var max = Math.Min(scene?.HumanSpawnMax ?? 0, table.Length);
        var point = DrawAway(table, SpawnMin, max, Self.Position, 10f);
        var speed = Rand.Range(PterdactylGlideSpeed, PterdactylFlySpeed);
        // Without a point the agent keeps its old goal, yet the wing flags below are still set, so
        // Update goes on cruising and a later call can draw again.
        if (point != null)
        {
            FlyTo(point.Position, speed);
        }

        if (speed > 5.5f)
        {
            AnimalAnimation?.Play(FlapClip);
            PterdactylFlap = true;
            PterdactylGlide = false;
        }
        else
        {
            AnimalAnimation?.Play(GlideClip);
            PterdactylFlap = false;
            PterdactylGlide = true;
        }
    }

    protected override void Update()
    {
        if (!AnimalOn || AnimalPause)
        {
            return;
        }

        // How far the ranger is; the shadow shows near.
        AnimalDistance = DistanceToRanger();
        ShowShadowByDistance();

        // In the air: cruise, swoop or attack.
        if (IsLive && (PterdactylFlap || PterdactylGlide || PterdactylSwoop || PterdactylAttack))
        {
            // Die has then already cleared the flight flags, so the fall starts on the next frame.
            if (DiedOfGas())
            {
                return;
            }

            // Reads float.MaxValue when there is no ranger: no swoop, attack or bite can then
            // start.
            AnimalDistance = DistanceToRanger();
            RangerDead = OurAIHumanCharController?.RangerDead ?? false;
            if (PterdactylFlap || PterdactylGlide)
            {
                Cruise();
            }

            // Cruise may just have set this flag, and the first swoop step then runs in the same
            // frame. The first attack step waits for the next frame, because it hangs on the else.
            if (PterdactylSwoop)
            {
                Swoop();
            }
            else if (PterdactylAttack)
            {
                Attack();
            }
        }

        // Shot down: fall.
        if (PterdactylDying)
        {
            Fall();
        }
        else if (PterdactylDead)
        {
            // Dead: the body fades.
            FadeRagdoll();
        }
        else if (AnimalFadeDead < 1f - CreatureLooks.FadeEpsilon)
        {
            // 5: a new life slides in along its heading as it fades in.
            Self.Position += Self.Forward * PterdactylSpeed * Time.DeltaTime;
            FadeInLivingBody();
        }
    }

    private void Cruise()
    {
        // One draw decides several things: 75 itself changes between flapping and gliding, lower
        // values sink, 250 picks a new goal and values over 300 climb. About 200 of the 500 values
        // climb and only 75 sink, so a long cruise drifts up towards CruiseCeiling.
        var roll = Rand.Range(0, 500);
        if (roll == 75 && !PterdactylSwoop)
        {
            if (PterdactylFlap)
            {
                AnimalAnimation?.CrossFade(GlideClip, 0.3f);
                PterdactylSpeed = PterdactylGlideSpeed;
                PterdactylFlap = false;
                PterdactylGlide = true;
            }
            else
            {
                AnimalAnimation?.CrossFade(FlapClip, 0.3f);
                PterdactylSpeed = PterdactylFlySpeed;
                PterdactylFlap = true;
                PterdactylGlide = false;
            }
        }

        if (roll < 75)
        {
            Sink(0.0125f, CruiseFloor);
        }

        if (roll == 250)
        {
            NewDest();
        }

        if (roll > 300)
        {
            Climb(0.0125f, CruiseCeiling);
        }

        if (Arrived(10f))
        {
            NewDest();
        }

        // Clearing both wing flags below is what keeps Cruise from running again during the swoop.
        if (AnimalDistance < SwoopDistance && !RangerDead && !PterdactylSwoop && !PterdactylAttack)
        {
            AnimalAnimation?.CrossFade(FlapClip, 0.3f);
            PterdactylSwoop = true;
            PterdactylSpeed = PterdactylSwoopSpeed;
            PterdactylFlap = PterdactylGlide = false;
            SetSpeed(PterdactylSwoopSpeed);
            // It is a danger now: the health bar shows while it comes down on the ranger.
            SetDanger(tooFar: false);
            Scream();
        }
    }

    /// <summary>
    /// Chases the ranger while losing 0.0125 of height a frame, down to an offset of 1. Here the
    /// swoop ends only by coming within AttackDistance of a living ranger.
    /// </summary>
    private void Swoop()
    {
        FollowRanger();
        Sink(0.0125f, 1f);
        if (AnimalDistance < AttackDistance && !RangerDead && !PterdactylAttack)
        {
            PterdactylAttack = true;
            PterdactylSwoop = false;
            // Starting with a full count makes the first frame in reach bite at once: 45 becomes
            // 46, which is over 44.
            PterdactylAttackCount = BiteFrames;
            AnimalAnimation?.CrossFade(AttackClip, 0.3f);
            Scream();
            SetSpeed(Rand.Range(1f, 4f));
        }
    }

    private void Attack()
    {
        FollowRanger();
        var roll = Rand.Range(0, 500);
        // Sinking takes about 300 of the 500 values and climbing about 50, so the creature hovers
        // low, near an offset of 1, with small rises that stop at 3.
        if (roll < 300)
        {
            Sink(0.01f, 1f);
            if (roll == 150)
            {
                SetSpeed(Rand.Range(1f, 3f));
            }
        }
        else if (roll > 450)
        {
            Climb(0.01f, 3f);
        }

        if (Rand.Range(0, 350) == 75 && PterdactylScreamSound is { IsPlaying: false })
        {
            Scream();
        }

        if (AnimalDistance < BiteDistance && !RangerDead)
        {
            PterdactylAttackCount++;
            // After a bite the count restarts at 0, so the next one lands on the 45th further
            // frame in reach, when 45 is over 44.
            if (PterdactylAttackCount > BiteFrames - 1)
            {
                OurMainLoop?.SendMessage(MessageNames.HealthMinus, AnimalAttackDamage);
                PterdactylAttackCount = 0;
                PterdactylSpeed = 0f;
            }
        }

        // No new goal is set here; the agent keeps heading for the last one until Cruise draws
        // another. Cruise also makes its own range test on the next frame, and as 15 lies well
        // inside 75, a living ranger still near sets off a new swoop.
        if (AnimalDistance > ReturnDistance && !RangerDead)
        {
            AnimalAnimation?.CrossFade(FlapClip, 0.3f);
            PterdactylAttack = false;
            SetSpeed(Rand.Range(PterdactylGlideSpeed, PterdactylFlySpeed));
            PterdactylFlap = true;
            // Back up to cruising height: no longer a danger to show.
            SetDanger(tooFar: true);
        }
    }

    private void Fall()
    {
        _fallFrames++;
        var body = PterdactylRigidbody;
        var still = body == null || body.Velocity.Length() < 0.5f;
        // Ends no sooner than frame 10, then on the first frame slower than 0.5, and at frame 300
        // whatever the speed. A missing body counts as still, so it ends at frame 10.
        if ((_fallFrames < RestCheckFrom || !still) && _fallFrames < RestCheckMax)
        {
            return;
        }

        PterdactylDying = AnimalDying = false;
        PterdactylDead = AnimalDead = true;
        HideShadows();
        _ragFade = 1f;
        CreatureLooks.SetOpacity(FadeRagPterdactylMat, 1f);
        // Opacity is set to full before the swap, so the body does not appear with what the last
        // fade left in the material.
        UseRagMaterial(FadeRagPterdactylMat);
    }

    private void FadeRagdoll()
    {
        // A renderer that is switched off holds the fade, and with it the next life; a missing
        // renderer does not.
        if (PterdactylRagRenderer is { Enabled: false })
        {
            return;
        }

        _ragFade -= FadeOutStep;
        CreatureLooks.SetOpacity(FadeRagPterdactylMat, _ragFade);
        if (_ragFade <= CreatureLooks.FadeEpsilon)
        {
            // The next life starts from here: Activate destroys the rag doll and clears the dead
            // flags, which stops this method being called.
            Activate();
        }
    }

    private void UseRagMaterial(Material? material)
    {
        var dead = OurRagdollInstantiator?.dead;
        if (material == null || dead == null)
        {
            return;
        }

        // The list is kept between deaths and reused, so the last rag doll's renderers must be
        // cleared out first.
        _ragRenderers.Clear();
        dead.GetComponentsInChildren(_ragRenderers, true);
        foreach (var renderer in _ragRenderers)
        {
            renderer.Material = material;
        }

        PterdactylRagRenderer = dead.GetComponentInChildren<MeshRenderer>(true);
    }

    // ================= Shots and the kill =================

    protected override void ResolveShot(Vector3 hitPoint, RaycastHit record, bool arrow)
    {
        if (PterdactylDying || PterdactylDead || !AnimalOn || OurMainLoop is { BulletHitSomething: true } || !HitsMe(record))
        {
            return;
        }

        CreatureLooks.Bleed(World, HitParticles, record, hitPoint, AnimalColTrans);
        Scream();
        // One bullet reaches 1 at once. A first arrow gives 0.75 and leaves it flying; a second
        // makes 1.5 and kills. Activate sets the sum back to 0.
        PterdactylHitCount += arrow ? 0.75f : 1f;
        AnimalHitCount = PterdactylHitCount;
        if (PterdactylHitCount >= 1f)
        {
            Die();
        }
    }

    public override void Die()
    {
        if (PterdactylDying || PterdactylDead)
        {
            return;
        }

        KillRewards.StartBones(OurAIHumanCharController, Self.Position);

        // Read before the agent is switched off below, since only an enabled agent's velocity is
        // used; otherwise the body starts from rest.
        var velocity = AnimalAgent is { Enabled: true } agent ? agent.Velocity : Vector3.Zero;
        if (AnimalAgent != null)
        {
            AnimalAgent.Enabled = false;
        }

        // Must come before the lines that read the rag doll's body and renderer, as both are
        // looked up on the object held in dead.
        OurRagdollInstantiator?.Die();
        PterdactylRigidbody = OurRagdollInstantiator?.dead?.GetComponent<RigidBody>();
        if (PterdactylRigidbody != null)
        {
            // It falls on along its line of flight.
            PterdactylRigidbody.Velocity = velocity;
        }

        PterdactylRagRenderer = OurRagdollInstantiator?.dead?.GetComponentInChildren<MeshRenderer>(true);
        if (OstrelJeepGame)
        {
            AnimalsObj?.BroadcastMessage(MessageNames.MakePause, AnimalUniqueNo);
        }

        // From the next Update on, this flag sends the frame to Fall, and it turns away further
        // shots and a second Die.
        PterdactylDying = AnimalDying = true;
        PterdactylSwoop = PterdactylAttack = PterdactylFlap = PterdactylGlide = false;
        _fallFrames = 0;
        SetDanger(tooFar: true);
        PterdactylWingSound?.Stop();
        CreatureLooks.Award(OurMainLoop, XpAddValue);
    }

    /// <summary>
    /// Left empty, so this creature sends no message of its own to the stats when it dies.
    /// </summary>
    protected override void ReportDeathToStats()
    {
    }

    // ================= Helpers =================

    private float DistanceToRanger() => RangerTransform == null ? float.MaxValue : Vector3.Distance(Self.Position, RangerTransform.Position);

    private void FollowRanger()
    {
        if (RangerTransform != null)
        {
            FollowTo(RangerTransform.Position);
        }
    }

    private void Scream() => PterdactylScreamSound?.Play();

    private void SetDanger(bool tooFar)
    {
        if (OurMainLoop != null)
        {
            OurMainLoop.PteroEagleTooFar = tooFar;
        }
    }

    private void ShowShadowByDistance()
    {
        // Of the two shadow objects only the one matching the quality setting is touched, and only
        // when its state has to change. It shows within 60, for a living creature.
        var near = AnimalDistance <= 60f && IsLive && ShadowsOn && !PterdactylDying && !PterdactylDead;
        var shadow = HighestVersion ? AnimalShadowRealObj : AnimalShadowObj;
        if (shadow != null && shadow.ActiveSelf != near)
        {
            shadow.SetActive(near);
        }
    }
}
