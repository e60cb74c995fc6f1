using ConfigData;

namespace GameLogic;

/// <summary>Caps the monsters that meet a condition.</summary>
public sealed class EntityMonsterCullRule : EntityCullRule
{
    static EntityMonsterCullRule() => Engine.Stopped += () => s_cullAbleMonsterType = null;

    /// <summary>The monster types that these rules may hide; until the scripts name some, all.</summary>
    public static HashSet<int>? s_cullAbleMonsterType { get; set; }

    public override bool Check(EntityCullRuleBook book)
    {
        CullKind(book, eEntityType.TYPE_MONSTER);
        HandOver(book);
        return false;
    }

    public override void OnRuleAddTo(EntityCullRuleBook book) => book.AddTypeFilter(eEntityType.TYPE_MONSTER);

    protected override bool Covers(Creature creature) =>
        (s_cullAbleMonsterType?.Contains(creature.EntityAttr?.monster_type ?? 0) ?? true) && base.Covers(creature);
}
