using System.Buffers.Binary;
using CorvidCommon;
using CorvidEngine;
using GameLogic;

namespace NetWorkUnit;

/// <summary>The pool of packets, and the locked queue through which received ones pass from the socket's threads to the main thread.</summary>
public sealed class NetPoolManager : Singleton<NetPoolManager>
{
    private Queue<NetPacket> mRecvPacketsQueue = [];
    private readonly Queue<NetPacket> _mSendPackets = [];
    private readonly Queue<NetPacket> _mNetPacketPool = [];
    private const byte _MAX_PACKET_POOL = 32;
    private static readonly Lock Locker = new();

    // Frames beyond this many wait as bytes, so that a burst needs no more packets than the pool keeps.
    private const int MaxQueuedPackets = _MAX_PACKET_POOL / 2;

    /// <summary>
    /// The bytes that received frames may take while they wait for the main thread. Beyond it a server is sending faster
    /// than the client can handle; a frame that does not fit would leave a gap in the stream, so the queue takes no more
    /// and the connection must end.
    /// </summary>
    public const int MaxWaitingBytes = 16 << 20;

    private readonly FrameBacklog _backlog = new();
    private readonly WaitingLeaves _leaves = new();
    private readonly WaitingArrivals _arrivals = new();
    private volatile int _knownEntities;
    private volatile uint _ownSpeakerId;

    // The heartbeat's answer and the chat's notices wait apart and pass every other message, since nothing waits on them
    // and the player waits for them; other players' lines, in the channels or whispered, wait apart too, and take turns with the
    // ordered messages, so that neither a flood of lines nor a crowd of entities holds up the other. Each keeps the
    // number of the local player's own records that had come in before it, since the chat shows nothing before it.
    private readonly FrameBacklog _urgent = new();
    private readonly Queue<long> _urgentAfter = new();
    private readonly FrameBacklog _lines = new();
    private readonly Queue<long> _linesAfter = new();
    private long _ownRecordsIn;
    private long _ownRecordsOut;
    private bool _isLinesTurn = true;
    private int _droppedLines;

    /// <summary>
    /// The lines of other players that may wait to be shown. A flood beyond it is one that no one could read: its
    /// oldest lines are dropped and counted, for the chat to tell.
    /// </summary>
    public const int MostWaitingLines = 200;

    // When each heartbeat answer was taken off the socket, by the time it echoes: the link is judged by it then, not
    // once a crowd ahead of it in the queue has been handed out.
    private const int MostArrivedAnswers = 16;
    private readonly Queue<(uint Echoed, float ArrivedAt)> _arrivedAnswers = new();

    // Arrivals refused at the registry's limit, kept to be brought into view once there is room, each with the number
    // of ordered frames that had come in before it; and the leaves that came after them, by handle, with their number,
    // so that an entity that left meanwhile is not brought back.
    private readonly FrameBacklog _refused = new();
    private readonly Queue<long> _refusedAt = new();
    private readonly Dictionary<long, long> _leftAt = [];
    private readonly Queue<(long Ordered, long RefusedAt)> _broughtBack = new();
    private long? _handingBroughtBack;
    private long _orderedIn;
    private long _orderedOut;

    // The latest walk of each entity that waits, by the number of its frame among the ordered ones. A walk names where
    // the entity walks from and to, so an earlier one that a later walk of the same entity has overtaken is passed over
    // unhandled: a crowd that walks faster than the client keeps up costs it one walk for each, not a backlog.
    private readonly Dictionary<long, long> _latestWalks = [];
    private const int MostWalkers = 1 << 16;
    private int _passedWalks;

    /// <summary>The most refused arrivals kept; older ones beyond it are lost for good, and the log says so.</summary>
    public const int MostRefusedArrivals = 4 * EntityManager.MaxEntities;

    /// <summary>The bytes that the refused arrivals kept may take.</summary>
    public const int MostRefusedBytes = 4 << 20;

