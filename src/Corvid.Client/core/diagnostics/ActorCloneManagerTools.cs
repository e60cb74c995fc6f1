using System.Globalization;

/// <summary>Texts for the developer panels.</summary>
public static class ActorCloneManagerTools
{
    public const long KBSize = 1024;
    public const long MBSize = 1048576;
    public const long GBSize = 1073741824;

    /// <summary>A size in the largest unit it reaches, to one decimal in its shortest form: "1023 B", "1.5 K", "3 G".</summary>
    public static string FormatBytes(long size)
    {
        (long unit, string letter) =
            size >= GBSize ? (GBSize, "G")
            : size >= MBSize ? (MBSize, "M")
            : size >= KBSize ? (KBSize, "K")
            : (1L, "B");
        if (unit == 1L)
            return $"{size.ToString(CultureInfo.InvariantCulture)} B";

        double amount = Math.Round((double)size / unit, 1, MidpointRounding.AwayFromZero);
        return $"{amount.ToString("0.#", CultureInfo.InvariantCulture)} {letter}";
    }
}
