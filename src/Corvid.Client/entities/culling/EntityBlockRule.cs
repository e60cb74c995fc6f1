/*
 * Strikes matching entities from the candidates before the rule book runs its count and radius
 * rules, so a blocked entity takes up none of their room.
 */
namespace GameLogic;

/// <summary>Hides every entity that meets a condition, however near it is.</summary>
public sealed class EntityBlockRule(EntityAttrConditionEval condition)
{
    public bool enabled = true;
    public EntityAttrConditionEval m_condition = condition;

    public void OnRuleAddTo(EntityCullRuleBook book) => book.AddTypeFilter(m_condition.m_entityType);

    public void Check(EntityCullRuleBook book)
    {
        // Backwards, since RemoveAt shifts only later entries, which are already checked.
        for (int index = book.mCandidate.Count - 1; index >= 0; index--)
        {
            if (m_condition.Eval(book.mCandidate[index]))
            {
                book.ToCull(book.mCandidate[index]);
                book.mCandidate.RemoveAt(index);
            }
        }
    }
}
