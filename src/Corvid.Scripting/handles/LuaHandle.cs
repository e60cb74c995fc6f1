namespace Corvid.Scripting;

/// <summary>
/// Keeps a Lua value alive for managed code. A value has one handle, which counts its holders: whoever is given it
/// disposes it once. One that is simply dropped is released by a later <see cref="LuaState.Collect"/>.
/// </summary>
public abstract class LuaHandle : IDisposable, ILuaValue
{
    private int _holders = 1;

    private protected LuaHandle(LuaState state, int reference, nint address)
    {
        State = state;
        Reference = reference;
        Address = address;
    }

    ~LuaHandle() => State.Handles.QueueRelease(Reference, Address);

    public LuaState State { get; }

    /// <summary>False once the last holder has let go, or the state has closed.</summary>
    public bool IsLive => Reference > 0 && !State.IsClosed;

    /// <summary>Its place in the Lua registry; 0 once released.</summary>
    public int Reference { get; private set; }

    internal nint Address { get; }

    /// <summary>Counts one more holder, who must dispose it too.</summary>
    public void AddHolder() => _holders++;

    public void Dispose()
    {
        if (Reference == 0 || --_holders > 0)
            return;

        State.Handles.Release(Reference, Address);
        Reference = 0;
        GC.SuppressFinalize(this);
    }

    /// <summary>Pushes the value, or nil once it has been released.</summary>
    public void PushTo(LuaStack stack)
    {
        if (Reference > 0 && stack.State == State)
            stack.PushReference(Reference);
        else
            stack.PushNil();
    }

    private protected void CheckLive(string kind)
    {
        if (!IsLive)
            throw new LuaException($"the Lua {kind} has been released");
    }
}
