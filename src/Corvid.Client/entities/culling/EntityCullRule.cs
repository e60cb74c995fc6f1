using ConfigData;
using GameState;

namespace GameLogic;

/// <summary>Allows only the nearest few entities of some kinds within a radius of the main player.</summary>
/// <param name="kinds">They share one count, and the earlier take their places first.</param>
public abstract class EntityCullRule(params eEntityType[] kinds)
{
    /// <summary>The entities that one check strikes out and that are still shown; emptied at the end of the check.</summary>
    protected static readonly List<Creature> s_sharedToCulled = new(32);

    public bool enabled = true;
    public float mRadiusSqr = 256f;
    public int m_entityMax = 16;

    /// <summary>How many entities it let stay in its last check.</summary>
    public int m_entityCount;

    /// <summary>The entities that fail it are left alone by this rule.</summary>
    public EntityAttrConditionEval? m_condition;

    public void OnRuleAddTo(EntityCullRuleBook book)
    {
        foreach (eEntityType kind in kinds)
            book.AddTypeFilter(kind);
    }

    /// <summary>Strikes out the candidates beyond its count or radius, nearest kept first. It never ends the pass.</summary>
    public bool Check(EntityCullRuleBook book)
    {
        m_entityCount = 0;
        foreach (eEntityType kind in kinds)
        {
            for (int index = book.mCandidate.Count - 1; index >= 0; index--)
            {
                Creature creature = book.mCandidate[index];
                if (creature.EntityType == kind && Covers(creature) && DistanceCull(creature, s_sharedToCulled))
                    book.mCandidate.RemoveAt(index);
            }
        }
        book.ToCull(s_sharedToCulled);
        s_sharedToCulled.Clear();
        return false;
    }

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

    protected virtual bool Covers(Creature creature) => m_condition?.Eval(creature) ?? true;
}
