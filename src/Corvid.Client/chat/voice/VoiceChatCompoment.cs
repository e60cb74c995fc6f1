using System.Globalization;
using CorvidEngine.Audio;
using Framework;
using GameCore;
using Helpers;

/// <summary>
/// The client's door to the voice-message service: it records into one file, sends the recording with its words to the
/// chat service, and fetches and plays other players' recordings with the music turned down. It sits on a scene object,
/// and all of its state is the process's.
/// </summary>
public sealed class VoiceChatCompoment : Behaviour
{
    private const int KeyTimeout = 10000;
    private const int UploadTimeout = 8000;
    private const int TranslateTimeout = 6000;
    private const int DownloadTimeout = 60000;

    // A share of the music volume that the player set, so that a muted track stays muted.
    private const float MusicWhilePlaying = 0.2f;

    private static Action<string>? _errHandler;
    private static Action<string, string>? _translatorCompleteHandler;

    static VoiceChatCompoment() => Engine.Stopped += ResetStatics;

    public delegate void VoiceChatTranslatorCompleteHandler(
        string fileId,
        string result,
        int len,
        bool isPublic,
        int channel,
        ChatActorInfo? info
    );

    /// <summary>The service's id of the application, from the setting "voice.appId".</summary>
    public static string appid = "";

    /// <summary>The service's key of the application, from the setting "voice.appKey". It is never written to the log.</summary>
    public static string appkey = "";

    public static VoiceMessages? m_voiceengine;
    public static bool InitSuccess;
    public static bool ApplyKeySuccess;

    /// <summary>A recording is being uploaded and turned into text.</summary>
    public static bool HasHanding;

    /// <summary>A recording is being fetched for playing, or plays.</summary>
    public static bool IsPlaying;

    public static string RecordFilePath
    {
        get
        {
            if (string.IsNullOrEmpty(recordFilePath))
                recordFilePath = Path.Join(Common.GamePath.WritablePath, "record.data");
            return recordFilePath;
        }
    }

    /// <summary>Whether the words of a recording are asked for. Without, every message goes out with none.</summary>
    public static bool TurnsSpeechIntoText => m_voiceengine is { TurnsSpeechIntoText: true };

    private static string recordFilePath = "";
    private static int _len;
    private static bool _isPublic;
    private static int _channel;

    // It holds a reference on the partner's record, which the next message or the end of the game lets go.
    private static ChatActorInfo? _chatActorInfo;

    public static bool StartRecord(out string msg)
    {
        msg = RecordRefusal(checkBusy: true) ?? "";
        if (msg != "")
            return false;
        if (m_voiceengine!.StartRecording(RecordFilePath) != VoiceCode.Accepted)
            msg = "开始录音失败，请重新开始";
        return msg == "";
    }

    public static bool StopRecord(out string msg)
    {
        msg = RecordRefusal(checkBusy: false) ?? "";
        if (msg != "")
            return false;
        if (m_voiceengine!.StopRecording() != VoiceCode.Accepted)
            msg = "语音录制失败";
        return msg == "";
    }

    public static void SetVoiceChatErrorHandler(Action<string>? handler) =>
        _errHandler = text =>
        {
            HasHanding = false;
            handler?.Invoke(text);
        };

    public static void SetVoiceChatTranslatorCompleteHandler(VoiceChatTranslatorCompleteHandler? handler)
    {
        EngineLog.Info($"设置VOICECHAT COMPLETE HANDLER : is NULL={(handler is null ? "True" : "False")}");
        _translatorCompleteHandler = (fileId, text) =>
        {
            HasHanding = false;
            EngineLog.Info("进入 _translatorCompleteHandler");
            handler?.Invoke(fileId, text, _len, _isPublic, _channel, _chatActorInfo);
        };
    }

    /// <summary>Sends the last recording: it is uploaded, and then turned into text.</summary>
    public static void StartHand(int len, bool isPublic, int channel, ChatActorInfo? chatActorInfo)
    {
        (_len, _isPublic, _channel) = (len, isPublic, channel);
        CountedField.Set(ref _chatActorInfo, chatActorInfo?.Detached());
        HasHanding = true;
        StartUploadFile();
    }

    public static void StartUploadFile()
    {
        if (m_voiceengine?.UploadRecordedFile(RecordFilePath, UploadTimeout) != VoiceCode.Accepted)
            Report("语音文件开始上传失败");
    }

    public static void StartTranslate(string fid)
    {
        if (m_voiceengine?.SpeechToText(fid, 0, TranslateTimeout) != VoiceCode.Accepted)
            Report("语音文件翻译失败");
    }

    /// <summary>Fetches a recording into a path, and then plays it. The fetching counts as playing.</summary>
    public static void StartDownload(string fileId, string downloadPath)
    {
        if (m_voiceengine?.DownloadRecordedFile(fileId, downloadPath, DownloadTimeout) != VoiceCode.Accepted)
        {
            Report("语音开始下载失败");
            return;
        }
        IsPlaying = true;
    }

