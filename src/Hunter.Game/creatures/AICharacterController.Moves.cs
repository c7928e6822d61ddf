/*
 * Switches the creature between rest, flight and chase by setting flags that the frame code reads,
 * where LiveBehaviour tests AnimalIdle before the chase and the run away. MakeRun leaves idle
 * through AlarmStart, then either flees by NewDest or opens a chase. MakeIdle clears those flags
 * and makes the creature open to alarm again. GoTo ignores a disabled agent, so the agent is
 * enabled before a path is asked for.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>Where the creature heads and why: destinations while wandering, the run away, the alarm, and back to idle.</summary>
public sealed partial class AICharacterController
{
    protected override void DrawDestination()
    {
        if (!HasSpawnPoints())
        {
            return;
        }

        var point = DrawPointAway(OurSceneController!.HumanSpawnTransform, SpawnMin, SpawnMax, DestinationMinDistance, DestinationRedrawMax);
        if (point != null && AnimalAgent != null)
        {
            AnimalAgent.Enabled = true;
            // Forced, because GoTo would otherwise drop a point less than 0.5 from the last goal
            // while a path exists.
            GoTo(point.Position, force: true);
            AnimalAgent.IsStopped = false;
        }
    }

    public void MakeRun()
    {
        // AlarmStart clears AnimalIdle, so repeated alarms during a flight or chase do not restart
        // its sound or its timers.
        if (!AnimalIdle)
        {
            return;
        }

        AlarmStart();

        // 3: fleeing the ranger, on foot or in a vehicle.
        var onFoot = OurAIHumanCharController == null || !OurAIHumanCharController.RangerInJeep;
        var canRun = OurSceneController == null || OurSceneController.RangerCanRun;
        // A ranger on foot who cannot run is judged by the jeep flag too. A missing ranger
        // controller counts as on foot, and a missing scene as able to run.
        var flees = onFoot && canRun ? AnimalScaredOfRanger : AnimalScaredOfRangerJeep;
        if (flees)
        {
            NewDest();
            return;
        }

        // 4: or the chase begins.
        AnimalChaseRanger = true;
        AnimalChaseTime = 0;
        // The limit is drawn between 200 and AnimalEndurance, so chases differ in length even for
        // one creature.
        AnimalChaseTimeMax = World.Random.Range(200, AnimalEndurance);
        if (RangerTransform != null)
        {
            GoTo(RangerTransform.Position, force: true);
        }

        if (AnimalAgent != null)
        {
            AnimalAgent.IsStopped = false;
        }

        RangerAttackDistance = World.Random.Range(RangerAttackDistanceMin, RangerAttackDistanceMax);
    }

    /// <summary>Gas always sends a creature away.</summary>
    public void GasCanisterRun()
    {
        // Unlike MakeRun there is no idle test, so gas also turns a creature that is already
        // moving, and fear of the ranger plays no part.
        AlarmStart();
        NewDest();
    }

    private void AlarmStart()
    {
        // 1: off at a run.
        AnimalIdle = false;
        AnimalStandIdle = false;
        if (AnimalAgent != null)
        {
            AnimalAgent.Enabled = true;
            AnimalAgent.Speed = AnimalRunSpeed;
            AnimalAgent.UpdatePosition = true;
            AnimalAgent.UpdateRotation = true;
        }

        if (OurHeadLookController != null)
        {
            OurHeadLookController.NoLook = false;
            OurHeadLookController.RangerLook = true;
        }

        // 2: its call or roar.
        var sfx = OurAnimalSFXController;
        // A call goes before a roar, and a kind with neither uses its death sound. A kind that can
        // call but is no longer live stays silent, since the live test sits inside this branch.
        if (SfxCanCallOut)
        {
            if (IsLive)
            {
                sfx?.OnCallOut();
            }
        }
        else if (SfxCanRoar)
        {
            sfx?.OnRoar();
        }
        else
        {
            sfx?.OnDie();
        }
    }

    public override void MakeIdle()
    {
        AnimalIdle = true;
        AnimalStandIdle = true;
        if (AnimalAgent != null)
        {
            AnimalAgent.Enabled = true;
            // Replaces the full run speed set by AlarmStart with a draw between walking and
            // running pace.
            AnimalAgent.Speed = World.Random.Range(AnimalWalkSpeed, AnimalRunSpeed);
        }

        IdleDest();
        if (OurHeadLookController != null)
        {
            OurHeadLookController.NoLook = false;
            OurHeadLookController.RangerLook = false;
        }

        // LiveBehaviour stops at AnimalIdle, so leftover flags would lie unseen and take effect at
        // the next alarm.
        AnimalAttack = false;
        AnimalChaseRanger = false;
        AnimalRunAwayRanger = false;
        AnimalCalmDownTime = 0;
        AnimalCalmDownTimeMax = World.Random.Range(25, AnimalRecovery);
        AnimalChaseTimeMax = World.Random.Range(200, AnimalEndurance);
    }
}
