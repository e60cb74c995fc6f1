namespace CorvidEngine.Behaviours;

/// <summary>Succeeds once its event has been sent. One sent earlier in the same run of the tree counts too, so none is missed by a frame.</summary>
public sealed class WaitForEvent : TreeTask
{
    public Variable<string> Event = "";

    /// <summary>The variables that take the event's arguments.</summary>
    public Variable? First;

    /// <inheritdoc cref="First"/>
    public Variable? Second;

    private (object? First, object? Second)? _heard;

    protected override TreeStatus OnUpdate()
    {
        if (_heard is not var (first, second))
            return TreeStatus.Running;

        _heard = null;
        if (first is not null)
            First?.TrySet(first);
        if (second is not null)
            Second?.TrySet(second);
        return TreeStatus.Success;
    }

    protected override void OnTreeComplete() => _heard = null;

    internal void Hear(string name, object? first, object? second)
    {
        if (name == Event.Value)
            _heard = (first, second);
    }
}
