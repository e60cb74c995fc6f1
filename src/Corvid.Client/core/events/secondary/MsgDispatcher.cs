/*
 * Delivers events by integer id to registered listeners, at once or later from a queue. An
 * immediate send runs Execute, which finds the id's ListenerWrap and calls its listeners before it
 * returns. A delayed send goes into the inherited queue, from which CheckDelay takes one event per
 * call and passes it to the same Execute. Only the queue is locked, so listener changes and
 * immediate sends must stay on the thread that drains it.
 */
using CorvidCommon;
using EventHandler = GameCore.MsgDispatcher.EventHandler;

namespace MessageSystem;

/// <summary>
/// A secondary bus, to which only the unpacking code sends. Unlike the global one it holds each listener once, and a
/// listener removed during a delivery is not called in it.
/// </summary>
public sealed class MsgDispatcher : GameCore.EventBus, Common.ILoopAble
{
    private readonly Dictionary<int, ListenerWrap> m_AllListenerMap = new(50);

    // It is not on the pump, yet its queue must not grow for ever.
    public MsgDispatcher()
    {
        Engine.Subscribe(FramePhase.Input, CheckDelay);
        // The engine's event holds this bus, so Detach takes off both hooks at the stop; otherwise
        // CheckDelay would stay subscribed.
        Engine.Stopped += Detach;
    }

    public static MsgDispatcher Instance => Singleton<MsgDispatcher>.Instance();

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

    public void AddEvent(int type, EventHandler listener)
    {
        if (!m_AllListenerMap.TryGetValue(type, out ListenerWrap? listeners))
            m_AllListenerMap[type] = listeners = new ListenerWrap();
        listeners.Add(listener);
    }

    public void RemoveEvent(int type, EventHandler listener) =>
        m_AllListenerMap.GetValueOrDefault(type)?.Remove(listener);

    public override void Execute(int type, object?[]? arguments) =>
        m_AllListenerMap.GetValueOrDefault(type)?.Deliver(arguments);

    public override void ClearAll()
    {
        base.ClearAll();
        // The wraps stay in the map with emptied slots, so a delivery that is running when a
        // listener clears the bus skips those it has not reached.
        foreach (ListenerWrap listeners in m_AllListenerMap.Values)
            listeners.RemoveAll();
    }

    private void Detach()
    {
        Engine.Unsubscribe(FramePhase.Input, CheckDelay);
        Engine.Stopped -= Detach;
    }

    /// <summary>One id's listeners. A removed one leaves an empty slot until the next delivery has ended.</summary>
    private sealed class ListenerWrap
    {
        private readonly List<EventHandler?> m_EventList = [];

        public void Add(EventHandler listener)
        {
            // A listener that was removed and is added again goes to the end, since its old slot
            // is null.
            if (!m_EventList.Contains(listener))
                m_EventList.Add(listener);
        }

        public void Remove(EventHandler listener)
        {
            // Emptying the slot keeps the later indexes: with A, B, C, when A removes itself
            // during its call, B still stands at 1 and comes next. Taking A out would move B to 0,
            // and the loop would pass over it.
            if (m_EventList.IndexOf(listener) is >= 0 and int index)
                m_EventList[index] = null;
        }

        public void RemoveAll()
        {
            for (int index = 0; index < m_EventList.Count; index++)
                m_EventList[index] = null;
        }

        public void Deliver(object?[]? arguments)
        {
            // Count is read anew at each step, so a listener added to this id during the delivery
            // is called in it too.
            for (int index = 0; index < m_EventList.Count; index++)
            {
                if (m_EventList[index] is { } listener)
                    Guard.Invoke(listener, arguments, static (listener, arguments) => listener(arguments));
            }
            m_EventList.RemoveAll(static listener => listener is null);
        }
    }
}
