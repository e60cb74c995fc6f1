using ConfigData;
using GameLogic;

namespace Framework;

/// <summary>The creatures that a story keeps out of sight. They are shrunk, not deactivated, so that their logic goes on.</summary>
internal sealed class ShrunkCreatures
{
    private const float Shrinkage = 0.0001f;

    private readonly Dictionary<Creature, (CreaturePtr Life, Vector3 Scale)> _shrunk = [];

    public void Add(Creature creature)
    {
        if (_shrunk.TryAdd(creature, (creature.ThisWeakPtr, creature.Transform.LocalScale)))
            creature.Transform.LocalScale *= Shrinkage;
    }

    public void AddMonsters()
    {
        foreach (Creature creature in EntityManager.Instance.Entities.Values)
        {
            if (creature.EntityType == eEntityType.TYPE_MONSTER && creature.GameObject.ActiveSelf)
                Add(creature);
        }
    }

    public void Restore()
    {
        foreach ((Creature creature, (CreaturePtr life, Vector3 scale)) in _shrunk)
        {
            // One that has been through the pool since may have been given a size of its own.
            if (creature.IsAlive() && (life.IsVaild || creature.Transform.LocalScale == scale * Shrinkage))
                creature.Transform.LocalScale = scale;
        }
        _shrunk.Clear();
    }
}
