using CorvidEngine.UI;

/// <summary>Hands its object's presses and clicks to script functions, and leaves drags to a parent such as a scroll view.</summary>
public sealed class NonBlockEventListener
    : Behaviour,
        CSGUI.CSGUIIPointerClickEvent,
        IPointerEnterHandler,
        IPointerExitHandler
{
    /// <summary>The script functions bound so far, released with the listener.</summary>
    private readonly PointerFunctions m_lua_func_list = new();

    public PointerDelegate? onClick { get; set; }
    public PointerDelegate? onPointerDown { get; set; }
    public PointerDelegate? onPointerUp { get; set; }
    public PointerDelegate? onEnter { get; set; }
    public PointerDelegate? onExit { get; set; }

    public static NonBlockEventListener Get(GameObject handle_object) =>
        handle_object.GetOrAddComponent<NonBlockEventListener>();

    public void BindPointerClick(LuaFunction function) => onClick += m_lua_func_list.Keep(function);

    public void BindPointerDown(LuaFunction function) => onPointerDown += m_lua_func_list.Keep(function);

    public void BindPointerUp(LuaFunction function) => onPointerUp += m_lua_func_list.Keep(function);

    public void BindPointerEnter(LuaFunction function) => onEnter += m_lua_func_list.Keep(function);

    public void BindPointerExit(LuaFunction function) => onExit += m_lua_func_list.Keep(function);

    public void OnPointerClick(PointerEvent pointer) => Pass(onClick, pointer);

    public void OnPointerDown(PointerEvent pointer)
    {
        EventSystem.Selected = GameObject;
        Pass(onPointerDown, pointer);
    }

    public void OnPointerUp(PointerEvent pointer) => Pass(onPointerUp, pointer);

    public void OnPointerEnter(PointerEvent pointer) => Pass(onEnter, pointer);

    public void OnPointerExit(PointerEvent pointer) => Pass(onExit, pointer);

    protected override void OnDestroyed() => m_lua_func_list.Dispose();

    // Binds add up, so one script function that fails must not keep the event from those bound after it.
    private static void Pass(PointerDelegate? functions, PointerEvent pointer) =>
        Guard.Each(functions, pointer, static (call, x) => call(x));
}
