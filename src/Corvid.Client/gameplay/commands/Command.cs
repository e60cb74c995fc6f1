using System.Diagnostics.CodeAnalysis;
using ActionSystem;
using ConfigData;
using GameLogic;

namespace GameState.Command;

/// <summary>
/// Something that a creature does over time, on one of its command layers. It comes from the <see cref="CommandPool"/>,
/// wakes when it is placed, is updated each frame, ends or is stopped, completes, and goes back.
/// </summary>
public abstract class Command(eCommandType type)
{
    public const int MainLayer = 0;
    public const int MoveLayer = 1;
    public const int cIdleAnimationID = 0;
    public const int cWalkAnimationID = 1;
    public const float cMinAnimtorSpeed = 0.1f;
    public const float cMaxAnimtorSpeed = 2f;

    /// <summary>The creature that runs the command; null before <c>Init</c> and after completion.</summary>
    protected Creature mCreature = null!;
    protected eCommandState mCommandState;
    protected bool mIsStarted;
    protected ActionManager? mActionManager;
    protected int mPriority;

    /// <summary>Set once, by the class; it is also the command's queue in the pool.</summary>
    protected readonly eCommandType mType = type;

    /// <summary>Once set, the creature treats its main layer as free although the command is still on it.</summary>
    protected bool mIsReadyForNextCommand;

    private int _completedRuns;
    private eCommandState _updated;

    public eCommandType CommandType => mType;

    public eCommandState CommandState => mCommandState;

    public bool IsReadyForNextCommand
    {
        get => mIsReadyForNextCommand;
        protected set => mIsReadyForNextCommand = value;
    }

    public virtual int CommandLayer => MainLayer;

    public virtual bool IsChannelCommand => false;

    public virtual eCommandTag CommandTag => eCommandTag.eNone;

    /// <summary>Whether the creature may walk while this command holds the main layer.</summary>
    public virtual bool CanWalk => false;

    /// <summary>False once the command has completed, which any call into the scripts can bring about.</summary>
    protected bool HasCreature => mCreature is not null;

    protected bool IsMainPlayer => mCreature.IsEntityOf(eEntityType.TYPE_MAIN_PLAYER);

    /// <summary>Plays the walk animation at the pace of the creature's speed.</summary>
    public static void RunWalkAnimator(Creature creature) =>
        creature.RunAnimator(cWalkAnimationID, false, WalkPace(creature, cMinAnimtorSpeed));

    /// <summary>
    /// A command that is stopped during its own update reports <see cref="eCommandState.eRunning"/>: its layer holds
    /// another by then, which may well be this very object on its next run.
    /// </summary>
    public virtual eCommandState Update()
    {
        int run = _completedRuns;
        if (!mIsStarted)
        {
            mIsStarted = true;
            OnStart();
            if (run != _completedRuns)
                return eCommandState.eRunning;
        }
        eCommandState state = OnUpdate();
        return run == _completedRuns ? state : eCommandState.eRunning;
    }

    /// <summary>
    /// <see cref="Update"/> as a creature's layers call it: a command whose update fails is logged once and ends as
    /// failed, so the other layers go on and whoever waits for this one hears of its end.
    /// </summary>
    public eCommandState UpdateOnLayer()
    {
        int run = _completedRuns;
        if (Guard.Invoke(this, 0, static (command, _) => command._updated = command.Update()))
            return _updated;
        return run == _completedRuns ? eCommandState.eFail : eCommandState.eRunning;
    }

    /// <summary>Runs when the command is taken from the pool again.</summary>
    public virtual void Reset()
    {
        (mCreature, mActionManager) = (null!, null);
        (mIsStarted, IsReadyForNextCommand, mCommandState) = (false, false, eCommandState.eNone);
    }

    /// <summary>Runs when the command is placed on its layer.</summary>
    public virtual void OnAwake() { }

    /// <summary>Runs when the command has failed or succeeded.</summary>
    public virtual void OnEnd() => mCreature.OnCommandEnd(CommandType);

