namespace Corvid.Scripting;

public sealed partial class LuaState
{
    private readonly Stack<string> _modules = new();
    private readonly Stack<int> _openClasses = new();

    private string CurrentModule =>
        _modules.TryPeek(out string? path) ? path : throw new LuaException("no module is open");

    /// <summary>Opens a table of the current module, making it when it is missing. No name selects the global table.</summary>
    public void BeginModule(string? name)
    {
        string path = name is null ? "" : Join(_modules.TryPeek(out string? outer) ? outer : "", name);
        using (LuaCall call = BeginRuntimeCall("module"))
            call.Push(path).Run();
        _modules.Push(path);
    }

    public void EndModule() => _modules.Pop();

    /// <summary>Runs a registration inside the module at a dotted path from the global table.</summary>
    public void InModule(string path, Action<LuaState> register)
    {
        _modules.Push("");
        BeginModule(path);
        try
        {
            register(this);
        }
        finally
        {
            EndModule();
            EndModule();
        }
    }

    /// <summary>Begins a class, whose bases may be registered before it, after it or never. An empty name hides its table.</summary>
    public void BeginClass(Type type, string? name = null)
    {
        Place(Classes.IdOf(type), name ?? type.Name);
        Classes.MarkRegistered(type);
    }

    /// <summary>Begins a table of static functions and variables. It is ended as a class is.</summary>
    public void BeginStaticLibrary(string name) => Place(Classes.IdOfLibrary(Join(CurrentModule, name)), name);

    public void EndClass()
    {
        _openClasses.Pop();
        using LuaCall call = BeginRuntimeCall("forgetLookups");
        call.Run();
    }

    /// <summary>Registers an enumeration: a read-only variable for each value, and <c>IntToEnum</c>.</summary>
    public void RegisterEnum<T>(string? name = null)
        where T : struct, Enum
    {
        BeginClass(typeof(T), name);
        foreach (string member in Enum.GetNames<T>())
        {
            T value = Enum.Parse<T>(member);
            RegisterVariable(member, stack => BuiltInClasses.Return(stack, value), null);
        }
        RegisterFunction("IntToEnum", stack => BuiltInClasses.Return(stack, stack.Check<T>(1)));
        EndClass();
    }

    /// <summary>Adds a function to the open class or, outside one, to the current module.</summary>
    public void RegisterFunction(string name, LuaRawFunction function, LuaResults results = LuaResults.Any)
    {
        using LuaCall call = BeginMember("addFunction", name);
        LuaCallbacks.Push(call.Stack, function);
        call.Push((int)results).Run();
    }

    /// <summary>Adds a variable to the open class. Its functions get the owner as argument 1, and the setter the value as 2.</summary>
    public void RegisterVariable(string name, LuaRawFunction? getter, LuaRawFunction? setter)
    {
        using LuaCall call = BeginMember("addVariable", name);
        foreach (LuaRawFunction? accessor in (ReadOnlySpan<LuaRawFunction?>)[getter, setter])
        {
            if (accessor is null)
                call.Stack.PushNil();
            else
                LuaCallbacks.Push(call.Stack, accessor);
        }
        call.Run();
    }

    public void RegisterConstant(string name, double value)
    {
        using LuaCall call = BeginMember("addValue", name);
        call.Push(value).Run();
    }

    public void RegisterDelegateConstructor(string name, Type type) =>
        RegisterFunction(name, stack => LuaDelegates.Construct(stack, type), LuaResults.One);

    /// <summary>Has a class registered when a script first requires or names it, or is first handed one of its objects.</summary>
    public void AddPreload(string module, string name, Type type, Action<LuaState> register)
    {
        Classes.AddOpener(type, () => InModule(module, register));
        using LuaCall call = BeginRuntimeCall("addPreload");
        call.Push(module).Push(name).Push(Join(module, name));
        call.Stack.PushFunction(_ =>
        {
            Classes.Open(type);
            return 0;
        });
        call.Run();
    }

    private static string Join(string module, string name) => module.Length == 0 ? name : $"{module}.{name}";

    private void Place(int id, string name)
    {
        string module = CurrentModule;
        if (name.Length > 0)
        {
            using LuaCall call = BeginRuntimeCall("placeClass");
            call.Push(id).Push(module).Push(name).Run();
        }
        _openClasses.Push(id);
    }

    private LuaCall BeginMember(string operation, string name)
    {
        object owner = _openClasses.TryPeek(out int id) ? id : CurrentModule;
        return BeginRuntimeCall(operation).Push(owner).Push(name);
    }
}
