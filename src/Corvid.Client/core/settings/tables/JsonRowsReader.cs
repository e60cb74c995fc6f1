using System.Text.Json;

namespace ConfigJson;

/// <summary>What the JSON row readers share: a file that is missing or does not decode is logged, and gives no rows.</summary>
public abstract class JsonRowsReader<TRows>(string url) : IJsonColllection
    where TRows : class
{
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        WriteIndented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    protected TRows? _mJsonData;

    public string FileUrl => url;

    public void Cleanup() => _mJsonData = null;

    public TRows? Read(string localUrl)
    {
        if (JsonData.ReadFileText(localUrl) is { Length: > 0 } text)
            return Parse(text);

        EngineLog.Error($"unable to load JsonData {localUrl}");
        return null;
    }

    public TRows? Parse(string content)
    {
        try
        {
            return JsonSerializer.Deserialize<TRows>(content, Format);
        }
        catch (JsonException error)
        {
            EngineLog.Exception(error);
            return null;
        }
    }

    protected string Serialize() => JsonSerializer.Serialize(_mJsonData, Format);

    /// <summary>Reads the file when that has not been done, and tells each row that it is loaded.</summary>
    protected TRows? LoadOnce(string localUrl, Func<TRows, IEnumerable<JsonData>> rowsOf)
    {
        if (_mJsonData is null && (_mJsonData = Read(localUrl)) is { } rows)
        {
            foreach (JsonData row in rowsOf(rows))
                row.OnLoaded();
        }
        return _mJsonData;
    }
}
