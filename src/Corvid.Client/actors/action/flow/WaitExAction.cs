namespace ActionSystem;

/// <summary>Waits for some seconds less some milliseconds.</summary>
[Node(ActionType.WaitEx)]
public sealed class WaitExAction : TimedAction
{
    public Slot<float> waitTime => new(this, 0);
    public Slot<int> waitOffSet => new(this, 1);

    protected override float Begin() => MathF.Max(0f, waitTime.Value - waitOffSet.Value / 1000f);
}
