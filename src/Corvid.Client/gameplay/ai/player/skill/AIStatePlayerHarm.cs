namespace GameState.AI;

/// <summary>Casts a harmful skill, and drops a chosen skill of any other kind.</summary>
public class AIStatePlayerHarm : AIStatePlayerUseSkill
{
    public override bool PreCondition(AIState? oldstate, object?[]? args)
    {
        if (mCreature.UsableSkill?.type == SkillControl.SkillType.eHarmful)
            return true;
        mCreature.SetUsableSkill(null);
        return false;
    }
}
