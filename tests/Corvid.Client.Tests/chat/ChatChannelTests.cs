/*
 * Checks the chat buffers that ChatInterface builds from its settings, and the rules for system
 * notices. The constructor feeds the settings text in as a packed file, then runs
 * StartupApplication and Initialize in that order, so each test starts with the buffers built. The
 * tests then add lines or notices and read back counts, limits and exceptions.
 */
using Common;
using Framework;

namespace Corvid.Client.Tests;

public sealed class ChatChannelTests : CombatTest
{
    // Channel 7 comes before 4 in the file, so 4 sets the private limit.
    private const string Settings = """
        {
          "MaxInput": 20,
          "MaxEmot": 5,
          "Channels": {
            "7": { "recv_channel": [7], "maxBuf": 12 },
            "2": { "recv_channel": [2, 3], "maxBuf": 3 },
            "3": { "recv_channel": [3] },
            "5": { "recv_channel": [], "cdtime": 9 },
            "4": { "recv_channel": [4], "maxBuf": 8 }
          }
        }
        """;

    private readonly ChatInterface _chat;

    public ChatChannelTests()
        : base(("packages/config.ab/rawsetting/chat_settings.chat.json", Settings))
    {
        _chat = new GameObject("GameModeManager").AddComponent<ChatInterface>();
        _chat.StartupApplication();
        ChatInterface.Initialize();
    }

    [Fact]
    public void BuffersComeFromTheReceiveListsAndTheLaterPrivateRecordSetsTheLimit()
    {
        // Channel 5 has a record but an empty receive list, so it gets no buffer, while 100 has no
        // record and gets one all the same.
        Assert.Null(_chat.GetPublicChatMessageList(5));
        Assert.Equal(9, ChatSettings.Of(5)?.cdtime);
        Assert.All([7, 2, 3, 4, 100], channel => Assert.NotNull(_chat.GetPublicChatMessageList(channel)));
        Assert.False(_chat.ChannelNewMessage.ContainsKey(5));
        Assert.Equal(8, _chat.MaxPrivateChatBuf);
        Assert.Throws<ArgumentException>(ChatInterface.Initialize);
    }

    [Fact]
    public void AFullBufferDropsItsOldestLineWhichIsFreedOnlyWhenNoBufferHoldsIt()
    {
        ChatStruct[] lines = [.. Enumerable.Range(0, 4).Select(index => Line($"第{index}句"))];
        _chat.AddChatMessageList(3, lines[0]);
        foreach (ChatStruct line in lines)
            _chat.AddChatMessageList(2, line);

        RefList<ChatMessageBase> small = _chat.GetPublicChatMessageList(2)!;
        Assert.Equal(["第1句", "第2句", "第3句"], small.data.Select(line => line.msg));
        Assert.Equal(1, lines[0].ReferencedCount);

        _chat.GetPublicChatMessageList(3)!.Clear();
        Assert.Equal(0, lines[0].ReferencedCount);
        Assert.Equal([1, 1, 1], lines[1..].Select(line => line.ReferencedCount));
    }

    [Fact]
    public void OnlyTheChatBitMakesANoticeAChatLineAndTypeZeroNeedsNoEntry()
    {
        // 0x30 is 0x20 with 0x10, and 0x10 alone fails, so the chat bit is 0x20.
        Assert.Equal(
            (true, false, false),
            (ChatInterface.IsShowPosChat(0x30), ChatInterface.IsShowPosChat(0x10), ChatInterface.IsShowPosChat(0))
        );

        var refusal = new SystemMessage(0, "不能发送");
        Assert.Equal((0, 0, eChatMessageType.eSystem), (refusal.show_pos, refusal.type, refusal._msgType));
        Assert.Throws<KeyNotFoundException>(() => new SystemMessage(250, "无此类型"));
        // 256 is one more than a byte can hold, and it is refused rather than cut down to 0.
        Assert.Throws<OverflowException>(() => ChatInterface.InitSysShowPos([1], [1], [256]));
    }

    private static ChatStruct Line(string text) => new(eChatMessageType.ePublic) { msg = text };
}
