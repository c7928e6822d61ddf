using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// A creature that flies on the ground creatures' navigation agent: the agent walks the grid while the
/// height the body is drawn above it (the agent's base offset) rises and sinks in small steps. Shared
/// here: the links to the hunt, gas, bullets, arrows and blasts, and the height steps.
/// </summary>
public abstract class FlyingCreature : GroundCreature
{
    public const float GasRadius = 5f;
    public const float GasDamagePerFrame = 2.5f;
    public const int RedrawMax = 16;

    public int AnimalShopNo;
    public int AnimalTypeNo;
    public int AnimalWaterNo;
    public bool OstrelJeepGame;
    public bool ShadowsOn;
    public bool HighestVersion;
    public int AnimalAttackDamage;
    public float GasHealth = 100f;
    public bool GasCanisterOn;
    public int SpawnMin;
    public int SpawnMax;
    public Transform? GasCanister;
    public GameControlScripts? OurGameControlScripts;

    private GameRandom? _random;

    /// <summary>
    /// The flyers draw from a source of their own, seeded from the world's: whether they are out or not,
    /// the rest of the hunt's draws come out the same for the same seed.
    /// </summary>
    protected GameRandom Rand => _random ??= new GameRandom(unchecked((World.Random.Seed * 7919) + (AnimalUniqueNo * 104729) + 17));

    protected override void OnAddedToWorld() => World.Registry.Add(this);

    protected override void OnRemovedFromWorld() => World.Registry.Remove(this);

    protected override void Awake()
    {
        AnimalCodeObj ??= GameObject;
        AnimalTransform ??= Transform;
        FindLinks();
    }

    /// <summary>The hunt's partners, from the area's script holder; looked for again before the first frame if missing.</summary>
    protected void FindLinks()
    {
        OurGameControlScripts = LinkToHunt();
        GasCanister = OurSceneController?.GasCanisterTrans ?? GasCanister;
        RangerTransform = OurSceneController?.RangerTransform ?? OurGameControlScripts?.HumanObj?.Transform ?? RangerTransform;
    }

    /// <summary>Before the first frame: the links looked for again if they were missing, and the quality settings taken.</summary>
    protected void PrepareFlight()
    {
        if (OurGameControlScripts == null)
        {
            FindLinks();
        }

        CopyQuality();
    }

    protected void CopyQuality()
    {
        if (OurSceneController != null)
        {
            HighestVersion = OurSceneController.HighestVersion;
            ShadowsOn = OurSceneController.ShadowsOn;
            RangerTransform = OurSceneController.RangerTransform ?? RangerTransform;
        }
    }

    /// <summary>
    /// The start of a new flight: a flyer that is off stays hidden (false); one that is on takes the
    /// quality settings afresh, re-reads its range from the director if asked, and switches its code on.
    /// </summary>
    protected bool BeginFlight(bool readRange)
    {
        if (!AnimalOn)
        {
            AnimalObj?.SetActive(false);
            return false;
        }

        CopyQuality();
        if (readRange)
        {
            AnimalInRangeDistance = InRangeFromDirector();
        }

        AnimalCodeObj?.SetActive(true);
        return true;
    }

    // ================= Messages =================

    public void Restart()
    {
        UpdateOn();
        GameBegin = true;
        Activate();
    }

    /// <summary>On or off by whether the player owns this kind.</summary>
    public virtual void UpdateOn()
    {
        if (!CreatureUnlocks.SwitchOnIfOwned(this, AnimalShopNo))
        {
            AnimalsOff();
        }
    }

    public virtual void AnimalsOff() => CreatureUnlocks.SwitchOff(this);

    public void TurnGasOn() => GasCanisterOn = true;

    public void TurnGasOff() => GasCanisterOn = false;

    public void OnFire(Vector3 HitPoint) => ResolveShot(HitPoint, GunRecord, arrow: false);

    /// <summary>An arrow is judged, and bleeds, by the ranger's own record of where it struck.</summary>
    public void OnArrow(Vector3 HitPoint) => ResolveShot(HitPoint, ArrowRecord, arrow: true);

    /// <summary>A blast kills within 6; a flyer that is off, hidden, dying or dead is not there to be hit.</summary>
    public void Explosion(Vector3 ExplodePosition)
    {
        if (!AnimalDying && !AnimalDead && BlastReaches(ExplodePosition))
        {
            Die();
        }
    }

