using GameCore;

namespace Framework;

/// <summary>The scripts' door to the global event bus. The ids are those of <see cref="GlobalEventType"/>.</summary>
public static class MessageInterface
{
    public static void SendMessage(int type, object?[]? arguments = null) => MsgDispatcher.SendMessage(type, arguments);

    public static void SendMessageDelay(int type, object?[]? arguments = null) =>
        MsgDispatcher.SendMessageDelay(type, arguments);

    public static void AddEventListener(int type, MsgDispatcher.EventHandler listener) =>
        MsgDispatcher.AddEventListener(type, listener);

    public static void RemoveEventListener(int type, MsgDispatcher.EventHandler listener) =>
        MsgDispatcher.RemoveEventListener(type, listener);
}
