using ConfigData;

namespace GameLogic;

/// <summary>Allows only the nearest few entities of some kinds within a radius of the main player.</summary>
/// <param name="kinds">They share one count, and the earlier take their places first.</param>
public abstract class EntityCullRule(params eEntityType[] kinds)
{
    public bool enabled { get; set; } = true;
    public float mRadiusSqr { get; set; } = 256f;
    public int m_entityMax { get; set; } = 16;

    /// <summary>The entities that fail it are left alone by this rule.</summary>
    public EntityAttrConditionEval? m_condition { get; set; }

    public void OnRuleAddTo(EntityCullRuleBook book)
    {
        foreach (eEntityType kind in kinds)
            book.AddTypeFilter(kind);
    }

    /// <summary>How many entities it let stay in its last check.</summary>
    public int m_entityCount;

    public void Check(EntityCullRuleBook book, Creature player)
    {
        m_entityCount = 0;
        foreach (eEntityType kind in kinds)
        {
            for (int index = book.mCandidate.Count - 1; index >= 0; index--)
            {
                Creature creature = book.mCandidate[index];
                if (creature.EntityType != kind || !Covers(creature))
                    continue;
                if (m_entityCount < m_entityMax && player.Distance2DSqr(creature) < mRadiusSqr)
                    m_entityCount++;
                else
                    book.ToCull(index);
            }
        }
    }

    protected virtual bool Covers(Creature creature) => m_condition?.Eval(creature) ?? true;
}
