using ConfigData;
using GameLogic;
using GameState;

/// <summary>Tells whether a creature is a fit target for one of the main player's skills.</summary>
public static class SkillCondition
{
    /// <summary>One test of a target; every test fails for a missing creature.</summary>
    public delegate bool HandlerCheckCondition(Creature? tar);

    // By the main action's relation: none required, an enemy of the player, or a friend.
    private static readonly HandlerCheckCondition[] relationHandlers = [IsPresent, IsEnemy, IsFriendly];

    // By the absolute value of a filter code. The monster ranks run from 1, common, through elite, boss and big boss to
    // 5, world boss; a guard is 8.
    private static readonly HandlerCheckCondition[] condtionHandlers =
    [
        Never,
        Never,
        Never,
        IsTeammate,
        tar => tar.IsAlive() && tar.IsEntityOf(eEntityType.TYPE_OTHER_PLAYER),
        tar => tar.IsAlive() && tar.IsEntityOf(eEntityType.TYPE_PET),
        tar => tar.IsAlive() && tar.IsEntityOf(eEntityType.TYPE_MONSTER),
        tar => RankOf(tar) == 1,
        tar => RankOf(tar) == 2,
        tar => RankOf(tar) == 3,
        tar => RankOf(tar) == 4,
        tar => RankOf(tar) == 5,
        IsMaster,
        tar => RankOf(tar) == 8,
    ];

    /// <summary>The target must stand in the main action's relation to the player, and pass any one of its filters.</summary>
    public static bool CheckCondition(Creature? tar, int skillID)
    {
        if (
            SkillModel.Instance().GetSkillMainAction(skillID) is not { } action
            || (uint)action.relation >= relationHandlers.Length
            || !relationHandlers[action.relation](tar)
        )
            return false;
        if (action.fConds is not { Count: > 0 } filters)
            return true;
        foreach (int code in filters)
        {
            // A negative code asks for the opposite.
            int which = Math.Abs(code);
            if (which < condtionHandlers.Length && condtionHandlers[which](tar) != code < 0)
                return true;
        }
        return false;
    }

    private static bool IsPresent(Creature? tar) => tar.IsAlive();

    private static bool Never(Creature? tar) => false;

    private static bool IsMaster(Creature? tar) => false;

    private static bool IsEnemy(Creature? tar) =>
        tar.IsAlive() && PlayerAvatarControl.PlayerAvatar.OrNull() is { } player && player.IsEnemy(tar);

    private static bool IsFriendly(Creature? tar) =>
        tar.IsAlive() && PlayerAvatarControl.PlayerAvatar.OrNull() is { } player && player.IsFriendly(tar);

    private static bool IsTeammate(Creature? tar) =>
        tar is Avatar other
        && other.IsAlive()
        && PlayerAvatarControl.HasPlayer
        && EntityDefines.IsSameTeam(PlayerAvatarControl.PlayerAvatar, other);

    private static int? RankOf(Creature? tar) => (tar as Monster).OrNull()?.mMonsterTypeConfig?.type;
}
