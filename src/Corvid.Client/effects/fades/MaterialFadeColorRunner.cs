using CorvidEngine.Rendering;

namespace Common;

/// <summary>Fades a material by a colour, or by that colour's alpha alone.</summary>
public sealed class MaterialFadeColorRunner(MaterialFadeProfile profile, Material shared) : MaterialFadeRunner(profile)
{
    private readonly Color m_DefaultColor = shared.GetColor(profile.alphaPropID);
    private Color m_DstColor = profile.m_Color;
    private Color m_CurrentColor;

    public override void BeforeFade(Material material)
    {
        base.BeforeFade(material);
        m_CurrentColor = material.GetColor(m_Profile.alphaPropID);
        // Only the alpha changes: the colour stays as the material has it.
        if (m_Profile.m_Mode == MaterialFadeProfile.Mode.ColorAlpha)
            m_DstColor = m_CurrentColor with { A = m_DstColor.A };
    }

    public override void Fadeout(Material material, float t) =>
        material.SetColor(m_Profile.alphaPropID, Color.Lerp(m_CurrentColor, m_DstColor, t));

    public override void Fadein(Material material, float t) =>
        material.SetColor(m_Profile.alphaPropID, Color.Lerp(m_CurrentColor, m_DefaultColor, t));
}
