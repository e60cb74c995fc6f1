/*
 * Drives ChatInterface through recording, automatic playback and playback on a tap, with time
 * moved on by hand. Recordings reach playback from the queues in VoiceAutoPlayPool, one for each
 * channel, or straight through PlayVoice; one that is not on disk is requested from the test's
 * content server. The settings and queues are static, so a test that uses them calls
 * InitAutoPlaySetting first. Errors and Cdn.Requests show what was tried.
 */
using CorvidEngine.Audio;
using CorvidEngine.Devices;
using Framework;

namespace Corvid.Client.Tests;

public sealed class ChatVoiceTests : VoiceTest
{
    private readonly ChatInterface _chat;

    public ChatVoiceTests()
    {
        StartService();
        _chat = new GameObject("#GameModeManager").AddComponent<ChatInterface>();
        _chat.EnterGameState();

        // The chat shows the voice service's errors as toasts; here they are kept.
        VoiceChatCompoment.SetVoiceChatErrorHandler(Errors.Add);
    }

    /// <summary>
    /// This has to match the folder the client itself uses, or a file written here would not be
    /// found by PlayVoice.
    /// </summary>
    private string VoiceFolder => Path.Join(Application.WritablePath, "userData", "0", "Voice");

    [Fact]
    public void ARecordingCountsItsSecondsUp()
    {
        // With no recording under way, EndRecord answers -1. The same holds for a second call
        // after a recording has ended.
        Assert.Equal(-1, _chat.EndRecord());

        Assert.True(_chat.StartRecord());
        Assert.Equal((true, 20f), (ChatInterface.Recording, ChatInterface.RecordSec));
        Step(7.2f);
        // A second that has begun counts as a whole one: 7.2 seconds give 8.
        Assert.Equal(8, _chat.EndRecord());
        Assert.False(ChatInterface.Recording);
        Assert.Equal(-1, _chat.EndRecord());
    }

    [Fact]
    public void QueuedRecordingsPlayByChannelAndASwitchedOffChannelDropsItsOwn()
    {
        // The first two lists go together by position: channels 1, 2, 4 and 7 are all switched on.
        // The last argument is the only-Wi-Fi switch, here off.
        ChatInterface.InitAutoPlaySetting([1, 2, 4, 7], [1, 1, 1, 1], 0);
        ChatInterface.VoiceAutoPlayPool[1].Add("one");
        ChatInterface.VoiceAutoPlayPool[2].Add("two");
        ChatInterface.VoiceAutoPlayPool[4].Add("four");
        ChatInterface.VoiceAutoPlayPool[7].Add("seven");
        ChatInterface.ChangeAutoPlaySetting(2, 0);
        Assert.Empty(ChatInterface.VoiceAutoPlayPool[2]);

        // None of them is stored, so each fetch fails and the next plays a second later.
        StepUntil(() => Errors.Count == 2, secondsEach: 0.1f);
        // Time goes on after the second failure to show that nothing more is fetched: "seven"
        // stays in its queue. Of the other two, channel 4 goes before channel 1, though "one" was
        // added first.
        Step(3f);
        Assert.Equal(["/voice/four", "/voice/one"], Cdn.Requests.Where(path => path.StartsWith("/voice/")));
        Assert.Equal(["音频文件下载失败", "音频文件下载失败"], Errors);
        Assert.Equal(["seven"], ChatInterface.VoiceAutoPlayPool[7]);
    }

    /// <summary>The only-Wi-Fi switch keeps recordings out of the queue on a carrier; a full queue loses its oldest.</summary>
    [Theory]
    [InlineData(1, Reachability.Carrier, new string[0])]
    [InlineData(1, Reachability.LocalArea, new[] { "v1", "v2", "v3", "v4", "v5", "v6", "v7", "v8", "v9", "v10" })]
    [InlineData(0, Reachability.Carrier, new[] { "v1", "v2", "v3", "v4", "v5", "v6", "v7", "v8", "v9", "v10" })]
    public void VoiceLinesQueueOnlyOnAnAllowedNetwork(int onlyWifi, Reachability network, string[] queued)
    {
        // Channel 2 is on and channel 3 is off, so the line sent to channel 3 below is not queued
        // even when the network allows it.
        ChatInterface.InitAutoPlaySetting([2, 3], [1, 0], onlyWifi);
        Device.Reachability = network;
        // Eleven lines, v0 to v10, go into a queue that holds ten, so v0 is the one lost.
        foreach (int id in Enumerable.Range(0, 11))
            ChatInterface.QueueForAutoPlay(Line(2, $"<v_o_i_c_e len=3 id=v{id} />你好"));
        ChatInterface.QueueForAutoPlay(Line(2, "没有录音"));
        ChatInterface.QueueForAutoPlay(Line(3, "<v_o_i_c_e len=3 id=off />"));

        Assert.Equal(queued, ChatInterface.VoiceAutoPlayPool[2]);
        Assert.Empty(ChatInterface.VoiceAutoPlayPool[3]);

        static ChatStruct Line(byte channel, string text) =>
            new(eChatMessageType.ePublic) { channelID = channel, msg = text };
    }

    [Theory]
    [InlineData("../../record.data")]
    [InlineData("..")]
    [InlineData("sub/clip")]
    [InlineData("sub\\clip")]
    [InlineData("")]
    public void AnIdThatIsNoPlainFileNameIsIgnored(string fileId)
    {
        File.WriteAllBytes(Path.Join(Application.WritablePath, "record.data"), VoiceFile.Encode(new float[16000]));

        _chat.PlayVoice(fileId, 0);
        // A few frames pass so that a fetch, had one been started, would show in the requests.
        StepFrames(5);

        Log.Expect("not a plain file name");
        Assert.False(VoiceChatCompoment.IsPlaying);
        Assert.DoesNotContain(Cdn.Requests, path => path.StartsWith("/voice"));
    }

    [Fact]
    public void AStoredRecordingPlaysAtOnceAndASecondTapStopsIt()
    {
        // This recording is not stored, so it is fetched and fails. WriteAllBytes makes no
        // folders, so the Voice folder must exist before "kept" is written, and playback must be
        // idle before the next tap.
        _chat.PlayVoice("warmup", 0);
        StepUntil(() => !VoiceChatCompoment.IsPlaying);
        File.WriteAllBytes(Path.Join(VoiceFolder, "kept"), VoiceFile.Encode(Tone(2f).Samples));

        _chat.PlayVoice("kept", 0);
        // No frame has passed since the tap, so the clip came from disk. The request list below
        // confirms it: only "warmup" was asked for.
        Assert.True(VoiceChatCompoment.IsPlaying);
        Assert.Equal(2f, VoiceMessages.GetEngine().PlayingClip!.Length);
        _chat.PlayVoice("kept", 0);
        Assert.Null(VoiceMessages.GetEngine().PlayingClip);
        Assert.False(VoiceChatCompoment.IsPlaying);
        Assert.Equal(["/voice/warmup"], Cdn.Requests.Where(path => path.StartsWith("/voice/")));

        // Leaving the game forgets what was fetched.
        _chat.LeaveGameState();
        Assert.False(Directory.Exists(VoiceFolder));
    }
}
