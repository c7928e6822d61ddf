namespace Hunter.Platform;

/// <summary>
/// What a drawing host measures of its frames once counting begins (after the boot): frames drawn, steps
/// run, wall-clock seconds, and the drawing work of each frame without the wait for the frame cap.
/// </summary>
public sealed class DrawStats
{
    private readonly List<double> _drawWorkMs = new(4096);
    private readonly List<double> _referenceMs = new(4096);

    public int FramesDrawn { get; private set; }

    public int StepsRun { get; private set; }

    public double Seconds { get; private set; }

    public IReadOnlyList<double> DrawWorkMs => _drawWorkMs;

    /// <summary>The raw reference scene's drawing time per frame, when the host draws one.</summary>
    public IReadOnlyList<double> ReferenceMs => _referenceMs;

    /// <summary>Triangles of the reference scene's last frame.</summary>
    public int ReferenceTriangles { get; private set; }

    public void Reference(double milliseconds, int triangles)
    {
        _referenceMs.Add(milliseconds);
        ReferenceTriangles = triangles;
    }

    public double DrawnFps => Seconds > 0 ? FramesDrawn / Seconds : 0;

    public double StepsPerSecond => Seconds > 0 ? StepsRun / Seconds : 0;

    public void Frame(double seconds, int steps, double drawWorkMs)
    {
        FramesDrawn++;
        StepsRun += steps;
        Seconds += seconds;
        _drawWorkMs.Add(drawWorkMs);
    }
}
