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

    public readonly List<GameObject> ItemCache = [];

    /// <summary>The script is given the items' numbers from 1.</summary>
    public void SetListData(int count)
    {
        if (!ItemPrefab.IsAlive() || !Context.IsAlive())
            return;

        for (int index = 0; index < count; index++)
        {
            bool isNew = index == ItemCache.Count;
            if (isNew)
                ItemCache.Add(Instantiate(ItemPrefab, Context));
            ItemCache[index].SetActive(true);
            CallLuaFunc(isNew || !OnlyNewItemToLua ? ItemCache[index] : null, index + 1, OnRefreshFun);
        }
        for (int index = Math.Max(count, 0); index < ItemCache.Count; index++)
            ItemCache[index].SetActive(false);
    }

    public void SetListDataAndWinlua(int count, CSGUIWindowLua? window)
    {
        winlua = window;
        SetListData(count);
    }

    /// <summary>The index counts from 0, and reaches the script unchanged.</summary>
    public void RefreshItem(int index)
    {
        if (index >= 0 && index < ItemCache.Count)
            CallLuaFunc(OnlyNewItemToLua ? null : ItemCache[index], index, OnRefreshFun);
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

    // The cached items are children of the list, so they go with it.
    protected override void OnDestroyed()
    {
        (winlua, ItemPrefab) = (null, null);
        ItemCache.Clear();
    }
}
