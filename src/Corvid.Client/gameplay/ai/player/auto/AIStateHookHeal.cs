namespace GameState.AI;

/// <summary>Auto-play's cast of a helpful skill.</summary>
public sealed class AIStateHookHeal : AIStatePlayerUseSkill
{
    public override bool PreCondition(AIState? oldstate, object?[]? args) =>
        HasUsableSkillOf(SkillControl.SkillType.eHelpful);
}
