using System.Text;
using Common;
using NetWorkUnit;

namespace ConfigData;

/// <summary>
/// The binary record format of tables, saves and data files: a stream with no frame header and no size limit, in which
/// an empty string is its count alone and a read past the end throws.
/// </summary>
public partial class RawFile : NetBitStream
{
    /// <summary>Whether a table's schema tag is compared with its row class's.</summary>
    public static bool s_IsCheckKeyCRC = true;

    public int Version;
    public int Timestamp;
    public int DataType;
    public int MaxKeys;
    public string CRC = "";
    public int EntryCount;

    /// <summary>The path on disk; empty when the data came from bytes or a package.</summary>
    public string FileName = "";

    public sealed override int PackageLength => _mDataLength;

    /// <summary>Everything that has been written or loaded.</summary>
    public ReadOnlySpan<byte> Content => _mBytes.AsSpan(0, _mDataLength);

    /// <summary>Opens a data file from the packages or the writable folder; null when it is not on disk.</summary>
    public static RawFile? CreateFromFileSystem(string fileName, bool bHeader)
    {
        var file = new RawFile();
        bool found = DataLoader.s_data_from_bundle
            ? file.ReadFromBytes(DataLoader.ReadData(fileName))
            : file.ReadFileOnly(Path.Combine(GamePath.WritablePath, fileName));
        if (!found)
            return null;
        if (bHeader)
            file.ReadHeader();
        return file;
    }

    public bool ReadFromBytes(byte[] buffer)
    {
        UseStorage(buffer, buffer.Length);
        return true;
    }

    /// <summary>Takes the bytes and reads their table header.</summary>
    public bool ReadFile(byte[] buffer)
    {
        ReadFromBytes(buffer);
        ReadHeader();
        return true;
    }

    /// <summary>Loads a file and reads its table header; false when it is missing.</summary>
    public bool ReadFile(string filename)
    {
        if (!ReadFileOnly(filename))
            return false;
        ReadHeader();
        return true;
    }

    /// <summary>Loads a file that has no header; false when it is missing.</summary>
    public bool ReadFileOnly(string filename)
    {
        if (!File.Exists(filename))
            return false;
        FileName = filename;
        return ReadFromBytes(File.ReadAllBytes(filename));
    }

    /// <summary>Loads a data file that has no header, from the packages or from under the root.</summary>
    public bool ReadData(string path, string filename) => ReadFromBytes(DataLoader.ReadData(path, filename));

    public void ReadHeader()
    {
        Version = ReadInt();
        Timestamp = ReadInt();
        DataType = ReadInt();
        MaxKeys = ReadInt();
        CRC = ReadString();
        EntryCount = ReadInt();
    }

    public void WriteHeader()
    {
        WriteInt(Version);
        WriteInt(Timestamp);
        WriteInt(DataType);
        WriteInt(MaxKeys);
        WriteString(CRC);
        WriteInt(EntryCount);
    }

    /// <summary>Reads the count of a list, and fails unless the rest of the file has room for that many elements.</summary>
    public int ReadCount(int leastElementSize = 1)
    {
        int count = ReadInt();
        long needed = (long)count * leastElementSize;
        return count >= 0 && needed <= Remaining ? count : throw ReadExcess(needed);
    }

    public bool EndOfFile() => _mDataPtr == _mDataLength;

    public void StartWrite(int Size)
    {
        _mIsWrite = true;
        UseStorage(new byte[Size], 0);
    }

    /// <summary>Replaces the file whole, so a crash leaves the old one. Its folder must exist.</summary>
    public void EndWrite(string fileurl)
    {
        FileHelper.ReplaceFile(fileurl, Content);
        EngineLog.Info($"finish write {fileurl}");
    }

    public sealed override int Tell() => _mDataPtr;

    public sealed override void WriteString(string? text)
    {
        int byteCount = Encoding.UTF8.GetByteCount(text.AsSpan());
        if (byteCount > ushort.MaxValue)
            throw new ArgumentException($"A text of {byteCount} bytes is too long for a record file.", nameof(text));

        if (byteCount == 0)
            WriteUShort(0);
        else
            base.WriteString(text);
    }

    public sealed override string ReadString() => ReadUShort() is > 0 and var byteCount ? ReadText(byteCount) : "";

    /// <summary>For a file that reads its own content; a plain one has none.</summary>
    public virtual bool Read(RawFile file) => false;

    public virtual bool DoneRead() => false;

    protected sealed override bool _CanRead(int readLen) => Holds(readLen) ? true : throw ReadExcess(readLen);

    protected sealed override bool _EnlargeDataSize(int needSize)
    {
        Array.Resize(ref _mBytes, needSize + _mDataLength);
        return true;
    }

    private InvalidDataException ReadExcess(long readLen) =>
        new($"read excess sys={FileName} read={readLen} where={_mDataPtr} size={_mDataLength}");
}
