using Common;
using Corvid.SampleServer;
using Framework;
using GameState;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class ChatServiceTests : CombatTest
{
    private const string Settings = """
        {
          "MaxInput": 20,
          "MaxEmot": 5,
          "Channels": {
            "0": { "recv_channel": [0] },
            "1": { "recv_channel": [1], "cdtime": 10, "maxBuf": 30 },
            "4": { "recv_channel": [4], "cdtime": 1 }
          }
        }
        """;

    private readonly ChatInterface _chat;

    public ChatServiceTests()
        : base(("packages/config.ab/rawsetting/chat_settings.chat.json", Settings))
    {
        PlayerAvatarModel.Instance.SetAttribute(new actor_attr { id = 9, level = 20 });
        _chat = new GameObject("GameModeManager").AddComponent<ChatInterface>();
        _chat.StartupApplication();
        ChatInterface.Initialize();
        _ = Sent(0, 0);
    }

    [Fact]
    public void OnlyASentPrivateLineWaitsForItsAnswerAndGoesToTheRecordGiven()
    {
        ChatInterface.SetPrivateChatActorIdAndName(21, "甲");
        _chat.CurrentPrivateChatTarget = ChatActorInfo.Create(21, "甲");

        Assert.True(ChatInterface.Req_SendPrivateMsg("第一句"));
        Assert.Equal([21u], SentPrivateTo());
        Assert.False(ChatInterface.Req_SendPrivateMsg("太快了"));
        Assert.False(ChatInterface.Req_SendPrivateMsg(new string('长', 21)));
        Assert.Empty(SentPrivateTo());
        Assert.Equal("第一句", ChatInterface.chat1?.msg);

        Pass(1.5f);
        Assert.True(ChatInterface.Req_SendPrivateMsg("给乙", ChatActorInfo.Create(22, "乙")));
        Assert.Equal([22u], SentPrivateTo());
        Receive(new Message(9, 7).Byte(0).Int(1));
        Assert.Null(ChatInterface.chat1);

        _chat.CurrentPrivateChatTarget = _chat.FindRecent(22) ?? ChatActorInfo.Create(22, "乙");
        ChatStruct filed = Assert.IsType<ChatStruct>(Assert.Single(_chat.GetPrivateChatMessageList()!.data));
        Assert.Equal("给乙", filed.msg);
        _chat.CurrentPrivateChatTarget = _chat.FindRecent(21) ?? ChatActorInfo.Create(21, "甲");
        Assert.Empty(_chat.GetPrivateChatMessageList()!.data);
    }

    [Fact]
    public void OnlyABroadcastMarksItsSenderAndTheBuffersStayBounded()
    {
        Receive(Public(31, "广播", broadcast: 1));
        ChatStruct broadcast = Assert.IsType<ChatStruct>(_chat.GetPublicChatMessageList(1)!.data[^1]);
        Assert.True(broadcast.actorInfo.IsGuangBo);

        for (int line = 0; line < 10_000; line++)
            Receive(Public((uint)(40 + (line % 3)), $"第{line}句", broadcast: 0));
        RefList<ChatMessageBase> kept = _chat.GetPublicChatMessageList(1)!;
        Assert.Equal(30, kept.Count);
        Assert.Equal("第9999句", kept.data[^1].msg);
        Assert.All(kept.data, line => Assert.False(((ChatStruct)line).actorInfo.IsGuangBo));

        Receive(Private(31, "悄悄话"));
        _chat.CurrentPrivateChatTarget = _chat.FindRecent(31);
        var whisper = Assert.IsType<ChatStruct>(Assert.Single(_chat.GetPrivateChatMessageList()!.data));
        Assert.False(whisper.actorInfo.IsGuangBo);
    }

    [Fact]
    public void TheShieldIsEachCharactersOwn()
    {
        _chat.SetShieldPrivateChat(true);
        Receive(Private(31, "挡住了"));
        Assert.Null(_chat.FindRecent(31));

        // Another character logs in on the same client, without a shield of its own.
        _chat.LeaveGameState();
        PlayerAvatarModel.Instance.SetAttribute(new actor_attr { id = 10, level = 20 });
        Receive(Private(31, "收到了"));
        Assert.NotNull(_chat.FindRecent(31));
    }

    private static Message Sender(Message message, uint id, string name) =>
        message.Int((int)id).Int(1).String(name).UShort(10).Byte(1).Byte(1).Int(0).Byte(0).Byte(0).Byte(0);

    private static Message Public(uint sender, string text, int broadcast) =>
        Sender(new Message(9, 1).UShort(0).Byte(1).Byte(broadcast), sender, $"玩家{sender}").String(text);

    private static Message Private(uint sender, string text) =>
        Sender(new Message(9, 3), sender, $"玩家{sender}").String(text);

    private static List<uint> SentPrivateTo() =>
        // Private lines go out as message 3.
        Sent(9, 3).ConvertAll(body => body.ReadUInt32());
}
