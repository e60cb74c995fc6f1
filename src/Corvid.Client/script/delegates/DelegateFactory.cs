using Corvid.Client;

/// <summary>
/// Turns script functions into callbacks, and takes them out of combined callbacks again. Its other parts declare the
/// bridged types; their wrappers and factory methods are generated.
/// </summary>
public static partial class DelegateFactory
{
    /// <summary>
    /// Makes a callback on a new wrapper, bound to its call with self when the flag is set; without a live function,
    /// gives the type's shared do-nothing callback.
    /// </summary>
    public delegate Delegate DelegateCreate(LuaFunction? function, LuaTable? self, bool withSelf);

    /// <summary>
    /// The creators for callback types that are known only at run time, such as that of <c>callback + function</c> in a
    /// script. Empty until <see cref="Init"/>; an entry replaced here changes neither typed parameters nor constructors.
    /// </summary>
    public static readonly Dictionary<Type, DelegateCreate> dict = [];

    public static void Init() => Register();

    public static Delegate CreateDelegate(Type type, LuaFunction? function) => Create(type, function, null, false);

    public static Delegate CreateDelegate(Type type, LuaFunction? function, LuaTable? self) =>
        Create(type, function, self, true);

    public static Delegate? RemoveDelegate(Delegate combined, LuaFunction? function) =>
        LuaDelegates.Remove(combined, function);

    public static Delegate? RemoveDelegate(Delegate? combined, Delegate? removed) =>
        LuaDelegates.Remove(combined, removed);

    /// <summary>
    /// Fills the registry afresh, in order, which drops any entry that was replaced, and gives the binding each type's
    /// create, check and push operations.
    /// </summary>
    private static void Register()
    {
        dict.Clear();
        foreach (ScriptCatalog.Bridge bridge in ClientExports.Catalog.Bridges)
        {
            // Only the types that scripts can construct; the others, which only exported members take, convert a
            // function for those members alone.
            if (bridge.Module is not null)
                dict[bridge.Type] = bridge.Creator.Method.CreateDelegate<DelegateCreate>(bridge.Creator.Target);
        }
        LuaDelegates.Install(ClientExports.Catalog);
        LuaDelegates.UntypedCreate = CreateDelegate;
    }

    // The registry is looked up first, so an unknown type fails even without a function.
    private static Delegate Create(Type type, LuaFunction? function, LuaTable? self, bool withSelf)
    {
        if (!dict.TryGetValue(type, out DelegateCreate? create))
            throw LuaDelegates.NotRegistered(type);
        if (function is not { IsLive: true })
            return create(null, null, withSelf);
        return LuaDelegates.Reuse(type, function, self, withSelf)
            ?? LuaDelegates.Record(create(function, self, withSelf), function, self, withSelf);
    }
}
