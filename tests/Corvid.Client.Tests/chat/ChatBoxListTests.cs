/*
 * Tests the chat list: how it sizes text, drops old boxes, inserts time stamps, and fills a box
 * from a chat message. The constructor writes the channel settings to disk, then builds a canvas
 * and a list, and adds a full box template and a stamp template made in code. Tests feed the list
 * through AppendText for plain lines or AppendChat for whole messages, then read the result from
 * Entries, which holds boxes and time stamps in one sequence.
 */
using Common;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;
using Framework;

namespace Corvid.Client.Tests;

public sealed class ChatBoxListTests : EngineTest
{
    /// <summary>
    /// A fixed time keeps the expected stamp texts the same on each run.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0);

    private readonly CSGUIChatBoxList _list;

    public ChatBoxListTests()
    {
        // The settings file is written before the list is built, and gives channel 1 an icon; the
        // voice and sender tests use that channel.
        string path = Path.Combine(GamePath.WritablePath, ChatSettings.cDataPath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var settings = new ChatSettings();
        settings.channel_settings.Add(1, new ChatSettings.Chat_requirement { icon = "world" });
        File.WriteAllBytes(path, settings.Encode());

        Canvas canvas = UiKit.CreateCanvas();
        RectTransform window = canvas.Add<RectTransform>(new Rect(0f, 0f, 600f, 600f), "UIChatWindow");
        _list = ChatLines.Under(window.Add<RectTransform>(new Rect(0f, 0f, 600f, 484f), "Lines"));
        _list.ChatPrefab.Add(FullBoxTemplate());
        _list.ChatTime = StampTemplate();
    }

    /// <summary>
    /// The constructor adds the full template last, so its index is the count less one, however
    /// many prefabs ChatLines.Under has put before it.
    /// </summary>
    private int FullBox => _list.ChatPrefab.Count - 1;

    /// <summary>
    /// The template's field starts 40 high, so both heights are set by ResetChildField. Two short
    /// lines and forty characters inside a colour tag stay at 100, while a hundred characters in
    /// one run need 168.
    /// </summary>
    [Theory]
    [InlineData("abc\nd", 100f)]
    [InlineData("<color=#fff>0123456789012345678901234567890123456789</color>", 100f)]
    [InlineData(
        "0123456789012345678901234567890123456789012345678901234567890123456789012345678901234567890123456789",
        168f
    )]
    public void TheTextFieldGetsRoomForARoughCountOfLines(string text, float height)
    {
        GameObject box = FullBoxTemplate();
        CSGUIChatBoxList.ResetChildField(box, text);
        Assert.Equal(height, ((RectTransform)box.Transform.Find("ChatField")!).SizeDelta.Y);
    }

    [Fact]
    public void AFullListLetsItsOldestBoxGoWithTheTimeStampBeforeIt()
    {
        _list.MaxEntry = 10;
        _list.AddChatTime("03-01 12:00");
        List<CSGUIChatBoxBase> boxes = [];
        for (int index = 0; index < 10; index++)
            boxes.Add(_list.AppendText(0, null, "Chat", $"第{index}句")!);
        // Ten boxes and one stamp make 11 entries with MaxEntry at 10, so a stamp does not use up
        // the room of a box.
        Assert.Equal(11, _list.Entries.Count);

        CSGUIChatBoxBase eleventh = _list.AppendText(0, null, "Chat", "第10句")!;
        // The oldest box is reused for the new line, so the same object moves from the front to
        // the end. The stamp before it goes too, which leaves ten entries.
        Assert.Same(boxes[0], eleventh);
        Assert.Equal([.. boxes[1..], eleventh], _list.Entries);
    }

    [Fact]
    public void PrivateLinesGetATimeStampWhenMoreThanTenMinutesHavePassed()
    {
        _list.CurrentChannel = ChatChannels.Private;
        // The gap is measured from the last stamped line, not from the line before. Minute 0 gets
        // a stamp, 5 gets none, 11 gets one although only 6 minutes follow the previous line, and
        // 12 gets none. The entries are then stamp, line, line, stamp, line, line, which puts the
        // stamps at 0 and 3.
        foreach (int minutes in new[] { 0, 5, 11, 12 })
            _list.AppendChat(FullBox, Line(ChatChannels.Private, "在吗", Noon.AddMinutes(minutes)));
        Assert.Equal([0, 3], Stamps());
        Assert.Equal(
            ["03-01\u00A012:00", "03-01\u00A012:11"],
            _list.Entries.OfType<ChatTimeScript>().Select(StampText).ToArray()
        );

        // Another channel shown in the window starts the count again.
        CSGUIChatBoxList.ForgetPreChatStruct();
        // Only two minutes after the last stamp, this line still gets one at index 6, because the
        // remembered line was cleared.
        _list.AppendChat(FullBox, Line(ChatChannels.Private, "在吗", Noon.AddMinutes(13)));
        Assert.Equal([0, 3, 6], Stamps());

        IEnumerable<int> Stamps() =>
            _list
                .Entries.Select((entry, index) => (entry, index))
                .Where(pair => pair.entry is ChatTimeScript)
                .Select(pair => pair.index);
        static string StampText(ChatTimeScript stamp) => ChatMarkup.AnyTag.Replace(stamp.text, "");
    }

    [Fact]
    public void AVoiceLineShowsItsLengthInAWideBubbleWithoutItsTag()
    {
        // The length in the tag, 7, becomes the label 7''. The tag is removed from the shown text
        // but stays in luaMsg.
        _list.AppendChat(FullBox, Line(1, "<v_o_i_c_e len=7 id=rec01 />你好", Noon));
        Step();
        var box = (CSGUIChatBox)_list.Entries[^1];
        Assert.Equal("7''", box.VoiceLength!.GetComponent<Text>()!.Content);
        Assert.True(box.Voice!.ActiveSelf);
        Assert.DoesNotContain("v_o_i_c_e", box.text);
        Assert.Contains("v_o_i_c_e", box.luaMsg);
        Assert.InRange(box.ChatBG!.RectTransform.SizeDelta.X, 250f, float.MaxValue);
    }

    /// <summary>
    /// Diamond levels map to sprites in steps: 4 gives index 2, both 3 and 2 give index 1, 1 gives
    /// index 0, and 0 hides the image, written here as -1. Server 0 hides the label, though its
    /// text is still filled in as s0.
    /// </summary>
    [Theory]
    [InlineData(5, 4, true, 2)]
    [InlineData(0, 3, false, 1)]
    [InlineData(0, 2, false, 1)]
    [InlineData(0, 1, false, 0)]
    [InlineData(0, 0, false, -1)]
    public void TheServerLabelAndTheDiamondFollowTheSender(int server, byte diamond, bool labelled, int sprite)
    {
        ChatStruct line = Line(1, "你好", Noon);
        line.actorInfo.serverID = server;
        line.actorInfo.SetVipMarks(diamond, 3);
        _list.AppendChat(FullBox, line);

        var box = (CSGUIChatBox)_list.Entries[^1];
        Text label = box.Transform.Find("top/serverName")!.GetComponent<Text>()!;
        Assert.Equal((labelled, $"<color=yellow>s{server}</color>"), (label.GameObject.ActiveSelf, label.Content));
        Assert.Equal(sprite >= 0, box.VipZhuanShi!.GameObject.ActiveSelf);
        if (sprite >= 0)
            Assert.Same(box.VipIcons[sprite], box.VipZhuanShi.Sprite);
    }

    [Fact]
    public void AFewLinesInTheChatWindowHangFromItsTop()
    {
        for (int index = 0; index < 3; index++)
            _list.AppendText(0, null, "Chat", $"第{index}句");
        Step();
        float[] heights = [.. _list.Entries.Select(entry => entry.ChatBoxRectTransform.Rect.Height)];
        // The lines must not fill the view, or the position check below would not show that a
        // short list hangs from the top.
        Assert.InRange(heights.Sum(), 1f, CSGUIChatBoxList.ChatWinScrollViewSize - 1f);
        // A box's position is its lower edge here, so the first box's position plus its height
        // reaches the top of the view.
        Assert.Equal(
            CSGUIChatBoxList.ChatWinScrollViewSize - heights[0],
            _list.Entries[0].ChatBoxRectTransform.AnchoredPosition.Y,
            0.01f
        );
        Assert.Equal(heights.Sum(), _list.Content!.Rect.Height, 0.01f);
    }

    private static ChatStruct Line(int channel, string text, DateTime received)
    {
        var line = new ChatStruct(eChatMessageType.ePublic)
        {
            channelID = (byte)channel,
            msg = text,
            receiveTime = received,
        };
        line.actorInfo.actorName = "红袖";
        return line;
    }

    /// <summary>A full box with a bubble, a voice entry, badges and a server label.</summary>
    private static GameObject FullBoxTemplate()
    {
        var root = new GameObject("line").AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(500f, 120f);
        // The box is disabled while its fields are still empty. It is enabled again only after
        // they are set and the root is inactive, so keep this order when adding a field.
        CSGUIChatBox box = root.GameObject.AddComponent<CSGUIChatBox>();
        box.Enabled = false;
        box.ChatBG = root.Add<Image>(new Rect(0f, 0f, 300f, 60f), "ChatBG");
        box.ChatField = root.Add<LinkImageText>(new Rect(0f, 0f, 400f, 40f), "ChatField");
        box.NameText = root.Add<Text>(new Rect(0f, 80f, 100f, 20f), "NameText");
        RectTransform top = root.Add<RectTransform>(new Rect(0f, 100f, 200f, 20f), "top");
        // The name and its parent "top" matter, because the label is looked up by the path
        // top/serverName.
        top.Add<Text>(new Rect(0f, 0f, 60f, 20f), "serverName");
        box.Voice = root.Add<RectTransform>(new Rect(0f, 0f, 200f, 30f), "Voice").GameObject;
        box.VoiceLength = box.Voice.Transform.Add<Text>(new Rect(0f, 0f, 60f, 30f), "VoiceLength").GameObject;
        box.VIP = root.Add<RectTransform>(new Rect(0f, 0f, 20f, 20f), "VIP").GameObject;
        box.VipZhuanShi = root.Add<Image>(new Rect(0f, 0f, 20f, 20f), "VipZhuanShi");
        // Three sprites are needed, since the sender test expects indexes 0 to 2.
        box.VipIcons =
        [
            .. Enumerable.Range(0, 3).Select(index => new Sprite(new Texture2D(4, 4) { Name = $"vip{index}" })),
        ];
        root.GameObject.SetActive(false);
        box.Enabled = true;
        return root.GameObject;
    }

    /// <summary>
    /// Builds the stamp with just its text field, and leaves it inactive like the full box.
    /// </summary>
    private static GameObject StampTemplate()
    {
        var root = new GameObject("time").AddComponent<RectTransform>();
        ChatTimeScript stamp = root.GameObject.AddComponent<ChatTimeScript>();
        stamp.ChatField = root.Add<LinkImageText>(new Rect(0f, 0f, 400f, 28f), "ChatField");
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
