using ConfigData;

/// <summary>The atlas index. Sprites name their package by a number, so that its name is stored once.</summary>
public sealed class SpriteData() : SpriteLookupFile(FileVersion)
{
    public const int FileVersion = 0;

    public int NextIndex { get; private set; }
    public Dictionary<int, string> Assetbundles { get; } = [];
    public Dictionary<string, int> SpriteIndex { get; } = [];

    /// <summary>Records that a sprite lives in a package.</summary>
    public void Replace(string key, string value)
    {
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
        for (int left = file.ReadInt(); left > 0; left--)
            Assetbundles.Add(file.ReadInt(), file.ReadString());
        for (int left = file.ReadInt(); left > 0; left--)
            SpriteIndex.Add(file.ReadString(), file.ReadInt());
    }

    protected override void WriteRecords(RawFile file)
    {
        file.WriteInt(NextIndex);
        file.WriteInt(Assetbundles.Count);
        foreach ((int index, string package) in Assetbundles)
        {
            file.WriteInt(index);
            file.WriteString(package);
        }
        file.WriteInt(SpriteIndex.Count);
        foreach ((string sprite, int index) in SpriteIndex)
        {
            file.WriteString(sprite);
            file.WriteInt(index);
        }
    }
}
