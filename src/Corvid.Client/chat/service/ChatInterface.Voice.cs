using System.Collections;
using CorvidEngine.Audio;
using CorvidEngine.Devices;
using GameCore;
using Helpers;

namespace Framework;

// Recording, and the voice lines that wait to be played by themselves.
public sealed partial class ChatInterface
{
    public const float MaxRecordSec = 20f;

    /// <summary>The longest recording that is fetched, in bytes: far above the seconds that a voice line may last.</summary>
    public const long LongestRecordingBytes = VoiceMessages.LongestMessageBytes;

    private const int DefaultAutoPlayQueue = 10;
    private const float AutoPlayPause = 1f;
    private const int VoiceMessageType = 1;

    // The channels whose queued recordings play by themselves, the first first.
    private static readonly int[] AutoPlayOrder = [4, 2, 3, 6, 1];

    /// <summary>The folder of the recordings fetched in this game state, or null before the first.</summary>
    private string? voiceDownloadFilePaths;

    public static bool Recording { get; set; }

    /// <summary>The seconds that the recording may still take. It runs on below 0 until the recording is ended.</summary>
    public static float RecordSec { get; set; }
    public static bool IsOnlyPalyInWifi { get; set; }
    public static Dictionary<int, bool> AutoPlaySetting { get; } = [];

    /// <summary>By channel, the ids of the recordings to play, oldest first.</summary>
    public static Dictionary<int, List<string>> VoiceAutoPlayPool { get; set; } = [];
    public static int VoiceAutoPlayPoolSize { get; set; } = DefaultAutoPlayQueue;

    /// <summary>How the player's recordings are changed before they are sent. Scripts may assign it; nil means no preset.</summary>
    public static Ponticello CurrentPonticello
    {
        get;
        set => field = value ?? new();
    } = new();

    public static void InitAutoPlaySetting(int[] channels, int[] settings, int onlyWifi)
    {
        Refill(AutoPlaySetting, channels, index => settings[index] == 1);
        Refill(VoiceAutoPlayPool, channels, _ => []);
        ChangeOnlyWifi(onlyWifi);
        StopVoiceSound();
    }

    public static void ChangeOnlyWifi(int value) => IsOnlyPalyInWifi = value == 1;

    public static void ChangeAutoPlaySetting(int channel, int value)
    {
        AutoPlaySetting[channel] = value == 1;
        if (value != 1)
            VoiceAutoPlayPool.GetValueOrDefault(channel)?.Clear();
    }

    public static void SetPonticello(int index, float tempo, float pitch) =>
        CurrentPonticello = new Ponticello
        {
            Index = index,
            Tmpo = tempo,
            Pitch = pitch,
        };

    /// <summary>Sends a recording that has been stored, with its words, as a voice line.</summary>
    public static void VoiceChatTranslatorCompleteHandler(
        string fileId,
        string text,
        int length,
        bool isPublic,
        int channel,
        ChatActorInfo? partner
    )
    {
        text = text.Replace("\0", "");

        // Without speech to text a recording has no words, and it still goes out.
        if (text.Length == 0 && VoiceChatCompoment.TurnsSpeechIntoText)
        {
            Toast("没有识别到结果");
            return;
        }

        string line = $"<v_o_i_c_e len={length} id={fileId} />{text}";
        if (isPublic)
            Req_SendPublicMsg(channel, line, false, VoiceMessageType);
        else
            Req_SendPrivateMsg(line, partner, VoiceMessageType);
    }

    public static void DBG(string text) { }

    public bool StartRecord()
    {
        if (!VoiceChatCompoment.StartRecord(out string refusal))
        {
            Toast(refusal);
            return false;
        }
        (Recording, RecordSec) = (true, MaxRecordSec);
        return true;
    }

    /// <summary>The whole seconds recorded, counted up, or -1.</summary>
    public int EndRecord()
    {
        if (!Recording)
            return -1;

        Recording = false;
        if (!VoiceChatCompoment.StopRecord(out string refusal))
        {
            Toast(refusal);
            return -1;
        }
        return (int)MathF.Ceiling(MaxRecordSec - RecordSec);
    }

    public void StartVoiceHand(int length, bool isPublic, int channel, ChatActorInfo? partner = null) =>
        VoiceChatCompoment.StartHand(length, isPublic, channel, partner);

