/*
 * Presents a body model row through IAttachment by returning the columns inherited from
 * charactermodelconfig. Hard point and hide-other are null because the table has no such columns.
 * Lists are handed out by reference, so a caller that changes one changes the row itself.
 */
namespace ConfigData;

/// <summary>A row of the body model table.</summary>
public sealed class charModelInfo : charactermodelconfig, IAttachment
{
    public string GetABName() => AssetbundleName;

    public int GetID() => id;

    public string GetSkinName() => SkinAB;

    public string? GetHideOther() => null;

    public string? GetHPName() => null;

    public string GetMatName() => Material;

    public List<float>? GetPosition() => Position;

    public List<float>? GetRotation() => Rotation;

    public List<float>? GetScale() => Scale;

    public string GetShaderName() => ShaderConfigName;

    public List<strIntData>? GetEffects() => Effects;

    public List<int>? GetComponents() => Components;

    public List<string>? GetDropNodes() => DropNodesOnLoad;

    public List<float>? GetBounds() => Bounds;

    public List<int>? GetGUIPlaceHolder() => guiPlaceHolder;

    public List<int>? GetScenePlaceHolder() => scenePlaceHolder;
}
