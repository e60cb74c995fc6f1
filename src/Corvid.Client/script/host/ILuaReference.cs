namespace Lua;

/// <summary>A service that holds script references for as long as the script host's state lives.</summary>
public interface ILuaReference
{
    /// <summary>Called once the host is ready, before the entry module runs.</summary>
    void AttachLuaReference(LuaState state);

    /// <summary>Releases every reference. Called before the state closes, and possibly again afterwards.</summary>
    void DestroyLuaReference();
}
