using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A material for an image, and the sprite that goes with it, if any.</summary>
public sealed class CSGUISpriteMaterialData
{
    public string name = "";
    public Sprite? sprite;
    public Material? material;

    public void Apply(Image image)
    {
        if (sprite.IsAlive())
            image.OverrideSprite = sprite;
        image.Material = material;
    }
}
