/*
 * Publishes the snow texture and intensity as shader globals and switches on the keyword when
 * enabled; disabling undoes the texture and keyword.
 */
using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Has the map's shaders lay snow over it while it is enabled.</summary>
public sealed class TerraSnow : Behaviour
{
    private const string Keyword = "TERRA_OVERLAYER_SNOW";

    public Texture? m_SnowTexture;
    public float m_SnowGlobalIntensity;

    /// <summary>
    /// Clears the global texture so that it no longer refers to the map's. The intensity stays
    /// until SetParams overwrites it.
    /// </summary>
    public static void ResetParams()
    {
        Shader.Globals.SetTexture("_SnowTexture", null);
        Shader.DisableKeyword(Keyword);
    }

    public void SetParams()
    {
        Shader.EnableKeyword(Keyword);
        Shader.Globals.SetTexture("_SnowTexture", m_SnowTexture);
        Shader.Globals.SetFloat("_SnowGlobalIntensity", m_SnowGlobalIntensity);
    }

    protected override void OnEnable() => SetParams();

    protected override void OnDisable() => ResetParams();
}
