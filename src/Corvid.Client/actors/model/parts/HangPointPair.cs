namespace ActorSystem;

/// <summary>Where a hard point stands below a node of a model.</summary>
public sealed class HangPointPair
{
    public string parentName = "";
    public Vector3 position;
    public Vector3 rotaion;
    public string hpName = "";
}
