/*
 * Carries shader properties between the Lua stack and C#, accepting two Lua types but pushing back
 * one.
 */
using CorvidEngine.Rendering;

/// <summary>Lets scripts give a shader value's name or its id.</summary>
internal sealed class ShaderPropertyConverter : LuaConverter<ShaderProperty>
{
    public override bool Matches(LuaStack stack, int index) => stack.TypeAt(index) is LuaType.String or LuaType.Number;

    public override ShaderProperty Read(LuaStack stack, int index)
    {
        // The Lua type decides, so 7 is read as an id and "7" as a name.
        if (stack.TypeAt(index) == LuaType.Number)
            return stack.CheckInt32(index);
        return stack.CheckString(index) ?? throw stack.TypeError(index, "string");
    }

    /// <summary>
    /// A property given by name goes back to the script as its numeric id.
    /// </summary>
    public override void Push(LuaStack stack, ShaderProperty value) => stack.Push(value.Id);
}
