namespace GameState.AI;

/// <summary>Goes on with what the user has asked for meanwhile, or lets the machine rest, still selected.</summary>
public sealed class AIStatePlayerUseSkillEnd : AIStatePlayerBase
{
    // Attack-only mode always has a skill to offer, so with no enemy about the machine keeps looking for one.
    public override void SelfUpdate() =>
        mFSM.ChangeState(_OverrideUsableSkill() ? AIDefines.state_seek_and_chase : null);
}
