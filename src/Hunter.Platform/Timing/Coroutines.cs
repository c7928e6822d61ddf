/*
 * Runs enumerator-based sequences in step with the world's frames. Starting one runs it at once up
 * to its first wait; from then on each tick checks the frame gate and the yielded instruction, and
 * advances the sequences that are ready. Stopping only sets a done flag, which the loops skip and
 * the end of the tick sweeps out, so sequences may start or stop others while the list is being
 * walked.
 */
using System.Collections;

namespace Hunter.Platform;

/// <summary>Something a timed sequence can wait for.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting(World world);
}

/// <summary>Waits seconds of game time (scaled).</summary>
public sealed class WaitForSeconds : IYieldInstruction
{
    /// <summary>
    /// NaN means not begun. The runner begins the wait at each yield, so an instance yielded again
    /// waits its full time again.
    /// </summary>
    private double _until = double.NaN;

    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    public bool KeepWaiting(World world)
    {
        if (double.IsNaN(_until))
        {
            Begin(world);
        }

        // The tolerance absorbs the rounding of float frame steps, so 30 frames of 1/30 s make one second.
        return world.Time.TimeSinceStartPrecise < _until - 1e-6;
    }

    internal void Begin(World world) => _until = world.Time.TimeSinceStartPrecise + Seconds;
}

/// <summary>Waits a number of frames.</summary>
public sealed class WaitForFrames : IYieldInstruction
{
    private int _until = -1;

    public WaitForFrames(int frames) => Frames = frames;

    public int Frames { get; }

    /// <summary>
    /// Yielded on frame 10 with Frames = 3, this resumes on frame 13. Values of 0 and 1 both resume
    /// on frame 11, because the runner never resumes within the yielding frame.
    /// </summary>
    public bool KeepWaiting(World world) => world.Time.FrameCount < _until;

    internal void Begin(World world) => _until = world.Time.FrameCount + Frames;
}

public sealed class WaitUntil : IYieldInstruction
{
    private readonly Func<bool> _condition;

    public WaitUntil(Func<bool> condition) => _condition = condition;

    public bool KeepWaiting(World world) => !_condition();
}

/// <summary>A running timed sequence; stop it through its owner.</summary>
public sealed class Coroutine : IYieldInstruction
{
    /// <summary>
    /// Innermost enumerator on top; a parent continues only once the nested one above it has run
    /// out.
    /// </summary>
    internal readonly Stack<IEnumerator> Stack = new();

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsDone { get; internal set; }

    internal object? Waiting;

    internal int ResumeFrame;

    public bool KeepWaiting(World world) => !IsDone;
}

/// <summary>Runs the world's timed sequences once per frame after Update.</summary>
public sealed class CoroutineRunner
{
    private readonly World _world;
    private readonly List<Coroutine> _running = new();

    internal CoroutineRunner(World world) => _world = world;

    /// <summary>
    /// Includes finished sequences until the next tick removes them.
    /// </summary>
    public int Count => _running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        // An inactive or destroyed owner gets a handle that is already done, so anything waiting
        // on it does not hang and the routine's body never runs.
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            coroutine.IsDone = true;
            return coroutine;
        }

        // Listed before its first segment runs, so that a StopAll made from inside that segment
        // finds it.
        _running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    internal void Stop(Coroutine coroutine) => coroutine.IsDone = true;

    internal void StopAll(Component owner)
    {
        foreach (var coroutine in _running)
        {
            if (coroutine.Owner == owner)
            {
                coroutine.IsDone = true;
            }
        }
    }

    internal void StopAllOn(GameObject gameObject)
    {
        foreach (var coroutine in _running)
        {
            if (coroutine.Owner.IsAttached && coroutine.Owner.GameObject == gameObject)
            {
                coroutine.IsDone = true;
            }
        }
    }

    internal void Tick()
    {
        // The count is taken up front: sequences started during this pass have already run their
        // first segment and wait for the next tick.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var coroutine = _running[i];
            if (coroutine.IsDone)
            {
                continue;
            }

            if (coroutine.ResumeFrame > _world.Time.FrameCount)
            {
                continue;
            }

            // A yielded value that is no instruction, such as null, waits only for the frame gate
            // above.
            if (coroutine.Waiting is IYieldInstruction instruction && instruction.KeepWaiting(_world))
            {
                continue;
            }

            Advance(coroutine);
        }

        _running.RemoveAll(static c => c.IsDone);
    }

    private void Advance(Coroutine coroutine)
    {
        coroutine.Waiting = null;
        while (coroutine.Stack.Count > 0 && !coroutine.IsDone)
        {
            var top = coroutine.Stack.Peek();
            if (!top.MoveNext())
            {
                coroutine.Stack.Pop();
                // The parent resumes in the same frame its nested sequence ends.
                continue;
            }

            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    coroutine.Stack.Push(nested);
                    // Loops straight into the nested sequence, so entering it costs no frame.
                    continue;
                case WaitForSeconds seconds:
                    seconds.Begin(_world);
                    break;
                case WaitForFrames frames:
                    frames.Begin(_world);
                    break;
            }

            coroutine.Waiting = yielded;
            // Whatever was yielded, the sequence resumes on a later frame at the earliest.
            coroutine.ResumeFrame = _world.Time.FrameCount + 1;
            return;
        }

        coroutine.IsDone = true;
    }
}
