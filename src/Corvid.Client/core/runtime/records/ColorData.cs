using CorvidEngine.Rendering;

namespace CorvidCommon;

/// <summary>A material colour that fades between two values.</summary>
public record struct ColorData(int nameId, Color startColor, Color endColor)
{
    public readonly void Lerp(MaterialPropertyBlock block, float t) =>
        block.SetColor(nameId, Color.Lerp(startColor, endColor, t));
}
