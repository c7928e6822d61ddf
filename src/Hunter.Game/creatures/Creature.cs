using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// What every creature the ranger hunts carries: its body, its links to the hunt, the pause and render
/// switches, and the fade in, death and fade out of its body. The kinds keep their own rules for
/// noticing, moving and dying.
/// </summary>
public abstract class Creature : Component, IMapAnimal
{
    public const float ExplosionRadius = 6f;
    public const float FadeOutStep = 0.01f;
    public const float FadeInStep = 0.05f;

    // ---- State every kind shares ----
    public bool AnimalOn = true;
    public bool AnimalPause;
    public bool GameBegin = true;
    public int AnimalUniqueNo;
    public int AnimalQuestNo;
    public bool AnimalDying;
    public bool AnimalDead;
    public float AnimalHitCount;
    public float AnimalFadeDead;
    public float RangerDistance;
    public int TooFarCount;

    bool IMapAnimal.ShowsOnMap => AnimalOn;

    int IMapAnimal.QuestNumber => AnimalQuestNo;

    // ---- Tuning every kind shares ----
    public float AnimalHitCountDie = 3f;
    public float NearMissDistance = 25f;
    public float AnimalInRangeDistance = 70f;
    public float XpAddValue;

    // ---- Body ----
    public GameObject? AnimalCodeObj;
    public GameObject? AnimalObj;
    public Transform? AnimalTransform;
    public Transform? AnimalColTrans;
    public RigidBody? AnimalRigidbody;
    public Animation? AnimalAnimation;
    public Material? AnimalMaterial;
    public Material? AnimalFadeMaterial;

    /// <summary>Every renderer of the body; each takes the same material.</summary>
    public MeshRenderer?[] AnimalRenderers = Array.Empty<MeshRenderer?>();
    public GameObject? HitParticles;

    // ---- Links to the hunt ----
    public MainLoop? OurMainLoop;
    public SceneController? OurSceneController;
    public AIHumanCharacterController? OurAIHumanCharController;
    public GunAimer? OurGunAimer;
    public GameObject? AnimalsObj;
    public Transform? RangerTransform;

    protected internal Transform Self => AnimalTransform ?? Transform;

    /// <summary>The kill: each kind pays, reports and falls in its own way, once however often it is hit.</summary>
    public abstract void Die();

    /// <summary>A new life: the body reset and placed afresh.</summary>
    public abstract void Activate();

    /// <summary>
    /// The start every new life shares: a kind that is off stays hidden (false); one that is on re-reads
    /// its range from the director and switches its code on.
    /// </summary>
    protected bool BeginNewLife()
    {
        if (!AnimalOn)
        {
            AnimalObj?.SetActive(false);
            return false;
        }

        AnimalInRangeDistance = InRangeFromDirector();
        AnimalCodeObj?.SetActive(true);
        TooFarCount = 0;
        return true;
    }

    /// <summary>Whether a body that has faded away comes straight back as a new life.</summary>
    protected virtual bool ComesBackAfterFade => true;

    /// <summary>Takes the links to the hunt from the area's script holder; null when the scene has none.</summary>
    protected GameControlScripts? LinkToHunt()
    {
        var holder = World.FindWithTag(GameTags.AreaParts)?.GetComponent<GameControlScripts>();
        if (holder == null)
        {
            return null;
        }

        OurMainLoop = holder.OurMainLoop;
        OurSceneController = holder.OurSceneController;
        OurAIHumanCharController = holder.OurAIHumanCharController;
        OurGunAimer = holder.HumanObj?.GetComponentInChildren<GunAimer>(true);
        AnimalsObj = holder.AnimalsObj;
        return holder;
    }

    // ================= Messages =================

    public void MakePause(int AnimalKillNo)
    {
        if (!AnimalOn || AnimalKillNo == AnimalUniqueNo)
        {
            return;
        }

        AnimalPause = true;
        CreatureLooks.SetAnimationSpeed(AnimalAnimation, 0f);
        HoldMovement();
    }

    public void UnPause()
    {
        if (!AnimalOn)
        {
            return;
        }

        CreatureLooks.SetAnimationSpeed(AnimalAnimation, 1f);
        ResumeMovement();
        AnimalPause = false;
    }

    public void StartRender() => SetRenderersEnabled(true);

    public void StopRender()
    {
        SetRenderersEnabled(false);
        HideShadows();
    }

    /// <summary>A kind that walks stops its walking here for a pause.</summary>
    protected virtual void HoldMovement()
    {
    }

    /// <summary>And takes it up again here.</summary>
    protected virtual void ResumeMovement()
    {
    }

    // ================= Body and fading =================

    protected virtual void SetRenderersEnabled(bool enabled) => CreatureLooks.SetRenderersEnabled(AnimalRenderers, enabled);

