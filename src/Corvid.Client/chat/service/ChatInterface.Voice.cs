using CorvidEngine.Devices;

namespace Framework;

// Recording, and the voice lines that wait to be played by themselves.
public sealed partial class ChatInterface
{
    public const float MaxRecordSec = 20f;

    private const int DefaultAutoPlayQueue = 10;

    public static bool Recording { get; set; }

    /// <summary>The seconds that the recording may still take. It runs on below 0 until the recording is ended.</summary>
    public static float RecordSec { get; set; }
    public static bool IsOnlyPalyInWifi { get; set; }
    public static Dictionary<int, bool> AutoPlaySetting { get; } = [];

    /// <summary>By channel, the ids of the recordings to play, oldest first.</summary>
    public static Dictionary<int, List<string>> VoiceAutoPlayPool { get; set; } = [];
    public static int VoiceAutoPlayPoolSize { get; set; } = DefaultAutoPlayQueue;

    public static void InitAutoPlaySetting(int[] channels, int[] settings, int onlyWifi)
    {
        Refill(AutoPlaySetting, channels, index => settings[index] == 1);
        Refill(VoiceAutoPlayPool, channels, _ => []);
        ChangeOnlyWifi(onlyWifi);
        // TODO(voice): stop the voice audio source.
    }

    public static void ChangeOnlyWifi(int value) => IsOnlyPalyInWifi = value == 1;

    public static void ChangeAutoPlaySetting(int channel, int value)
    {
        AutoPlaySetting[channel] = value == 1;
        if (value != 1)
            VoiceAutoPlayPool.GetValueOrDefault(channel)?.Clear();
    }

    // TODO(voice): CurrentPonticello and SetPonticello; export them.

    public bool StartRecord() => false; // TODO(voice): start the recorder, and set Recording and RecordSec.

    public int EndRecord() => -1; // TODO(voice): stop the recorder, and return the whole seconds.

    public void StartVoiceHand(int length, bool isPublic, int channel, ChatActorInfo? partner = null) { } // TODO(voice): StartHand; retain the partner until the line is sent.

    public void PlayVoice(string fileId, uint actorId) { } // TODO(voice): play or download the recording. The id is another player's text.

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
    }

    private void StartAutoPlay() { } // TODO(voice): start the auto-play routine.

    private void EnterVoice() { } // TODO(voice): install the error and speech-to-text handlers.

    private void LeaveVoice() => Recording = false; // TODO(voice): remove the handlers and delete the download folder.
}
