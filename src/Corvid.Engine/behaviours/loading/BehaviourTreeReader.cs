namespace CorvidEngine.Behaviours;

/// <summary>Reads the behaviour trees of a package.</summary>
internal sealed class BehaviourTreeReader : AssetReader
{
    public override string[] Endings => [".tree.json"];
    public override Type[] Kinds => [typeof(BehaviourTreeAsset)];

    public override EngineObject Read(AssetFile file) => new BehaviourTreeAsset(file.Json);
}
