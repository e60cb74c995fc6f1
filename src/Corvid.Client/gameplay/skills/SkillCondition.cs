using ConfigData;
using GameLogic;
using GameState;

/// <summary>Tells whether a creature is a fit target for one of the main player's skills.</summary>
public static class SkillCondition
{
    private enum Relation
    {
        Any = 0,
        Enemy = 1,
        Friend = 2,
    }

    private enum Filter
    {
        Teammate = 3,
        Player = 4,
        Pet = 5,
        Monster = 6,
        CommonMonster = 7,
        WorldBoss = 11,
        GuardNpc = 13,
    }

    /// <summary>The target must stand in the main action's relation to the player, and pass any one of its filters.</summary>
    public static bool CheckCondition(Creature? tar, int skillID)
    {
        if (
            !tar.IsAlive()
            || SkillModel.Instance.GetSkillMainAction(skillID) is not { } action
            || !Holds((Relation)action.relation, tar)
        )
            return false;
        if (action.fConds is not { Count: > 0 } filters)
            return true;
        foreach (int code in filters)
        {
            // A negative code asks for the opposite.
            var filter = (Filter)Math.Abs(code);
            if (filter <= Filter.GuardNpc && Holds(filter, tar) != code < 0)
                return true;
        }
        return false;
    }

    private static bool Holds(Relation relation, Creature target) =>
        (relation, PlayerAvatarControl.PlayerAvatar.OrNull()) switch
        {
            (Relation.Any, _) => true,
            (Relation.Enemy, { } player) => player.IsEnemy(target),
            (Relation.Friend, { } player) => player.IsFriendly(target),
            _ => false,
        };

    private static bool Holds(Filter filter, Creature target) =>
        filter switch
        {
            Filter.Teammate => target is Avatar other
                && PlayerAvatarControl.HasPlayer
                && EntityDefines.IsSameTeam(PlayerAvatarControl.PlayerAvatar, other),
            Filter.Player => target.IsEntityOf(eEntityType.TYPE_OTHER_PLAYER),
            Filter.Pet => target.IsEntityOf(eEntityType.TYPE_PET),
            Filter.Monster => target.IsEntityOf(eEntityType.TYPE_MONSTER),
            // The monster ranks run from 1, common, through elite, boss and big boss to 5, world boss; a guard is 8.
            >= Filter.CommonMonster and <= Filter.WorldBoss => RankOf(target) == filter - Filter.CommonMonster + 1,
            Filter.GuardNpc => RankOf(target) == 8,
            _ => false,
        };

    private static int? RankOf(Creature target) => (target as Monster).OrNull()?.mMonsterTypeConfig?.type;
}
