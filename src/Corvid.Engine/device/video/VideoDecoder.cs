using System.Diagnostics;
using System.Threading.Channels;
using CorvidEngine.Audio;

namespace CorvidEngine.Devices;

/// <summary>Runs the ffmpeg program in the background and holds a few of its frames ready, as RGBA rows from the bottom up.</summary>
internal sealed class VideoDecoder : IDisposable
{
    public const int FrameRate = 30;

    /// <summary>The longest film that is fetched from a web address, in bytes.</summary>
    public const long LongestFetchedBytes = 1L << 30;

    private const int FramesAhead = 4;

    private readonly CancellationTokenSource _cancel = new();
    private readonly Channel<byte[]> _frames = Channel.CreateBounded<byte[]>(FramesAhead);
    private readonly TaskCompletionSource<string> _source = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly UrlRequest? _fetch;
    private readonly string? _fetchedPath;
    private readonly Task _work;

    /// <summary>Call on the main thread: a film at a web address is first fetched here, by the engine's own request.</summary>
    public VideoDecoder(string url, int width, int height, bool withSound)
    {
        bool isWeb =
            url.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
            || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
        if (isWeb)
        {
            // The program never goes to the network itself: the request keeps to the redirect rule, the certificates and
            // the bounds of every other download, and the program reads the file that it leaves.
            _fetchedPath = Path.Combine(Path.GetTempPath(), $"corvid-film-{Guid.NewGuid():N}");
            UrlRequest fetch = _fetch = UrlRequest.Download(url, _fetchedPath, longestBytes: LongestFetchedBytes);
            fetch.Completed += _ =>
            {
                if (fetch.Error is { } error)
                    _source.TrySetException(new IOException($"It could not be fetched: {error}"));
                else
                    _source.TrySetResult($"file:{_fetchedPath}");
            };
        }
        else
            _source.SetResult(url.StartsWith("file:") ? url : $"file:{url}");
        _work = Task.Run(() => Decode(width, height, withSound));
    }

    /// <summary>A bare name is looked for only in the absolute folders of PATH, never in the current folder.</summary>
    public static string Program { get; set; } = "ffmpeg";

    /// <summary>Set before the first frame is ready; null for a silent film.</summary>
    public AudioClip? Sound { get; private set; }
    public bool HasFrame => _frames.Reader.Count > 0;
    public bool IsOver => _work.IsCompleted && !HasFrame;
    public string? Error => _work.Exception?.GetBaseException().Message;

    /// <summary>The next frame, which is good until another is taken; null when it is not ready.</summary>
    public byte[]? TakeFrame() => _frames.Reader.TryRead(out byte[]? frame) ? frame : null;

    public void Dispose()
    {
        _cancel.Cancel();
        if (_fetch is { IsDone: false })
            _fetch.Abort();
    }

    /// <summary>
    /// The program's absolute path: a rooted one as it stands, else the first file of that name in a folder of PATH that
    /// is itself absolute. Empty and relative entries are skipped, since they name the current folder, where anyone
    /// who can leave a file could leave a program.
    /// </summary>
    internal static string Locate(string program, string? searchPath)
    {
        if (Path.IsPathRooted(program))
            return File.Exists(program)
                ? program
                : throw new FileNotFoundException($"The video decoder {program} does not exist.");
        if (program.IndexOfAny(['/', '\\']) >= 0)
            throw new FileNotFoundException(
                $"The video decoder {program} is neither a bare name nor an absolute path."
            );

        string[] names =
            OperatingSystem.IsWindows() && !Path.HasExtension(program) ? [program + ".exe", program] : [program];
        foreach (string folder in (searchPath ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length == 0 || !Path.IsPathFullyQualified(folder))
                continue;
            foreach (string name in names)
            {
                string candidate = Path.Combine(folder, name);
                if (File.Exists(candidate))
                    return candidate;
            }
        }
        throw new FileNotFoundException(
            $"The video decoder {program} was not found in any absolute folder of PATH; install it to play films."
        );
    }

    private async Task Decode(int width, int height, bool withSound)
    {
        try
        {
            string source = await _source.Task;
            string program = Locate(Program, Environment.GetEnvironmentVariable("PATH"));
            EngineLog.Info($"The video decoder {program} plays {source}");
            if (withSound)
            {
                var wav = new MemoryStream();
                if (
                    await Run(program, source, ["-vn", "-ac", "2", "-f", "wav"], output => output.CopyToAsync(wav))
                        is null
                    && wav.Length > 0
                )
                    Sound = Wav.Read(wav.ToArray());
            }

            string fit = $"scale={width}:{height}:force_original_aspect_ratio=decrease,pad={width}:{height}:-1:-1";
            string[] options = ["-an", "-vf", $"fps={FrameRate},{fit},vflip", "-pix_fmt", "rgba", "-f", "rawvideo"];
            if (await Run(program, source, options, output => ReadFrames(output, width * height * 4)) is { } complaint)
                throw new IOException(complaint);
        }
        finally
        {
            if (_fetchedPath is not null)
                File.Delete(_fetchedPath);
        }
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
    private async Task<string?> Run(string program, string source, string[] options, Func<Stream, Task> read)
    {
        // Only files: a file can be a list of other addresses, and the program has protocols that do more than read.
        string[] arguments = ["-nostdin", "-v", "error", "-protocol_whitelist", "file", "-i", source, .. options, "-"];
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process process = Process.Start(start) ?? throw new IOException($"{program} did not start.");
        using CancellationTokenRegistration stop = _cancel.Token.Register(process.Kill);
        Task<string> complaint = process.StandardError.ReadToEndAsync();
        await read(process.StandardOutput.BaseStream);
        await process.WaitForExitAsync();
        return process.ExitCode == 0 ? null : (await complaint).Trim();
    }
}
