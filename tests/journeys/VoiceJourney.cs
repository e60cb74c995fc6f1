/*
 * Drives the voice chat from the button to the other player's speaker, with a generated tone as
 * the microphone. A recording is uploaded to the server's VoiceStore, announced as a tagged chat
 * line that carries the file's id, then fetched and played by both clients. The second client is a
 * process of its own, so what it played is read from its output lines in _heard. The steps share
 * the store, the chat lines and the open chat window, so their order matters: later counts build
 * on what earlier recordings left there.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Corvid.SampleServer;
using CorvidEngine.Audio;
using CSGUI;
using Framework;
using GameCore;
using GameState;

namespace Corvid.Journeys;

/// <summary>Two players in a team: one holds the speak button while a tone plays into the microphone, and the other hears it.</summary>
public sealed class VoiceJourney : SampleJourney
{
    private const int Hertz = 440;

    /// <summary>
    /// The second client's output lines, added by a callback while the journey reads them, hence
    /// the concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _heard = [];
    private readonly ConcurrentQueue<(string From, string To, string Text)> _relayed = [];

    private VoiceStore Store => Server.Get<VoiceStore>();

    protected override void Play()
    {
        EnterWorld();
        Microphone.Device = null;
        using Process listener = StartSecondClient("红袖", _heard.Enqueue);
        Server.Get<Chat>().Relayed += (from, to, text) => _relayed.Enqueue((from.Name, to.Name, text));
        try
        {
            WaitUntil(() => ServerWorld.Players.Count == 2, seconds: 120f);
            Click("Chat");
            WaitUntil(() => GameObject.Find("Speak") is { ActiveInHierarchy: true });
            StepSeconds(0.5f);

            // Without a microphone the recording does not start, and letting go says nothing more.
            Hold(ScreenPointOf(GameObject.Find("Speak")!), 2.5f);
            // Held for 2.5 seconds, well over the length of a tap, so the missing microphone is
            // the only reason to fail.
            Assert.True(Shows("开始录音失败"));
            StepSeconds(0.2f);
            Assert.False(Shows("录音时间过短"));
            StepSeconds(3f);
            Microphone.Device = new ClipMicrophone(Tone(seconds: 30f));

            // A tap is too short to send.
            Hold(ScreenPointOf(GameObject.Find("Speak")!), 0.5f);
            WaitUntil(() => Shows("录音时间过短"));

            Speak(seconds: 3f);
            WaitUntil(() => Store.Files.Count == 1 && VoiceLine() is not null);
            string fileId = Store.Files.Keys.Single();
            AudioClip sent = VoiceFile.Decode(Store.Files[fileId]);
            Assert.InRange(sent.Length, 2.9f, 3.3f);
            // A tone rises through zero once a period, so rises per second give its pitch: about
            // 1320 rises in 3 seconds make 440, and 427 to 453 passes.
            Assert.InRange(Rises(sent) / sent.Length, Hertz * 0.97f, Hertz * 1.03f);
            // The announced length is above the time held: 3 seconds give len=4 here, and 2
            // seconds give len=3 in WhisperBack.
            Assert.Contains(Server.Get<Chat>().Lines, line => line == (2, 1, $"<v_o_i_c_e len=4 id={fileId} />"));
            StepSeconds(0.5f);
            Screenshot("line");

            // The other player's client has the team's voice lines play by themselves.
            WaitUntil(() => Server.Get<ContentServer>().Requests.Contains($"{VoiceStore.Path}/{fileId}"), seconds: 60f);
            WaitUntil(() => _heard.Any(line => line.Contains("VOICECHAT_DBG:playing")), seconds: 60f);
            string played = _heard.First(line => line.Contains("VOICECHAT_DBG:playing"));
            Assert.Contains("with the music at 0.2", played);
            // The number is cut out between "playing " and the next space, so this depends on the
            // wording of the client's log line.
            float seconds = float.Parse(played.Split("playing ")[1].Split(' ')[0], CultureInfo.InvariantCulture);
            Assert.InRange(seconds, 2.9f, 3.3f);

            HearOwnLine(sent.Length);
            SpeakWithWords();

            Store.IsRefusing = true;
            Speak(seconds: 2.5f);
            WaitUntil(() => Shows("语音文件上传失败"));
            Screenshot("refused");

            // Out of the window, the latest lines show at the top of the screen.
            Click("Close");
            WaitUntil(() => GameObject.Find("UIChatWindow") is null);
            StepSeconds(0.5f);
            Screenshot("panel");
            // The panel must turn the tag into readable text: the seconds, then the recognised
            // words.
            Assert.False(Shows("v_o_i_c_e"));
            Assert.True(Shows("3'' 山那边有狼"));

            WhisperBack();
        }
        finally
        {
            // Disposing a Process only lets go of its handle, so without the kill the second
            // client would outlive a failed journey.
            listener.Kill();
        }
    }

    private static AudioClip Tone(float seconds) =>
        new(
            [
                .. Enumerable
                    .Range(0, (int)(seconds * 16000))
                    .Select(index => 0.5f * MathF.Sin(MathF.Tau * Hertz * index / 16000)),
            ],
            1,
            16000
        );

    /// <summary>
    /// Counts neighbouring samples that go from below zero to zero or above. The clip is paired
    /// with itself shifted by one sample, so silence gives 0 and each full wave gives 1.
    /// </summary>
    private static int Rises(AudioClip clip) =>
        clip.Samples.Zip(clip.Samples[1..]).Count(pair => pair.First < 0f && pair.Second >= 0f);

    /// <summary>
    /// Takes only a line inside the open chat window, since chat boxes can be found elsewhere too;
    /// null while the window is closed or has no voice line.
    /// </summary>
    private static CSGUIChatBox? VoiceLine() =>
        GameObject
            .FindAllOfType<CSGUIChatBox>()
            .Find(box =>
                box.Voice is { ActiveInHierarchy: true }
                && GameObject.Find("UIChatWindow") is { } window
                && box.Transform.IsChildOf(window.Transform)
            );

    private static float MusicVolume => SoundManager.Instance.GetVolume((int)SoundGroupType.eMusic);

    private static float MusicLoudness => SoundManager.Instance.GetLoudness((int)SoundGroupType.eMusic);

    /// <summary>Holds the speak button while the microphone hears the tone.</summary>
    private void Speak(float seconds)
    {
        Press(ScreenPointOf(GameObject.Find("Speak")!));
        StepSeconds(seconds / 2);
        // Checked half-way, while the button is still down, because the hint to let go belongs to
        // a running recording.
        Assert.True(Shows("正在录音，松开发送"));
        StepSeconds(seconds / 2);
        Release();
    }

    /// <summary>With speech to text, a recording in which nothing was heard stays here, and one with words carries them.</summary>
    private void SpeakWithWords()
    {
        ContentServer cdn = Server.Get<ContentServer>();
        cdn.Route("/words", _ => []);
        SpeechToText.Address = cdn.Address + "/words";
        Speak(seconds: 2.5f);
        WaitUntil(() => Shows("没有识别到结果"));
        // Still the one line from the first recording: the one without words was not sent.
        Assert.Single(Server.Get<Chat>().Lines);

        cdn.Route("/words", call => call.Body.Length > 0 ? "山那边有狼"u8.ToArray() : null);
        Speak(seconds: 2.5f);
        WaitUntil(() => Shows("山那边有狼"));
        // The words follow directly after the closed tag, in the same chat line as the recording.
        Assert.EndsWith(" />山那边有狼", Server.Get<Chat>().Lines[^1].Text);
        SpeechToText.Address = "";
        StepSeconds(0.5f);
        Screenshot("words");
    }

    /// <summary>She whispers, and the player answers her with a voice line that only she hears, and hears by itself.</summary>
    private void WhisperBack()
    {
        // Play left the store refusing uploads, which would keep this recording from being sent.
        Store.IsRefusing = false;
        Player her = ServerWorld.Players.Single(player => player.Name == "红袖");
        Chat chat = Server.Get<Chat>();
        chat.Whisper(her, ServerHero, "听得见吗");
        WaitUntil(
            () => ChatInterface.Instance!.RecentChatActorInfoList.data.Exists(each => each.actorName == "红袖"),
            description: "her whisper"
        );
        Click("Chat");
        Click("Tab4");
        // The voice line goes to the current private target, so she has to be selected before the
        // button is held.
        WaitUntil(
            () => ChatInterface.Instance.OrNull()?.CurrentPrivateChatTarget?.actorName == "红袖",
            description: "her"
        );
        WaitUntil(() => GameObject.Find("Speak") is { ActiveInHierarchy: true });
        WaitUntil(() => !VoiceChatCompoment.IsPlaying);

        // Earlier recordings are still in the store, so the new one is found as the only id
        // missing from this snapshot.
        HashSet<string> before = [.. Store.Files.Keys];
        int publicLines = chat.Lines.Count;
        int played = _heard.Count(line => line.Contains("VOICECHAT_DBG:playing"));
        // Drops what was relayed before, so that the comparison below can demand exactly one
        // message, from the player to her.
        _relayed.Clear();
        Speak(seconds: 2f);
        WaitUntil(() => Store.Files.Count == before.Count + 1, description: "the upload");
        string fileId = Store.Files.Keys.Single(id => !before.Contains(id));
        WaitUntil(
            () => _relayed.Any(line => line.Text.Contains(fileId, StringComparison.Ordinal)),
            description: "the whisper"
        );
        Assert.Equal([("旅人", "红袖", $"<v_o_i_c_e len=3 id={fileId} />")], _relayed);
        // The whisper must not show up among the public lines as well.
        Assert.Equal(publicLines, chat.Lines.Count);
        WaitUntil(() => VoiceLine() is not null, description: "the line in the window");

        WaitUntil(() => Server.Get<ContentServer>().Requests.Contains($"{VoiceStore.Path}/{fileId}"), seconds: 60f);
        WaitUntil(() => _heard.Count(line => line.Contains("VOICECHAT_DBG:playing")) > played, seconds: 60f);
        // Counting from zero, the number of earlier playbacks is the index of the new one: after 3
        // playbacks, ElementAt(3) is the fourth.
        string heard = _heard.Where(line => line.Contains("VOICECHAT_DBG:playing")).ElementAt(played);
        float seconds = float.Parse(heard.Split("playing ")[1].Split(' ')[0], CultureInfo.InvariantCulture);
        Assert.InRange(seconds, 1.9f, 2.3f);
        StepSeconds(0.5f);
        Screenshot("whispered");
    }

    /// <summary>A click on the line plays it, with the music turned down until it ends.</summary>
    private void HearOwnLine(float length)
    {
        // The team's lines play by themselves, the player's own too; a click while one plays would stop it.
        WaitUntil(() => !VoiceChatCompoment.IsPlaying);
        Assert.Equal(1f, MusicVolume);
        Click(VoiceLine()!.Voice!);
        WaitUntil(() => VoiceMessages.GetEngine().PlayingClip is not null);
        AudioClip heard = VoiceMessages.GetEngine().PlayingClip!;
        Assert.Equal(length, heard.Length, 0.01f);
        Assert.InRange(Rises(heard) / heard.Length, Hertz * 0.97f, Hertz * 1.03f);
        // Ducking leaves the volume setting at 1 and lowers only the loudness in effect, to 0.2.
        Assert.Equal((1f, 0.2f), (MusicVolume, MusicLoudness));
        WaitUntil(() => !VoiceChatCompoment.IsPlaying);
        Assert.Equal(1f, MusicVolume);
    }
}
