namespace CorvidEngine.Audio;

/// <summary>Records into a clip, from the device that the host has attached until the engine stops.</summary>
public static class Microphone
{
    private static AudioClip? s_clip;
    private static int s_position;

    static Microphone()
    {
        Engine.Subscribe(FramePhase.Simulation, Collect);
        Engine.Stopped += () =>
        {
            End();
            Device = null;
            s_position = 0;
        };
    }

    public static IMicrophoneDevice? Device { get; set; }
    public static bool IsAvailable => Device is { IsPresent: true };
    public static bool IsRecording => s_clip is not null;

    /// <summary>How many samples of the latest clip are filled. It stays after the recording has ended.</summary>
    public static int Position
    {
        get
        {
            Collect();
            return s_position;
        }
    }

    /// <summary>Ends any recording and starts one that ends by itself when its clip is full. Null without a working device.</summary>
    public static AudioClip? Start(float seconds, int frequency)
    {
        End();
        s_position = 0;
        var clip = new AudioClip(new float[(int)(seconds * frequency)], 1, frequency) { Name = "Microphone" };
        return s_clip = Device is { IsPresent: true } device && device.Open(frequency) ? clip : null;
    }

    public static void End()
    {
        Collect();
        Close();
    }

    private static void Collect()
    {
        if (s_clip is null || Device is null)
            return;

        s_position += Device.Read(s_clip.Samples.AsSpan(s_position));
        if (s_position == s_clip.Samples.Length)
            Close();
    }

    private static void Close()
    {
        if (s_clip is not null)
            Device?.Close();
        s_clip = null;
    }
}
