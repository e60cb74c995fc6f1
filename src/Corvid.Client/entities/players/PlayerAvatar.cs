namespace GameLogic;

// TODO(kinds): the rest of the class.
/// <summary>The local player.</summary>
public partial class PlayerAvatar : Avatar
{
    private CreaturePtr _preferredTarget = CreaturePtr.emptyptr;

    public bool mAIUseAttackOnly { get; set; }
    public int AILockMode { get; set; }
    public long LastAttackedTargetHandle { get; set; }
    public bool ShowGotoMarker { get; set; } = true;
    public GameState.Command.TailCommand? mTailCommand { get; set; }

    // TODO(kinds): it lapses after PlayerAI_ScheduleSkillLife.
    public GameState.SkillControl.SkillUsage? ScheduledSkill { get; set; }

    public bool IsCastMovingSkill => CurrentMainCommand is GameState.Command.PlayerSkillCommand && HasMoveTween;

    public int GetAwakeEnterSkillId() => mSkillModule?.AwakeEnterSkillId ?? -1;

    public bool CheckCommonCD(int NextSkillID) =>
        !(LastSkillIsAttack() && mAttackModule?.IsAttack(NextSkillID) != true) && IsInCommonCD();

    // TODO(kinds): target the nearest attackable enemy.
    public bool AwareEnemyInRange() => false;

    public void ShowDirectionArrow(bool flag)
    {
        // TODO(kinds): the arrow.
    }

    public Creature? GetPreferredTarget() => _preferredTarget.Object;

    public void SetPreferredTarget(Creature? target) =>
        _preferredTarget = target.IsAlive() ? target.ThisWeakPtr : CreaturePtr.emptyptr;
}
