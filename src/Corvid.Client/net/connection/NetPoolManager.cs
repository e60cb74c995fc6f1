using CorvidCommon;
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

    // Frames that no entity depends on wait apart, so that they need not wait behind a crowd of entities to be made.
    // Each keeps the number of ordered frames that had come in before it: it is handed out once those are out, or
    // sooner, while the ordered frame next in line brings an entity into view.
    private readonly FrameBacklog _independent = new();
    private readonly Queue<long> _orderedBefore = new();
    private long _orderedIn;
    private long _orderedOut;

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

    /// <summary>Whether a read of this many more bytes could not fill the queue.</summary>
    public bool HasRoomFor(int bytes)
    {
        lock (Locker)
            return !_isOverflowed && _backlog.Length + _independent.Length + bytes <= MaxWaitingBytes;
    }

    /// <summary>The bytes of received frames that wait to be handed out, against <see cref="MaxWaitingBytes"/>.</summary>
    public int WaitingBytes
    {
        get
        {
            lock (Locker)
                return _backlog.Length + _independent.Length;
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

    public int SendPacketSize => _mSendPackets.Count;
    public int PacketPoolSize => _mNetPacketPool.Count;
    public int RecvPacketSize => mRecvPacketsQueue.Count + _backlog.Count + _independent.Count;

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
            if (_backlog.Length + _independent.Length + frame.Length > MaxWaitingBytes)
            {
                _isOverflowed = true;
                return false;
            }
            if (IsIndependent(frame))
            {
                _independent.Enqueue(frame);
                _orderedBefore.Enqueue(_orderedIn);
                return true;
            }
            _orderedIn++;
            _leaves.Add(frame);
            _arrivals.Add(frame);
            if (_backlog.Count == 0 && mRecvPacketsQueue.Count < MaxQueuedPackets)
                mRecvPacketsQueue.Enqueue(Unpack(frame));
            else
                _backlog.Enqueue(frame);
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
            _orderedIn++;
            _leaves.Add(FrameOf(packet));
            _arrivals.Add(FrameOf(packet));
            mRecvPacketsQueue.Enqueue(packet);
        }
    }

    /// <summary>
    /// The oldest received packet, or null. A message that no entity depends on may pass those that bring entities into
    /// view, and whatever waits behind them; every other message keeps its place.
    /// </summary>
    public NetPacket? GetRecvPacket(int index = 0)
    {
        NetPacket? packet;
        lock (Locker)
        {
            if (_independent.Count > 0 && (_orderedOut >= _orderedBefore.Peek() || IsArrivalNext()))
            {
                _orderedBefore.Dequeue();
                packet = Unpack(_independent.Dequeue());
            }
            else if (TakeOrdered() is { } ordered)
            {
                packet = ordered;
                _orderedOut++;
                _leaves.Remove(FrameOf(packet));
                _arrivals.Remove(FrameOf(packet));
            }
            else
                packet = null;
        }
        if (packet is not null)
            NetTCP.LogPacket?.Invoke(0, packet);
        return packet;
    }

    /// <summary>
    /// True while a received message that says the entity of this handle leaves view waits to be handed out, behind
    /// whatever is being handled now.
    /// </summary>
    public bool IsLeaveWaiting(long handle)
    {
        lock (Locker)
            return _leaves.Contains(handle);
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

    // Called under the lock. The log line counts what it drops in the lines that repeat it.
    private bool RefusesArrival(ReadOnlySpan<byte> frame)
    {
        int known = _knownEntities;
        if (_arrivals.Count + known < EntityManager.MaxEntities || !WaitingArrivals.IsArrival(frame))
            return false;
        ReadOnlySpan<byte> ids = frame[NetBitStream.HEADER_LENGTH..];
        RepeatedLog.Warning(
            "arrivals dropped",
            $"too many entities: {known} are known and {_arrivals.Count} wait to be made, so a message {ids[0]} {ids[1]} that brings one more into view is dropped"
        );
        return true;
    }

    // Called under the lock.
    private void ClearReceived()
    {
        _backlog.Clear();
        _independent.Clear();
        _orderedBefore.Clear();
        (_orderedIn, _orderedOut) = (0, 0);
        _leaves.Clear();
        _arrivals.Clear();
        _isOverflowed = false;
    }

    // The heartbeat's answer and the chat's lines and notices name no entity that they need: they are shown, or
    // answered, whether or not the entities that came before them have been made.
    private static bool IsIndependent(ReadOnlySpan<byte> frame)
    {
        ReadOnlySpan<byte> body = frame[NetBitStream.HEADER_LENGTH..];
        return body.Length >= 2 && (body[0] == ChatSystem || (body[0], body[1]) is (HeartbeatSystem, HeartbeatAnswer));
    }

    private const byte HeartbeatSystem = 0;
    private const byte HeartbeatAnswer = 49;
    private const byte ChatSystem = 9;

    // Called under the lock: whether the ordered frame next in line brings an entity into view.
    private bool IsArrivalNext()
    {
        if (mRecvPacketsQueue.TryPeek(out NetPacket? packet))
            return WaitingArrivals.IsArrival(FrameOf(packet));
        return _backlog.Count > 0 && WaitingArrivals.IsArrival(_backlog.Peek());
    }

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
