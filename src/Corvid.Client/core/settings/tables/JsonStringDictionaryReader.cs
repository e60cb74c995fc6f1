using Common;

namespace ConfigJson;

/// <summary>JSON rows by name.</summary>
public sealed class JsonStringDictionaryReader<T>(string url) : JsonRowsReader<Dictionary<string, T>>(url)
    where T : JsonData
{
    public Dictionary<string, T>? Data
    {
        get => _mJsonData;
        set => _mJsonData = value;
    }

    public void ReadAll() => _mJsonData ??= Read(FileUrl);

    /// <summary>Always writes to the disk, even when the rows came from a package.</summary>
    public void WriteAll() => FileHelper.SaveFile(JsonData.sDataPath + FileUrl, Serialize());

    public T? Get(string key) => LoadOnce(FileUrl, static rows => rows.Values)?.GetValueOrDefault(key);
}
