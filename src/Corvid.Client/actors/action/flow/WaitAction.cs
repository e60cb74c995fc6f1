namespace ActionSystem;

/// <summary>Waits for a given or a random number of seconds.</summary>
[Node(ActionType.Wait)]
public sealed class WaitAction : TimedAction
{
    public bool randomWait;
    public float randomWaitMin;
    public float randomWaitMax;

    public Slot<float> waitTime => new(this, 0);

    protected override float Begin() => randomWait ? GameRandom.Range(randomWaitMin, randomWaitMax) : waitTime.Value;
}
