using System.Collections.Concurrent;

namespace Corvid.Scripting;

/// <summary>Finds the one handle of a function or table, and releases handles on the main thread. Each state has one.</summary>
internal sealed class HandleTable(LuaState state)
{
    private readonly Dictionary<nint, (int Reference, WeakReference<LuaHandle> Handle)> _byAddress = [];
    private readonly ConcurrentQueue<(int Reference, nint Address)> _dropped = new();
    private readonly Queue<LuaHandle> _delayed = new();

    public int Count => _byAddress.Count;

    public LuaHandle Hold(LuaStack stack, int index, LuaType type)
    {
        stack.CheckType(index, type);
        nint address = stack.AddressOf(index);
        if (_byAddress.TryGetValue(address, out var known) && known.Handle.TryGetTarget(out LuaHandle? handle))
        {
            handle.AddHolder();
            return handle;
        }

        stack.PushCopy(index);
        int reference = stack.PopReference();
        handle =
            type == LuaType.Table
                ? new LuaTable(state, reference, address)
                : new LuaFunction(state, reference, address);
        _byAddress[address] = (reference, new WeakReference<LuaHandle>(handle));
        return handle;
    }

    public void Release(int reference, nint address)
    {
        if (state.IsClosed)
            return;

        // The value may have been given a new handle while the old one waited for its finalizer.
        if (_byAddress.TryGetValue(address, out var known) && known.Reference == reference)
            _byAddress.Remove(address);
        LuaApi.luaL_unref(state.Stack.Thread, LuaApi.Registry, reference);
    }

    /// <summary>The only member that another thread may call.</summary>
    public void QueueRelease(int reference, nint address) => _dropped.Enqueue((reference, address));

    public void DisposeLater(LuaHandle handle) => _delayed.Enqueue(handle);

    public void ReleaseQueued()
    {
        while (_dropped.TryDequeue(out var dropped))
            Release(dropped.Reference, dropped.Address);
        while (_delayed.TryDequeue(out LuaHandle? handle))
            handle.Dispose();
        if (_byAddress.Capacity > 1024 + _byAddress.Count * 8)
            _byAddress.TrimExcess();
    }
}