    // Set when a frame found the queue full; cleared with the queue, once the connection is gone.
    private bool _isOverflowed;

    /// <summary>
    /// The entities that the registry holds, as the main thread last set it. An arrival that would take these and the
    /// arrivals waiting past the registry's limit is dropped as it comes in, so that a flood neither waits in memory
    /// nor holds up the messages behind it while it is refused one a frame.
    /// </summary>
    public int KnownEntities
    {
        get => _knownEntities;
        set => _knownEntities = value;
    }

    /// <summary>
    /// The chat id of the local player, as the main thread last set it, or 0. The echo of his own line is never among
    /// the lines a flood drops: the chat shows it only once the server has sent it back.
    /// </summary>
    public uint OwnSpeakerId
    {
        get => _ownSpeakerId;
        set => _ownSpeakerId = value;
    }

    /// <summary>Whether a read of this many more bytes could not fill the queue.</summary>
    public bool HasRoomFor(int bytes)
    {
        lock (Locker)
            return !_isOverflowed && WaitingLength + bytes <= MaxWaitingBytes;
    }

    /// <summary>The bytes of received frames that wait to be handed out, against <see cref="MaxWaitingBytes"/>.</summary>
    public int WaitingBytes
    {
        get
        {
            lock (Locker)
                return WaitingLength;
        }
    }

    /// <summary>The received messages that bring an entity into view and wait to be handed out.</summary>
    public int WaitingArrivalCount
    {
        get
        {
            lock (Locker)
                return _arrivals.Count;
        }
    }

    /// <summary>The walks passed over unhandled because a later walk of the same entity overtook them.</summary>
    public int PassedWalkCount
    {
        get
        {
            lock (Locker)
                return _passedWalks;
        }
    }

    /// <summary>The arrivals refused at the registry's limit and kept, to be brought into view once there is room.</summary>
    public int RefusedArrivalCount
    {
        get
        {
            lock (Locker)
                return _refused.Count;
        }
    }

    /// <summary>The bytes that the buffers of waiting frames hold, in use or kept for the next burst.</summary>
    internal int BufferedCapacity
    {
        get
        {
            lock (Locker)
                return _backlog.Capacity + _urgent.Capacity + _lines.Capacity + _refused.Capacity;
        }
    }

    public int SendPacketSize => _mSendPackets.Count;
    public int PacketPoolSize => _mNetPacketPool.Count;
    public int RecvPacketSize => mRecvPacketsQueue.Count + _backlog.Count + _urgent.Count + _lines.Count;

    /// <summary>True once a received frame found the queue full, until the queue is emptied for a new connection.</summary>
    public bool IsOverflowed
    {
        get
        {
            lock (Locker)
                return _isOverflowed;
        }
    }

    public void AllocRecvQueue()
    {
        lock (Locker)
        {
            mRecvPacketsQueue = [];
            ClearReceived();
        }
    }

    public NetPacket GetNetPacket()
    {
        lock (Locker)
            return TakeFree();
    }

    public NetPacket GetNetPacket(byte sysId, byte msgId, int packSeries)
    {
        NetPacket packet = GetNetPacket();
        packet.InitWrite(sysId, msgId, packSeries);
        return packet;
    }

    public void RecycleNetPacket(NetPacket packet)
    {
        packet.reset();
        lock (Locker)
        {
            if (_mNetPacketPool.Count < _MAX_PACKET_POOL)
                _mNetPacketPool.Enqueue(packet);
        }
    }

