namespace Framework;

/// <summary>Hands the notices of some kinds to a notice panel, with their links turned into plain coloured text.</summary>
public sealed class ChatSystemMessageHandler : ChatHandlerBase
{
    /// <summary>A component that is a <see cref="ChatSystemMessageReceiver"/>.</summary>
    public Component? Panel;

    /// <summary>The show bits that it takes.</summary>
    public int showpos;

    public override void OnRecvSystemMessage(SystemMessage line, string handlerName)
    {
        if ((line.show_pos & showpos) != 0 && Panel.OrNull() is ChatSystemMessageReceiver receiver)
            receiver.OnRecvSystemMessage(0, null, null, ChatMarkup.FlattenLinks(line.msg));
    }

    protected override void regEvent() => ChatInterface.RegisterSystemMessageHandlers(this);

    protected override void unregEvent() => ChatInterface.UnRegisterSystemMessageHandlers(this);
}
