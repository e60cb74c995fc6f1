using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Notes that its object has been dragged, and tells its owner of each step.</summary>
public sealed class CSGUIDragListeners : Behaviour, CSGUIIDragEvent
{
    public Action<PointerEvent>? OnBeginDragAction { get; set; }
    public Action<PointerEvent>? OnDragAction { get; set; }
    public Action<PointerEvent>? OnEndDragAction { get; set; }

    /// <summary>Stays set until the owner clears it.</summary>
    public bool IsDragged { get; set; }

    public void OnBeginDrag(PointerEvent pointer)
    {
        IsDragged = true;
        OnBeginDragAction?.Invoke(pointer);
    }

    public void OnDrag(PointerEvent pointer) => OnDragAction?.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => OnEndDragAction?.Invoke(pointer);
}