    protected virtual bool RenderersEnabled => CreatureLooks.RenderersEnabled(AnimalRenderers);

    protected virtual void SetMaterial(Material? material) => CreatureLooks.UseMaterial(AnimalRenderers, material);

    /// <summary>A kind that casts shadows puts them away here.</summary>
    protected virtual void HideShadows()
    {
    }

    /// <summary>The body on the fading material at this opacity.</summary>
    protected void UseFadeMaterial(float opacity)
    {
        AnimalFadeDead = opacity;
        CreatureLooks.SetOpacity(AnimalFadeMaterial, opacity);
        SetMaterial(AnimalFadeMaterial);
    }

    /// <summary>
    /// Out in the hunt with its body shown. The code object stays active for broadcasts even while the
    /// creature is off, so only the body tells whether it is really there.
    /// </summary>
    protected internal bool BodyOut => AnimalOn && AnimalObj is not { ActiveInHierarchy: false };

    /// <summary>Alive and fully faded in.</summary>
    protected internal bool IsLive => !AnimalDying && !AnimalDead && AnimalFadeDead >= 1f - CreatureLooks.FadeEpsilon;

    /// <summary>Once the death clip has played out the body lies dead, fully seen, ready to fade.</summary>
    protected void EndDeathWhenClipDone(string deathClip)
    {
        if (!AnimalDying || CreatureLooks.IsPlaying(AnimalAnimation, deathClip))
        {
            return;
        }

        ReportDeathToStats();
        AnimalDying = false;
        AnimalDead = true;
        HideShadows();
        UseFadeMaterial(1f);
    }

    /// <summary>
    /// The end of the death clip, then the dead body's fade out and, for kinds that come back, a new
    /// life; or a living body's fade in. True on the step a living body turns solid.
    /// </summary>
    protected bool RunDeathAndFade(string deathClip)
    {
        EndDeathWhenClipDone(deathClip);
        if (AnimalDead)
        {
            if (FadeOutDeadBody() && ComesBackAfterFade)
            {
                Activate();
            }

            return false;
        }

        return FadeInLivingBody();
    }

    /// <summary>What the kind tells the hunt's statistics when its death clip ends.</summary>
    protected abstract void ReportDeathToStats();

    /// <summary>One step of the dead body's fade while it is drawn; true once it is gone.</summary>
    protected bool FadeOutDeadBody()
    {
        if (!RenderersEnabled)
        {
            return false;
        }

        if (AnimalFadeDead > 0f)
        {
            AnimalFadeDead -= FadeOutStep;
            CreatureLooks.SetOpacity(AnimalFadeMaterial, AnimalFadeDead);
        }

        return AnimalFadeDead <= CreatureLooks.FadeEpsilon;
    }

    /// <summary>One step of a living body's fade in; true on the step it becomes solid.</summary>
    protected bool FadeInLivingBody()
    {
        if (AnimalDying || AnimalFadeDead >= 1f - CreatureLooks.FadeEpsilon)
        {
            return false;
        }

        AnimalFadeDead += FadeInStep;
        CreatureLooks.SetOpacity(AnimalFadeMaterial, AnimalFadeDead);
        if (AnimalFadeDead < 1f - CreatureLooks.FadeEpsilon)
        {
            return false;
        }

        AnimalFadeDead = 1f;
        SetMaterial(AnimalMaterial);
        return true;
    }

    // ================= Range and hits =================

    protected float InRangeFromDirector() =>
        OurMainLoop != null ? (int)OurMainLoop.FarClipPlaneMax + 10f : AnimalInRangeDistance;

    /// <summary>A blast reaches a creature that is on and out in the open within the blast radius.</summary>
    protected bool BlastReaches(Vector3 explodePosition) =>
        AnimalOn && AnimalObj is not { ActiveSelf: false } && Vector3.Distance(Self.Position, explodePosition) < ExplosionRadius;

    /// <summary>A shot counts only while the creature is on and alive and no other target took the bullet.</summary>
    protected internal bool CanBeShot => AnimalOn && !AnimalDying && !AnimalDead && OurMainLoop is not { BulletHitSomething: true };

    /// <summary>Blood where the shot struck and the hit counted at this weight; true when that hit killed.</summary>
    protected internal bool CountHit(RaycastHit record, Vector3 hitPoint, float weight)
    {
        CreatureLooks.Bleed(World, HitParticles, record, hitPoint, AnimalColTrans);
        AnimalHitCount += weight;
        if (AnimalHitCount < AnimalHitCountDie)
        {
            return false;
        }

        Die();
        return true;
    }

    protected RaycastHit GunRecord => OurGunAimer != null ? OurGunAimer.RayHitSomething : default;

    protected RaycastHit ArrowRecord => OurAIHumanCharController != null ? OurAIHumanCharController.RayHitSomething : default;
}
