namespace Corvid.Scripting;

/// <summary>Takes a callback object as it is and bridges a script function.</summary>
internal sealed class DelegateConverter<T> : ObjectConverter<T>
    where T : Delegate
{
    public override bool Matches(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Function || base.Matches(stack, index);

    public override T? Read(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Function
            ? LuaDelegates.Create<T>(stack.Check<LuaFunction>(index))
            : base.Read(stack, index);
}
