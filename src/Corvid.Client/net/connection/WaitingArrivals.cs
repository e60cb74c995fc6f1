namespace NetWorkUnit;

/// <summary>
/// How many of the received frames that wait for the main thread bring an entity into view, less those that take one
/// out. The receive queue keeps the count under its own lock, so that the entities waiting to be made are held to the
/// same limit as those made, while a crowd that comes and goes at once is let through.
/// </summary>
internal sealed class WaitingArrivals
{
    private const int IdsLength = 2;

    private int _arrivals;
    private int _leaves;

    /// <summary>The arrivals that wait and are not matched by a leave that waits.</summary>
    public int Count => Math.Max(0, _arrivals - _leaves);

    /// <summary>True for a whole frame, header included, that brings another player, a monster or a drop into view.</summary>
    public static bool IsArrival(ReadOnlySpan<byte> frame) => Kind(frame) > 0;

    public void Add(ReadOnlySpan<byte> frame)
    {
        int kind = Kind(frame);
        if (kind > 0)
            _arrivals++;
        else if (kind < 0)
            _leaves++;
    }

    /// <summary>Forgets a frame counted before, once it is handed out or dropped.</summary>
    public void Remove(ReadOnlySpan<byte> frame)
    {
        int kind = Kind(frame);
        if (kind > 0 && _arrivals > 0)
            _arrivals--;
        else if (kind < 0 && _leaves > 0)
            _leaves--;
    }

    public void Clear() => _arrivals = _leaves = 0;

    // 1 for an arrival, -1 for a leave, 0 for anything else. The local player's own record (0, 3) is never held back.
    private static int Kind(ReadOnlySpan<byte> frame)
    {
        ReadOnlySpan<byte> body = frame[NetBitStream.HEADER_LENGTH..];
        if (body.Length < IdsLength)
            return 0;
        return (body[0], body[1]) switch
        {
            (0, 2) or (0, 4) or (0, 52) or (15, 2) => 1,
            (WaitingLeaves.LeaveSystem, WaitingLeaves.LeaveMessage) => -1,
            _ => 0,
        };
    }
}
