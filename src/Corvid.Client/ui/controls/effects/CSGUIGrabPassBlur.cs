using System.Collections;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using Pools;

namespace CSGUI;

/// <summary>Shows what lies behind a window, blurred: once, at intervals, or in every frame.</summary>
public class CSGUIGrabPassBlur : Behaviour
{
    private static readonly ShaderProperty s_background = "_UIBackgroundTexture";
    private static readonly ShaderProperty s_direction = "_Direction";

    public RawImage? m_GrabPassRawImage;
    public RawImage? m_RenderingRawImage;
    public Material? m_GrabPassMaterial;
    public Material? m_BlurMaterial;

    /// <summary>Shows the result on a canvas that a camera draws.</summary>
    public Material? m_GrabPassRenderMaterial;
    public float m_RenderTextureDownScale = 2f;
    public bool m_RenderOnce;

    /// <summary>The seconds between two blurs.</summary>
    public float m_UpdateRate;

    private RenderTexture? _blurred;
    private Routine? _routine;
    private LuaFunction? _onBlurred;

    public void SetPassBlurFinsh(LuaFunction? function)
    {
        _onBlurred?.Dispose();
        _onBlurred = function;
    }

    public void OnePassBlur(Texture source, RenderTexture target, Material blur, float downscaling)
    {
        int width = Math.Max(1, (int)(source.Width / downscaling));
        int height = Math.Max(1, (int)(source.Height / downscaling));
        RenderTexture halfway = RenderTexture.GetTemporary(width, height);
        blur.SetVector(s_direction, new Vector4(1f / width, 0f, 0f, 0f));
        Graphics.Blit(source, halfway, blur, 0);
        blur.SetVector(s_direction, new Vector4(0f, 1f / height, 0f, 0f));
        Graphics.Blit(halfway, target, blur, 0);
        RenderTexture.ReleaseTemporary(halfway);
        if (_onBlurred is { IsLive: true })
            _onBlurred.Call();
    }

    protected override void OnFrame() => _routine ??= StartRoutine(WaitForEndOfFrameCoroutine());

    protected override void OnDisable()
    {
        StopRoutine(_routine);
        m_GrabPassRawImage.OrNull()?.Enabled = false;
        m_RenderingRawImage.OrNull()?.Enabled = false;
        m_RenderingRawImage.OrNull()?.Texture = null;
        if (_blurred.IsAlive())
            RenderTexturePool.Recycle(_blurred);
        (_routine, _blurred) = (null, null);
    }

    protected override void OnDestroyed() => SetPassBlurFinsh(null);

    private IEnumerator WaitForEndOfFrameCoroutine()
    {
        (RawImage grab, RawImage view) = (this.Require(m_GrabPassRawImage), this.Require(m_RenderingRawImage));
        grab.Material = m_GrabPassMaterial;
        view.Enabled = false;
        view.Material = view.GetComponentInParent<Canvas>() is { Root.Mode: CanvasMode.Camera }
            ? m_GrabPassRenderMaterial
            : null;
        Wait? pause = m_UpdateRate > 0f ? Wait.Seconds(m_UpdateRate) : null;
        while (true)
        {
            grab.Enabled = true;
            yield return Wait.EndOfFrame;
            if (Shader.Globals.GetTexture(s_background).OrNull() is not { } background)
                yield break;

            if (!_blurred.IsAlive())
            {
                _blurred = RenderTexturePool.Get(background.Width, background.Height, 0, RenderTextureFormat.Argb32);
                (view.Texture, view.Enabled) = (_blurred, true);
                view.Material.OrNull()?.MainTexture = _blurred;
            }
            OnePassBlur(background, _blurred, this.Require(m_BlurMaterial), m_RenderTextureDownScale);
            grab.Enabled = !m_RenderOnce && pause is null;
            if (m_RenderOnce)
                yield break;
            yield return pause;
        }
    }
}
