namespace ConfigJson;

/// <summary>JSON rows by number. With more than one row to a file, the table is split into "name_0.json", "name_1.json" and so on.</summary>
public sealed class JsonIntDictionaryReader<T>(string url, int mSplitCount = 0)
    : JsonRowsReader<Dictionary<int, T>>(mSplitCount > 1 ? url + "_{0}.json" : url)
    where T : JsonData
{
    private readonly int _mSplitCount = mSplitCount;

    public Dictionary<int, T>? GetData() => _mJsonData;

    public void ReadAll()
    {
        if (_mSplitCount > 1)
            EngineLog.Error("dont support _mSplitCount > 1");
        else
            _mJsonData ??= Read(FileUrl);
    }

    public T? Get(int key)
    {
        if (_mSplitCount <= 1)
            return (_mJsonData ??= Read(FileUrl))?.GetValueOrDefault(key);

        _mJsonData ??= [];
        if (_mJsonData.TryGetValue(key, out T? known))
            return known;

        foreach ((int id, T row) in Read(string.Format(FileUrl, key / _mSplitCount)) ?? [])
        {
            if (_mJsonData.TryAdd(id, row))
                row.OnLoaded();
        }
        return _mJsonData.GetValueOrDefault(key);
    }
}