    /// <summary>A bullet or arrow landed at this point; the record says what it hit.</summary>
    protected abstract void ResolveShot(Vector3 hitPoint, RaycastHit record, bool arrow);

    /// <summary>True when the record's own rigid body is this flyer's; a record without a body is nobody's.</summary>
    protected bool HitsMe(RaycastHit record) => CreatureLooks.IsHitOn(record, AnimalRigidbody);

    /// <summary>Gas wears the flyer down inside its cloud; true when it died of it.</summary>
    protected bool DiedOfGas()
    {
        if (!GasCanisterOn || GasCanister == null)
        {
            return false;
        }

        if (Vector3.Distance(Self.Position, GasCanister.Position) < GasRadius)
        {
            GasHealth -= GasDamagePerFrame;
        }

        if (GasHealth > 0f)
        {
            return false;
        }

        Die();
        return true;
    }

    // ================= Places =================

    /// <summary>A point of the table at least this far from a place; bounded re-draws, the last draw stands.</summary>
    protected Transform? DrawAway(Transform?[] table, int min, int max, Vector3 from, float minDistance)
    {
        var point = Pick(table, Rand.Range(min, max));
        for (var redraw = 0; redraw < RedrawMax && (point == null || Vector3.Distance(point.Position, from) < minDistance); redraw++)
        {
            point = Pick(table, Rand.Range(min, max));
        }

        return point;
    }

    /// <summary>A small shift and a fresh heading, so a flock placed on one marker does not fly as one.</summary>
    protected void Shuffle()
    {
        Self.Position += new Vector3(Rand.Range(-0.1f, 0.1f), 0f, Rand.Range(-0.1f, 0.1f));
        Self.Rotation = Transform.FromEuler(new Vector3(0f, Rand.Range(0f, 360f), 0f));
    }

    // ================= Height =================

    protected float BaseOffset => AnimalAgent?.BaseOffset ?? 0f;

    /// <summary>The body drawn at a new height over the same ground, whether or not the agent is moving.</summary>
    protected void SetBaseOffset(float offset)
    {
        if (AnimalAgent == null)
        {
            return;
        }

        var position = Self.Position;
        var ground = position.Y - AnimalAgent.BaseOffset;
        AnimalAgent.BaseOffset = offset;
        Self.Position = new Vector3(position.X, ground + offset, position.Z);
    }

    /// <summary>One climbing step while still below the ceiling.</summary>
    protected void Climb(float step, float below)
    {
        if (BaseOffset < below)
        {
            SetBaseOffset(BaseOffset + step);
        }
    }

    /// <summary>One sinking step while still above the floor.</summary>
    protected void Sink(float step, float above)
    {
        if (BaseOffset > above)
        {
            SetBaseOffset(BaseOffset - step);
        }
    }

    /// <summary>The agent switched on and sent to a point at a speed, walking again.</summary>
    protected void FlyTo(Vector3 destination, float speed)
    {
        if (AnimalAgent == null)
        {
            return;
        }

        AnimalAgent.Enabled = true;
        AnimalAgent.Speed = Math.Max(0f, speed);
        AnimalAgent.SetDestination(destination);
        AnimalAgent.IsStopped = false;
    }

    /// <summary>The goal re-set only when it has moved, so a chase does not re-plan its path every frame.</summary>
    protected void FollowTo(Vector3 destination)
    {
        if (AnimalAgent is not { Enabled: true } agent)
        {
            return;
        }

        if (!agent.HasPath || Vector3.DistanceSquared(agent.Destination, destination) > 0.25f)
        {
            agent.SetDestination(destination);
        }
    }

    /// <summary>On arrival: close enough to the end of the path, with none being worked out.</summary>
    protected bool Arrived(float near) => AnimalAgent is { Enabled: true } agent && !agent.PathPending && agent.RemainingDistance < near;

    protected void StopAgent()
    {
        if (AnimalAgent is { Enabled: true } agent)
        {
            agent.IsStopped = true;
        }
    }

    /// <summary>Switches a danger flag of the director, if the flag's slot exists.</summary>
    protected static void SetFlag(bool[]? flags, int slot, bool tooFar)
    {
        if (flags != null && (uint)slot < (uint)flags.Length)
        {
            flags[slot] = tooFar;
        }
    }
}
