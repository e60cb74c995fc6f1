namespace GameState.AI;

/// <summary>Paces thinking, in whole frames of game time, over a count of seconds that its owner keeps.</summary>
internal static class AITick
{
    /// <summary>To be asked once a frame: true, and starts again from 0, once more than <paramref name="interval"/> has passed.</summary>
    public static bool IsDue(ref float passed, float interval)
    {
        bool isDue = passed > interval;
        passed = isDue ? 0f : passed + Time.Delta;
        return isDue;
    }
}
