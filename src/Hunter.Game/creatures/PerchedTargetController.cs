using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// What the meerkat and the monkey share: a target that sits on a seat the scene controller hands out,
/// shows itself only within range, dies to one hit and fades away to come back on another seat.
/// </summary>
public abstract class PerchedTargetController : Component
{
    public const int TooFarFrames = 60;

    public bool AnimalOn = true;
    public bool AnimalPause;
    public bool GameBegin = true;
    public int AnimalUniqueNo;
    public int AnimalShopNo;
    public int AnimalQuestNo;
    public int AnimalTypeNo;
    public bool OstrelJeepGame;

    public float AnimalHitCountDie = 1f;
    public float NearMissDistance = 25f;
    public float AnimalTooFarDistance = 200f;
    public float AnimalInRangeDistance = 70f;
    public float XpAddValue;

    public bool AnimalDying;
    public bool AnimalDead;
    public float AnimalHitCount;
    public float AnimalFadeDead;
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

    public MainLoop? OurMainLoop;
    public SceneController? OurSceneController;
    public AIHumanCharacterController? OurAIHumanCharController;
    public GunAimer? OurGunAimer;
    public GameObject? AnimalsObj;
    public Transform? RangerTransform;

    protected Transform Self => AnimalTransform ?? Transform;

    /// <summary>The animal's call, also played as it dies.</summary>
    protected abstract AudioSource? Voice { get; }

    /// <summary>The clip it takes when placed on a seat.</summary>
    protected abstract string SeatedClip { get; }

    /// <summary>Asks the scene controller for a seat and moves there.</summary>
    protected abstract void TakeNewSeat();

    /// <summary>Kind-specific state cleared by Activate, before the new seat is drawn.</summary>
    protected virtual void ResetKindState()
    {
    }

    /// <summary>Kind-specific draws made after the new seat.</summary>
    protected virtual void AfterNewSeat()
    {
    }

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
        ResetKindState();
        AnimalDying = false;
        AnimalDead = false;
        AnimalHitCount = 0f;
        AnimalFadeDead = 0f;
        CreatureLooks.SetOpacity(AnimalFadeMaterial, 0f);
        CreatureLooks.UseMaterial(AnimalRenderers, AnimalFadeMaterial);
        AnimalRigidbody?.WakeUp();
        CreatureLooks.SetRenderersEnabled(AnimalRenderers, true);
        TakeNewSeat();
        AfterNewSeat();
        GameBegin = false;
        AnimalAnimation?.CrossFade(SeatedClip);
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
        Voice?.Play();
        CreatureLooks.Award(OurMainLoop, XpAddValue);
    }

    /// <summary>Off or paused: no frame. Otherwise measures the distance to the ranger.</summary>
    protected bool BeginFrame()
    {
        if (!AnimalOn || AnimalPause)
        {
            return false;
        }

        RangerDistance = RangerTransform != null ? Vector3.Distance(Self.Position, RangerTransform.Position) : float.MaxValue;
        return true;
    }

    /// <summary>Beyond the range the body is hidden and, when allowed, moved to a new seat now and then; true when out of range.</summary>
    protected bool HideOutOfRange(float range, bool mayReseat)
    {
        if (RangerDistance < range)
        {
            return false;
        }

        if (AnimalObj is { ActiveSelf: true })
        {
            AnimalColObj?.SetActive(false);
            AnimalBodyObj?.SetActive(false);
            AnimalObj.SetActive(false);
        }

        if (RangerDistance > AnimalTooFarDistance && mayReseat)
        {
            TooFarCount++;
            if (TooFarCount >= TooFarFrames)
            {
                TooFarCount = 0;
                TakeNewSeat();
            }
        }

        return true;
    }

    /// <summary>Coming into range: the body shows and fades in from clear.</summary>
    protected void ShowInRange()
    {
        if (AnimalObj is not { ActiveSelf: false })
        {
            return;
        }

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

    /// <summary>Alive and fully faded in.</summary>
    protected bool IsLive => !AnimalDying && !AnimalDead && AnimalFadeDead >= 1f - CreatureLooks.FadeEpsilon;

    /// <summary>The end of the death clip, the fade out and back to a new seat, or the fade in.</summary>
    protected void RunDeathAndFade()
    {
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

    /// <summary>A shot counts only while the animal is on and alive and no other target took the bullet.</summary>
    protected bool CanBeShot => AnimalOn && !AnimalDying && !AnimalDead && OurMainLoop is not { BulletHitSomething: true };

    /// <summary>Counts a hit when the record is this animal's body; true when it was hit.</summary>
    protected bool TakeHit(Vector3 hitPoint, RaycastHit record)
    {
        if (!CreatureLooks.IsHitOn(record, AnimalRigidbody))
        {
            return false;
        }

        CreatureLooks.Bleed(World, HitParticles, record, hitPoint, AnimalColTrans);
        AnimalHitCount += 1f;
        if (AnimalHitCount >= AnimalHitCountDie)
        {
            Die();
        }

        return true;
    }
}
