using GameState;

namespace ActionSystem;

/// <summary>Shows a buff on the creature that the server knows nothing of.</summary>
[Node(ActionType.EnableBuff)]
public sealed class EnableBuffAction : Action
{
    public int BuffID;
    public bool RemoveOnComplete = true;

    /// <summary>The last stage starts nothing.</summary>
    public eTriggerStage TriggerStage;

    private long? _handle;

    public override void OnActionRunnerComplete()
    {
        if (RemoveOnComplete && _handle is { } handle)
            mCreature.OrNull()?.stateEffect.EndBuff(handle);
        _handle = null;
    }

    protected override void OnAwake()
    {
        _handle = null;
        StartBuffAt(eTriggerStage.eAwake);
    }

    protected override void OnStart() => StartBuffAt(eTriggerStage.eStart);

    private void StartBuffAt(eTriggerStage stage)
    {
        if (stage != TriggerStage || mCreature is not { } creature)
            return;

        _handle = BufferControl.GeneraterClientBufferHandle();
        creature.StartBuffVisuals(_handle.Value, BufferModel.Instance.GetBuffer(BuffID), replace: true);
    }
}