    /// <summary>
    /// Queues a copy of a whole frame, whose body holds at least the two ids. False when the queue is full: the frame is
    /// not kept, nor is any after it, and the connection that received it must end, since its stream now has a gap.
    /// </summary>
    public bool AddRecvFrame(ReadOnlySpan<byte> frame)
    {
        lock (Locker)
        {
            if (_isOverflowed)
                return false;
            if (RefusesArrival(frame))
                return true;
            if (WaitingLength + frame.Length > MaxWaitingBytes)
            {
                _isOverflowed = true;
                return false;
            }
            switch (KindOf(frame))
            {
                case FrameKind.Answer:
                    NoteAnswer(frame);
                    _urgent.Enqueue(frame);
                    _urgentAfter.Enqueue(0);
                    return true;
                case FrameKind.Notice:
                    _urgent.Enqueue(frame);
                    _urgentAfter.Enqueue(_ownRecordsIn);
                    return true;
                case FrameKind.Line when !IsOwnLine(frame):
                    QueueLine(frame);
                    return true;
                case FrameKind.Line:
                    _urgent.Enqueue(frame);
                    _urgentAfter.Enqueue(_ownRecordsIn);
                    return true;
            }
            QueueOrdered(frame);
            return true;
        }
    }

    public void AddRecvPacket(NetPacket packet, int index = 0)
    {
        packet.Operation = NetPacket.OPERATION_RECV;
        lock (Locker)
        {
            while (_backlog.Count > 0)
                mRecvPacketsQueue.Enqueue(Unpack(_backlog.Dequeue()));
            CountOrdered(FrameOf(packet));
            mRecvPacketsQueue.Enqueue(packet);
        }
    }

    /// <summary>
    /// The next received packet, or null. The heartbeat's answer and the notices come first, then other players' lines
    /// and every other message take turns; those keep their order among themselves.
    /// </summary>
    public NetPacket? GetRecvPacket(int index = 0)
    {
        NetPacket? packet;
        lock (Locker)
        {
            BringBackRefused();
            _handingBroughtBack = null;
            bool hasOrdered = mRecvPacketsQueue.Count > 0 || _backlog.Count > 0;
            if (IsDue(_urgent, _urgentAfter))
            {
                _urgentAfter.Dequeue();
                packet = Unpack(_urgent.Dequeue());
            }
            else if (IsDue(_lines, _linesAfter) && (_isLinesTurn || !hasOrdered))
                packet = TakeLine();
            else if (TakeNextOrdered() is { } ordered)
            {
                packet = ordered;
                _isLinesTurn = true;
            }
            // What was ordered may all have been walks passed over.
            else
                packet = IsDue(_lines, _linesAfter) ? TakeLine() : null;
        }
        if (packet is not null)
            NetTCP.LogPacket?.Invoke(0, packet);
        return packet;
    }

    /// <summary>
    /// True while a received message that says the entity of this handle leaves view waits to be handed out, behind
    /// whatever is being handled now; and, while an arrival refused earlier is being handed out, when the entity left
    /// after it came.
    /// </summary>
    public bool IsLeaveWaiting(long handle)
    {
        lock (Locker)
            return _leaves.Contains(handle)
                || (_handingBroughtBack is { } refusedAt && _leftAt.GetValueOrDefault(handle, -1) > refusedAt);
    }

    /// <summary>The oldest heartbeat answer taken off the socket since the last call: the time it echoes, and the real time it came.</summary>
    public bool TryTakeArrivedAnswer(out uint echoed, out float arrivedAt)
    {
        lock (Locker)
        {
            bool has = _arrivedAnswers.TryDequeue(out (uint Echoed, float ArrivedAt) answer);
            (echoed, arrivedAt) = answer;
            return has;
        }
    }

    /// <summary>How many of other players' lines were dropped unshown since the last call, for the chat to tell.</summary>
    public int TakeDroppedLines()
    {
        lock (Locker)
        {
            int dropped = _droppedLines;
            _droppedLines = 0;
            return dropped;
        }
    }

    /// <summary>
    /// Keeps an arrival that the registry refused as it was handed out, to bring it into view once there is room; unless
    /// a leave of its entity waits already, which would take it out again.
    /// </summary>
    public void KeepRefusedArrival(ReadOnlySpan<byte> frame, long handle)
    {
        lock (Locker)
        {
            if (!_leaves.Contains(handle) && WaitingArrivals.IsArrival(frame))
                KeepRefused(frame);
        }
    }

