/*
 * Fills a scene's map with signs, one for each list item added, and lets scripts switch or
 * recolour some of them later. InitMapView picks the scene and picture; AddMapItem then creates a
 * sign, links it to its item and decorates it by type. Signs of switched teleports and of areas
 * are also kept in lists and named by id, which is how later calls find them. Walk requests move
 * the markers before the base class handles them, and the frame update writes the player's
 * position.
 */
using System.Globalization;
using CorvidEngine.Navigation;
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI.UIMapSystem;

/// <summary>The large map of one scene, whose signs belong to <see cref="UIAreaMapItem"/>s. The scripts show and hide its markers.</summary>
public sealed class UIAreaMapContainer : UIMapContainerBase
{
    public RectTransform? flyBtn_tran;
    public RectTransform? NoMove_tran;
    public Text? map_Name_Txt;
    public Text? player_pos_Txt;
    public Text? flyNum_Txt;

    /// <summary>
    /// Limits how far from a requested spot the nav mesh is searched; when nothing is found, the
    /// spot itself is used.
    /// </summary>
    private const float SearchRadius = 100f;
    private const int SwitchedTeleport = 3;
    /// <summary>
    /// First of three consecutive area pictures, 11 to 13, and the one a new area sign starts with.
    /// </summary>
    private const int AreaIcon = 11;
    private const int LargeAreaId = 1240007;

    /// <summary>The items whose signs are on the map, in the order they were added.</summary>
    public readonly List<UIAreaMapItem> staticItemList = [];

    /// <summary>The signs of switched teleports, each named by its teleport id.</summary>
    public readonly List<GameObject> transfer_ActiveList = [];

    /// <summary>The signs of good-and-evil areas, each named by its area id.</summary>
    public readonly List<GameObject> godevil_List = [];
    /// <summary>
    /// Null until the first write, so the first frame with a player and a live text always fills
    /// it.
    /// </summary>
    private (int X, int Z)? _shownPosition;

    public void InitMapView(int id, string? mapName, string? pictureName)
    {
        mapId = id;
        map_Name_Txt.OrNull()?.Content = mapName ?? "";
        ShowMap(pictureName, flyBtn_tran, NoMove_tran);
    }

    /// <summary>
    /// Reads the item's type, position and teleport data at once, so SetItemData must have run
    /// before. Adding the same item again does nothing, and does not refresh its sign.
    /// </summary>
    public void AddMapItem(GameObject itemObject)
    {
        var item = itemObject.Transform.Require<UIAreaMapItem>();
        if (staticItemList.Contains(item))
            return;

        staticItemList.Add(item);

        RectTransform sign = AddSign(item.ItemType, item.MapPos);
        if (item.TransferType == SwitchedTeleport)
        {
            sign.Name = item.TransferId.ToString(CultureInfo.InvariantCulture);
            // Stays hidden until a script shows this teleport by its id, or all of them.
            sign.GameObject.SetActive(false);
            transfer_ActiveList.Add(sign.GameObject);
        }
        // Must precede Decorate, because UpdateIcon paints whatever sign the item holds.
        item.SignTrans = sign;
        item.InitView();
        Decorate(item, sign);
    }

    public void ShowOneActiveTransfer(int id) => ShowTeleports(id, true);

    public void HideOneActiveTransfer(int id) => ShowTeleports(id, false);

    public void ShowAllActiveTransfer() => ShowTeleports(null, true);

    public void HideAllActiveTransfer() => ShowTeleports(null, false);

    public void GodevilChange(int areaId, int colorId)
    {
        // Colour 1 gives picture 13, 2 gives 12 and 4 gives 11; any other number leaves the signs
        // unchanged.
        Sprite? picture = colorId switch
        {
            1 => Icon(AreaIcon + 2),
            2 => Icon(AreaIcon + 1),
            4 => Icon(AreaIcon),
            _ => null,
        };
        if (picture is null)
            return;

        string name = areaId.ToString(CultureInfo.InvariantCulture);
        foreach (GameObject sign in godevil_List)
        {
            if (sign.Name == name && sign.GetComponent<Image>() is { } image)
                image.Sprite = picture;
        }
    }

