using ConfigData;
using Framework;
using GameState.Command;

namespace GameLogic;

// The commands of the main layer, apart from casts.
public partial class Creature
{
    protected const int DeadPriority = 8;

    private const int HitReactBehavior = 10;
    private const int HitReactAnimation = 1040;

    /// <summary>From the order to die until the dead command has completed.</summary>
    public bool mIsDeadCommandRunning;
    public int mDeadBehavior = 1;
    public int mDisappearBehavior = 20;

    /// <summary>Seconds from its death to its removal.</summary>
    public float mDespawnTime;

    /// <summary>Set when it has sent a jump itself, so that the server's echo of it is ignored once.</summary>
    public bool IsSendJumpActively { get; set; }

    public virtual bool CommandAny(
        int behaviourId,
        int priority,
        AnyCommand.UpdateCallback? updateCallback = null,
        AnyCommand.CompleteCallback? endCallback = null,
        AnyCommand.CompleteCallback? completeCallback = null
    )
    {
        AnyCommand command = AnyCommand.Create();
        command.Init(this, behaviourId, priority, 0);
        command.SetUpdateCallback(updateCallback);
        command.SetEndCallback(endCallback);
        command.SetCompleteCallback(completeCallback);
        return RunCommand(command);
    }

    public virtual bool CommandBeCapture(int behaviourId, float killTime) => CommandAny(behaviourId, priority: 0);

    public virtual void CommandCollection(int actionId)
    {
        CollectCommand command = CollectCommand.Create();
        command.Init(this, actionId, 0, 0);
        RunCommand(command);
    }

    public virtual void HandleCollectionState(uint newState, uint oldState) { }

    /// <summary>A running main command is only told of the hit.</summary>
    public virtual void CommandHitReact(bool hitFlow)
    {
        if (RunningMainCommand is { } running)
        {
            running.OnCommandEvent(eCommandEvent.eHitRecat, 0);
            return;
        }
        HitReactCommand command = HitReactCommand.Create();
        command.Init(this, HitReactBehavior, 0, 0);
        command.SetCommandTag(eCommandTag.eHitReact);
        RunCommand(command);
    }

    public void DOHitReactAnimation(bool hitFlow) => RunAnimator(HitReactAnimation, false, 1f);

    /// <param name="y">The world z of the destination.</param>
    /// <param name="direction">The yaw to end in; -1 for any.</param>
    public virtual bool CommandTeleport(
        float x,
        float y,
        int extraId,
        int actionId,
        int direction,
        bool isTeleportPoint
    )
    {
        bool wasTeleporting = IsTeleporting;
        SetAbnormalCondition(eAbnormalConditions.eTeleported, true, true);
        TeleportCommand command = TeleportCommand.Create();
        command.Init(this, actionId, 0, new Vector3(x, 0f, y), extraId, direction, isTeleportPoint);
        if (RunCommand(command))
        {
            // A teleport that this one replaced has just completed, clearing the flag.
            SetAbnormalCondition(eAbnormalConditions.eTeleported, true, true);
            return true;
        }

        // The server has moved it all the same, so a refused teleport puts it there at once and the two agree.
        EntityManager.DOTeleportImmediate(this, direction, x, y);
        // Only a completion clears the flag, and a teleport still running will have its own.
        SetAbnormalCondition(eAbnormalConditions.eTeleported, wasTeleporting, true);
        return false;
    }

    public virtual void OnCommandTeleportComplete()
    {
        // It ends a jump, but must not hand the controls back in the middle of a story.
        if (!StorySystem.Instance.IsPlayStory())
            StorySystem.Instance.SetStoryState(StorySystem.eStoryState.eSuccess);
        SetAbnormalCondition(eAbnormalConditions.eTeleported, false, true);
    }

    /// <summary>Where a blow from a point would knock it to, if it can be knocked back.</summary>
    public virtual bool GetKickable(Vector3 destination, float distance, out float x, out float z)
    {
        x = z = 0f;
        if (
            !IsKickable
            || !Helpers.MapHelper.PushOrPullPosition(Transform.Position, destination, distance, true, out Vector3 point)
        )
            return false;

        (x, z) = (point.X, point.Z);
        return true;
    }

    public virtual bool CommandTeleportDistance(
        Vector3 destination,
        int extraId,
        int actionId,
        float distance,
        out float x,
        out float z
    ) => GetKickable(destination, distance, out x, out z) && CommandTeleport(x, z, extraId, actionId, -1, false);

    public virtual bool CommandDead(bool kick, bool vanish, long killer)
    {
        SetHUDVisible(false);
        StopMove(restoreIdle: false, stopTween: true);
        // The local player lives again, and only a dead command that ran can clear its mark.
        if (DoNormalCommandDead(kick, vanish, false, 0f, killer) || !IsEntityOf(eEntityType.TYPE_MAIN_PLAYER))
            mIsDeadCommandRunning = true;
        IsShadowNodeVisible = false;
        return true;
    }

    /// <returns>Whether the command was placed.</returns>
    public virtual bool DoNormalCommandDead(bool kick, bool vanish, bool isBaiShi, float removalDelay, long killer)
    {
        DeadCommand command = DeadCommand.Create();
        command.Init(
            this,
            vanish ? mDisappearBehavior : mDeadBehavior,
            DeadPriority,
            0,
            0,
            0,
            0,
            removalDelay,
            isBaiShi,
            killer
        );
        return RunCommand(command);
    }

    public virtual void OnCommandDeadComplete()
    {
        SetCurrentTarget(0, true);
        mIsDeadCommandRunning = false;
    }

    public virtual bool CommandRelive()
    {
        IsShadowNodeVisible = true;
        return true;
    }

    public virtual bool CommandBorn() => true;

    public virtual void OnCommanBornComplete() { }

    public virtual bool CommandIdle() => true;

    public virtual void CommandAIChase() { }

    public virtual bool CommandSwitchWeapon() => false;

    /// <summary>Whether it may take a command now.</summary>
    public virtual bool CommandCondition() => true;
}
