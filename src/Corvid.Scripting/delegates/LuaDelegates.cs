namespace Corvid.Scripting;

/// <summary>Turns script functions into callbacks of the bridged types, and takes them out of combined callbacks again.</summary>
public static class LuaDelegates
{
    private static readonly Dictionary<Type, LuaDelegateCreator> s_installed = [];

    /// <summary>
    /// How a callback is made for a type known only at run time, as in <c>callback + function</c>. A host that keeps a
    /// registry of such types points it there; until then every installed type is taken. Replacing an entry of the
    /// host's registry does not affect typed parameters or the script-side constructors.
    /// </summary>
    public static Func<Type, LuaFunction?, Delegate> UntypedCreate { get; set; } =
        static (type, function) => Create(s_installed, type, function, null, false);

    /// <summary>Makes a catalog's types the bridged ones: each gets its create operation, its check and its push.</summary>
    public static void Install(ScriptCatalog catalog)
    {
        s_installed.Clear();
        foreach (ScriptCatalog.Bridge bridge in catalog.Bridges)
        {
            s_installed[bridge.Type] = bridge.Creator;
            bridge.InstallConversion?.Invoke();
        }
    }

    /// <summary>The callback takes over the caller's hold on the function, as it does in the other forms.</summary>
    public static T Create<T>(LuaFunction? function)
        where T : Delegate => (T)Create(s_installed, typeof(T), function, null, false);

    public static T Create<T>(LuaFunction? function, LuaTable? self)
        where T : Delegate => (T)Create(s_installed, typeof(T), function, self, true);

    /// <summary>The untyped conversion of a function, through <see cref="UntypedCreate"/>.</summary>
    public static Delegate Create(Type type, LuaFunction? function) => UntypedCreate(type, function);

    /// <summary>
    /// A new callback of the type on the wrapper already made for the function, or for the function and self table; null
    /// when none is recorded. A creator of a host's registry runs only then, and its callback goes to <see cref="Record"/>.
    /// </summary>
    public static Delegate? Reuse(Type type, LuaFunction function, LuaTable? self, bool withSelf) =>
        function.State.Wrappers.Reuse(type, function, self, withSelf);

    /// <summary>Records the wrapper of a callback just made, so that later conversions of its function bind to it.</summary>
    public static Delegate Record(Delegate callback, LuaFunction function, LuaTable? self, bool withSelf) =>
        function.State.Wrappers.Record(callback, function, self, withSelf);

    /// <summary>The error for a type that has no creator.</summary>
    public static LuaException NotRegistered(Type type) => new($"Delegate {ScriptNames.Readable(type)} not register");

    /// <summary>
    /// Whether a value is nil, an object that is gone, or a callback object of exactly this type. A script function is
    /// none of these, nor is a callback of another type of the same shape.
    /// </summary>
    public static bool IsCallback<T>(LuaStack stack, int index)
        where T : Delegate =>
        stack.IsNil(index)
        || (
            stack.TypeAt(index) != LuaType.Function
            && stack.TryGetObject(index, out object? target)
            && (target is null || target.GetType() == typeof(T))
        );

    /// <summary>Pushes a callback as an object, or nil for none.</summary>
    public static void Push<T>(LuaStack stack, T? callback)
        where T : Delegate
    {
        if (callback is null)
            stack.PushNil();
        else
            stack.State.Objects.Push(stack, callback);
    }

    /// <summary>Takes out one callback of a function, whatever its self table. The next collection releases its hold.</summary>
    public static Delegate? Remove(Delegate combined, LuaFunction? function)
    {
        ArgumentNullException.ThrowIfNull(function);
        foreach (Delegate entry in combined.GetInvocationList())
        {
            if (entry.Target is LuaDelegate { Function.IsLive: true } wrapper && wrapper.Function == function)
            {
                ReleaseLater(wrapper.Function);
                return Delegate.Remove(combined, entry);
            }
        }
        return combined;
    }

    /// <summary>Takes out one callback; that of a script matches any with the same function and self table.</summary>
    public static Delegate? Remove(Delegate? combined, Delegate? removed)
    {
        if (removed?.Target is not LuaDelegate { IsPresent: true } wanted)
            return Delegate.Remove(combined, removed);

        ArgumentNullException.ThrowIfNull(combined);
        foreach (Delegate entry in combined.GetInvocationList())
        {
            if (entry.Target is LuaDelegate wrapper && wrapper.IsSameAs(wanted))
            {
                ReleaseLater(wrapper.Function);
                ReleaseLater(wrapper.Self);
                return Delegate.Remove(combined, entry);
            }
        }
        return combined;
    }

    /// <summary>The script-side constructor: <c>T(function)</c> or <c>T(function, self)</c>.</summary>
    public static int Construct<T>(LuaStack stack)
        where T : Delegate => Construct(stack, typeof(T));

    /// <inheritdoc cref="Construct{T}(LuaStack)"/>
    internal static int Construct(LuaStack stack, Type type)
    {
        bool withSelf = stack.Top != 1;
        LuaFunction? function = stack.Check<LuaFunction>(1);
        stack.Push(Create(s_installed, type, function, withSelf ? stack.Check<LuaTable>(2) : null, withSelf));
        return 1;
    }

    private static Delegate Create(
        Dictionary<Type, LuaDelegateCreator> creators,
        Type type,
        LuaFunction? function,
        LuaTable? self,
        bool withSelf
    )
    {
        if (!creators.TryGetValue(type, out LuaDelegateCreator? creator))
            throw NotRegistered(type);
        if (function is not { IsLive: true })
            return creator(null, null, withSelf);
        return Reuse(type, function, self, withSelf)
            ?? Record(creator(function, self, withSelf), function, self, withSelf);
    }

    private static void ReleaseLater(LuaHandle? handle)
    {
        if (handle is { IsLive: true })
            handle.State.Handles.DisposeLater(handle);
    }
}
