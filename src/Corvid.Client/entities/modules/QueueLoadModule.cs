/*
 * Holds buff visuals in a list until Restore starts them on the creature, oldest first; a buff
 * that ends earlier is taken out by its handle, and recycling drops the rest unstarted.
 */
using ConfigData;
using GameLogic;

namespace EntityModule;

/// <summary>Buff visuals that wait, in order of arrival, until their creature can show them.</summary>
public sealed class QueueLoadModule : IEntityModule
{
    public readonly List<QueueLoadBuff> mQueueBuffer = [];

    public void AddQueueBuffer(long handle, buffconfig buffconf, bool flag) =>
        mQueueBuffer.Add(new QueueLoadBuff(buffconf, flag, handle));

    /// <summary>
    /// Removes the first entry with this handle; an unknown handle changes nothing.
    /// </summary>
    public void RemoveQueueBuffer(long handle)
    {
        int index = mQueueBuffer.FindIndex(entry => entry.buff_handle == handle);
        if (index >= 0)
            mQueueBuffer.RemoveAt(index);
    }

    public void Restore(Creature creature)
    {
        creature.actor.OrNull()?.FlushLoadQueue();
        // StartBuffVisuals must not add to or remove from this list, because changing it during
        // the loop would throw.
        foreach (QueueLoadBuff entry in mQueueBuffer)
            creature.StartBuffVisuals(entry.buff_handle, entry.buff, entry.replace);
        mQueueBuffer.Clear();
    }

    public void OnRecycle() => mQueueBuffer.Clear();

    public readonly record struct QueueLoadBuff(buffconfig buff, bool replace, long buff_handle);
}
