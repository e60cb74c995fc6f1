using System.Globalization;

/// <summary>Numbers as controls show them, whatever the player's region.</summary>
internal static class NumberText
{
    public static string ToText(this int number) => number.ToString(CultureInfo.InvariantCulture);
}
