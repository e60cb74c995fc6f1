using GameLogic;

namespace GameState.Command;

/// <summary>Runs one behaviour. Callbacks, as a rule a script's, can decide when it ends and hear that it has.</summary>
public class AnyCommand : Command
{
    /// <summary>Runs once, however the command leaves its layer.</summary>
    protected CompleteCallback? mOnCompleteCallback;

    /// <summary>Runs once when the command ends by itself, and not when it is stopped.</summary>
    protected CompleteCallback? mOnEndCallback;

    /// <summary>When set, decides the command's state in place of the action tree.</summary>
    protected UpdateCallback? mUpdateCallback;

    protected eCommandTag mCommandTag;
    protected int mBehaviorID;

    /// <summary>The skill that the behaviour belongs to, or 0.</summary>
    protected int mExtraID;

    private bool _finished;

    public AnyCommand()
        : base(eCommandType.eAnyCommand) { }

    protected AnyCommand(eCommandType type)
        : base(type) { }

    /// <summary>Answers true when the command is finished.</summary>
    public delegate bool UpdateCallback(Command cmd);

    public delegate void CompleteCallback();

    public override eCommandTag CommandTag => mCommandTag;

    public static AnyCommand Create() => CommandPool.Spawn<AnyCommand>(eCommandType.eAnyCommand);

    public void Init(Creature cc, int id, int p, int skid = 0)
    {
        Bind(cc, p);
        (mBehaviorID, mExtraID) = (id, skid);
    }

    public void SetCommandTag(eCommandTag tag) => mCommandTag = tag;

    /// <summary>The callback takes the place of the action tree's status.</summary>
    public void SetUpdateCallback(UpdateCallback? callback) => mUpdateCallback = callback;

    /// <summary>The callback runs when the command ends by itself, and not when it is stopped.</summary>
    public void SetEndCallback(CompleteCallback? callback) => mOnEndCallback = callback;

    /// <summary>The callback runs however the command leaves its layer.</summary>
    public void SetCompleteCallback(CompleteCallback? callback) => mOnCompleteCallback = callback;

    public override void Reset()
    {
        base.Reset();
        (mCommandTag, mUpdateCallback, mOnEndCallback, mOnCompleteCallback) = (eCommandTag.eNone, null, null, null);
    }

    public override void OnAwake() => TakeMainActionManager();

    public override void OnEnd()
    {
        base.OnEnd();
        Guard.Each(mOnEndCallback, 0, static (callback, _) => callback());
    }

    public override void OnComplete()
    {
        // The callback hears of the completion while the command still knows its creature.
        CompleteCallback? callback = mOnCompleteCallback;
        mOnCompleteCallback = null;
        // A script's failure here must not keep the command from leaving, or the next from being placed.
        Guard.Each(callback, 0, static (callback, _) => callback());
        (mUpdateCallback, mOnEndCallback) = (null, null);
        base.OnComplete();
    }

    /// <summary>
    /// A command that its creature would not take never runs, so it is told as one stopped before it began: the
    /// completion callback runs and the end callback does not, which is how a caller tells a failure from an end.
    /// </summary>
    public void OnRefused()
    {
        CompleteCallback? callback = mOnCompleteCallback;
        (mUpdateCallback, mOnEndCallback, mOnCompleteCallback) = (null, null, null);
        // As with a completion, a script that fails here must not keep the command from going back to its pool.
        Guard.Each(callback, 0, static (callback, _) => callback());
    }

    protected override void OnStart() => StartBehavior();

    protected override void StartBehavior() => RunBehavior(mBehaviorID, mExtraID);

    protected override eCommandState OnUpdate()
    {
        if (mUpdateCallback is null)
            return OnBehaviorUpdate();
        // A callback that fails would fail again each frame; the command ends as failed instead, logged under the
        // script's own name.
        _finished = false;
        if (!Guard.Invoke(mUpdateCallback, this, static (callback, command) => command._finished = callback(command)))
            return eCommandState.eFail;
        return _finished ? eCommandState.eSuccess : eCommandState.eRunning;
    }
}
