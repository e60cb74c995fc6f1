using Framework;

namespace Corvid.Client.Tests;

public sealed class ChatHandlerTests : ClientTest
{
    private sealed class NoticePanel : Behaviour, ChatSystemMessageReceiver
    {
        public List<string> Notices { get; } = [];

        public void OnRecvSystemMessage(int boxType, string? iconName, string? sender, string message) =>
            Notices.Add(message);
    }

    public ChatHandlerTests()
    {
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
        var notice = new SystemMessage(0, "拾得 <a;铁剑;0;item=3;/> 一把") { show_pos = 0x21 };

        foreach ((ChatSystemMessageHandler handler, _) in panels)
            handler.OnRecvSystemMessage(notice, handler.Name);

        Assert.Equal(["拾得 <color=#FF8000FF>铁剑</color> 一把"], panels[0].panel.Notices);
        Assert.Equal(panels[0].panel.Notices, panels[1].panel.Notices);
        Assert.Empty(panels[2].panel.Notices);
    }

    private (ChatSystemMessageHandler, NoticePanel) Panel(int showpos)
    {
        var gameObject = new GameObject($"Notices{showpos}");
        NoticePanel panel = gameObject.AddComponent<NoticePanel>();
        ChatSystemMessageHandler handler = gameObject.AddComponent<ChatSystemMessageHandler>();
        (handler.Panel, handler.showpos) = (panel, showpos);
        Step();
        return (handler, panel);
    }
}
