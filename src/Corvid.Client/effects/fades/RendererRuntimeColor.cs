/*
 * Supplies RendererRuntimeValue with the parts that depend on the type Color: public fields behind
 * the faded, start, end and normal values, and the calls that read and blend a colour property.
 */
using CorvidEngine.Rendering;

namespace Common;

/// <summary>Fades a renderer by one colour of its shader.</summary>
public sealed class RendererRuntimeColor : RendererRuntimeValue<Color>
{
    public Color m_nameHashColor;
    public Color m_nameHashDefaultSrcColor;
    public Color m_nameHashSrcColor;
    public Color m_nameHashDstColor;

    protected override Color Faded => m_nameHashColor;

    protected override Color From
    {
        get => m_nameHashSrcColor;
        set => m_nameHashSrcColor = value;
    }

    protected override Color To
    {
        get => m_nameHashDstColor;
        set => m_nameHashDstColor = value;
    }

    protected override Color Normal
    {
        get => m_nameHashDefaultSrcColor;
        set => m_nameHashDefaultSrcColor = value;
    }

    protected override Color Read(Material material, ShaderProperty property) => material.GetColor(property);

    /// <summary>
    /// Needs m_nameHash, which DOIntialize fills from m_nameHashString. At t = 0 it writes from, at
    /// t = 1 to.
    /// </summary>
    protected override void Write(Material material, Color from, Color to, float t) =>
        material.SetColor(m_nameHash, Color.Lerp(from, to, t));
}
