using CorvidEngine.UI;

/// <summary>Hands its object's pointer events to script functions, and lets none of them through to a parent such as a scroll view.</summary>
public sealed class BlockEventListener : EventTrigger
{
    /// <summary>The bound script functions, in binding order; released with the listener.</summary>
    private readonly PointerFunctions m_lua_func_list = new();

    public PointerDelegate? onClick { get; set; }
    public PointerDelegate? onPointerDown { get; set; }
    public PointerDelegate? onPointerUp { get; set; }
    public PointerDelegate? onEnter { get; set; }
    public PointerDelegate? onExit { get; set; }
    public PointerDelegate? onBeginDrag { get; set; }
    public PointerDelegate? onDrag { get; set; }
    public PointerDelegate? onEndDrag { get; set; }

    public static BlockEventListener Get(GameObject target) => target.GetOrAddComponent<BlockEventListener>();

    public void BindPointerClick(LuaFunction function) => onClick += m_lua_func_list.Keep(function);

    public void BindPointerDown(LuaFunction function) => onPointerDown += m_lua_func_list.Keep(function);

    public void BindPointerUp(LuaFunction function) => onPointerUp += m_lua_func_list.Keep(function);

    public void BindPointerEnter(LuaFunction function) => onEnter += m_lua_func_list.Keep(function);

    public void BindPointerExit(LuaFunction function) => onExit += m_lua_func_list.Keep(function);

    public void BindBeginDrag(LuaFunction function) => onBeginDrag += m_lua_func_list.Keep(function);

    public void BindDrag(LuaFunction function) => onDrag += m_lua_func_list.Keep(function);

    public void BindEndDrag(LuaFunction function) => onEndDrag += m_lua_func_list.Keep(function);

    // Binds add up, so one script function that fails must not keep the event from those bound after it.
    public override void OnPointerClick(PointerEvent pointer) =>
        Guard.Each(onClick, pointer, static (call, x) => call(x));

    public override void OnPointerDown(PointerEvent pointer)
    {
        EventSystem.Selected = GameObject;
        Guard.Each(onPointerDown, pointer, static (call, x) => call(x));
    }

    public override void OnPointerUp(PointerEvent pointer) =>
        Guard.Each(onPointerUp, pointer, static (call, x) => call(x));

    public override void OnPointerEnter(PointerEvent pointer) =>
        Guard.Each(onEnter, pointer, static (call, x) => call(x));

    public override void OnPointerExit(PointerEvent pointer) =>
        Guard.Each(onExit, pointer, static (call, x) => call(x));

    public override void OnBeginDrag(PointerEvent pointer) =>
        Guard.Each(onBeginDrag, pointer, static (call, x) => call(x));

    public override void OnDrag(PointerEvent pointer) => Guard.Each(onDrag, pointer, static (call, x) => call(x));

    public override void OnEndDrag(PointerEvent pointer) => Guard.Each(onEndDrag, pointer, static (call, x) => call(x));

    protected override void OnDestroyed() => m_lua_func_list.Dispose();
}
