namespace CorvidEngine.Audio;

/// <summary>Adds up everything that plays. The sound device asks it for samples on a thread of its own.</summary>
public static class AudioMixer
{
    public const int Frequency = 48000;

    // Only the main thread changes the list, so it reads without the lock.
    private static readonly List<Voice> Voices = [];
    private static readonly Lock Gate = new();

    static AudioMixer() => Engine.Subscribe(FramePhase.Simulation, Update);

    /// <summary>Fills a block with the next left and right samples in turn.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        if (stereo.Length < 2 || (Application.IsPaused && !Application.RunInBackground))
            return;

        lock (Gate)
        {
            foreach (Voice voice in Voices)
                voice.AddTo(stereo);
        }
        foreach (ref float sample in stereo)
            sample = Maths.Clamp(sample, -1f, 1f);
    }

    internal static void Start(Voice voice)
    {
        voice.Follow();
        lock (Gate)
            Voices.Add(voice);
    }

    internal static bool IsPlaying(AudioSource source)
    {
        foreach (Voice voice in Voices)
        {
            if (voice.Source == source && voice.IsPlaying)
                return true;
        }
        return false;
    }

    internal static void Stop(AudioSource source, bool oneShotsToo)
    {
        lock (Gate)
        {
            for (int index = Voices.Count - 1; index >= 0; index--)
            {
                if (Voices[index].Source == source && (oneShotsToo || !Voices[index].IsOneShot))
                    Voices.RemoveAt(index);
            }
        }
    }

    private static void Update()
    {
        lock (Gate)
        {
            Voices.RemoveAll(static voice => voice.IsSpent);
            foreach (Voice voice in Voices)
                voice.Follow();
        }
    }
}
