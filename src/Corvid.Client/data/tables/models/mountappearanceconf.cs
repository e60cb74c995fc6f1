namespace ConfigData;

/// <summary>A mount's model and the animations of its rider.</summary>
[Table]
public partial class mountappearanceconf : RawData<int>
{
    public int modelId;

    /// <summary>Pairs of [the rider's own animation, the one played in its place].</summary>
    public List<List<int>>? roleAnimationID;
}
