using CorvidEngine.UI;

/// <summary>Hands its object's presses and clicks to script functions, and leaves drags to a parent such as a scroll view.</summary>
public sealed class NonBlockEventListener
    : Behaviour,
        CSGUI.CSGUIIPointerClickEvent,
        IPointerEnterHandler,
        IPointerExitHandler
{
    private readonly PointerFunctions _functions = new();

    public PointerDelegate? onClick { get; set; }
    public PointerDelegate? onPointerDown { get; set; }
    public PointerDelegate? onPointerUp { get; set; }
    public PointerDelegate? onEnter { get; set; }
    public PointerDelegate? onExit { get; set; }

    public static NonBlockEventListener Get(GameObject target) => target.GetOrAddComponent<NonBlockEventListener>();

    public void BindPointerClick(LuaFunction function) => onClick += _functions.Keep(function);

    public void BindPointerDown(LuaFunction function) => onPointerDown += _functions.Keep(function);

    public void BindPointerUp(LuaFunction function) => onPointerUp += _functions.Keep(function);

    public void BindPointerEnter(LuaFunction function) => onEnter += _functions.Keep(function);

    public void BindPointerExit(LuaFunction function) => onExit += _functions.Keep(function);

    public void OnPointerClick(PointerEvent pointer) => onClick?.Invoke(pointer);

    public void OnPointerDown(PointerEvent pointer)
    {
        EventSystem.Selected = GameObject;
        onPointerDown?.Invoke(pointer);
    }

    public void OnPointerUp(PointerEvent pointer) => onPointerUp?.Invoke(pointer);

    public void OnPointerEnter(PointerEvent pointer) => onEnter?.Invoke(pointer);

    public void OnPointerExit(PointerEvent pointer) => onExit?.Invoke(pointer);

    protected override void OnDestroyed() => _functions.Dispose();
}
