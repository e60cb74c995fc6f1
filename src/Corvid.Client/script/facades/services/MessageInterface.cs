using GameCore;

namespace Framework;

/// <summary>The scripts' door to the global event bus. A number that a script sends arrives as a double.</summary>
public static class MessageInterface
{
    public static void SendMessage(int type) => MsgDispatcher.SendMessage(type);

    public static void SendMessage(int type, params object?[] arguments) => MsgDispatcher.SendMessage(type, arguments);

    public static void SendMessageDelay(int type) => MsgDispatcher.SendMessageDelay(type);

    public static void SendMessageDelay(int type, params object?[] arguments) =>
        MsgDispatcher.SendMessageDelay(type, arguments);

    public static void AddEventListener(int type, MsgDispatcher.EventHandler listener) =>
        MsgDispatcher.AddEventListener(type, listener);

    public static void RemoveEventListener(int type, MsgDispatcher.EventHandler listener) =>
        MsgDispatcher.RemoveEventListener(type, listener);
}