    /// <summary>
    /// Forgets the arrivals refused at the limit: the view they belonged to is gone, and the server describes the next
    /// one afresh.
    /// </summary>
    public void ForgetRefusedArrivals()
    {
        lock (Locker)
            ClearRefused();
    }

    /// <summary>Gives back the buffers that a burst made grow, where nothing waits in them.</summary>
    public void TrimBuffers()
    {
        lock (Locker)
        {
            _backlog.Trim();
            _urgent.Trim();
            _lines.Trim();
            _refused.Trim();
            _leftAt.TrimExcess();
            _latestWalks.TrimExcess();
            _mNetPacketPool.Clear();
        }
    }

    public void AddSendPacket(NetPacket packet)
    {
        packet.Operation = NetPacket.OPERATION_SEND;
        lock (Locker)
            _mSendPackets.Enqueue(packet);
    }

    public NetPacket? GetSendPacket()
    {
        lock (Locker)
            return _mSendPackets.TryDequeue(out NetPacket? packet) ? packet : null;
    }

    /// <summary>Drops whatever waits, so that nothing of an old connection is handed out.</summary>
    public void OnDisconnect()
    {
        lock (Locker)
        {
            _mSendPackets.Clear();
            mRecvPacketsQueue.Clear();
            ClearReceived();
        }
    }

    public void OnRelease() => OnDisconnect();

    // Called under the lock.
    private int WaitingLength => _backlog.Length + _urgent.Length + _lines.Length;

    // Called under the lock. A refused arrival is kept while the bounds allow; the log line counts what it refuses in
    // the lines that repeat it.
    private bool RefusesArrival(ReadOnlySpan<byte> frame)
    {
        int known = _knownEntities;
        if (_arrivals.Count + known < EntityManager.MaxEntities || !WaitingArrivals.IsArrival(frame))
            return false;
        ReadOnlySpan<byte> ids = frame[NetBitStream.HEADER_LENGTH..];
        RepeatedLog.Warning(
            "arrivals dropped",
            $"too many entities: {known} are known and {_arrivals.Count} wait to be made, so a message {ids[0]} {ids[1]} that brings one more into view is kept until there is room"
        );
        KeepRefused(frame);
        return true;
    }

    // Called under the lock.
    private void KeepRefused(ReadOnlySpan<byte> frame)
    {
        if (frame.Length > MostRefusedBytes)
            return;
        while (_refused.Count >= MostRefusedArrivals || _refused.Length + frame.Length > MostRefusedBytes)
        {
            _refused.Dequeue();
            _refusedAt.Dequeue();
            RepeatedLog.Warning(
                "arrivals lost",
                $"too many entities refused: more than {MostRefusedArrivals} arrivals wait for room, so the oldest is lost and stays unseen"
            );
        }
        _refused.Enqueue(frame);
        _refusedAt.Enqueue(_orderedIn);
    }

    // Called under the lock: the refused arrivals that now fit go to the back of the ordered messages.
    private void BringBackRefused()
    {
        while (_refused.Count > 0 && _arrivals.Count + _knownEntities < EntityManager.MaxEntities)
        {
            long refusedAt = _refusedAt.Dequeue();
            _broughtBack.Enqueue((_orderedIn, refusedAt));
            QueueOrdered(_refused.Dequeue());
        }
        if (_refused.Count == 0 && _broughtBack.Count == 0 && _handingBroughtBack is null)
            _leftAt.Clear();
    }

    // Called under the lock.
    private void QueueOrdered(ReadOnlySpan<byte> frame)
    {
        CountOrdered(frame);
        if (_backlog.Count == 0 && mRecvPacketsQueue.Count < MaxQueuedPackets)
            mRecvPacketsQueue.Enqueue(Unpack(frame));
        else
            _backlog.Enqueue(frame);
    }

