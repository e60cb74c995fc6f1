/// <summary>Shared wait objects, so that routines need not make one at every step.</summary>
public static class Yielders
{
    private const double SameSeconds = 0.00001;

    // A float key stands for the first time asked in its 0.00001 s slot; a time is looked for in its own slot and the
    // two beside it, so that any two times within 0.00001 of each other share one wait.
    private static readonly Dictionary<long, (float Seconds, Wait Wait)> _waitForSecondsYielders = new(100);
    private static readonly Dictionary<int, Wait> _waitForSecondsYielders_int = new(100);

    /// <summary>While false, every request for a timed wait makes a new one.</summary>
    public static bool Enabled { get; set; } = true;

    public static Wait EndOfFrame => Enabled ? Wait.EndOfFrame : Wait.EndOfFrame.Copy();
    public static Wait FixedUpdate => Enabled ? Wait.FixedStep : Wait.FixedStep.Copy();

    public static Wait GetWaitForSeconds(float seconds)
    {
        if (!Enabled)
            return Wait.Seconds(seconds);

        long slot = (long)Math.Floor(seconds / SameSeconds);
        for (long near = slot - 1; near <= slot + 1; near++)
        {
            if (
                _waitForSecondsYielders.TryGetValue(near, out (float Seconds, Wait Wait) cached)
                && Math.Abs((double)cached.Seconds - seconds) <= SameSeconds
            )
                return cached.Wait;
        }

        Wait wait = Wait.Seconds(seconds);
        _waitForSecondsYielders.TryAdd(slot, (seconds, wait));
        return wait;
    }

    public static Wait GetWaitForSeconds(int seconds)
    {
        if (!Enabled)
            return Wait.Seconds(seconds);

        if (!_waitForSecondsYielders_int.TryGetValue(seconds, out Wait? wait))
            _waitForSecondsYielders_int[seconds] = wait = Wait.Seconds(seconds);
        return wait;
    }

    public static void ClearWaitForSeconds()
    {
        _waitForSecondsYielders.Clear();
        _waitForSecondsYielders_int.Clear();
    }
}
