namespace Hunter.Platform;

/// <summary>
/// Turns the wall-clock time between drawn frames into whole 1/30 s steps: the simulation always advances
/// by exactly one step at a time, whatever the drawing rate, and the remainder says how far the frame to
/// draw stands between the last two steps.
/// </summary>
public sealed class StepPacer
{
    /// <summary>After a stall the game catches up at most this many steps in one drawn frame, then slows down.</summary>
    public const int MaxStepsPerFrame = 4;

    private double _owed;

    /// <summary>Seconds of one step: the simulation's 30 steps a second.</summary>
    public const double StepSeconds = 1.0 / 30.0;

    /// <summary>How far the frame to draw stands past the last step, 0 to 1.</summary>
    public float Alpha => (float)Math.Clamp(_owed / StepSeconds, 0.0, 1.0);

    /// <summary>Adds the time since the last drawn frame; returns the steps due before drawing the next one.</summary>
    public int Advance(double elapsedSeconds)
    {
        _owed += Math.Max(0.0, elapsedSeconds);
        var due = 0;
        // A hair's tolerance, so frames at exactly the step rate step every frame.
        while (_owed >= StepSeconds - 1e-6 && due < MaxStepsPerFrame)
        {
            _owed -= StepSeconds;
            due++;
        }

        if (due == MaxStepsPerFrame && _owed >= StepSeconds)
        {
            // A long stall: drop the backlog rather than spiral.
            _owed = 0;
        }

        _owed = Math.Max(0.0, _owed);
        return due;
    }
}
