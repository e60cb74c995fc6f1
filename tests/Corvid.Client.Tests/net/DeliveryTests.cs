/*
 * Follows received messages from NetPoolManager's queue through Service.OnUpdate to the handlers
 * registered with NetworkManager, and sent ones to a sample server. Delivery tests put frames
 * straight into the queue, and each OnUpdate call stands for one frame's delivery. Connection
 * results come by another path, MsgDispatcher, whose OnUpdate must be run before the manager's
 * state or the error delegate changes. The pool and the manager are shared singletons, so tests
 * that leave packets waiting empty the pool with OnDisconnect.
 */
using System.Net;
using System.Net.Sockets;
using Corvid.SampleServer;
using NetWorkUnit;
using Protocols;

namespace Corvid.Client.Tests;

public sealed class DeliveryTests : NetTest
{
    /// <summary>
    /// With handlers that take no time all 100 packets go out in one frame. At 0.02 s each, 0.02 s
    /// spent still allows another packet but 0.04 s does not, so delivery stops after two.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(0.02, 2)]
    public void AFrameHandsOutPacketsInOrderUntilItsTimeIsSpent(double secondsEach, int expected)
    {
        List<int> heard = [];
        NetworkManager.Instance.Register(7, 9, packet =>
        {
            heard.Add(packet.ReadInt());
            Clock.Advance(secondsEach);
        });
        for (int number = 0; number < 100; number++)
            Queue(new Message(7, 9).Int(number));
        Service.OnUpdate();

        Assert.Equal(Enumerable.Range(0, expected), heard);
        // In the slow case 98 packets are still waiting here; the null that follows shows that
        // disconnecting dropped them.
        NetPoolManager.Instance().OnDisconnect();
        Assert.Null(NetPoolManager.Instance().GetRecvPacket());
    }

    [Fact]
    public void AClockThatCountsRealMillisecondsCutsDeliveryWhileGameTimeStandsStill()
    {
        Clock.CountsRealMilliseconds = true;
        double seconds = Clock.Seconds;
        List<int> heard = [];
        NetworkManager.Instance.Register(7, 9, packet =>
        {
            heard.Add(packet.ReadInt());
            Thread.Sleep(20);
        });
        for (int number = 0; number < 100; number++)
            Queue(new Message(7, 9).Int(number));
        Service.OnUpdate();

        // Two handlers of 20 ms spend the budget, or one that was put off for longer.
        Assert.InRange(heard.Count, 1, 2);
        // Game time has not moved, so only the real milliseconds slept in the handlers can have
        // ended the delivery.
        Assert.Equal(seconds, Clock.Seconds);
        NetPoolManager.Instance().OnDisconnect();
    }

    [Fact]
    public void ARefusedConnectReachesTheScriptsLaterAndADisconnectDropsWhatWaits()
    {
        List<string> errors = [];
        NetworkManager.Instance.SetOnSocketErrorEventDelegate(
            (kind, code, message) => errors.Add($"{kind} {code} {message}")
        );
        // Bound but never listening, this socket keeps the port reserved while connections to it
        // are refused.
        using var deaf = new Socket(SocketType.Stream, ProtocolType.Tcp);
        deaf.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        NetworkManager.Instance.Connect("127.0.0.1", ((IPEndPoint)deaf.LocalEndPoint!).Port);
        // The refusal is not acted on inside Connect: the state stays at connecting until the
        // dispatcher is run in the loop below.
        Assert.Equal(NetworkManagerBase.eSocketHelperState.eConnecting, NetworkManager.Instance.SocketState);
        StepUntil(() =>
        {
            GameCore.MsgDispatcher.Instance.OnUpdate();
            return errors.Count > 0;
        });
        Assert.Equal(NetworkManagerBase.eSocketHelperState.eDisconnected, NetworkManager.Instance.SocketState);
        // Only the start is compared, since the rest is message text that can differ between
        // systems.
        Assert.StartsWith("NS_RET_CONNECT_END_ERROR ConnectionRefused ", Assert.Single(errors));
        Assert.Equal(
            LogKind.Warning,
            Log.Expect("OnSocketErrorEvent : NS_RET_CONNECT_END_ERROR,ConnectionRefused,").Kind
        );

        // What waits from the connection is not handed out once it is disconnected.
        List<int> heard = [];
        NetworkManager.Instance.Register(7, 9, packet => heard.Add(packet.ReadInt()));
        for (int number = 0; number < 3; number++)
            Queue(new Message(7, 9).Int(number));
        NetworkManager.Instance.Disconnect();
        Service.OnUpdate();
        Assert.Empty(heard);
    }

