/*
 * Records the microphone into a single clip, encodes that clip as WAV on demand, and reads or
 * plays stored clips. StartRecord opens the clip and StopRecord trims it to what was captured;
 * GetData belongs after both, since it encodes the clip as it stands and keeps the result. Reading
 * and playing use none of that state.
 */
using CorvidEngine.Audio;
using GameCore;
using Helpers;

namespace Framework;

/// <summary>A plain recorder of the microphone into a WAV clip, with files in a player's Voice folder.</summary>
public sealed class VoiceManager
{
    public const string dirType = "Voice";
    public const int MaxRecordTime = 30;
    public const int SamplingRate = 22050;

    private AudioClip? _clip;
    /// <summary>
    /// The encoded form of _clip, built by the first GetData and reused until StartRecord clears
    /// it.
    /// </summary>
    private byte[]? _wav;

    public enum ErrorType
    {
        None = 0,
        没有找到录音设备 = 1,
    }

    public bool StartRecord(out ErrorType error)
    {
        _wav = null;
        if (!Microphone.IsAvailable)
        {
            error = ErrorType.没有找到录音设备;
            return false;
        }

        Microphone.End();
        _clip = Microphone.Start(MaxRecordTime, SamplingRate);
        error = _clip is null ? ErrorType.没有找到录音设备 : ErrorType.None;
        return _clip is not null;
    }

    /// <summary>The whole seconds recorded.</summary>
    public int StopRecord()
    {
        int position = Microphone.Position;
        Microphone.End();
        if (position == 0 || _clip is null)
            return 0;

        _clip = _clip.Cut(position);
        // Whole division drops the rest: 55125 samples at 22050 a second give 2, and less than a
        // second gives 0 although the trimmed clip is kept.
        return position / SamplingRate;
    }

    public byte[]? GetData() => _clip is null ? null : _wav ??= Wav.Write(_clip);

    /// <summary>A new name for the recording in the Voice folder; the recording is not written.</summary>
    public string? SaveVoiceFile(string actorId, string targetId)
    {
        if (GetData() is null)
            return null;
        _ = new WriteUserDataHelper(actorId, targetId, dirType).StorePath;
        return Guid.NewGuid().ToString() + ".wav";
    }

    public byte[]? ReadVoiceFile(string fileName, string actorId, string targetId)
    {
        string path = Path.Join(new WriteUserDataHelper(actorId, targetId, dirType).StorePath, fileName);
        // Only a bare name passes: "a/b.wav" differs from its file part "b.wav" and gives null, as
        // a missing file does.
        return Path.GetFileName(fileName) == fileName && File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public AudioClip? ReadVoiceFileToAudioClicp(string fileName, string actorId, string targetId) =>
        ReadVoiceFile(fileName, actorId, targetId) is { } bytes ? Wav.Read(bytes) : null;

    public void PlayVoice(AudioClip clip) =>
        SoundManager.Instance.OrNull()?.GetVoiceSound().OrNull()?.PlayOneShot(clip);
}
