using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Common;

namespace ConfigJson;

/// <summary>A key store kept as one JSON object. Whole numbers and fractions are different kinds of value, also in the file.</summary>
public class JsonConfig
{
    private string _fileURL = "";
    private OrderedDictionary<string, object?>? _config;

    public bool Create(string localUrl)
    {
        (_fileURL, _config) = (localUrl, []);
        return true;
    }

    public bool Read(string localUrl, bool reportError = true)
    {
        _fileURL = localUrl;
        return FileHelper.ReadFileText(localUrl, reportError) is { Length: > 0 } text && Parse(text);
    }

    /// <summary>A text that does not decode is logged, and leaves the store as it was.</summary>
    public bool Parse(string content)
    {
        try
        {
            var members = JsonSerializer.Deserialize<OrderedDictionary<string, JsonElement>>(content)
                ?? throw new JsonException("The text is not an object.");
            _config = new(members.Select(member => KeyValuePair.Create(member.Key, ToValue(member.Value))));
            return true;
        }
        catch (JsonException error)
        {
            EngineLog.Exception(error);
            return false;
        }
    }

    /// <summary>Replaces the file; <paramref name="flag"/> 0 writes compact text and 1 indented.</summary>
    public bool Write(string? localUrl = null, int flag = 0)
    {
        _fileURL = localUrl ?? _fileURL;
        if (_fileURL.Length == 0 || _config is null)
            return false;

        var members = new OrderedDictionary<string, object?>(
            _config.Select(member =>
                KeyValuePair.Create(member.Key, member.Value is double number ? AsFraction(number) : member.Value)
            )
        );
        FileHelper.SaveFile(
            _fileURL,
            JsonSerializer.Serialize(
                members,
                new JsonSerializerOptions
                {
                    WriteIndented = flag == 1,
                    Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
                }
            )
        );
        return true;
    }

    public string? GetString(string key, string? defaultValue = null) =>
        _config is not null && _config.TryGetValue(key, out object? value)
            ? FormattableString.Invariant($"{value}")
            : defaultValue;

    /// <summary>Only for an array that was set in this run; one read from a file is a JSON node.</summary>
    public string[]? GetStringArray(string key) => _config?.GetValueOrDefault(key) as string[];

    public int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : defaultValue;

    public double GetDouble(string key, double defaultValue = 0) =>
        _config?.GetValueOrDefault(key) as double? ?? defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => (float)GetDouble(key, defaultValue);

    public bool GetBool(string key, bool defaultValue = false) =>
        _config?.GetValueOrDefault(key) as bool? ?? defaultValue;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>JSON has no form for NaN or an infinity, so such a value is refused here rather than when the file is written.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is NaN or infinite.</exception>
    public void SetDouble(string key, double value)
    {
        if (!double.IsFinite(value))
            throw new ArgumentOutOfRangeException(
                nameof(value),
                value,
                $"The setting '{key}' must be a finite number, which it can be saved as."
            );
        Set(key, value);
    }

    public void SetFloat(string key, float value) => SetDouble(key, value);

    public void SetBool(string key, bool value) => Set(key, value);

    public void RemoveKey(string key) => _config?.Remove(key);

    private static object? ToValue(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.String => element.GetString(),
            JsonValueKind.Number => element.TryGetInt64(out long whole) ? whole : (object)element.GetDouble(),
            JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
            JsonValueKind.Null => null,
            _ => element,
        };

    // 2.0 written as 2 would come back as a whole number.
    private static object? AsFraction(double number)
    {
        string text = number.ToString("R", CultureInfo.InvariantCulture);
        return JsonElement.Parse(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0");
    }

    private void Set(string key, object value) => (_config ??= [])[key] = value;
}
