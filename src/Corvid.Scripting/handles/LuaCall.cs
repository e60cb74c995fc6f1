namespace Corvid.Scripting;

/// <summary>
/// One protected call, for a <c>using</c> block: push the arguments, run, read the results. Whatever
/// lies on <see cref="Stack"/> above the function is an argument. Disposing restores the stack, run or not.
/// </summary>
public readonly struct LuaCall : IDisposable
{
    private readonly LuaState _state;

    /// <summary>Pushes the error handler; the function must follow.</summary>
    internal LuaCall(LuaState state)
    {
        _state = state;
        LuaStack stack = state.Stack;
        Base = stack.Top;
        stack.Reserve(10);
        stack.PushReference(state.ErrorHandler);
    }

    public LuaStack Stack => _state.OpenStack;

    /// <summary>After <see cref="Run"/>, how many values the function returned.</summary>
    public int ResultCount => Stack.Top - Base - 1;

    /// <summary>The stack's height before the call.</summary>
    internal int Base { get; }

    public LuaCall Push<T>(T argument)
    {
        Stack.Push(argument);
        return this;
    }

    /// <exception cref="LuaException">The script raised an error; the message has its traceback.</exception>
    public LuaCall Run()
    {
        _state.ProtectedCall(ResultCount - 1, Base + 1);
        return this;
    }

    /// <summary>Reads a result, counting from 0. One that was not returned reads as nil.</summary>
    public T? Result<T>(int position = 0)
    {
        LuaStack stack = Stack;
        int index = Base + 2 + position;
        if (stack.Top < index)
            stack.Top = index;
        return stack.Check<T>(index);
    }

    /// <summary>
    /// Reads a result that stands for an object: nil, an object of any class, or a value of <typeparamref name="T"/>'s
    /// own conversion. Anything else is a type error. The caller casts it to <typeparamref name="T"/> after the call
    /// has ended, so that an object of another class fails with the stack as it was.
    /// </summary>
    public object? ObjectResult<T>(int position = 0)
        where T : class?
    {
        if (!LuaConverter<T>.Current.PassesObjects)
            return Result<T>(position);

        LuaStack stack = Stack;
        int index = Base + 2 + position;
        if (stack.Top < index)
            stack.Top = index;
        if (stack.TryGetObject(index, out object? target))
            return target;
        return stack.IsNil(index) ? null : throw stack.TypeError(index, ScriptNames.Readable(typeof(T)));
    }

    public void Dispose() => _state.EndCall(Base);
}