    // Called under the lock.
    private void CountOrdered(ReadOnlySpan<byte> frame)
    {
        if (WalkerOf(frame) is { } walker && (_latestWalks.Count < MostWalkers || _latestWalks.ContainsKey(walker)))
            _latestWalks[walker] = _orderedIn;
        _orderedIn++;
        if (IsOwnRecord(frame))
            _ownRecordsIn++;
        _leaves.Add(frame);
        _arrivals.Add(frame);
        // A leave that comes once an arrival is back in the queue waits behind it, and is seen as it is handed out.
        if (_refused.Count == 0 || WaitingLeaves.HandleOf(frame) is not { } handle)
            return;
        // Past its bound nothing more can be told of what left, so the refused not yet back are forgotten rather than
        // brought back to stand where nothing is; those back already keep what was told of them.
        if (_leftAt.Count >= MostRefusedArrivals && !_leftAt.ContainsKey(handle))
        {
            RepeatedLog.Warning(
                "arrivals lost",
                $"too many entities refused: more than {MostRefusedArrivals} left while arrivals waited for room, so {_refused.Count} of those are lost and stay unseen"
            );
            _refused.Clear();
            _refusedAt.Clear();
            return;
        }
        _leftAt[handle] = _orderedIn;
    }

    // Called under the lock.
    private NetPacket TakeLine()
    {
        _linesAfter.Dequeue();
        _isLinesTurn = false;
        return Unpack(_lines.Dequeue());
    }

    // Called under the lock. The oldest line goes when the bound is reached.
    private void QueueLine(ReadOnlySpan<byte> frame)
    {
        if (_lines.Count >= MostWaitingLines)
        {
            _lines.Dequeue();
            _linesAfter.Dequeue();
            _droppedLines++;
        }
        _lines.Enqueue(frame);
        _linesAfter.Enqueue(_ownRecordsIn);
    }

    // Called under the lock: the echoed time is read now, while the frame is at hand.
    private void NoteAnswer(ReadOnlySpan<byte> frame)
    {
        ReadOnlySpan<byte> body = frame[(NetBitStream.HEADER_LENGTH + 2)..];
        if (body.Length < sizeof(uint))
            return;
        if (_arrivedAnswers.Count == MostArrivedAnswers)
            _arrivedAnswers.Dequeue();
        _arrivedAnswers.Enqueue((BinaryPrimitives.ReadUInt32LittleEndian(body), Time.Real));
    }

    // Called under the lock: whether the oldest frame of a queue apart may go, which it may once every local
    // player's record that came before it has gone.
    private bool IsDue(FrameBacklog frames, Queue<long> after) => frames.Count > 0 && _ownRecordsOut >= after.Peek();

    // Called under the lock.
    private void ClearRefused()
    {
        _refused.Clear();
        _refusedAt.Clear();
        _leftAt.Clear();
        _broughtBack.Clear();
        _handingBroughtBack = null;
    }

    // Called under the lock.
    private void ClearReceived()
    {
        _backlog.Clear();
        _urgent.Clear();
        _urgentAfter.Clear();
        _lines.Clear();
        _linesAfter.Clear();
        _arrivedAnswers.Clear();
        ClearRefused();
        (_orderedIn, _orderedOut, _ownRecordsIn, _ownRecordsOut) = (0, 0, 0, 0);
        _isLinesTurn = true;
        _droppedLines = 0;
        _leaves.Clear();
        _arrivals.Clear();
        _latestWalks.Clear();
        _passedWalks = 0;
        _isOverflowed = false;
    }

    private enum FrameKind
    {
        Ordered,
        Answer,
        Notice,
        Line,
    }

    // The heartbeat's answer and the chat's messages name no entity that they need: they are shown, or answered,
    // whether or not the entities that came before them have been made.
    private static FrameKind KindOf(ReadOnlySpan<byte> frame)
    {
        ReadOnlySpan<byte> body = frame[NetBitStream.HEADER_LENGTH..];
        if (body.Length < 2)
            return FrameKind.Ordered;
        return (body[0], body[1]) switch
        {
            (HeartbeatSystem, HeartbeatAnswer) => FrameKind.Answer,
            (ChatSystem, ChannelLine or PrivateLine) => FrameKind.Line,
            (ChatSystem, _) => FrameKind.Notice,
            _ => FrameKind.Ordered,
        };
    }

