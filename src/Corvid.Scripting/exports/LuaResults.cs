namespace Corvid.Scripting;

/// <summary>How many results a registered function gives. Knowing it makes the call cheaper.</summary>
public enum LuaResults
{
    Any = -1,
    None = 0,
    One = 1,
}
