using System.Buffers.Binary;

namespace NetWorkUnit;

/// <summary>Whole received frames, oldest first, packed in one reused buffer. Its owner does the locking.</summary>
internal sealed class FrameBacklog
{
    private byte[] _bytes = [];
    private int _start;
    private int _end;

    public int Count { get; private set; }

    /// <summary>The bytes of the frames that wait.</summary>
    public int Length => _end - _start;

    /// <summary>The bytes that the buffer holds, used or not.</summary>
    public int Capacity => _bytes.Length;

    public void Enqueue(ReadOnlySpan<byte> frame)
    {
        if (_end + frame.Length > _bytes.Length)
            MakeRoom(frame.Length);
        frame.CopyTo(_bytes.AsSpan(_end));
        _end += frame.Length;
        Count++;
    }

    /// <summary>The oldest frame, which stays whole until the next is added.</summary>
    public ReadOnlySpan<byte> Dequeue()
    {
        ReadOnlySpan<byte> frame = Peek();
        _start += frame.Length;
        Count--;
        return frame;
    }

    /// <summary>The oldest frame, left waiting; only while <see cref="Count"/> is above 0.</summary>
    public ReadOnlySpan<byte> Peek()
    {
        int bodyLength = BinaryPrimitives.ReadUInt16LittleEndian(_bytes.AsSpan(_start + NetBitStream.DATALEN_OFFSET));
        return _bytes.AsSpan(_start, NetBitStream.HEADER_LENGTH + bodyLength);
    }

    public void Clear() => _start = _end = Count = 0;

    /// <summary>Gives the buffer back when nothing waits in it, so that a burst's memory does not stay for good.</summary>
    public void Trim()
    {
        if (Count > 0)
            return;
        Clear();
        _bytes = [];
    }

    // Half the buffer is left free, so that moving the frames to its front stays rare.
    private void MakeRoom(int extra)
    {
        ReadOnlySpan<byte> waiting = _bytes.AsSpan(_start.._end);
        int wanted = (waiting.Length + extra) * 2;
        if (wanted > _bytes.Length)
            _bytes = new byte[Math.Max(wanted, _bytes.Length * 2)];
        waiting.CopyTo(_bytes);
        (_start, _end) = (0, waiting.Length);
    }
}
