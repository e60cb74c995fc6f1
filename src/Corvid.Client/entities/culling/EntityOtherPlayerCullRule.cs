using ConfigData;

namespace GameLogic;

/// <summary>Caps the other players; their pets fill the places that are left.</summary>
public sealed class EntityOtherPlayerCullRule : EntityCullRule
{
    public override bool Check(EntityCullRuleBook book)
    {
        CullKind(book, eEntityType.TYPE_OTHER_PLAYER);
        CullKind(book, eEntityType.TYPE_PET);
        HandOver(book);
        return false;
    }

    public override void OnRuleAddTo(EntityCullRuleBook book)
    {
        book.AddTypeFilter(eEntityType.TYPE_OTHER_PLAYER);
        book.AddTypeFilter(eEntityType.TYPE_PET);
    }
}
