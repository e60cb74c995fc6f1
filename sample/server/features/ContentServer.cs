/*
 * Serves the files of a folder, and the answers of registered routes, over a small hand-written
 * HTTP/1.1. Start leaves AcceptAll running, which hands each connection to Serve; that reads one
 * call, finds a body, lets the mishaps spoil it, answers and closes. A null body means a 404
 * throughout. Connections overlap on several threads, so they share concurrent collections, and
 * one token ends their waits on Stop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvid.SampleServer;

/// <summary>The stand-in for the content server: plain HTTP on loopback, one request to a connection, on threads of its own.</summary>
public sealed class ContentServer : Feature
{
    private const int LongestBody = 16 << 20;

    private readonly CancellationTokenSource _stopping = new();
    private readonly ConcurrentDictionary<string, Func<WebCall, byte[]?>> _routes = [];
    private TcpListener? _listener;

    /// <summary>What a test can make go wrong with a file.</summary>
    public enum Mishap
    {
        NotFound,
        ShortBody,
        WrongBytes,
        Stall,
    }

    /// <summary>Such as "http://127.0.0.1:7401".</summary>
    public string Address { get; private set; } = "";

    /// <summary>The folder that is served. A test may swap it for a newer build.</summary>
    public string? Folder { get; set; }

    /// <summary>For tests: by the end of a path, such as "ui/bag.ab".</summary>
    public ConcurrentDictionary<string, Mishap> Mishaps { get; } = [];

    /// <summary>The path of every request so far.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>Answers the paths that begin with a prefix, on any thread. A null answer is a 404.</summary>
    public void Route(string prefix, Func<WebCall, byte[]?> answer) => _routes[prefix] = answer;

    public override void Start()
    {
        Folder = Server.Options.CdnFolder;
        _listener = new TcpListener(IPAddress.Loopback, Server.Options.HttpPort);
        _listener.Start();
        // Read only after the listener has started: with port 0 the system picks the port then.
        Address = $"http://{_listener.LocalEndpoint}";
        _ = Task.Run(() => AcceptAll(_listener));
    }

    public override void Stop()
    {
        _stopping.Cancel();
        _listener?.Dispose();
    }

    /// <summary>
    /// Serve is not awaited, so a stalled connection holds up no other. Cancelling makes the
    /// pending accept throw, which ends the loop.
    /// </summary>
    private async Task AcceptAll(TcpListener listener)
    {
        while (!_stopping.IsCancellationRequested)
            _ = Serve(await listener.AcceptTcpClientAsync(_stopping.Token));
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            NetworkStream stream = client.GetStream();
            WebCall call = await ReadCall(new BufferedStream(stream));
            Requests.Enqueue(call.Path);
            // With no matching prefix the default pair has a null value, and the file is tried
            // instead. The dictionary keeps no order, so overlapping prefixes have no set winner.
            byte[]? body = _routes.FirstOrDefault(route => call.Path.StartsWith(route.Key)).Value is { } answer
                ? answer(call)
                : await ReadFile(call.Path);
            foreach (Mishap mishap in Mishaps.Where(each => call.Path.EndsWith(each.Key)).Select(each => each.Value))
                body = await Spoil(body, mishap);

            string head =
                $"HTTP/1.1 {(body is null ? "404 Not Found" : "200 OK")}\r\nServer: {ServerBuild.Signature}\r\n"
                + $"Content-Length: {body?.Length ?? 0}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stopping.Token);
            // A null body converts to empty memory, so a 404 writes nothing here.
            await stream.WriteAsync(body, _stopping.Token);
        }
    }

    private async Task<WebCall> ReadCall(Stream stream)
    {
        // Read byte by byte to stop exactly at the blank line, where the body begins; the buffered
        // stream keeps that cheap.
        var head = new StringBuilder();
        var one = new byte[1];
        while (head.Length < 4 || head.ToString(head.Length - 4, 4) != "\r\n\r\n")
        {
            await stream.ReadExactlyAsync(one, _stopping.Token);
            head.Append((char)one[0]);
        }

        string[] lines = head.ToString().Split("\r\n");
        string? Header(string name) =>
            Array
                .Find(lines, line => line.StartsWith(name + ":", StringComparison.OrdinalIgnoreCase))
                ?[(name.Length + 1)..].Trim();

        // A missing length means no body, a negative one counts as 0, and at most 16 MiB is read.
        var body = new byte[Math.Clamp(int.Parse(Header("Content-Length") ?? "0"), 0, LongestBody)];
        await stream.ReadExactlyAsync(body, _stopping.Token);
        // For "GET /a%20b?x=1 HTTP/1.1" the path becomes "/a b" and the query "x=1". Splitting
        // before unescaping keeps a %3F in the path.
        string[] target = lines[0].Split(' ')[1].Split('?', 2);
        return new WebCall(
            Uri.UnescapeDataString(target[0]),
            target.ElementAtOrDefault(1) ?? "",
            Header("Content-Type") ?? "",
            body
        );
    }

    private async Task<byte[]?> ReadFile(string path) =>
        Folder is null || path.Split('/').Contains("..") || !File.Exists(Folder + path)
            ? null
            : await File.ReadAllBytesAsync(Folder + path, _stopping.Token);

    private async Task<byte[]?> Spoil(byte[]? body, Mishap mishap)
    {
        if (mishap == Mishap.Stall)
            await Task.Delay(Timeout.Infinite, _stopping.Token);

        // [1, 2, 3] becomes [1, 2] or [254, 2, 3]; the length header is worked out afterwards, so
        // it agrees. A missing or empty body gives null.
        return (mishap, body) switch
        {
            (Mishap.ShortBody, [.. var most, _]) => most,
            (Mishap.WrongBytes, [var first, .. var rest]) => [(byte)~first, .. rest],
            _ => null,
        };
    }

    /// <summary>One request.</summary>
    public sealed record WebCall(string Path, string Query, string ContentType, byte[] Body);
}
