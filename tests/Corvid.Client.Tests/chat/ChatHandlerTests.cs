/*
 * Checks how chat lines and system notices get from a handler to what the player sees: a notice
 * panel, the chat window's list or the bottom panel. The constructor loads colours and channel
 * settings before it calls Initialize. The tests then call OnRecvChatMessage or
 * OnRecvSystemMessage directly with the handler's own name, after setting static switches where
 * they need them. The results are read from the list entries, the voice pools or the recorded
 * notices.
 */
using CorvidEngine.UI;
using CSGUI;
using Framework;
using GameLogic.GUI;

namespace Corvid.Client.Tests;

public sealed class ChatHandlerTests : ClientTest
{
    /// <summary>
    /// Records the message text of each notice it is given and drops the box type, icon and sender.
    /// </summary>
    internal sealed class NoticePanel : Behaviour, ChatSystemMessageReceiver
    {
        public List<string> Notices { get; } = [];

        public void OnRecvSystemMessage(int boxType, string? iconName, string? sender, string message) =>
            Notices.Add(message);
    }

    public ChatHandlerTests()
    {
        // Colour 0 is 1, 0.5, 0, 1, which the link test expects back as FF8000FF, since half of
        // 255 rounds up to 128, or 80 in hex.
        UseContent(
            ("packages/config.ab/setting/color_alias.colors.json", """{ "0": [1, 0.5, 0, 1] }"""),
            (
                "packages/config.ab/rawsetting/chat_settings.chat.json",
                """{ "Channels": { "0": { "recv_channel": [0] } } }"""
            )
        );
        ColorSettings.Instance().StartupApplication();
        new GameObject("GameModeManager").AddComponent<ChatInterface>().StartupApplication();
        ChatInterface.Initialize();
    }

    /// <summary>A notice reaches every panel that shares one of its show bits, with its links as plain coloured names.</summary>
    [Fact]
    public void NoticesReachThePanelsOfTheirShowBitsWithTheirLinksFlattened()
    {
        (ChatSystemMessageHandler handler, NoticePanel panel)[] panels = [Panel(0x01), Panel(0x20), Panel(0x02)];
        // Bits 0x21 are 0x01 and 0x20. The panel of 0x01 and the panel of 0x20 each share one and
        // get the notice, while 0x02 shares none.
        var notice = new SystemMessage(0, "拾得 <a;铁剑;0;item=3;/> 一把") { show_pos = 0x21 };

        foreach ((ChatSystemMessageHandler handler, _) in panels)
            handler.OnRecvSystemMessage(notice, handler.Name);

        Assert.Equal(["拾得 <color=#FF8000FF>铁剑</color> 一把"], panels[0].panel.Notices);
        Assert.Equal(panels[0].panel.Notices, panels[1].panel.Notices);
        Assert.Empty(panels[2].panel.Notices);
    }

    /// <summary>The bottom panel keeps out broadcasts and the channels it does not show, and queues the recordings it shows.</summary>
    [Fact]
    public void TheBottomPanelKeepsOutBroadcastsAndQueuesRecordings()
    {
        // The second list holds a flag for each channel in the first: the bottom panel shows
        // channel 1 and not 2. Auto-play is on for both, so the empty pool of channel 2 comes from
        // the panel's filter.
        ChatInterface.InitButtomChanelSetDic([1, 2], [1, 0]);
        ChatInterface.InitAutoPlaySetting([1, 2], [1, 1], 0);
        CSGUIChatBoxList list = BottomList();
        ChatSimpleMessageHandler handler = list.GameObject.AddComponent<ChatSimpleMessageHandler>();
        handler.ChatBoxList = list;

        // Only the first row passes: the second is a broadcast on a channel that is shown, the
        // third an ordinary line on one that is not.
        foreach (
            (byte channel, bool broadcast, string text) in (ReadOnlySpan<(byte, bool, string)>)
                [
                    (1, false, "<v_o_i_c_e len=2 id=rec1 />你好"),
                    (1, true, "<v_o_i_c_e len=2 id=rec2 />广播"),
                    (2, false, "<v_o_i_c_e len=2 id=rec3 />"),
                ]
        )
        {
            var line = new ChatStruct(eChatMessageType.ePublic) { channelID = channel, msg = text };
            line.actorInfo.IsGuangBo = broadcast;
            handler.OnRecvChatMessage(line, handler.Name);
        }

        Assert.Contains("你好", Assert.Single(list.Entries).text);
        Assert.Equal(["rec1"], ChatInterface.VoiceAutoPlayPool[1]);
        Assert.Empty(ChatInterface.VoiceAutoPlayPool[2]);
    }

