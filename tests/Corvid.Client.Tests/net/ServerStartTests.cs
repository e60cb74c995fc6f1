/*
 * Runs ServerStart against ports that are already held and checks its exit code and the message it
 * writes. The holder is either a real GameServer in this process or a bare TcpListener that may
 * answer one HTTP request. The result is 0 only where a server of the same build holds both ports;
 * in the other cases it is 1 and the message names the port and its holder.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Corvid.SampleServer;

namespace Corvid.Client.Tests;

/// <summary>The stand-in server, started on ports that something holds already.</summary>
public sealed class ServerStartTests
{
    [Fact]
    public void ASecondServerOfThisBuildLeavesTheClientToTheFirst()
    {
        using var first = new GameServer(new ServerOptions());
        var options = new ServerOptions
        {
            Port = first.Port,
            HttpPort = new Uri(first.Get<ContentServer>().Address).Port,
        };
        var told = new StringWriter();

        // The first server lives in the test's own process, so the process id in the message is
        // the test's.
        Assert.Equal(0, ServerStart.Run(options, Task.CompletedTask, told));
        Assert.Equal(
            $"A server of this build is running already (process {Environment.ProcessId}); the client will join that one.",
            told.ToString().Trim()
        );
    }

    [Fact]
    public void AServerOfThisBuildOnAnotherGamePortIsNotTakenForAnotherBuild()
    {
        using var first = new GameServer(new ServerOptions());
        int httpPort = new Uri(first.Get<ContentServer>().Address).Port;
        // Only the HTTP port collides. The client could not reach the first server on this game
        // port, so joining it is no answer and the start must fail.
        var options = new ServerOptions { Port = FreePort(), HttpPort = httpPort };
        var errors = new StringWriter();

        Assert.Equal(1, ServerStart.Run(options, Task.CompletedTask, errors));
        Assert.StartsWith(
            $"Port {httpPort} is held by a server of this build (process {Environment.ProcessId}) that serves the game on another port than {options.Port}.",
            errors.ToString()
        );
    }

    /// <summary>
    /// The first case holds the game port and the second the content port, both without ever
    /// answering. The third answers on the content port with a build name that differs from this
    /// one, and its process number 99 must turn up in the message.
    /// </summary>
    [Theory]
    [InlineData(false, null, "held by another program. Stop it")]
    [InlineData(true, null, "held by another program. Stop it")]
    [InlineData(
        true,
        "Corvid.SampleServer/0123abcd (process 99)",
        "held by a stand-in server of another build (process 99), which the client would join in place of this one."
    )]
    public void AServerWhosePortAnotherHoldsSaysWhoAndFails(bool holdsContentPort, string? answer, string told)
    {
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        // The listener was made with port 0, so its real number is known only after Start.
        int held = ((IPEndPoint)holder.LocalEndpoint).Port;
        // Not awaited, because Run below blocks this thread while the answer has to be given
        // beside it.
        if (answer is not null)
            _ = AnswerOnce(holder, answer);
        ServerOptions options = holdsContentPort
            ? new ServerOptions { Port = FreePort(), HttpPort = held }
            : new ServerOptions { Port = held, HttpPort = FreePort() };
        var errors = new StringWriter();

        Assert.Equal(1, ServerStart.Run(options, Task.CompletedTask, errors));
        Assert.StartsWith($"Port {held} is {told}", errors.ToString());
        // The port that it did take is given back.
        using var again = new TcpListener(IPAddress.Loopback, holdsContentPort ? options.Port : options.HttpPort);
        // Start throws if the port is still bound, so reaching the end is the check.
        again.Start();
    }

    /// <summary>
    /// The system picks the port. The probe lets go of it on return so that the caller can bind it.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static async Task AnswerOnce(TcpListener listener, string server)
    {
        using TcpClient client = await listener.AcceptTcpClientAsync();
        NetworkStream stream = client.GetStream();
        // The request is read but not looked at; the Server header of the reply is what tells the
        // builds apart.
        await stream.ReadAsync(new byte[1024]);
        await stream.WriteAsync(
            Encoding.ASCII.GetBytes($"HTTP/1.1 404 Not Found\r\nServer: {server}\r\nContent-Length: 0\r\n\r\n")
        );
    }
}
