using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>A graphic under a screen point, and the camera through which it is seen: none on an overlay canvas.</summary>
public readonly record struct GraphicHit(Graphic Graphic, Camera? Camera)
{
    public GameObject GameObject => Graphic.GameObject;
}
