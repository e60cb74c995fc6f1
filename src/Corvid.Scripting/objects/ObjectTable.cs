using static Corvid.Scripting.LuaApi;

namespace Corvid.Scripting;

/// <summary>
/// The objects that a state's scripts hold. Each has a slot and one script value, a piece of FFI data with the slot's
/// number in it. A weak Lua table lists those values, and a slot is given up only once its value has left that table.
/// </summary>
internal sealed unsafe class ObjectTable(int weakValues)
{
    private const int SmallestSize = 1024;
    private const int SweepSlice = 64;

    private readonly Dictionary<object, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<int> _free = new();
    private (object? Target, nint Address)[] _slots = new (object?, nint)[SmallestSize];
    private int _end = 1;
    private int _sweepAt;

    /// <summary>How many objects are being kept alive.</summary>
    public int Count => _slotOf.Count;

    public bool TryRead(nint address, out object? target)
    {
        // The address tells a real handle from other FFI data that happens to start with a slot's number.
        int slot = *(int*)address;
        bool isHandle = (uint)slot < (uint)_slots.Length && _slots[slot].Address == address;
        target = isHandle && _slots[slot].Target is var held and not EngineObject { IsDestroyed: true } ? held : null;
        return isHandle;
    }

    public void Push(LuaStack stack, object target)
    {
        if (_slotOf.TryGetValue(target, out int slot))
        {
            stack.PushReference(weakValues);
            lua_rawgeti(stack.Thread, -1, slot);
            stack.Remove(-2);
            if (!stack.IsNil(-1))
                return;
            stack.Pop();
        }

        nint address = stack.PushCData(stack.State.Classes.HandleTypeFor(target.GetType()));
        if (!_slotOf.TryGetValue(target, out slot))
        {
            slot = TakeSlot(stack);
            _slotOf[target] = slot;
        }

        *(int*)address = slot;
        _slots[slot] = (target, address);
        stack.PushReference(weakValues);
        stack.PushCopy(-2);
        lua_rawseti(stack.Thread, -2, slot);
        stack.Pop();
    }

    /// <summary>Lets go of the destroyed objects in the next slice. Their slots stay taken while scripts hold them.</summary>
    public void SweepDestroyed()
    {
        for (int step = Math.Min(SweepSlice, _end); step > 0; step--)
        {
            _sweepAt = (_sweepAt + 1) % _end;
            if (_slots[_sweepAt].Target is EngineObject { IsDestroyed: true } destroyed)
            {
                _slotOf.Remove(destroyed);
                _slots[_sweepAt].Target = null;
            }
        }
    }

    /// <summary>Frees the slots whose script values have been collected, and grows the table when few are left.</summary>
    public void Reclaim(LuaStack stack)
    {
        _free.Clear();
        stack.PushReference(weakValues);
        for (int slot = _end - 1; slot > 0; slot--)
        {
            lua_rawgeti(stack.Thread, -1, slot);
            bool isHeld = !stack.IsNil(-1);
            lua_settop(stack.Thread, -2);
            if (isHeld)
                continue;

            if (_slots[slot].Target is { } target)
                _slotOf.Remove(target);
            _slots[slot] = default;
            if (slot == _end - 1)
                _end--;
            else
                _free.Push(slot);
        }
        stack.Pop();

        // The table keeps the size that it has grown to: what a crowd's arrival has needed, the next one will, and
        // shrinking would make it copy itself in the middle of play.
        int wanted = Math.Max(_end, (_end - _free.Count) * 2);
        if (wanted > _slots.Length)
            Array.Resize(ref _slots, Math.Max(wanted, _slots.Length * 2));
    }

    private int TakeSlot(LuaStack stack)
    {
        if (_free.Count == 0 && _end == _slots.Length)
            Reclaim(stack);
        return _free.TryPop(out int slot) ? slot : _end++;
    }
}
