namespace Hunter.Platform;

/// <summary>
/// How far a drawn frame stands between the last two steps. A drawing host opens it around each frame it
/// draws; transforms then give their drawing pose (<see cref="Transform.DrawToWorld"/>) blended between
/// where the last step found them and where it left them. Closed, the drawing pose is the stepped pose.
/// </summary>
public sealed class MotionBlend
{
    /// <summary>A move longer than this in one step is a jump (respawn, teleport, pick-up), drawn at once.</summary>
    public const float JumpDistance = 6f;

    /// <summary>An interface element moved further than this (reference pixels) in one step jumped: drawn at once.</summary>
    public const float JumpPixels = 200f;

    private readonly List<IDrawPoseAdjuster> _adjusters = new();

    public bool Active { get; private set; }

    /// <summary>0 draws the pose before the last step, 1 the pose after it.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>The step whose motion is blended (the world's frame count after it).</summary>
    public int Step { get; private set; }

    /// <summary>Changes with every drawn frame, so each transform blends once per frame.</summary>
    public int Stamp { get; private set; }

    /// <summary>
    /// Adds a component that sets its own drawing pose at the start of every drawn frame (a camera that
    /// turns with the mouse travel not yet stepped). Adding one twice keeps one.
    /// </summary>
    public void Add(IDrawPoseAdjuster adjuster)
    {
        if (!_adjusters.Contains(adjuster))
        {
            _adjusters.Add(adjuster);
        }
    }

    public void Remove(IDrawPoseAdjuster adjuster) => _adjusters.Remove(adjuster);

    public void Begin(float alpha, int step)
    {
        Active = true;
        Alpha = Math.Clamp(alpha, 0f, 1f);
        Step = step;
        Stamp++;
        for (var i = 0; i < _adjusters.Count; i++)
        {
            _adjusters[i].AdjustDrawPose(this);
        }
    }

    public void End() => Active = false;

    /// <summary>
    /// A scale that more than doubles or halves in one step, or starts or ends at nothing, is a jump (a
    /// hidden sprite shown, a pop-in), drawn at once rather than grown through in one frame.
    /// </summary>
    public static bool IsScaleJump(System.Numerics.Vector3 before, System.Numerics.Vector3 after) =>
        IsJump(before.X, after.X) || IsJump(before.Y, after.Y) || IsJump(before.Z, after.Z);

    private static bool IsJump(float before, float after)
    {
        if (before == after)
        {
            return false;
        }

        if (MathF.Abs(before) < 1e-4f || MathF.Abs(after) < 1e-4f)
        {
            return true;
        }

        var ratio = after / before;
        return ratio is > 2f or < 0.5f;
    }
}

/// <summary>Sets a drawing pose at the start of each drawn frame, before anything is drawn.</summary>
public interface IDrawPoseAdjuster
{
    void AdjustDrawPose(MotionBlend blend);
}
