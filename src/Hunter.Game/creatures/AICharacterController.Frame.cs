using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>The creature's frame: near or far from the ranger, and the order of its living states; and the small helpers its parts share.</summary>
public sealed partial class AICharacterController
{
    // A chase re-plans its path only when its goal has moved this far.
    private const float RepathDistance = 0.5f;

    protected override void Update()
    {
        if (!AnimalOn || AnimalPause)
        {
            return;
        }

        // 1: the tracker follows a tracked creature.
        UpdateTracker();

        // 2: a delayed spawn waits its frames.
        if (_spawner.WaitingToSpawn())
        {
            return;
        }

        // 3: near or far from the ranger.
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
        // 1: in range: the body shown.
        if (AnimalObj is { ActiveSelf: false })
        {
            AnimalColObj?.SetActive(true);
            AnimalBodyObj?.SetActive(true);
            AnimalObj.SetActive(true);
            UseFadeMaterial(0f);
            AnimalWaterSplashStanding?.SetActive(false);
            SetDangerFlag(false);
        }

        // 2: the living creature's states.
        if (IsLive)
        {
            if (LiveBehaviour())
            {
                return;
            }
        }

        // 3: the water.
        _water.Step();

        // 4, 5, 6: the death clip, the fade and the return elsewhere.
        if (RunDeathAndFade(_shots.DeathClip))
        {
            ShowShadowForLevel(near: true);
        }
    }

    protected override void ReportDeathToStats() => OurMainLoop?.SendMessage(MessageNames.StatsSetUp, AnimalNo);

    protected override void FleeGas() => GasCanisterRun();

    private void OutOfRange()
    {
        // 1: out of range: the body hidden.
        if (AnimalObj is { ActiveSelf: true })
        {
            if (AgentEnabled)
            {
                AnimalAgent!.IsStopped = true;
            }

            AnimalColObj?.SetActive(false);
            AnimalBodyObj?.SetActive(false);
            AnimalObj.SetActive(false);
            AnimalWaterSplashStanding?.SetActive(false);
            SetDangerFlag(true);
            _alertness.Stand();
            TooFarCount = 0;
        }

        // 2: too far for too long: placed again nearer.
        _spawner.TooFarStep();
    }

    // True when the frame ends here.
    private bool LiveBehaviour()
    {
        var position = Self.Position;

        // 1, 2: a mine or the gas first.
        if (MetFieldHazard(position))
        {
            return true;
        }

        // 3: the shadow for the distance.
        ShowShadowForLevel(near: RangerDistance <= 50f);

        // 4: pace and the ranger's state.
        AnimalOverallSpeed = AnimalAgent != null ? AnimalAgent.Velocity.Length() : 0f;
        var ranger = OurAIHumanCharController;
        RangerDead = ranger != null ? ranger.RangerDead : OurSceneController?.RangerDead ?? false;
        RangerReady = ranger == null || ranger.RangerReady;

        // Legs keep pace with the ground; a creature standing still stands still.
        if (_locomotion != null && _locomotion.Enabled)
        {
            _locomotion.Speed = Math.Min(3f, AnimalOverallSpeed / Math.Max(0.1f, LocomotionStride));
        }

        // 5: idling.
        if (AnimalIdle)
        {
            _alertness.IdleStep();
            return false;
        }

        // 6: going into, staying in and coming out of hiding; 7, 8: hurt, contact and the chase.
        if (_hiding.Step() || _chase.Step())
        {
            return true;
        }

        // 9: running away until calm again, unless hurt.
        if (AnimalRunAwayRanger && !AnimalHurt)
        {
            RunAwayStep();
        }

        return false;
    }

    // ================= Small helpers the creature's parts share =================

    // A kind without a quest number (0) is never the target, even while no quest has drawn one yet.
    internal bool IsQuestTarget => AnimalQuestNo > 0 && OurQuest != null && OurQuest.AnimalQuestNo == AnimalQuestNo;

    internal bool AgentEnabled => AnimalAgent != null && AnimalAgent.Enabled;

    // The main renderer answers for the whole body.
    protected override bool RenderersEnabled => AnimalRenderer == null || AnimalRenderer.Enabled;

    /// <summary>An attack under way is broken off; a leap goes on.</summary>
    internal void EndAttack() => _chase.EndAttack();

    internal bool ClipPlaying(string clip) => AnimalAnimation != null && AnimalAnimation.IsPlaying(clip);

    internal void SetNoLook(bool noLook)
    {
        if (OurHeadLookController != null)
        {
            OurHeadLookController.NoLook = noLook;
        }
    }

    // Plans a path only when the goal has really moved, so a chase does not search the grid every frame.
    internal void GoTo(Vector3 destination, bool force)
    {
        if (AnimalAgent == null || !AnimalAgent.Enabled)
        {
            return;
        }

        if (!force && AnimalAgent.HasPath && Vector3.DistanceSquared(destination, _lastDestination) < RepathDistance * RepathDistance)
        {
            return;
        }

        _lastDestination = destination;
        AnimalAgent.SetDestination(destination);
    }

    /// <summary>Stands the creature on a placement; the path and the goal it last planned for are forgotten.</summary>
    internal void MoveTo(Vector3 position)
    {
        AnimalAgent?.ResetPath();
        Self.Position = position;
        _lastDestination = new Vector3(float.NaN);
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
        if (material != null && AnimalRenderer != null)
        {
            AnimalRenderer.Material = material;
        }

        base.SetMaterial(material);
    }
}
