using ConfigData;

/// <summary>The atlas index. Sprites name their package by a number, so that its name is stored once.</summary>
public sealed class SpriteData() : SpriteLookupFile(FileVersion)
{
    public const int FileVersion = 0;

    public int NextIndex;

    /// <summary>Package names by index; null while no file or writer has given any.</summary>
    public Dictionary<int, string>? Assetbundles;

    /// <summary>Package indices by sprite name; null while no file or writer has given any.</summary>
    public Dictionary<string, int>? SpriteIndex;

    /// <summary>Records that a sprite lives in a package.</summary>
    public void Replace(string key, string value)
    {
        if (Assetbundles is null || SpriteIndex is null)
        {
            Assetbundles = [];
            SpriteIndex = [];
        }
        foreach ((int index, string package) in Assetbundles)
        {
            if (package == value)
            {
                SpriteIndex[key] = index;
                return;
            }
        }
        Assetbundles.Add(NextIndex, value);
        SpriteIndex[key] = NextIndex++;
    }

    protected override void ReadRecords(RawFile file)
    {
        NextIndex = file.ReadInt();
        int packages = file.ReadInt();
        if (packages > 0)
        {
            Assetbundles = [];
            for (; packages > 0; packages--)
                Assetbundles.Add(file.ReadInt(), file.ReadString());
        }
        int sprites = file.ReadInt();
        if (sprites > 0)
        {
            SpriteIndex = [];
            for (; sprites > 0; sprites--)
                SpriteIndex.Add(file.ReadString(), file.ReadInt());
        }
    }

    protected override void WriteRecords(RawFile file)
    {
        file.WriteInt(NextIndex);
        file.WriteInt(Assetbundles?.Count ?? 0);
        foreach ((int index, string package) in Assetbundles ?? [])
        {
            file.WriteInt(index);
            file.WriteString(package);
        }
        file.WriteInt(SpriteIndex?.Count ?? 0);
        foreach ((string sprite, int index) in SpriteIndex ?? [])
        {
            file.WriteString(sprite);
            file.WriteInt(index);
        }
    }
}
