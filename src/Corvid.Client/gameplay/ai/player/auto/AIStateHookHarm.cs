namespace GameState.AI;

/// <summary>Auto-play's cast of a harmful skill.</summary>
public sealed class AIStateHookHarm : AIStatePlayerHarm
{
    public override bool PreCondition(AIState? oldstate, object?[]? args)
    {
        if (mCreature.UsableSkill is { type: not SkillControl.SkillType.eHarmful } skill)
            EngineLog.Error($"using wrong type of skill {skill.ID} expect Harm got {skill.type}");
        return base.PreCondition(oldstate, args);
    }
}
