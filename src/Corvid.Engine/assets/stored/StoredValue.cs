using System.Text.Json;

namespace CorvidEngine;

/// <summary>
/// A piece of a JSON file that knows where it stands. Reading it reports each fault with the file and the place, and
/// goes on with the rest.
/// </summary>
public readonly struct StoredValue
{
    private static readonly JsonDocumentOptions Syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private StoredValue(JsonElement json, string key, string path, StoredScope scope) =>
        (Json, Key, Path, Scope) = (json, key, path, scope);

    public JsonElement Json { get; }

    /// <summary>Its name in the object that holds it.</summary>
    public string Key { get; }

    /// <summary>The way to it from the top of the file, such as "/Title.Text.Color".</summary>
    public string Path { get; }

    public JsonValueKind Kind => Json.ValueKind;

    internal StoredScope Scope { get; private init; }

    /// <summary>Comments and trailing commas are allowed. Text that is not JSON throws an <see cref="AssetException"/>.</summary>
    public static StoredValue Parse(byte[] utf8, string fileName, Action<string> report) =>
        Parse(utf8, new StoredScope(fileName, report));

    /// <summary>The members of an object in file order. Anything else is a fault, and has none.</summary>
    public List<StoredValue> Members()
    {
        List<StoredValue> members = [];
        if (!Expect(JsonValueKind.Object, "an object"))
            return members;

        foreach (JsonProperty member in Json.EnumerateObject())
        {
            string name = member.Name;
            string path = Path == "" || name.StartsWith('/') ? Path + name : $"{Path}.{name}";
            members.Add(new StoredValue(member.Value, name, path, Scope));
        }
        return members;
    }

    /// <summary>The items of a list. Anything else is a fault, and has none.</summary>
    public List<StoredValue> Items()
    {
        List<StoredValue> items = [];
        if (!Expect(JsonValueKind.Array, "a list"))
            return items;

        foreach (JsonElement item in Json.EnumerateArray())
            items.Add(new StoredValue(item, "", $"{Path}[{items.Count}]", Scope));
        return items;
    }

    /// <summary>The member with exactly this name, if this is an object that has one.</summary>
    public StoredValue? Member(string name) =>
        Kind == JsonValueKind.Object && Json.TryGetProperty(name, out JsonElement member)
            ? new StoredValue(member, name, Path == "" ? name : $"{Path}.{name}", Scope)
            : null;

    /// <summary>Reads it as any type that a stored field can have. A null or a fault gives the fallback.</summary>
    public T As<T>(T fallback) => TryRead(typeof(T), null, out object? value) && value is T read ? read : fallback;

    /// <summary>Reads it as any type that a stored field can have. After a fault the value is null.</summary>
    public object? As(Type type) => TryRead(type, null, out object? value) ? value : null;

    /// <summary>Sets the fields that this object names and leaves the others.</summary>
    /// <param name="target">The object whose fields are set.</param>
    /// <param name="otherKeys">Members that the caller reads itself.</param>
    public T Fill<T>(T target, params ReadOnlySpan<string> otherKeys)
        where T : class
    {
        StoredType type = StoredType.Of(target.GetType());
        foreach (StoredValue member in Members())
        {
            if (otherKeys.Contains(member.Key))
                continue;

            if (type.FindField(member.Key) is { } field)
                member.Set(target, field);
            else if (!Scope.IgnoresUnknownFields)
                member.Fault($"{type.Type.Name} has no stored field '{member.Key}'.");
        }
        return target;
    }

    /// <summary>Reports a fault with the file and, below its top, the line and the path: "a.json: line 4, /Title.Text: …".</summary>
    public void Fault(string message) =>
        Scope.Report(
            Path == "" ? $"{Scope.FileName}: {message}"
            : Scope.Lines?.LineOf(Path) is { } line ? $"{Scope.FileName}: line {line}, {Path}: {message}"
            : $"{Scope.FileName}: {Path}: {message}"
        );

    internal static StoredValue Parse(byte[] utf8, StoredScope scope)
    {
        try
        {
            ReadOnlyMemory<byte> text = Utf8Text.WithoutMark(utf8);
            return new StoredValue(JsonElement.Parse(text.Span, Syntax), "", "", scope with { Lines = new(text) });
        }
        catch (JsonException error)
        {
            throw new AssetException($"line {error.LineNumber + 1}: {error.Message.Split(" LineNumber:")[0]}");
        }
    }

    internal StoredValue Within(StoredScope scope) => this with { Scope = scope };

    internal void Set(object target, StoredField field)
    {
        if (TryRead(field.Info.FieldType, field.Info.GetValue(target), out object? value))
            field.Info.SetValue(target, value);
    }

    internal bool TryRead(Type type, object? current, out object? value)
    {
        try
        {
            value = ValueReader.Read(this, type, current);
            return true;
        }
        catch (AssetException error)
        {
            Fault(error.Message);
            value = null;
            return false;
        }
    }

    private bool Expect(JsonValueKind kind, string description)
    {
        if (Kind != kind)
            Fault($"This must be {description}.");
        return Kind == kind;
    }
}
