using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>A pop-up target: rises from its mound, ducks when the ranger comes close or a shot lands near, and comes up at another mound.</summary>
public sealed class AIMeerkatCharacterController : Component
{
    public const float MoundRaise = 0.15f;
    public const int TooFarFrames = 60;

    public bool AnimalOn = true;
    public bool AnimalPause;
    public bool GameBegin = true;
    public int AnimalUniqueNo;
    public int AnimalShopNo;
    public int AnimalQuestNo;
    public int AnimalTypeNo;
    public bool OstrelJeepGame;
    public int MeerkatNo;

    public float AnimalHitCountDie = 1f;
    public float NearMissDistance = 25f;
    public float AnimalTooFarDistance = 200f;
    public float AnimalInRangeDistance = 70f;
    public float XpAddValue;

    public bool AnimalUp;
    public bool AnimalDown;
    public bool AnimalDying;
    public bool AnimalDead;
    public float AnimalHitCount;
    public float AnimalFadeDead;
    public float AnimaHideDistance;
    public float RangerDistance;
    public int TooFarCount;

    public GameObject? AnimalCodeObj;
    public GameObject? AnimalObj;
    public GameObject? AnimalBodyObj;
    public Transform? AnimalTransform;
    public Transform? AnimalColTrans;
    public GameObject? AnimalColObj;
    public RigidBody? AnimalRigidbody;
    public Animation? AnimalAnimation;
    public Material? AnimalMaterial;
    public Material? AnimalFadeMaterial;
    public MeshRenderer?[] AnimalRenderers = Array.Empty<MeshRenderer?>();
    public GameObject? HitParticles;
    public AudioSource? MeerkatSound;

