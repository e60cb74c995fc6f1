using CorvidEngine.Rendering;

namespace Common;

/// <summary>One thing that a vision blocker fades on a renderer. This plain kind only hides the renderer.</summary>
public class RendererRuntimeProperty
{
    public Renderer m_renderer = null!;

    /// <summary>The shader and the keyword to fade with, where the material needs them.</summary>
    public Shader? m_shader;
    public string m_keyword = "";
    public string m_nameHashString = "";
    public eValueSource m_valueSource;

    /// <summary>Where a blend starts: at the material's present value, or at the stored normal one.</summary>
    public enum eValueSource
    {
        Material,
        Input,
    }

    protected ShaderProperty m_nameHash;

    // The shared material that a shader swap replaces, put back at the end.
    protected Material? m_defaultMaterial;

    /// <summary>Takes the normal value from the renderer's shared material.</summary>
    public virtual void GetDefaultNameHashValue() { }

    /// <summary>False when there is nothing to fade.</summary>
    public virtual bool DOIntialize()
    {
        m_nameHash = m_nameHashString;
        if (m_shader.IsAlive())
            m_defaultMaterial = m_renderer.OrNull()?.SharedMaterial;
        return m_renderer.IsAlive();
    }

    public virtual void DODefault() => m_renderer.Enabled = true;

    public virtual void ChangeValue(float t) { }

    /// <param name="change">True for fading out.</param>
    public virtual void OnBeforeFade(bool change) => m_renderer.Enabled = false;

    public virtual void OnAfterFadeIn() => DODefault();

    public virtual void OnAfterFadeOut() { }
}
