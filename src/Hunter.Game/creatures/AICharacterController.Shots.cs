using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>Shots, hits and misses, hiding, the kill, and the small helpers the creature's states share.</summary>
public sealed partial class AICharacterController
{
    protected override void ResolveShot(Vector3 hitPoint, RaycastHit record)
    {
        // 1: nothing to hit while off or hiding.
        if (!CanBeShot || AnimalObj is { ActiveSelf: false } || (AnimalCanHide && AnimalHiding))
        {
            return;
        }

        // 2: a record without a body is nobody's hit, even a creature's whose own body is missing.
        if (!CreatureLooks.IsHitOn(record, AnimalRigidbody))
        {
            MissedAnimal(hitPoint);
            return;
        }

        // 3: a body shot sends a hider into hiding.
        if (AnimalCanHide && !record.CompareTag(CreatureTags.Head))
        {
            MakeAnimalHide();
            return;
        }

        // 4: the hit counted where it landed.
        HitLocation = hitPoint;
        HitAnimal(record);
    }

    private void HitAnimal(RaycastHit record)
    {
        // 1, 3; 2: the blood takes the turn of what this very shot hit.
        if (CountHit(record, HitLocation, ShotWeight))
        {
            return;
        }

        // 4: the pack, or the creature itself, alarmed.
        AlarmPackOrSelf(cryWhenRunning: true);

        // 5: the hurt clip.
        if (AnimalCanHurt)
        {
            AnimalAttack = false;
            AnimalAnimation?.CrossFade(ClipNames.Hurt, 0.3f);
            AnimalHurt = true;
            SetNoLook(true);
            if (AgentEnabled)
            {
                AnimalAgent!.IsStopped = true;
            }
        }
    }

    private void MissedAnimal(Vector3 hitPoint)
    {
        if (Vector3.Distance(Self.Position, hitPoint) < NearMissDistance)
        {
            AlarmPackOrSelf(cryWhenRunning: false);
        }
    }

    private void AlarmPackOrSelf(bool cryWhenRunning)
    {
        if (Raptor)
        {
            AnimalsObj?.BroadcastMessage(MessageNames.MakeRaptorRun);
            if (Velociraptor)
            {
                AnimalsObj?.BroadcastMessage(MessageNames.MakeVelociraptorRun);
            }
        }
        else if (Velociraptor)
        {
            AnimalsObj?.BroadcastMessage(MessageNames.MakeVelociraptorRun);
        }
        else if (AnimalIdle)
        {
            MakeRun();
        }
        else if (cryWhenRunning)
        {
            OurAnimalSFXController?.OnDie();
        }
    }

    public void MakeAnimalHide()
    {
        if (AnimalHiding)
        {
            return;
        }

        SetNoLook(true);
        SetSpeed(0f);
        if (AgentEnabled)
        {
            AnimalAgent!.IsStopped = true;
        }

        AnimalIdle = false;
        AnimalOutHide = false;
        AnimalIntoHide = true;
        AnimalAnimation?.CrossFade(ClipNames.Hide, 0.3f);
        AnimalHideDistance = World.Random.Range(10, 50);
        AnimalHideCount = 0;
    }

    /// <summary>The kill: rewards, reports and the death clip, once however many things hit the creature.</summary>
    public override void Die()
    {
        if (AnimalDying || AnimalDead)
        {
            return;
        }

        var position = Self.Position;

        // 1, 2: the kill reported once.
        ReportKill(position);

        // 3: the scene's spawns told of the death.
        var scene = OurSceneController;
        if (scene != null)
        {
            if (Raptor)
            {
                if (scene.RaptorDeadCount == 0)
                {
                    scene.NewSpawn();
                }

                scene.RaptorDie();
            }
            else if (Velociraptor)
            {
                if (scene.VelociraptorDeadCount == 0)
                {
                    scene.NewVelociraptorSpawn();
                }

                scene.VelociraptorDie();
            }
        }

        // 4: the jeep editions pause the others for the kill.
        if (OstrelJeepGame)
        {
            AnimalsObj?.BroadcastMessage(MessageNames.MakePause, AnimalUniqueNo);
        }

        // 5: the death clip, running or standing.
        _deathClip = AnimalOverallSpeed > 0.3f && AnimalCanRunDie ? ClipNames.RunDie : ClipNames.Die;
        AnimalAnimation?.CrossFade(_deathClip, 0.3f);
        AnimalIdle = true;
        AnimalDying = true;
        OurAnimalSFXController?.OnDie();

        // 6: the agent stopped, the dying body always animated.
        if (AgentEnabled)
        {
            AnimalAgent!.IsStopped = true;
            AnimalAgent.Enabled = false;
        }

        SetNoLook(true);
        AlwaysAnimate = true;

        // 7: the kill's XP.
        if (OurMainLoop != null)
        {
            OurMainLoop.AwardCalc += XpAddValue;
            OurMainLoop.ShotSomething();
        }
    }

    // ================= Small helpers =================

    // A kind without a quest number (0) is never the target, even while no quest has drawn one yet.
    private bool IsQuestTarget => AnimalQuestNo > 0 && OurQuest != null && OurQuest.AnimalQuestNo == AnimalQuestNo;

    private bool AgentEnabled => AnimalAgent != null && AnimalAgent.Enabled;

    // The main renderer answers for the whole body.
    protected override bool RenderersEnabled => AnimalRenderer == null || AnimalRenderer.Enabled;

    private bool ClipPlaying(string clip) => AnimalAnimation != null && AnimalAnimation.IsPlaying(clip);

    private void SetNoLook(bool noLook)
    {
        if (OurHeadLookController != null)
        {
            OurHeadLookController.NoLook = noLook;
        }
    }

    // Plans a path only when the goal has really moved, so a chase does not search the grid every frame.
    private void GoTo(Vector3 destination, bool force)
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
