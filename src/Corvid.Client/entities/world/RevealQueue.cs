namespace GameLogic;

/// <summary>Creatures of chosen types that wait to be shown, one in each interval. It holds weak handles, so it never reaches a later life of a pooled creature.</summary>
internal sealed class RevealQueue(float interval)
{
    private readonly HashSet<int> _types = [];
    private readonly Queue<CreaturePtr> _waiting = new();
    private float _gathered;

    public bool IsOn { get; set; }
    public float Interval { get; set; } = interval;

    public void AddTypes(int[] types) => _types.UnionWith(types);

    public bool Wants(Creature creature) => IsOn && _types.Contains((int)creature.EntityType);

    public void Add(Creature creature) => _waiting.Enqueue(creature.ThisWeakPtr);

    public void Clear() => _waiting.Clear();

    /// <summary>Asked once a frame: the creature whose turn it is, if there is one.</summary>
    public Creature? TakeDue()
    {
        if (_waiting.Count == 0)
            return null;
        _gathered += Time.Delta;
        if (_gathered < Interval)
            return null;

        _gathered = 0f;
        while (_waiting.TryDequeue(out CreaturePtr? handle))
        {
            if (handle.IsVaild && handle.Object is { IsKilled: false } creature)
                return creature;
        }
        return null;
    }
}
