/*
 * Plays the server's half of the handshake by hand over a loopback listener to test NetTCP, and
 * checks NetworkManager's handler and routing tables without a socket. The client first sends a
 * text preamble and its four-byte salt, the server answers with a salt of its own, and the client
 * returns a two-byte checksum of the key, after which framed sends are let through. A test has to
 * read and write these pieces in that order. Outcomes of a running link arrive on other threads,
 * so they are gathered in concurrent queues and waited for.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Common;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed partial class ConnectionTests : EngineTest
{
    [Fact]
    public void NothingIsSentBeforeTheKeyIsProvedAndTheServerClosingEndsItOnce()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var ends = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var connection = new NetTCP(3)
        {
            OnErrorCallback = (kind, code, message, id) => ends.Enqueue($"{kind} {(int)code} {message} {id}"),
            OnDisconnectCallback = () => ends.Enqueue("disconnected"),
        };
        Assert.True(connection.Connect("127.0.0.1", port));
        using Socket server = listener.AcceptSocket();
        server.ReceiveTimeout = 10_000;

        string preamble = $"tgw_l7_forward\r\nHost:127.0.0.1:{port}\r\n\r\n";
        // The length depends on how many digits the port has, so it is taken from the text rather
        // than fixed; the salt's four bytes follow with nothing between.
        byte[] greeting = Receive(server, preamble.Length + sizeof(int));
        Assert.Equal(preamble, Encoding.ASCII.GetString(greeting, 0, preamble.Length));
        int clientSalt = BitConverter.ToInt32(greeting, preamble.Length);
        // The salt is the client's current time, and the window of 60 leaves room for a slow run.
        Assert.InRange(clientSalt, Utils.GetTime() - 60, Utils.GetTime());

        // The server's salt has not arrived, so there is no agreed key and the framed send is
        // refused. Had it been queued or written, its bytes would turn up in the two-byte read
        // below.
        Assert.False(connection.SendSync(NetPoolManager.Instance().GetNetPacket(5, 2, 1)));

        // The first bytes after the server's salt are the key's checksum, not the refused frame.
        server.Send(BitConverter.GetBytes(77));
        // This is the server's view of the key: its own salt is the 77 it sent, its target the
        // client's salt. Equal checksums and keys show that both ends arrive at the same one.
        var expected = new Encrypt();
        expected.SetSelfSalt(77);
        expected.SetTargetSalt(clientSalt);
        Assert.Equal(expected.GetKeyCRC(), BitConverter.ToUInt16(Receive(server, sizeof(ushort))));
        Assert.Equal(expected.GetKey(), connection.Encoder.GetKey());

        server.Close();
        Assert.True(SpinWait.SpinUntil(() => ends.Count >= 2, 10_000));
        // Two reports are already in; the pause gives a wrongly repeated one time to show up
        // before the exact list is compared.
        Thread.Sleep(50);
        // The disconnect is told before the error, and the 3 at the end is the id given to the
        // constructor.
        Assert.Equal(["disconnected", "NS_RET_RECV_REMOTE_CLOSE -1 closed 3"], ends);
        Assert.Null(connection.Socket);
    }

    [Fact]
    public void ANameInPlaceOfAnAddressFailsAtOnce()
    {
        List<(NetRet, SocketError)> errors = [];
        int disconnects = 0;
        var connection = new NetTCP
        {
            OnErrorCallback = (kind, code, _, _) => errors.Add((kind, code)),
            OnDisconnectCallback = () => disconnects++,
        };
        // Only a literal address is accepted. Both callbacks have run by the time Connect returns,
        // so a plain list and counter do without any waiting.
        Assert.False(connection.Connect("localhost", 1));
        Assert.Equal([(NetRet.NS_RET_CONNECT_BEGIN_ERROR, (SocketError)(-1))], errors);
        Assert.Equal(1, disconnects);
    }

    [Fact]
    public void AnUnframedSendThatCannotBeginSaysSoAndGivesItsPacketBack()
    {
        var connection = new NetTCP(4);
        NetPoolManager pool = NetPoolManager.Instance();
        // Passing one packet through first ensures the pool is not empty, so a send that takes a
        // packet and returns it leaves the count as it was.
        pool.RecycleNetPacket(pool.GetNetPacket());
        int pooled = pool.PacketPoolSize;
        Assert.False(connection.SendAsync([1, 2, 3], 3));
        Assert.Equal(pooled, pool.PacketPoolSize);

        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var errors = new System.Collections.Concurrent.ConcurrentQueue<(NetRet, SocketError, uint)>();
        var handedBack = new System.Collections.Concurrent.ConcurrentQueue<NetPacket>();
        connection.OnErrorCallback = (kind, code, _, id) => errors.Enqueue((kind, code, id));
        // Replacing the handler catches the returned packet here, where its state can be looked
        // at.
        connection.RecycleNetPacketHandler = handedBack.Enqueue;
        Assert.True(connection.Connect("127.0.0.1", port));
        using Socket server = listener.AcceptSocket();
        server.ReceiveTimeout = 10_000;
        Receive(server, $"tgw_l7_forward\r\nHost:127.0.0.1:{port}\r\n\r\n".Length + sizeof(int));

        // A socket closed for sending underneath the connection, which still holds it as connected, refuses the send
        // as it is asked for, before anything is under way.
        Assert.Equal(0, ShutDownForSending(connection.Socket!.Handle, 1));
        Assert.True(connection.Socket.Connected);
        Assert.False(connection.SendAsync([1, 2, 3], 3));
        Assert.Equal([(NetRet.NS_RET_SEND_BEGIN_ERROR, SocketError.Success, 4u)], errors);
        Assert.Equal(LogKind.Warning, Log.Expect("Send Error:").Kind);
        // The packet comes back with its socket cleared, so it does not hold on to the dead
        // connection.
        Assert.Null(Assert.Single(handedBack).socket);
        Assert.Null(connection.Socket);
    }

    [Fact]
    public void AFramedSendIntoADeadSocketEndsTheLinkWithOneReportAndNoErrorLine()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var ends = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var connection = new NetTCP(6)
        {
            OnErrorCallback = (kind, code, _, id) => ends.Enqueue($"{kind} {code} {id}"),
            OnCommunicatedCallback = _ => ends.Enqueue("communicating"),
        };
        Assert.True(connection.Connect("127.0.0.1", port));
        using Socket server = listener.AcceptSocket();
        server.ReceiveTimeout = 10_000;
        Receive(server, $"tgw_l7_forward\r\nHost:127.0.0.1:{port}\r\n\r\n".Length + sizeof(int));
        server.Send(BitConverter.GetBytes(77));
        Receive(server, sizeof(ushort));
        // The flag and the callback are awaited together, because the flag alone could be seen
        // before "communicating" is queued, and the order checked below would then depend on
        // timing.
        Assert.True(SpinWait.SpinUntil(() => connection.IsCommunicating && !ends.IsEmpty, 10_000));

        // The socket refuses what is sent while the receiving side has not yet heard of any trouble, as when the
        // server has just reset the link: the send is the first to find it dead, and the loss is told once.
        Assert.Equal(0, ShutDownForSending(connection.Socket!.Handle, 1));
        Assert.False(connection.SendSync(NetPoolManager.Instance().GetNetPacket(5, 2, 1)));
        Assert.Null(connection.Socket);
        // The first send already dropped the socket, so this one returns false without adding a
        // second report.
        Assert.False(connection.SendSync(NetPoolManager.Instance().GetNetPacket(5, 2, 2)));
        Thread.Sleep(100);
        // The callback carries Success as its code, while the real reason, Shutdown, is found only
        // in the logged warning.
        Assert.Equal(["communicating", "NS_RET_SEND_BEGIN_ERROR Success 6"], ends);
        Assert.Contains(Log.Entries, entry =>
            entry is { Kind: LogKind.Warning, Text: "Send Error:SocketError code:Shutdown" }
        );
    }

    [Fact]
    public void HandlersAndTheRoutingTableAreKeptByTheManager()
    {
        var manager = new NetworkManager();
        List<string> heard = [];
        manager.Register(5, 2, _ => heard.Add("first"));
        // A second registration for the same pair replaces the first instead of joining it, and
        // registering null removes it, so the later dispatch is logged as unhandled.
        manager.Register(5, 2, _ => heard.Add("second"));
        bool expensive = false;
        manager.Dispatch(5, 2, new NetPacket(), ref expensive);
        Assert.Equal(["second"], heard);
        manager.Register(5, 2, null);
        manager.Dispatch(5, 2, new NetPacket(), ref expensive);
        Log.Expect("Unhandled Protocl sysID = 5 funcID = 2");

        GamePath.Init();
        string file = Path.Combine(GamePath.WritablePath, NetworkManagerBase.cDataPath);
        Log.Allow("protocols.json");
        // Three states of the file are tried in turn: missing throws, empty only logs, and valid
        // JSON fills the table, with the system as outer key and the message as inner key.
        Assert.ThrowsAny<IOException>(() => manager.LoadCSharpSetting("routes"));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "");
        manager.LoadCSharpSetting("routes");
        Log.Expect("no protocel for csharp routes");
        File.WriteAllText(file, """{"5": {"2": 9}}""");
        manager.LoadCSharpSetting("routes");
        Assert.Equal(9, manager._mProtocolConfig![5][2]);
    }

    /// <summary>
    /// Calls the C library directly, so that the managed Socket does not learn of the change. A how
    /// of 1 closes just the sending side, and 0 is returned on success.
    /// </summary>
    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "shutdown")]
    private static partial int ShutDownForSending(nint socket, int how);

    /// <summary>
    /// Reads exactly count bytes, looping because TCP may deliver them in pieces. A read of zero
    /// means the peer has closed and fails the test; the callers' ReceiveTimeout keeps a silent
    /// peer from blocking it forever.
    /// </summary>
    private static byte[] Receive(Socket socket, int count)
    {
        byte[] bytes = new byte[count];
        for (int received = 0; received < count; )
        {
            int got = socket.Receive(bytes, received, count - received, SocketFlags.None);
            Assert.True(got > 0, "The connection closed early.");
            received += got;
        }
        return bytes;
    }
}
