using System.Collections.ObjectModel;

namespace Common;

/// <summary>A list that holds one reference on each of its components.</summary>
public sealed class RefMonoList : Collection<RefMono>
{
    protected override void InsertItem(int index, RefMono item)
    {
        item.Retain();
        base.InsertItem(index, item);
    }

    protected override void SetItem(int index, RefMono item)
    {
        item.Retain();
        this[index].Release();
        base.SetItem(index, item);
    }

    protected override void RemoveItem(int index)
    {
        RefMono item = this[index];
        base.RemoveItem(index);
        item.Release();
    }

    protected override void ClearItems()
    {
        foreach (RefMono item in this)
            item.Release();
        base.ClearItems();
    }
}
