using System.Net;
using System.Net.Http.Headers;
using System.Security.Authentication;

namespace CorvidEngine;

/// <summary>
/// An HTTP exchange, or the reading of a local file, that runs in the background and ends on the main thread. A status
/// such as 404 is an answer; only a failure to get any answer is a <see cref="TransportError"/>.
/// </summary>
public sealed class UrlRequest : Request
{
    private static readonly HttpClient Client = new(
        // Redirects are followed here, one at a time, so that each can be checked before it is.
        new SocketsHttpHandler
        {
            UseCookies = false,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            AllowAutoRedirect = false,
        }
    )
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>
    /// How much of the body of a download's refusal is kept: it is only ever logged, and a server could otherwise fill
    /// the memory with it.
    /// </summary>
    public const int LongestRefusalBytes = 64 << 10;

    /// <summary>
    /// How much of an answer that is kept in memory may come, unless the caller gives a bound of its own: far above a
    /// picture or a text answer, so that only a server that means harm, or a wrong address, meets it.
    /// </summary>
    public const long LongestAnswerBytes = 64L << 20;

    /// <summary>How many redirects one request follows at most.</summary>
    public const int MostRedirects = 10;

    /// <summary>
    /// The bytes that must come or go within each idle time-out for an exchange to count as moving, so that a server
    /// which sends a byte now and then cannot hold a request open for ever.
    /// </summary>
    public const int LeastProgressBytes = 1024;

    private static CancellationTokenSource s_engineRun = new();

    private readonly CancellationTokenSource _abort = new();
    private readonly CancellationTokenSource _idle = new();
    private readonly TimeSpan _idleLimit;
    private long _receivedBytes;
    private long _bytesSinceProgress;
    private long _expectedBytes;

    static UrlRequest() => Engine.Stopped += () => Interlocked.Exchange(ref s_engineRun, new()).Cancel();

    private UrlRequest(
        string url,
        float timeoutSeconds,
        float idleSeconds,
        Func<UrlRequest, CancellationToken, Task<Answer>> fetch
    )
    {
        Url = url;
        Action<Action> post = Engine.PostWhileRunning();
        var stop = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token, s_engineRun.Token, _idle.Token);
        if (timeoutSeconds > 0f)
            stop.CancelAfter(Span(timeoutSeconds));
        if (idleSeconds > 0f)
        {
            // Waiting for the answer's head counts too: a server that takes the request and keeps silent times out.
            _idleLimit = Span(idleSeconds);
            _idle.CancelAfter(_idleLimit);
        }

