using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using GameLogic;

/// <summary>
/// The readers of the tables that a start reads as JSON. Their first use works out how each class is read, and the
/// runtime compiles that code for these classes then; a host can have it done on a worker thread while it opens its
/// window, so that the start's own thread later only reads.
/// </summary>
public static class StartupReaders
{
    public static void Prepare()
    {
        Prepare(DeviceLayoutJson.Default.Layouts);
        Prepare(EntityBodyPartLoadConfigJson.Default.EntityBodyPartLoadConfig);
        Prepare(SkillDamageConfigJson.Default.DictionaryInt32NumberStringOperationArray);
    }

    // Every class that the table reaches, as a property, an element or a key, is worked out; an empty table is then
    // read, which compiles the reading itself. Nothing read here is kept.
    private static void Prepare<T>(JsonTypeInfo<T> table)
    {
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>([typeof(T)]);
        while (pending.TryPop(out Type? type))
        {
            if (!seen.Add(type) || !table.Options.TryGetTypeInfo(type, out JsonTypeInfo? info))
                continue;
            foreach (JsonPropertyInfo property in info.Properties)
                pending.Push(property.PropertyType);
            if (info.ElementType is { } element)
                pending.Push(element);
            if (info.KeyType is { } key)
                pending.Push(key);
        }
        JsonSerializer.Deserialize(typeof(T).IsArray ? "[]" : "{}", table);
    }
}
