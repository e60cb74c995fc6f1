namespace ConfigData;

/// <summary>A configuration table. It costs nothing to create; its file is read at first use and its rows are then kept.</summary>
public class RawDataDictionary<TKey, TValue> : IRawDataCollection
    where TKey : notnull
    where TValue : RawData<TKey>, new()
{
    protected int mKeyCount;
    protected int mSplitter;
    protected string mFileurl = "";
    protected string mCRC = "";

    private Dictionary<TKey, TValue>? mData;
    private HashSet<string>? _subTablesRead;
    private bool _readFailed;

    public RawDataDictionary() { }

    public RawDataDictionary(string fileurl, int Keys, int Splitter, string crc) => Init(fileurl, Keys, Splitter, crc);

    /// <summary>Asked once for each key that the file lacks. A split table never asks.</summary>
    public ExternalDataSourceDelegate<TKey, TValue>? externalDataSource { get; set; }

    public string filename { get; set; } = "";

    /// <summary>The rows as they stand; null before the first read.</summary>
    public Dictionary<TKey, TValue>? Data => mData;

    public void Init(string fileurl, int Keys, int Splitter, string crc)
    {
        RawDataConfig.s_RawDataDictAll.TryAdd(fileurl, this);
        mKeyCount = Keys;
        mSplitter = Splitter;
        mCRC = crc;
        filename = fileurl;

        string name = Splitter > 1 ? fileurl + "_{0}" : fileurl;
        mFileurl = DataLoader.s_data_from_bundle ? name : $"{RawDataConfig.s_RootPath}{name}.data";
    }

    /// <summary>The row of a key, or null. A miss is never logged, whatever <paramref name="warning"/> says.</summary>
    public TValue? Get(TKey key, bool warning = false)
    {
        if (mData is not null && mData.TryGetValue(key, out TValue? row))
            return row;
        return mSplitter > 1 ? GetFromSubTable(key) : GetMissing(key);
    }

    /// <summary>Reads the file unless that has been tried already; false when that try failed.</summary>
    public virtual bool ReadAll()
    {
        GetData();
        return !_readFailed;
    }

    public Dictionary<TKey, TValue> GetData()
    {
        if (mData is null)
            ReadFile(mFileurl, mData = []);
        return mData;
    }

    /// <summary>Drops the rows. The file is not read again.</summary>
    public void Clear() => mData?.Clear();

    public virtual string GetSubTableName(TKey key) => "";

    private TValue? GetMissing(TKey key)
    {
        Dictionary<TKey, TValue> rows = GetData();
        if (rows.TryGetValue(key, out TValue? row))
            return row;
        if (externalDataSource is null || !externalDataSource(key, out row) || row is null)
            return null;
        row.id = key;
        return rows[key] = row;
    }

    private TValue? GetFromSubTable(TKey key)
    {
        mData ??= [];
        string path = GetSubTableName(key);
        if ((_subTablesRead ??= []).Add(path))
            ReadFile(path, mData);
        return mData.GetValueOrDefault(key);
    }

    private void ReadFile(string path, Dictionary<TKey, TValue> rows)
    {
        try
        {
            ReadRows(Open(path), rows);
        }
        catch
        {
            _readFailed = true;
            throw;
        }
    }

    private RawFile Open(string path)
    {
        var file = new RawFile();
        if (!(DataLoader.s_data_from_bundle ? file.ReadFile(DataLoader.ReadData(path)) : file.ReadFile(path)))
            throw new FileNotFoundException($"Reader File {path} Failed", path);
        if (file.MaxKeys != mKeyCount)
            throw new InvalidDataException(
                $"Reader File {path} KeyCount Not match expected {mKeyCount} get {file.MaxKeys}"
            );
        if (RawFile.s_IsCheckKeyCRC && file.CRC != mCRC)
            throw new InvalidDataException($"Reader File {mFileurl} CRC Not match expected {mCRC} get {file.CRC}");
        return file;
    }

    private void ReadRows(RawFile file, Dictionary<TKey, TValue> rows)
    {
        for (int index = 0; index < file.EntryCount; index++)
        {
            var row = new TValue();
            row.Read(file);
            row.DoneRead();
            if (!rows.TryAdd(row.id, row))
                EngineLog.Error($"duplicate id {row.id} in {mFileurl}");
        }
        if (!file.EndOfFile())
            throw new InvalidDataException($"Reader File excess {mFileurl}");
    }
}
