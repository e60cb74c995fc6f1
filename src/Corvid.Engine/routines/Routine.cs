/*
 * Runs nested enumerators as one task, with the innermost on top of a stack. The scheduler calls
 * ResumeIfReady, which tests the awaited object and then lets Step advance until something must be
 * waited for; Suspend records that and queues the routine again. Stop only marks the end while a
 * step is running, and the enumerators are disposed once it has returned. A stopped routine may
 * still sit in a queue, where its next resume does nothing.
 */
using System.Collections;

namespace CorvidEngine;

/// <summary>
/// A running step-wise task of a <see cref="Behaviour"/>. It may yield null for the next frame, a <see cref="Wait"/>,
/// a <see cref="Request"/>, another routine's handle, or an enumerator, which runs nested inside it.
/// </summary>
public sealed class Routine
{
    /// <summary>
    /// Zero seconds still lasts until the next frame, because IsReady refuses a frame wait in the
    /// frame that yielded it.
    /// </summary>
    private static readonly Wait NextFrame = Wait.Seconds(0f);

    private readonly Stack<IEnumerator> _nesting = new(2);
    private object? _awaited;
    private double _deadline;
    private int _yieldedFrame;
    private bool _isStepping;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
        _nesting.Push(steps);
    }

    public bool IsDone { get; private set; }

    internal Behaviour Owner { get; }
    internal IEnumerator Steps { get; }

    /// <summary>Ends the routine and runs its <c>finally</c> blocks; when called from inside, at its next yield.</summary>
    public void Stop()
    {
        if (IsDone)
            return;

        IsDone = true;
        Owner.Forget(this);
        if (!_isStepping)
            Unwind();
    }

    internal void ResumeIfReady()
    {
        if (IsDone)
            return;

        _isStepping = true;
        try
        {
            // Only waits of the Frame point can be unready, so requeuing there is right for all of
            // them.
            if (IsReady())
                Step();
            else
                RoutineScheduler.Enqueue(this, ResumePoint.Frame);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            Stop();
        }
        _isStepping = false;
        if (IsDone)
            Unwind();
    }

    /// <summary>
    /// The order of the arms matters. Other points are ready whenever their queue runs, even twice
    /// in one frame. The same-frame test comes next, so even a finished request costs a frame; a
    /// null means the first step.
    /// </summary>
    private bool IsReady() =>
        _awaited switch
        {
            Wait { Point: not ResumePoint.Frame } => true,
            _ when _yieldedFrame == Time.FrameCount && _awaited is not null => false,
            Wait { Condition: { } condition } => condition(),
            Wait { IsUnscaled: true } => Time.RealPrecise + 1e-6 >= _deadline,
            Wait => Time.HasReached(_deadline),
            Request request => request.IsDone,
            Routine other => other.IsDone,
            _ => true,
        };

    private void Step()
    {
        // Looping lets a parent go on in the same frame in which its nested enumerator ends.
        while (!IsDone && _nesting.TryPeek(out IEnumerator? steps))
        {
            if (!steps.MoveNext())
            {
                _nesting.Pop();
            }
            else if (steps.Current is var yielded && yielded is IEnumerator nested and not Request)
            {
                // A request that is also an enumerator does not get here: it is awaited, not
                // stepped.
                _nesting.Push(nested);
            }
            else
            {
                Suspend(yielded ?? NextFrame);
                return;
            }
        }
        Stop();
    }

    private void Suspend(object awaited)
    {
        _awaited = awaited;
        _yieldedFrame = Time.FrameCount;
        var wait = awaited as Wait;
        if (wait is not null)
            _deadline = (wait.IsUnscaled ? Time.RealPrecise : Time.Precise) + wait.Duration;
        RoutineScheduler.Enqueue(this, wait?.Point ?? ResumePoint.Frame);
    }

    /// <summary>
    /// Disposes from the innermost outwards, and popping first means a repeated call finds nothing
    /// left to dispose.
    /// </summary>
    private void Unwind()
    {
        _awaited = null;
        while (_nesting.TryPop(out IEnumerator? steps))
            Guard.Run(static each => (each as IDisposable)?.Dispose(), steps);
    }
}
