namespace Framework;

/// <summary>Hands the notices of some kinds to a notice panel, with their links turned into plain coloured text.</summary>
public sealed class ChatSystemMessageHandler : ChatHandlerBase
{
    /// <summary>A component that is a <see cref="ChatSystemMessageReceiver"/>.</summary>
    public Component? Panel;

    /// <summary>The show bits that it takes.</summary>
    public int showpos;

    private ChatSystemMessageReceiver? mChatSystemMessageReceiver;

    public override void OnRecvSystemMessage(SystemMessage line, string handlerName)
    {
        if ((line.show_pos & showpos) != 0 && mChatSystemMessageReceiver is { } receiver)
            receiver.OnRecvSystemMessage(0, null, null, ChatMarkup.FlattenLinks(line.msg));
    }

    /// <summary>A panel that cannot take notices is never registered.</summary>
    protected override void regEvent()
    {
        ChatInterface.UnRegisterSystemMessageHandlers(this);
        mChatSystemMessageReceiver = Panel.OrNull() as ChatSystemMessageReceiver;
        if (mChatSystemMessageReceiver is not null)
            ChatInterface.RegisterSystemMessageHandlers(this);
    }

    // Unlike the other handlers it waits to be enabled or to see its first frame, by when its panel is given.
    protected override void OnCreated() { }

    // The panel may be given after the handler was enabled.
    protected override void OnFirstFrame()
    {
        if (mChatSystemMessageReceiver is null && ChatInterface.Instance.IsAlive())
            regEvent();
        base.OnFirstFrame();
    }

    protected override void unregEvent()
    {
        if (mChatSystemMessageReceiver is not null)
            ChatInterface.UnRegisterSystemMessageHandlers(this);
    }
}
