namespace GameLogic;

// The reveal queue spreads the loading of new bodies over time: at most one queued creature is shown per interval.
public sealed partial class EntityManager
{
    private bool isQueueInitVisible;
    private float initVisibleInterval = 0.1f;
    private readonly List<int> queueVisibleFilterTypes = [];

    // Weak handles, so that a pooled creature that left the world is dropped rather than revealed in its next life.
    private readonly Queue<CreaturePtr> initVisibleQueue = new();
    private float minitVisibleInterval;

    public void SetIsQueueInitVisible(bool queue) => isQueueInitVisible = queue;

    public void SetInitVisibleInterval(float seconds) => initVisibleInterval = seconds;

    /// <summary>Adds to the entity types that go through the queue.</summary>
    public void SetQueueVisibleFilterTypes(int[] types) => queueVisibleFilterTypes.AddRange(types);

    public bool FilterWantQueueVisible(Creature creature) =>
        isQueueInitVisible && queueVisibleFilterTypes.Contains((int)creature.EntityType);

    public void AddCreatureToInitVisibleQueue(Creature? creature)
    {
        if (creature.IsAlive())
            initVisibleQueue.Enqueue(creature.ThisWeakPtr);
    }

    /// <summary>Run after every frame.</summary>
    public void InitVisibleUpdate()
    {
        if (initVisibleQueue.Count == 0)
            return;
        minitVisibleInterval += Time.Delta;
        if (minitVisibleInterval < initVisibleInterval)
            return;

        minitVisibleInterval = 0f;
        while (initVisibleQueue.TryDequeue(out CreaturePtr? handle))
        {
            if (handle.IsVaild && handle.Object is { IsKilled: false } creature)
            {
                creature.InitVisible();
                return;
            }
        }
    }

    private void RevealOrQueue(Creature creature)
    {
        if (FilterWantQueueVisible(creature))
        {
            creature.ReSetupVisible();
            AddCreatureToInitVisibleQueue(creature);
        }
        else
            creature.InitVisible();
    }
}
