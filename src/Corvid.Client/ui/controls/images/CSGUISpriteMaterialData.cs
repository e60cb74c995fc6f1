using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A material for an image, and the sprite that goes with it, if any.</summary>
public sealed class CSGUISpriteMaterialData
{
    public string name = "";
    public Sprite? sprite;
    public Material? material;

    /// <summary>Whether there is a sprite to show: -1 until the first use finds out, then 0 or 1.</summary>
    public int m_HasSprite = -1;

    public void Apply(Image image)
    {
        if (m_HasSprite < 0)
            m_HasSprite = sprite.IsAlive() ? 1 : 0;
        if (m_HasSprite == 1)
            image.OverrideSprite = sprite;
        image.Material = material;
    }
}
