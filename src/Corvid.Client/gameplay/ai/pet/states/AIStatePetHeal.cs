namespace GameState.AI;

/// <summary>A pet's cast of a helpful skill.</summary>
public sealed class AIStatePetHeal : AIStatePetUseSkill
{
    public override bool PreCondition(AIState? oldstate, object?[]? args) =>
        base.PreCondition(oldstate, args) && HasUsableSkillOf(SkillControl.SkillType.eHelpful);
}
