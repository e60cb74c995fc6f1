/*
 * Marks the selected item by overriding the sprite of its image. SetRadio moves that override and
 * the caption colours from the old item to the new one.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A radio group whose selected item shows another sprite.</summary>
public class CSGUIRadioGroup : CSGUIRadioGroupBase
{
    public Sprite? selecteSprite;

    public override void SetRadio(int newSelection)
    {
        if (newSelection == _curSelectedIndex)
            return;

        // Both calls need the old index, so it is overwritten only after them.
        ChangeSprite(_curSelectedIndex, newSelection);
        SetTextColor(_curSelectedIndex, newSelection);
        _curSelectedIndex = newSelection;
    }

    public void ChangeSprite(int oldSelected, int newSelected)
    {
        Item(oldSelected).OrNull()?.GetComponent<Image>().OrNull()?.OverrideSprite = null;
        Item(newSelected).OrNull()?.GetComponent<Image>().OrNull()?.OverrideSprite = selecteSprite;
    }
}
