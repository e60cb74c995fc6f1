namespace GameState.AI;

/// <summary>A pet's cast of a harmful skill.</summary>
public sealed class AIStatePetHarm : AIStatePetUseSkill
{
    public override bool PreCondition(AIState? oldstate, object?[]? args) =>
        base.PreCondition(oldstate, args) && HasUsableSkillOf(SkillControl.SkillType.eHarmful);
}
