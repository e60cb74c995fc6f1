/*
 * Records speech while the speak button is held and sends it as a voice line on release. Pressing
 * sets the recording flag and starts ChatInterface's recorder; FinishRecording clears the flag,
 * stops the recorder and judges the length. It is reached from the release or, through the
 * per-frame EndOverlongRecording, when the time runs out.
 */
using CSGUI;
using Framework;

namespace GameLogic.GUI;

// Hold to talk.
public sealed partial class ChatWindow
{
    private const int ShortestRecording = 2;

    public GameObject? BtnSpeak;
    public GameObject? InputPanel;
    public GameObject? VoicePannel;

    private bool recording;

    public void OnVoiceSpeakerClick() => ShowVoicePanel(true);

    public void OnInputSpeakerClick() => ShowVoicePanel(false);

    private void ShowVoicePanel(bool show)
    {
        VoicePannel.OrNull()?.SetActive(show);
        InputPanel.OrNull()?.SetActive(!show);
    }

    private void ListenToSpeakButton()
    {
        if (BtnSpeak.OrNull()?.GetOrAddComponent<TouchEvent>() is not { } touch)
            return;

        touch.OnPressDown = _ => OnSpeakerPressDown();
        touch.OnPressUp = _ => OnSpeakerPressUp();
    }

    private void OnSpeakerPressDown()
    {
        if (recording)
            return;

        // Set before the start is known to succeed, so the release still runs FinishRecording
        // after a failed start.
        recording = true;
        EngineLog.Info("开始录音");
        bool hasStarted = ChatInterface.Instance.IsAlive() && ChatInterface.Instance.StartRecord();
        winlua.OrNull()?.Call("ControlVoiceIcon", hasStarted);
    }

    private void OnSpeakerPressUp()
    {
        if (recording)
            FinishRecording();
    }

    private void EndOverlongRecording()
    {
        // RecordSec has to drop below zero while the recorder runs; exactly 0 still lets it go on.
        if (!ChatInterface.Recording || ChatInterface.RecordSec >= 0f)
            return;

        ChatInterface.Toast("每个语音最大只允许录20秒");
        // This clears the flag, so the later release of the button does not finish or send a
        // second time.
        FinishRecording();
    }

    private void FinishRecording()
    {
        recording = false;
        EngineLog.Info("停止录音");
        int seconds = ChatInterface.Instance.OrNull()?.EndRecord() ?? -1;
        winlua.OrNull()?.Call("ControlVoiceIcon", false);
        // -1: the recording never started, or could not be stopped, and the player has been told so already.
        if (seconds < 0)
            return;
        // 1 second only brings the notice, while 2 seconds are sent.
        if (seconds < ShortestRecording)
            ChatInterface.Toast("录音时间过短");
        else
            ChatHandler.OrNull()?.Req_SendAnyMessage("", ChatMessageHandler.VoiceLine, seconds);
    }
}
