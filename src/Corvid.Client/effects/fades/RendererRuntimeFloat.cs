/*
 * Supplies RendererRuntimeValue with the parts that depend on the type float: public fields behind
 * the faded, start, end and normal values, and the calls that read and blend a float property.
 */
using CorvidEngine.Rendering;

namespace Common;

/// <summary>Fades a renderer by one number of its shader.</summary>
public sealed class RendererRuntimeFloat : RendererRuntimeValue<float>
{
    public float m_nameHashFloat;
    public float m_nameHashDefaultSrcFloat;
    public float m_nameHashSrcFloat;
    public float m_nameHashDstFloat;

    protected override float Faded => m_nameHashFloat;

    protected override float From
    {
        get => m_nameHashSrcFloat;
        set => m_nameHashSrcFloat = value;
    }

    protected override float To
    {
        get => m_nameHashDstFloat;
        set => m_nameHashDstFloat = value;
    }

    protected override float Normal
    {
        get => m_nameHashDefaultSrcFloat;
        set => m_nameHashDefaultSrcFloat = value;
    }

    /// <summary>
    /// Reads whichever property it is given, whereas Write goes to m_nameHash.
    /// </summary>
    protected override float Read(Material material, ShaderProperty property) => material.GetFloat(property);

    /// <summary>
    /// From 1 to 0.2, t = 0.5 writes 0.6.
    /// </summary>
    protected override void Write(Material material, float from, float to, float t) =>
        material.SetFloat(m_nameHash, Maths.Lerp(from, to, t));
}
