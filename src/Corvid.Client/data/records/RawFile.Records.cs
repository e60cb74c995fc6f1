namespace ConfigData;

// What the versioned, hand-written records of maps have in common.
public partial class RawFile
{
    /// <summary>A reader of bytes that have no header.</summary>
    public static RawFile Over(byte[] bytes)
    {
        var file = new RawFile();
        file.ReadFromBytes(bytes);
        return file;
    }

    /// <summary>The bytes that a writer produces.</summary>
    public static byte[] Encode(Action<RawFile> write) => Written(write).Content.ToArray();

    /// <summary>Hands a file on disk to a reader; a missing one is logged.</summary>
    public static void Load(string path, Action<RawFile> read)
    {
        var file = new RawFile();
        if (file.ReadFileOnly(path))
            read(file);
        else
            EngineLog.Info($"unable to load {path}");
    }

    public static void Save(string path, Action<RawFile> write) => Written(write).EndWrite(path);

    /// <summary>Reads a record's version; any other than the expected one is logged.</summary>
    public bool ReadVersion(int expected)
    {
        int version = ReadInt();
        if (version != expected)
            EngineLog.Error($"File version not match {version} {expected} {FileName}");
        return version == expected;
    }

    /// <summary>Logs an error when bytes follow what has been read.</summary>
    public void ReportLeftover()
    {
        if (!EndOfFile())
            EngineLog.Error($"RawFile error {FileName}");
    }

    /// <summary>Fails as a read past the end does, unless this many bytes are left.</summary>
    public void Require(long byteCount)
    {
        if (byteCount < 0 || byteCount > Remaining)
            throw ReadExcess(byteCount);
    }

    /// <summary>Reads a count and that many records. A count of 0 or less is an empty list.</summary>
    public List<T> ReadRecords<T>(Func<RawFile, T> read, int leastSize)
    {
        int count = Math.Max(ReadInt(), 0);
        Require((long)count * leastSize);
        var records = new List<T>(count);
        while (records.Count < count)
            records.Add(read(this));
        return records;
    }

    public void WriteRecords<T>(IReadOnlyCollection<T>? records, Action<T> write)
    {
        WriteInt(records?.Count ?? 0);
        foreach (T record in records ?? [])
            write(record);
    }

    /// <summary>Passes over reserved cells: the numbers first, then the texts.</summary>
    public void SkipReserved(int numbers = 0, int texts = 0)
    {
        for (; numbers > 0; numbers--)
            ReadInt();
        for (; texts > 0; texts--)
            ReadString();
    }

    /// <summary>Writes empty reserved cells: the numbers first, then the texts.</summary>
    public void WriteReserved(int numbers = 0, int texts = 0)
    {
        for (; numbers > 0; numbers--)
            WriteInt(0);
        for (; texts > 0; texts--)
            WriteString("");
    }

    private static RawFile Written(Action<RawFile> write)
    {
        var file = new RawFile();
        file.StartWrite(4096);
        write(file);
        return file;
    }
}
