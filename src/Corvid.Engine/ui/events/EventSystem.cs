using CorvidEngine.Inputs;

namespace CorvidEngine.UI;

/// <summary>Turns input into events for the UI. An event goes to the nearest object at or above the hit that handles it, and no further.</summary>
public static class EventSystem
{
    private static readonly Dictionary<int, PointerTracker> Pointers = [];
    private static GameObject? s_selected;

    static EventSystem()
    {
        Engine.Stopped += () =>
        {
            Pointers.Clear();
            s_selected = null;
        };
    }

    /// <summary>The object that has the keyboard. A press on anything else clears it.</summary>
    public static GameObject? Selected
    {
        get => s_selected.OrNull();
        set
        {
            GameObject? before = s_selected;
            if (ReferenceEquals(before, value))
                return;

            s_selected = value;
            Send(before, PointerEventKind.Deselect, PointerOf(0).Event);
            if (ReferenceEquals(s_selected, value))
                Send(value, PointerEventKind.Select, PointerOf(0).Event);
        }
    }

    /// <summary>Replaces what a list holds with every graphic under a screen point, front first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<GraphicHit> hits) =>
        GraphicRaycaster.Cast(screenPoint, hits);

    public static GraphicHit? Raycast(Vector2 screenPoint)
    {
        using var hits = new ScratchList<GraphicHit>();
        RaycastAll(screenPoint, hits.Items);
        return hits.Items.Count > 0 ? hits.Items[0] : null;
    }

    public static bool IsOverUI(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    /// <summary>Runs the enabled handlers of one object, and says whether it has any.</summary>
    public static bool Send(GameObject? target, PointerEventKind kind, PointerEvent pointer)
    {
        if (!target.IsAlive() || !target.ActiveInHierarchy)
            return false;

        // A handler may add or remove components.
        using var handlers = new ScratchList<Component>();
        foreach (Component component in target.Components)
        {
            if (PointerHandlers.Handles(component, kind))
                handlers.Items.Add(component);
        }
        foreach (Component handler in handlers.Items)
        {
            // One handler that fails must not keep the others on the object from hearing.
            if (handler.IsAlive())
                Guard.Invoke(handler, (kind, pointer), static (handler, x) =>
                    PointerHandlers.Call(handler, x.kind, x.pointer)
                );
        }
        return handlers.Items.Count > 0;
    }

    /// <summary>The nearest object at or above one that handles a kind of event.</summary>
    public static GameObject? FindHandler(GameObject? from, PointerEventKind kind)
    {
        for (Transform? node = from.OrNull()?.Transform; node is not null; node = node.Parent)
        {
            foreach (Component component in node.GameObject.Components)
            {
                if (PointerHandlers.Handles(component, kind))
                    return node.GameObject;
            }
        }
        return null;
    }

    /// <summary>What a finger lay over when this frame began, though a handler may have closed that window since.</summary>
    internal static GameObject? ObjectUnder(int fingerId) => PointerOf(fingerId).Event.Hit?.GameObject;

    internal static void Update()
    {
        bool isMouseFree = Input.HasMouse;
        foreach (Touch touch in Input.Touches)
        {
            PointerOf(touch.FingerId).Follow(touch);
            isMouseFree &= touch.FingerId != 0;
        }

        PointerTracker mouse = PointerOf(0);
        if (isMouseFree)
            mouse.MoveTo(Input.MousePosition, Input.MouseDelta);
        if (Input.WheelDelta != Vector2.Zero)
            mouse.TurnWheel(Input.WheelDelta);
        if (Input.WentDown(Key.Return))
            Send(Selected, PointerEventKind.Submit, mouse.Event);
    }

    private static PointerTracker PointerOf(int fingerId)
    {
        if (!Pointers.TryGetValue(fingerId, out PointerTracker? pointer))
            Pointers[fingerId] = pointer = new PointerTracker(fingerId);
        return pointer;
    }
}
