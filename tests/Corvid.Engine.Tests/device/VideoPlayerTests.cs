/*
 * Plays films through small shell scripts that stand in for the video decoder, and compares what
 * the player's listeners hear. A test writes a script with WriteProgram, points
 * VideoDecoder.Program at it, and calls Play, which steps the engine until the player stops and
 * joins the events into one line. Films are one pixel in size, so four bytes make a frame: AAAA
 * shows as 65 and BBBB as 66. Program is static and is put back by Dispose.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using CorvidEngine.Devices;

namespace CorvidEngine.Tests;

public sealed class VideoPlayerTests : EngineTest
{
    // A stand-in decoder that plays the file it is given as raw frames, and only when it may read nothing but files.
    private const string FilePlayer = """
        case "$*" in *"-protocol_whitelist file -i file:"*) ;; *) echo "not restricted to files: $*" >&2; exit 3;; esac
        while [ "$1" != "-i" ]; do shift; done
        cat "${2#file:}"
        """;

    public override void Dispose()
    {
        VideoDecoder.Program = "ffmpeg";
        base.Dispose();
    }

    /// <summary>
    /// The second script prints its seventh argument, which must be the address with "file:" before
    /// it, so that "concat:" is taken as part of a file name and not as a protocol. It relies on
    /// the order of the decoder's arguments. With no script, the decoder does not exist and the
    /// player must say so.
    /// </summary>
    [Theory]
    [InlineData("printf AAAABBBB", "prepared, 0 is 65, 1 is 66, finished")]
    [InlineData("echo \"no $7\" >&2; exit 1", "no file:concat:a|b")]
    [InlineData(null, "cannot be played: The video decoder")]
    public void AFilmPlaysOrSaysWhyNot(string? decoderScript, string expected)
    {
        VideoDecoder.Program = Folder.PathOf("decoder");
        if (decoderScript is not null)
            WriteProgram("decoder", decoderScript);

        Assert.Contains(expected, Play("concat:a|b"));
    }

    [Fact]
    public void ABareNameIsFoundOnlyInAbsoluteFoldersOfThePathAndNeverInTheCurrentOne()
    {
        // A program of the same name planted where the game starts from, and in a folder that PATH names relatively.
        string planted = Directory.CreateDirectory(Folder.PathOf("start")).FullName;
        WriteProgram("start/ffmpeg", $"touch {Folder.PathOf("planted-ran")}; printf AAAA");
        WriteProgram("installed/ffmpeg", "printf AAAABBBB");
        string installed = Path.GetDirectoryName(Folder.PathOf("installed/ffmpeg"))!;
        string? path = Environment.GetEnvironmentVariable("PATH");
        string folder = Environment.CurrentDirectory;
        try
        {
            Environment.CurrentDirectory = planted;
            char separator = Path.PathSeparator;
            // The empty first entry and "." both mean the current folder, where the planted
            // program lies; the absolute folder comes last, so a plain search in order would find
            // the wrong one.
            Environment.SetEnvironmentVariable("PATH", $"{separator}.{separator}start{separator}{installed}");

            // The planted program prints a single frame, so hearing frame 1 shows that the
            // installed one was used.
            Assert.Contains("0 is 65, 1 is 66, finished", Play(Folder.PathOf("film.webm")));
        }
        finally
        {
            // Both settings belong to the whole process and would reach other tests if an
            // assertion failed before they were restored.
            Environment.CurrentDirectory = folder;
            Environment.SetEnvironmentVariable("PATH", path);
        }
        Assert.False(File.Exists(Folder.PathOf("planted-ran")));
        Log.Expect($"The video decoder {Path.Combine(installed, "ffmpeg")} plays file:");
        Assert.Throws<FileNotFoundException>(() => VideoDecoder.Locate("ffmpeg", $".{Path.PathSeparator}start"));
    }

    [Theory]
    [InlineData("200 OK\r\nContent-Length: 8\r\nConnection: close\r\n\r\nAAAABBBB", "0 is 65, 1 is 66, finished")]
    [InlineData(
        "302 Found\r\nLocation: http://localhost:1/film\r\nContent-Length: 0\r\nConnection: close\r\n\r\n",
        "cannot be played: It could not be fetched: The redirect from"
    )]
    public void AFilmAtAWebAddressIsFetchedByTheEngineAndPlayedFromAFile(string reply, string expected)
    {
        // Port 0 lets the system choose a free port, which the test reads back from LocalEndpoint.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        _ = Task.Run(() =>
        {
            using Socket client = server.AcceptSocket();
            var buffer = new byte[4096];
            // A request may arrive in pieces, so the reply waits for the blank line that ends its
            // headers.
            for (int read = 0; !Encoding.ASCII.GetString(buffer, 0, read).Contains("\r\n\r\n"); )
                read += client.Receive(buffer.AsSpan(read));
            client.Send(Encoding.ASCII.GetBytes("HTTP/1.1 " + reply));
        });
        VideoDecoder.Program = Folder.PathOf("decoder");
        // This script fails unless it is given a local file, so the film can play here just when
        // the engine has fetched it first.
        WriteProgram("decoder", FilePlayer);

        Assert.Contains(expected, Play($"http://{server.LocalEndpoint}/film"));
        if (expected.Contains("redirect"))
            Log.Expect("was not followed");
        // The fetched copy must be gone after success and after failure alike.
        Assert.Empty(Directory.GetFiles(Path.GetTempPath(), "corvid-film-*"));
    }

    [Theory]
    [InlineData(
        "printf AAAABBBB",
        "prepared, 0 is 65, at 0, 1 is 66, at 0.03, finished",
        "prepared frame time finished"
    )]
    [InlineData("exit 1", "cannot be played", "error")]
    public void EachListenerHearsTheFilmThoughOneBeforeItFails(string decoderScript, string expected, string failed)
    {
        VideoDecoder.Program = Folder.PathOf("decoder");
        WriteProgram("decoder", decoderScript);

        // The failing listeners are added before the recording ones, so a throw that cut the chain
        // short would leave the expected words out.
        Assert.Contains(expected, Play("film.webm", failingFirst: true));
        // Each failure is logged once, under the listener that failed and not the player's own code.
        foreach (string listener in failed.Split(' '))
            Assert.StartsWith($"{typeof(VideoPlayerTests).FullName}.", Log.Expect($"{listener} broke").Text);
        // Log.Contains does not see entries that Log.Expect has already met, so this finds
        // failures that no listener in the list accounts for.
        Assert.False(Log.Contains(" broke"));
    }

    /// <summary>
    /// The mode must include execute, or the system would refuse to start the script; the first
    /// line names the shell that runs it.
    /// </summary>
    private void WriteProgram(string name, string script) =>
        File.SetUnixFileMode(
            Folder.Write(name, $"#!/bin/sh\n{script}\n"),
            UnixFileMode.UserRead | UnixFileMode.UserExecute
        );

    /// <summary>
    /// Returns what the listeners heard, in order. The listeners are added before Play so that no
    /// event is missed, and each frame's pixel is read inside FrameReady, when the texture must
    /// already hold that frame. Times are recorded just with failingFirst, which keeps the frames
    /// next to each other in the other tests' expected lines.
    /// </summary>
    private string Play(string url, bool failingFirst = false)
    {
        var heard = new List<string>();
        VideoPlayer player = new GameObject().AddComponent<VideoPlayer>();
        (player.Url, player.Width, player.Height) = (url, 1, 1);
        if (failingFirst)
        {
            Log.Allow(" broke");
            player.Prepared += _ => throw new InvalidOperationException("prepared broke");
            player.FrameReady += (_, _) => throw new InvalidOperationException("frame broke");
            player.TimeChanged += (_, _) => throw new InvalidOperationException("time broke");
            player.Finished += _ => throw new InvalidOperationException("finished broke");
            player.ErrorReceived += (_, _) => throw new InvalidOperationException("error broke");
            player.TimeChanged += (_, seconds) => heard.Add($"at {seconds:0.##}");
        }
        player.Prepared += _ => heard.Add("prepared");
        player.FrameReady += (_, frame) => heard.Add($"{frame} is {player.Texture!.GetPixel(0, 0).R}");
        player.Finished += _ => heard.Add("finished");
        player.ErrorReceived += (_, error) => heard.Add(error);
        player.Play();
        StepUntil(() => !player.IsPlaying);
        return string.Join(", ", heard);
    }
}
