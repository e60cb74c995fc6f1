namespace CSGUI;

/// <summary>The kinds of name-plate rule. Scripts switch rules by these numbers.</summary>
public enum HUDConditionType
{
    None,
    AttackState_Condition,
    GoodEvil_Condition,
    HPBar_FriendCondition,
    HPBar_TeamCondition,
    NameColor_CampCondition,
    NameColor_Condition,
    MonsterNameColor_Condition,
    Reserved0,
    Reserved1,
    Reserved2,
    Reserved3,
    Reserved4,
    Reserved5,
    Reserved6,
    Reserved7,
    Reserved8,
}
