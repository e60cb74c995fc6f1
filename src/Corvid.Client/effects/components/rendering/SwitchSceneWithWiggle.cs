using CorvidEngine.Rendering;

/// <summary>Ripples its camera's view for a moment, as a scene is left. Both curves run over seconds.</summary>
public sealed class SwitchSceneWithWiggle : Wiggle
{
    public Curve speedCurve = new();
    public Curve amplitudeCurve = new();
    public float speedCurveDuration = 1f;

    private float m_runTime;

    /// <summary>A device that cannot draw into textures has no image effects, and the effect stays off there.</summary>
    public void EnableEffect()
    {
        if (!RenderPipeline.Device.SupportsRenderTextures)
        {
            Enabled = false;
            return;
        }

        SetTime(0f);
        Enabled = true;
    }

    public void TestStart() => EnableEffect();

    protected override void OnCreated()
    {
        base.OnCreated();
        Enabled = false;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        m_runTime += Time.Delta;
        if (m_runTime > speedCurveDuration)
            Enabled = false;
        else
            SetTime(m_runTime);
    }

    private void SetTime(float seconds) =>
        (m_runTime, Speed, Amplitude) = (seconds, speedCurve.Evaluate(seconds), amplitudeCurve.Evaluate(seconds));
}
