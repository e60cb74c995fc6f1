using GameLogic;

namespace GameState.Command;

/// <summary>Runs one behaviour. Callbacks, as a rule a script's, can decide when it ends and hear that it has.</summary>
public class AnyCommand : Command
{
    protected int mBehaviorID;

    /// <summary>The skill that the behaviour belongs to, or 0.</summary>
    protected int mExtraID;

    private eCommandTag _tag;
    private UpdateCallback? _onUpdate;
    private CompleteCallback? _onEnd;
    private CompleteCallback? _onComplete;

    public AnyCommand()
        : base(eCommandType.eAnyCommand) { }

    protected AnyCommand(eCommandType type)
        : base(type) { }

    /// <summary>Answers true when the command is finished.</summary>
    public delegate bool UpdateCallback(Command cmd);

    public delegate void CompleteCallback();

    public override eCommandTag CommandTag => _tag;

    public static AnyCommand Create() => CommandPool.Spawn<AnyCommand>(eCommandType.eAnyCommand);

    public void Init(Creature cc, int id, int p, int skid = 0)
    {
        Bind(cc, p);
        (mBehaviorID, mExtraID) = (id, skid);
    }

    public void SetCommandTag(eCommandTag tag) => _tag = tag;

    /// <summary>The callback takes the place of the action tree's status.</summary>
    public void SetUpdateCallback(UpdateCallback? callback) => _onUpdate = callback;

    /// <summary>The callback runs when the command ends by itself, and not when it is stopped.</summary>
    public void SetEndCallback(CompleteCallback? callback) => _onEnd = callback;

    /// <summary>The callback runs however the command leaves its layer.</summary>
    public void SetCompleteCallback(CompleteCallback? callback) => _onComplete = callback;

    public override void Reset()
    {
        base.Reset();
        (_tag, _onUpdate, _onEnd, _onComplete) = (eCommandTag.eNone, null, null, null);
    }

    public override void OnAwake() => TakeMainActionManager();

    public override void OnEnd()
    {
        base.OnEnd();
        _onEnd?.Invoke();
    }

    public override void OnComplete()
    {
        CompleteCallback? callback = _onComplete;
        (_onUpdate, _onEnd, _onComplete) = (null, null, null);
        base.OnComplete();
        callback?.Invoke();
    }

    protected override void OnStart() => StartBehavior();

    protected virtual void StartBehavior() => RunBehavior(mBehaviorID, mExtraID);

    protected override eCommandState OnUpdate()
    {
        if (_onUpdate is null)
            return OnBehaviorUpdate();
        return _onUpdate(this) ? eCommandState.eSuccess : eCommandState.eRunning;
    }
}
