/*
 * Works on the shadow camera's object, where ShadowMgr.EnableSoft adds it, gives it a material and
 * turns its switch on or off.
 */
using CorvidEngine.Rendering;

namespace SceneRender;

/// <summary>Softens the shadow texture with the two passes of its material, which it owns.</summary>
public sealed class ShadowBlur : ImageEffect
{
    public bool EnableShadowSoft;
    public Material? m_blurMat;

    protected override bool IsNeeded => EnableShadowSoft && m_blurMat.IsAlive();

    protected override void Render(RenderTexture source, RenderTexture? destination)
    {
        RenderTexture halfway = RenderTexture.GetTemporary(source.Width, source.Height);
        Graphics.Blit(source, halfway, m_blurMat, pass: 0);
        // Pass 1 reads what pass 0 wrote, so halfway can go back only after both.
        Graphics.Blit(halfway, destination, m_blurMat, pass: 1);
        RenderTexture.ReleaseTemporary(halfway);
    }

    protected override void OnDestroyed() => Destroy(m_blurMat);
}
