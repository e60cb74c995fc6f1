namespace Corvid.Scripting;

/// <summary>
/// A bridged type's create operation, as a catalog hands it over: makes a callback on a new wrapper; without a live
/// function, gives the type's shared do-nothing callback.
/// </summary>
public delegate Delegate LuaDelegateCreator(LuaFunction? function, LuaTable? self, bool withSelf);
