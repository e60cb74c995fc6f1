using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Notes that its object has been dragged, and tells its owner of each step.</summary>
public sealed class CSGUIDragListeners : Behaviour, CSGUIIDragEvent
{
    public Action<PointerEvent>? OnBeginDragAction;
    public Action<PointerEvent>? OnDragAction;
    public Action<PointerEvent>? OnEndDragAction;

    /// <summary>Stays set until the owner clears it.</summary>
    public bool IsDragged;

    public void OnBeginDrag(PointerEvent pointer)
    {
        IsDragged = true;
        OnBeginDragAction?.Invoke(pointer);
    }

    public void OnDrag(PointerEvent pointer) => OnDragAction?.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => OnEndDragAction?.Invoke(pointer);
}
