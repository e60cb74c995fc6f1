namespace CorvidEngine;

/// <summary>What is waiting to be destroyed at the end of a frame.</summary>
internal static class DestructionQueue
{
    private static readonly List<(EngineObject Target, double Due)> Waiting = [];

    public static void Add(EngineObject target, float delay) => Waiting.Add((target, Time.Precise + delay));

    public static void DestroyDue()
    {
        // The list may grow on the way: what a dying object destroys goes in the same frame.
        for (int index = 0; index < Waiting.Count; index++)
        {
            if (Time.HasReached(Waiting[index].Due))
                EngineObject.DestroyImmediate(Waiting[index].Target);
        }
        Waiting.RemoveAll(static entry => entry.Target.IsDestroyed);
    }

    public static void Clear() => Waiting.Clear();
}
