using GameLogic;
using GameState;

namespace Framework;

// The native callers' way to the skill control, through the same steps as the skill facade.
public sealed partial class GameInterface
{
    public static bool PlayerScheduleUseSkillSlot(int id) => SkillInterface.PlayerScheduleUseSkillSlot(id);

    public static void PlayerSetSkillUserOrderIndex(int orderIndex) =>
        SkillInterface.PlayerSetSkillUserOrderIndex(orderIndex);

    public static void StopPlayerSkill(int id) => SkillInterface.StopPlayerSkill(id);

    public static void StopCreatureSkill(Creature creature, int id) => SkillInterface.StopCreatureSkill(creature, id);

    /// <summary>A negative time means now, in unscaled time.</summary>
    public static void UpdatePlayerCD(int id, float time, bool withCommonCD) =>
        SkillInterface.UpdatePlayerCD(id, time, withCommonCD);

    public static void UpdateCreatureCD(Creature creature, int id, float time, bool withCommonCD) =>
        SkillInterface.UpdateCreatureCD(creature, id, time, withCommonCD);

    public static void InitWithNetSkillList(object?[] list) =>
        SkillInterface.InitWithNetSkillList(list, (int)SkillInitFlag.eInital);

    public static void InitWithNetSkillList(Creature creature, object?[] list) =>
        SkillInterface.InitWithNetSkillList(creature, list, (int)SkillInitFlag.eInital);

    public static void SetNormalAttack(int[] ids) => SkillInterface.SetNormalAttack(ids);

    /// <summary>Whether the player's target is near enough for its AI to wake by itself.</summary>
    public static bool CheckAutoAwakeRange()
    {
        if (
            Player.OrNull() is not { CurrentTarget: { } target } player
            || player.RunningSkillCommand is not null
            || player.GetAIConfig()?.mAIConfig is not { } config
        )
            return false;

        float range = config.autoAwakeRange / METER_TO_CMETER;
        return player.Distance2DSqr(target) <= range * range;
    }
}
