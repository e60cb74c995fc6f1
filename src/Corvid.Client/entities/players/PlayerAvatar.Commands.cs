using ConfigData;
using CorvidEngine.Tweening;
using Framework;
using GameState;
using GameState.Command;

namespace GameLogic;

// The guard before its command layers, and walking with the marker at the destination.
public sealed partial class PlayerAvatar
{
    private const int IdleBehavior = 3001;

    /// <summary>Whether the next walk puts the marker at its destination.</summary>
    public bool ShowGotoMarker = true;

    /// <summary>A walk that a cast has blocked, waiting for the player to be free.</summary>
    public TailCommand? mTailCommand;

    public bool IsCastMovingSkill => CurrentMainCommand is PlayerSkillCommand && HasMoveTween;

    /// <summary>-1 without skills.</summary>
    public int GetAwakeEnterSkillId() => mSkillModule?.AwakeEnterSkillId ?? -1;

    /// <summary>Whether the next skill must wait for the common cool-down. One that follows a normal attack need not.</summary>
    public bool CheckCommonCD(int NextSkillID) =>
        !(LastSkillIsAttack() && mAttackModule?.IsAttack(NextSkillID) != true) && IsInCommonCD();

    /// <summary>During a story it takes nothing, and during a teleport only another teleport.</summary>
    public override bool RunCommand(Command command) =>
        StorySystem.Instance.IsPlayStory() || (IsTeleporting && command.CommandType != eCommandType.eTeleportCommand)
            ? RefuseCommand(command)
            : base.RunCommand(command);

    /// <summary>
    /// Whether the player may start a skill now, with a warning that says why not. An awakening re-dresses the player,
    /// weapon included, for as long as it runs. A teleport refuses without a word.
    /// </summary>
    public override bool CommandCondition()
    {
        string? warning =
            GetAbnormalCondition(eAbnormalConditions.eChanging) ? SkillControl.skillUse_SwitchWeapon
            : IsDead ? SkillControl.skillUse_Dead
            : IsSkillLocked ? SkillControl.skillUse_Disabled
            : null;
        if (warning is null)
            return CanOverrideCommand((int)eCommandPriority.eCastSkill) && !IsTeleporting;
        GameplayHelpers.Warn(warning);
        return false;
    }

    public override bool CommandSkill(
        int skillId,
        int level,
        bool isChain,
        long targetHandle,
        float targetX,
        float targetZ
    ) => CommandCondition() && CommandClientSkill(skillId, level, isChain, targetHandle, targetX, targetZ, 0f);

    public override bool CommandIdle() => CommandAny(IdleBehavior, priority: 0);

    public override bool CommandDead(bool kick, bool vanish, long killer)
    {
        RelieveAttack();
        if (PlayerAvatarControl.IsJoyMove)
            PlayerAvatarControl.OnJoystickMoveEnd();
        return base.CommandDead(kick, vanish, killer);
    }

    public override bool RunWalkCommand(Vector3 target, int animationId)
    {
        if (!base.RunWalkCommand(target, animationId))
        {
            PlayerAvatarControl.StopGotoEffect();
            return false;
        }
        if (ShowGotoMarker)
            PlayerAvatarControl.PlayGotoEffect(target);
        ShowGotoMarker = false;
        return true;
    }

    public override void StartMoveTween(Vector3 target, Ease ease, float moveSpeed, bool isOnGround)
    {
        PlayerAvatarControl.StopGotoEffect();
        base.StartMoveTween(target, ease, moveSpeed, isOnGround);
    }

    public override void StopMoveCommand(bool restoreIdle)
    {
        PlayerAvatarControl.StopGotoEffect();
        base.StopMoveCommand(restoreIdle);
    }

    public override void OnMoveCommandStop(eCommandType type, eCommandType nextType)
    {
        PlayerAvatarControl.StopGotoEffect();
        base.OnMoveCommandStop(type, nextType);
    }

    public override void OnMoveCommandEnd(eCommandType type)
    {
        PlayerAvatarControl.StopGotoEffect();
        base.OnMoveCommandEnd(type);
    }

    public override void ChangeDir(int dir, bool now)
    {
        if (!GetAbnormalCondition(eAbnormalConditions.eForbidTurnDir))
            base.ChangeDir(dir, now);
    }

    public override void OnCommandTeleportComplete()
    {
        base.OnCommandTeleportComplete();
        EntityManager.Instance.OnPlayerTeleportFinish();
    }

    public override void HandleCollectionState(uint newState, uint oldState)
    {
        if (!EntityDefines.IsCollectionState(oldState) || EntityDefines.IsCollectionState(newState))
            return;
        if (CurrentMainCommand is CollectCommand)
            StopMainCommand();
        OnEntityEvent(eEntityEvent.eStopCollection);
    }

    private void ApplyTailCommand()
    {
        if (mTailCommand is not { } walk || IsRunningMainCommand || HasAIModuleRunning() >= 0)
            return;
        mTailCommand = null;
        walk.Apply(this);
    }
}
