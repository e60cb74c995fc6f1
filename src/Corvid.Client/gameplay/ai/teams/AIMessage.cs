namespace GameState.AI;

/// <summary>What one member of a team tells the others. It goes back to its pool when the last holder releases it.</summary>
public sealed class AIMessage
{
    public eAIMessageType type;
    public object?[]? args;

    /// <summary>The game time before which it is not delivered.</summary>
    public float delay;

    /// <summary>The game time at which it was made.</summary>
    public float timeStamp;

    /// <summary>How many hold it: its sender until the delivery, and each queue that keeps it.</summary>
    public int refCount { get; private set; } = 1;

    public void Retain() => refCount++;

    public void Release()
    {
        if (--refCount == 0)
            AIMessageManager.Instance().Recycle(this);
    }

    public void Reset() => (args, delay, refCount) = (null, 0f, 1);
}
