/*
 * Stores each sprite animation as three strings, a key, a markup format and a package name, after
 * a count of entries. The base class handles the version cell, then calls the overrides here,
 * which must agree on the order of fields.
 */
using ConfigData;

/// <summary>The sprite animations by key.</summary>
public sealed class SpriteAnimationLookup() : SpriteLookupFile(FileVersion)
{
    public const int FileVersion = 1;

    /// <summary>The entries by key; null while no file or writer has given any.</summary>
    public Dictionary<string, SpriteAnimationLookupData>? mSpriteAnimationLookupData;

    protected override void ReadRecords(RawFile file)
    {
        int left = file.ReadInt();
        // A count of zero leaves the dictionary null, and WriteRecords writes null as zero again.
        if (left <= 0)
            return;
        mSpriteAnimationLookupData = [];
        // Arguments are evaluated left to right, which fixes the reading order. Add throws on a
        // repeated key.
        for (; left > 0; left--)
            mSpriteAnimationLookupData.Add(
                file.ReadString(),
                new() { richtext_fmt = file.ReadString(), assetbundlename = file.ReadString() }
            );
    }

    protected override void WriteRecords(RawFile file)
    {
        file.WriteInt(mSpriteAnimationLookupData?.Count ?? 0);
        foreach ((string key, SpriteAnimationLookupData entry) in mSpriteAnimationLookupData ?? [])
        {
            file.WriteString(key);
            file.WriteString(entry.richtext_fmt);
            file.WriteString(entry.assetbundlename);
        }
    }
}
