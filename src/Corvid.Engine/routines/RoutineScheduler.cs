namespace CorvidEngine;

/// <summary>Holds the waiting routines, in a queue for each place in the frame.</summary>
internal static class RoutineScheduler
{
    private static readonly Queue<Routine>[] Queues = [new(), new(), new()];

    public static void Enqueue(Routine routine, ResumePoint point) => Queues[(int)point].Enqueue(routine);

    public static void Resume(ResumePoint point)
    {
        // What is queued during this pass waits for the next one.
        Queue<Routine> queue = Queues[(int)point];
        for (int left = queue.Count; left > 0 && queue.TryDequeue(out Routine? routine); left--)
            routine.ResumeIfReady();
    }

    public static void Clear()
    {
        foreach (Queue<Routine> queue in Queues)
            queue.Clear();
    }
}
