/*
 * Takes map settings, signs and teleport routes from script tables and shows them through the base
 * map. Settings should arrive before signs, because a sign is placed with the rate, offset and
 * turn in force when it is added. A route comes as an event with the teleports' ids and the
 * current index. The base plans it, and later progress events move the index on.
 */
using CorvidEngine.Navigation;
using CorvidEngine.Rendering;

namespace CSGUI.UIMapSystem;

/// <summary>The small map of the main screen. It shows a flag while the player walks to a clicked place.</summary>
public sealed class UIMiniMapContainer : UIMapContainerBase
{
    /// <summary>Logs the teleport route.</summary>
    public bool isDebug = true;

    private const int MonsterIcon = 1;

    public string? mapName { get; private set; }
    public string? mapSourceName { get; private set; }

    public void SetMapData(LuaTable data)
    {
        // The table is disposed when the block ends, even if a read throws, so the caller must not
        // use it afterwards.
        using (data)
        {
            // A key that is absent keeps the earlier value, so a table may carry just the settings
            // that change.
            mapSourceName = data.Text("map_image_name") ?? mapSourceName;
            mapName = data.Text("mapName") ?? mapName;
            mapId = data.Whole("mapId") ?? mapId;
            mapRot = data.Number("mapRot") ?? mapRot;
            rotOffset = data.Number("rotOffset") ?? rotOffset;
            offset = data.Point("map_offset") ?? offset;
            rate = data.Point("map_rate") ?? rate;
        }
        // This comes after the reads because drawing the map uses the new picture name and turn.
        InitMapView();
    }

    public void InitMapView() => ShowMap(mapSourceName);

    public void SetSignData(LuaTable data)
    {
        using (data)
            AddMapItem(
                data.Whole("icon_type") ?? 0,
                data.Whole("icon_state") ?? 0,
                data.Point("icon_pos") ?? Vector2.Zero
            );
    }

    /// <summary>Every sign added so far; signs are never taken away.</summary>
    public List<UIMiniMapSignData> staticItemList { get; } = [];

    public void AddMapItem(int type, int state, Vector2 position)
    {
        var sign = new UIMiniMapSignData
        {
            mType = type,
            mState = state,
            mPos = position,
        };
        staticItemList.Add(sign);
        InitSign(sign);
    }

    /// <summary>Makes the sign's element under the map, painted for its kind and state.</summary>
    public void InitSign(UIMiniMapSignData sign)
    {
        // An NPC is drawn as group 1, so state 0 gives icon 4, states 1 and 2 give icon 5, and
        // another state gives icon 8. An unknown kind has no picture but still gets an element.
        Sprite? picture = (MapSignKind)sign.mType switch
        {
            MapSignKind.Npc => Icon(NpcIcon(group: 1, sign.mState)),
            MapSignKind.Monster => Icon(MonsterIcon),
            MapSignKind.Teleport => Icon(TeleportIcon),
            MapSignKind.Treasure => Icon(TreasureIcon),
            _ => null,
        };
        sign.mRTrans = AddSign(sign.mType, sign.mPos);
        MapSign.Paint(sign.mRTrans, picture, MapSign.ColorOf(sign.mType, sign.mState));
    }

    // As far as the player can go in a straight line.
    protected override Vector3? FindWalkableNear(Vector3 spot) =>
        myPlayer is { } player && NavMesh.Raycast(player.Transform.Position, spot, out NavHit hit)
            ? hit.Position
            : null;

    /// <summary>
    /// The base passes true for a walk begun by a click and false for one begun by a script, so a
    /// script's walk hides the flag.
    /// </summary>
    protected override void ShowFlag(bool show) => flagSign.OrNull()?.GameObject.SetActive(show);

    // The area map's form of the event has its arguments the other way round.
    protected override void OnTransferList(object?[]? arguments)
    {
        // The pattern also turns away null and empty arguments.
        if (arguments is not [LuaTable table, ..])
            return;

        int[] ids = table.Ids();
        if (ids.Length == 0)
        {
            // An empty list is still passed on as a route without teleports, not ignored.
            PlanRoute([], 0);
            return;
        }

        Log("获得传送点:" + string.Concat(ids.Select(id => $"{id}   ")));
        if (MapRecord.Whole(arguments.ElementAtOrDefault(1)) is not { } index)
            return;

        List<Vector3> ends = PlanRoute(ids, index);
        if (allTransferPointList.Count == 0)
            return;

        Log("最新传送点:" + Describe(ends));
        Log("最新传送点路径:" + Describe(curTransferPointList));
        Log($"传送点新进度：{index}");
    }

    protected override void OnTransferProgress(int index)
    {
        // The base runs first because it stores the index that the next line logs.
        base.OnTransferProgress(index);
        Log($"传送点新进度：{curTransferIndex}");
    }

    /// <summary>
    /// The height is left out: a point (12.5, 4, 3) reads "(12.5,3)" in any culture.
    /// </summary>
    private static string Describe(List<Vector3> points) =>
        string.Concat(points.Select(point => FormattableString.Invariant($"({point.X},{point.Z})   ")));

    private void Log(string text)
    {
        if (isDebug)
            EngineLog.Info($"<color=red>{text}</color>");
    }
}
