using Corvid.Client;

/// <summary>
/// Turns script functions into callbacks, and takes them out of combined callbacks again. Its other parts declare the
/// bridged types; their wrappers and factory methods are generated.
/// </summary>
public static partial class DelegateFactory
{
    /// <summary>The creators for callback types that are known only at run time. Empty until <see cref="Init"/>.</summary>
    public static readonly Dictionary<Type, LuaDelegateCreator> dict = LuaDelegates.Registry;

    public static void Init() => Register();

    public static Delegate CreateDelegate(Type type, LuaFunction? function) => LuaDelegates.Create(type, function);

    public static Delegate CreateDelegate(Type type, LuaFunction? function, LuaTable? self) =>
        LuaDelegates.Create(type, function, self);

    public static Delegate? RemoveDelegate(Delegate combined, LuaFunction? function) =>
        LuaDelegates.Remove(combined, function);

    public static Delegate? RemoveDelegate(Delegate? combined, Delegate? removed) =>
        LuaDelegates.Remove(combined, removed);

    /// <summary>Registers every bridged type afresh, in order, which drops any entry that was replaced.</summary>
    private static void Register() => LuaDelegates.Install(ClientExports.Catalog);
}
