/// <summary>Further names for sprite animations, each of which shows one with a tint.</summary>
public sealed class SpriteAnimationColorVarientConfig : DataAsset
{
    public List<SpriteAnimationColorVarientConfigData> m_SpriteAnimationColorConfig = [];

    private Dictionary<string, SpriteAnimationColorVarientConfigData>? _byName;

    public Dictionary<string, SpriteAnimationColorVarientConfigData> spriteAnimationData =>
        _byName ??= m_SpriteAnimationColorConfig.ToDictionary(variant => variant.varientAnimationName);
}
