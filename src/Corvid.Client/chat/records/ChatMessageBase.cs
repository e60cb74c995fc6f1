using Common;

namespace Framework;

/// <summary>A pooled line of chat, which goes back to the service when the last buffer or box lets go of it.</summary>
public abstract class ChatMessageBase(eChatMessageType kind) : RefObject
{
    static ChatMessageBase() => Engine.Stopped += () => guid = 0;

    /// <summary>The last id given out. Stored lines raise it, so that ids keep growing from run to run.</summary>
    public static uint guid { get; set; }

    /// <summary>Whether it is a system, public or private line.</summary>
    public eChatMessageType _msgType { get; protected set; } = kind;
    public uint id { get; set; }
    public string msg { get; set; } = "";

    public void TakeNewId() => id = ++guid;
}
