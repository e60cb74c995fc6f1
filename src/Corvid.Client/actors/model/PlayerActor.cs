using ConfigData;

namespace ActorSystem;

/// <summary>An actor that keeps every body it has worn, each with its own parts, so that changing back loads nothing.</summary>
public sealed class PlayerActor : Actor
{
    private readonly Dictionary<int, ActorModelBuilder> actorModelBuilderDic = [];

    // Each body brings its own builder.
    protected override bool HasBuilderFromCreation => false;

    public override void LoadMainAsset(charModelInfo config, bool queueLoad)
    {
        // The first body takes the builder that a call before it may have made, and whatever is queued in it.
        if (!actorModelBuilderDic.TryGetValue(config.id, out ActorModelBuilder? builder))
            builder = actorModelBuilderDic[config.id] =
                actorModelBuilderDic.Count == 0 ? modelBuilder : AddBuilder(modelRoot.GameObject);

        if (!ReferenceEquals(builder, modelBuilder))
        {
            modelBuilder.PutAside();
            modelBuilder = builder;
            OnRespawn();
            builder.TakeUp();
        }
        base.LoadMainAsset(config, queueLoad);
    }

    public override void OnRecycle()
    {
        foreach (ActorModelBuilder builder in actorModelBuilderDic.Values)
        {
            if (ReferenceEquals(builder, modelBuilder))
                continue;

            builder.ReleaseSlots();
            Destroy(builder);
        }
        actorModelBuilderDic.Clear();
        base.OnRecycle();
    }
}
