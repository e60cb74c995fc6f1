using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;
using Lua;

namespace GameLogic.GUI;

/// <summary>The row of a contact, in a list that the scripts fill.</summary>
public sealed class ChatWindowActorListItem : RecyclingScrollerCellViewLua
{
    public Text? NameText;
    public Text? LevelText;
    public Text? StateText;
    public CSGUIImage? HeadIcon;
    public Image? BGImage;
    public Image? Marker;
    public List<Sprite> BGSpriteList = [];

    /// <param name="background">A negative one leaves the background as it is.</param>
    public void Initialize(string name, string level, string icon, string state, int background)
    {
        NameText.OrNull()?.Content = name;
        LevelText.OrNull()?.Content = level;
        StateText.OrNull()?.Content = state;
        if (background >= 0)
            BGImage.OrNull()?.Sprite = BGSpriteList[background];
        HeadIcon.OrNull()?.SetIcon(icon);
    }

    /// <param name="background">A negative one clears the background.</param>
    public void RefreshState(string state, int background)
    {
        StateText.OrNull()?.Content = state;
        BGImage.OrNull()?.Sprite = background < 0 ? null : BGSpriteList[background];
    }

    public void SetMarker(bool show) => Marker.OrNull()?.Enabled = show;
}
