using System.Numerics;
using Hunter.Game.Ranger;

namespace Hunter.Game.Vehicles;

/// <summary>
/// The horse unridden: it follows the ranger at a walk from 15 m to 28 m off and stops again within 10 m,
/// runs right up to him when whistled, and drops out of sight beyond 80 m unless called. It neighs now
/// and then as it goes; the whistle button shows while he is free to mount.
/// </summary>
/// <remarks>The horse owns one and calls it at fixed points of its frame; the state flags stay the horse's, where the rest of the game reads them.</remarks>
public sealed class HorseFollowing
{
    private readonly AHorseCharacterController _horse;

    public HorseFollowing(AHorseCharacterController horse) => _horse = horse;

    /// <summary>The whistle button (and the whistle key): the horse runs to the ranger until he is on it.</summary>
    public void Whistle()
    {
        var horse = _horse;
        var ranger = horse.OurAIHumanCharController;
        if (!horse.HorseOn || horse.AnimalDying || horse.AnimalDead || horse.Mounted || ranger == null)
        {
            return;
        }

        horse.HorseWhistled = true;
        horse.WhistleSound?.Play();
        if (horse.HorseHidden)
        {
            horse.HorseHidden = false;
            horse.HorseModelObj?.SetActive(true);
            horse.HorseColliderObj?.SetActive(true);
            horse.SetFade(0f);
        }

        if (horse.HorseIdle && horse.HorseAgent != null)
        {
            StartWalk(ranger.RangerInJeep || ranger.BikeRide);
            horse.HorseAgent.SetDestination(ranger.Transform.Position);
            if (horse.World.Random.Range(0, 6) == 3)
            {
                horse.OurAnimalSFXController?.OnCallOut();
            }
        }
    }

    internal bool ShowWhistleAllowed(AIHumanCharacterController ranger)
    {
        var whistle = ranger.WhistleButtonObj;
        if (whistle == null || whistle.ActiveSelf)
        {
            return false;
        }

        var strap = ranger.StrapItemObj != null && ranger.StrapItemObj.ActiveSelf;
        return !_horse.CountdownShows && !_horse.Mounted && !ranger.TutorialRunning && !ranger.RangerInJeep && !ranger.BikeRide
            && ranger.RangerAbleToEnter && !ranger.ItemsView && !strap;
    }

    // Far off and not called: out of sight, standing, though it keeps its state.
    internal void HideFar()
    {
        var horse = _horse;
        if (horse.HorseAgent != null && horse.HorseAgent.Enabled)
        {
            horse.HorseAgent.IsStopped = true;
        }

        horse.HorseHidden = true;
        horse.HorseModelObj?.SetActive(false);
        horse.HorseColliderObj?.SetActive(false);
        horse.SimpleShadowObj?.SetActive(false);
        horse.RealShadowObj?.SetActive(false);
        horse.HorseSplashObj?.SetActive(false);
        horse.GroundSpeed = 0f;
    }

    internal void FollowStep(AIHumanCharacterController ranger)
    {
        var horse = _horse;
        var agent = horse.HorseAgent;
        var body = horse.HorseTransform!;
        if (agent == null)
        {
            return;
        }

        var carried = ranger.RangerInJeep || ranger.BikeRide;

        // Follow the ranger at a walk.
        if (horse.HorseIdle && horse.RangerDistance > AHorseCharacterController.FollowNear && horse.RangerDistance < AHorseCharacterController.FollowFar)
        {
            StartWalk(carried);
            if (horse.World.Random.Range(0, 6) == 3)
            {
                horse.OurAnimalSFXController?.OnCallOut();
            }
        }

        // Keep walking towards him.
        if (horse.HorseWalk)
        {
            agent.SetDestination(ranger.Transform.Position);
            if (horse.HorseWhistled)
            {
                agent.StoppingDistance = 0f;
                if (agent.IsPathStale)
                {
                    agent.ResetPath();
                    agent.SetDestination(ranger.Transform.Position);
                }

                if (horse.RangerDistance < AHorseCharacterController.FollowNear && horse.World.Random.Range(0, 85) == 3)
                {
                    horse.OurAnimalSFXController?.OnCallOut();
                }
            }
            else if (horse.RangerDistance < AHorseCharacterController.IdleDistance)
            {
                horse.HorseSpeed = agent.Speed = horse.HorseWalkSpeed;
                horse.HorseWalk = false;
                horse.HorseIdle = true;
                if (horse.World.Random.Range(0, 6) == 3)
                {
                    horse.OurAnimalSFXController?.OnCallOut();
                }
            }
        }

        // The agent moves and turns the horse; the legs follow its speed along the heading.
        var velocity = agent.Enabled ? agent.Velocity : Vector3.Zero;
        horse.GroundSpeed = Vector3.Dot(velocity, body.Forward);
        horse.HorseDirX = Hunter.Platform.Transform.ToEuler(body.Rotation).Y;
    }

    // The agent finds its way round what blocks the ground by itself, so following and the whistle
    // differ here only in how near the horse stops.
    private void StartWalk(bool rangerCarried)
    {
        var horse = _horse;
        var agent = horse.HorseAgent!;
        horse.HorseWalk = true;
        horse.HorseIdle = false;
        horse.HorseSpeed = agent.Speed = horse.HorseRunSpeed;
        agent.Enabled = true;
        agent.IsStopped = false;
        agent.Acceleration = 6f;
        agent.StoppingDistance = rangerCarried ? 12f : 4.25f;
        agent.UpdatePosition = true;
        agent.UpdateRotation = true;
        agent.BaseOffset = AHorseCharacterController.RideHeight;
    }
}
