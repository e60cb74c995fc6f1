using CorvidEngine.UI;

/// <summary>A layer that catches the pointer, and hands its events on only to the listed objects beneath it.</summary>
public sealed class UIEventBlocker : Behaviour, CSGUI.CSGUIIPointerClickEvent
{
    public List<GameObject> FocusedGameObjects = [];
    public Signal<GameObject> Hitted = new();
    public Signal<GameObject> Missed = new();

    public void OnPointerDown(PointerEvent pointer) => PassEvent(pointer, PointerEventKind.PointerDown);

    public void OnPointerUp(PointerEvent pointer) => PassEvent(pointer, PointerEventKind.PointerUp);

    public void OnPointerClick(PointerEvent pointer)
    {
        PassEvent(pointer, PointerEventKind.Submit);
        PassEvent(pointer, PointerEventKind.PointerClick);
    }

    public void PassEvent(PointerEvent pointer, PointerEventKind kind)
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
                EventSystem.Send(target, kind, pointer);
                Hitted.Invoke(target);
            }
            else
                Missed.Invoke(target);
        }
    }
}
