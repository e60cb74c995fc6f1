using CorvidCommon;
using NetWorkUnit;

namespace GameLogic;

/// <summary>Lets displays follow the buffs of an entity by its handle, even before the entity exists.</summary>
public sealed class EntityBuffManager : SharedSingletonBehaviour<EntityBuffManager>
{
    // The arrays are replaced, never changed, so a listener may leave while it is being told.
    private readonly Dictionary<long, IEntityBuffEventListener[]> m_EntityBuffListeners = [];

    public interface IEntityBuffEventListener
    {
        void OnInitBuff(List<otherPlayerbufferStruct>? buffs);
        void OnAddBuff(otherPlayerbufferStruct buff);
        void OnUpdateBuff(otherPlayerbufferStruct buff);
        void OnRemoveBuff(otherPlayerbufferStruct buff);
        void OnClearBuff(bool entityRemoved);
    }

    public void AddEntityBuffEventListener(long handle, IEntityBuffEventListener listener)
    {
        m_EntityBuffListeners[handle] = [.. ListenersOf(handle), listener];
        if (EntityManager.hasInstance && EntityManager.Instance.FindEntity(handle, out Creature? creature))
            Initialize(listener, creature);
    }

    public void RemoveEntityBuffEventListener(long handle, IEntityBuffEventListener listener)
    {
        List<IEntityBuffEventListener> rest = [.. ListenersOf(handle)];
        rest.Remove(listener);
        if (rest.Count == 0)
            m_EntityBuffListeners.Remove(handle);
        else
            m_EntityBuffListeners[handle] = [.. rest];
    }

    public void Initialize(IEntityBuffEventListener listener, Creature? creature) =>
        listener.OnInitBuff(creature.OrNull()?.EntityAttr?.buffs);

    public void OnInitBuff(Creature creature)
    {
        foreach (IEntityBuffEventListener listener in ListenersOf(creature.Handle))
            Guard.Invoke(listener, creature, static (listener, creature) =>
                listener.OnInitBuff(creature.OrNull()?.EntityAttr?.buffs)
            );
    }

    /// <summary>
    /// Forgets the listeners of a removed entity, telling them first that its buffs are gone, so that no display keeps
    /// the icons of an entity that has left.
    /// </summary>
    public void OnFiniBuff(Creature creature)
    {
        if (!m_EntityBuffListeners.Remove(creature.Handle, out IEntityBuffEventListener[]? listeners))
            return;
        foreach (IEntityBuffEventListener listener in listeners)
            Guard.Invoke(listener, true, static (listener, removed) => listener.OnClearBuff(removed));
    }

    /// <summary>Whether <paramref name="listener"/> follows the buffs of <paramref name="handle"/>.</summary>
    public bool IsListening(long handle, IEntityBuffEventListener listener) =>
        Array.IndexOf(ListenersOf(handle), listener) >= 0;

    public void OnAddBuff(Creature creature, otherPlayerbufferStruct buff)
    {
        foreach (IEntityBuffEventListener listener in ListenersOf(creature.Handle))
            Guard.Invoke(listener, buff, static (listener, buff) => listener.OnAddBuff(buff));
    }

    public void OnUpdateBuff(Creature creature, otherPlayerbufferStruct buff)
    {
        foreach (IEntityBuffEventListener listener in ListenersOf(creature.Handle))
            Guard.Invoke(listener, buff, static (listener, buff) => listener.OnUpdateBuff(buff));
    }

    public void OnRemoveBuff(Creature creature, otherPlayerbufferStruct buff)
    {
        foreach (IEntityBuffEventListener listener in ListenersOf(creature.Handle))
            Guard.Invoke(listener, buff, static (listener, buff) => listener.OnRemoveBuff(buff));
    }

    public void OnClearBuff(long handle, bool entityRemoved)
    {
        foreach (IEntityBuffEventListener listener in ListenersOf(handle))
            Guard.Invoke(listener, entityRemoved, static (listener, removed) => listener.OnClearBuff(removed));
    }

    // Passed on like the other changes, so that a display does not keep the icons of buffs that were all cleared.
    public void OnClearBuff(Creature creature, bool entityRemoved) => OnClearBuff(creature.Handle, entityRemoved);

    private IEntityBuffEventListener[] ListenersOf(long handle) =>
        m_EntityBuffListeners.GetValueOrDefault(handle) ?? [];
}
