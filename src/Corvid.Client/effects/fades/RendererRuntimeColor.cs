using CorvidEngine.Rendering;

namespace Common;

/// <summary>Fades a renderer by one colour of its shader.</summary>
public sealed class RendererRuntimeColor : RendererRuntimeValue<Color>
{
    public Color m_nameHashColor;
    public Color m_nameHashDefaultSrcColor;

    protected override Color Faded => m_nameHashColor;

    protected override Color Normal
    {
        get => m_nameHashDefaultSrcColor;
        set => m_nameHashDefaultSrcColor = value;
    }

    protected override Color Read(Material material, ShaderProperty property) => material.GetColor(property);

    protected override void Write(Material material, Color from, Color to, float t) =>
        material.SetColor(m_nameHash, Color.Lerp(from, to, t));
}
