namespace ConfigData;

/// <summary>The effects of a skill, which are cached together when it is prepared.</summary>
// Its files give 2 as the cell count although a row has three.
[Table(Folder = "config/lookup", Tag = "", CellCount = 2)]
public partial class skilllookup : RawData<int>
{
    [Names(NameKind.Row, nameof(effectconfig))]
    public List<int>? mainEffectIDS;

    [Names(NameKind.Row, nameof(effectconfig))]
    public List<int>? secondEffectIDS;
}
