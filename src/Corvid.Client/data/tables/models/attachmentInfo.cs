/*
 * Presents a body-part row through IAttachment, so code written for that interface can take parts
 * and body models alike. Names, material, shader and effects come straight from the inherited
 * columns. Placement, bounds, components, drop nodes and placeholders are null, as
 * attachmentConfig has no columns for them.
 */
namespace ConfigData;

/// <summary>A row of any body-part table.</summary>
public sealed class attachmentInfo : attachmentConfig, IAttachment
{
    public string GetABName() => AssetbundleName;

    public int GetID() => id;

    public string GetSkinName() => SkinAB;

    public string? GetHideOther() => HideOther;

    public string? GetHPName() => HPName;

    public string GetMatName() => Material;

    public List<float>? GetPosition() => null;

    public List<float>? GetRotation() => null;

    public List<float>? GetScale() => null;

    public string GetShaderName() => ShaderConfigName;

    public List<strIntData>? GetEffects() => Effects;

    public List<int>? GetComponents() => null;

    public List<string>? GetDropNodes() => null;

    public List<float>? GetBounds() => null;

    public List<int>? GetGUIPlaceHolder() => null;

    public List<int>? GetScenePlaceHolder() => null;
}
