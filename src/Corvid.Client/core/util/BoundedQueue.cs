namespace CorvidCommon;

/// <summary>Keeps a queue that a server fills from growing without bound: past its limit, the oldest entry gives way.</summary>
public static class BoundedQueue
{
    /// <summary>
    /// The most notices or broadcast lines that wait to be shown. No burst that the game sends comes near it: hundreds
    /// in a second all wait their turn, which at two a second takes over half an hour to reach this.
    /// </summary>
    public const int FloodLimit = 4096;

    /// <param name="name">Names the queue in the log, which counts what it drops.</param>
    public static void EnqueueBounded<T>(this Queue<T> queue, T item, int limit, string name)
    {
        queue.Enqueue(item);
        if (queue.Count <= limit)
            return;

        queue.Dequeue();
        RepeatedLog.Warning(name, $"{name} is full with {limit} waiting: dropped the oldest");
    }
}
