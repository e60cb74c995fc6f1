/*
 * Looks up, for a kind of event, which interface a component must implement and which of its
 * methods to call. Handles answers whether a component takes a kind, and Call then delivers the
 * event through the same table row. Call does not repeat the check, so a caller asks Handles
 * first.
 */
namespace CorvidEngine.UI;

/// <summary>Ties each kind of event to its handler interface.</summary>
internal static class PointerHandlers
{
    /// <summary>
    /// A kind without a row makes both lookups throw KeyNotFoundException, so a new member of
    /// PointerEventKind needs a row here too.
    /// </summary>
    private static readonly Dictionary<PointerEventKind, (Type Interface, Action<Component, PointerEvent> Call)> Table =
        new()
        {
            [PointerEventKind.PointerEnter] = Row<IPointerEnterHandler>(
                (handler, pointer) => handler.OnPointerEnter(pointer)
            ),
            [PointerEventKind.PointerExit] = Row<IPointerExitHandler>(
                (handler, pointer) => handler.OnPointerExit(pointer)
            ),
            [PointerEventKind.PointerDown] = Row<IPointerDownHandler>(
                (handler, pointer) => handler.OnPointerDown(pointer)
            ),
            [PointerEventKind.PointerUp] = Row<IPointerUpHandler>((handler, pointer) => handler.OnPointerUp(pointer)),
            [PointerEventKind.PointerClick] = Row<IPointerClickHandler>(
                (handler, pointer) => handler.OnPointerClick(pointer)
            ),
            [PointerEventKind.PrepareDrag] = Row<IPrepareDragHandler>(
                (handler, pointer) => handler.OnPrepareDrag(pointer)
            ),
            [PointerEventKind.BeginDrag] = Row<IBeginDragHandler>((handler, pointer) => handler.OnBeginDrag(pointer)),
            [PointerEventKind.Drag] = Row<IDragHandler>((handler, pointer) => handler.OnDrag(pointer)),
            [PointerEventKind.EndDrag] = Row<IEndDragHandler>((handler, pointer) => handler.OnEndDrag(pointer)),
            [PointerEventKind.Drop] = Row<IDropHandler>((handler, pointer) => handler.OnDrop(pointer)),
            [PointerEventKind.Wheel] = Row<IWheelHandler>((handler, pointer) => handler.OnWheel(pointer)),
            [PointerEventKind.Submit] = Row<ISubmitHandler>((handler, pointer) => handler.OnSubmit(pointer)),
            [PointerEventKind.Select] = Row<ISelectHandler>((handler, pointer) => handler.OnSelect(pointer)),
            [PointerEventKind.Deselect] = Row<IDeselectHandler>((handler, pointer) => handler.OnDeselect(pointer)),
        };

    /// <summary>
    /// Only a Behaviour can be refused for being inactive or disabled; any other component needs
    /// just the interface.
    /// </summary>
    public static bool Handles(Component component, PointerEventKind kind) =>
        component is not Behaviour { IsActiveAndEnabled: false } && Table[kind].Interface.IsInstanceOfType(component);

    /// <summary>
    /// The delegate and its arguments go to Guard.Run separately, so no closure is allocated per
    /// event.
    /// </summary>
    public static void Call(Component component, PointerEventKind kind, PointerEvent pointer) =>
        Guard.Run(Table[kind].Call, component, pointer);

    /// <summary>
    /// Wraps the typed call so that all rows share one delegate type. The cast goes through object
    /// because T is unconstrained, and it throws InvalidCastException for a component without the
    /// interface.
    /// </summary>
    private static (Type, Action<Component, PointerEvent>) Row<T>(Action<T, PointerEvent> call) =>
        (typeof(T), (component, pointer) => call((T)(object)component, pointer));
}
