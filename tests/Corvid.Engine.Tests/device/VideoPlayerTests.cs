using CorvidEngine.Devices;

namespace CorvidEngine.Tests;

public sealed class VideoPlayerTests : EngineTest
{
    public override void Dispose()
    {
        VideoDecoder.Program = "ffmpeg";
        base.Dispose();
    }

    [Theory]
    [InlineData("printf AAAABBBB", "prepared, 0 is 65, 1 is 66, finished")]
    [InlineData("echo \"no $5\" >&2; exit 1", "no file:concat:a|b")]
    [InlineData(null, "cannot be played")]
    public void AFilmPlaysOrSaysWhyNot(string? decoderScript, string expected)
    {
        VideoDecoder.Program = Folder.PathOf("decoder");
        if (decoderScript is not null && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(
                Folder.Write("decoder", $"#!/bin/sh\n{decoderScript}\n"),
                UnixFileMode.UserRead | UnixFileMode.UserExecute
            );

        var heard = new List<string>();
        VideoPlayer player = new GameObject().AddComponent<VideoPlayer>();
        (player.Url, player.Width, player.Height) = ("concat:a|b", 1, 1);
        player.Prepared += _ => heard.Add("prepared");
        player.FrameReady += (_, frame) => heard.Add($"{frame} is {player.Texture!.GetPixel(0, 0).R}");
        player.Finished += _ => heard.Add("finished");
        player.ErrorReceived += (_, error) => heard.Add(error);
        player.Play();
        StepUntil(() => !player.IsPlaying);

        Assert.Contains(expected, string.Join(", ", heard));
    }
}
