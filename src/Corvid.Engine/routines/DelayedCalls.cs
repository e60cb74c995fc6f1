/*
 * Keeps delayed calls in one list, which RunDue walks by index. Cancelling or finishing a call
 * only clears its action, so no entry moves while actions run, and the sweep at the end of RunDue
 * removes the dead ones.
 */
using System.Runtime.InteropServices;

namespace CorvidEngine;

/// <summary>The delayed and repeating calls of all behaviours, run on game time.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> Calls = [];

    public static void Add(Behaviour owner, Action action, float delay, float interval) =>
        Calls.Add(new Call(owner, action, Time.Precise + delay, interval));

    /// <summary>Cancels an owner's calls of one action, or all of them when <paramref name="action"/> is null.</summary>
    public static void Cancel(Behaviour owner, Action? action)
    {
        // The span gives references into the list's own storage; an ordinary foreach would clear
        // the action of a copy.
        foreach (ref Call call in CollectionsMarshal.AsSpan(Calls))
        {
            if (call.Matches(owner, action))
                call.Action = null;
        }
    }

    public static bool IsPending(Behaviour owner, Action? action)
    {
        foreach (Call call in Calls)
        {
            if (call.Matches(owner, action))
                return true;
        }
        return false;
    }

    public static void RunDue()
    {
        // The count is taken once, so calls added by a running action wait for the next pass.
        for (int index = 0, count = Calls.Count; index < count; index++)
        {
            while (Calls[index] is { Action: { } action, Owner.IsDestroyed: false } call && Time.HasReached(call.Due))
            {
                // Stored before the action runs, so that a cancellation made inside it is not
                // overwritten. A repeating call catches up: due at 1.0 with interval 0.5, at time
                // 2.1 it runs three times and is next due at 2.5.
                Calls[index] =
                    call.Interval > 0f ? call with { Due = call.Due + call.Interval } : call with { Action = null };
                Guard.Run(action);
            }
        }
        Calls.RemoveAll(static call => call.Action is null || call.Owner.IsDestroyed);
    }

    public static void Clear() => Calls.Clear();

    private record struct Call(Behaviour Owner, Action? Action, double Due, float Interval)
    {
        public readonly bool Matches(Behaviour owner, Action? action) =>
            ReferenceEquals(Owner, owner) && Action is not null && (action is null || Action == action);
    }
}
