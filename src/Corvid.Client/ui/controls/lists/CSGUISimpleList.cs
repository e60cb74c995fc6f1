using Lua;

namespace CSGUI;

/// <summary>A short list whose items a function of the window's script fills. Items that are not needed wait, inactive.</summary>
public class CSGUISimpleList : Behaviour
{
    /// <summary>Whether the script gets nil in place of an item that it has been given before.</summary>
    public bool OnlyNewItemToLua;
    public string OnRefreshFun = "OnSimpleRefresh";
    public CSGUIWindowLua? winlua;
    public GameObject? ItemPrefab;

    /// <summary>The parent of the items.</summary>
    public Transform? Context;

    private readonly List<GameObject> _items = [];

    public IReadOnlyList<GameObject> ItemCache => _items;

    /// <summary>The script is given the items' numbers from 1.</summary>
    public void SetListData(int count)
    {
        if (!ItemPrefab.IsAlive() || !Context.IsAlive())
            return;

        for (int index = 0; index < count; index++)
        {
            bool isNew = index == _items.Count;
            if (isNew)
                _items.Add(Instantiate(ItemPrefab, Context));
            _items[index].SetActive(true);
            CallLuaFunc(isNew || !OnlyNewItemToLua ? _items[index] : null, index + 1, OnRefreshFun);
        }
        for (int index = Math.Max(count, 0); index < _items.Count; index++)
            _items[index].SetActive(false);
    }

    public void SetListDataAndWinlua(int count, CSGUIWindowLua? window)
    {
        winlua = window;
        SetListData(count);
    }

    /// <summary>The index counts from 0, and reaches the script unchanged.</summary>
    public void RefreshItem(int index)
    {
        if (index >= 0 && index < _items.Count)
            CallLuaFunc(OnlyNewItemToLua ? null : _items[index], index, OnRefreshFun);
    }

    public void CallLuaFunc(GameObject? item, int index, string? name)
    {
        if (!winlua.IsAlive() || string.IsNullOrEmpty(name))
            return;

        if (item.OrNull()?.GetComponent<CSGUIWidgetBase>() is { } widget)
            winlua.Call(name, widget, index);
        else
            winlua.Call(name, item, index);
    }
}
