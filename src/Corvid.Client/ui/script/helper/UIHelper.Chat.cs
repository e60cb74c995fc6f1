/*
 * Gives static access to the chat's controls and contact rows. The Find functions look for a
 * control by name from a root object, the Get functions ask the root itself, and both may return
 * null. The ChatActorItem functions fetch the row's ChatWindowActorListItem through Require on
 * each call, so callers keep only the Transform.
 */
using CSGUI;
using GameLogic.GUI;

namespace Lua;

// The chat's boxes and contact rows.
public static partial class UIHelper
{
    public static CSGUIChatBoxBase? FindCSGUIChatBoxBase(GameObject root, string name) =>
        Find<CSGUIChatBoxBase>(root, name);

    public static CSGUIChatBoxBase? GetCSGUIChatBoxBase(GameObject root) => root.GetComponent<CSGUIChatBoxBase>();

    public static CSGUIChatBox? FindCSGUIChatBox(GameObject root, string name) => Find<CSGUIChatBox>(root, name);

    public static CSGUIChatBox? GetCSGUIChatBox(GameObject root) => root.GetComponent<CSGUIChatBox>();

    public static CSGUIChatBoxList? FindCSGUIChatBoxList(GameObject root, string name) =>
        Find<CSGUIChatBoxList>(root, name);

    public static CSGUIChatBoxList? GetCSGUIChatBoxList(GameObject root) => root.GetComponent<CSGUIChatBoxList>();

    /// <summary>
    /// Name, level, icon and state are four strings in a row, so only their order tells them apart.
    /// </summary>
    public static void ChatActorItem_Initialize(
        Transform row,
        string name,
        string level,
        string icon,
        string state,
        int background
    ) => row.Require<ChatWindowActorListItem>().Initialize(name, level, icon, state, background);

    public static void ChatActorItem_RefreshState(Transform row, string state, int background) =>
        row.Require<ChatWindowActorListItem>().RefreshState(state, background);

    public static void ChatActorItem_SetMarker(Transform row, bool show) =>
        row.Require<ChatWindowActorListItem>().SetMarker(show);
}
