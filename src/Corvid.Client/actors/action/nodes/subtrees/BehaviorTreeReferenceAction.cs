/*
 * Builds the named tree on the first awake that finds it, keeps it as a child for later runs, and
 * passes each tick on to it.
 */
namespace ActionSystem;

/// <summary>
/// Runs another action tree as its child, on the same shared variables. It succeeds when there is no such tree.
/// </summary>
[Node(ActionType.BehaviorTreeReference)]
public sealed class BehaviorTreeReferenceAction : ParentAction
{
    public string refActionName = "";

    private const int MaxNesting = 32;

    private static int s_nesting;

    private ActionDataSource? mRefDatasource;

    public override void ReadActionData(ActionData record)
    {
        base.ReadActionData(record);
        // A node from the pool may be read again for another name, so the next awake has to look
        // up its tree afresh.
        mRefDatasource = null;
    }

    protected override void OnAwake()
    {
        if (mRefDatasource is null && s_nesting >= MaxNesting)
        {
            EngineLog.Error($"The action tree '{refActionName}' refers to itself.");
            return;
        }

        if (
            mRefDatasource is null
            && (mRefDatasource = ActionGroupPool.Instance().GetActionDataSource(refActionName))?.Create() is { } tree
        )
            Append(tree);
        // Needed at each awake, since SetRootAction empties the runner's variables; values already
        // set win over these defaults.
        if (mRefDatasource is not null)
            mActionRunner?.AddDefaults(mRefDatasource);

        // References inside the child build their trees during this call, so the count is their
        // depth: a tree naming itself stops after 32 levels.
        s_nesting++;
        try
        {
            base.OnAwake();
        }
        finally
        {
            s_nesting--;
        }
    }

    protected override ActionStatus OnUpdate() => ChildActions.Count > 0 ? TickChild(0) : ActionStatus.Success;
}
