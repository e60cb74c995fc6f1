using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI.UIMapSystem;

/// <summary>An entry of the area map's list. It owns a sign on the map, and has a button for flying there.</summary>
public class UIAreaMapItem : SingleItem
{
    public Button? flyKicks;

    public delegate void OnFlyBtnClickDelegate(int posX, int posY);

    public OnFlyBtnClickDelegate? _OnFlyBtnClickDelegate { get; set; }

    /// <summary>Its sign on the map.</summary>
    public Transform? signTrans;
    private RectTransform? _signRect;

    public Transform? SignTrans
    {
        get => signTrans;
        set => (signTrans, _signRect) = (value, null);
    }

    /// <summary>The sign as a layout element, looked up once.</summary>
    public RectTransform? SignRectTrans => _signRect.IsAlive() ? _signRect : _signRect = signTrans as RectTransform;
    public int MapId { get; private set; }

    /// <summary>1 an NPC, 2 a monster, 3 a teleport, 4 a treasure, 5 a good-and-evil area.</summary>
    public int ItemType { get; private set; }
    public int IconType { get; private set; }
    public int TaskType { get; private set; }
    public int TransferType { get; private set; }
    public int TransferId { get; private set; }
    public int AreaId { get; private set; }
    public string ItemName { get; private set; } = "";
    public string ItemLv { get; private set; } = "";

    /// <summary>A monster's label, with its colour tags.</summary>
    public string NameColor { get; private set; } = "";
    public bool NameShow { get; private set; }

    /// <summary>The world's x and z.</summary>
    public Vector2 MapPos { get; private set; }

    /// <summary>What the table lacks stays as it is.</summary>
    public void SetItemData(LuaTable data)
    {
        using (data)
        {
            MapId = data.Whole("mapId") ?? MapId;
            ItemType = data.Whole("_item_type") ?? ItemType;
            IconType = data.Whole("_icon_type") ?? IconType;
            TaskType = data.Whole("_task_type") ?? TaskType;
            TransferType = data.Whole("_transfer_type") ?? TransferType;
            TransferId = data.Whole("_transfer_id") ?? TransferId;
            AreaId = data.Whole("_area_id") ?? AreaId;
            ItemName = data.Text("_name") ?? ItemName;
            ItemLv = data.Text("_lv") ?? ItemLv;
            NameColor = data.Text("name_color") ?? NameColor;
            NameShow = data.Get<object>("name_show") as bool? ?? NameShow;
            MapPos = data.Point("pos") ?? MapPos;
        }
    }

    public void InitView()
    {
        SetName(ItemName);
        SetLv(ItemLv);
    }

    public void UpdateIcon(Sprite? picture)
    {
        Color color = MapSign.ColorOf(ItemType, IconType);
        MapSign.Paint(SignTrans, picture, color);
        if (!picture.IsAlive() || !icon.IsAlive())
            return;

        (icon.OverrideSprite, icon.Color) = (picture, color);
        icon.SetNativeSize();
    }

    public void SetFlyBtnClickEvent(OnFlyBtnClickDelegate? onClick) => _OnFlyBtnClickDelegate = onClick;

    public virtual void OnFlyBtnClick() => _OnFlyBtnClickDelegate?.Invoke(mapPosX, mapPosY);
}
