/*
 * Packs Lua values into a binary string, unpacks them again and measures a format. Pack, Unpack
 * and Size each walk the format with a StructFormat, which yields one field at a time with its
 * code, size and byte order. Numbers pass through a 64-bit pattern in both directions, and ShiftOf
 * places their bytes for Pack and PushField alike, so the two stay inverse.
 */
namespace Corvid.Scripting;

/// <summary>The script module <c>struct</c>. Integers of more than 6 bytes are unpacked as 64-bit values.</summary>
internal static class StructLibrary
{
    public static void Register(LuaState state)
    {
        state.RegisterFunction("pack", Pack);
        state.RegisterFunction("unpack", Unpack);
        state.RegisterFunction("size", Size);
    }

    private static int Pack(LuaStack stack)
    {
        List<byte> bytes = [];
        int argument = 2;
        for (var field = new StructFormat(stack.CheckBytes(1)); field.MoveNext(); )
        {
            if (field.Code is 's' or 'c')
            {
                ReadOnlySpan<byte> text = stack.CheckBytes(argument++);
                if (text.Length < field.Size)
                    throw new LuaException($"bad argument #{argument - 1} (string too short)");
                // Size 0, for "s" and "c0", writes the whole string, while "c4" cuts "abcdef" to
                // "abcd".
                bytes.AddRange(field.Size > 0 ? text[..field.Size] : text);
                if (field.Code == 's')
                    bytes.Add(0);
                continue;
            }

            ulong bits = field.Code switch
            {
                'x' => 0,
                'f' => BitConverter.SingleToUInt32Bits((float)stack.CheckNumber(argument++)),
                'd' => BitConverter.DoubleToUInt64Bits(stack.CheckNumber(argument++)),
                _ => stack.CheckUInt64(argument++),
            };
            // Only the low bytes that fit the field are written, so 300 packed as "B" becomes 44.
            for (int index = 0; index < field.Size; index++)
                bytes.Add((byte)(bits >> ShiftOf(field, index)));
        }
        stack.PushBytes([.. bytes]);
        return 1;
    }

    /// <summary>Gives the values and then the position after them. "c0" takes its length from the number before it.</summary>
    private static int Unpack(LuaStack stack)
    {
        ReadOnlySpan<byte> data = stack.CheckBytes(2);
        // Scripts count positions from 1. A position just past the end is allowed, since the
        // format may need no more data.
        int position = stack.IsNil(3) ? 0 : stack.CheckInt32(3) - 1;
        if (position < 0 || position > data.Length)
            throw new LuaException("bad argument #3 (position out of range)");

        // Results are pushed above the arguments, so this height tells how many there are and
        // keeps "c0" from taking an argument as its length.
        int arguments = stack.Top;
        for (var field = new StructFormat(stack.CheckBytes(1)); field.MoveNext(); )
        {
            int size = field.Size;
            if (field.Code == 's')
            {
                // The size includes the closing zero, so that the position moves past it;
                // PushField strips it.
                size = data[position..].IndexOf((byte)0) is >= 0 and var end
                    ? end + 1
                    : throw new LuaException("unfinished string in data");
            }
            else if (size == 0)
            {
                size =
                    stack.Top > arguments
                        ? stack.CheckInt32(-1)
                        : throw new LuaException("format 'c0' needs a previous size");
                // The length is used up and not returned: "Bc0" on the bytes 03 61 62 63 gives
                // "abc" and the position 5.
                stack.Pop();
            }
            // A length taken for "c0" can be negative or huge; comparing with the bytes left
            // avoids an overflow in position + size.
            if (size < 0 || size > data.Length - position)
                throw new LuaException("data string too short");

            stack.Reserve(2);
            PushField(stack, field, data.Slice(position, size));
            position += size;
        }
        stack.Push(position + 1);
        return stack.Top - arguments;
    }

    private static int Size(LuaStack stack)
    {
        // A double total cannot overflow as an int could when a format has many large fields.
        double size = 0;
        for (var field = new StructFormat(stack.CheckBytes(1)); field.MoveNext(); )
            size += field.Size > 0 ? field.Size : throw new LuaException("the format has no fixed size");
        stack.Push(size);
        return 1;
    }

    private static void PushField(LuaStack stack, StructFormat field, ReadOnlySpan<byte> bytes)
    {
        if (field.Code == 'x')
            return;
        if (field.Code is 's' or 'c')
        {
            stack.PushBytes(field.Code == 's' ? bytes[..^1] : bytes);
            return;
        }

        ulong bits = 0;
        for (int index = 0; index < bytes.Length; index++)
            bits |= (ulong)bytes[index] << ShiftOf(field, index);
        // Shifting the top bit of the field up to bit 63 and back copies the sign downwards: the
        // single byte FF is shifted by 56 and becomes -1.
        int unused = 64 - bytes.Length * 8;
        long signed = (long)bits << unused >> unused;

        // Floats go first, as "d" also has 8 bytes. Integers of up to 48 bits fit a double
        // exactly, whereas 7 or 8 bytes can exceed the 53 bits it holds.
        if (field.Code is 'f' or 'd')
            stack.Push(
                field.Code == 'f' ? BitConverter.UInt32BitsToSingle((uint)bits) : BitConverter.UInt64BitsToDouble(bits)
            );
        else if (bytes.Length <= 6)
            stack.Push(field.IsSigned ? signed : (double)bits);
        else if (field.IsSigned)
            stack.Push(signed);
        else
            stack.Push(bits);
    }

    /// <summary>
    /// For a 4-byte field, index 0 is shifted by 24 in big-endian order and by 0 in little-endian
    /// order.
    /// </summary>
    private static int ShiftOf(StructFormat field, int index) =>
        8 * (field.IsBigEndian ? field.Size - 1 - index : index);
}
