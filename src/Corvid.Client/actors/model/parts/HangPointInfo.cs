namespace ActorSystem;

/// <summary>The hard points of a skeleton, as an asset.</summary>
public sealed class HangPointInfo : DataAsset
{
    public List<HangPointPair> hangPointPairs = [];
}
