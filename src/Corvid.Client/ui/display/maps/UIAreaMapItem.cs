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

    // The item's data, named by the keys of the table that sets it.
    private int mapId;
    private int _item_type;
    private int _icon_type;
    private int _task_type;
    private string _name = "";
    private string _lv = "";
    private int _transfer_type;
    private int _transfer_id;
    private Vector2 pos;
    private int _area_id;
    private string name_color = "";
    private bool name_show;

    public int MapId => mapId;

    /// <summary>1 an NPC, 2 a monster, 3 a teleport, 4 a treasure, 5 a good-and-evil area.</summary>
    public int ItemType => _item_type;
    public int IconType => _icon_type;
    public int TaskType => _task_type;
    public int TransferType => _transfer_type;
    public int TransferId => _transfer_id;
    public int AreaId => _area_id;
    public string ItemName => _name;
    public string ItemLv => _lv;

    /// <summary>A monster's label, with its colour tags.</summary>
    public string NameColor => name_color;
    public bool NameShow => name_show;

    /// <summary>The world's x and z.</summary>
    public Vector2 MapPos => pos;

    /// <summary>What the table lacks stays as it is.</summary>
    public void SetItemData(LuaTable data)
    {
        using (data)
        {
            mapId = data.Whole("mapId") ?? mapId;
            _item_type = data.Whole("_item_type") ?? _item_type;
            _icon_type = data.Whole("_icon_type") ?? _icon_type;
            _task_type = data.Whole("_task_type") ?? _task_type;
            _transfer_type = data.Whole("_transfer_type") ?? _transfer_type;
            _transfer_id = data.Whole("_transfer_id") ?? _transfer_id;
            _area_id = data.Whole("_area_id") ?? _area_id;
            _name = data.Text("_name") ?? _name;
            _lv = data.Text("_lv") ?? _lv;
            name_color = data.Text("name_color") ?? name_color;
            name_show = data.Get<object>("name_show") as bool? ?? name_show;
            pos = data.Point("pos") ?? pos;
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
