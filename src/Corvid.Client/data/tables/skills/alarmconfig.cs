namespace ConfigData;

/// <summary>The package of a warning region.</summary>
[Table]
public partial class alarmconfig : RawData<int>
{
    [Names(NameKind.Package)]
    public string assetbundleName = "";
}
