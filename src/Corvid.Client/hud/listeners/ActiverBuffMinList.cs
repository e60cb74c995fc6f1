using System.Globalization;
using ConfigData;
using CorvidEngine.UI;
using CSGUI;
using GameState;
using NetWorkUnit;

/// <summary>
/// A row of buff icons, no more than its box holds: past that, its last place counts the buffs left out, which take the
/// places of those that end. A click on any icon calls back.
/// </summary>
public sealed class ActiverBuffMinList : CSGUIEntityBufferListenerBase
{
    /// <summary>A child of the grid that shows "+N" in the last place while N buffs have no room; optional.</summary>
    public Text? MoreCount;

    // Without a grid layout to measure, the row holds this many icons.
    private const int RoomWithoutGrid = 16;

    // The buffs left out, oldest first.
    private readonly OrderedDictionary<long, otherPlayerbufferStruct> _waiting = [];

    // The buffs with an icon, in the order of their icons.
    private readonly OrderedDictionary<long, otherPlayerbufferStruct> _shown = [];

    public override void OnClearBuff(bool entityRemoved)
    {
        _waiting.Clear();
        base.OnClearBuff(entityRemoved);
        ShowCount();
    }

    protected override bool HasRoomFor(otherPlayerbufferStruct buff)
    {
        // The count takes a place only while something waits; until then the icons have the whole box.
        int places = Places();
        bool counted = MoreCount.IsAlive();
        int room = _waiting.Count > 0 && counted ? Math.Max(1, places - 1) : places;
        if (Shown() < room)
            return true;
        if (_waiting.Count == 0 && counted && places > 1)
            GivePlaceToCount();
        _waiting.TryAdd(buff.buff_handle, buff);
        ShowCount();
        return false;
    }

    // The first buff left out of a full row brings the count in, and the newest icon leaves to make its place.
    private void GivePlaceToCount()
    {
        if (_shown.Count == 0)
            return;
        (long handle, otherPlayerbufferStruct newest) = _shown.GetAt(_shown.Count - 1);
        _shown.RemoveAt(_shown.Count - 1);
        base.RemoveItem(handle);
        _waiting.Add(handle, newest);
    }

    protected override void OnItemAdded(GameObject item, otherPlayerbufferStruct buff, buffconfig config)
    {
        _shown.TryAdd(buff.buff_handle, buff);
        ShowIcon(item.Transform, config);
        item.GetComponent<Button>().OrNull()?.Clicked.AddListener(CallBack);
        if (MoreCount.IsAlive())
            MoreCount.Transform.SetAsLastSibling();
    }

    protected override bool RemoveItem(long buffHandle)
    {
        if (_waiting.Remove(buffHandle))
        {
            ShowCount();
            return false;
        }
        if (TakeOverIcon(buffHandle))
            return true;
        if (!base.RemoveItem(buffHandle))
            return false;
        _shown.Remove(buffHandle);
        if (_waiting.Count > 0)
        {
            otherPlayerbufferStruct next = _waiting.GetAt(0).Value;
            _waiting.RemoveAt(0);
            OnAddBuff(next);
            ShowCount();
        }
        return true;
    }

    // The oldest buff left out takes the icon of the one that ends, at the end of the row as a new icon would be, so
    // that a burst of endings makes and destroys no icons.
    private bool TakeOverIcon(long endedHandle)
    {
        if (_waiting.Count == 0)
            return false;
        otherPlayerbufferStruct next = _waiting.GetAt(0).Value;
        if (
            BufferModel.Instance().GetBuffer(next.id) is not { icon: not 0 } config
            || HandOver(endedHandle, next.buff_handle) is not { } item
        )
            return false;

        _waiting.RemoveAt(0);
        _shown.Remove(endedHandle);
        _shown.Add(next.buff_handle, next);
        ShowIcon(item.Transform, config);
        item.Transform.SetAsLastSibling();
        if (MoreCount.IsAlive())
            MoreCount.Transform.SetAsLastSibling();
        ShowCount();
        return true;
    }

    // What the grid lays out besides the count: its icons, and anything else that takes a place in it.
    private int Shown()
    {
        if (m_GridRoot is not { } root)
            return ItemCount;
        int shown = 0;
        foreach (Transform child in root.Children)
        {
            if (
                child.GameObject.ActiveSelf
                && child != MoreCount.OrNull()?.Transform
                && child.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true }
            )
                shown++;
        }
        return shown;
    }

    // The cells of the grid that fit in the root's box, across times down.
    private int Places()
    {
        if (m_GridRoot is not RectTransform { } box || box.GetComponent<GridLayout>() is not { } grid)
            return RoomWithoutGrid;
        return Fitting(0) * Fitting(1);

        int Fitting(int axis)
        {
            float inner =
                box.Rect.Size[axis]
                - (axis == 0 ? grid.Padding.Left + grid.Padding.Right : grid.Padding.Top + grid.Padding.Bottom);
            float step = grid.CellSize[axis] + grid.Spacing[axis];
            return step <= 0 ? 1 : Math.Max(1, (int)((inner + grid.Spacing[axis] + 1e-3f) / step));
        }
    }

    private void ShowCount()
    {
        if (!MoreCount.IsAlive())
            return;
        MoreCount.GameObject.SetActive(_waiting.Count > 0);
        MoreCount.Content = "+" + _waiting.Count.ToString(CultureInfo.InvariantCulture);
    }
}
