using CorvidEngine.Audio;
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

    private string VoiceFolder => Path.Join(Application.WritablePath, "userData", "0", "Voice");

    [Fact]
    public void ARecordingCountsItsSecondsUp()
    {
        Assert.Equal(-1, _chat.EndRecord());

        Assert.True(_chat.StartRecord());
        Assert.Equal((true, 20f), (ChatInterface.Recording, ChatInterface.RecordSec));
        Step(7.2f);
        Assert.Equal(8, _chat.EndRecord());
        Assert.False(ChatInterface.Recording);
        Assert.Equal(-1, _chat.EndRecord());
    }

    [Fact]
    public void QueuedRecordingsPlayByChannelAndASwitchedOffChannelDropsItsOwn()
    {
        ChatInterface.InitAutoPlaySetting([1, 2, 4, 7], [1, 1, 1, 1], 0);
        ChatInterface.VoiceAutoPlayPool[1].Add("one");
        ChatInterface.VoiceAutoPlayPool[2].Add("two");
        ChatInterface.VoiceAutoPlayPool[4].Add("four");
        ChatInterface.VoiceAutoPlayPool[7].Add("seven");
        ChatInterface.ChangeAutoPlaySetting(2, 0);
        Assert.Empty(ChatInterface.VoiceAutoPlayPool[2]);

        // None of them is stored, so each fetch fails and the next plays a second later.
        StepUntil(() => Errors.Count == 2, secondsEach: 0.1f);
        Step(3f);
        Assert.Equal(["/voice/four", "/voice/one"], Cdn.Requests.Where(path => path.StartsWith("/voice/")));
        Assert.Equal(["音频文件下载失败", "音频文件下载失败"], Errors);
        Assert.Equal(["seven"], ChatInterface.VoiceAutoPlayPool[7]);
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
        StepFrames(5);

        Log.Expect("not a plain file name");
        Assert.False(VoiceChatCompoment.IsPlaying);
        Assert.DoesNotContain(Cdn.Requests, path => path.StartsWith("/voice"));
    }

    [Fact]
    public void AStoredRecordingPlaysAtOnceAndASecondTapStopsIt()
    {
        _chat.PlayVoice("warmup", 0);
        StepUntil(() => !VoiceChatCompoment.IsPlaying);
        File.WriteAllBytes(Path.Join(VoiceFolder, "kept"), VoiceFile.Encode(Tone(2f).Samples));

        _chat.PlayVoice("kept", 0);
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
