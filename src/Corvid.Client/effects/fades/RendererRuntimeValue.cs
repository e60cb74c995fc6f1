using CorvidEngine.Rendering;

namespace Common;

/// <summary>Blends one shader value on a renderer's own copy of its material.</summary>
public abstract class RendererRuntimeValue<T> : RendererRuntimeProperty
    where T : struct
{
    private T _from;
    private T _to;

    protected abstract T Faded { get; }

    protected abstract T Normal { get; set; }

    public override void GetDefaultNameHashValue()
    {
        if (m_renderer.SharedMaterial is { } shared)
            Normal = Read(shared, m_nameHashString);
    }

    public override void OnBeforeFade(bool change)
    {
        if (m_renderer.Material is not { } copy)
            return;

        MaterialFadeProfile.Prepare(copy, m_shader, m_keyword);
        _from = m_valueSource == eValueSource.Input ? Normal : Read(copy, m_nameHash);
        _to = change ? Faded : Normal;
    }

    public override void ChangeValue(float t)
    {
        if (m_renderer.Material is { } copy)
            Write(copy, _from, _to, Maths.Clamp01(t));
    }

    public override void DODefault()
    {
        if (m_shader.IsAlive())
            m_renderer.SharedMaterial = m_defaultMaterial;
        else if (m_keyword != "")
            m_renderer.Material.OrNull()?.DisableKeyword(m_keyword);
        else if (m_renderer.Material is { } copy)
            Write(copy, Normal, Normal, 1f);
    }

    protected abstract T Read(Material material, ShaderProperty property);

    protected abstract void Write(Material material, T from, T to, float t);
}
