/*
 * Drives the speech component through its whole job: changing the pitch, recognising the text and
 * uploading the recording, against local servers. One server stores uploads, one answers every
 * request with an error, and one never answers at all. UnderStand queues a job in PerHand, and the
 * tests step frames until _canHandNext shows that the job is over. Whatever goes wrong, the queue
 * has to become free again, which is what most of the tests wait for.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using Common;
using Corvid.SampleServer;
using CorvidEngine.Audio;
using CorvidEngine.Devices;
using Framework;

namespace Corvid.Desktop.Tests;

public sealed class SpeechTests : EngineTest
{
    private readonly GameServer _server = new(new ServerOptions());
    /// <summary>
    /// Port 0 lets the system pick a free port, so the address is known only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _failing = new(IPAddress.Loopback, 0);
    /// <summary>
    /// One second of a mono tone at 8000 samples per second.
    /// </summary>
    private readonly byte[] _wav = Wav.Write(
        new AudioClip([.. Enumerable.Range(0, 8000).Select(index => MathF.Sin(index * 0.2f) * 0.5f)], 1, 8000)
    );

    public SpeechTests()
    {
        GamePath.WritablePath = Application.WritablePath;
        Java.Bridge = new DesktopJavaBridge();
        // Must come before the answering loop, because accepting on a listener that has not
        // started throws. The loop's task is not awaited; it runs beside the tests until the
        // listener is disposed.
        _failing.Start();
        _ = AnswerWithAnErrorPage();
    }

    private VoiceStore Store => _server.Get<VoiceStore>();
    private string FailingAddress => $"http://{_failing.LocalEndpoint}/voice";

    public override void Dispose()
    {
        _failing.Dispose();
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void JobsAreTakenOneAtATimeAndUploadedWithThePlayersVoice()
    {
        SpeechCompoment speech = Start(_server.Get<ContentServer>().Address + VoiceStore.Path);
        ChatInterface.SetPonticello(1, 0f, 0f);
        speech.UnderStand(_wav, 1, true, null, 3);
        speech.UnderStand(_wav, 1, true, null, 3);

        // The second job must still be waiting when the first file arrives, which shows that jobs
        // do not overlap.
        StepUntil(() => Store.Files.Count == 1);
        Assert.Single(speech.PerHand);
        // The file reaches the store before the client has dealt with the reply, so the wait
        // covers both the count and the freed queue.
        StepUntil(() => Store.Files.Count == 2 && SpeechCompoment._canHandNext);
        Assert.All(Store.Files.Values, file => Assert.Equal(_wav, file));
        Assert.All(Store.Uploads, fields => Assert.Equal("0", fields["actorId"]));

        // A pitch preset changes the bytes, which go out without their twelve bytes from 36 on.
        ChatInterface.SetPonticello(2, 0f, 12f);
        speech.UnderStand(_wav, 1, true, null, 3);
        StepUntil(() => Store.Files.Count == 3 && SpeechCompoment._canHandNext);
        // The two earlier uploads equal the input, so the one that differs is the changed
        // recording.
        byte[] changed = Store.Files.Values.Single(file => !file.SequenceEqual(_wav));
        // Only the pitch was changed, not the tempo, so once the twelve extra bytes are gone the
        // length is the same as before.
        Assert.Equal(_wav.Length, changed.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(changed, 0, 4));
    }

    [Fact]
    public void ARefusedUploadAFailedChangeAndAFailedRecognitionEachFreeTheQueue()
    {
        SpeechCompoment speech = Start(FailingAddress);
        ChatInterface.SetPonticello(1, 0f, 0f);
        speech.UnderStand(_wav, 1, true, null, 3);
        StepUntil(() => SpeechCompoment._canHandNext && speech.PerHand.Count == 0);
        Assert.Null(SpeechCompoment._currModel);
        Log.Expect("did not store a recording: HTTP/1.1 500");

        ChatInterface.SetPonticello(2, 0f, 3f);
        // The preset with a pitch change sends the bytes through the pitch changer, which cannot
        // read them as a sound.
        speech.UnderStand("not a sound"u8.ToArray(), 1, true, null, 3);
        StepUntil(() => SpeechCompoment._canHandNext && speech.PerHand.Count == 0);
        Log.Expect("could not be changed");

        // Now a valid recording gets past the pitch change, and the recogniser is the one that
        // meets the error page.
        SpeechToText.Address = FailingAddress;
        speech.UnderStand(_wav, 1, true, null, 3);
        StepUntil(() => SpeechCompoment._canHandNext && speech.PerHand.Count == 0);
        Log.Expect("not turned into text");
        Assert.Empty(Store.Files);
    }

    [Fact]
    public void OnWindowsAJobIsUploadedAtTheNextFrameWithAFixedText()
    {
        // Set before the component is created, so that its start already sees Windows.
        Device.Platform = PlatformKind.WindowsPlayer;
        SpeechCompoment speech = Start(_server.Get<ContentServer>().Address + VoiceStore.Path);
        ChatInterface.SetPonticello(1, 0f, 0f);
        speech.UnderStand(_wav, 1, true, null, 3);

        StepUntil(() => Store.Files.Count == 1 && SpeechCompoment._canHandNext);
        Assert.Equal(_wav, Store.Files.Values.Single());
    }

    [Fact]
    public void AnUploadThatIsNeverAnsweredIsRefusedInTimeAndFreesTheQueue()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // Holds on to the accepted connections; a client that nothing refers to could be collected
        // and its socket closed, which would end the request before its timeout.
        var held = new System.Collections.Concurrent.ConcurrentBag<TcpClient>();
        _ = Task.Run(async () =>
        {
            while (true)
                held.Add(await silent.AcceptTcpClientAsync());
        });
        SpeechCompoment speech = Start($"http://{silent.LocalEndpoint}/voice");
        ChatInterface.SetPonticello(1, 0f, 0f);
        speech.UnderStand(_wav, 1, true, null, 3);

        // Nothing will ever answer, so only the request's own timeout can end this wait.
        StepUntil(() => SpeechCompoment._canHandNext && speech.PerHand.Count == 0);
        Log.Expect("did not store a recording: Request timeout");
        foreach (TcpClient client in held)
            client.Dispose();
    }

    /// <summary>
    /// The upload address goes into the app configuration before the components exist, and one
    /// frame is stepped so that they have started before a test hands them a job.
    /// </summary>
    private SpeechCompoment Start(string uploadAddress)
    {
        AppDataModel.SetAppConfig(PropertiesReader.Load($"voice.server:{uploadAddress}"));
        new GameObject("#GameModeManager").AddComponent<ChatInterface>();
        SpeechCompoment speech = new GameObject("Speech").AddComponent<SpeechCompoment>();
        Step();
        return speech;
    }

    /// <summary>Answers every request with a server error that has a page.</summary>
    private async Task AnswerWithAnErrorPage()
    {
        // Serves one connection at a time and ends with an exception once Dispose stops the
        // listener.
        while (true)
        {
            using TcpClient client = await _failing.AcceptTcpClientAsync();
            NetworkStream stream = client.GetStream();
            var buffer = new byte[1 << 16];
            var head = new StringBuilder();
            // A read may bring only part of the head, or the head with some of the body, so
            // reading goes on until the blank line or the end of the stream. Latin-1 gives one
            // character per byte, which lets text positions count as bytes below.
            while (!head.ToString().Contains("\r\n\r\n") && await stream.ReadAsync(buffer) is > 0 and int count)
                head.Append(Encoding.Latin1.GetString(buffer, 0, count));

            // The whole body is read first, or the client may still be sending when the connection closes.
            string text = head.ToString();
            int bodyStart = text.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4;
            Match length = Regex.Match(text, @"Content-Length:\s*(\d+)", RegexOptions.IgnoreCase);
            // The part of the body that came with the head is taken off: with a length of 100 and
            // 30 bytes already read, 70 are left. Without the header nothing more is read.
            long left = length.Success
                ? long.Parse(length.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)
                    - (text.Length - bodyStart)
                : 0;
            while (left > 0 && await stream.ReadAsync(buffer) is > 0 and int count)
                left -= count;
            // The stated length of 14 is that of 'Server blew up', and the two must change
            // together.
            byte[] answer = Encoding.ASCII.GetBytes(
                "HTTP/1.1 500 Internal Server Error\r\nContent-Length: 14\r\nConnection: close\r\n\r\nServer blew up"
            );
            await stream.WriteAsync(answer);
        }
    }
}