    /// <summary>While the reader has scrolled a long chat back, new lines are counted and not shown.</summary>
    [Fact]
    public void LinesThatComeWhileTheWindowIsScrolledBackAreCounted()
    {
        CSGUIChatBoxList list = BottomList();
        // BottomList names its object BottomPanel. The handler gets its name with each line, and
        // under another name it is treated as a list of the window, which can be scrolled back.
        list.GameObject.Name = "Lines";
        ChatSimpleMessageHandler handler = list.GameObject.AddComponent<ChatSimpleMessageHandler>();
        handler.ChatBoxList = list;
        ChatWindow window = new GameObject("UIChatWindow")
            .AddComponent<RectTransform>()
            .GameObject.AddComponent<ChatWindow>();
        window.ScrollContent = new GameObject("Content").AddComponent<RectTransform>();
        window.ScrollContent.SizeDelta = new Vector2(400f, 600f);

        ChatSimpleMessageHandler.IsNotAppendChatBox = true;
        foreach (string text in (string[])["一", "二", "三"])
            handler.OnRecvChatMessage(Line(text), handler.Name);
        Assert.Equal(3, ChatSimpleMessageHandler.NewMessageNum);
        Assert.Empty(list.Entries);

        ChatSimpleMessageHandler.IsNotAppendChatBox = false;
        // The first line after the switch goes off sets the count to 0 and is the only one in the
        // list: the three counted lines are not added afterwards.
        handler.OnRecvChatMessage(Line("四"), handler.Name);
        Assert.Equal(0, ChatSimpleMessageHandler.NewMessageNum);
        Assert.Contains("四", Assert.Single(list.Entries).text);

        static ChatStruct Line(string text)
        {
            var line = new ChatStruct(eChatMessageType.ePublic) { channelID = 1, msg = text };
            line.TakeNewId();
            return line;
        }
    }

