/// <summary>
/// Writes a duration through a format whose items are: {0} seconds, {1} minutes and {2} hours of the clock; {3} days,
/// {4} hours, {5} minutes and {6} seconds in all; and {7} tenths, {8} hundredths and {9} thousandths of a second.
/// </summary>
public sealed class CSGUITimerFormat
{
    public float interval = 1f;
    public float minSeconds = 1f;
    public string format = "";

    /// <summary>The items to fill, counted from 1, in two digits each: 201 fills {0} and {1}.</summary>
    public ulong indexes;

    private static readonly int[] msPerUnit =
    [
        1000,
        60_000,
        3_600_000,
        86_400_000,
        3_600_000,
        60_000,
        1000,
        100,
        10,
        1,
    ];

    /// <summary>The values of the items, kept from call to call: an item that this format does not fill keeps its last one.</summary>
    public readonly object?[] values = new object?[msPerUnit.Length];

    public string FormatMS(string format, int ms)
    {
        for (ulong rest = indexes; rest != 0; rest /= 100)
        {
            int item = (int)checked(rest % 100 - 1);
            int within = item switch
            {
                < 3 => ms % msPerUnit[item + 1],
                < 7 => ms,
                _ => ms % 1000,
            };
            values[item] = within / msPerUnit[item];
        }
        return DataFormat.Fill(format, format, "a timer's format", values);
    }
}
