namespace CorvidEngine.UI;

/// <summary>The events of the UI; each has a handler interface of the same name.</summary>
public enum PointerEventKind
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    PrepareDrag,
    BeginDrag,
    Drag,
    EndDrag,
    Drop,
    Wheel,
    Submit,
    Select,
    Deselect,
}
