using ConfigData;
using CorvidCommon;

/// <summary>Knows in which package a named sprite or sprite animation lives. It is filled once, behind the loading screen.</summary>
public sealed class SpriteConfig : Singleton<SpriteConfig>
{
    /// <summary>The misspelling is part of the published data.</summary>
    public const string AtlasPath = "config/lookup/spritealtas.bytes";
    public const string AnimationsPath = "config/lookup/sprite_animations.bytes";

    private const int WriteBufferSize = 4096;

    private SpriteData? _sprites;
    private SpriteAnimationLookup? _animations;

    public static bool WriteSpriteAtlas(SpriteData spconfig, string localUrl) => Write(spconfig.Write, localUrl);

    public static bool WriteSpriteAnimation(SpriteAnimationLookup lookup, string localUrl) =>
        Write(lookup.Write, localUrl);

    public bool ReadSpriteAtlas(string root, string localUrl)
    {
        RawFile file = Open(root, localUrl);
        (_sprites = new()).Read(file);
        return true;
    }

    public bool ReadSpriteAnimation(string root, string localUrl)
    {
        RawFile file = Open(root, localUrl);
        (_animations = new()).Read(file);
        return true;
    }

    /// <summary>The name of the sprite's package, or null.</summary>
    public string? LookupSprite(string key) =>
        _sprites is not null && _sprites.SpriteIndex.TryGetValue(key, out int package)
            ? _sprites.Assetbundles.GetValueOrDefault(package)
            : null;

    public SpriteAnimationLookupData? LookupSpriteAnimation(string key) =>
        _animations?.mSpriteAnimationLookupData.GetValueOrDefault(key);

    public SpriteData? GetSpriteData() => _sprites;

    public SpriteAnimationLookup? GetSpriteAnimationLookup() => _animations;

    private static RawFile Open(string root, string path)
    {
        var file = new RawFile();
        file.ReadData(root, path);
        return file;
    }

    private static bool Write(Action<RawFile> write, string path)
    {
        var file = new RawFile();
        file.StartWrite(WriteBufferSize);
        write(file);
        file.EndWrite(path);
        return true;
    }
}
