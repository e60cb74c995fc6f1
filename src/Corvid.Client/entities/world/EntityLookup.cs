using System.Diagnostics.CodeAnalysis;
using AStarPathFinder;
using Common;
using CorvidEngine.Collisions;
using GameEffects;
using GameLogic;

namespace Framework;

/// <summary>A world of creatures by handle, which also runs their delayed skill results. Cutscenes and previews make their own; the game's is the entity manager.</summary>
public class EntityLookup : Scheduler, IEntityWorld
{
    [NotStored]
    public readonly Dictionary<long, Creature> m_Entities = [];

    /// <summary>Only a real world has ground for rays to hit.</summary>
    public bool IsRealWorld;

    /// <summary>The height at which the creatures of a staged world stand.</summary>
    public float GroundY;

    private readonly HashSet<int> m_recordedEffects = [];

    public Dictionary<long, Creature> Entities => m_Entities;
    public virtual Transform entityRoot => Transform;
    public virtual bool recordingObjects { get; set; }

    public bool FindEntity(long handle, [NotNullWhen(true)] out Creature? creature) =>
        m_Entities.TryGetValue(handle, out creature);

    public virtual void AddEntity(long handle, Creature creature)
    {
        if (m_Entities.ContainsKey(handle))
            RemoveEntity(handle, 0f);
        m_Entities[handle] = creature;
    }

    public virtual void RemoveEntity(long handle, float delay) => m_Entities.Remove(handle);

    /// <summary>Forgets every entity, and kills none.</summary>
    public virtual void ClearEntities() => m_Entities.Clear();

    public virtual void SaveEffectResoure(int id)
    {
        if (recordingObjects)
            m_recordedEffects.Add(id);
    }

    /// <summary>Ends a staged world: destroys its creatures and stops the effects that they played.</summary>
    public virtual void ClearResoure()
    {
        foreach (Creature creature in m_Entities.Values)
        {
            if (creature.IsAlive())
                Destroy(creature.GameObject);
        }
        foreach (int effect in m_recordedEffects)
            GameEffectMgr.Instance.StopEffect(effect);
        m_recordedEffects.Clear();
        m_Entities.Clear();
    }

    public virtual void HandleFlyHit(long sourceHandle, Creature creature, int skillID) { }

    public virtual bool DetectGroundRaycastHit(float x, float z, out RaycastHit hit)
    {
        hit = default;
        return IsRealWorld && GridMap.Instance().DetectGroundRaycastHit(x, z, out hit);
    }
}
