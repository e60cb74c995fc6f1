/*
 * Reads JSON into an object's stored fields and writes them back out. Reading parses the text into
 * a StoredValue and lets it fill the target, with faults gathered through the scope. Writing walks
 * the object recursively: WriteValue picks the JSON form by run-time type, and whatever has no
 * simpler form goes to WriteFields, which calls WriteValue again for each field. Both directions
 * take their fields from StoredType, so they agree on names.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace CorvidEngine;

/// <summary>
/// Maps plain classes to and from JSON by field name. Members that name no field are ignored; text that is not JSON,
/// or a value of the wrong kind, throws an <see cref="AssetException"/>.
/// </summary>
public static class StoredJson
{
    /// <summary>
    /// Fields that the text leaves out keep the values that the constructor gave them.
    /// </summary>
    public static T Read<T>(string json)
        where T : class, new()
    {
        var target = new T();
        Overwrite(json, target);
        return target;
    }

    /// <summary>Sets the fields that the text names and leaves the others. Blank text names none.</summary>
    public static void Overwrite(string json, object target)
    {
        if (string.IsNullOrWhiteSpace(json))
            return;

        // Faults are thrown together after the fill, one to a line, so the target may already have
        // been changed when the exception arrives.
        List<string> faults = [];
        StoredValue
            .Parse(Encoding.UTF8.GetBytes(json), new StoredScope("JSON", faults.Add) { IgnoresUnknownFields = true })
            .Fill(target);
        if (faults.Count > 0)
            throw new AssetException(string.Join('\n', faults));
    }

    /// <summary>Writes every stored field except references and signals, which mean nothing outside a package.</summary>
    public static string Write(object source, bool indented = false)
    {
        using var output = new MemoryStream();
        // The depth limit also ends the recursion for a record that holds itself: the writer
        // throws an InvalidOperationException.
        var options = new JsonWriterOptions
        {
            Indented = indented,
            NewLine = "\n",
            MaxDepth = 64,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        // The writer must be disposed before the stream is read, since disposing flushes the text
        // that it still buffers.
        using (var writer = new Utf8JsonWriter(output, options))
        {
            // WriteValue turns any engine object into null, so one given as the source has to go
            // straight to its fields.
            if (source is EngineObject)
                WriteFields(writer, source);
            else
                WriteValue(writer, source);
        }
        return Encoding.UTF8.GetString(output.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null or EngineObject or SignalBase:
                writer.WriteNullValue();
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            // Text, chars and enums are IConvertible too, as is bool, so these cases must stay
            // above the one for numbers.
            case string or char or Enum:
                writer.WriteStringValue(value.ToString());
                break;
            case JsonElement json:
                json.WriteTo(writer);
                break;
            case LayerMask mask:
                writer.WriteNumberValue(mask.Value);
                break;
            case IConvertible number:
                WriteNumber(writer, number);
                break;
            case IList list:
                writer.WriteStartArray();
                foreach (object? item in list)
                    WriteValue(writer, item);
                writer.WriteEndArray();
                break;
            case IDictionary map:
                writer.WriteStartObject();
                foreach (DictionaryEntry entry in map)
                {
                    writer.WritePropertyName($"{entry.Key}");
                    WriteValue(writer, entry.Value);
                }
                writer.WriteEndObject();
                break;
            default:
                WriteFields(writer, value);
                break;
        }
    }

    private static void WriteNumber(Utf8JsonWriter writer, IConvertible number)
    {
        // JSON has no NaN or infinity, so these become strings. Finite numbers are written raw
        // from their own text, so that 0.1f stays 0.1 and is not widened to a double's digits.
        string text = number.ToString(CultureInfo.InvariantCulture);
        if (double.IsFinite(number.ToDouble(CultureInfo.InvariantCulture)))
            writer.WriteRawValue(text);
        else
            writer.WriteStringValue(text);
    }

    private static void WriteFields(Utf8JsonWriter writer, object record)
    {
        writer.WriteStartObject();
        foreach (StoredField field in StoredType.Of(record.GetType()).Fields)
        {
            // The name is left out as well. A list of references is still written, with null for
            // each item.
            if (field.Type.Kind is StoredKind.Reference or StoredKind.Signal)
                continue;

            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.Info.GetValue(record));
        }
        writer.WriteEndObject();
    }
}
