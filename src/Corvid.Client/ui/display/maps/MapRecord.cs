using System.Globalization;

namespace CSGUI.UIMapSystem;

/// <summary>Reads the tables that scripts hand to the maps. A number may come as text; an absent key gives null.</summary>
internal static class MapRecord
{
    public static string? Text(this LuaTable table, string key) =>
        table.Get<object>(key) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    public static int? Whole(this LuaTable table, string key) =>
        table.Text(key) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : null;

    public static float? Number(this LuaTable table, string key) =>
        table.Text(key) is { } text ? float.Parse(text, CultureInfo.InvariantCulture) : null;

    public static Vector2? Point(this LuaTable table, string key)
    {
        using LuaTable? point = table.GetTable(key);
        return point is null ? null : new Vector2(point.Get<float>("x"), point.Get<float>("y"));
    }

    /// <summary>An event's argument as a whole number, or null when it is none.</summary>
    public static int? Whole(object? argument) =>
        int.TryParse(
            Convert.ToString(argument, CultureInfo.InvariantCulture),
            CultureInfo.InvariantCulture,
            out int number
        )
            ? number
            : null;

    public static int[] Ids(this LuaTable table) => [.. Enumerable.Range(1, table.Length).Select(table.Get<int>)];
}
