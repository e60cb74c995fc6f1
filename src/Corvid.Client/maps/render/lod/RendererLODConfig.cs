using CorvidEngine.Rendering;

namespace Rendering;

/// <summary>How a renderer looks at one level of detail.</summary>
public sealed class RendererLODConfig
{
    public Renderer? m_renderer;
    public Material?[] m_materials = [];
    public bool m_enable;
    public int m_LODLevel;
}
