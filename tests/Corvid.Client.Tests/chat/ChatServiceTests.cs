/*
 * Checks what the chat does with lines once they arrive, and how the chat window shows and sends
 * them. Receive hands a built packet to the client, which filters and cuts the line, stores it in
 * the list of its channel or partner and passes it to the registered handlers. The tests read
 * those lists through ChatInterface, or use small handlers that record what they hear. The window
 * tests build a ChatWindow with a ChatMessageHandler and look at its boxes or at the packets it
 * sends. The helpers at the end write messages field by field, so their order must match what the
 * client reads.
 */
using System.Text;
using Common;
using Corvid.SampleServer;
using CorvidEngine.Inputs;
using CorvidEngine.UI;
using CSGUI;
using Framework;
using GameLogic.GUI;
using GameState;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class ChatServiceTests : CombatTest
{
    /// <summary>
    /// Channel 1 holds 30 lines and has a cooldown of 10 s; channel 4 has one of 1 s, which the
    /// whisper tests wait out with 1.5 s.
    /// </summary>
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

    /// <summary>
    /// The emote table has two sound rows, 12 and 123, and two faulty ones: 7 asks for a second
    /// value that is not given, and 8 has a brace that is never closed.
    /// </summary>
    public ChatServiceTests()
        : base(
            ("packages/config.ab/rawsetting/chat_settings.chat.json", Settings),
            (
                "packages/faces.ab/all.animations.json",
                """{ "12": "[e{0}]", "123": "<e{0}>", "7": "[e{1}]", "8": "[e{0" }"""
            )
        )
    {
        // Level 20 is below the 80 that the world channel asks for and below the level 21 of one
        // notice; tests that need another level set it.
        PlayerAvatarModel.Instance().SetAttribute(new actor_attr { id = 9, level = 20 });
        _chat = new GameObject("GameModeManager").AddComponent<ChatInterface>();
        _chat.StartupApplication();
        ChatInterface.Initialize();
        NetworkManager.Instance.SocketState = NetworkManagerBase.eSocketHelperState.eCommunication;
        _ = Sent(0, 0);
    }

    /// <summary>
    /// The log may give the length of a player's line but not its words. The typed line has 6
    /// characters; the refusal that quotes it has 5 for its opening words, 1 for the colon and
    /// those 6, so 12.
    /// </summary>
    [Fact]
    public void ThePlayersWordsStayOutOfTheLog()
    {
        var field = new GameObject("Input").AddComponent<RectTransform>().GameObject.AddComponent<InputField>();
        CSGUIRichTextInput input = field.GameObject.AddComponent<CSGUIRichTextInput>();
        input.InputField = field;
        field.Content = "今晚老地方见";
        input.DOSend();
        // A refusal that quotes the line, of a type that no channel takes.
        ChatInterface.InitSysShowPos([5], [0], [0x20]);
        _chat.HandleSystemMessage(0, 5, "消息未发出：今晚老地方见", 3);

        Assert.DoesNotContain(Log.Entries, entry => entry.Text.Contains("老地方"));
        Assert.True(Log.Contains("a line of 6 characters"));
        Log.Expect("chat message goes nowhere 0 (notice type 5, 12 characters)");
    }

    /// <summary>
    /// chat1 holds the one whisper that awaits an answer. The whispers refused for coming too soon
    /// and for having 21 characters leave it alone, while the one sent to 22 replaces it, so the
    /// answer files that one.
    /// </summary>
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
        // The first whisper to 21 was replaced before any answer came, so it is filed nowhere.
        Assert.Empty(_chat.GetPrivateChatMessageList()!.data);
    }

    /// <summary>
    /// The sender's record is one object shared by the lines sent and updated in place: by the
    /// second whisper its level has gone from 20 to 35 while the object is the same.
    /// </summary>
    [Fact]
    public void ThePlayersOwnSenderRecordFollowsTheirLevelAndIsForgottenOnLeaving()
    {
        ChatInterface.SetPrivateChatActorIdAndName(21, "甲");
        _chat.CurrentPrivateChatTarget = ChatActorInfo.Create(21, "甲");
        Assert.True(ChatInterface.Req_SendPrivateMsg("第一句"));
        ChatActorInfo player = Assert.IsType<ChatActorInfo>(_chat.playerChatActorInfo);
        Assert.Same(player, ChatInterface.chat1?.actorInfo);
        Assert.Equal((9u, (ushort)20), (player.actorID, player.actorlevel));

        PlayerAvatarModel.Instance().SetAttribute(new actor_attr { id = 9, level = 35 });
        Pass(1.5f);
        Assert.True(ChatInterface.Req_SendPrivateMsg("第二句"));
        Assert.Same(player, _chat.playerChatActorInfo);
        Assert.Same(player, ChatInterface.chat1?.actorInfo);
        Assert.Equal(35, player.actorlevel);

        _chat.LeaveGameState();
        Assert.Null(_chat.playerChatActorInfo);
    }

    /// <summary>
    /// An emote is # and up to three digits that name a row: #1234 reads 123 and leaves the 4.
    /// Without a row, as with #13, or without digits the text stays as typed. MaxEmot is 5, so the
    /// sixth #12 is left alone.
    /// </summary>
    [Theory]
    [InlineData("看#12吧", "看[e12]吧")]
    [InlineData("看#13吧", "看#13吧")]
    [InlineData("#1234", "<e123>4")]
    [InlineData("末尾#", "末尾#")]
    [InlineData("#x#12#", "#x[e12]#")]
    [InlineData("#12#12#12#12#12#12", "[e12][e12][e12][e12][e12]#12")]
    public void EmoteShortcutsTakeAtMostThreeDigitsAndStopAtTheLimit(string text, string decoded)
    {
        SpriteConfig.Instance().ReadSpriteAnimation(GamePath.WritablePath, SpriteConfig.AnimationsPath);
        Assert.Equal(decoded, ChatInterface.DecodeEmot(text));
    }

    /// <summary>
    /// Formatting row 7 or 8 fails, and only that emote stays as typed; a sound one before or after
    /// it in the same line is still turned to markup.
    /// </summary>
    [Fact]
    public void AnEmoteWhoseMarkupDoesNotFitStaysAsTypedAndSpoilsNoOtherLine()
    {
        SpriteConfig.Instance().ReadSpriteAnimation(GamePath.WritablePath, SpriteConfig.AnimationsPath);
        Assert.Equal("#7看[e12]#8", ChatInterface.DecodeEmot("#7看#12#8"));
        Assert.Equal("[e12]#7#8", ChatInterface.DecodeEmot("#12#7#8"));

        // Each faulty row is logged once, however many lines carry it.
        Log.Expect("the emote #7 richtext_fmt");
        Log.Expect("the emote #8 richtext_fmt");
        Assert.False(Log.Contains("richtext_fmt"));
    }

    /// <summary>
    /// Two filters stand before the channel list: the black list, which a broadcast passes, and the
    /// lowest level that the line names. Sender 41 is on the list, and the limit of 50 keeps the
    /// line from level 49 and lets it through at 50.
    /// </summary>
    [Fact]
    public void APublicLineKeepsOutBlackListedSendersUnlessBroadcastAndPlayersBelowItsLevel()
    {
        static Message ForLevel(ushort lowest, string text) =>
            Sender(new Message(9, 1).UShort(lowest).Byte(1).Byte(0), 31, "玩家31").String(text);
        List<string> Kept() => [.. _chat.GetPublicChatMessageList(1)!.data.Select(line => line.msg)];

        ChatInterface.RefreshBlackList([41]);
        Receive(Public(41, "拉黑的广播", broadcast: 1));
        Receive(Public(41, "拉黑的", broadcast: 0));
        Receive(Public(42, "没拉黑的", broadcast: 0));
        Assert.Equal(["拉黑的广播", "没拉黑的"], Kept());

        PlayerAvatarModel.Instance().SetAttribute(new actor_attr { id = 9, level = 49 });
        Receive(ForLevel(50, "四十九级看不到"));
        PlayerAvatarModel.Instance().SetAttribute(new actor_attr { id = 9, level = 50 });
        Receive(ForLevel(50, "五十级看得到"));
        Assert.Equal(["拉黑的广播", "没拉黑的", "五十级看得到"], Kept());
    }

    /// <summary>
    /// Lines and names are cut by the time they are stored, so 40 lines of over 18,000 characters
    /// leave 30 short ones. The cut adds an ellipsis and closes the open tag, so that a colour or
    /// size does not run on. A size of 2000 is brought down to 40.
    /// </summary>
    [Fact]
    public void ReceivedLinesAndNamesAreBoundedSoTheBuffersHoldLittleWhateverTheyAreSent()
    {
        List<string> heard = [];
        for (int line = 0; line < 40; line++)
        {
            Receive(
                Sender(new Message(9, 1).UShort(0).Byte(1).Byte(0), 31, new string('名', 1000))
                    .String($"<color=red>{line}" + new string('长', 18_000))
            );
        }
        Receive(Private(32, "<size=2000>" + new string('密', 20_000)));

        RefList<ChatMessageBase> kept = _chat.GetPublicChatMessageList(1)!;
        Assert.Equal(30, kept.Count);
        Assert.All(kept.data, line => Assert.InRange(line.msg.Length, 1, ChatText.LongestMarkup));
        Assert.All(kept.data, line => Assert.EndsWith("…</color>", line.msg));
        ChatStruct last = Assert.IsType<ChatStruct>(kept.data[^1]);
        Assert.Equal(new string('名', ChatText.LongestName) + "…", last.actorInfo.actorName);
        _chat.CurrentPrivateChatTarget = _chat.FindRecent(32);
        ChatStruct whisper = Assert.IsType<ChatStruct>(Assert.Single(_chat.GetPrivateChatMessageList()!.data));
        Assert.StartsWith("<size=40>密", whisper.msg);
        Assert.EndsWith("…</size>", whisper.msg);
    }

    [Fact]
    public void AFloodOfLinesFasterThanTheyAreShownKeepsTheNewestAndSaysHowManyWereDropped()
    {
        var heard = new GameObject("heard").AddComponent<HeardSystemLines>();
        ChatInterface.RegisterSystemMessageHandlers(heard);
        State.DoString(
            """
            FloodedChat = { shown = {} }
            function FloodedChat:OnShowDialog(place, text) table.insert(self.shown, place .. " " .. text) end
            function FloodedChat:OnPublicReceive() end
            """
        );
        ChatInterface.BindLua("FloodedChat");
        for (int line = 0; line < 1000; line++)
            NetPoolManager.Instance().AddRecvFrame(Public(31, $"第{line}句", broadcast: 0).ToFrame());
        while (NetPoolManager.Instance().RecvPacketSize > 0)
            Network.OnUpdate();

        // The count is told once, in the flooded channel, before the first line shown after the gap.
        Assert.Equal([ChatInterface.DroppedLines(1000 - NetPoolManager.MostWaitingLines)], heard.Lines);
        // The scripts are told it as well, once, to show it where the flood cannot push it out of sight.
        Assert.Equal("16 消息过多，已略过 800 条", Eval<string>("return table.concat(FloodedChat.shown, '|')"));
        List<string> kept = [.. _chat.GetPublicChatMessageList(1)!.data.Select(line => line.msg)];
        Assert.Equal([.. Enumerable.Range(970, 30).Select(line => $"第{line}句")], kept);
        ChatInterface.UnRegisterSystemMessageHandlers(heard);
    }

    /// <summary>
    /// The third list gives each notice type its places as bits. Type 7 has 0x10 besides 0x20, and
    /// that bit sends it to the dialog alone; type 8 with 0x20 goes to the buffers and the
    /// handlers; type 9 with 0x01 reaches the handlers but no buffer.
    /// </summary>
    [Fact]
    public void ASystemLineForTheDialogGoesNowhereElseAndOneForTheChatReachesBuffersAndHandlers()
    {
        ChatInterface.InitSysShowPos([7, 8, 9], [0, 0, 0], [0x30, 0x20, 0x01]);
        var heard = new GameObject("heard").AddComponent<HeardSystemLines>();
        ChatInterface.RegisterSystemMessageHandlers(heard);

        _chat.HandleSystemMessage(0, 7, "对话框", ChatChannels.System);
        _chat.HandleSystemMessage(0, 8, "聊天里", ChatChannels.System);
        _chat.HandleSystemMessage(0, 9, "别处", ChatChannels.System);
        _chat.HandleSystemMessage(0, 6, "没有这一类", ChatChannels.System);
        // The first argument is the lowest level that sees the notice: 21 is above the player's
        // 20.
        _chat.HandleSystemMessage(21, 8, "等级不够", ChatChannels.System);

        Assert.Equal(["聊天里"], _chat.GetPublicChatMessageList(ChatChannels.System)!.data.Select(line => line.msg));
        Assert.Equal(["聊天里"], _chat.GetPublicChatMessageList(ChatChannels.All)!.data.Select(line => line.msg));
        Assert.Equal(["聊天里", "别处"], heard.Lines);
    }

    /// <summary>
    /// The broadcast mark belongs to a line's own sender record: sender 31 has it on the broadcast
    /// and not on the whisper that follows. The 10,000 lines after the broadcast also push it out,
    /// as the channel keeps 30.
    /// </summary>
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

    /// <summary>
    /// 31 has written and has not been read, 32 is known only from SetCurrentChatExternal, and 33
    /// is unknown, so only 31 is marked. Adding 31 as a contact clears the mark.
    /// </summary>
    [Fact]
    public void OnlyAContactWithUnreadLinesHasNewMessages()
    {
        Receive(Private(31, "没看到的"));
        ChatInterface.SetCurrentChatExternal(32, 10, 1, null, "玩家32", 1, true);
        Assert.Equal((true, false, false), (_chat.GetNewMessage(31), _chat.GetNewMessage(32), _chat.GetNewMessage(33)));

        _chat.AddContact(1, 31, "玩家31", 10, 1);
        Assert.False(_chat.GetNewMessage(31));
    }

    /// <summary>
    /// A whisper that meets the shield leaves its sender out of the recent list too. Player 10 does
    /// not inherit the shield that player 9 set.
    /// </summary>
    [Fact]
    public void TheShieldIsEachCharactersOwn()
    {
        _chat.SetShieldPrivateChat(true);
        Receive(Private(31, "挡住了"));
        Assert.Null(_chat.FindRecent(31));

        // Another character logs in on the same client, without a shield of its own.
        _chat.LeaveGameState();
        PlayerAvatarModel.Instance().SetAttribute(new actor_attr { id = 10, level = 20 });
        Receive(Private(31, "收到了"));
        Assert.NotNull(_chat.FindRecent(31));
    }

    /// <summary>
    /// A line can reach the window live or by the replay that follows a switch of channel or the
    /// end of a pause. Each of the four lines must come by one way only, so their counts are 1 and
    /// the list ends with 4 boxes.
    /// </summary>
    [Fact]
    public void TheWindowShowsEachLineOnceWhetherLiveOrReplayed()
    {
        (ChatMessageHandler handler, CSGUIChatBoxList list) = ChatWindowWithList();
        List<string> Shown() => [.. list.Entries.Select(box => box.text)];

        Receive(Public(31, "先到的", broadcast: 0));
        handler.SetCurrentChannel(1);
        // A line that comes while the replay is due is left to the replay.
        Receive(Public(32, "回放时到的", broadcast: 0));
        // The replay runs in later frames and not in the call to SetCurrentChannel, so time has to
        // pass first.
        Pass(0.1f);
        Assert.Equal(1, Shown().Count(text => text.Contains("先到的")));
        Assert.Equal(1, Shown().Count(text => text.Contains("回放时到的")));

        Receive(Public(33, "现场的", broadcast: 0));
        Assert.Equal(1, Shown().Count(text => text.Contains("现场的")));

        handler.Pause = true;
        Receive(Public(34, "暂停时到的", broadcast: 0));
        Pass(0.1f);
        Assert.DoesNotContain(Shown(), text => text.Contains("暂停时到的"));

        // Resuming replays what was missed, and nothing that was shown live.
        handler.Pause = false;
        Pass(0.1f);
        Assert.Equal(1, Shown().Count(text => text.Contains("暂停时到的")));
        Assert.Equal(1, Shown().Count(text => text.Contains("现场的")));
        Assert.Equal(4, Shown().Count);
    }

    /// <summary>
    /// After a switch of tab the window replays at most its per-frame number of lines in a frame; in the private tab a
    /// whisper from anyone but the partner only lights the tab's marker.
    /// </summary>
    [Fact]
    public void AReplayKeepsItsPaceAndAStrangersWhisperOnlyMarksThePrivateTab()
    {
        (ChatMessageHandler handler, CSGUIChatBoxList list) = ChatWindowWithList();
        foreach (uint sender in (uint[])[31, 32, 33])
            Receive(Public(sender, $"第{sender}句", broadcast: 0));
        handler.ReadBufferPerUpdate = 2;
        handler.SetCurrentChannel(1);
        // The switch itself shows nothing; with 2 lines a frame the 3 waiting ones take two
        // frames.
        Assert.Empty(list.Entries);
        Step();
        Assert.Equal(2, list.Entries.Count);
        Step();
        Assert.Equal(3, list.Entries.Count);

        Image marker = new GameObject("Marker").AddComponent<Image>();
        marker.GameObject.SetActive(false);
        ChatWindow.Instance!.NewMessageMarkerList[ChatChannels.Private] = marker;
        ChatInterface.SetPrivateChatActorIdAndName(21, "甲");
        handler.SetCurrentChannel(ChatChannels.Private);
        Step();
        handler.OnRecvChatMessage(Whisper(40, "陌生人"), "Lines");
        Assert.Equal((true, 0), (marker.GameObject.ActiveSelf, list.Entries.Count));
        handler.OnRecvChatMessage(Whisper(21, "伙伴"), "Lines");
        Assert.Contains("伙伴", Assert.Single(list.Entries).text);

        static ChatStruct Whisper(uint sender, string text)
        {
            var line = new ChatStruct(eChatMessageType.ePrivate) { channelID = ChatChannels.Private, msg = text };
            line.actorInfo.actorID = sender;
            line.TakeNewId();
            return line;
        }
    }

    /// <summary>
    /// A broadcast over the limit of 20 characters is not sent. One that goes has its brackets
    /// turned full-width, so that a typed link or tag is shown as text to those who read it. The
    /// player is at level 20, which does not hold it back.
    /// </summary>
    [Fact]
    public void ABroadcastIsEscapedAndALongOneIsNotSent()
    {
        (ChatMessageHandler handler, _) = ChatWindowWithList();
        ChatWindow window = ChatWindow.Instance!;
        var panel = new GameObject("ChatGuangBo");
        InputField input = new GameObject("ChatGuangBoInfo")
            .AddComponent<RectTransform>()
            .GameObject.AddComponent<InputField>();
        (window.ChatGuangBo, window.ChatGuangBoInfo) = (panel, input.GameObject);
        _ = Sent(9, 1);

        window.ChatGuangBoOpen();
        input.Content = new string('长', 21);
        window.ChatGuangBoBtnOk();
        Assert.Empty(Sent(9, 1));

        input.Content = "<a;点我;1;x;/><b>大</b>";
        window.ChatGuangBoBtnOk();
        string sent = Encoding.UTF8.GetString(Assert.Single(Sent(9, 1)).ReadBytes(1000));
        Assert.Contains("＜a;点我;1;x;/＞＜b＞大＜/b＞", sent);
        Assert.DoesNotContain("<", sent);
        Assert.False(panel.ActiveSelf);
    }

    /// <summary>
    /// The token is the clicked object's name in square brackets. [emot01] has 8 characters, so
    /// after two characters of text the caret stands at 10, and after the second emote at 18.
    /// </summary>
    [Fact]
    public void AnEmoteGoesOnTheEndOfTheTextWithTheCaretAfterIt()
    {
        ChatWindowWithList();
        ChatWindow window = ChatWindow.Instance!;
        InputField input = new GameObject("Input").AddComponent<RectTransform>().GameObject.AddComponent<InputField>();
        window.InputField = input;

        input.Content = "今晚";
        window.EmotClick(new GameObject("emot01"));
        Assert.Equal(("今晚[emot01]", 10), (input.Content, input.CaretPosition));
        window.EmotClick(new GameObject("emot02"));
        Assert.Equal(("今晚[emot01][emot02]", 18), (input.Content, input.CaretPosition));
    }

    /// <summary>
    /// The input shows short tokens, and the markup for each is kept apart until sending. The
    /// markup of [剑] is put in for its first occurrence only, so the one typed again stays plain,
    /// while both [emot01] become quad tags.
    /// </summary>
    [Fact]
    public void TokensTurnToMarkupOnSendingEmotesWhereverTheyStandOthersOnce()
    {
        ChatWindowWithList();
        ChatWindow window = ChatWindow.Instance!;
        InputField input = new GameObject("Input").AddComponent<RectTransform>().GameObject.AddComponent<InputField>();
        window.InputField = input;
        // The expected lines run well past 20 characters, so the limit from the settings is
        // raised.
        ChatSettings.GetChatSettings().InputLimit = 300;
        // A channel without a cool-down, open at any level.
        window.SetCurrentChannelMain(ChatChannels.Guild, force: true);
        _ = Sent(9, 1);

        window.OnZhuangBeiItemClick(7, "剑", "ff0000", "77");
        window.EmotClick(new GameObject("emot01"));
        input.Content += "[剑][emot01]";
        window.DOSend();
        Assert.Equal(
            "<a;[剑];ff0000;ZhuangBeiId,77;/><quad size=28 ani=emot01 />[剑]<quad size=28 ani=emot01 />",
            SentLine()
        );
        Assert.Equal("", input.Content);

        // The tokens went with the line, so the same text now goes as it stands.
        input.Content = "[剑]";
        window.DOSend();
        Assert.Equal("[剑]", SentLine());

        input.Content = "草稿";
        // A location is sent past the input, so the draft stays. With a y of -1 only the place's
        // name goes out.
        window.SendLocation(new Vector3(3f, -1f, 4f), "北门", 2);
        Assert.Equal(("北门", "草稿"), (SentLine(), input.Content));

        // The link carries the exact 2.5 and 3.5, while the label rounds halves to the even
        // number: 2 and 4.
        window.SendLocation(new Vector3(2.5f, 0f, 3.5f), "北门", 2);
        Assert.Equal(
            "<quad size=0 ani=xiaofeixie opera=XiaoFeiXie,2.5,3.5,2 /> <a;北门(2,4);1;WeiZhi,2.5,3.5,2;/>  ",
            SentLine()
        );
    }

    /// <summary>
    /// The window has a limit of 50 characters of its own: the settings allow 300 here, yet 51 stay
    /// in the input and nothing is sent, while 50 go.
    /// </summary>
    [Fact]
    public void ALineOfMoreThanFiftyCharactersStaysInTheInputUnsent()
    {
        ChatWindowWithList();
        ChatWindow window = ChatWindow.Instance!;
        InputField input = new GameObject("Input").AddComponent<RectTransform>().GameObject.AddComponent<InputField>();
        window.InputField = input;
        ChatSettings.GetChatSettings().InputLimit = 300;
        window.SetCurrentChannelMain(ChatChannels.Guild, force: true);
        _ = Sent(9, 1);

        string tooLong = new('长', 51);
        input.Content = tooLong;
        window.DOSend();
        Assert.Equal((0, tooLong), (Sent(9, 1).Count, input.Content));

        input.Content = new string('长', 50);
        window.DOSend();
        Assert.Equal((new string('长', 50), ""), (SentLine(), input.Content));
    }

    /// <summary>
    /// Return must not end the edit, whatever becomes of the line. The refused text stays in the
    /// input, so the second Return sends it once the channel has been changed to one that takes it.
    /// </summary>
    [Fact]
    public void ALineOnTheReturnKeyKeepsTheInputInTheEditWhetherItIsRefusedOrSent()
    {
        ChatWindowWithList();
        ChatWindow window = ChatWindow.Instance!;
        InputField input = new GameObject("Input").AddComponent<RectTransform>().GameObject.AddComponent<InputField>();
        (window.InputField, ChatSettings.GetChatSettings().InputLimit) = (input, 300);
        input.Submitted.AddListener(_ => window.DOSend());
        _ = Sent(9, 1);

        // Below level 80 the world refuses the line.
        window.SetCurrentChannelMain(ChatChannels.World, force: true);
        input.Content = "大家好";
        input.Focus();
        PressReturn();
        Assert.Equal((0, "大家好", true), (Sent(9, 1).Count, input.Content, TextInput.IsActive));

        window.SetCurrentChannelMain(ChatChannels.Guild, force: true);
        PressReturn();
        Assert.Equal(("大家好", "", true), (SentLine(), input.Content, TextInput.IsActive));
    }

    /// <summary>
    /// The key is held for one frame and then let go, so the next call is a new press and not a
    /// held key.
    /// </summary>
    private void PressReturn()
    {
        Step();
        InputFeed.SetKey(Key.Return, isDown: true);
        Step();
        InputFeed.SetKey(Key.Return, isDown: false);
        Step();
    }

    /// <summary>
    /// The count is renewed on a frame, hence the Step after each change. 20 - 5 leaves 15; 21
    /// characters are past the limit, and the panel shows a warning in place of a count.
    /// </summary>
    [Fact]
    public void TheBroadcastPanelCountsWhatIsLeftAndTurnsRedPastTheLimit()
    {
        ChatWindowWithList();
        ChatWindow window = ChatWindow.Instance!;
        InputField input = new GameObject("Info").AddComponent<RectTransform>().GameObject.AddComponent<InputField>();
        Text left = new GameObject("Left").AddComponent<Text>();
        (window.ChatGuangBo, window.ChatGuangBoInfo, window.stillNum) = (
            new GameObject("Panel"),
            input.GameObject,
            left.GameObject
        );
        window.ChatGuangBoOpen();
        input.Content = "五个字啊啊";
        Step();
        Assert.Equal("您还能够输入15个字", left.Content);
        input.Content = new string('长', 21);
        Step();
        Assert.Equal("<color=#ff0000>输入了超过20个字</color>", left.Content);
    }

    /// <summary>
    /// -5 marks LastChannel so that a write to it can be seen. An unforced switch to the shown
    /// channel leaves that mark alone, though the new-message object ends up off; a forced one
    /// writes LastChannel and sets the handler's channel.
    /// </summary>
    [Fact]
    public void ASwitchToTheShownChannelHappensOnlyWhenForced()
    {
        (ChatMessageHandler handler, _) = ChatWindowWithList();
        ChatWindow window = ChatWindow.Instance!;
        window.NewMessage = new GameObject("New");
        int shown = window.CurrentChannel;
        ChatInterface.LastChannel = -5;
        window.SetCurrentChannelMain(shown);
        Assert.Equal((-5, false), (ChatInterface.LastChannel, window.NewMessage.ActiveSelf));

        window.SetCurrentChannelMain(shown, force: true);
        Assert.Equal((shown, shown), (ChatInterface.LastChannel, handler.CurrentChannel));
    }

    /// <summary>
    /// A key that has a language text shows the text, and one without shows the key itself. A
    /// relation that was not registered falls back to relation_0. The call for 7 leaves the entry
    /// of 6 in place, so the calls add up.
    /// </summary>
    [Fact]
    public void ARelationShowsTheTextOfItsKeyAndAnUnknownOneThatOfTheDefault()
    {
        ChatInterface.UpdateChatActorRelation(5, "usErrCd");
        ChatInterface.InitChatActorRelationt([6], ["relation_3"]);
        ChatInterface.InitChatActorRelationt([7], ["relation_4"]);

        Assert.Equal(
            ("{0}冷却中", "relation_3", "relation_0"),
            (_chat.GetRelationTag(5), _chat.GetRelationTag(6), _chat.GetRelationTag(8))
        );
    }

    /// <summary>
    /// The broken handler is registered first, so its exception comes before the recording one has
    /// its turn. The failure is logged and goes no further: the line is stored and passed on all
    /// the same.
    /// </summary>
    [Fact]
    public void AHandlerThatFailsKeepsNoLineFromTheHandlersAfterIt()
    {
        ChatInterface.InitSysShowPos([8], [0], [0x20]);
        var broken = new GameObject("broken").AddComponent<BrokenHandler>();
        var heard = new GameObject("heard").AddComponent<HeardSystemLines>();
        foreach (ChatHandlerBase handler in (ChatHandlerBase[])[broken, heard])
        {
            ChatInterface.RegisterSystemMessageHandlers(handler);
            ChatInterface.RegisterChatMessageHandlers(handler);
        }

        _chat.HandleSystemMessage(0, 8, "公告", ChatChannels.System);
        Receive(Public(31, "大家好", broadcast: 0));
        Receive(Public(31, "又来了", broadcast: 0));
        Assert.Equal(["公告", "大家好", "又来了"], heard.Lines);
        Assert.Equal(["大家好", "又来了"], _chat.GetPublicChatMessageList(1)!.data.Select(line => line.msg));

        // Each way in is logged once, however often the handler fails on it.
        Log.Expect("the handler broke on a notice");
        Log.Expect("the handler broke on a line");
        Assert.False(Log.Contains("the handler broke"));
    }

    /// <summary>The service feeds a notice panel only while its handler is enabled, and only a panel that takes notices.</summary>
    [Fact]
    public void TheServiceFeedsOnlyEnabledHandlersOfPanelsThatTakeNotices()
    {
        ChatInterface.InitSysShowPos([5], [1], [0x01]);
        var notices = new GameObject("Notices");
        ChatHandlerTests.NoticePanel panel = notices.AddComponent<ChatHandlerTests.NoticePanel>();
        ChatSystemMessageHandler handler = notices.AddComponent<ChatSystemMessageHandler>();
        (handler.Panel, handler.showpos) = (panel, 0x01);
        var plain = new GameObject("Plain");
        ChatSystemMessageHandler refused = plain.AddComponent<ChatSystemMessageHandler>();
        (refused.Panel, refused.showpos) = (plain.AddComponent<RectTransform>(), 0x01);
        Step();

        _chat.LocalSystemMessage(0, 5, "开门了", 0);
        Assert.Equal(["开门了"], panel.Notices);

        // A notice that comes while the handler is off is lost to it: turning it on again brings
        // no replay.
        handler.Enabled = false;
        _chat.LocalSystemMessage(0, 5, "关门了", 0);
        handler.Enabled = true;
        _chat.LocalSystemMessage(0, 5, "又开了", 0);
        Assert.Equal(["开门了", "又开了"], panel.Notices);
    }

    /// <summary>
    /// Gives the text of the one public line sent since the last look; Assert.Single fails if none
    /// or more than one went out.
    /// </summary>
    private static string SentLine()
    {
        // Channel, payment and kind come first, then the text with its length.
        BinaryReader body = Assert.Single(Sent(9, 1));
        body.ReadBytes(3);
        return Encoding.UTF8.GetString(body.ReadBytes(body.ReadUInt16()));
    }

    /// <summary>A chat window whose handler shows every line as a one-line box.</summary>
    private static (ChatMessageHandler, CSGUIChatBoxList) ChatWindowWithList()
    {
        // The handler sits on an object below the window's, and the window is added last, when its
        // list and handler exist. Tests then reach the window through ChatWindow.Instance.
        var root = new GameObject("UIChatWindow").AddComponent<RectTransform>();
        var lines = new GameObject("Lines").AddComponent<RectTransform>();
        lines.Parent = root;
        CSGUIChatBoxList list = ChatLines.Under(lines);
        ChatMessageHandler handler = lines.GameObject.AddComponent<ChatMessageHandler>();
        handler.ChatBoxList = list;
        ChatWindow window = root.GameObject.AddComponent<ChatWindow>();
        window.ChatHandler = handler;
        return (handler, list);
    }

    /// <summary>
    /// Writes the sender's part, shared by public lines and whispers, in the order in which the
    /// packet carries it; the text must follow.
    /// </summary>
    private static Message Sender(Message message, uint id, string name) =>
        message.Int((int)id).Int(1).String(name).UShort(10).Byte(1).Byte(1).Int(0).Byte(0).Byte(0).Byte(0);

    private static Message Public(uint sender, string text, int broadcast) =>
        Sender(new Message(9, 1).UShort(0).Byte(1).Byte(broadcast), sender, $"玩家{sender}").String(text);

    private static Message Private(uint sender, string text) =>
        Sender(new Message(9, 3), sender, $"玩家{sender}").String(text);

    private static List<uint> SentPrivateTo() =>
        // Private lines go out as message 3.
        Sent(9, 3).ConvertAll(body => body.ReadUInt32());

    /// <summary>
    /// Records notices and chat lines in one list. Its event hooks are empty, so it hears something
    /// only after a test registers it.
    /// </summary>
    private sealed class HeardSystemLines : ChatHandlerBase
    {
        public List<string> Lines { get; } = [];

        public override void OnRecvSystemMessage(SystemMessage line, string handlerName) => Lines.Add(line.msg);

        public override void OnRecvChatMessage(ChatStruct line, string handlerName) => Lines.Add(line.msg);

        protected override void regEvent() { }

        protected override void unregEvent() { }
    }

    private sealed class BrokenHandler : ChatHandlerBase
    {
        public override void OnRecvSystemMessage(SystemMessage line, string handlerName) =>
            throw new InvalidOperationException("the handler broke on a notice");

        public override void OnRecvChatMessage(ChatStruct line, string handlerName) =>
            throw new InvalidOperationException("the handler broke on a line");

        protected override void regEvent() { }

        protected override void unregEvent() { }
    }
}
