using System.Collections;
using System.Globalization;
using CorvidEngine.Audio;
using CorvidEngine.Devices;
using CSGUI;
using Framework;

/// <summary>
/// A second way to send voice lines: recordings queue here, are turned into words by the speech recogniser of the
/// Java side, changed to the player's voice preset, stored on the voice server and sent. One is in hand at a time.
/// </summary>
public sealed partial class SpeechCompoment : Behaviour
{
    private const float ToastSeconds = 3f;
    private const float ResultWait = 3f;
    private const float QueuePause = 1f;

    // An upload that is never answered would hold the queue for good; it is refused after as long as the voice service waits.
    private const float UploadSeconds = 8f;

    // Written by the recogniser's listeners, which may run on a thread of the Java side; read in the frame.
    private static volatile bool _handComplete;
    private static volatile bool _handing;
    private static volatile bool _recogniserFailed;
    private static volatile bool update;
    private static volatile string _res = "";
    private static volatile string txt = "";
    private static int s_initCode = NoInitCode;

    private const int NoInitCode = int.MinValue;

    private Recognizer? _speechAndroid;
    private Action<string>? _cb;
    private Action<byte[]>? _hander;

    static SpeechCompoment() => Engine.Stopped += ResetStatics;

    /// <summary>The recogniser's id of the application, from the setting "speech.appId". It is never written to the log.</summary>
    public static string androidappid = "";

    /// <summary>Where recordings are posted, from the setting "voice.server".</summary>
    public static string voiceUploadUrl = "";

    /// <summary>Seconds left to wait for the words after the end of speech.</summary>
    public static volatile float timeout = ResultWait;

    public static SpeechCompoment? Instance;

    /// <summary>The recording in hand, or null.</summary>
    public static SpeechPerHandModel? _currModel;

    /// <summary>Whether the next recording may start.</summary>
    public static volatile bool _canHandNext = true;

    /// <summary>The recordings that wait, oldest first.</summary>
    public readonly List<SpeechPerHandModel> PerHand = [];

    /// <summary>Stores a text for the log toast, which shows when "showSpeechLog" is on.</summary>
    public static void SetErr(string t)
    {
        txt = t;
        update = true;
    }

    public void UnderStand(byte[] buff, int channel, bool isPublic, ChatActorInfo? chatActorInfo, int len)
    {
        try
        {
            PerHand.Add(
                new SpeechPerHandModel
                {
                    Buff = buff,
                    Channel = channel,
                    IsPublic = isPublic,
                    VoiceLength = len,
                    ChatActorInfo = chatActorInfo?.Detached(),
                }
            );
        }
        catch (Exception error)
        {
            SetErr(error.Message);
        }
    }

    /// <summary>Chooses the recogniser of the system.</summary>
    public void Init(Action<string> cb)
    {
        _cb = cb;
        if (Device.Platform is PlatformKind.WindowsPlayer or PlatformKind.WindowsEditor)
            _hander = WindowsRecognise;
        else if (Java.Bridge is not null)
        {
            _hander = BridgeRecognise;
            SetUpBridge();
        }
        else
            _hander = OtherRecognise;
    }

    protected override void OnFirstFrame()
    {
        Instance = this;
        androidappid = AppDataModel.AppConfig_GetString("speech.appId", "") ?? "";
        voiceUploadUrl = AppDataModel.AppConfig_GetString("voice.server", "") ?? "";
        SpeechToText.Address = AppDataModel.AppConfig_GetString("voice.speechToText", "") ?? "";
        Init(text => StartRoutine(Upload(text)));
        StartRoutine(HandQueue());
    }

    protected override void OnFrame()
    {
        if (update)
        {
            update = false;
            if (AppDataModel.AppConfig_GetBool("showSpeechLog", false))
                Toast(txt);
        }
        if (Interlocked.Exchange(ref s_initCode, NoInitCode) is var code and not NoInitCode)
            Toast(code.ToString(CultureInfo.InvariantCulture));

        if (_handComplete)
        {
            _handComplete = false;
            if (_currModel is not null)
                Guard.Each(_cb, _res, static (call, x) => call(x));
            _handing = false;
        }

        // A recogniser that fails brings no result, so the recording is given up as if it had timed out.
        if (_recogniserFailed)
        {
            _recogniserFailed = false;
            if (_currModel is not null && !_handComplete)
                GiveUp();
        }

        if (_handing && (timeout -= Time.Delta) < 0f)
            GiveUp();
    }

