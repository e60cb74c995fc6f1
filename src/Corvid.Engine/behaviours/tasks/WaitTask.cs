namespace CorvidEngine.Behaviours;

/// <summary>Succeeds after some game time. Time for which the tree is paused does not count.</summary>
public sealed class WaitTask : TreeTask
{
    public Variable<float> Seconds = 1f;

    private float _elapsed;

    // The frame in which the wait begins has already passed.
    protected override void OnStart() => _elapsed = -Time.Delta;

    protected override TreeStatus OnUpdate()
    {
        _elapsed += Time.Delta;
        return _elapsed >= Seconds.Value ? TreeStatus.Success : TreeStatus.Running;
    }
}
