using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using CustomShaders;

/// <summary>A wipe over the camera's picture for a change of scene, with a zoom in and out. It is off between wipes.</summary>
public sealed class SwitchScene : ImageEffect
{
    /// <summary>Its shader gets the wipe's progress, from 0 to 1, as "_MaskClip".</summary>
    public Material? _mat;
    public float _totalTime = 1.4f;
    public float _power = 0.85f;

    /// <summary>The share of the time that is skipped.</summary>
    public float _startPersent = 0.0125f;

    public float zoom = 16f;
    public float startDuration = 0.3f;
    public bool startSpeedBase = true;
    public Ease startTweenEase = Ease.Linear;
    public float delay;
    public float endDuration = 0.3f;
    public bool endSpeedBase = true;
    public Ease endTweenEase = Ease.Linear;

    /// <summary>Whether a wipe is running.</summary>
    public bool bStart;

    private float _timepass;

    // The wipe draws the picture here first, at the size of the screen.
    private RenderTexture? _tempRT;

    public void EnableEffect()
    {
        Enabled = true;
        if (!CanDraw())
            return;

        (bStart, _timepass) = (true, _startPersent * _totalTime);
        SceneSystem.CameraSystem.MapCameraLocator.mapCamera?.TweenZoom(
            zoom,
            startDuration,
            startSpeedBase,
            startTweenEase,
            delay,
            endDuration,
            endSpeedBase,
            endTweenEase,
            skipEnd: false
        );
    }

    public void TestStart() => EnableEffect();

    protected override void OnCreated()
    {
        Enabled = false;
        _tempRT = new RenderTexture(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height));
    }

    protected override void OnDestroyed() => _tempRT.OrNull()?.Release();

    protected override void OnFirstFrame() => CanDraw();

    // Turns the wipe off where the device or the material cannot draw it.
    private bool CanDraw() =>
        Enabled = RenderPipeline.Device.SupportsRenderTextures && _mat.OrNull()?.Shader is { IsSupported: true };

    protected override void OnFrame()
    {
        if (!bStart)
            return;

        if ((_timepass += Time.Delta) >= _totalTime)
            (bStart, Enabled) = (false, false);
        else
            _mat.OrNull()?.SetFloat(ShaderHelper.propID_MaskClip, MathF.Pow(_timepass / _totalTime, _power));
    }

    protected override void Render(RenderTexture source, RenderTexture? destination)
    {
        if (!bStart || !_tempRT.IsAlive())
        {
            Graphics.Blit(source, destination);
            return;
        }

        Graphics.Blit(source, _tempRT, _mat);
        Graphics.Blit(_tempRT, destination);
    }
}
