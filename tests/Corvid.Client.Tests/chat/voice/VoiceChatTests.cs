/*
 * Drives the static voice chat calls through recording, upload, speech-to-text, download and
 * playback, against a local server and a microphone that plays a tone. A test calls StartService,
 * records, and passes the recording on with StartHand. The outcome arrives over later steps, as a
 * tuple in _result or a text in Errors, so the tests wait with StepUntil. HasHanding stays true
 * from the hand-over to the outcome, and IsPlaying from a download or play request until it ends
 * or is stopped. Two tests also compare the player's music setting with the loudness in effect.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using Corvid.SampleServer;
using CorvidEngine.Audio;
using Framework;
using GameCore;

namespace Corvid.Client.Tests;

public sealed class VoiceChatTests : VoiceTest
{
    /// <summary>
    /// Null until a hand-over completes, which is what the waits look for. xUnit builds a new
    /// instance for each test, so a result cannot carry over to the next one.
    /// </summary>
    private (string FileId, string Text, int Length, bool IsPublic, int Channel, ChatActorInfo? Partner)? _result;

    public VoiceChatTests() =>
        VoiceChatCompoment.SetVoiceChatTranslatorCompleteHandler(
            (fileId, text, length, isPublic, channel, partner) =>
                _result = (fileId, text, length, isPublic, channel, partner)
        );

    [Fact]
    public void ARecordingIsStoredAndSentAndAnotherPlayerHearsIt()
    {
        StartService();
        var partner = ChatActorInfo.Create(42, "阿青", level: 9);
        partner.SetVipMarks(1, 3);

        Assert.True(VoiceChatCompoment.StartRecord(out string refusal), refusal);
        Step(1.5f);
        Assert.True(VoiceChatCompoment.StopRecord(out _));
        // The length of 2 is the caller's own figure for a 1.5 second recording. It comes back
        // unchanged in the result, as do the public flag and the channel.
        VoiceChatCompoment.StartHand(2, false, 4, partner);
        // The caller's record goes back to its pool, and the one in hand is not touched.
        partner.Retain();
        partner.Release();

        // A second recording waits until the first has gone.
        Assert.False(VoiceChatCompoment.StartRecord(out refusal));
        Assert.Equal("上一个语音还在处理中，请稍后再试", refusal);
        StepUntil(() => _result is not null);
        (string fileId, string text, int length, bool isPublic, int channel, ChatActorInfo? copy) = _result!.Value;
        // No speech address is configured here, so the text is empty and the upload alone
        // completes the hand-over.
        Assert.Equal(("", 2, false, 4), (text, length, isPublic, channel));
        Assert.Equal(
            (42u, "阿青", 9, "1,3"),
            (copy!.actorID, copy.actorName, (int)copy.actorlevel, string.Join(',', copy.vipinfo))
        );
        Assert.False(VoiceChatCompoment.HasHanding);
        // The record file is uploaded byte for byte, and the id given to the handler is the key it
        // is stored under.
        Assert.Equal(File.ReadAllBytes(VoiceChatCompoment.RecordFilePath), Store.Files[fileId]);

        string downloaded = Folder.PathOf("heard.data");
        VoiceChatCompoment.StartDownload(fileId, downloaded);
        Assert.True(VoiceChatCompoment.IsPlaying);
        // Stopping while the file is on its way does not call the fetch off: it still plays when it arrives.
        VoiceChatCompoment.StopPlay();
        Assert.False(VoiceChatCompoment.IsPlaying);
        StepUntil(() => VoiceMessages.GetEngine().PlayingClip is not null);
        Assert.True(VoiceChatCompoment.IsPlaying);
        AudioClip heard = VoiceMessages.GetEngine().PlayingClip!;
        Assert.InRange(heard.Length, 1.45f, 1.55f);
        // A sine wave rises through zero once per period, so rises divided by seconds give its
        // frequency: about 660 rises in 1.5 seconds make 440. The 3 percent margin accepts 426.8
        // to 453.2, so the tone must survive encoding but need not match sample for sample.
        int rises = heard.Samples.Zip(heard.Samples[1..]).Count(pair => pair.First < 0f && pair.Second >= 0f);
        Assert.InRange(rises / heard.Length, Hertz * 0.97f, Hertz * 1.03f);

        StepUntil(() => !VoiceChatCompoment.IsPlaying);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Four failures are provoked in turn on one service. Errors grows by one each time, so the
    /// index into it tells which step reported.
    /// </summary>
    [Fact]
    public void EveryFailureIsReportedAndEndsTheBusyOrPlayingState()
    {
        StartService();
        Store.IsRefusing = true;
        Record(0.5f);
        VoiceChatCompoment.StartHand(1, true, 1, null);
        StepUntil(() => Errors.Count > 0);
        Assert.Equal(["语音文件上传失败"], Errors);
        Assert.False(VoiceChatCompoment.HasHanding);

        VoiceChatCompoment.StartDownload("absent", Folder.PathOf("absent.data"));
        StepUntil(() => Errors.Count > 1);
        Assert.Equal("音频文件下载失败", Errors[1]);
        Assert.False(VoiceChatCompoment.IsPlaying);

        VoiceChatCompoment.StartPlay(Folder.Write("noise.data", "not a recording"));
        // StartPlay reports an unreadable file before it returns, so no wait is needed, unlike
        // with the upload and the download above.
        Assert.Equal("语音播放失败", Errors[2]);
        Assert.False(VoiceChatCompoment.IsPlaying);

        // Broken packets behind a good header, as another player could send them, do not leave it playing.
        byte[] broken = VoiceFile.Encode(new float[8000]);
        broken.AsSpan(14).Fill(0xFF);
        string brokenPath = Folder.PathOf("broken.data");
        File.WriteAllBytes(brokenPath, broken);
        VoiceChatCompoment.StartPlay(brokenPath);
        Assert.Equal("语音播放失败", Errors[3]);
        Assert.False(VoiceChatCompoment.IsPlaying);
        Assert.Null(_result);
    }

    [Fact]
    public void WordsComeFromTheSpeechEndpointAndItsFailureIsReported()
    {
        // The route gives words only for a request with a body, so getting them back proves that
        // the audio was sent along.
        Cdn.Route("/words", call => call.Body.Length > 0 ? "山那边有狼"u8.ToArray() : null);
        StartService(("voice.speechToText", Cdn.Address + "/words"));
        Record(0.5f);
        VoiceChatCompoment.StartHand(1, true, 2, null);
        StepUntil(() => _result is not null);
        Assert.Equal("山那边有狼", _result!.Value.Text);
        // What a player said must stay out of the log; the first three characters are enough to
        // find it there.
        Assert.DoesNotContain(Log.Entries, entry => entry.Text.Contains("山那边"));

        Cdn.Route("/words", _ => null);
        Record(0.5f);
        VoiceChatCompoment.StartHand(1, true, 2, null);
        StepUntil(() => Errors.Count > 0);
        Assert.Equal(["语音文件翻译失败"], Errors);
    }

    [Fact]
    public void AVoiceMessagePastItsBoundIsRefusedAsItComes()
    {
        Cdn.Route("/big", _ => new byte[VoiceMessages.LongestMessageBytes + 1]);
        StartService(("voice.server", Cdn.Address + "/big"));

        VoiceChatCompoment.StartDownload("huge", Folder.PathOf("huge.data"));
        StepUntil(() => Errors.Count > 0);
        Assert.Equal(["音频文件下载失败"], Errors);
        // The limit is written out as 16 << 20, or 16777216, so the logged number is checked
        // against a fixed figure and not against the constant that sized the answer.
        Log.Expect($"The voice message huge was not fetched: The answer is longer than the {16 << 20} bytes expected");
        Assert.False(File.Exists(Folder.PathOf("huge.data")));
    }

    [Fact]
    public void AnErrorPageIsARefusedUploadAndNotAnId()
    {
        using var failing = new TcpListener(IPAddress.Loopback, 0);
        failing.Start();
        // The task is not awaited: it loops until the listener is disposed at the end of the test,
        // and the exception that ends it stays in the task.
        _ = AnswerWithAnErrorPage(failing);
        StartService(("voice.server", $"http://{failing.LocalEndpoint}/voice"));

        Record(0.5f);
        VoiceChatCompoment.StartHand(1, true, 2, null);
        // Waiting for either outcome lets a page wrongly taken for an id fail the checks below,
        // where a wait for the error alone would run on.
        StepUntil(() => Errors.Count > 0 || _result is not null);
        Assert.Equal(["语音文件上传失败"], Errors);
        Assert.Null(_result);
        Log.Expect("HTTP/1.1 500");
    }

    /// <summary>
    /// StartService is not called, so there is no voice component. StartRecord gives its reason
    /// through the out parameter, while upload, download and play send theirs to the error handler
    /// before they return; StopPlay reports nothing.
    /// </summary>
    [Fact]
    public void WithoutAnEngineEveryStartIsRefusedWithItsOwnText()
    {
        Assert.False(VoiceChatCompoment.StartRecord(out string refusal));
        Assert.Equal("语音功能初始化失败", refusal);

        VoiceChatCompoment.StartUploadFile();
        VoiceChatCompoment.StartDownload("id", Folder.PathOf("id.data"));
        VoiceChatCompoment.StartPlay(Folder.PathOf("id.data"));
        VoiceChatCompoment.StopPlay();

        Assert.Equal(["语音文件开始上传失败", "语音开始下载失败", "语音播放失败"], Errors);
        Assert.False(VoiceChatCompoment.IsPlaying);
    }

    [Fact]
    public void AnApplicationWithoutItsKeyMayNotRecord()
    {
        // StartService still asserts that initialisation succeeded, so an empty key shows only
        // when a recording is asked for.
        StartService(("voice.appKey", ""));
        Assert.False(VoiceChatCompoment.StartRecord(out string refusal));
        Assert.Equal("语音功能Apply Key申请失败", refusal);
        Assert.DoesNotContain(Log.Entries, entry => entry.Text.Contains("secret-id"));
    }

    [Fact]
    public void AResultAfterTheChatHasLetGoEndsTheBusyStateAndGoesNowhere()
    {
        StartService();
        Record(0.5f);
        VoiceChatCompoment.StartHand(1, true, 1, null);
        // Both handlers are cleared before another step runs, so the outcome finds nobody to tell.
        // HasHanding must fall all the same, or the next StartRecord would be refused as busy.
        VoiceChatCompoment.SetVoiceChatErrorHandler(null);
        VoiceChatCompoment.SetVoiceChatTranslatorCompleteHandler(null);
        Log.Expect("设置VOICECHAT COMPLETE HANDLER : is NULL=True");
        StepUntil(() => !VoiceChatCompoment.HasHanding);
        Assert.Null(_result);
        Log.Expect("进入 _translatorCompleteHandler");
        Assert.True(VoiceChatCompoment.StartRecord(out string refusal), refusal);
    }

    [Fact]
    public void ASecondFileStopsTheFirstAndTheMusicComesBackOnlyAfterIt()
    {
        new GameObject("Sound").AddComponent<SoundManager>();
        StartService();
        Record(0.5f);
        string recording = Folder.PathOf("mine.data");
        File.Copy(VoiceChatCompoment.RecordFilePath, recording);

        VoiceChatCompoment.StartPlay(recording);
        Assert.Equal(0.2f, MusicLoudness);
        Step(0.2f);
        VoiceChatCompoment.StartPlay(recording);
        Assert.True(VoiceChatCompoment.IsPlaying);
        Assert.Equal(0.2f, MusicLoudness);
        // Now 0.6 seconds have passed since the first start, longer than the 0.5 second recording,
        // but only 0.4 since the second. Still playing therefore means that the second start began
        // afresh and the first clip's end did not cut it off.
        Step(0.4f);
        Assert.True(VoiceChatCompoment.IsPlaying);
        StepUntil(() => !VoiceChatCompoment.IsPlaying);
        Assert.Equal((1f, 1f), (MusicVolume, MusicLoudness));
        Assert.Empty(Errors);

        // Without a device id the open id is the local time to the second and a number below 999.
        Assert.Matches(@"^\d{14}\d{1,3}$", VoiceMessages.GetEngine().OpenId);
    }

    // A message lowers what the player set, not to a level of its own, and gives the player's setting back at its end,
    // whether it ends by itself or is stopped; a change of the setting while it plays is what comes back.
    [Theory]
    [InlineData(1f, 0.2f, null)]
    [InlineData(0.4f, 0.08f, null)]
    [InlineData(0f, 0f, null)]
    [InlineData(0.4f, 0.08f, 0.5f)]
    public void AMessageLowersTheMusicThePlayerSetAndGivesItBack(float set, float lowered, float? setMeanwhile)
    {
        new GameObject("Sound").AddComponent<SoundManager>();
        SoundManager.Instance.SetVolume((int)SoundGroupType.eMusic, set);
        StartService();
        Record(0.5f);
        string recording = Folder.PathOf("mine.data");
        File.Copy(VoiceChatCompoment.RecordFilePath, recording);

        VoiceChatCompoment.StartPlay(recording);
        // Lowering multiplies the setting by 0.2: 1 gives 0.2, 0.4 gives 0.08, and 0 stays 0. The
        // setting itself does not move.
        Assert.Equal((set, lowered), (MusicVolume, MusicLoudness), Near);
        if (setMeanwhile is { } changed)
        {
            SoundManager.Instance.SetVolume((int)SoundGroupType.eMusic, changed);
            // A change during playback is lowered too, so 0.5 is heard at 0.1 until the message
            // ends. The variable then takes the new value, because the later checks expect that
            // one back.
            Assert.Equal(changed * 0.2f, MusicLoudness, 0.001f);
            set = changed;
        }
        StepUntil(() => !VoiceChatCompoment.IsPlaying);
        Assert.Equal((set, set), (MusicVolume, MusicLoudness), Near);

        VoiceChatCompoment.StartPlay(recording);
        // No step runs between start and stop, so the music has to be back as soon as StopPlay
        // returns.
        VoiceChatCompoment.StopPlay();
        Assert.Equal((set, set), (MusicVolume, MusicLoudness), Near);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A float product such as 0.4 * 0.2 need not equal the literal 0.08 exactly, so both parts of
    /// the pair are compared within 0.001.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Near = EqualityComparer<(float, float)>.Create(
        (a, b) => Math.Abs(a.Item1 - b.Item1) < 0.001f && Math.Abs(a.Item2 - b.Item2) < 0.001f
    );

    private static float MusicVolume => SoundManager.Instance.GetVolume((int)SoundGroupType.eMusic);

    private static float MusicLoudness => SoundManager.Instance.GetLoudness((int)SoundGroupType.eMusic);

    /// <summary>Answers every request, once it has all come, with a server error that has a page.</summary>
    private static async Task AnswerWithAnErrorPage(TcpListener listener)
    {
        while (true)
        {
            using TcpClient client = await listener.AcceptTcpClientAsync();
            NetworkStream stream = client.GetStream();
            var buffer = new byte[1 << 16];
            var head = new StringBuilder();
            // Reads up to the blank line that ends the headers; a read of 0 means the client has
            // closed and ends the loop too. The last read may already hold part of the body.
            // Latin1 turns each byte into one character, so text.Length counts bytes.
            while (!head.ToString().Contains("\r\n\r\n") && await stream.ReadAsync(buffer) is > 0 and int count)
                head.Append(Encoding.Latin1.GetString(buffer, 0, count));

            string text = head.ToString();
            Match length = Regex.Match(text, @"Content-Length:\s*(\d+)", RegexOptions.IgnoreCase);
            // Counts the body bytes still to come. With a Content-Length of 100, 250 bytes read
            // and the blank line at index 190, 250 - 190 - 4 = 56 have arrived and 44 are left.
            long left = length.Success
                ? long.Parse(length.Groups[1].Value, CultureInfo.InvariantCulture)
                    - (text.Length - text.IndexOf("\r\n\r\n", StringComparison.Ordinal) - 4)
                : 0;
            while (left > 0 && await stream.ReadAsync(buffer) is > 0 and int count)
                left -= count;
            // The request is read to its end first, because closing a socket with unread data can
            // reset the connection and lose the answer. Content-Length is the 14 bytes of the page
            // text and must change with it.
            await stream.WriteAsync(
                "HTTP/1.1 500 Internal Server Error\r\nContent-Length: 14\r\nConnection: close\r\n\r\nServer blew up"u8.ToArray()
            );
        }
    }

    private void Record(float seconds)
    {
        Assert.True(VoiceChatCompoment.StartRecord(out string refusal), refusal);
        Step(seconds);
        Assert.True(VoiceChatCompoment.StopRecord(out _));
    }
}