        Task.Run(async () =>
        {
            Answer answer;
            try
            {
                answer = await fetch(this, stop.Token);
            }
            catch (Exception error)
            {
                answer = new Answer(
                    0,
                    [],
                    !stop.IsCancellationRequested ? Describe(error)
                        : _idle.IsCancellationRequested
                            ? IdleComplaint(idleSeconds, Interlocked.Read(ref _bytesSinceProgress))
                        : FormattableString.Invariant(
                            $"Request timeout: the exchange was not over within {timeoutSeconds} s"
                        ),
                    IsTooLong: error is TooLongException
                );
            }
            stop.Dispose();
            _idle.Dispose();
            post(() => Finish(answer));
        });
    }

    /// <summary>
    /// The hosts, each "host" for any of its ports or "host:port", to which a redirect may lead besides the host and
    /// port that were asked. Any other redirect ends the request with a transport error, and is logged.
    /// </summary>
    public static IReadOnlyList<string> RedirectHosts { get; set; } = [];

    /// <summary>
    /// In seconds, how long an HTTP exchange whose caller names no idle time-out of its own may go with less than
    /// <see cref="LeastProgressBytes"/> coming or going before it fails; 0 is no limit.
    /// </summary>
    public static float IdleSeconds { get; set; } = 30f;

    /// <summary>
    /// In seconds, how long an HTTP exchange whose caller names no time-out of its own may take in all, however steadily
    /// it moves, so that a server which sends just enough to seem alive cannot hold it open for ever; 0 is no limit. The
    /// default is the time that the update gives each of its packages.
    /// </summary>
    public static float LongestSeconds { get; set; } = 1200f;

    public string Url { get; }

    /// <summary>The HTTP status, 200 for a file that was read, and 0 without an answer.</summary>
    public int Status { get; private set; }

    /// <summary>Why no answer came; null when one did, whatever its status.</summary>
    public string? TransportError { get; private set; }

    public bool IsHttpError => Status >= 400;

    /// <summary>The transport error or the failing status as a text; null when all went well.</summary>
    public string? Error => TransportError ?? (IsHttpError ? $"HTTP/1.1 {Status}" : null);

    public byte[] Bytes { get; private set; } = [];
    public string Text => Utf8Text.Decode(Bytes);

    /// <summary>
    /// Why a downloaded body could not be written to its file, such as a full disk; the request then also has a
    /// transport error.
    /// </summary>
    public Exception? SaveFault { get; private set; }

    /// <summary>
    /// Whether the answer grew, or was announced, past the longest that it was allowed, so that it was not taken whole;
    /// the request then also has a transport error, and <see cref="ReceivedBytes"/> counts what came before it was
    /// stopped, or the length announced.
    /// </summary>
    public bool IsTooLong { get; private set; }

    /// <summary>How much of the body has come so far.</summary>
    public long ReceivedBytes => Volatile.Read(ref _receivedBytes);

    public override float Progress =>
        IsDone ? 1f
        : Volatile.Read(ref _expectedBytes) is > 0 and var expected ? Maths.Clamp01((float)ReceivedBytes / expected)
        : 0f;

    /// <summary>Reads a plain path, a file:// URL or an HTTP address; the bound is that of <see cref="Get"/>.</summary>
    public static UrlRequest Read(string url, float timeoutSeconds = 0f, long longestBytes = LongestAnswerBytes) =>
        url.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
        || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)
            ? Get(url, timeoutSeconds, longestBytes: longestBytes)
            : new UrlRequest(url, timeoutSeconds, 0f, static (request, stop) => request.ReadFile(stop));

    /// <summary>
    /// A <see cref="Read"/> that hands the body to <paramref name="piece"/> as it comes, a piece at a time on a worker
    /// thread, and keeps none of it, so that a file of any size costs no more memory than a small one; such as to check
    /// a large file. Of an answer other than 200, only the start is kept in <see cref="Bytes"/>.
    /// </summary>
    public static UrlRequest ReadThrough(string url, Action<ReadOnlySpan<byte>> piece, float timeoutSeconds = 0f)
    {
        var sink = new PieceSink(piece);
        return
            url.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
            || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)
            ? new UrlRequest(url, Overall(timeoutSeconds), IdleSeconds, (request, stop) =>
                request.Exchange(HttpMethod.Get, null, stop, sink: sink)
            )
            : new UrlRequest(url, timeoutSeconds, 0f, (request, stop) => request.ReadFile(stop, sink));
    }

    /// <summary>
    /// HTTP only, so that an address from outside cannot name a local file. The time-out bounds the whole exchange, by
    /// default <see cref="LongestSeconds"/>, the idle time-out each stretch in which less than <see cref="LeastProgressBytes"/> come or go, by default
    /// <see cref="IdleSeconds"/>; 0 means none. A body longer than <paramref name="longestBytes"/> ends the request with
    /// a transport error.
    /// </summary>
    public static UrlRequest Get(
        string url,
        float timeoutSeconds = 0f,
        float? idleSeconds = null,
        long longestBytes = LongestAnswerBytes
    ) => Send(HttpMethod.Get, url, null, timeoutSeconds, idleSeconds, longestBytes);

    /// <summary>
    /// A <see cref="Get"/> whose body, when the answer is 200, goes to the file at <paramref name="path"/> as it comes
    /// and never into <see cref="Bytes"/>, so that a body of any size costs no more memory than a small one. Of another
    /// answer's body, the first <see cref="LongestRefusalBytes"/> are kept in <see cref="Bytes"/>. Whatever the outcome,
    /// what was written stays for the caller to take into use or delete; the folder must exist. A body that grows past
    /// <paramref name="longestBytes"/>, where it is above 0, ends the request with a transport error, so that a server
    /// cannot fill the disk with a file that was announced small.
    /// </summary>
    public static UrlRequest Download(
        string url,
        string path,
        float timeoutSeconds = 0f,
        float? idleSeconds = null,
        long longestBytes = 0
    ) =>
        new(url, Overall(timeoutSeconds), idleSeconds ?? IdleSeconds, (request, stop) =>
            request.Exchange(HttpMethod.Get, null, stop, saveTo: path, longestBytes)
        );

    public static UrlRequest Post(
        string url,
        WebForm form,
        float timeoutSeconds = 0f,
        long longestBytes = LongestAnswerBytes
    ) => Send(HttpMethod.Post, url, form.ToContent(), timeoutSeconds, longestBytes: longestBytes);

    public static UrlRequest Post(string url, byte[] body, string contentType, float timeoutSeconds = 0f) =>
        Send(
            HttpMethod.Post,
            url,
            new ByteArrayContent(body) { Headers = { ContentType = MediaTypeHeaderValue.Parse(contentType) } },
            timeoutSeconds
        );

    /// <summary>Ends a running request at once, with a transport error that says why.</summary>
    public void Abort(string reason = "Request aborted")
    {
        _abort.Cancel();
        Finish(new Answer(0, [], reason));
    }

    private static UrlRequest Send(
        HttpMethod method,
        string url,
        HttpContent? content,
        float timeoutSeconds,
        float? idleSeconds = null,
        long longestBytes = LongestAnswerBytes
    ) =>
        new(url, Overall(timeoutSeconds), idleSeconds ?? IdleSeconds, (request, stop) =>
            request.Exchange(method, content, stop, longestBytes: longestBytes)
        );

    /// <summary>The caller's bound of the whole exchange, or where it names none, <see cref="LongestSeconds"/>.</summary>
    private static float Overall(float timeoutSeconds) => timeoutSeconds > 0f ? timeoutSeconds : LongestSeconds;

    private static string IdleComplaint(float idleSeconds, long bytes) =>
        bytes == 0
            ? FormattableString.Invariant($"Request timeout: nothing was received for {idleSeconds} s")
            : FormattableString.Invariant(
                $"Request timeout: only {bytes} bytes came or went in {idleSeconds} s, too slow to go on"
            );

    /// <summary>A failure in words; a certificate that does not hold is named as such, since no retry mends it.</summary>
    private static string Describe(Exception error)
    {
        for (Exception? cause = error; cause is not null; cause = cause.InnerException)
        {
            if (cause is AuthenticationException)
                return $"The server's certificate is not valid, so nothing was taken from it: {cause.Message}";
        }
        return error.Message;
    }

    /// <summary>Null when a redirect from one address to another may be followed, else why not.</summary>
    private static string? RefusalOfRedirect(Uri from, Uri to)
    {
        if (to.Scheme != Uri.UriSchemeHttp && to.Scheme != Uri.UriSchemeHttps)
            return $"The redirect from {from} to {to} was not followed: only HTTP addresses are";
        if (from.Scheme == Uri.UriSchemeHttps && to.Scheme == Uri.UriSchemeHttp)
            return $"The redirect from {from} to {to} was not followed: it leaves HTTPS";

        // A move from plain HTTP to HTTPS on the same host keeps to that host, though its port changes: a server on
        // its own ports, such as 8080 and 8443, moves its callers that way as one on 80 and 443 does.
        bool isSameHost =
            string.Equals(from.IdnHost, to.IdnHost, StringComparison.OrdinalIgnoreCase)
            && (from.Port == to.Port || (from.Scheme == Uri.UriSchemeHttp && to.Scheme == Uri.UriSchemeHttps));
        if (isSameHost || RedirectHosts.Any(allowed => Allows(allowed, to)))
            return null;
        return $"The redirect from {from} to {to} was not followed: it leads to another host than the one asked, "
            + "and the start-up settings allow it no other";
    }

    private static bool Allows(string allowed, Uri to)
    {
        int colon = allowed.LastIndexOf(':');
        bool hasPort = colon > allowed.LastIndexOf(']');
        string host = hasPort ? allowed[..colon] : allowed;
        return string.Equals(host.Trim('[', ']'), to.IdnHost.Trim('[', ']'), StringComparison.OrdinalIgnoreCase)
            && (
                !hasPort
                || allowed[(colon + 1)..] == to.Port.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
    }

    private static TimeSpan Span(float seconds) => TimeSpan.FromSeconds(Math.Min(seconds, int.MaxValue / 1000));

    /// <summary>Bytes have come or gone; once enough have, the idle time-out starts again.</summary>
    private void Heard(long count = LeastProgressBytes)
    {
        if (_idleLimit <= TimeSpan.Zero || Interlocked.Add(ref _bytesSinceProgress, count) < LeastProgressBytes)
            return;
        Interlocked.Exchange(ref _bytesSinceProgress, 0);
        try
        {
            _idle.CancelAfter(_idleLimit);
        }
        // The request may have ended meanwhile.
        catch (ObjectDisposedException) { }
    }

    /// <param name="longestBytes">
    /// The bound of a body kept in memory, or with <paramref name="saveTo"/> of the file, where 0 is none.
    /// </param>
    private async Task<Answer> Exchange(
        HttpMethod method,
        HttpContent? content,
        CancellationToken stop,
        string? saveTo = null,
        long longestBytes = 0,
        Stream? sink = null
    )
    {
        var address = new Uri(Url);
        for (int redirects = 0; ; redirects++)
        {
            using var message = new HttpRequestMessage(method, address)
            {
                Content = content is null ? null : new CountedContent(content, Heard),
            };
            using HttpResponseMessage response = await Client.SendAsync(
                message,
                HttpCompletionOption.ResponseHeadersRead,
                stop
            );
            // The head of an answer is progress, whatever its length.
            Heard();
            if (RedirectOf(response, address) is not { } target)
                return await Take(response, stop, saveTo, longestBytes, sink);

            string? refusal =
                redirects >= MostRedirects
                    ? $"{Url} was not read: it redirects more than {MostRedirects} times"
                    : RefusalOfRedirect(address, target);
            if (refusal is not null)
            {
                EngineLog.Warning(refusal);
                throw new HttpRequestException(refusal);
            }

            // As browsers do, a form sent to a page that has moved (other than by 307 or 308) is not sent again.
            if (response.StatusCode is not (HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect))
            {
                method = method == HttpMethod.Head ? method : HttpMethod.Get;
                content = null;
            }
            // The body goes again with the next message, so this one must not dispose of it.
            message.Content = null;
            address = target;
        }
    }

    private static Uri? RedirectOf(HttpResponseMessage response, Uri address) =>
        (int)response.StatusCode is 301 or 302 or 303 or 307 or 308 && response.Headers.Location is { } location
            ? new Uri(address, location)
            : null;

    private async Task<Answer> Take(
        HttpResponseMessage response,
        CancellationToken stop,
        string? saveTo,
        long longestBytes,
        Stream? sink = null
    )
    {
        long? announced = response.Content.Headers.ContentLength;
        Volatile.Write(ref _expectedBytes, announced ?? 0);
        int status = (int)response.StatusCode;
        bool isPassedOn = saveTo is not null || sink is not null;
        bool isKept = !isPassedOn || status == 200;
        if (isKept && longestBytes > 0 && announced is { } length && length > longestBytes)
        {
            Volatile.Write(ref _receivedBytes, length);
            throw new TooLongException(longestBytes);
        }

        // The body grows as it comes; the length that the server claims is never allocated.
        await using Stream source = await response.Content.ReadAsStreamAsync(stop);
        if (sink is not null && status == 200)
        {
            await Copy(source, sink, stop, longestBytes);
            return new Answer(status, [], null);
        }
        if (saveTo is not null && status == 200)
        {
            await Save(source, saveTo, longestBytes, stop);
            return new Answer(status, [], null);
        }

        // A download that failed is told by its status; its answer is only logged, so no more of it is kept than a page.
        using var body = new MemoryStream();
        await Copy(source, body, stop, isPassedOn ? LongestRefusalBytes : longestBytes, cutsAtLimit: isPassedOn);
        return new Answer(status, body.ToArray(), null);
    }

    private async Task Save(Stream source, string path, long longestBytes, CancellationToken stop)
    {
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1, useAsync: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            SaveFault = fault;
            throw;
        }
        await using (file)
            await Copy(source, file, stop, longestBytes);
    }

    /// <summary>
    /// Past <paramref name="longestBytes"/>, where it is above 0, the answer fails, or with <paramref name="cutsAtLimit"/>
    /// ends there and the rest is left unread.
    /// </summary>
    private async Task Copy(
        Stream source,
        Stream target,
        CancellationToken stop,
        long longestBytes = 0,
        bool cutsAtLimit = false
    )
    {
        var chunk = new byte[64 << 10];
        long received = 0;
        while (await source.ReadAsync(chunk, stop) is > 0 and int count)
        {
            Heard(count);
            if (longestBytes > 0 && received + count > longestBytes)
            {
                if (!cutsAtLimit)
                {
                    Volatile.Write(ref _receivedBytes, received + count);
                    throw new TooLongException(longestBytes);
                }
                count = (int)(longestBytes - received);
            }
            try
            {
                await target.WriteAsync(chunk.AsMemory(0, count), stop);
            }
            // Only the file can fail here; the network's failures come from the read.
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                SaveFault = fault;
                throw;
            }
            Volatile.Write(ref _receivedBytes, received += count);
            if (received == longestBytes && cutsAtLimit)
                return;
        }
    }

    private async Task<Answer> ReadFile(CancellationToken stop, Stream? sink = null)
    {
        const string Scheme = "file://";
        string path = Url;
        if (path.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase))
        {
            // Callers put the scheme before a path as it stands, so escapes count only when that names no file.
            path = path[Scheme.Length..];
            path = File.Exists(path) ? path : Uri.UnescapeDataString(path);
        }

        if (sink is not null)
        {
            await using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, true);
            Volatile.Write(ref _expectedBytes, file.Length);
            await Copy(file, sink, stop);
            return new Answer(200, [], null);
        }

        byte[] bytes = await File.ReadAllBytesAsync(path, stop);
        Volatile.Write(ref _receivedBytes, bytes.Length);
        return new Answer(200, bytes, null);
    }

    private void Finish(Answer answer)
    {
        if (IsDone)
            return;

        (Status, Bytes, TransportError, IsTooLong) = answer;
        Complete();
    }

    private readonly record struct Answer(int Status, byte[] Bytes, string? TransportError, bool IsTooLong = false);

    /// <summary>Hands what is written to it to a caller's function, and keeps nothing.</summary>
    private sealed class PieceSink(Action<ReadOnlySpan<byte>> piece) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => piece(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer) => piece(buffer);

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken stop = default)
        {
            piece(buffer.Span);
            return ValueTask.CompletedTask;
        }

        public override void Flush() { }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }

    private sealed class TooLongException(long longestBytes)
        : IOException(FormattableString.Invariant($"The answer is longer than the {longestBytes} bytes expected"));
}