    /// <summary>Runs in place of <see cref="OnEnd"/> when the command is stopped or replaced.</summary>
    public virtual bool OnStop(Command? NextCommand)
    {
        DOStopActionManager();
        mCreature.OnCommandStop(CommandType);
        return true;
    }

    /// <summary>Runs last, however the command left its layer.</summary>
    public virtual void OnComplete()
    {
        (mCreature, mActionManager) = (null!, null);
        _completedRuns++;
    }

    public virtual bool OnCommandEvent(eCommandEvent eventType, int paramID) => true;

    public virtual bool SendMessage(eCommandMessage message, eCommandType type, int id, int param) => true;

    public virtual int GetPriority() => mPriority;

    /// <summary>For developers: draws what the command aims at, while its creature is looked at.</summary>
    public virtual void OnDebugDraw() { }

    public virtual void Despawn() => CommandPool.Despawn(CommandType, this);

    public void DOStopActionManager()
    {
        ActionManager? actions = mActionManager;
        mActionManager = null;
        if (actions.IsAlive())
            actions.DisableAction(false);
    }

    protected static float WalkPace(Creature creature, float slowest) =>
        creature.DefaultMoveSpeed > 0f
            ? Maths.Clamp(creature.MoveSpeed / creature.DefaultMoveSpeed, slowest, cMaxAnimtorSpeed)
            : 1f;

    protected void Bind(Creature creature, int priority) => (mCreature, mPriority) = (creature, priority);

    protected virtual void OnStart() { }

    /// <summary>Starts the command's action tree, in the commands that have one.</summary>
    protected virtual void StartBehavior() { }

    protected virtual eCommandState OnUpdate() => mCommandState;

    /// <summary>Follows the action tree, unless the command has already failed.</summary>
    protected virtual eCommandState OnBehaviorUpdate()
    {
        if (mCommandState == eCommandState.eFail)
            return mCommandState;
        if (!mActionManager.IsAlive())
            return eCommandState.eSuccess;
        mCommandState = TreeState();
        if (mCommandState is eCommandState.eFail or eCommandState.eSuccess)
            IsReadyForNextCommand = true;
        return mCommandState;
    }

    /// <summary>The tree's status as a command state; <see cref="eCommandState.eNone"/> when no tree is enabled.</summary>
    protected eCommandState TreeState() =>
        mActionManager.OrNull()?.CurrentActionStatus switch
        {
            ActionStatus.Failure => eCommandState.eFail,
            ActionStatus.Success => eCommandState.eSuccess,
            ActionStatus.Running => eCommandState.eRunning,
            _ => eCommandState.eNone,
        };

    protected void TakeMainActionManager() => mActionManager = mCreature.mMainActionManager;

    /// <summary>
    /// Sets up a behaviour of a skill, or a common one without a skill, for the caller to fill in and enable. The command
    /// fails when there is no such behaviour.
    /// </summary>
    protected bool SetUpBehavior(int behaviorID, int skillID, [NotNullWhen(true)] out ActionManager? actions)
    {
        actions = mActionManager;
        if (actions.IsAlive() && mCreature is Monster monster)
            monster.BeforeRunningTree(TreeOf(behaviorID, skillID));
        if (
            actions.IsAlive()
            && (
                skillID > 0
                    ? ActionSystemConfig.Instance().SetupSkill(actions, skillID, behaviorID)
                    : ActionSystemConfig.Instance().SetupCommon(actions, behaviorID)
            )
        )
            return true;
        mCommandState = eCommandState.eFail;
        return false;
    }

    private static string TreeOf(int behaviorID, int skillID) =>
        (
            skillID > 0
                ? ActionSystemConfig.Instance().skillBehaviorConfig.Get(behaviorID)?.behavior
                : ActionSystemConfig.Instance().commonBehaviorConfig.Get(behaviorID)?.behavior
        ) ?? "";

    protected void RunBehavior(int behaviorID, int skillID = 0)
    {
        if (SetUpBehavior(behaviorID, skillID, out ActionManager? actions))
            actions.EnableAction();
    }
}
