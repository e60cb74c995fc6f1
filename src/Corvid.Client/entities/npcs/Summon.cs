using ConfigData;

namespace GameLogic;

/// <summary>A monster that the main player has summoned. It is neutral, and turns to face the way its owner does.</summary>
public sealed class Summon : Monster
{
    public override void InitAIProperty()
    {
        mTeamID = EntityDefines.TeamNone;
        CampValue = EntityDefines.CampNeutralValue;
        if (attribute is { } attr && EntityManager.Instance.FindEntity(attr.owner, out Creature? owner))
            TurnTo(owner.Dir, EntityDefines.DEFAULT_TURNSPEED);
    }
}
