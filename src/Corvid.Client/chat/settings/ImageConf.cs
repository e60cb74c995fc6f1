namespace Framework;

/// <summary>An inline image: its sprite, the sprite's package, and whether it shows at the sprite's own size.</summary>
public sealed record ImageConf(string sprite_name, string abname, bool setNative);
