/// <summary>Shared wait objects, so that routines need not make one at every step.</summary>
public static class Yielders
{
    private const double KeysPerSecond = 100_000;

    private static readonly Dictionary<long, Wait> _waitForSecondsYielders = new(100);

    /// <summary>While false, every request for a timed wait makes a new one.</summary>
    public static bool Enabled { get; set; } = true;

    public static Wait EndOfFrame => Wait.EndOfFrame;
    public static Wait FixedUpdate => Wait.FixedStep;

    /// <summary>Times that agree to a hundredth of a millisecond share one wait.</summary>
    public static Wait GetWaitForSeconds(float seconds)
    {
        if (!Enabled)
            return Wait.Seconds(seconds);

        long key = (long)Math.Round(seconds * KeysPerSecond);
        if (!_waitForSecondsYielders.TryGetValue(key, out Wait? wait))
            _waitForSecondsYielders[key] = wait = Wait.Seconds(seconds);
        return wait;
    }

    public static void ClearWaitForSeconds() => _waitForSecondsYielders.Clear();
}
