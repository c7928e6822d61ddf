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
public sealed class AICanyonCharacterController : Component
{
    public const int DestinationRedrawMax = 16;
    public const float NearRanger = 20f;
    public const float FarRanger = 50f;

    public bool AnimalOn;
    public bool AnimalPause;
    public bool GameBegin = true;
    public int AnimalUniqueNo;
    public int AnimalShopNo;
    public int AnimalQuestNo;
    public int AnimalTypeNo;

    public float AnimalRunSpeed = 5.2f;
    public float AnimalWalkSpeed = 1f;
    public float AnimalMoveSpeed = 1f;
    public float SpeedCalc = 1f;
    public float RunSpeedNew;
    public float AnimaRecordSpeed;
    public float AnimaRecordAccel;
    public float DistRemanining;
    public float AnimalHitCountDie = 3f;
    public float NearMissDistance = 25f;
    public float XpAddValue;
    public float AnimalInRangeDistance = 70f;
    public float RangerAttackDistanceMin = 35f;
    public float RangerAttackDistanceMax = 50f;
    public float RangerAttackDistance;
    public float AnimalSpawnHeight;
    public float GasHealth = 40f;

    public bool AnimaCanyonRun;
    public bool AnimalIdle;
    public bool AnimalWalk;
    public bool AnimalRun;
    public bool AnimalDying;
    public bool AnimalDead;
    public bool GasCanisterOn;
    public bool[] ProxMineActive = new bool[AICharacterController.MineSlots];
    public float AnimalHitCount;
    public float AnimalFadeDead;
    public float RangerDistance;
    public float AnimalOverallSpeed;
    public int TooFarCount;

    public Transform?[] SpawnTransform = Array.Empty<Transform?>();
    public int SpawnMax;
    public Transform?[] SuvannahTransform = Array.Empty<Transform?>();
    public int SuvannahMax;

    public GameObject? AnimalCodeObj;
    public GameObject? AnimalObj;
    public Transform? AnimalTransform;
    public Transform? AnimalColTrans;
    public RigidBody? AnimalRigidbody;
    public Animation? AnimalAnimation;
    public Material? AnimalMaterial;
    public Material? AnimalFadeMaterial;
    public MeshRenderer?[] AnimalRenderers = Array.Empty<MeshRenderer?>();
    public GameObject? AnimalShadowObj;
    public GameObject? AnimalShadowRealObj;
    public GameObject? AnimalWaterSplashStanding;
    public GameObject? HitParticles;
    public GameObject? MineExposion;
    public NavAgent? AnimalAgent;
    public AudioSource? AnimalSound;
    public AudioSource? AnimalGallopSound;

    public MainLoop? OurMainLoop;
    public Quest? OurQuest;
    public SceneController? OurSceneController;
    public AIHumanCharacterController? OurAIHumanCharController;
    public GunAimer? OurGunAimer;
    public WeaponStateController? OurWeaponStateController;
    public GameObject? AnimalsObj;
    public Transform? RangerTransform;
    public Transform? GasCanisterTrans;
    public Transform?[] ProxMineTrans = new Transform?[AICharacterController.MineSlots];

    private Transform Self => AnimalTransform ?? Transform;

    protected override void Awake()
    {
        AnimalCodeObj ??= GameObject;
        var holder = World.FindWithTag(Tags.AreaParts)?.GetComponent<GameControlScripts>();
        if (holder == null)
        {
            return;
        }

        OurMainLoop = holder.OurMainLoop;
        OurQuest = holder.OurQuest;
        OurSceneController = holder.OurSceneController;
        OurAIHumanCharController = holder.OurAIHumanCharController;
        OurWeaponStateController = holder.OurWeaponStateController;
        OurGunAimer = holder.HumanObj?.GetComponentInChildren<GunAimer>(true);
        AnimalsObj = holder.AnimalsObj;
        var scene = OurSceneController;
        if (scene != null)
        {
            GasCanisterTrans = scene.GasCanisterTrans;
            Array.Copy(scene.ProxMineTrans, ProxMineTrans, Math.Min(scene.ProxMineTrans.Length, ProxMineTrans.Length));
            RangerTransform = scene.RangerTransform;
            SpawnMax = Math.Min(scene.CanyonSpawnMax, scene.CanyonSpawnTransform.Length);
            SpawnTransform = (Transform?[])scene.CanyonSpawnTransform.Clone();
            SuvannahMax = Math.Min(scene.CanyonSvannahMax, scene.CanyonSvannahTransform.Length);
            SuvannahTransform = (Transform?[])scene.CanyonSvannahTransform.Clone();
        }

        RangerTransform ??= holder.RangerTransform;
        AnimalInRangeDistance = OurMainLoop?.FarClipPlaneMax ?? AnimalInRangeDistance;
    }

