using System.Diagnostics;
using System.Net.Sockets;

namespace Corvid.SampleServer;

/// <summary>Runs the stand-in server on the machine's clock until told to end, unless its ports are taken.</summary>
public static class ServerStart
{
    /// <summary>The exit code: 0 once it has ended, or when a server of this build holds its ports already; 1 otherwise.</summary>
    public static int Run(ServerOptions options, Task end, TextWriter errors)
    {
        GameServer server;
        try
        {
            server = new GameServer(options);
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            (string message, bool isThisBuild) = PortHolder.Describe(options);
            errors.WriteLine(message);
            return isThisBuild ? 0 : 1;
        }

        using (server)
        {
            server.Faulted += fault => errors.WriteLine($"server: {fault}");
            for (var clock = Stopwatch.StartNew(); !end.IsCompleted; Thread.Sleep(5))
                server.Step(clock.Elapsed.TotalSeconds);
        }
        return 0;
    }
}
