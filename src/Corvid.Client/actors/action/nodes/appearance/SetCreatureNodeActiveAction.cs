namespace ActionSystem;

/// <summary>Switches a part of the creature's model on or off, and may switch it again when the tree ends.</summary>
[Node(ActionType.SetCreatureNodeActive)]
public sealed class SetCreatureNodeActiveAction : Action
{
    public string HPName = "";
    public bool IsActive;
    public Completion CompleteFlag;

    /// <summary>Whether the name is a path below the body, rather than a hard point.</summary>
    public bool IsFindNode = true;
    public eTriggerStage TriggerState;

    // Whether the node has looked for its part in this run, the part it found and whether that was active then.
    private bool mStarted;
    private GameObject? mCacheNode;
    private bool mWasActive;

    public enum Completion
    {
        Nothing,
        Activate,
        Deactivate,
        Restore,
    }

    public override void OnActionRunnerComplete()
    {
        if (mStarted && mCacheNode.IsAlive())
        {
            switch (CompleteFlag)
            {
                case Completion.Activate:
                    mCacheNode.SetActive(true);
                    break;
                case Completion.Deactivate:
                    mCacheNode.SetActive(false);
                    break;
                case Completion.Restore:
                    mCacheNode.SetActive(mWasActive);
                    break;
            }
        }
        (mStarted, mCacheNode) = (false, null);
    }

    /// <summary>Finds the part and notes whether it is active; with <paramref name="write"/> it also switches it.</summary>
    public void ProcessNodeActive(bool write)
    {
        mStarted = true;
        if (mCreature.OrNull()?.actor.OrNull() is not { } actor)
            return;

        Transform? found = IsFindNode ? actor.FindNode(HPName) : actor.GetAttachmentPoint(HPName, false);
        if (!found.IsAlive())
            return;

        (mCacheNode, mWasActive) = (found.GameObject, found.GameObject.ActiveSelf);
        if (write)
            mCacheNode.SetActive(IsActive);
    }

    protected override void OnAwake()
    {
        (mStarted, mCacheNode) = (false, null);
        if (TriggerState == eTriggerStage.eAwake)
            ProcessNodeActive(write: true);
        // Notes the state before the tree, for the tree's end to go back to.
        else if (TriggerState == eTriggerStage.eComplete && CompleteFlag != Completion.Nothing)
            ProcessNodeActive(write: false);
    }

    protected override void OnStart()
    {
        if (TriggerState == eTriggerStage.eStart)
            ProcessNodeActive(write: true);
    }
}
