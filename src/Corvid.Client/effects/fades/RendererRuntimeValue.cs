/*
 * Captures a renderer's resting shader value, then moves the value between that and a faded one.
 * GetDefaultNameHashValue has to run first, because OnBeforeFade takes Normal as an end of the
 * blend; ChangeValue then writes each step between the ends, and DODefault undoes the effect.
 */
using CorvidEngine.Rendering;

namespace Common;

/// <summary>Blends one shader value on a renderer's own copy of its material.</summary>
public abstract class RendererRuntimeValue<T> : RendererRuntimeProperty
    where T : struct
{
    protected abstract T Faded { get; }

    // Where the running blend starts and ends.
    protected abstract T From { get; set; }
    protected abstract T To { get; set; }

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
        // Unless the source is Input, starting from the copy's present value lets a fade reversed
        // midway carry on without a jump.
        From = m_valueSource == eValueSource.Input ? Normal : Read(copy, m_nameHash);
        To = change ? Faded : Normal;
    }

    public override void ChangeValue(float t)
    {
        // Clamped, so a t of 1.3 writes the same as 1.
        if (m_renderer.Material is { } copy)
            Write(copy, From, To, Maths.Clamp01(t));
    }

    public override void DODefault()
    {
        // Only the last branch writes Normal back; disabling the keyword leaves the blended value
        // on the material.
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