    /// <summary>
    /// A notice shows in the window's system and all tabs, marked as a tip or a system line by its title, and in the
    /// bottom panel under a label: the fixed one while the window shows the system tab, the scripts' one otherwise.
    /// </summary>
    [Fact]
    public void NoticesShowInTheWindowsTabsAndUnderALabelInTheBottomPanel()
    {
        // The three lists are read side by side, so types 1, 2 and 3 each get their own title and
        // the show bit 0x20.
        ChatInterface.InitSysShowPos([1, 2, 3], [1, 2, 3], [0x20, 0x20, 0x20]);
        ChatInterface.InitButtomChanelSetDic([0], [1]);
        // Type 2 gets no name, and it is the one the bottom panel leaves out: 乙 is in neither of
        // the lists expected there.
        ChatInterface.ChangeShowNoticeTypeName([1, 3], ["公告", "杂"]);
        var windowHandler = new GameObject("WindowLines").AddComponent<ChatMessageHandler>();
        ChatWindow window = new GameObject("UIChatWindow")
            .AddComponent<RectTransform>()
            .GameObject.AddComponent<ChatWindow>();
        // The window's current tab is the CurrentChannel of this handler, which the loop changes.
        // The labels in the bottom panel depend on it too.
        window.ChatHandler = windowHandler;
        CSGUIChatBoxList windowList = ChatLines.Under(new GameObject("Lines").AddComponent<RectTransform>());
        // ChatLines puts one template in all three prefab slots, so icons added to slot 0 before a
        // line is built are there for each slot.
        GameObject template = windowList.ChatPrefab[0];
        CSGUIChatBoxSimple marked = template.GetComponent<CSGUIChatBoxSimple>()!;
        (marked.ChannelIconSys, marked.ChannelIconTiShi) = (Child(template, "Sys"), Child(template, "TiShi"));
        ChatSimpleMessageHandler inWindow = windowList.GameObject.AddComponent<ChatSimpleMessageHandler>();
        inWindow.ChatBoxList = windowList;
        CSGUIChatBoxList bottomList = BottomList();
        ChatSimpleMessageHandler inBottom = bottomList.GameObject.AddComponent<ChatSimpleMessageHandler>();
        inBottom.ChatBoxList = bottomList;

        string[] shownInBottomWhileSystem = ["<color=#00CC66>【系】</color>甲", "<color=#00CC66>【未知】</color>丙"];
        string[] shownInBottomOtherwise = ["<color=#00CC66>【公告】</color>甲", "<color=#00CC66>【杂】</color>丙"];
        foreach (
            (int tab, string[] inWindowTexts, string[] inBottomTexts) in (ReadOnlySpan<(int, string[], string[])>)
                [
                    (ChatChannels.System, ["甲", "乙", "丙"], shownInBottomWhileSystem),
                    (ChatChannels.World, [], shownInBottomOtherwise),
                    (ChatChannels.All, ["甲", "乙", "丙"], shownInBottomOtherwise),
                ]
        )
        {
            windowHandler.CurrentChannel = tab;
            // The lists are shared by the three tabs, so they are emptied, or the lines of the
            // last tab would be counted again.
            windowList.Clear();
            bottomList.Clear();
            foreach ((byte type, string text) in (ReadOnlySpan<(byte, string)>)[(1, "甲"), (2, "乙"), (3, "丙")])
            {
                var notice = new SystemMessage(type, text) { show_pos = 0x20 };
                inWindow.OnRecvSystemMessage(notice, inWindow.Name);
                inBottom.OnRecvSystemMessage(notice, inBottom.Name);
            }

            Shows(inWindowTexts, windowList);
            Shows(inBottomTexts, bottomList);
            if (inWindowTexts.Length > 0)
            {
                // Only the notice of title 2 is marked as a tip.
                Assert.Equal(
                    [false, true, false],
                    windowList.Entries.Select(box => ((CSGUIChatBoxSimple)box).ChannelIconTiShi!.ActiveSelf)
                );
                Assert.Equal(
                    [true, false, true],
                    windowList.Entries.Select(box => ((CSGUIChatBoxSimple)box).ChannelIconSys!.ActiveSelf)
                );
            }
        }

        // The list may colour a line as a whole.
        static void Shows(string[] texts, CSGUIChatBoxList list)
        {
            // The count is checked first because the loop looks only at the expected texts and
            // would miss extra lines.
            Assert.Equal(texts.Length, list.Entries.Count);
            for (int index = 0; index < texts.Length; index++)
                Assert.Contains(texts[index], list.Entries[index].text);
        }

        static GameObject Child(GameObject parent, string name)
        {
            var child = new GameObject(name);
            child.Transform.Parent = parent.Transform;
            return child;
        }
    }

    private static CSGUIChatBoxList BottomList() =>
        ChatLines.Under(new GameObject("BottomPanel").AddComponent<RectTransform>());

    private (ChatSystemMessageHandler, NoticePanel) Panel(int showpos)
    {
        // The show bits are in the name, so the three panels are called Notices1, Notices32 and
        // Notices2.
        var gameObject = new GameObject($"Notices{showpos}");
        NoticePanel panel = gameObject.AddComponent<NoticePanel>();
        ChatSystemMessageHandler handler = gameObject.AddComponent<ChatSystemMessageHandler>();
        (handler.Panel, handler.showpos) = (panel, showpos);
        // The step comes after Panel and showpos are set, so the handler has both when it first
        // runs.
        Step();
        return (handler, panel);
    }
}
