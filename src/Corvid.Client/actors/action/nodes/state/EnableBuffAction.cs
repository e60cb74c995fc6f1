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

    // A buff that this run has started, with its client-side handle. The last stage starts none, and so ends none.
    private bool mIsEnableBuffActionStarted;
    private long m_buffHandle;

    public override void OnActionRunnerComplete()
    {
        if (mIsEnableBuffActionStarted && RemoveOnComplete)
            mCreature.OrNull()?.stateEffect.EndBuff(m_buffHandle);
        mIsEnableBuffActionStarted = false;
    }

    protected override void OnAwake()
    {
        mIsEnableBuffActionStarted = false;
        StartBuffAt(eTriggerStage.eAwake);
    }

    protected override void OnStart() => StartBuffAt(eTriggerStage.eStart);

    private void StartBuffAt(eTriggerStage stage)
    {
        if (stage != TriggerStage || mCreature is not { } creature)
            return;

        m_buffHandle = BufferControl.GeneraterClientBufferHandle();
        creature.StartBuffVisuals(m_buffHandle, BufferModel.Instance().GetBuffer(BuffID), replace: true);
        mIsEnableBuffActionStarted = true;
    }
}
