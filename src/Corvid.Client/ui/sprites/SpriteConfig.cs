/*
 * Loads the two sprite lookup files into one shared instance and answers queries by key from
 * memory. Each read method opens a file and fills a fresh lookup; until that has happened, the
 * matching queries return null. The static write methods take the lookup to save as an argument
 * and never touch the instance's own.
 */
using ConfigData;
using CorvidCommon;

/// <summary>Knows in which package a named sprite or sprite animation lives. It is filled once, behind the loading screen.</summary>
public sealed class SpriteConfig : Singleton<SpriteConfig>
{
    /// <summary>The misspelling is part of the published data.</summary>
    public const string AtlasPath = "config/lookup/spritealtas.bytes";
    public const string AnimationsPath = "config/lookup/sprite_animations.bytes";

    private const int WriteBufferSize = 4096;

    private SpriteData? mSpriteConfig;
    private SpriteAnimationLookup? mSpriteAnimationLookup;

    public static bool WriteSpriteAtlas(SpriteData spconfig, string localUrl) => Write(spconfig.Write, localUrl);

    public static bool WriteSpriteAnimation(SpriteAnimationLookup lookup, string localUrl) =>
        Write(lookup.Write, localUrl);

    /// <summary>
    /// The new lookup replaces the old one before it is read, so a file of another version leaves
    /// no earlier entries behind. That case is logged and still returns true.
    /// </summary>
    public bool ReadSpriteAtlas(string root, string localUrl)
    {
        RawFile file = Open(root, localUrl);
        (mSpriteConfig = new()).Read(file);
        return true;
    }

    public bool ReadSpriteAnimation(string root, string localUrl)
    {
        RawFile file = Open(root, localUrl);
        (mSpriteAnimationLookup = new()).Read(file);
        return true;
    }

    /// <summary>The name of the sprite's package, or null.</summary>
    public string? LookupSprite(string key) =>
        mSpriteConfig?.SpriteIndex is { } sprites && sprites.TryGetValue(key, out int package)
            ? mSpriteConfig.Assetbundles?.GetValueOrDefault(package)
            : null;

    public SpriteAnimationLookupData? LookupSpriteAnimation(string key) =>
        mSpriteAnimationLookup?.mSpriteAnimationLookupData?.GetValueOrDefault(key);

    /// <summary>
    /// Hands out the live object, not a copy: changes to it show in LookupSprite.
    /// </summary>
    public SpriteData? GetSpriteData() => mSpriteConfig;

    public SpriteAnimationLookup? GetSpriteAnimationLookup() => mSpriteAnimationLookup;

    private static RawFile Open(string root, string path)
    {
        var file = new RawFile();
        file.ReadData(root, path);
        return file;
    }

    /// <summary>
    /// The order matters: the buffer is started first, the delegate writes version and records, and
    /// EndWrite gets the path last.
    /// </summary>
    private static bool Write(Action<RawFile> write, string path)
    {
        var file = new RawFile();
        file.StartWrite(WriteBufferSize);
        write(file);
        file.EndWrite(path);
        return true;
    }
}
