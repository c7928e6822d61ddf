using System.Numerics;

namespace Hunter.Game.Vehicles;

/// <summary>
/// The bike's rider figure: which clip it plays, its lean into the turns and its crouch when reversing
/// (with a rev of the engine as the throttle opens), and each clip drawn by turning and lifting the
/// figure's pose under its mark.
/// </summary>
/// <remarks>The bike owns one and calls it at fixed points of its frame; the clip, its time and speed stay the bike's, where the rest of the game reads them.</remarks>
public sealed class BikeRiderFigure
{
    private readonly BikeMain _bike;

    public BikeRiderFigure(BikeMain bike) => _bike = bike;

    /// <summary>Starts a clip at a time into it, played at a speed (0 holds it).</summary>
    public void Play(string clip, float time, float speed)
    {
        _bike.FigureClip = clip;
        _bike.FigureClipTime = time;
        _bike.FigureClipSpeed = speed;
    }

    // Riding: the figure crouches while the bike backs up, and leans with the bar otherwise.
    internal void Lean()
    {
        var bike = _bike;
        if (!bike.BikeIsGrounded)
        {
            return;
        }

        if (bike.forwardValue < 0f)
        {
            if (!bike.BikeReversing)
            {
                bike.BikeReversing = true;
                Play(BikeMain.ClipReverse, 0f, 1f);
            }

            return;
        }

        if (bike.forwardValue > 0f && !AnyRevPlaying())
        {
            bike.BikeEngineRevSound[bike.World.Random.Range(0, 3)]?.Play();
        }

        if (bike.BikeReversing)
        {
            bike.BikeReversing = false;
            Play(BikeMain.ClipLeaning, BikeMain.LeanSeconds * 0.5f, 1f);
        }

        // The rider leans into the turn and swings back upright between the two ends of the lean.
        if (bike.steerValue > 0f)
        {
            bike.FigureClipSpeed = 2f;
        }
        else if (bike.steerValue < 0f)
        {
            bike.FigureClipSpeed = -2f;
        }

        var normalised = bike.FigureClipTime / BikeMain.LeanSeconds;
        if (normalised > 0.63f)
        {
            bike.FigureClipTime = Math.Min(bike.FigureClipTime, BikeMain.LeanSeconds);
            bike.FigureClipSpeed = -2f;
        }
        else if (normalised < 0.36f)
        {
            bike.FigureClipTime = Math.Max(bike.FigureClipTime, 0f);
            bike.FigureClipSpeed = 2f;
        }
    }

    private bool AnyRevPlaying()
    {
        foreach (var rev in _bike.BikeEngineRevSound)
        {
            if (rev != null && rev.IsClipPlaying)
            {
                return true;
            }
        }

        return false;
    }

    // The figure's clips, drawn by turning and lifting its pose under the figure's mark.
    internal void Pose()
    {
        var bike = _bike;
        var pose = bike.HumanSubPose;
        if (pose == null)
        {
            return;
        }

        var time = bike.FigureClipTime;
        var offset = Vector3.Zero;
        var rotation = Quaternion.Identity;
        switch (bike.FigureClip)
        {
            case BikeMain.ClipMount:
                {
                    // From standing at the bike's left to astride it.
                    var s = Math.Clamp(time / BikeMain.MountSeconds, 0f, 1f);
                    offset = new Vector3(-0.7f * (1f - s), 0.2f * MathF.Sin(MathF.PI * s), 0f);
                    break;
                }

            case BikeMain.ClipLeaning:
                rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (Math.Clamp(time / BikeMain.LeanSeconds, 0f, 1f) - 0.5f) * -0.7f);
                break;
            case BikeMain.ClipReverse:
                rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f);
                break;
            case BikeMain.ClipSomersault:
                {
                    // Up and off to the left, turning head over heels once.
                    var tumbling = bike.HumanSomersault;
                    var s = tumbling ? Math.Clamp(time / BikeMain.SomersaultSeconds, 0f, 1f) : 0f;
                    offset = tumbling ? new Vector3(-2.8f * s, 1.4f * MathF.Sin(MathF.PI * s), 0.6f * s) : Vector3.Zero;
                    rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -2f * MathF.PI * s);
                    break;
                }

            case BikeMain.ClipLand:
                {
                    // Crouched from the fall, standing up.
                    var s = Math.Clamp(time / BikeMain.LandSeconds, 0f, 1f);
                    offset = new Vector3(0f, -0.35f * (1f - s), 0f);
                    rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f * (1f - s));
                    break;
                }
        }

        pose.LocalPosition = offset;
        pose.LocalRotation = rotation;
    }
}
