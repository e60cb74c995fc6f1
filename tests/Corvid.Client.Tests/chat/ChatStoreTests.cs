/*
 * Exercises how private chat outlives a login: the contact list, one file per conversation
 * partner, the chat settings, and the component that holds them in memory. Some tests encode and
 * decode directly and damage the bytes in between. Others write through PrivateChatStore, load
 * with LoadLocalPricateChatMsg and look at the recent list. A login cycle is played as load,
 * messages, ClearMChatPrivateMessageLookup, then load again, and that order matters because the
 * clearing call also puts the lines held in memory into the store. The tests share the writable
 * path and the chat component that the constructor sets up.
 */
using Common;
using CorvidEngine.UI;
using Framework;
using GameLogic.GUI;

namespace Corvid.Client.Tests;

public sealed class ChatStoreTests : EngineTest
{
    /// <summary>
    /// The player's own id, distinct from the partner ids (11 and up), so a line sent by it counts
    /// as outgoing.
    /// </summary>
    private const int Me = 7;

    /// <summary>
    /// A fixed time on a whole second, so a stored time can be compared for exact equality after it
    /// is read back.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 5, 1, 12, 0, 0);

    private readonly ChatInterface _chat;

    /// <summary>
    /// The path is set first because the store and the settings are looked up beneath it. The
    /// static ChatInterface calls in the tests act on the component created here, so a test needs
    /// no further wiring between the two.
    /// </summary>
    public ChatStoreTests()
    {
        GamePath.WritablePath = Application.WritablePath + "/";
        _chat = new GameObject("GameModeManager").AddComponent<ChatInterface>();
    }

    [Fact]
    public void NamesWithTheSeparatorsReadBackAndADamagedContactCostsOnlyItself()
    {
        // The names hold both separators and also text that looks like an escape already. If the
        // percent sign were not escaped itself, "100%2D" would come back as "100-".
        string[] names = ["甲-乙;丙", "100%2D", "%;%3B-", "普通"];
        string text = ContactsFile.Format(
            names.Select((name, index) => new LianXiRenItem(1, (uint)(10 + index), name, 5, 2, Noon))
        );
        Assert.DoesNotContain("甲-", text);

        Log.Allow("cannot be read");
        // The broken prefix has no semicolon, so it runs into the first contact and spoils that
        // record, which is why the expected names start at index 1. The trailing "garbage;" is a
        // record of its own and costs no contact.
        List<LianXiRenItem> read = ContactsFile.Parse("1-x-broken-1-" + text + "garbage;");
        Assert.Equal(names[1..], read.ConvertAll(contact => contact.Name));
        Assert.Equal(names, ContactsFile.Parse(text).ConvertAll(contact => contact.Name));
        Assert.Equal(Noon, ContactsFile.Parse(text)[0].LastChatTime);
    }

