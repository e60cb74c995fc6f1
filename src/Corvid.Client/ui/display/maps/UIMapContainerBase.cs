using AStarPathFinder;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using Framework;
using GameCore;
using GameLogic;
using GameState;

namespace CSGUI.UIMapSystem;

/// <summary>
/// A scene seen from above, with signs, the player's arrow and the way ahead. A click walks there. It shows the player who
/// exists when it is created, and its 2D world positions are x and z.
/// </summary>
public abstract partial class UIMapContainerBase : CSGUIWidgetBase, IPointerClickHandler
{
    /// <summary>Places the signs anew in every frame, for tuning <see cref="rate"/> and <see cref="offset"/>.</summary>
    public bool Test;

    /// <summary>Map units to a metre.</summary>
    public Vector2 rate = Vector2.One;

    /// <summary>Where the world's origin lies on the map.</summary>
    public Vector2 offset;
    public float mapRot;
    public float rotOffset;
    public Image? mapImg;
    public RectTransform? mapContainer;
    public GameObject? signPrefab;
    public RectTransform? myPlayerSign;
    public RectTransform? flagSign;

    /// <summary>0 and 1 monsters, 2 to 8 NPCs, 9 a teleport, 10 a treasure, 11 to 13 good-and-evil areas.</summary>
    public List<Sprite?> iconList = [];

    private protected const int TeleportIcon = 9;
    private protected const int TreasureIcon = 10;

    private readonly List<(int Kind, RectTransform Element, Vector2 Place)> _signs = [];

    /// <summary>Who chose the place that the map last sent the player to.</summary>
    public enum FindMode
    {
        NoFind,

        /// <summary>The player, by a click.</summary>
        ClickFind,

        /// <summary>A script.</summary>
        ToggleFind,
    }

    public int mapId { get; protected set; }
    public FindMode findMode { get; private set; }

    /// <summary>The local player when the map was made; null when there was none or it is gone.</summary>
    protected PlayerAvatar? myPlayer
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The player's own navigation path.</summary>
    protected NavMeshPathEx? m_NavMeshPathEx => myPlayer.OrNull()?.m_NavMeshPathEx;

    /// <summary>Where the player was last sent, as world x and z.</summary>
    protected Vector2 _curTargetPos { get; private set; }

    public Vector2 ToMap(Vector2 world) => Vector2.Scale(world, rate) + offset;

    public Vector2 ToWorld(Vector2 point) => new((point.X - offset.X) / rate.X, (point.Y - offset.Y) / rate.Y);

    public void ShowOrHideSignByType(int type, bool show)
    {
        foreach ((int kind, RectTransform element, _) in _signs)
        {
            if (kind == type)
                element.GameObject.SetActive(show);
        }
    }

    public virtual void LuaCall_WalkPath(Vector2 target) => Walk(FindMode.ToggleFind, target);

    public virtual void WalkPath(Vector2 mapPoint, Vector2 target)
    {
        flagSign.OrNull()?.AnchoredPosition = mapPoint;
        Walk(FindMode.ClickFind, target);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        RectTransform map = this.Require(mapContainer);
        if (!pointer.TryGetLocalPoint(map, out Vector2 point) || !map.Rect.Contains(point))
        {
            findMode = FindMode.NoFind;
            ShowFlag(false);
            return;
        }

        Vector2 clicked = ToWorld(point);
        var spot = new Vector3(clicked.X, 0f, clicked.Y);
        if (GridMap.Instance().GetAstarGridArea(spot) >= 0)
            WalkPath(point, clicked);
        else if (FindWalkableNear(Common.PhysicsUtil.GetTerrainPosition(spot)) is { } nearby)
            WalkPath(point, Flat(nearby));
    }

    protected static Vector2 Flat(Vector3 position) => new(position.X, position.Z);

    protected static int NpcIcon(int group, int state) =>
        (group, state) switch
        {
            (2, 0) => 2,
            (2, 1 or 2) => 3,
            (1, 0) => 4,
            (1, 1 or 2) => 5,
            (3, 0) => 6,
            (3, 1 or 2) => 7,
            _ => 8,
        };

