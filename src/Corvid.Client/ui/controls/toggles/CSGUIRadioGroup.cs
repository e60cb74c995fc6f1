using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A radio group whose selected item shows another sprite.</summary>
public class CSGUIRadioGroup : CSGUIRadioGroupBase
{
    public Sprite? selecteSprite;

    protected override void MoveMark(Transform? from, Transform? to)
    {
        from.OrNull()?.GetComponent<Image>().OrNull()?.OverrideSprite = null;
        to.OrNull()?.GetComponent<Image>().OrNull()?.OverrideSprite = selecteSprite;
    }
}
