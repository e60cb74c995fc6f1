namespace Corvid.Scripting;

/// <summary>Makes a callback on a new wrapper; without a live function, gives the type's shared do-nothing callback.</summary>
public delegate Delegate LuaDelegateCreator(LuaFunction? function, LuaTable? self, bool withSelf);
