using System.Collections;

namespace CorvidEngine;

public abstract partial class Behaviour
{
    private List<Routine>? _routines;

    /// <summary>
    /// Runs the first step at once and the rest in later frames, until the object is deactivated or destroyed.
    /// On an inactive object it logs an error and returns a routine that is already done.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            EngineLog.Error($"A routine cannot start on '{Name}', which is not active.");
            routine.Stop();
            return routine;
        }

        (_routines ??= []).Add(routine);
        routine.ResumeIfReady();
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(IEnumerator steps) => _routines?.Find(routine => routine.Steps == steps)?.Stop();

    public void StopAllRoutines()
    {
        // A routine's clean-up may start another, which is not one of those being stopped.
        for (int left = _routines?.Count ?? 0; left > 0 && _routines!.Count > 0; left--)
            _routines[0].Stop();
    }

    /// <summary>Calls an action after a delay in game time, also while the object is inactive.</summary>
    public void CallAfter(float delay, Action action) => DelayedCalls.Add(this, action, delay, 0f);

    /// <summary>Like <see cref="CallAfter"/>, then again at every interval; a long frame makes up the calls it spans.</summary>
    public void CallRepeating(float delay, float interval, Action action) =>
        DelayedCalls.Add(this, action, delay, interval);

    /// <summary>Cancels the pending calls of one action, or all of them.</summary>
    public void CancelCalls(Action? action = null) => DelayedCalls.Cancel(this, action);

    public bool HasPendingCall(Action? action = null) => DelayedCalls.IsPending(this, action);

    internal void Forget(Routine routine) => _routines?.Remove(routine);
}
