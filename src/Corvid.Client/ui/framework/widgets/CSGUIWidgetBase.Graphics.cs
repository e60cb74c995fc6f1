/*
 * Changes how a widget's children look: their text, icons, fill, materials, colours and greying.
 * Text, labels, images and SetChildGray reach the child through the graphic cache, which keeps one
 * graphic per index, so the first kind asked for there decides what later calls get. The colour
 * methods look the component up afresh and leave that cache alone. Icons and named sprites go to
 * spriteLoader together with the image that is to show them. Plain text access tolerates a child
 * without a Text, while the Child and ChildGraphic lookups throw.
 */
using CorvidEngine.UI;

namespace CSGUI;

public partial class CSGUIWidgetBase
{
    /// <summary>Does nothing for a child that shows no text.</summary>
    public void SetChildText(int index, string? text) => GetChildGraphic<Text>(index).OrNull()?.Content = text ?? "";

    /// <summary>
    /// A child without a Text gives "", the same as one whose text is empty, so the result can't
    /// tell the two apart.
    /// </summary>
    public string GetChildText(int index) => GetChildGraphic<Text>(index).OrNull()?.Content ?? "";

    public void SetChildTextFormat(
        int index,
        string format,
        object? first,
        object? second = null,
        object? third = null
    ) => SetChildText(index, DataFormat.Fill(format, format, ScriptFormatSource, first, second, third));

    public void SetChildTextFormatArgs(int index, string format, params object?[] args) =>
        SetChildText(index, DataFormat.Fill(format, format, ScriptFormatSource, args));

    private const string ScriptFormatSource = "a script's text for a widget child";

    /// <summary>
    /// Unlike SetChildText, this throws when the child has no RichLabel. Null text still becomes
    /// "".
    /// </summary>
    public void SetChildRichLabelText(int index, string? text) => ChildGraphic<RichLabel>(index).Content = text ?? "";

    public void SetChildIcon(int index, string? iconName, bool nativeSize = false, bool autoEnabled = true) =>
        spriteLoader.LoadIconAsset(ChildGraphic<Image>(index), iconName, nativeSize, autoEnabled);

    /// <summary>Loads an icon into the image of any object; without one, into the widget's own.</summary>
    public void SetSpriteAtlas(GameObject? target, string? iconPath, bool nativeSize = false) =>
        spriteLoader.LoadIconAsset((target.OrNull() ?? GameObject).Transform.Require<Image>(), iconPath, nativeSize);

    /// <summary>With either name missing, the image goes back to its own sprite.</summary>
    public void SetChildSpriteByAsset(int index, string? assetbundleName, string? assetName, bool nativeSize)
    {
        Image image = ChildGraphic<Image>(index);
        if (!string.IsNullOrEmpty(assetbundleName) && !string.IsNullOrEmpty(assetName))
        {
            spriteLoader.LoadSpriteAsset(image, assetbundleName, assetName, nativeSize, autoEnabled: false);
            return;
        }

        // The loader gives up its asset reference for this image before the override is cleared.
        // Native size is applied here because this path never reaches the loader, which handles it
        // in the branch above.
        spriteLoader.UnloadAssetRef(image);
        image.OverrideSprite = null;
        if (nativeSize)
            image.SetNativeSize();
    }

    public void SetChildIconFillAmount(int index, float fillValue) => ChildGraphic<Image>(index).FillAmount = fillValue;

    /// <summary>An id of 0 means the widget's single set of materials, and any other a set of its group.</summary>
    public void SetChildSpriteMaterial(int index, int id, int matIndex, bool native)
    {
        Image image = ChildGraphic<Image>(index);
        // Both material sets are fields of the widget, not of the child. When the chosen one is
        // unset, Present throws with a message that names the child index and the missing type.
        if (id == 0)
            Present(m_SpriteMaterial, index).Apply(matIndex, image);
        else
            Present(m_CSGUISpriteMaterialGroup, index).Apply(id, matIndex, image);
        if (native)
            image.SetNativeSize();
    }

    public void SetChildColor(int index, Color color) => Child<Graphic>(index).Color = color;

    public Color GetChildColor(int index) => Child<Graphic>(index).Color;

    /// <summary>
    /// Only A is replaced. A child coloured (1, 0.5, 0, 1) that is given alpha 0.2 ends as (1, 0.5,
    /// 0, 0.2).
    /// </summary>
    public void SetChildAlpha(int index, float alpha) => SetChildColor(index, GetChildColor(index) with { A = alpha });

    public void SetChildGray(int index, bool gray)
    {
        Graphic graphic = ChildGraphic<Graphic>(index);
        // A graphic that implements IGrayUI greys itself. For others the material is swapped, and
        // ungreying sets null, not the material that was there before.
        if (graphic is IGrayUI ownSwitch)
            ownSwitch.SetGray(gray);
        else
            graphic.Material = gray ? SlotPrefabCollection.GrayMaterial : null;
    }

    /// <summary>
    /// Needs a ChildrenGray on the child already and throws without one; SetChildButtonEnableFull
    /// adds it when needed.
    /// </summary>
    public void SetChildrenGray(int index, bool enabled) => Child<ChildrenGray>(index).Enabled = enabled;

    public void SetChildGradientColor(int index, string[] colorList, float offset)
    {
        // ListedChild reads the array directly, so a negative index throws here instead of meaning
        // the widget. With no colours the index isn't looked at.
        if (colorList.Length > 0)
            Lua.UIHelper.SetGradientColor(ListedChild(index).GameObject, colorList, offset);
    }

    public void SetClearChildGradient(GameObject target, bool isEnable) =>
        Lua.UIHelper.SetClearGradient(target, isEnable);
}
