using CorvidEngine.UI;

/// <summary>The flourish of a new level: its element rises and grows, anew each time it is enabled.</summary>
public sealed class UpgradeFlow : RectBehaviour
{
    /// <summary>How far it rises, in canvas units.</summary>
    public float flowLength = 10f;

    /// <summary>Seconds to rise.</summary>
    public float flowTime = 1f;
    public float startScale = 0.5f;
    public float endScale = 1f;

    /// <summary>Seconds since it was enabled.</summary>
    private float curFlowLength;
    private Vector2 StartPos;
    private Vector2 DesPos;
    private Vector2 StartScale;
    private Vector2 EndScale;

    protected override void OnCreated()
    {
        StartPos = RectTransform.AnchoredPosition;
        DesPos = StartPos + new Vector2(0f, flowLength);
        StartScale = new Vector2(startScale, startScale);
        EndScale = new Vector2(endScale, endScale);
        Pose(0f);
    }

    protected override void OnFrame()
    {
        curFlowLength += Time.Delta;
        Pose(Maths.Clamp01(curFlowLength / flowTime));
    }

    protected override void OnDisable()
    {
        curFlowLength = 0f;
        Pose(0f);
    }

    private void Pose(float progress)
    {
        Vector2 scale = Vector2.Lerp(StartScale, EndScale, progress);
        RectTransform.AnchoredPosition = Vector2.Lerp(StartPos, DesPos, progress);
        RectTransform.LocalScale = new Vector3(scale.X, scale.Y, 1f);
    }
}
