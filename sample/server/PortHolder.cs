/*
 * Explains a failed start after the server found a port in use. Describe probes both ports by
 * binding them, asks whatever holds the content port for its HTTP "Server" header, and compares
 * that with the signature of this build. ServerStart prints the message and turns the flag into
 * its exit code.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvid.SampleServer;

/// <summary>
/// Finds out who holds the ports that the server could not take: a server of this build, which the client may as well
/// join, or another build or another program, which would answer in its place.
/// </summary>
public static class PortHolder
{
    /// <summary>
    /// Checked before each read of up to 512 bytes, so the buffer can end slightly above this.
    /// </summary>
    private const int LongestHead = 8192;
    /// <summary>
    /// Applies to the connection and to each read or write separately, not to the whole exchange.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <summary>What to tell the person who started the server, and whether the one that runs already is this build.</summary>
    public static (string Message, bool IsThisBuild) Describe(ServerOptions options)
    {
        // Probed afresh, since the holder may have gone since the failed start. Distinct keeps one
        // number given for both ports from being named twice.
        int[] taken = [.. new[] { options.Port, options.HttpPort }.Distinct().Where(port => !IsFree(port))];
        if (taken.Length == 0)
            return (
                $"Port {options.Port} or {options.HttpPort} was taken, and is free again: start the server again.",
                false
            );

        string ports = taken.Length == 1 ? $"Port {taken[0]} is" : $"Ports {string.Join(" and ", taken)} are";
        // Only the content server states its build. When its port is free nothing is asked, and
        // the null leads to the answer about another program.
        string? signature = taken.Contains(options.HttpPort) ? AskContentServer(options.HttpPort) : null;
        string prefix = ServerBuild.Product + "/";
        if (signature is null || !signature.StartsWith(prefix, StringComparison.Ordinal))
            return (
                $"{ports} held by another program. Stop it, or give this server free ports with --port and --http-port.",
                false
            );

        // From "Corvid.SampleServer/ab12 (process 4120)" this gives "ab12" and "(process 4120)";
        // the limit of 2 keeps the second part whole.
        string[] words = signature[prefix.Length..].Split(' ', 2);
        string process = words.Length > 1 ? " " + words[1] : "";
        // The game port must be held too, because that is the one the client joins.
        if (words[0] == ServerBuild.Id && taken.Contains(options.Port))
            return ($"A server of this build is running already{process}; the client will join that one.", true);
        if (words[0] == ServerBuild.Id)
            return (
                $"{ports} held by a server of this build{process} that serves the game on another port than "
                    + $"{options.Port}. Stop it, or give this server a free port with --http-port.",
                false
            );
        return (
            $"{ports} held by a stand-in server of another build{process}, which the client would join in place of "
                + "this one. Stop it, or give this server free ports with --port and --http-port.",
            false
        );
    }

    private static bool IsFree(int port)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        try
        {
            listener.Start();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
        finally
        {
            listener.Dispose();
        }
    }

    /// <summary>The "Server" header of whatever answers on the port; null when nothing answers over HTTP in time.</summary>
    private static string? AskContentServer(int port)
    {
        try
        {
            using var client = new TcpClient();
            // A refused connection surfaces from Wait as an AggregateException, which the filter
            // below turns into null, like a timeout.
            if (!client.ConnectAsync(IPAddress.Loopback, port).Wait(Patience))
                return null;
            NetworkStream stream = client.GetStream();
            stream.ReadTimeout = stream.WriteTimeout = (int)Patience.TotalMilliseconds;
            stream.Write("GET / HTTP/1.1\r\nHost: 127.0.0.1\r\nConnection: close\r\n\r\n"u8);

            var head = new MemoryStream();
            var buffer = new byte[512];
            // The whole head is decoded again each time because the blank line that ends it may be
            // split between two reads.
            while (head.Length < LongestHead && !Encoding.ASCII.GetString(head.ToArray()).Contains("\r\n\r\n"))
            {
                int read = stream.Read(buffer);
                if (read == 0)
                    break;
                head.Write(buffer, 0, read);
            }
            // Find returns null when there is no such header, and the conditional access passes
            // that on.
            return Array
                .Find(Encoding.ASCII.GetString(head.ToArray()).Split("\r\n"), line =>
                    line.StartsWith("Server:", StringComparison.OrdinalIgnoreCase)
                )
                ?["Server:".Length..].Trim();
        }
        catch (Exception error) when (error is IOException or SocketException or AggregateException)
        {
            return null;
        }
    }
}
