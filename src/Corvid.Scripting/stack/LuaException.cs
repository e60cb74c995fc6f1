namespace Corvid.Scripting;

/// <summary>An error raised by a script, with its traceback in the message, or one on its way to a script.</summary>
public sealed class LuaException(string message) : Exception(message), IScriptError;