    protected override void OnDestroyed()
    {
        _speechAndroid?.Dispose();
        _speechAndroid = null;
        if (Instance == this)
            Instance = null;
    }

    private static void Toast(string text) => CSGUIManager.Instance.OrNull()?.ShowToast(text, ToastSeconds);

    private static void GiveUp()
    {
        Toast("语音识别超时");
        Free();
        (_handComplete, _handing) = (false, false);
        SetErr("timeout");
    }

    private static void Free() => (_canHandNext, _currModel) = (true, null);

    private static void ResetStatics()
    {
        (Instance, _currModel, _canHandNext, timeout) = (null, null, true, ResultWait);
        (_handComplete, _handing, _recogniserFailed, update, _res, txt) = (false, false, false, false, "", "");
        (androidappid, voiceUploadUrl, s_initCode) = ("", "", NoInitCode);
    }

    private void WindowsRecognise(byte[] audio)
    {
        _res = "没有接入windows平台";
        _handComplete = true;
    }

    private void OtherRecognise(byte[] audio) => Guard.Each(_cb, "没有接入其他平台", static (call, x) => call(x));

    private void BridgeRecognise(byte[] audio)
    {
        try
        {
            _speechAndroid?.Recognise(audio);
        }
        catch (JavaException error)
        {
            SetErr(error.Message);
            _recogniserFailed = true;
        }
    }

    private void SetUpBridge()
    {
        try
        {
            _speechAndroid = new Recognizer(
                androidappid,
                new SpeechInitListener(code => Interlocked.Exchange(ref s_initCode, code)),
                new SpeechCommonRecognizerListener(
                    endOfSpeech: () =>
                    {
                        SetErr("onEndOfSpeech");
                        timeout = ResultWait;
                        _handing = true;
                    },
                    recognised: text =>
                    {
                        _res = text;
                        _handComplete = true;
                    },
                    failed: _ => _recogniserFailed = true
                )
            );
        }
        catch (JavaException error)
        {
            EngineLog.Warning($"The speech recogniser could not be set up: {error.Message}");
            _speechAndroid = null;
        }
    }

    private IEnumerator HandQueue()
    {
        while (true)
        {
            while (PerHand.Count > 0 && _canHandNext)
            {
                _canHandNext = false;
                _currModel = PerHand[0];
                PerHand.RemoveAt(0);
                _handComplete = false;
                _hander?.Invoke(_currModel.Buff);
            }
            yield return Yielders.GetWaitForSeconds(QueuePause);
        }
    }

    private IEnumerator Upload(string words)
    {
        SetErr("start ---------------");
        if (_currModel is not { } job)
            yield break;

        byte[]? audio = job.Buff;
        if (ChatInterface.CurrentPonticello.Index != Ponticello.Unchanged)
            audio = ChangeVoice(audio);
        if (audio is null)
        {
            // Without changed bytes there is nothing to store.
            Toast("语音上传被服务器拒绝");
            Free();
            yield break;
        }

        SetErr("start upload");
        var form = new WebForm();
        form.AddFile("voice", audio);
        form.AddField("actorId", LocalSpeaker.Id.ToString(CultureInfo.InvariantCulture));
        UrlRequest answer = UrlRequest.Post(voiceUploadUrl, form, UploadSeconds);
        yield return answer;

        try
        {
            string fileId = answer is { TransportError: null, Status: >= 200 and < 300 } ? answer.Text : "";
            if (fileId.Length == 0)
            {
                EngineLog.Warning($"The voice server did not store a recording: {answer.Error ?? "it gave no id"}");
                Toast("语音上传被服务器拒绝");
            }
            else
                Send(job, $"<v_o_i_c_e len={job.VoiceLength} id={fileId} />{words}");
        }
        finally
        {
            Free();
        }
    }

    private static void Send(SpeechPerHandModel job, string line)
    {
        SetErr("end upload");
        if (job.IsPublic)
            ChatInterface.Req_SendPublicMsg(job.Channel, line, false, 1);
        else
            ChatInterface.Req_SendPrivateMsg(line, job.ChatActorInfo, 1);
    }

    private static byte[]? ChangeVoice(byte[] audio)
    {
        Ponticello preset = ChatInterface.CurrentPonticello;
        try
        {
            return Assets.Scripts.Frame.Helpers.PonticelloHelper.Ponticello(audio, preset.Tmpo, preset.Pitch);
        }
        catch (Exception error) when (error is JavaException or IOException or UnauthorizedAccessException)
        {
            SetErr(error.Message);
            return null;
        }
    }
}
