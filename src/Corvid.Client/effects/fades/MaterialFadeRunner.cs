using CorvidEngine.Rendering;

namespace Common;

/// <summary>Runs the fades of one material by its profile. Each starts from the value that the material has reached.</summary>
public abstract class MaterialFadeRunner(MaterialFadeProfile profile)
{
    protected MaterialFadeProfile m_Profile => profile;

    public virtual void BeforeFade(Material material) =>
        MaterialFadeProfile.Prepare(material, profile.m_FadeShader, profile.m_FadeKeyword);

    public abstract void Fadeout(Material material, float t);

    public abstract void Fadein(Material material, float t);
}