    protected Sprite? Icon(int index) => iconList.ElementAtOrDefault(index).OrNull();

    /// <summary>Where to go instead of a spot that cannot be walked on, or null to stay.</summary>
    protected abstract Vector3? FindWalkableNear(Vector3 spot);

    /// <summary>Tells when the flag should come and go, for a map that manages it.</summary>
    protected virtual void ShowFlag(bool show) { }

    protected abstract void OnTransferList(object?[]? arguments);

    /// <summary>Takes the teleport that the player now walks to, and forgets the route once it is behind them.</summary>
    protected virtual void OnTransferProgress(int index)
    {
        curTransferIndex = index;
        if (curTransferIndex >= allTransferPointList.Count)
            ForgetRoute();
    }

    /// <summary>Shows the picture and turns the map, while the flag and the given markers stay upright.</summary>
    protected void ShowMap(string? picture, params ReadOnlySpan<Transform?> markers)
    {
        if (picture is not null && mapImg.IsAlive())
            spriteLoader.LoadIconAsset(mapImg, picture);
        Transform.LocalEulerAngles = Vector3.Forward * mapRot;
        KeepUpright(flagSign);
        foreach (Transform? marker in markers)
            KeepUpright(marker);
    }

    protected RectTransform AddSign(int kind, Vector2 place)
    {
        RectTransform sign = AddCopy(signPrefab, mapContainer);
        sign.SetAsFirstSibling();
        KeepUpright(sign);
        sign.AnchoredPosition = ToMap(place);
        _signs.Add((kind, sign, place));
        return sign;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        myPlayer = PlayerAvatarControl.PlayerAvatar;
        myPlayerSign.OrNull()?.GameObject.SetActive(myPlayer is not null);
        MsgDispatcher.AddEventListener(GlobalEventType.EVT_AREAMAP_GET_TRANSFER_LIST, OnTransferList);
        MsgDispatcher.AddEventListener(
            GlobalEventType.EVT_AREAMAP_ARRIVE_NEXT_TRANSFER_POINT,
            OnArriveNextTransferPoint
        );
    }

    protected override void OnFrame()
    {
        if (Test)
        {
            foreach ((_, RectTransform element, Vector2 place) in _signs)
                element.AnchoredPosition = ToMap(place);
        }
        if (myPlayer is not { } player)
            return;

        if (myPlayerSign.IsAlive())
        {
            myPlayerSign.AnchoredPosition = ToMap(Flat(player.Transform.Position));
            myPlayerSign.EulerAngles = Vector3.Forward * (rotOffset - player.Transform.EulerAngles.Y + mapRot);
        }
        CheckPath(player);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        MsgDispatcher.RemoveEventListener(GlobalEventType.EVT_AREAMAP_GET_TRANSFER_LIST, OnTransferList);
        MsgDispatcher.RemoveEventListener(
            GlobalEventType.EVT_AREAMAP_ARRIVE_NEXT_TRANSFER_POINT,
            OnArriveNextTransferPoint
        );
    }

    private RectTransform AddCopy(GameObject? template, Transform? parent)
    {
        GameObject copy = Instantiate(
            template.OrNull() ?? throw new InvalidOperationException($"The map '{Name}' lacks a template."),
            parent
        );
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        return copy.Transform.Require<RectTransform>();
    }

    private void KeepUpright(Transform? element) => element.OrNull()?.LocalEulerAngles = Vector3.Forward * -mapRot;

    private void Walk(FindMode mode, Vector2 target)
    {
        ForgetRoute();
        (findMode, _curTargetPos) = (mode, target);
        ShowFlag(mode == FindMode.ClickFind);

        // The scripts expect the world's z in the vector's y.
        PlayerInput.OnClickAreaMap(target);
    }

    private void OnArriveNextTransferPoint(object?[]? arguments)
    {
        if (allTransferPointList.Count > 0 && MapRecord.Whole(arguments?.FirstOrDefault()) is { } index)
            OnTransferProgress(index);
    }
}
