/*
 * Drives ChatInterface's send path and checks which lines leave the client, which are refused and
 * what the player is told about them. A test sends a line, reads the outgoing packets through Sent
 * or SentTexts, feeds server answers in through Receive and reads the notices through SystemLines.
 * Reading empties the packet queue or the notice list, so an assertion covers what has happened
 * since the look before it, and the order of the looks matters. The link tests also move the clock
 * with Pass and call GameInterface.TimeoutCheckTick by hand, since the answer to a heartbeat
 * confirms the lines sent before it.
 */
using Corvid.SampleServer;
using Framework;
using GameCore;
using GameState;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class ChatSendTests : CombatTest
{
    /// <summary>
    /// Channel 1 alone has a cooldown, 10 s, so tests that must not meet it use channel 2 or a
    /// whisper. A line may hold 20 characters.
    /// </summary>
    private const string Settings = """
        {
          "MaxInput": 20,
          "MaxEmot": 5,
          "Channels": {
            "0": { "recv_channel": [0] },
            "1": { "recv_channel": [1], "cdtime": 10 },
            "2": { "recv_channel": [2] },
            "6": { "recv_channel": [6] }
          }
        }
        """;

    /// <summary>
    /// 21 characters, one more than MaxInput allows.
    /// </summary>
    private const string TooLong = "一二三四五六七八九十一二三四五六七八九十一";

    private readonly ChatInterface _chat;

    public ChatSendTests()
        : base(("packages/config.ab/rawsetting/chat_settings.chat.json", Settings))
    {
        PlayerAvatarModel.Instance().SetAttribute(new actor_attr { id = 9, level = 90 });
        _chat = new GameObject("GameModeManager").AddComponent<ChatInterface>();
        _chat.StartupApplication();
        ChatInterface.Initialize();
        // The refusals of the cooldown and of the length are chat lines here, so that the test can read them.
        ChatInterface.InitSysShowPos([4, 5], [0, 0], [0x20, 0x20]);
        // Lines are refused while the socket is disconnected, so the state is set by hand before a
        // test sends.
        NetworkManager.Instance.SocketState = NetworkManagerBase.eSocketHelperState.eCommunication;
        _ = Sent(0, 0);
    }

    [Fact]
    public void ALineThatCannotReachTheServerIsRefusedAndTold()
    {
        // A link that stops answering: a heartbeat leaves, and nothing comes back in the next six seconds.
        GameInterface.Instance().StartupApplication();
        GameInterface.StartTimeoutCheck(6f);
        Pass(6f);
        // Data has only just arrived, yet the tick leaves the client waiting: what counts is the
        // answer to the heartbeat.
        NetworkManager.Instance.LastRecvTime = Time.Real;
        GameInterface.TimeoutCheckTick();
        Assert.True(GameInterface.WaitingForResponse);
        Assert.True(ChatInterface.Req_SendPublicMsg(1, "还在", false));
        Assert.Equal([(1, 0, "还在")], SentTexts());
        Pass(6.5f);
        // Channel 1 is still cooling down here, 6.5 s into its 10, but the link is checked first,
        // so the player is told of the link and not of the seconds left.
        Assert.False(ChatInterface.Req_SendPublicMsg(1, "断了吗", false));
        Assert.Empty(SentTexts());
        ChatInterface.SetPrivateChatActorIdAndName(21, "甲");
        _chat.CurrentPrivateChatTarget = ChatActorInfo.Create(21, "甲");
        Assert.False(ChatInterface.Req_SendPrivateMsg("悄悄话"));
        // Each look at what was sent takes every packet off the queue, so each kind is looked at once it could be there.
        Assert.Empty(Sent(9, 3));

        // A closed connection is refused too, and neither refusal stamps the cooldown.
        NetworkManager.Instance.SocketState = NetworkManagerBase.eSocketHelperState.eDisconnected;
        Assert.False(ChatInterface.Req_SendPublicMsg(2, "队伍", false));
        Assert.Empty(SentTexts());
        Assert.Equal(Enumerable.Repeat(ChatInterface.LinkDownRefusal, 3), SystemLines());

        // Other traffic says nothing of what the client sends; an answer to the heartbeat shows the link live again,
        // and the refused line goes once the player sends it again.
        NetworkManager.Instance.SocketState = NetworkManagerBase.eSocketHelperState.eCommunication;
        NetworkManager.Instance.LastRecvTime = Time.Real;
        Pass(5f);
        Assert.False(ChatInterface.Req_SendPublicMsg(1, "断了吗", false));
        Assert.Equal([ChatInterface.LinkDownRefusal], SystemLines());
        Receive(new Message(0, 49).UInt(GameInterface.LastLatencySendUnixTime));
        // The last line that went out on channel 1 is 6.5 + 5 = 11.5 s old, past the cooldown. Had
        // the refusal 5 s ago set the stamp, this line would be refused.
        Assert.True(ChatInterface.Req_SendPublicMsg(1, "断了吗", false));
        Assert.Equal([(1, 0, "断了吗")], SentTexts());
    }

    /// <summary>
    /// The answer to a heartbeat confirms the lines sent before that heartbeat. The first line goes
    /// out 0.5 s before it and is covered; the whisper and the second team line go out 1 s after
    /// the answer and are left in doubt.
    /// </summary>
    [Fact]
    public void ALineSentIntoALinkThatIsThenFoundDeadIsToldOnceAndOneThatAnAnswerCoversIsNot()
    {
        GameInterface.Instance().StartupApplication();
        var timeouts = new List<float>();
        NetworkManager.Instance.SetOnSocketTimeoutDelegate((_, _, _, waited) => timeouts.Add(waited));
        GameInterface.StartTimeoutCheck(6f);
        Pass(6f);
        Assert.True(ChatInterface.Req_SendPublicMsg(2, "先到", false));
        Pass(0.5f);
        GameInterface.TimeoutCheckTick();
        // The answer to a heartbeat sent after the first line shows that the server has read it.
        Receive(new Message(0, 49).UInt(GameInterface.LastLatencySendUnixTime));
        Assert.False(GameInterface.WaitingForResponse);
        Pass(1f);
        Assert.True(ChatInterface.Req_SendPrivateMsg("后到", ChatActorInfo.Create(21, "甲")));
        Assert.True(ChatInterface.Req_SendPublicMsg(2, "<b>也后到</b>", false));
        Assert.Equal(2, SentTexts().Count);

        // Then nothing comes back: the lines that went out after the answer are told, once, however long the silence.
        for (int check = 0; check < 12; check++)
        {
            Pass(6f);
            GameInterface.TimeoutCheckTick();
        }
        // The time-out is reported more than once during the 72 s of silence, so telling the lines
        // once is not the result of a single report.
        Assert.True(timeouts.Count > 1);
        // The words are quoted with full-width brackets, so that typed markup is shown and not
        // applied.
        Assert.Equal(
            [$"{ChatInterface.LinkDownUnconfirmed}：后到", $"{ChatInterface.LinkDownUnconfirmed}：＜b＞也后到＜/b＞"],
            SystemLines()
        );
    }

    /// <summary>
    /// Covers three ends of a link, each with the game left inside the callback or after it. The
    /// lines still unconfirmed must outlive LeaveGameState, which empties the chat, and be told
    /// once after the next entry, when the local player is there again.
    /// </summary>
    [Theory]
    [InlineData("time-out", true)]
    [InlineData("reset", true)]
    [InlineData("close", true)]
    [InlineData("time-out", false)]
    [InlineData("reset", false)]
    public void LinesThatALinkMayHaveSwallowedStandInTheChatWithTheirWordsAfterTheReconnect(string end, bool isAtOnce)
    {
        // The scripts leave the game state when they hear that the link has ended, at once or a frame later, which
        // clears the chat and takes the local player away.
        GameInterface.Instance().StartupApplication();
        int ended = 0;
        void Leave()
        {
            _chat.LeaveGameState();
            PlayerAvatarControl.SetPlayerAvatar(null);
        }
        void Hear()
        {
            ended++;
            if (isAtOnce)
                Leave();
        }
        NetworkManager.Instance.SetOnSocketTimeoutDelegate((_, _, _, _) => Hear());
        NetworkManager.Instance.SetOnSocketErrorEventDelegate((_, _, _) => Hear());
        GameInterface.StartTimeoutCheck(6f);
        Pass(6f);
        GameInterface.TimeoutCheckTick();
        Assert.True(ChatInterface.Req_SendPublicMsg(2, "还在吗", false));
        Assert.True(ChatInterface.Req_SendPrivateMsg("<b>等我</b>", ChatActorInfo.Create(21, "甲")));
        string[] told =
        [
            $"{ChatInterface.LinkDownUnconfirmed}：还在吗",
            $"{ChatInterface.LinkDownUnconfirmed}：＜b＞等我＜/b＞",
        ];

        if (end == "time-out")
        {
            // Once the link is in doubt a line is refused, and stays in the input only until the game is left.
            Pass(6.5f);
            NetworkManager.Instance.LastRecvTime = Time.Real;
            GameInterface.TimeoutCheckTick();
            Assert.False(ChatInterface.Req_SendPublicMsg(2, "听得到吗", false));
            // The same words are refused twice and told once, which is why told grows by one
            // entry.
            Assert.False(ChatInterface.Req_SendPublicMsg(2, "听得到吗", false));
            told = [.. told, $"{ChatInterface.LinkDownRefusal}：听得到吗"];
            // The request went out before the lines, so its answer would not have covered them; none comes.
            while (ended == 0 && Time.Real < 60f)
            {
                Pass(6f);
                // Other data is made to look fresh before each check, so the unanswered heartbeat
                // alone has to end the link.
                NetworkManager.Instance.LastRecvTime = Time.Real;
                GameInterface.TimeoutCheckTick();
            }
        }
        else
        {
            NetErrorEvent error =
                end == "reset"
                    ? new(NetRet.NS_RET_RECV_END_ERROR, System.Net.Sockets.SocketError.ConnectionReset, "reset")
                    : new(NetRet.NS_RET_RECV_REMOTE_CLOSE, System.Net.Sockets.SocketError.SocketError, "closed");
            // SendMessageDelay only queues the event; OnUpdate delivers it, and with it runs Hear.
            MsgDispatcher.SendMessageDelay(
                GlobalEventType.SOCKET_ERROR_EVENT,
                [NetworkManager.Instance.GetNetWorkService(), error]
            );
            MsgDispatcher.Instance.OnUpdate();
            Log.Expect("OnSocketErrorEvent");
        }
        Assert.Equal(1, ended);
        // Only lines that were sent are counted, so this is 2 in the time-out case too, where told
        // holds 3.
        Log.Expect("2 chat lines went out after the last confirmed one");
        // A chat that is still there holds the lines at once, until the game is left, after the bare refusals of the
        // lines refused while the link was in doubt.
        Assert.Equal(isAtOnce ? [] : told, SystemLines().Where(line => line != ChatInterface.LinkDownRefusal));
        if (!isAtOnce)
            Leave();

        // The retry: a new link, then the world and the player; the chat that was cleared holds the lines again, once.
        NetworkManager.Instance.SocketState = NetworkManagerBase.eSocketHelperState.eCommunication;
        _chat.EnterGameState();
        // The new check runs and ticks before there is a local player, and nothing may be told
        // yet; the lines come with the first tick after the player is set.
        GameInterface.StartTimeoutCheck(6f);
        GameInterface.TimeoutCheckTick();
        Assert.Empty(SystemLines());
        PlayerAvatarControl.SetPlayerAvatar(Player);
        GameInterface.TimeoutCheckTick();
        Assert.Equal(told, SystemLines());
        Pass(1f);
        GameInterface.TimeoutCheckTick();
        Assert.Empty(SystemLines());
    }

    /// <summary>
    /// Times run from the start of the check: whisper at 6 s, team line at 6.5 s, sign at 7 s,
    /// reset at 7.15 s. The second argument lists the lines still unconfirmed at the reset,
    /// separated by a bar.
    /// </summary>
    [Theory]
    [InlineData("echo", "")]
    [InlineData("whisper refused", "大家好")]
    [InlineData("heartbeat", "")]
    [InlineData("check started again", "悄悄话|大家好")]
    [InlineData("nothing", "悄悄话|大家好")]
    public void WhateverShowsTheServerTookALineConfirmsItAndTheLinesBeforeIt(string shown, string unconfirmed)
    {
        // A whisper, then a line to the team; then one sign of the server's, and a reset 0.15 s after it.
        GameInterface.Instance().StartupApplication();
        NetworkManager.Instance.SetOnSocketErrorEventDelegate((_, _, _) => { });
        GameInterface.StartTimeoutCheck(6f);
        Pass(6f);
        Assert.True(ChatInterface.Req_SendPrivateMsg("悄悄话", ChatActorInfo.Create(21, "甲")));
        Pass(0.5f);
        Assert.True(ChatInterface.Req_SendPublicMsg(2, "大家好", false));
        Pass(0.5f);
        switch (shown)
        {
            // The echo names the later line, and confirms the whisper sent before it as well.
            case "echo":
                Receive(OwnLine(2, "大家好"));
                break;
            // An answer of 0 refuses the whisper but proves that it was read. It says nothing of
            // the team line sent after it.
            case "whisper refused":
                Receive(new Message(9, 7).Byte(0).Int(0));
                break;
            // This heartbeat leaves at 7 s, after both lines, so its answer covers both.
            case "heartbeat":
                GameInterface.TimeoutCheckTick();
                Receive(new Message(0, 49).UInt(GameInterface.LastLatencySendUnixTime));
                break;
            // Restarting the check on the same link is no sign from the server, so both lines stay
            // in doubt.
            case "check started again":
                GameInterface.StartTimeoutCheck(6f);
                break;
        }
        Pass(0.15f);
        EndTheLink(isReset: true);

        string[] told = [.. unconfirmed.Split('|', StringSplitOptions.RemoveEmptyEntries)];
        Assert.Equal(told.Select(text => $"{ChatInterface.LinkDownUnconfirmed}：{text}"), SystemLines());
        if (told.Length > 0)
            Log.Expect($"{told.Length} chat lines went out after the last confirmed one");
    }

    /// <summary>
    /// Two kinds of line have to survive leaving the game: one sent before the close and never
    /// confirmed, and one refused after it. Both belong to player 9, so an entry as player 10 in
    /// between neither shows nor discards them.
    /// </summary>
    [Fact]
    public void ALineRefusedOnceTheSocketIsDownIsToldWithItsWordsAfterTheGameIsLeftAndOnlyToWhoTypedIt()
    {
        // The scripts show the end of the link and keep the game until the player asks to try again.
        GameInterface.Instance().StartupApplication();
        // The callback does nothing, so the game state and its chat stay until Leave is called.
        NetworkManager.Instance.SetOnSocketErrorEventDelegate((_, _, _) => { });
        GameInterface.StartTimeoutCheck(6f);
        Assert.True(ChatInterface.Req_SendPrivateMsg("在吗", ChatActorInfo.Create(21, "甲")));
        EndTheLink(isReset: false);
        Log.Expect("1 chat lines went out");
        string[] told = [$"{ChatInterface.LinkDownUnconfirmed}：在吗", $"{ChatInterface.LinkDownRefusal}：我掉线了"];
        Assert.Equal(told[..1], SystemLines());

        // Return reaches the game after the socket is down: the line stays in the input, which leaving the game clears.
        Assert.False(ChatInterface.Req_SendPublicMsg(2, "我掉线了", false));
        // With the chat still there the refusal comes without the words; told holds the form with
        // them for after the next entry.
        Assert.Equal([ChatInterface.LinkDownRefusal], SystemLines());
        void Leave()
        {
            _chat.LeaveGameState();
            PlayerAvatarControl.SetPlayerAvatar(null);
        }
        // The player's id is set before the chat is entered and the tick comes last, because the
        // tick is what tells the kept lines and it needs the local player.
        void Enter(int player)
        {
            PlayerAvatarModel.Instance().SetAttribute(new actor_attr { id = player, level = 90 });
            NetworkManager.Instance.SocketState = NetworkManagerBase.eSocketHelperState.eCommunication;
            _chat.EnterGameState();
            GameInterface.StartTimeoutCheck(6f);
            PlayerAvatarControl.SetPlayerAvatar(Player);
            GameInterface.TimeoutCheckTick();
        }
        Leave();

        // Another player logs in on the same client and is told nothing of them; the one who typed them is, once.
        Enter(10);
        Assert.Empty(SystemLines());
        Leave();
        Enter(9);
        Assert.Equal(told, SystemLines());
        Leave();
        Enter(9);
        Assert.Empty(SystemLines());
    }

    /// <summary>
    /// The time left is cut down to whole seconds: 10 - 8.2 = 1.8 is told as 1, 10 - 2.9 = 7.1 as
    /// 7, and 10 - 9.5 = 0.5 counts as 0, which lets the line go.
    /// </summary>
    [Theory]
    [InlineData(8.2f, "您的发言过于频繁，请1秒后再试")]
    [InlineData(2.9f, "您的发言过于频繁，请7秒后再试")]
    [InlineData(9.5f, null)]
    public void ACooldownCountsWholeSecondsAndLessThanOneLeftLetsTheLineGo(float wait, string? refusal)
    {
        Assert.True(ChatInterface.Req_SendPublicMsg(1, "第一句", false));
        Pass(wait);
        Assert.Equal(refusal is null, ChatInterface.Req_SendPublicMsg(1, "第二句", false));

        string[] sent = refusal is null ? ["第一句", "第二句"] : ["第一句"];
        string[] refused = refusal is null ? [] : [refusal];
        Assert.Equal(sent, SentTexts().Select(line => line.Text));
        Assert.Equal(refused, SystemLines());
        if (refusal is null)
        {
            // The line that went renews the stamp.
            Assert.False(ChatInterface.Req_SendPublicMsg(1, "第三句", false));
            Assert.Equal(["您的发言过于频繁，请10秒后再试"], SystemLines());
        }
    }

    /// <summary>
    /// The cooldown text gets one value, the seconds, so a text that asks for {1} cannot be filled.
    /// The raw text is shown instead and the refusal stands.
    /// </summary>
    [Fact]
    public void ACooldownTextThatWantsMoreThanTheSecondsIsShownUnfilledAndTheLineIsStillRefused()
    {
        const string Key = "您的发言过于频繁，请{0}秒后再试";
        Language.langData.GetData()[Key] = new ConfigData.lang { cs_string = "请{1}秒后再试" };
        Assert.True(ChatInterface.Req_SendPublicMsg(1, "第一句", false));
        Pass(3f);
        Assert.False(ChatInterface.Req_SendPublicMsg(1, "第二句", false));
        Assert.False(ChatInterface.Req_SendPublicMsg(1, "第三句", false));

        Assert.Equal(["第一句"], SentTexts().Select(line => line.Text));
        Assert.Equal(["请{1}秒后再试", "请{1}秒后再试"], SystemLines());
        Log.Expect($"the language text {Key}");
        // Expect takes the matching entry off the log, so finding no other proves that two
        // failures were logged once.
        Assert.False(Log.Contains($"the language text {Key}"));
    }

    /// <summary>
    /// A paid line goes to channel 1 with the paid flag set, even when channel 2 was asked for, and
    /// skips the cooldown. The length limit still holds for it.
    /// </summary>
    [Fact]
    public void APaidLineGoesOnTheWorldDuringACooldownAndLeavesTheStampButNotPastTheLengthLimit()
    {
        Assert.True(ChatInterface.Req_SendPublicMsg(1, "普通", false));
        Pass(2f);
        Assert.True(ChatInterface.Req_SendPublicMsg(1, "喇叭", true));
        Assert.True(ChatInterface.Req_SendPublicMsg(2, "队伍里付费", true));
        Assert.False(ChatInterface.Req_SendPublicMsg(1, TooLong, true));

        Assert.Equal([(1, 0, "普通"), (1, 1, "喇叭"), (1, 1, "队伍里付费")], SentTexts());
        Assert.Equal(["chat_max_input_error"], SystemLines());
        Assert.False(ChatInterface.Req_SendPublicMsg(1, "又一句", false));
        Assert.Equal(["您的发言过于频繁，请8秒后再试"], SystemLines());
    }

    /// <summary>
    /// A line that starts with @ is a command: with TooLong behind the sign it has 22 characters
    /// and still goes, and the next one goes inside the cooldown.
    /// </summary>
    [Fact]
    public void ACommandSkipsEveryCheckAndIsStamped()
    {
        Assert.True(ChatInterface.Req_SendPublicMsg(1, "@" + TooLong, false));
        Assert.True(ChatInterface.Req_SendPublicMsg(1, "@再来", false));
        Assert.False(ChatInterface.Req_SendPublicMsg(1, "说话", false));
        // An empty line is refused without a notice; the one notice below belongs to the line
        // before it.
        Assert.False(ChatInterface.Req_SendPublicMsg(1, "", false));

        Assert.Equal(["@" + TooLong, "@再来"], SentTexts().Select(sent => sent.Text));
        Assert.Equal(["您的发言过于频繁，请10秒后再试"], SystemLines());
    }

    /// <summary>
    /// Typed lines on channels 1 and 6 need level 80; channel 2 is open below it. A refusal is
    /// written into the channel's own list and no packet leaves.
    /// </summary>
    [Theory]
    [InlineData(79, 6, false)]
    [InlineData(79, 1, false)]
    [InlineData(79, 2, true)]
    [InlineData(80, 6, true)]
    public void BelowLevelEightyTheWorldAndTheMapRefuseTypedLinesLocally(int level, int channel, bool isSent)
    {
        PlayerAvatarModel.Instance().SetAttribute(new actor_attr { id = 9, level = level });
        ChatMessageHandler handler = new GameObject("Lines").AddComponent<ChatMessageHandler>();
        handler.SetCurrentChannel(channel);

        Assert.Equal(isSent, handler.Req_SendAnyMessage("大家好", ChatMessageHandler.TypedLine, 0));
        (int, int, string)[] sent = isSent ? [(channel, 0, "大家好")] : [];
        string[] local = isSent ? [] : ["80级之前不可在区域及世界频道发言"];
        Assert.Equal(sent, SentTexts());
        Assert.Equal(local, _chat.GetPublicChatMessageList(channel)!.data.Select(line => line.msg));
    }

    /// <summary>
    /// The same rule applied by ChatInterface itself, without a ChatMessageHandler. At level 79 a
    /// paid line and one that starts with @ pass, and the paid one is sent with its flag set.
    /// </summary>
    [Theory]
    [InlineData(79, 1, false, false)]
    [InlineData(79, 6, false, false)]
    [InlineData(79, 1, true, true)]
    [InlineData(79, 2, false, true)]
    [InlineData(80, 1, false, true)]
    [InlineData(79, 1, false, true, "@一句命令")]
    public void ALineSentOutsideTheWindowMeetsTheSameLevelRuleButAPaidOneOrACommandGoes(
        int level,
        int channel,
        bool needMoney,
        bool isSent,
        string text = "大家好"
    )
    {
        PlayerAvatarModel.Instance().SetAttribute(new actor_attr { id = 9, level = level });

        Assert.Equal(isSent, ChatInterface.Req_SendPublicMsg(channel, text, needMoney));
        (int, int, string)[] sent = isSent ? [(needMoney ? 1 : channel, needMoney ? 1 : 0, text)] : [];
        string[] local = isSent ? [] : ["80级之前不可在区域及世界频道发言"];
        Assert.Equal(sent, SentTexts());
        Assert.Equal(local, _chat.GetPublicChatMessageList(channel)!.data.Select(line => line.msg));
    }

    /// <summary>
    /// A whisper waits in chat1 until the server answers. An answer of 1 files it under its partner
    /// and clears chat1; an answer of 0 files nothing and leaves it there, until the next whisper
    /// takes its place.
    /// </summary>
    [Fact]
    public void OnlyAPositiveAnswerFilesThePendingLineAndTheRecentListIsLeftAlone()
    {
        ChatInterface.SetPrivateChatActorIdAndName(21, "甲");
        _chat.CurrentPrivateChatTarget = ChatActorInfo.Create(21, "甲");
        int recent = _chat.RecentChatActorInfoList.Count;

        Assert.True(ChatInterface.Req_SendPrivateMsg("第一句"));
        Receive(new Message(9, 7).Byte(0).Int(0));
        Assert.Empty(_chat.GetPrivateChatMessageList()!.data);
        Assert.Equal("第一句", ChatInterface.chat1?.msg);

        Assert.True(ChatInterface.Req_SendPrivateMsg("第二句"));
        Receive(new Message(9, 7).Byte(0).Int(1));
        // A second positive answer finds nothing pending, so the line is not filed twice.
        Receive(new Message(9, 7).Byte(0).Int(1));
        Assert.Equal(["第二句"], _chat.GetPrivateChatMessageList()!.data.Select(line => line.msg));
        Assert.Null(ChatInterface.chat1);
        Assert.Equal(recent, _chat.RecentChatActorInfoList.Count);
    }

    /// <summary>
    /// The script's callback runs while the line is being sent and raises an error. The send still
    /// succeeds and the line stays pending, so the answer can file it.
    /// </summary>
    [Fact]
    public void APrivateLineIsKeptThoughTheChatScriptFailsOnHearingItWasSent()
    {
        State.DoString(
            """
            BrokenChat = {}
            function BrokenChat:OnPrivateSend(sent, id, name, text) error("the chat script broke") end
            """
        );
        ChatInterface.BindLua("BrokenChat");
        ChatInterface.SetPrivateChatActorIdAndName(21, "甲");
        _chat.CurrentPrivateChatTarget = ChatActorInfo.Create(21, "甲");

        Assert.True(ChatInterface.Req_SendPrivateMsg("第一句"));
        Log.Expect("the chat script broke");
        Receive(new Message(9, 7).Byte(0).Int(1));
        Assert.Equal(["第一句"], _chat.GetPrivateChatMessageList()!.data.Select(line => line.msg));
    }

    /// <summary>
    /// The error text ends with the line's words, so three sends give two distinct failures, and
    /// the repeated one must not be logged again.
    /// </summary>
    [Fact]
    public void EachDistinctFailureOfTheChatScriptIsLoggedOnce()
    {
        State.DoString(
            """
            BrokenChat = {}
            function BrokenChat:OnPrivateSend(sent, id, name, text) error("the chat script broke on " .. text) end
            """
        );
        ChatInterface.BindLua("BrokenChat");
        ChatInterface.SetPrivateChatActorIdAndName(21, "甲");
        _chat.CurrentPrivateChatTarget = ChatActorInfo.Create(21, "甲");
        foreach (string line in new[] { "一", "二", "一" })
            ChatInterface.Req_SendPrivateMsg(line);

        Log.Expect("the chat script broke on 一");
        Log.Expect("the chat script broke on 二");
        Assert.DoesNotContain(Log.Entries, entry =>
            entry.Kind == LogKind.Exception && entry.Text.Contains("the chat script broke")
        );
    }

    /// <summary>
    /// A refusal must leave chat1 alone: if the line of 21 characters took the place of the first,
    /// the answer would file words that never left.
    /// </summary>
    [Fact]
    public void ARefusedPrivateLineIsNotFiledByTheAnswerToTheLineBeforeIt()
    {
        ChatInterface.SetPrivateChatActorIdAndName(21, "甲");
        _chat.CurrentPrivateChatTarget = ChatActorInfo.Create(21, "甲");
        Assert.True(ChatInterface.Req_SendPrivateMsg("第一句"));
        Assert.False(ChatInterface.Req_SendPrivateMsg(TooLong));

        Receive(new Message(9, 7).Byte(0).Int(1));
        Assert.Equal(["第一句"], _chat.GetPrivateChatMessageList()!.data.Select(line => line.msg));
    }

    [Fact]
    public void APrivateLineForAGivenPartnerGoesToThemAndNotToTheOneChosenSince()
    {
        ChatInterface.SetPrivateChatActorIdAndName(21, "甲");
        _chat.CurrentPrivateChatTarget = ChatActorInfo.Create(21, "甲");
        // A voice line names the partner it was recorded for; the player may have chosen another by the time it goes.
        Assert.True(ChatInterface.Req_SendPrivateMsg("语音", ChatActorInfo.Create(22, "乙"), 1));

        (uint Id, string Name)[] sent =
        [
            .. Sent(9, 3)
                .Select(body =>
                    (body.ReadUInt32(), System.Text.Encoding.UTF8.GetString(body.ReadBytes(body.ReadUInt16())))
                ),
        ];
        Assert.Equal([(22u, "乙")], sent);
        Assert.Equal(22u, ChatInterface.chat2?.actorID);
    }

    /// <summary>
    /// The callback's error is logged and changes nothing else: the packet leaves and the call
    /// returns true.
    /// </summary>
    [Fact]
    public void APublicLineIsToldAsSentThoughTheChatScriptFailsOnHearingIt()
    {
        State.DoString(
            """
            DeafChat = {}
            function DeafChat:OnPublicSend(sent, channel) error("the chat script broke on channel " .. channel) end
            """
        );
        ChatInterface.BindLua("DeafChat");

        Assert.True(ChatInterface.Req_SendPublicMsg(2, "队伍里", false));
        Assert.Equal([(2, 0, "队伍里")], SentTexts());
        Log.Expect("the chat script broke on channel 2");
    }

    /// <summary>
    /// A customer service line goes out as an HTTP query and not as a game packet. The sender's
    /// copy is put in the All list locally, without an echo from the game server.
    /// </summary>
    [Fact]
    public void AVipLineGoesOverHttpWithItsTextIntactAndTheSenderSeesACopy()
    {
        using var server = new GameServer(new ServerOptions());
        ContentServer web = server.Get<ContentServer>();
        string? query = null;
        web.Route("/api", call =>
        {
            query = call.Query;
            return [];
        });
        AppDataModel.SetAppConfig(PropertiesReader.Load($"phpchat:{web.Address}"));
        PlayerAvatarModel
            .Instance()
            .SetAttribute(
                new actor_attr
                {
                    id = 9,
                    level = 90,
                    serverid = 3,
                    job = 2,
                }
            );
        // The text holds characters with a meaning in a query: a bare & would split the field, and
        // a space sent as + would come back as +, since UnescapeDataString does not turn it into a
        // space.
        const string Text = "a&b=c 中文+%";

        Assert.True(ChatInterface.Req_SendPublicMsg(ChatChannels.CustomerService, Text, false));
        // The route's handler sets the query on another thread, so it is read with Volatile.Read;
        // the wait ends after 10 s at the latest.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref query) is not null, TimeSpan.FromSeconds(10)));
        Dictionary<string, string> fields = query!
            .TrimStart('?')
            .Split('&')
            .Select(part => part.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => Uri.UnescapeDataString(pair[1]));
        Assert.Equal(
            ("player", "sendMsgToVip", "3", "9", Text),
            (fields["m"], fields["fn"], fields["serverid"], fields["actorid"], fields["content"])
        );
        Assert.Empty(SentTexts());

        var copy = Assert.IsType<ChatStruct>(Assert.Single(_chat.GetPublicChatMessageList(ChatChannels.All)!.data));
        Assert.Equal(
            (Text, ChatChannels.CustomerService, "", (byte)2, false),
            (copy.msg, (int)copy.channelID, copy.actorInfo.actorName, copy.actorInfo.icon, copy.actorInfo.IsGuangBo)
        );
    }

    /// <summary>The server sends the local player's own public line back.</summary>
    private static Message OwnLine(int channel, string text) =>
        new Message(9, 1)
            .UShort(0)
            .Byte(channel)
            .Byte(0)
            .Int(9)
            .Int(0)
            .String("我")
            .UShort(90)
            .Byte(1)
            .Byte(1)
            .Int(0)
            .Byte(0)
            .Byte(0)
            .Byte(0)
            .String(text);

    /// <summary>The connection reports a reset or a close, as its events reach the main thread.</summary>
    private void EndTheLink(bool isReset)
    {
        NetErrorEvent error = isReset
            ? new(NetRet.NS_RET_RECV_END_ERROR, System.Net.Sockets.SocketError.ConnectionReset, "reset")
            : new(NetRet.NS_RET_RECV_REMOTE_CLOSE, System.Net.Sockets.SocketError.SocketError, "closed");
        MsgDispatcher.SendMessageDelay(
            GlobalEventType.SOCKET_ERROR_EVENT,
            [NetworkManager.Instance.GetNetWorkService(), error]
        );
        MsgDispatcher.Instance.OnUpdate();
        Log.Expect("OnSocketErrorEvent");
    }

    /// <summary>Channel, paid flag and text of each public line sent since the last call.</summary>
    private static List<(int Channel, int Paid, string Text)> SentTexts() =>
        Sent(9, 1)
            .ConvertAll(body =>
            {
                (int channel, int paid) = (body.ReadByte(), body.ReadByte());
                body.ReadByte();
                return (channel, paid, System.Text.Encoding.UTF8.GetString(body.ReadBytes(body.ReadUInt16())));
            });

    /// <summary>
    /// Returns the notices in the system channel and empties it, so each call gives those added
    /// since the call before.
    /// </summary>
    private List<string> SystemLines()
    {
        Common.RefList<ChatMessageBase> lines = _chat.GetPublicChatMessageList(ChatChannels.System)!;
        List<string> texts = [.. lines.data.Select(line => line.msg)];
        lines.Clear();
        return texts;
    }
}
