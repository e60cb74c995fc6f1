namespace Corvid.Scripting;

/// <summary>Remembers, weakly, the one wrapper of each function, or function and self table, in a state.</summary>
internal sealed class WrapperRecord
{
    private readonly Dictionary<long, WeakReference<LuaDelegate>> _wrappers = [];

    /// <summary>A new callback of the type on the recorded wrapper; null when there is none.</summary>
    public Delegate? Reuse(Type type, LuaFunction function, LuaTable? self, bool withSelf)
    {
        self = LuaDelegate.LiveOrNull(self);

        // Registry references are reused, so the key alone could name the wrapper of a function long released.
        if (
            _wrappers.TryGetValue(KeyOf(function, self, withSelf), out var recorded)
            && recorded.TryGetTarget(out LuaDelegate? known)
            && known.Function == function
            && LuaDelegate.LiveOrNull(known.Self) == self
            && known.Method is { } method
        )
        {
            return Delegate.CreateDelegate(type, known, method, throwOnBindFailure: false)
                ?? throw new LuaException(
                    $"the function is already a callback whose signature is incompatible with {ScriptNames.Readable(type)}"
                );
        }
        return null;
    }

    public Delegate Record(Delegate callback, LuaFunction function, LuaTable? self, bool withSelf)
    {
        if (callback.Target is LuaDelegate wrapper)
        {
            wrapper.Method = callback.Method;
            _wrappers[KeyOf(function, LuaDelegate.LiveOrNull(self), withSelf)] = new WeakReference<LuaDelegate>(
                wrapper
            );
        }
        return callback;
    }

    public void Prune()
    {
        foreach ((long key, WeakReference<LuaDelegate> recorded) in _wrappers)
        {
            if (!recorded.TryGetTarget(out LuaDelegate? wrapper) || !wrapper.IsPresent)
                _wrappers.Remove(key);
        }
        _wrappers.TrimExcess();
    }

    private static long KeyOf(LuaFunction function, LuaTable? self, bool withSelf) =>
        withSelf ? ((long)function.Reference << 32) | (uint)(self?.Reference ?? 0) : function.Reference;
}
