using System.Globalization;

namespace Corvid.Scripting;

/// <summary>The memory of a script's 64-bit integer, as runtime.lua declares it.</summary>
internal unsafe struct WideInteger
{
    // Negative, since an object's handle has its slot number in the same place.
    public const int Signed = -0x5C01D641;
    public const int Unsigned = -0x5C01D642;

    private int _kind;
    private long _value;

    public static void Push(LuaStack stack, int kind, long value) =>
        *(WideInteger*)stack.PushCData(kind == Signed ? stack.State.Int64Type : stack.State.UInt64Type) =
            new WideInteger { _kind = kind, _value = value };

    /// <summary>The kind of the value at a position; 0 when it is no 64-bit integer.</summary>
    public static int KindAt(LuaStack stack, int index, out long value)
    {
        value = 0;
        if (stack.TypeAt(index) != LuaType.CData)
            return 0;

        var integer = (WideInteger*)stack.AddressOf(index);
        if (integer->_kind is not (Signed or Unsigned))
            return 0;
        value = integer->_value;
        return integer->_kind;
    }

    public static int NewSigned(LuaStack stack)
    {
        stack.Push(
            stack.TypeAt(1) == LuaType.String
                ? long.Parse(stack.CheckBytes(1), CultureInfo.InvariantCulture)
                : stack.CheckInt64(1)
        );
        return 1;
    }

    public static int NewUnsigned(LuaStack stack)
    {
        stack.Push(
            stack.TypeAt(1) == LuaType.String
                ? ulong.Parse(stack.CheckBytes(1), CultureInfo.InvariantCulture)
                : stack.CheckUInt64(1)
        );
        return 1;
    }
}
