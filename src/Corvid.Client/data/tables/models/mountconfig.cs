namespace ConfigData;

/// <summary>A mount's model and its rider's animation.</summary>
[Table]
public partial class mountconfig : RawData<int>
{
    public int modelID;
    public int roleAnimationID;
}
