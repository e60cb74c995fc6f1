using Loaders;

namespace ActorSystem;

/// <summary>The prop in a slot of the <see cref="UIActorScene"/>.</summary>
public sealed class UIActorOther : AssetRefGameObjectLoaderMono
{
    private StageProp Prop => field ??= new StageProp(this);

    public string? mStageName => Prop.Package;

    public GameObject? mStage => Prop.Shown;

    public void SetObject(string? stage) => Prop.Set(stage, Transform);

    public void DestroySelf() => Destroy(GameObject);
}
