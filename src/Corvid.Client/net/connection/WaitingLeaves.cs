using System.Buffers.Binary;

namespace NetWorkUnit;

/// <summary>
/// How many of the received frames that wait for the main thread say that an entity leaves, by its handle. The receive
/// queue keeps it, under its own lock, so that the codec can pass over an entity that leaves before it could be seen.
/// </summary>
internal sealed class WaitingLeaves
{
    // The native message in which an entity leaves view: its handle, and nothing else that matters.
    public const byte LeaveSystem = 0;
    public const byte LeaveMessage = 5;
    private const int IdsLength = 2;

    private readonly Dictionary<long, int> _counts = [];

    public bool Contains(long handle) => _counts.ContainsKey(handle);

    /// <summary>Counts a whole frame, header included, when it is a leave.</summary>
    public void Add(ReadOnlySpan<byte> frame)
    {
        if (HandleOf(frame) is { } handle)
            _counts[handle] = _counts.GetValueOrDefault(handle) + 1;
    }

    /// <summary>Forgets a frame counted before, once it is handed out or dropped.</summary>
    public void Remove(ReadOnlySpan<byte> frame)
    {
        if (HandleOf(frame) is not { } handle || !_counts.TryGetValue(handle, out int count))
            return;
        if (count > 1)
            _counts[handle] = count - 1;
        else
            _counts.Remove(handle);
    }

    public void Clear() => _counts.Clear();

    /// <summary>The handle of a whole frame that is a leave, or null.</summary>
    public static long? HandleOf(ReadOnlySpan<byte> frame)
    {
        ReadOnlySpan<byte> body = frame[NetBitStream.HEADER_LENGTH..];
        if (body.Length < IdsLength + sizeof(long) || body[0] != LeaveSystem || body[1] != LeaveMessage)
            return null;
        return BinaryPrimitives.ReadInt64LittleEndian(body[IdsLength..]);
    }
}
