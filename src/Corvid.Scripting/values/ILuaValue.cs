namespace Corvid.Scripting;

/// <summary>A managed object that stands for a Lua value, and is pushed as that value.</summary>
public interface ILuaValue
{
    void PushTo(LuaStack stack);
}
