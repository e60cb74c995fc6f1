using CorvidEngine.Rendering;

namespace CorvidCommon;

/// <summary>A property block with the colours that fade in it.</summary>
public sealed class MaterialPropertyBlockColorData
{
    public MaterialPropertyBlock materialPropertyBlock = new();
    public ColorData[] colorData = [];

    public void Reset() => materialPropertyBlock.Clear();
}
