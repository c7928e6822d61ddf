using System.Numerics;

namespace Hunter.Platform;

/// <summary>
/// A window host's pacing without a window: frames "drawn" at a given rate on a made-up clock, each one
/// reading every renderer's and camera's drawing pose as the window would, with steps run as the window's
/// <see cref="StepPacer"/> hands them out. It shows the simulation is the same at any drawing rate.
/// </summary>
public sealed class PacedHost : IGameHost
{
    private readonly double _frameSeconds;
    private readonly GameRandom _jitter;

    /// <param name="framesPerSecond">The drawing rate; frames wander by up to a quarter of a frame, as real ones do.</param>
    public PacedHost(World world, double framesPerSecond, int jitterSeed = 11)
    {
        World = world;
        Feed = new InputFeed(world);
        _frameSeconds = 1.0 / framesPerSecond;
        _jitter = new GameRandom(jitterSeed);
    }

    public World World { get; }

    public FrameStats Stats { get; } = new();

    public InputFeed Feed { get; }

    public DrawStats Drawing { get; } = new();

    /// <summary>Called during each drawn frame, while drawing poses are in effect.</summary>
    public Action? Drawn { get; set; }

    /// <summary>What the last frame "drew": a sum over every drawing pose, so the reading cannot be skipped.</summary>
    public Vector3 DrawnSum { get; private set; }

    public void Run(Func<bool> shouldStop)
    {
        var pacer = new StepPacer();
        while (true)
        {
            var seconds = _frameSeconds * (0.75 + 0.5 * _jitter.Value);
            var due = pacer.Advance(seconds);
            for (var i = 0; i < due; i++)
            {
                Feed.BeforeStep();
                World.Step(HeadlessHost.FrameSeconds);
                Feed.AfterStep();
                Stats.Record(0, 0, 0, false);
                if (shouldStop())
                {
                    return;
                }
            }

            Draw(pacer.Alpha);
            Drawing.Frame(seconds, due, 0);
        }
    }

    private void Draw(float alpha)
    {
        var motion = World.Render.Motion;
        motion.Begin(alpha, World.Time.FrameCount);
        var sum = Vector3.Zero;
        foreach (var renderer in World.Registry.All<MeshRenderer>())
        {
            if (renderer.IsActiveAndEnabled)
            {
                sum += renderer.Transform.DrawPosition;
            }
        }

        foreach (var camera in World.Registry.All<Camera>())
        {
            if (camera.IsActiveAndEnabled)
            {
                // As the window does: a camera's hooks hold while it "draws".
                camera.PreRender();
                sum += Vector3.Transform(Vector3.UnitZ, camera.Transform.DrawRotation) + camera.Transform.DrawPosition;
                camera.PostRender();
            }
        }

        Drawn?.Invoke();
        motion.End();
        DrawnSum = sum;
    }
}
