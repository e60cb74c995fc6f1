namespace CorvidCommon;

/// <summary>
/// Keeps a queue of texts that a server fills from growing without bound: past its limits, the oldest texts give way,
/// each as a whole, so that what is shown is never a part of one.
/// </summary>
public static class BoundedQueue
{
    /// <summary>
    /// The most notices or broadcast lines that wait to be shown. No burst that the game sends comes near it: hundreds
    /// in a second all wait their turn, which at two a second takes over half an hour to reach this.
    /// </summary>
    public const int FloodLimit = 4096;

    /// <summary>The most characters that wait in one queue, some two megabytes: only texts of many pages each reach it.</summary>
    public const long FloodCharacters = 1 << 20;

    /// <param name="text">The text of an entry, which is what counts towards the limit.</param>
    /// <param name="name">Names the queue in the log, which counts what it drops.</param>
    public static void EnqueueBounded<T>(this Queue<T> queue, T item, Func<T, string> text, string name)
    {
        queue.Enqueue(item);
        long characters = 0;
        foreach (T waiting in queue)
            characters += text(waiting).Length;

        // The newest always stays.
        while (queue.Count > 1 && (queue.Count > FloodLimit || characters > FloodCharacters))
        {
            characters -= text(queue.Dequeue()).Length;
            RepeatedLog.Warning(name, $"{name} is full: dropped the oldest");
        }
    }
}
