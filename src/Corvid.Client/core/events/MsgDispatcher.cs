using System.Buffers;
using CorvidCommon;

namespace GameCore;

/// <summary>The global event bus. Threads other than the main one may only use <see cref="SendMessageDelay(int, object?[])"/>.</summary>
public sealed class MsgDispatcher : EventBus
{
    private static readonly Lock InstanceGate = new();
    private static MsgDispatcher? _instance;

    private readonly Dictionary<int, List<EventHandler>> m_Events = [];

    // A worker thread may be the first to queue an event, so the bus is made under a lock; each run of the engine
    // starts with a fresh one.
    static MsgDispatcher() => Engine.Stopped += static () => _instance = null;

    /// <summary>A listener. The array is null for an event that has no arguments.</summary>
    public delegate void EventHandler(object?[]? arguments);

    public static MsgDispatcher Instance => Volatile.Read(ref _instance) ?? MakeInstance();

    /// <summary>The listeners of each id that has any, in the order they were added.</summary>
    public IReadOnlyDictionary<int, List<EventHandler>> Events => m_Events;

    public static void AddEventListener(int type, EventHandler listener) => Instance.AddEvent(type, listener);

    public static void AddEventListener(GlobalEventType type, EventHandler listener) =>
        Instance.AddEvent((int)type, listener);

    public static void RemoveEventListener(int type, EventHandler listener) => Instance.RemoveEvent(type, listener);

    public static void RemoveEventListener(GlobalEventType type, EventHandler listener) =>
        Instance.RemoveEvent((int)type, listener);

    public static void SendMessage(int type, object?[]? arguments = null) => Instance.Execute(type, arguments);

    public static void SendMessage(GlobalEventType type, object?[]? arguments = null) =>
        Instance.Execute((int)type, arguments);

    public static void SendMessageDelay(int type, object?[]? arguments = null) =>
        Instance.AddDelayEventQueue(type, arguments);

    public static void SendMessageDelay(GlobalEventType type, object?[]? arguments = null) =>
        Instance.AddDelayEventQueue((int)type, arguments);

    public static void Clear() => Instance.ClearAll();

    /// <summary>A listener that is added twice is called twice.</summary>
    public void AddEvent(int type, EventHandler listener)
    {
        if (m_Events.TryGetValue(type, out List<EventHandler>? listeners))
            listeners.Add(listener);
        else
            m_Events[type] = [listener];
    }

    /// <summary>Takes out the last entry equal to the listener; an id left without listeners is dropped.</summary>
    public void RemoveEvent(int type, EventHandler listener)
    {
        if (!m_Events.TryGetValue(type, out List<EventHandler>? listeners))
            return;

        int last = listeners.LastIndexOf(listener);
        if (last >= 0)
            listeners.RemoveAt(last);
        if (listeners.Count == 0)
            m_Events.Remove(type);
    }

    public bool HasEventListener(int type) => m_Events.ContainsKey(type);

    /// <summary>
    /// Calls the listeners that the id had when the send began, in order; one that is added or removed meanwhile is
    /// heard from the next send on. A listener that fails is logged and skipped.
    /// </summary>
    public override void Execute(int type, object?[]? arguments)
    {
        if (!m_Events.TryGetValue(type, out List<EventHandler>? listeners))
            return;

        int count = listeners.Count;
        EventHandler[] called = ArrayPool<EventHandler>.Shared.Rent(count);
        listeners.CopyTo(called);
        try
        {
            // Scripts add listeners here too: one that fails must not silence the client's own after it.
            for (int index = 0; index < count; index++)
                Guard.Invoke(called[index], arguments, static (listener, arguments) => listener(arguments));
        }
        finally
        {
            Array.Clear(called, 0, count);
            ArrayPool<EventHandler>.Shared.Return(called);
        }
    }

    public override void ClearAll()
    {
        base.ClearAll();
        m_Events.Clear();
    }

    private static MsgDispatcher MakeInstance()
    {
        lock (InstanceGate)
            return _instance ??= new MsgDispatcher();
    }
}
