namespace Hunter.Platform;

/// <summary>
/// What a drawing host measures of its frames once counting begins (after the boot): frames drawn, steps
/// run, wall-clock seconds, and the drawing work of each frame without the wait for the frame cap. Kept in
/// fixed-size histograms, so a window left running for days does not grow.
/// </summary>
public sealed class DrawStats
{
    private double _lastDrawWorkMs;

    public int FramesDrawn { get; private set; }

    public int StepsRun { get; private set; }

    public double Seconds { get; private set; }

    public FrameTimeHistogram DrawWorkMs { get; } = new();

    /// <summary>The raw reference scene's drawing time per frame, when the host draws one.</summary>
    public FrameTimeHistogram ReferenceMs { get; } = new();

    /// <summary>Frame by frame, the game's drawing work over the reference scene's (a plain number, kept as "milliseconds").</summary>
    public FrameTimeHistogram GameOverReference { get; } = new();

    /// <summary>Triangles of the reference scene's last frame.</summary>
    public int ReferenceTriangles { get; private set; }

    /// <summary>The reference scene drawn after the frame just counted.</summary>
    public void Reference(double milliseconds, int triangles)
    {
        ReferenceMs.Record(milliseconds);
        GameOverReference.Record(_lastDrawWorkMs / Math.Max(0.001, milliseconds));
        ReferenceTriangles = triangles;
    }

    public double DrawnFps => Seconds > 0 ? FramesDrawn / Seconds : 0;

    public double StepsPerSecond => Seconds > 0 ? StepsRun / Seconds : 0;

    public void Frame(double seconds, int steps, double drawWorkMs)
    {
        FramesDrawn++;
        StepsRun += steps;
        Seconds += seconds;
        _lastDrawWorkMs = drawWorkMs;
        DrawWorkMs.Record(drawWorkMs);
    }
}
