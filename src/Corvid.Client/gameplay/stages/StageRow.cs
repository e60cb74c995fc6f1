using System.Globalization;

namespace Framework;

/// <summary>Reads a row of values that the scripts have prepared for a stage. A value of the wrong kind is an exception.</summary>
internal readonly struct StageRow(object?[] values)
{
    public int Length => values.Length;

    /// <summary>Script tables within the row become arrays, and their handles are let go.</summary>
    public static StageRow From(object?[] input) => new([.. input.Select(Unpack)]);

    public string? Text(int index) => values[index] as string;

    public object? Value(int index) => values[index];

    /// <summary>A number, or a text that reads as one. A boolean is not a number here, though it converts to 1 or 0.</summary>
    public double Number(int index) =>
        values[index] switch
        {
            double number => number,
            float or long or int or short or sbyte or ulong or uint or ushort or byte or decimal => Convert.ToDouble(
                values[index],
                CultureInfo.InvariantCulture
            ),
            string text when double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double read) =>
                read,
            _ => throw Fault(index, "a number"),
        };

    public float Float(int index) => (float)Number(index);

    public int Int(int index) => (int)Number(index);

    public Vector3 Position(int index)
    {
        var axes = new StageRow(
            values[index] is object?[] { Length: 3 } numbers ? numbers : throw Fault(index, "an array of three numbers")
        );
        return new Vector3(axes.Float(0), axes.Float(1), axes.Float(2));
    }

    private static object? Unpack(object? value)
    {
        if (value is not LuaTable table)
            return value;

        using (table)
            return Enumerable.Range(1, table.Length).Select(table.Get<object>).ToArray();
    }

    private static FormatException Fault(int index, string expected) =>
        new($"Element {index} of a stage's row is not {expected}.");
}
