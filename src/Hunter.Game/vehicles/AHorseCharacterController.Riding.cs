using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>The ride's tuning and entry points (getting on, getting off, the gait keys), the types the horse owns, and the rider carried after all other work; <see cref="HorseRiding"/> does the ride's steps.</summary>
public sealed partial class AHorseCharacterController
{
    public const float MineReach = VehicleMines.Reach;
    public const int MineFrames = VehicleMines.Frames;
    public const float AttackAhead = 4f;

    /// <summary>Half the horse's length, and the height over its middle where it looks for what would block it.</summary>
    public const float BodyHalfLength = 1.1f;
    public const float ChestHeight = 0.3f;

    /// <summary>What the ridden horse cannot go through: walls and solid scenery.</summary>
    public int ObstacleLayerMask = Layers.Mask(Hunter.Game.Content.WorldLayers.Walls, Hunter.Game.Content.WorldLayers.Scenery);

    /// <summary>Frames the ridden horse stood against something in its way.</summary>
    public int Blocked;

    /// <summary>How far out to the horse's left and back the rider is let down, and how high above him the ray starts.</summary>
    public const float ExitLeft = 1.6f;
    public const float ExitBack = 0.2f;
    public const float ExitRayLength = 25f;
    public const float ExitMinDrop = 0.5f;

    /// <summary>Gait up (and down): the rider asks for a faster (slower) gait; the stick then answers up to its share.</summary>
    public void GaitUp() => RiddenGait = HorseGaits.Up(RiddenGait);

    public void GaitDown() => RiddenGait = HorseGaits.Down(RiddenGait);

    /// <summary>The walk button's message.</summary>
    public void HorseExitSetup() => DisMountHorse();

    /// <summary>Gets the ranger on: the horse itself calls it when he comes within reach.</summary>
    public void MountHorse() => Riding.Mount();

    /// <summary>Lets the rider down on the horse's left; refused over no ground, onto a wall, or where he would not drop at all.</summary>
    public bool DisMountHorse() => Riding.Dismount();

    public AHorseCharacterController()
    {
        Riding = new HorseRiding(this);
        Surroundings = new HorseSurroundings(this);
        Following = new HorseFollowing(this);
        Death = new HorseDeath(this);
    }

    /// <summary>The ride's steps: getting on, the stick, the ground, the mines, getting off.</summary>
    internal HorseRiding Riding { get; }

    /// <summary>The water splash, the portal mirror and the snow round the rider.</summary>
    internal HorseSurroundings Surroundings { get; }

    /// <summary>Following the ranger unridden, the whistle, and staying out of sight far off.</summary>
    internal HorseFollowing Following { get; }

    /// <summary>Dying, fading out and coming back.</summary>
    internal HorseDeath Death { get; }

    // After all other work: the rider sits on the moving horse, and the legs, body and rider take their pose.
    protected override void LateUpdate()
    {
        if (!HorseOn || HorseTransform == null)
        {
            return;
        }

        if ((HorseRide || HorseMount) && !HorseDisMount && !Paused)
        {
            Riding.SeatRider();
        }

        if (!AnimalPause && !Paused)
        {
            AdvanceStride(Time.DeltaTime);
        }

        HorseLooks.Pose(this);
    }

    private void AdvanceStride(float dt)
    {
        var gait = AnimalDying || AnimalDead ? HorseGait.Stand : HorseGaits.OfSpeed(GroundSpeed);
        Gait = gait;
        var rate = HorseGaits.StrideRate(gait);
        if (rate <= 0f)
        {
            return;
        }

        var before = StridePhase;
        var after = before + rate * dt;
        for (var leg = 0; leg < 4; leg++)
        {
            // A hoof strikes as its own cycle comes round to its start.
            var offset = HorseGaits.Offset(gait, leg);
            var crossings = MathF.Floor(after - offset) - MathF.Floor(before - offset);
            if (crossings > 0f)
            {
                HoofStrikes++;
                OurAnimalSFXController?.OnFootStrike();
            }
        }

        StridePhase = after - MathF.Floor(after);
    }
}
