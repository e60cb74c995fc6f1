/*
 * Passes UI events on to signals that listeners can subscribe to. Each handler method hands its
 * kind and the pointer to Fire, which invokes the entries of that kind in list order. Implementing
 * an interface is what marks a component as a handler, so this one takes a kind even when it has
 * no entry for it: with only a click entry, it still keeps drags and wheel turns from a parent.
 */
namespace CorvidEngine.UI;

/// <summary>Takes every event of its object, so that none goes on to a parent, and fires the entries of that kind.</summary>
public class EventTrigger
    : Behaviour,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IPrepareDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IDropHandler,
        IWheelHandler,
        ISubmitHandler,
        ISelectHandler,
        IDeselectHandler
{
    public List<Entry> Entries = [];

    /// <summary>
    /// An override here or below that does not call the base silences the entries of its kind.
    /// </summary>
    public virtual void OnPointerEnter(PointerEvent pointer) => Fire(PointerEventKind.PointerEnter, pointer);

    public virtual void OnPointerExit(PointerEvent pointer) => Fire(PointerEventKind.PointerExit, pointer);

    public virtual void OnPointerDown(PointerEvent pointer) => Fire(PointerEventKind.PointerDown, pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => Fire(PointerEventKind.PointerUp, pointer);

    public virtual void OnPointerClick(PointerEvent pointer) => Fire(PointerEventKind.PointerClick, pointer);

    public virtual void OnPrepareDrag(PointerEvent pointer) => Fire(PointerEventKind.PrepareDrag, pointer);

    public virtual void OnBeginDrag(PointerEvent pointer) => Fire(PointerEventKind.BeginDrag, pointer);

    public virtual void OnDrag(PointerEvent pointer) => Fire(PointerEventKind.Drag, pointer);

    public virtual void OnEndDrag(PointerEvent pointer) => Fire(PointerEventKind.EndDrag, pointer);

    public virtual void OnDrop(PointerEvent pointer) => Fire(PointerEventKind.Drop, pointer);

    public virtual void OnWheel(PointerEvent pointer) => Fire(PointerEventKind.Wheel, pointer);

    public virtual void OnSubmit(PointerEvent pointer) => Fire(PointerEventKind.Submit, pointer);

    public virtual void OnSelect(PointerEvent pointer) => Fire(PointerEventKind.Select, pointer);

    public virtual void OnDeselect(PointerEvent pointer) => Fire(PointerEventKind.Deselect, pointer);

    private void Fire(PointerEventKind kind, PointerEvent pointer)
    {
        // Count is read again at each step, so a listener may add an entry without the exception a
        // foreach would throw; one added at the end is reached in this same pass.
        for (int index = 0; index < Entries.Count; index++)
        {
            if (Entries[index].Kind == kind)
                Entries[index].Fired.Invoke(pointer);
        }
    }

    /// <summary>The listeners of one kind of event.</summary>
    public sealed class Entry
    {
        public PointerEventKind Kind;
        /// <summary>
        /// Created with the entry, so Fire can invoke it without a null check.
        /// </summary>
        public Signal<PointerEvent> Fired = new();
    }
}
