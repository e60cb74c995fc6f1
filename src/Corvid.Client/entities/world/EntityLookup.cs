using System.Diagnostics.CodeAnalysis;
using Common;
using CorvidEngine.Collisions;
using GameLogic;

namespace Framework;

/// <summary>A world of creatures by handle, which also schedules their delayed skill results. Staged scenes make their own.</summary>
public class EntityLookup : Scheduler, IEntityWorld
{
    public Dictionary<long, Creature> Entities { get; } = [];
    public bool IsRealWorld { get; set; }
    public float GroundY { get; set; }
    public virtual Transform entityRoot => Transform;
    public virtual bool recordingObjects { get; set; }

    public bool FindEntity(long handle, [NotNullWhen(true)] out Creature? creature) =>
        Entities.TryGetValue(handle, out creature);

    public virtual void AddEntity(long handle, Creature creature)
    {
        if (Entities.ContainsKey(handle))
            RemoveEntity(handle, 0f);
        Entities[handle] = creature;
    }

    public virtual void RemoveEntity(long handle, float delay) => Entities.Remove(handle);

    public virtual void ClearEntities() => Entities.Clear();

    public virtual void HandleFlyHit(long srcHandle, Creature creature, int skillId) { }

    public virtual bool DetectGroundRaycastHit(float x, float z, out RaycastHit hit)
    {
        // TODO(kinds): in the real world, the grid's ground ray.
        hit = default;
        return false;
    }

    // TODO(kinds): record the effect while recordingObjects is on.
    public virtual void SaveEffectResoure(int id) { }

    // TODO(kinds): first destroy the creatures and stop the recorded effects.
    public virtual void ClearResoure() => ClearEntities();
}
