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

    private int _holders = 1;

    public void Retain() => _holders++;

    public void Release()
    {
        if (--_holders == 0)
            AIMessageManager.Instance.Recycle(this);
    }

    public void Reset() => (args, delay, _holders) = (null, 0f, 1);
}
