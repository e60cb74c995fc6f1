namespace Framework;

/// <summary>A line that a player, or the customer service, has written.</summary>
public sealed class ChatStruct(eChatMessageType kind) : ChatMessageBase(kind)
{
    private ChatActorInfo? _actorInfo;

    public byte channelID { get; set; }
    public bool read { get; set; }
    public DateTime receiveTime { get; set; }

    /// <summary>The sender, which the line holds a reference on. It is a blank record until one is set.</summary>
    public ChatActorInfo actorInfo
    {
        get => _actorInfo ?? (actorInfo = ChatActorInfo.Create());
        set => CountedField.Set(ref _actorInfo, value);
    }

    public void Reset(eChatMessageType kind) => (_msgType, read) = (kind, false);

    protected override void DeleteSelf()
    {
        CountedField.Set(ref _actorInfo, null);
        ChatInterface.Instance.OrNull()?.Recycle(this);
    }
}
