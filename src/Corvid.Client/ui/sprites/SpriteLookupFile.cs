using ConfigData;

/// <summary>What the two sprite lookups share: a version cell, their records, and nothing after them.</summary>
public abstract class SpriteLookupFile(int version)
{
    /// <summary>A file of another version leaves the lookup empty. Trailing bytes are only logged.</summary>
    public void Read(RawFile file)
    {
        int found = file.ReadInt();
        if (found != version)
        {
            EngineLog.Error($"File version not match {found} {version} {file.FileName}");
            return;
        }

        ReadRecords(file);
        if (!file.EndOfFile())
            EngineLog.Error($"RawFile error {file.FileName}");
    }

    public void Write(RawFile file)
    {
        file.WriteInt(version);
        WriteRecords(file);
    }

    protected abstract void ReadRecords(RawFile file);

    protected abstract void WriteRecords(RawFile file);
}
