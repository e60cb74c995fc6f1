namespace Lua;

/// <summary>The hand-written functions of the module <c>CS</c>.</summary>
public static partial class LuaCustomExport
{
    /// <summary>Makes the table the window's script object. The window releases it when it is destroyed.</summary>
    public static void BindWindow(CSGUIWindowLua window, LuaTable table) =>
        window.SetScriptObject(new LuaStringMethodTable(table));
}
