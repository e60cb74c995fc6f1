using GameLogic;

namespace GameState.Command;

/// <summary>Plays a skill that the server has triggered, beside whatever the creature is doing. Its issuer wakes it and places it on no layer.</summary>
public sealed class CastTriggeredSkill() : CastSkillBase(eCommandType.eCastTriggeredSkill)
{
    public static CastTriggeredSkill Create() =>
        CommandPool.Spawn<CastTriggeredSkill>(eCommandType.eCastTriggeredSkill);

    public void Init(Creature cc, int skillID, int skillLevel, long targetHandle, float targetX, float targetZ) =>
        base.Init(cc, skillID, skillLevel, targetHandle, targetX, targetZ);

    public override void OnAwake()
    {
        LoadSkillConfig();
        if (SkillConfig.behaviorid <= 0)
            return;
        mActionManager = mCreature.GetRuntimeActionManager(0);
        RunBehavior(SkillConfig.behaviorid, SkillID);
    }
}