    // A channel line names its sender after the lowest level, the channel and the broadcast mark.
    private bool IsOwnLine(ReadOnlySpan<byte> frame)
    {
        ReadOnlySpan<byte> body = frame[NetBitStream.HEADER_LENGTH..];
        const int SenderAt = 2 + sizeof(ushort) + 2;
        uint own = _ownSpeakerId;
        return own != 0
            && body[1] == ChannelLine
            && body.Length >= SenderAt + sizeof(int)
            && BinaryPrimitives.ReadUInt32LittleEndian(body[SenderAt..]) == own;
    }

    private static bool IsOwnRecord(ReadOnlySpan<byte> frame)
    {
        ReadOnlySpan<byte> body = frame[NetBitStream.HEADER_LENGTH..];
        return body.Length >= 2 && body[0] == HeartbeatSystem && body[1] == OwnRecord;
    }

    private const byte HeartbeatSystem = 0;
    private const byte HeartbeatAnswer = 49;
    private const byte OwnRecord = 3;
    private const byte ChatSystem = 9;
    private const byte ChannelLine = 1;
    private const byte PrivateLine = 3;

    // Called under the lock: the next ordered packet, past the walks that a later walk of the same entity overtook.
    private NetPacket? TakeNextOrdered()
    {
        while (TakeOrdered() is { } packet)
        {
            ReadOnlySpan<byte> frame = FrameOf(packet);
            long ordinal = _orderedOut++;
            if (_broughtBack.TryPeek(out (long Ordered, long RefusedAt) back) && back.Ordered == ordinal)
                _handingBroughtBack = _broughtBack.Dequeue().RefusedAt;
            if (IsOwnRecord(frame))
                _ownRecordsOut++;
            _leaves.Remove(frame);
            _arrivals.Remove(frame);
            if (WalkerOf(frame) is not { } walker || !_latestWalks.TryGetValue(walker, out long latest))
                return packet;
            if (latest == ordinal)
            {
                _latestWalks.Remove(walker);
                return packet;
            }
            _passedWalks++;
            packet.reset();
            if (_mNetPacketPool.Count < _MAX_PACKET_POOL)
                _mNetPacketPool.Enqueue(packet);
        }
        return null;
    }

    // The entity of a whole frame that is a walk, which names where it walks from and to, or null.
    private static long? WalkerOf(ReadOnlySpan<byte> frame)
    {
        ReadOnlySpan<byte> body = frame[NetBitStream.HEADER_LENGTH..];
        if (body.Length < 2 + sizeof(long) || body[0] != WalkSystem || body[1] != WalkMessage)
            return null;
        return BinaryPrimitives.ReadInt64LittleEndian(body[2..]);
    }

    private const byte WalkSystem = 0;
    private const byte WalkMessage = 9;

    // Called under the lock.
    private NetPacket? TakeOrdered()
    {
        if (mRecvPacketsQueue.TryDequeue(out NetPacket? packet))
            return packet;
        return _backlog.Count > 0 ? Unpack(_backlog.Dequeue()) : null;
    }

    private NetPacket TakeFree() => _mNetPacketPool.TryDequeue(out NetPacket? packet) ? packet : new NetPacket();

    private static ReadOnlySpan<byte> FrameOf(NetPacket packet) => packet.GetData().AsSpan(0, packet.PackageLength);

    private NetPacket Unpack(ReadOnlySpan<byte> frame)
    {
        NetPacket packet = TakeFree();
        packet.UnPacket(frame, 0, frame.Length, frame.Length - NetBitStream.HEADER_LENGTH);
        return packet;
    }
}
