using ConfigData;
using GameState;

namespace GameLogic;

/// <summary>The base of the rules that allow only the nearest few entities of some kinds within a radius of the main player.</summary>
public class EntityCullRule
{
    /// <summary>The entities that one check strikes out and that are still shown; emptied at the end of the check.</summary>
    protected static readonly List<Creature> s_sharedToCulled = new(32);

    public bool enabled = true;
    public float mRadiusSqr = 256f;
    public int m_entityMax = 16;

    /// <summary>How many entities it let stay in its last check; the rule book sets it to 0 before each check.</summary>
    public int m_entityCount;

    /// <summary>
    /// How many it let stay in the last pass over the registry, and the new entities that it has let in since. The spawn
    /// check counts on from here, so that a crowd announced at once gets no more shown than a pass would allow.
    /// </summary>
    internal int m_keptCount;

    /// <summary>The entities that fail it are left alone by this rule.</summary>
    public EntityAttrConditionEval? m_condition;

    /// <summary>Strikes out the candidates beyond its count or radius, nearest kept first. It never ends the pass.</summary>
    public virtual bool Check(EntityCullRuleBook book) => false;

    /// <summary>Adds the kinds it rules to the rule book's candidates.</summary>
    public virtual void OnRuleAddTo(EntityCullRuleBook book) { }

    /// <summary>Counts a candidate in while there is room and it is near enough; otherwise lists it and answers true.</summary>
    public bool DistanceCull(Creature creature, List<Creature> toCull)
    {
        if (
            m_entityCount < m_entityMax
            && PlayerAvatarControl.PlayerAvatar is { } player
            && player.Distance2DSqr(creature) < mRadiusSqr
        )
        {
            m_entityCount++;
            return false;
        }
        if (!creature.IsCulled)
            toCull.Add(creature);
        return true;
    }

    /// <summary>Walks the candidates of one kind from the nearest and takes out those that the distance test strikes.</summary>
    protected void CullKind(EntityCullRuleBook book, eEntityType kind)
    {
        for (int index = book.mCandidate.Count - 1; index >= 0; index--)
        {
            Creature creature = book.mCandidate[index];
            if (creature.EntityType == kind && Covers(creature) && DistanceCull(creature, s_sharedToCulled))
                book.mCandidate.RemoveAt(index);
        }
    }

    /// <summary>Lists what the walks struck out for hiding.</summary>
    protected static void HandOver(EntityCullRuleBook book)
    {
        book.ToCull(s_sharedToCulled);
        s_sharedToCulled.Clear();
    }

    protected virtual bool Covers(Creature creature) => m_condition?.Eval(creature) ?? true;
}
