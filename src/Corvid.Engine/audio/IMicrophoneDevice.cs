namespace CorvidEngine.Audio;

/// <summary>Where <see cref="Microphone"/> gets its one channel of samples.</summary>
public interface IMicrophoneDevice
{
    bool IsPresent { get; }

    bool Open(int frequency);

    /// <summary>Takes what has been heard since the last call, as far as it fits, and returns the count.</summary>
    int Read(Span<float> samples);

    void Close();
}
