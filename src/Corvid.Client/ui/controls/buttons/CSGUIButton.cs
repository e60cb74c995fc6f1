using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>The picture of a button that can be shown as selected.</summary>
public class CSGUIButton : Behaviour
{
    public Sprite? selecteSprite;
    public Sprite? UnSelecteSprite;
    public Image? btnImage;

    public void SetOnSelected(bool isSelected)
    {
        if ((isSelected ? selecteSprite : UnSelecteSprite).OrNull() is { } sprite)
            btnImage.OrNull()?.OverrideSprite = sprite;
    }
}
