/*
 * Puts managed values on the Lua stack, adding one value per call. The typed overloads go straight
 * to Lua, Push<T> chooses a converter by declared type, and PushAny chooses by run-time type.
 */
using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;
using static Corvid.Scripting.LuaApi;

namespace Corvid.Scripting;

public readonly unsafe partial struct LuaStack
{
    public void PushNil() => lua_pushnil(Thread);

    public void PushCopy(int index) => lua_pushvalue(Thread, index);

    public void Push(bool value) => lua_pushboolean(Thread, value ? 1 : 0);

    public void Push(int value) => lua_pushnumber(Thread, value);

    public void Push(double value) => lua_pushnumber(Thread, value);

    /// <summary>
    /// Kept out of the double path, since a double is exact for whole numbers only up to 2^53.
    /// </summary>
    public void Push(long value) => WideInteger.Push(this, WideInteger.Signed, value);

    public void Push(ulong value) => WideInteger.Push(this, WideInteger.Unsigned, (long)value);

    [SkipLocalsInit]
    public void Push(string? text)
    {
        const int ShortText = 512;
        if (text is null)
        {
            PushNil();
            return;
        }

        // The bound is (length + 1) * 3, so 169 characters need at most 510 bytes and use the
        // stack, while 170 give 513 and rent an array.
        int most = Encoding.UTF8.GetMaxByteCount(text.Length);
        byte[]? rented = most > ShortText ? ArrayPool<byte>.Shared.Rent(most) : null;
        Span<byte> buffer = rented is null ? stackalloc byte[ShortText] : rented;
        // Lua copies the bytes, so the rented array can go back straight afterwards.
        PushBytes(buffer[..Encoding.UTF8.GetBytes(text, buffer)]);
        if (rented is not null)
            ArrayPool<byte>.Shared.Return(rented);
    }

    /// <summary>Pushes bytes as a Lua string.</summary>
    public void PushBytes(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes)
            lua_pushlstring(Thread, start, bytes.Length);
    }

    /// <summary>Pushes a value by its declared type; objects go by their run-time class, and null or destroyed ones as nil.</summary>
    public void Push<T>(T value) => LuaConverter<T>.Current.Push(this, value);

    /// <summary>Pushes a value by its run-time type.</summary>
    public void PushAny(object? value)
    {
        // The order matters: null and destroyed values must go first, and a struct that is an
        // ILuaValue has to push itself before the ValueType test claims it.
        if (!value.IsAlive())
            PushNil();
        else if (value is string text)
            Push(text);
        else if (value is ILuaValue own)
            own.PushTo(this);
        else if (value is CorvidCommon.IScriptObject table)
            table.PushSelf();
        else if (value is ValueType)
            LuaConverter.For(value.GetType()).PushBoxed(this, value);
        else
            State.Objects.Push(this, value);
    }

    /// <summary>Pushes a function that lasts as long as the state does.</summary>
    public void PushFunction(LuaRawFunction function)
    {
        // The guard is called with the native function as its argument and returns the closure
        // that scripts get. Unguarded, a failure would look like two ordinary results, the message
        // and the marker.
        PushReference(State.FunctionGuard);
        LuaCallbacks.Push(this, function);
        if (lua_pcall(Thread, 1, 1, 0) != 0)
            throw PopError();
    }
}
