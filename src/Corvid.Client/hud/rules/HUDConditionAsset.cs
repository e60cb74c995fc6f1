using ConfigData;
using GameLogic;

namespace CSGUI;

/// <summary>The name-plate rules of one entity type, each list in the order in which it is tried.</summary>
public sealed class HUDConditionAsset : DataAsset
{
    public eEntityType entityType;
    public List<HUDCondition> nameConditions = [];
    public List<HUDCondition> hpBarConditions = [];

    public void Apply(Creature creature)
    {
        HUDCondition_Handler.ApplyFirst(nameConditions, creature);
        HUDCondition_Handler.ApplyFirst(hpBarConditions, creature);
    }

    public void Reset()
    {
        foreach (HUDCondition rule in nameConditions.Concat(hpBarConditions))
            rule.OrNull()?.Reset();
    }
}
