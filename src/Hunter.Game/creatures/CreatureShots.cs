using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// What a bullet or arrow does to a ground creature: a miss near it alarms it, a body shot sends a hider
/// into its shell, a hit counts, alarms the pack or the creature and hurts it, and enough hits kill. The
/// kill pays, reports and plays the death clip once however many things hit the creature.
/// </summary>
/// <remarks>The creature owns one; the clip of the death under way is kept here for the frame to play out.</remarks>
internal sealed class CreatureShots
{
    private readonly AICharacterController _c;

    internal CreatureShots(AICharacterController creature) => _c = creature;

    /// <summary>The clip the creature dies by, running or standing.</summary>
    internal string DeathClip { get; private set; } = ClipNames.Die;

    /// <summary>The same death clip, for a copy of the creature.</summary>
    internal CreatureShots CopyFor(AICharacterController creature) => new(creature) { DeathClip = DeathClip };

    internal void ResolveShot(Vector3 hitPoint, RaycastHit record)
    {
        // 1: nothing to hit while off or hiding.
        if (!_c.CanBeShot || _c.AnimalObj is { ActiveSelf: false } || (_c.AnimalCanHide && _c.AnimalHiding))
        {
            return;
        }

        // 2: a record without a body is nobody's hit, even a creature's whose own body is missing.
        if (!CreatureLooks.IsHitOn(record, _c.AnimalRigidbody))
        {
            MissedAnimal(hitPoint);
            return;
        }

        // 3: a body shot sends a hider into hiding.
        if (_c.AnimalCanHide && !record.CompareTag(GameTags.Head))
        {
            _c.MakeAnimalHide();
            return;
        }

        // 4: the hit counted where it landed.
        _c.HitLocation = hitPoint;
        HitAnimal(record);
    }

    private void HitAnimal(RaycastHit record)
    {
        // Blood turned like what this very shot hit, and the hit counted; a kill ends it here.
        if (_c.CountHit(record, _c.HitLocation, _c.ShotWeight))
        {
            return;
        }

        // The pack, or the creature itself, alarmed.
        AlarmPackOrSelf(cryWhenRunning: true);

        // The hurt clip, the attack broken off, the agent stopped.
        if (_c.AnimalCanHurt)
        {
            _c.EndAttack();
            _c.AnimalAnimation?.CrossFade(ClipNames.Hurt, 0.3f);
            _c.AnimalHurt = true;
            _c.SetNoLook(true);
            if (_c.AgentEnabled)
            {
                _c.AnimalAgent!.IsStopped = true;
            }
        }
    }

    private void MissedAnimal(Vector3 hitPoint)
    {
        if (Vector3.Distance(_c.Self.Position, hitPoint) < _c.NearMissDistance)
        {
            AlarmPackOrSelf(cryWhenRunning: false);
        }
    }

    private void AlarmPackOrSelf(bool cryWhenRunning)
    {
        var animals = _c.AnimalsObj;
        if (_c.Raptor)
        {
            animals?.BroadcastMessage(MessageNames.MakeRaptorRun);
            if (_c.Velociraptor)
            {
                animals?.BroadcastMessage(MessageNames.MakeVelociraptorRun);
            }
        }
        else if (_c.Velociraptor)
        {
            animals?.BroadcastMessage(MessageNames.MakeVelociraptorRun);
        }
        else if (_c.AnimalIdle)
        {
            _c.MakeRun();
        }
        else if (cryWhenRunning)
        {
            _c.OurAnimalSFXController?.OnDie();
        }
    }

    /// <summary>The kill: rewards, reports and the death clip, once however many things hit the creature.</summary>
    internal void Die()
    {
        if (_c.AnimalDying || _c.AnimalDead)
        {
            return;
        }

        var position = _c.Self.Position;

        // 1, 2: the kill reported once.
        _c.ReportKill(position);

        // 3: the scene's spawns told of the death.
        var scene = _c.OurSceneController;
        if (scene != null)
        {
            if (_c.Raptor)
            {
                if (scene.RaptorDeadCount == 0)
                {
                    scene.NewSpawn();
                }

                scene.RaptorDie();
            }
            else if (_c.Velociraptor)
            {
                if (scene.VelociraptorDeadCount == 0)
                {
                    scene.NewVelociraptorSpawn();
                }

                scene.VelociraptorDie();
            }
        }

        // 4: the jeep editions pause the others for the kill.
        if (_c.OstrelJeepGame)
        {
            _c.AnimalsObj?.BroadcastMessage(MessageNames.MakePause, _c.AnimalUniqueNo);
        }

        // 5: the death clip, running or standing.
        DeathClip = _c.AnimalOverallSpeed > 0.3f && _c.AnimalCanRunDie ? ClipNames.RunDie : ClipNames.Die;
        _c.AnimalAnimation?.CrossFade(DeathClip, 0.3f);
        _c.AnimalIdle = true;
        _c.AnimalDying = true;
        _c.OurAnimalSFXController?.OnDie();

        // 6: the agent stopped, the dying body always animated.
        if (_c.AgentEnabled)
        {
            _c.AnimalAgent!.IsStopped = true;
            _c.AnimalAgent.Enabled = false;
        }

        _c.SetNoLook(true);
        _c.AlwaysAnimate = true;

        // 7: the kill's XP.
        var director = _c.OurMainLoop;
        if (director != null)
        {
            director.AwardCalc += _c.XpAddValue;
            director.ShotSomething();
        }
    }
}
