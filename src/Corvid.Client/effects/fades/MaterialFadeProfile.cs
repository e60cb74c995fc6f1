using System.Text.RegularExpressions;
using CorvidEngine.Rendering;

namespace Common;

/// <summary>How a family of materials fades: by which property, to what, and with which shader and keyword.</summary>
public sealed class MaterialFadeProfile : DataAsset
{
    public Mode m_Mode;

    /// <summary>With the pattern for their names in lower case, this tells the tools which materials it is meant for.</summary>
    public Shader? m_SourceShader;
    public string m_NameStringRegex = "";
    public Shader? m_FadeShader;
    public string m_FadeKeyword = "";
    public string m_AlphaPropName = "";
    public float m_Alpha;
    public Color m_Color = Color.White;

    private Regex? m_NameRegex;
    private ShaderProperty? m_AlphaPropID;

    public enum Mode
    {
        Alpha,
        Color,
        ColorAlpha,
        DontCare,
    }

    public ShaderProperty alphaPropID => m_AlphaPropID ??= m_AlphaPropName;

    public bool IsMatch(Material material)
    {
        if (!ReferenceEquals(material.Shader, m_SourceShader))
            return false;
        if (m_NameStringRegex.Length == 0)
            return true;

        m_NameRegex ??= new Regex(m_NameStringRegex, RegexOptions.CultureInvariant);
        return m_NameRegex.IsMatch(material.Name.ToLowerInvariant());
    }

    internal static void Prepare(Material material, Shader? shader, string keyword)
    {
        if (shader.IsAlive())
            material.Shader = shader;
        if (keyword != "")
            material.EnableKeyword(keyword);
    }
}
