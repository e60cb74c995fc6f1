namespace Corvid.Scripting;

/// <summary>
/// Walks a format of the module <c>struct</c>: <c>&lt; &gt; =</c> byte order; <c>b h i[n] l</c> integers, unsigned in upper
/// case; <c>f d</c> floats; <c>s</c> a zero-terminated string; <c>c[n]</c> n bytes; <c>x</c> a byte of padding.
/// </summary>
internal ref struct StructFormat(ReadOnlySpan<byte> format)
{
    private const int LargestField = 1 << 24;

    private ReadOnlySpan<byte> _rest = format;

    public char Code { get; private set; }

    /// <summary>The field's bytes; 0 when that depends on its value.</summary>
    public int Size { get; private set; }

    public bool IsBigEndian { get; private set; }

    public readonly bool IsSigned => char.IsLower(Code);

    public bool MoveNext()
    {
        while (!_rest.IsEmpty)
        {
            Code = (char)_rest[0];
            _rest = _rest[1..];
            if (Code is '<' or '>' or '=')
                IsBigEndian = Code == '>';
            if (Code is '<' or '>' or '=' or ' ')
                continue;

            Size = Code switch
            {
                'b' or 'B' or 'x' => 1,
                'h' or 'H' => 2,
                'f' => 4,
                'l' or 'L' or 'd' => 8,
                'i' or 'I' => ReadCount(4) is >= 1 and <= 8 and var size
                    ? size
                    : throw new LuaException("an integer has 1 to 8 bytes"),
                'c' => ReadCount(1),
                's' => 0,
                _ => throw new LuaException($"invalid format option '{Code}'"),
            };
            return true;
        }
        return false;
    }

    private int ReadCount(int otherwise)
    {
        int digits = _rest.IndexOfAnyExceptInRange((byte)'0', (byte)'9') is >= 0 and var end ? end : _rest.Length;
        if (digits == 0)
            return otherwise;
        if (!int.TryParse(_rest[..digits], out int count) || count > LargestField)
            throw new LuaException("a field of the format is too large");
        _rest = _rest[digits..];
        return count;
    }
}
