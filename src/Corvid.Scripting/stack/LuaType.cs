namespace Corvid.Scripting;

/// <summary>The kinds of value that a stack slot can hold, by LuaJIT's own numbers.</summary>
public enum LuaType
{
    None = -1,
    Nil = 0,
    Boolean = 1,
    LightUserData = 2,
    Number = 3,
    String = 4,
    Table = 5,
    Function = 6,
    UserData = 7,
    Thread = 8,

    /// <summary>FFI data, which is what objects and 64-bit integers are to a script.</summary>
    CData = 10,
}
