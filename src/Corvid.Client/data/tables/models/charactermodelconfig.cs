/*
 * Holds one body model row, which charModelInfo extends and presents through IAttachment. That
 * interface carries only part of it: the UI package, shadow scale, hit size and selection type
 * must be read from the row. petbaseconfig refers to these rows by id in its modelID column.
 */
namespace ConfigData;

/// <summary>A main body model: its packages, material, effects, placement and hit shape.</summary>
[Table]
public partial class charactermodelconfig : RawData<int>
{
    [Names(NameKind.Package)]
    public string AssetbundleName = "";

    [Names(NameKind.Package)]
    public string SkinAB = "";
    public string Material = "";
    public List<int>? Components;
    public string ShaderConfigName = "";
    public List<strIntData>? Effects;
    public List<float>? Position;
    public List<float>? Rotation;
    public List<float>? Scale;

    [Names(NameKind.Package)]
    public string UIAssetbundleName = "";
    public List<float>? Bounds;
    public float ShadowScale;
    public float HitRadius;
    public float HitHeight;
    public float ModelNomalize;
    public float UIBodyOffset;
    public int SelectionType;
    public List<string>? DropNodesOnLoad;
    public int ChangeBodyAction;
    public List<int>? scenePlaceHolder;
    public List<int>? guiPlaceHolder;
    public string jsonData = "";
}
