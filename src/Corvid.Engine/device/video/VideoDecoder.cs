using System.Diagnostics;
using System.Threading.Channels;
using CorvidEngine.Audio;

namespace CorvidEngine.Devices;

/// <summary>Runs the ffmpeg program in the background and holds a few of its frames ready, as RGBA rows from the bottom up.</summary>
internal sealed class VideoDecoder : IDisposable
{
    public const int FrameRate = 30;
    private const int FramesAhead = 4;

    private readonly CancellationTokenSource _cancel = new();
    private readonly Channel<byte[]> _frames = Channel.CreateBounded<byte[]>(FramesAhead);
    private readonly string _source;
    private readonly Task _work;

    public VideoDecoder(string url, int width, int height, bool withSound)
    {
        // Only files and web addresses: the program has other protocols, which do more than read.
        bool isWeb = url.StartsWith("http://") || url.StartsWith("https://");
        _source = isWeb || url.StartsWith("file:") ? url : $"file:{url}";
        _work = Task.Run(() => Decode(width, height, withSound));
    }

    public static string Program { get; set; } = "ffmpeg";

    /// <summary>Set before the first frame is ready; null for a silent film.</summary>
    public AudioClip? Sound { get; private set; }
    public bool HasFrame => _frames.Reader.Count > 0;
    public bool IsOver => _work.IsCompleted && !HasFrame;
    public string? Error => _work.Exception?.GetBaseException().Message;

    /// <summary>The next frame, which is good until another is taken; null when it is not ready.</summary>
    public byte[]? TakeFrame() => _frames.Reader.TryRead(out byte[]? frame) ? frame : null;

    public void Dispose() => _cancel.Cancel();

    private async Task Decode(int width, int height, bool withSound)
    {
        if (withSound)
        {
            var wav = new MemoryStream();
            if (
                await Run(["-vn", "-ac", "2", "-f", "wav"], output => output.CopyToAsync(wav)) is null
                && wav.Length > 0
            )
                Sound = Wav.Read(wav.ToArray());
        }

        string fit = $"scale={width}:{height}:force_original_aspect_ratio=decrease,pad={width}:{height}:-1:-1";
        string[] options = ["-an", "-vf", $"fps={FrameRate},{fit},vflip", "-pix_fmt", "rgba", "-f", "rawvideo"];
        if (await Run(options, output => ReadFrames(output, width * height * 4)) is { } complaint)
            throw new IOException(complaint);
    }

    private async Task ReadFrames(Stream output, int frameSize)
    {
        // Besides those that wait, one is being filled and one shown.
        var buffers = new byte[FramesAhead + 2][];
        for (int next = 0; ; next = (next + 1) % buffers.Length)
        {
            byte[] frame = buffers[next] ??= new byte[frameSize];
            if (await output.ReadAtLeastAsync(frame, frameSize, throwOnEndOfStream: false) < frameSize)
                return;
            await _frames.Writer.WriteAsync(frame, _cancel.Token);
        }
    }

    /// <summary>Returns what the program complained of when it failed, else null.</summary>
    private async Task<string?> Run(string[] options, Func<Stream, Task> read)
    {
        var start = new ProcessStartInfo(Program, ["-nostdin", "-v", "error", "-i", _source, .. options, "-"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process process = Process.Start(start) ?? throw new IOException($"{Program} did not start.");
        using CancellationTokenRegistration stop = _cancel.Token.Register(process.Kill);
        Task<string> complaint = process.StandardError.ReadToEndAsync();
        await read(process.StandardOutput.BaseStream);
        await process.WaitForExitAsync();
        return process.ExitCode == 0 ? null : (await complaint).Trim();
    }
}
