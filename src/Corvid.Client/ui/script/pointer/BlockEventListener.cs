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

    public override void OnPointerClick(PointerEvent pointer) => onClick?.Invoke(pointer);

    public override void OnPointerDown(PointerEvent pointer)
    {
        EventSystem.Selected = GameObject;
        onPointerDown?.Invoke(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer) => onPointerUp?.Invoke(pointer);

    public override void OnPointerEnter(PointerEvent pointer) => onEnter?.Invoke(pointer);

    public override void OnPointerExit(PointerEvent pointer) => onExit?.Invoke(pointer);

    public override void OnBeginDrag(PointerEvent pointer) => onBeginDrag?.Invoke(pointer);

    public override void OnDrag(PointerEvent pointer) => onDrag?.Invoke(pointer);

    public override void OnEndDrag(PointerEvent pointer) => onEndDrag?.Invoke(pointer);

    protected override void OnDestroyed() => m_lua_func_list.Dispose();
}