    [Fact]
    public void DamagedSettingsAreToldOnceWithTheirFileAndTheDefaultsStandForWhatWasLost()
    {
        string path = Path.Combine(GamePath.WritablePath, ChatSettings.cDataPath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var settings = new ChatSettings { InputLimit = 300, EmoteLimit = 9 };
        settings.channel_settings.Add(1, new ChatSettings.Chat_requirement { cdtime = 10, recv_channel = [1] });
        byte[] whole = settings.Encode();
        // Losing the last six bytes takes both limits away but leaves channel 1 readable, so the
        // asserts below expect its cdtime of 10 next to the default limits rather than 300 and 9.
        File.WriteAllBytes(path, whole[..^6]);

        Assert.Equal(10, ChatSettings.Of(1)?.cdtime);
        Assert.Equal(
            (ChatSettings.DefaultInputLimit, ChatSettings.DefaultEmoteLimit),
            (ChatSettings.MaxInput, ChatSettings.MaxEmot)
        );
        // The file is whole again, yet the limit stays at its default: the settings are read once
        // and the same object is handed out afterwards.
        File.WriteAllBytes(path, whole);
        Assert.Equal(ChatSettings.DefaultInputLimit, ChatSettings.MaxInput);
        Assert.Same(ChatSettings.GetChatSettings(), ChatSettings.GetChatSettings());
        // Expect takes the matching entry out of the log, so the check after it would fail if the
        // damage had been reported a second time.
        Log.Expect($"The chat settings {ChatSettings.cDataPath} cannot be read");
        Assert.False(Log.Contains("chat settings"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void ALineCountThatDoesNotFitTheFileReadsNothing(int count)
    {
        byte[] bytes = ConversationFile.Encode([Line(11, "你好")]);
        // The file opens with its line count as a four-byte integer. Overwriting it with a
        // negative or an enormous value has to be refused before any line is added, so the list
        // stays empty.
        BitConverter.GetBytes(count).CopyTo(bytes, 0);
        List<ChatStruct> lines = [];
        Assert.Throws<FormatException>(() => ConversationFile.Read(bytes, lines));
        Assert.Empty(lines);
    }

    [Fact]
    public void AConversationFileKeepsTheLinesBeforeItsDamageAndPadsTheMarks()
    {
        ChatStruct first = Line(11, "第一", marks: [3]);
        byte[] bytes = ConversationFile.Encode([first, Line(Me, "第二")]);
        // Two short lines still fill 1024 bytes, because the encoder pads the file with zeros.
        Assert.Equal(1024, bytes.Length);

        List<ChatStruct> lines = [];
        ConversationFile.Read(bytes, lines);
        Assert.Equal(["第一", "第二"], lines.ConvertAll(line => line.msg));
        // One mark was written and two come back, the absent one as zero.
        Assert.Equal([3, 0], lines[0].actorInfo.vipinfo);
        Assert.Equal((11u, Noon), (lines[0].actorInfo.actorID, lines[0].receiveTime));

        // A string length that runs past the end of the file stops the read at the second line.
        int second = bytes.AsSpan().IndexOf("第二"u8);
        bytes[second - 1] = 0x7f;
        Array.Clear(bytes, second + 1, bytes.Length - second - 1);
        lines.Clear();
        // The slice is what makes the length overrun: 0x7f asks for 127 bytes and only 20 are
        // left. In the full padded array the zeros would have satisfied the read. The first line
        // was added before the exception and remains.
        Assert.Throws<EndOfStreamException>(() => ConversationFile.Read(bytes[..(second + 20)], lines));
        Assert.Equal(["第一"], lines.ConvertAll(line => line.msg));
    }

    [Fact]
    public void AStoredLineAndNamesAreReadBackAsBoundedAsReceivedOnes()
    {
        ChatStruct changed = Line(11, "<color=red>" + new string('长', 20_000));
        changed.actorInfo.actorName = new string('名', 5000);

        List<ChatStruct> lines = [];
        ConversationFile.Read(ConversationFile.Encode([changed]), lines);
        ChatStruct read = Assert.Single(lines);
        // The limit counts the visible characters and not the colour tag. The cut would lose a
        // closing tag, so one is added after the ellipsis.
        Assert.Equal("<color=red>" + new string('长', ChatText.LongestLine) + "…</color>", read.msg);
        Assert.Equal(new string('名', ChatText.LongestName) + "…", read.actorInfo.actorName);

        string contact = ContactsFile.Format([new LianXiRenItem(1, 11, "<b>" + new string('名', 5000), 5, 2, Noon)]);
        // In a contact's name the angle brackets become full-width characters, so they no longer
        // act as markup, and they count towards the limit: 3 characters of the tag plus 9 of the
        // name make 12 before the ellipsis.
        Assert.Equal("＜b＞" + new string('名', 9) + "…", Assert.Single(ContactsFile.Parse(contact)).Name);
    }

    [Fact]
    public void LoadingGoesPastDamageAndListsEveryPartnerWithLines()
    {
        Log.Allow("the store failed");
        var store = new PrivateChatStore(Me);
        // Each partner stands for one case: 11 has lines from both sides, 12 has none, 13 has only
        // the player's own, 14 repeats itself, and 15 is damaged below.
        store.WriteConversation(11, [Line(Me, "我先说"), Line(11, "你好"), Line(11, "再见")]);
        store.WriteConversation(12, []);
        store.WriteConversation(13, [Line(Me, "没人回")]);
        store.WriteConversation(14, [Line(14, "再见"), Line(14, "再见")]);
        store.WriteConversation(15, [Line(15, "坏了")]);
        string broken = Path.Combine(GamePath.WritablePath, "userData", $"{Me}", "PrivateChat", "15", "15");
        // Three bytes are too short even for the four-byte line count, so nothing of this
        // conversation can be recovered.
        File.WriteAllBytes(broken, [1, 0, 0]);
        store.WriteContacts([new LianXiRenItem(1, 11, "乙-丙", 5, 2, Noon)]);

        _chat.LoadLocalPricateChatMsg(Me);
        Assert.Equal([11u, 13u, 14u], Recent());
        Assert.Equal("乙-丙", _chat.mLianXiRenList[11].Name);
        // The recent entry for 11 takes its name from the partner's own stored line, not from the
        // contact "乙-丙". Partner 13 never wrote and has no contact, so the name is empty.
        Assert.Equal(("玩家11", ""), (_chat.FindRecent(11)!.actorName, _chat.FindRecent(13)!.actorName));

        // Lines that repeat are dropped within one conversation only.
        _chat.CurrentPrivateChatTarget = _chat.FindRecent(14);
        Assert.Equal(["再见"], Texts(_chat.GetPrivateChatMessageList()));
        _chat.CurrentPrivateChatTarget = _chat.FindRecent(11);
        Assert.Equal(["我先说", "你好", "再见"], Texts(_chat.GetPrivateChatMessageList()));

        // Logging in again, or as someone else, starts the list afresh.
        _chat.LoadLocalPricateChatMsg(Me);
        Assert.Equal([11u, 13u, 14u], Recent());
        // The next id has no stored files, so anything still listed would have leaked from the
        // previous player.
        _chat.LoadLocalPricateChatMsg(Me + 1);
        Assert.Empty(Recent());
        Assert.Empty(_chat.mLianXiRenList);
    }

    [Fact]
    public void AWhisperByNameFindsTheLatestContactOrAStoredPartnerAfterTheNextLogin()
    {
        var store = new PrivateChatStore(Me);
        store.WriteConversation(11, [Line(11, "你好")]);
        // This partner loads with an empty name, which is what makes the lookup of "" below worth
        // testing: it must give 0 and not 13.
        store.WriteConversation(13, [Line(Me, "没人回")]);
        store.WriteContacts([
            new LianXiRenItem(1, 12, "乙", 5, 2, Noon),
            new LianXiRenItem(1, 14, "乙", 5, 2, Noon.AddMinutes(1)),
        ]);
        _chat.LoadLocalPricateChatMsg(Me);

        // Contacts 12 and 14 share a name, and 14 wins because its last chat is one minute later.
        // "玩家11" has no contact and is found through the stored conversation. A name that matches
        // nobody gives 0.
        Assert.Equal(
            (14u, 11u, 0u, 0u),
            (
                ChatInterface.FindPrivatePartner("乙"),
                ChatInterface.FindPrivatePartner("玩家11"),
                ChatInterface.FindPrivatePartner(""),
                ChatInterface.FindPrivatePartner("丙")
            )
        );
    }

    [Fact]
    public void APartnerDroppedFromTheRecentListKeepsTheStoredHistory()
    {
        ChatInterface.MaxRecentPrivateChatActor = 1;
        _chat.LoadLocalPricateChatMsg(Me);
        _chat.HandelChatPrivateMessage(Line(11, "一"), false, null);
        _chat.HandelChatPrivateMessage(Line(12, "二"), false, null);
        _chat.HandelChatPrivateMessage(Line(13, "三"), false, null);
        _chat.HandelChatPrivateMessage(Line(11, "四"), false, null);
        // A known partner keeps its place when it writes again, so 11 standing after 13 shows that
        // it had been dropped and came back as a newcomer.
        Assert.Equal([13u, 11u], Recent());

        // Writing 11 after its return must not replace the history stored earlier, so "一" is still
        // there before "四". Partner 12 is never named in a write, yet its line is stored as well.
        _chat.WriteLocalChat(11);
        var store = new PrivateChatStore(Me);
        Assert.Equal(["一", "四"], store.ReadConversation(11).ConvertAll(line => line.msg));
        Assert.Equal(["二"], store.ReadConversation(12).ConvertAll(line => line.msg));
    }

    [Fact]
    public void ADeletedChatDoesNotComeBackAtTheNextLogin()
    {
        _chat.LoadLocalPricateChatMsg(Me);
        _chat.HandelChatPrivateMessage(Line(11, "你好"), false, null);
        _chat.HandelChatPrivateMessage(Line(12, "在吗"), false, null);
        // Stands in for leaving the game: the lines go to the store and memory is emptied, so the
        // list checked after the load comes from disk.
        _chat.ClearMChatPrivateMessageLookup();
        _chat.LoadLocalPricateChatMsg(Me);
        Assert.Equal([11u, 12u], Recent());

        new GameObject("UIChatWindow").AddComponent<ChatWindow>().DeleteChat(11);
        Assert.Equal([12u], Recent());
        // A second leave and login shows that the save on leaving does not write the deleted
        // conversation back.
        _chat.ClearMChatPrivateMessageLookup();
        _chat.LoadLocalPricateChatMsg(Me);
        Assert.Equal([12u], Recent());
        Assert.Empty(new PrivateChatStore(Me).ReadConversation(11));
    }

    // The store is read straight after the deletion, as a game that is killed there would leave it.
    [Theory]
    [InlineData(false, new uint[] { 12 })]
    [InlineData(true, new uint[0])]
    public void ADeletionIsInTheStoreBeforeTheGameIsLeft(bool deletesAll, uint[] contactsLeft)
    {
        _chat.LoadLocalPricateChatMsg(Me);
        foreach (uint partner in (uint[])[11, 12])
        {
            // The contact and the conversation are stored separately, and each call feeds one of
            // them. Both are needed because the test checks that deletion reaches both.
            ChatInterface.AddNewReceiver(Line(partner, "你好"));
            _chat.HandelChatPrivateMessage(Line(partner, "你好"), false, null);
        }
        _chat.ClearMChatPrivateMessageLookup();
        _chat.LoadLocalPricateChatMsg(Me);

        var window = new GameObject("UIChatWindow").AddComponent<ChatWindow>();
        if (deletesAll)
            window.ClearAllLianXiRen();
        else
            window.DeleteChat(11);
        var store = new PrivateChatStore(Me);
        Assert.Equal(contactsLeft, store.ReadContacts().ConvertAll(contact => contact.ActorId));
        Assert.Equal(contactsLeft, store.ListPartners());
    }

    [Fact]
    public void WhatThePlayerWroteToSomeoneWhoNeverAnsweredIsThereAfterTheNextLogin()
    {
        _chat.LoadLocalPricateChatMsg(Me);
        _chat.HandelChatPrivateMessage(Line(11, "你好"), false, null);
        ChatInterface.AddNewReceiver(Line(11, "你好"));
        ChatActorInfo stranger = ChatActorInfo.Create(20, "玩家20", 5);
        // The sender of an outgoing line is the player, so the line cannot tell whose conversation
        // it belongs to. The partner is passed alongside for that.
        _chat.HandelChatPrivateMessage(Line(Me, "在吗"), true, stranger);
        _chat.HandelChatPrivateMessage(Line(Me, "回个话"), true, stranger);
        // Writing to someone does not make them a contact, so after the next login this partner
        // can be found only through the conversation file.
        Assert.DoesNotContain(20u, _chat.mLianXiRenList.Keys);

        _chat.ClearMChatPrivateMessageLookup();
        _chat.LoadLocalPricateChatMsg(Me);
        Assert.Equal([11u, 20u], Recent());
        _chat.CurrentPrivateChatTarget = _chat.FindRecent(20);
        Assert.Equal(["在吗", "回个话"], Texts(_chat.GetPrivateChatMessageList()));
        _chat.CurrentPrivateChatTarget = _chat.FindRecent(11);
        Assert.Equal(["你好"], Texts(_chat.GetPrivateChatMessageList()));
    }

    [Fact]
    public void SomeoneWhoNeverAnsweredKeepsTheNameAndLevelThatTheWhisperGaveAfterTheNextLogin()
    {
        _chat.LoadLocalPricateChatMsg(Me);
        ChatInterface.SetCurrentChatExternal(20, 6, 2, null, "玩家20", 1, true);
        _chat.HandelChatPrivateMessage(Line(Me, "在吗"), true, _chat.CurrentPrivateChatTarget);
        _chat.ClearMChatPrivateMessageLookup();
        // Drops the current chat target too, so the name, level, icon and server checked below
        // must come from the file.
        _chat.ForgetPartner();

        _chat.LoadLocalPricateChatMsg(Me);
        ChatActorInfo partner = Assert.IsType<ChatActorInfo>(_chat.FindRecent(20));
        Assert.Equal(
            ("玩家20", 6, 2, 1),
            (partner.actorName, (int)partner.actorlevel, (int)partner.icon, partner.serverID)
        );
        Assert.Equal(20u, ChatInterface.FindPrivatePartner("玩家20"));
        // The partner's record sits in the padding, where a file of the older form has only zeros; one cut short costs
        // only itself.
        Assert.Null(ConversationFile.Read(ConversationFile.Encode([Line(Me, "在吗")]), []));
        byte[] bytes = ConversationFile.Encode([Line(Me, "在吗")], partner);
        int mark = bytes.AsSpan().IndexOf(BitConverter.GetBytes(ConversationFile.PartnerMark));
        List<ChatStruct> lines = [];
        // Eight bytes from the start of the mark leave the record unfinished. The partner is then
        // null, while the chat line stored ahead of it is still read.
        Assert.Null(ConversationFile.Read(bytes[..(mark + 8)], lines));
        Assert.Equal("在吗", Assert.Single(lines).msg);

        // So does one whose name's length is not a number at all, past the mark, the id and the level.
        bytes.AsSpan(mark + 10, 5).Fill(0xFF);
        lines.Clear();
        Assert.Null(ConversationFile.Read(bytes, lines));
        Assert.Equal("在吗", Assert.Single(lines).msg);
    }

    [Fact]
    public void ANewPartnerTakesWhatTheirContactKnowsOfThem()
    {
        _chat.LoadLocalPricateChatMsg(Me);
        _chat.mLianXiRenList[20] = new LianXiRenItem(3, 20, "玩家20", 37, 4, Noon);
        // Level and icon are passed as 0, meaning unknown, so the contact's 37 and 4 fill them in,
        // and its job 3 comes along.
        ChatInterface.SetCurrentChatExternal(20, 0, 0, null, "玩家20", 1, true);
        ChatActorInfo partner = Assert.IsType<ChatActorInfo>(_chat.FindRecent(20));
        Assert.Equal((37, 4, 3), ((int)partner.actorlevel, (int)partner.icon, partner.Job));

        // What the caller knows stands.
        _chat.mLianXiRenList[21] = new LianXiRenItem(3, 21, "玩家21", 37, 4, Noon);
        ChatInterface.SetCurrentChatExternal(21, 40, 5, null, "玩家21", 1, true);
        Assert.Equal((40, 5), ((int)_chat.FindRecent(21)!.actorlevel, (int)_chat.FindRecent(21)!.icon));

        // The chat window's choice of a partner gives an id and, at most, a name.
        var window = new GameObject("UIChatWindow").AddComponent<GameLogic.GUI.ChatWindow>();
        window.ButtonList = [.. Enumerable.Range(0, 7).Select(_ => new GameObject("Tab").AddComponent<Button>())];
        _chat.mLianXiRenList[22] = new LianXiRenItem(2, 22, "玩家22", 51, 6, Noon);
        // The name is left empty on purpose, so "玩家22" can only come from the contact. The id has
        // to be set before the partner is chosen by it.
        ChatInterface.SetPrivateChatActorIdAndName(22, "");
        Assert.True(ChatInterface.SetCurrentChatByActorID(22));
        ChatActorInfo chosen = Assert.IsType<ChatActorInfo>(_chat.FindRecent(22));
        Assert.Equal(("玩家22", 51, 6, 2), (chosen.actorName, (int)chosen.actorlevel, (int)chosen.icon, chosen.Job));
    }

    [Fact]
    public void LinesThatArriveBeforeTheStoreLoadsFollowTheStoredOnesAndAreSavedWithThem()
    {
        var store = new PrivateChatStore(Me);
        store.WriteConversation(11, [Line(11, "一"), Line(11, "二")]);
        // These arrive while memory holds nothing from the store. Loading has to put the stored
        // lines ahead of "三" without discarding it, and has to keep partner 12, who has no file.
        _chat.HandelChatPrivateMessage(Line(11, "三"), false, null);
        _chat.HandelChatPrivateMessage(Line(12, "新来的"), false, null);

        _chat.LoadLocalPricateChatMsg(Me);
        Assert.Equal([11u, 12u], Recent());
        _chat.CurrentPrivateChatTarget = _chat.FindRecent(11);
        Assert.Equal(["一", "二", "三"], Texts(_chat.GetPrivateChatMessageList()));

        _chat.ClearMChatPrivateMessageLookup();
        Assert.Equal(["一", "二", "三"], store.ReadConversation(11).ConvertAll(line => line.msg));
        Assert.Equal(["新来的"], store.ReadConversation(12).ConvertAll(line => line.msg));
    }

    [Fact]
    public void AFullContactListMakesRoomOnlyForANewcomerByDroppingTheLongestSilent()
    {
        // Every contact has been silent for a while, number 30 the longest.
        DateTime now = Time.LocalNow;
        // Id 20, for example, was last heard 80 minutes ago. Without the exception for 30, id 1 at
        // 99 minutes would be the longest silent, so dropping by position in the list would not
        // pass unnoticed.
        for (uint id = 1; id <= ChatInterface.MaxContacts; id++)
            _chat.mLianXiRenList[id] = new LianXiRenItem(
                1,
                id,
                $"玩家{id}",
                5,
                1,
                now.AddMinutes(id == 30 ? -500 : -100 + (int)id)
            );

        // Contact 20 is already listed, so no room is needed and even the longest silent contact
        // stays.
        ChatInterface.AddNewReceiver(Line(20, "老朋友"));
        Assert.Equal(ChatInterface.MaxContacts, _chat.mLianXiRenList.Count);
        Assert.Contains(30u, _chat.mLianXiRenList.Keys);

        // Id 51 lies outside the ids filled in above, which makes it a newcomer to a full list.
        ChatInterface.AddNewReceiver(Line(51, "新朋友"));
        Assert.Equal(ChatInterface.MaxContacts, _chat.mLianXiRenList.Count);
        Assert.DoesNotContain(30u, _chat.mLianXiRenList.Keys);
        Assert.True(_chat.mLianXiRenList[51].HasUnReadMsg);
    }

    [Fact]
    public void AConversationIsStoredAsItsLastFiftyLinesAndLoadsWhole()
    {
        ChatStruct[] sixty = [.. Enumerable.Range(0, 60).Select(number => Line(11, $"第{number}句"))];
        new PrivateChatStore(Me).WriteConversation(11, sixty);

        _chat.LoadLocalPricateChatMsg(Me);
        _chat.CurrentPrivateChatTarget = _chat.FindRecent(11);
        List<string> loaded = Texts(_chat.GetPrivateChatMessageList());
        Assert.Equal(50, loaded.Count);
        Assert.Equal(("第10句", "第59句"), (loaded[0], loaded[^1]));
    }

    [Fact]
    public void ARecentPartnerWhoWritesAgainStaysInPlaceAndCountsTheLine()
    {
        _chat.LoadLocalPricateChatMsg(Me);
        _chat.HandelChatPrivateMessage(Line(11, "一"), false, null);
        _chat.HandelChatPrivateMessage(Line(12, "二"), false, null);
        _chat.HandelChatPrivateMessage(Line(11, "三"), false, null);

        Assert.Equal([11u, 12u], Recent());
        Assert.Equal(
            (2, 1),
            (_chat.FindRecent(11)!.totalPrivateChat_Count, _chat.FindRecent(12)!.totalPrivateChat_Count)
        );
    }

    /// <summary>
    /// Keeps the order of the list, so the tests check the position of each partner as well as
    /// their presence.
    /// </summary>
    private List<uint> Recent() => _chat.RecentChatActorInfoList.data.ConvertAll(partner => partner.actorID);

    /// <summary>
    /// Fails the test if there is no list for the current target, and passes over entries that are
    /// not ChatStruct.
    /// </summary>
    private static List<string> Texts(RefList<ChatMessageBase>? lines) =>
        [.. Assert.IsType<RefList<ChatMessageBase>>(lines).data.OfType<ChatStruct>().Select(line => line.msg)];

    /// <summary>
    /// Builds a private line whose sender's name follows from the id, 11 giving "玩家11", so tests
    /// can predict the name that loading recovers. Every line carries the same time, so the order
    /// expected in the tests is the order of writing or arrival.
    /// </summary>
    private static ChatStruct Line(uint sender, string text, byte[]? marks = null)
    {
        var line = new ChatStruct(eChatMessageType.ePrivate)
        {
            msg = text,
            channelID = ChatChannels.Private,
            receiveTime = Noon,
            actorInfo = ChatActorInfo.Create(sender, $"玩家{sender}", 5),
        };
        line.actorInfo.SetVipMarks(marks ?? [0, 0]);
        line.TakeNewId();
        return line;
    }
}
