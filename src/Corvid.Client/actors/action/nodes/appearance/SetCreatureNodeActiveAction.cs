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

    private GameObject? _part;
    private bool _wasActive;

    public enum Completion
    {
        Nothing,
        Activate,
        Deactivate,
        Restore,
    }

    public override void OnActionRunnerComplete()
    {
        if (_part.IsAlive() && CompleteFlag is Completion.Activate or Completion.Deactivate or Completion.Restore)
            _part.SetActive(CompleteFlag == Completion.Restore ? _wasActive : CompleteFlag == Completion.Activate);
        _part = null;
    }

    protected override void OnAwake()
    {
        _part = null;
        if (TriggerState != eTriggerStage.eStart)
            ProcessNodeActive(write: TriggerState == eTriggerStage.eAwake);
    }

    protected override void OnStart()
    {
        if (TriggerState == eTriggerStage.eStart)
            ProcessNodeActive(write: true);
    }

    private void ProcessNodeActive(bool write)
    {
        if (mCreature.OrNull()?.actor.OrNull() is not { } actor)
            return;

        Transform? found = IsFindNode ? actor.FindNode(HPName) : actor.GetAttachmentPoint(HPName, false);
        if (!found.IsAlive())
            return;

        (_part, _wasActive) = (found.GameObject, found.GameObject.ActiveSelf);
        if (write)
            _part.SetActive(IsActive);
    }
}
