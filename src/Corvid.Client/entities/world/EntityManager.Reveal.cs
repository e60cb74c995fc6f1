namespace GameLogic;

// The reveal queue spreads the loading of new bodies over time.
public sealed partial class EntityManager
{
    private readonly RevealQueue initVisibleQueue = new(interval: 0.1f);

    public void SetIsQueueInitVisible(bool queue) => initVisibleQueue.IsOn = queue;

    public void SetInitVisibleInterval(float seconds) => initVisibleQueue.Interval = seconds;

    /// <summary>Adds to the entity types that go through the queue.</summary>
    public void SetQueueVisibleFilterTypes(int[] types) => initVisibleQueue.AddTypes(types);

    public bool FilterWantQueueVisible(Creature creature) => initVisibleQueue.Wants(creature);

    public void AddCreatureToInitVisibleQueue(Creature? creature)
    {
        if (creature.IsAlive())
            initVisibleQueue.Add(creature);
    }

    public void InitVisibleUpdate() => initVisibleQueue.TakeDue().OrNull()?.InitVisible();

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
