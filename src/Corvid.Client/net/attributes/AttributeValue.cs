using System.Globalization;
using System.Numerics;

namespace NetWorkUnit;

/// <summary>One value of a bag, in the kind that it was written in. Numbers are kept without boxing.</summary>
public readonly struct AttributeValue
{
    private readonly long _bits;

    public AttributeValue(byte value) => (Kind, _bits) = (TypeCode.Byte, value);

    public AttributeValue(int value) => (Kind, _bits) = (TypeCode.Int32, value);

    public AttributeValue(uint value) => (Kind, _bits) = (TypeCode.UInt32, value);

    public AttributeValue(long value) => (Kind, _bits) = (TypeCode.Int64, value);

    public AttributeValue(ulong value) => (Kind, _bits) = (TypeCode.UInt64, (long)value);

    public AttributeValue(float value) => (Kind, _bits) = (TypeCode.Single, BitConverter.SingleToInt32Bits(value));

    public AttributeValue(string? value) => (Kind, Text) = (value is null ? TypeCode.Empty : TypeCode.String, value);

    public TypeCode Kind { get; }

    /// <summary>Null unless the value is a string.</summary>
    public string? Text { get; }

    public object? Boxed =>
        Kind switch
        {
            TypeCode.Byte => (byte)_bits,
            TypeCode.Int32 => (int)_bits,
            TypeCode.UInt32 => (uint)_bits,
            TypeCode.Int64 => _bits,
            TypeCode.UInt64 => (ulong)_bits,
            TypeCode.Single => Float,
            _ => Text,
        };

    private float Float => BitConverter.Int32BitsToSingle((int)_bits);

    /// <summary>The value as a number. It throws when that is out of range, or a text that is no number.</summary>
    public T To<T>()
        where T : INumberBase<T> =>
        Kind switch
        {
            TypeCode.UInt64 => T.CreateChecked((ulong)_bits),
            TypeCode.Single => T.CreateChecked(typeof(T) == typeof(float) ? Float : MathF.Round(Float)),
            TypeCode.String => T.Parse(Text.AsSpan(), CultureInfo.InvariantCulture),
            _ => T.CreateChecked(_bits),
        };
}
