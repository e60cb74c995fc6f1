namespace GameState.Command;

/// <summary>Plays a skill that the server has triggered, beside whatever the creature is doing. Its issuer wakes it and places it on no layer.</summary>
public sealed class CastTriggeredSkill() : CastSkillBase(eCommandType.eCastTriggeredSkill)
{
    public static CastTriggeredSkill Create() =>
        CommandPool.Spawn<CastTriggeredSkill>(eCommandType.eCastTriggeredSkill);

    public override void OnAwake()
    {
        LoadSkillConfig();
        if (SkillConfig.behaviorid <= 0)
            return;
        mActionManager = mCreature.GetRuntimeActionManager(0);
        RunBehavior(SkillConfig.behaviorid, SkillID);
    }
}
