namespace Corvid.Scripting;

/// <summary>A handle of a script function. Every call is protected and throws a script's error as a <see cref="LuaException"/>.</summary>
public sealed partial class LuaFunction : LuaHandle, INamedCallback
{
    // A callback bound to the function is logged under it, and its failures are told apart by their messages.
    public string CallbackName => $"script function #{Reference}";

    internal LuaFunction(LuaState state, int reference, nint address)
        : base(state, reference, address) { }

    /// <summary>Begins a call with any arguments and results.</summary>
    public LuaCall Begin()
    {
        CheckLive("function");
        var call = new LuaCall(State);
        PushTo(call.Stack);
        return call;
    }

    public void Call()
    {
        using LuaCall call = Begin();
        call.Run();
    }

    public void Call<T1>(T1 a1)
    {
        using LuaCall call = Begin();
        call.Push(a1).Run();
    }

    public void Call<T1, T2>(T1 a1, T2 a2)
    {
        using LuaCall call = Begin();
        call.Push(a1).Push(a2).Run();
    }

    public void Call<T1, T2, T3>(T1 a1, T2 a2, T3 a3)
    {
        using LuaCall call = Begin();
        call.Push(a1).Push(a2).Push(a3).Run();
    }

    public void Call<T1, T2, T3, T4>(T1 a1, T2 a2, T3 a3, T4 a4)
    {
        using LuaCall call = Begin();
        call.Push(a1).Push(a2).Push(a3).Push(a4).Run();
    }
}
