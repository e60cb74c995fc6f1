/*
 * Drives the client's network layer against a sample server over loopback, from the handshake
 * through damaged frames and broken links to a hundred reconnects. The server echoes each text
 * packet, so a text that is said comes back through the registered handler into one list, while
 * socket errors gather in another. The expectation helpers wait for those lists, compare them
 * exactly and empty them, so each stage must account for what it caused before the next begins.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Corvid.SampleServer;
using NetWorkUnit;
using static NetWorkUnit.NetworkManagerBase;

namespace Corvid.Journeys;

/// <summary>The connection against a server that splits, merges, garbles, closes, resets and refuses.</summary>
public sealed class NetworkJourney : Journey
{
    private readonly List<string> _errors = [];
    private readonly List<string> _heard = [];

    private static NetworkManager Network => NetworkManager.Instance;

    protected override void Play()
    {
        Launch(Directory.CreateDirectory(Folder.PathOf("installed")).FullName);
        var service = new NetWorkService();
        Looper pump = new GameObject("Pump").AddComponent<Looper>();
        pump.AddLoopAble(GameCore.MsgDispatcher.Instance);
        pump.AddLoopAble(service);
        Network.SetNetWorkService(service);
        Network.SetOnSocketErrorEventDelegate((kind, _, _) => _errors.Add(kind));
        Network.Register(200, 1, packet => _heard.Add(packet.ReadString()));

        GameServer server = StartServer();
        server.On(200, 1, (session, request) => session.Send(Text(request.String())));

        SplitHandshake(server);
        CutFrames(Connect(server));
        Garbage(Connect(server));
        Failures(server);
        Reconnects(server);
    }

    private static Message Text(string text) => new Message(200, 1).String(text);

    private static void Say(string text)
    {
        NetPacket packet = Network.CreatePacket(200, 1);
        packet.WriteString(text);
        Network.SendPacket(packet);
    }

    /// <summary>
    /// Sends the handshake and a welcome frame in writes of at most bytesAStep bytes, from one byte
    /// at a time up to four bytes and the whole frame at once. The echo shows that the link still
    /// works after each split.
    /// </summary>
    private void SplitHandshake(GameServer server)
    {
        byte[] welcome = Text("welcome").ToFrame();
        for (int bytesAStep = 1; bytesAStep <= sizeof(int) + welcome.Length; bytesAStep++)
        {
            server.Accepted = session => (session.WriteLimit, session.AfterSalt) = (bytesAStep, welcome);
            Connect(server);
            Say("你好");
            ExpectHeard("welcome", "你好");
        }
        // Without this, later sessions would also be sent the welcome, and their exact lists of
        // heard texts would not match.
        server.Accepted = null;
    }

    private void CutFrames(Session session)
    {
        byte[] both = [.. Text("one").ToFrame(), .. Text("two").ToFrame()];
        // Each cut leaves at least one byte on either side, and one of them falls exactly between
        // the two frames.
        for (int cut = 1; cut < both.Length; cut++)
        {
            // The first part must have arrived before the rest is sent, or TCP could merge them
            // and hide the cut.
            SendAndAwaitArrival(session, both[..cut]);
            session.SendRaw(both.AsSpan(cut));
            ExpectHeard("one", "two");
        }
    }

    private void Garbage(Session session)
    {
        Log.Allow("no header TAG_VALUE");
        Log.Allow("has no ids");
        Log.Allow("does not fit");
        byte[] frame = Text("kept").ToFrame();
        // The stray bytes end with the frame's first byte, so the reader must drop three and keep
        // the fourth until the rest comes.
        SendAndAwaitArrival(session, [1, 2, 3, frame[0]]);
        session.SendRaw([.. frame[1..], 0xEE, 0xCC, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 200, 9, 9]);
        // The oversized packet is dropped, but the link survives it: "after" still makes the round
        // trip.
        Say(new string('x', 40_000));
        Say("after");
        ExpectHeard("kept", "after");

        // The socket's threads log what they cut, and the log reaches the main thread in a later frame.
        foreach (string fragment in new[] { "no header TAG_VALUE", "has no ids", "NetPacket 200 1 does not fit" })
        {
            WaitUntil(() => Log.Contains(fragment), description: fragment);
            Log.Expect(fragment);
        }
    }

    private void Failures(GameServer server)
    {
        Connect(server).Close();
        ExpectOneError("NS_RET_RECV_REMOTE_CLOSE");
        Connect(server).Reset();
        ExpectOneError("NS_RET_RECV_END_ERROR");

        // Once the stalled server's buffers are full, a send times out. The loss is told once, through the link's error,
        // and the refused send is only noted.
        Connect(server).IsStalled = true;
        // 2000 lines of 30,000 characters make 60 million, sent without a step between them.
        for (int sent = 0; sent < 2000; sent++)
            Say(new string('x', 30_000));
        ExpectOneError("NS_RET_SEND_BEGIN_ERROR");
        string[] sendError = ["SocketError code:", "Send Error:", "Send Error:"];
        // The same text is expected twice and yields a different kind each time, so the order of
        // the array matters.
        Assert.Equal([LogKind.Log, LogKind.Log, LogKind.Warning], sendError.Select(text => Log.Expect(text).Kind));
        server.Sessions[^1].Close();

        using var deaf = new Socket(SocketType.Stream, ProtocolType.Tcp);
        // Bound but never listening, the socket holds a port on which a connection is refused.
        deaf.Bind(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        Network.Connect("127.0.0.1", Assert.IsType<System.Net.IPEndPoint>(deaf.LocalEndPoint).Port);
        ExpectOneError("NS_RET_CONNECT_END_ERROR");
        Network.Connect("localhost", server.Port);
        ExpectOneError("NS_RET_CONNECT_BEGIN_ERROR");
    }

    private void Reconnects(GameServer server)
    {
        // Counts the process's open sockets through Linux's /proc; a descriptor that is no link
        // counts as none.
        static int Sockets() =>
            Directory
                .GetFiles("/proc/self/fd")
                .Count(file => new FileInfo(file).LinkTarget?.StartsWith("socket:") == true);
        static int Threads() => Process.GetCurrentProcess().Threads.Count;

        (int sockets, int threads) = (Sockets(), Threads());
        // No disconnect comes between rounds, so each connection has to replace the last one.
        for (int round = 0; round < 100; round++)
            Connect(server);
        Network.Disconnect();
        WaitUntil(() => server.Sessions.Count == 0 && Sockets() <= sockets);
        Assert.InRange(Threads(), 0, threads + Environment.ProcessorCount);
        // Neither replacing a link nor disconnecting on purpose may be reported as an error.
        Assert.Empty(_errors);
    }

    private Session Connect(GameServer server)
    {
        Network.Connect("127.0.0.1", server.Port);
        // The pattern matches exactly one session, so a replaced one must be gone from the server
        // first.
        WaitUntil(() =>
            Network.SocketState == eSocketHelperState.eCommunication && server.Sessions is [{ IsReady: true }]
        );
        return server.Sessions[0];
    }

    private void SendAndAwaitArrival(Session session, byte[] bytes)
    {
        // The total is taken before sending, and the wait is for equality, so nothing else may be
        // arriving meanwhile.
        int total = NetTCP.S_DOWNLOADED + bytes.Length;
        session.SendRaw(bytes);
        WaitUntil(() => NetTCP.S_DOWNLOADED == total);
    }

    private void ExpectHeard(params string[] texts)
    {
        WaitUntil(() => _heard.Count >= texts.Length);
        Assert.Equal(texts, _heard);
        _heard.Clear();
    }

    private void ExpectOneError(string kind)
    {
        WaitUntil(() => _errors.Count > 0);
        // Ten more frames give a second report of the same loss time to appear and fail the
        // comparison.
        Step(10);
        Assert.Equal([kind], _errors);
        Assert.Equal(eSocketHelperState.eDisconnected, Network.SocketState);
        _errors.Clear();
    }
}