    /// <summary>
    /// Plays a recording, fetching it first when it is not here; a second tap stops it. The id comes from another
    /// player's line, so one that is not a plain file name is refused.
    /// </summary>
    public void PlayVoice(string fileId, uint actorId)
    {
        string folder = voiceDownloadFilePaths ??= new WriteUserDataHelper(
            LocalSpeaker.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "",
            "Voice"
        ).StorePath;
        if (VoiceChatCompoment.IsPlaying)
        {
            VoiceChatCompoment.StopPlay();
            return;
        }
        if (!IsPlainFileName(fileId))
        {
            EngineLog.Warning($"A voice line names the recording '{fileId}', which is not a plain file name.");
            return;
        }

        string path = Path.Join(folder, fileId);
        if (File.Exists(path))
            VoiceChatCompoment.StartPlay(path);
        else
            VoiceChatCompoment.StartDownload(fileId, path);
        StopVoiceSound();
    }

    /// <summary>Plays the oldest recording of the first channel in line that has one.</summary>
    public bool AutoPlayOne()
    {
        if (VoiceAutoPlayPool.Count == 0)
            return false;

        foreach (int channel in AutoPlayOrder)
        {
            if (VoiceAutoPlayPool.GetValueOrDefault(channel) is not { Count: > 0 } queue)
                continue;

            string fileId = queue[0];
            queue.RemoveAt(0);
            if (fileId.Length == 0)
                return false;
            PlayVoice(fileId, 0);
            return true;
        }
        return false;
    }

    /// <summary>Fetches a WAV file, keeps it at a path and plays it once.</summary>
    public IEnumerator PlayVoiceCo(string url, string filePath)
    {
        UrlRequest request = UrlRequest.Get(url, longestBytes: LongestRecordingBytes);
        yield return request;
        if (request.Error is { } error)
        {
            EngineLog.Warning($"The recording {url} was not fetched: {error}");
            yield break;
        }

        File.WriteAllBytes(filePath, request.Bytes);
        AudioClip clip = Wav.Read(File.ReadAllBytes(filePath));
        SoundManager.Instance.OrNull()?.GetVoiceSound().OrNull()?.PlayOneShot(clip);
    }

    /// <summary>Queues the recording of a voice line, if its channel plays by itself on the present network.</summary>
    internal static void QueueForAutoPlay(ChatStruct line)
    {
        if (
            !AutoPlaySetting.GetValueOrDefault(line.channelID)
            || (IsOnlyPalyInWifi && Device.Reachability != Reachability.LocalArea)
        )
            return;
        if (ChatMarkup.Voice.Match(line.msg) is not { Success: true } voice)
            return;

        VoiceAutoPlayPool.TryAdd(line.channelID, []);
        List<string> queue = VoiceAutoPlayPool[line.channelID];
        if (queue.Count >= Math.Max(VoiceAutoPlayPoolSize, 1))
            queue.RemoveAt(0);
        queue.Add(voice.Groups[2].Value);
    }

    protected override void OnFrame()
    {
        if (Recording)
            RecordSec -= Time.Delta;
    }

    private static void ResetVoiceStatics()
    {
        (Recording, IsOnlyPalyInWifi, VoiceAutoPlayPool, VoiceAutoPlayPoolSize) = (
            false,
            false,
            [],
            DefaultAutoPlayQueue
        );
        AutoPlaySetting.Clear();
        CurrentPonticello = new Ponticello();
    }

    private static bool IsPlainFileName(string name) =>
        name.Length > 0
        && name is not ("." or "..")
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && Path.GetFileName(name) == name;

    private static void StopVoiceSound()
    {
        if (SoundManager.hasInstance && SoundManager.Instance.GetVoiceSound() is { IsPlaying: true } voice)
            voice.Stop();
    }

    private void StartAutoPlay() => StartRoutine(AutoPlay());

    private IEnumerator AutoPlay()
    {
        while (true)
        {
            if (!VoiceChatCompoment.IsPlaying)
                AutoPlayOne();
            yield return Yielders.GetWaitForSeconds(AutoPlayPause);
        }
    }

    private void EnterVoice()
    {
        VoiceChatCompoment.SetVoiceChatErrorHandler(static text => Toast(text));
        VoiceChatCompoment.SetVoiceChatTranslatorCompleteHandler(VoiceChatTranslatorCompleteHandler);
    }

    private void LeaveVoice()
    {
        Recording = false;
        VoiceChatCompoment.SetVoiceChatErrorHandler(null);
        VoiceChatCompoment.SetVoiceChatTranslatorCompleteHandler(null);
        if (voiceDownloadFilePaths is { } folder && Directory.Exists(folder))
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning($"The fetched recordings in {folder} could not be deleted: {error.Message}");
            }
        }
        voiceDownloadFilePaths = null;
    }
}