    public static void StartPlay(string filePath)
    {
        if (IsPlaying)
            StopPlay();
        IsPlaying = true;
        if (m_voiceengine?.PlayRecordedFile(filePath) != VoiceCode.Accepted)
        {
            Report("语音播放失败");
            IsPlaying = false;
            return;
        }
        LowerMusic(MusicWhilePlaying);
        float seconds = m_voiceengine.PlayingClip.OrNull()?.Length ?? 0f;
        float music = SoundManager.hasInstance ? SoundManager.Instance.GetLoudness((int)SoundGroupType.eMusic) : 1f;
        DBG(
            $"playing {seconds.ToString("F1", CultureInfo.InvariantCulture)} s, with the music at {music.ToString(CultureInfo.InvariantCulture)}"
        );
    }

    public static void StopPlay()
    {
        IsPlaying = false;
        if (m_voiceengine is not { } engine)
            return;
        engine.StopPlayFile();
        LowerMusic(1f);
    }

    public static void DBG(string text) => EngineLog.Info("VOICECHAT_DBG:" + text);

    protected override void OnCreated()
    {
        // Its poll has to go on in every scene.
        GameObject.KeepAcrossScenes();
        appid = AppDataModel.AppConfig_GetString("voice.appId", "") ?? "";
        appkey = AppDataModel.AppConfig_GetString("voice.appKey", "") ?? "";
        VoiceMessages engine = m_voiceengine = VoiceMessages.GetEngine();
        engine.ServerAddress = AppDataModel.AppConfig_GetString("voice.server", "") ?? "";
        SpeechToText.Address = AppDataModel.AppConfig_GetString("voice.speechToText", "") ?? "";
        engine.SetAppInfo(appid, appkey, OpenId());
        int result = engine.Init();
        if (result != VoiceCode.Accepted)
        {
            DBG("初始化失败:" + result.ToString(CultureInfo.InvariantCulture));
            InitSuccess = false;
            return;
        }

        InitSuccess = true;
        engine.Subscribe(OnApplyKey, OnUploaded, OnTranslated, OnDownloaded, OnPlayed);
        engine.SetMode(VoiceMessages.MessageMode);
        engine.ApplyMessageKey(KeyTimeout);
    }

    protected override void OnFrame() => m_voiceengine?.Poll();

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            m_voiceengine?.Pause();
        else
            m_voiceengine?.Resume();
    }

    /// <summary>The device's id, or the local time and a random number when the device gives none.</summary>
    private static string OpenId()
    {
        string id;
        try
        {
            id = PhoneNativeHelperManager.Instance().GetIMEI();
        }
        catch (Exception error)
        {
            EngineLog.Warning($"The device has no id for voice messages: {error.Message}");
            id = "";
        }
        return id != ""
            ? id
            : Time.LocalNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)
                + GameRandom.Range(1, 999).ToString(CultureInfo.InvariantCulture);
    }

    private static string? RecordRefusal(bool checkBusy) =>
        !InitSuccess || m_voiceengine is null ? "语音功能初始化失败"
        : !ApplyKeySuccess ? "语音功能Apply Key申请失败"
        : checkBusy && HasHanding ? "上一个语音还在处理中，请稍后再试"
        : null;

    private static void Report(string text) => _errHandler?.Invoke(text);

    // The player's own music volume is left as it is, and holds again once the share is back at 1.
    private static void LowerMusic(float share)
    {
        if (SoundManager.hasInstance)
            SoundManager.Instance.SetShare((int)SoundGroupType.eMusic, share);
    }

    private static void OnApplyKey(int code) => ApplyKeySuccess = code == VoiceCode.KeyGranted;

    private static void OnUploaded(int code, string filePath, string fileId)
    {
        if (code == VoiceCode.Uploaded)
            StartTranslate(fileId);
        else
            Report("语音文件上传失败");
    }

    private static void OnTranslated(int code, string fileId, string text)
    {
        if (code != VoiceCode.Translated)
        {
            Report("语音文件翻译失败");
            return;
        }

        // The words of a recording are the player's own, and may be a whisper: the log has only how many there are.
        EngineLog.Info($"翻译成功，翻译结果:{text.Length}个字符；文件id：{fileId}");
        if (_translatorCompleteHandler is null)
            EngineLog.Info("_translatorCompleteHandler 为 null");
        else
            _translatorCompleteHandler(fileId, text);
    }

    private static void OnDownloaded(int code, string filePath, string fileId)
    {
        if (code == VoiceCode.Downloaded)
        {
            StartPlay(filePath);
            return;
        }
        Report("音频文件下载失败");
        IsPlaying = false;
    }

    private static void OnPlayed(int code, string filePath)
    {
        IsPlaying = false;
        LowerMusic(1f);
        if (code != VoiceCode.Played)
            Report("播放结束错误");
    }

    private static void ResetStatics()
    {
        (m_voiceengine, InitSuccess, ApplyKeySuccess, HasHanding, IsPlaying) = (null, false, false, false, false);
        (recordFilePath, appid, appkey, _errHandler, _translatorCompleteHandler) = ("", "", "", null, null);
        (_len, _isPublic, _channel) = (0, false, 0);
        CountedField.Set(ref _chatActorInfo, null);
    }
}
