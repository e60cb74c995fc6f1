/*
 * Drives UrlRequest against raw TCP listeners on loopback, so that a test sets the bytes of the
 * answer, their pace and the moment the connection closes. A test starts a background task that
 * accepts one connection, through Serve, ServeSlowly or a loop of its own, then starts the request
 * and hands it to Finish, which steps the engine until it is done. Serve's task yields the text
 * that the client sent, to be awaited once the request is over. The time-outs and the redirect
 * hosts are static members of UrlRequest, so a test that changes them resets them in a finally
 * block.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace CorvidEngine.Tests.Web;

public sealed class UrlRequestTests : EngineTest
{
    /// <summary>
    /// Port 0 has the system pick a free port, so the listeners of several tests never compete for
    /// one.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);

    public UrlRequestTests() => _server.Start();

    private string Address => $"http://{_server.LocalEndpoint}/x";

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The 404 is a complete exchange: it sets Error but leaves TransportError null. The last reply
    /// announces 2,000,000,000 bytes, sends 9 and closes, which is a transport error; the status
    /// then reads 0 and the text is empty although a 200 had arrived.
    /// </summary>
    [Theory]
    [InlineData("200 OK\r\nContent-Length: 2\r\n\r\nhi", 200, "hi", false, false)]
    [InlineData("404 Not Found\r\nContent-Length: 4\r\n\r\ngone", 404, "gone", false, true)]
    [InlineData("200 OK\r\nContent-Length: 2000000000\r\n\r\ncut short", 0, "", true, true)]
    public void TheStatusIsKeptApartFromATransportError(
        string reply,
        int status,
        string body,
        bool isBroken,
        bool hasError
    )
    {
        // A GET has no body, so the blank line after its head is the last text to wait for.
        Serve(reply, "\r\n\r\n");
        UrlRequest request = Finish(UrlRequest.Get(Address));
        Assert.Equal(
            (status, body, isBroken, hasError),
            (request.Status, request.Text, request.TransportError is not null, request.Error is not null)
        );
    }

    [Fact]
    public async Task AFormIsEncodedOrSentInParts()
    {
        // Serve takes one connection for each call. Without "Connection: close" the client could
        // send the second form over the first connection, where nobody reads any more.
        const string Reply = "200 OK\r\nConnection: close\r\nContent-Length: 0\r\n\r\n";
        var form = new WebForm();
        form.AddField("name", "a&b 剑");
        // The last character of the form is E5 89 91 in UTF-8, so an encoded body ends in "%91".
        // Waiting for the blank line instead could end the read before a body that comes in a
        // later packet.
        Task<string> encoded = Serve(Reply, "%91");
        Finish(UrlRequest.Post(Address, form));

        // The same form changes from URL encoding to multipart once it holds a file. A multipart
        // body ends with its closing boundary, hence the wait for "--" and a line break below.
        form.AddFile("voice", "RIFF"u8.ToArray(), "v.wav", "audio/wav");
        Task<string> parts = Serve(Reply, "--\r\n");
        Finish(UrlRequest.Post(Address, form));

        Assert.EndsWith("\r\n\r\nname=a%26b+%E5%89%91", await encoded);
        // (?s) lets the dots run across line breaks. The pattern also fixes the order: the field
        // comes first and unescaped, then the file, whose content type stands before its name.
        Assert.Matches(
            "(?s)multipart/form-data.*name=\"name\"\r\n\r\na&b 剑.*audio/wav.*filename=\"v.wav\".*RIFF",
            await parts
        );
    }

    [Fact]
    public void ASilentServerEndsInATimeOutOrAnAbort()
    {
        // No task accepts here. The system still completes the connection from the listener's
        // backlog, so the client can connect and send, and then hears nothing.
        UrlRequest aborted = UrlRequest.Get(Address);
        aborted.Abort();
        // Checked before any engine step: Abort itself has to end the request.
        Assert.True(aborted.IsDone);

        Assert.Equal(
            "Request timeout: the exchange was not over within 0.1 s",
            Finish(UrlRequest.Get(Address, timeoutSeconds: 0.1f)).TransportError
        );
        // Read only after the second request was stepped to its end, so those steps must also have
        // left the reason for the abort as it was.
        Assert.Equal("Request aborted", aborted.TransportError);
    }

    [Theory]
    // A byte every tenth of a second after the head, or no answer to a form of 6 bytes, on each kind of request that names
    // no limit.
    [InlineData("get", true, "Request timeout: only ")]
    [InlineData("read", true, "Request timeout: only ")]
    [InlineData("download", true, "Request timeout: only ")]
    [InlineData("post", false, "Request timeout: only 6 bytes came or went in 0.5 s")]
    public void AnExchangeThatHardlyMovesFailsInWordsOnceTheIdleTimeOutPasses(
        string kind,
        bool sendsHead,
        string complaint
    )
    {
        using var stop = new CancellationTokenSource();
        // One byte every tenth of a second makes about five in the idle window. That count varies
        // with timing, so the expected text stops before it; the unanswered form moves exactly the
        // 6 bytes of "name=a", so there the message is given whole.
        ServeSlowly(sendsHead ? 1 : 0, stop.Token);
        // The limit is static and would carry over to later tests, so the old value is kept and
        // put back in the finally block.
        float idle = UrlRequest.IdleSeconds;
        UrlRequest.IdleSeconds = 0.5f;
        try
        {
            var form = new WebForm();
            form.AddField("name", "a");
            var watch = System.Diagnostics.Stopwatch.StartNew();
            UrlRequest request = Finish(
                kind switch
                {
                    "get" => UrlRequest.Get(Address),
                    "read" => UrlRequest.Read(Address),
                    "download" => UrlRequest.Download(Address, Folder.PathOf("slow.ab")),
                    _ => UrlRequest.Post(Address, form),
                }
            );
            Assert.StartsWith(complaint, request.TransportError);
            // Only a lower bound, since a busy machine may take longer. The watch starts before
            // the request, so the time measured covers the whole idle window.
            Assert.True(watch.Elapsed.TotalSeconds >= 0.5);
        }
        finally
        {
            UrlRequest.IdleSeconds = idle;
            // Where nothing is sent, no write can fail to end the server's loop, so only this
            // token does.
            stop.Cancel();
        }
    }

    [Theory]
    // 1,100 bytes every tenth of a second, always enough to count as moving, on each kind of request that names no limit.
    [InlineData("get")]
    [InlineData("read")]
    [InlineData("download")]
    [InlineData("read through")]
    public void AnExchangeThatMovesJustEnoughFailsInWordsOnceTheWholeTimeOutPasses(string kind)
    {
        using var stop = new CancellationTokenSource();
        // At about 11,000 bytes a second some 27,500 of the announced 60,000,000 arrive in 2.5 s,
        // so the body cannot end first. The idle limit of 2 s is set below the whole limit, so an
        // exchange taken for idle would fail earlier and with the other message.
        ServeSlowly(1100, stop.Token);
        (float idle, float longest) = (UrlRequest.IdleSeconds, UrlRequest.LongestSeconds);
        (UrlRequest.IdleSeconds, UrlRequest.LongestSeconds) = (2f, 2.5f);
        try
        {
            long received = 0;
            var watch = System.Diagnostics.Stopwatch.StartNew();
            UrlRequest request = Finish(
                kind switch
                {
                    "get" => UrlRequest.Get(Address),
                    "read" => UrlRequest.Read(Address),
                    "download" => UrlRequest.Download(Address, Folder.PathOf("slow.ab")),
                    _ => UrlRequest.ReadThrough(Address, piece => Interlocked.Add(ref received, piece.Length)),
                }
            );
            Assert.Equal("Request timeout: the exchange was not over within 2.5 s", request.TransportError);
            // The system's timers may fire a few milliseconds before the time that they were given.
            Assert.InRange(watch.Elapsed.TotalSeconds, 2.45, 15);
        }
        finally
        {
            (UrlRequest.IdleSeconds, UrlRequest.LongestSeconds) = (idle, longest);
            stop.Cancel();
        }
    }

    [Fact]
    public void ADownloadKeepsOnlyTheStartOfARefusalsBody()
    {
        // 64 MB behind a 404, sent as it goes: the refusal is logged, never held whole.
        const int Pieces = 1024;
        var piece = new byte[64 << 10];
        piece.AsSpan().Fill((byte)'x');
        // Differs from the fill, so the test can tell that the bytes kept begin where a piece
        // begins and not in its middle.
        piece[0] = (byte)'<';
        // The task is not awaited: the client may hang up long before the last piece, and the test
        // judges only the request.
        _ = Task.Run(async () =>
        {
            using Socket client = _server.AcceptSocket();
            await using var stream = new NetworkStream(client);
            var head = new byte[4096];
            for (int read = 0; !Encoding.ASCII.GetString(head, 0, read).Contains("\r\n\r\n"); )
                read += await stream.ReadAsync(head.AsMemory(read));
            // Once the client stops reading and closes, the next writes fail with an IOException,
            // which is an expected end here.
            try
            {
                await stream.WriteAsync(
                    Encoding.ASCII.GetBytes(
                        $"HTTP/1.1 404 Not Found\r\nContent-Length: {Pieces * piece.Length}\r\n\r\n"
                    )
                );
                for (int sent = 0; sent < Pieces; sent++)
                    await stream.WriteAsync(piece);
            }
            catch (IOException) { }
        });

        string path = Folder.PathOf("refused.ab");
        UrlRequest request = Finish(UrlRequest.Download(Address, path));
        // A refusal that is cut short on purpose still counts as an answer: the status stays and
        // no transport error is set.
        Assert.Equal((404, null), (request.Status, request.TransportError));
        // The length must equal the bound: the start of the body is kept right up to it, out of
        // 1024 * 65,536 = 67,108,864 bytes sent.
        Assert.Equal(UrlRequest.LongestRefusalBytes, request.Bytes.Length);
        Assert.Equal((byte)'<', request.Bytes[0]);
        // The refusal's body must not end up where the caller expects the downloaded file.
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void AnAnswerPastTheBoundIsRefusedAsItComes()
    {
        // A body with no length given, in pieces of a megabyte, one more than the bound that holds when none is asked.
        const int Megabyte = 1 << 20;
        // The division rounds down, so adding one passes the bound even if it is not a whole
        // number of megabytes.
        int pieces = (int)(UrlRequest.LongestAnswerBytes / Megabyte) + 1;
        _ = Task.Run(async () =>
        {
            using Socket client = _server.AcceptSocket();
            await using var stream = new NetworkStream(client);
            await ReadHead(stream);
            try
            {
                // Chunks announce no total, so the client cannot refuse by the head and has to
                // count the bytes as they come.
                await stream.WriteAsync("HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n"u8.ToArray());
                // A chunk is its size in hexadecimal, here 100000, a line break, the data and
                // another line break.
                byte[] piece = [.. Encoding.ASCII.GetBytes($"{Megabyte:x}\r\n"), .. new byte[Megabyte], .. "\r\n"u8];
                for (int count = 0; count < pieces; count++)
                    await stream.WriteAsync(piece);
                await stream.WriteAsync("0\r\n\r\n"u8.ToArray());
            }
            catch (IOException) { }
        });

        UrlRequest request = Finish(UrlRequest.Get(Address));
        // What had come in before the bound was passed is dropped as well: no bytes are left to
        // read.
        Assert.Equal(
            ($"The answer is longer than the {UrlRequest.LongestAnswerBytes} bytes expected", 0),
            (request.TransportError, request.Bytes.Length)
        );
    }

    /// <summary>
    /// Eleven bytes break a bound of 10 both when the length is announced and when it comes as
    /// chunks of 6 and 5. A bound of 11 lets the same body through, so the bound itself is still
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData("Content-Length: 11\r\n\r\nhello world", 10, "", true)]
    [InlineData("Transfer-Encoding: chunked\r\n\r\n6\r\nhello \r\n5\r\nworld\r\n0\r\n\r\n", 10, "", true)]
    [InlineData("Content-Length: 11\r\n\r\nhello world", 11, "hello world", false)]
    public void EachAnswerHasItsOwnBound(string rest, long longestBytes, string body, bool isTooLong)
    {
        Serve("200 OK\r\nConnection: close\r\n" + rest, "\r\n\r\n");
        UrlRequest request = Finish(UrlRequest.Get(Address, longestBytes: longestBytes));
        Assert.Equal(
            (body, isTooLong, isTooLong),
            (request.Text, request.IsTooLong, request.TransportError is not null)
        );
    }

    [Theory]
    // Where the first server sends the client: "same" is its own host and port, "other" a second port of loopback.
    [InlineData("same", "", "second")]
    [InlineData("other", "", null)]
    [InlineData("other", "127.0.0.1", "second")]
    [InlineData("other", "127.0.0.1:{port}", "second")]
    [InlineData("other", "127.0.0.1:1,localhost", null)]
    public async Task ARedirectIsFollowedOnlyToTheSameHostOrOnesTheSettingsAllow(
        string target,
        string allowed,
        string? body
    )
    {
        using var second = new TcpListener(IPAddress.Loopback, 0);
        second.Start();
        string port = ((IPEndPoint)second.LocalEndpoint).Port.ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        string next = target == "same" ? $"http://{_server.LocalEndpoint}/y" : $"http://127.0.0.1:{port}/y";
        // The port is known only at run time, hence the placeholder. Dropping empty entries turns
        // "" into an empty list instead of a list with one empty host. In the last row neither
        // entry fits: one has another port, and "localhost" does not stand for 127.0.0.1.
        UrlRequest.RedirectHosts = allowed.Replace("{port}", port).Split(',', StringSplitOptions.RemoveEmptyEntries);
        try
        {
            Task<string> first = Serve(
                $"302 Found\r\nLocation: {next}\r\nContent-Length: 5\r\nConnection: close\r\n\r\nfirst",
                "\r\n\r\n"
            );
            // One listener takes its connections in turn.
            Task<string> followed = (target == "same" ? first : Task.CompletedTask)
                .ContinueWith(_ =>
                    Serve(
                        "200 OK\r\nContent-Length: 6\r\nConnection: close\r\n\r\nsecond",
                        "\r\n\r\n",
                        target == "same" ? _server : second
                    )
                )
                .Unwrap();
            UrlRequest request = Finish(UrlRequest.Get(Address));

            Assert.Equal(body, request.TransportError is null ? request.Text : null);
            if (body is null)
            {
                Assert.Equal(
                    $"The redirect from {Address} to {next} was not followed: it leads to another host than the one "
                        + "asked, and the start-up settings allow it no other",
                    request.TransportError
                );
                Assert.Equal(LogKind.Warning, Log.Expect("was not followed").Kind);
                // The second server is still waiting for a connection, which proves that the
                // client never reached out to the refused host.
                Assert.False(followed.IsCompleted);
            }
            else
            {
                Assert.StartsWith("GET /y ", await followed);
            }
            Assert.StartsWith("GET /x ", await first);
        }
        finally
        {
            UrlRequest.RedirectHosts = [];
        }
    }

    [Fact]
    public async Task AMoveToHttpsOnTheSameHostIsFollowedThoughNeitherPortIsTheDefault()
    {
        using var secure = new TcpListener(IPAddress.Loopback, 0);
        secure.Start();
        string next = $"https://{secure.LocalEndpoint}/y";
        Task<string> first = Serve(
            $"301 Moved\r\nLocation: {next}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n",
            "\r\n\r\n"
        );
        // Nothing here speaks TLS: it is enough that the client opens its handshake on the new port.
        Task<int> hello = Task.Run(() =>
        {
            using Socket client = secure.AcceptSocket();
            // One byte is enough to tell the protocol; -1 stands for a connection closed without
            // any.
            var start = new byte[1];
            return client.Receive(start) == 1 ? start[0] : -1;
        });

        UrlRequest request = Finish(UrlRequest.Get(Address));

        // The handshake cannot complete, so the request ends in an error all the same. Only its
        // reason matters: it must not be the refusal to follow.
        Assert.DoesNotContain("was not followed", request.TransportError);
        Assert.StartsWith("GET /x ", await first);
        // 0x16 is the TLS record type for a handshake, the first byte of a client's hello.
        Assert.Equal(0x16, await hello);
    }

    /// <summary>
    /// A 307 repeats the POST with its body at the new place, while a 302 turns it into a GET
    /// without one.
    /// </summary>
    [Theory]
    [InlineData(307, "POST /y ", "name=a")]
    [InlineData(302, "GET /y ", "")]
    public async Task AFormGoesOnWhereItWasSentOnlyByATemporaryRedirect(int status, string requestLine, string content)
    {
        // Both requests reach the same listener, so the second Serve starts only when the first
        // has finished; Unwrap gives the inner task, whose result is the text of the second
        // request.
        Task<string> followed = Serve(
                $"{status} Moved\r\nLocation: /y\r\nContent-Length: 0\r\nConnection: close\r\n\r\n",
                "name=a"
            )
            .ContinueWith(_ =>
                Serve(
                    "200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\nok",
                    content.Length > 0 ? content : "\r\n\r\n"
                )
            )
            .Unwrap();
        var form = new WebForm();
        form.AddField("name", "a");
        Assert.Equal("ok", Finish(UrlRequest.Post(Address, form)).Text);
        string asked = await followed;
        Assert.StartsWith(requestLine, asked);
        // With empty content this demands that the request ends right after its head, so no part
        // of the form is sent on.
        Assert.EndsWith("\r\n\r\n" + content, asked);
    }

    [Fact]
    public void OnlyTheUrlReaderReadsFiles()
    {
        string path = Folder.Write("a b#100%.txt", "text");
        // One file under three spellings: a bare path, a file URL with the characters as they are,
        // and one with %20, %23 and %25 for the space, "#" and "%".
        Assert.All([path, "file://" + path, "file://" + Folder.PathOf("a%20b%23100%25.txt")], url =>
            Assert.Equal("text", Finish(UrlRequest.Read(url)).Text)
        );
        Assert.NotNull(Finish(UrlRequest.Read(path + "x")).TransportError);
        // The file exists, so the failure comes from Get turning file URLs down, not from a
        // missing file.
        Assert.NotNull(Finish(UrlRequest.Get("file://" + path)).TransportError);
    }

    /// <summary>
    /// Steps the engine until the request is done and checks that Completed was raised on the main
    /// thread. The handler is attached after the request has started, so this also needs the event
    /// to wait for the engine's steps.
    /// </summary>
    private UrlRequest Finish(UrlRequest request)
    {
        bool endedOnMainThread = false;
        request.Completed += _ => endedOnMainThread = Engine.IsMainThread;
        StepUntil(() => request.IsDone);
        Assert.True(endedOnMainThread);
        return request;
    }

    /// <summary>
    /// Answers one request with a long body that comes <paramref name="bytesEach"/> bytes every tenth of a second; with
    /// none, it takes the request and never answers.
    /// </summary>
    private void ServeSlowly(int bytesEach, CancellationToken stop) =>
        _ = Task.Run(async () =>
        {
            using Socket client = await _server.AcceptSocketAsync();
            await using var stream = new NetworkStream(client);
            await ReadHead(stream);
            try
            {
                // The announced length is far more than a test ever receives: at 1,100 bytes every
                // tenth of a second it would take about an hour and a half.
                if (bytesEach > 0)
                    await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 60000000\r\n\r\n"u8.ToArray());
                while (!stop.IsCancellationRequested)
                {
                    // The delay does not take the token, so a cancelled loop ends quietly at its
                    // next check, at most about a tenth of a second later, and not with an
                    // exception.
                    await Task.Delay(100);
                    if (bytesEach > 0)
                        await stream.WriteAsync(new byte[bytesEach]);
                }
            }
            catch (IOException) { }
        });

    /// <summary>
    /// Reads up to the blank line that ends the head. The whole buffer is searched after each read
    /// because the blank line may be split between two of them; the head has to fit in 4096 bytes.
    /// </summary>
    private static async Task ReadHead(Stream stream)
    {
        var head = new byte[4096];
        for (int read = 0; !Encoding.ASCII.GetString(head, 0, read).Contains("\r\n\r\n"); )
            read += await stream.ReadAsync(head.AsMemory(read));
    }

    /// <summary>Answers one request once it has come up to its last text, and returns it.</summary>
    private Task<string> Serve(string reply, string lastText, TcpListener? server = null) =>
        Task.Run(() =>
        {
            using Socket client = (server ?? _server).AcceptSocket();
            var buffer = new byte[8192];
            int length = 0;
            // Ends when the text so far ends with lastText, or when the client closes and Receive
            // gives 0. Decoding from the start each time mends a character that was split between
            // two reads.
            while (
                !Encoding.UTF8.GetString(buffer, 0, length).EndsWith(lastText)
                && client.Receive(buffer.AsSpan(length)) is > 0 and int count
            )
                length += count;
            // Callers begin their reply at the status code. The socket closes on return, which is
            // what cuts off a reply shorter than its announced length.
            client.Send(Encoding.UTF8.GetBytes("HTTP/1.1 " + reply));
            return Encoding.UTF8.GetString(buffer, 0, length);
        });
}
