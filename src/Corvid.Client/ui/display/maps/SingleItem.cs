/*
 * Holds the shared part of a map list entry: optional widgets, the ids and map position that its
 * setters store, and one click handler. The setters skip a widget that is absent or destroyed, so
 * a prefab may leave some out. A click hands the stored group index and id to the handler, so both
 * must be set before it.
 */
using System.Globalization;
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI.UIMapSystem;

/// <summary>An entry of a map's list, with an icon, a name and a level.</summary>
public class SingleItem : CSGUIWidgetBase
{
    public Text? nameTxt;
    public Text? LvTxt;
    public ImageEx? icon;
    public GameObject? checkObj;
    public GameObject? lockObj;

    private OnBtnClickDelegate? _OnBtnClickDelegate;
    private int identity;

    public delegate void OnBtnClickDelegate(SingleItem item, int groupIndex, int groupID);

    public int groupIndex { get; private set; }
    public int groupID { get; private set; }
    public int mapPosX { get; private set; }
    public int mapPosY { get; private set; }

    /// <summary>
    /// Replaces the previous handler rather than adding to it; null makes clicks do nothing.
    /// </summary>
    public void SetBtnClickEvent(OnBtnClickDelegate? onClick) => _OnBtnClickDelegate = onClick;

    public virtual void OnBtnClick() => _OnBtnClickDelegate?.Invoke(this, groupIndex, groupID);

    public void SetGroupIndex(int index) => groupIndex = index;

    public void SetGroupID(int id) => groupID = id;

    public void SetMapPos(int x, int y) => (mapPosX, mapPosY) = (x, y);

    public void SetName(string? text) => nameTxt.OrNull()?.Content = text ?? "";

    public void SetLv(string? text) => LvTxt.OrNull()?.Content = text ?? "";

    public void SetIcon(string? spriteName)
    {
        // A null name leaves the present icon as it is.
        if (spriteName is not null && icon.IsAlive())
            spriteLoader.LoadIconAsset(icon, spriteName);
    }

    public void IconAssetCallback(object?[]? args, Sprite? sprite)
    {
        // Either the sprite or the icon may be gone by now, and then nothing changes.
        if (sprite.IsAlive() && icon.IsAlive())
            (icon.Enabled, icon.OverrideSprite) = (true, sprite);
    }

    public void SetIconGray(bool gray) => icon.OrNull()?.SetGray(gray);

    public void EnabelCheckObj(bool show) => checkObj.OrNull()?.SetActive(show);

    public void EnabelLockObj(bool show) => lockObj.OrNull()?.SetActive(show);

    /// <summary>Its name as a number, or 0.</summary>
    public int GetIdentity() => Identify(Name);

    /// <summary>The number of a name like "item_17", or 0.</summary>
    public int GetIdentitySplit() => Identify(Name.Split('_') is [_, var number] ? number : null);

    /// <summary>
    /// Both public readers share this cache. The first non-zero number sticks, so renaming
    /// "item_17" to "item_18" afterwards still gives 17, while a failed parse is tried again next
    /// time.
    /// </summary>
    private int Identify(string? text)
    {
        if (identity == 0 && int.TryParse(text, CultureInfo.InvariantCulture, out int number))
            identity = number;
        return identity;
    }
}
