using System.Diagnostics;
using System.IO.Hashing;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using UpdateSystem;

namespace Corvid.Journeys;

/// <summary>
/// A content server on loopback that serves a release's folder as it stands, and adds to its update list one large
/// package, made up as it is sent, at a chosen pace and with chosen faults. It holds a megabyte of the package at most,
/// so the journey's memory is the client's. Given a certificate, it speaks HTTPS.
/// </summary>
internal sealed class TrickleServer : IDisposable
{
    public const string Package = "huge.ab";
    public const int Version = 900_000_001;
    private const int Block = 1 << 20;
    private const int Piece = 64 << 10;
    public const int SmallSize = 1024;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stopping = new();
    private readonly string _folder;
    private readonly X509Certificate2? _certificate;
    private readonly byte[] _block = new byte[Block];
    private long _sent;

    public TrickleServer(string folder, X509Certificate2? certificate = null)
    {
        _folder = folder;
        _certificate = certificate;
        new Random(7).NextBytes(_block);
        _listener.Start();
        Address = $"{(certificate is null ? "http" : "https")}://{_listener.LocalEndpoint}";
        _ = Task.Run(AcceptAll);
    }

    /// <summary>How the package is listed and sent.</summary>
    public sealed record Plan(long Size, double BytesPerSecond)
    {
        /// <summary>The size that the list gives; the real size unless set.</summary>
        public long Listed { get; init; } = Size;

        /// <summary>Where the server stops sending for <see cref="StallSeconds"/>, or closes at once when that is 0.</summary>
        public long BreakAt { get; init; } = -1;

        public double StallSeconds { get; init; }

        /// <summary>An answer other than 200 still sends the whole body.</summary>
        public int Status { get; init; } = 200;

        /// <summary>How many small files are listed besides, under "small/", each of <see cref="SmallSize"/> bytes.</summary>
        public int SmallFiles { get; init; }
    }

    /// <summary>Such as "http://127.0.0.1:40001", or "https://…" with a certificate.</summary>
    public string Address { get; }

    /// <summary>Setting it starts the count of <see cref="Sent"/> again.</summary>
    public Plan Current
    {
        get;
        set
        {
            field = value;
            Interlocked.Exchange(ref _sent, 0);
        }
    } = new(1 << 20, 0);

    /// <summary>The package's bytes sent under the current plan.</summary>
    public long Sent => Interlocked.Read(ref _sent);

    /// <summary>The CRC-32 of the first <paramref name="size"/> bytes that the package is made of.</summary>
    public long CrcOf(long size)
    {
        var crc = new Crc32();
        for (long done = 0; done < size; done += Block)
            crc.Append(_block.AsSpan(0, (int)Math.Min(Block, size - done)));
        return crc.GetCurrentHashAsUInt32();
    }

    public void Dispose()
    {
        _stopping.Cancel();
        _listener.Dispose();
    }

    private async Task AcceptAll()
    {
        while (!_stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stopping.Token);
            }
            catch (Exception) when (_stopping.IsCancellationRequested)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                Stream stream = client.GetStream();
                if (_certificate is not null)
                {
                    var secure = new SslStream(stream);
                    await secure.AuthenticateAsServerAsync(_certificate);
                    stream = secure;
                }
                string path = await ReadPath(stream);
                if (path.EndsWith("/" + UpdateDefines.server_filename))
                    await Answer(stream, 200, List(path));
                else if (path.EndsWith($"/{Version}/{Package}"))
                    await SendPackage(stream, Current);
                else if (path.Contains($"/{Version}/small/"))
                    await Answer(stream, 200, _block[..SmallSize]);
                else if (!path.Split('/').Contains("..") && File.Exists(_folder + path))
                    await Answer(stream, 200, await File.ReadAllBytesAsync(_folder + path));
                else
                    await Answer(stream, 404, []);
            }
            // The client may hang up at any point, which is its right.
            catch (Exception fault)
                when (fault is IOException or SocketException or OperationCanceledException or AuthenticationException)
            { }
        }
    }

    private static async Task<string> ReadPath(Stream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (head.Length < 4 || head.ToString(head.Length - 4, 4) != "\r\n\r\n")
        {
            await stream.ReadExactlyAsync(one);
            head.Append((char)one[0]);
        }
        return Uri.UnescapeDataString(head.ToString().Split(' ')[1].Split('?')[0]);
    }

    private byte[] List(string path)
    {
        using var file = File.OpenRead(_folder + path);
        UpdateManager.ReadAssetbundleInfoList(file, out List<AssetBundleInfo> list, out _, out string header);
        Plan plan = Current;
        list.Add(
            new AssetBundleInfo
            {
                filePath = Package,
                version = Version,
                crc = CrcOf(plan.Size),
                fileSize = plan.Listed,
                group = 0,
            }
        );
        long smallCrc = CrcOf(SmallSize);
        for (int index = 0; index < plan.SmallFiles; index++)
            list.Add(
                new AssetBundleInfo
                {
                    filePath = $"small/{index:00000}.ab",
                    version = Version,
                    crc = smallCrc,
                    fileSize = SmallSize,
                    group = 0,
                }
            );
        list.Sort();
        return AssetBundleInfoList.Encode(header, list);
    }

    private async Task Answer(Stream stream, int status, byte[] body)
    {
        await stream.WriteAsync(Head(status, body.Length), _stopping.Token);
        await stream.WriteAsync(body, _stopping.Token);
    }

    private static byte[] Head(int status, long length) =>
        Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status} {(status == 200 ? "OK" : "Not Found")}\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n"
        );

    private async Task SendPackage(Stream stream, Plan plan)
    {
        Interlocked.Exchange(ref _sent, 0);
        await stream.WriteAsync(Head(plan.Status, plan.Size), _stopping.Token);
        var pace = Stopwatch.StartNew();
        bool hasBroken = false;
        for (long sent = 0; sent < plan.Size; )
        {
            if (!hasBroken && plan.BreakAt >= 0 && sent >= plan.BreakAt)
            {
                hasBroken = true;
                if (plan.StallSeconds <= 0)
                    return;
                await Task.Delay(TimeSpan.FromSeconds(plan.StallSeconds), _stopping.Token);
                pace.Restart();
            }

            int count = (int)Math.Min(Piece, plan.Size - sent);
            int offset = (int)(sent % Block);
            count = Math.Min(count, Block - offset);
            await stream.WriteAsync(_block.AsMemory(offset, count), _stopping.Token);
            sent += count;
            Interlocked.Exchange(ref _sent, sent);

            if (plan.BytesPerSecond > 0)
            {
                double due = (hasBroken && plan.BreakAt >= 0 ? sent - plan.BreakAt : sent) / plan.BytesPerSecond;
                double ahead = due - pace.Elapsed.TotalSeconds;
                if (ahead > 0.005)
                    await Task.Delay(TimeSpan.FromSeconds(ahead), _stopping.Token);
            }
        }
    }
}
