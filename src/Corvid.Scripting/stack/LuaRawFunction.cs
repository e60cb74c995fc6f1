namespace Corvid.Scripting;

/// <summary>
/// A function that scripts call. It finds its arguments on the stack from position 1, pushes its results and returns
/// their number. Whatever it throws reaches the script as an error.
/// </summary>
public delegate int LuaRawFunction(LuaStack stack);
