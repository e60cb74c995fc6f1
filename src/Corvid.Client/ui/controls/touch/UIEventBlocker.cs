using CorvidEngine.UI;

/// <summary>A layer that catches the pointer, and hands its events on only to the listed objects beneath it.</summary>
public sealed class UIEventBlocker : Behaviour, CSGUI.CSGUIIPointerClickEvent
{
    public List<GameObject> FocusedGameObjects = [];
    public Signal<GameObject> Hitted = new();
    public Signal<GameObject> Missed = new();

    public void OnPointerDown(PointerEvent pointer) => PassEvent(pointer, PointerEventKind.PointerDown);

    public void OnPointerUp(PointerEvent pointer) => PassEvent(pointer, PointerEventKind.PointerUp);

    /// <summary>
    /// Hands a click on as a submit and then as a click. A control that takes both, such as a button or a toggle,
    /// is given only the click, or one tap would press the button twice and flip the toggle back.
    /// </summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        Pass(pointer, PointerEventKind.Submit, isClickToFollow: true);
        PassEvent(pointer, PointerEventKind.PointerClick);
    }

    public void PassEvent(PointerEvent pointer, PointerEventKind kind) => Pass(pointer, kind, isClickToFollow: false);

    private void Pass(PointerEvent pointer, PointerEventKind kind, bool isClickToFollow)
    {
        using var hits = new ScratchList<GraphicHit>();
        EventSystem.RaycastAll(pointer.Position, hits.Items);
        foreach (GraphicHit hit in hits.Items)
        {
            GameObject target = hit.GameObject;
            if (target == pointer.Hit?.GameObject)
                continue;

            if (FocusedGameObjects.Contains(target))
            {
                if (!isClickToFollow || target.GetComponent<IPointerClickHandler>() is null)
                    EventSystem.Send(target, kind, pointer);
                Hitted.Invoke(target);
            }
            else
                Missed.Invoke(target);
        }
    }
}
