using System.Buffers.Binary;
using System.Net.Sockets;
using Corvid.SampleServer;
using CorvidCommon;
using GameCore;
using GameLogic;
using NetWorkUnit;
using static NetWorkUnit.NetworkManagerBase.eSocketHelperState;

namespace Corvid.Client.Tests;

/// <summary>A server that fills the header's unread bytes, or sends more than the client can take.</summary>
public sealed class FloodTests : NetTest
{
    private static NetworkManager Network => NetworkManager.Instance;

    [Theory]
    [InlineData(0x0000FFFFu)]
    [InlineData(0x0001FFFFu)]
    [InlineData(0x7FFFFFFFu)]
    [InlineData(0xFFFFFFFFu)]
    public void OnlyTheLowTwoBytesOfTheLengthAreRead(uint lengthField)
    {
        List<string> errors = [];
        List<int> heard = [];
        Network.SetOnSocketErrorEventDelegate((kind, _, message) => errors.Add($"{kind} {message}"));
        Network.Register(7, 9, packet => heard.Add(packet.DataLength));
        AppDataModel.SetAppConfig(PropertiesReader.Load("net.headSum:7\nnet.keyAddend:9"));
        using var server = new GameServer(new ServerOptions { HeadSum = 7, KeyAddend = 9 });
        Network.Connect("127.0.0.1", server.Port);
        Run(server, () => Network.SocketState == NetworkManagerBase.eSocketHelperState.eCommunication);

        // The server's own bytes around the length (2 and 3, 6 to 11) are filled; the longest body follows, and then a
        // frame that arrives only when the first one was cut at the right place.
        byte[] header = [0xEE, 0xCC, 0xA5, 0x5A, 0, 0, 0, 0, 0x12, 0x34, 0x56, 0x78];
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(4), lengthField);
        byte[] body = [7, 9, .. new byte[ushort.MaxValue - 2]];
        server.Sessions[0].SendRaw([.. header, .. body, .. new Message(7, 9).ToFrame()]);
        Run(server, () => errors.Count > 0 || heard.Count == 2);

