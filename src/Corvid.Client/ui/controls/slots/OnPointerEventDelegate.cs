namespace CSGUI;

/// <summary>Hears the pointer on an item slot.</summary>
public delegate void OnPointerEventDelegate(int clickCount, int itemId, CSGUISlotItemBase item);
