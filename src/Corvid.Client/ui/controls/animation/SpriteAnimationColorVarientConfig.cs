/// <summary>Further names for sprite animations, each of which shows one with a tint.</summary>
public sealed class SpriteAnimationColorVarientConfig : DataAsset
{
    public List<SpriteAnimationColorVarientConfigData> m_SpriteAnimationColorConfig = [];

    private Dictionary<string, SpriteAnimationColorVarientConfigData>? m_Lookup;

    /// <summary>The variants by name, built at first use in the order of the list; a name given twice keeps its last entry.</summary>
    public Dictionary<string, SpriteAnimationColorVarientConfigData> spriteAnimationData
    {
        get
        {
            if (m_Lookup is null)
            {
                m_Lookup = [];
                foreach (SpriteAnimationColorVarientConfigData variant in m_SpriteAnimationColorConfig)
                    m_Lookup[variant.varientAnimationName] = variant;
            }
            return m_Lookup;
        }
    }
}
