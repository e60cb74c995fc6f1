using System.Globalization;
using Common;

/// <summary>Reads and writes "key:value" lines. A key with an empty value reads as 0, false or no text, not as the default.</summary>
public sealed class PropertiesReader
{
    private readonly OrderedDictionary<string, string> _properties = [];

    // Where each key was read, for the log when its value cannot be used.
    private readonly Dictionary<string, string> _origins = [];

    // What an override replaced, so that a value of the override that cannot be used can give way to it.
    private readonly Dictionary<string, string> _replaced = [];
    private readonly Dictionary<string, string> _replacedOrigins = [];

    public PropertiesReader() { }

    public PropertiesReader(TextReader reader, char separator = ':') => LoadFromReader(reader, separator);

    public IDictionary<string, string> AllProperties => _properties;

    public static PropertiesReader Create() => new();

    /// <param name="source">The file's name, for the log.</param>
    public static PropertiesReader Load(string text, char separator = ':', string source = "")
    {
        if (text.Length > LongestSensibleText)
            EngineLog.Warning(
                FormattableString.Invariant(
                    $"{Named(source)} holds {text.Length} characters, far more than settings take; it is read as it stands"
                )
            );
        var read = new PropertiesReader();
        read.LoadFromReader(new StringReader(text), separator, source);
        return read;
    }

    /// <summary>A missing file reads as empty.</summary>
    public static PropertiesReader LoadFormFile(string path, char separator = ':') =>
        File.Exists(path) ? Load(File.ReadAllText(path), separator, path) : Create();

    /// <summary>
    /// A key given twice keeps its later value, and lines that are not key and value are skipped: each is logged
    /// with the file and the line, since one slip in a settings file must not keep the game from starting.
    /// </summary>
    public void LoadFromReader(TextReader reader, char separator = ':', string source = "")
    {
        _properties.Clear();
        _origins.Clear();
        int skipped = 0;
        string firstSkipped = "";
        for (int number = 1; reader.ReadLine()?.Trim() is { } line; number++)
        {
            if (line.Length == 0 || line[0] == '#')
                continue;

            int split = line.IndexOf(separator);
            if (split <= 0)
            {
                if (skipped++ == 0)
                    firstSkipped = FormattableString.Invariant($"line {number}: '{Excerpt(line)}'");
                continue;
            }

            string key = Unquote(line[..split]);
            string origin = FormattableString.Invariant($"{source} line {number}").TrimStart();
            if (_properties.ContainsKey(key))
                EngineLog.Warning(
                    $"{origin}: the key '{key}' is given twice; this later value is used, and the one of {_origins[key]} is not"
                );
            _properties[key] = Unquote(line[(split + 1)..]);
            _origins[key] = origin;
        }

        if (skipped > 0)
            EngineLog.Warning(
                FormattableString.Invariant(
                    $"{Named(source)}: {skipped} line(s) are not key{separator}value and are skipped, the first at {firstSkipped}"
                )
            );
    }

    /// <summary>
    /// Takes every value of another reader over this one's, with where it was read. The first value that each key had
    /// here stays within reach, as <see cref="ReplacedValueOf"/>.
    /// </summary>
    public void Override(PropertiesReader other)
    {
        foreach ((string key, string value) in other._properties)
        {
            if (_properties.TryGetValue(key, out string? replaced) && _replaced.TryAdd(key, replaced))
            {
                if (_origins.TryGetValue(key, out string? replacedOrigin))
                    _replacedOrigins[key] = replacedOrigin;
            }
            _properties[key] = value;
            if (other._origins.TryGetValue(key, out string? origin))
                _origins[key] = origin;
        }
    }

    /// <summary>The value that an override took the place of, such as the installed one; null when it had none.</summary>
    public string? ReplacedValueOf(string key) => _replaced.GetValueOrDefault(key.Trim());

