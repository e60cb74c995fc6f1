/*
 * Turns the engine's small value types into Lua tables and back. The constructor resolves a
 * metatable and the field names of each ValueKind into registry references once. Push then builds
 * tables from these, KindAt recognises a table by its metatable, and Read takes single fields from
 * any table. The arrays are indexed by the number of the kind.
 */
using static Corvid.Scripting.LuaApi;

namespace Corvid.Scripting;

/// <summary>Copies value types to and from tables, which it tells apart by their metatables. Each state has one.</summary>
internal sealed class ValueTables
{
    /// <summary>
    /// Follows the order of ValueKind, and within an entry the order in which Push takes its
    /// numbers: LayerMask is 5, so it finds "value".
    /// </summary>
    private static readonly string[] s_fields = ["x y", "x y z", "x y z w", "x y z w", "r g b a", "value"];

    private readonly (int Metatable, nint Address, int[] Keys)[] _kinds;

    /// <summary>Takes the metatables from the table on top, which holds them by name.</summary>
    public ValueTables(LuaStack stack)
    {
        _kinds = [.. Enum.GetValues<ValueKind>().Select(Describe)];

        (int, nint, int[]) Describe(ValueKind kind)
        {
            stack.RawGet(-1, kind.ToString());
            nint address = stack.AddressOf(-1);
            // The address is taken first, since PopReference removes the metatable. The reference
            // also keeps the metatable alive, so no other table can come to have its address.
            return (stack.PopReference(), address, [.. s_fields[(int)kind].Split(' ').Select(Intern)]);
        }

        int Intern(string key)
        {
            stack.Push(key);
            return stack.PopReference();
        }
    }

    public ValueKind? KindAt(LuaStack stack, int index)
    {
        // lua_getmetatable pushes nothing when it returns 0, so this exit leaves the stack level.
        if (stack.TypeAt(index) != LuaType.Table || lua_getmetatable(stack.Thread, index) == 0)
            return null;

        nint address = stack.AddressOf(-1);
        stack.Pop();
        for (int kind = 0; kind < _kinds.Length; kind++)
        {
            if (_kinds[kind].Address == address)
                return (ValueKind)kind;
        }
        return null;
    }

    public void Push(LuaStack stack, ValueKind kind, params ReadOnlySpan<double> fields)
    {
        (int metatable, _, int[] keys) = _kinds[(int)kind];
        stack.NewTable(0, keys.Length);
        for (int field = 0; field < keys.Length; field++)
        {
            stack.PushReference(keys[field]);
            stack.Push(fields[field]);
            lua_rawset(stack.Thread, -3);
        }
        stack.PushReference(metatable);
        lua_setmetatable(stack.Thread, -2);
    }

    /// <summary>Reads one field of any table that has it. Without a fallback, a missing field is a type error.</summary>
    public double Read(LuaStack stack, int index, ValueKind kind, int field, double? fallback = null)
    {
        // Pushing the key below would shift what a negative index means.
        index = stack.Absolute(index);
        if (stack.TypeAt(index) != LuaType.Table)
            throw stack.TypeError(index, kind.ToString());

        stack.PushReference(_kinds[(int)kind].Keys[field]);
        lua_rawget(stack.Thread, index);
        // The fallback covers nil only: a field holding the string "5" is a type error even with
        // one.
        double? value =
            stack.TypeAt(-1) == LuaType.Number ? stack.ToNumber(-1)
            : stack.IsNil(-1) ? fallback
            : null;
        stack.Pop();
        return value ?? throw stack.TypeError(index, kind.ToString());
    }

    public object? ReadBoxed(LuaStack stack, int index) =>
        KindAt(stack, index) switch
        {
            ValueKind.Vector2 => stack.Check<Vector2>(index),
            ValueKind.Vector3 => stack.Check<Vector3>(index),
            ValueKind.Vector4 => stack.Check<Vector4>(index),
            ValueKind.Quaternion => stack.Check<Quaternion>(index),
            ValueKind.Color => stack.Check<Color>(index),
            ValueKind.LayerMask => stack.Check<LayerMask>(index),
            _ => null,
        };
}
