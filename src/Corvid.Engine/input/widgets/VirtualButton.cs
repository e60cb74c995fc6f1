using CorvidEngine.UI;

namespace CorvidEngine.Inputs;

/// <summary>An on-screen key: it fires when it goes down, in every frame while it is held, and when it comes up.</summary>
public class VirtualButton : Selectable, IDragHandler
{
    public Signal Down = new();
    public Signal Held = new();
    public Signal Up = new();

    private int? _finger;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (_finger is not null || !IsUsable)
            return;

        _finger = pointer.PointerId;
        Down.Invoke();
    }

    // It takes the drag only so that a finger that slides keeps it down.
    public virtual void OnDrag(PointerEvent pointer) { }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (_finger == pointer.PointerId)
            Release();
    }

    protected override void OnFrame()
    {
        if (_finger is not null)
            Held.Invoke();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_finger is not null)
            Release();
    }

    private void Release()
    {
        _finger = null;
        Up.Invoke();
    }
}
