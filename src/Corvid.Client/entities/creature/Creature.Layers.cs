using ActionSystem;
using ConfigData;
using GameState.Command;

namespace GameLogic;

// Each layer holds one command at most: the main layer casts, dies and teleports while the move layer walks. Commands
// do their work through the action-tree runners kept here.
public partial class Creature
{
    public const int MaxRuntimeActionManagerCount = 3;

    private readonly List<ActionManager> mRuntimeActionManager = [];

    /// <summary>None for an entity type without behaviours.</summary>
    private Command?[]? mCommandLayers;

    public ActionManager? mMainActionManager;

    public Command? CurrentMainCommand => CommandOn(Command.MainLayer);

    /// <summary>The main command, unless it has declared itself ready for the next.</summary>
    public override Command? RunningMainCommand =>
        CurrentMainCommand is { IsReadyForNextCommand: false } command ? command : null;
    public bool IsRunningMainCommand => RunningMainCommand is not null;

    /// <summary>-1 without a running main command.</summary>
    public int RunningMainCommandType => RunningMainCommand is { } command ? (int)command.CommandType : -1;
    public CastSkillBase? RunningSkillCommand => RunningMainCommand as CastSkillBase;
    public Command? RunningMoveCommand => CommandOn(Command.MoveLayer);
    public bool IsRunningMoveCommand => RunningMoveCommand is not null;
    public bool IsWalking => IsRunningMoveCommand;

    public bool CanOverrideCommand(int priority) =>
        RunningMainCommand is not { } command || priority >= command.GetPriority();

    /// <summary>Puts a command in place of the one on its layer, whatever their priorities.</summary>
    /// <returns>False when the command was refused; it has then gone back to its pool.</returns>
    public virtual bool RunCommand(Command command)
    {
        int layer = command.CommandLayer;
        if (mCommandLayers is null || (uint)layer >= mCommandLayers.Length)
            return RefuseCommand(command);

        StopCommand(layer, command);
        // A script that hears of the stop may have placed a command of its own.
        if (CommandOn(layer) is not null)
            StopCommand(layer, command);
        mCommandLayers[layer] = command;
        command.OnAwake();
        return true;
    }

    public virtual void StopCommand(int layer, Command? stopByCommand)
    {
        if (CommandOn(layer) is not { } command)
            return;

        mCommandLayers![layer] = null;
        command.OnStop(stopByCommand);
        command.OnComplete();
        command.Despawn();
    }

    public void StopMainCommand() => StopCommand(Command.MainLayer, null);

    public virtual void StopMoveCommand(bool restoreIdle)
    {
        StopCommand(Command.MoveLayer, null);
        if (restoreIdle && !IsDead && CurrentMainCommand is null && CurrentAnimationID > 0)
            RunAnimator(IdleAnimation, false, 1f);
    }

    public void StopMove(bool restoreIdle, bool stopTween)
    {
        StopMoveCommand(restoreIdle);
        if (stopTween)
            EndMoveTween(snapToTarget: false);
    }

    public void StopAllCommands()
    {
        StopMainCommand();
        StopMove(restoreIdle: true, stopTween: true);
    }

    public virtual void OnCommandUpdate()
    {
        for (int layer = 0; mCommandLayers is not null && layer < mCommandLayers.Length; layer++)
        {
            // A command that is stopped during its own update reports that it runs, so none is completed twice.
            if (
                mCommandLayers[layer] is not { } command
                || command.UpdateOnLayer() is not (eCommandState.eFail or eCommandState.eSuccess)
            )
                continue;

            mCommandLayers[layer] = null;
            command.OnEnd();
            command.OnComplete();
            command.Despawn();
        }
    }

    public virtual bool OnCommandEvent(eCommandEvent eventType, int paramId) =>
        CurrentMainCommand?.OnCommandEvent(eventType, paramId) ?? false;

    public virtual void SendCommandMessage(eCommandType type, eCommandMessage message, int id, int param)
    {
        for (int layer = 0; mCommandLayers is not null && layer < mCommandLayers.Length; layer++)
            CommandOn(layer)?.SendMessage(message, type, id, param);
    }

    /// <summary>Gives it new, empty layers and a main runner; with a count of 0 it runs no commands.</summary>
    public ActionManager? InitialBehaviorTree(int count)
    {
        if (count <= 0)
            return null;

        mCommandLayers = new Command?[count];
        return CreateMainActionManagerInRuntime(count);
    }

    /// <summary>Like <see cref="InitialBehaviorTree"/>, but keeps the layers that it has.</summary>
    public ActionManager CreateMainActionManagerInRuntime(int count)
    {
        mCommandLayers ??= new Command?[count];
        return mMainActionManager = mMainActionManager.OrNull() ?? GameObject.AddComponent<ActionManager>();
    }

    /// <summary>Loads a common behaviour into the main runner, and leaves it disabled.</summary>
    public ActionManager? SetupActionManager(int behaviourType, int behaviourId)
    {
        if (
            !mMainActionManager.IsAlive()
            || ActionSystemConfig.Instance().commonBehaviorConfig.Get(behaviourId) is not { } row
        )
        {
            EngineLog.Error($"unable to load behavoir {behaviourType} {behaviourId}");
            return null;
        }
        mMainActionManager.DisableAction();
        ActionSystemConfig.Instance().SetupCommon(mMainActionManager, row);
        return mMainActionManager;
    }

    public bool DoBehavior(int behaviourType, int behaviourId)
    {
        SetupActionManager(behaviourType, behaviourId).OrNull()?.EnableAction();
        return true;
    }

    /// <summary>Lends a runner: an idle one, else a new one, else the one that has been busy longest.</summary>
    public ActionManager GetRuntimeActionManager(int tag)
    {
        ActionManager? oldest = null;
        foreach (ActionManager runner in mRuntimeActionManager)
        {
            if (runner.CurrentActionStatus != ActionStatus.Running)
                return runner;
            if (oldest is null || runner.EnableTime < oldest.EnableTime)
                oldest = runner;
        }

        if (oldest is not null && mRuntimeActionManager.Count > MaxRuntimeActionManagerCount)
        {
            oldest.DisableAction();
            oldest.CommandTag = tag;
            return oldest;
        }

        ActionManager added = GameObject.AddComponent<ActionManager>();
        added.CommandTag = tag;
        mRuntimeActionManager.Add(added);
        return added;
    }

    public void DisableRuntimeActionManager()
    {
        for (int index = 0; index < mRuntimeActionManager.Count; index++)
            mRuntimeActionManager[index].DisableAction();
    }

    /// <summary>What an override of <see cref="RunCommand"/> returns to refuse a command.</summary>
    /// <remarks>Whoever waits for a refused command's completion hears of it here, since it will never have one.</remarks>
    protected static bool RefuseCommand(Command command)
    {
        (command as AnyCommand)?.OnRefused();
        command.Despawn();
        return false;
    }

    private Command? CommandOn(int layer) =>
        mCommandLayers is not null && (uint)layer < mCommandLayers.Length ? mCommandLayers[layer] : null;
}