    [Fact]
    public void EveryPacketMadeTakesANumberAndASimulatedDelayHandsOutOnePacketPerInterval()
    {
        List<int> series = [];
        for (int made = 0; made < 3; made++)
        {
            // The packet itself is not used; making it is enough to move PackSeries on by one.
            Service.CreatePacket(1, 2);
            series.Add(Service.PackSeries);
        }
        Assert.Equal([1, 2, 3], series);

        List<int> heard = [];
        NetworkManager.Instance.Register(7, 9, packet => heard.Add(packet.ReadInt()));
        for (int number = 0; number < 3; number++)
            Queue(new Message(7, 9).Int(number));
        // The delay is static and would slow down delivery in later tests, so the finally block
        // has to set it back to zero.
        NetWorkService.FakeLatencyDown = 0.5f;
        try
        {
            List<int> counts = [];
            // With an interval of 0.5 s, 0.4 s is too early and 0.6 s in total hands out the first
            // packet. The next 0.2 s add nothing, another 0.4 s bring the second, and the last 0.6
            // s the third.
            foreach (float seconds in new[] { 0.4f, 0.2f, 0.2f, 0.4f, 0.6f })
            {
                Step(seconds);
                Service.OnUpdate();
                // A second update without any time passing must hand out nothing more.
                Service.OnUpdate();
                counts.Add(heard.Count);
            }
            Assert.Equal([0, 1, 1, 2, 3], counts);
        }
        finally
        {
            NetWorkService.FakeLatencyDown = 0f;
        }
    }

    [Fact]
    public void AFailingHandlerEndsOnlyThisFramesDelivery()
    {
        NetworkManager.Instance.Register(5, 8, packet =>
            Protocol_5.Protocol_8_recv(packet, out _, out _, out _, out _, out _, out _)
        );
        // The body ends right after an int of int.MaxValue, so the decoder runs out of bytes and
        // the handler fails.
        Queue(new Message(5, 8).Long(0).Long(0).Int(int.MaxValue));
        Receive(new Message(7, 9));
        Log.Expect("read excess sys=5 func=8");
        // The message behind the failing one is kept, not lost. The next update hands it out,
        // which shows as an unhandled-message line because 7.9 has no handler here.
        Assert.Equal(1, NetPoolManager.Instance().RecvPacketSize);

        Service.OnUpdate();
        Log.Expect("Unhandled Protocl sysID = 7 funcID = 9");
    }

    [Fact]
    public void AHandlersErrorNamesItsMessage()
    {
        NetworkManager.Instance.Register(7, 9, _ => throw new InvalidOperationException("no such quest"));
        Queue(new Message(7, 9));
        // The exception does not escape OnUpdate; it is logged with the system and message number,
        // its type and its text.
        Service.OnUpdate();

        Log.Expect("message 7.9: InvalidOperationException: no such quest");
    }

    [Fact]
    public void MarshallersPutTheirFieldsOnTheWire()
    {
        // The digits 1 to 9 are the customary check input for CRCs, so this result pins down the
        // variant in use.
        Assert.Equal(0x2189, Utils.CRC16Calc("123456789"u8, 9));
        // The client's settings and the server's options carry the same two numbers and have to be
        // changed together.
        AppDataModel.SetAppConfig(PropertiesReader.Load("net.headSum:7\nnet.keyAddend:9"));
        using var server = new GameServer(new ServerOptions { HeadSum = 7, KeyAddend = 9 });
        List<string> bodies = [];
        server.Faulted += EngineLog.Error;
        server.On(9, 3, (_, body) => bodies.Add(Convert.ToHexString(body.Rest())));
        foreach ((byte system, byte message) in new (byte, byte)[] { (1, 5), (0, 14), (20, 10), (26, 5) })
            server.On(system, message, (_, body) => bodies.Add(Convert.ToHexString(body.Rest())));
        NetworkManager.Instance.Connect("127.0.0.1", server.Port);
        // Server and dispatcher both run on this thread, so each round must step both or the
        // handshake would not be seen to finish.
        StepUntil(() =>
        {
            server.Step(Clock.Seconds);
            GameCore.MsgDispatcher.Instance.OnUpdate();
            return NetworkManager.Instance.SocketState == NetworkManagerBase.eSocketHelperState.eCommunication;
        });

        Protocol_9.Protocol_2_send(1, "", 2, "a");
        // The third argument is 1 and the list holds two items; only the first reaches the wire.
        Protocol_1.Protocol_5_send(
            0,
            0,
            1,
            [
                new()
                {
                    handle = 3,
                    x = 4,
                    y = -1,
                },
                new(),
            ]
        );
        Protocol_0.Protocol_14_send();
        Protocol_20.Protocol_10_send();
        Protocol_26.Protocol_5_send();
        StepUntil(() =>
        {
            server.Step(Clock.Seconds);
            return bodies.Count == 5;
        });
        // Numbers are little-endian, so 1 becomes 01000000 and -1 becomes FFFFFFFF. A string is a
        // two-byte length, its bytes and a closing zero: "a" gives 0100 61 00 and an empty one
        // 0000 00. Messages without fields have an empty body.
        Assert.Equal(
            [
                "01000000" + "000000" + "02" + "01006100",
                "00000001" + "0300000000000000" + "04000000FFFFFFFF",
                "",
                "",
                "",
            ],
            bodies
        );
    }
}