    // ================= Messages =================

    /// <summary>A new hunt: the runner hides and waits for the jeep to enter the canyon.</summary>
    public void Restart()
    {
        GameBegin = true;
        AnimalObj?.SetActive(false);
    }

    public void CanyonOn(int ignored)
    {
        _ = ignored;
        var unlocked = OurMainLoop?.AnimalsUnlocked;
        if (unlocked != null && (uint)AnimalShopNo < (uint)unlocked.Length && unlocked[AnimalShopNo])
        {
            AnimalOn = true;
            AnimalCodeObj?.SetActive(true);
            Activate();
        }
    }

    public void CanyonOff(int ignored)
    {
        _ = ignored;
        AnimalOn = false;
        AnimalObj?.SetActive(false);
    }

    public void MakePause(int AnimalKillNo)
    {
        if (!AnimalOn || AnimalKillNo == AnimalUniqueNo)
        {
            return;
        }

        AnimalPause = true;
        CreatureLooks.SetAnimationSpeed(AnimalAnimation, 0f);
        if (AnimalAgent is { Enabled: true } agent)
        {
            AnimaRecordSpeed = agent.Speed;
            AnimaRecordAccel = agent.Acceleration;
            if (agent.HasPath)
            {
                agent.IsStopped = true;
            }
        }
    }

    public void UnPause()
    {
        if (!AnimalOn)
        {
            return;
        }

        CreatureLooks.SetAnimationSpeed(AnimalAnimation, 1f);
        if (AnimalAgent is { Enabled: true } agent)
        {
            agent.Speed = AnimaRecordSpeed;
            agent.Acceleration = AnimaRecordAccel;
            if (agent.HasPath)
            {
                agent.IsStopped = false;
            }
        }

        AnimalPause = false;
    }

    public void StartRender() => CreatureLooks.SetRenderersEnabled(AnimalRenderers, true);