    /// <summary>
    /// Undoes the overrides of one key: the value that the first of them replaced comes back with where it was read, and
    /// a key that only an override named is removed.
    /// </summary>
    public void TakeBack(string key)
    {
        key = key.Trim();
        if (_replaced.Remove(key, out string? replaced))
        {
            _properties[key] = replaced;
            if (_replacedOrigins.Remove(key, out string? origin))
                _origins[key] = origin;
            else
                _origins.Remove(key);
        }
        else
        {
            _properties.Remove(key);
            _origins.Remove(key);
        }
    }

    /// <summary>The file and line that a key's value was read from, such as "AppConfig.json line 3"; null for one set since.</summary>
    public string? OriginOf(string key) => _origins.GetValueOrDefault(key.Trim());

    public bool IsExist(string? key) => key is not null && _properties.ContainsKey(key.Trim());

    public T? Get<T>(string? key)
        where T : IParsable<T>
    {
        if (key is null || !_properties.TryGetValue(key.Trim(), out string? text) || text.Length == 0)
            return default;

        // "NaN" parses as a number, but no setting means it: a time-out of NaN would end every wait at once.
        return T.TryParse(text, CultureInfo.InvariantCulture, out T? value) && !IsNaN(value)
            ? value
            : throw new FormatException($"The value of '{key}' is not a valid {typeof(T).Name}.");
    }

    public string? GetString(string key, string? defaultValue = null) => IsExist(key) ? Get<string>(key) : defaultValue;

    public int GetInt(string key, int defaultValue = 0) => GetOrDefault(key, defaultValue);

    public long GetLong(string key, long defaultValue = 0) => GetOrDefault(key, defaultValue);

    public bool GetBool(string key, bool defaultValue = false) => GetOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => GetOrDefault(key, defaultValue);

    public string[]? GetStringArray(string key, char separator, string[]? defaultValue = null) =>
        IsExist(key) ? Get<string>(key)?.Split(separator) ?? [] : defaultValue;

    /// <summary>Does nothing for an empty key or value.</summary>
    public void SetString(string? key, string? value)
    {
        if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(value))
        {
            _properties[key] = value;
            _origins.Remove(key);
        }
    }

    public void SetValue<T>(string? key, T? value)
    {
        if (!string.IsNullOrEmpty(key) && value is not null)
        {
            _properties[key.Trim()] = FormattableString.Invariant($"{value}");
            _origins.Remove(key.Trim());
        }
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

    /// <summary>
    /// A value that cannot be read as the type asked for is logged with its key and line, and the default is kept: one
    /// mistyped setting must not keep the game from starting.
    /// </summary>
    private T GetOrDefault<T>(string key, T defaultValue)
        where T : IParsable<T>
    {
        if (!IsExist(key))
            return defaultValue;

        try
        {
            return Get<T>(key)!;
        }
        catch (FormatException)
        {
            string origin = _origins.GetValueOrDefault(key.Trim(), "");
            EngineLog.Warning(
                FormattableString
                    .Invariant(
                        $"{origin}: the value '{_properties[key.Trim()]}' of '{key}' is not a valid {typeof(T).Name}; the default {defaultValue} is used"
                    )
                    .TrimStart(':', ' ')
            );
            return defaultValue;
        }
    }

    private static bool IsNaN<T>(T value) => value is float.NaN or double.NaN;

    // A settings file is a few hundred lines at most.
    private const int LongestSensibleText = 1 << 20;

    private static string Named(string source) => source.Length > 0 ? source : "A settings text";

    // Enough of a line to find it, with anything unprintable, such as binary junk, shown as '?'.
    private static string Excerpt(string line)
    {
        Span<char> shown = stackalloc char[Math.Min(line.Length, 40)];
        for (int index = 0; index < shown.Length; index++)
            shown[index] = char.IsControl(line[index]) || char.IsSurrogate(line[index]) ? '?' : line[index];
        return line.Length > shown.Length ? $"{shown}…" : shown.ToString();
    }

    private static string Unquote(string text) => text.Trim().Replace("\"", "");
}
