namespace ActorSystem;

/// <summary>The bones of a skinned renderer by name, in the order in which its mesh counts them.</summary>
public sealed class RenderBoneInfo
{
    public string renderName = "";
    public string rootBone = "";
    public List<string> bones = [];
}
