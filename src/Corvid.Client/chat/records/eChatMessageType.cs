namespace Framework;

/// <summary>The kinds of line.</summary>
public enum eChatMessageType
{
    eSystem,
    ePublic,
    ePrivate,
}
