namespace Corvid.Scripting;

/// <summary>
/// Takes a callback object as it is and bridges a script function. A bridged type brings its own check and push; any
/// other delegate type gets the general ones.
/// </summary>
internal sealed class DelegateConverter<T>(Func<LuaStack, int, bool> check, Action<LuaStack, T> push) : LuaConverter<T>
    where T : Delegate
{
    public DelegateConverter()
        : this(LuaDelegates.IsCallback<T>, LuaDelegates.Push) { }

    public override bool Matches(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Function || check(stack, index);

    public override T? Read(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Function
            ? LuaDelegates.Create<T>(stack.Check<LuaFunction>(index))
            : stack.CheckObject<T>(index);

    public override void Push(LuaStack stack, T value) => push(stack, value);
}
