using CorvidEngine.Rendering;

/// <summary>Ripples its camera's view for a moment, as a scene is left. Both curves run over seconds.</summary>
public sealed class SwitchSceneWithWiggle : Wiggle
{
    public Curve speedCurve = new();
    public Curve amplitudeCurve = new();
    public float speedCurveDuration = 1f;

    private float _runTime;

    public void EnableEffect()
    {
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
        SetTime(_runTime + Time.Delta);
        Enabled = _runTime <= speedCurveDuration;
    }

    private void SetTime(float seconds) =>
        (_runTime, Speed, Amplitude) = (seconds, speedCurve.Evaluate(seconds), amplitudeCurve.Evaluate(seconds));
}
