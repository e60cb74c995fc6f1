using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using SceneMap;

namespace Framework;

/// <summary>Blends the scene's fog to that of the area in which the owner stands.</summary>
public sealed class MapEvent_Ground_FogEffectControler() : MapEventControlerBase<Ground_FogEffectConfig>(EventType)
{
    public const int EventType = 0;

    public bool endWithCloseFog;
    public float duration = 1f;
    public Ease ease = Ease.Linear;

    private int oldEventID;
    private float passTime;
    private (Ground_FogEffectConfig From, Ground_FogEffectConfig To)? _blend;

    protected override List<Ground_FogEffectConfig>? GetRows(MapManager map) => map.Get_Ground_FogEffectConfig();

    protected override void OnLateFrame()
    {
        if (isOn && _blend is not null && IsPlayerVaild())
            Advance();
        base.OnLateFrame();
    }

    protected override void OnDisable() => Finish();

    protected override void Poll()
    {
        if (GroundEvent is not { } groundEvent)
            return;

        if (groundEvent != oldEventID && RowOf(oldEventID) is { } from && RowOf(groundEvent) is { } to)
            Begin(from, to);
        oldEventID = groundEvent;
    }

    // Turning back in the middle of a blend goes on from the mirrored point, so that the fog does not jump.
    private void Begin(Ground_FogEffectConfig from, Ground_FogEffectConfig to)
    {
        (RenderSettings.Fog, RenderSettings.FogMode) = (true, FogMode.Linear);
        bool wasRunning = _blend is not null;
        (_blend, passTime) = ((from, to), wasRunning ? duration - passTime : 0f);
        if (!wasRunning)
            Apply(0f);
    }

    private void Advance()
    {
        RenderSettings.Fog = true;
        passTime += Time.Delta;
        if (passTime < duration)
            Apply(ease.Evaluate(passTime / duration));
        else
            Finish();
    }

    private void Finish()
    {
        if (_blend is null)
            return;

        Apply(1f);
        _blend = null;
        if (endWithCloseFog)
            RenderSettings.Fog = false;
    }

    private void Apply(float share)
    {
        if (_blend is not var (from, to))
            return;

        RenderSettings.FogColor = from.fogColor * (1f - share) + to.fogColor * share;
        RenderSettings.FogStartDistance = Maths.LerpUnclamped(from.startDistance, to.startDistance, share);
        RenderSettings.FogEndDistance = Maths.LerpUnclamped(from.endDistance, to.endDistance, share);
    }
}
