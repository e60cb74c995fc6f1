/*
 * Shows one recent chat partner in a row that the scroller reuses for different partners. The list
 * delegate sets mWinLua and then calls SetData, which overwrites each shown part so that nothing
 * of the previous partner remains.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;
using Framework;
using Lua;

namespace GameLogic.GUI;

/// <summary>The row of a recent partner.</summary>
public sealed class ChatWindowActorListRecentItem : RecyclingCellView
{
    public Text? NameText;
    public Text? LevelText;
    public Text? StateText;
    public CSGUIImage? HeadIcon;
    public Image? BGImage;
    public Image? Marker;
    public Sprite? OnlineSprite;
    public Sprite? OfflineSprite;

    public CSGUIWindowLua? mWinLua { get; set; }

    public void SetData(ChatActorInfo partner)
    {
        NameText.OrNull()?.Content = partner.actorName;
        LevelText.OrNull()?.Content = partner.LevelShown;
        StateText.OrNull()?.Content = ChatInterface.Existing.GetRelationTag(partner.actorID);
        HeadIcon.OrNull()?.SetIcon($"icon_head_{partner.icon}");
        BGImage.OrNull()?.Sprite = partner.online ? OnlineSprite : OfflineSprite;
        Marker.OrNull()?.Enabled = ChatInterface.Existing.GetNewMessage(partner.actorID);
    }

    /// <summary>
    /// Passes the row's current data and cell index to the named script function, and does nothing
    /// without a living script window.
    /// </summary>
    public void CallLuaFunction(string name) => mWinLua.OrNull()?.Call(name, DataIndex, CellIndex);
}
