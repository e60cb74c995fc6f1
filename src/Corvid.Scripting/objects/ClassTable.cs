using System.Collections;

namespace Corvid.Scripting;

/// <summary>Knows which script class stands for which type in one state, and which classes are still to be opened.</summary>
internal sealed class ClassTable(LuaState state)
{
    private readonly Dictionary<Type, int> _ids = [];
    private readonly Dictionary<string, int> _libraries = [];
    private readonly Dictionary<Type, int> _registered = [];
    private readonly Dictionary<Type, int> _nearest = [];
    private readonly Dictionary<Type, Action> _openers = [];

    /// <summary>The number of a type's class. One that is not registered yet gets an empty class, and so do its bases.</summary>
    public int IdOf(Type type)
    {
        if (_ids.TryGetValue(type, out int id))
            return id;

        int? baseId = BaseOf(type) is { } baseType ? IdOf(baseType) : null;
        return _ids[type] = NewClass(ScriptNames.Readable(type), baseId);
    }

    public int IdOfLibrary(string path) =>
        _libraries.TryGetValue(path, out int id) ? id : _libraries[path] = NewClass(path, null);

    public void MarkRegistered(Type type)
    {
        if (_registered.ContainsKey(type))
            return;

        int id = IdOf(type);
        using LuaCall call = state.BeginRuntimeCall("newHandleType");
        // A component is pushed as the root class when nothing nearer is registered, and must still equal nil in the end.
        call.Push(id).Push(type == typeof(object) || type.IsAssignableTo(typeof(EngineObject))).Run();
        _registered[type] = call.Stack.PopReference();
        _nearest.Clear();
    }

    public void AddOpener(Type type, Action opener)
    {
        _openers[type] = opener;
        _nearest.Clear();
    }

    public void Open(Type type)
    {
        if (_openers.Remove(type, out Action? opener))
            opener();
    }

    /// <summary>The registry reference of the FFI type for objects of a type: that of its nearest registered class.</summary>
    public int HandleTypeFor(Type type)
    {
        if (_nearest.TryGetValue(type, out int handleType))
            return handleType;

        for (Type? each = type; each is not null; each = BaseOf(each))
            Open(each);
        Type nearest = type;
        while (!_registered.TryGetValue(nearest, out handleType))
            nearest = BaseOf(nearest) ?? typeof(object);

        _nearest[type] = handleType;
        if (nearest != type && !nearest.IsInterface && nearest != typeof(Enum) && nearest != typeof(Delegate))
            EngineLog.Warning(
                $"Type {ScriptNames.Readable(type)} not wrap to lua, push as {ScriptNames.Readable(nearest)}, the warning is only raised once"
            );
        return handleType;
    }

    private int NewClass(string name, int? baseId)
    {
        using LuaCall call = state.BeginRuntimeCall("newClass");
        return call.Push(name).Push(baseId).Run().Result<int>();
    }

    // Collections get their script interface from a class slipped in just above the root.
    private static Type? BaseOf(Type type) =>
        type.IsInterface ? typeof(object)
        : type.BaseType != typeof(object) ? type.BaseType
        : type.IsAssignableTo(typeof(IList)) ? typeof(IList)
        : type.IsAssignableTo(typeof(IDictionary)) ? typeof(IDictionary)
        : typeof(object);
}
