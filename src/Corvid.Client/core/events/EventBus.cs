using CorvidCommon;

namespace GameCore;

/// <summary>What both buses share: a queue that any thread may fill and that is drained at one event a frame, and the scene notices.</summary>
public abstract class EventBus : ILoopAble
{
    private readonly Queue<DelayEventData> m_MessageQueue = new();

    protected EventBus()
    {
        SceneManager.SceneLoaded += (scene, mode) =>
            Execute((int)GlobalEventType.EVT_CORVID_OnSceneLoaded, [scene.Name, (int)mode]);
        SceneManager.SceneUnloaded += scene => Execute((int)GlobalEventType.EVT_CORVID_OnSceneUnLoaded, [scene.Name]);
        SceneManager.ActiveSceneChanged += (previous, next) =>
            Execute((int)GlobalEventType.EVT_CORVID_OnActiveSceneChanged, [previous.Name, next.Name]);
    }

    /// <summary>Calls the id's listeners now. A listener that fails is logged and skipped; the others are still called.</summary>
    public abstract void Execute(int type, object?[]? arguments);

    public void AddDelayEventQueue(int type, object?[]? arguments)
    {
        lock (m_MessageQueue)
            m_MessageQueue.Enqueue(new DelayEventData(type, arguments));
    }

    public void CheckDelay()
    {
        DelayEventData next;
        lock (m_MessageQueue)
        {
            if (!m_MessageQueue.TryDequeue(out next))
                return;
        }
        Execute(next.type, next.paramlist);
    }

    /// <summary>Drops every listener and every queued event.</summary>
    public virtual void ClearAll()
    {
        lock (m_MessageQueue)
            m_MessageQueue.Clear();
    }

    public void OnUpdate() => CheckDelay();

    public void OnDestroy() => ClearAll();
}