    public void StopRender()
    {
        CreatureLooks.SetRenderersEnabled(AnimalRenderers, false);
        AnimalShadowObj?.SetActive(false);
        AnimalShadowRealObj?.SetActive(false);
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

    public void OnFire(Vector3 HitPoint) => Shot(HitPoint, OurGunAimer != null ? OurGunAimer.RayHitSomething : default);

    public void OnArrow(Vector3 HitPoint) => Shot(HitPoint, OurAIHumanCharController != null ? OurAIHumanCharController.RayHitSomething : default);

    // ================= Activation and moves =================

    public void Activate()
    {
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
        AnimalFadeDead = 0f;
        CreatureLooks.SetOpacity(AnimalFadeMaterial, 0f);
        CreatureLooks.UseMaterial(AnimalRenderers, AnimalFadeMaterial);
        AnimalShadowObj?.SetActive(false);
        AnimalShadowRealObj?.SetActive(false);
        AnimalRigidbody?.WakeUp();
        RangerAttackDistance = World.Random.Range(RangerAttackDistanceMin, RangerAttackDistanceMax);
        CreatureLooks.SetRenderersEnabled(AnimalRenderers, true);
        if (AnimalAgent != null)
        {
            AnimalAgent.Enabled = false;
        }

        NewSpawn();
        var run = AnimalAnimation?[ClipNames.Run];
        if (run != null)
        {
            run.NormalizedTime = World.Random.Range(0.05f, 0.95f);
        }

        AnimalAnimation?.CrossFade(ClipNames.Run, 0.3f);
        AnimalGallopSound?.Play();
        GameBegin = false;
        Self.Position += new Vector3(World.Random.Range(-0.1f, 0.1f), 0f, World.Random.Range(-0.1f, 0.1f));
        var euler = Self.EulerAngles;
        Self.Rotation = Transform.FromEuler(new Vector3(euler.X, World.Random.Range(0f, 360f), 0f));
        AnimalWaterSplashStanding?.SetActive(false);
        if (AnimalAgent != null)
        {
            AnimalAgent.IsStopped = false;
        }
    }

    public void NewSpawn()
    {
        var start = Pick(SpawnTransform, World.Random.Range(0, SpawnMax));
        if (start != null)
        {
            AnimalAgent?.ResetPath();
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

        NewMoveSpeed(AnimalRunSpeed - 2f, AnimalRunSpeed);
        AnimalAnimation?.CrossFade(ClipNames.Run, 0.3f);
        AnimalGallopSound?.Play();
        AnimalSound?.Play();
        NewDest();
        RangerAttackDistance = World.Random.Range(RangerAttackDistanceMin, RangerAttackDistanceMax);
    }

    /// <summary>A savannah point at least 5 away; bad data costs 16 draws at most, the last one stands.</summary>
    public void NewDest()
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
        var destination = DrawSavannah(SuvannahMax, 10f);
        AnimalMoveSpeed = AnimalWalkSpeed;
        SpeedCalc = 1f / Math.Max(0.01f, AnimalWalkSpeed);
        if (AnimalAgent != null)
        {
            AnimalAgent.Speed = AnimalWalkSpeed;
        }

        GoTo(destination);
    }

    private Transform? DrawSavannah(int max, float minDistance)
    {
        var position = Self.Position;
        var point = Pick(SuvannahTransform, World.Random.Range(0, max));
        for (var redraw = 0; redraw < DestinationRedrawMax && (point == null || Vector3.Distance(point.Position, position) < minDistance); redraw++)
        {
            point = Pick(SuvannahTransform, World.Random.Range(0, max));
        }

        return point;
    }

    private void GoTo(Transform? destination)
    {
        if (AnimalAgent == null)
        {
            return;
        }

        AnimalAgent.Enabled = true;
        if (destination != null)
        {
            AnimalAgent.SetDestination(destination.Position);
        }

        AnimalAgent.IsStopped = false;
    }

    private void NewMoveSpeed(float min, float max)
    {
        AnimalMoveSpeed = World.Random.Range(min, max);
        SpeedCalc = 1f / Math.Max(0.01f, AnimalMoveSpeed);
        if (AnimalAgent != null)
        {
            AnimalAgent.Speed = AnimalMoveSpeed;
        }
    }

    private static Transform? Pick(Transform?[] table, int index) => (uint)index < (uint)table.Length ? table[index] : null;

    // ================= The frame =================

    protected override void Update()
    {
        if (!AnimalOn || AnimalPause || AnimalObj is { ActiveSelf: false })
        {
            return;
        }

        // 1
        var position = Self.Position;
        RangerDistance = RangerTransform != null ? Vector3.Distance(position, RangerTransform.Position) : float.MaxValue;
        DistRemanining = AnimalAgent != null ? Vector3.Distance(position, AnimalAgent.Destination) : 0f;

        // 2
        if (!AnimalDying && !AnimalDead && AnimalFadeDead >= 1f - CreatureLooks.FadeEpsilon)
        {
            if (FieldItems(position))
            {
                return;
            }

            AnimalOverallSpeed = AnimalAgent != null ? AnimalAgent.Velocity.Length() : 0f;
            RunSpeedNew = Math.Min(1f, AnimalOverallSpeed * SpeedCalc);
            Roam();
        }

        // 8
        if (AnimalDying && !CreatureLooks.IsPlaying(AnimalAnimation, ClipNames.Die))
        {
            OurMainLoop?.SendMessage(MessageNames.StatsSetUp, AnimalTypeNo);
            AnimalDying = false;
            AnimalDead = true;
            AnimalShadowObj?.SetActive(false);
            AnimalShadowRealObj?.SetActive(false);
            AnimalFadeDead = 1f;
            CreatureLooks.SetOpacity(AnimalFadeMaterial, 1f);
            CreatureLooks.UseMaterial(AnimalRenderers, AnimalFadeMaterial);
        }

        // 9: a dead runner stays down until the jeep enters the canyon again.
        if (AnimalDead)
        {
            if (CreatureLooks.RenderersEnabled(AnimalRenderers) && AnimalFadeDead > 0f)
            {
                AnimalFadeDead -= 0.01f;
                CreatureLooks.SetOpacity(AnimalFadeMaterial, AnimalFadeDead);
            }

            return;
        }

        // 10
        if (!AnimalDying && AnimalFadeDead < 1f - CreatureLooks.FadeEpsilon)
        {
            AnimalFadeDead += 0.05f;
            CreatureLooks.SetOpacity(AnimalFadeMaterial, AnimalFadeDead);
            if (AnimalFadeDead >= 1f - CreatureLooks.FadeEpsilon)
            {
                AnimalFadeDead = 1f;
                CreatureLooks.UseMaterial(AnimalRenderers, AnimalMaterial);
            }
        }
    }

    // Gas and mines as the ground creatures meet them; true when the runner died of them.
    private bool FieldItems(Vector3 position)
    {
        if (GasCanisterOn && GasCanisterTrans != null)
        {
            if (Vector3.Distance(position, GasCanisterTrans.Position) < AICharacterController.GasRadius)
            {
                GasHealth -= AICharacterController.GasDamagePerFrame;
                if (AnimalIdle)
                {
                    MakeRun();
                }
            }

            if (GasHealth <= 0f)
            {
                Die();
                return true;
            }
        }

        for (var i = 1; i < ProxMineActive.Length; i++)
        {
            var mine = ProxMineTrans[i];
            if (!ProxMineActive[i] || mine == null || Vector3.Distance(position, mine.Position) >= AICharacterController.MineRadius)
            {
                continue;
            }

            if (MineExposion != null)
            {
                World.Instantiate(MineExposion, mine.Position, mine.Rotation);
            }

            AnimalsObj?.BroadcastMessage(MessageNames.TurnMineOff, i);
            ProxMineActive[i] = false;
            OurAIHumanCharController?.SendMessage(MessageNames.TurnMineOff, i);
            Die();
            return true;
        }

        return false;
    }

    private void Roam()
    {
        var animation = AnimalAnimation;

        // 3
        if (AnimaCanyonRun)
        {
            SetClipSpeed(ClipNames.Run);
            if (World.Random.Range(0, 2000) == 200)
            {
                AnimalSound?.Play();
            }

            if (World.Random.Range(0, 900) == 200)
            {
                NewMoveSpeed(AnimalRunSpeed - 2f, AnimalRunSpeed);
            }

            var stale = AnimalAgent != null && AnimalAgent.IsPathStale;
            if (DistRemanining < 2f || stale || (DistRemanining < 50f && AnimalOverallSpeed == 0f))
            {
                AnimaCanyonRun = false;
                AnimalIdle = true;
                animation?.CrossFade(ClipNames.Idle, 0.3f);
                AnimalGallopSound?.Stop();
                StopAgent();
            }

            return;
        }

        // 4
        if ((AnimalIdle || AnimalWalk) && RangerDistance < NearRanger)
        {
            MakeRun();
        }

        // 5
        if (AnimalIdle && World.Random.Range(0, 1500) == 700)
        {
            WalkOff();
        }

        // 6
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

        // 7
        if (AnimalRun)
        {
            SetClipSpeed(ClipNames.Run);
            if (RangerDistance < NearRanger && DistRemanining <= 2f)
            {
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
        if (AnimalAgent is { Enabled: true } agent)
        {
            agent.IsStopped = true;
        }
    }

    // ================= Shots =================

    private void Shot(Vector3 hitPoint, RaycastHit record)
    {
        if (!AnimalOn || AnimalObj is { ActiveSelf: false } || AnimalDying || AnimalDead || OurMainLoop is { BulletHitSomething: true })
        {
            return;
        }

        if (!CreatureLooks.IsHitOn(record, AnimalRigidbody))
        {
            if (!AnimaCanyonRun && AnimalIdle && Vector3.Distance(Self.Position, hitPoint) < NearMissDistance)
            {
                MakeRun();
            }

            return;
        }

        AnimalHitCount += OurWeaponStateController is { CompoundBowOn: true } ? 0.75f : 1f;
        CreatureLooks.Bleed(World, HitParticles, record, hitPoint, AnimalColTrans);
        if (AnimalHitCount >= AnimalHitCountDie)
        {
            Die();
        }
    }

    public void Die()
    {
        if (AnimalDying || AnimalDead)
        {
            return;
        }

        var ranger = OurAIHumanCharController;
        if (ranger != null)
        {
            if (ranger.BoneStartTransform != null)
            {
                ranger.BoneStartTransform.Position = Self.Position;
            }

            ranger.SendMessage(RangerMessages.BoneReward);
        }

        if (OurQuest != null)
        {
            OurQuest.AnimalKilledNo = AnimalQuestNo;
            OurQuest.QuestCheck();
        }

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
            agent.Enabled = false;
        }

        // The stampede pays the latest kill only: a pending award is replaced, not added to.
        CreatureLooks.Award(OurMainLoop, XpAddValue, replacePending: true);
    }
}
