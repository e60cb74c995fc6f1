namespace CSGUI;

/// <summary>Hears the pointer on a cell of a bag. The point is the cell's top right corner in the world, and its index counts from 1.</summary>
public delegate void OnSlotEventDelegate(
    float x,
    float y,
    int clickCount,
    int itemId,
    long series,
    int index,
    CSGUISlotItemBase item
);
