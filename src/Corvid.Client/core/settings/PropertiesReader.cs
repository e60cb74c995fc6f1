using System.Globalization;
using Common;

/// <summary>Reads and writes "key:value" lines. A key with an empty value reads as 0, false or no text, not as the default.</summary>
public sealed class PropertiesReader
{
    private readonly OrderedDictionary<string, string> _properties = [];

    public PropertiesReader() { }

    public PropertiesReader(TextReader reader, char separator = ':') => LoadFromReader(reader, separator);

    public IDictionary<string, string> AllProperties => _properties;

    public static PropertiesReader Create() => new();

    public static PropertiesReader Load(string text, char separator = ':') => new(new StringReader(text), separator);

    /// <summary>A missing file reads as empty.</summary>
    public static PropertiesReader LoadFormFile(string path, char separator = ':') =>
        File.Exists(path) ? Load(File.ReadAllText(path), separator) : Create();

    public void LoadFromReader(TextReader reader, char separator = ':')
    {
        _properties.Clear();
        while (reader.ReadLine()?.Trim() is { } line)
        {
            int split = line.IndexOf(separator);
            if (split <= 0 || line[0] == '#')
                continue;

            string key = Unquote(line[..split]);
            if (!_properties.TryAdd(key, Unquote(line[(split + 1)..])))
                throw new FormatException($"The key '{key}' is given twice.");
        }
    }

    public bool IsExist(string? key) => key is not null && _properties.ContainsKey(key.Trim());

    public T? Get<T>(string? key)
        where T : IParsable<T>
    {
        if (key is null || !_properties.TryGetValue(key.Trim(), out string? text) || text.Length == 0)
            return default;

        return T.TryParse(text, CultureInfo.InvariantCulture, out T? value)
            ? value
            : throw new FormatException($"The value of '{key}' is not a valid {typeof(T).Name}.");
    }

    public string? GetString(string key, string? defaultValue = null) => IsExist(key) ? Get<string>(key) : defaultValue;

    public int GetInt(string key, int defaultValue = 0) => IsExist(key) ? Get<int>(key) : defaultValue;

    public long GetLong(string key, long defaultValue = 0) => IsExist(key) ? Get<long>(key) : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) => IsExist(key) ? Get<bool>(key) : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => IsExist(key) ? Get<float>(key) : defaultValue;

    public string[]? GetStringArray(string key, char separator, string[]? defaultValue = null) =>
        IsExist(key) ? Get<string>(key)?.Split(separator) ?? [] : defaultValue;

    /// <summary>Does nothing for an empty key or value.</summary>
    public void SetString(string? key, string? value)
    {
        if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(value))
            _properties[key] = value;
    }

    public void SetValue<T>(string? key, T? value)
    {
        if (!string.IsNullOrEmpty(key) && value is not null)
            _properties[key.Trim()] = FormattableString.Invariant($"{value}");
    }

    public void SetStringArray(string? key, string[]? values, char separator) =>
        SetString(key, string.Join(separator, values ?? []));

    public void RemoveKey(string key) => _properties.Remove(key);

    /// <summary>Replaces the file whole, so that a crash leaves the old one.</summary>
    public bool Write(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return false;

        FileHelper.SaveFile(path, Serialize());
        return true;
    }

    public string Serialize() => string.Concat(_properties.Select(pair => $"{pair.Key}:{pair.Value}\r\n"));

    public override string ToString() => string.Concat(_properties.Select(pair => $"[{pair.Key}={pair.Value}]\n"));

    private static string Unquote(string text) => text.Trim().Replace("\"", "");
}
