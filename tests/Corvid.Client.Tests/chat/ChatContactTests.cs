/*
 * Checks how private chat partners are announced to the scripts and how their level is shown.
 * ChatInterface calls a Lua table bound by name, here one that writes each call into a list, and
 * that list is read back as one string. Whether a line is announced depends on the chosen partner
 * and on static state such as chatwinIsHide, so the order of the calls matters.
 */
using Corvid.Scripting;
using Framework;
using GameLogic.GUI;

namespace Corvid.Client.Tests;

public sealed class ChatContactTests : ScriptTest
{
    private readonly ChatInterface _chat;

    public ChatContactTests() => _chat = new GameObject("GameModeManager").AddComponent<ChatInterface>();

    [Fact]
    public void AnIncomingLineIsAnnouncedUnlessThePlayerIsReadingThatConversation()
    {
        LuaState lua = StartHost().State!;
        lua.DoString(
            """
            announced = {}
            ChatScripts = {}
            function ChatScripts:ShowXiaoXiTongZhi2(id, name) table.insert(announced, name .. id) end
            function ChatScripts:HideXiapXiTongZhi2() table.insert(announced, "-") end
            """
        );
        // The table is looked up by name, so the script that defines it must run first.
        ChatInterface.BindLua("ChatScripts");
        new GameObject("UIChatWindow").AddComponent<ChatWindow>();
        ChatInterface.SetPrivateChatActorIdAndName(21, "甲");

        // Partner 21 is chosen and the window is not hidden, so this line adds nothing. The next
        // adds 甲21 because the window is hidden, and the last adds 乙22 because 22 is not the
        // chosen partner.
        ChatInterface.AddNewReceiver(Line(21, "在看的"));
        ChatInterface.chatwinIsHide = true;
        ChatInterface.AddNewReceiver(Line(21, "藏起来时"));
        ChatInterface.chatwinIsHide = false;
        ChatInterface.AddNewReceiver(Line(22, "别人的"));
        Assert.Equal("甲21,乙22", lua.DoString<string>("return table.concat(announced, ',')"));

        // Only the other partner's line is unread; once it is read there is nothing to announce.
        _chat.RefreshTongZhi();
        _chat.mLianXiRenList[22].HasUnReadMsg = false;
        // With nothing unread the refresh calls the hide function instead, which adds the dash.
        _chat.RefreshTongZhi();
        Assert.Equal("甲21,乙22,乙22,-", lua.DoString<string>("return table.concat(announced, ',')"));
    }

    /// <summary>A partner whose level was never told, such as one who has not answered yet, shows no level rather than 0.</summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(45, "45")]
    public void APartnersRowAndDetailsShowALevelOnlyWhenItIsKnown(int level, string shown)
    {
        ChatActorInfo partner = ChatActorInfo.Create(31, "丙", level);
        ChatWindowActorListRecentItem row = new GameObject("Recent").AddComponent<ChatWindowActorListRecentItem>();
        row.LevelText = new GameObject("Level").AddComponent<CorvidEngine.UI.Text>();
        ChatWindowActorInfo details = new GameObject("Info").AddComponent<ChatWindowActorInfo>();
        details.LevelText = new GameObject("Level").AddComponent<CorvidEngine.UI.Text>();

        row.SetData(partner);
        details.RefreshChatStruct(partner);

        Assert.Equal((shown, shown), (row.LevelText.Content, details.LevelText.Content));
    }

    private static ChatStruct Line(uint sender, string text)
    {
        var line = new ChatStruct(eChatMessageType.ePrivate)
        {
            msg = text,
            channelID = ChatChannels.Private,
            actorInfo = ChatActorInfo.Create(sender, sender == 21 ? "甲" : "乙", 5),
        };
        line.TakeNewId();
        return line;
    }
}
