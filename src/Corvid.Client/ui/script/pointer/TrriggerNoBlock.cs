using CorvidEngine.UI;
using GameCore;

/// <summary>Hears touches without swallowing them: each is passed on to everything else under the pointer.</summary>
public sealed class TrriggerNoBlock : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    // The first of its kind passes an event to all the others, so they must not pass it on again.
    private static bool s_isPassing;

    public void OnPointerDown(PointerEvent pointer) => PassEvent(pointer, PointerEventKind.PointerDown);

    public void OnPointerUp(PointerEvent pointer)
    {
        MsgDispatcher.SendMessageDelay(GlobalEventType.TRIGGER_PASSEVENT);
        PassEvent(pointer, PointerEventKind.PointerUp);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        PassEvent(pointer, PointerEventKind.Submit);
        PassEvent(pointer, PointerEventKind.PointerClick);
    }

    private void PassEvent(PointerEvent pointer, PointerEventKind kind)
    {
        if (s_isPassing)
            return;

        using var hits = new ScratchList<GraphicHit>();
        EventSystem.RaycastAll(pointer.Position, hits.Items);
        s_isPassing = true;
        try
        {
            foreach (GraphicHit hit in hits.Items)
            {
                // A button fires on a submit as on a click, and must not do so twice.
                bool takesClick =
                    kind == PointerEventKind.Submit && hit.GameObject.TryGetComponent(out IPointerClickHandler? _);
                if (!takesClick && hit.GameObject != GameObject && hit.Graphic != pointer.Hit?.Graphic)
                    EventSystem.Send(hit.GameObject, kind, pointer);
            }
        }
        finally
        {
            s_isPassing = false;
        }
    }
}
