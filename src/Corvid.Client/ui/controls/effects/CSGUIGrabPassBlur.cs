/*
 * Runs a coroutine that reads a global background texture at the end of a frame, blurs it in two
 * passes and shows the result in a raw image. Enabling only raises a flag; the next OnFrame clears
 * it and starts the coroutine, which blurs once or loops. Disabling stops the coroutine before the
 * pooled result texture is given back, so no blur writes to a returned texture.
 */
using System.Collections;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using Pools;

namespace CSGUI;

/// <summary>Shows what lies behind a window, blurred: once, at intervals, or in every frame.</summary>
public class CSGUIGrabPassBlur : Behaviour
{
    private static readonly ShaderProperty s_background = "_UIBackgroundTexture";

    /// <summary>The id of "_Direction"; 0 until it is looked up.</summary>
    private static int s_DirectionPropID;

    public RawImage? m_GrabPassRawImage;
    public RawImage? m_RenderingRawImage;
    public Material? m_GrabPassMaterial;
    public Material? m_BlurMaterial;

    /// <summary>Shows the result on a canvas that a camera draws.</summary>
    public Material? m_GrabPassRenderMaterial;
    /// <summary>
    /// Divides only the size of the texture between the two passes; the result keeps the
    /// background's size.
    /// </summary>
    public float m_RenderTextureDownScale = 2f;
    public Routine? m_ShotScreenShotCoroutine;

    /// <summary>From the render-texture pool, from the first blur until the blur is disabled.</summary>
    public RenderTexture? m_BlurRT;

    /// <summary>Set on enabling; the next frame starts the blur.</summary>
    public bool m_StartShot = true;
    /// <summary>
    /// Takes precedence over m_UpdateRate: the coroutine ends before it would pause.
    /// </summary>
    public bool m_RenderOnce;

    /// <summary>The seconds between two blurs; 0 or less blurs in every frame.</summary>
    public float m_UpdateRate;
    private LuaFunction? m_PassBlurFinshFun;

    /// <summary>
    /// The component owns the function it is given: it disposes of it on replacement and on
    /// destruction.
    /// </summary>
    public void SetPassBlurFinsh(LuaFunction? function)
    {
        m_PassBlurFinshFun?.Dispose();
        m_PassBlurFinshFun = function;
    }

    public void OnePassBlur(Texture source, RenderTexture target, Material blur, float downscaling)
    {
        if (s_DirectionPropID == 0)
            s_DirectionPropID = ((ShaderProperty)"_Direction").Id;
        // A 1920 by 1080 source with a downscaling of 2 gives 960 by 540. The lower limit of 1
        // keeps a tiny source from yielding a size of zero.
        int width = Math.Max(1, (int)MathF.Floor(source.Width / downscaling));
        int height = Math.Max(1, (int)MathF.Floor(source.Height / downscaling));
        RenderTexture halfway = RenderTexture.GetTemporary(width, height);
        // One step is one texel of the smaller texture, such as 1/960 across. The direction must
        // be set again before the second pass, as both use the same material.
        blur.SetVector(s_DirectionPropID, new Vector4(1f / width, 0f, 0f, 0f));
        Graphics.Blit(source, halfway, blur, 0);
        blur.SetVector(s_DirectionPropID, new Vector4(0f, 1f / height, 0f, 0f));
        Graphics.Blit(halfway, target, blur, 0);
        RenderTexture.ReleaseTemporary(halfway);
        // Runs after every blur, so in a loop it is called repeatedly.
        if (m_PassBlurFinshFun is { IsLive: true })
            m_PassBlurFinshFun.Call();
    }

    protected override void OnEnable() => m_StartShot = true;

    protected override void OnFrame()
    {
        if (!m_StartShot)
            return;

        m_StartShot = false;
        // Keeps a second loop from running beside the first when the flag is raised again.
        StopRoutine(m_ShotScreenShotCoroutine);
        m_ShotScreenShotCoroutine = StartRoutine(WaitForEndOfFrameCoroutine());
    }

    protected override void OnDisable()
    {
        StopRoutine(m_ShotScreenShotCoroutine);
        m_ShotScreenShotCoroutine = null;
        m_GrabPassRawImage.OrNull()?.Enabled = false;
        m_RenderingRawImage.OrNull()?.Enabled = false;
        // Detaches the texture before the pool can hand it to another user.
        m_RenderingRawImage.OrNull()?.Texture = null;
        ReturnTexture();
    }

    protected override void OnDestroyed()
    {
        ReturnTexture();
        SetPassBlurFinsh(null);
    }

    private void ReturnTexture()
    {
        if (m_BlurRT.IsAlive())
            RenderTexturePool.Recycle(m_BlurRT);
        // Clearing the field makes a second call harmless, as when destruction follows disabling,
        // and makes the next run fetch a new texture.
        m_BlurRT = null;
    }

    private IEnumerator WaitForEndOfFrameCoroutine()
    {
        (RawImage grab, RawImage view) = (this.Require(m_GrabPassRawImage), this.Require(m_RenderingRawImage));
        (grab.Material, grab.Enabled) = (m_GrabPassMaterial, true);
        view.Material = null;
        if (view.GetComponentInParent<Canvas>() is { Root.Mode: CanvasMode.Camera })
        {
            view.Material = m_GrabPassRenderMaterial;
            // On a first run there is no texture yet; it is assigned again once one has been
            // fetched.
            view.Material.OrNull()?.MainTexture = m_BlurRT;
        }
        // Stays hidden until there is a texture to show.
        view.Enabled = false;
        bool isToMake = !m_BlurRT.IsAlive();
        Wait? pause = m_UpdateRate > 0f ? Wait.Seconds(m_UpdateRate) : null;
        yield return Wait.EndOfFrame;
        while (true)
        {
            // Without a background the run ends, and only raising m_StartShot starts another.
            if (Shader.Globals.GetTexture(s_background).OrNull() is not { } background)
            {
                m_ShotScreenShotCoroutine = null;
                yield break;
            }
            if (isToMake)
            {
                isToMake = false;
                m_BlurRT = RenderTexturePool.Get(background.Width, background.Height, 0, RenderTextureFormat.Argb32);
                (view.Enabled, view.Texture) = (true, m_BlurRT);
                view.Material.OrNull()?.MainTexture = m_BlurRT;
            }
            OnePassBlur(background, m_BlurRT!, this.Require(m_BlurMaterial), m_RenderTextureDownScale);
            if (m_RenderOnce)
            {
                // Only the grabbing image goes off; the other keeps showing the finished blur.
                grab.Enabled = false;
                m_ShotScreenShotCoroutine = null;
                yield break;
            }
            if (pause is not null)
            {
                // The grabbing image is off during the pause and on again before the wait for the
                // frame's end, so it is enabled when the background is next read.
                grab.Enabled = false;
                yield return pause;
                grab.Enabled = true;
            }
            yield return Wait.EndOfFrame;
        }
    }
}
