/*
 * Allows the inherited cast only for a harmful skill: with none chosen it refuses quietly, and any
 * other kind is logged and cleared, so that choice does not linger.
 */
namespace GameState.AI;

/// <summary>Auto-play's cast of a harmful skill.</summary>
public sealed class AIStateHookHarm : AIStatePlayerUseSkill
{
    public override bool PreCondition(AIState? oldstate, object?[]? args)
    {
        if (mCreature.UsableSkill is not { } skill)
            return false;
        if (skill.type == SkillControl.SkillType.eHarmful)
            return true;

        EngineLog.Error($"using wrong type of skill {skill.ID} expect Harm got {skill.type}");
        mCreature.SetUsableSkill(null);
        return false;
    }
}
