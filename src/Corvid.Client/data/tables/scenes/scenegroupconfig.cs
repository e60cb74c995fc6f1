namespace ConfigData;

/// <summary>The group of a scene.</summary>
[Table]
public partial class scenegroupconfig : RawData<int>
{
    public int group;
}
