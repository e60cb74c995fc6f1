/*
 * Turns one StoredValue into an object of the declared type, by the kind that StoredType finds for
 * it. A value that does not fit as a whole throws, and StoredValue.TryRead turns that into a
 * reported fault. List items, map members and record fields go back through TryRead, which calls
 * Read again, so a fault inside one is reported at its own path and its neighbours are still read.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace CorvidEngine;

/// <summary>Turns JSON into the value of a field. What does not fit throws an <see cref="AssetException"/>.</summary>
internal static class ValueReader
{
    /// <summary>A record is read into <paramref name="current"/>, so that it keeps what the file does not name.</summary>
    public static object? Read(StoredValue value, Type declared, object? current)
    {
        StoredType type = StoredType.Of(declared);
        if (type.Kind == StoredKind.Signal)
            return StoredCall.ReadAll(value, (SignalBase)(current ?? type.Create()));
        // A value type takes null only if its StoredType stands for another type than the declared
        // one.
        if (value.Kind == JsonValueKind.Null)
            return declared.IsValueType && declared == type.Type ? throw Mismatch(value, declared) : null;

        // A short form is tried first; only when it gives null is a record created or the current
        // one filled.
        return type.Kind switch
        {
            StoredKind.Simple => ReadSimple(value, type.Type),
            StoredKind.Reference => ReadReference(value, type.Type),
            StoredKind.List => ReadList(value, type),
            StoredKind.Map => ReadMap(value, type),
            StoredKind.Record => ShortForms.Read(value, type.Type) ?? ReadRecord(value, type, current ?? type.Create()),
            _ => throw new AssetException($"A {declared.Name} cannot be stored."),
        };
    }

    public static AssetException Mismatch(StoredValue value, Type type)
    {
        string text = value.Json.GetRawText();
        return new AssetException($"{(text.Length > 40 ? "This" : text)} is not a valid {type.Name}.");
    }

    private static object ReadSimple(StoredValue value, Type type)
    {
        if (type == typeof(JsonElement))
            return value.Json;
        if (type.IsEnum)
            return ReadEnum(value, type);

        // Checked before converting, since ToString gives text for any JSON: without this, the
        // number 12 would pass as the string "12".
        bool fits = Type.GetTypeCode(type) switch
        {
            TypeCode.String or TypeCode.Char => value.Kind == JsonValueKind.String,
            TypeCode.Boolean => value.Kind is JsonValueKind.True or JsonValueKind.False,
            // Numbers may stand in quotes: JSON has no other way to say "Infinity".
            _ => value.Kind is JsonValueKind.Number or JsonValueKind.String,
        };
        try
        {
            return fits
                ? Convert.ChangeType(value.Json.ToString(), type, CultureInfo.InvariantCulture)
                : throw Mismatch(value, type);
        }
        catch (Exception error)
            when (error is FormatException or OverflowException or InvalidCastException or InvalidOperationException)
        {
            // 300 for a byte overflows and 1.5 for an int is a format error; both end as the same
            // mismatch.
            throw Mismatch(value, type);
        }
    }

    private static object ReadEnum(StoredValue value, Type type)
    {
        string text = value.Json.ToString();
        // Exact case goes first, so that names differing only in case stay distinct. TryParse also
        // takes numbers, so an undefined 7 is refused here unless the enum is a set of flags or
        // the scope is lenient.
        bool isKnown =
            (Enum.TryParse(type, text, out object? parsed) || Enum.TryParse(type, text, ignoreCase: true, out parsed))
            && (
                Enum.IsDefined(type, parsed)
                || type.IsDefined(typeof(FlagsAttribute), false)
                || value.Scope.IgnoresUnknownFields
            );
        return isKnown && parsed is not null
            ? parsed
            : throw new AssetException(
                $"{type.Name} has no value '{text}'; it has {string.Join(", ", Enum.GetNames(type).Take(12))}."
            );
    }

    private static EngineObject ReadReference(StoredValue value, Type type) =>
        value.Kind switch
        {
            JsonValueKind.String => value.Scope.Resolve(value.Json.ToString(), type),
            JsonValueKind.Object when type.IsAssignableTo(typeof(DataAsset)) => DataAssetReader.ReadInline(value, type),
            _ => throw new AssetException($"A reference to a {type.Name} must be a text."),
        };

    private static IList ReadList(StoredValue value, StoredType type)
    {
        // Items would only report the fault and return an empty list; throwing makes TryRead fail,
        // so that Set leaves the field as it was.
        List<StoredValue> items =
            value.Kind == JsonValueKind.Array ? value.Items() : throw new AssetException("This must be a list.");
        Type itemType = type.Type.GetElementType() ?? type.Type.GenericTypeArguments[0];
        IList list = type.CreateList(items.Count);
        // An item that fails leaves its slot as CreateList made it, so later items keep their
        // index: in [1, "x", 3] read as ints, 3 still lands at index 2.
        for (int index = 0; index < items.Count; index++)
        {
            if (items[index].TryRead(itemType, null, out object? item))
                list[index] = item;
        }
        return list;
    }

    private static IDictionary ReadMap(StoredValue value, StoredType type)
    {
        var map = (IDictionary)type.Create();
        foreach (StoredValue member in value.Members())
        {
            // A member that fails gets no entry, and a repeated key overwrites the earlier one.
            if (member.TryRead(type.Type.GenericTypeArguments[1], null, out object? item))
                map[member.Key] = item;
        }
        return map;
    }

    /// <summary>
    /// A struct arrives boxed and its fields are set inside the box, so the caller must store the
    /// returned object.
    /// </summary>
    private static object ReadRecord(StoredValue value, StoredType type, object record)
    {
        if (value.Kind == JsonValueKind.Object)
            return value.Fill(record);
        if (value.Kind != JsonValueKind.Array || value.Json.GetArrayLength() > type.Fields.Length)
            throw Mismatch(value, type.Type);

        // Items go to fields by position, and Zip stops at the shorter: [1, 2] for three fields
        // leaves the third unchanged.
        foreach ((StoredValue item, StoredField field) in value.Items().Zip(type.Fields))
            item.Set(record, field);
        return record;
    }
}
