using ConfigData;
using GameLogic;

namespace EntityModule;

/// <summary>Buff visuals that wait, in order of arrival, until their creature can show them.</summary>
public sealed class QueueLoadModule : IEntityModule
{
    private readonly List<QueueLoadBuff> _queue = [];

    public void AddQueueBuffer(long handle, buffconfig buffconf, bool flag) =>
        _queue.Add(new QueueLoadBuff(buffconf, flag, handle));

    public void RemoveQueueBuffer(long handle)
    {
        int index = _queue.FindIndex(entry => entry.Handle == handle);
        if (index >= 0)
            _queue.RemoveAt(index);
    }

    public void Restore(Creature creature)
    {
        creature.actor.OrNull()?.FlushLoadQueue();
        foreach (QueueLoadBuff entry in _queue)
            creature.StartBuffVisuals(entry.Handle, entry.Buff, entry.Replace);
        _queue.Clear();
    }

    public void OnRecycle() => _queue.Clear();

    private readonly record struct QueueLoadBuff(buffconfig Buff, bool Replace, long Handle);
}
