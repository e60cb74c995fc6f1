namespace Corvid.Scripting;

/// <summary>Why a script does not compile: the line that the parser stopped on, from 1, and its own words.</summary>
public sealed record LuaSyntaxError(int Line, string Message);