    public override void LuaCall_WalkPath(Vector2 target)
    {
        EngineLog.Info("开始寻路！！！！！！！！！");
        // The target is in world units here, so it is converted; WalkPath below receives a point
        // already on the map.
        flyBtn_tran.OrNull()?.AnchoredPosition = ToMap(target);
        base.LuaCall_WalkPath(target);
    }

    public override void WalkPath(Vector2 mapPoint, Vector2 target)
    {
        flyBtn_tran.OrNull()?.AnchoredPosition = mapPoint;
        NoMove_tran.OrNull()?.AnchoredPosition = mapPoint;
        base.WalkPath(mapPoint, target);
    }

    // The nav mesh knows only the scene that the player is in.
    protected override Vector3? FindWalkableNear(Vector3 spot) =>
        mapId == LoadScene.sceneID && NavMesh.SamplePosition(spot, out NavHit hit, SearchRadius) ? hit.Position : spot;

    // The mini map's form of the event has its arguments the other way round.
    protected override void OnTransferList(object?[]? arguments)
    {
        // Without an index followed by a table the route is dropped. With a table but an index
        // that is no whole number, the current route stays.
        if (arguments is not [var first, LuaTable table, ..])
        {
            curTransferPointList.Clear();
            curTransferIndex = 0;
            ForgetRoute();
        }
        else if (MapRecord.Whole(first) is { } index)
            PlanRoute(table.Ids(), index);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (myPlayer is not { Transform.Position: var position } || !player_pos_Txt.IsAlive())
            return;

        (int X, int Z) whole = ((int)position.X, (int)position.Z);
        // The casts cut towards zero, so (12.9, -3.7) shows as (12,-3). The text is rebuilt only
        // when a whole metre changes, not on every frame.
        if (whole != _shownPosition)
            player_pos_Txt.Content = FormattableString.Invariant($"({whole.X},{whole.Z})");
        _shownPosition = whole;
    }

    /// <summary>
    /// Null hides the label, while an empty string leaves it active but blank. A sign without a
    /// "Text" child is left alone.
    /// </summary>
    private static void Label(Transform sign, string? text)
    {
        if (sign.Find("Text").OrNull()?.GetComponent<Text>() is not { } label)
            return;

        label.GameObject.SetActive(text is not null);
        label.Content = text ?? "";
    }

    private void Decorate(UIAreaMapItem item, RectTransform sign)
    {
        // A type outside these cases keeps its template's look.
        switch ((MapSignKind)item.ItemType)
        {
            case MapSignKind.Npc:
                item.UpdateIcon(Icon(NpcIcon(item.TaskType, item.IconType)));
                break;
            case MapSignKind.Monster:
                item.UpdateIcon(Icon(item.IconType == 0 ? 0 : 1));
                Label(sign, item.NameShow ? item.NameColor : null);
                break;
            case MapSignKind.Teleport:
                item.UpdateIcon(Icon(TeleportIcon));
                Label(sign, item.ItemName);
                break;
            case MapSignKind.Treasure:
                item.UpdateIcon(Icon(TreasureIcon));
                // Hides the list entry only; the sign stays on the map.
                item.GameObject.SetActive(false);
                break;
            case MapSignKind.GoodAndEvilArea:
                item.UpdateIcon(Icon(AreaIcon));
                sign.Name = item.AreaId.ToString(CultureInfo.InvariantCulture);
                // Has to follow UpdateIcon, which sets the picture's native size and would
                // overwrite this one.
                sign.SizeDelta = Vector2.One * (item.AreaId == LargeAreaId ? 60f : 40f);
                godevil_List.Add(sign.GameObject);
                Label(sign, item.ItemName);
                break;
        }
    }

    private void ShowTeleports(int? onlyId, bool show)
    {
        // A null id matches every switched teleport; otherwise signs are matched by the name that
        // AddMapItem gave them.
        string? name = onlyId?.ToString(CultureInfo.InvariantCulture);
        foreach (GameObject sign in transfer_ActiveList)
        {
            if (name is null || sign.Name == name)
                sign.SetActive(show);
        }
    }
}
