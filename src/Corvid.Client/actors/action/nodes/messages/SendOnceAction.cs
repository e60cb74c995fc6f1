namespace ActionSystem;

/// <summary>A node that sends something at most once in a run: when it is reached, or when the tree ends.</summary>
public abstract class SendOnceAction : Action
{
    private bool mHasMessageSended;

    // Files store the two flags among the other parameters, so each subclass declares them.
    protected abstract (bool OnCompleteOnly, bool MustSend) Timing { get; }

    public void SendMessage()
    {
        if (mHasMessageSended)
            return;

        mHasMessageSended = true;
        Send();
    }

    public sealed override void OnActionRunnerComplete()
    {
        if (Timing.OnCompleteOnly || Timing.MustSend)
            SendMessage();
    }

    protected abstract void Send();

    protected sealed override void OnAwake() => mHasMessageSended = false;

    protected sealed override void OnStart()
    {
        if (!Timing.OnCompleteOnly)
            SendMessage();
    }
}
