namespace Framework;

/// <summary>A notice from the server or from the client itself.</summary>
public sealed class SystemMessage : ChatMessageBase
{
    public SystemMessage(byte noticeType, string text)
        : base(eChatMessageType.eSystem)
    {
        (type, msg) = (noticeType, text);
        show_pos = noticeType == 0 ? (byte)0 : ChatInterface.NoticeTypeDic[noticeType].Pos;
    }

    /// <inheritdoc cref="NoticeType.Pos"/>
    public byte show_pos { get; set; }
    public int type { get; set; }

    protected override void DeleteSelf() => ChatInterface.Instance.OrNull()?.Recycle(this);
}
