/*
 * Blends the scene's linear fog between the rows of two ground areas whenever the owner crosses
 * from one to the other. Poll notices the change of ground event, copies both rows into the start
 * and end fields and calls Begin, which claims the fog. From then on OnLateFrame drives the blend
 * through executionStatus, with Advance mixing the values and Finish writing the exact end values.
 * All three write through Apply, which sends the current fields to RenderSettings.
 */
using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using SceneMap;

namespace Framework;

/// <summary>Blends the scene's fog to that of the area in which the owner stands.</summary>
public sealed class MapEvent_Ground_FogEffectControler() : MapEventControlerBase<Ground_FogEffectConfig>(EventType)
{
    public const int EventType = 0;

    public List<Ground_FogEffectConfig>? effectList;
    /// <summary>
    /// When set, Finish gives up the claim on the fog after writing the end values.
    /// </summary>
    public bool endWithCloseFog;

    /// <summary>Seconds of a whole blend.</summary>
    public float duration = 1f;
    public Ease ease = Ease.Linear;

    public Color startFogColor;
    public Color endFogColor;
    public float startNear;
    public float endNear;
    public float startFar;
    public float endFar;

    /// <summary>Seconds into the blend.</summary>
    public float passTime;
    public Color currentFogColor = Color.White;
    public float currentNear;
    public float currentFar;
    public ExecutionStatus executionStatus;

    /// <summary>
    /// Begin goes to Running, or straight to Finishing if no time is left; Advance goes to
    /// Finishing, and Finish back to Idle.
    /// </summary>
    public enum ExecutionStatus
    {
        Idle = 0,
        Finishing = 2,
        Running = 3,
    }

    protected override List<Ground_FogEffectConfig>? Rows
    {
        get => effectList;
        set => effectList = value;
    }

    protected override List<Ground_FogEffectConfig>? GetRows(MapManager map) => map.Get_Ground_FogEffectConfig();

    protected override void OnLateFrame()
    {
        if (isOn && IsPlayerVaild())
        {
            if (executionStatus == ExecutionStatus.Finishing)
                Finish();
            else if (executionStatus == ExecutionStatus.Running)
                Advance();
        }
        base.OnLateFrame();
    }

    protected override void OnDisable()
    {
        // A blend cut short jumps to its end values, so the fog is not left half way.
        if (executionStatus != ExecutionStatus.Idle)
            Finish();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        effectList = null;
    }

    protected override void Poll()
    {
        base.Poll();
        if (GroundEvent is not { } groundEvent)
            return;

        if (groundEvent != oldEventID && RowOf(oldEventID) is { } from && RowOf(groundEvent) is { } to)
        {
            (startFogColor, startNear, startFar) = (from.fogColor, from.startDistance, from.endDistance);
            (endFogColor, endNear, endFar) = (to.fogColor, to.startDistance, to.endDistance);
            Begin();
        }
        // Stored even when a row was missing and no blend began.
        oldEventID = groundEvent;
    }

    // Turning back in the middle of a blend goes on from the mirrored point, so that the fog does not jump.
    private void Begin()
    {
        SceneRender.FogLoans.SetOwn(true);
        RenderSettings.FogMode = FogMode.Linear;
        // With a duration of 1 and linear ease, turning back at 0.3 resumes at 0.7, which mixes
        // the swapped ends to the same fog. The current values stay as they are until the next
        // Advance.
        if (executionStatus == ExecutionStatus.Running)
            passTime = duration - passTime;
        else
            (passTime, currentFogColor, currentNear, currentFar) = (0f, startFogColor, startNear, startFar);
        Apply();
        // A duration of 0 goes straight to Finishing, so Advance never divides by it.
        executionStatus = passTime >= duration ? ExecutionStatus.Finishing : ExecutionStatus.Running;
    }

    private void Advance()
    {
        // The claim may have been dropped since Begin, so it is renewed before writing.
        if (!SceneRender.FogLoans.Own)
            SceneRender.FogLoans.SetOwn(true);
        passTime += Time.Delta;
        if (passTime >= duration)
            executionStatus = ExecutionStatus.Finishing;

        float share = ease.Evaluate(Maths.Clamp01(passTime / duration));
        currentFogColor = startFogColor * (1f - share) + endFogColor * share;
        // Halfway with linear ease, 10 to 30 gives 20.
        currentNear = Maths.LerpUnclamped(startNear, endNear, share);
        currentFar = Maths.LerpUnclamped(startFar, endFar, share);
        Apply();
    }

    private void Finish()
    {
        (currentFogColor, currentNear, currentFar) = (endFogColor, endNear, endFar);
        Apply();
        if (endWithCloseFog)
            SceneRender.FogLoans.SetOwn(false);
        executionStatus = ExecutionStatus.Idle;
    }

    private void Apply()
    {
        RenderSettings.FogColor = currentFogColor;
        RenderSettings.FogStartDistance = currentNear;
        RenderSettings.FogEndDistance = currentFar;
    }
}
