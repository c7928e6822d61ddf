using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// A creature that walks the navigation grid: an agent to steer, speeds to walk and run at, shadows and
/// a water ripple, and tables of points to be placed on and sent to.
/// </summary>
public abstract class GroundCreature : Creature
{
    public bool AnimalIdle = true;
    public float AnimalOverallSpeed;
    public float AnimalWalkSpeed = 1f;
    public float AnimalRunSpeed = 5.2f;
    public float RangerAttackDistanceMin = 35f;
    public float RangerAttackDistanceMax = 50f;
    public float RangerAttackDistance;
    public float AnimalSpawnHeight;
    public float RangerOverallSpeed;

    public GameObject? AnimalShadowObj;
    public GameObject? AnimalShadowRealObj;
    public GameObject? AnimalWaterSplashStanding;
    public NavAgent? AnimalAgent;

    // Wandering and running away. The walking kinds keep these in one place; which of them a kind uses
    // is up to its own frame.
    public bool AnimalStandIdle;
    public bool AnimalRunAwayRanger;
    public int IdleCount;
    public int IdleCountMax;
    public int AnimalRunAwayTime;

    private Vector3 _lastRangerPosition;
    private int _lastRangerFrame = -2;

    protected override void HoldMovement()
    {
        if (AnimalAgent is { Enabled: true } agent)
        {
            KeepAgentPace(agent);
            if (agent.HasPath)
            {
                agent.IsStopped = true;
            }
        }
    }

    protected override void ResumeMovement()
    {
        if (AnimalAgent is { Enabled: true } agent)
        {
            RestoreAgentPace(agent);
            if (agent.HasPath)
            {
                agent.IsStopped = false;
            }
        }
    }

    /// <summary>A kind whose pace the agent does not keep by itself notes it here before a pause.</summary>
    protected virtual void KeepAgentPace(NavAgent agent)
    {
    }

    /// <summary>And gives it back here after the pause.</summary>
    protected virtual void RestoreAgentPace(NavAgent agent)
    {
    }

    protected override void HideShadows()
    {
        AnimalShadowObj?.SetActive(false);
        AnimalShadowRealObj?.SetActive(false);
    }

    /// <summary>A fresh body for a new life: clear, shadowless, awake, shown, with a new notice distance.</summary>
    protected void ResetBody()
    {
        UseFadeMaterial(0f);
        HideShadows();
        AnimalRigidbody?.WakeUp();
        RangerAttackDistance = World.Random.Range(RangerAttackDistanceMin, RangerAttackDistanceMax);
        SetRenderersEnabled(true);
    }

    /// <summary>
    /// A point of the table at least this far from where the creature stands; a table with holes or
    /// points too close costs a bounded number of re-draws, and the last draw stands.
    /// </summary>
    protected Transform? DrawPointAway(Transform?[] table, int min, int max, float minDistance, int redrawMax) =>
        DrawPointAway(table, min, max, Self.Position, minDistance, redrawMax);

    /// <summary>The same draw kept at least this far from another place.</summary>
    protected Transform? DrawPointAway(Transform?[] table, int min, int max, Vector3 position, float minDistance, int redrawMax)
    {
        var point = Pick(table, World.Random.Range(min, max));
        for (var redraw = 0; redraw < redrawMax && (point == null || Vector3.Distance(point.Position, position) < minDistance); redraw++)
        {
            point = Pick(table, World.Random.Range(min, max));
        }

        return point;
    }

    protected static Transform? Pick(Transform?[] table, int index) => (uint)index < (uint)table.Length ? table[index] : null;

    /// <summary>A small shift and a fresh heading, so a herd drawn to one point does not stand as one.</summary>
    protected void ShuffleStance()
    {
        Self.Position += new Vector3(World.Random.Range(-0.1f, 0.1f), 0f, World.Random.Range(-0.1f, 0.1f));
        var euler = Self.EulerAngles;
        Self.Rotation = Transform.FromEuler(new Vector3(euler.X, World.Random.Range(0f, 360f), 0f));
    }

    // ================= The ranger and the agent =================

    /// <summary>How far the ranger is, and how fast he goes by his own track, whether he walks, rides or drives.</summary>
    protected void MeasureRanger()
    {
        if (RangerTransform == null)
        {
            RangerDistance = float.MaxValue;
            return;
        }

        var ranger = RangerTransform.Position;
        RangerDistance = Vector3.Distance(Self.Position, ranger);
        var frame = Time.FrameCount;
        var dt = Time.DeltaTime;
        RangerOverallSpeed = frame == _lastRangerFrame + 1 && dt > 0f ? Vector3.Distance(ranger, _lastRangerPosition) / dt : 0f;
        _lastRangerPosition = ranger;
        _lastRangerFrame = frame;
    }

    /// <summary>A new life starts with no track of the ranger, so his first measured speed is nought.</summary>
    protected void ForgetRangerTrack() => _lastRangerFrame = -2;

    protected internal float AgentSpeed => AnimalAgent?.Speed ?? 0f;

    protected internal void SetSpeed(float speed)
    {
        if (AnimalAgent != null)
        {
            AnimalAgent.Speed = Math.Max(0f, speed);
        }
    }

    // ================= Wandering and running away =================
    //
    // The herd animals and the brontosaurus share the two moves below word for word; each kind draws its
    // own destination. Their other moves differ on purpose and stay with each kind, since every random draw
    // counts in a replay:
    // - Setting off (MakeRun): the herd animals also stop standing, hand the agent its position and turning,
    //   steer with a forced GoTo and call out only while alive; the brontosaurus steers its agent straight.
    // - Calming down (MakeIdle): the herd animals draw a fresh agent speed before wandering on and a fresh
    //   chase length after; the brontosaurus draws neither.
    // - Running away: while a herd animal is hurt, its run-away step waits (no new point, the timer held);
    //   the brontosaurus has no hurt state. The step itself is shared below.
    // Flyers, the fish and the canyon runner give these moves their own meaning and override them.

    /// <summary>Where the creature heads next when it wanders or runs off; a kind without a table of points stays put.</summary>
    protected virtual void DrawDestination()
    {
    }

    /// <summary>Wander: a new point, a while before the next, a pace between walking and running.</summary>
    public virtual void IdleDest()
    {
        DrawDestination();
        AnimalStandIdle = false;
        IdleCount = 0;
        IdleCountMax = World.Random.Range(90, 600);
        SetSpeed(World.Random.Range(AnimalWalkSpeed, AnimalRunSpeed));
    }

    /// <summary>Calm down and wander again; each kind clears its own alarm.</summary>
    public virtual void MakeIdle()
    {
    }

    /// <summary>Running away: a new point on reaching the last, calm again after 150 frames.</summary>
    protected void RunAwayStep()
    {
        if (AnimalAgent != null && AnimalAgent.RemainingDistance < 1f && !AnimalAgent.PathPending)
        {
            NewDest();
        }

        AnimalRunAwayTime++;
        if (AnimalRunAwayTime > 150)
        {
            MakeIdle();
        }
    }

    /// <summary>Run off to a new point, the run-away timer starting afresh.</summary>
    public virtual void NewDest()
    {
        DrawDestination();
        AnimalRunAwayRanger = true;
        AnimalRunAwayTime = 0;
    }
}
