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
public abstract class PerchedTargetController : Creature
{
    public const int TooFarFrames = 60;

    public int AnimalShopNo;
    public int AnimalTypeNo;
    public bool OstrelJeepGame;
    public float AnimalTooFarDistance = 200f;

    public GameObject? AnimalBodyObj;
    public GameObject? AnimalColObj;

    // One hit is enough for a perched target.
    protected PerchedTargetController() => AnimalHitCountDie = 1f;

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
        var holder = LinkToHunt();
        if (holder != null)
        {
            RangerTransform = holder.RangerTransform;
        }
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
        AnimalOn = CreatureUnlocks.Owns(OurMainLoop, AnimalShopNo);
        if (AnimalOn)
        {
            AnimalCodeObj?.SetActive(true);
        }
        else
        {
            AnimalObj?.SetActive(false);
        }
    }

    public override void Activate()
    {
        if (!BeginNewLife())
        {
            return;
        }

        ResetKindState();
        AnimalDying = false;
        AnimalDead = false;
        AnimalHitCount = 0f;
        UseFadeMaterial(0f);
        AnimalRigidbody?.WakeUp();
        CreatureLooks.SetRenderersEnabled(AnimalRenderers, true);
        TakeNewSeat();
        AfterNewSeat();
        GameBegin = false;
        AnimalAnimation?.CrossFade(SeatedClip);
    }

    public void Explosion(Vector3 ExplodePosition)
    {
        if (BlastReaches(ExplodePosition))
        {
            Die();
        }
    }

    public override void Die()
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
        UseFadeMaterial(0f);
        if (!AnimalDying && !AnimalDead)
        {
            AnimalAnimation?.CrossFade(ClipNames.Idle);
        }
    }

    /// <summary>The end of the death clip, the fade out and back to a new seat, or the fade in.</summary>
    protected void RunDeathAndFade() => RunDeathAndFade(ClipNames.Die);

    protected override void ReportDeathToStats()
    {
        if (OstrelJeepGame)
        {
            OurMainLoop?.SendMessage(MessageNames.StatsSetUp, AnimalTypeNo);
        }
    }

    /// <summary>Counts a hit when the record is this animal's body; true when it was hit.</summary>
    protected bool TakeHit(Vector3 hitPoint, RaycastHit record)
    {
        if (!CreatureLooks.IsHitOn(record, AnimalRigidbody))
        {
            return false;
        }

        CountHit(record, hitPoint, 1f);
        return true;
    }
}
