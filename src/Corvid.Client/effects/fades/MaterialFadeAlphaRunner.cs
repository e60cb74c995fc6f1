/*
 * Blends one float property of a material from the value it holds at BeforeFade, either to the
 * profile's target or back to the shared material's own value.
 */
using CorvidEngine.Rendering;

namespace Common;

/// <summary>Fades a material by a number.</summary>
public sealed class MaterialFadeAlphaRunner(MaterialFadeProfile profile, Material shared) : MaterialFadeRunner(profile)
{
    private readonly float m_DstAlpha = profile.m_Alpha;
    private readonly float m_DefaultAlpha = shared.HasProperty(profile.alphaPropID)
        ? shared.GetFloat(profile.alphaPropID)
        : 1f;
    private float m_CurrentAlpha;

    public override void BeforeFade(Material material)
    {
        base.BeforeFade(material);
        m_CurrentAlpha = material.GetFloat(m_Profile.alphaPropID);
    }

    public override void Fadeout(Material material, float t) =>
        material.SetFloat(m_Profile.alphaPropID, Maths.Lerp(m_CurrentAlpha, m_DstAlpha, t));

    /// <summary>
    /// A fade-out stopped at 0.6 turns round without a jump: with a default of 1, t = 0.5 writes
    /// 0.8.
    /// </summary>
    public override void Fadein(Material material, float t) =>
        material.SetFloat(m_Profile.alphaPropID, Maths.Lerp(m_CurrentAlpha, m_DefaultAlpha, t));
}
