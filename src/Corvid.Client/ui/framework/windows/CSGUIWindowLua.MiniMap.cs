using CSGUI.UIMapSystem;

namespace Lua;

// The mini map is fed by the script of the window that holds it, since the map itself is not open to scripts.
public partial class CSGUIWindowLua
{
    public void SetChildMiniMapData(int index, LuaTable data) => Child<UIMiniMapContainer>(index).SetMapData(data);

    public void AddChildMiniMapSign(int index, LuaTable data) => Child<UIMiniMapContainer>(index).SetSignData(data);

    public void ShowChildMiniMapSigns(int index, int type, bool show) =>
        Child<UIMiniMapContainer>(index).ShowOrHideSignByType(type, show);

    public void ChildMiniMapWalkPath(int index, Vector2 target) =>
        Child<UIMiniMapContainer>(index).LuaCall_WalkPath(target);
}
