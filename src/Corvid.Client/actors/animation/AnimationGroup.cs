namespace ActorAnimator;

/// <summary>The animations and poses whose clips ship in one extended set.</summary>
public sealed class AnimationGroup : DataAsset
{
    public int groupID;

    /// <summary>Texts such as "#action7000" or "#pose3".</summary>
    public List<string> actionIDs = [];
}
