using System.Globalization;
using System.Text;
using static Corvid.Scripting.LuaApi;

namespace Corvid.Scripting;

public readonly unsafe partial struct LuaStack
{
    /// <summary>Whether a value can stand for a <typeparamref name="T"/> when an overload is chosen.</summary>
    public bool Is<T>(int index) => LuaConverter<T>.Current.Matches(this, index);

    /// <summary>Reads a value or throws a type error. The caller owns a function or table handle that it gets.</summary>
    public T? Check<T>(int index) => LuaConverter<T>.Current.Read(this, index);

    public bool IsInt64(int index) => WideInteger.KindAt(this, index, out _) == WideInteger.Signed;

    public bool IsUInt64(int index) => WideInteger.KindAt(this, index, out _) == WideInteger.Unsigned;

    public bool IsWholeNumber(int index) => TypeAt(index) == LuaType.Number && double.IsInteger(ToNumber(index));

    /// <summary>0 for anything that is not a number.</summary>
    public double ToNumber(int index) => lua_tonumber(Thread, index);

    /// <summary>False for nil and false, true for everything else.</summary>
    public bool ToBoolean(int index) => lua_toboolean(Thread, index) != 0;

    /// <summary>Whether the value stands for an object, which is null once it has been destroyed.</summary>
    public bool TryGetObject(int index, out object? target)
    {
        target = null;
        return TypeAt(index) == LuaType.CData && State.Objects.TryRead(AddressOf(index), out target);
    }

    /// <summary>Any value as a bool, double, string, 64-bit integer, value type, handle or object; else null.</summary>
    public object? ToAny(int index) =>
        TypeAt(index) switch
        {
            LuaType.Boolean => ToBoolean(index),
            LuaType.Number => ToNumber(index),
            LuaType.String => CheckString(index),
            LuaType.Function => Check<LuaFunction>(index),
            LuaType.Table => State.Values.ReadBoxed(this, index) ?? Check<LuaTable>(index),
            LuaType.CData when IsInt64(index) => CheckInt64(index),
            LuaType.CData when IsUInt64(index) => CheckUInt64(index),
            _ => TryGetObject(index, out object? target) ? target : null,
        };

    public void CheckCount(int count)
    {
        if (Top != count)
            throw WrongCount();
    }

    public void CheckType(int index, LuaType type)
    {
        if (TypeAt(index) != type)
            throw TypeError(index, NameOf(type));
    }

    public bool CheckBoolean(int index)
    {
        CheckType(index, LuaType.Boolean);
        return ToBoolean(index);
    }

    /// <summary>A number, or a string that holds one.</summary>
    public double CheckNumber(int index)
    {
        int isNumber;
        double value = lua_tonumberx(Thread, index, &isNumber);
        return isNumber != 0 ? value : throw TypeError(index, "number");
    }

    /// <summary>Truncates toward zero and keeps the low 32 bits, so that 0xFFFFFFFF is -1.</summary>
    public int CheckInt32(int index) => (int)(long)CheckNumber(index);

    /// <summary>A 64-bit integer of either kind, or a number.</summary>
    public long CheckInt64(int index) =>
        WideInteger.KindAt(this, index, out long value) != 0 ? value
        : TypeAt(index) == LuaType.Number ? (long)ToNumber(index)
        : throw TypeError(index, "int64");

    /// <inheritdoc cref="CheckInt64"/>
    public ulong CheckUInt64(int index) =>
        WideInteger.KindAt(this, index, out long value) != 0 ? (ulong)value
        : TypeAt(index) != LuaType.Number ? throw TypeError(index, "uint64")
        : ToNumber(index) < 0 ? (ulong)(long)ToNumber(index)
        : (ulong)ToNumber(index);

    /// <summary>A string, a number as its text, or null for nil.</summary>
    public string? CheckString(int index)
    {
        LuaType type = TypeAt(index);
        if (type == LuaType.Nil)
            return null;
        if (type != LuaType.Number)
            return RecentStrings.Of(CheckBytes(index));

        // Lua turns the slot itself into a string, which would derail a walk over a table's keys.
        PushCopy(index);
        string text = RecentStrings.Of(BytesAt(-1));
        Pop();
        return text;
    }

    /// <summary>The bytes of a string, valid while it stays on the stack.</summary>
    public ReadOnlySpan<byte> CheckBytes(int index)
    {
        CheckType(index, LuaType.String);
        return BytesAt(index);
    }

    /// <summary>An object of a class; null for nil and for a destroyed object.</summary>
    public T? CheckObject<T>(int index)
        where T : class
    {
        if (TryGetObject(index, out object? target))
        {
            if (target is T or null)
                return (T?)target;
        }
        else if (TypeAt(index) == LuaType.Nil)
        {
            return null;
        }
        throw TypeError(index, ScriptNames.Readable(typeof(T)));
    }

    public LuaException TypeError(int index, string expected) =>
        new($"bad argument #{Absolute(index)} ({expected} expected, got {TypeNameAt(index)})");

    /// <summary>The Lua type of a value, or the class of an object or a value type.</summary>
    public string TypeNameAt(int index) =>
        TryGetObject(index, out object? target) ? (target is null ? "nil" : ScriptNames.Readable(target.GetType()))
        : IsInt64(index) ? "int64"
        : IsUInt64(index) ? "uint64"
        : State.Values.KindAt(this, index)?.ToString() ?? NameOf(TypeAt(index));

    /// <summary>A value as text for a log.</summary>
    public string Describe(int index) =>
        TypeAt(index) switch
        {
            LuaType.String or LuaType.Number => CheckString(index) ?? "",
            LuaType.Boolean => ToBoolean(index) ? "true" : "false",
            LuaType.CData when ToAny(index) is { } value => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
            _ => TypeNameAt(index),
        };

    private static string NameOf(LuaType type) =>
        type == LuaType.None ? "no value" : type.ToString().ToLowerInvariant();

    private LuaException WrongCount() => new($"no overload for method takes '{Top}' arguments");

    private ReadOnlySpan<byte> BytesAt(int index)
    {
        nint length;
        byte* start = lua_tolstring(Thread, index, &length);
        return new ReadOnlySpan<byte>(start, (int)length);
    }
}
