using CorvidEngine.Rendering;

namespace Common;

/// <summary>Fades a material by a colour, or by that colour's alpha alone.</summary>
public sealed class MaterialFadeColorRunner(MaterialFadeProfile profile, Material shared) : MaterialFadeRunner(profile)
{
    private readonly Color m_DefaultColor = shared.GetColor(profile.alphaPropID);
    private Color m_CurrentColor;

    private Color m_DstColor =>
        m_Profile.m_Mode == MaterialFadeProfile.Mode.ColorAlpha
            ? m_CurrentColor with
            {
                A = m_Profile.m_Color.A,
            }
            : m_Profile.m_Color;

    public override void BeforeFade(Material material)
    {
        base.BeforeFade(material);
        m_CurrentColor = material.GetColor(m_Profile.alphaPropID);
    }

    public override void Fadeout(Material material, float t) =>
        material.SetColor(m_Profile.alphaPropID, Color.Lerp(m_CurrentColor, m_DstColor, t));

    public override void Fadein(Material material, float t) =>
        material.SetColor(m_Profile.alphaPropID, Color.Lerp(m_CurrentColor, m_DefaultColor, t));
}
