using System.Text.Json;

namespace NetWorkUnit;

/// <summary>
/// The base of the id tables, which have a field for each attribute. Ids from 0 up are the server's and negative ones the
/// client's own; the scripts may move them at any time, one table at a time.
/// </summary>
public abstract class attr_source
{
    private static readonly Dictionary<string, attr_source> sources = [];
    private static Dictionary<string, string>? cacheOverride;

    public static T Get<T>()
        where T : attr_source, new()
    {
        string name = typeof(T).Name;
        if (sources.GetValueOrDefault(name) is T known)
            return known;

        var table = new T();
        sources[name] = table;
        // This runs in a static initialiser, where an exception would disable the family for good.
        if (cacheOverride is not null && cacheOverride.Remove(name, out string? json))
            Guard.Run(table.Overwrite, json);
        return table;
    }

    /// <summary>Moves the ids that a JSON object names, now or when the table is first used.</summary>
    public static void Override(string type, string json)
    {
        if (sources.TryGetValue(type, out attr_source? table))
            table.Overwrite(json);
        else
            (cacheOverride ??= [])[type] = json;
    }

    private void Overwrite(string json)
    {
        using var document = JsonDocument.Parse(json);
        foreach (JsonProperty member in document.RootElement.EnumerateObject())
            GetType().GetField(member.Name)?.SetValue(this, member.Value.GetInt32());
    }
}
