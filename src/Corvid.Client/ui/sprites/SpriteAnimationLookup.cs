using ConfigData;

/// <summary>The sprite animations by key.</summary>
public sealed class SpriteAnimationLookup() : SpriteLookupFile(FileVersion)
{
    public const int FileVersion = 1;

    public Dictionary<string, SpriteAnimationLookupData> mSpriteAnimationLookupData { get; } = [];

    protected override void ReadRecords(RawFile file)
    {
        for (int left = file.ReadInt(); left > 0; left--)
            mSpriteAnimationLookupData.Add(
                file.ReadString(),
                new() { richtext_fmt = file.ReadString(), assetbundlename = file.ReadString() }
            );
    }

    protected override void WriteRecords(RawFile file)
    {
        file.WriteInt(mSpriteAnimationLookupData.Count);
        foreach ((string key, SpriteAnimationLookupData entry) in mSpriteAnimationLookupData)
        {
            file.WriteString(key);
            file.WriteString(entry.richtext_fmt);
            file.WriteString(entry.assetbundlename);
        }
    }
}
