using CorvidEngine.Audio;
using NWaves.Operations;
using NWaves.Operations.Tsm;
using NWaves.Signals;
using static Corvid.Desktop.JavaStandIn;

namespace Corvid.Desktop;

/// <summary>The desktop's form of the Java side's voice pitch changer, which turns one WAV file into another.</summary>
internal sealed class PitchChanger
{
    private const int WindowSize = 1024;

    private float _tempo = 1f;
    private float _semitones;

    public object? Answer(string method, object?[] arguments) =>
        (method, arguments) switch
        {
            // The client's unset preset has a tempo of 0.
            ("setTempo", [float tempo]) => Do(() => _tempo = tempo > 0f ? Maths.Clamp(tempo, 0.25f, 4f) : 1f),
            ("setPitchSemiTones", [float semitones]) => Do(() => _semitones = Maths.Clamp(semitones, -24f, 24f)),
            ("processFile", [string source, string target]) => Process(source, target),
            _ => Unknown,
        };

    private int Process(string source, string target)
    {
        try
        {
            AudioClip changed = Change(Wav.Read(File.ReadAllBytes(source)));
            byte[] plain = Wav.Write(changed);

            // The caller cuts out bytes 36 to 47, where it expects a "fact" chunk.
            byte[] file =
            [
                .. plain[..36],
                .. "fact"u8,
                4,
                0,
                0,
                0,
                .. BitConverter.GetBytes(changed.FrameCount),
                .. plain[36..],
            ];
            BitConverter.TryWriteBytes(file.AsSpan(4), file.Length - 8);
            File.WriteAllBytes(target, file);
            return 0;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The pitch of {source} could not be changed: {error.Message}");
            return -1;
        }
    }

    /// <summary>Stretches the first channel at its own pitch, then reads it faster or slower, which moves the pitch.</summary>
    private AudioClip Change(AudioClip clip)
    {
        double speed = Math.Pow(2, _semitones / 12);

        // The stretcher drops its last windows, so it gets silence to drop.
        var samples = new float[clip.FrameCount + 16 * WindowSize];
        for (int frame = 0; frame < clip.FrameCount; frame++)
            samples[frame] = clip.Samples[frame * clip.Channels];
        double stretch = speed / _tempo;
        int hop = (int)(WindowSize / 4 / Math.Max(1, stretch));
        if (stretch != 1)
            samples = Operation
                .TimeStretch(new DiscreteSignal(clip.Frequency, samples), stretch, WindowSize, hop, TsmAlgorithm.Wsola)
                .Samples;

        var changed = new float[(int)(clip.FrameCount / _tempo)];
        for (int frame = 0; frame < changed.Length && frame * speed + 1 < samples.Length; frame++)
        {
            int whole = (int)(frame * speed);
            changed[frame] = Maths.Lerp(samples[whole], samples[whole + 1], (float)(frame * speed - whole));
        }
        return new AudioClip(changed, 1, clip.Frequency);
    }
}
