using System.Runtime.InteropServices;

namespace Corvid.Journeys;

// A journey that records sound has the system's sound library write what the game plays to a file, as a loudspeaker
// would hear it and at the same pace, and reads the file back.
public abstract partial class Journey
{
    // The format that the game's sound device asks for: stereo, 32-bit floating point.
    private const int BytesPerSecond = 2 * sizeof(float) * CorvidEngine.Audio.AudioMixer.Frequency;

    private string _recording = "";

    /// <summary>Opens a display of its own, and sends the sound to a file. It is called before the client is launched.</summary>
    protected void RecordSound()
    {
        OpenDisplay();
        _recording = Folder.PathOf("sound.raw");
        SetNativeVariable("SDL_AUDIO_DRIVER", "disk", overwrite: 1);
        SetNativeVariable("SDL_AUDIO_DISK_OUTPUT_FILE", _recording, overwrite: 1);
        SetNativeVariable("SDL_AUDIO_FORMAT", "F32", overwrite: 1);
        SetNativeVariable("SDL_AUDIO_CHANNELS", "2", overwrite: 1);
        SetNativeVariable("SDL_AUDIO_FREQUENCY", "48000", overwrite: 1);
    }

    /// <summary>
    /// Plays on until the loudspeaker has been given this much more sound than it had, and gives the loudest sample of
    /// that sound.
    /// </summary>
    protected float Listen(float seconds)
    {
        Assert.NotEqual("", _recording);
        long heard = File.Exists(_recording) ? new FileInfo(_recording).Length / sizeof(float) * sizeof(float) : 0;
        long wanted = heard + (long)(seconds * BytesPerSecond) / sizeof(float) * sizeof(float);
        WaitUntil(() => File.Exists(_recording) && new FileInfo(_recording).Length >= wanted, seconds: seconds + 30f);

        using FileStream file = new(_recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Position = heard;
        var bytes = new byte[wanted - heard];
        file.ReadExactly(bytes);
        float loudest = 0f;
        foreach (float sample in MemoryMarshal.Cast<byte, float>(bytes))
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        return loudest;
    }
}
