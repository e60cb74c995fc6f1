namespace GameState.AI;

/// <summary>A pet's cast of a cleansing skill, which is a helpful one. No machine registers it.</summary>
public sealed class AIStatePetPurge : AIStatePetUseSkill
{
    public override bool PreCondition(AIState? oldstate, object?[]? args) =>
        base.PreCondition(oldstate, args) && HasUsableSkillOf(SkillControl.SkillType.eHelpful);
}
