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
        Guard.Each(OnBeginDragAction, pointer, static (call, x) => call(x));
    }

    public void OnDrag(PointerEvent pointer) => Guard.Each(OnDragAction, pointer, static (call, x) => call(x));

    public void OnEndDrag(PointerEvent pointer) => Guard.Each(OnEndDragAction, pointer, static (call, x) => call(x));
}