        Assert.Equal([ushort.MaxValue, 2], heard);
        Assert.Empty(errors);
        Assert.Equal(NetworkManagerBase.eSocketHelperState.eCommunication, Network.SocketState);
    }

    [Fact]
    public void TheLateEventsOfAnotherConnectionChangeNothing()
    {
        // Such as those of a connection that a server closed as an earlier run of the engine was ending.
        List<string> errors = [];
        Network.SetOnSocketErrorEventDelegate((kind, _, message) => errors.Add($"{kind} {message}"));
        NetErrorEvent closed = new(NetRet.NS_RET_RECV_REMOTE_CLOSE, SocketError.SocketError, "closed");
        NetworkManagerBase.eSocketHelperState Deliver(params object?[] arguments)
        {
            MsgDispatcher.SendMessageDelay((GlobalEventType)arguments[0]!, arguments[1..]);
            MsgDispatcher.Instance.OnUpdate();
            return Network.SocketState;
        }

        var other = new NetWorkService();
        Assert.Equal(
            [eDisconnected, eCommunication, eCommunication, eDisconnected],
            [
                Deliver(GlobalEventType.SOCKET_COMMUNICATE, other),
                Deliver(GlobalEventType.SOCKET_COMMUNICATE, Service),
                Deliver(GlobalEventType.SOCKET_ERROR_EVENT, other, closed),
                Deliver(GlobalEventType.SOCKET_ERROR_EVENT, Service, closed),
            ]
        );
        Assert.Equal(["NS_RET_RECV_REMOTE_CLOSE closed"], errors);
        Log.Expect("OnSocketErrorEvent : NS_RET_RECV_REMOTE_CLOSE");
    }

    [Fact]
    public void TheSameUnknownMessageTenThousandTimesIsCountedInTheLog()
    {
        for (int number = 0; number < 10_000; number++)
            Queue(new Message(7, 9));
        Service.OnUpdate();
        Assert.Equal(0, NetPoolManager.Instance().RecvPacketSize);
        Step(RepeatedLog.Interval + FrameTime);

        Log.Expect("Unhandled Protocl sysID = 7 funcID = 9");
        Assert.Contains("(repeated 9999 times in ", Log.Expect("Unhandled Protocl sysID = 7 funcID = 9").Text);
        Assert.False(Log.Contains("Unhandled Protocl"));
    }

    [Fact]
    public void FramesBeyondSixteenMegabytesWaitInTheSocketAndAllArriveInOrder()
    {
        List<string> errors = [];
        List<int> heard = [];
        Network.SetOnSocketErrorEventDelegate((kind, _, message) => errors.Add($"{kind} {message}"));
        Network.Register(7, 9, packet => heard.Add(packet.ReadInt()));
        AppDataModel.SetAppConfig(PropertiesReader.Load(""));
        using var server = new GameServer(new ServerOptions());
        Network.Connect("127.0.0.1", server.Port);
        Run(server, () => Network.SocketState == eCommunication);

        // Nothing is handed out meanwhile, as when the main thread is far slower than the server: 19 MB are sent, and
        // the receiving stops reading once the queue could not take another read, so that the rest waits in the socket.
        Session session = server.Sessions[0];
        for (int number = 0; number < 320; number++)
            session.Send(new Message(7, 9).Int(number).Bytes(new byte[60_000 - 6]));
        NetPoolManager pool = NetPoolManager.Instance();
        int mostWaiting = 0;
        StepUntil(() =>
        {
            server.Step(Clock.Seconds);
            MsgDispatcher.Instance.OnUpdate();
            mostWaiting = Math.Max(mostWaiting, pool.WaitingBytes);
            return !pool.HasRoomFor(NetTCP.MAX_RECV_BUFF);
        });
        for (int settle = 0; settle < 50; settle++)
        {
            server.Step(Clock.Seconds);
            Thread.Sleep(1);
            mostWaiting = Math.Max(mostWaiting, pool.WaitingBytes);
        }
        Assert.InRange(
            mostWaiting,
            NetPoolManager.MaxWaitingBytes - 2 * NetTCP.MAX_RECV_BUFF,
            NetPoolManager.MaxWaitingBytes
        );
        Assert.False(pool.IsOverflowed);

        // Once the main thread takes them, the rest are read in their turn: every frame, in order, on a live link.
        Run(server, () => heard.Count == 320);
        Assert.Equal(Enumerable.Range(0, 320), heard);
        Assert.Empty(errors);
        Assert.Equal(eCommunication, Network.SocketState);
    }

    [Fact]
    public void AFullQueueKeepsWhatCameBeforeAndTakesNothingMoreUntilItIsEmptied()
    {
        NetPoolManager pool = NetPoolManager.Instance();
        // Sixteen wait as packets, and 279 frames of 60,012 bytes fit in the 16 MB behind them; a chat line is held to
        // the same bound.
        List<bool> taken = [];
        for (int number = 0; number < 296; number++)
            taken.Add(pool.AddRecvFrame(new Message(7, 9).Int(number).Bytes(new byte[60_000 - 6]).ToFrame()));
        taken.Add(pool.AddRecvFrame(new Message(9, 1).ToFrame()));
        taken.Add(pool.AddRecvFrame(new Message(7, 9).Int(-1).ToFrame()));

        Assert.Equal([.. Enumerable.Repeat(true, 295), false, false, false], taken);
        Assert.True(pool.IsOverflowed);
        List<int> held = [];
        while (pool.GetRecvPacket() is { } packet)
            held.Add(packet.ReadInt());
        Assert.Equal(Enumerable.Range(0, 295), held);
        Assert.False(pool.AddRecvFrame(new Message(7, 9).Int(0).ToFrame()));

        pool.OnDisconnect();
        Assert.True(pool.AddRecvFrame(new Message(7, 9).Int(0).ToFrame()));
        Assert.False(pool.IsOverflowed);
        pool.OnDisconnect();
    }

    [Theory]
    [InlineData(0, 2500, 2000)]
    [InlineData(1990, 30, 10)]
    [InlineData(2000, 4, 0)]
    public void ArrivalsWaitingAndKnownAreHeldToTheEntityLimitAndTheRestWaitForRoomWithACount(
        int known,
        int sent,
        int waiting
    )
    {
        NetPoolManager pool = NetPoolManager.Instance();
        pool.KnownEntities = known;
        for (int number = 0; number < sent; number++)
            Queue(new Message(0, 2).Int(number));
        // The local player's record and every other message still come in behind them, in order.
        Queue(new Message(0, 3));
        Queue(new Message(1, 1));

        Assert.Equal((waiting, waiting + 2), (pool.WaitingArrivalCount, pool.RecvPacketSize));
        Assert.Equal(sent - waiting, pool.RefusedArrivalCount);
        Assert.Equal(
            $"too many entities: {known} are known and {2000 - known} wait to be made, so a message 0 2 that brings one more into view is kept until there is room",
            Log.Expect("too many entities").Text
        );
        Step(RepeatedLog.Interval + FrameTime);
        if (sent - waiting > 1)
            Assert.Contains($"(repeated {sent - waiting - 1} times in ", Log.Expect("too many entities").Text);
        Assert.False(Log.Contains("too many entities"));

        // Those that were made fill the registry; once the crowd thins, the refused come in, in the order they came.
        List<int> order = [];
        int made = known;
        while (pool.GetRecvPacket() is { } packet)
        {
            order.Add(packet.SysId == 0 && packet.MsgId == 2 ? packet.ReadInt() : -packet.SysId * 10 - packet.MsgId);
            if (packet.SysId == 0 && packet.MsgId == 2)
                pool.KnownEntities = ++made;
            if (order.Count == waiting + 2)
                pool.KnownEntities = made = known - (sent - waiting);
        }
        int[] expected = [.. Enumerable.Range(0, waiting), -3, -11, .. Enumerable.Range(waiting, sent - waiting)];
        Assert.Equal(expected, order);
        Assert.Equal((0, 0), (pool.WaitingArrivalCount, pool.RefusedArrivalCount));
    }

    [Fact]
    public void ARefusedArrivalThatLeftMeanwhileIsNotBroughtBackAndOneThatCameAgainIs()
    {
        NetPoolManager pool = NetPoolManager.Instance();
        pool.KnownEntities = EntityManager.MaxEntities;
        // Refused: 7 and 8; 7 leaves; 9 is refused after 7 has left; 8 leaves, and comes again to be refused once more.
        Queue(new Message(0, 2).Long(7));
        Queue(new Message(0, 2).Long(8));
        Queue(new Message(0, 5).Long(7));
        Queue(new Message(0, 2).Long(9));
        Queue(new Message(0, 5).Long(8));
        Queue(new Message(0, 2).Long(8));
        while (pool.GetRecvPacket() is not null) { }
        Assert.Equal(4, pool.RefusedArrivalCount);

        pool.KnownEntities = 0;
        List<(long, bool)> brought = [];
        while (pool.GetRecvPacket() is { } packet)
        {
            long handle = packet.ReadInt64();
            brought.Add((handle, pool.IsLeaveWaiting(handle)));
        }
        // The codec passes over an arrival whose entity is told to have left after it.
        Assert.Equal([(7, true), (8, true), (9, false), (8, false)], brought);

        // A map change forgets those still refused: they belong to a view that is gone.
        pool.KnownEntities = EntityManager.MaxEntities;
        Queue(new Message(0, 2).Long(10));
        pool.ForgetRefusedArrivals();
        pool.KnownEntities = 0;
        Assert.Null(pool.GetRecvPacket());
    }

    [Fact]
    public void AnArrivalTheRegistryRefusesAsItIsHandedOutComesBackOnceThereIsRoomUnlessItsLeaveWaits()
    {
        NetPoolManager pool = NetPoolManager.Instance();
        pool.KnownEntities = 0;
        Queue(new Message(0, 2).Long(7));
        Queue(new Message(0, 2).Long(8));
        Queue(new Message(0, 5).Long(8));
        pool.KnownEntities = EntityManager.MaxEntities;
        // The registry filled up meanwhile, as when the scripts made entities of their own.
        foreach (long handle in new long[] { 7, 8 })
        {
            NetPacket packet = Assert.IsType<NetPacket>(pool.GetRecvPacket());
            pool.KeepRefusedArrival(packet.GetData().AsSpan(0, packet.PackageLength), handle);
        }
        Assert.Equal(1, pool.RefusedArrivalCount);

        pool.KnownEntities = 0;
        List<(byte, long)> order = [];
        while (pool.GetRecvPacket() is { } packet)
            order.Add((packet.MsgId, packet.ReadInt64()));
        Assert.Equal([(5, 8), (2, 7)], order);
    }

    private void Run(GameServer server, Func<bool> condition) =>
        StepUntil(() =>
        {
            server.Step(Clock.Seconds);
            GameCore.MsgDispatcher.Instance.OnUpdate();
            Service.OnUpdate();
            return condition();
        });
}
