namespace ConfigData;

/// <summary>The download group and pack of a package.</summary>
[Table]
public partial class resourcegroupconfig : RawData<int>
{
    public int packId;
    public int groupId;
    public string bundleName = "";
}