    public MainLoop? OurMainLoop;
    public SceneController? OurSceneController;
    public AIHumanCharacterController? OurAIHumanCharController;
    public GunAimer? OurGunAimer;
    public GameObject? AnimalsObj;
    public Transform? RangerTransform;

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
        OurSceneController = holder.OurSceneController;
        OurAIHumanCharController = holder.OurAIHumanCharController;
        OurGunAimer = holder.HumanObj?.GetComponentInChildren<GunAimer>(true);
        AnimalsObj = holder.AnimalsObj;
        RangerTransform = holder.RangerTransform;
    }

    protected override void Start() => RangerTransform ??= OurAIHumanCharController?.Transform;

    public void Restart()
    {
        UpdateOn();
        GameBegin = true;
        Activate();
    }

    public void UpdateOn()
    {
        var unlocked = OurMainLoop?.AnimalsUnlocked;
        AnimalOn = unlocked != null && (uint)AnimalShopNo < (uint)unlocked.Length && unlocked[AnimalShopNo];
        if (AnimalOn)
        {
            AnimalCodeObj?.SetActive(true);
        }
        else
        {
            AnimalObj?.SetActive(false);
        }
    }

    public void MakePause(int AnimalKillNo)
    {
        if (AnimalOn && AnimalKillNo != AnimalUniqueNo)
        {
            AnimalPause = true;
            CreatureLooks.SetAnimationSpeed(AnimalAnimation, 0f);
        }
    }

    public void UnPause()
    {
        if (AnimalOn)
        {
            CreatureLooks.SetAnimationSpeed(AnimalAnimation, 1f);
            AnimalPause = false;
        }
    }

    public void StartRender() => CreatureLooks.SetRenderersEnabled(AnimalRenderers, true);

    public void StopRender() => CreatureLooks.SetRenderersEnabled(AnimalRenderers, false);

    public void Activate()
    {
        if (!AnimalOn)
        {
            AnimalObj?.SetActive(false);
            return;
        }

        AnimalInRangeDistance = OurMainLoop != null ? (int)OurMainLoop.FarClipPlaneMax + 10f : AnimalInRangeDistance;
        AnimalCodeObj?.SetActive(true);
        TooFarCount = 0;
        AnimalUp = true;
        AnimalDown = false;
        AnimalDying = false;
        AnimalDead = false;
        AnimalHitCount = 0f;
        AnimalFadeDead = 0f;
        CreatureLooks.SetOpacity(AnimalFadeMaterial, 0f);
        CreatureLooks.UseMaterial(AnimalRenderers, AnimalFadeMaterial);
        AnimalRigidbody?.WakeUp();
        CreatureLooks.SetRenderersEnabled(AnimalRenderers, true);
        NewMound();
        AnimaHideDistance = World.Random.Range(3, 18);
        GameBegin = false;
        AnimalAnimation?.CrossFade(ClipNames.Up);
    }

    /// <summary>Asks the scene controller for a mound and stands on it.</summary>
    public void NewMound()
    {
        var scene = OurSceneController;
        if (scene == null)
        {
            return;
        }

        scene.MeerkatNo = MeerkatNo;
        scene.NewMeerkatSpawn();
        if ((uint)MeerkatNo < (uint)scene.MeerkatTransform.Length && scene.MeerkatTransform[MeerkatNo] is { } marker)
        {
            Self.Position = marker.Position + new Vector3(0f, MoundRaise, 0f);
            Self.Rotation = marker.LocalRotation;
        }
    }

    protected override void Update()
    {
        if (!AnimalOn || AnimalPause)
        {
            return;
        }

        RangerDistance = RangerTransform != null ? Vector3.Distance(Self.Position, RangerTransform.Position) : float.MaxValue;
        var renderRange = (OurMainLoop?.GameCamera?.FarClipPlane ?? AnimalInRangeDistance) + 3f;

        // 1
        if (RangerDistance >= renderRange)
        {
            if (AnimalObj is { ActiveSelf: true })
            {
                AnimalColObj?.SetActive(false);
                AnimalBodyObj?.SetActive(false);
                AnimalObj.SetActive(false);
            }

            if (RangerDistance > AnimalTooFarDistance && !AnimalUp && !AnimalDown)
            {
                TooFarCount++;
                if (TooFarCount >= TooFarFrames)
                {
                    TooFarCount = 0;
                    NewMound();
                }
            }

            return;
        }

        // 2
        if (AnimalObj is { ActiveSelf: false })
        {
            AnimalColObj?.SetActive(true);
            AnimalBodyObj?.SetActive(true);
            AnimalObj.SetActive(true);
            AnimalFadeDead = 0f;
            CreatureLooks.SetOpacity(AnimalFadeMaterial, 0f);
            CreatureLooks.UseMaterial(AnimalRenderers, AnimalFadeMaterial);
            if (!AnimalDying && !AnimalDead)
            {
                AnimalAnimation?.CrossFade(ClipNames.Idle);
            }
        }

        // 3
        if (!AnimalDying && !AnimalDead && AnimalFadeDead >= 1f - CreatureLooks.FadeEpsilon)
        {
            if (AnimalUp)
            {
                if (!CreatureLooks.IsPlaying(AnimalAnimation, ClipNames.Up))
                {
                    AnimalAnimation?.CrossFade(ClipNames.Idle);
                    AnimalUp = false;
                }

                return;
            }

            if (AnimalDown)
            {
                if (!CreatureLooks.IsPlaying(AnimalAnimation, ClipNames.Down))
                {
                    NewMound();
                    AnimalAnimation?.CrossFade(ClipNames.Up);
                    AnimalUp = true;
                    AnimalDown = false;
                }

                return;
            }

            if (RangerDistance < AnimaHideDistance)
            {
                Duck();
                AnimaHideDistance = World.Random.Range(3, 18);
            }

            if (World.Random.Range(0, 900) == 400 && MeerkatSound != null && !MeerkatSound.IsPlaying)
            {
                MeerkatSound.Play();
            }
        }

        // 4
        if (AnimalDying && !CreatureLooks.IsPlaying(AnimalAnimation, ClipNames.Die))
        {
            if (OstrelJeepGame)
            {
                OurMainLoop?.SendMessage(MessageNames.StatsSetUp, AnimalTypeNo);
            }

            AnimalDying = false;
            AnimalDead = true;
            AnimalFadeDead = 1f;
            CreatureLooks.SetOpacity(AnimalFadeMaterial, 1f);
            CreatureLooks.UseMaterial(AnimalRenderers, AnimalFadeMaterial);
        }

        if (AnimalDead)
        {
            if (CreatureLooks.RenderersEnabled(AnimalRenderers))
            {
                AnimalFadeDead -= 0.01f;
                CreatureLooks.SetOpacity(AnimalFadeMaterial, AnimalFadeDead);
                if (AnimalFadeDead <= CreatureLooks.FadeEpsilon)
                {
                    Activate();
                }
            }

            return;
        }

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

    private void Duck()
    {
        AnimalAnimation?.CrossFade(ClipNames.Down);
        AnimalUp = false;
        AnimalDown = true;
    }

    public void OnFire(Vector3 HitPoint)
    {
        if (!AnimalOn || AnimalDying || AnimalDead || OurMainLoop is { BulletHitSomething: true })
        {
            return;
        }

        var record = OurGunAimer != null ? OurGunAimer.RayHitSomething : default;
        if (CreatureLooks.IsHitOn(record, AnimalRigidbody))
        {
            CreatureLooks.Bleed(World, HitParticles, record, HitPoint, AnimalColTrans);
            AnimalHitCount += 1f;
            if (AnimalHitCount >= AnimalHitCountDie)
            {
                Die();
            }

            return;
        }

        if (Vector3.Distance(Self.Position, HitPoint) < NearMissDistance)
        {
            Duck();
        }
    }

    public void Explosion(Vector3 ExplodePosition)
    {
        if (AnimalOn && AnimalObj is not { ActiveSelf: false } && Vector3.Distance(Self.Position, ExplodePosition) < AICharacterController.ExplosionRadius)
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

        AnimalAnimation?.CrossFade(ClipNames.Die);
        AnimalDying = true;
        MeerkatSound?.Play();
        CreatureLooks.Award(OurMainLoop, XpAddValue);
    }
}
