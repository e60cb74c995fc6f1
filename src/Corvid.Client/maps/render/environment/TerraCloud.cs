/*
 * Publishes the cloud texture, parameters and weight as shader globals and switches on the keyword
 * when enabled; disabling switches off the keyword alone.
 */
using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Has the map's shaders draw the shadows of clouds while it is enabled.</summary>
public sealed class TerraCloud : Behaviour
{
    private const string Keyword = "TERRA_CLOUD";

    public Texture? m_CloudTex;
    public Vector4 m_CloudParam = new(0.1f, 0.1f, 0.1f, 0.1f);
    public float m_CloudWeight = 0.5f;

    /// <summary>
    /// The fields are read only here, so call it again after changing one while enabled.
    /// </summary>
    public void SetParams()
    {
        Shader.EnableKeyword(Keyword);
        Shader.Globals.SetVector("_Terra_CloudParam", m_CloudParam);
        Shader.Globals.SetFloat("_Terra_CloudWeight", m_CloudWeight);
        Shader.Globals.SetTexture("_Terra_CloudTex", m_CloudTex);
    }

    protected override void OnEnable() => SetParams();

    protected override void OnDisable() => Shader.DisableKeyword(Keyword);
}
