using CorvidEngine.UI;

/// <summary>The flourish of a new level: its element rises and grows, anew each time it is enabled.</summary>
public sealed class UpgradeFlow : RectBehaviour
{
    public float flowLength = 10f;
    public float flowTime = 1f;
    public float startScale = 0.5f;
    public float endScale = 1f;

    private Vector2 _start;
    private float _elapsed;

    protected override void OnCreated()
    {
        _start = RectTransform.AnchoredPosition;
        Pose(0f);
    }

    protected override void OnFrame()
    {
        _elapsed += Time.Delta;
        Pose(_elapsed < flowTime ? _elapsed / flowTime : 1f);
    }

    protected override void OnDisable()
    {
        _elapsed = 0f;
        Pose(0f);
    }

    private void Pose(float progress)
    {
        float scale = Maths.Lerp(startScale, endScale, progress);
        RectTransform.AnchoredPosition = _start + Vector2.Up * (flowLength * progress);
        RectTransform.LocalScale = new(scale, scale, 1f);
    }
}
