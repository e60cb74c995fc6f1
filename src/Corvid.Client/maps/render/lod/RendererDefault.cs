/*
 * Records the shared materials of the renderers found when the component is created, so that
 * Revert can undo later replacements.
 */
using CorvidEngine.Rendering;

namespace Rendering;

/// <summary>Remembers the materials that a model was made with.</summary>
public sealed class RendererDefault : Behaviour
{
    private RendererDefaultConfig[] m_config = [];

    public void Revert()
    {
        foreach ((Renderer renderer, Material?[] materials) in m_config)
            renderer.OrNull()?.SharedMaterials = materials;
    }

    /// <summary>
    /// A renderer added after this has no entry, so Revert leaves it alone.
    /// </summary>
    protected override void OnCreated() =>
        m_config = Array.ConvertAll(GetComponentsInChildren<Renderer>(), each => new RendererDefaultConfig(
            each,
            each.SharedMaterials
        ));

    private readonly record struct RendererDefaultConfig(Renderer m_renderer, Material?[] m_materials);
}
